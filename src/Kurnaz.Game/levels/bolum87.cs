namespace Kurnaz.Game;

/// <summary>
/// Bowling: eight pins spread wider than the ball, one roll. Spreading two fingers first makes the ball
/// big enough to take them all.
/// </summary>
public class bolum87 : bolumTemel
{
    public GameObject? top;
    public bool topGidecekMi;
    public bool topaTiklanabilirMi;
    public int kacTaneDevrildi;
    public static bolum87? instance;
    public GameObject? selectedObject;

    /// <summary>Where the lane ends, in the lane's own units.</summary>
    public const float SeritSonu = 1100;
    /// <summary>Rolling speed in lane units a second (the lane takes a little over a second).</summary>
    public const float Hiz = 900;
    /// <summary>Pixels of finger travel per unit of scale.</summary>
    public const float Hassasiyet = 80;
    public const float EnKucuk = 1f, EnBuyuk = 1.85f;
    private const float PickUzaklik = 100f;

    protected override void hazirlik()
    {
        instance = this;
        topaTiklanabilirMi = true;
    }

    protected override void metinleriAta()
    {
        soru = "Hepsini devir.";
        ipucu = "Top biraz daha büyük olabilir.";
        bolumSonuTebrik = "Strike !!";
        soruEN = "Transfer them all.";
        ipucuEN = "The ball may be slightly larger.";
        bolumSonuTebrikEN = "Strike !!";
    }

    public void topaTiklandi()
    {
        if (!topaTiklanabilirMi) return;
        topGidecekMi = true;
        topaTiklanabilirMi = false;
    }

    protected override void Update()
    {
        if (topGidecekMi && top is not null)
        {
            var t = top.Transform;
            float a = t.LocalRotation * MathF.PI / 180f;
            var yukari = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
            t.LocalPosition += yukari * (Hiz * Time.DeltaTime);
            if (t.LocalPosition.Y > SeritSonu)
            {
                topGidecekMi = false;
                if (kacTaneDevrildi == 8) kontrol.bolumBitti();
                else StartCoroutine(kontrol.yanlisYapti());
            }
        }

        Kistirma.Olcekle(ref selectedObject, PickUzaklik, Hassasiyet, static s =>
            s.X < EnKucuk ? new Vector3(1, 1, 1) : s.X > EnBuyuk ? new Vector3(EnBuyuk, EnBuyuk, 1) : s);
    }

    /// <summary>A pin: a round belly, a narrow neck with two red stripes, a round head, within its 34 × 90 box.</summary>
    private static void Labut(Transform t)
    {
        var beyaz = Color.Hex("#FAFAFA");
        var kenar = Color.Hex("#C9CED6");
        var karin = Ui.Shape(t, "karin", 0, -18, 36, 56, beyaz, ImageShape.Ellipse);
        karin.OutlineWidth = 2; karin.OutlineColor = kenar;
        Ui.Shape(t, "boyun", 0, 14, 16, 30, beyaz, ImageShape.RoundedRectangle, 8);
        var kafa = Ui.Shape(t, "kafa", 0, 33, 24, 24, beyaz, ImageShape.Circle);
        kafa.OutlineWidth = 2; kafa.OutlineColor = kenar;
        Ui.Shape(t, "bant", 0, 11, 18, 4, Tema.Hata);
        Ui.Shape(t, "bant2", 0, 18, 17, 4, Tema.Hata);
    }

    [Sablon(87)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum87>(87);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#3B2F4A"));

        // the neighbouring lanes and the gutters either side of this one
        foreach (float yon in new[] { -1f, 1f })
        {
            Ui.Shape(sahne, "komsuPist", yon * 520, -130, 300, 1400, Color.Hex("#C49A62"));
            Ui.Shape(sahne, "ayrac", yon * 355, -130, 30, 1400, Color.Hex("#2A2235"));
            Ui.Shape(sahne, "oluk", yon * 308, -130, 56, 1400, Color.Hex("#8C8FA3"), ImageShape.RoundedRectangle, 28);
            Ui.Shape(sahne, "olukIc", yon * 308, -130, 30, 1400, Color.Hex("#6E7187"), ImageShape.RoundedRectangle, 15);
        }
        // the lane: its origin at the foul line, its far end at SeritSonu
        Ui.Shape(sahne, "pist", 0, -130, 560, 1400, Color.Hex("#E8C48F"));
        for (int i = -2; i <= 2; i++)
            Ui.Shape(sahne, "cizgi" + i, i * 100, -130, 4, 1400, Color.Hex("#D2A86E"));
        // the aiming marks and the foul line
        for (int i = -3; i <= 3; i++)
        {
            var ok = Ui.Shape(sahne, "nisan", i * 70, -330 - MathF.Abs(i) * 40, 22, 22, Color.Hex("#8D5A3B"));
            ok.Transform.LocalRotation = 45;
        }
        Ui.Shape(sahne, "fauCizgisi", 0, -700, 560, 8, Color.Hex("#C62828"));
        // the pin deck at the far end
        Ui.Shape(sahne, "makine", 0, 520, 600, 80, Color.Hex("#241C2E"));
        var serit = Ui.Node(r, "serit", 0, -720, 560, 10);

        float[] xs = { -20, 20, -60, 60, -110, 110, -150, 150 };
        float[] ys = { 820, 820, 880, 880, 940, 940, 1000, 1000 };
        var top = Ui.Shape(serit.Transform, "top", 0, 60, 150, 150, Color.Hex("#2E5AAC"), ImageShape.Circle);
        top.GameObject.AddComponent<CircleCollider2D>();
        top.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        Ui.Shape(top.Transform, "parlak", 34, -34, 34, 22, Color.White.WithAlpha(0.35f), ImageShape.Ellipse).Transform.LocalRotation = 40;
        for (int i = 0; i < 3; i++)
        {
            var delik = Ui.Shape(top.Transform, "delik" + i, -22 + i * 22, 30 - (i == 1 ? 14 : 0), 20, 20, Color.Hex("#14284D"), ImageShape.Circle);
            delik.RaycastTarget = false;
        }
        for (int i = 0; i < xs.Length; i++)
        {
            var labut = Ui.Shape(serit.Transform, "labut" + i, xs[i], ys[i], 34, 90, Color.Clear);
            Labut(labut.Transform);
            labut.GameObject.AddComponent<BoxCollider2D>().IsTrigger = true;
            labut.GameObject.AddComponent<bolum87_labut>().top = top.GameObject;
        }
        // the ball last, so it takes presses
        top.Transform.SetAsLastSibling();
        top.GameObject.AddComponent<Button>().Wire(s, b => b.topaTiklandi());
        s.top = top.GameObject;
        s.selectedObject = top.GameObject;
        return root;
    }
}

/// <summary>A pin: falls to one side the first time the ball reaches it; touched first by anything else, it stays up.</summary>
public class bolum87_labut : Component
{
    public GameObject? top;
    public bool carpilabilirMi = true;

    protected override void OnTriggerBegin(GameObject other)
    {
        if (!carpilabilirMi) return;
        carpilabilirMi = false;
        if (other != top) return;
        int taraf = Random.Shared.Next(1, 3);
        int aci = taraf == 1 ? Random.Shared.Next(50, 80) : Random.Shared.Next(-80, -50);
        Transform.LocalRotation = aci;
        if (bolum87.instance is { } b) b.kacTaneDevrildi++;
    }
}
