namespace Kurnaz.Game;

/// <summary>
/// A scoreboard the player is losing 100 to 120. The 120 is only a card on the board: pulled away, it
/// uncovers the real score, 90, and the game is won.
/// </summary>
public class bolum91 : bolumTemel
{
    public GameObject? yuzYirmi;
    public GameObject? doksan;
    public Text? senText, rakipText;
    public Image? senYuz, rakipYuz;
    public Sprite? kazanan, kaybeden;
    public Vector3 yuzYirmiILkPos;

    /// <summary>How far the 120 may be nudged before it counts as moved away.</summary>
    public const float KaymaSiniri = 70;

    protected override void hazirlik()
    {
        if (yuzYirmi is not null) yuzYirmiILkPos = yuzYirmi.Transform.LocalPosition;
    }

    protected override void metinleriAta()
    {
        soru = "Oyunu kazan.";
        ipucu = "Top biraz daha büyük olabilir.";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor. 91.bölüm !";
        soruEN = "Win the game.";
        ipucuEN = "The ball may be slightly larger.";
        bolumSonuTebrikEN = "Details do not go unnoticed - 91";
    }

    protected override void Update()
    {
        if (yuzYirmi is null || !yuzYirmi) return;
        if (Vector3.Distance(yuzYirmi.Transform.LocalPosition, yuzYirmiILkPos) <= KaymaSiniri) return;
        EngineObject.Destroy(yuzYirmi);
        yuzYirmi = null;
        doksan?.SetActive(true);
        // ahead now: the faces change sides
        if (senYuz is not null) senYuz.Sprite = kazanan;
        if (rakipYuz is not null) rakipYuz.Sprite = kaybeden;
        kontrol.bolumBitti();
    }

    protected override void dilEtiketleri(int dil)
    {
        if (senText is not null) senText.Value = dil == 1 ? "SEN" : "YOU";
        if (rakipText is not null) rakipText.Value = dil == 1 ? "RAKİP" : "OPPONENT";
    }

    [Sablon(91)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum91>(91);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE8F7"));
        // the pitch below, the scoreboard on its posts above it
        Ui.Shape(sahne, "saha", 0, -600, Tema.SahneW + 80, 460, Color.Hex("#5DBB63"));
        for (int i = 0; i < 3; i++)
            Ui.Shape(sahne, "serit" + i, 0, -430 - i * 140, Tema.SahneW + 80, 70, Color.Hex("#54AD5A"));
        Ui.Shape(sahne, "cizgi", 0, -372, Tema.SahneW + 80, 8, Color.White.WithAlpha(0.8f));
        foreach (float x in new[] { -300f, 300f })
            Ui.Shape(sahne, "direk", x, -270, 36, 220, Color.Hex("#7A8794"));
        Ui.Decor(sahne, "bayrak", "triangular_flag", -420, -470, 130);   // the corner flag
        Ui.Decor(sahne, "top", "soccer", 0, -560, 130);
        Ui.Decor(sahne, "kupa", "trophy", 390, -520, 150);

        // the board: the player's score on the left, the rival's on the right, each side named
        var pano = Ui.Shape(r, "skorTabelasi", 0, 130, 940, 620, Color.Hex("#2E3A59"), ImageShape.RoundedRectangle, 40);
        s.senText = Ui.Label(pano.Transform, "senYazi", "SEN", -220, 262, 380, 70, 52, Tema.MetinAcik, bold: true);
        s.rakipText = Ui.Label(pano.Transform, "rakipYazi", "RAKİP", 220, 262, 380, 70, 52, Tema.MetinAcik, bold: true);
        // behind on the board: the player worried, the rival pleased with himself
        s.senYuz = Ui.Decor(pano.Transform, "sen", "pleading", -220, 150, 120);
        s.rakipYuz = Ui.Decor(pano.Transform, "rakip", "sunglasses", 220, 150, 120);
        s.kazanan = Sprites.Get("smile");
        s.kaybeden = Sprites.Get("sad");
        Ui.Shape(pano.Transform, "ayrac", 0, 0, 10, 460, Tema.Vurgu);
        Ui.Label(pano.Transform, "yuz", "100", -220, -60, 380, 240, 160, Tema.Vurgu, bold: true);

        var doksan = Ui.Label(pano.Transform, "doksan", "90", 220, -60, 380, 240, 160, Tema.Vurgu, bold: true);
        doksan.GameObject.SetActive(false);
        s.doksan = doksan.GameObject;

        // a card with 120 laid over the real score
        var kart = Ui.Shape(pano.Transform, "yuzYirmi", 220, -60, 360, 240, Color.Hex("#3D4A6B"), ImageShape.RoundedRectangle, 24);
        Ui.Label(kart.Transform, "yazi", "120", 0, 0, 340, 220, 160, Tema.Vurgu, bold: true);
        kart.GameObject.AddComponent<BoxCollider2D>();
        kart.GameObject.AddComponent<tutSurukle>();
        s.yuzYirmi = kart.GameObject;
        return root;
    }
}
