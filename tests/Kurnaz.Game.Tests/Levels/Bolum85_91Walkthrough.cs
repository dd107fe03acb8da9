namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 85–91 played through the whole game by pointer presses.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum85_91Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    private static string Sayac(OyunTest o) => Nesne(o, "sayacText").GetComponent<Text>()!.Value;

    /// <summary>Presses the arrows as the string says (r right, l left), then OK.</summary>
    private static void Bas(OyunTest o, string oklar)
    {
        foreach (char c in oklar) Tikla(o, c == 'r' ? "sagOk" : "solOk");
        Tikla(o, "okButton");
    }

    [Theory(DisplayName = "level 86, level 88, level 89: the counter set by the arrows and confirmed solves in both languages")]
    [InlineData(86, "", 1)] [InlineData(86, "", 2)] [InlineData(86, "rrl l", 1)]
    [InlineData(88, "rrr", 1)] [InlineData(88, "rrr", 2)] [InlineData(88, "lrrrrl", 1)]
    [InlineData(89, "rrrrrrr", 1)] [InlineData(89, "rrrrrrr", 2)]
    public void CounterSolved(int bolum, string oklar, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Bas(o, oklar.Replace(" ", "", StringComparison.Ordinal));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    [Theory(DisplayName = "level 86, level 88, level 89: a wrong count shows the cross and restarts the level")]
    [InlineData(86, "rrrrr")] [InlineData(86, "rl r")]
    [InlineData(88, "rr")] [InlineData(88, "rrrr")]
    [InlineData(89, "rrrrrr")] [InlineData(89, "")]
    public void CounterWrong(int bolum, string oklar)
    {
        using var o = new OyunTest(dil: 1, bolum: bolum);
        var ilk = o.Bolum;
        Bas(o, oklar.Replace(" ", "", StringComparison.Ordinal));
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal("0", Sayac(o));
        Assert.Equal(bolum, o.BolumNo);
    }

    [Fact(DisplayName = "level 88: the left arrow never takes the counter below 0")]
    public void LeftArrowStopsAtZero()
    {
        using var o = new OyunTest(dil: 1, bolum: 88);
        Tikla(o, "solOk");
        Tikla(o, "solOk");
        Assert.Equal("0", Sayac(o));
        Assert.Equal(0, o.Betik<bolum88>().sayac);
        Tikla(o, "sagOk");
        Tikla(o, "solOk");
        Tikla(o, "solOk");
        Assert.Equal("0", Sayac(o));
    }

    [Fact(DisplayName = "level 89: seven hides the counter, shows the three generations and solves one second after OK")]
    public void SevenShowsTheAnswerPicture()
    {
        using var o = new OyunTest(dil: 1, bolum: 89);
        var b = o.Betik<bolum89>();
        Assert.False(b.cevapGO!.ActiveInHierarchy);
        Bas(o, "rrrrrrr");
        o.Host.Advance(0.6f);
        foreach (var g in new[] { b.ekranBaba, b.ekranCocuk1, b.ekranCocuk2, b.sagOk, b.solOk, b.okBttn, b.sayacText!.GameObject })
            Assert.False(g!.ActiveInHierarchy);
        Assert.True(b.cevapGO.ActiveInHierarchy);
        Assert.False(o.KutlamaAcik);
        o.Host.Advance(0.3f);
        Assert.Equal(89, o.Kontrol.sonKalinanBolum);
        o.BekleKutlama();
        Assert.Equal(Vector3.One, b.cevapGO.Transform.LocalScale);
        Assert.Equal(90, o.Kontrol.sonKalinanBolum);
    }
}
