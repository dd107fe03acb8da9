namespace Kurnaz.Game;

/// <summary>
/// Three scooters race up and down the park; a fourth stands parked in the gap of the question itself.
/// The slowest is the one that does not move.
/// </summary>
public class bolum4 : bolumTemel
{
    public static bolum4? instance;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "En yavaş                      hangisi ?";
        ipucu = "İçlerinden bir tanesi duruyor.";
        bolumSonuTebrik = "Duruyorsan en yavaşsın :)";
        soruEN = "Which one              is slowest ?";
        ipucuEN = "Consider ALL scooters !";
        bolumSonuTebrikEN = "Excellent attention to detail.";
    }

    [Sablon(4)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum4>(4);
        var r = root.Transform;
        // the gap in the question is where the parked scooter stands, so the line must never wrap
        s.bolumSorusuText!.Wrap = false;

        var sahne = Ui.SceneCard(r, Color.Hex("#CDEFB4"));
        SahneIzni.KartZemin(sahne);   // a grass field seen from above, crossed by the roads
        Ui.Decor(sahne, "agac1", "deciduous_tree", -400, 440, 180);
        Ui.Decor(sahne, "agac2", "evergreen_tree", 410, 430, 170);
        Ui.Decor(sahne, "cicek1", "tulip", -90, 470, 90);
        Ui.Decor(sahne, "cicek2", "sunflower", 140, 460, 100);
        float[] seritler = { 210, -140, -490 };
        // the park's gravel paths, edged with kerb stones
        for (int i = 0; i < seritler.Length; i++)
        {
            float y = seritler[i] - 125;
            Ui.Shape(sahne, "yol" + i, 0, y, Tema.SahneW, 150, Color.Hex("#D8CBB0"));
            Ui.Shape(sahne, "bordurUst" + i, 0, y + 71, Tema.SahneW, 10, Color.Hex("#B5A68A"));
            Ui.Shape(sahne, "bordurAlt" + i, 0, y - 71, Tema.SahneW, 10, Color.Hex("#B5A68A"));
            for (int k = 0; k < 9; k++)
                Ui.Shape(sahne, "cakil" + i + "_" + k, -450 + k * 115 + (i * 37 % 60), y + (k % 3 - 1) * 34, 14, 10, Color.Hex("#C2B393"), ImageShape.Ellipse);
        }

        // the standing one, in the question's gap: small enough for the narrower English gap too
        scooter(r, "duranScooter", -4, Tema.SoruY, 136, 0, dogruMu: true);
        SahneIzni.SoruKelimesi(r.Find("duranScooter")!.GameObject);
        // the moving ones, each in its own lane
        scooter(r, "scooter1", -150, seritler[0] - 45, 230, 2.6f, dogruMu: false);
        scooter(r, "scooter2", 200, seritler[1] - 45, 230, -1.7f, dogruMu: false);
        scooter(r, "scooter3", 0, seritler[2] - 45, 230, 1.1f, dogruMu: false);
        return root;
    }

    /// <summary>A scooter facing +x at scale 1 (the picture faces the other way, so it is mirrored).</summary>
    private static void scooter(Transform parent, string name, float x, float y, float size, float speed, bool dogruMu)
    {
        var go = Ui.Node(parent, name, x, y, size, size);
        go.AddComponent<BoxCollider2D>();
        var resim = Ui.Decor(go.Transform, "resim", "kick_scooter", 0, 0, size);
        resim.Transform.LocalScale = new Vector3(-1, 1, 1);
        var on = Ui.Node(go.Transform, "rayicin", size * 0.45f, 0, 4, 4);
        var a = go.AddComponent<arabaScrip>();
        a.speed = speed;
        a.rayicin = on;
        a.dogruMu = dogruMu;
        if (speed < 0) go.Transform.LocalScale = new Vector3(-1, 1, 1);
    }
}

/// <summary>A scooter of level 4: rides along its own x, turns at the ends of the park, answers when pressed.</summary>
public class arabaScrip : Component
{
    /// <summary>Scene units per second along the scooter's own x; the sign flips when it turns.</summary>
    public float speed;
    /// <summary>The point at its front whose world x decides the turn.</summary>
    public GameObject? rayicin;
    public bool dogruMu;

    private const float Sinir = 2f;

    protected override void Update()
    {
        bool oynanabilir = oyunKontrol.oynanabilir;
        if (oynanabilir)
            Transform.Position += new Vector3(speed * Time.DeltaTime, 0, 0);
        if (rayicin is null || dogruMu || !oynanabilir) return;
        float x = rayicin.Transform.Position.X;
        var olcek = Transform.LocalScale;
        if ((x > Sinir && olcek.X > 0) || (x < -Sinir && olcek.X < 0))
        {
            speed = -speed;
            Transform.LocalScale = new Vector3(-olcek.X, olcek.Y, olcek.Z);
        }
    }

    protected override void OnPress()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true } k) return;
        if (dogruMu) bolum4.instance?.bolumBitti();
        else StartCoroutine(k.yanlisYapti());
    }
}
