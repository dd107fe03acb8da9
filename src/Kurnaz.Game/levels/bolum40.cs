namespace Kurnaz.Game;

/// <summary>
/// The dog sits below the question, so "the dog above the question" is not there yet: the question itself
/// can be dragged, and once it lies under the dog, the dog answers.
/// </summary>
public class bolum40 : bolumTemel
{
    public static bolum40? instance;

    /// <summary>The question's local y must be below this for the dog to be above it.</summary>
    public const float Sinir = -74;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Sorunun üzerindeki köpeğe tıkla.";
        ipucu = "Soruyu köpeğin altına taşı.";
        bolumSonuTebrik = "Yine bildin :)";
        soruEN = "Click on the dog above the question.";
        ipucuEN = "Try moving the question.";
        bolumSonuTebrikEN = "Now, that's a different perspective!";
    }

    public void kopekButton()
    {
        float y = bolumSorusuText!.Transform.LocalPosition.Y;
        Log.Write("soru y " + y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (y < Sinir) bolumBitti();
        else yanlis();
    }

    [Sablon(40)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum40>(40);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#D8F0FF"));
        // the horizon far up the card: hills with a small far house and trees; the dog stands in the field
        // in front of them, a path leading to him from the front, a big tree close by
        Ui.Shape(sahne, "tepe1", -300, 330, 760, 200, Color.Hex("#C4E8AE"), ImageShape.Ellipse);
        Ui.Shape(sahne, "tepe2", 330, 330, 820, 260, Color.Hex("#B6E09C"), ImageShape.Ellipse);
        Ui.Decor(sahne, "ev", "house", 270, 392, 120);
        SahneIzni.Uzak(Ui.Decor(sahne, "uzakAgac", "evergreen_tree", -360, 378, 100).GameObject);
        SahneIzni.Uzak(Ui.Decor(sahne, "uzakAgac2", "deciduous_tree", 430, 388, 90).GameObject);
        Ui.Shape(sahne, "cim", 0, -235, Tema.SahneW, 1130, Color.Hex("#A8DC8C"));   // the dog stands on it
        var yol = Color.Hex("#E6D3A3");
        // the path widens as it comes nearer, winding a little
        for (int i = 0; i < 16; i++)
        {
            float t = i / 15f, w = 140 + t * 440;
            Ui.Shape(sahne, "patika" + i, -70 + 150 * t * t - 50 * MathF.Sin(t * 4), 70 - t * 860, w, w * 0.5f, yol, ImageShape.Ellipse);
        }
        Ui.Decor(sahne, "bulut", "cloud", -330, 460, 160);
        Ui.Decor(sahne, "gunes", "sun", 390, 470, 120);
        Ui.Decor(sahne, "agac", "deciduous_tree", -330, -470, 480);   // close by, so it towers over the dog farther off
        Ui.Decor(sahne, "kemik", "bone", 120, 40, 80);
        Ui.Decor(sahne, "cicek1", "tulip", 380, -420, 110);
        Ui.Decor(sahne, "cicek2", "flower", 250, -120, 70);
        Ui.Decor(sahne, "cicek3", "sunflower", 420, -640, 130);
        Ui.Decor(sahne, "cicek4", "flower", -300, -120, 60);
        SahneIzni.Ucan(Ui.Decor(sahne, "kelebek", "butterfly", 300, 0, 70).GameObject);

        // the question is draggable and drawn over the scene, so it stays readable wherever it is dropped
        var soru = s.bolumSorusuText!.GameObject;
        soru.Transform.SetAsLastSibling();
        soru.AddComponent<BoxCollider2D>();
        soru.AddComponent<tutSurukle>();

        // the dog is drawn over the question and takes presses first
        Ui.PictureButton(r, "kopekButton", "dog", -60, 160, 240).Wire(s, b => b.kopekButton());
        return root;
    }
}
