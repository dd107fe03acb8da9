namespace Kurnaz.Game;

/// <summary>
/// Three plates, one of them empty. The question leaves out the food; the missing word "salad" is itself
/// dragged onto the empty plate and fills it.
/// </summary>
public class bolum58 : bolumTemel
{
    public static bolum58? instance;
    public GameObject? trSalata, EnSalata;
    public GameObject? trBosluk, enBosluk;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Üç tabakta da                    olsun.";
        ipucu = "\"Salata\" kelimesini deneyebilirsin.";
        bolumSonuTebrik = "Şimdi hepsinde salata var.";
        soruEN = "Get               on all three plates.";
        ipucuEN = "Try the word 'salad'";
        bolumSonuTebrikEN = "Now all plates have salad on them!";
    }

    protected override void dilEtiketleri(int dil)
    {
        (dil == 1 ? trSalata : EnSalata)?.SetActive(true);
        (dil == 1 ? trBosluk : enBosluk)?.SetActive(true);
    }

    [Sablon(58)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum58>(58);
        var r = root.Transform;
        // the table fills the card: wooden boards and a cloth under the three plates
        var sahne = Ui.SceneCard(r, Color.Hex("#C98B52"));
        for (int i = 0; i < 6; i++)
            Ui.Shape(sahne, "tahta" + i, 0, 480 - i * 230, Tema.SahneW + 80, 8, Color.Hex("#B07540"));
        Ui.Shape(sahne, "ortu", 0, -155, 920, 980, Color.Hex("#E9F1FA"), ImageShape.RoundedRectangle, 30);
        foreach (var (x, y) in new[] { (-250f, 60f), (250f, 60f), (0f, -380f) })
            TabakKenari(sahne, x, y);

        var salata = Sprites.Get("salad");
        var dolu1 = tabak(r, "tabak1", -250, 60);
        Ui.Decor(dolu1.Transform, "salata1", "salad", 0, 0, 230);
        var dolu2 = tabak(r, "tabak2", 250, 60);
        Ui.Decor(dolu2.Transform, "salata2", "salad", 0, 0, 230);
        var bos = tabak(r, "bosTabak", 0, -380);
        bos.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;

        // the words sit on blanks that fill the gaps of the questions, one space from the words beside them
        s.trBosluk = SoruBoslugu.Kur(r, "trBosluk", TrSol, TrSag);
        s.enBosluk = SoruBoslugu.Kur(r, "enBosluk", EnSol, EnSag);
        s.trSalata = kelime(r, bos, salata, "trSalata", "salata", SoruBoslugu.Orta(TrSol, TrSag));
        s.EnSalata = kelime(r, bos, salata, "EnSalata", "salad", SoruBoslugu.Orta(EnSol, EnSag));
        return root;
    }

    // a plate's shadow and rim on the cloth; the plate's well (below) is what fills with salad
    private static void TabakKenari(Transform sahne, float x, float y)
    {
        Ui.Shape(sahne, "golge", x + 8, y - 12, 370, 370, Color.Hex("#B8C4D2"), ImageShape.Circle);
        var kenar = Ui.Shape(sahne, "kenar", x, y, 370, 370, Color.Hex("#F7F9FC"), ImageShape.Circle);
        kenar.OutlineWidth = 8; kenar.OutlineColor = Color.Hex("#AEB8C6");
    }

    private static Image tabak(Transform r, string ad, float x, float y)
    {
        var t = Ui.Shape(r, ad, x, y, 270, 270, Tema.Panel, ImageShape.Circle);
        t.OutlineWidth = 5; t.OutlineColor = Color.Hex("#D5DCE6");
        return t;
    }

    // the gaps as the question lays out: after "da" and before "olsun.", after "Get" and before "on"
    private const float TrSol = -20, TrSag = 197, EnSol = -238, EnSag = -82;

    private static GameObject kelime(Transform r, Image bos, Sprite? dolu, string ad, string yazi, float x)
    {
        var t = Ui.Label(r, ad, yazi, x, Tema.SoruY, 220, 80, 54, Tema.Birincil, bold: true);
        var go = t.GameObject;
        SahneIzni.SoruKelimesi(go);
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var k = go.AddComponent<bolum58_tutSurukle>();
        k.bosTabak = bos.GameObject;
        k.doluTabakSprite = dolu;
        go.SetActive(false);
        return go;
    }
}

/// <summary>The missing word: dropped on the empty plate it becomes the salad, anywhere else it darkens.</summary>
public class bolum58_tutSurukle : hedefeSurukle
{
    public GameObject? bosTabak;
    public Sprite? doluTabakSprite;


    protected override bool tutabilirMi => true;

    protected override void birakildi()
    {
        if (!oyunKontrol.oynanabilir) return;
        if (dogruMu)
        {
            if (bosTabak?.GetComponent<Image>() is { } img) img.Sprite = doluTabakSprite;
            bolum58.instance?.bolumBitti();
            GameObject.SetActive(false);
        }
        else if (GetComponentInChildren<Text>() is { } t)
        {
            t.Color = new Color(0, 0, 0, 1);
        }
    }
}
