namespace Kurnaz.Game;

/// <summary>
/// A shelf of gift packages wider than the screen. The last one sits past the right edge; sliding the shelf
/// to the left brings it into view.
/// </summary>
public class bolum35 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "En sağdaki hediye paketi hangisi ?";
        ipucu = "Ekranı sağa kaydır!";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor.";
        soruEN = "Click the box on the far right.";
        ipucuEN = "Slide the screen to see more!";
        bolumSonuTebrikEN = "Seeing is everything!";
    }

    /// <summary>Local x of the shelf's centre at the start (its left end at the screen's left edge), and the
    /// range it may slide in: from the start to where its right end meets the screen's right edge.</summary>
    public const float RafX = 460, RafW = 2000, EnSol = RafX - 1000, EnSag = RafX;

    [Sablon(35)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum35>(35);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8F5E9"));
        Ui.Decor(sahne, "konfeti", "party_popper", -380, 380, 160);
        Ui.Decor(sahne, "balon", "balloon", 380, 360, 190);
        Ui.Decor(sahne, "ok", "arrow_right", 0, -560, 120);

        // the shelf: a long plank that slides sideways; its packages ride on it
        var raf = Ui.Panel(sahne, "raf", RafX, -60, RafW, 420, Color.Hex("#D7B98E"), ImageShape.RoundedRectangle, 30);
        raf.GameObject.AddComponent<BoxCollider2D>();
        raf.GameObject.AddComponent<bolum35_raf>();
        var rt = raf.Transform;
        Ui.Shape(rt, "tahta", 0, -160, RafW, 60, Color.Hex("#8D6E63"));
        // the visible packages, then the last one beyond the right edge of the screen
        (float x, float boy, string sprite)[] paketler =
        {
            (-850, 190, "gift"), (-650, 220, "package"), (-420, 180, "gift"), (-190, 240, "gift"), (40, 200, "package"),
        };
        for (int i = 0; i < paketler.Length; i++)
        {
            var (x, boy, sprite) = paketler[i];
            Ui.PictureButton(rt, "paket" + (i + 1), sprite, x, -130 + boy / 2, boy).Wire(s, b => b.yanlis());
        }
        Ui.PictureButton(rt, "sonPaket", "gift", 600, -130 + 100, 200).Wire(s, b => b.bolumBitti());
        return root;
    }
}

/// <summary>The shelf of level 35: dragged sideways only, and never so far that it leaves the screen.</summary>
public class bolum35_raf : tutSurukle
{
    protected override SurukleEkseni eksen => SurukleEkseni.X;

    protected override void Update()
    {
        var l = Transform.LocalPosition;
        float x = Math.Clamp(l.X, bolum35.EnSol, bolum35.EnSag);
        if (x != l.X) Transform.LocalPosition = new Vector3(x, l.Y, l.Z);
    }
}
