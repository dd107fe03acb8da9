namespace Kurnaz.Game;

/// <summary>
/// Young Dorkuf under a thick curly mop. The mop is a wig: his own hair is the three strands that peek out
/// under its edge, so the count is 3.
/// </summary>
public class bolum31 : bolumTemel
{
    public InputField? infi;
    public Text? tamamText;
    /// <summary>The name under the picture, as the question calls him.</summary>
    public Text? isimText;

    protected override void metinleriAta()
    {
        soru = "Küçük Dorkuf'un kaç tel saçı var ?";
        ipucu = "Saçı gerçek mi?";
        bolumSonuTebrik = "Peruk müthiş bir icat.";
        soruEN = "How many strings of hair does young Joey has?";
        ipucuEN = "Make sure it is his real hair!";
        bolumSonuTebrikEN = "Way to go!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil != 2) return;
        if (tamamText is not null) tamamText.Value = "Ok";
        if (isimText is not null) isimText.Value = "Joey";
    }

    /// <summary>Only the bare digit counts: the typed text is compared as it stands.</summary>
    public void tamamBut()
    {
        if (string.Equals(infi?.Text, "3", StringComparison.Ordinal)) bolumBitti();
        else yanlis();
    }

    // the face pictures' own skin and features, so the boy looks like every other person in the game
    private static readonly Color Ten = Figur.Ten;
    private static readonly Color Yuz = Color.Hex("#664500");
    private static readonly Color Peruk = Color.Hex("#B5651D");
    private static readonly Color PerukAcik = Color.Hex("#C97B34");

    [Sablon(31)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum31>(31);
        var r = root.Transform;
        s.bolumSorusuText!.FontSize = 50;
        var sahne = Ui.SceneCard(r, Color.Hex("#E3F2FD"));

        // the boy sits behind his desk: shirt, neck, face
        const float yuzY = 170;
        var gomlek = Color.Hex("#4CAF50");
        Ui.Shape(sahne, "govde", 0, -170, 420, 300, gomlek, ImageShape.RoundedRectangle, 120);
        Ui.Shape(sahne, "zemin", 0, -560, Tema.SahneW, 600, Color.Hex("#D7A97A"));
        Ui.Shape(sahne, "masa", 0, -262, Tema.SahneW, 40, Color.Hex("#A86B3C"));
        // his forearms lie on the desk, hands folded in front of him
        foreach (var (x, don) in new[] { (-110f, 44f), (110f, -44f) })
            Ui.Shape(sahne, "kol", x, -168, 80, 200, gomlek, ImageShape.RoundedRectangle, 40).Transform.LocalRotation = don;
        Ui.Shape(sahne, "elSol", -45, -232, 90, 64, Ten, ImageShape.Ellipse);
        Ui.Shape(sahne, "elSag", 45, -232, 90, 64, Ten, ImageShape.Ellipse);
        // a pencil cup and a book on the desk, a window behind him
        var pencere = Ui.Shape(sahne, "pencere", -330, 380, 240, 220, Color.Hex("#BFE6FF"), ImageShape.RoundedRectangle, 14);
        pencere.OutlineWidth = 12; pencere.OutlineColor = Tema.Panel;
        SahneIzni.Asili(pencere.GameObject);
        Ui.Shape(pencere.Transform, "kayit", 0, 0, 10, 220, Tema.Panel);
        Ui.Shape(pencere.Transform, "kayit2", 0, 0, 240, 10, Tema.Panel);
        Ui.Decor(sahne, "kitap", "book", 380, -215, 120);
        var levha = Ui.Shape(sahne, "isimLevhasi", 0, -380, 300, 84, Tema.Panel, ImageShape.RoundedRectangle, 16);
        levha.OutlineWidth = 5; levha.OutlineColor = Color.Hex("#A86B3C");
        Ui.Decor(sahne, "kalem", "pencil", -390, -215, 110).Transform.LocalRotation = 45;
        Ui.Shape(r, "boyun", 0, -10, 110, 90, Ten);
        Ui.Shape(r, "kulakSol", -172, yuzY, 70, 100, Color.Hex("#F4B43A"), ImageShape.Ellipse);
        Ui.Shape(r, "kulakSag", 172, yuzY, 70, 100, Color.Hex("#F4B43A"), ImageShape.Ellipse);
        Ui.Shape(r, "yuz", 0, yuzY, 340, 380, Ten, ImageShape.Ellipse);

        // his own three hairs, just under the wig's edge on the forehead
        float[] teller = { -40, 0, 40 };
        for (int i = 0; i < teller.Length; i++)
        {
            var tel = Ui.Shape(r, "sacTeli" + (i + 1), teller[i], yuzY + 120, 7, 70, Color.Hex("#222222"), ImageShape.RoundedRectangle, 3);
            tel.Transform.LocalRotation = -12 + i * 12;
        }

        // the wig: a curly mop sitting a little too high
        (float x, float y, float d)[] bukleler =
        {
            (-170, 300, 150), (-90, 350, 160), (0, 370, 170), (90, 350, 160), (170, 300, 150),
            (-220, 220, 120), (220, 220, 120), (-130, 410, 120), (130, 410, 120), (0, 440, 120),
        };
        for (int i = 0; i < bukleler.Length; i++)
        {
            var (x, y, d) = bukleler[i];
            Ui.Shape(r, "bukle" + (i + 1), x, y, d, d, i % 2 == 0 ? Peruk : PerukAcik, ImageShape.Circle);
        }

        // eyes and a smile in the pictures' manner
        Ui.Shape(r, "gozSol", -70, yuzY + 10, 38, 56, Yuz, ImageShape.Ellipse);
        Ui.Shape(r, "gozSag", 70, yuzY + 10, 38, 56, Yuz, ImageShape.Ellipse);
        Ui.Shape(r, "agiz", 0, yuzY - 85, 150, 70, Yuz, ImageShape.Ellipse);
        Ui.Shape(r, "agizUst", 0, yuzY - 68, 170, 60, Ten, ImageShape.Ellipse);
        s.isimText = Ui.Label(r, "isim", "Dorkuf", 0, -380, 320, 70, 44, Tema.Metin, bold: true);

        // the answer
        s.infi = Ui.Field(r, "infi", -130, -570, 440, 140, "?", ContentType.Standard, 76);
        s.infi.CharacterLimit = 10;
        var tamam = Ui.Button(r, "tamamButton", "Tamam", 250, -570, 260, 130, Tema.Basari, 56).Wire(s, b => b.tamamBut());
        s.infi.SubmitButton = tamam;
        s.tamamText = tamam.GetComponentInChildren<Text>();
        return root;
    }
}
