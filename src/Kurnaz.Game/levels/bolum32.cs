namespace Kurnaz.Game;

/// <summary>
/// Three bulbs and three switches. Every switch lights a fixed pair or single bulb, so the three are never
/// lit together; but bulb 3 can be dragged off the screen, and then "all the bulbs on the screen" are the
/// two that switch 1 lights.
/// </summary>
public class bolum32 : bolumTemel
{
    public static bolum32? instance;
    public Sprite? yananAmpul, sonukAmpul;
    public GameObject? amp1, amp2, amp3;
    public bool bt1bool, bt2bool, bt3bool;
    public bool tiklayabilirMi = true;
    public bool birYanik, ikiYanik;
    public bool ucCikti;

    /// <summary>Local x past which bulb 3 has left the screen, to either side.</summary>
    public const float EkranKenari = 530;

    protected override void hazirlik()
    {
        instance = this;
        bt1bool = bt2bool = bt3bool = false;
        ucCikti = false;
    }

    protected override void metinleriAta()
    {
        soru = "Tüm ampülleri yak.";
        ipucu = "Yanmıyorsa birini devre dışı bırak.";
        bolumSonuTebrik = "İşte şimdi aydınlandık.";
        soruEN = "Turn on all the bulbs on the screen!";
        ipucuEN = "You may move a bulb out of the screen.";
        bolumSonuTebrikEN = "Well you did what the question asks for.";
    }

    public void bt1()
    {
        if (!tiklayabilirMi) return;
        if (!bt1bool) ampuller(true, true, false); else ampuller(false, false, true);
        bt1bool = !bt1bool;
    }

    public void bt2()
    {
        if (!tiklayabilirMi) return;
        if (!bt2bool) ampuller(true, false, true); else ampuller(false, true, false);
        bt2bool = !bt2bool;
    }

    public void bt3()
    {
        if (!tiklayabilirMi) return;
        if (!bt3bool) ampuller(false, true, true); else ampuller(true, false, false);
        bt3bool = !bt3bool;
    }

    /// <summary>Lights the three bulbs by pattern; bulbs 1 and 2 also set their flags.</summary>
    private void ampuller(bool bir, bool iki, bool uc)
    {
        ampul(amp1, bir);
        ampul(amp2, iki);
        ampul(amp3, uc);
        birYanik = bir;
        ikiYanik = iki;
    }

    private void ampul(GameObject? amp, bool yanik)
    {
        if (amp?.Transform.Find("cam")?.GameObject.GetComponent<Image>() is not { } img) return;
        img.Sprite = yanik ? yananAmpul : sonukAmpul;
        // there is one bulb picture: the unlit one is the same glass, greyed, without the glow behind it
        img.Color = yanik ? Color.White : SonukRenk;
        amp!.Transform.Find("isik")?.GameObject.SetActive(yanik);
    }

    protected override void Update()
    {
        if (birYanik && ikiYanik && ucCikti)
        {
            bolumBitti();
            tiklayabilirMi = false;
            birYanik = false;
        }
        if (amp3 is not null && !ucCikti && MathF.Abs(amp3.Transform.LocalPosition.X) > EkranKenari)
        {
            ucCikti = true;
            amp3.SetActive(false);
        }
    }

    public static readonly Color SonukRenk = new(0.45f, 0.45f, 0.5f, 1f);

    [Sablon(32)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum32>(32);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#37474F"));
        Ui.Shape(sahne, "tavan", 0, 500, Tema.SahneW, 80, Color.Hex("#263238"));
        // the floor of the dark room, a couch dim in the dark against the wall
        Ui.Shape(sahne, "zemin", 0, -690, Tema.SahneW, 260, Color.Hex("#3B3F46"));
        Ui.Shape(sahne, "supurgelik", 0, -562, Tema.SahneW, 16, Color.Hex("#263238"));
        Ui.Shape(sahne, "hali", 0, -700, 760, 120, Color.Hex("#4E4A5A"), ImageShape.Ellipse);
        Ui.Decor(sahne, "kanepe", "couch", 0, -612, 370).Color = SonukRenk;
        s.yananAmpul = Sprites.Get("light_bulb");
        s.sonukAmpul = Sprites.Get("light_bulb");

        // the bulbs hang from the ceiling; bulb 3 hangs loose and can be pulled away
        var amplar = new GameObject[3];
        for (int i = 0; i < 3; i++)
        {
            float x = -300 + i * 300;
            Ui.Shape(sahne, "kablo" + (i + 1), x, 370, 8, 200, Color.Hex("#111111"));
            // the glow first, so it shines behind the glass; both move with the bulb
            var amp = Ui.Node(r, "amp" + (i + 1), x, 170, 220, 220);
            var isik = Ui.Shape(amp.Transform, "isik", 0, 20, 300, 300, Tema.Vurgu.WithAlpha(0.35f), ImageShape.Circle);
            isik.GameObject.SetActive(false);
            Ui.Decor(amp.Transform, "cam", "light_bulb", 0, 0, 220).Color = SonukRenk;
            amplar[i] = amp;
        }
        amplar[2].AddComponent<BoxCollider2D>();
        amplar[2].AddComponent<tutSurukle>();
        (s.amp1, s.amp2, s.amp3) = (amplar[0], amplar[1], amplar[2]);

        // three light switches on the wall, each with its number over the rocker
        for (int i = 0; i < 3; i++)
        {
            int n = i + 1;
            var b = Ui.Button(r, "bt" + n, n.ToString(System.Globalization.CultureInfo.InvariantCulture), -260 + i * 260, -262, 170, 210,
                Color.Hex("#ECEFF1"), 46, Tema.Metin);
            var plaka = b.GetComponent<Image>()!;
            plaka.CornerRadius = 22; plaka.OutlineWidth = 5; plaka.OutlineColor = Color.Hex("#90A4AE");
            var yazi = b.Transform.Find("Text")!.GameObject.RectTransform!;
            yazi.LocalPosition = new Vector3(0, 68, 0);
            yazi.SizeDelta = new Vector2(140, 56);
            Ui.Shape(b.Transform, "anahtar", 0, -22, 84, 124, Color.Hex("#CFD8DC"), ImageShape.RoundedRectangle, 14);
            Ui.Shape(b.Transform, "anahtarUst", 0, 4, 72, 60, Tema.Panel, ImageShape.RoundedRectangle, 12);
            switch (n)
            {
                case 1: b.Wire(s, k => k.bt1()); break;
                case 2: b.Wire(s, k => k.bt2()); break;
                default: b.Wire(s, k => k.bt3()); break;
            }
        }
        return root;
    }
}
