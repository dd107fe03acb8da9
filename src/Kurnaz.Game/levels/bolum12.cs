/*
 * Sets up a round of throwing things into a bin, where the question text is itself one of the
 * things. The constructor sets how many objects must go, and sablon registers that many through
 * Atilacak, all with the same bin from Kur.
 */
namespace Kurnaz.Game;

/// <summary>
/// "Put everything in the trash": six pieces of rubbish around a bin, and the question itself is the seventh.
/// </summary>
public class bolum12 : copeAtmaBolumu
{
    public static bolum12? instance;

    /// <summary>
    /// Six entries in coplar plus the question text make 7; keep this equal to the number of
    /// objects passed to Atilacak.
    /// </summary>
    public bolum12() => kacNesneAtilacak = 7;

    protected override void hazirlik()
    {
        instance = this;
        oyunBittiMi = false;
    }

    protected override void metinleriAta()
    {
        soru = "Her şeyi çöpe at";
        ipucu = "Her şeyi attığına emin misin ?";
        bolumSonuTebrik = "Temizlik iyidir.";
        soruEN = "Put everything in the trash.";
        ipucuEN = "Are you forgetting the sentence?";
        bolumSonuTebrikEN = "You are really paying attention today.";
    }

    [Sablon(12)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum12>(12);
        var kutu = Kur(root, Color.Hex("#E3F4E8"));
        Atilacak(root, kutu, s.bolumSorusuText!.GameObject);
        (string sprite, float x, float y, float size, float donus)[] coplar =
        {
            ("banana", -330, 320, 170, -20), ("apple", 310, 330, 150, 15), ("envelope", -360, -60, 170, 10),
            ("bone", 350, -40, 160, 35), ("package", -300, -460, 170, -8), ("shoe", 330, -470, 170, 20),
        };
        // Takes each piece's position and size but not its rotation, and runs before the pictures
        // are created.
        Raflar(root, coplar.Select(c => (c.x, c.y, c.size)));
        foreach (var (sprite, x, y, size, donus) in coplar)
            Atilacak(root, kutu, Ui.Picture(root.Transform, sprite, sprite, x, y, size).GameObject).Transform.LocalRotation = donus;
        OneAl(s);
        return root;
    }
}
