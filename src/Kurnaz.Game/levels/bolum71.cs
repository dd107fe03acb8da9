namespace Kurnaz.Game;

/// <summary>
/// Two signs whose words and arrows are written sideways: "up" points left, "down" points right. They read
/// true once the device is turned to landscape right and held there for a second.
/// </summary>
public class bolum71 : bolumTemel
{
    public bool yonDogruMu;
    public Sprite? asagiEN, yukariEN;
    public Image? asagi, yukari;
    public Text? asagiYazi, yukariYazi;

    public const float BeklemeSuresi = 1f;

    protected override void hazirlik() => yonDogruMu = false;

    protected override void metinleriAta()
    {
        soru = "Yönlerin doğru olmasını sağla.";
        ipucu = "Telefon yazıya uyum sağlasın. Ekran döndürme kapalıysa açman gerekebilir.";
        bolumSonuTebrik = "Güzel hamle.";
        soruEN = "Make sure the directions are correct.";
        ipucuEN = "Maybe your phone can re-orient (you need to activate screen rotation)";
        bolumSonuTebrikEN = "Nice move!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil != 2) return;
        if (asagi is not null) asagi.Sprite = asagiEN;
        if (yukari is not null) yukari.Sprite = yukariEN;
        if (asagiYazi is not null) asagiYazi.Value = "DOWN";
        if (yukariYazi is not null) yukariYazi.Value = "UP";
    }

    protected override void Update()
    {
        if (Input.Orientation == DeviceOrientation.LandscapeRight)
        {
            if (yonDogruMu) return;
            yonDogruMu = true;
            StopAllCoroutines();
            StartCoroutine(bolumBitsin());
        }
        else yonDogruMu = false;
    }

    /// <summary>Hidden during the wait (a screen opened over the level), it waits again when shown.</summary>
    protected override void OnEnable()
    {
        if (yonDogruMu) StartCoroutine(bolumBitsin());
    }

    public IEnumerator<object?> bolumBitsin()
    {
        yield return new WaitSeconds(BeklemeSuresi);
        if (yonDogruMu) bolumBitti();
    }

    /// <summary>A sign: a board with a sideways arrow above a sideways word, turned a quarter to the left.</summary>
    private static (Image ok, Text yazi) tabela(Transform r, string ad, string ok, string yazi, float x, Color renk)
    {
        var levha = Ui.Panel(r, ad + "Levha", x, -20, 440, 900, renk, ImageShape.RoundedRectangle, 40);
        levha.RaycastTarget = false;
        levha.OutlineWidth = 12; levha.OutlineColor = Color.Hex("#FFFFFF");
        var resim = Ui.Picture(levha.Transform, ad, ok, 0, 200, 300);
        resim.RaycastTarget = false;
        resim.Transform.LocalRotation = 90;
        var t = Ui.Label(levha.Transform, ad + "Yazi", yazi, 0, -170, 520, 200, 110, Tema.MetinAcik, bold: true);
        t.Transform.LocalRotation = 90;
        return (resim, t);
    }

    [Sablon(49)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum71>(49);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#DDE7F2"));
        Ui.Decor(sahne, "telefon", "phone", 0, 440, 110);
        (s.yukari, s.yukariYazi) = tabela(r, "yukari", "arrow_up", "YUKARI", -250, Color.Hex("#2E86DE"));
        (s.asagi, s.asagiYazi) = tabela(r, "asagi", "arrow_down", "AŞAĞI", 250, Color.Hex("#E67E22"));
        s.yukariEN = Sprites.Get("arrow_up");
        s.asagiEN = Sprites.Get("arrow_down");
        return root;
    }
}
