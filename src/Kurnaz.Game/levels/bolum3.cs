using System.Globalization;

namespace Kurnaz.Game;

/// <summary>
/// Tap the four fruits in the alphabetical order of their names in the player's language: armut, elma, muz,
/// portakal in Turkish; apple, banana, orange, pear in English. Judged once all four are tapped.
/// </summary>
public class bolum3 : bolumTemel
{
    /// <summary>
    /// Set in hazirlik to the latest level prepared; while it is null, taps on fruit are ignored.
    /// </summary>
    public static bolum3? instance;
    public GameObject? elma, armut, muz, portakal;
    public int sayac;
    public bool bolumBittiMi;

    protected override void hazirlik()
    {
        instance = this;
        sayac = 0;
        bolumBittiMi = false;
    }

    protected override void metinleriAta()
    {
        soru = "Sebzeleri sırala";
        ipucu = "Harf sırası olabilir mi?";
        bolumSonuTebrik = "Detaylar gözünden kaçmıyor!";
        soruEN = "Sort the following vegetagles.";
        ipucuEN = "Think alphabetical !";
        bolumSonuTebrikEN = "Great analytical thinking !";
    }

    protected override void Update()
    {
        // A fruit raises the count only once, so 4 means that all four are tapped. bolumBittiMi
        // keeps a solved level from finishing again on each later Update.
        if (bolumBittiMi || sayac != 4) return;
        int dil = kontrol.dilSecimi;
        // Only languages 1 (Turkish order) and 2 (English order) are judged.
        if (dil != 1 && dil != 2) return;
        foreach (var go in new[] { portakal, elma, muz, armut })
        {
            var m = go?.GetComponent<bolum3_meyve>();
            if (m is null) continue;
            int beklenen = dil == 1 ? m.tr : m.en;
            // In Turkish, tapping elma first writes "1" on it while its tr is 2, so the order is
            // wrong. The same first tap is right in English, where en is 1.
            if (m.yazi() != beklenen.ToString(CultureInfo.InvariantCulture))
            {
                // Zeroing the count makes the next Update return early, so yanlis runs once for a
                // wrong order.
                sayac = 0;
                yanlis();
                return;
            }
        }
        bolumBittiMi = true;
        bolumBitti();
    }

    [Sablon(3)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum3>(3);
        var r = root.Transform;
        var sahne = Ui.SceneCard(r, Color.Hex("#FFF0D6"));
        // a market stall: striped awning on two posts, a shelf, and a wooden counter reaching the card's bottom
        foreach (var x in new[] { -480f, 480f })
            Ui.Shape(sahne, "direk", x, 40, 40, 760, Color.Hex("#9C6334"));
        for (int i = 0; i < 6; i++)
            Ui.Shape(sahne, "tente" + i, -425 + i * 170, 470, 170, 140, i % 2 == 0 ? Tema.Hata : Tema.Panel);
        for (int i = 0; i < 6; i++)
            Ui.Shape(sahne, "sacak" + i, -425 + i * 170, 402, 170, 44, i % 2 == 0 ? Tema.Hata : Tema.Panel, ImageShape.Ellipse);
        Ui.Shape(sahne, "raf", 0, 30, Tema.SahneW, 34, Color.Hex("#B47643"));
        Ui.Shape(sahne, "rafGolge", 0, 6, Tema.SahneW, 14, Color.Hex("#8A5528"));
        Ui.Shape(sahne, "tezgah", 0, -580, Tema.SahneW, 460, Color.Hex("#C98B55"));
        for (int i = 0; i < 3; i++)
            Ui.Shape(sahne, "tahta" + i, 0, -470 - i * 120, Tema.SahneW, 10, Color.Hex("#B47643"));
        Ui.Shape(sahne, "tezgahKenar", 0, -350, Tema.SahneW, 30, Color.Hex("#9C6334"));
        // the stall's chalkboard hangs on the counter's front, with a basket of produce by it
        var pano = Ui.Shape(sahne, "pano", -150, -560, 420, 230, Color.Hex("#2F4A3A"), ImageShape.RoundedRectangle, 14);
        pano.OutlineWidth = 12; pano.OutlineColor = Color.Hex("#8A5528");
        SahneIzni.Asili(pano.GameObject);
        for (int i = 0; i < 3; i++)
            Ui.Shape(pano.Transform, "tebesir" + i, 40, 60 - i * 60, 200 - i * 40, 10, Color.Hex("#E8EFE8"), ImageShape.RoundedRectangle, 5);
        Ui.Decor(pano.Transform, "cizim", "cherries", -120, 0, 110);
        SahneIzni.Asili(Ui.Decor(sahne, "sepet", "basket", 300, -585, 220).GameObject);

        // places in each language's alphabetical order
        s.elma = meyve(r, "elma", "apple", -230, 200, tr: 2, en: 1);
        s.armut = meyve(r, "armut", "pear", 230, 200, tr: 1, en: 4);
        s.muz = meyve(r, "muz", "banana", -230, -170, tr: 3, en: 2);
        s.portakal = meyve(r, "portakal", "orange", 230, -170, tr: 4, en: 3);
        return root;
    }

    private static GameObject meyve(Transform parent, string name, string sprite, float x, float y, int tr, int en)
    {
        // a crate of the fruit: its back, the fruit heaped in it, the slatted front over the fruit's foot
        var kart = Ui.Panel(parent, name, x, y, 340, 340, Color.Hex("#E2A86A"), ImageShape.RoundedRectangle, 18);
        kart.OutlineWidth = 6; kart.OutlineColor = Color.Hex("#9C6334");
        var t = kart.Transform;
        Ui.Decor(t, "resim", sprite, 0, 40, 240);
        Ui.Shape(t, "kasaOn", 0, -112, 340, 116, Color.Hex("#C98B55"), ImageShape.RoundedRectangle, 18);
        Ui.Shape(t, "kasaCita", 0, -112, 300, 12, Color.Hex("#9C6334"), ImageShape.RoundedRectangle, 6);
        var m = kart.GameObject.AddComponent<bolum3_meyve>();
        m.tr = tr; m.en = en;
        var rozet = Ui.Shape(t, "parcali", 125, 125, 120, 120, Tema.Birincil, ImageShape.Circle);
        rozet.RaycastTarget = true; // over the crate's corner, it presses the crate
        rozet.GameObject.SetActive(false);
        m.parcali = rozet.GameObject;
        Ui.Label(t, "sira", "", 125, 125, 110, 110, 70, Tema.MetinAcik, bold: true);
        kart.GameObject.AddComponent<Button>().Wire(m, k => k.tiklandi());
        return kart.GameObject;
    }
}

/// <summary>One fruit of level 3: its place in each language's order, and the tap that numbers it.</summary>
public class bolum3_meyve : Component
{
    /// <summary>
    /// Places count from 1 and are compared with the tap number: portakal is 4 in Turkish and 3 in
    /// English.
    /// </summary>
    public int tr, en;
    public bool tiklandiMi;
    public GameObject? parcali;

    public void tiklandi()
    {
        // A repeated tap neither raises the count nor renumbers the fruit.
        if (tiklandiMi) return;
        var b = bolum3.instance;
        if (b is null) return;
        b.sayac++;
        parcali?.SetActive(true);
        // The count is already raised here, so the first fruit tapped shows 1.
        if (GetComponentInChildren<Text>(true) is { } t) t.Value = b.sayac.ToString(CultureInfo.InvariantCulture);
        tiklandiMi = true;
    }

    /// <summary>The number written on the fruit ("" before its tap).</summary>
    public string yazi() => GetComponentInChildren<Text>(true)?.Value ?? "";
}
