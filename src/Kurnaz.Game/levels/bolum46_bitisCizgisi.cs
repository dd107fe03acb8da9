namespace Kurnaz.Game;

/// <summary>
/// "May the red helmet win": the red rider sits on the slower bike. Dragged onto the blue rider the two
/// swap bikes, and the red helmet crosses the line first.
/// </summary>
public class bolum46_bitisCizgisi : bolumTemel
{
    public static bolum46_bitisCizgisi? instance;
    public GameObject? ustMotor, altMotor, kirmizi, mavi;
    public bool baslat, birKereBasladiMi, degistiMi;
    public Text? tamamText;
    public int sayac = 1299;

    /// <summary>Speeds in world units a second: the bottom bike is the faster one.</summary>
    public const float AltHiz = 2.2f, UstHiz = 1.9f;

    /// <summary>Local x of the bottom bike past which the race is over.</summary>
    public const float Bitis = 210;

    public const float BaslangicX = -380, UstY = 230, AltY = -130, KoltukY = 80;

    protected override void hazirlik()
    {
        instance = this;
        baslat = false;
        birKereBasladiMi = false;
        degistiMi = false;
    }

    protected override void metinleriAta()
    {
        soru = "Kırmızı kasklı kazansın.";
        ipucu = "Yarış başlamadan hızlı motora binmeli.";
        bolumSonuTebrik = "Başardın !";
        soruEN = "May the red helmet win.";
        ipucuEN = "Try moving the riders.";
        bolumSonuTebrikEN = "That's how its done!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && tamamText is not null) tamamText.Value = "Ok";
    }

    public void baslatButton()
    {
        if (birKereBasladiMi) return;
        baslat = true;
        birKereBasladiMi = true;
    }

    protected override void Update()
    {
        if (baslat)
        {
            ilerlet(altMotor, AltHiz);
            ilerlet(ustMotor, UstHiz);
            ilerlet(degistiMi ? kirmizi : mavi, AltHiz);
            ilerlet(degistiMi ? mavi : kirmizi, UstHiz);
        }
        if (altMotor is null) return;
        float x = altMotor.Transform.LocalPosition.X;
        if (x > Bitis && !degistiMi)
        {
            baslat = false;
            yanlis();
        }
        else if (sayac == 1299 && kontrol.oyunOynanabilirMi && x > Bitis && degistiMi)
        {
            baslat = false;
            sayac = 33;
            bolumBitti();
        }
    }

    private static void ilerlet(GameObject? go, float hiz) => bitisCizgisiTemel.ilerlet(go, hiz);

    [Sablon(46)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum46_bitisCizgisi>(46);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#9BD77A"));
        SahneIzni.KartZemin(sahne);   // the card is the grass the trees grow on
        float yolY = (UstY + AltY) / 2 - 20;
        Ui.Shape(sahne, "asfalt", 0, yolY, Tema.SahneW, 700, Color.Hex("#5B6275"));
        for (int k = 0; k < 7; k++)
            Ui.Shape(sahne, "serit" + k, -450 + k * 150, yolY, 80, 12, Color.Hex("#F4F4F4"));
        // the finish where the front wheel of the bottom bike is when its centre passes the end
        var cizgi = Ui.Shape(sahne, "bitisCizgisi", Bitis + 110, yolY, 40, 700, Color.Hex("#FFFFFF"));
        for (int i = 0; i < 35; i++)
            Ui.Shape(cizgi.Transform, "kare" + i, i % 2 == 0 ? -10 : 10, 340 - i * 20, 20, 20, Color.Hex("#222222"));
        Ui.Decor(sahne, "bayrak", "chequered_flag", Bitis + 150, 470, 120);
        Ui.Decor(sahne, "agac", "deciduous_tree", -100, 455, 140);
        // a rail along the track and trees on the verge below it
        Ui.Shape(sahne, "korkuluk", 0, yolY - 372, Tema.SahneW + 80, 14, Color.White);
        for (int k = 0; k < 9; k++)
            Ui.Shape(sahne, "direk" + k, -480 + k * 120, yolY - 390, 14, 50, Color.White);
        Ui.Decor(sahne, "agacSol", "deciduous_tree", -390, -560, 220);
        Ui.Decor(sahne, "agacSag", "evergreen_tree", 390, -560, 220);
        Ui.Decor(sahne, "cicek", "sunflower", -250, -690, 110);

        s.ustMotor = Motor(sahne, "ustMotor", UstY);
        s.altMotor = Motor(sahne, "altMotor", AltY);
        var kirmiziIlk = new Vector3(BaslangicX, UstY + KoltukY, 0);
        var maviIlk = new Vector3(BaslangicX, AltY + KoltukY, 0);
        s.kirmizi = Surucu(sahne, "kirmizi", kirmiziIlk, Tema.Hata, 1, maviIlk, kirmiziIlk);
        s.mavi = Surucu(sahne, "mavi", maviIlk, Color.Hex("#4DA3FF"), 2, maviIlk, kirmiziIlk);

        var baslat = Ui.Button(r, "baslatButton", "Başlat", 0, -620, 340, 140, Tema.Birincil, 58).Wire(s, k => k.baslatButton());
        s.tamamText = baslat.GetComponentInChildren<Text>();
        return root;
    }

    private static GameObject Motor(Transform sahne, string ad, float y)
    {
        // the bike moves along its own right; its picture faces left, so it is mirrored inside it
        var motor = Ui.Node(sahne, ad, BaslangicX, y, 220, 220);
        Ui.Decor(motor.Transform, "resim", "motorcycle", 0, 0, 220).Transform.LocalScale = new Vector3(-1, 1, 1);
        return motor;
    }

    /// <summary>
    /// A rider seen from the side, leaning over the bike towards the finish: a helmet in its colour, a suit with
    /// a stripe of the same colour, an arm on the handlebar, a leg down to the footpeg; pressable and touching
    /// the other rider.
    /// </summary>
    private static GameObject Surucu(Transform sahne, string ad, Vector3 koltuk, Color renk, int sira, Vector3 maviIlk, Vector3 kirmiziIlk)
    {
        var govde = Ui.Node(sahne, ad, koltuk.X, koltuk.Y, 110, 150);
        var t = govde.Transform;
        var takim = Color.Hex("#37474F");
        var pantolon = Color.Hex("#263238");
        Ui.Shape(t, "baldir", 5, -70, 66, 30, pantolon, ImageShape.RoundedRectangle, 15);
        Ui.Shape(t, "bacak", 22, -97, 26, 62, pantolon, ImageShape.RoundedRectangle, 13).Transform.LocalRotation = 15;
        Ui.Shape(t, "cizme", 26, -128, 42, 20, Color.Hex("#111111"), ImageShape.RoundedRectangle, 8);
        var beden = Ui.Shape(t, "ceket", 3, -39, 50, 84, takim, ImageShape.RoundedRectangle, 22);
        beden.Transform.LocalRotation = -35;
        Ui.Shape(beden.Transform, "serit", 0, 0, 14, 70, renk, ImageShape.RoundedRectangle, 7);
        Ui.Shape(t, "kol", 38, -30, 22, 58, takim, ImageShape.RoundedRectangle, 11).Transform.LocalRotation = 28;
        Ui.Shape(t, "eldiven", 50, -54, 24, 24, Color.Hex("#111111"), ImageShape.Circle);
        Ui.Shape(t, "kask", 26, 26, 80, 78, renk, ImageShape.Circle);
        Ui.Shape(t, "vizor", 44, 28, 42, 26, Color.Hex("#1E2A33"), ImageShape.RoundedRectangle, 12);
        // taken by any part of him: boot, helmet or glove
        var kutu = Ui.PressableAsDrawn(govde);
        kutu.IsTrigger = true;
        govde.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var m = govde.AddComponent<bolum46_motorcu>();
        m.kacinciMotorcu = sira;
        m.maviIlk = maviIlk;
        m.kirmiziIlk = kirmiziIlk;
        return govde;
    }
}

/// <summary>A rider of level 46: dragged onto the other rider the two swap seats; let go elsewhere it goes back.</summary>
public class bolum46_motorcu : tutSurukle
{
    public Vector3 goIlkPos;
    public int kacinciMotorcu;
    public Vector3 maviIlk, kirmiziIlk;
    public bool temasEtti, dragMi;


    protected override void Start()
    {
        dragMi = true;
        goIlkPos = Transform.LocalPosition;
        temasEtti = false;
    }

    // every press is taken (a release always sends a rider home); play decides the rest
    protected override bool tutabilirMi => true;
    protected override bool surukleyebilirMi => dragMi && oyunKontrol.oynanabilir;

    protected override void basildi()
    {
        if (!oyunKontrol.oynanabilir) return;
        temasEtti = false;
        dragMi = true;
    }

    protected override void birakildi()
    {
        if (temasEtti) return;
        Transform.LocalPosition = goIlkPos;
        temasEtti = true;
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other.GetComponent<bolum46_motorcu>() is not { } diger || kacinciMotorcu >= diger.kacinciMotorcu) return;
        if (bolum46_bitisCizgisi.instance is not { kirmizi: { } k, mavi: { } m } b) return;
        dragMi = diger.dragMi = false;
        temasEtti = diger.temasEtti = true;
        if (b.degistiMi)
        {
            k.Transform.LocalPosition = kirmiziIlk;
            m.Transform.LocalPosition = maviIlk;
            b.degistiMi = false;
        }
        else
        {
            k.Transform.LocalPosition = maviIlk;
            m.Transform.LocalPosition = kirmiziIlk;
            b.degistiMi = true;
        }
    }
}
