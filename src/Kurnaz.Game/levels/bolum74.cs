/*
 * Builds a night street with a blinking traffic light and checks a typed count against a fixed
 * answer. The static template method lays out the scene and stores the field and labels on the
 * level component. The language hook later rewrites those labels, and the two buttons call back
 * into the same component to submit or empty the field. The lamp runs on its own component, which
 * shares no state with the answer check, so the blinking never affects the result.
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

    /// <summary>
    /// The template starts with "OK", "Temizle" and "1 dk", so each language replaces only the
    /// button label that doesn't already suit it. The minute label is set both ways, and any value
    /// other than 1 gives "1 min".
    /// </summary>
    protected override void dilEtiketleri(int dil)
    {
        if (dil == 1 && okText is not null) okText.Value = "Tamam";
        if (dakikaText is not null) dakikaText.Value = dil == 1 ? "1 dk" : "1 min";
        if (dil == 2 && temizleText is not null) temizleText.Value = "Clear";
    }

    /// <summary>
    /// The comparison is on exact text, not on a number: "16" passes, while "016", "16 " and an
    /// empty field all go to yanlis().
    /// </summary>
    public void okButton()
    {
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

        // a street at night: stars and the moon, a row of houses with lit windows, the pavement
        foreach (var (x, y, d) in new[] { (120f, 470f, 10f), (60f, 250f, 7f), (430f, 240f, 8f), (250f, 120f, 6f), (-120f, 200f, 9f), (460f, 470f, 6f) })
            Ui.Shape(sahne, "yildiz", x, y, d, d, Color.Hex("#FFF6C8"), ImageShape.Circle);
        Ui.Decor(sahne, "ay", "crescent_moon", 330, 380, 130);
        // Each entry is a centre x, a width and the height of the roof line. Window rows start 60
        // below the roof and step down by 90 while above -610, so a roof at -440 gets rows at -500
        // and -590. The dark windows come from arithmetic, not chance: in the first house the top
        // middle one sums to -920, and -92 & 3 is 0, so it is skipped.
        var evler = new[] { (-420f, 230f, -440f), (-190f, 220f, -400f), (30f, 200f, -470f), (240f, 210f, -380f), (440f, 200f, -450f) };
        foreach (var (x, w, ust) in evler)
        {
            Ui.Shape(sahne, "ev", x, (ust - 650) / 2, w, -650 - ust, Color.Hex("#2C3A5E"));
            for (float py = ust - 60; py > -610; py -= 90)
                for (float px = -w / 2 + 45; px < w / 2 - 20; px += 70)
                    if (((int)(px + py + x) / 10 & 3) != 0)
                        Ui.Shape(sahne, "pencere", x + px, py, 34, 44, Color.Hex("#F5C65A").WithAlpha(0.8f), ImageShape.RoundedRectangle, 4);
        }
        Ui.Shape(sahne, "kaldirim", 0, -730, Tema.SahneW + 80, 160, Color.Hex("#3A4560"));
        Ui.Shape(sahne, "kaldirimKenar", 0, -652, Tema.SahneW + 80, 12, Color.Hex("#55617E"));

        // the traffic light on its pole at the kerb, its red lamp lit from the first moment
        const float DirekX = -390, KirmiziY = 370;
        // Spans 20 down to -650, from the bottom of the lamp box to the top of the pavement. These
        // numbers don't follow KirmiziY, so moving the lamps means adjusting the pole too.
        Ui.Shape(sahne, "direk", DirekX, -315, 36, 670, Color.Hex("#5C6680"));
        Ui.Shape(sahne, "direkAyak", DirekX, -640, 110, 28, Color.Hex("#5C6680"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "kutu", DirekX, KirmiziY - 140, 170, 420, Color.Hex("#2B2B2B"), ImageShape.RoundedRectangle, 36);
        foreach (var (ad, y, renk) in new[] { ("sari", KirmiziY - 140, "#4A3F12"), ("yesil", KirmiziY - 280, "#123F22") })
        {
            Ui.Shape(sahne, ad, DirekX, y, 116, 116, Color.Hex(renk), ImageShape.Circle);
        }
        // The dim disc lies under the lit one at the same spot and shows through whenever the lit
        // one is hidden.
        var sonuk = Ui.Shape(r, "sonukIsik", DirekX, KirmiziY, 116, 116, Color.Hex("#5A1E1E"), ImageShape.Circle);
        var isik = Ui.Shape(r, "isik", DirekX, KirmiziY, 116, 116, Color.Hex("#FF3B30"), ImageShape.Circle);
        var parilti = Ui.Shape(r, "parilti", DirekX, KirmiziY, 170, 170, Color.Hex("#FF3B30").WithAlpha(0.35f), ImageShape.Circle);
        // The blinker sits on the dim disc because that object stays active; on the lit disc it
        // would be switching off its own host.
        var yanip = sonuk.GameObject.AddComponent<bolum74_isik>();
        yanip.isik = isik.GameObject;
        yanip.parilti = parilti.GameObject;
        // how often it lights, beside the lamp
        Ui.Decor(sahne, "kronometre", "stopwatch", -180, KirmiziY, 90);
        s.dakikaText = Ui.Label(r, "dakika", "1 dk", -20, KirmiziY, 200, 80, 56, Tema.MetinAcik, bold: true);

        // the answer, in the open sky clear of the pole
        s.infi = Ui.Field(r, "infi", 60, -60, 520, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 10;
        var temizle = Ui.Button(r, "temizleButton", "Temizle", -110, -250, 300, 130, Tema.Hata, 52).Wire(s, b => b.temizleButton());
        s.temizleText = temizle.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        var ok = Ui.Button(r, "okButton", "OK", 230, -250, 300, 130, Tema.Basari, 52).Wire(s, b => b.okButton());
        s.infi.SubmitButton = ok;
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}

/// <summary>Level 74's lamp: on at the start, then a short blink in a steady beat.</summary>
public class bolum74_isik : Component
{
    public GameObject? isik, parilti;
    public const float Periyot = 1.6f, Yanik = 0.6f;
    private float t;

    protected override void Update()
    {
        t += Time.DeltaTime;
        // The remainder restarts every 1.6 seconds and the lamp is lit for the first 0.6: at t =
        // 0.5 it is on, at 1.0 off, and at 1.7 (remainder 0.1) on again.
        bool yanik = t % Periyot < Yanik;
        // SetActive is called only when the state differs, so twice per beat instead of every
        // frame.
        if (isik is not null && isik.ActiveSelf != yanik) isik.SetActive(yanik);
        if (parilti is not null && parilti.ActiveSelf != yanik) parilti.SetActive(yanik);
    }
}
