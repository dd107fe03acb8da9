namespace Kurnaz.Game;

/// <summary>
/// Bread, cheese, fruit and a pat of butter on a plate: the plate is what cannot be eaten, but it only
/// counts once the butter has been moved off it, so it is seen as a plate.
/// </summary>
public class bolum30 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Hangisi yenmez ?";
        ipucu = "Tabak yenir mi ?";
        bolumSonuTebrik = "Tabağı yemeyi düşünmemene sevindim.";
        soruEN = "Which one is not edible ?";
        ipucuEN = "Can you eat a plate?";
        bolumSonuTebrikEN = "Great attention to detail.";
    }

    /// <summary>Where the plate, and the butter on it, start.</summary>
    public static readonly Vector2 TabakYeri = new(0, -60);

    [Sablon(30)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum30>(30);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FFF8E1"));
        // a checked tablecloth, its checks running on past the card's edges on every side
        for (int i = 0; i <= 6; i++)
            Ui.Shape(sahne, "serit" + i, -Tema.SahneW / 2 + i * 170, Tema.SahneY, 85, Tema.SahneH, Color.Hex("#FFCDD2").WithAlpha(0.5f));
        for (int i = -4; i <= 4; i++)
            Ui.Shape(sahne, "seritY" + (i + 4), 0, Tema.SahneY + i * 170, Tema.SahneW, 85, Color.Hex("#FFCDD2").WithAlpha(0.5f));

        // the plate, the right answer
        var tabak = Ui.Panel(r, "tabak", TabakYeri.X, TabakYeri.Y, 520, 380, Color.Hex("#FAFAFA"), ImageShape.Ellipse);
        tabak.OutlineWidth = 6; tabak.OutlineColor = Color.Hex("#B0BEC5");
        Ui.Shape(tabak.Transform, "ic", 0, 0, 380, 270, Color.Hex("#ECEFF1"), ImageShape.Ellipse);
        // pressable over the whole ellipse, rim included
        var kenar = new Vector2[24];
        for (int i = 0; i < kenar.Length; i++)
        {
            float a = i * MathF.Tau / kenar.Length;
            kenar[i] = new Vector2(260 * MathF.Cos(a), 190 * MathF.Sin(a));
        }
        tabak.GameObject.AddComponent<PolygonCollider2D>().Points = kenar;
        var tabakT = tabak.GameObject.AddComponent<bolum30_tutSurukle>();
        tabakT.dogruMu = true;

        // the food around it
        (string ad, string sprite, float x, float y, float boy)[] yiyecekler =
        {
            ("ekmek", "bread", -300, 330, 230), ("peynir", "cheese", 300, 330, 220),
            ("elma", "apple", -300, -480, 200), ("muz", "banana", 300, -480, 220),
        };
        foreach (var (ad, sprite, x, y, boy) in yiyecekler)
        {
            var y1 = Ui.Picture(r, ad, sprite, x, y, boy);
            y1.GameObject.AddComponent<BoxCollider2D>();
            y1.GameObject.AddComponent<bolum30_tutSurukle>();
        }

        // the butter covers the middle of the plate; its body lets the plate feel it leave
        var tereyag = Ui.Picture(r, "tereyag", "butter", TabakYeri.X, TabakYeri.Y + 10, 300);
        // the shape covers the dish, not the empty corners of the picture
        var sekil = tereyag.GameObject.AddComponent<BoxCollider2D>();
        sekil.AutoSize = false;
        sekil.Size = new Vector2(280, 170);
        sekil.Offset = new Vector2(0, -15);
        sekil.IsTrigger = true;
        var govde = tereyag.GameObject.AddComponent<Rigidbody2D>();
        govde.BodyType = RigidbodyType2D.Kinematic;
        tereyag.GameObject.AddComponent<bolum30_tutSurukle>();
        tabakT.tereyag = tereyag.GameObject;
        return root;
    }
}

/// <summary>
/// An item of level 30: dragged with the offset drag, or tapped (released within 2 units of where it was
/// pressed) to choose it. The right item also watches the butter arrive and leave.
/// </summary>
public class bolum30_tutSurukle : tutSurukle
{
    public bool dogruMu;
    public GameObject? tereyag;
    public bool tereyagCiktiMi;

    /// <summary>How far an item may move between press and release and still count as a tap.</summary>
    public const float DokunmaPayi = 2;


    // every press is taken; play decides the drag and the tap
    protected override bool tutabilirMi => true;

    protected override void birakildi()
    {
        if (oyunKontrol.oynanabilir && yerindeMi(DokunmaPayi)) tiklandi();
    }

    public void tiklandi()
    {
        var k = oyunKontrol.instance;
        if (k is null) return;
        if (dogruMu && tereyagCiktiMi) k.bolumBitti();
        else StartCoroutine(k.yanlisYapti());
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        if (dogruMu && tereyag is not null && other == tereyag) tereyagCiktiMi = false;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        if (dogruMu && tereyag is not null && other == tereyag) tereyagCiktiMi = true;
    }
}
