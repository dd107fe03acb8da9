namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 50, 60 and 62 played through the whole game: presses and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum50_67Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    private static void Yaz(OyunTest o, string yazi)
    {
        Tikla(o, "infi");
        o.Host.Type(yazi);
    }

    private static void Coz(OyunTest o, int bolum, int dil)
    {
        switch (bolum)
        {
            case 50: Tikla(o, "daire"); break;
            case 60: Yaz(o, "6"); Tikla(o, "tamamButton"); break;
            case 62: Tikla(o, dil == 1 ? "trBut" : "enBut"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    [Theory(DisplayName = "level 50, level 60, level 62: each solved by hand in both languages")]
    [InlineData(50, 1)] [InlineData(50, 2)]
    [InlineData(60, 1)] [InlineData(60, 2)]
    [InlineData(62, 1)] [InlineData(62, 2)]
    public void Solved(int bolum, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum, dil);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    [Theory(DisplayName = "level 50: the shapes with fewer edges are wrong and restart the level")]
    [InlineData("ucgen")] [InlineData("kare")] [InlineData("yildiz")]
    public void Level50Wrong(string sekil)
    {
        using var o = new OyunTest(dil: 1, bolum: 50);
        var ilk = o.Bolum;
        Tikla(o, sekil);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Coz(o, 50, 1);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 60: only the exact text 6 solves; anything else is wrong")]
    [InlineData("6 ")] [InlineData(" 6")] [InlineData("six")] [InlineData("06")] [InlineData("1")] [InlineData("")]
    public void Level60Wrong(string yazi)
    {
        using var o = new OyunTest(dil: 2, bolum: 60);
        if (yazi.Length > 0) Yaz(o, yazi);
        Tikla(o, "tamamButton");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(60, o.BolumNo);
        Coz(o, 60, 2);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 62: only the word of the player's language shows; the map is wrong")]
    [InlineData(1, "trBut", "enBut", "ada1")]
    [InlineData(2, "enBut", "trBut", "dunya")]
    public void Level62(int dil, string gorunen, string gizli, string yanlis)
    {
        using var o = new OyunTest(dil: dil, bolum: 62);
        Assert.NotNull(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gorunen));
        Assert.Null(Bolum38_45Walkthrough.Ara(o.Bolum.Transform, gizli));
        Tikla(o, yanlis);
        o.BekleYanlisVeYenidenBasla();
        Tikla(o, gorunen);
        o.BekleKutlama();
    }
}
