namespace Kurnaz.Game;

/// <summary>
/// A sum whose right answer is missing from the choices. It is on the screen all the same: the 75 in the
/// level's own number label, which the player can tap.
/// </summary>
public class bolum75 : bolumTemel
{
    public GameObject? tr75, en75;

    protected override void metinleriAta()
    {
        soru = "? yerine ne gelmeli.";
        ipucu = "Ekranda doğru cevap var. Dikkatli bakmalısın.";
        bolumSonuTebrik = "Çok dikkatlisin.";
        soruEN = "What should '?' be replaced with?";
        ipucuEN = "Look closely! The answer is on the screen!";
        bolumSonuTebrikEN = "You did spot the answer.";
    }

    protected override void dilEtiketleri(int dil) => (dil == 1 ? tr75 : en75)?.SetActive(true);

    [Sablon(75)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum75>(75);
        var r = root.Transform;
        // a classroom: the sum in chalk on the board, the teacher's desk in front
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE2F0"));
        var cerceve = Ui.Shape(sahne, "cerceve", 0, 300, 920, 400, Color.Hex("#A1714A"), ImageShape.RoundedRectangle, 20);
        Ui.Shape(cerceve.Transform, "kara", 0, 0, 880, 360, Color.Hex("#2F5D50"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(sahne, "tebesirlik", 0, 92, 940, 26, Color.Hex("#8A5E3B"), ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "tebesir", 250, 112, 70, 16, Color.Hex("#FAFAFA"), ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "silgi", 340, 116, 110, 34, Color.Hex("#5D4037"), ImageShape.RoundedRectangle, 8);
        Ui.Label(r, "islem", "25 × 3 = ?", 0, 300, 860, 260, 130, Color.Hex("#F4F1E8"), bold: true);

        Ui.Shape(sahne, "masa", 0, -730, Tema.SahneW + 80, 200, Color.Hex("#8D5A3B"));
        Ui.Shape(sahne, "masaUst", 0, -612, Tema.SahneW + 80, 40, Color.Hex("#B5764A"));
        Ui.Decor(sahne, "elma", "apple", -330, -545, 100);
        Ui.Decor(sahne, "kitap", "book", 320, -540, 120);

        // none of the choices is the answer
        string[] secenekler = { "65", "70", "80", "85" };
        for (int i = 0; i < secenekler.Length; i++)
            Ui.Button(r, "secenek" + secenekler[i], secenekler[i], i % 2 == 0 ? -220 : 220, i < 2 ? -90 : -330, 380, 200,
                Tema.Ikincil, 110).Wire(s, b => b.yanlis());

        // the 75 in the number label, where each language draws it
        s.tr75 = sayi(r, s, "tr75", -55);
        s.en75 = sayi(r, s, "en75", 45);
        return root;
    }

    private static GameObject sayi(Transform r, bolum75 s, string ad, float x)
    {
        var alan = Ui.Panel(r, ad, x, Tema.EtiketY, 90, 70, Color.Clear);
        alan.GameObject.AddComponent<Button>().Wire(s, b => b.bolumBitti());
        alan.GameObject.SetActive(false);
        return alan.GameObject;
    }
}
