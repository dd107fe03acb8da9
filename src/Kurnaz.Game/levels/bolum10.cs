/*
 * Builds level 10 and judges the number the player types, where zero is the solution. The static
 * sablon assembles the room, the carrots, one input field and two buttons, and stores the field
 * and the button captions on the level component. From then on the buttons drive everything:
 * tamamButton reads the field and ends in bolumBitti or yanlis, while temizleButton only empties
 * it. Those stored references may be null, and the methods that use them allow for that.
 */
namespace Kurnaz.Game;

/// <summary>
/// Carrots in a basket, on the grass and beside a chair, but no table anywhere: none of them is on a table.
/// </summary>
public class bolum10 : bolumTemel
{
    public static bolum10? instance;
    public InputField? inpField;
    public Text? tamamText, temizleText;

    /// <summary>
    /// The latest instance to be prepared replaces the earlier one in the static field.
    /// </summary>
    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Masada kaç tane havuç var ? ";
        ipucu = "Ben masa göremiyorum.";
        bolumSonuTebrik = "Bir masa olmasını isterdin.";
        soruEN = "How many carrots are there on the table ?";
        ipucuEN = "There is no table !";
        bolumSonuTebrikEN = "Right on!";
    }

    protected override void dilEtiketleri(int dil)
    {
        // The captions are built in Turkish, so only language 2 has to overwrite them.
        if (dil != 2) return;
        if (tamamText is not null) tamamText.Value = "Ok";
        if (temizleText is not null) temizleText.Value = "Clear";
    }

    public void tamamButton()
    {
        // Input that cannot be read as a number counts neither as solved nor as wrong, and the
        // field keeps its text.
        if (!SayiOkuma.Oku(inpField?.Text, out int sayi)) return;
        // Typing 5, the number of carrots drawn, leads to yanlis; only 0 solves the level.
        if (sayi == 0) bolumBitti();
        else yanlis();
    }

    public void temizleButton()
    {
        if (inpField is not null) inpField.Text = "";
    }

    [Sablon(10)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum10>(10);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FFF1D0"));
        Ui.Shape(sahne, "pencere", -250, 380, 300, 240, Color.Hex("#BFE6FF"), ImageShape.RoundedRectangle, 20);
        Ui.Shape(sahne, "pencereCizgi", -250, 380, 12, 240, Tema.Panel);
        // the plant stands on the window sill, a picture hangs on the wall
        var pervaz = Ui.Shape(sahne, "pervaz", -250, 250, 360, 28, Color.Hex("#C98B55"), ImageShape.RoundedRectangle, 8);
        SahneIzni.Yuzey(pervaz.GameObject);
        Ui.Decor(sahne, "saksi", "potted_plant", -150, 335, 170);
        var cerceve = Ui.Shape(sahne, "tablo", 290, 390, 230, 180, Color.Hex("#8D5A33"), ImageShape.RoundedRectangle, 10);
        SahneIzni.Asili(cerceve.GameObject);
        var resim = Ui.Shape(cerceve.Transform, "resim", 0, 0, 190, 140, Color.Hex("#CFEFFF"));
        // The hill is 260 wide inside a 190 wide picture and reaches below it, so without the mask
        // it would spill over the frame.
        resim.GameObject.AddComponent<RectMask>();
        Ui.Shape(resim.Transform, "tepe", -30, -80, 260, 120, Color.Hex("#8BCB6A"), ImageShape.Ellipse);
        Ui.Shape(resim.Transform, "gunes", 55, 35, 40, 40, Tema.Vurgu, ImageShape.Circle);
        Ui.Shape(sahne, "zemin", 0, -450, Tema.SahneW, 720, Color.Hex("#D9A066"));
        Ui.Shape(sahne, "supurgelik", 0, -95, Tema.SahneW, 18, Color.Hex("#B98450"));
        Ui.Shape(sahne, "kilim", 0, -240, 760, 220, Color.Hex("#E5736A"), ImageShape.Ellipse);

        Ui.Decor(r, "sandalye", "chair", -300, 20, 300);
        // Chair and basket are created before the carrots so that the carrots are drawn over them.
        Ui.Decor(r, "sepet", "basket", 250, -60, 260);
        (float x, float y, float size, float donus)[] havuclar =
        {
            (200, 20, 130, 20), (290, 30, 130, -15), (-60, -200, 150, 70), (60, -260, 150, -100), (-300, -200, 140, 10),
        };
        for (int i = 0; i < havuclar.Length; i++)
        {
            var (x, y, size, donus) = havuclar[i];
            Ui.Decor(r, "havuc" + (i + 1), "carrot", x, y, size).Transform.LocalRotation = donus;
        }

        s.inpField = Ui.Field(r, "inpField", 0, -470, 500, 140, "?", ContentType.Standard, 76);
        s.inpField.CharacterLimit = 10;
        var tamam = Ui.Button(r, "tamamButton", "Tamam", 170, -660, 300, 130, Tema.Basari, 56).Wire(s, b => b.tamamButton());
        s.inpField.SubmitButton = tamam;
        // dilEtiketleri skips a null caption, so without this lookup the button would silently
        // stay Turkish.
        s.tamamText = tamam.GetComponentInChildren<Text>();
        var temizle = Ui.Button(r, "temizleButton", "Temizle", -170, -660, 300, 130, Tema.Ikincil, 56).Wire(s, b => b.temizleButton());
        s.temizleText = temizle.GetComponentInChildren<Text>();
        return root;
    }
}
