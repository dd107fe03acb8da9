namespace Kurnaz.Game;

/// <summary>
/// Zelvün's shelves of potted plants. Nine are in sight; three more stand behind the big OK button, which
/// can be dragged aside. Twelve in all.
/// </summary>
public class bolum28 : bolumTemel
{
    public InputField? infi;
    public Text? tamamText;

    public const int Cevap = 12;

    protected override void metinleriAta()
    {
        soru = "Zelvün'ün kaç tane bitkisi var ?";
        ipucu = "Tamam butonunun altına bakmayı unutma!";
        bolumSonuTebrik = "Gözünden hiçbir şey kaçmıyor.";
        soruEN = "How many pots are there?";
        ipucuEN = "Look under the 'OK' button.!";
        bolumSonuTebrikEN = "There you go!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && tamamText is not null) tamamText.Value = "Ok";
    }

    /// <summary>Exactly "12" solves; an empty box does nothing; any other text is wrong.</summary>
    public void tamamButton()
    {
        var yazi = infi?.Text ?? "";
        if (yazi.Length == 0) return;
        if (yazi == "12") bolumBitti();
        else yanlis();
    }

    /// <summary>Places of the pots; the last three are under the OK button.</summary>
    public static readonly (float x, float y)[] Saksilar =
    {
        (-360, 330), (-120, 330), (120, 330), (360, 330),
        (-360, 60), (-120, 60), (120, 60), (360, 60),
        (-360, -210),
        (-30, -210), (150, -210), (330, -210),
    };

    [Sablon(28)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum28>(28);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FCEBD9"));
        Ui.Shape(sahne, "duvar", 0, 90, Tema.SahneW, 900, Color.Hex("#F6D9BE"));
        Ui.Shape(sahne, "zemin", 0, -580, Tema.SahneW, 440, Color.Hex("#D7A97A"));
        Ui.Shape(sahne, "supurgelik", 0, -365, Tema.SahneW, 16, Color.Hex("#B9855A"));
        var raf = Color.Hex("#A86B3C");
        for (int i = 0; i < 3; i++)
        {
            // each shelf on two brackets fixed to the wall
            foreach (var x in new[] { -380f, 380f })
                Ui.Shape(sahne, "kulak", x, 250 - i * 270 - 34, 22, 56, Color.Hex("#8A552C"), ImageShape.RoundedRectangle, 6);
            Ui.Shape(sahne, "raf" + (i + 1), 0, 250 - i * 270, 960, 26, raf, ImageShape.RoundedRectangle, 10);
        }
        for (int i = 0; i < Saksilar.Length; i++)
            Ui.Decor(r, "saksi" + (i + 1), "potted_plant", Saksilar[i].x, Saksilar[i].y + 8, 170);
        Figur.Kisi(sahne, "zelvun", "woman", 330, -790, 330, Color.Hex("#26A69A"));

        s.infi = Ui.Field(r, "infi", -260, -560, 380, 150, "?", ContentType.Standard, 80);
        s.infi.CharacterLimit = 10;

        // the OK button stands over the last three pots and can be pushed out of the way
        var tamam = Ui.Button(r, "tamamButton", "Tamam", 150, -210, 520, 240, Tema.Basari, 64);
        SahneIzni.Ortu(tamam.GameObject);
        tamam.GameObject.AddComponent<BoxCollider2D>();
        var tasi = tamam.GameObject.AddComponent<bolum28_tamamTasi>();
        tamam.Wire(tasi, t => t.tiklandi());
        tasi.bolum = s;
        s.tamamText = tamam.GetComponentInChildren<Text>();
        return root;
    }
}

/// <summary>
/// Lets the OK button be dragged aside. A press that ends in a drag only moves the button; a press without a
/// drag answers.
/// </summary>
public class bolum28_tamamTasi : tutSurukle
{
    public bolum28? bolum;

    /// <summary>Further than this (world units) between press and release counts as a drag, not a press.</summary>
    public const float TasimaPayi = 0.1f;

    public void tiklandi()
    {
        if (bolum is null) return;
        var d = Transform.Position - gopos;
        if (MathF.Sqrt(d.X * d.X + d.Y * d.Y) > TasimaPayi) return;
        bolum.tamamButton();
    }
}
