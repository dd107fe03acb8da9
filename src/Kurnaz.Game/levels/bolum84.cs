using System.Collections;

namespace Kurnaz.Game;

/// <summary>
/// "Turn the 2 circles into 3 circles" under a picture of two circles: no circle changes, the question does.
/// The two numbers are loose in the question, and dropping one onto the other swaps them.
/// </summary>
public class bolum84 : bolumTemel
{
    public GameObject? tr2, tr3, en2, en3;

    protected override void metinleriAta()
    {
        soru = "Aşağıdaki    daireyi     daireye dönüştür.";
        ipucu = "Daire 3 olmuyorsa, soru 2 olur";
        bolumSonuTebrik = "Bundan sonra soruları sen sor :)";
        soruEN = "Convert the following     circle into    circle.";
        ipucuEN = "If the circles can't become 3, the question can become 2";
        bolumSonuTebrikEN = "Details do not go unnoticed - 84";
    }

    protected override void dilEtiketleri(int dil)
    {
        tr2?.SetActive(dil == 1);
        tr3?.SetActive(dil == 1);
        en2?.SetActive(dil == 2);
        en3?.SetActive(dil == 2);
    }

    [Sablon(84)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum84>(84);
        var r = root.Transform;
        // a sheet of squared paper on the desk, the two circles drawn on it, the pencil beside
        var sahne = Ui.SceneCard(r, Color.Hex("#C98B52"));
        var kagit = Ui.Shape(sahne, "kagit", 0, -110, 900, 1140, Color.Hex("#FDFDFB"), ImageShape.RoundedRectangle, 16);
        kagit.OutlineWidth = 3; kagit.OutlineColor = Color.Hex("#D8D2C4");
        for (int i = 0; i < 13; i++)
            Ui.Shape(sahne, "cizgi" + i, 0, 400 - i * 84, 880, 3, Color.Hex("#CFE3F5"));
        Ui.Shape(sahne, "kenarCizgi", -330, -110, 4, 1120, Color.Hex("#F2A7A7"));
        Ui.Shape(sahne, "daire1", -190, -40, 340, 340, Color.Hex("#F2994A"), ImageShape.Circle);
        Ui.Shape(sahne, "daire2", 200, -40, 340, 340, Color.Hex("#56CCF2"), ImageShape.Circle);
        var kalem = Ui.Decor(sahne, "kalem", "pencil", 250, -520, 200);
        kalem.Transform.LocalRotation = -20;

        var (tr2, tr3) = Sayilar(r, "tr", TrIkiX, TrUcX);
        var (en2, en3) = Sayilar(r, "en", EnIkiX, EnUcX);
        s.tr2 = tr2; s.tr3 = tr3; s.en2 = en2; s.en3 = en3;
        return root;
    }

    // the middles of the gaps of each question line, so each number has as much room on either side
    public const float TrIkiX = -183, TrUcX = 14.5f, EnIkiX = 39, EnUcX = 295.5f;

    private static (GameObject iki, GameObject uc) Sayilar(Transform r, string dil, float ikiX, float ucX)
    {
        var iki = Sayi(r, dil + "2", "2", ikiX);
        var uc = Sayi(r, dil + "3", "3", ucX);
        iki.AddComponent<bolum84_sayi>().eslik = uc;
        uc.AddComponent<bolum84_sayi>().eslik = iki;
        return (iki, uc);
    }

    private static GameObject Sayi(Transform r, string ad, string yazi, float x)
    {
        var go = Ui.Label(r, ad, yazi, x, Tema.SoruY, 60, 80, 56, Tema.Birincil, bold: true).GameObject;
        SahneIzni.SoruKelimesi(go);
        go.AddComponent<BoxCollider2D>().IsTrigger = true;
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.SetActive(false);
        return go;
    }
}

/// <summary>
/// A loose number of the question (the 2 or the 3 of one language): dropped while touching something it trades
/// places with its partner, the other number of the same line, and the level is solved; dropped anywhere else
/// it goes home.
/// </summary>
public class bolum84_sayi : tutSurukle
{
    /// <summary>Real seconds between the swap and the solved report (game time may be stopped).</summary>
    public const float BitisBekleme = 0.4f;

    public bool temasEttiMi;
    public Vector3 goIlkPos;
    /// <summary>Swapped: the solved report is still owed.</summary>
    public bool takasEdildi;

    /// <summary>The other number of the same language's question.</summary>
    public GameObject? eslik;

    private bolum84_sayi? diger => eslik?.GetComponent<bolum84_sayi>();

    // the numbers answer even while the controller's play flag is down
    protected override bool surukleyebilirMi => true;

    protected override void Start() => goIlkPos = Transform.LocalPosition;

    protected override void OnTriggerBegin(GameObject other) => temasEttiMi = true;
    protected override void OnTriggerEnd(GameObject other) => temasEttiMi = false;

    protected override void birakildi()
    {
        if (temasEttiMi && diger is { } d)
        {
            Transform.LocalPosition = d.goIlkPos;
            d.Transform.LocalPosition = goIlkPos;
            StartCoroutine(bitiyor());
        }
        else Transform.LocalPosition = goIlkPos;
    }

    public IEnumerator bitiyor()
    {
        takasEdildi = true;
        yield return new WaitRealtime(BitisBekleme);
        takasEdildi = false;
        oyunKontrol.instance?.bolumBitti();
    }

    /// <summary>Hidden after the swap (a screen opened over it), the level still owes its report when shown again.</summary>
    protected override void OnEnable()
    {
        if (takasEdildi) StartCoroutine(bitiyor());
    }
}
