namespace Kurnaz.Game;

/// <summary>
/// Viruses fly at the globe for 50 seconds. The question misses its verb, and that word itself is the answer:
/// dragged onto the globe it becomes a shield that sends every virus back.
/// </summary>
public class bolum69 : bolumTemel
{
    public static bolum69? instance;
    public float dayanmasiGerekenSure = 50;
    public Text? geriSayimText;
    public GameObject? dunya;
    public Transform?[] spawnPoints = Array.Empty<Transform?>();
    public GameObject? koronaSablon;
    public bool bolumBittiMi;
    public float koronaUretmeZamani;
    public int kacKoronaUretilecek = 2;
    public List<GameObject> koronalar = new();
    public GameObject? trKoru, enKoru;
    public GameObject? trBosluk, enBosluk;
    /// <summary>Where the viruses fly, inside the level: the scene card clips them to the play area.</summary>
    public Transform? koronaAlani;

    public const float DalgaAraligi = 1f;

    protected override void hazirlik()
    {
        instance = this;
        Time.TimeScale = 1;
        // every attempt earns its own shield: a fresh globe is bare, as it looks
        bolum69_dunya.kalkanVarMi = false;
    }

    protected override void metinleriAta()
    {
        soru = "Dünyayı koronadan            .";
        ipucu = "'Koruma'ya ihtiyacın var.";
        bolumSonuTebrik = "Dünyayı kurtardın.";
        soruEN = "                    the world from corona virus.";
        ipucuEN = "You need 'protection'";
        bolumSonuTebrikEN = "You saved the world.";
    }

    protected override void dilEtiketleri(int dil)
    {
        trKoru?.SetActive(dil == 1);
        enKoru?.SetActive(dil == 2);
        (dil == 1 ? trBosluk : enBosluk)?.SetActive(true);
    }

    protected override void kurulum() => koronaUretmeZamani = Time.GameTime;

    private int yazilanSaniye = int.MinValue;

    protected override void Update()
    {
        dayanmasiGerekenSure -= Time.DeltaTime;
        // the count is written again only when its whole second changes
        int saniye = (int)dayanmasiGerekenSure;
        if (geriSayimText is not null && (saniye != yazilanSaniye || geriSayimText.Value.Length == 0))
        {
            geriSayimText.Value = saniye.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yazilanSaniye = saniye;
        }
        if (geriSayimText?.Value == "0" && !bolumBittiMi)
        {
            bolumBittiMi = true;
            foreach (var k in koronalar)
                if (k != null) EngineObject.Destroy(k);
            bolumBitti();
        }
        if (bolumBittiMi) return;
        if (Time.GameTime - koronaUretmeZamani > DalgaAraligi)
        {
            koronaUret(kacKoronaUretilecek);
            kacKoronaUretilecek++;
            koronaUretmeZamani = Time.GameTime;
        }
    }

    public void koronaUret(int kacKorona)
    {
        if (koronaSablon is null || spawnPoints.Length == 0) return;
        for (int i = 0; i < kacKorona; i++)
        {
            var nokta = spawnPoints[Rng.Range(0, spawnPoints.Length)];
            if (nokta is null) continue;
            var k = EngineObject.Instantiate(koronaSablon, koronaAlani ?? Transform);
            k.Transform.Position = nokta.Position;
            k.Transform.LocalRotation = 0;
            koronalar.Add(k);
        }
    }

    [Sablon(69)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum69>(69);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#0B1433"));
        (float x, float y, float boy)[] yildizlar = { (-420, 420, 40), (-150, 470, 26), (330, 380, 34), (430, -200, 28), (-380, -300, 30), (200, -560, 36), (-220, -700, 24),
            (120, 250, 22), (-440, 120, 26), (440, 60, 20), (-120, 90, 18) };
        for (int i = 0; i < yildizlar.Length; i++)
            Ui.Shape(sahne, "yildiz" + i, yildizlar[i].x, yildizlar[i].y, yildizlar[i].boy, yildizlar[i].boy, Color.Hex("#FFF7C2"), ImageShape.Circle);

        // far off, a ringed planet and the Moon
        Ui.Decor(sahne, "gezegen", "ringed_planet", 330, 200, 170);
        Ui.Decor(sahne, "ay", "full_moon", -330, -560, 120);
        s.geriSayimText = Ui.Label(r, "geriSayimText", "50", 0, 420, 300, 140, 110, Tema.MetinAcik, bold: true);

        var dunyaResim = Ui.Decor(r, "dunya", "earth", 0, -140, 300);
        var dunya = dunyaResim.GameObject;
        dunya.AddComponent<CircleCollider2D>().IsTrigger = true;
        dunya.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        dunya.AddComponent<bolum69_dunya>();
        s.dunya = dunya;
        var kalkanli = Sprites.Get("shield");

        // spawn points well outside the card, so the first wave takes a moment to arrive
        (float x, float y)[] noktalar = { (-900, 700), (900, 700), (-1000, -140), (1000, -140), (-900, -980), (900, -980), (0, -1100) };
        s.spawnPoints = new Transform?[noktalar.Length];
        for (int i = 0; i < noktalar.Length; i++)
            s.spawnPoints[i] = Ui.Node(r, "spawn" + i, noktalar[i].x, noktalar[i].y, 10, 10).Transform;
        s.koronaAlani = sahne;

        var sablon = GameObject.Template("korona");
        sablon.RectTransform!.SizeDelta = new Vector2(120, 120);
        sablon.AddComponent<Image>().Sprite = Sprites.Get("virus");
        sablon.AddComponent<CircleCollider2D>();
        sablon.AddComponent<bolum69_korona>();
        sablon.Tag = "GameController";
        s.koronaSablon = sablon;

        // the words sit on blanks in the gaps: the Turkish one a space after "koronadan", meeting the full
        // stop; the English one opens its line, a space before "the"
        s.trBosluk = SoruBoslugu.Kur(r, "trBosluk", TrSol, TrSag);
        s.enBosluk = SoruBoslugu.Kur(r, "enBosluk", EnSol, EnSag);
        s.trKoru = Kelime(r, "trKoru", "koru", SoruBoslugu.Orta(TrSol, TrSag), dunya, kalkanli);
        s.enKoru = Kelime(r, "enKoru", "Protect", SoruBoslugu.Orta(EnSol, EnSag), dunya, kalkanli);
        return root;
    }

    private const float TrSol = 141, TrSag = 271, EnSol = -493, EnSag = -310;

    /// <summary>The missing word, set into the question's gap and draggable from there.</summary>
    private static GameObject Kelime(Transform r, string ad, string yazi, float x, GameObject dunya, Sprite? kalkanli)
    {
        var t = Ui.Label(r, ad, yazi, x, Tema.SoruY, 180, 90, 54, Tema.Birincil, bold: true);
        var go = t.GameObject;
        SahneIzni.SoruKelimesi(go);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var k = go.AddComponent<bolum69_koruButton>();
        k.dunya = dunya;
        k.kalkanliDunya = kalkanli;
        go.SetActive(false);
        return go;
    }
}

/// <summary>The globe: a virus that reaches it bare ends the level; a shielded globe sends it back.</summary>
public class bolum69_dunya : Component
{
    public static bool kalkanVarMi;
    public GameObject? koronaSablon;

    protected override void OnTriggerBegin(GameObject other)
    {
        Log.Write("dunyayagirdi");
        if (other.Tag != "GameController") return;
        if (kalkanVarMi)
        {
            if (other.GetComponent<bolum69_korona>() is { } k) k.speed = -k.speed;
            if (other.GetComponent<CircleCollider2D>() is { } c) EngineObject.Destroy(c);
        }
        else
        {
            Time.TimeScale = 0;
            bolum69.instance?.yanlis();
        }
    }
}

/// <summary>A virus: flies straight at the globe, slower the later it comes.</summary>
public class bolum69_korona : Component
{
    public float speed;

    protected override void Start() =>
        speed = Rng.Range(0.12f, 0.3f) * ((bolum69.instance?.dayanmasiGerekenSure ?? 0) / 2.3f);

    protected override void Update()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true }) return;
        if (bolum69.instance?.dunya is not { } d) return;
        var p = Transform.Position;
        var hedef = d.Transform.Position;
        var fark = new Vector2(hedef.X - p.X, hedef.Y - p.Y);
        float mesafe = MathF.Sqrt(fark.X * fark.X + fark.Y * fark.Y);
        float adim = speed * Time.DeltaTime;
        if (mesafe < 1e-5f) return;
        // toward the globe, never past it; a negative step flies away
        if (adim > mesafe) adim = mesafe;
        Transform.Position = new Vector3(p.X + fark.X / mesafe * adim, p.Y + fark.Y / mesafe * adim, p.Z);
    }
}

/// <summary>The missing word: dragged onto the globe while held, it shields it.</summary>
public class bolum69_koruButton : tutSurukle
{
    public Sprite? kalkanliDunya;
    public GameObject? dunya;
    public bool butonaTiklandiMi;

    protected override void basildi() => butonaTiklandiMi = true;

    protected override void birakildi() => butonaTiklandiMi = false;

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other != dunya || !butonaTiklandiMi || dunya is null) return;
        bolum69_dunya.kalkanVarMi = true;
        if (dunya.GetComponent<Image>() is { } img) img.Sprite = kalkanliDunya;
        // the shield reaches the picture's corners: the viruses turn back where it is drawn
        if (dunya.GetComponent<CircleCollider2D>() is { } c && dunya.RectTransform is { } rt)
        {
            c.AutoSize = false;
            c.Radius = rt.Size.Length() / 2;
        }
        GameObject.SetActive(false);
    }
}
