namespace Kurnaz.Game;

/// <summary>
/// Four sums on the board, every one of them right. What is "wrong" is the word in the question, and that
/// word is the answer button.
/// </summary>
public class bolum17 : bolumTemel
{
    public GameObject? trHataBut, enHataBut;

    protected override void metinleriAta()
    {
        soru = "Hangisinde hata var?";
        ipucu = "Bence \"hata\"yı yanlış yerde arıyorsun.";
        bolumSonuTebrik = "Hepsini çözmedin değil mi?";
        soruEN = "Which is wrong?";
        ipucuEN = "Find the word wrong!";
        bolumSonuTebrikEN = "You are getting a hang of it!";
    }

    protected override void dilEtiketleri(int dil) => (dil == 1 ? trHataBut : enHataBut)?.SetActive(true);

    [Sablon(17)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum17>(17);
        var r = root.Transform;

        // invisible buttons over the word: "hata" is the second word of the Turkish line, "wrong" the last of the English
        s.trHataBut = BolumKalibi.CozenKelime(r, s, "trHataBut", 73, 115, kelimeTR: "hata");
        s.enHataBut = BolumKalibi.CozenKelime(r, s, "enHataBut", 83, 150, kelimeEN: "wrong");

        var sahne = Ui.SceneCard(r, Color.Hex("#2F5D50"));
        Ui.Shape(sahne, "cerceve", 0, -130, 940, 1220, Color.Hex("#A8743F"), ImageShape.RoundedRectangle, 30);
        Ui.Shape(sahne, "tahta", 0, -130, 890, 1170, Color.Hex("#2F5D50"), ImageShape.RoundedRectangle, 20);
        Ui.Decor(sahne, "tebesir", "pencil", 360, -690, 110);

        string[] islemler = { "7 + 5 = 12", "9 × 3 = 27", "15 − 8 = 7", "36 ÷ 4 = 9" };
        for (int i = 0; i < islemler.Length; i++)
        {
            var b = Ui.Button(r, "islem" + (i + 1), islemler[i], 0, 300 - i * 250, 700, 180, Color.Hex("#3F7A68"), 78);
            b.Wire(s, k => k.yanlis());
        }
        return root;
    }
}
