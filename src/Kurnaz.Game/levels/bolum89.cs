using System.Collections;

namespace Kurnaz.Game;

/// <summary>
/// Three fathers with two sons each need only seven chairs: a grandfather, his two sons who are fathers
/// too, and their four boys. A right answer swaps the picture for the three generations.
/// </summary>
public class bolum89 : sayacBolumu
{
    public GameObject? ekranBaba, ekranCocuk1, ekranCocuk2;
    public GameObject? sagOk, solOk, okBttn;
    public GameObject? cevapGO, onPlan;

    public const float KuculmeSuresi = 0.45f;
    public const float SonBekleme = 0.55f;

    protected override string cevap => "7";

    protected override void metinleriAta()
    {
        soru = "Her birinin 2 oğlu olan 3 baba ile maç seyredeceksin. Onlar için kaç sandalye ayarlaman gerekiyor ? ";
        ipucu = "Babalar da oğul olabilir.";
        bolumSonuTebrik = "Üç kuşak maç izlemek çok keyifli.";
        soruEN = "You will watch a match with 3 fathers, each of whom has 2 sons.How many chairs do you need to set up for them ? ";
        ipucuEN = "1 Grandfather, 2 Father, 4 Grandchildren";
        bolumSonuTebrikEN = "Details do not go unnoticed - 89";
    }

    protected override void dogruCevap() => StartCoroutine(bolumuBitirdi());

    // the answer is right and the report is still to come
    private bool bitiyor;

    /// <summary>Hidden while the answer is shown (a screen opened over the level), the level finishes when shown again.</summary>
    protected override void OnEnable()
    {
        if (bitiyor) StartCoroutine(bolumuBitirdi());
    }

    public IEnumerator bolumuBitirdi()
    {
        bitiyor = true;
        var giden = new[] { ekranBaba, ekranCocuk1, ekranCocuk2, onPlan, sagOk, solOk, okBttn, sayacText?.Transform.Parent?.GameObject };
        foreach (var g in giden)
            g?.Transform.ScaleTo(Vector3.Zero, KuculmeSuresi);
        yield return new WaitSeconds(KuculmeSuresi);
        foreach (var g in giden)
            g?.SetActive(false);
        if (cevapGO is not null)
        {
            cevapGO.SetActive(true);
            cevapGO.Transform.ScaleTo(Vector3.One, KuculmeSuresi);
        }
        yield return new WaitSeconds(SonBekleme);
        bitiyor = false;
        bolumBitti();
    }

    // someone sitting on a chair: the chair, a body in its shirt, the head above
    private static void Oturan(Transform t, int i, string bas, float x, float y, Color gomlek)
    {
        Ui.Decor(t, "sandalye" + i, "chair", x, y - 70, 170);
        Ui.Shape(t, "govde" + i, x, y - 70, 96, 110, gomlek, ImageShape.RoundedRectangle, 36);
        Ui.Decor(t, "kisi" + i, bas, x, y + 20, i == 0 ? 130 : 115);
    }

    [Sablon(89)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum89>(89);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8E4FF"));
        s.bolumSorusuText!.FontSize = 44;   // a long question: two lines, clear of the level label
        // the floor runs back behind the sofa, far enough for the answer's back row of chairs
        Ui.Shape(sahne, "zemin", 0, -400, Tema.SahneW + 80, 960, Color.Hex("#D9CBB5"));
        Ui.Shape(sahne, "supurgelik", 0, 78, Tema.SahneW + 80, 16, Color.Hex("#F2EADF"));
        // a framed cup over the sofa
        var cerceve = Ui.Shape(sahne, "cerceve", 0, 440, 200, 150, Color.Hex("#FFF8E7"), ImageShape.RoundedRectangle, 10);
        cerceve.OutlineWidth = 12; cerceve.OutlineColor = Color.Hex("#A1714A");
        SahneIzni.Asili(cerceve.GameObject);
        Ui.Decor(cerceve.Transform, "kupa", "trophy", 0, 0, 110);

        // three fathers, each with his two sons, side by side on a long sofa, as the question tells it,
        // their legs down from the seat; the whole sofa goes when the answer comes
        const float KoltukY = 120;
        var koltuk = Color.Hex("#8C6BC8");
        var ekran = Ui.Node(r, "ekranBaba", 0, KoltukY, 940, 300);
        var e = ekran.Transform;
        s.ekranBaba = ekran;
        Ui.Shape(e, "koltukArka", 0, 0, 920, 240, Color.Hex("#B7A2E0"), ImageShape.RoundedRectangle, 50);
        s.ekranCocuk1 = Ui.Decor(e, "ekranCocuk1", "family_man_boys", -300, 75, 290).GameObject;
        Ui.Decor(e, "aile", "family_man_boys", 0, 75, 290);
        s.ekranCocuk2 = Ui.Decor(e, "ekranCocuk2", "family_man_boys", 300, 75, 290).GameObject;
        Ui.Shape(e, "koltuk", 0, -120, 920, 100, koltuk, ImageShape.RoundedRectangle, 36);
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(e, "koltukAyak", yon * 400, -176, 40, 24, Color.Hex("#5A4288"), ImageShape.RoundedRectangle, 6);
        // shins down from the seat's edge: the fathers' feet on the floor, the boys' short of it
        const float Diz = -76;
        foreach (float aile in new[] { -300f, 0f, 300f })
            foreach (var (dx, boy) in new[] { (-80f, 62f), (0f, 104f), (80f, 62f) })
                foreach (float ayak in new[] { -13f, 13f })
                {
                    float x = aile + dx + ayak;
                    Ui.Shape(e, "bacak", x, Diz - boy / 2, 22, boy, Color.Hex("#3F5A8A"), ImageShape.RoundedRectangle, 10);
                    Ui.Shape(e, "ayakkabi", x + ayak * 0.4f, Diz - boy, 34, 16, Color.Hex("#5D4037"), ImageShape.RoundedRectangle, 8);
                }
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(e, "kolcak", yon * 465, -90, 80, 200, Color.Hex("#6F52A8"), ImageShape.RoundedRectangle, 36);

        // in front of them, their backs to us: the set they are watching, and a table of popcorn
        var onPlan = Ui.Node(r, "onPlan", 0, -150, 1000, 200);
        s.onPlan = onPlan;
        var o = onPlan.Transform;
        Ui.Shape(o, "tvIsigi", -320, 15, 330, 190, Color.Hex("#9FD3FF").WithAlpha(0.45f), ImageShape.RoundedRectangle, 30);
        Ui.Shape(o, "tvAyak", -320, -90, 26, 50, Color.Hex("#263238"));
        Ui.Shape(o, "tvTaban", -320, -112, 130, 16, Color.Hex("#263238"), ImageShape.RoundedRectangle, 8);
        var tv = Ui.Shape(o, "tvArka", -320, 10, 290, 160, Color.Hex("#37474F"), ImageShape.RoundedRectangle, 14);
        for (int i = 0; i < 4; i++)
            Ui.Shape(tv.Transform, "havalandirma", 0, 40 - i * 22, 150, 8, Color.Hex("#263238"), ImageShape.RoundedRectangle, 4);
        Ui.Shape(o, "masaAyak", 320, -70, 20, 80, Color.Hex("#8D5A3B"));
        Ui.Shape(o, "masaTaban", 320, -110, 110, 14, Color.Hex("#8D5A3B"), ImageShape.RoundedRectangle, 7);
        Ui.Shape(o, "masaUst", 320, -25, 230, 30, Color.Hex("#B5764A"), ImageShape.RoundedRectangle, 12);
        Ui.Decor(o, "misir", "popcorn", 290, 40, 110);
        Ui.Decor(o, "top", "soccer", 380, 25, 70);

        var (sol, sag, ok) = SayacKur(r, s, -380);
        s.solOk = sol.GameObject; s.sagOk = sag.GameObject; s.okBttn = ok.GameObject;

        // the answer: three generations on seven chairs; grows in from nothing
        var cevap = Ui.Node(r, "cevapGO", 0, -40, 1000, 700);
        string[] kisiler = { "old_man", "man", "man", "boy", "boy", "boy", "boy" };
        float[] xs = { 0, -200, 200, -390, -130, 130, 390 };
        float[] ys = { 230, 20, 20, -200, -200, -200, -200 };
        string[] gomlek = { "#8E7F6E", "#4DA3FF", "#3CCB7F", "#FF7A59", "#FFC83D", "#FF7A59", "#FFC83D" };
        for (int i = 0; i < kisiler.Length; i++)
            Oturan(cevap.Transform, i, kisiler[i], xs[i], ys[i], Color.Hex(gomlek[i]));
        cevap.Transform.LocalScale = Vector3.Zero;
        cevap.SetActive(false);
        s.cevapGO = cevap;
        return root;
    }
}
