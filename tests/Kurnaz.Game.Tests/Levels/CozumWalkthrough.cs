/*
 * Drives the full game through the solutions and wrong answers recorded in Cozumler. The data
 * methods turn that table into theory rows, and each theory opens a game, plays the recorded
 * steps, then checks the celebration, the level number and the saved progress. The table is
 * therefore the only place where moves are written down.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Every level of the table solved by hand, and every recorded wrong answer followed by the solution.</summary>
[Trait("Category", "Walkthrough")]
public class CozumWalkthrough
{
    public static TheoryData<Seviye, int> Cozulenler()
    {
        var d = new TheoryData<Seviye, int>();
        foreach (int b in Cozumler.Bolumler) { d.Add(b, 1); d.Add(b, 2); }
        return d;
    }

    public static TheoryData<Seviye, int, string> YanlisCevaplar()
    {
        // Unlike the solutions, a wrong answer gives one row, in the language it was recorded for;
        // a level with none adds no row.
        var d = new TheoryData<Seviye, int, string>();
        foreach (int b in Cozumler.Bolumler)
            foreach (var y in Cozumler.Yanlislar(b)) d.Add(b, y.Dil, y.Ad);
        return d;
    }

    /// <summary>
    /// Bolumler comes sorted, so the sequences match only if no number from 1 to SonBolum is
    /// missing or extra.
    /// </summary>
    [Fact(DisplayName = "level 01 to the last level: every level has its solution in the table")]
    public void EveryLevelIsInTheTable() =>
        Assert.Equal(Enumerable.Range(1, SablonKatalogu.SonBolum), Cozumler.Bolumler);

    [Theory(DisplayName = "each level solved by hand in both languages")]
    [MemberData(nameof(Cozulenler))]
    public void Solved(Seviye seviye, int dil)
    {
        int bolum = seviye;
        var c = Cozumler.Coz(bolum, dil);
        using var o = c.Ac();
        Assert.Equal(bolum, o.BolumNo);
        c.Oyna(o);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        // Progress names the next level to play: solving 7 leaves 8 here.
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 01 to level 10, level 38 to level 45: a run solved by hand, each level leading to the next")]
    [InlineData(1, 10, 1)] [InlineData(1, 10, 2)]
    [InlineData(38, 45, 1)] [InlineData(38, 45, 2)]
    public void InARow(Seviye ilk, int son, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: ilk);
        Cozumler.Sirayla(o, ilk, son, dil);
        Assert.Equal(son + 1, o.BolumNo);
        Assert.Equal(son + 1, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "a wrong answer restarts the level fresh, and it is still solvable")]
    [MemberData(nameof(YanlisCevaplar))]
    public void WrongRestarts(Seviye seviye, int dil, string yanlis)
    {
        int bolum = seviye;
        var c = Cozumler.Coz(bolum, dil);
        using var o = c.Ac();
        // The level object is kept because a restart builds a new one under the same number, so
        // only the reference can prove it.
        var ilk = o.Bolum;
        Cozumler.Yanlis(bolum, yanlis).Oyna(o);
        o.BekleYanlisVeYenidenBasla(10);
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(bolum, o.BolumNo);
        Assert.False(o.KutlamaAcik);
        Assert.Equal(bolum, o.Kontrol.sonKalinanBolum);
        // Oyna takes the current level object as its baseline, so it is called only once the
        // restart is over.
        c.Oyna(o);
        o.BekleKutlama();
    }
}
