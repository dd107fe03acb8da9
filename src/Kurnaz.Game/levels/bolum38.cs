/*
 * Builds a board of four solved rows and one open row, while the expected answer goes to the base
 * class through Cevap and the answer area comes from the inherited cevapAlani.
 */
namespace Kurnaz.Game;

/// <summary>
/// Pairs of numbers and what they make: the product written first, then the sum (2 and 4 make 86). 3 and 6
/// make 189.
/// </summary>
public class bolum38 : yazilanCevap
{
    /// <summary>
    /// Has to match the last row of satirlar in sablon: 3 * 6 = 18, then 3 + 6 = 9, joined as text.
    /// Changing that row means changing this too.
    /// </summary>
    protected override string Cevap => "189";

    protected override void metinleriAta()
    {
        soru = "? yerine ne gelmelidir. ";
        ipucu = "Önce çarpımlar sonra toplamlar.";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor.";
        soruEN = "What should '?' be replaced with?.";
        ipucuEN = "Product and sum of two numbers";
        bolumSonuTebrikEN = "You are a math whiz!";
    }

    [Sablon(38)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum38>(38);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E4ECFA"));
        Ui.Decor(sahne, "beyin", "brain", 405, 468, 110);   // above the board's corner, not behind it
        var tahta = Ui.Panel(r, "tahta", 0, 30, 860, 720, Color.Hex("#2F4F46"), ImageShape.RoundedRectangle, 30);
        tahta.RaycastTarget = false;
        tahta.OutlineWidth = 14; tahta.OutlineColor = Color.Hex("#A0703C");
        string[] satirlar = { "2 + 4 = 86", "5 + 3 = 158", "4 + 7 = 2811", "6 + 2 = 128", "3 + 6 = ?" };
        // Rows sit 140 apart from y 280 down to -280; at 120 high they span 340 to -340, inside
        // the board's half height of 360. A sixth row would overflow.
        for (int i = 0; i < satirlar.Length; i++)
            Ui.Label(tahta.Transform, "satir" + i, satirlar[i], 0, 280 - i * 140, 760, 120, 84, Tema.MetinAcik, bold: true);
        cevapAlani(r, s, -560);
        return root;
    }
}
