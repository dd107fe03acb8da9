namespace Kurnaz.Game;

/// <summary>A bed with someone lying in it: the head on the pillow, the body a bump under the blanket.</summary>
public static class Yatak
{
    // where the bed picture has its pillow and its blanket, in the picture's own 256-pixel grid
    private const float Izgara = 256, YastikX = 50, YastikY = 140, OrtuSol = 90, OrtuSag = 242, OrtuUst = 140, OrtuAlt = 186;
    private static readonly Color Ortu = Color.Hex("#3B88C3");

    /// <summary>Builds the bed under <paramref name="parent"/> and returns the sleeper's face, to swap its picture.</summary>
    public static Image Kur(Transform parent, string ad, float x, float y, float boy, string yuz)
    {
        Ui.Decor(parent, ad, "bed", x, y, boy);
        float k = boy / Izgara;
        Vector2 Yer(float px, float py) => new(x + (px - Izgara / 2) * k, y + (Izgara / 2 - py) * k);
        var bas = Yer(YastikX, YastikY);
        var img = Ui.Decor(parent, ad + "Yuz", yuz, bas.X + 0.04f * boy, bas.Y + 0.035f * boy, 0.27f * boy);
        var sol = Yer(OrtuSol, OrtuUst);
        var sag = Yer(OrtuSag, OrtuAlt);
        Ui.Shape(parent, ad + "Ortu", (sol.X + sag.X) / 2, (sol.Y + sag.Y) / 2, sag.X - sol.X, sol.Y - sag.Y,
            Ortu, ImageShape.RoundedRectangle, 0.06f * boy);
        return img;
    }
}

/// <summary>
/// A drawn wooden bed seen from the side, headboard at the left: legs on the floor, frame, mattress, a white
/// pillow and a blanket with its turned-down hem. Everything is drawn under the parent, which stays free for a
/// level's own contact shape.
/// </summary>
public static class AhsapYatak
{
    public static readonly Color Ahsap = Color.Hex("#B5764A"), AhsapKoyu = Color.Hex("#8D5A3B"), Ortu = Color.Hex("#7FB7E8");

    /// <summary>The drawn bed's width-independent proportions, for a width of <see cref="Olcu"/>.</summary>
    public const float Olcu = 440;

    /// <summary>
    /// Draws a bed <paramref name="en"/> wide whose legs stand at <paramref name="zeminY"/>, centred at
    /// <paramref name="x"/> in the parent's coordinates; with <paramref name="dolu"/> a body makes a bump under
    /// the blanket. Returns the point on the pillow where a head rests, and the blanket.
    /// </summary>
    public static (Vector2 bas, Image ortu) Kur(Transform t, float x, float zeminY, float en, Color? ortuRengi = null, bool dolu = false)
    {
        float k = en / Olcu;
        Image S(string ad, float px, float py, float w, float h, Color c, float yaricap) =>
            Ui.Shape(t, ad, x + px * k, zeminY + py * k, w * k, h * k, c, ImageShape.RoundedRectangle, yaricap * k);
        S("ayakSol", -205, 30, 26, 60, AhsapKoyu, 8);
        S("ayakSag", 205, 30, 26, 60, AhsapKoyu, 8);
        S("basUcu", -200, 230, 40, 360, Ahsap, 18);
        S("ayakUcu", 200, 150, 40, 200, Ahsap, 18);
        S("kasa", 0, 80, 420, 50, Ahsap, 14);
        S("silte", 0, 128, 370, 56, Color.Hex("#FFFDF7"), 20);
        var yastik = S("yastik", -122, 170, 120, 54, Color.White, 26);
        yastik.OutlineWidth = 4 * k; yastik.OutlineColor = Color.Hex("#D7DCE5");
        var renk = ortuRengi ?? Ortu;
        if (dolu) Ui.Shape(t, "beden", x + 60 * k, zeminY + 182 * k, 250 * k, 70 * k, renk, ImageShape.Ellipse);
        var ortu = S("battaniye", 45, 142, 280, 82, renk, 24);
        // the sheet turned down over the blanket's end by the pillow
        S("battaniyeKivrim", -80, 142, 30, 82, Color.White.WithAlpha(0.45f), 10);
        return (new Vector2(x - 122 * k, zeminY + 208 * k), ortu);
    }
}
