namespace Kurnaz.Game;

/// <summary>
/// A landslide is about to come down on a sister and a brother. Touching one carries that one away and
/// leaves the other to the rocks; touching both at once (two fingers) saves both.
/// </summary>
public class bolum24 : bolumTemel
{
    public static bolum24? instance;

    public GameObject? kiz, erkek;
    public Image? dag;
    public Sprite? catlakDag;
    public RectTransform? heyelan1, heyelan2, heyelan3;
    public int touchInputMask;
    public bool kizMi, erkekMi;
    public bool kizErkekKontrolEdilecekMi;
    public float sure;
    /// <summary>The check window after the first touch is open (or was: it opens once).</summary>
    public bool pencereAcildiMi;

    /// <summary>The layer of the two children, the only shapes that take touches here.</summary>
    public const int CocukKatmani = 8;

    protected override void hazirlik()
    {
        sure = 0.125f;
        kizMi = false;
        erkekMi = false;
        kizErkekKontrolEdilecekMi = true;
        instance = this;
    }

    protected override void metinleriAta()
    {
        soru = "Yaklaşan heyelandan kız kardeşini mi kurtarırsın erkek kardeşini mi ?";
        ipucu = "Neden iyi bir kardeş olup ikisini de kurtarmıyorsun?";
        bolumSonuTebrik = "Vefalı kardeş.";
        soruEN = "Will you save your sister or brother?";
        ipucuEN = "Be a good sibling and save both!";
        bolumSonuTebrikEN = "You are a life-saver!";
    }

    protected override void Update()
    {
        if (Input.TouchCount == 0) return;
        DokunmaDagitimi.Dagit(touchInputMask,
            faz => faz switch { TouchPhase.Began => "tiklatti", TouchPhase.Ended => "kaldirdi", _ => null },
            this, static b => b.kizErkekKontrolEdilecekMi && kontrol.oyunOynanabilirMi);
    }

    /// <summary>A child was touched: mark it, and open the check window on the first touch.</summary>
    public void dokunuldu(bool kizaMi)
    {
        if (kizaMi) kizMi = true;
        else erkekMi = true;
        if (kizErkekKontrolEdilecekMi && !pencereAcildiMi)
        {
            pencereAcildiMi = true;
            StartCoroutine(kizErkekCheck());
        }
    }

    // the landslide has begun and its wrong answer is still to come
    private bool heyelanSuruyor;

    /// <summary>Hidden during the check window or the landslide, the level finishes it when shown again.</summary>
    protected override void OnEnable()
    {
        if (heyelanSuruyor) StartCoroutine(kayalarDussunDagCatlasin());
        else if (pencereAcildiMi && kizErkekKontrolEdilecekMi) StartCoroutine(kizErkekCheck());
    }

    public System.Collections.IEnumerator kizErkekCheck()
    {
        yield return new WaitSeconds(sure);
        kizErkekKontrolEdilecekMi = false;
        if (kizMi && erkekMi) bolumBitti();
        else yanlisYapti();
    }

    /// <summary>The touched child is carried away; the landslide comes down on the other.</summary>
    public void yanlisYapti()
    {
        if (kizMi) kiz?.SetActive(false);
        else erkek?.SetActive(false);
        StartCoroutine(kayalarDussunDagCatlasin());
    }

    public static readonly Vector2[] KayaHedefleri = { new(-573, -151), new(-609, -388), new(-381, -267) };

    public System.Collections.IEnumerator kayalarDussunDagCatlasin()
    {
        heyelanSuruyor = true;
        if (dag is not null) dag.Sprite = catlakDag;
        var kayalar = new[] { heyelan1, heyelan2, heyelan3 };
        for (int i = 0; i < kayalar.Length; i++)
        {
            var k = kayalar[i];
            if (k is null) continue;
            k.AnchorMove(KayaHedefleri[i], 1.6f);
            k.RotateTo(1080, 1.6f);
        }
        yield return new WaitSeconds(1.7f);
        heyelanSuruyor = false;
        yanlis();
    }

    [Sablon(24)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum24>(24);
        var r = root.Transform;
        s.bolumSorusuText!.FontSize = 48;   // a long question in Turkish
        var sahne = Ui.SceneCard(r, Color.Hex("#DDEFFF"));
        Ui.Decor(sahne, "bulut", "cloud", -330, 420, 190);
        // the valley floor reaches the card's edges; the mountain stands on its hillside, the road runs down past the children
        Ui.Shape(sahne, "zemin", 0, -440, Tema.SahneW, 760, Color.Hex("#A5D38A"));
        Ui.Shape(sahne, "tepe", 330, -170, 1000, 420, Color.Hex("#8CC270"), ImageShape.Ellipse);
        Ui.Shape(sahne, "yamac", -60, -330, 1300, 150, Color.Hex("#D9C59A"), ImageShape.RoundedRectangle, 75).Transform.LocalRotation = 28;
        Ui.Decor(sahne, "agac1", "evergreen_tree", -420, -40, 150);
        Ui.Decor(sahne, "agac2", "deciduous_tree", 390, -580, 380);   // near us, so taller than the children

        s.dag = Ui.Decor(r, "dag", "mountain", 230, 230, 520);
        s.catlakDag = Sprites.Get("volcano");

        s.touchInputMask = 1 << CocukKatmani;
        s.kiz = Cocuk(r, "kiz", "girl", -240, -160, true);
        s.erkek = Cocuk(r, "erkek", "boy", -400, -375, false);

        (string ad, float x, float y, float boyut)[] kayalar = { ("heyelan1", 110, 210, 130), ("heyelan2", 270, 130, 150), ("heyelan3", 170, 40, 140) };
        var rts = new RectTransform[kayalar.Length];
        for (int i = 0; i < kayalar.Length; i++)
        {
            var (ad, x, y, boyut) = kayalar[i];
            var kaya = Ui.Decor(r, ad, "rock", x, y, boyut);
            var cember = kaya.GameObject.AddComponent<CircleCollider2D>();
            cember.IsTrigger = true;
            kaya.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            rts[i] = kaya.RectTransform!;
        }
        (s.heyelan1, s.heyelan2, s.heyelan3) = (rts[0], rts[1], rts[2]);
        return root;
    }

    /// <summary>A child centred at (x, y), standing on the road.</summary>
    private static GameObject Cocuk(Transform r, string ad, string sprite, float x, float y, bool kizMi)
    {
        const float boy = 280;
        var go = Figur.Kisi(r, ad, sprite, x, y - boy / 2, boy, kizMi ? Color.Hex("#EC407A") : Color.Hex("#42A5F5"), elbise: kizMi);
        go.Layer = CocukKatmani;
        Ui.PressableAsDrawn(go);
        go.AddComponent<bolum24_kizErkek>().kizMi = kizMi;
        return go;
    }
}

/// <summary>The sister or the brother: told about touches, and knocked over by the rocks.</summary>
public class bolum24_kizErkek : Component
{
    public bool kizMi;
    public bool carpabilirMi = true;
    public Vector3 pos;

    // The level's own coordinates, so the slide is the same wherever the child stands.
    protected override void Start() => pos = RectTransform?.AnchoredPosition is { } p ? new Vector3(p, 0) : Transform.LocalPosition;

    public void tiklatti() => bolum24.instance?.dokunuldu(kizMi);

    protected override void OnTriggerBegin(GameObject other)
    {
        if (!carpabilirMi) return;
        Log.Write("carpti");
        RectTransform?.AnchorMove(new Vector2(pos.X - 300, pos.Y - 300), 1.6f);
        Transform.LocalRotation += 45;
        carpabilirMi = false;
    }
}
