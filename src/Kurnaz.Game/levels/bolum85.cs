namespace Kurnaz.Game;

/// <summary>
/// A sad woman on a bathroom scale, with a dumbbell, a band and a balloon lying about. Exercise is the
/// obvious cure; the balloon, handed to her, lifts her a little and the scale reads less.
/// </summary>
public class bolum85 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Kadının mutsuzluğunu çöz.";
        ipucu = "Tartı hep doğru tartmak zorunda değil.";
        bolumSonuTebrik = "Her halinle güzelsin.";
        soruEN = "Solve the woman's unhappiness.";
        ipucuEN = "You can try using the balloon!";
        bolumSonuTebrikEN = "Details do not go unnoticed - 85";
    }

    /// <summary>Something the player can pick up and drag onto the woman.</summary>
    internal static GameObject Esya(Transform r, string ad, string sprite, float x, float y, float boy) =>
        Tasinir(Ui.Picture(r, ad, sprite, x, y, boy).GameObject);

    private static GameObject Tasinir(GameObject go)
    {
        Ui.PressableAsDrawn(go);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<tutSurukle>();
        return go;
    }

    private static readonly Color Zemin = Color.Hex("#E9C9A8");

    /// <summary>Her hair, behind the face: the face pictures' cap and a ponytail.</summary>
    private static void Sac(Transform kadin, Image yuz)
    {
        int once = kadin.ChildCount;
        var bas = yuz.Transform.LocalPosition;
        Figur.KizSaci(kadin, new Vector2(bas.X, bas.Y), yuz.GameObject.RectTransform!.SizeDelta.X, atKuyrugu: true);
        // drawn last, moved under the face
        int yer = yuz.Transform.GetSiblingIndex();
        for (int i = kadin.ChildCount - 1; i >= once; i--)
            kadin.GetChild(kadin.ChildCount - 1).SetSiblingIndex(yer);
    }

    /// <summary>A dumbbell: a grip between two pairs of weight plates.</summary>
    private static GameObject Dambil(Transform r, float x, float y)
    {
        var go = Ui.Node(r, "dambil", x, y, 230, 100);
        var t = go.Transform;
        var demir = Color.Hex("#4A5468");
        Ui.Shape(t, "sap", 0, 0, 200, 22, Color.Hex("#9AA5B1"), ImageShape.RoundedRectangle, 11);
        foreach (float yon in new[] { -1f, 1f })
        {
            Ui.Shape(t, "agirlik", yon * 70, 0, 34, 100, demir, ImageShape.RoundedRectangle, 10);
            Ui.Shape(t, "agirlikDis", yon * 98, 0, 24, 76, demir, ImageShape.RoundedRectangle, 8);
        }
        return go;
    }

    /// <summary>An exercise band: a rubber loop with a handle at each end.</summary>
    private static GameObject Bant(Transform r, float x, float y)
    {
        var go = Ui.Node(r, "bant", x, y, 300, 110);
        var t = go.Transform;
        // the rubber tube lies in a loose curve between the grips
        const int parca = 10;
        for (int i = 0; i < parca; i++)
        {
            float a0 = MathF.PI * i / parca, a1 = MathF.PI * (i + 1) / parca;
            var p0 = new Vector2(-105 * MathF.Cos(a0), -40 * MathF.Sin(a0) + 10);
            var p1 = new Vector2(-105 * MathF.Cos(a1), -40 * MathF.Sin(a1) + 10);
            var orta = (p0 + p1) / 2;
            var seg = Ui.Shape(t, "lastik", orta.X, orta.Y, 20, Vector2.Distance(p0, p1) + 14, Color.Hex("#43B36A"), ImageShape.RoundedRectangle, 10);
            seg.Transform.LocalRotation = MathF.Atan2(p1.Y - p0.Y, p1.X - p0.X) * 180 / MathF.PI - 90;
        }
        foreach (float yon in new[] { -1f, 1f })
        {
            var tutamak = Ui.Shape(t, "tutamak", yon * 120, 18, 40, 80, Color.Hex("#2E3A59"), ImageShape.RoundedRectangle, 18);
            tutamak.Transform.LocalRotation = yon * 20;
        }
        return go;
    }

    [Sablon(85)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum85>(85);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FCE4EC"));
        Ui.Shape(sahne, "zemin", 0, -475, Tema.SahneW + 80, 650, Zemin);
        Ui.Shape(sahne, "supurgelik", 0, -150, Tema.SahneW + 80, 18, Color.Hex("#D4AE88"));
        Ui.Decor(sahne, "pencere", "window", 330, 300, 240);

        // the bathroom scale on the floor, its readout the one thing she looks at
        var tarti = Ui.Shape(r, "tarti", -60, -250, 400, 96, Tema.Panel, ImageShape.RoundedRectangle, 30);
        tarti.OutlineWidth = 5; tarti.OutlineColor = Color.Hex("#B8C2CC");
        var ekran = Ui.Shape(tarti.Transform, "ekran", 0, -4, 180, 60, Color.Hex("#2E3A59"), ImageShape.RoundedRectangle, 12);
        var okuma = Ui.Label(ekran.Transform, "okuma", "78 kg", 0, 0, 170, 56, 40, Tema.Vurgu, bold: true);

        // she stands on it, feet on its top, and her face shows how she feels about the reading
        var kadin = Figur.Kisi(r, "kadin", "sad", -60, -202, 640, Color.Hex("#8E6FD8"), pantolon: Color.Hex("#3E86C6"));
        var yuz = kadin.Transform.Find("bas")!.GameObject.GetComponent<Image>()!;
        Sac(kadin.Transform, yuz);
        var kadinShape = Ui.PressableAsDrawn(kadin);
        kadinShape.IsTrigger = true;
        var k = kadin.AddComponent<bolum85_kadin>();
        k.tartiOkuma = okuma;
        k.duygu = yuz;
        k.mutluSprite = Sprites.Get("smile");

        // what lies about on the floor: drawn after her so they are picked up, not her; the balloon floats
        // on its string, tied to a little weight
        k.dambil = Tasinir(Dambil(r, 330, -470));
        k.bant = Tasinir(Bant(r, 330, -650));
        Ui.Shape(sahne, "balonAgirligi", -352, -452, 50, 40, Color.Hex("#5D6B82"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "balonIpi", -352, -390, 4, 96, Color.Hex("#F4A63A"));
        k.balon = Esya(r, "balon", "balloon", -380, -250, 190);
        SahneIzni.Ucan(k.balon);
        return root;
    }
}

/// <summary>The woman: the balloon makes her lighter, anything else brought to her is wrong.</summary>
public class bolum85_kadin : Component
{
    public GameObject? balon;
    public GameObject? dambil, bant;
    public Sprite? hafifSprite;
    // how her mood and the scale show the change
    public Text? tartiOkuma;
    public Image? duygu;
    public Sprite? mutluSprite;

    public const string HafifOkuma = "62 kg";
    public static readonly Vector3 BalonYeri = new(-152, 164, 0);

    private bool bitti;

    protected override void OnTriggerBegin(GameObject other)
    {
        if (bitti || oyunKontrol.instance is not { } k) return;
        if (other != balon || balon is null)
        {
            StartCoroutine(k.yanlisYapti());
            return;
        }
        bitti = true;
        var img = GetComponent<Image>();
        if (img is not null && hafifSprite is not null) img.Sprite = hafifSprite;
        if (balon.GetComponent<tutSurukle>() is { } surukle) EngineObject.Destroy(surukle);
        balon.Transform.LocalPosition = BalonYeri;
        if (tartiOkuma is not null) tartiOkuma.Value = HafifOkuma;
        if (duygu is not null && mutluSprite is not null) duygu.Sprite = mutluSprite;
        k.bolumBitti();
    }
}
