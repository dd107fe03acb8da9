/*
 * Builds a question with a typed answer beside a lamp that blinks as the clue. sablon lays out the
 * scene, hands the lit disc and its glow to a bolum74_isik component, and wires the two buttons to
 * the level. The lamp then runs by itself on frame time, sharing no state with the answer, which
 * lives in the input field until okButton compares it with Cevap.
 */
namespace Kurnaz.Game;

/// <summary>
/// A red light that is already on when the count starts: once at the start and once at the end of each of
/// the fifteen minutes makes 16.
/// </summary>
public class bolum74 : bolumTemel
{
    public InputField? infi;
    public Text? temizleText;
    public Text? okText;
    public Text? dakikaText;

    public const string Cevap = "16";

    protected override void metinleriAta()
    {
        soru = "Kırmızı ışık dakikada 1 kere yanıyorsa 15 dakikada kaç kere yanar ?";
        ipucu = "İlk yanışını unutma.";
        bolumSonuTebrik = "Gözünden hiç bir şey kaçmıyor.";
        soruEN = "If the red light lights up once a minute, how many times does it light up in 15 minutes";
        ipucuEN = "Try counting again if light is ON initially";
        bolumSonuTebrikEN = "Nice work!";
    }

    protected override void dilEtiketleri(int dil)
    {
        // The buttons are built reading "OK" and "Temizle", so language 1 changes only the first
        // and language 2 only the second.
        if (dil == 1 && okText is not null) okText.Value = "Tamam";
        if (dakikaText is not null) dakikaText.Value = dil == 1 ? "1 dk" : "1 min";
        if (dil == 2 && temizleText is not null) temizleText.Value = "Clear";
    }

    public void okButton()
    {
        // Exact text is required: "16 " or "016" is wrong, and so is an empty field.
        if (infi is not null && string.Equals(infi.Text, Cevap, StringComparison.Ordinal)) bolumBitti();
        else yanlis();
    }

    public void temizleButton()
    {
        if (infi is not null) infi.Text = "";
    }

    [Sablon(74)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum74>(74);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#1F2A44"));

        // the lamp on its pole, lit from the first moment
        // the pavement at the bottom of the card, the pole standing on it
        Ui.Shape(sahne, "kaldirim", 0, -730, Tema.SahneW + 80, 160, Color.Hex("#3A4560"));
        Ui.Shape(sahne, "kaldirimKenar", 0, -652, Tema.SahneW + 80, 12, Color.Hex("#55617E"));
        // The pole spans y from 150 down to -640, so it meets the lamp box's lower edge and ends
        // in the foot. Moving the box means resizing the pole too.
        Ui.Shape(sahne, "direk", 0, -245, 40, 790, Color.Hex("#5C6680"));
        Ui.Shape(sahne, "direkAyak", 0, -640, 120, 30, Color.Hex("#5C6680"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "kutu", 0, 300, 300, 300, Color.Hex("#2B2B2B"), ImageShape.RoundedRectangle, 40);
        var sonuk = Ui.Shape(r, "sonukIsik", 0, 300, 220, 220, Color.Hex("#5A1E1E"), ImageShape.Circle);
        var isik = Ui.Shape(r, "isik", 0, 300, 220, 220, Color.Hex("#FF3B30"), ImageShape.Circle);
        var parilti = Ui.Shape(r, "parilti", 0, 300, 300, 300, Color.Hex("#FF3B30").WithAlpha(0.35f), ImageShape.Circle);
        // The blinker sits on the dark disc, which it never switches off, and not on the lit disc
        // or the glow, so its own blinking cannot disable the object it runs on.
        var yanip = sonuk.GameObject.AddComponent<bolum74_isik>();
        yanip.isik = isik.GameObject;
        yanip.parilti = parilti.GameObject;
        s.dakikaText = Ui.Label(r, "dakika", "1 dk", 290, 300, 200, 80, 52, Tema.MetinAcik, bold: true);

        // the answer
        s.infi = Ui.Field(r, "infi", 0, -260, 520, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 10;
        var temizle = Ui.Button(r, "temizleButton", "Temizle", -170, -470, 300, 130, Tema.Hata, 52).Wire(s, b => b.temizleButton());
        s.temizleText = temizle.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        var ok = Ui.Button(r, "okButton", "OK", 170, -470, 300, 130, Tema.Basari, 52).Wire(s, b => b.okButton());
        // The label is looked up by its child name "Text"; if that name changed, building the
        // level would throw here.
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}

/// <summary>Level 74's lamp: on at the start, then a short blink in a steady beat.</summary>
public class bolum74_isik : Component
{
    public GameObject? isik, parilti;
    public const float Periyot = 1.6f, Yanik = 0.6f;
    /// <summary>
    /// Seconds since the lamp began, starting at 0 so that the first beat opens lit.
    /// </summary>
    private float t;

    protected override void Update()
    {
        t += Time.DeltaTime;
        // The remainder is the position within the current beat: at 0.5 s the lamp is lit, at 0.7
        // s dark, and at 1.7 s the remainder is 0.1, so it is lit again.
        bool yanik = t % Periyot < Yanik;
        // SetActive is called only when the state differs, so twice a beat and not on each frame.
        if (isik is not null && isik.ActiveSelf != yanik) isik.SetActive(yanik);
        if (parilti is not null && parilti.ActiveSelf != yanik) parilti.SetActive(yanik);
    }
}
