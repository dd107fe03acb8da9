namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 81–84 played the way a player would: dragging the food word and the bag, typing the boiling time, swapping the question's numbers.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum81_84Walkthrough
{
    /// <summary>
    /// Language 1 gives the Turkish object and any other value the English one. Level81Solved also
    /// checks that the other language's word is absent from the level.
    /// </summary>
    private static string Kelime(int dil) => dil == 1 ? "trBut" : "enBut";

    /// <summary>Waits a little and checks that nothing was judged.</summary>
    private static void HicbirSeyOlmadi(OyunTest o)
    {
        // A verdict may come a little after the input, so half a second must pass first; checked
        // at once, the three asserts could pass too early.
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.Kontrol.yanlisYaptiMi);
        Assert.False(o.CarpiGorunuyor);
    }

    [Theory(DisplayName = "level 81: the food word dragged down from the question and tapped there solves it")]
    [InlineData(1)] [InlineData(2)]
    public void Level81Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 81);
        Assert.Null(o.Ara(dil == 1 ? "enBut" : "trBut"));
        var kelime = o.Nesne(Kelime(dil));
        var soru = o.Nesne("bolumSorusuText");
        // False before the drag and true after it: the pair proves that the drag itself took the
        // word below the question.
        Assert.False(o.Altinda(kelime, soru));
        o.SurukleYere(kelime, new Vector2(0, -270));
        Assert.True(o.Altinda(kelime, soru));   // out of the question, down by the plate
        // If the release counted as a tap, the celebration would open here, and the Click below
        // would prove nothing.
        HicbirSeyOlmadi(o);   // the drop itself is not a tap
        o.Host.Click(kelime);
        o.BekleKutlama();
        Assert.Equal(82, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 81: a press that moves the word more than 2 units is a drag, never judged; a tap after it is")]
    [InlineData(0f, 400f, 5f, 0f)]      // a small sideways nudge up in the question
    [InlineData(0f, 400f, 0f, 5f)]      // a small upward nudge
    [InlineData(0f, -270f, 4f, 4f)]     // a nudge down at the plate
    public void Level81SmallDragIsNotATap(float x, float y, float dx, float dy)
    {
        using var o = new OyunTest(dil: 1, bolum: 81);
        var kelime = o.Nesne("trBut");
        if (y < bolum81_tutSurukle.AltSinir) o.SurukleYere(kelime, new Vector2(x, y));
        var yer = kelime.Transform.LocalPosition;
        o.SurukleYere(kelime, new Vector2(yer.X + dx, yer.Y + dy));
        // the word was held and followed the finger by the nudge
        var sonra = kelime.Transform.LocalPosition;
        Assert.Equal(yer.X + dx, sonra.X, 0.5f);
        Assert.Equal(yer.Y + dy, sonra.Y, 0.5f);
        HicbirSeyOlmadi(o);
        // a tap where it now lies is judged: by the plate it solves the level, up in the question it is wrong
        o.Host.Click(kelime);
        if (sonra.Y < bolum81_tutSurukle.AltSinir) o.BekleKutlama();
        else o.BekleYanlisVeYenidenBasla();
    }

    [Theory(DisplayName = "level 83: only the exact text 3 solves it")]
    [InlineData(1)] [InlineData(2)]
    public void Level83Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 83);
        o.Bas("infi");
        o.Host.Type("3");
        o.Bas("okButton");
        o.BekleKutlama();
        Assert.Equal(84, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>
    /// The level compares raw text: spaces on either side are not trimmed, and "03" fails although
    /// it would parse as 3.
    /// </summary>
    [Theory(DisplayName = "level 83: a typed wrong answer restarts the level")]
    [InlineData("9")] [InlineData(" 3")] [InlineData("3 ")] [InlineData("03")] [InlineData("üç")]
    public void Level83Wrong(string yazi)
    {
        using var o = new OyunTest(dil: 1, bolum: 83);
        // Kept so that the end can show the restart built a new level object instead of resetting
        // the old one.
        var ilk = o.Bolum;
        o.Bas("infi");
        o.Host.Type(yazi);
        // Shows that the field kept the text as typed, spaces included, so the wrong verdict comes
        // from the level's comparison.
        Assert.Equal(yazi, o.Betik<bolum83>().infi!.Text);
        o.Bas("okButton");
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
    }

    [Fact(DisplayName = "level 83: OK on an empty field does nothing, and the level is still solvable")]
    public void Level83EmptyDoesNothing()
    {
        using var o = new OyunTest(dil: 2, bolum: 83);
        o.Bas("okButton");
        HicbirSeyOlmadi(o);
        Assert.Equal("Ok", o.Nesne("okButton").Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value);
        o.Bas("infi");
        o.Host.Type("3");
        o.Bas("okButton");
        o.BekleKutlama();
    }

    /// <summary>
    /// The rows cover both drag directions in both languages, with game time running at 1 and
    /// stopped at 0.
    /// </summary>
    [Theory(DisplayName = "level 84: dropping one number on the other swaps them and solves it 0.4 s later, game time stopped or not")]
    [InlineData(1, "tr2", "tr3", 1f)] [InlineData(1, "tr3", "tr2", 0f)]
    [InlineData(2, "en2", "en3", 1f)] [InlineData(2, "en3", "en2", 0f)]
    public void Level84Swap(int dil, string tutulan, string hedef, float zamanOlcegi)
    {
        using var o = new OyunTest(dil: dil, bolum: 84);
        var a = o.Nesne(tutulan);
        var b = o.Nesne(hedef);
        // Both home places are read before the press, because after the swap each number must
        // stand exactly on the other's.
        var evA = a.Transform.LocalPosition;
        var evB = b.Transform.LocalPosition;
        var bas = o.Host.ScreenPointOf(a);
        var son = o.Host.ScreenPointOf(b);
        // The drag is done by hand so that the time scale can change between the last move and the
        // release. At i = 12 the Lerp factor is exactly 1, so the pointer ends on the target.
        o.Host.PointerDown(bas);
        for (int i = 1; i <= 12; i++) o.Host.MovePointer(Vector2.Lerp(bas, son, i / 12f));
        // game time may stop while the number is held on the other one; the wait is in real time
        Time.TimeScale = zamanOlcegi;
        o.Host.PointerUp(son);
        Assert.Equal(evB, a.Transform.LocalPosition);
        Assert.Equal(evA, b.Transform.LocalPosition);
        // Half the wait must not be enough. With a scale of 0, a wait counted in game time would
        // never end, and StepUntil would run out after its limit of 1.
        o.Host.Advance(bolum84_sayi.BitisBekleme / 2);
        Assert.False(o.Kontrol.dogruYaptiMi);
        o.Host.StepUntil(() => o.Kontrol.dogruYaptiMi, 1, "the solved report");
        // TimeScale is static and does not belong to o, so the rows that stopped time set it
        // running again before the celebration.
        Time.TimeScale = 1;
        o.BekleKutlama();
        Assert.Equal(85, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 84: a number dropped where it touches nothing goes home, and nothing is judged")]
    [InlineData("tr2", 0f, -80f)] [InlineData("tr3", 300f, 200f)] [InlineData("tr2", -400f, 640f)]
    public void Level84DropOnNothingGoesHome(string ad, float x, float y)
    {
        using var o = new OyunTest(dil: 1, bolum: 84);
        var sayi = o.Nesne(ad);
        // The home place is taken before the drag and compared exactly, so a number left near its
        // home would fail too.
        var ev = sayi.Transform.LocalPosition;
        o.SurukleYere(sayi, new Vector2(x, y));
        Assert.Equal(ev, sayi.Transform.LocalPosition);
        HicbirSeyOlmadi(o);
        // still solvable afterwards
        o.SurukleUstune("tr2", "tr3");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 82: the bag dropped on the man sends him running with it, the woman after him")]
    [InlineData(1)] [InlineData(2)]
    public void Level82Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 82);
        var adam = o.Nesne("adam");
        var kadin = o.Nesne("kadin");
        // Taken before the drop: the woman's turn shows as a flipped sign of her X scale, checked
        // before the run is waited for.
        float kadinYon = kadin.Transform.LocalScale.X;
        o.SurukleUstune("canta", "adam");
        Assert.Equal(-kadinYon, kadin.Transform.LocalScale.X);
        o.BekleKutlama(4);
        // Compared to one decimal, so tiny leftovers of the stepped movement do not matter. The
        // woman ends 516 units behind the man.
        Assert.Equal(759, adam.Transform.LocalPosition.X, 1);
        Assert.Equal(243, kadin.Transform.LocalPosition.X, 1);
        Assert.Equal(83, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 82: the bag dropped anywhere but on the man stays there; on the woman is not wrong")]
    [InlineData(0f, -600f)] [InlineData(0f, 300f)] [InlineData(-260f, -200f)]
    public void Level82DropElsewhereStays(float x, float y)
    {
        using var o = new OyunTest(dil: 1, bolum: 82);
        var canta = o.Nesne("canta");
        var ilk = canta.Transform.LocalPosition;
        o.SurukleYere(canta, new Vector2(x, y));
        var yer = canta.Transform.LocalPosition;
        // it was carried: it lies where it was dropped, not where it started
        Assert.True(Vector3.Distance(ilk, yer) > 50, $"the bag stayed at {ilk}");
        HicbirSeyOlmadi(o);
        Assert.Equal(yer, canta.Transform.LocalPosition);
        // the man still takes it afterwards
        o.SurukleUstune("canta", "adam");
        o.BekleKutlama(4);
    }
}
