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
        // far hills behind the field, so the dog stands out on the horizon
        Ui.Shape(sahne, "tepe1", -300, 70, 760, 230, Color.Hex("#C4E8AE"), ImageShape.Ellipse);
        Ui.Shape(sahne, "tepe2", 330, 70, 820, 300, Color.Hex("#B6E09C"), ImageShape.Ellipse);
        Ui.Shape(sahne, "cim", 0, -365, Tema.SahneW, 870, Color.Hex("#A8DC8C"));   // the dog stands on it
        Ui.Decor(sahne, "bulut", "cloud", -330, 420, 180);
        Ui.Decor(sahne, "gunes", "sun", 380, 430, 140);
        Ui.Decor(sahne, "agac", "deciduous_tree", -380, -520, 260);
        Ui.Decor(sahne, "ev", "house", 360, -560, 240);
        Ui.Decor(sahne, "kemik", "bone", 120, 20, 90);
        Ui.Decor(sahne, "cicek1", "tulip", -420, -160, 90);
        Ui.Decor(sahne, "cicek2", "flower", -250, -60, 70);
        Ui.Decor(sahne, "cicek3", "sunflower", 420, -200, 100);
        Ui.Decor(sahne, "kelebek", "butterfly", 300, -40, 80);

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
