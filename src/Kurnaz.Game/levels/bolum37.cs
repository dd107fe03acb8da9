namespace Kurnaz.Game;

/// <summary>
/// Tumrel sits alone, bored. Holding him down offers "copy", and copying him gives him a twin to play with.
/// </summary>
public class bolum37 : bolumTemel
{
    public GameObject? kopya1, kopya2, kopya3;
    public GameObject[] falseEdilecekGO = Array.Empty<GameObject>();
    public Text? kopyalaText;
    /// <summary>The name under the boy, as the question calls him.</summary>
    public Text? isimText;
    private bool kopyalandi;

    protected override void metinleriAta()
    {
        soru = "Tumrel'ın canı çok sıkılmış. Ne yapmalı ?";
        ipucu = "Bir ikiz erkek kardeşi olsa...";
        bolumSonuTebrik = "Şimdi ikisi de çok mutlu.";
        soruEN = "Mark is so bored. What should he do?";
        ipucuEN = "Get him a friend!";
        bolumSonuTebrikEN = "Now he is happy.";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (kopyalaText is not null) kopyalaText.Value = dil == 2 ? "copy" : "kopyala";
        if (dil == 2 && isimText is not null) isimText.Value = "Mark";
    }

    public void kopyalaButton()
    {
        // a second press while the twin is already there must not start another report
        if (kopyalandi) return;
        kopyalandi = true;
        foreach (var go in falseEdilecekGO) go.SetActive(false);
        kopya1?.SetActive(true);
        kopya2?.SetActive(true);
        kopya3?.SetActive(true);
        StartCoroutine(bitir());
    }

    /// <summary>The twin is there and the report is still to come.</summary>
    private bool bitiyor;

    private IEnumerator bitir()
    {
        bitiyor = true;
        yield return new WaitSeconds(0.3f);
        bitiyor = false;
        bolumBitti();
    }

    /// <summary>Hidden during the wait (a screen opened over it), the level still owes its report when shown again.</summary>
    protected override void OnEnable()
    {
        if (bitiyor) StartCoroutine(bitir());
    }

    /// <summary>Top of the couch's seat, where Tumrel sits.</summary>
    private const float Oturak = -215;

    /// <summary>A sofa wide enough for two, its seat's top at <see cref="Oturak"/>, and a floor lamp beside it.</summary>
    private static void kanepe(Transform sahne)
    {
        var koyu = Color.Hex("#5E9E47");
        var acik = Color.Hex("#7CB760");
        var ayak = Color.Hex("#6D4C41");
        Ui.Shape(sahne, "kanepeAyak1", -250, Oturak - 150, 34, 50, ayak, ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "kanepeAyak2", 250, Oturak - 150, 34, 50, ayak, ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "kanepeArka", 0, Oturak + 70, 600, 280, koyu, ImageShape.RoundedRectangle, 70);
        Ui.Shape(sahne, "kanepeOturak", 0, Oturak - 60, 600, 120, acik, ImageShape.RoundedRectangle, 30);
        Ui.Shape(sahne, "kanepeKol1", -300, Oturak - 20, 120, 230, acik, ImageShape.RoundedRectangle, 55);
        Ui.Shape(sahne, "kanepeKol2", 300, Oturak - 20, 120, 230, acik, ImageShape.RoundedRectangle, 55);

        var metal = Color.Hex("#B0BEC5");
        Ui.Shape(sahne, "lambaAyak", 405, Oturak - 162, 120, 26, metal, ImageShape.Ellipse);
        Ui.Shape(sahne, "lambaDirek", 405, Oturak + 70, 14, 460, metal);
        // the shade: a drum wider at the bottom, its rims as ellipses, the bulb's glow under it
        float sy = Oturak + 320;
        var sapka = Color.Hex("#FFA726");
        Ui.Shape(sahne, "lambaIsik", 405, sy - 70, 130, 60, Color.Hex("#FFF3C4"), ImageShape.Ellipse);
        Ui.Shape(sahne, "lambaSapka", 405, sy, 120, 120, sapka);
        Ui.Shape(sahne, "lambaSapkaSol", 405 - 62, sy, 44, 124, sapka).Transform.LocalRotation = -12;
        Ui.Shape(sahne, "lambaSapkaSag", 405 + 62, sy, 44, 124, sapka).Transform.LocalRotation = 12;
        Ui.Shape(sahne, "lambaSapkaAlt", 405, sy - 60, 186, 30, Color.Hex("#E08A10"), ImageShape.Ellipse);
        Ui.Shape(sahne, "lambaSapkaUst", 405, sy + 60, 124, 24, Color.Hex("#FFC266"), ImageShape.Ellipse);
    }

    [Sablon(37)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum37>(37);
        var r = root.Transform;
        s.bolumSorusuText!.FontSize = 48;
        var sahne = Ui.SceneCard(r, Color.Hex("#EDE7F6"));
        Ui.Shape(sahne, "zemin", 0, -520, Tema.SahneW, 600, Color.Hex("#D1C4E9"));
        Ui.Decor(sahne, "pencere", "window", -330, 360, 220);
        Ui.Shape(sahne, "raf", 370, 358, 190, 18, Color.Hex("#A86B3C"), ImageShape.RoundedRectangle, 8);   // the clock stands on it
        Ui.Decor(sahne, "saat", "clock", 370, 430, 130);
        Ui.Shape(sahne, "hali", 0, -480, 780, 210, Color.Hex("#B9A6E0"), ImageShape.Ellipse);
        kanepe(sahne);

        // bored Tumrel on the couch, dozing off in a thought bubble; a long press on him offers to copy him
        var yalniz = Ui.Node(r, "yalniz", 0, 0, 0, 0);
        var govde = Figur.Oturan(yalniz.Transform, "govde", null, 0, Oturak, 460, Color.Hex("#FFA726"));
        Ui.Decor(govde.Transform, "cocuk", "boy", 0, 460 * 0.51f, 460 * 0.44f);
        var balon = Ui.Decor(yalniz.Transform, "sikilmis", "thought_bubble", 220, 290, 160);
        Ui.Decor(balon.Transform, "zzz", "zzz", 6, 12, 76);
        // his name on a plate on the wall, under the window
        var levha = Ui.Shape(sahne, "levha", -330, 150, 270, 90, Tema.Panel, ImageShape.RoundedRectangle, 20);
        levha.OutlineWidth = 6; levha.OutlineColor = Color.Hex("#B9A6E0");
        SahneIzni.Asili(levha.GameObject);
        s.isimText = Ui.Label(r, "isim", "Tumrel", -330, 150, 250, 80, 46, Tema.Metin, bold: true);
        // all of him takes the long press: head, shirt, arms and legs
        Ui.PressableAsDrawn(govde);
        var aglayan = govde.AddComponent<bolum37_aglayan>();

        // what copying brings: Tumrel happy, his twin beside him, a ball between them
        s.kopya1 = Figur.Oturan(r, "tumrelMutlu", "boy", -150, Oturak, 400, Color.Hex("#FFA726"));
        s.kopya2 = Figur.Oturan(r, "ikiz", "boy", 150, Oturak, 400, Color.Hex("#FFA726"));
        s.kopya3 = Ui.Decor(r, "top", "soccer", 0, -545, 100).GameObject;
        foreach (var k in new[] { s.kopya1, s.kopya2, s.kopya3 }) k.SetActive(false);
        s.falseEdilecekGO = new[] { yalniz };

        // the copy bubble, hidden until the long press
        var kopyala = Ui.Button(r, "kopyalaButton", "kopyala", 0, 240, 280, 110, Tema.Metin, 46).Wire(s, b => b.kopyalaButton());
        s.kopyalaText = kopyala.GetComponentInChildren<Text>();
        kopyala.GameObject.SetActive(false);
        aglayan.kopyalaButton = kopyala.GameObject;
        return root;
    }
}

/// <summary>The bored boy of level 37: held down for more than 0.8 s, he shows the copy button.</summary>
public class bolum37_aglayan : Component
{
    public GameObject? kopyalaButton;
    public float ilkBasma;
    public bool basiliMi;

    /// <summary>How long the boy must be held (game seconds).</summary>
    public const float UzunBasma = 0.8f;

    protected override void Start() => basiliMi = false;

    protected override void OnPress()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true }) return;
        Log.Write("ses");
        ilkBasma = Time.GameTime;
        basiliMi = true;
    }

    protected override void OnRelease()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true }) return;
        Log.Write("NOses");
        basiliMi = false;
    }

    protected override void Update()
    {
        if (basiliMi && Time.GameTime - ilkBasma > UzunBasma) kopyalaButton?.SetActive(true);
    }
}
