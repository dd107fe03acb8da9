namespace Kurnaz.Game;

/// <summary>
/// The girl sleeps on in a dark room. Ringing the alarm clock at her does not help: she only wakes once the
/// light is switched on at the wall.
/// </summary>
public class bolum55 : bolumTemel
{
    public GameObject? lamba;
    public Sprite? yananLamba;
    public GameObject? kiz;
    public Sprite? uyanikKiz;
    public GameObject? silik;
    public Image? saat;
    public bool lambayaBasildiMi;

    /// <summary>The darkness fade, then a pause before she opens her eyes, then one before the level ends.</summary>
    public const float SonmeSuresi = 0.25f, UyanmaBekleme = 0.1f, BitisBekleme = 0.3f;

    protected override void metinleriAta()
    {
        soru = "Küçük kız okula geç kaldı onu uyandır.";
        ipucu = "İçerisi çok karanlık.";
        bolumSonuTebrik = "Günaydın ufaklık.";
        soruEN = "Help the little one to wake up!";
        ipucuEN = "It is too dark for her!";
        bolumSonuTebrikEN = "Good Morning";
    }

    public void lambaKapatButton()
    {
        if (lambayaBasildiMi) return;
        lambayaBasildiMi = true;
        if (lamba?.GetComponent<Image>() is { } l)
        {
            l.Sprite = yananLamba;
            l.Color = Color.White;
        }
        StartCoroutine(azBekle());
    }

    // the lamp is off and the report is still to come
    private bool uyaniyor;

    /// <summary>Hidden while she wakes (a screen opened over the level), the level finishes when shown again.</summary>
    protected override void OnEnable()
    {
        if (uyaniyor) StartCoroutine(azBekle());
    }

    public IEnumerator azBekle()
    {
        uyaniyor = true;
        if (silik?.GetComponent<Image>() is { } s) s.Fade(s.Color.WithAlpha(0), SonmeSuresi);
        saat?.Fade(Color.White, SonmeSuresi);
        yield return new WaitSeconds(UyanmaBekleme);
        if (kiz?.GetComponent<Image>() is { } k) k.Sprite = uyanikKiz;
        yield return new WaitSeconds(BitisBekleme);
        uyaniyor = false;
        bolumBitti();
    }

    [Sablon(55)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum55>(55);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#F3D9B1"));
        Ui.Shape(sahne, "zemin", 0, -610, Tema.SahneW + 80, 380, Color.Hex("#C89B6D"));
        Ui.Shape(sahne, "hali", -60, -690, 640, 110, Color.Hex("#9FA8DA"), ImageShape.Ellipse);
        Ui.Shape(sahne, "supurgelik", 0, -425, Tema.SahneW + 80, 18, Color.Hex("#FFF3E0"));
        Ui.Shape(sahne, "perdeSol", 150, 255, 70, 360, Color.Hex("#E57373"), ImageShape.RoundedRectangle, 20);
        Ui.Shape(sahne, "perdeSag", 450, 255, 70, 360, Color.Hex("#E57373"), ImageShape.RoundedRectangle, 20);
        var pencere = Ui.Shape(sahne, "pencere", 300, 250, 260, 300, Color.Hex("#2C3E66"), ImageShape.RoundedRectangle, 20);
        pencere.OutlineWidth = 14; pencere.OutlineColor = Color.White;
        Ui.Decor(pencere.Transform, "ay", "crescent_moon", 20, 40, 120);
        Ui.Shape(sahne, "kornis", 300, 440, 400, 14, Color.Hex("#8D5A3B"), ImageShape.RoundedRectangle, 7);

        // the ceiling lamp, still off
        Ui.Shape(sahne, "kablo", -80, 480, 8, 140, Color.Hex("#555555"));
        var lamba = Ui.Picture(sahne, "lamba", "light_bulb", -80, 350, 150);
        lamba.RaycastTarget = false;
        lamba.Transform.LocalRotation = 180;
        lamba.Color = Color.Hex("#8A8A8A");
        s.lamba = lamba.GameObject;
        s.yananLamba = Sprites.Get("light_bulb");

        // the girl asleep in her bed, her hair spread on the pillow; the clock must not be dropped on her
        var (bas, _) = AhsapYatak.Kur(sahne, -170, -560, 620, Color.Hex("#F48FB1"), dolu: true);
        const float Yuz = 158;
        Figur.KizSaci(sahne, bas, Yuz);
        var kiz = Ui.Decor(sahne, "kiz", "sleeping", bas.X, bas.Y, Yuz);
        var kc = kiz.GameObject.AddComponent<BoxCollider2D>();
        kc.IsTrigger = true;
        // her whole length under the blanket, not the face alone
        kc.AutoSize = false;
        kc.Size = new Vector2(500, Yuz);
        kc.Offset = new Vector2(170, 0);
        s.kiz = kiz.GameObject;
        s.uyanikKiz = Sprites.Get("girl");

        var silik = Ui.Shape(sahne, "silik", 0, Tema.SahneY, Tema.SahneW + 40, Tema.SahneH + 40, new Color(0.03f, 0.04f, 0.12f, 0.62f));
        s.silik = silik.GameObject;
        // the switch glows faintly in the dark
        var anahtar = Ui.Panel(r, "lambaButton", -400, 150, 100, 150, Color.Hex("#F5F1E6"), ImageShape.RoundedRectangle, 18);
        anahtar.OutlineWidth = 4; anahtar.OutlineColor = Color.Hex("#C9C2AE");
        Ui.Shape(anahtar.Transform, "tik", 0, -20, 44, 70, Color.Hex("#D8D0BC"), ImageShape.RoundedRectangle, 10);
        anahtar.GameObject.AddComponent<Button>().Wire(s, b => b.lambaKapatButton());

        // the alarm clock on the floor, to be tried first; as dim as the room until the light comes on
        var saat = Ui.Picture(r, "saat", "alarm_clock", 360, -580, 160);
        saat.Color = KaranlikSaat;
        s.saat = saat;
        var sc = saat.GameObject.AddComponent<BoxCollider2D>();
        sc.IsTrigger = true;
        saat.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        saat.GameObject.AddComponent<bolum55_tutSurukle>();
        return root;
    }

    private static readonly Color KaranlikSaat = Color.Hex("#6E7189");
}

/// <summary>The alarm clock of level 55: moves with the pointer at any time; dropped on a trigger area it is a wrong answer.</summary>
public class bolum55_tutSurukle : tutSurukle
{
    public bool temasEttiMi;

    protected override bool surukleyebilirMi => true;
    protected override float? suruklemeZ => 0;

    protected override void birakildi()
    {
        if (temasEttiMi && oyunKontrol.instance is { } k) StartCoroutine(k.yanlisYapti());
    }

    protected override void OnTriggerBegin(GameObject other) => temasEttiMi = true;
    protected override void OnTriggerEnd(GameObject other) => temasEttiMi = false;
}
