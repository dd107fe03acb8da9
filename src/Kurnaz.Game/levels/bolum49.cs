namespace Kurnaz.Game;

/// <summary>
/// The dog and the bone again, with a gap too wide to jump: the question sentence itself is the bridge,
/// dragged down into the gap.
/// </summary>
public class bolum49 : bolumTemel
{
    public GameObject? textGO, kopek;
    public Text? jumpText;

    /// <summary>How far below the dog's centre the sentence has to be let go to hold the dog.</summary>
    public const float KopruPayi = 115.29f;

    /// <summary>Thickness of the sentence as ground: a plank under its letters.</summary>
    public const float KopruKalinligi = 30;

    protected override void metinleriAta()
    {
        soru = "Köpeğin kemiğe ulaşmasını sağla.";
        ipucu = "Yukarda bir köprü saklı.";
        bolumSonuTebrik = "Güzel buldun :)";
        soruEN = "Let the dog reach the bone.";
        ipucuEN = "You can use the question sentence like a bridge.";
        bolumSonuTebrikEN = "Details do not go unnoticed - 49";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 1 && jumpText is not null) jumpText.Value = "Zıpla";
    }

    private BoxCollider2D? kutu => textGO?.GetComponent<BoxCollider2D>();

    public void texteTiklandi()
    {
        if (kutu is { } k) k.IsTrigger = true;
    }

    public void textTikUP()
    {
        if (textGO is null || kopek is null || kutu is not { } k) return;
        var p = textGO.Transform.LocalPosition;
        if (p.Y >= kopek.Transform.LocalPosition.Y - KopruPayi) return;
        k.IsTrigger = false;
        // let go deeper, the plank would hold the dog in the pit below the far ground: it settles level with it
        if (p.Y < EnDerinKopruY) textGO.Transform.LocalPosition = new Vector3(p.X, EnDerinKopruY, p.Z);
    }

    public const float SolKenarX = -250, SagKenarX = 330, SagUstY = bolum48.ZeminUstY - 30;

    /// <summary>The lowest place of the solid sentence: its plank's top level with the far ground.</summary>
    public const float EnDerinKopruY = SagUstY - KopruKalinligi / 2;

    [Sablon(61)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum49>(61);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE8FF"));
        // the far side a little lower, so a sentence let go anywhere it holds leads straight onto it
        var (zemin, sag, olum, kemik) = bolum48.Ucurum(sahne, SolKenarX, SagKenarX, "sag", SagUstY, new Vector2(430, SagUstY + 70), 140);

        // the sentence: dragged, a plank along the bottom of its line while solid
        var soru = s.bolumSorusuText!.GameObject;
        var tahta = soru.AddComponent<BoxCollider2D>();
        tahta.AutoSize = false;
        tahta.Size = new Vector2(1000, KopruKalinligi);
        soru.AddComponent<bolum49_text>();
        // the plank is thin, the sentence is not: a press anywhere on its words takes it
        s.bolumSorusuText.RaycastTarget = true;
        s.textGO = soru;

        var (kopek, agiz) = bolum48.Kopek(sahne, -400, bolum48.ZeminUstY);
        var k = kopek.AddComponent<bolum49_kopek>();
        k.kemik = kemik; k.zemin = zemin; k.sag = sag; k.textZemin = soru; k.olumZemin = olum; k.kemikliKopek = agiz;
        s.kopek = kopek;

        var sol = bolum48.Kontroller(r, kopek, out var sagBut, out var zipla);
        sol.AddComponent<bolum49_hareketBut>().Ayarla(kopek, sagMi: false);
        var sb = (bolum49_hareketBut)sagBut.AddComponent<bolum49_hareketBut>().Ayarla(kopek, sagMi: true);
        zipla.Wire<bolum48_hareketBut>(sb, b => b.jumpBut());
        s.jumpText = zipla.GetComponentInChildren<Text>();
        // dragged down into the gap, the sentence must show over the scene card
        soru.Transform.SetAsLastSibling();
        return root;
    }
}

/// <summary>The question sentence of level 61: dragged like any object, reporting its press and release.</summary>
public class bolum49_text : tutSurukle
{
    protected override void basildi() => GetComponentInParent<bolum49>()?.texteTiklandi();

    protected override void birakildi() => GetComponentInParent<bolum49>()?.textTikUP();
}

/// <summary>The buttons of level 61, as level 48's.</summary>
public class bolum49_hareketBut : bolum48_hareketBut { }

/// <summary>The dog of level 61: also stands on the sentence and on the far ground, and never leaves on the right.</summary>
public class bolum49_kopek : bolum48_kopek
{
    public static new bolum49_kopek? instance;
    public GameObject? textZemin, sag;

    /// <summary>Right-most local x of the dog.</summary>
    public const float SagSinir = 458;

    protected override void Start()
    {
        base.Start();
        instance = this;
    }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        if (p.X > SagSinir) Transform.LocalPosition = new Vector3(SagSinir, p.Y, p.Z);
    }

    protected override void OnCollisionBegin(GameObject other)
    {
        if (other == zemin || other == sag) zemineDegdi("zemineTemas", true);
        else if (other == textZemin) zemineDegdi("textTemas", true);
    }

    protected override void OnCollisionEnd(GameObject other)
    {
        if (other == zemin || other == sag) zemineDegdi("zemineTemasKesildi", false);
        else if (other == textZemin) zemineDegdi("textTemasKesildi", false);
    }

    protected override void OnCollisionStay(GameObject other)
    {
        if (other == zemin) zemineDegdi("zemineTemas", true);
        else if (other == textZemin) zemineDegdi("textTemas", true);
    }
}
