namespace Kurnaz.Game;

/// <summary>
/// "Click the food below": the food is the word sitting in the question's own gap. Tapped up there it is
/// not below anything; dragged down into the scene and tapped again, it is.
/// </summary>
public class bolum81 : bolumTemel
{
    public GameObject? trBut, enBut;

    protected override void metinleriAta()
    {
        soru = "Aşağıdaki              tıkla.";
        ipucu = "\"Yemek\"i aşağı taşı.";
        bolumSonuTebrik = "Afiyet olsun.";
        soruEN = "Click the         below.";
        ipucuEN = "You can click on the food in the question by dragging it down.";
        bolumSonuTebrikEN = "You took good care of the bunches - 81";
    }

    protected override void dilEtiketleri(int dil)
    {
        trBut?.SetActive(dil == 1);
        enBut?.SetActive(dil == 2);
    }

    [Sablon(81)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum81>(81);
        var r = root.Transform;
        // the table fills the card: boards, a cloth, an empty plate with bread and cutlery beside it
        var sahne = Ui.SceneCard(r, Color.Hex("#C98B52"));
        for (int i = 0; i < 6; i++)
            Ui.Shape(sahne, "tahta" + i, 0, 480 - i * 230, Tema.SahneW + 80, 8, Color.Hex("#B07540"));
        Ui.Shape(sahne, "ortu", 0, -200, 900, 640, Color.Hex("#E9F1FA"), ImageShape.RoundedRectangle, 30);
        Ui.Shape(sahne, "golge", 8, -214, 420, 420, Color.Hex("#B8C4D2"), ImageShape.Circle);
        var kenar = Ui.Shape(sahne, "tabak", 0, -200, 420, 420, Color.Hex("#F7F9FC"), ImageShape.Circle);
        kenar.OutlineWidth = 8; kenar.OutlineColor = Color.Hex("#AEB8C6");
        var ic = Ui.Shape(sahne, "tabakIc", 0, -200, 280, 280, Color.White, ImageShape.Circle);
        ic.OutlineWidth = 5; ic.OutlineColor = Color.Hex("#D5DCE6");
        Ui.Decor(sahne, "catalBicak", "fork_knife", 330, -200, 150);
        Ui.Decor(sahne, "ekmek", "bread", -330, -200, 150);
        // a cup and a flower on the table above the cloth
        Ui.Decor(sahne, "fincan", "coffee", -300, 330, 160);
        Ui.Decor(sahne, "cicek", "tulip", 290, 330, 150).Transform.LocalRotation = -60;

        // centred in the gaps, so the spaces on either side match the sentence's own
        s.trBut = Kelime(r, "trBut", "yemeğe", 48.5f);
        s.enBut = Kelime(r, "enBut", "food", 21);
        return root;
    }

    /// <summary>The food word, set into the question's gap and drawn over everything so it can be grabbed.</summary>
    private static GameObject Kelime(Transform r, string ad, string yazi, float x)
    {
        var t = Ui.Label(r, ad, yazi, x, Tema.SoruY, 170, 90, 47, Tema.Birincil, bold: true);
        var go = t.GameObject;
        SahneIzni.SoruKelimesi(go);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<bolum81_tutSurukle>();
        go.SetActive(false);
        return go;
    }
}

/// <summary>The food word: dragged freely; a press that barely moves it is a tap, judged by where it lies.</summary>
public class bolum81_tutSurukle : tutSurukle
{
    /// <summary>A press that moves the word no further than this on either axis is a tap.</summary>
    public const float TikSiniri = 2;
    /// <summary>Above this local height the word is still up in the question.</summary>
    public const float AltSinir = 400;

    // the word answers even while the controller's play flag is down
    protected override bool surukleyebilirMi => true;

    protected override void birakildi()
    {
        if (yerindeMi(TikSiniri)) tiklandi();
    }

    public void tiklandi()
    {
        if (oyunKontrol.instance is not { } k) return;
        if (Transform.LocalPosition.Y < AltSinir) k.bolumBitti();
        else k.StartCoroutine(k.yanlisYapti());
    }
}
