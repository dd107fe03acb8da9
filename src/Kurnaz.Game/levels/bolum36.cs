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
        Ui.Decor(sahne, "gunes", "sun", 370, 400, 170);
        Ui.Decor(sahne, "bulut1", "cloud", -330, 400, 200);
        Ui.Decor(sahne, "bulut2", "cloud", 60, 330, 150);
        Ui.Shape(sahne, "zemin", 0, -560, Tema.SahneW, 520, Color.Hex("#A1887F"));

        // two rows of mountains; the volcano (number 1) is the third, looking like the rest
        (float x, float y, float boy, int no)[] daglar = { (-250, 60, 380, 2), (250, 60, 380, 3), (-250, -330, 380, 1), (250, -330, 380, 4) };
        foreach (var (x, y, boy, no) in daglar)
        {
            int n = no;
            var b = Ui.PictureButton(r, "dag" + n, "mountain", x, y, boy).Wire(s, k => k.butonaTiklandi(n));
            if (n != 1) continue;
            // the eruption: lava and smoke over its peak, hidden until the shake
            var p = Ui.Node(b.Transform, "patladi", 0, 0, boy, boy);
            Ui.Decor(p.Transform, "lav", "volcano", 0, 0, boy);
            Ui.Decor(p.Transform, "ates", "fire", 0, boy * 0.42f, boy * 0.45f);
            Ui.Decor(p.Transform, "duman", "cloud", 60, boy * 0.62f, boy * 0.35f);
            p.SetActive(false);
            s.patladi = p;
        }
        return root;
    }
}
