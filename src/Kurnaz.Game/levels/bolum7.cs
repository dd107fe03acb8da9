namespace Kurnaz.Game;

/// <summary>
/// A garden full of animals that look a bit like dogs, with a bone and paw prints to tease. None of them is
/// a dog: the only dog is the word in the question, and that word is the button.
/// </summary>
public class bolum7 : bolumTemel
{
    public static bolum7? instance;
    public GameObject? btTr, btEN;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Köpek nerede ?";
        ipucu = "Tüm \"köpek\"leri dene.";
        bolumSonuTebrik = "Bu işi öğreniyorsun.";
        soruEN = "Click on the dog !";
        ipucuEN = "Click d-o-g in the question.";
        bolumSonuTebrikEN = "You're really going to town!";
    }

    protected override void dilEtiketleri(int dil)
    {
        (dil == 1 ? btTr : btEN)?.SetActive(true);
    }

    public override void yanlis()
    {
        if (kontrol.oyunOynanabilirMi) base.yanlis();
    }

    [Sablon(7)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum7>(7);
        var r = root.Transform;

        // invisible buttons over the word for dog: "Köpek" opens the Turkish line, "dog" ends the English one
        s.btTr = BolumKalibi.CozenKelime(r, s, "btTr", -96, 170, kelimeTR: "Köpek");
        s.btEN = BolumKalibi.CozenKelime(r, s, "btEN", 115, 110, kelimeEN: "dog");

        var sahne = Ui.SceneCard(r, Color.Hex("#CFEFFF"));
        Ui.Shape(sahne, "cimen", 0, -390, Tema.SahneW, 840, Color.Hex("#9BD77A"));
        for (int i = 0; i < 7; i++)
            Ui.Shape(sahne, "cit" + i, -450 + i * 150, 80, 40, 160, Color.Hex("#FFFFFF"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(sahne, "citCizgi", 0, 100, Tema.SahneW, 24, Color.Hex("#FFFFFF"));
        Ui.Decor(sahne, "bulut", "cloud", -300, 420, 220);
        Ui.Decor(sahne, "gunes", "sun", 360, 430, 180);
        Ui.Decor(sahne, "kemik", "bone", 60, -560, 150);
        Ui.Decor(sahne, "izler", "paw_prints", 330, -540, 150);

        // the fox and the wolf are faces in the picture set: they sit on the grass on bodies drawn behind them
        oturanGovde(sahne, "tilkiGovde", -270, -80, 230, Color.Hex("#E8770A"), Color.Hex("#FFF3E0"), Color.Hex("#3E2723"));
        oturanGovde(sahne, "kurtGovde", 230, -60, 240, Color.Hex("#8A99A6"), Color.Hex("#DDE3E8"), Color.Hex("#4A5560"));

        (string sprite, float x, float y, float size)[] hayvanlar =
        {
            ("fox", -270, -80, 230), ("wolf", 230, -60, 240), ("cat", -260, -420, 220), ("rabbit", 150, -330, 200),
        };
        foreach (var (sprite, x, y, size) in hayvanlar)
            Ui.PictureButton(r, sprite, sprite, x, y, size).Wire(s, b => b.yanlis());
        return root;
    }

    /// <summary>The body of an animal sitting face on, under a head of <paramref name="boy"/> centred at (x, y): tail, body, chest, front legs.</summary>
    private static void oturanGovde(Transform sahne, string ad, float x, float y, float boy, Color renk, Color gogus, Color pati)
    {
        var g = Ui.Node(sahne, ad, x, y, 0, 0);
        SahneIzni.Duran(g);
        var t = g.Transform;
        var kuyruk = Ui.Shape(t, "kuyruk", boy * 0.42f, -boy * 0.62f, boy * 0.32f, boy * 0.62f, renk, ImageShape.Ellipse);
        kuyruk.Transform.LocalRotation = -35;
        Ui.Shape(kuyruk.Transform, "kuyrukUcu", 0, boy * 0.22f, boy * 0.2f, boy * 0.2f, gogus, ImageShape.Ellipse);
        Ui.Shape(t, "govde", 0, -boy * 0.5f, boy * 0.72f, boy * 0.72f, renk, ImageShape.Ellipse);
        Ui.Shape(t, "gogus", 0, -boy * 0.42f, boy * 0.36f, boy * 0.46f, gogus, ImageShape.Ellipse);
        foreach (var kx in new[] { -0.14f, 0.14f })
        {
            Ui.Shape(t, "bacak", boy * kx, -boy * 0.7f, boy * 0.14f, boy * 0.34f, renk, ImageShape.RoundedRectangle, boy * 0.07f);
            Ui.Shape(t, "pati", boy * kx, -boy * 0.85f, boy * 0.18f, boy * 0.09f, pati, ImageShape.Ellipse);
        }
    }
}
