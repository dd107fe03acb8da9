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
    public GameObject? cevapGO;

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
        var giden = new[] { ekranBaba, ekranCocuk1, ekranCocuk2, sagOk, solOk, okBttn, sayacText?.GameObject };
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
        Ui.Shape(sahne, "zemin", 0, -420, Tema.SahneW + 80, 780, Color.Hex("#D9CBB5"));
        Ui.Decor(sahne, "tv", "tv", 0, 450, 160);

        // three fathers, each with his two sons, side by side on a long sofa, as the question tells it;
        // the whole sofa goes when the answer comes
        const float KoltukY = 120;
        var koltuk = Color.Hex("#8C6BC8");
        var ekran = Ui.Node(r, "ekranBaba", 0, KoltukY, 940, 300);
        var e = ekran.Transform;
        s.ekranBaba = ekran;
        Ui.Shape(e, "koltukArka", 0, 0, 920, 240, Color.Hex("#B7A2E0"), ImageShape.RoundedRectangle, 50);
        s.ekranCocuk1 = Ui.Decor(e, "ekranCocuk1", "family_man_boys", -300, 75, 290).GameObject;
        Ui.Decor(e, "aile", "family_man_boys", 0, 75, 290);
        s.ekranCocuk2 = Ui.Decor(e, "ekranCocuk2", "family_man_boys", 300, 75, 290).GameObject;
        Ui.Shape(e, "koltuk", 0, -130, 920, 120, koltuk, ImageShape.RoundedRectangle, 40);
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(e, "kolcak", yon * 465, -90, 80, 200, Color.Hex("#6F52A8"), ImageShape.RoundedRectangle, 36);
        Ui.Shape(e, "koltukAyak", 0, -205, 840, 30, Color.Hex("#5A4288"), ImageShape.RoundedRectangle, 10);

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
