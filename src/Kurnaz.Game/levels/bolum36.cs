namespace Kurnaz.Game;

/// <summary>
/// Four quiet mountains. Shaken hard enough, one of them erupts; only then is it known to be the volcano.
/// </summary>
public class bolum36 : sallamaBolumu
{
    public GameObject? patladi;
    public bool salladiMi;

    protected override void metinleriAta()
    {
        soru = "Hangisi volkanik dağ ?";
        ipucu = "Lavları iyice çalkalamalısın.";
        bolumSonuTebrik = "Kaç, yoksa yanarsın!";
        soruEN = "Which one is about to erupt ?";
        ipucuEN = "Give it a shake.";
        bolumSonuTebrikEN = "You know how to stir things up!";
    }

    protected override void kurulum() => sallamayaHazirlan();

    protected override void Update()
    {
        if (sallandiMi())
        {
            salladiMi = true;
            patladi?.SetActive(true);
        }
    }

    public void butonaTiklandi(int i)
    {
        if (i == 1 && salladiMi) bolumBitti();
        else yanlis();
    }

    [Sablon(36)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum36>(36);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FFE0B2"));
        Ui.Decor(sahne, "gunes", "sun", 370, 420, 160);
        Ui.Decor(sahne, "bulut1", "cloud", -330, 430, 190);
        Ui.Decor(sahne, "bulut2", "cloud", 40, 380, 140);
        // the far range stands on a far plain, the near one on the ground in front
        Ui.Shape(sahne, "uzakOva", 0, -400, Tema.SahneW, 800, Color.Hex("#CFE3B0"));
        Ui.Shape(sahne, "zemin", 0, -610, Tema.SahneW, 380, Color.Hex("#A5D17F"));
        Ui.Decor(sahne, "agac1", "evergreen_tree", -30, -10, 90);
        Ui.Decor(sahne, "agac2", "evergreen_tree", 20, -20, 70);
        Ui.Decor(sahne, "agac3", "evergreen_tree", -455, -20, 80);
        Ui.Decor(sahne, "agac4", "evergreen_tree", 460, -15, 90);
        // the valley in front: a pond with its bank, ripples and stones, a path up to a village at the mountains' feet
        var yol = Color.Hex("#E3C99A");
        foreach (var (x, y, w, h, aci) in new[] { (150f, -760f, 150f, 120f, 0f), (195f, -660f, 115f, 130f, -18f), (245f, -575f, 80f, 100f, -30f) })
            Ui.Shape(sahne, "yol", x, y, w, h, yol, ImageShape.RoundedRectangle, 36).Transform.LocalRotation = aci;
        Ui.Shape(sahne, "kiyi", -250, -640, 430, 170, Color.Hex("#7FB35A"), ImageShape.Ellipse);
        Ui.Shape(sahne, "gol", -250, -636, 390, 136, Color.Hex("#6EC6F0"), ImageShape.Ellipse);
        foreach (var (x, y, w) in new[] { (-300f, -610f, 120f), (-190f, -660f, 90f), (-330f, -670f, 60f) })
            Ui.Shape(sahne, "dalga", x, y, w, 8, Tema.Panel.WithAlpha(0.7f), ImageShape.RoundedRectangle, 4);
        Ui.Decor(sahne, "tas", "rock", -440, -600, 70);
        Ui.Decor(sahne, "tas2", "rock", -70, -690, 60);
        Ui.Decor(sahne, "ev1", "house", 270, -505, 110);
        Ui.Decor(sahne, "ev2", "house", 410, -530, 130);
        Ui.Decor(sahne, "agac5", "deciduous_tree", 130, -520, 100);
        Ui.Decor(sahne, "agac6", "evergreen_tree", 440, -650, 130);
        Ui.Decor(sahne, "kaya", "rock", 20, -560, 90);

        // two rows of mountains; the volcano (number 1) is the third, looking like the rest
        (float x, float y, float boy, int no)[] daglar = { (-250, 150, 300, 2), (250, 150, 300, 3), (-250, -240, 380, 1), (250, -240, 380, 4) };
        foreach (var (x, y, boy, no) in daglar)
        {
            int n = no;
            var b = Ui.PictureButton(r, "dag" + n, "mountain", x, y, boy).Wire(s, k => k.butonaTiklandi(n));
            if (n != 1) continue;
            // the eruption: lava and smoke over its peak, hidden until the shake
            var p = Ui.Node(b.Transform, "patladi", 0, 0, boy, boy);
            SahneIzni.Ortu(p);   // the smoke rises over the far range
            Ui.Decor(p.Transform, "lav", "volcano", 0, 0, boy);
            // the eruption is the mountain's: a press on its fire or smoke presses the mountain
            Ui.Decor(p.Transform, "ates", "fire", 0, boy * 0.42f, boy * 0.45f).RaycastTarget = true;
            Ui.Decor(p.Transform, "duman", "cloud", 60, boy * 0.62f, boy * 0.35f).RaycastTarget = true;
            p.SetActive(false);
            s.patladi = p;
        }
        return root;
    }
}
