/*
 * Plays levels 2, 4, 5, 7, 8, 9 and 10 in the full game through OyunTest, which is started with a
 * language (1 Turkish, 2 English) and a level number. Most tests first check the level's starting
 * state, then let the step list from Cozumler.Coz play the solution, and end with BekleKutlama,
 * which waits for the celebration. Level 5 is dragged by hand instead, so that a pull that is too
 * short can be checked on the way.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 1–10 played through the whole game the way a player would: presses, drags and typing.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum01_10Walkthrough
{
    /// <summary>Whether a level object lies under a pressable bush of level 2.</summary>
    private static bool CaliArkasinda(OyunTest o, GameObject agac) =>
        Enumerable.Range(1, 3).Any(i => Oyuncu.Ortuyor(o.Nesne("cali" + i), agac));

    [Theory(DisplayName = "level 02: dragging the bushes away shows eight trees")]
    [InlineData(1)] [InlineData(2)]
    public void Level02(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 2);
        var cozum = Cozumler.Coz(2, dil);
        // The list is built once, so the same tree objects are tested before and after the bushes
        // move.
        var agaclar = Enumerable.Range(1, bolum2.AgacSayisi).Select(i => o.Nesne("agac" + i)).ToList();
        Assert.Equal(3, agaclar.Count(a => CaliArkasinda(o, a)));
        Assert.Equal(dil == 1 ? "Tamam" : "OK", o.Betik<bolum2>().tamamButtonText!.Value);
        // The solution is played in two parts: up to step 3 here, and from step 3 on after the
        // trees have been counted again.
        cozum.Oyna(o, son: 3);   // the three bushes moved to open ground
        Assert.Equal(0, agaclar.Count(a => CaliArkasinda(o, a)));
        cozum.Oyna(o, ilk: 3);
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 04: the scooters wait while the hint box is open")]
    public void Level04Hint()
    {
        using var o = new OyunTest(dil: 2, bolum: 4);
        var scooter = o.Nesne("scooter2").Transform;
        o.Host.Advance(0.5f);
        o.Arac(2);   // the hint
        Assert.Equal("Consider ALL scooters !", o.Kontrol.ipucuText!.Value);
        // Taken with the hint already open, so the second that follows must leave the scooter
        // exactly here.
        var yer = scooter.Position;
        o.Host.Advance(1f);
        Assert.Equal(yer, scooter.Position);
        o.Host.Click("ipucuKutusuKapatButton");
        // A short run after closing is enough to show that the scooter moves again.
        o.Host.Advance(0.3f);
        Assert.NotEqual(yer, scooter.Position);
        Cozumler.Coz(4, 2).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 05: dragging the river away lets Zerkif cross")]
    [InlineData(1)] [InlineData(2)]
    public void Level05(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 5);
        var kopek = o.Betik<bolum5>().kopek!;
        o.Surukle("kopek", new Vector2(-500, 0));   // the dog itself does not move
        Assert.Equal(new Vector3(360, 30, 0), kopek.Transform.LocalPosition);
        o.Surukle("nehir", new Vector2(150, 0));    // not far enough
        Assert.False(o.KutlamaAcik);
        // The unchanged sprite and the missing celebration together show that the short pull set
        // nothing off.
        Assert.Equal("dog", kopek.GetComponent<Image>()!.Sprite!.Name);
        o.Surukle("nehir", new Vector2(300, 0));    // off to the right
        // The dog has gone from x 360 to x -240, across to the left, although only the river was
        // dragged.
        Assert.Equal(new Vector3(-240, 41, 0), kopek.Transform.LocalPosition);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 07: the word for dog in the question is the dog")]
    [InlineData(1)] [InlineData(2)]
    public void Level07(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 7);
        // only the current language's word answers
        Assert.Null(o.Ara(dil == 1 ? "btEN" : "btTr"));
        Cozumler.Coz(7, dil).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 08: Neptune is the farthest from us")]
    [InlineData(1, "Neptün")] [InlineData(2, "Neptune")]
    public void Level08(int dil, string isim)
    {
        using var o = new OyunTest(dil: dil, bolum: 8);
        Assert.Equal(isim, o.Nesne("neptunBUT").GetComponentInChildren<Text>()!.Value);
        Cozumler.Coz(8, dil).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 09: the car moved aside shows spot 23")]
    [InlineData(1)] [InlineData(2)]
    public void Level09(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 9);
        var numara = o.Nesne("numara23");
        var araba = o.Nesne("araba");
        // Needed as a starting point: without it, the uncovered number at the end would prove
        // nothing about the car being moved.
        Assert.True(Oyuncu.Ortuyor(araba, numara));
        Cozumler.Coz(9, dil).Oyna(o);
        Assert.False(Oyuncu.Ortuyor(araba, numara));
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 10: no table, so no carrots on it")]
    [InlineData(1, "Tamam", "Temizle")] [InlineData(2, "Ok", "Clear")]
    public void Level10(int dil, string tamam, string temizle)
    {
        using var o = new OyunTest(dil: dil, bolum: 10);
        Assert.Equal((tamam, temizle), (o.Betik<bolum10>().tamamText!.Value, o.Betik<bolum10>().temizleText!.Value));
        // An entry is typed and cleared first, so the solution has to work after the clear button
        // has been used.
        o.Yaz("inpField", "4");
        o.Bas("temizleButton");
        Cozumler.Coz(10, dil).Oyna(o);
        o.BekleKutlama();
    }
}
