namespace Kurnaz.Game;

/// <summary>
/// A television plays a cartoon and the remote beside it does nothing useful. The set's own power switch is
/// one of the two little round knobs on its frame, the one on the right.
/// </summary>
public class bolum57 : bolumTemel
{
    public GameObject? TV;
    public Sprite? kapaliTV;
    /// <summary>The picture on the screen; goes dark with the set.</summary>
    public Image? yayin;

    protected override void metinleriAta()
    {
        soru = "Televizyonu kapat.";
        ipucu = "Gizli bir \"kapat\" butonu olabilir.";
        bolumSonuTebrik = "Zor soruydu tebrikler.";
        soruEN = "Turn off the TV.";
        ipucuEN = "There may be a secret button.";
        bolumSonuTebrikEN = "Difficult question. Congratulations.";
    }

    public void buttonTiklandi()
    {
        if (TV?.GetComponent<Image>() is { } tv) tv.Sprite = kapaliTV;
        if (yayin is not null)
        {
            yayin.Color = KapaliEkran;
            for (int i = 0; i < yayin.Transform.ChildCount; i++) yayin.Transform.GetChild(i).GameObject.SetActive(false);
        }
        bolumBitti();
    }

    private static readonly Color KapaliEkran = Color.Hex("#20262E");

    [Sablon(57)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum57>(57);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#F6E7D2"));
        Ui.Shape(sahne, "duvarKagidi", 0, 160, Tema.SahneW, 760, Color.Hex("#EBD5B8"));
        Ui.Shape(sahne, "zemin", 0, -560, Tema.SahneW, 520, Color.Hex("#B98A5E"));
        Ui.Shape(sahne, "sehpa", 0, -230, 700, 70, Color.Hex("#7A4E2D"), ImageShape.RoundedRectangle, 20);
        Ui.Shape(sahne, "sehpaAyakSol", -290, -330, 40, 150, Color.Hex("#6A4226"));
        Ui.Shape(sahne, "sehpaAyakSag", 290, -330, 40, 150, Color.Hex("#6A4226"));
        Ui.Decor(sahne, "saksi", "potted_plant", -420, -150, 200);

        // the set: 560 units wide, its screen about 400 × 290 just below the middle
        var tv = Ui.Picture(r, "TV", "tv", 0, 80, 560);
        tv.RaycastTarget = false;
        s.TV = tv.GameObject;
        s.kapaliTV = Sprites.Get("tv");
        var yayin = Ui.Shape(tv.Transform, "yayin", 0, -37, 390, 290, Color.Hex("#8FD3FF"), ImageShape.RoundedRectangle, 60);
        Ui.Shape(yayin.Transform, "cimen", 0, -100, 330, 60, Color.Hex("#7CCB5B"), ImageShape.RoundedRectangle, 30);
        Ui.Decor(yayin.Transform, "gokkusagi", "rainbow", -90, 50, 130);
        Ui.Decor(yayin.Transform, "kedi", "cat_face", 80, -20, 150);
        s.yayin = yayin;

        // the right-hand knob on the frame switches the set off
        var dugme = Ui.Panel(r, "gizliButton", 210, -125, 64, 64, new Color(0, 0, 0, 0), ImageShape.Circle);
        dugme.GameObject.AddComponent<Button>().Wire(s, b => b.buttonTiklandi());

        // the remote lies on the table: every key on it is wrong
        var kumanda = Ui.Shape(r, "kumanda", 250, -560, 170, 400, Color.Hex("#3A3F47"), ImageShape.RoundedRectangle, 50);
        kumanda.Transform.LocalRotation = -12;
        var k = kumanda.Transform;
        Ui.Panel(k, "gucButton", 0, 130, 80, 80, Tema.Hata, ImageShape.Circle)
            .GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        for (int i = 0; i < 6; i++)
            Ui.Panel(k, "tus" + (i + 1), i % 2 == 0 ? -36 : 36, 20 - i / 2 * 80, 56, 56, Color.Hex("#9AA3AE"), ImageShape.RoundedRectangle, 14)
                .GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        return root;
    }
}
