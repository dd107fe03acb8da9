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
