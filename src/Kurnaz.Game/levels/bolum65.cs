namespace Kurnaz.Game;

/// <summary>
/// A tree with four apples in sight. Three more hide among the leaves until the device is shaken and they drop
/// to the grass, so the count is 7, and it only counts once they have been seen.
/// </summary>
public class bolum65 : sallamaBolumu
{
    public Text? okText;
    public Image? elma1, elma2, elma3;
    public InputField? infi;
    public bool elmalarDustuMu;

    /// <summary>
    /// The trunk's foot is at -120 - 180 = -300, so the apples come to rest just above it.
    /// </summary>
    public const float YerY = -263, DusmeSuresi = 0.25f;

    protected override void hazirlik() => sallamayaHazirlan();

    protected override void metinleriAta()
    {
        soru = "Ağaçta kaç elma var?";
        ipucu = "Bir rüzgar sallasa dalları.";
        bolumSonuTebrik = "Rüzgar nasıl da tüm sırları açığa çıkardı.";
        soruEN = "How many apples are there in the tree?";
        ipucuEN = "Could you shake the branches?";
        bolumSonuTebrikEN = "There is more than meets the eye!";
    }

    protected override void dilEtiketleri(int dil)
    {
        // Other languages keep the "Ok" that sablon wrote.
        if (dil == 1 && okText is not null) okText.Value = "Tamam";
    }

    protected override void Update()
    {
        if (sallandiMi())
            elmalariDusur();
    }

    /// <summary>
    /// Can run again on a further shake: x is kept and y always goes to YerY, so the apples end in
    /// the same place. The first one falls from (-320, 120) to (-320, -263).
    /// </summary>
    public void elmalariDusur()
    {
        foreach (var elma in new[] { elma1, elma2, elma3 })
        {
            if (elma is null) continue;
            elma.GameObject.SetActive(true);
            elma.SortingOrder = 2;
            var rt = elma.GameObject.RectTransform!;
            rt.AnchorMove(new Vector2(elma.Transform.LocalPosition.X, YerY), DusmeSuresi);
        }
        // Set as the fall starts, not when it ends, so an answer given during the 0.25 seconds
        // already counts.
        elmalarDustuMu = true;
    }

    public void OKButton()
    {
        // The text must be exactly "7": "07" or "7 " is wrong, and so is a missing field, whose
        // null never equals it. A correct 7 before the shake is also wrong.
        if (string.Equals(infi?.Text, "7", StringComparison.Ordinal) && elmalarDustuMu) bolumBitti();
        else yanlis();
    }

    [Sablon(65)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum65>(65);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#D6ECFA"));
        Ui.Decor(sahne, "gunes", "sun", 400, 440, 110);
        Ui.Shape(sahne, "tepe", -300, -190, 900, 260, Color.Hex("#A5D66F"), ImageShape.Ellipse);
        Ui.Shape(sahne, "cimen", 0, -500, Tema.SahneW + 80, 700, Color.Hex("#8BC34A"));

        // the picture set's tree, its trunk on the grass and the apples in its crown
        Ui.Decor(sahne, "agac", "deciduous_tree", 0, 160, 700);
        (float x, float y)[] gorunen = { (-170, 228), (-30, 358), (120, 178), (210, 318) };
        for (int i = 0; i < gorunen.Length; i++)
            Ui.Decor(r, "elma" + (i + 4), "apple", gorunen[i].x, gorunen[i].y, 110);

        // the three that fall, hidden in the crown until the shake
        (float x, float y)[] saklanan = { (-250, 108), (50, 88), (260, 148) };
        var dusenler = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            dusenler[i] = Ui.Decor(r, "elma" + (i + 1), "apple", saklanan[i].x, saklanan[i].y, 110);
            dusenler[i].GameObject.SetActive(false);
        }
        (s.elma1, s.elma2, s.elma3) = (dusenler[0], dusenler[1], dusenler[2]);
        // a basket waiting by the trunk, flowers in the grass
        Ui.Decor(sahne, "sepet", "basket", -360, -330, 150);
        Ui.Decor(sahne, "cicek1", "tulip", 380, -360, 90);
        Ui.Decor(sahne, "cicek2", "flower", 300, -420, 70);

        s.infi = Ui.Field(r, "infi", -130, -560, 480, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 12;
        var ok = Ui.Button(r, "okButton", "Ok", 290, -560, 260, 150, Tema.Basari, 60).Wire(s, x => x.OKButton());
        s.infi.SubmitButton = ok; // Enter in the box presses OK
        s.okText = ok.GameObject.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        return root;
    }
}
