namespace Kurnaz.Game;

/// <summary>
/// Teybi waves one hand and keeps the other behind her back. The hands offered below all differ from hers;
/// the hand most like her left one is her own right hand, the one she is waving.
/// </summary>
public class bolum1 : bolumTemel
{
    protected override void metinleriAta()
    {
        soru = "Teybi'nin sol eline en çok benzeyen el hangisidir ?";
        ipucu = "Bence diğer eline bakmalısın.";
        bolumSonuTebrik = "Elleri denedin değil mi?";
        soruEN = "Which hand is the most similar to Teybi's left hand ?";
        ipucuEN = "Which hand is the most similar to YOUR left hand ?";
        bolumSonuTebrikEN = "You did click on the other hands, didn't you now!";
    }

    private static readonly Color Ten = Color.Hex("#FFCC4D");
    private static readonly Color Elbise = Color.Hex("#F06292");

    [Sablon(1)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum1>(1);
        var r = root.Transform;
        s.bolumSorusuText!.FontSize = 48;   // one line in both languages
        var sahne = Ui.SceneCard(r, Color.Hex("#FFE9EC"));
        // the floor she stands on reaches the card's bottom; the choices lie on it in front of her
        Ui.Shape(sahne, "zemin", 0, -480, Tema.SahneW, 640, Color.Hex("#FFD3DA"));
        Ui.Shape(sahne, "supurgelik", 0, -166, Tema.SahneW, 14, Color.Hex("#F4B6C2"));
        Ui.Shape(sahne, "hali", 0, -228, 440, 76, Color.Hex("#F48FB1"), ImageShape.Ellipse);

        // Teybi: the left arm (on our right) goes behind her back, so it is drawn before the dress
        var kiz = Ui.Node(r, "kiz", 0, 0, 0, 0);
        SahneIzni.Duran(kiz);
        var t = kiz.Transform;
        var solKol = Ui.Shape(t, "solKol", 128, 105, 56, 170, Ten, ImageShape.RoundedRectangle, 28);
        solKol.Transform.LocalRotation = 16;
        var sagKol = Ui.Shape(t, "sagKol", -165, 200, 56, 175, Ten, ImageShape.RoundedRectangle, 28);
        sagKol.Transform.LocalRotation = 68;
        Ui.Shape(t, "elbise", 0, 60, 260, 330, Elbise, ImageShape.RoundedRectangle, 90);
        Ui.Shape(t, "bacakSol", -55, -150, 50, 120, Ten, ImageShape.RoundedRectangle, 25);
        Ui.Shape(t, "bacakSag", 55, -150, 50, 120, Ten, ImageShape.RoundedRectangle, 25);
        Ui.Shape(t, "ayakSol", -68, -218, 84, 34, Color.Hex("#C2185B"), ImageShape.RoundedRectangle, 17);
        Ui.Shape(t, "ayakSag", 68, -218, 84, 34, Color.Hex("#C2185B"), ImageShape.RoundedRectangle, 17);
        Ui.Decor(t, "teybi", "girl", 0, 300, 260);
        // her name on a plate on the wall beside her
        var levha = Ui.Shape(sahne, "levha", 290, 330, 250, 96, Tema.Panel, ImageShape.RoundedRectangle, 22);
        levha.OutlineWidth = 6; levha.OutlineColor = Color.Hex("#F4B6C2");
        SahneIzni.Asili(levha.GameObject);
        Ui.Label(r, "isim", "Teybi", 290, 330, 230, 80, 48, Tema.Metin, bold: true);

        // her right hand, raised: the answer
        Ui.PictureButton(r, "sagEl", "raised_hand", -250, 290, 170).Wire(s, b => b.bolumBitti());

        // the hands to choose from
        Ui.Shape(r, "secenekler", 0, -560, 960, 260, Tema.Panel, ImageShape.RoundedRectangle, 40);
        string[] eller = { "thumbs_up", "victory", "ok_hand", "point_left" };
        for (int i = 0; i < eller.Length; i++)
        {
            float x = -360 + i * 240;
            var kart = Ui.Panel(r, "el" + (i + 1), x, -560, 210, 210, Tema.ArkaplanAlt, ImageShape.RoundedRectangle, 36);
            Ui.Decor(kart.Transform, "resim", eller[i], 0, 0, 160);
            kart.GameObject.AddComponent<Button>().Wire(s, b => b.yanlis());
        }
        return root;
    }
}
