/*
 * Each press of the round button runs clickButton, which advances sayac and writes it on the
 * button's own label. The "Tamam" button runs tamamButton, which judges sayac alone and never
 * reads the label. sablon builds the scene and wires both buttons to the level.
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
        // Other languages keep the "Tamam" that sablon put on the button.
        if (dil == 2 && tamamText is not null) tamamText.Value = "Ok";
    }

    public void clickButton()
    {
        // sayac holds the number shown, not the presses made: seven presses give 7, the eighth
        // gives 9, so 8 never appears.
        sayac = sayac == 7 ? 9 : sayac + 1;
        var yazi = bt?.GetComponentInChildren<Text>();
        if (yazi is not null) yazi.Value = sayac.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void tamamButton()
    {
        // Ten presses run 1 to 7, then 9, 10, 11. Stopping at 10 means nine presses, and an
        // eleventh press makes 12, which also fails.
        if (sayac == 11) bolumBitti();
        else yanlis();
    }

    [Sablon(25)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum25>(25);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8F6EE"));
        Ui.Decor(sahne, "parmak", "index_up", -330, 330, 170);
        Ui.Decor(sahne, "kronometre", "stopwatch", 340, 330, 170);

        var taban = Ui.Shape(r, "taban", 0, 40, 560, 560, Color.Hex("#C9E9D6"), ImageShape.Ellipse);
        s.bt = Ui.Button(r, "bt", "0", 0, 40, 440, 440, Tema.Birincil, 200);
        var daire = s.bt.GetComponent<Image>()!;
        daire.Shape = ImageShape.Ellipse;
        // The backing disc is wider than the button, 560 against 440, and must not take presses
        // itself.
        taban.RaycastTarget = false;
        s.bt.Wire(s, b => b.clickButton());

        var tamam = Ui.Button(r, "tamamButton", "Tamam", 0, -520, 380, 140, Tema.Basari, 60).Wire(s, b => b.tamamButton());
        s.tamamText = tamam.GetComponentInChildren<Text>();
        return root;
    }
}
