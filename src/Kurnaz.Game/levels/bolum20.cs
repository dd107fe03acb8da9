namespace Kurnaz.Game;

/// <summary>
/// "May the red car win!" a third time: the red car is slower than both others, so the player holds them back
/// with a finger on each.
/// </summary>
public class bolum20 : bolumTemel
{
    public Text? baslatText;
    public int touchInputMask;

    /// <summary>The layer of the cars that fingers can hold.</summary>
    public const int ArabaKatmani = 9;

    protected override void metinleriAta()
    {
        soru = "Kırmızı araba kazansın!";
        ipucu = "Diğerlerine engel ol.";
        bolumSonuTebrik = "Kazanmak için güzel savaştın.";
        soruEN = "May the red car win!";
        ipucuEN = "Slow the others down!";
        bolumSonuTebrikEN = "Yep! That's how you do it.";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && baslatText is not null) baslatText.Value = "Start";
    }

    protected override void Update() => DokunmaDagitimi.Dagit(touchInputMask, faz => faz switch
    {
        TouchPhase.Began => nameof(bolum20_basDurdur.tiklatti),
        TouchPhase.Ended => nameof(bolum20_basDurdur.kaldirdi),
        _ => null,
    });

    [Sablon(34)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum20>(34);
        var r = root.Transform;
        var sahne = YarisPisti.Kur(r);
        // the verge below the rail, a tree each side of the start button
        YarisPisti.Korkuluk(sahne);
        Ui.Decor(sahne, "agacSol", "deciduous_tree", -390, -620, 200);
        Ui.Decor(sahne, "agacSag", "evergreen_tree", 390, -620, 200);
        var yesil = YarisPisti.Araba(sahne, "yesilCar", 0, YarisPisti.Yesil);
        var mavi = YarisPisti.Araba(sahne, "maviCar", 1, YarisPisti.Mavi);
        var kirmizi = YarisPisti.Araba(sahne, "kirmiziCar", 2, YarisPisti.Kirmizi);
        foreach (var (araba, maviMi) in new[] { (yesil, false), (mavi, true) })
        {
            araba.Layer = ArabaKatmani;
            araba.AddComponent<bolum20_basDurdur>().maviMi = maviMi;
        }
        s.touchInputMask = 1 << ArabaKatmani;
        var cizgi = YarisPisti.Cizgi(sahne).AddComponent<bolum20_bitisCizgisi>();
        YarisPisti.ArabalariAta(cizgi, yesil, mavi, kirmizi);
        s.baslatText = YarisPisti.Baslat(r, cizgi, 0, -600);
        return root;
    }
}

/// <summary>The finish line of level 34: the green and blue cars run at the speeds the fingers leave them.</summary>
public class bolum20_bitisCizgisi : bitisCizgisiTemel
{
    public static bolum20_bitisCizgisi? instance;
    public float yesilSpeed, maviSpeed;

    public const float YesilHiz = 1.3f, MaviHiz = 1.5f, KirmiziHiz = 1.25f;

    protected override void Start()
    {
        instance = this;
        yesilSpeed = YesilHiz;
        maviSpeed = MaviHiz;
    }

    protected override void Update()
    {
        if (baslat)
        {
            ilerlet(yesilCar, yesilSpeed);
            ilerlet(maviCar, maviSpeed);
            ilerlet(kirmiziCar, KirmiziHiz);
        }
        sinirKontrol();
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        baslat = false;
        if (other == kirmiziCar) bitti();
        else yanlisBaslat();
    }
}

/// <summary>The green or the blue car of level 34: a finger put on it stops it, lifting the finger lets it go.</summary>
public class bolum20_basDurdur : Component
{
    public bool maviMi;

    public void tiklatti() => hizVer(0, 0);

    public void kaldirdi() => hizVer(bolum20_bitisCizgisi.YesilHiz, bolum20_bitisCizgisi.MaviHiz);

    private void hizVer(float yesil, float mavi)
    {
        var c = bolum20_bitisCizgisi.instance;
        if (!c) return;
        if (maviMi) c!.maviSpeed = mavi;
        else c!.yesilSpeed = yesil;
    }
}
