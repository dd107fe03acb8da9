/*
 * Builds a keypad level in which the display's text is the only record of the player's answer.
 * sablon creates the display and the keys and wires them to the level: digits append to the
 * display, clear empties it, and OK compares it with Cevap. sablon also stores the two word
 * labels, which dilEtiketleri later rewrites for the language.
 */
using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// Count the fives from 1 to 100 on a keypad. Most players forget that 55 holds two of them and that the
/// fifties all carry one at the front: the answer is 20.
/// </summary>
public class bolum72 : bolumTemel
{
    public Text? infi;
    public Text? silText, okText;

    public const string Cevap = "20";

    protected override void metinleriAta()
    {
        soru = "1 ile 100 arasında kaç tane 5 vardır ?";
        ipucu = "50li sayıları unutma !";
        bolumSonuTebrik = "Uzun sürse de güzel saydın.";
        soruEN = "How many 5s are there between 1 and 100?.";
        ipucuEN = "Don't forget the 50's!";
        bolumSonuTebrikEN = "Nothing escapes your eyes. - 72";
    }

    protected override void dilEtiketleri(int dil)
    {
        // The key is built reading "Sil", so only language 2 needs a change here.
        if (dil == 2 && silText is not null) silText.Value = "C";
        if (okText is not null) okText.Value = Etiket.Tamam(dil);
    }

    public void hesapMakBut(int i)
    {
        if (infi is null) return;
        infi.Value += i.ToString(CultureInfo.InvariantCulture);
    }

    public void silButton()
    {
        if (infi is not null) infi.Value = "";
    }

    public void okButton()
    {
        // The match is on exact text, so "020" or an empty display counts as wrong. The typed
        // digits are not cleared here, and the next digit is added after them.
        if (infi is not null && string.Equals(infi.Value, Cevap, StringComparison.Ordinal)) kontrol.bolumBitti();
        else StartCoroutine(kontrol.yanlisYapti());
    }

    [Sablon(72)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum72>(72);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E3EAF6"));
        Ui.Shape(sahne, "govde", 0, -110, 760, 1260, Color.Hex("#3B4A6B"), ImageShape.RoundedRectangle, 60);

        // the display keeps everything typed; long numbers shrink to fit
        var ekran = Ui.Shape(r, "ekran", 0, 340, 660, 180, Color.Hex("#CFE8D5"), ImageShape.RoundedRectangle, 24);
        s.infi = Ui.Label(ekran.Transform, "infi", "", 0, 0, 620, 160, 96, Tema.Metin, TextAnchor.MiddleRight);
        s.infi.BestFit = true;

        // 1-9 in three rows, then clear, 0 and OK
        for (int n = 1; n <= 9; n++)
        {
            // Each key needs its own copy: the lambdas would otherwise share n, and every key
            // would type 10, its value after the loop.
            int i = n;
            // Three keys to a row: 5 gives column 1 and row 1, so x = 0 and y = -70.
            float x = -220 + ((n - 1) % 3) * 220;
            float y = 130 - ((n - 1) / 3) * 200;
            string st = n.ToString(CultureInfo.InvariantCulture);
            Ui.Button(r, "tus" + st, st, x, y, 190, 170, Tema.Panel, 80, Tema.Metin).Wire(s, b => b.hesapMakBut(i));
        }
        var sil = Ui.Button(r, "silButton", "Sil", -220, -470, 190, 170, Tema.Hata, 64).Wire(s, b => b.silButton());
        s.silText = sil.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        Ui.Button(r, "tus0", "0", 0, -470, 190, 170, Tema.Panel, 80, Tema.Metin).Wire(s, b => b.hesapMakBut(0));
        var ok = Ui.Button(r, "okButton", "Tamam", 220, -470, 190, 170, Tema.Basari, 64).Wire(s, b => b.okButton());
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
