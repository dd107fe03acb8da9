namespace Kurnaz.Game;

/// <summary>
/// Zelvün stretches her arm out to the right, but the finger at the end of it points up: the picture of the
/// finger is the answer, not the arm.
/// </summary>
public class bolum14 : bolumTemel
{
    public Text? yukariTx, asagiTx, solTx, sagTx;

    protected override void metinleriAta()
    {
        soru = "Zelvün hangi yönü işaret ediyor?";
        ipucu = "Parmak resmine odaklanmalısın.";
        bolumSonuTebrik = "Seni kandırdım.";
        soruEN = "Which direction does her hand point to?";
        ipucuEN = "She is not pointing to the right!";
        bolumSonuTebrikEN = "I knew it would not fool you!";
    }

    protected override void dilEtiketleri(int dil)
    {
        bool tr = dil == 1;
        yaz(yukariTx, tr ? "Yukarı" : "Up");
        yaz(asagiTx, tr ? "Aşağı" : "Down");
        yaz(solTx, tr ? "Sol" : "Left");
        yaz(sagTx, tr ? "Sağ" : "Right");
    }

    private static void yaz(Text? t, string metin)
    {
        if (t is not null) t.Value = metin;
    }

    [Sablon(14)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum14>(14);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E4F3FF"));
        // she stands near us on a meadow; the trees and the house are far off on its horizon, so they are small
        const float Ufuk = 110;
        Ui.Shape(sahne, "tepe1", -300, Ufuk - 20, 700, 220, Color.Hex("#CDEBB5"), ImageShape.Ellipse);
        Ui.Shape(sahne, "tepe2", 330, Ufuk - 30, 640, 180, Color.Hex("#C6E6AC"), ImageShape.Ellipse);
        Ui.Shape(sahne, "zemin", 0, (Ufuk + Tema.OyunAltY) / 2, Tema.SahneW, Ufuk - Tema.OyunAltY, Color.Hex("#BFE3A5"));
        Ui.Decor(sahne, "bulut", "cloud", 320, 420, 200);
        Ui.Decor(sahne, "agac", "deciduous_tree", -420, Ufuk + 55, 130);
        Ui.Decor(sahne, "agac2", "evergreen_tree", -330, Ufuk + 40, 100);
        Ui.Decor(sahne, "ev", "house", 410, Ufuk + 50, 120);
        Ui.Decor(sahne, "cicek", "tulip", -420, -190, 80);
        Ui.Decor(sahne, "cicek2", "flower", 420, -200, 80);

        // the girl standing on the grass, her arm held out to the right and the finger at its end pointing up
        var zelvun = Figur.Kisi(sahne, "zelvun", "girl", -150, -120, 520, Color.Hex("#7E57C2"), elbise: true);
        var kol = zelvun.Transform.Find("kolSag")!;
        kol.LocalPosition = new Vector3(120, 0, 0);
        kol.LocalRotation = 90;
        kol.GameObject.RectTransform!.SizeDelta = new Vector2(40, 230);
        Ui.Decor(sahne, "parmak", "point_up", 120, 155, 150);
        Ui.Label(r, "isim", "Zelvün", -150, -165, 300, 60, 42, Tema.Metin, bold: true);

        // the answers, by direction; up is right
        s.yukariTx = yon(r, s, "yukariButton", "Yukarı", 0, -300, true);
        s.solTx = yon(r, s, "solButton", "Sol", -260, -470, false);
        s.sagTx = yon(r, s, "sagButton", "Sağ", 260, -470, false);
        s.asagiTx = yon(r, s, "asagiButton", "Aşağı", 0, -640, false);
        return root;
    }

    private static Text yon(Transform r, bolum14 s, string name, string label, float x, float y, bool dogru)
    {
        var b = Ui.Button(r, name, label, x, y, 320, 130, Tema.Ikincil, 54);
        if (dogru) b.Wire(s, k => k.bolumBitti());
        else b.Wire(s, k => k.yanlis());
        return b.GetComponentInChildren<Text>()!;
    }
}
