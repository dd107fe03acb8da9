/*
 * These tests use OyunTest's own helpers to type, press buttons and read scripts, and o.Host to
 * turn the device and pass time. A right answer is awaited as a celebration and a wrong one as a
 * restart, while input that should do nothing is given time to pass before the state is checked.
 * After a restart the tests play the known solution from Cozumler, which shows that the new level
 * can still be won.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 49, 59, 68 and 70 played through the whole game: typing, grid presses and turning the device.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum49ve59ve68ve70Walkthrough
{
    private static void Yaz(OyunTest o, string yazi)
    {
        o.Yaz("infi", yazi);
        o.Bas("okButton");
    }

    /// <summary>
    /// The index in desen is the number in the button's name, so desen[5] presses bt5. A press
    /// toggles its cell, so the grid must be empty beforehand. OK is pressed even when nothing is
    /// marked.
    /// </summary>
    private static void Izgara(OyunTest o, bool[] desen)
    {
        for (int i = 0; i < desen.Length; i++)
            if (desen[i]) o.Bas("bt" + i);
        o.Bas("okButton");
    }

    /// <summary>
    /// The last value is the expected outcome: D is solved, Y is wrong with a restart, and - is no
    /// reaction. The level 59 rows fit reading the text as an int: a leading space or plus sign is
    /// accepted, while 99999999999 is too large for an int and counts as no number.
    /// </summary>
    [Theory(DisplayName = "level 59, level 68: typed answers, right, wrong and not a number")]
    [InlineData(59, "3", 'D')] [InlineData(59, " 3", 'D')] [InlineData(59, "+3", 'D')]
    [InlineData(59, "15", 'Y')] [InlineData(59, "6", 'Y')]
    [InlineData(59, "", '-')] [InlineData(59, "üç", '-')] [InlineData(59, "99999999999", '-')]
    [InlineData(68, "10", 'D')] [InlineData(68, "5", 'Y')] [InlineData(68, "35", 'Y')] [InlineData(68, "1 0", '-')]
    public void TypedAnswers(int bolum, string yazi, char sonuc)
    {
        using var o = new OyunTest(dil: 1, bolum: bolum);
        var ilk = o.Bolum;
        Yaz(o, yazi);
        switch (sonuc)
        {
            case 'D': o.BekleKutlama(); break;
            case 'Y':
                o.BekleYanlisVeYenidenBasla();
                Assert.NotSame(ilk, o.Bolum);
                // The solution is played in language 1 because the level was opened in it.
                Cozumler.Coz(bolum, 1).Oyna(o);
                o.BekleKutlama();
                break;
            default:
                // There is no event to wait for, so time passes first to let a late reaction show.
                // The same level object afterwards proves that no restart happened.
                o.Host.Advance(1.5f);
                Assert.False(o.CarpiGorunuyor);
                Assert.False(o.KutlamaAcik);
                Assert.Same(ilk, o.Bolum);
                break;
        }
    }

    [Theory(DisplayName = "level 59, level 70: the OK label follows the language")]
    [InlineData(59, 1, "Tamam")] [InlineData(59, 2, "Ok")]
    [InlineData(70, 1, "Tamam")] [InlineData(70, 2, "Ok")]
    public void OkLabel(int bolum, int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Assert.Equal(etiket, o.Nesne("okButton").GetComponentInChildren<Text>()!.Value);
    }

    [Theory(DisplayName = "level 70: a wrong grid restarts the level empty")]
    [InlineData(-1)]   // nothing marked
    [InlineData(1)]    // the right pattern with one extra cell
    [InlineData(0)]    // the right pattern with one cell missing
    public void Level70Wrong(int degisen)
    {
        using var o = new OyunTest(dil: 2, bolum: 70);
        // The solution is a shared array, so it is cloned before a cell is flipped. Changing it in
        // place would alter the answer for whatever reads it later.
        var desen = degisen < 0 ? new bool[16] : (bool[])bolum70.Cozum.Clone();
        if (degisen >= 0) desen[degisen] = !desen[degisen];
        Izgara(o, desen);
        o.BekleYanlisVeYenidenBasla();
        // The script is fetched after the restart, so these are the new level's cells.
        Assert.All(o.Betik<bolum70>().dolular, d => Assert.False(d));
        Cozumler.Coz(70, 2).Oyna(o);
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 70: a cell pressed twice is empty again")]
    public void Level70Toggle()
    {
        using var o = new OyunTest(dil: 1, bolum: 70);
        var s = o.Betik<bolum70>();
        var yazi = o.Nesne("bt5").GetComponentInChildren<Text>()!;
        o.Bas("bt5");
        Assert.Equal(("X", true), (yazi.Value, s.dolular[5]));
        o.Bas("bt5");
        Assert.Equal(("", false), (yazi.Value, s.dolular[5]));
        o.Bas("bt1");   // a cell outside the solution, marked and cleared, spoils nothing
        o.Bas("bt1");
        // bt5 and bt1 have each been pressed twice, so the grid is empty again when the solution
        // is entered.
        Cozumler.Coz(70, 1).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 49: other orientations, or landscape right let go too soon, never solve")]
    [InlineData(DeviceOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.PortraitUpsideDown)]
    [InlineData(DeviceOrientation.FaceUp)]
    [InlineData(DeviceOrientation.FaceDown)]
    [InlineData(DeviceOrientation.Portrait)]
    public void Level49NotYet(DeviceOrientation donus)
    {
        using var o = new OyunTest(dil: 1, bolum: 49);
        o.Host.SetOrientation(donus);
        o.Host.Advance(2);
        Assert.False(o.KutlamaAcik);
        // right, but turned away again before the second is up
        o.Host.SetOrientation(DeviceOrientation.LandscapeRight);
        // Level 49 runs on the script class bolum71, so the waiting time comes from there and not
        // from a class numbered 49.
        o.Host.Advance(bolum71.BeklemeSuresi * 0.6f);
        o.Host.SetOrientation(donus);
        o.Host.Advance(bolum71.BeklemeSuresi * 0.6f);
        // back again: a fresh second starts, so the earlier part does not count
        o.Host.SetOrientation(DeviceOrientation.LandscapeRight);
        // Two stretches of 0.6 would add up to 1.2 waits if the timer carried over, and the level
        // would already be solved. With a fresh start only 0.6 has counted.
        o.Host.Advance(bolum71.BeklemeSuresi * 0.6f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        // This brings the unbroken stretch to 1.2 waits, enough to solve.
        o.Host.Advance(bolum71.BeklemeSuresi * 0.6f);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 49: the signs read in the chosen language")]
    [InlineData(1, "YUKARI", "AŞAĞI")] [InlineData(2, "UP", "DOWN")]
    public void Level49Signs(int dil, string yukari, string asagi)
    {
        using var o = new OyunTest(dil: dil, bolum: 49);
        var s = o.Betik<bolum71>();
        Assert.Equal((yukari, asagi), (s.yukariYazi!.Value, s.asagiYazi!.Value));
        Assert.NotNull(s.yukari!.Sprite);
        Assert.NotNull(s.asagi!.Sprite);
    }
}
