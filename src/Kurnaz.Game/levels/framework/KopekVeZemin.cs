namespace Kurnaz.Game;

// The dog-and-ground kit that levels 48, 61 and 71 (scripts bolum48, bolum49, bolum50) are built from:
// solid ground strips, unseen side walls, the dog with its body, and the left / right / jump buttons.
public partial class bolum48
{
    /// <summary>Unseen walls at both sides of the play area: the dog never walks or jumps out of the picture.</summary>
    internal static void Duvarlar(Transform sahne)
    {
        foreach (var x in new[] { -Tema.SahneW / 2 - 30, Tema.SahneW / 2 + 30 })
            Ui.Node(sahne, "duvar", x, 0, 60, 2000).AddComponent<BoxCollider2D>();
    }

    /// <summary>The sky over the ground: sun, a cloud and far hills on the horizon, drawn before the ground.</summary>
    internal static void Gokyuzu(Transform sahne)
    {
        Ui.Decor(sahne, "gunes", "sun", 380, 420, 140);
        Ui.Decor(sahne, "bulut", "cloud", -300, 400, 160);
        Ui.Shape(sahne, "tepeSol", -330, ZeminUstY, 820, 600, Color.Hex("#B5DDA0"), ImageShape.Ellipse);
        Ui.Shape(sahne, "tepeSag", 360, ZeminUstY, 760, 460, Color.Hex("#A5D28E"), ImageShape.Ellipse);
    }

    /// <summary>A strip of solid ground from x0 to x1, its top at the ground line.</summary>
    internal static GameObject Zemin(Transform sahne, string ad, float x0, float x1, float ust = ZeminUstY)
    {
        var g = Ui.Shape(sahne, ad, (x0 + x1) / 2, ust - 300, x1 - x0, 600, Color.Hex("#7CB342"));
        Ui.Shape(g.Transform, "toprak", 0, -30, x1 - x0, 540, Color.Hex("#8D6E63"));
        g.GameObject.AddComponent<BoxCollider2D>();
        SahneIzni.Yuzey(g.GameObject);
        return g.GameObject;
    }

    /// <summary>
    /// A scene with a gap the dog must cross: the sky, the near ground up to the gap's left edge, the far ground
    /// from its right edge (its top at <paramref name="sagUstY"/>), the side walls, the pit with an unseen area
    /// at its bottom that catches a fallen dog, and the bone on the far side.
    /// </summary>
    internal static (GameObject zemin, GameObject sag, GameObject olum, GameObject kemik) Ucurum(
        Transform sahne, float solKenarX, float sagKenarX, string sagAd, float sagUstY, Vector2 kemikYeri, float kemikBoy)
    {
        Gokyuzu(sahne);
        Ui.Shape(sahne, "cukur", (solKenarX + sagKenarX) / 2, -560, sagKenarX - solKenarX, 600, Color.Hex("#5D4037"));
        var zemin = Zemin(sahne, "zemin", -510, solKenarX);
        var sag = Zemin(sahne, sagAd, sagKenarX, 510, sagUstY);
        Duvarlar(sahne);
        var olum = Ui.Node(sahne, "olumZemin", (solKenarX + sagKenarX) / 2, -760, sagKenarX - solKenarX + 200, 60);
        olum.AddComponent<BoxCollider2D>().IsTrigger = true;
        var kemik = Ui.Picture(sahne, "kemik", "bone", kemikYeri.X, kemikYeri.Y, kemikBoy);
        kemik.RaycastTarget = false;
        kemik.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
        kemik.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        return (zemin, sag, olum, kemik.GameObject);
    }

    /// <summary>
    /// The dog: a 2 × 2 element at scale 100 (so the sign of scale x is where it faces), standing on the ground
    /// line, with a body, and the bone it will carry hidden in its mouth.
    /// </summary>
    internal static (GameObject kopek, GameObject agiz) Kopek(Transform sahne, float x, float zeminY)
    {
        var kopek = Ui.Node(sahne, "kopek", x, zeminY + 100, 2, 2);
        kopek.Transform.LocalScale = new Vector3(100, 100, 100);
        // the picture looks left; turned here so scale x 100 faces right
        var resim = Ui.Decor(kopek.Transform, "resim", "dog", 0, 0, 2);
        resim.Transform.LocalScale = new Vector3(-1, 1, 1);
        var agiz = Ui.Decor(kopek.Transform, "kemikliKopek", "bone", 0.75f, 0.35f, 0.7f).GameObject;
        agiz.SetActive(false);
        kopek.AddComponent<BoxCollider2D>();
        var rb = kopek.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        rb.Mass = 1;
        return (kopek, agiz);
    }

    /// <summary>Left, right and jump buttons along the bottom of the play area.</summary>
    internal static GameObject Kontroller(Transform r, GameObject kopek, out GameObject sag, out Button zipla)
    {
        var sol = Ui.Panel(r, "solBut", -380, -660, 180, 150, Tema.Birincil).GameObject;
        Ui.Label(sol.Transform, "ok", "◀", 0, 0, 160, 130, 80, Tema.MetinAcik, bold: true);
        // the buttons' shapes only take presses: a falling dog passes through them
        sol.AddComponent<BoxCollider2D>().IsTrigger = true;
        sag = Ui.Panel(r, "sagBut", -160, -660, 180, 150, Tema.Birincil).GameObject;
        Ui.Label(sag.Transform, "ok", "▶", 0, 0, 160, 130, 80, Tema.MetinAcik, bold: true);
        sag.AddComponent<BoxCollider2D>().IsTrigger = true;
        zipla = Ui.Button(r, "jumpButton", "Jump", 300, -660, 320, 150, Tema.Basari, 58);
        return sol;
    }
}

/// <summary>A direction button of level 48 (the right one also jumps): walks the dog while held, on the ground.</summary>
public class bolum48_hareketBut : Component
{
    public bool sagMi, solMu, saga, sola;
    public GameObject? kopek;
    public Rigidbody2D? kopekRB;

    internal bolum48_hareketBut Ayarla(GameObject k, bool sagMi)
    {
        kopek = k; this.sagMi = sagMi; solMu = !sagMi;
        return this;
    }

    protected static bool yerde => bolum48_kopek.instance is { ziplayabilirMi: true };

    protected override void Start() => kopekRB = kopek?.GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (!yerde || kopekRB is null) return;
        if (saga) kopekRB.Velocity = new Vector2(1, 0);
        else if (sola) kopekRB.Velocity = new Vector2(-1, 0);
    }

    protected override void OnPress()
    {
        if (kopek is null || !oyunKontrol.oynanabilir || !yerde) return;
        var o = kopek.Transform.LocalScale;
        if (sagMi)
        {
            kopek.Transform.LocalScale = new Vector3(yon(true, o.X), o.Y, o.Z);
            Log.Write("sag");
            saga = true;
        }
        else if (solMu)
        {
            kopek.Transform.LocalScale = new Vector3(yon(false, o.X), o.Y, o.Z);
            Log.Write("sol");
            sola = true;
        }
    }

    protected override void OnRelease()
    {
        if (!yerde || !oyunKontrol.oynanabilir) return;
        if (sagMi) saga = false;
        else if (solMu) sola = false;
        else return;
        if (kopekRB is not null) kopekRB.Velocity = Vector2.Zero;
    }

    /// <summary>Scale x that faces the dog right or left.</summary>
    protected virtual float yon(bool sag, float x) => sag ? 100 : -100;

    public virtual void jumpBut()
    {
        if (!yerde || !oyunKontrol.oynanabilir || kopek is null || kopekRB is null) return;
        bolum48_kopek.instance!.ziplayabilirMi = false;
        kopekRB.AddForce(kopek.Transform.LocalScale.X > 0 ? new Vector2(125, 125) : new Vector2(-125, 125));
    }
}

/// <summary>The dog of level 48: stands on the ground, falls into the pit, and eats the bone it touches.</summary>
public class bolum48_kopek : Component
{
    public static bolum48_kopek? instance;
    public GameObject? kemik, zemin, olumZemin;
    public bool ziplayabilirMi;
    public GameObject? kemikliKopek;

    /// <summary>Height and time of each of the four happy hops.</summary>
    public const float Sicrama = 100, SicramaSuresi = 0.2f;

    protected override void Start()
    {
        instance = this;
        ziplayabilirMi = true;
    }

    protected void zemineDegdi(string log, bool yerde)
    {
        Log.Write(log);
        ziplayabilirMi = yerde;
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        var k = oyunKontrol.instance!;
        if (other == kemik)
        {
            k.oyunOynanabilirMi = false;
            kemikliKopek?.SetActive(true);
            kemik.SetActive(false);
            kemigiAldi();
        }
        if (other == olumZemin) StartCoroutine(k.yanlisYapti());
    }

    /// <summary>The bone is in the dog's mouth (play already stopped): four happy hops, then solved.</summary>
    protected virtual void kemigiAldi()
    {
        // the hops are drawn by tweens, not fought by gravity
        if (GetComponent<Rigidbody2D>() is { } rb) { rb.Velocity = Vector2.Zero; rb.BodyType = RigidbodyType2D.Kinematic; }
        StartCoroutine(kemigiKapti());
    }

    // the bone is caught and the report is still to come; the hops start from this height
    private bool kemikKapildi;
    private float sicramaY;

    public System.Collections.IEnumerator kemigiKapti()
    {
        if (!kemikKapildi) sicramaY = Transform.LocalPosition.Y;
        kemikKapildi = true;
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, sicramaY, p.Z);
        foreach (float d in new[] { Sicrama, -Sicrama, Sicrama, -Sicrama })
        {
            p = Transform.LocalPosition;
            RectTransform!.AnchorMove(new Vector2(p.X, p.Y + d), SicramaSuresi);
            yield return new WaitSeconds(SicramaSuresi);
        }
        kemikKapildi = false;
        oyunKontrol.instance!.bolumBitti();
    }

    /// <summary>Hidden while hopping (a screen opened over the level), the dog hops again when shown, then reports.</summary>
    protected override void OnEnable()
    {
        if (kemikKapildi) StartCoroutine(kemigiKapti());
    }

    /// <summary>
    /// The dog stopped play when it caught the bone; if its level goes (a restart, another level chosen) before
    /// it reports, play is given back, or the next level could not be played.
    /// </summary>
    protected override void OnDestroy()
    {
        if (kemikKapildi && oyunKontrol.instance is { dogruYaptiMi: false } k) k.oyunOynanabilirMi = true;
    }

    protected override void OnCollisionBegin(GameObject other)
    {
        if (other != zemin) return;
        Log.Write("zemineTemas");
        ziplayabilirMi = true;
    }

    protected override void OnCollisionEnd(GameObject other)
    {
        if (other != zemin) return;
        Log.Write("zemineTemasKesildi");
        ziplayabilirMi = false;
    }
}
