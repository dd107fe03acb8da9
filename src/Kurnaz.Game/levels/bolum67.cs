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
        var sahne = Ui.SceneCard(r, Color.Hex("#E9DCC3"));
        // a striped wallpaper, the skirting board and a wooden floor the battery has fallen onto
        const float ZeminUst = -330;
        for (int k = 0; k < 9; k++)
            Ui.Shape(sahne, "serit", -480 + k * 120, (Tema.OyunUstY + ZeminUst) / 2, 44, Tema.OyunUstY - ZeminUst, Color.Hex("#E1D2B6"));
        Ui.Shape(sahne, "zemin", 0, (ZeminUst + Tema.OyunAltY) / 2, Tema.SahneW, ZeminUst - Tema.OyunAltY, Color.Hex("#B98A5E"));
        for (int k = 1; k <= 4; k++)
            Ui.Shape(sahne, "tahta", 0, ZeminUst - k * 100, Tema.SahneW, 5, Color.Hex("#A3764C"));
        Ui.Shape(sahne, "supurgelik", 0, ZeminUst + 16, Tema.SahneW, 32, Color.Hex("#F5EFE4"));
        Ui.Shape(sahne, "supurgelikAlt", 0, ZeminUst + 2, Tema.SahneW, 4, Color.Hex("#C9B79C"));
        Ui.Decor(sahne, "saksi", "potted_plant", -410, ZeminUst - 20 + 75, 170);
        // the clock hangs by its cord from a nail
        Ui.Shape(sahne, "ip1", -45, 470, 8, 120, Color.Hex("#6B4F3A")).Transform.LocalRotation = -28;
        Ui.Shape(sahne, "ip2", 45, 470, 8, 120, Color.Hex("#6B4F3A")).Transform.LocalRotation = 28;
        Ui.Shape(sahne, "civi", 0, 520, 22, 22, Color.Hex("#5D4030"), ImageShape.Circle);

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

        // the battery has dropped out of the clock onto the floor under it
        Ui.Decor(r, "pil", "battery", 190, -400, 150).Transform.LocalRotation = 90;

        s.okButtonText = sayiAlani(r, s, -560, "Ok").GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
