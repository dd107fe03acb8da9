/*
 * Lights a bulb once both wire ends are touched. Update sends touches to the bolum66_uclar
 * components that Uc puts on the two ends; they set solTiklandi and sagTiklandi on the level
 * through the static instance, and Update then reads both flags in the same pass. The instance set
 * in hazirlik is what links the ends to the level.
 */
namespace Kurnaz.Game;

/// <summary>
/// A bulb, a battery and a circuit with a gap between two bare wire ends. One finger on each end closes it.
/// </summary>
public class bolum66 : bolumTemel
{
    public static bolum66? instance;
    public int touchInputMask;
    public bool solTiklandi, sagTiklandi;
    public Sprite? acik;
    public Image? isik;

    public const int UcKatmani = 9;
    private static readonly Color Sonuk = Color.Hex("#8C8C8C");

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Işığı yak.";
        ipucu = "İnsan vücudu iletkendir.";
        bolumSonuTebrik = "Senin sayende aydınlandı ortalık.";
        soruEN = "Light the bulb!";
        ipucuEN = "Human body is conductive!";
        bolumSonuTebrikEN = "Let there be light!";
    }

    protected override void Update()
    {
        // The names match the methods of bolum66_uclar. Ended and Canceled both count as a
        // release; a moving or resting finger yields null, so the flag set by its start stays as
        // it was.
        if (Input.TouchCount > 0)
            DokunmaDagitimi.Dagit(touchInputMask,
                faz => faz switch { TouchPhase.Began => "tiklatti", TouchPhase.Ended or TouchPhase.Canceled => "kaldirdi", _ => null },
                () => kontrol.oyunOynanabilirMi);
        // Tested on every frame, since the two touches may begin at different times. The flags
        // stay true while the fingers rest, so the oyunOynanabilirMi test keeps the win from being
        // repeated once play is closed.
        if (solTiklandi && sagTiklandi && kontrol.oyunOynanabilirMi)
        {
            // Both sprites come from "light_bulb", so the visible change is the tint going from
            // grey to white.
            if (isik is not null) { isik.Sprite = acik; isik.Color = Color.White; }
            bolumBitti();
        }
    }

    /// <summary>A wire piece from one point to another, axis-aligned.</summary>
    private static void tel(Transform r, string ad, float x1, float y1, float x2, float y2)
    {
        const float kalinlik = 22;
        // The bar is centred between the points and one thickness longer, so it overhangs each by
        // 11 and corners join without a notch. For tel1, x from -30 to -340 gives centre -185 and
        // width 332.
        Ui.Shape(r, ad, (x1 + x2) / 2, (y1 + y2) / 2, Math.Abs(x2 - x1) + kalinlik, Math.Abs(y2 - y1) + kalinlik,
            Color.Hex("#D35400"), ImageShape.RoundedRectangle, kalinlik / 2);
    }

    [Sablon(66)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum66>(66);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#2C3E50"));
        Ui.Shape(sahne, "masa", 0, -520, Tema.SahneW + 80, 660, Color.Hex("#A0703C"));
        Ui.Shape(sahne, "masaKenar", 0, -196, Tema.SahneW + 80, 14, Color.Hex("#8A5E30"));

        const float ustY = 150, altY = -340, solX = -340, sagX = 340;
        tel(r, "tel0", -30, ustY, -30, ustY + 30);
        tel(r, "tel1", -30, ustY, solX, ustY);
        // Side wires stop 80 above altY, which is the radius of the end circles, so they meet the
        // circle's upper edge at -260.
        tel(r, "tel2", solX, ustY, solX, altY + 80);
        tel(r, "tel5", 30, ustY, 30, ustY + 30);
        tel(r, "tel3", 30, ustY, sagX, ustY);
        tel(r, "tel4", sagX, ustY, sagX, altY + 80);
        var pil = Ui.Decor(r, "pil", "battery", sagX, -40, 220);
        pil.Transform.LocalRotation = 90;

        s.isik = Ui.Decor(r, "isik", "light_bulb", 0, ustY + 150, 300);
        s.isik.Color = Sonuk;
        s.acik = Sprites.Get("light_bulb");

        s.touchInputMask = 1 << UcKatmani;
        Uc(r, "solUc", solX, altY, true);
        Uc(r, "sagUc", sagX, altY, false);
        return root;
    }

    private static void Uc(Transform r, string ad, float x, float y, bool soldaki)
    {
        var uc = Ui.Shape(r, ad, x, y, 160, 160, Color.Hex("#F0B27A"), ImageShape.Circle);
        uc.OutlineWidth = 14; uc.OutlineColor = Color.Hex("#D35400");
        var go = uc.GameObject;
        // Must be the layer in touchInputMask, or touches would miss this end.
        go.Layer = UcKatmani;
        go.AddComponent<CircleCollider2D>();
        var u = go.AddComponent<bolum66_uclar>();
        u.soldaki = soldaki;
        u.sagdaki = !soldaki;
    }
}

/// <summary>One bare end of the circuit: tells the level whether a finger is on it.</summary>
public class bolum66_uclar : Component
{
    public bool soldaki, sagdaki;

    public void tiklatti() => isaretle(true);

    public void kaldirdi() => isaretle(false);

    /// <summary>
    /// An end that is not soldaki counts as the right one. Without a level instance the touch is
    /// dropped.
    /// </summary>
    private void isaretle(bool dokunuluyor)
    {
        if (bolum66.instance is not { } b) return;
        if (soldaki) b.solTiklandi = dokunuluyor;
        else b.sagTiklandi = dokunuluyor;
    }
}
