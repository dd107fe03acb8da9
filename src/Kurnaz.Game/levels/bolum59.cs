namespace Kurnaz.Game;

/// <summary>
/// Shown as level 67. The question leaves a gap where the food should be named; the missing word itself
/// is dragged onto the plate and becomes pasta there.
/// </summary>
public class bolum59 : bolumTemel
{
    public static bolum59? instance;
    public GameObject? trMakarna, enMakarna;
    public GameObject? trBosluk, enBosluk;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "                      yı tabağa yerleştir.";
        ipucu = "\"Makarna\"yı dene.";
        bolumSonuTebrik = "Afiyet olsun.";
        soruEN = "Place the                  in the plate.";
        ipucuEN = "Try moving the word 'pasta'";
        bolumSonuTebrikEN = "Bon apetite!";
    }

    protected override void dilEtiketleri(int dil)
    {
        (dil == 1 ? trMakarna : enMakarna)?.SetActive(true);
        (dil == 1 ? trBosluk : enBosluk)?.SetActive(true);
    }

    [Sablon(67)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum59>(67);
        var r = root.Transform;
        // the table fills the card: wooden boards, a place mat, the plate with its cutlery
        var sahne = Ui.SceneCard(r, Color.Hex("#C98B52"));
        for (int i = 0; i < 6; i++)
            Ui.Shape(sahne, "tahta" + i, 0, 480 - i * 230, Tema.SahneW + 80, 8, Color.Hex("#B07540"));
        Ui.Shape(sahne, "ortu", 0, -150, 820, 600, Color.Hex("#E9F1FA"), ImageShape.RoundedRectangle, 30);
        Ui.Decor(sahne, "catal", "fork_knife", 320, -150, 130);
        // seen from above like the plate: a glass of orange juice with a straw above the mat, a checked
        // napkin below it
        var bardak = Ui.Shape(sahne, "bardak", -300, 340, 150, 150, Color.Hex("#EAF2F8"), ImageShape.Circle);
        bardak.OutlineWidth = 8; bardak.OutlineColor = Color.Hex("#B8C8D6");
        Ui.Shape(bardak.Transform, "meyveSuyu", 0, 0, 112, 112, Color.Hex("#FFB74D"), ImageShape.Circle);
        Ui.Shape(bardak.Transform, "parlak", -26, 28, 34, 18, Color.White.WithAlpha(0.6f), ImageShape.Ellipse).Transform.LocalRotation = 35;
        var pipet = Ui.Shape(bardak.Transform, "pipet", 40, 40, 16, 120, Color.Hex("#E53935"), ImageShape.RoundedRectangle, 8);
        pipet.Transform.LocalRotation = -45;
        var pecete = Ui.Shape(sahne, "pecete", 280, -600, 240, 170, Color.White, ImageShape.RoundedRectangle, 10);
        pecete.Transform.LocalRotation = 6;
        for (int i = 0; i < 4; i++)
        {
            Ui.Shape(pecete.Transform, "kareYatay", 0, -63 + i * 42, 240, 21, Color.Hex("#E57373").WithAlpha(0.45f));
            Ui.Shape(pecete.Transform, "kareDikey", -90 + i * 60, 0, 30, 170, Color.Hex("#E57373").WithAlpha(0.45f));
        }
        Ui.Shape(sahne, "golge", 8, -164, 450, 450, Color.Hex("#B8C4D2"), ImageShape.Circle);

        var kenar = Ui.Shape(sahne, "tabakKenar", 0, -150, 440, 440, Color.Hex("#F7F9FC"), ImageShape.Circle);
        kenar.OutlineWidth = 8; kenar.OutlineColor = Color.Hex("#AEB8C6");
        var ic = Ui.Shape(sahne, "tabakIc", 0, -150, 290, 290, Color.White, ImageShape.Circle);
        ic.OutlineWidth = 5; ic.OutlineColor = Color.Hex("#D5DCE6");
        // the plate's drop area over the drawing; the pasta appears in it
        var tabak = Ui.Shape(r, "tencere", 0, -150, 440, 440, Color.Clear, ImageShape.Circle);
        var alan = tabak.GameObject.AddComponent<BoxCollider2D>();
        alan.IsTrigger = true;
        var makarna = Ui.Decor(tabak.Transform, "makarna", "spaghetti", 0, 10, 320).GameObject;
        makarna.SetActive(false);

        // the words sit on blanks in the gaps of the questions: the Turkish one opens its line and meets
        // its suffix "yı", the English one lies one space from "the" and from "in"
        s.trBosluk = SoruBoslugu.Kur(r, "trBosluk", TrSol, TrSag);
        s.trMakarna = kelime(r, tabak.GameObject, "trMakarna", "Makarna", SoruBoslugu.Orta(TrSol, TrSag));
        s.enBosluk = SoruBoslugu.Kur(r, "enBosluk", EnSol, EnSag);
        s.enMakarna = kelime(r, tabak.GameObject, "enMakarna", "pasta", SoruBoslugu.Orta(EnSol, EnSag));
        return root;
    }

    private const float TrSol = -412, TrSag = -198, EnSol = -124, EnSag = 68;

    private static GameObject kelime(Transform r, GameObject tabak, string ad, string yazi, float x)
    {
        var t = Ui.Label(r, ad, yazi, x, Tema.SoruY, 250, 80, 54, Tema.Birincil, bold: true);
        var go = t.GameObject;
        SahneIzni.SoruKelimesi(go);
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<bolum59_tutSurukle>().tencere = tabak;
        go.SetActive(false);
        return go;
    }
}

/// <summary>The missing word: dragged freely, and over the plate a release serves the pasta.</summary>
public class bolum59_tutSurukle : tutSurukle
{
    public bool dogruMu;
    public GameObject? tencere;


    protected override bool tutabilirMi => true;

    protected override void birakildi()
    {
        if (!oyunKontrol.oynanabilir || !dogruMu || tencere is null) return;
        GameObject.SetActive(false);
        if (tencere.Transform.ChildCount > 0) tencere.Transform.GetChild(0).GameObject.SetActive(true);
        bolum59.instance?.bolumBitti();
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other == tencere) dogruMu = true;
    }

    protected override void OnTriggerEnd(GameObject other)
    {
        if (other == tencere) dogruMu = false;
    }
}
