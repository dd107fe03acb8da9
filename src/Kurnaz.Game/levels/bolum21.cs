namespace Kurnaz.Game;

/// <summary>
/// A kennel of dogs that all look alike. The different one is not among them: it peeks in at the very edge
/// of the picture, half cut off by the frame.
/// </summary>
public class bolum21 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Farklı köpeği bul.";
        ipucu = "Kenarlara iyi baktın mı?";
        bolumSonuTebrik = "Yaramaz köpek.";
        soruEN = "Which dog is different?";
        ipucuEN = "Slide the screen!";
        bolumSonuTebrikEN = "Pretty clear, isn't it!";
    }

    public const int Satir = 4, Sutun = 3;

    /// <summary>
    /// The kennel is a row a little wider than the picture, slid sideways like level 35's shelf: at the start
    /// its left end is at the picture's left edge, so the odd dog peeks in at the right; slid left, it comes
    /// into full view. Row x is the row's centre in its window, whose centre is the picture's.
    /// </summary>
    public const float SiraW = Tema.SahneW + 240, SiraX = (SiraW - Tema.SahneW) / 2;

    [Sablon(21)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum21>(21);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E4F3FF"));
        Ui.Shape(sahne, "cim", 0, -560, Tema.SahneW, 520, Color.Hex("#BFE3A5"));

        // the window and the row it slides, grabbed anywhere (a slide is never taken for a press on a dog)
        var pencere = Ui.Node(sahne, "pencere", 0, Tema.SahneY, Tema.SahneW, Tema.SahneH);
        var kaydirma = pencere.AddComponent<ScrollRect>();
        kaydirma.Horizontal = true;
        kaydirma.Vertical = false;
        var sira = Ui.Panel(pencere.Transform, "sira", SiraX, 0, SiraW, Tema.SahneH, Color.Clear, ImageShape.Rectangle);
        kaydirma.Content = sira.RectTransform;
        var st = sira.Transform;
        // picture coordinates to the row's own
        static (float, float) yer(float x, float y) => (x - SiraX, y - Tema.SahneY);

        // the look-alikes: every one of them is wrong
        for (int i = 0; i < Satir; i++)
            for (int j = 0; j < Sutun; j++)
            {
                var (x, y) = yer(-280 + j * 280, 390 - i * 300);
                var kart = Ui.Panel(st, $"kopek{i * Sutun + j + 1}", x, y, 230, 230, Tema.Panel, ImageShape.RoundedRectangle, 40);
                kart.OutlineWidth = 4; kart.OutlineColor = Tema.PanelKenar;
                Ui.Decor(kart.Transform, "resim", "dog_face", 0, 0, 180);
                kart.GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
            }

        // the odd one, peeking in from the right edge; the card's frame hides its other half until the row slides
        var (fx, fy) = yer(530, -330);
        var farkli = Ui.PictureButton(st, "farkliKopek", "dog", fx, fy, 260);
        farkli.Wire(s, b => b.bolumBitti());
        return root;
    }
}
