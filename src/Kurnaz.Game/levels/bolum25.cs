/*
 * Builds one level's screen and judges its answer from a single press counter. sablon creates the
 * level object, draws the panel and wires two buttons: the big one calls clickButton, which
 * advances sayac and rewrites the label, and the other calls tamamButton, which compares sayac
 * with the solving value. The two handlers share only sayac, so the jump in one and the number
 * tested in the other must change together.
 */
namespace Kurnaz.Game;

/// <summary>
/// A button to press ten times, with a counter on it that quietly jumps from 7 to 9. Ten presses show 11; the
/// player who trusts the counter stops at 10 and is one press short.
/// </summary>
public class bolum25 : bolumTemel
{
    public int sayac;
    public Button? bt;
    public Text? tamamText;

    protected override void metinleriAta()
    {
        soru = "Butona 10 kere tıkla.";
        ipucu = "Sayacın seni yanıltmasına izin verme.";
        bolumSonuTebrik = "Sayacın seni yanıltmasına izin vermedin.";
        soruEN = "Click the button ten times !";
        ipucuEN = "Count for yourself!";
        bolumSonuTebrikEN = "You are very careful!";
    }

    protected override void dilEtiketleri(int dil)
    {
        // Only language 2 rewrites the label; for any other value the "Tamam" set in sablon stays.
        if (dil == 2 && tamamText is not null) tamamText.Value = "Ok";
    }

    public void clickButton()
    {
        // The eighth press turns 7 into 9, so 8 is never shown; the ninth gives 10 and the tenth
        // 11.
        sayac = sayac == 7 ? 9 : sayac + 1;
        var yazi = bt?.GetComponentInChildren<Text>();
        if (yazi is not null) yazi.Value = sayac.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void tamamButton()
    {
        // Exactly ten presses solve it: nine leave 10, and an eleventh makes 12, which is also
        // wrong.
        if (sayac == 11) bolumBitti();
        else yanlis();
    }

    [Sablon(25)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum25>(25);
        var r = root.Transform;
        // a machine's control panel: a screwed metal plate, its lamps and grille, the big button in a striped collar
        var sahne = Ui.SceneCard(r, Color.Hex("#455A64"));
        var plaka = Ui.Shape(sahne, "plaka", 0, -130, 900, 1180, Color.Hex("#B0BEC5"), ImageShape.RoundedRectangle, 40);
        plaka.OutlineWidth = 10; plaka.OutlineColor = Color.Hex("#78909C");
        foreach (var (x, y) in new[] { (-405f, 415f), (405f, 415f), (-405f, -675f), (405f, -675f) })
        {
            Ui.Shape(sahne, "vida", x, y, 34, 34, Color.Hex("#78909C"), ImageShape.Circle);
            Ui.Shape(sahne, "vidaYiv", x, y, 22, 6, Color.Hex("#546E7A")).Transform.LocalRotation = 45;
        }
        var lambalar = new[] { Color.Hex("#66BB6A"), Color.Hex("#FFCA28"), Color.Hex("#EF5350") };
        for (int i = 0; i < lambalar.Length; i++)
        {
            var yuva = Ui.Shape(sahne, "lambaYuva", -330 + i * 90, 400, 64, 64, Color.Hex("#546E7A"), ImageShape.Circle);
            Ui.Shape(yuva.Transform, "lamba", 0, 0, 44, 44, lambalar[i], ImageShape.Circle);
            Ui.Shape(yuva.Transform, "parlak", -8, 8, 14, 10, Color.White.WithAlpha(0.7f), ImageShape.Ellipse);
        }
        for (int i = 0; i < 4; i++)
            Ui.Shape(sahne, "izgara", 300, 430 - i * 26, 170, 12, Color.Hex("#78909C"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "yaka", 0, 40, 640, 640, Color.Hex("#263238"), ImageShape.Ellipse);
        // Each bar spans the whole collar, so twelve bars at 15 degree steps, from 0 to 165, give
        // 24 stripe ends. The 590 disc drawn next hides their middles and leaves a striped ring 25
        // units wide.
        for (int i = 0; i < 12; i++)
            Ui.Shape(sahne, "serit", 0, 40, 44, 640, Color.Hex("#FFCA28"), ImageShape.RoundedRectangle, 0).Transform.LocalRotation = i * 15;
        Ui.Shape(sahne, "yakaIc", 0, 40, 590, 590, Color.Hex("#37474F"), ImageShape.Ellipse);
        Ui.Shape(sahne, "yuva", 0, -528, 430, 180, Color.Hex("#90A4AE"), ImageShape.RoundedRectangle, 30);

        var taban = Ui.Shape(r, "taban", 0, 40, 560, 560, Color.Hex("#90A4AE"), ImageShape.Ellipse);
        // The starting "0" has to match the initial value of sayac, since the label is rewritten
        // only on a press.
        s.bt = Ui.Button(r, "bt", "0", 0, 40, 440, 440, Tema.Birincil, 200);
        var daire = s.bt.GetComponent<Image>()!;
        daire.Shape = ImageShape.Ellipse;
        taban.RaycastTarget = false;
        s.bt.Wire(s, b => b.clickButton());

        var tamam = Ui.Button(r, "tamamButton", "Tamam", 0, -520, 380, 140, Tema.Basari, 60).Wire(s, b => b.tamamButton());
        s.tamamText = tamam.GetComponentInChildren<Text>();
        return root;
    }
}
