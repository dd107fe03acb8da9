namespace Kurnaz.Game;

/// <summary>
/// A dog in the garden with nowhere to hide: no bush or house covers him. Pushed off the edge of the screen,
/// to either side, he is out of sight.
/// </summary>
public class bolum56 : bolumTemel
{
    public GameObject? kopek;

    /// <summary>Local x the dog must pass to be out of sight, and where he is put once he is.</summary>
    public const float SolSinir = -520, SagSinir = 540, Disari = 700;

    protected override void metinleriAta()
    {
        soru = "Köpeği sakla.";
        ipucu = "Ekranın dışına it.";
        bolumSonuTebrik = "Güzel sakladın.";
        soruEN = "Hide the dog.";
        ipucuEN = "Push him out of the screen.";
        bolumSonuTebrikEN = "Well done!";
    }

    protected override void Update()
    {
        if (kopek is null) return;
        var t = kopek.Transform;
        if (t.LocalPosition.X < SolSinir && kontrol.oyunOynanabilirMi)
        {
            t.LocalPosition = t.LocalPosition with { X = -Disari };
            bolumBitti();
        }
        if (t.LocalPosition.X > SagSinir && kontrol.oyunOynanabilirMi)
        {
            t.LocalPosition = t.LocalPosition with { X = Disari };
            bolumBitti();
        }
    }

    [Sablon(56)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum56>(56);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#BFE6FF"));
        Ui.Decor(sahne, "bulut1", "cloud", -300, 430, 200);
        Ui.Decor(sahne, "bulut2", "cloud", 280, 360, 160);
        Ui.Shape(sahne, "cimen", 0, -430, Tema.SahneW, 760, Color.Hex("#8BCB6A"));
        // the garden's far end: a low picket fence along the grass, the house and the tree beyond it, a path to the gate
        var cit = Color.Hex("#FFFFFF");
        Ui.Shape(sahne, "yol", -280, -440, 140, 760, Color.Hex("#E8D5A9"));
        Ui.Shape(sahne, "kapiOnu", -280, -62, 220, 40, Color.Hex("#E8D5A9"), ImageShape.Ellipse);
        Ui.Shape(sahne, "citCubuk", 0, -95, Tema.SahneW, 10, cit);
        Ui.Shape(sahne, "citCubuk2", 0, -125, Tema.SahneW, 10, cit);
        for (int k = 0; k < 15; k++)
        {
            float x = -490 + k * 70;
            if (x > -340 && x < -220) continue;   // the gate's opening
            Ui.Shape(sahne, "citTahta", x, -105, 22, 70, cit, ImageShape.RoundedRectangle, 6);
        }
        Ui.Decor(sahne, "ev", "house", -280, 80, 300);
        Ui.Decor(sahne, "agac", "deciduous_tree", 300, 100, 320);
        Ui.Decor(sahne, "cicek1", "flower", -430, -520, 100);
        Ui.Decor(sahne, "cicek2", "tulip", 400, -640, 90);
        Ui.Decor(sahne, "kemik", "bone", 120, -650, 110);

        // he goes wherever he is pushed, even past the edge
        var kopek = Ui.Picture(r, "kopek", "dog", 0, -300, 300);
        SahneIzni.KartDisi(kopek.GameObject);
        kopek.GameObject.AddComponent<BoxCollider2D>();
        kopek.GameObject.AddComponent<tutSurukle>();
        s.kopek = kopek.GameObject;
        return root;
    }
}
