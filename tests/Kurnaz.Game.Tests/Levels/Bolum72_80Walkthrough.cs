namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 72–80 played through the whole game the way a player would: key presses, taps and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum72_80Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    private static void Tuslar(OyunTest o, string tuslar)
    {
        foreach (char c in tuslar) Tikla(o, "tus" + c);
    }

    private static void Yaz(OyunTest o, string alan, string yazi)
    {
        Tikla(o, alan);
        o.Host.Type(yazi);
    }

    internal static void Coz(OyunTest o, int bolum, int dil)
    {
        switch (bolum)
        {
            case 72: Tuslar(o, "20"); Tikla(o, "okButton"); break;
            case 73: Tikla(o, dil == 1 ? "xTR" : "xEN"); break;
            case 74: Yaz(o, "infi", "16"); Tikla(o, "okButton"); break;
            case 75: Tikla(o, dil == 1 ? "tr75" : "en75"); break;
            case 79: Tikla(o, dil == 1 ? "trBut" : "enBut"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    [Theory(DisplayName = "level 72 to level 79: each level solved by hand in both languages")]
    [InlineData(72, 1)] [InlineData(72, 2)]
    [InlineData(73, 1)] [InlineData(73, 2)]
    [InlineData(74, 1)] [InlineData(74, 2)]
    [InlineData(75, 1)] [InlineData(75, 2)]
    [InlineData(79, 1)] [InlineData(79, 2)]
    public void Solved(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum, dil);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>Wrong answers a player is likely to give.</summary>
    private static void YanlisYap(OyunTest o, int bolum, string cevap)
    {
        switch (bolum)
        {
            case 72: Tuslar(o, cevap); Tikla(o, "okButton"); break;
            case 74: Yaz(o, "infi", cevap); Tikla(o, "okButton"); break;
            default: Tikla(o, cevap); break;
        }
    }

    [Theory(DisplayName = "level 72 to level 79: a wrong answer restarts the level fresh, and it is still solvable")]
    [InlineData(72, 1, "19")] [InlineData(72, 2, "020")] [InlineData(72, 1, "2")]
    [InlineData(73, 2, "denklem0")] [InlineData(73, 1, "denklem3")]
    [InlineData(74, 1, "15")] [InlineData(74, 2, " 16")] [InlineData(74, 1, "16 ")]
    [InlineData(75, 1, "secenek70")] [InlineData(75, 2, "secenek80")]
    [InlineData(79, 1, "dagEverest")] [InlineData(79, 2, "dagK2")]
    public void WrongRestarts(int bolum, int dil, string cevap)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        var ilk = o.Bolum;
        YanlisYap(o, bolum, cevap);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(bolum, o.BolumNo);
        Assert.Equal(bolum, o.Kontrol.sonKalinanBolum);
        Coz(o, bolum, dil);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 72: the clear key empties the display, so a slip can be mended")]
    [InlineData(1, "Sil")] [InlineData(2, "C")]
    public void Level72Clear(int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: 72);
        Assert.Equal(etiket, Nesne(o, "silButton").GetComponentInChildren<Text>()!.Value);
        Tuslar(o, "1955");
        Assert.Equal("1955", o.Betik<bolum72>().infi!.Value);
        Tikla(o, "silButton");
        Assert.Equal("", o.Betik<bolum72>().infi!.Value);
        Assert.False(o.CarpiGorunuyor);
        Coz(o, 72, dil);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 74: the button labels follow the language and clear empties the field")]
    [InlineData(1, "Tamam", "Temizle")] [InlineData(2, "OK", "Clear")]
    public void Level74Labels(int dil, string ok, string temizle)
    {
        using var o = new OyunTest(dil: dil, bolum: 74);
        Assert.Equal(ok, Nesne(o, "okButton").GetComponentInChildren<Text>()!.Value);
        Assert.Equal(temizle, Nesne(o, "temizleButton").GetComponentInChildren<Text>()!.Value);
        Yaz(o, "infi", "15");
        Tikla(o, "temizleButton");
        Assert.Equal("", o.Betik<bolum74>().infi!.Text);
        Coz(o, 74, dil);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 73, level 75, level 79: only the answer of the chosen language is shown")]
    [InlineData(73, 1, "xTR", "xEN")] [InlineData(73, 2, "xEN", "xTR")]
    [InlineData(75, 1, "tr75", "en75")] [InlineData(75, 2, "en75", "tr75")]
    [InlineData(79, 1, "trBut", "enBut")] [InlineData(79, 2, "enBut", "trBut")]
    public void LanguageObjects(int bolum, int dil, string gorunen, string gizli)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.NotNull(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gorunen));
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gizli));
    }
}

/// <summary>Levels 76 and 77: the fruits numbered by taps, and the tank dragged away from the tap.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum76_77Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    private static void Numarala(OyunTest o, params int[] sira)
    {
        foreach (int i in sira) Tikla(o, "meyve" + i);
    }

    private static void TankiCek(OyunTest o, Vector2 hedef)
    {
        var tank = Nesne(o, "ustKonteynir");
        o.Host.Drag(o.Host.ScreenPointOf(tank), o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), 12);
    }

    [Theory(DisplayName = "level 76: the fruits numbered from smallest to largest, vegetables left out")]
    [InlineData(1)] [InlineData(2)]
    public void Level76Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 76);
        Numarala(o, 3, 0, 6, 2, 1);
        Tikla(o, "okButton");
        o.BekleKutlama();
        Assert.Equal(77, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 76: a vegetable numbered, a wrong order or too few numbers is wrong")]
    [InlineData(new[] { 3, 0, 6, 2, 1, 4 })]
    [InlineData(new[] { 3, 0, 5, 6, 2, 1 })]
    [InlineData(new[] { 0, 3, 6, 2, 1 })]
    [InlineData(new[] { 3, 0, 6, 2 })]
    [InlineData(new int[0])]
    public void Level76Wrong(int[] sira)
    {
        using var o = new OyunTest(dil: 1, bolum: 76);
        Numarala(o, sira);
        Tikla(o, "okButton");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(76, o.BolumNo);
        Numarala(o, 3, 0, 6, 2, 1);
        Tikla(o, "okButton");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 76: tapping an item again keeps its first number")]
    public void Level76NoRenumber()
    {
        using var o = new OyunTest(dil: 2, bolum: 76);
        Numarala(o, 3, 3, 0, 3, 6, 2, 0, 1);
        var s = o.Betik<bolum76>();
        Assert.Equal(6, s.sayac);
        Assert.Equal("1", s.meyveler[3].GetComponentInChildren<Text>()!.Value);
        Assert.Equal("", s.meyveler[4].GetComponentInChildren<Text>()!.Value);
        Tikla(o, "okButton");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 77: container 2 is right once the extra tank has been dragged off the tap")]
    [InlineData(1)] [InlineData(2)]
    public void Level77Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 77);
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, "dusenSu"));
        TankiCek(o, new Vector2(-300, -100));
        o.Host.Step();
        Assert.NotNull(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, "dusenSu"));
        Tikla(o, "ikiBut");
        o.BekleKutlama();
        Assert.Equal(78, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 77: container 2 with the tank in place, or containers 1 and 3, are wrong")]
    [InlineData("ikiBut")] [InlineData("birBut")] [InlineData("ucBut")]
    public void Level77Wrong(string buton)
    {
        using var o = new OyunTest(dil: 1, bolum: 77);
        Tikla(o, buton);
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(77, o.BolumNo);
        TankiCek(o, new Vector2(350, 200));
        Tikla(o, "ikiBut");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 77: a press held still on the tank does not move it, and 2 is still wrong")]
    public void Level77StillPress()
    {
        using var o = new OyunTest(dil: 1, bolum: 77);
        var p = o.Host.ScreenPointOf(Nesne(o, "ustKonteynir"));
        o.Host.PointerDown(p);
        o.Host.MovePointer(p, 20);
        o.Host.PointerUp(p);
        o.Host.Step();
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, "dusenSu"));
        Tikla(o, "ikiBut");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(77, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 77: moving the tank even slightly is enough")]
    public void Level77SlightMove()
    {
        using var o = new OyunTest(dil: 2, bolum: 77);
        var tank = Nesne(o, "ustKonteynir");
        var p = o.Host.ScreenPointOf(tank);
        o.Host.Drag(p, p + new Vector2(3, 0), 4);
        Assert.NotEqual(bolum77.TankX, tank.Transform.LocalPosition.X);
        Tikla(o, "ikiBut");
        o.BekleKutlama();
    }
}

/// <summary>Level 80: the green car held down, turned round, and raced to the line.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum80Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static GameObject? Ara(OyunTest o, string ad) => Bolum38_45Walkthrough.Ara(o.Bolum.Transform, ad);

    private static void Bastir(OyunTest o, float sure)
    {
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "yesilCar")));
        o.Host.Advance(sure);
        o.Host.PointerUp();
    }

    [Theory(DisplayName = "level 80: a long press on the green car turns it round and it wins the race")]
    [InlineData(1)] [InlineData(2)]
    public void Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 80);
        Bastir(o, 1.3f);
        o.Host.Click(Nesne(o, "cevirButton"));
        Assert.Null(Ara(o, "cevirButton"));
        Assert.True(Nesne(o, "yesilCar").Transform.LocalScale.X < 0);
        o.Host.Click(Nesne(o, "baslatButton"));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(81, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 80: racing without turning the green car round lets the red car win")]
    public void RedWins()
    {
        using var o = new OyunTest(dil: 1, bolum: 80);
        o.Host.Click(Nesne(o, "baslatButton"));
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(80, o.BolumNo);
        Assert.Equal(80, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 80: turning twice faces the car away again and the race is lost")]
    public void TurnedTwice()
    {
        using var o = new OyunTest(dil: 2, bolum: 80);
        for (int i = 0; i < 2; i++)
        {
            Bastir(o, 1.3f);
            o.Host.Click(Nesne(o, "cevirButton"));
        }
        Assert.True(Nesne(o, "yesilCar").Transform.LocalScale.X > 0);
        Assert.Equal(1.2f, o.Host.Find("bitisCizgisi").GetComponent<bolum80_bitisCizgisi>()!.yesilSpeed);
        o.Host.Click(Nesne(o, "baslatButton"));
        o.BekleYanlisVeYenidenBasla();
    }

    [Fact(DisplayName = "level 80: a short press, or one begun after the start, brings up no turn button")]
    public void NoButton()
    {
        using var o = new OyunTest(dil: 1, bolum: 80);
        Bastir(o, 0.9f);
        o.Host.Step();
        Assert.Null(Ara(o, "cevirButton"));
        o.Host.Click(Nesne(o, "baslatButton"));
        Bastir(o, 1.5f);
        Assert.Null(Ara(o, "cevirButton"));
    }
}

/// <summary>Level 78: the bath and the milk brought to the baby, then the baby carried to bed.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum78Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Getir(OyunTest o, string ad, string hedef) =>
        o.Host.Drag(o.Host.ScreenPointOf(Nesne(o, ad)), o.Host.ScreenPointOf(Nesne(o, hedef)), 12);

    [Theory(DisplayName = "level 78: bathed and fed, the smiling baby is carried to bed and sleeps")]
    [InlineData(1, "banyo", "mama")] [InlineData(2, "mama", "banyo")]
    public void Solved(int dil, string ilk, string ikinci)
    {
        using var o = new OyunTest(dil: dil, bolum: 78);
        var bebek = Nesne(o, "bebek").GetComponent<bolum78_cocuk>()!;
        Getir(o, ilk, "bebek");
        o.Host.Step();
        Assert.Equal(1, bebek.sayac);
        Getir(o, ikinci, "bebek");
        o.Host.Step();
        Assert.Equal(2, bebek.sayac);
        Getir(o, "bebek", "yatak");
        o.BekleKutlama();
        Assert.Equal(3, bebek.sayac);
        Assert.Equal(79, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 78: the crying baby cannot be carried to bed before it is bathed and fed")]
    public void TooEarly()
    {
        using var o = new OyunTest(dil: 1, bolum: 78);
        var bebek = Nesne(o, "bebek");
        var yer = bebek.Transform.LocalPosition;
        Getir(o, "bebek", "yatak");
        o.Host.Advance(1f);
        Assert.Equal(yer, bebek.Transform.LocalPosition);
        Getir(o, "banyo", "bebek");
        Getir(o, "bebek", "yatak");
        o.Host.Advance(1f);
        Assert.Equal(yer, bebek.Transform.LocalPosition);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
    }

    [Fact(DisplayName = "level 78: the baby calms only once the thing brought to it is let go")]
    public void WaitsForRelease()
    {
        using var o = new OyunTest(dil: 2, bolum: 78);
        var bebek = Nesne(o, "bebek").GetComponent<bolum78_cocuk>()!;
        var hedef = o.Host.ScreenPointOf(Nesne(o, "bebek"));
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "mama")));
        o.Host.MovePointer(hedef, 6);
        o.Host.Advance(0.3f);
        Assert.True(bebek.temasVar);
        Assert.Equal(0, bebek.sayac);
        o.Host.PointerUp();
        o.Host.Step();
        Assert.Equal(1, bebek.sayac);
    }
}
