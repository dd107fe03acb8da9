namespace Kurnaz.Game;

/// <summary>
/// A blackboard of "n = 9 × n" lines that invites 81. An equality reads both ways, and the first line already
/// says 1 = 9, so 9 = 1.
/// </summary>
public class bolum22 : bolumTemel
{
    public InputField? infi;

    protected override void metinleriAta()
    {
        soru = "? yerine ne gelmeli.";
        ipucu = "Eşitlik yer değiştirebilir.";
        bolumSonuTebrik = "9'u veya 117'yi denedin değil mi?";
        soruEN = "What should '?' be replaced with?";
        ipucuEN = "Pay attention to the first line.";
        bolumSonuTebrikEN = "Exactly right!";
    }

    /// <summary>Only the exact text "1" answers: no blanks, no leading zeros.</summary>
    public void tamamButton()
    {
        // A null infi compares as unequal, so it takes the wrong-answer path instead of throwing.
        if (infi?.Text == "1") bolumBitti();
        else yanlis();
    }

    /// <summary>
    /// The answer in tamamButton comes from the first entry read backwards and is a separate
    /// literal, so change both together.
    /// </summary>
    public static readonly string[] Satirlar = { "1 = 9", "2 = 18", "13 = 117", "9 = ?" };

    [Sablon(22)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum22>(22);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E3D6C0"));
        var tahta = Ui.Shape(sahne, "tahta", 0, 120, 860, 740, Color.Hex("#8B5A2B"), ImageShape.RoundedRectangle, 30);
        Ui.Shape(tahta.Transform, "yuzey", 0, 0, 820, 700, Color.Hex("#2F5D50"), ImageShape.RoundedRectangle, 20);
        for (int i = 0; i < Satirlar.Length; i++)
            Ui.Label(r, "satir" + (i + 1), Satirlar[i], 0, 380 - i * 170, 760, 150, 100, Color.Hex("#F5F5F0"), bold: true);
        // the chalk tray under the board, a stick of chalk and the duster lying on it
        SahneIzni.Yuzey(Ui.Shape(sahne, "oluk", 0, -262, 900, 28, Color.Hex("#6E4426"), ImageShape.RoundedRectangle, 8).GameObject);
        Ui.Shape(sahne, "tebesir", 250, -234, 90, 22, Color.Hex("#FAFAF5"), ImageShape.RoundedRectangle, 10);
        Ui.Shape(sahne, "silgi", 370, -222, 130, 44, Color.Hex("#5C6BC0"), ImageShape.RoundedRectangle, 8);
        Ui.Shape(sahne, "silgiKece", 370, -240, 130, 12, Color.Hex("#E0E0E0"), ImageShape.RoundedRectangle, 4);

        s.infi = Ui.Field(r, "infi", -110, -520, 460, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 10;
        s.infi.SubmitButton = Ui.PictureButton(r, "tamamButton", "check_mark_button", 250, -520, 150).Wire(s, b => b.tamamButton());
        return root;
    }
}
