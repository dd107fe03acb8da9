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

        var sahne = Ui.SceneCard(r, Color.Hex("#F3EEE6"));
        Ui.Shape(sahne, "palet", -20, 40, 900, 720, Color.Hex("#E2B77B"), ImageShape.Ellipse);
        Ui.Decor(sahne, "firca", "paintbrush", 330, -470, 300);

        (string name, string hex, float x, float y)[] boyalar =
        {
            ("kirmizi", "#E53935", -300, 200), ("mavi", "#1E63D6", -40, 290), ("yesil", "#2E9E4F", 230, 220),
            ("mor", "#7B2FA0", -250, -90), ("kahverengi", "#7A4A2A", 10, -30), ("turuncu", "#F57C00", -50, -260),
        };
        foreach (var (name, hex, x, y) in boyalar)
        {
            var boya = Ui.Panel(r, name, x, y, 190, 170, Color.Hex(hex), ImageShape.Ellipse);
            boya.GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        }
        return root;
    }
}
