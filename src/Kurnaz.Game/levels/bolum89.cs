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

    [Sablon(89)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum89>(89);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8E4FF"));
        Ui.Decor(sahne, "tv", "tv", 0, 440, 170);

        // one father with his two sons, as the question tells it
        s.ekranBaba = Ui.Decor(r, "ekranBaba", "man", 0, 200, 230).GameObject;
        s.ekranCocuk1 = Ui.Decor(r, "ekranCocuk1", "boy", -280, 140, 180).GameObject;
        s.ekranCocuk2 = Ui.Decor(r, "ekranCocuk2", "boy", 280, 140, 180).GameObject;
        var x3 = Ui.Label(s.ekranBaba.Transform, "kere3", "× 3", 0, -190, 200, 110, 80, Tema.Metin, bold: true);
        x3.RaycastTarget = false;

        var (sol, sag, ok) = SayacKur(r, s, -380);
        s.solOk = sol.GameObject; s.sagOk = sag.GameObject; s.okBttn = ok.GameObject;

        // the answer: three generations on seven chairs; grows in from nothing
        var cevap = Ui.Node(r, "cevapGO", 0, -40, 1000, 700);
        string[] kisiler = { "old_man", "man", "man", "boy", "boy", "boy", "boy" };
        float[] xs = { 0, -200, 200, -390, -130, 130, 390 };
        float[] ys = { 230, 20, 20, -200, -200, -200, -200 };
        for (int i = 0; i < kisiler.Length; i++)
        {
            Ui.Decor(cevap.Transform, "sandalye" + i, "chair", xs[i], ys[i] - 50, 130);
            Ui.Decor(cevap.Transform, "kisi" + i, kisiler[i], xs[i], ys[i] + 10, i == 0 ? 170 : 150);
        }
        cevap.Transform.LocalScale = Vector3.Zero;
        cevap.SetActive(false);
        s.cevapGO = cevap;
        return root;
    }
}
