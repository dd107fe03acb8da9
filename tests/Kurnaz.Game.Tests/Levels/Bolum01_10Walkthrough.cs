namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 1–10 played through the whole game the way a player would: presses, drags and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum01_10Walkthrough
{
    /// <summary>An active object of the level now up, by name.</summary>
    private static GameObject Nesne(OyunTest o, string ad) => o.Nesne(ad);

    private static GameObject? Ara(Transform t, string ad) => OyunTest.Ara(t, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    private static void Surukle(OyunTest o, string ad, Vector2 ekranKaydirma)
    {
        var p = o.Host.ScreenPointOf(Nesne(o, ad));
        o.Host.Drag(p, p + ekranKaydirma, 12);
    }

    /// <summary>Drags an object by its centre to a point of the level (canvas units from its centre).</summary>
    private static void SurukleYere(OyunTest o, string ad, Vector2 hedef)
    {
        var p = o.Host.ScreenPointOf(Nesne(o, ad));
        o.Host.Drag(p, o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), 12);
    }

    /// <summary>Level 2's bushes moved to open ground, where no tree stands.</summary>
    private static void CalilariKaldir(OyunTest o)
    {
        SurukleYere(o, "cali1", new Vector2(130, -470));
        SurukleYere(o, "cali2", new Vector2(-120, 390));
        SurukleYere(o, "cali3", new Vector2(410, 390));
    }

    private static void Yaz(OyunTest o, string alan, string yazi)
    {
        Tikla(o, alan);
        o.Host.Type(yazi);
    }

    /// <summary>Whether a level object lies under a pressable bush of level 2.</summary>
    private static bool CaliArkasinda(OyunTest o, GameObject agac)
    {
        var merkez = agac.RectTransform!.WorldCenter.XY();
        for (int i = 1; i <= 3; i++)
            if (Nesne(o, "cali" + i).GetComponent<BoxCollider2D>()!.ContainsWorldPoint(merkez)) return true;
        return false;
    }

    /// <summary>How a player solves each level, by language.</summary>
    internal static void Coz(OyunTest o, int bolum, int dil)
    {
        switch (bolum)
        {
            case 1: Tikla(o, "sagEl"); break;
            case 2:
                CalilariKaldir(o);
                for (int i = 0; i < 8; i++) Tikla(o, "artiButton");
                Tikla(o, "tamamButton");
                break;
            case 3:
                foreach (var m in dil == 1 ? new[] { "armut", "elma", "muz", "portakal" } : new[] { "elma", "muz", "portakal", "armut" })
                    Tikla(o, m);
                break;
            case 4: Tikla(o, "duranScooter"); break;
            case 5: Surukle(o, "nehir", new Vector2(-460, 0)); break;
            case 6: Tikla(o, "bolumSorusuText"); break;
            case 7: Tikla(o, dil == 1 ? "btTr" : "btEN"); break;
            case 8: Tikla(o, "neptunBUT"); break;
            case 9:
                Surukle(o, "araba", new Vector2(0, -330));
                Yaz(o, "inputF", "23");
                Tikla(o, "tamamButton");
                break;
            case 10:
                Yaz(o, "inpField", "0");
                Tikla(o, "tamamButton");
                break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    private static void CozVeKutla(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum, dil);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 01: Teybi's own right hand is the answer")]
    [InlineData(1)] [InlineData(2)]
    public void Level01(int dil) => CozVeKutla(1, dil);

    [Theory(DisplayName = "level 02: dragging the bushes away shows eight trees")]
    [InlineData(1)] [InlineData(2)]
    public void Level02(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 2);
        var agaclar = Enumerable.Range(1, bolum2.AgacSayisi).Select(i => Nesne(o, "agac" + i)).ToList();
        Assert.Equal(3, agaclar.Count(a => CaliArkasinda(o, a)));
        Assert.Equal(dil == 1 ? "Tamam" : "OK", o.Betik<bolum2>().tamamButtonText!.Value);
        CalilariKaldir(o);
        Assert.Equal(0, agaclar.Count(a => CaliArkasinda(o, a)));
        for (int i = 0; i < 8; i++) Tikla(o, "artiButton");
        Tikla(o, "tamamButton");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 03: fruits tapped in the alphabetical order of the language")]
    [InlineData(1)] [InlineData(2)]
    public void Level03(int dil) => CozVeKutla(3, dil);

    [Theory(DisplayName = "level 04: the scooter standing in the question is the slowest")]
    [InlineData(1)] [InlineData(2)]
    public void Level04(int dil) => CozVeKutla(4, dil);

    [Fact(DisplayName = "level 04: the scooters wait while the hint box is open")]
    public void Level04Hint()
    {
        using var o = new OyunTest(dil: 2, bolum: 4);
        var scooter = Nesne(o, "scooter2").Transform;
        o.Host.Advance(0.5f);
        o.Arac(2);   // the hint
        Assert.Equal("Consider ALL scooters !", o.Kontrol.ipucuText!.Value);
        var yer = scooter.Position;
        o.Host.Advance(1f);
        Assert.Equal(yer, scooter.Position);
        o.Host.Click("ipucuKutusuKapatButton");
        o.Host.Advance(0.3f);
        Assert.NotEqual(yer, scooter.Position);
        Coz(o, 4, 2);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 05: dragging the river away lets Zerkif cross")]
    [InlineData(1)] [InlineData(2)]
    public void Level05(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 5);
        var kopek = o.Betik<bolum5>().kopek!;
        Surukle(o, "kopek", new Vector2(-500, 0));   // the dog itself does not move
        Assert.Equal(new Vector3(360, 30, 0), kopek.Transform.LocalPosition);
        Surukle(o, "nehir", new Vector2(150, 0));    // not far enough
        Assert.False(o.KutlamaAcik);
        Assert.Equal("dog", kopek.GetComponent<Image>()!.Sprite!.Name);
        Surukle(o, "nehir", new Vector2(300, 0));    // off to the right
        Assert.Equal(new Vector3(-240, 41, 0), kopek.Transform.LocalPosition);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 06: the black letters of the question are the darkest colour")]
    [InlineData(1)] [InlineData(2)]
    public void Level06(int dil) => CozVeKutla(6, dil);

    [Theory(DisplayName = "level 07: the word for dog in the question is the dog")]
    [InlineData(1)] [InlineData(2)]
    public void Level07(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 7);
        // only the current language's word answers
        Assert.Null(Ara(o.Bolum.Transform, dil == 1 ? "btEN" : "btTr"));
        Coz(o, 7, dil);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 08: Neptune is the farthest from us")]
    [InlineData(1, "Neptün")] [InlineData(2, "Neptune")]
    public void Level08(int dil, string isim)
    {
        using var o = new OyunTest(dil: dil, bolum: 8);
        Assert.Equal(isim, Nesne(o, "neptunBUT").GetComponentInChildren<Text>()!.Value);
        Coz(o, 8, dil);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 09: the car moved aside shows spot 23")]
    [InlineData(1)] [InlineData(2)]
    public void Level09(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 9);
        var numara = Nesne(o, "numara23");
        var araba = Nesne(o, "araba");
        Assert.True(araba.GetComponent<BoxCollider2D>()!.ContainsWorldPoint(numara.RectTransform!.WorldCenter.XY()));
        Coz(o, 9, dil);
        Assert.False(araba.GetComponent<BoxCollider2D>()!.ContainsWorldPoint(numara.RectTransform!.WorldCenter.XY()));
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 10: no table, so no carrots on it")]
    [InlineData(1, "Tamam", "Temizle")] [InlineData(2, "Ok", "Clear")]
    public void Level10(int dil, string tamam, string temizle)
    {
        using var o = new OyunTest(dil: dil, bolum: 10);
        Assert.Equal((tamam, temizle), (o.Betik<bolum10>().tamamText!.Value, o.Betik<bolum10>().temizleText!.Value));
        Yaz(o, "inpField", "4");
        Tikla(o, "temizleButton");
        Coz(o, 10, dil);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 01 to level 10: a first run solved by hand, each level leading to the next")]
    [InlineData(1)] [InlineData(2)]
    public void Level01To10InARow(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 1);
        for (int n = 1; n <= 10; n++)
        {
            Assert.Equal(n, o.BolumNo);
            Coz(o, n, dil);
            o.BekleKutlama();
            // every few levels an advertisement comes first; the player closes it once it lets them
            if (o.Host.TryFind("AdInterstitial") is not null)
            {
                o.Host.StepUntil(() => o.Host.TryFind("AdClose") is not null, 6, "the advertisement's close button");
                o.Host.Click("AdClose");
                o.Host.Step();
            }
            o.Devam();
        }
        Assert.Equal(11, o.BolumNo);
        Assert.Equal(11, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>A wrong answer through player input, per level.</summary>
    private static void YanlisYap(OyunTest o, int bolum, int dil)
    {
        switch (bolum)
        {
            case 1: Tikla(o, "el2"); break;
            case 2:
                for (int i = 0; i < 5; i++) Tikla(o, "artiButton");
                Tikla(o, "tamamButton");
                break;
            case 3:
                // the other language's order
                foreach (var m in dil == 2 ? new[] { "armut", "elma", "muz", "portakal" } : new[] { "elma", "muz", "portakal", "armut" })
                    Tikla(o, m);
                break;
            case 4: Tikla(o, "scooter3"); break;
            case 6: Tikla(o, "kahverengi"); break;
            case 7: Tikla(o, "wolf"); break;
            case 8: Tikla(o, "saturnBUT"); break;
            case 9: Yaz(o, "inputF", "8"); Tikla(o, "tamamButton"); break;
            case 10: Yaz(o, "inpField", "5"); Tikla(o, "tamamButton"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    private static void YanlisVeYenidenBasla(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        var ilk = o.Bolum;
        YanlisYap(o, bolum, dil);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(bolum, o.BolumNo);
        Assert.False(o.KutlamaAcik);
        Assert.Equal(bolum, o.Kontrol.sonKalinanBolum);
        // the restarted level is fresh and still solvable
        Coz(o, bolum, dil);
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 01: another hand is wrong and restarts the level")]
    public void Level01Wrong() => YanlisVeYenidenBasla(1, 1);

    [Fact(DisplayName = "level 02: counting five trees is wrong and restarts the level")]
    public void Level02Wrong() => YanlisVeYenidenBasla(2, 2);

    [Theory(DisplayName = "level 03: the other language's order is wrong and restarts the level")]
    [InlineData(1)] [InlineData(2)]
    public void Level03Wrong(int dil) => YanlisVeYenidenBasla(3, dil);

    [Fact(DisplayName = "level 04: a moving scooter is wrong and restarts the level")]
    public void Level04Wrong() => YanlisVeYenidenBasla(4, 1);

    [Fact(DisplayName = "level 06: the darkest paint is wrong and restarts the level")]
    public void Level06Wrong() => YanlisVeYenidenBasla(6, 2);

    [Fact(DisplayName = "level 07: the wolf is wrong and restarts the level")]
    public void Level07Wrong() => YanlisVeYenidenBasla(7, 1);

    [Fact(DisplayName = "level 08: Saturn is wrong and restarts the level")]
    public void Level08Wrong() => YanlisVeYenidenBasla(8, 2);

    [Fact(DisplayName = "level 09: eight is wrong and restarts the level")]
    public void Level09Wrong() => YanlisVeYenidenBasla(9, 1);

    [Fact(DisplayName = "level 10: counting the carrots is wrong and restarts the level")]
    public void Level10Wrong() => YanlisVeYenidenBasla(10, 2);
}
