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

        var sol = Ui.Shape(sahne, "sol", -306, Tema.SahneY, 408, Tema.SahneH, Cimen);
        Ui.Decor(sol.Transform, "agac", "deciduous_tree", 90, 540, 180);
        Ui.Decor(sol.Transform, "cicek1", "tulip", 80, -380, 100);
        Ui.Decor(sol.Transform, "cicek2", "flower", -110, -470, 90);
        var sag = Ui.Shape(sahne, "sag", 354, Tema.SahneY, 312, Tema.SahneH, Color.Hex("#7DBE5C"));
        Ui.Decor(sag.Transform, "agac", "evergreen_tree", 40, 480, 200);
        Ui.Decor(sag.Transform, "kaya", "rock", -30, -420, 120);

        // the river, with a few ripples that move with it
        var nehir = Ui.Shape(sahne, "nehir", 48, Tema.SahneY, 300, Tema.SahneH, Su);
        nehir.RaycastTarget = true;
        var nt = nehir.Transform;
        Ui.Shape(nt, "kiyiSol", -140, 0, 20, Tema.SahneH, Color.Hex("#8FD0F5"));
        Ui.Shape(nt, "kiyiSag", 140, 0, 20, Tema.SahneH, Color.Hex("#8FD0F5"));
        for (int i = 0; i < 6; i++)
            Ui.Shape(nt, "dalga" + i, i % 2 == 0 ? -45 : 50, 560 - i * 220, 110, 22, Color.Hex("#A8DCF7"), ImageShape.RoundedRectangle, 11);
        nehir.GameObject.AddComponent<BoxCollider2D>();
        var n = nehir.GameObject.AddComponent<nehirSurukleme>();
        n.sol = sol.GameObject;
        n.sag = sag.GameObject;

        // the girl on this side, Zerkif on the other
        Figur.Kisi(r, "kiz", "girl", -420, 20, 380, Color.Hex("#FF8A65"), elbise: true);
        s.kopek = Ui.Decor(r, "kopek", "dog", 360, 30, 220).GameObject;
        // low enough to stay clear of the happy dog's face too, drawn at its own size
        Ui.Label(s.kopek.Transform, "isim", "Zerkif", 0, -165, 260, 60, 40, Tema.Metin, bold: true);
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
