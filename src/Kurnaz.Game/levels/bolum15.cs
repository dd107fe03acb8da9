using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// Three taps that add up to 51. No three different numbers on the board do it; tapping one number more than
/// once does (17 three times, or 22 twice and 7).
/// </summary>
public class bolum15 : bolumTemel
{
    public static bolum15? instance;
    public int toplam;
    public int sayac;
    public bool bolumBittiMi;
    public Text? toplamText;

    public const int Hedef = 51;
    public static readonly int[] Sayilar = { 4, 7, 10, 17, 22, 28, 38, 45 };

    protected override void hazirlik() => instance = this;

    protected override void metinleriAta()
    {
        soru = "Toplamı 51 olan 3 sayıya tıkla.";
        ipucu = "Gerekirse bir sayıya birden fazla tıklayabilirsin.";
        bolumSonuTebrik = "Matematik profesörü gibisin.";
        soruEN = "Click on three numbers that add to 51.";
        ipucuEN = "You may use a number more than once!";
        bolumSonuTebrikEN = "You are thinking out of the box!";
    }

    // the shown total is written again only when the total or the language changed
    private int yazilanToplam = int.MinValue, yazilanDil;

    protected override void Update()
    {
        int dil = kontrol.dilSecimi;
        if (toplamText is not null && (toplam != yazilanToplam || dil != yazilanDil) && (dil == 1 || dil == 2))
        {
            string toplamYazi = toplam.ToString(CultureInfo.InvariantCulture);
            toplamText.Value = (dil == 1 ? "Toplam : " : "Sum : ") + toplamYazi;
            yazilanToplam = toplam; yazilanDil = dil;
        }
        if (sayac != 3 || bolumBittiMi) return;
        if (toplam == Hedef)
        {
            bolumBittiMi = true;
            bolumBitti();
        }
        else yanlis();   // repeats every frame until the restart; the controller takes the first
    }

    [Sablon(15)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum15>(15);
        var r = root.Transform;
        // a classroom wall over a desk; the thinker sits at the desk's end, clear of the numbers
        var sahne = Ui.SceneCard(r, Color.Hex("#DCE9F5"));
        Figur.Oturan(sahne, "dusunen", "nerd", -405, -660, 390, Color.Hex("#7E57C2"));
        Ui.Shape(sahne, "masa", 0, -735, Tema.SahneW, 190, Color.Hex("#C98B55"));
        Ui.Shape(sahne, "masaKenar", 0, -648, Tema.SahneW, 16, Color.Hex("#A86F3E"));
        Ui.Decor(sahne, "kitap", "book", -180, -700, 130);
        Ui.Decor(sahne, "kalem", "pencil", 390, -715, 140).Transform.LocalRotation = 48;
        var cetvel = Ui.Shape(sahne, "cetvel", 120, -715, 300, 34, Tema.Vurgu, ImageShape.RoundedRectangle, 6);
        cetvel.Transform.LocalRotation = 4;
        for (int i = 0; i < 9; i++)
            Ui.Shape(cetvel.Transform, "cizgi" + i, -120 + i * 30, 8, 4, i % 2 == 0 ? 16 : 10, Color.Hex("#8A6D1E"));

        var kutu = Ui.Panel(r, "toplamKutu", 30, 380, 560, 140, Tema.Panel, ImageShape.RoundedRectangle, 40);
        kutu.OutlineWidth = 6; kutu.OutlineColor = Tema.PanelKenar; kutu.RaycastTarget = false;
        s.toplamText = Ui.Label(kutu.Transform, "toplamText", "", 0, 0, 520, 120, 66, Tema.Metin, bold: true);

        for (int i = 0; i < Sayilar.Length; i++)
        {
            float x = -330 + (i % 3) * 330, y = 130 - (i / 3) * 300;
            if (i >= 6) x = -165 + (i - 6) * 330;
            sayi(r, "sayi" + Sayilar[i], Sayilar[i], x, y);
        }
        return root;
    }

    private static void sayi(Transform r, string name, int deger, float x, float y)
    {
        var kart = Ui.Panel(r, name, x, y, 250, 250, Tema.Ikincil, ImageShape.RoundedRectangle, 60);
        var t = kart.Transform;
        var sari = Ui.Shape(t, "sari", 0, 0, 250, 250, Tema.Vurgu, ImageShape.RoundedRectangle, 60);
        sari.GameObject.SetActive(false);
        Ui.Label(t, "deger", deger.ToString(CultureInfo.InvariantCulture), 0, 0, 230, 200, 110, Tema.MetinAcik, bold: true);
        var rozet = Ui.Shape(t, "rozet", 100, 100, 84, 84, Tema.Birincil, ImageShape.Circle);
        var kac = Ui.Label(rozet.Transform, "kacKereText", "", 0, 0, 80, 80, 48, Tema.MetinAcik, bold: true);
        rozet.GameObject.SetActive(false);
        var n = kart.GameObject.AddComponent<bolum15_sayilar>();
        n.deger = deger;
        n.sari = sari.GameObject;
        n.rozet = rozet.GameObject;
        n.kacKereText = kac;
        kart.GameObject.AddComponent<Button>().Wire(n, k => k.tiklandi());
    }
}

/// <summary>One number of level 15: adds its value to the sum and shows how often it was tapped.</summary>
public class bolum15_sayilar : Component
{
    public int deger;
    public int kacKereTiklandi;
    public Text? kacKereText;
    public GameObject? sari;
    /// <summary>The badge that carries the count; hidden until the first tap.</summary>
    public GameObject? rozet;

    public void tiklandi()
    {
        var b = bolum15.instance;
        if (b is null || b.sayac > 2) return;
        b.toplam += deger;
        b.sayac++;
        sari?.SetActive(true);
        rozet?.SetActive(true);
        kacKereTiklandi++;
        if (kacKereText is not null) kacKereText.Value = kacKereTiklandi.ToString(CultureInfo.InvariantCulture);
    }
}
