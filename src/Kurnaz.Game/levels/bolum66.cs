/*
 * Builds a circuit whose two bare ends must be touched at the same time. The template puts each
 * end on its own layer with a collider and a bolum66_uclar. While there are touches, Update hands
 * them to DokunmaDagitimi, naming tiklatti or kaldirdi by touch phase; those methods set one flag
 * each on the level through the static instance. The same Update then reads both flags and, while
 * play is allowed, lights the bulb and ends the level. hazirlik has to set instance before a press
 * can register.
 */
namespace Kurnaz.Game;

/// <summary>
/// A bulb, a battery and a circuit with a gap between two bare wire ends. One finger on each end closes it.
/// </summary>
public class bolum66 : bolumTemel
{
    public static bolum66? instance;
    public int touchInputMask;
    /// <summary>
    /// Written by the two contacts and kept between frames, so a resting finger counts until it is
    /// lifted or cancelled.
    /// </summary>
    public bool solTiklandi, sagTiklandi;
    public Sprite? acik;
    public Image? isik;
    public GameObject? parilti;

    public const int UcKatmani = 9;
    /// <summary>
    /// Grey tint of the unlit bulb. Both states use the same picture, so going to white is what
    /// shows it lit.
    /// </summary>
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
        // The strings match method names on bolum66_uclar, so rename both together. Other phases,
        // such as a moving or still finger, give null and leave the flags as they were.
        if (Input.TouchCount > 0)
            DokunmaDagitimi.Dagit(touchInputMask,
                faz => faz switch { TouchPhase.Began => "tiklatti", TouchPhase.Ended or TouchPhase.Canceled => "kaldirdi", _ => null },
                () => kontrol.oyunOynanabilirMi);
        // The fingers need not land in the same frame: left down at frame 10 and right at frame 25
        // passes at 25, but lifting the left at 20 clears its flag first.
        if (solTiklandi && sagTiklandi && kontrol.oyunOynanabilirMi)
        {
            if (isik is not null) { isik.Sprite = acik; isik.Color = Color.White; }
            parilti?.SetActive(true);
            bolumBitti();
        }
    }

    /// <summary>A wire piece from one point to another, axis-aligned.</summary>
    private static void tel(Transform r, string ad, float x1, float y1, float x2, float y2)
    {
        const float kalinlik = 22;
        // Centred on the midpoint and longer by one thickness, so pieces sharing a corner overlap
        // there. From x -30 to -340 gives centre -185 and width 332, height 22.
        Ui.Shape(r, ad, (x1 + x2) / 2, (y1 + y2) / 2, Math.Abs(x2 - x1) + kalinlik, Math.Abs(y2 - y1) + kalinlik,
            Color.Hex("#D35400"), ImageShape.RoundedRectangle, kalinlik / 2);
    }

    [Sablon(66)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum66>(66);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#3B4E63"));
        // a workshop: a pegboard of tools on the wall, the circuit laid out on the workbench
        var pano = Ui.Shape(sahne, "pano", 0, 335, 860, 350, Color.Hex("#C8A97E"), ImageShape.RoundedRectangle, 16);
        pano.OutlineWidth = 10; pano.OutlineColor = Color.Hex("#9C7C52");
        for (int i = 0; i < 9; i++)
            for (int j = 0; j < 5; j++)
                Ui.Shape(pano.Transform, "delik", -360 + i * 90, -140 + j * 70, 12, 12, Color.Hex("#9C7C52"), ImageShape.Circle);
        var aletler = Ui.Node(sahne, "aletler", 0, 335, 860, 350);
        SahneIzni.Asili(aletler);
        Ui.Decor(aletler.Transform, "cekic", "hammer", -270, 0, 190).Transform.LocalRotation = -30;
        Ui.Decor(aletler.Transform, "anahtar", "wrench", 0, 0, 180);
        Ui.Decor(aletler.Transform, "makas", "scissors", 260, 0, 170).Transform.LocalRotation = 20;
        Ui.Shape(sahne, "tezgah", 0, -330, Tema.SahneW + 80, 480, Color.Hex("#C19A6B"));
        Ui.Shape(sahne, "tezgahArka", 0, -95, Tema.SahneW + 80, 14, Color.Hex("#A67C4E"));
        Ui.Shape(sahne, "tezgahOn", 0, -590, Tema.SahneW + 80, 40, Color.Hex("#8A5E30"));
        Ui.Shape(sahne, "zemin", 0, -720, Tema.SahneW + 80, 220, Color.Hex("#5D4A3A"));
        foreach (float x in new[] { -420f, 420f })
            Ui.Shape(sahne, "tezgahAyak", x, -700, 50, 180, Color.Hex("#8A5E30"));

        // altY is the centre of both contacts. Their radius is 80, so the side wires run down to
        // altY + 80 = -390, the top edge of the discs.
        const float telY = -200, altY = -470, solX = -340, sagX = 340;
        tel(r, "tel0", -30, telY, -30, telY + 30);
        tel(r, "tel1", -30, telY, solX, telY);
        tel(r, "tel2", solX, telY, solX, altY + 80);
        tel(r, "tel5", 30, telY, 30, telY + 30);
        tel(r, "tel3", 30, telY, sagX, telY);
        tel(r, "tel4", sagX, telY, sagX, altY + 80);
        Ui.Decor(r, "pil", "battery", sagX, -300, 190);

        // the bulb screwed into a socket on a small wooden block
        Ui.Shape(r, "takoz", 0, -210, 230, 56, Color.Hex("#8D5A3B"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(r, "duy", 0, -168, 110, 40, Color.Hex("#455A64"), ImageShape.RoundedRectangle, 10);
        s.parilti = Ui.Shape(r, "parilti", 0, -10, 420, 420, Color.Hex("#FFE082").WithAlpha(0.35f), ImageShape.Circle).GameObject;
        s.parilti.SetActive(false);
        s.isik = Ui.Decor(r, "isik", "light_bulb", 0, -20, 300);
        s.isik.Color = Sonuk;
        s.acik = Sprites.Get("light_bulb");

        // Bit 9 alone, 512. It must name the layer that Uc gives the contacts, or their touches
        // are not picked out.
        s.touchInputMask = 1 << UcKatmani;
        Uc(r, "solUc", solX, altY, true);
        Uc(r, "sagUc", sagX, altY, false);
        return root;
    }

    private static void Uc(Transform r, string ad, float x, float y, bool soldaki)
    {
        // a bare end: the wire stripped to its copper and clamped under the screw of a round metal contact
        var uc = Ui.Shape(r, ad, x, y, 160, 160, Color.Hex("#CFD8DC"), ImageShape.Circle);
        uc.OutlineWidth = 10; uc.OutlineColor = Color.Hex("#78909C");
        Ui.Shape(uc.Transform, "bakir", 0, 34, 24, 86, Color.Hex("#E0913F"), ImageShape.RoundedRectangle, 12);
        var vida = Ui.Shape(uc.Transform, "vida", 0, 0, 56, 56, Color.Hex("#90A4AE"), ImageShape.Circle);
        vida.OutlineWidth = 5; vida.OutlineColor = Color.Hex("#607D8B");
        Ui.Shape(vida.Transform, "yiv", 0, 0, 38, 8, Color.Hex("#546E7A"), ImageShape.RoundedRectangle, 4).Transform.LocalRotation = 35;
        Ui.Shape(uc.Transform, "parlak", -40, -36, 30, 18, Color.White.WithAlpha(0.7f), ImageShape.Ellipse);
        var go = uc.GameObject;
        go.Layer = UcKatmani;
        go.AddComponent<CircleCollider2D>();
        var u = go.AddComponent<bolum66_uclar>();
        // Exactly one of the pair is true for each contact.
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

    private void isaretle(bool dokunuluyor)
    {
        // With no level registered the touch is dropped.
        if (bolum66.instance is not { } b) return;
        // soldaki alone picks the flag; a contact not marked left reports as the right one.
        if (soldaki) b.solTiklandi = dokunuluyor;
        else b.sagTiklandi = dokunuluyor;
    }
}
