namespace Kurnaz.Game;

/// <summary>
/// Zerkif the dog waits on the far bank, across the river from the girl. He cannot be moved, but the river
/// can: dragged far enough aside, it dries up and Zerkif runs over to her.
/// </summary>
public class bolum5 : bolumTemel
{
    public static bolum5? instance;
    public Sprite? mutluKopek;
    public GameObject? kopek;
    public bool tiklanabilirMi = true;

    protected override void hazirlik()
    {
        instance = this;
        tiklanabilirMi = true;
    }

    protected override void metinleriAta()
    {
        soru = "Zerkifin karşıya geçmesine yardım et.";
        ipucu = "Belki nehir aradan çekilir.";
        bolumSonuTebrik = "Kim demiş nehir yerinde duruyor diye.";
        soruEN = "Help Zerkif cross the river.";
        ipucuEN = "Trying moving something else if Zerkif won't move!";
        bolumSonuTebrikEN = "Now, that's a different perspective!";
    }

    /// <summary>The dog has crossed and the report is still to come.</summary>
    private bool bitiyor;

    /// <summary>Lets the happy dog be seen for a moment before the level ends.</summary>
    public override void bolumBitti()
    {
        bitiyor = true;
        StartCoroutine(bitir());
    }

    private IEnumerator bitir()
    {
        yield return new WaitSeconds(0.2f);
        bitiyor = false;
        kontrol.bolumBitti();
    }

    /// <summary>Hidden during the wait (a screen opened over it), the level still owes its report when shown again.</summary>
    protected override void OnEnable()
    {
        if (bitiyor) StartCoroutine(bitir());
    }

    private static readonly Color Cimen = Color.Hex("#8BCB6A");
    private static readonly Color Su = Color.Hex("#4FA3E0");

    [Sablon(5)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum5>(5);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Cimen);

        // the banks run from the card's bottom up to the horizon; the river comes down from the far hills
        const float ufuk = 300, kiyiY = (ufuk + Tema.OyunAltY) / 2, kiyiH = ufuk - Tema.OyunAltY;
        var sol = Ui.Shape(sahne, "sol", -306, kiyiY, 408, kiyiH, Cimen);
        SahneIzni.Yuzey(sol.GameObject);
        var st = sol.Transform;
        Ui.Decor(st, "cali", "herb", -150, -330 - kiyiY, 110);
        Ui.Decor(st, "cicek1", "tulip", 60, -430 - kiyiY, 100);
        Ui.Decor(st, "cicek2", "flower", -120, -560 - kiyiY, 90);
        Ui.Decor(st, "mantar", "mushroom", 100, -640 - kiyiY, 80);
        Ui.Decor(st, "cicek3", "tulip", -30, -720 - kiyiY, 90);
        var sag = Ui.Shape(sahne, "sag", 354, kiyiY, 312, kiyiH, Color.Hex("#7DBE5C"));
        SahneIzni.Yuzey(sag.GameObject);
        var gt = sag.Transform;
        Ui.Decor(gt, "kaya", "rock", -20, -380 - kiyiY, 120);
        Ui.Decor(gt, "cicek", "sunflower", 80, -560 - kiyiY, 110);
        Ui.Decor(gt, "cali", "herb", -60, -700 - kiyiY, 110);

        // the river, with ripples, stones along its banks and lily pads that move with it
        var nehir = Ui.Shape(sahne, "nehir", 48, Tema.SahneY, 300, Tema.SahneH, Su);
        nehir.RaycastTarget = true;
        var nt = nehir.Transform;
        Ui.Shape(nt, "derin", 0, 0, 150, Tema.SahneH, Color.Hex("#3F8FCF"));
        float[] dalgaY = { 180, 40, -90, -230, -380, -520, -640 };
        for (int i = 0; i < dalgaY.Length; i++)
        {
            var d = Ui.Shape(nt, "dalga" + i, i % 2 == 0 ? -40 : 45, dalgaY[i] - Tema.SahneY, 70 + i * 8, 14, Color.Hex("#A8DCF7"), ImageShape.Ellipse);
            d.Transform.LocalRotation = i % 2 == 0 ? 8 : -8;
        }
        // stones along both banks, uneven as a river's are
        float[] tasY = { 250, 175, 60, -20, -150, -260, -310, -430, -560, -610, -720 };
        float[] tasW = { 44, 30, 52, 36, 28, 48, 34, 56, 30, 42, 50 };
        for (int i = 0; i < tasY.Length; i++)
        {
            bool solda = i % 3 != 1;
            // inside the river's own rect, which is what the player grabs
            float x = solda ? -146 + tasW[i] / 2 + (i % 4) * 4 : 146 - tasW[i] / 2 - (i % 2) * 5;
            Ui.Shape(nt, "tas" + i, x, tasY[i] - Tema.SahneY, tasW[i], tasW[i] * 0.7f, i % 2 == 0 ? Color.Hex("#A1887F") : Color.Hex("#8D7B72"), ImageShape.Ellipse);
        }
        float[] tas2Y = { 120, -80, -200, -380, -500, -660 };
        for (int i = 0; i < tas2Y.Length; i++)
        {
            float w = 30 + (i * 11) % 26;
            Ui.Shape(nt, "tasSag" + i, 146 - w / 2 - (i % 3) * 4, tas2Y[i] - Tema.SahneY, w, 24 + (i * 7) % 14, Color.Hex("#9E8A80"), ImageShape.Ellipse);
        }
        Ui.Shape(nt, "nilufer1", -60, -470 - Tema.SahneY, 70, 40, Color.Hex("#66BB6A"), ImageShape.Ellipse);
        Ui.Shape(nt, "nilufer2", 60, -690 - Tema.SahneY, 80, 44, Color.Hex("#66BB6A"), ImageShape.Ellipse);
        // its bank stones are the river's too: a drag may start on any of them
        Ui.PressableAsDrawn(nehir.GameObject);
        var n = nehir.GameObject.AddComponent<nehirSurukleme>();
        n.sol = sol.GameObject;
        n.sag = sag.GameObject;

        // the sky over the horizon hides the river's far end; trees on the far banks
        Ui.Shape(sahne, "gok", 0, (ufuk + Tema.OyunUstY) / 2, Tema.SahneW, Tema.OyunUstY - ufuk, Color.Hex("#CDEBFA"));
        Ui.Shape(sahne, "tepe1", -300, ufuk, 700, 180, Color.Hex("#A9D98C"), ImageShape.Ellipse);
        Ui.Shape(sahne, "tepe2", 330, ufuk, 640, 150, Color.Hex("#9CCF80"), ImageShape.Ellipse);
        Ui.Decor(sahne, "gunes", "sun", 400, 460, 110);
        Ui.Decor(sahne, "bulut", "cloud", -330, 450, 150);
        Ui.Decor(sahne, "agacSol", "deciduous_tree", -210, ufuk + 60, 150);
        Ui.Decor(sahne, "agacSag", "evergreen_tree", 400, ufuk + 70, 160);

        // the girl on this side, Zerkif on the other
        Figur.Kisi(r, "kiz", "girl", -390, 20, 380, Color.Hex("#FF8A65"), elbise: true);
        s.kopek = Ui.Decor(r, "kopek", "dog", 360, 30, 220).GameObject;
        // his name over his head, high enough to stay clear of the happy dog's face too, drawn at its own size
        Ui.Label(s.kopek.Transform, "isim", "Zerkif", 0, 165, 260, 60, 42, Tema.Metin, bold: true);
        s.mutluKopek = Sprites.Get("dog_face");
        return root;
    }
}

/// <summary>The river of level 5: follows the pointer sideways; released far enough aside, it lets the dog cross.</summary>
public class nehirSurukleme : takipSurukle
{
    public GameObject? sol, sag;

    /// <summary>Local x the river must pass, to the left or to the right, to be out of the way.</summary>
    public const float SolSinir = -316, SagSinir = 412;

    protected override SurukleEkseni eksen => SurukleEkseni.X;
    protected override bool surukleyebilirMi => bolum5.instance is { tiklanabilirMi: true } && oyunKontrol.instance is { oyunOynanabilirMi: true };

    protected override void OnRelease()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true }) return;
        geriYerles();
        var b = bolum5.instance;
        float x = Transform.LocalPosition.X;
        // once solved, a later tap on the dried-up river must not solve the level again
        if (b is null || !b.tiklanabilirMi || !(x < SolSinir || x > SagSinir)) return;

        // the river and its ripples dry up
        var sekiller = new List<Image>();
        GameObject.GetComponentsInChildren(sekiller);
        foreach (var sekil in sekiller) sekil.Color = new Color(0, 0, 0, 0);
        b.tiklanabilirMi = false;
        sol?.Transform.SetAsLastSibling();
        sag?.Transform.SetAsLastSibling();
        if (b.kopek?.GetComponent<Image>() is { } kopek)
        {
            kopek.Sprite = b.mutluKopek;
            kopek.SetNativeSize();
        }
        if (b.kopek is not null) b.kopek.Transform.LocalPosition = new Vector3(-240, 41, 0);
        b.bolumBitti();
    }
}
