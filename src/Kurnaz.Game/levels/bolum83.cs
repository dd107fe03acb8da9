/*
 * Level 83 shows a pot of eggs above a text field and an OK button, and is solved by typing 3. The
 * static sablon builds the whole scene and stores the field and the button's label in infi and
 * okText on the level component. The instance methods then work only through those two references:
 * dilEtiketleri rewrites the label for a language, and okButton judges the typed text when OK is
 * pressed.
 */
namespace Kurnaz.Game;

/// <summary>
/// Three eggs in one pot boil together, so they take the same 3 minutes as one. An empty field is not an
/// answer yet, so pressing OK on it does nothing.
/// </summary>
public class bolum83 : bolumTemel
{
    public InputField? infi;
    public Text? okText;

    protected override void metinleriAta()
    {
        soru = "1 yumurtayı kaynatmak 3 dk sürüyorsa, 3 yumurtayı kaynatmak kaç dakika sürer ?";
        ipucu = "Aynı anda kaynatmayı deneyebilirsin.";
        bolumSonuTebrik = "Yarın da menemen yap bence.";
        soruEN = "If it takes 3 minutes to boil 1 egg, how many minutes does it take to boil 3 eggs?";
        ipucuEN = "It may be possible to boil at the same time.";
        bolumSonuTebrikEN = "Details do not go unnoticed - 83";
    }

    protected override void dilEtiketleri(int dil)
    {
        // Replaces the "Tamam" that sablon puts on the button; without a label the language change
        // is skipped.
        if (okText is not null) okText.Value = Etiket.Tamam(dil);
    }

    public void okButton()
    {
        // A missing field reads as empty text, so it gives no verdict either.
        string yazi = infi?.Text ?? "";
        // The text is compared exactly and not parsed as a number: "3" wins, while "03", "3 " or a
        // lone space count as wrong answers.
        if (string.Equals(yazi, "3", StringComparison.Ordinal)) bolumBitti();
        else if (yazi.Length > 0) yanlis();
    }

    [Sablon(83)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum83>(83);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#D4ECE6"));
        // the kitchen's tiled wall, a window with its curtains and the ladles on their rail
        var derz = Color.Hex("#BFDDD5");
        for (int k = 0; k < 5; k++)
            Ui.Shape(sahne, "derzY", 0, 500 - k * 130, Tema.SahneW, 5, derz);
        for (int k = 0; k < 8; k++)
            Ui.Shape(sahne, "derzX", -445 + k * 130, 240, 5, 600, derz);
        // Centre of the window; glass, cloud, curtains and curtain rod are placed from it, so they
        // move together.
        const float PX = -370, PY = 410;
        Ui.Shape(sahne, "pencere", PX, PY, 200, 150, Color.Hex("#FFFFFF"), ImageShape.RoundedRectangle, 12);
        Ui.Shape(sahne, "cam", PX, PY, 176, 126, Color.Hex("#BFE6FF"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "kayit", PX, PY, 8, 126, Color.Hex("#FFFFFF"));
        Ui.Decor(sahne, "bulut", "cloud", PX - 40, PY + 20, 70);
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(sahne, "perde", PX + yon * 96, PY - 6, 40, 176, Color.Hex("#F28B82"), ImageShape.RoundedRectangle, 16);
        Ui.Shape(sahne, "kornis", PX, PY + 92, 260, 12, Color.Hex("#8C5A30"), ImageShape.RoundedRectangle, 6);
        Ui.Shape(sahne, "ray", 360, 480, 260, 14, Color.Hex("#9AA5B1"), ImageShape.RoundedRectangle, 7);
        foreach (var (x, boy) in new[] { (280f, 100f), (360f, 120f), (440f, 90f) })
        {
            var metal = Color.Hex("#7A8794");
            Ui.Shape(sahne, "kanca", x, 462, 8, 30, metal);
            // The handle hangs down from y 450 whatever its length: with boy 100 it spans 450 to
            // 350, and the bowl centred at 340 overlaps its lower end.
            Ui.Shape(sahne, "sap", x, 450 - boy / 2, 14, boy, metal, ImageShape.RoundedRectangle, 7);
            Ui.Shape(sahne, "kepce", x, 440 - boy, 56, 46, metal, ImageShape.Ellipse);
        }
        // the counter, a burner on it, the pot on the burner's prongs with the flame licking its bottom
        Ui.Shape(sahne, "tezgah", 0, -520, Tema.SahneW + 80, 680, Color.Hex("#D9B58A"));
        Ui.Shape(sahne, "tezgahKenar", 0, -188, Tema.SahneW + 80, 20, Color.Hex("#C29A6B"));
        Ui.Shape(sahne, "ocak", 0, -158, 600, 44, Color.Hex("#3B4252"), ImageShape.RoundedRectangle, 14);
        Ui.Decor(sahne, "ates", "fire", 0, -40, 220);
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(sahne, "ayak", yon * 200, -58, 24, 170, Color.Hex("#3B4252"), ImageShape.RoundedRectangle, 8);
        var tencere = Color.Hex("#7A8794");
        Ui.Shape(sahne, "tencereIc", 0, 262, 560, 70, Color.Hex("#4F5A66"), ImageShape.Ellipse);
        Ui.Shape(sahne, "su", 0, 262, 520, 50, Color.Hex("#9FD3F0"), ImageShape.Ellipse);
        // Drawn after the water but before the pot's body, whose top edge is at 268, so the eggs'
        // lower parts are hidden and they seem to sit in the pot.
        for (int i = 0; i < 3; i++)
            Ui.Decor(sahne, "yumurta" + i, "egg", -150 + i * 150, 290, 120);
        foreach (float yon in new[] { -1f, 1f })
            Ui.Shape(sahne, "kulp", yon * 300, 215, 90, 34, Color.Hex("#4F5A66"), ImageShape.RoundedRectangle, 17);
        Ui.Shape(sahne, "tencere", 0, 146, 540, 244, tencere, ImageShape.RoundedRectangle, 40);
        Ui.Shape(sahne, "agiz", 0, 258, 580, 26, Color.Hex("#687584"), ImageShape.RoundedRectangle, 13);
        Ui.Decor(sahne, "saat", "alarm_clock", 390, -115, 130);

        s.infi = Ui.Field(r, "infi", -130, -560, 480, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 12;
        var b = Ui.Button(r, "okButton", "Tamam", 290, -560, 260, 150, Tema.Basari, 60).Wire(s, x => x.okButton());
        s.infi.SubmitButton = b;
        // The label is looked up by the child name "Text"; if no such child exists, this throws
        // while the level is being built.
        s.okText = b.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
