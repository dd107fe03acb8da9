using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// Fruits and vegetables side by side, each numbered by a tap. Only the fruits are to be ordered by size;
/// numbering a vegetable spoils the answer.
/// </summary>
public class bolum76 : bolumTemel
{
    public GameObject[] meyveler = [];
    public bool[] isaretlendiMi = [];
    public int sayac = 1;

    /// <summary>Fruit indices from the smallest to the largest.</summary>
    private static readonly int[] Sira = { 3, 0, 6, 2, 1 };

    protected override void metinleriAta()
    {
        soru = "Meyveleri küçükten büyüğe sırala.";
        ipucu = "Sadece meyveleri sıralamalısın sebzeleri değil.";
        bolumSonuTebrik = "Meyveleri yemeden iyice yıkamalısın.";
        soruEN = "Sort fruits from small to large.";
        ipucuEN = "You just need to sort the fruits, not the vegetables.";
        bolumSonuTebrikEN = "Nothing escapes your eyes. - 76";
    }

    private static Text? yazi(GameObject go) => go.GetComponentInChildren<Text>();

    public void meyveButton(int i)
    {
        if (i < 0 || i >= meyveler.Length || i >= isaretlendiMi.Length || isaretlendiMi[i]) return;
        if (yazi(meyveler[i]) is { } t)
        {
            t.Value = sayac.ToString(CultureInfo.InvariantCulture);
            if (t.Transform.Parent?.GameObject.GetComponent<Image>() is { } rozet) rozet.Color = Tema.Vurgu;
        }
        sayac++;
        isaretlendiMi[i] = true;
    }

    public Text? okText;

    protected override void dilEtiketleri(int dil)
    {
        if (okText is not null) okText.Value = Etiket.Tamam(dil);
    }

    public void okButton()
    {
        bool dogru = sayac == 6 && meyveler.Length >= 7;
        for (int k = 0; dogru && k < Sira.Length; k++)
            dogru = yazi(meyveler[Sira[k]])?.Value == (k + 1).ToString(CultureInfo.InvariantCulture);
        if (dogru) bolumBitti();
        else yanlis();
    }

    [Sablon(76)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum76>(76);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FDF1DC"));
        // a shelf on the wall and the counter below it, each item standing on one of them
        const float Raf = 230, Tezgah = -200;
        Ui.Shape(sahne, "raf", 0, Raf - 14, Tema.SahneW + 80, 28, Color.Hex("#A86F3F"));
        foreach (float x in new[] { -300f, 300f })
            Ui.Shape(sahne, "rafAyak", x, Raf - 60, 24, 70, Color.Hex("#8A5A2F"));
        Ui.Shape(sahne, "tezgah", 0, Tezgah - 320, Tema.SahneW + 80, 640, Color.Hex("#C98B55"));
        Ui.Shape(sahne, "tezgahUst", 0, Tezgah - 12, Tema.SahneW + 80, 24, Color.Hex("#A86F3F"));

        // drawn roughly to their real sizes, shuffled on the shelf and the counter
        (string sprite, float x, float boy, float zemin)[] yer =
        {
            ("strawberry", -110, 150, Raf),
            ("watermelon", -300, 290, Tezgah),
            ("pineapple", 310, 280, Tezgah),
            ("cherries", -340, 140, Raf),
            ("carrot", 120, 200, Raf),
            ("broccoli", 10, 240, Tezgah),
            ("apple", 350, 170, Raf),
        };
        // the melon slice sits high in its picture, so it comes down further to touch the counter
        var esyalar = yer.Select(e => (e.sprite, e.x, y: e.zemin + e.boy * (e.sprite == "watermelon" ? 0.3f : 0.46f), e.boy)).ToArray();
        s.meyveler = new GameObject[esyalar.Length];
        s.isaretlendiMi = new bool[esyalar.Length];
        for (int i = 0; i < esyalar.Length; i++)
        {
            int n = i;
            var (sprite, x, y, boy) = esyalar[i];
            var b = Ui.PictureButton(r, "meyve" + i, sprite, x, y, boy).Wire(s, z => z.meyveButton(n));
            // the badge shows once the item has its number
            var rozet = Ui.Shape(b.GameObject.Transform, "rozet", boy / 2 - 20, boy / 2 - 20, 80, 80, Color.Clear, ImageShape.Circle);
            rozet.RaycastTarget = true; // the badge over the picture's corner presses the item too
            Ui.Label(rozet.Transform, "numara", "", 0, 0, 76, 76, 48, Tema.Metin, bold: true);
            s.meyveler[i] = b.GameObject;
        }
        var ok = Ui.Button(r, "okButton", "Tamam", 0, -600, 380, 140, Tema.Basari, 64).Wire(s, b => b.okButton());
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
