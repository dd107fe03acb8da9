namespace Kurnaz.Game;

/// <summary>
/// Two beakers filled to different heights and nothing to pour with. Turned upside down, both empty out, and
/// two empty beakers hold the same: none.
/// </summary>
public class bolum23 : bolumTemel
{
    public RectTransform? su1, su2;
    public bool bolumBittiMi;
    public bool sularDokulecekMi;
    // The wait of the current turn: a turn back stops it, so an older wait never pours for a newer turn.
    private Coroutine? bekleyen;
    private bool dokuluyorMu;

    protected override void metinleriAta()
    {
        soru = "Beherlerdeki su seviyesini eşitle.";
        ipucu = "yok = yok";
        bolumSonuTebrik = "Her yeri ıslattın ama artık seviyeler eşit.";
        soruEN = "Make the water levels in the beakers equal.";
        ipucuEN = "You can make levels equal if both beakers were empty.";
        bolumSonuTebrikEN = "You made everything wet, but now they have the same amount of water.";
    }

    protected override void Update()
    {
        bool tersMi = Input.Orientation == DeviceOrientation.PortraitUpsideDown;
        bool oynanabilir = kontrol.oyunOynanabilirMi;
        if (tersMi && oynanabilir && !bolumBittiMi)
        {
            bolumBittiMi = true;
            sularDokulecekMi = true;
            bekleyen = StartCoroutine(sulariDok());
        }
        else if (!tersMi && oynanabilir)
        {
            bolumBittiMi = false;
            sularDokulecekMi = false;
            if (bekleyen is not null && !dokuluyorMu) StopCoroutine(bekleyen);
            bekleyen = null;
        }
    }

    /// <summary>
    /// Hidden while pouring (a screen opened over the level), the pour stops: shown again, it starts afresh if
    /// the device is still upside down.
    /// </summary>
    protected override void OnDisable()
    {
        if (!bolumBittiMi) return;
        bolumBittiMi = false;
        sularDokulecekMi = false;
        dokuluyorMu = false;
        bekleyen = null;
    }

    public System.Collections.IEnumerator sulariDok()
    {
        if (!sularDokulecekMi) yield break;
        yield return new WaitSeconds(1f);
        if (!sularDokulecekMi) yield break;   // turned back in time
        dokuluyorMu = true;
        foreach (var su in new[] { su1, su2 })
            if (su is not null) su.AnchorMove(new Vector2(su.LocalPosition.X, 1080), 1f);
        yield return new WaitSeconds(1.3f);
        sularDokulecekMi = false;
        bolumBitti();
    }

    public const float BeherH = 520, BeherW = 300;

    [Sablon(23)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum23>(23);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#EAF4F4"));
        Ui.Shape(sahne, "masa", 0, -420, Tema.SahneW, 60, Color.Hex("#B0825A"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(sahne, "masaAlt", 0, -620, Tema.SahneW, 360, Color.Hex("#D9C3A5"));
        // the cupboard doors under the worktop
        foreach (var x in new[] { -250f, 250f })
        {
            Ui.Shape(sahne, "kapak", x, -625, 440, 270, Color.Hex("#CDB390"), ImageShape.RoundedRectangle, 16);
            Ui.Shape(sahne, "kulp", x + (x < 0 ? 180 : -180), -560, 24, 70, Color.Hex("#8D6E4E"), ImageShape.RoundedRectangle, 12);
        }
        // the glassware waits on wall shelves
        DuvarRafi.Kur(sahne, "rafSag", 360, 290, 240);
        DuvarRafi.Kur(sahne, "rafSol", -360, 290, 250);
        Ui.Decor(sahne, "tup", "test_tube", 360, 362, 150);
        Ui.Decor(sahne, "imbik", "alembic", -360, 362, 160);

        s.su1 = Beher(r, "beher1", -220, 0.8f);
        s.su2 = Beher(r, "beher2", 220, 0.35f);
        return root;
    }

    /// <summary>A glass beaker standing on the table, filled to a fraction of its height; returns its water.</summary>
    private static RectTransform Beher(Transform r, string ad, float x, float doluluk)
    {
        float y = -390 + BeherH / 2;
        var cam = Ui.Shape(r, ad, x, y, BeherW, BeherH, Color.Hex("#FFFFFF").WithAlpha(0.45f), ImageShape.RoundedRectangle, 24);
        cam.OutlineWidth = 8; cam.OutlineColor = Color.Hex("#7FA7B5");
        cam.GameObject.AddComponent<RectMask>();
        float h = BeherH * doluluk;
        var su = Ui.Shape(cam.Transform, "su", 0, -BeherH / 2 + h / 2, BeherW, h, Color.Hex("#4DA3FF").WithAlpha(0.8f));
        // the scale marks sit over the water
        for (int i = 1; i <= 4; i++)
            Ui.Shape(cam.Transform, "cizgi" + i, -BeherW / 2 + 40, -BeherH / 2 + i * BeherH / 5, 60, 6, Color.Hex("#5E7F8C"));
        return su.RectTransform!;
    }
}
