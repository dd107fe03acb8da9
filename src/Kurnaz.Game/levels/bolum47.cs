namespace Kurnaz.Game;

/// <summary>
/// Seven banknotes and the question which one to take. Any single note tapped is wrong: dragged onto one
/// another they stack up, and a tap on the stack of all seven takes the lot.
/// </summary>
public class bolum47 : bolumTemel
{
    public static bolum47? instance;
    public int kacParaOldu;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Hangi parayı alırsın ?";
        ipucu = "Sınırın yok.";
        bolumSonuTebrik = "Hepsi senin.";
        soruEN = "Which one would you choose to get?";
        ipucuEN = "Why won't you take it all?";
        bolumSonuTebrikEN = "All yours!";
    }

    /// <summary>How many stacked pictures each banknote carries (hidden until it swallows others).</summary>
    public const int YiginResmi = 6;

    [Sablon(47)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum47>(47);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#E8F3E3"));
        // a sideboard with drawers; the big note lies on its top, the others are pinned to a cork board above
        Ui.Shape(sahne, "masa", 0, -650, Tema.SahneW, 340, Color.Hex("#8D6E63"));
        Ui.Shape(sahne, "masaKenar", 0, -480, Tema.SahneW, 24, Color.Hex("#6D4C41"));
        foreach (float x in new[] { -255f, 255f })
        {
            var cekmece = Ui.Shape(sahne, "cekmece", x, -630, 440, 200, Color.Hex("#A1887F"), ImageShape.RoundedRectangle, 14);
            cekmece.OutlineWidth = 6; cekmece.OutlineColor = Color.Hex("#6D4C41");
            Ui.Shape(sahne, "kulp", x, -630, 90, 22, Color.Hex("#FFD54F"), ImageShape.RoundedRectangle, 11);
        }
        Ui.Shape(sahne, "masaUst", 0, -400, Tema.SahneW, 160, Color.Hex("#BCAAA4"));
        // the cork holds a stack of all seven on any pin, the stack's lowest note down and to the right
        Ui.Shape(sahne, "pano", 0, 95, 960, 810, Color.Hex("#8D6E63"), ImageShape.RoundedRectangle, 24);
        Ui.Shape(sahne, "mantar", 0, 95, 920, 770, Color.Hex("#E0BE8E"), ImageShape.RoundedRectangle, 16);
        Ui.Decor(sahne, "kese", "money_bag", 380, -380, 130);

        (int deger, float x, float y)[] paralar = { (5, -280, 355), (10, 280, 355), (20, -280, 125), (50, 280, 125), (100, -280, -105), (200, 280, -105), (500, 0, -385) };
        for (int i = 0; i < paralar.Length; i++)
        {
            var (deger, x, y) = paralar[i];
            var para = Ui.Picture(r, "para" + deger, "banknote", x, y, 240);
            // children 0–5: the notes of a stack, each a little lower and to the right
            for (int k = 1; k <= YiginResmi; k++)
                Ui.Decor(para.Transform, "yigin" + k, "banknote", 10 * k, -10 * k, 240).GameObject.SetActive(false);
            // the value printed on the bundle's paper strap, big enough to compare at a glance
            var etiketArka = Ui.Shape(para.Transform, "etiket", 0, -4, 136, 70, Color.White, ImageShape.RoundedRectangle, 16);
            etiketArka.OutlineWidth = 4; etiketArka.OutlineColor = Color.Hex("#5C913B");
            var etiket = Ui.Label(para.Transform, "deger", deger.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, -4, 130, 62, 56, Color.Hex("#1B5E20"), bold: true);
            etiket.RaycastTarget = false;
            if (deger != 500) Ui.Shape(para.Transform, "raptiye", 0, 86, 26, 26, Color.Hex("#E53935"), ImageShape.Circle);
            var kutu = para.GameObject.AddComponent<BoxCollider2D>();
            // the bill only, not the empty corners of its square picture
            kutu.AutoSize = false;
            kutu.Size = new Vector2(220, 140);
            kutu.IsTrigger = true;
            // presses reach the whole stack as drawn; the box above alone decides which notes a carried one swallows
            para.GameObject.AddComponent<PressArea>().Box = Ui.DrawnBounds(para.GameObject)!.Value;
            para.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            para.GameObject.AddComponent<bolum47_para>().kacinciPara = i + 1;
        }
        return root;
    }
}

/// <summary>A banknote of level 47: dragged freely, it stacks the notes it touches; a tap on it answers.</summary>
public class bolum47_para : tutSurukle
{
    public int kacinciPara;
    public int kacinciParaILK;
    public int kacParaBirikti = 1;

    /// <summary>Priority of the note being held: higher than any note's own.</summary>
    public const int Tutulan = 100;

    /// <summary>How far (on either axis) a release may be from the press and still count as a tap.</summary>
    public const float TikPayi = 2;

    protected override void Start() => kacinciParaILK = kacinciPara;

    protected override void basildi()
    {
        kacinciPara = Tutulan;
        // the held note is carried over the others, not under them
        Transform.SetAsLastSibling();
    }

    protected override void birakildi()
    {
        if (oyunKontrol.instance is not { oyunOynanabilirMi: true }) return;
        if (yerindeMi(TikPayi))
        {
            if (bolum47.instance is not { } b) return;
            if (b.kacParaOldu == 7) b.bolumBitti();
            else b.yanlis();
        }
        else kacinciPara = kacinciParaILK;
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        // a note swallowed earlier in the same physics step is gone and cannot be counted twice
        if (other.GetComponent<bolum47_para>() is not { } diger || !other.ActiveSelf || !GameObject.ActiveSelf) return;
        if (diger.kacinciPara >= kacinciPara) return;
        kacParaBirikti += diger.kacParaBirikti;
        int n = kacParaBirikti;
        for (int i = 0; i <= n - 2 && i < Transform.ChildCount; i++) Transform.GetChild(i).GameObject.SetActive(true);
        if (GetComponent<PressArea>() is { } alan && Ui.DrawnBounds(GameObject) is { } cizilen) alan.Box = cizilen;
        other.SetActive(false);
        EngineObject.Destroy(other);
        if (bolum47.instance is { } b && n > b.kacParaOldu) b.kacParaOldu = n;
    }
}
