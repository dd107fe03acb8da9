/*
 * Builds a calculator puzzle and judges the typed answer. The text of infi is the only input
 * state: digit keys append to it, the clear key empties it, and the equals key compares it with
 * Cevap and reports the level as solved or wrong. sablon creates the display before the keys and
 * stores it in the level component, which the key handlers then work on.
 */
namespace Kurnaz.Game;

/// <summary>
/// A row of small numbers over a calculator. The three largest numbers on screen are not in the row but on the
/// calculator's own keys: 9 + 8 + 7 = 24.
/// </summary>
public class bolum51 : bolumTemel
{
    public Text? infi;
    public Text? silText;

    /// <summary>
    /// Depends on both the keys and Sayilar: the row alone would give 6 + 5 + 4 = 15, and a number
    /// above 7 added to it would make 24 wrong.
    /// </summary>
    public const string Cevap = "24";
    /// <summary>The numbers in the row: all smaller than the calculator's 7, 8 and 9.</summary>
    public static readonly int[] Sayilar = { 4, 1, 6, 2, 5, 3 };

    protected override void metinleriAta()
    {
        soru = "Aşağıdaki en büyük 3 sayının toplamı kaçtır ?";
        ipucu = "Hesap makinesine de bak.";
        bolumSonuTebrik = "Çok dikkatlisin.";
        soruEN = "What is the sum of the largest three numbers below? ";
        ipucuEN = "The calculator also has numbers.";
        bolumSonuTebrikEN = "You did catch this one!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && silText is not null) silText.text = "C";
    }

    public void hesapMakTus(int i)
    {
        // Appends with no limit on length, so leading zeros stay in the text.
        if (infi is not null) infi.text += i.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void temizleButton()
    {
        if (infi is not null) infi.text = "";
    }

    public void okButton()
    {
        // Compares text, not value: "024" or an empty display counts as wrong.
        if (string.Equals(infi?.text, Cevap, StringComparison.Ordinal)) bolumBitti();
        else yanlis();
    }

    private static readonly Color Govde = Color.Hex("#3A4256");
    private static readonly Color Tus = Color.Hex("#E8ECF4");

    [Sablon(51)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum51>(51);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#EAF3FF"));

        // the row the question points at
        Ui.Shape(sahne, "seritZemin", 0, 430, 960, 150, Tema.Panel, ImageShape.RoundedRectangle, 40);
        // Six numbers spaced 160 apart run from x -400 to 400; a seventh would land at 560,
        // outside the 960 wide strip.
        for (int i = 0; i < Sayilar.Length; i++)
            Ui.Label(r, "sayi" + (i + 1), Sayilar[i].ToString(System.Globalization.CultureInfo.InvariantCulture), -400 + i * 160, 430, 130, 130, 96, Tema.Metin, bold: true);

        // the calculator
        var govde = Ui.Shape(r, "hesapMakinesi", 0, -270, 640, 940, Govde, ImageShape.RoundedRectangle, 60);
        var g = govde.Transform;
        Ui.Shape(g, "ekran", 0, 350, 560, 150, Color.Hex("#CFE8C8"), ImageShape.RoundedRectangle, 24);
        var infi = Ui.Label(g, "infi", "", 0, 350, 520, 130, 84, Tema.Metin, TextAnchor.MiddleRight, bold: true);
        infi.BestFit = true;
        s.infi = infi;

        const float aralik = 170, ustY = 170;
        int[] sira = { 7, 8, 9, 4, 5, 6, 1, 2, 3 };
        for (int k = 0; k < sira.Length; k++)
        {
            // A copy for each pass, because the handler runs after the loop, when k is already 9
            // and sira[k] would be out of range.
            int rakam = sira[k];
            // Integer division gives the row and the remainder the column: k = 5 (key 6) lands at
            // x 170, y 170 - 170 = 0.
            var tus = Ui.Button(g, "tus" + rakam, rakam.ToString(System.Globalization.CultureInfo.InvariantCulture), (k % 3 - 1) * aralik, ustY - k / 3 * aralik,
                150, 150, Tus, 72, Tema.Metin);
            tus.Wire(s, b => b.hesapMakTus(rakam));
        }
        // The fourth row, under the three digit rows: 170 - 510 = -340.
        float altY = ustY - 3 * aralik;
        var sil = Ui.Button(g, "silButton", "Sil", -aralik, altY, 150, 150, Tema.Hata, 60);
        sil.Wire(s, b => b.temizleButton());
        // Relies on the label being the button's first child; dilEtiketleri changes it later.
        s.silText = sil.GameObject.Transform.GetChild(0).GameObject.GetComponent<Text>();
        Ui.Button(g, "tus0", "0", 0, altY, 150, 150, Tus, 72, Tema.Metin).Wire(s, b => b.hesapMakTus(0));
        Ui.Button(g, "okButton", "=", aralik, altY, 150, 150, Tema.Basari, 80).Wire(s, b => b.okButton());
        return root;
    }
}
