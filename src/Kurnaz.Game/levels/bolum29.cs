namespace Kurnaz.Game;

/// <summary>
/// A maze with Zevko at its entrance and Nuvra beyond its exit. Inside, every path is walled off; the way
/// round the outside of the maze is open.
/// </summary>
public class bolum29 : bolumTemel
{
    public GameObject? zevko;
    public Rigidbody2D? zevkoRB;

    /// <summary>How far from the middle Zevko may go, left or right (level units).</summary>
    public const float Sinir = 510;

    protected override void metinleriAta()
    {
        soru = "Sevenleri kavuştur.";
        ipucu = "Aşk için iç yollar kapalıysa, dış yolları dene.";
        bolumSonuTebrik = "Aşk labirentinden başarıyla geçtin.";
        soruEN = "Bring the lovers together.";
        ipucuEN = "You do not have to go through the maze.!";
        bolumSonuTebrikEN = "You have successfully passed through the maze of love!";
    }

    protected override void hazirlik() => zevkoRB = zevko?.GetComponent<Rigidbody2D>();

    protected override void Update()
    {
        if (zevko is null) return;
        var t = zevko.Transform;
        if (t.LocalPosition.X > Sinir) t.LocalPosition = new Vector3(Sinir, t.LocalPosition.Y, 0);
        if (t.LocalPosition.X < -Sinir) t.LocalPosition = new Vector3(-Sinir, t.LocalPosition.Y, 0);
    }

    public const float Duvar = 24;

    /// <summary>The maze's walls (centre, size). Its frame opens at the bottom and the top; the inner walls
    /// close every path between the two openings.</summary>
    public static readonly (float x, float y, float w, float h)[] Duvarlar =
    {
        (-225, 360, 330, Duvar), (225, 360, 330, Duvar),      // top, with the exit in the middle
        (-225, -300, 330, Duvar), (225, -300, 330, Duvar),    // bottom, with the entrance in the middle
        (-390, 30, Duvar, 684), (390, 30, Duvar, 684),        // sides
        (-60, -170, 640, Duvar), (260, -60, Duvar, 240), (60, 60, 640, Duvar),
        (-260, 150, Duvar, 200), (0, 250, 780, Duvar), (-120, -60, Duvar, 120),
    };

    [Sablon(29)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum29>(29);
        var r = root.Transform;
        // a hedge maze in a garden seen from above: its paths are ground all over; the lanes round it stay clear
        var sahne = Ui.SceneCard(r, Color.Hex("#B9DFA0"));
        SahneIzni.KartZemin(sahne);
        Ui.Shape(sahne, "cim", 0, 30, 804, 684, Color.Hex("#DDF0CC"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(sahne, "kumanda", 0, -640, Tema.SahneW, 330, Color.Hex("#A8D48E"), ImageShape.RoundedRectangle, 48);

        var duvarRengi = Color.Hex("#3E7D32");
        for (int i = 0; i < Duvarlar.Length; i++)
        {
            var (x, y, w, h) = Duvarlar[i];
            Ui.Shape(r, "duvar" + (i + 1), x, y, w, h, duvarRengi, ImageShape.RoundedRectangle, Duvar / 2)
                .GameObject.AddComponent<BoxCollider2D>();
        }
        // the edges of the walk: above the maze and above the arrows
        Ui.Shape(r, "tavan", 0, 537, 1200, Duvar, Color.Clear).GameObject.AddComponent<BoxCollider2D>();
        Ui.Shape(r, "taban", 0, -440, Tema.SahneW, Duvar, duvarRengi, ImageShape.RoundedRectangle, Duvar / 2)
            .GameObject.AddComponent<BoxCollider2D>();

        // Nuvra waits on a little lawn past the exit; the two are drawn at a person's size, their contact
        // circles kept at the size the maze's paths were made for
        Ui.Shape(sahne, "bulusma", 0, 392, 360, 56, Color.Hex("#F8C8D4"), ImageShape.Ellipse);
        var nuvra = Ui.Picture(r, "nuvra", "woman_standing", 0, 462, 150);
        var nc = nuvra.GameObject.AddComponent<CircleCollider2D>();
        nc.AutoSize = false; nc.Radius = 55;
        SahneIzni.Ucan(Ui.Decor(r, "kalp", "heart", 95, 505, 56).GameObject);

        var zevko = Ui.Picture(r, "zevko", "man_running", 0, -370, 116);
        var cember = zevko.GameObject.AddComponent<CircleCollider2D>();
        cember.AutoSize = false; cember.Radius = 45;
        cember.Friction = 0;
        var rb = zevko.GameObject.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.FreezeRotation = true;
        s.zevko = zevko.GameObject;
        nuvra.GameObject.AddComponent<bolum29_nuvra>().zevko = zevko.GameObject;

        // Created lowest priority first: each held arrow sets the velocity in its physics step, so the
        // last one to run wins, which makes right beat left, left beat up, up beat down.
        Ok(r, s, "asagiButton", "arrow_down", 0, -715, asagi: true);
        Ok(r, s, "yukariButton", "arrow_up", 0, -555, yukari: true);
        Ok(r, s, "solButton", "arrow_left", -170, -635, sol: true);
        Ok(r, s, "sagButton", "arrow_right", 170, -635, sag: true);
        return root;
    }

    private static void Ok(Transform r, bolum29 s, string ad, string sprite, float x, float y,
        bool sag = false, bool sol = false, bool yukari = false, bool asagi = false)
    {
        var ok = Ui.Picture(r, ad, sprite, x, y, 150);
        ok.GameObject.AddComponent<BoxCollider2D>();
        var h = ok.GameObject.AddComponent<bolum29_hareketButonlar>();
        (h.sagMi, h.solMu, h.yukariMi, h.asagiMi) = (sag, sol, yukari, asagi);
        h.zevko = s.zevko;
    }
}

/// <summary>An arrow: while it is held, Zevko walks its way.</summary>
public class bolum29_hareketButonlar : Component
{
    public bool sagMi, solMu, yukariMi, asagiMi;
    public bool saga, sola, yukariya, asagiya;
    public GameObject? zevko;
    public Rigidbody2D? zevkoRB;

    /// <summary>Walking speed, world units a second.</summary>
    public const float Hiz = 1.25f;

    protected override void Start() => zevkoRB = zevko?.GetComponent<Rigidbody2D>();


    protected override void OnPress()
    {
        if (!oyunKontrol.oynanabilir) return;
        bayrak(true);
    }

    protected override void OnRelease()
    {
        if (!oyunKontrol.oynanabilir) return;
        bayrak(false);
        if (zevkoRB is not null) zevkoRB.Velocity = Vector2.Zero;
    }

    private void bayrak(bool deger)
    {
        if (sagMi) saga = deger;
        else if (solMu) sola = deger;
        else if (asagiMi) asagiya = deger;
        else if (yukariMi) yukariya = deger;
    }

    protected override void FixedUpdate()
    {
        if (zevkoRB is null) return;
        if (saga) zevkoRB.Velocity = new Vector2(Hiz, 0);
        else if (sola) zevkoRB.Velocity = new Vector2(-Hiz, 0);
        else if (yukariya) zevkoRB.Velocity = new Vector2(0, Hiz);
        else if (asagiya) zevkoRB.Velocity = new Vector2(0, -Hiz);
    }
}

/// <summary>Nuvra: Zevko reaching her solves the level.</summary>
public class bolum29_nuvra : Component
{
    public GameObject? zevko;

    protected override void OnCollisionBegin(GameObject other)
    {
        Log.Write("girdi");
        if (zevko is not null && other == zevko) oyunKontrol.instance?.bolumBitti();
    }
}
