namespace Kurnaz.Game;

/// <summary>
/// A wall clock with its battery out. "Where is the hour hand in 3 hours?" invites counting ahead, but a clock
/// that does not run keeps its hand on 3.
/// </summary>
public class bolum67 : yazilanSayi
{
    public Text? okButtonText;

    protected override int Cevap => 3;

    protected override void metinleriAta()
    {
        soru = "3 saat sonra akrep nerede olur ?";
        ipucu = "Saat çalışmıyor ki.";
        bolumSonuTebrik = "Seni kandıramadım.";
        soruEN = "Where will the hour had be in 3 hours?";
        ipucuEN = "The clock is not working!";
        bolumSonuTebrikEN = "I could not trick you!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 1 && okButtonText is not null) okButtonText.Value = "Tamam";
    }

    [Sablon(59)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum67>(59);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E6D6BA"));
        Ui.Shape(sahne, "duvar", 0, -340, 1400, 30, Color.Hex("#C9B79C"));

        // the face, numbers round the rim, hands stopped at 3 o'clock
        const float cy = 110, yaricap = 330;
        var kadran = Ui.Shape(r, "kadran", 0, cy, yaricap * 2, yaricap * 2, Color.White, ImageShape.Circle);
        kadran.OutlineWidth = 22; kadran.OutlineColor = Color.Hex("#6B4F3A");
        for (int saat = 1; saat <= 12; saat++)
        {
            double a = Math.PI / 2 - saat * Math.PI / 6;
            float x = (float)(Math.Cos(a) * (yaricap - 70)), y = cy + (float)(Math.Sin(a) * (yaricap - 70));
            Ui.Label(r, "rakam" + saat, saat.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, 110, 90, 64, Tema.Metin, bold: true);
        }
        Ui.Shape(r, "akrep", 95, cy, 190, 30, Color.Hex("#2D2D2D"), ImageShape.RoundedRectangle, 14);
        Ui.Shape(r, "yelkovan", 0, cy + 105, 22, 210, Color.Hex("#2D2D2D"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(r, "merkez", 0, cy, 50, 50, Color.Hex("#C0392B"), ImageShape.Circle);

        // the empty battery lying by the clock
        Ui.Decor(r, "pil", "battery", 380, -300, 150).Transform.LocalRotation = 80;

        s.okButtonText = sayiAlani(r, s, -560, "Ok").GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
