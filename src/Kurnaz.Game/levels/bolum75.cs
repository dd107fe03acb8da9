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
        var sahne = Ui.SceneCard(r, Color.Hex("#FFF8E1"));

        var kart = Ui.Shape(sahne, "kart", 0, 280, 900, 300, Tema.Panel, ImageShape.RoundedRectangle, 40);
        kart.OutlineWidth = 6; kart.OutlineColor = Tema.PanelKenar;
        Ui.Label(r, "islem", "25 × 3 = ?", 0, 280, 860, 260, 130, Tema.Metin, bold: true);

        // none of the choices is the answer
        string[] secenekler = { "65", "70", "80", "85" };
        for (int i = 0; i < secenekler.Length; i++)
            Ui.Button(r, "secenek" + secenekler[i], secenekler[i], i % 2 == 0 ? -220 : 220, i < 2 ? -100 : -380, 380, 220,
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
