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

    /// <summary>Local x of the shelf's centre in its window at the start (its left end at the window's left
    /// edge), and the range it slides in: from there to where its right end meets the window's right edge.</summary>
    public const float RafW = 2000, PencereW = Tema.SahneW, RafX = (RafW - PencereW) / 2, EnSol = -RafX, EnSag = RafX;

    [Sablon(35)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum35>(35);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8F5E9"));
        Ui.Decor(sahne, "konfeti", "party_popper", -380, 380, 160);
        Ui.Decor(sahne, "balon", "balloon", 380, 360, 190);
        // the shelf hangs over a sideboard standing on the floor
        Ui.Shape(sahne, "zemin", 0, -700, Tema.SahneW, 200, Color.Hex("#C5B39A"));
        Ui.Shape(sahne, "dolapAyak1", -400, -590, 40, 70, Color.Hex("#6D4C41"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "dolapAyak2", 400, -590, 40, 70, Color.Hex("#6D4C41"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "dolap", 0, -425, 920, 270, Color.Hex("#A1887F"), ImageShape.RoundedRectangle, 24);
        Ui.Shape(sahne, "dolapCizgi", 0, -425, 8, 230, Color.Hex("#8D6E63"));
        Ui.Shape(sahne, "kulp1", -60, -425, 16, 60, Color.Hex("#FFE082"), ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "kulp2", 60, -425, 16, 60, Color.Hex("#FFE082"), ImageShape.RoundedRectangle, 8);
        Ui.Decor(sahne, "ok", "arrow_right", -250, -425, 110);

        // the shelf: a long plank in a window that slides it sideways, wherever it is grabbed, packages
        // included (a slide is never taken for a press on a package)
        var pencere = Ui.Node(sahne, "pencere", 0, -60, PencereW, 420);
        var kaydirma = pencere.AddComponent<ScrollRect>();
        kaydirma.Horizontal = true;
        kaydirma.Vertical = false;
        var raf = Ui.Panel(pencere.Transform, "raf", RafX, 0, RafW, 420, Color.Hex("#D7B98E"), ImageShape.RoundedRectangle, 30);
        kaydirma.Content = raf.RectTransform;
        var rt = raf.Transform;
        Ui.Shape(rt, "tahta", 0, -160, RafW, 60, Color.Hex("#8D6E63"));
        // the visible packages, then the last one beyond the right edge of the screen
        (float x, float boy, string sprite)[] paketler =
        {
            (-890, 190, "gift"), (-660, 220, "package"), (-430, 180, "gift"), (-200, 240, "gift"), (10, 200, "package"),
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
