namespace Kurnaz.Game;

/// <summary>Builds the race track of levels 13, 19, 34 and 80: three lanes, three cars and a chequered finish line.</summary>
public static class YarisPisti
{
    public const float SeritY0 = 250, SeritAra = 250, BaslangicX = -400, CizgiX = 300, CizgiH = 720;
    public const float ArabaW = 200, ArabaH = 100;

    public static readonly Color Yesil = Color.Hex("#3CCB7F"), Mavi = Color.Hex("#4DA3FF"), Kirmizi = Color.Hex("#FF5A5F");

    /// <summary>The track under the level's scene; returns the scene so the cars run clipped inside it.</summary>
    public static Transform Kur(Transform r)
    {
        var sahne = Ui.SceneCard(r, Color.Hex("#9BD77A"));
        SahneIzni.KartZemin(sahne);   // grass seen from above round the track
        Ui.Shape(sahne, "asfalt", 0, 0, Tema.SahneW, 3 * SeritAra + 60, Color.Hex("#5B6275"));
        for (int i = 0; i < 2; i++)
            for (int k = 0; k < 7; k++)
                Ui.Shape(sahne, $"serit{i}_{k}", -450 + k * 150, SeritY0 - SeritAra / 2 - i * SeritAra, 80, 12, Color.Hex("#F4F4F4"));
        Ui.Shape(sahne, "baslangic", BaslangicX + ArabaW / 2 + 14, 0, 10, 3 * SeritAra + 60, Color.Hex("#FFFFFF"));
        Ui.Decor(sahne, "agac1", "deciduous_tree", -400, 470, 150);
        Ui.Decor(sahne, "agac2", "evergreen_tree", 380, 470, 150);
        Ui.Decor(sahne, "bayrak", "chequered_flag", 60, 470, 130);
        return sahne;
    }

    /// <summary>The white rail along the track's lower edge, on its posts, so the grass below reads as the verge.</summary>
    public static void Korkuluk(Transform sahne)
    {
        Ui.Shape(sahne, "korkuluk", 0, -425, Tema.SahneW + 80, 14, Color.White);
        for (int k = 0; k < 9; k++)
            Ui.Shape(sahne, "direk" + k, -480 + k * 120, -443, 14, 50, Color.White);
    }

    /// <summary>A car drawn from shapes, in its lane (0 top … 2 bottom) at the start, with a contact shape.</summary>
    public static GameObject Araba(Transform sahne, string name, int serit, Color renk)
    {
        var govde = Ui.Panel(sahne, name, BaslangicX, SeritY0 - serit * SeritAra, ArabaW, ArabaH - 30, renk, ImageShape.RoundedRectangle, 30);
        var t = govde.Transform;
        Ui.Shape(t, "kabin", -10, 34, 110, 50, renk, ImageShape.RoundedRectangle, 22);
        Ui.Shape(t, "cam", 2, 36, 70, 32, Color.Hex("#CDEBFF"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(t, "far", 92, 0, 14, 22, Tema.Vurgu, ImageShape.RoundedRectangle, 6);
        Ui.Shape(t, "tekerArka", -58, -36, 48, 48, Color.Hex("#222222"), ImageShape.Circle);
        Ui.Shape(t, "tekerOn", 58, -36, 48, 48, Color.Hex("#222222"), ImageShape.Circle);
        // a finger on the roof, the window or a wheel holds the car as well as one on its body
        var c = Ui.PressableAsDrawn(govde.GameObject);
        c.IsTrigger = true;
        govde.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        return govde.GameObject;
    }

    /// <summary>The chequered finish line across the three lanes, with its contact shape.</summary>
    public static GameObject Cizgi(Transform sahne, string name = "bitisCizgisi")
    {
        var cizgi = Ui.Panel(sahne, name, CizgiX, 0, 40, CizgiH, Color.Hex("#FFFFFF"), ImageShape.Rectangle);
        int kare = (int)(CizgiH / 20);
        for (int i = 0; i < kare; i++)
            Ui.Shape(cizgi.Transform, "kare" + i, i % 2 == 0 ? -10 : 10, CizgiH / 2 - 10 - i * 20, 20, 20, Color.Hex("#222222"));
        cizgi.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        return cizgi.GameObject;
    }

    public static void ArabalariAta(bitisCizgisiTemel b, GameObject yesil, GameObject mavi, GameObject kirmizi)
    {
        b.yesilCar = yesil; b.maviCar = mavi; b.kirmiziCar = kirmizi;
    }

    /// <summary>The start button, wired to the line; returns its label.</summary>
    public static Text Baslat(Transform r, bitisCizgisiTemel b, float x, float y) =>
        Ui.Button(r, "baslatButton", "Başlat", x, y, 340, 140, Tema.Birincil, 58).Wire(b, k => k.baslatButton())
            .GetComponentInChildren<Text>()!;
}
