using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// Count the trees of the valley: five stand in the open and three more hide behind bushes the player can
/// drag away. The counter takes one answer: OK closes it for good.
/// </summary>
public class bolum2 : bolumTemel
{
    public int sayi;
    public Text? tamamButtonText;
    public Text? sayiText;
    public bool tiklanabilirMi = true;
    public static bolum2? instance;

    public const int AgacSayisi = 8;

    protected override void hazirlik()
    {
        instance = this;
        sayi = 0;
        tiklanabilirMi = true;
        goster();
    }

    protected override void metinleriAta()
    {
        soru = "Vadide kaç ağaç var ?";
        ipucu = "Belki arkada kalmıştır.";
        bolumSonuTebrik = "Arkalara iyi bakmışsın.";
        soruEN = "How many trees are there ?";
        ipucuEN = "Check behind the bushes !";
        bolumSonuTebrikEN = "You found the hidden trees !";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (tamamButtonText is not null) tamamButtonText.Value = dil == 1 ? "Tamam" : "OK";
    }

    public void artiButton()
    {
        if (!tiklanabilirMi) return;
        sayi++;
        goster();
    }

    public void eksiButton()
    {
        if (sayi <= 0 || !tiklanabilirMi) return;
        sayi--;
        goster();
    }

    public void tamamButton()
    {
        // one answer only
        tiklanabilirMi = false;
        if (sayi == AgacSayisi) bolumBitti();
        else yanlis();
    }

    public override void bolumBitti()
    {
        tiklanabilirMi = false;
        base.bolumBitti();
    }

    private void goster()
    {
        if (sayiText is not null) sayiText.Value = sayi.ToString(CultureInfo.InvariantCulture);
    }

    private static readonly Color Yaprak = Color.Hex("#3E8E41");
    private static readonly Color YaprakAcik = Color.Hex("#5DB85F");

    [Sablon(2)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum2>(2);
        var r = root.Transform;

        // the valley: sky, sun, two hills and the meadow between them
        var sahne = Ui.SceneCard(r, Color.Hex("#BFE6FF"));
        Ui.Decor(sahne, "gunes", "sun", 340, 410, 180);
        Ui.Decor(sahne, "bulut", "cloud", -320, 420, 200);
        Ui.Shape(sahne, "tepeSol", -380, 80, 900, 620, Color.Hex("#8BCB6A"), ImageShape.Ellipse);
        Ui.Shape(sahne, "tepeSag", 420, 40, 900, 560, Color.Hex("#7DBE5C"), ImageShape.Ellipse);
        Ui.Shape(sahne, "cayir", 0, -430, Tema.SahneW, 760, Color.Hex("#A6D96A"));
        Ui.Shape(sahne, "patika", 0, -500, 220, 620, Color.Hex("#E8D29B"), ImageShape.RoundedRectangle, 100);

        // eight trees: five in sight, three where the bushes will stand
        (string sprite, float x, float y, float size)[] agaclar =
        {
            ("deciduous_tree", -380, 160, 190), ("evergreen_tree", -140, 210, 170), ("deciduous_tree", 330, 150, 200),
            ("evergreen_tree", -300, -280, 200), ("deciduous_tree", 360, -330, 210),
            ("evergreen_tree", 110, 130, 170), ("deciduous_tree", -330, -10, 170), ("evergreen_tree", 150, -170, 180),
        };
        for (int i = 0; i < agaclar.Length; i++)
        {
            var (sprite, x, y, size) = agaclar[i];
            Ui.Decor(sahne, "agac" + (i + 1), sprite, x, y, size);
        }

        // bushes over the last three trees, dragged by the player; inside the card, so a bush dragged to its
        // edge is cut off there rather than spilling onto the page
        (float x, float y)[] calilar = { (110, 120), (-330, -20), (150, -180) };
        for (int i = 0; i < calilar.Length; i++)
            cali(sahne, "cali" + (i + 1), calilar[i].x, calilar[i].y);

        // the counter: minus, count, plus, OK
        Ui.Shape(r, "sayacZemin", 0, -660, 980, 200, Tema.Panel.WithAlpha(0.92f), ImageShape.RoundedRectangle, 40);
        Ui.Button(r, "eksiButton", "−", -380, -660, 150, 150, Tema.Ikincil, 90).Wire(s, b => b.eksiButton());
        var kutu = Ui.Shape(r, "sayiKutu", -200, -660, 180, 150, Tema.ArkaplanAlt, ImageShape.RoundedRectangle, 30);
        s.sayiText = Ui.Label(kutu.Transform, "sayiText", "0", 0, 0, 170, 140, 90, Tema.Metin, bold: true);
        Ui.Button(r, "artiButton", "+", -20, -660, 150, 150, Tema.Ikincil, 90).Wire(s, b => b.artiButton());
        var tamam = Ui.Button(r, "tamamButton", "Tamam", 285, -660, 330, 150, Tema.Basari, 60).Wire(s, b => b.tamamButton());
        s.tamamButtonText = tamam.GetComponentInChildren<Text>();
        return root;
    }

    /// <summary>A round bush of overlapping leaves with a few grapes: one pressable shape over the whole.</summary>
    private static void cali(Transform parent, string name, float x, float y)
    {
        var go = Ui.Node(parent, name, x, y, 300, 230);
        go.AddComponent<uzumSurukleme>();
        var t = go.Transform;
        Ui.Shape(t, "yaprak1", -80, -20, 170, 160, Yaprak, ImageShape.Ellipse);
        Ui.Shape(t, "yaprak2", 80, -20, 170, 160, Yaprak, ImageShape.Ellipse);
        Ui.Shape(t, "yaprak3", 0, 30, 210, 190, YaprakAcik, ImageShape.Ellipse);
        Ui.Shape(t, "yaprak4", 0, -55, 270, 110, Yaprak, ImageShape.Ellipse);
        Ui.Decor(t, "uzum", "grapes", 55, 5, 90);
        Ui.PressableAsDrawn(go);
    }
}

/// <summary>A bush of level 2: follow drag while the counter is open; it settles back on release whatever the gate.</summary>
public class uzumSurukleme : takipSurukle
{
    protected override bool surukleyebilirMi => bolum2.instance is { tiklanabilirMi: true };
}
