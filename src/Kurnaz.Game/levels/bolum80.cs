namespace Kurnaz.Game;

/// <summary>
/// A race the slow green car cannot win going forwards: it stands past the finish line, facing away. Held
/// down for a moment it offers a button that turns it round, and then it crosses the line first.
/// </summary>
public class bolum80 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Bu sefer de yeşil araba kazansın.";
        ipucu = "Yeşil arabayı ters çevirebilirsin, biraz bastır.";
        bolumSonuTebrik = "Kazandın !";
        soruEN = "This time, let the green car win.";
        ipucuEN = "Try to turn green car direction.";
        bolumSonuTebrikEN = "You took good care of the bunches - 80";
    }

    public const float YesilX = 390, CizgiX = 220;

    [Sablon(80)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum80>(80);
        var r = root.Transform;
        var sahne = YarisPisti.Kur(r);
        // a rail along the track's lower edge and trees on the verge below it
        YarisPisti.Korkuluk(sahne);
        Ui.Decor(sahne, "agacSol", "deciduous_tree", -390, -620, 200);
        Ui.Decor(sahne, "agacSag", "evergreen_tree", 390, -620, 200);
        var cizgiGo = YarisPisti.Cizgi(sahne);
        cizgiGo.Transform.LocalPosition = new Vector3(CizgiX, 0, 0);
        var cizgi = cizgiGo.AddComponent<bolum80_bitisCizgisi>();

        // the green car already past the line, facing away from it; its pennant rides along
        var yesil = YarisPisti.Araba(sahne, "yesilCar", 0, YarisPisti.Yesil);
        yesil.Transform.LocalPosition = new Vector3(YesilX, YarisPisti.SeritY0, 0);
        var flama = Ui.Node(sahne, "yesilCarSag", YesilX - 60, YarisPisti.SeritY0 + 95, 60, 60);
        Ui.Shape(flama.Transform, "sop", -20, 0, 6, 60, Color.Hex("#444444"));
        Ui.Shape(flama.Transform, "bez", 2, 14, 40, 28, YarisPisti.Yesil);
        var mavi = YarisPisti.Araba(sahne, "maviCar", 1, YarisPisti.Mavi);
        var kirmizi = YarisPisti.Araba(sahne, "kirmiziCar", 2, YarisPisti.Kirmizi);
        cizgi.yesilCar = yesil;
        cizgi.yesilCarSag = flama;
        cizgi.maviCar = mavi;
        cizgi.kirmiziCar = kirmizi;

        // the turn button, above the car; shown by a long press
        var ceviren = yesil.AddComponent<bolum80_cevrilecekAraba>();
        var cevir = Ui.PictureButton(yesil.Transform, "cevirButton", "repeat", 0, 130, 120).Wire(ceviren, c => c.cevirButtonBasildi());
        cevir.GameObject.SetActive(false);
        ceviren.cevirButton = cevir.GameObject;

        Ui.PictureButton(r, "baslatButton", "play", 0, -620, 170).Wire(cizgi, k => k.baslatButton());
        return root;
    }
}

/// <summary>Level 80's finish line: runs the race and judges the first car to reach it.</summary>
public class bolum80_bitisCizgisi : Component
{
    public static bolum80_bitisCizgisi? instance;
    public GameObject? yesilCar, yesilCarSag, maviCar, kirmiziCar;
    public bool baslat;
    public float yesilSpeed = 1.2f;
    public bool cevirCikacakMi = true;

    public const float MaviSpeed = 1.3f, KirmiziSpeed = 1.6f;

    protected override void Start() => instance = this;

    public void baslatButton()
    {
        cevirCikacakMi = false;
        baslat = true;
    }

    protected override void Update()
    {
        if (!baslat) return;
        ilerlet(yesilCar, yesilSpeed);
        ilerlet(yesilCarSag, yesilSpeed);
        ilerlet(maviCar, MaviSpeed);
        ilerlet(kirmiziCar, KirmiziSpeed);
    }

    /// <summary>Along the object's right direction, which a mirrored scale does not turn round.</summary>
    private static void ilerlet(GameObject? araba, float hiz)
    {
        if (araba is null) return;
        float a = araba.Transform.Rotation * MathF.PI / 180f;
        araba.Transform.Position += new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * (hiz * Time.DeltaTime);
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        baslat = false;
        var k = oyunKontrol.instance!;
        if (other == yesilCar || other == yesilCarSag) k.bolumBitti();
        else StartCoroutine(k.yanlisYapti());
    }
}

/// <summary>Level 80's green car: a press held longer than a second brings up the turn button.</summary>
public class bolum80_cevrilecekAraba : Component
{
    public GameObject? cevirButton;
    public float ilkBasma, Cekme;
    public bool basiliMi;

    public const float BasmaSuresi = 1f;

    protected override void Start() => basiliMi = false;

    protected override void OnPress()
    {
        ilkBasma = Time.GameTime;
        basiliMi = true;
    }

    protected override void OnRelease()
    {
        basiliMi = false;
        Cekme = Time.GameTime;
    }

    protected override void Update()
    {
        if (basiliMi && bolum80_bitisCizgisi.instance is { cevirCikacakMi: true } && Time.GameTime - ilkBasma > BasmaSuresi)
            cevirButton?.SetActive(true);
    }

    public void cevirButtonBasildi()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
        if (cevirButton is not null)
        {
            cevirButton.SetActive(false);
            var b = cevirButton.Transform;
            b.LocalScale = new Vector3(-b.LocalScale.X, b.LocalScale.Y, b.LocalScale.Z);
            b.LocalPosition = new Vector3(-b.LocalPosition.X, b.LocalPosition.Y, b.LocalPosition.Z);
        }
        if (bolum80_bitisCizgisi.instance is { } c) c.yesilSpeed = -c.yesilSpeed;
    }
}
