/*
 * Starts a level in an OyunTest, makes the player's gestures and waits for the celebration, or for
 * the wrong answer and the restart after it. Several tests replay the stored solution from
 * Cozumler with Oyna, whole or split by son and ilk, while the others spell out their gestures to
 * try a near miss or a wrong move. Time is moved by Host.Advance in seconds and Host.Step in
 * frames, 60 to the second, which is what the limits on waits rest on. In between, the tests read
 * sprites, positions and log lines to see that the level looks right as well as ends right.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 21–29 played through the whole game the way a player would.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum21_29Walkthrough
{
    [Theory(DisplayName = "level 21: the row slid left brings the whole odd dog into view, and it is the answer")]
    [InlineData(1)] [InlineData(2)]
    public void Level21Slide(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 21);
        var kopek = o.Nesne("farkliKopek");
        // The right edge is the middle plus half the width, in canvas units whose zero is the
        // screen's middle; that is why it is compared with half of SahneW. It is worked out anew
        // on each call, so it follows the slide.
        float Sag() => o.TuvalYeri(kopek).X + kopek.RectTransform!.Size.X / 2;
        Assert.True(Sag() > Tema.SahneW / 2, "at the start the odd dog is cut off by the edge");
        // grabbed on the grass between the dogs and slid left
        o.Surukle(new Vector2(140, -700), new Vector2(-260, -700));
        // The slide of 400 units passes over the row of dogs, and its release must not be taken as
        // picking one.
        Assert.False(o.Kontrol.yanlisYaptiMi);
        Assert.True(Sag() < Tema.SahneW / 2, "slid, the whole odd dog is in view");
        o.Bas("farkliKopek");
        o.BekleKutlama();
        Assert.Equal(22, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 25: ten real presses make the counter show 11")]
    [InlineData(1, "Tamam")] [InlineData(2, "Ok")]
    public void Level25(int dil, string tamam)
    {
        using var o = new OyunTest(dil: dil, bolum: 25);
        Assert.Equal(tamam, o.Betik<bolum25>().tamamText!.Value);
        var gorulen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            o.Bas("bt");
            // Read after each press, because the number shown is not the number of presses: the
            // counter jumps from 7 to 9, so the eighth press shows 9 and the tenth shows 11.
            gorulen.Add(o.Nesne("bt").GetComponentInChildren<Text>()!.Value);
        }
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "9", "10", "11" }, gorulen);
        o.Bas("tamamButton");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 28: the OK button pushed aside shows three more pots, twelve in all")]
    [InlineData(1, "Tamam")] [InlineData(2, "Ok")]
    public void Level28(int dil, string tamam)
    {
        using var o = new OyunTest(dil: dil, bolum: 28);
        Assert.Equal(tamam, o.Betik<bolum28>().tamamText!.Value);
        var buton = o.Nesne("tamamButton");
        // Counts the pots the button covers where it stands now, so the same function serves
        // before and after the push.
        int altinda() => Enumerable.Range(1, bolum28.Saksilar.Length).Count(i => Oyuncu.Ortuyor(buton, o.Nesne("saksi" + i)));
        Assert.Equal(3, altinda());
        var cozum = Cozumler.Coz(28, dil);
        // The solution is cut in two: son: 1 stops after its first step so the uncovered pots can
        // be counted, and ilk: 1 carries on from the second.
        cozum.Oyna(o, son: 1);   // the button pushed aside
        Assert.Equal(0, altinda());
        cozum.Oyna(o, ilk: 1);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 23: turned upside down, both beakers pour out and hold the same")]
    [InlineData(1)] [InlineData(2)]
    public void Level23(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 23);
        var su1 = o.Betik<bolum23>().su1!;
        var su2 = o.Betik<bolum23>().su2!;
        float y1 = su1.AnchoredPosition.Y;
        // a quick turn and back pours nothing
        o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        // Half a second is short of the full second the pour needs. The two seconds after turning
        // back show that the wait was dropped and not just paused.
        o.Host.Advance(0.5f);
        o.Host.SetOrientation(DeviceOrientation.Portrait);
        o.Host.Advance(2f);
        Assert.Equal(y1, su1.AnchoredPosition.Y);
        Assert.False(o.KutlamaAcik);

        o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        // One second of waiting and the pour itself fit into 2.1 s. Both waters must reach the
        // same height, as the puzzle asks for equal beakers.
        o.Host.Advance(2.1f);
        Assert.Equal(1080, su1.AnchoredPosition.Y, 1);
        Assert.Equal(1080, su2.AnchoredPosition.Y, 1);
        o.Host.SetOrientation(DeviceOrientation.Portrait);   // turning back now cannot stop it
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 23: turning the device while the hint box is open pours nothing until it closes")]
    public void Level23Hint()
    {
        using var o = new OyunTest(dil: 1, bolum: 23);
        o.Arac(2);
        o.Host.Advance(0.3f);
        o.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        // Three seconds would be enough to pour and finish if the open box did not hold the level
        // back.
        o.Host.Advance(3f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.Betik<bolum23>().bolumBittiMi);
        o.Host.Click("ipucuKutusuKapatButton");
        // The device is still upside down, so closing the box starts the whole wait and pour from
        // zero, hence the longer allowance.
        o.BekleKutlama(4);
    }

    [Theory(DisplayName = "level 27: after a shake the flimsy house lies in rubble and is the answer")]
    [InlineData(1)] [InlineData(2)]
    public void Level27(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 27);
        var ev = o.Nesne("ev").GetComponent<Image>()!;
        Assert.Equal("house", ev.Sprite!.Name);
        o.Host.Shake();
        // No time passes between the shake and this line: the sprite has to change at once.
        Assert.Equal("rock", ev.Sprite!.Name);
        o.Bas("ev");
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 27: a shake while the hint box is open does not count")]
    public void Level27Hint()
    {
        using var o = new OyunTest(dil: 2, bolum: 27);
        o.Arac(2);
        o.Host.Advance(0.3f);
        o.Host.Shake();
        o.Host.Click("ipucuKutusuKapatButton");
        o.Host.Advance(0.5f);
        Assert.False(o.Betik<bolum27>().salladiMi);
        // The house must still be standing as well as the flag unset. Tapping it then counts as
        // wrong, just as if no shake had happened.
        Assert.Equal("house", o.Nesne("ev").GetComponent<Image>()!.Sprite!.Name);
        o.Bas("ev");
        o.BekleYanlisVeYenidenBasla();
        Assert.False(o.KutlamaAcik);
    }

    [Theory(DisplayName = "level 24: two fingers on the sister and the brother save both")]
    [InlineData(1)] [InlineData(2)]
    public void Level24(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 24);
        Cozumler.Coz(24, dil).Oyna(o);
        o.BekleKutlama();
        Assert.True(o.Nesne("kiz").ActiveInHierarchy && o.Nesne("erkek").ActiveInHierarchy);
        Assert.Equal("mountain", o.Betik<bolum24>().dag!.Sprite!.Name);
    }

    [Fact(DisplayName = "level 24: the second finger a moment later still counts")]
    public void Level24Window()
    {
        using var o = new OyunTest(dil: 1, bolum: 24);
        o.Host.TouchDown(1, o.Nokta("erkek"));
        o.Host.Step(3);   // 0.05 s: inside the window
        o.Host.TouchDown(2, o.Nokta("kiz"));
        o.Host.Step(2);
        o.Host.TouchUp(1); o.Host.TouchUp(2);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 24: saving one child brings the landslide down on the other and restarts the level")]
    [InlineData("kiz", "erkek")] [InlineData("erkek", "kiz")]
    public void Level24Wrong(string kurtarilan, string kalan)
    {
        using var o = new OyunTest(dil: 2, bolum: 24);
        // Kept so that the restart can be told from a level that merely reset itself: a new level
        // object must be there afterwards.
        var ilk = o.Bolum;
        var diger = o.Nesne(kalan);
        var yer = diger.RectTransform!.AnchoredPosition;
        o.Bas(kurtarilan);
        o.Host.Advance(0.3f);
        // The saved child is out of the scene once the time for a second finger has passed, and
        // the mountain has already turned into the volcano.
        Assert.Null(o.Ara(kurtarilan));
        Assert.Equal("volcano", o.Betik<bolum24>().dag!.Sprite!.Name);
        // too late for the other one
        o.Host.TouchDown(1, o.Host.ScreenPointOf(diger));
        o.Host.Step(2);
        o.Host.TouchUp(1);
        // About 1.8 s after the first tap: the slide is nearly done, but the wrong answer has not
        // yet restarted the level, so the other child can still be measured.
        o.Host.Advance(1.5f);
        Assert.Equal(45, diger.Transform.LocalRotation, 1);
        // sliding down-left, towards 300 units each way
        var kayma = yer - diger.RectTransform!.AnchoredPosition;
        // The lower bound proves a real slide and the upper one, with a little room for rounding,
        // that it never passes 300. Equal parts in X and Y make it a true diagonal.
        Assert.InRange(kayma.X, 200, 300.01f);
        Assert.Equal(kayma.X, kayma.Y, 1);
        Assert.Contains("carpti", o.Host.LogLines);
        Assert.False(o.KutlamaAcik);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        // Solving the reloaded level shows that nothing from the failed try, such as a saved child
        // or closed judging, is left behind.
        Cozumler.Coz(24, 2).Oyna(o);
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 29: round the outside of the maze Zevko reaches Nuvra")]
    [InlineData(1)] [InlineData(2)]
    public void Level29(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 29);
        Cozumler.Coz(29, dil).Oyna(o);
        o.BekleKutlama();
        Assert.Contains("girdi", o.Host.LogLines);
    }

    [Fact(DisplayName = "level 29: straight up through the maze Zevko only meets walls")]
    public void Level29Maze()
    {
        using var o = new OyunTest(dil: 1, bolum: 29);
        var zevko = o.Nesne("zevko").Transform;
        o.BasiliTut("yukariButton", 4f);
        // Four seconds of climbing would carry Zevko far beyond 60 if no wall stopped him.
        Assert.InRange(zevko.LocalPosition.Y, -300, 60);
        // A second way in, to the left, up and then right, is also a dead end: he may get as high
        // as 250 but does not reach Nuvra.
        o.BasiliTut("solButton", 3f);
        o.BasiliTut("yukariButton", 3f);
        o.BasiliTut("sagButton", 4f);
        Assert.InRange(zevko.LocalPosition.Y, -300, 250);
        Assert.False(o.KutlamaAcik);
    }
}
