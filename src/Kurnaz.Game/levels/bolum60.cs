namespace Kurnaz.Game;

/// <summary>
/// A fraction that looks like trigonometry. Cancelling the "2ntanx" above and below leaves the letters
/// s, i, x: six, so the answer is 6.
/// </summary>
public class bolum60 : bolumTemel
{
    public InputField? infi;

    public const string Cevap = "6";

    protected override void metinleriAta()
    {
        soru = "Denklemi bir şekilde çözüme kavuştur.";
        ipucu = "2ntanx'leri sadeleştir.";
        bolumSonuTebrik = "İngilizcen yakıyor.";
        soruEN = "Solve the equation.";
        ipucuEN = "Cancel out the same terms in the numerator and the denominator";
        bolumSonuTebrikEN = "Your math skills are unmatched!";
    }

    // exact text: a trailing blank or another spelling of six is not the answer
    public void okButton()
    {
        if (string.Equals(infi?.Text, Cevap, StringComparison.Ordinal)) bolumBitti();
        else yanlis();
    }

    [Sablon(60)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum60>(60);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E4ECF7"));
        // a blackboard with the fraction on it
        Ui.Shape(sahne, "tahta", 0, 120, 960, 640, Color.Hex("#2F4A3A"), ImageShape.RoundedRectangle, 30);
        Ui.Shape(sahne, "tahtaCerceve", 0, -210, 980, 24, Color.Hex("#8A5A2B"), ImageShape.RoundedRectangle, 10);
        var tebesir = Color.Hex("#F4F4EE");
        Ui.Label(r, "pay", "s · i · 2ntanx · x", -80, 250, 720, 130, 84, tebesir, bold: true);
        Ui.Shape(r, "kesirCizgisi", -80, 170, 700, 10, tebesir, ImageShape.RoundedRectangle, 5);
        Ui.Label(r, "payda", "2ntanx", -80, 90, 720, 130, 84, tebesir, bold: true);
        Ui.Label(r, "esittir", "= ?", 370, 170, 200, 130, 90, tebesir, bold: true);

        s.infi = Ui.Field(r, "infi", -120, -480, 460, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 10;
        s.infi.SubmitButton = Ui.PictureButton(r, "tamamButton", "check_mark_button", 250, -480, 150).Wire(s, b => b.okButton());
        return root;
    }
}
