/*
 * Sets up a bin round in which two texts of the level's own frame, the question and the level
 * number, must be thrown away with the drawn rubbish. The constructor's count has to agree with
 * what sablon registers through Atilacak.
 */
namespace Kurnaz.Game;

/// <summary>
/// "Put everything in the trash" once more: six pieces of rubbish, the question, and this time the level number
/// label too.
/// </summary>
public class bolum13 : copeAtmaBolumu
{
    public static bolum13? instance;

    /// <summary>
    /// Six entries in coplar, the question and the number label: 6 + 2 = 8.
    /// </summary>
    public bolum13() => kacNesneAtilacak = 8;

    protected override void hazirlik()
    {
        instance = this;
        oyunBittiMi = false;
    }

    protected override void metinleriAta()
    {
        soru = "Her şeyi çöpe at";
        ipucu = "Hala eksik var, dikkatli bak !";
        bolumSonuTebrik = "Ortalığı güzel temizledin.";
        soruEN = "Put everything in the trash.";
        ipucuEN = "Well, how about the Level Number?";
        bolumSonuTebrikEN = "You're learning fast!";
    }

    /// <summary>
    /// This level is registered as 18 although the class is named bolum13; the attribute and the
    /// Yeni call carry the same number, so change them together.
    /// </summary>
    [Sablon(18)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum13>(18);
        var kutu = Kur(root, Color.Hex("#FCEBDD"));
        Atilacak(root, kutu, s.bolumSorusuText!.GameObject);
        Atilacak(root, kutu, s.bolumNoText!.GameObject);
        (string sprite, float x, float y, float size, float donus)[] coplar =
        {
            ("fish", -330, 330, 170, 25), ("egg", 320, 310, 140, -10), ("pizza", -370, -40, 160, -15),
            ("cookie", 360, -60, 150, 0), ("tshirt", -310, -470, 170, 12), ("bucket", 320, -460, 160, -18),
        };
        Raflar(root, coplar.Select(c => (c.x, c.y, c.size)));
        foreach (var (sprite, x, y, size, donus) in coplar)
            Atilacak(root, kutu, Ui.Picture(root.Transform, sprite, sprite, x, y, size).GameObject).Transform.LocalRotation = donus;
        // Comes last, once both texts and the six pictures have been registered.
        OneAl(s);
        return root;
    }
}
