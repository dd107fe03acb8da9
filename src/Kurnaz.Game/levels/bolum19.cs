namespace Kurnaz.Game;

/// <summary>
/// "May the red car win!" again: the red car crawls until the player presses the gas pedal, and then it flies.
/// </summary>
public class bolum19 : bolumTemel
{
    public Text? baslatText;

    protected override void metinleriAta()
    {
        soru = "Kırmızı araba kazansın!";
        ipucu = "Kırmızıyı gazla!";
        bolumSonuTebrik = "F1 pilotu olmuşsun.";
        soruEN = "May the red car win!";
        ipucuEN = "Try to make the red car go faster!";
        bolumSonuTebrikEN = "That is another way to do it!";
    }

    protected override void dilEtiketleri(int dil)
    {
        if (dil == 2 && baslatText is not null) baslatText.Value = "Start";
    }

    [Sablon(19)]
    public static GameObject sablon()
    {
        var (root, s) = BolumKalibi.Yeni<bolum19>(19);
        var r = root.Transform;
        var sahne = YarisPisti.Kur(r);
        // the verge below the rail, with flowers between the two buttons
        YarisPisti.Korkuluk(sahne);
        Ui.Decor(sahne, "cicek", "tulip", 30, -700, 80);
        Ui.Decor(sahne, "cicek2", "flower", 440, -740, 70);
        Ui.Decor(sahne, "cicek3", "sunflower", -440, -730, 80);
        var yesil = YarisPisti.Araba(sahne, "yesilCar", 0, YarisPisti.Yesil);
        var mavi = YarisPisti.Araba(sahne, "maviCar", 1, YarisPisti.Mavi);
        var kirmizi = YarisPisti.Araba(sahne, "kirmiziCar", 2, YarisPisti.Kirmizi);
        var cizgi = YarisPisti.Cizgi(sahne).AddComponent<bolum19_bitisCizgisi>();
        YarisPisti.ArabalariAta(cizgi, yesil, mavi, kirmizi);
        s.baslatText = YarisPisti.Baslat(r, cizgi, -200, -600);
        // the gas pedal of the red car
        var gaz = Ui.IconButton(r, "hizlandirButton", "fast_forward", 250, -600, 170, Tema.Hata.WithAlpha(0.9f));
        gaz.Wire(cizgi, k => k.hizlandir());
        return root;
    }
}

/// <summary>The finish line of level 19: the red car's speed follows the presses on the gas pedal.</summary>
public class bolum19_bitisCizgisi : bitisCizgisiTemel
{
    /// <summary>
    /// Below the rivals' 0.8 and 0.7. After the first press it is only ever Gazli or Gazsiz, both
    /// faster than the rivals.
    /// </summary>
    public float kirmiziSpeed = 0.6f;
    public bool kirmiziDegdiMi;

    public const float Gazli = 1.6f, Gazsiz = 1.2f, GazSuresi = 0.3f;

    protected override void Update()
    {
        if (baslat)
        {
            ilerlet(yesilCar, 0.8f);
            ilerlet(maviCar, 0.7f);
            ilerlet(kirmiziCar, kirmiziSpeed);
        }
        sinirKontrol();
    }

    public void hizlandir()
    {
        kirmiziSpeed = Gazli;
        // Cancels the slowdown pending from an earlier press, so the boost runs from the latest
        // one: presses at 0 s and 0.2 s end it at 0.5 s, not 0.3 s.
        CancelInvoke(nameof(yavasla));
        Invoke(nameof(yavasla), GazSuresi);
    }

    public void yavasla() => kirmiziSpeed = Gazsiz;

    protected override void OnTriggerBegin(GameObject other)
    {
        if (other == kirmiziCar)
        {
            // Remembers the win, so a rival touching the line afterwards is ignored.
            kirmiziDegdiMi = true;
            baslat = false;
            bitti();
        }
        else if (!kirmiziDegdiMi)
        {
            baslat = false;
            yanlisBaslat();
        }
    }
}
