/*
 * Builds a counting question whose right answer is zero, and checks the number the player types.
 * sablon lays out the room, then stores the input field and both button labels on the level
 * component, where the other methods reach them. The confirm button runs tamamButton, which ends
 * in bolumBitti or yanlis; the clear button only empties the field.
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

    /// <summary>
    /// The template already creates both labels in Turkish, so only language 2 has to overwrite
    /// them.
    /// </summary>
    protected override void dilEtiketleri(int dil)
    {
        if (dil != 2) return;
        if (tamamText is not null) tamamText.Value = "Ok";
        if (temizleText is not null) temizleText.Value = "Clear";
    }

    /// <summary>
    /// Text that Oku can't read, such as an empty field, counts as no answer: neither a win nor a
    /// mistake. A typed 0 wins, while 5, the number of carrots drawn, is wrong.
    /// </summary>
    public void tamamButton()
    {
        if (!SayiOkuma.Oku(inpField?.Text, out int sayi)) return;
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
        Ui.Decor(sahne, "saksi", "potted_plant", 300, 360, 200);
        Ui.Shape(sahne, "zemin", 0, -450, Tema.SahneW, 720, Color.Hex("#D9A066"));
        Ui.Shape(sahne, "kilim", 0, -240, 760, 220, Color.Hex("#E5736A"), ImageShape.Ellipse);

        Ui.Decor(r, "sandalye", "chair", -300, 20, 300);
        // Created before the carrots so that the first two, at (200, 20) and (290, 30), are drawn
        // over the basket.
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
        s.tamamText = tamam.GetComponentInChildren<Text>();
        var temizle = Ui.Button(r, "temizleButton", "Temizle", -170, -660, 300, 130, Tema.Ikincil, 56).Wire(s, b => b.temizleButton());
        s.temizleText = temizle.GetComponentInChildren<Text>();
        return root;
    }
}
