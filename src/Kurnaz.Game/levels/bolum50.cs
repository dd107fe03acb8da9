namespace Kurnaz.Game;

/// <summary>
/// The dog and the bone over a gap once more: two fingers spread on the screen make the dog bigger, and a
/// big dog jumps far enough.
/// </summary>
public class bolum50 : bolumTemel
{
    public static bolum50? instance;
    public GameObject? selectedObject;
    public Text? jumpText;

    /// <summary>Screen pixels of finger spread per unit of scale.</summary>
    public const float Hassasiyet = 20;
    public const float EnKucuk = 100, EnBuyuk = 120;
    private const float PickUzaklik = 100;

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Köpeğin kemiğe ulaşmasını sağla.";
        ipucu = "Daha büyük köpek daha ileri ziplayabilir.";
        bolumSonuTebrik = "Güzel zıpladın.";
        soruEN = "Let the dog reach the bone.";
        ipucuEN = "A larger dog would leap further!";
        bolumSonuTebrikEN = "Nice jump there!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 1 && jumpText is not null) jumpText.Value = "Zıpla";
    }

    protected override void Update()
    {
        if (Input.TouchCount >= 1 && Physics.RaycastFromScreen(Input.GetTouch(0).Position, PickUzaklik, out var hit))
            selectedObject = hit.GameObject;
        if (Input.TouchCount != 2 || selectedObject is null) return;
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        float once = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        float simdi = Vector2.Distance(a.Position, b.Position);
        float k = (once - simdi) / Hassasiyet;
        var t = selectedObject.Transform;
        var s = t.LocalScale;
        // the size is clamped, the facing (the sign of x) kept: a left-facing dog grows as well
        float yon = s.X < 0 ? -1 : 1, boy = MathF.Abs(s.X) - k;
        if (boy < EnKucuk) t.LocalScale = new Vector3(yon * EnKucuk, EnKucuk, EnKucuk);
        else if (boy > EnBuyuk) t.LocalScale = new Vector3(yon * EnBuyuk, EnBuyuk, EnBuyuk);
        else t.LocalScale = new Vector3(yon * boy, s.Y - k, s.Z);
    }

    public const float SolKenarX = -300, SagKenarX = 350;

    [Sablon(71)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum50>(71);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#CFE8FF"));
        var (zemin, sag, olum, kemik) = bolum48.Ucurum(sahne, SolKenarX, SagKenarX, "sagZemin", bolum48.ZeminUstY, new Vector2(440, bolum48.ZeminUstY + 60), 110);

        var (kopek, agiz) = bolum48.Kopek(sahne, -400, bolum48.ZeminUstY);
        var k = kopek.AddComponent<bolum50_kopek>();
        k.kemik = kemik; k.zemin = zemin; k.sagZemin = sag; k.olumZemin = olum; k.kemikliKopek = agiz;
        s.selectedObject = kopek;

        var sol = bolum48.Kontroller(r, kopek, out var sagBut, out var zipla);
        sol.AddComponent<bolum50_hareketBut>().Ayarla(kopek, sagMi: false);
        var sb = sagBut.AddComponent<bolum50_hareketBut>().Ayarla(kopek, sagMi: true);
        zipla.Wire(sb, b => b.jumpBut());
        s.jumpText = zipla.GetComponentInChildren<Text>();
        return root;
    }
}

/// <summary>The buttons of level 71: turning keeps the dog's size, and a big dog jumps harder.</summary>
public class bolum50_hareketBut : bolum48_hareketBut
{
    /// <summary>Size from which the dog counts as big enough for the long jump.</summary>
    public const float BuyukOlcek = 119;

    protected override float yon(bool sag, float x) => sag ? MathF.Abs(x) : -MathF.Abs(x);

    public override void jumpBut()
    {
        if (!yerde || kopek is null || kopekRB is null) return;
        bolum48_kopek.instance!.ziplayabilirMi = false;
        float x = kopek.Transform.LocalScale.X;
        float g = MathF.Abs(x) >= BuyukOlcek ? 206.25f : 125f;
        kopekRB.AddForce(new Vector2(x > 0 ? g : -g, g));
    }
}

/// <summary>The dog of level 71: eats the bone at once, and stands on either ground.</summary>
public class bolum50_kopek : bolum48_kopek
{
    public GameObject? sagZemin;

    protected override void kemigiAldi() => oyunKontrol.instance!.bolumBitti();

    protected override void OnCollisionBegin(GameObject other)
    {
        if (other == zemin || other == sagZemin) zemineDegdi("zemineTemas", true);
    }

    protected override void OnCollisionStay(GameObject other) => OnCollisionBegin(other);

    protected override void OnCollisionEnd(GameObject other)
    {
        if (other == zemin || other == sagZemin) zemineDegdi("zemineTemasKesildi", false);
    }
}
