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
        var duvar = Color.Hex("#E8F5E9");
        var sahne = Ui.SceneCard(r, duvar);
        // a party garland across the wall
        Ui.Shape(sahne, "ip", 0, 492, Tema.SahneW + 40, 6, Color.Hex("#8D6E63"));
        string[] bayrakRenk = { "#FF7A59", "#FFC83D", "#4DA3FF", "#3CCB7F" };
        for (int i = 0; i < 11; i++)
            Ui.Shape(sahne, "bayrak" + i, -470 + i * 94, 462, 52, 52, Color.Hex(bayrakRenk[i % 4]), ImageShape.RoundedRectangle, 6)
                .Transform.LocalRotation = 45;
        Ui.Decor(sahne, "konfeti", "party_popper", -380, 330, 150);
        SahneIzni.Ucan(Ui.Decor(sahne, "balon", "balloon", 390, 320, 180).GameObject);
        // the shelf hangs over a sideboard standing on the floor
        Ui.Shape(sahne, "zemin", 0, -700, Tema.SahneW, 200, Color.Hex("#C5B39A"));
        Ui.Shape(sahne, "dolapAyak1", -400, -590, 40, 70, Color.Hex("#6D4C41"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "dolapAyak2", 400, -590, 40, 70, Color.Hex("#6D4C41"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "dolap", 0, -425, 920, 270, Color.Hex("#A1887F"), ImageShape.RoundedRectangle, 24);
        Ui.Shape(sahne, "dolapCizgi", 0, -425, 8, 230, Color.Hex("#8D6E63"));
        Ui.Shape(sahne, "kulp1", -60, -425, 16, 60, Color.Hex("#FFE082"), ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "kulp2", 60, -425, 16, 60, Color.Hex("#FFE082"), ImageShape.RoundedRectangle, 8);

        // the shelf: a long plank in a window that slides it sideways, wherever it is grabbed, packages
        // included (a slide is never taken for a press on a package)
        var pencere = Ui.Node(sahne, "pencere", 0, -60, PencereW, 420);
        var kaydirma = pencere.AddComponent<ScrollRect>();
        kaydirma.Horizontal = true;
        kaydirma.Vertical = false;
        // the strip of wall that slides is the wall's own colour, so only the plank and its brackets show
        var raf = Ui.Panel(pencere.Transform, "raf", RafX, 0, RafW, 420, duvar, ImageShape.Rectangle, 0);
        kaydirma.Content = raf.RectTransform;
        var rt = raf.Transform;
        for (int i = 0; i < 5; i++)
            Ui.Shape(rt, "kulak" + i, -800 + i * 400, -215, 26, 70, Color.Hex("#6D4C41"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(rt, "tahta", 0, -160, RafW, 60, Color.Hex("#8D6E63"));
        Ui.Shape(rt, "tahtaUst", 0, -136, RafW, 12, Color.Hex("#A1887F"));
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
