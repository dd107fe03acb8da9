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
