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
        Ui.Shape(sahne, "kaldirim", 0, -420, Tema.SahneW, 760, Color.Hex("#C9C4BC"));
        Ui.Decor(sahne, "agac", "deciduous_tree", -360, 180, 280);
        Ui.Decor(sahne, "ev", "house", 330, 200, 260);

        // the street: its own frame so the people run along it
        var sokak = Ui.Node(r, "sokak", 0, -380, Tema.SahneW, 600).Transform;
        var adam = Kisi(sokak, "adam", "man", 259, 184);
        var kadin = Kisi(sokak, "kadin", "woman", -260, 176);
        var cantaResim = Ui.Picture(sokak, "canta", "handbag", -170, 110, 120);
        var canta = cantaResim.GameObject;
        canta.AddComponent<BoxCollider2D>().IsTrigger = true;
        canta.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var c = canta.AddComponent<bolum82_canta>();
        c.adam = adam;
        c.kadin = kadin;
        kadin.AddComponent<bolum82_kadin>().canta = canta;
        return root;
    }

    private static GameObject Kisi(Transform sokak, string ad, string sprite, float x, float y)
    {
        var img = Ui.Picture(sokak, ad, sprite, x, y, 260);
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

    public Vector3 ilkpos;
    public bool cantayiKaptiMi;
    public GameObject? adam;
    public GameObject? kadin;

    // the bag moves even while the controller's play flag is down
    protected override bool surukleyebilirMi => true;

    protected override void Start()
    {
        cantayiKaptiMi = false;
        tikpos = Isaretci.FareDunyaNoktasi();
        gopos = Transform.Position;
        ilkpos = Transform.LocalPosition;
    }

    protected override void basildi() => ilkpos = Transform.LocalPosition;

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
