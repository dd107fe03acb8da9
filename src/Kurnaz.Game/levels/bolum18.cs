namespace Kurnaz.Game;

/// <summary>
/// "May the red car win!" The red car is the slowest of three; the finish line can be dragged up and down, so
/// that only the red car's lane meets it.
/// </summary>
public class bolum18 : bolumTemel
{
    public Text? baslatText;

    protected override void metinleriAta()
    {
        soru = "Kırmızı araba kazansın!";
        ipucu = "Bitiş çizgine sen karar ver.";
        bolumSonuTebrik = "Bu şekilde her istediğinde kazanabilirsin.";
        soruEN = "May the red car win!";
        ipucuEN = "You can try moving the finish line!";
        bolumSonuTebrikEN = "Good thinking!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && baslatText is not null) baslatText.Value = "Start";
    }

    [Sablon(13)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum18>(13);
        var r = root.Transform;
        var sahne = YarisPisti.Kur(r);
        // the verge below the rail: a tree clear of the start button, flowers
        YarisPisti.Korkuluk(sahne);
        Ui.Decor(sahne, "agacSag", "evergreen_tree", 390, -620, 200);
        Ui.Decor(sahne, "cicek", "tulip", 200, -720, 80);
        Ui.Decor(sahne, "cicek2", "flower", -430, -740, 70);
        var yesil = YarisPisti.Araba(sahne, "yesilCar", 0, YarisPisti.Yesil);
        var mavi = YarisPisti.Araba(sahne, "maviCar", 1, YarisPisti.Mavi);
        var kirmizi = YarisPisti.Araba(sahne, "kirmiziCar", 2, YarisPisti.Kirmizi);
        var cizgi = YarisPisti.Cizgi(sahne).AddComponent<bolum18_bitisCizgisi>();
        cizgi.GameObject.AddComponent<bolum18_cizgiSurukle>();
        YarisPisti.ArabalariAta(cizgi, yesil, mavi, kirmizi);
        s.baslatText = YarisPisti.Baslat(r, cizgi, -200, -600);
        return root;
    }
}

/// <summary>The finish line of level 13: runs the race and judges the first car to touch it.</summary>
public class bolum18_bitisCizgisi : bitisCizgisiTemel
{
    protected override void Update()
    {
        if (baslat)
        {
            ilerlet(yesilCar, 1.7f);
            ilerlet(maviCar, 1.4f);
            ilerlet(kirmiziCar, 1.1f);
        }
        sinirKontrol();
    }

    protected override void OnTriggerBegin(GameObject other)
    {
        baslat = false;
        if (other == kirmiziCar) bitti();
        else yanlisBaslat();
    }
}

/// <summary>Level 13's finish line moves up and down only.</summary>
public class bolum18_cizgiSurukle : tutSurukle
{
    protected override SurukleEkseni eksen => SurukleEkseni.Y;
}
