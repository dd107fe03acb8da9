using System.Collections;

namespace Kurnaz.Game;

/// <summary>
/// A woman will only run after the man if he has something of hers: her bag, dragged to him, makes him run
/// off with it, and she follows.
/// </summary>
public class bolum82 : bolumTemel
{
    public static bolum82? instance;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Kadının adamın peşinden koşmasını sağla.";
        ipucu = "Çanta bir kadın için çok önemlidir.";
        bolumSonuTebrik = "Adamın başka şeçeneği yoktu.";
        soruEN = "Let the woman run after the man.";
        ipucuEN = "The bag is very important for a woman.";
        bolumSonuTebrikEN = "Although it looked like a snatch, the man had no choice. - 82";
    }

    [Sablon(82)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum82>(82);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E3F1FB"));
        // pavement from the house line down, a kerb, and the road along the bottom of the card
        Ui.Shape(sahne, "kaldirim", 0, -450, Tema.SahneW + 80, 760, Color.Hex("#C9C4BC"));
        Ui.Shape(sahne, "kaldirimKenar", 0, -78, Tema.SahneW + 80, 14, Color.Hex("#A9A39A"));
        Ui.Shape(sahne, "bordur", 0, -548, Tema.SahneW + 80, 26, Color.Hex("#A9A39A"));
        Ui.Shape(sahne, "yol", 0, -690, Tema.SahneW + 80, 260, Color.Hex("#5B6170"));
        for (int i = 0; i < 5; i++)
            Ui.Shape(sahne, "serit" + i, -400 + i * 200, -690, 110, 16, Color.Hex("#F2F2F2"), ImageShape.RoundedRectangle, 8);
        // the house and the tree stand at the back of the pavement, to the people's scale: far bigger than them
        Ui.Decor(sahne, "agac", "deciduous_tree", -390, 150, 470);
        Ui.Decor(sahne, "gunes", "sun", 40, 430, 140);
        Ui.Decor(sahne, "bulut", "cloud", -170, 430, 170);
        Ui.Decor(sahne, "ev", "house", 320, 145, 450);

        // the street: its own frame so the people run along it
        var sokak = Ui.Node(r, "sokak", 0, -390, Tema.SahneW, 600).Transform;
        var adam = Kisi(sokak, "adam", "man_standing", 259, 184);
        var kadin = Kisi(sokak, "kadin", "woman_standing", -260, 176);
        // she turns round to run after him, so she starts facing his way mirrored
        kadin.Transform.LocalScale = new Vector3(-1, 1, 1);
        var cantaResim = Ui.Picture(sokak, "canta", "handbag", -182, 128, 120);
        var canta = cantaResim.GameObject;
        // he runs off the screen with the bag
        SahneIzni.KartDisi(adam);
        SahneIzni.KartDisi(canta);
        canta.AddComponent<BoxCollider2D>().IsTrigger = true;
        canta.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var c = canta.AddComponent<bolum82_canta>();
        c.adam = adam;
        c.kadin = kadin;
        c.adamKosu = Sprites.Get("man_running");
        c.kadinKosu = Sprites.Get("woman_running");
        kadin.AddComponent<bolum82_kadin>().canta = canta;
        return root;
    }

    private static GameObject Kisi(Transform sokak, string ad, string sprite, float x, float y)
    {
        var img = Ui.Picture(sokak, ad, sprite, x, y, 420);
        img.RaycastTarget = false;
        var go = img.GameObject;
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        return go;
    }
}

/// <summary>The bag: dragged freely; let go on the man, he runs off with it.</summary>
public class bolum82_canta : tutSurukle
{
    public const float KosuSuresi = 1.2f, BitisBekleme = 1.5f;

    public bool cantayiKaptiMi;
    public GameObject? adam;
    public GameObject? kadin;
    public Sprite? adamKosu, kadinKosu;

    // the bag moves even while the controller's play flag is down
    protected override bool surukleyebilirMi => true;

    protected override void Start()
    {
        cantayiKaptiMi = false;
        tikpos = Isaretci.FareDunyaNoktasi();
        gopos = Transform.Position;
        ilkpos = Transform.LocalPosition;
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other == adam) cantayiKaptiMi = true;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        if (other == adam) cantayiKaptiMi = false;
    }

    protected override void birakildi()
    {
        if (!cantayiKaptiMi) return;
        cantayiKaptiMi = false;
        StartCoroutine(cantayiAlKac());
    }

    // the man has the bag and the report is still to come
    private bool kaciyor;

    /// <summary>Hidden while they run off (a screen opened over the level), the level finishes when shown again.</summary>
    protected override void OnEnable()
    {
        if (kaciyor) StartCoroutine(bitir());
    }

    private IEnumerator bitir()
    {
        yield return new WaitSeconds(BitisBekleme);
        kaciyor = false;
        bolum82.instance?.bolumBitti();
    }

    public IEnumerator cantayiAlKac()
    {
        kaciyor = true;
        Transform.LocalPosition = new Vector3(235.8f, 145.6f, 0);
        if (adam?.GetComponent<Image>() is { } ai && adamKosu is not null) ai.Sprite = adamKosu;
        if (kadin?.GetComponent<Image>() is { } ki && kadinKosu is not null) ki.Sprite = kadinKosu;
        if (kadin is not null)
        {
            var o = kadin.Transform.LocalScale;
            kadin.Transform.LocalScale = new Vector3(-o.X, o.Y, o.Z);
        }
        adam?.RectTransform?.AnchorMove(new Vector2(759, 184), KosuSuresi);
        RectTransform?.AnchorMove(new Vector2(735.8f, 145.5f), KosuSuresi);
        kadin?.RectTransform?.AnchorMove(new Vector2(243, 176), KosuSuresi);
        yield return bitir();
    }
}

/// <summary>The woman: her own bag may touch her; anything else reaching her is wrong.</summary>
public class bolum82_kadin : Component
{
    public GameObject? canta;

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other != canta) bolum82.instance?.yanlis();
    }
}
