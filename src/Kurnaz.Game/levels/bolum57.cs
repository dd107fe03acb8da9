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
        Ui.Shape(sahne, "supurgelik", 0, -300, Tema.SahneW, 20, Color.Hex("#FFF3E0"));
        // the set stands on a low cabinet with two doors; a plant on the floor beside it
        var ahsap = Color.Hex("#7A4E2D");
        Ui.Shape(sahne, "sehpaAyakSol", -300, -428, 30, 30, Color.Hex("#5A3820"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "sehpaAyakSag", 300, -428, 30, 30, Color.Hex("#5A3820"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "sehpa", 0, -305, 680, 220, ahsap, ImageShape.RoundedRectangle, 16);
        Ui.Shape(sahne, "sehpaUst", 0, -205, 720, 30, Color.Hex("#8B5A34"), ImageShape.RoundedRectangle, 10);
        foreach (float x in new[] { -165f, 165f })
        {
            var kapak = Ui.Shape(sahne, "kapak", x, -318, 300, 160, Color.Hex("#8B5A34"), ImageShape.RoundedRectangle, 10);
            kapak.OutlineWidth = 5; kapak.OutlineColor = Color.Hex("#5A3820");
            Ui.Shape(sahne, "kulp", x + (x < 0 ? 120 : -120), -318, 14, 50, Color.Hex("#FFD54F"), ImageShape.RoundedRectangle, 7);
        }
        Ui.Decor(sahne, "saksi", "potted_plant", -430, -380, 200);

        // a coffee table in front, where the remote lies
        Ui.Shape(sahne, "masaAyakSol", -290, -750, 30, 90, Color.Hex("#5A3820"));
        Ui.Shape(sahne, "masaAyakSag", 290, -750, 30, 90, Color.Hex("#5A3820"));
        Ui.Shape(sahne, "masaOn", 0, -700, 680, 34, Color.Hex("#6A4226"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "masaUst", 0, -600, 680, 190, Color.Hex("#A1785A"), ImageShape.RoundedRectangle, 24);
        Ui.Decor(sahne, "fincan", "coffee", -230, -590, 110);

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

        // the remote lies on the coffee table: every key on it is wrong
        var kumanda = Ui.Shape(r, "kumanda", 130, -598, 120, 300, Color.Hex("#3A3F47"), ImageShape.RoundedRectangle, 40);
        kumanda.Transform.LocalRotation = -75;
        var k = kumanda.Transform;
        Ui.Panel(k, "gucButton", 0, 95, 62, 62, Tema.Hata, ImageShape.Circle)
            .GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        for (int i = 0; i < 6; i++)
            Ui.Panel(k, "tus" + (i + 1), i % 2 == 0 ? -26 : 26, 15 - i / 2 * 56, 42, 42, Color.Hex("#9AA3AE"), ImageShape.RoundedRectangle, 10)
                .GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        return root;
    }
}
