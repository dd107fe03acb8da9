namespace Kurnaz.Game;

/// <summary>
/// A blackboard full of equations with an X in each, none of which is the one asked for: the X to find
/// is the letter in the question itself.
/// </summary>
public class bolum73 : bolumTemel
{
    public GameObject? xTR, xEN;

    protected override void metinleriAta()
    {
        soru = "X'i bul.";
        ipucu = "Sorudakine tıklamayı dene.";
        bolumSonuTebrik = "Nereden çıktı bu sorudaki X.";
        soruEN = "Find X.";
        ipucuEN = "Try clicking the X in the question";
        bolumSonuTebrikEN = "Was that X always there?";
    }

    protected override void dilEtiketleri(int dil) => (dil == 1 ? xTR : xEN)?.SetActive(true);

    [Sablon(73)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum73>(73);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#F3E9DC"));

        // the blackboard: each equation's x is a wrong answer
        Ui.Shape(sahne, "cerceve", 0, -40, 960, 1060, Color.Hex("#8D5A35"), ImageShape.RoundedRectangle, 30);
        Ui.Shape(sahne, "tahta", 0, -40, 900, 1000, Color.Hex("#2F5D50"), ImageShape.RoundedRectangle, 20);
        string[] denklemler = { "x + 7 = 12", "3x = 27", "x² = 16", "2x − 4 = 10" };
        for (int i = 0; i < denklemler.Length; i++)
        {
            float y = 330 - i * 240;
            Ui.Button(r, "denklem" + i, denklemler[i], 0, y, 640, 170, Color.Hex("#3B7263"), 80, Color.Hex("#F4F1E8"))
                .Wire(s, b => b.yanlis());
        }
        // the chalk on the board's ledge, the classroom floor below
        Ui.Shape(sahne, "zemin", 0, -720, Tema.SahneW + 80, 200, Color.Hex("#C9A27A"));
        Ui.Shape(sahne, "supurgelik", 0, -622, Tema.SahneW + 80, 14, Color.Hex("#A9825B"));
        Ui.Shape(sahne, "rafcik", 0, -582, 1000, 30, Color.Hex("#6E4426"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "tebesir", 300, -554, 120, 26, Tema.Panel, ImageShape.RoundedRectangle, 10);

        // the letter of the question, one hit area per language over where it is drawn
        s.xTR = harf(r, s, "xTR", -56);
        s.xEN = harf(r, s, "xEN", 44);
        return root;
    }

    private static GameObject harf(Transform r, bolum73 s, string ad, float x)
    {
        var alan = Ui.Panel(r, ad, x, Tema.SoruY, 90, 110, Color.Clear);
        SahneIzni.SoruKelimesi(alan.GameObject, "X", "X");
        alan.GameObject.AddComponent<Button>().Wire(s, b => b.bolumBitti());
        alan.GameObject.SetActive(false);
        return alan.GameObject;
    }
}
