/*
 * Plays levels 46, 47, 48 and 61 inside the full game, covering wrong answers, restarts and
 * solutions. Restarts are proved by comparing o.Bolum before and after, since a restart puts a new
 * level object in place. Progress is read from sonKalinanBolum, which moves to the next number
 * after a celebration and stays put after a mistake.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 46 and 47 played through the whole game: the lost race, the banknotes gathered short.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum46_47Walkthrough
{
    [Fact(DisplayName = "level 46: after the lost race the restarted level waits for its start button again")]
    public void Level46Wrong()
    {
        using var o = new OyunTest(dil: 2, bolum: 46);
        o.Bas("baslatButton");
        o.BekleYanlisVeYenidenBasla();
        // The script is fetched after the restart, so the flag belongs to the new level, whose
        // start button has not been pressed.
        Assert.False(o.Betik<bolum46_bitisCizgisi>().birKereBasladiMi);
    }

    [Theory(DisplayName = "level 61: the sentence let go at any depth where it holds leads the dog across")]
    [InlineData(-285)] [InlineData(-300)] [InlineData(-340)] [InlineData(-450)] [InlineData(-620)]
    public void Level61AnyDepth(float y)
    {
        using var o = new OyunTest(dil: 1, bolum: 61);
        o.SurukleYere("bolumSorusuText", new Vector2(40, y));
        // Checked before the walk, because a sentence that is still a trigger would let the dog
        // fall through.
        Assert.False(o.Nesne("bolumSorusuText").GetComponent<BoxCollider2D>()!.IsTrigger);
        o.BasiliTut("sagBut", 4f);
        o.BekleKutlama();
        Assert.Equal(62, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>
    /// Ordered from the smallest note to the biggest; Level47Wrong relies on this when it cuts off
    /// both ends.
    /// </summary>
    private static readonly string[] Paralar = { "para5", "para10", "para20", "para50", "para100", "para200", "para500" };

    [Theory(DisplayName = "level 48: restarted during the dog's happy hops, the level plays again and solves")]
    [InlineData(6)]   // the restart button
    [InlineData(5)]   // the settings screen, whose closing restarts the level
    public void Level48RestartDuringHops(int arac)
    {
        var c = Cozumler.Coz(48, 1);
        using var o = c.Ac();
        c.Oyna(o);
        // Three frames put the restart inside the hops, after the solving moves but before the
        // celebration is awaited.
        o.Host.Step(3);
        var ilk = o.Bolum;
        o.Arac(arac);
        // Opening the settings does not restart the level by itself; closing them does.
        if (arac == 5) o.Host.Click("ayarlarEkrani/kapatButonu");
        o.Host.Step(2);
        Assert.NotSame(ilk, o.Bolum);
        Assert.True(o.Kontrol.oyunOynanabilirMi);
        c.Oyna(o);
        o.BekleKutlama();
        Assert.Equal(49, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 47: tapping the biggest note, or a stack of six, is wrong and restarts the level")]
    public void Level47Wrong()
    {
        using var o = new OyunTest(dil: 1, bolum: 47);
        var ilk = o.Bolum;
        o.Bas("para500");
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        // The slice leaves out para5, which is the note being dragged, and para500. Five notes are
        // gathered onto para5, making a stack of six, one short of all seven.
        foreach (var para in Paralar[1..^1]) o.SurukleUstune("para5", para);
        o.Bas("para5");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(47, o.BolumNo);
        Assert.Equal(47, o.Kontrol.sonKalinanBolum);
    }
}
