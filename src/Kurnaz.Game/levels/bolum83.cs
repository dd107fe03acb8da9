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
        if (dil == 2 && okText is not null) okText.Value = "Ok";
    }

    public void okButton()
    {
        string yazi = infi?.Text ?? "";
        if (string.Equals(yazi, "3", StringComparison.Ordinal)) bolumBitti();
        else if (yazi.Length > 0) yanlis();
    }

    [Sablon(83)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum83>(83);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FFF3DC"));
        Ui.Shape(sahne, "tezgah", 0, -420, Tema.SahneW, 760, Color.Hex("#D9B58A"));
        Ui.Decor(sahne, "ates", "fire", 0, -130, 260);
        Ui.Shape(sahne, "tencere", 0, 90, 560, 260, Color.Hex("#7A8794"), ImageShape.RoundedRectangle, 40);
        Ui.Shape(sahne, "su", 0, 190, 520, 50, Color.Hex("#9FD3F0"), ImageShape.RoundedRectangle, 20);
        for (int i = 0; i < 3; i++)
            Ui.Decor(sahne, "yumurta" + i, "egg", -160 + i * 160, 230, 130);
        Ui.Decor(sahne, "saat", "alarm_clock", 380, 420, 130);

        s.infi = Ui.Field(r, "infi", -130, -560, 480, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 12;
        var b = Ui.Button(r, "okButton", "Tamam", 290, -560, 260, 150, Tema.Basari, 60).Wire(s, x => x.okButton());
        s.okText = b.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
