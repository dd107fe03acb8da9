namespace Kurnaz.Game;

/// <summary>
/// A sum broken over three lines with no plus at the line ends: read as one line, 5 and 4 join into 54 and
/// 6 and 3 into 63, so the total is 9 + 20 + 54 + 20 + 63 + 10 = 176, not 77.
/// </summary>
public class bolum41 : yazilanCevap
{
    protected override string Cevap => "176";

    protected override void metinleriAta()
    {
        soru = "Sayıların toplamı nedir";
        ipucu = "Satır sonlarında + yok.";
        bolumSonuTebrik = "Seni kandıramadım.";
        soruEN = "What is the sum below?";
        ipucuEN = "Write it out in a single line, and be careful about plus signs.";
        bolumSonuTebrikEN = "Marvelous!";
    }

    [Sablon(41)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum41>(41);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#F2DDB4"));
        Ui.Decor(sahne, "kalem", "pencil", -400, 440, 120);
        var kagit = Ui.Panel(r, "kagit", 0, 60, 760, 720, Tema.Panel, ImageShape.RoundedRectangle, 24);
        kagit.RaycastTarget = false;
        kagit.OutlineWidth = 4; kagit.OutlineColor = Tema.PanelKenar;
        // right-aligned like a column sum, so the missing plus at each line end is easy to overlook
        string[] satirlar = { "9 + 20 + 5", "4 + 20 + 6", "3 + 10" };
        for (int i = 0; i < satirlar.Length; i++)
            Ui.Label(kagit.Transform, "satir" + i, satirlar[i], 40, 220 - i * 150, 600, 130, 96, Tema.Metin, TextAnchor.MiddleRight, bold: true);
        Ui.Shape(kagit.Transform, "cizgi", 40, -190, 600, 10, Tema.Metin);
        Ui.Label(kagit.Transform, "toplam", "?", 40, -280, 600, 130, 96, Tema.Hata, TextAnchor.MiddleRight, bold: true);
        cevapAlani(r, s, -560);
        return root;
    }
}
