namespace Kurnaz.Game;

/// <summary>
/// A sad woman on a bathroom scale, with a dumbbell, a band and a balloon lying about. Exercise is the
/// obvious cure; the balloon, handed to her, lifts her a little and the scale reads less.
/// </summary>
public class bolum85 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Kadının mutsuzluğunu çöz.";
        ipucu = "Tartı hep doğru tartmak zorunda değil.";
        bolumSonuTebrik = "Her halinle güzelsin.";
        soruEN = "Solve the woman's unhappiness.";
        ipucuEN = "You can try using the balloon!";
        bolumSonuTebrikEN = "Details do not go unnoticed - 85";
    }

    /// <summary>Something the player can pick up and drag onto the woman.</summary>
    internal static GameObject Esya(Transform r, string ad, string sprite, float x, float y, float boy) =>
        Tasinir(Ui.Picture(r, ad, sprite, x, y, boy).GameObject);

    private static GameObject Tasinir(GameObject go)
    {
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<tutSurukle>();
        return go;
    }

    [Sablon(85)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum85>(85);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FCE4EC"));
        Ui.Shape(sahne, "zemin", 0, -380, 1100, 440, Color.Hex("#E9C9A8"));

        // the scale under her feet, its readout the one thing she looks at
        var tarti = Ui.Shape(r, "tarti", -60, -200, 420, 90, Tema.Panel, ImageShape.RoundedRectangle, 30);
        tarti.OutlineWidth = 4; tarti.OutlineColor = Tema.PanelKenar;
        var ekran = Ui.Shape(tarti.Transform, "ekran", 0, 0, 180, 60, Color.Hex("#2E3A59"), ImageShape.RoundedRectangle, 12);
        var okuma = Ui.Label(ekran.Transform, "okuma", "78 kg", 0, 0, 170, 56, 40, Tema.Vurgu, bold: true);

        var kadinImg = Ui.Picture(r, "kadin", "woman", -60, 80, 420);
        var kadinShape = kadinImg.GameObject.AddComponent<BoxCollider2D>();
        kadinShape.IsTrigger = true;
        var yuz = Ui.Decor(kadinImg.Transform, "duygu", "sad", 150, 200, 110);
        var k = kadinImg.GameObject.AddComponent<bolum85_kadin>();
        k.hafifSprite = Sprites.Get("woman");
        k.tartiOkuma = okuma;
        k.duygu = yuz;
        k.mutluSprite = Sprites.Get("smile");

        // what lies about: drawn after her so they are picked up, not her
        k.dambil = Esya(r, "dambil", "muscle", 360, -420, 170);
        // an exercise band: a long rubber strip
        var bant = Ui.Shape(r, "bant", 380, -120, 240, 56, Color.Hex("#7BC67E"), ImageShape.RoundedRectangle, 28);
        bant.Transform.LocalRotation = 20;
        k.bant = Tasinir(bant.GameObject);
        k.balon = Esya(r, "balon", "balloon", -400, -430, 190);
        return root;
    }
}

/// <summary>The woman: the balloon makes her lighter, anything else brought to her is wrong.</summary>
public class bolum85_kadin : Component
{
    public GameObject? balon;
    public GameObject? dambil, bant;
    public Sprite? hafifSprite;
    // how her mood and the scale show the change
    public Text? tartiOkuma;
    public Image? duygu;
    public Sprite? mutluSprite;

    public const string HafifOkuma = "62 kg";
    public static readonly Vector3 BalonYeri = new(-152, 164, 0);

    private bool bitti;

    protected override void OnTriggerBegin(GameObject other)
    {
        if (bitti || oyunKontrol.instance is not { } k) return;
        if (other != balon || balon is null)
        {
            StartCoroutine(k.yanlisYapti());
            return;
        }
        bitti = true;
        var img = GetComponent<Image>();
        if (img is not null && hafifSprite is not null) img.Sprite = hafifSprite;
        if (balon.GetComponent<tutSurukle>() is { } surukle) EngineObject.Destroy(surukle);
        balon.Transform.LocalPosition = BalonYeri;
        if (tartiOkuma is not null) tartiOkuma.Value = HafifOkuma;
        if (duygu is not null && mutluSprite is not null) duygu.Sprite = mutluSprite;
        k.bolumBitti();
    }
}
