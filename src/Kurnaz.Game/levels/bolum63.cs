namespace Kurnaz.Game;

/// <summary>
/// A dark bedroom and a sleeping girl who is late for school. The Moon in the window keeps it night:
/// dragged off to either side, it slides away and the morning comes.
/// </summary>
public class bolum63 : bolumTemel
{
    public static bolum63? instance;
    public Image? pencere;
    public Sprite? gecePencere;
    public Image? cocuk;
    public Sprite? uyunikCocuk;
    public Image? karartma;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Küçük kız okula geç kaldı onu uyandır.";
        ipucu = "Ay rahatsız ediyor olabilir.";
        bolumSonuTebrik = "Günaydın ufaklık.";
        soruEN = "Help the little one to wake up!";
        ipucuEN = "Maybe the Moon is too dark for her";
        bolumSonuTebrikEN = "Bonjour!";
    }

    [Sablon(63)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum63>(63);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8D9C0"));
        Ui.Shape(sahne, "zemin", 0, -600, Tema.SahneW + 80, 440, Color.Hex("#A77B52"));
        Ui.Shape(sahne, "supurgelik", 0, -385, Tema.SahneW + 80, 18, Color.Hex("#F5EBDD"));

        // the window: night outside, a day view once the Moon has gone
        var cerceve = Ui.Shape(r, "cerceve", 0, 270, 460, 420, Color.Hex("#8A5A2B"), ImageShape.RoundedRectangle, 24);
        s.pencere = Ui.Picture(cerceve.Transform, "pencere", "window", 0, 0, 420);
        s.pencere.Color = Color.Hex("#26305A");
        s.pencere.RaycastTarget = false;
        s.gecePencere = Sprites.Get("window");

        // the girl asleep in her bed, her school bag waiting by it, the clock on the bedside table
        var (bas, _) = AhsapYatak.Kur(sahne, -70, -640, 640, Color.Hex("#B39DDB"), dolu: true);
        const float Yuz = 166;
        Figur.KizSaci(sahne, bas, Yuz);
        s.cocuk = Ui.Decor(sahne, "cocuk", "sleeping", bas.X, bas.Y, Yuz);
        s.uyunikCocuk = Sprites.Get("girl");
        var komodin = Ui.Shape(sahne, "komodin", 380, -540, 190, 200, Color.Hex("#8D5A3B"), ImageShape.RoundedRectangle, 12);
        var cekmece = Ui.Shape(komodin.Transform, "cekmece", 0, 10, 150, 70, Color.Hex("#B5764A"), ImageShape.RoundedRectangle, 8);
        Ui.Shape(cekmece.Transform, "kulp", 0, 0, 40, 12, Color.Hex("#FFD54F"), ImageShape.RoundedRectangle, 6);
        Ui.Decor(sahne, "saat", "alarm_clock", 380, -385, 110);
        Ui.Decor(sahne, "canta", "backpack", 330, -700, 150);

        s.karartma = Ui.Shape(sahne, "karartma", 0, -130, Tema.SahneW, 1340, Color.Hex("#0B1030").WithAlpha(0.6f));

        var sol = kenar(r, "sol", -440);
        var sag = kenar(r, "sag", 440);

        var ay = Ui.Picture(r, "ay", "full_moon", 0, 330, 200);
        ay.GameObject.AddComponent<CircleCollider2D>().IsTrigger = true;
        ay.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var g = ay.GameObject.AddComponent<bolum63_gunes>();
        g.sag = sag; g.sol = sol;
        return root;
    }

    // an invisible strip along an edge of the room
    private static GameObject kenar(Transform r, string ad, float x)
    {
        var go = Ui.Node(r, ad, x, -100, 200, 1300);
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        return go;
    }
}

/// <summary>The Moon: dragged to an edge and let go, it slides out of the sky and the room lights up.</summary>
public class bolum63_gunes : tutSurukle
{
    public GameObject? sag, sol;
    public bool temasEttiMi;
    /// <summary>Let go by the edge: the morning is coming and the report is still owed.</summary>
    public bool sabahOluyor;

    public const float KayisSuresi = 0.4f, AydinlanmaSuresi = 0.25f, PencereBekleme = 0.15f, UyanmaBekleme = 0.5f;

    // every press is taken (a release by the edge always brings the morning); play decides the drag
    protected override bool tutabilirMi => true;
    protected override float? suruklemeZ => 0;

    protected override void birakildi()
    {
        if (!temasEttiMi) return;
        var l = Transform.LocalPosition;
        if (RectTransform is { } rt)
        {
            if (l.X > 300)
            {
                Log.Write("400den büyük");
                rt.AnchorMove(new Vector2(650, l.Y), KayisSuresi);
            }
            if (l.X < -300)
            {
                Log.Write("400den küçük");
                rt.AnchorMove(new Vector2(-650, l.Y), KayisSuresi);
            }
        }
        StartCoroutine(bolumuBitirecek());
    }

    public IEnumerator bolumuBitirecek()
    {
        sabahOluyor = true;
        if (GetComponent<Image>() is { } ay) ay.Color = new Color(0, 0, 0, 0);
        var s = bolum63.instance;
        if (s?.karartma is { } k) k.Fade(k.Color.WithAlpha(0), AydinlanmaSuresi);
        yield return new WaitSeconds(PencereBekleme);
        if (s?.pencere is { } p)
        {
            p.Sprite = s.gecePencere;
            p.Color = new Color(1, 1, 1, 1);   // the night tint goes with the night
        }
        if (s?.cocuk is { } c) c.Sprite = s.uyunikCocuk;
        yield return new WaitSeconds(UyanmaBekleme);
        sabahOluyor = false;
        oyunKontrol.instance?.bolumBitti();
    }

    /// <summary>Hidden while the morning came (a screen opened over it), the Moon is gone for good: the morning comes again when shown.</summary>
    protected override void OnEnable()
    {
        if (sabahOluyor) StartCoroutine(bolumuBitirecek());
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other != sag && other != sol) return;
        Log.Write("degdi");
        temasEttiMi = true;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        if (other != sag && other != sol) return;
        Log.Write("cikti");
        temasEttiMi = false;
    }
}
