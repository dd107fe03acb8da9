namespace Kurnaz.Game;

/// <summary>
/// A row of parking spots numbered 2, 4, 6, …, 10, with the car in the fourth. The row invites 8, but the
/// number painted under the car, seen once the car is dragged aside, is 23.
/// </summary>
public class bolum9 : bolumTemel
{
    public static bolum9? instance;
    public InputField? inputF;

    public const int Cevap = 23;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Araba hangi numaraya park etmiş ? ";
        ipucu = "Görmek için arabanın altına bakmalısın.";
        bolumSonuTebrik = "Matematik kurdu, 8 yazmadın değil mi?";
        soruEN = "Which spot is the car parked at ?";
        ipucuEN = "Try moving the car!";
        bolumSonuTebrikEN = "You turned all the stones!";
    }

    public void tamamButton()
    {
        if (!SayiOkuma.Oku(inputF?.Text, out int sayi)) return;
        if (sayi == Cevap) bolumBitti();
        else yanlis();
    }

    [Sablon(9)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum9>(9);
        var r = root.Transform;
        // the lot seen from the front: the building and trees on the pavement behind it, a grass verge in front
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE8FF"));
        Ui.Decor(sahne, "bulut", "cloud", -230, 470, 150);
        Ui.Shape(sahne, "kaldirim", 0, 285, Tema.SahneW, 90, Color.Hex("#C9CED6"));
        Ui.Shape(sahne, "bordur", 0, 238, Tema.SahneW, 16, Color.Hex("#9AA1AC"));
        Ui.Decor(sahne, "agac1", "deciduous_tree", -400, 390, 190);
        Ui.Decor(sahne, "agac2", "evergreen_tree", 400, 385, 180);
        Ui.Decor(sahne, "bina", "building", 0, 405, 230);

        // the lot: asphalt from edge to edge, white lines, a number on the ground of each spot
        const float zeminY = 0;
        Ui.Shape(sahne, "asfalt", 0, -45, Tema.SahneW, 550, Color.Hex("#5F6673"));
        Ui.Shape(sahne, "cimen", 0, -565, Tema.SahneW, 490, Color.Hex("#9BD77A"));
        Ui.Shape(sahne, "cimenKenar", 0, -325, Tema.SahneW, 14, Color.Hex("#7FBF5E"));
        string[] numaralar = { "2", "4", "6", "23", "10" };
        for (int i = 0; i <= numaralar.Length; i++)
            Ui.Shape(r, "cizgi" + i, -480 + i * 192, zeminY, 12, 440, Tema.Panel);
        for (int i = 0; i < numaralar.Length; i++)
            Ui.Label(r, "numara" + numaralar[i], numaralar[i], -384 + i * 192, zeminY - 60, 180, 100, 76, Tema.Panel, bold: true);

        // a parking sign on the verge, by the lot
        Ui.Shape(sahne, "direk", -420, -430, 16, 180, Color.Hex("#8A8F99"));
        var tabela = Ui.Shape(sahne, "tabela", -420, -360, 110, 110, Tema.Ikincil, ImageShape.RoundedRectangle, 20);
        Ui.Label(tabela.Transform, "P", "P", 0, 0, 100, 100, 78, Tema.MetinAcik, bold: true);

        // the car, parked in spot 23 over its number, moved with the drag helper
        var araba = Ui.Picture(r, "araba", "car", -384 + 3 * 192, zeminY - 52, 180);
        araba.GameObject.AddComponent<BoxCollider2D>();
        araba.GameObject.AddComponent<tutSurukle>();
        SahneIzni.Ortu(araba.GameObject);   // it hides the spot's number until moved

        // the answer
        s.inputF = Ui.Field(r, "inputF", -120, -560, 460, 150, "?", ContentType.Standard, 80);
        s.inputF.CharacterLimit = 10;
        s.inputF.SubmitButton = Ui.PictureButton(r, "tamamButton", "check_mark_button", 250, -560, 150).Wire(s, b => b.tamamButton());
        return root;
    }
}
