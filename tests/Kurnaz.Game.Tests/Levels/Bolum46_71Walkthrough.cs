/*
 * Each test opens the game at one level through OyunTest, finds scene objects by name and sends
 * pointer or touch input through o.Host. It then waits for one of two outcomes: the celebration,
 * or the wrong answer followed by a restart. After a win, sonKalinanBolum must be the next level.
 * After a mistake, the level number must be unchanged and o.Bolum must be a new object, so
 * wrong-answer tests store the first level before sending input.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 46–48, 61 and 71 played through the whole game the way a player would.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum46_71Walkthrough
{
    private static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    /// <summary>
    /// Both screen points are worked out before the drag begins, so a target that moves during the
    /// drag is not followed.
    /// </summary>
    private static void Ust(OyunTest o, string suruklenen, string hedef) =>
        o.Host.Drag(o.Host.ScreenPointOf(Nesne(o, suruklenen)), o.Host.ScreenPointOf(Nesne(o, hedef)), 12);

    [Theory(DisplayName = "level 46: the red rider dragged onto the blue one takes the fast bike and wins")]
    [InlineData(1)] [InlineData(2)]
    public void Level46Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 46);
        Ust(o, "kirmizi", "mavi");
        o.Host.Click(Nesne(o, "baslatButton"));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(47, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 46: racing with the red rider still on the slow bike is wrong and restarts the level")]
    public void Level46Wrong()
    {
        using var o = new OyunTest(dil: 2, bolum: 46);
        var ilk = o.Bolum;
        o.Host.Click(Nesne(o, "baslatButton"));
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(46, o.BolumNo);
        // The script is looked up after the restart, so the flag belongs to the new level. A true
        // value here would mean that the started state leaked through the restart.
        Assert.False(o.Betik<bolum46_bitisCizgisi>().birKereBasladiMi);
        Assert.Equal(46, o.Kontrol.sonKalinanBolum);
    }

    [Theory(DisplayName = "level 48: the bone dragged over the gap to the dog solves after the happy hops")]
    [InlineData(1)] [InlineData(2)]
    public void Level48Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 48);
        Ust(o, "kemik", "kopek");
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(49, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 48: walking the dog into the gap is wrong and restarts the level")]
    public void Level48Wrong()
    {
        using var o = new OyunTest(dil: 1, bolum: 48);
        var ilk = o.Bolum;
        // The button is held, not clicked: no PointerUp follows, so the press lasts through the
        // three seconds and the wait for the restart.
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "sagBut")));
        o.Host.Advance(3f);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(48, o.BolumNo);
        Assert.Equal(48, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>Drags the question sentence to a point of the level (canvas units from its centre).</summary>
    private static void SoruyuTasi(OyunTest o, Vector2 hedef) =>
        o.Host.Drag(o.Host.ScreenPointOf(Nesne(o, "bolumSorusuText")), o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, hedef), 12);

    [Theory(DisplayName = "level 61: the question sentence dragged into the gap becomes the bridge the dog walks over")]
    [InlineData(1)] [InlineData(2)]
    public void Level61Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 61);
        // The sentence has to be in place before the walk starts, because the dog meets the gap
        // while the button is held.
        SoruyuTasi(o, new Vector2(40, -300));
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "sagBut")));
        o.Host.Advance(4f);
        // Unlike in the wrong-answer test, the press ends before the wait, so the celebration
        // comes with no finger on the button.
        o.Host.PointerUp();
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(62, o.Kontrol.sonKalinanBolum);
    }

    /// <summary>
    /// The x position stays at 40 and only the depth varies. The shallowest case here is -285,
    /// while Level61Wrong lets go at -240 and fails, so the highest working position lies between
    /// those two.
    /// </summary>
    [Theory(DisplayName = "level 61: the sentence let go at any depth where it holds leads the dog across")]
    [InlineData(-285)] [InlineData(-300)] [InlineData(-340)] [InlineData(-450)] [InlineData(-620)]
    public void Level61AnyDepth(float y)
    {
        using var o = new OyunTest(dil: 1, bolum: 61);
        SoruyuTasi(o, new Vector2(40, y));
        // A collider that is not a trigger is solid and can carry the dog. Checking it before the
        // walk separates a badly placed sentence from a dog that fails to cross.
        Assert.False(Nesne(o, "bolumSorusuText").GetComponent<BoxCollider2D>()!.IsTrigger);
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "sagBut")));
        o.Host.Advance(4f);
        o.Host.PointerUp();
        o.BekleKutlama();
        Assert.Equal(62, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 61: a sentence left too high is no bridge, and the dog falls into the gap")]
    public void Level61Wrong()
    {
        using var o = new OyunTest(dil: 2, bolum: 61);
        var ilk = o.Bolum;
        // At -240 the sentence is 45 units above the highest depth that Level61AnyDepth accepts.
        SoruyuTasi(o, new Vector2(40, -240));
        o.Host.PointerDown(o.Host.ScreenPointOf(Nesne(o, "sagBut")));
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(61, o.BolumNo);
    }

    /// <summary>Two fingers spread apart over the middle of the screen.</summary>
    internal static void Ac(HeadlessHost h, Vector2 orta, float bas, float son, int adim = 8)
    {
        // The fingers start at bas on either side of orta, so the gap between them is twice bas.
        h.TouchDown(0, orta - new Vector2(bas, 0));
        h.TouchDown(1, orta + new Vector2(bas, 0));
        // A frame with both fingers down and still comes first, so the spread is measured from the
        // starting gap.
        h.Step();
        for (int i = 1; i <= adim; i++)
        {
            // The half gap grows in equal parts and ends exactly at son. For bas 40, son 400 and 8
            // steps it goes 85, 130 and so on up to 400, so the full gap grows from 80 to 800. An
            // adim of zero would skip the loop and spread nothing.
            float d = bas + (son - bas) * i / adim;
            h.TouchMove(0, orta - new Vector2(d, 0));
            h.TouchMove(1, orta + new Vector2(d, 0));
            h.Step();
        }
        // Both fingers lift before the next step, so no frame is left with a single finger down.
        h.TouchUp(0);
        h.TouchUp(1);
        h.Step();
    }

    [Theory(DisplayName = "level 71: the dog spread bigger with two fingers jumps the gap to the bone")]
    [InlineData(1)] [InlineData(2)]
    public void Level71Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 71);
        // The spread must come before the jump: Level71Wrong presses the same button at the dog's
        // own size and falls short.
        Ac(o.Host, o.Host.ScreenPointOf(Nesne(o, "kopek")), 40, 400);
        o.Host.Step(5);
        o.Host.Click(Nesne(o, "jumpButton"));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(72, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 71: the dog at its own size jumps short, falls into the gap and the level restarts")]
    public void Level71Wrong()
    {
        using var o = new OyunTest(dil: 1, bolum: 71);
        var ilk = o.Bolum;
        o.Host.Click(Nesne(o, "jumpButton"));
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(71, o.BolumNo);
    }

    /// <summary>
    /// The order matters. The level 47 tests drag the first note and slice the rest by position, so
    /// para5 must stay first and para500 last.
    /// </summary>
    internal static readonly string[] Paralar = { "para5", "para10", "para20", "para50", "para100", "para200", "para500" };

    [Theory(DisplayName = "level 47: every banknote dragged into one stack, then the stack tapped, takes it all")]
    [InlineData(1)] [InlineData(2)]
    public void Level47Solved(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 47);
        // Ust looks up para5 again for every drag, so each one starts where the previous drag left
        // the stack. The slice holds six notes, which makes a stack of seven with para5.
        foreach (var para in Paralar[1..]) Ust(o, "para5", para);   // the held note gathers the rest
        o.Host.Click(Nesne(o, "para5"));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(48, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 47: tapping the biggest note, or a stack of six, is wrong and restarts the level")]
    public void Level47Wrong()
    {
        using var o = new OyunTest(dil: 1, bolum: 47);
        var ilk = o.Bolum;
        o.Host.Click(Nesne(o, "para500"));
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        // The restart has laid the notes out afresh, so the second mistake starts from separate
        // notes. The slice drops both ends and leaves para10 to para200: five notes, six with
        // para5, and only para500 missing.
        foreach (var para in Paralar[1..^1]) Ust(o, "para5", para);
        o.Host.Click(Nesne(o, "para5"));
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(47, o.BolumNo);
        Assert.Equal(47, o.Kontrol.sonKalinanBolum);
    }
}
