namespace Kurnaz.Game;

/// <summary>
/// A painter's palette of rich colours, none of them black. The darkest colour on the screen is the black of
/// the question's own letters, and pressing them answers.
/// </summary>
public class bolum6 : bolumTemel
{
    public static bolum6? instance;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "En koyu renk hangisi ?";
        ipucu = "Siyah en koyu renk olabilir mi?";
        bolumSonuTebrik = "Vayy renk körü değilsin.";
        soruEN = "Click the darkest color.";
        ipucuEN = "What is the color of the letters?";
        bolumSonuTebrikEN = "Now you've figured it out!";
    }

    public override void yanlis()
    {
        if (kontrol.oyunOynanabilirMi) base.yanlis();
    }

    [Sablon(6)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum6>(6);
        var r = root.Transform;

        // the letters are the answer: pure black, and pressable
        var soruText = s.bolumSorusuText!;
        soruText.Color = Color.Black;
        soruText.RaycastTarget = true;
        soruText.GameObject.AddComponent<Button>().Wire(s, b => b.bolumBitti());

        // a painter's table seen from above: the palette, a sheet with the first strokes, the brush beside it
        var sahne = Ui.SceneCard(r, Color.Hex("#C99A6B"));
        SahneIzni.KartZemin(sahne);
        for (int i = 0; i < 9; i++)
            Ui.Shape(sahne, "damar" + i, (i % 2) * 60 - 30, 500 - i * 160, Tema.SahneW + 100, 8, Color.Hex("#BC8B5C"), ImageShape.RoundedRectangle, 4);
        Ui.Shape(sahne, "paletGolge", -8, 24, 900, 720, Color.Hex("#A87A4E"), ImageShape.Ellipse);
        Ui.Shape(sahne, "palet", -20, 40, 900, 720, Color.Hex("#E8C38D"), ImageShape.Ellipse);
        Ui.Shape(sahne, "paletKenar", -20, 40, 860, 680, Color.Hex("#EFCF9F"), ImageShape.Ellipse);
        // the thumb hole, through to the table
        Ui.Shape(sahne, "basparmakDeligi", 320, -60, 120, 92, Color.Hex("#C99A6B"), ImageShape.Ellipse);
        var kagit = Ui.Shape(sahne, "kagit", -150, -590, 560, 330, Tema.Panel, ImageShape.RoundedRectangle, 8);
        kagit.Transform.LocalRotation = -4;
        (string hex, float x, float y, float w, float don)[] firca =
        {
            ("#1E63D6", -80, 90, 300, 6), ("#2E9E4F", 40, 10, 260, -5), ("#F57C00", -60, -80, 220, 3),
        };
        foreach (var (hex, x, y, w, don) in firca)
            Ui.Shape(kagit.Transform, "darbe", x, y, w, 38, Color.Hex(hex).WithAlpha(0.85f), ImageShape.RoundedRectangle, 19).Transform.LocalRotation = don;
        var f = Ui.Decor(sahne, "firca", "paintbrush", 300, -600, 300);
        f.Transform.LocalRotation = 20;
        Ui.Decor(sahne, "kalem", "pencil", -440, -380, 150).Transform.LocalRotation = -30;

        (string name, string hex, float x, float y)[] boyalar =
        {
            ("kirmizi", "#E53935", -300, 200), ("mavi", "#1E63D6", -40, 290), ("yesil", "#2E9E4F", 230, 220),
            ("mor", "#7B2FA0", -250, -90), ("kahverengi", "#7A4A2A", 10, -30), ("turuncu", "#F57C00", -50, -260),
        };
        foreach (var (name, hex, x, y) in boyalar)
        {
            var boya = Ui.Panel(r, name, x, y, 190, 170, Color.Hex(hex), ImageShape.Ellipse);
            Ui.Shape(boya.Transform, "parlak", -40, 40, 60, 34, Color.White.WithAlpha(0.3f), ImageShape.Ellipse);
            boya.GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        }
        return root;
    }
}
