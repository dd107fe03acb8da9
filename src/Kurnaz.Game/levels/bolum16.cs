namespace Kurnaz.Game;

/// <summary>
/// Tap seven numbers in the order the question gives. After the second tap the question disappears, so the
/// player has to remember the order (or have written it down).
/// </summary>
public class bolum16 : bolumTemel
{
    public static bolum16? instance;
    public List<int> liste = new();
    public int sayac;

    public static readonly int[] Sira = { 58, 23, 16, 78, 45, 13, 66 };
    /// <summary>Everything on the board: the seven of the question and a few to mix them up.</summary>
    public static readonly int[] Tahta = { 45, 31, 78, 13, 85, 58, 16, 66, 52, 23 };

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Sırasıyla 58, 23, 16, 78, 45, 13, 66 tıkla.";
        ipucu = "Sayıları not almayı deneyebilirsin.";
        bolumSonuTebrik = "Gözünden hiçbir şey kaçmıyor!";
        soruEN = "Click 58, 23, 16, 78, 45, 13, 66 in that order.";
        ipucuEN = "Trying writing the numbers down!";
        bolumSonuTebrikEN = "You have a great memory!";
    }

    protected override void Update()
    {
        if (sayac == 2) bolumSorusuText?.GameObject.SetActive(false);
        if (sayac != Sira.Length) return;
        if (liste.SequenceEqual(Sira))
        {
            bolumBitti();
            sayac++;
        }
        else yanlis();   // repeats every frame until the restart; the controller takes the first
    }

    [Sablon(16)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum16>(16);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#EAF2FF"));
        Ui.Decor(sahne, "beyin", "brain", 380, 430, 150);

        (float x, float y)[] yerler =
        {
            (-300, 330), (60, 390), (330, 180), (-130, 150), (-360, -50),
            (120, -60), (360, -260), (-170, -300), (110, -480), (-340, -560),
        };
        for (int i = 0; i < Tahta.Length; i++)
        {
            var (x, y) = yerler[i];
            var kart = Ui.Panel(r, "sayi" + Tahta[i], x, y, 220, 220, Tema.Birincil, ImageShape.Circle);
            Ui.Label(kart.Transform, "deger", Tahta[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 200, 160, 96, Tema.MetinAcik, bold: true);
            var n = kart.GameObject.AddComponent<bolum16_sayilar>();
            n.deger = Tahta[i];
            kart.GameObject.AddComponent<Button>().Wire(n, k => k.tiklandi());
        }
        return root;
    }
}

/// <summary>One number of level 16: a tap records it and takes it off the board.</summary>
public class bolum16_sayilar : Component
{
    public int deger;

    public void tiklandi()
    {
        var b = bolum16.instance;
        if (b is null) return;
        b.liste.Add(deger);
        GameObject.SetActive(false);
        b.sayac++;
    }
}
