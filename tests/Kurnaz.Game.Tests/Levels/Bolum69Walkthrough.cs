/*
 * Plays level 69, in which viruses fly at a globe until a countdown ends, and checks it with and
 * without the shield gained by dropping the word on the globe. The shield flag on bolum69_dunya
 * and Time.TimeScale are static, so they do not belong to one level object; the tests therefore
 * check them again after a restart. StepUntil runs the game to an event within a time limit, and
 * any script or globe used after a restart is fetched anew from OyunTest.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Level 69 played through the whole game: the question's missing word dragged onto the globe.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum69Walkthrough
{
    /// <summary>
    /// The target is a screen point, so callers convert first, with ScreenPointOf for an object or
    /// ScreenPointOfCanvas for canvas units.
    /// </summary>
    private static void Surukle(OyunTest o, string kelime, Vector2 hedef) => o.SurukleEkrana(o.Nesne(kelime), hedef);

    [Theory(DisplayName = "level 69: the missing word dragged onto the globe shields it until the countdown ends")]
    [InlineData(1, "trKoru", "enKoru")] [InlineData(2, "enKoru", "trKoru")]
    public void Level69(int dil, string kelime, string diger)
    {
        using var o = new OyunTest(dil: dil, bolum: 69);
        var s = o.Betik<bolum69>();
        Assert.Same(s, bolum69.instance);
        // A lost game sets this static value to 0, so the level must be seen to start with the
        // clock running.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("49", s.geriSayimText!.Value);
        Assert.Null(o.Ara(diger));
        float baslangic = Time.GameTime;
        // Read before the drag, because the word can no longer be found once it has given its
        // shield.
        var kalkanli = o.Nesne(kelime).GetComponent<bolum69_koruButton>()!.kalkanliDunya;
        Surukle(o, kelime, o.Host.ScreenPointOf(s.dunya!));
        Assert.True(bolum69_dunya.kalkanVarMi);
        Assert.Same(kalkanli, s.dunya!.GetComponent<Image>()!.Sprite);
        Assert.Null(o.Ara(kelime));

        // the viruses keep coming and are all turned back; it ends when the counter reads 0
        o.Host.StepUntil(() => s.bolumBittiMi, 52, "the end of the countdown");
        Assert.InRange(Time.GameTime - baslangic, 48.5f, 50f);
        Assert.Equal("0", s.geriSayimText.Value);
        // Level69Lost shows waves of 2 and then 3. If they go on growing by one, 13 waves already
        // make 104.
        Assert.True(s.koronalar.Count > 100);
        Assert.False(o.CarpiGorunuyor);
        o.BekleKutlama();
        o.Host.Step();
        // The list still holds its entries, but each compares equal to null, as destroyed Unity
        // objects do.
        Assert.All(s.koronalar, k => Assert.True(k == null));
        Assert.Empty(o.EksikSpriteler());
    }

    [Fact(DisplayName = "level 69: waves of 2, 3, … about a second apart, and a bare globe is lost")]
    public void Level69Lost()
    {
        using var o = new OyunTest(dil: 1, bolum: 69);
        var s = o.Betik<bolum69>();
        float baslangic = Time.GameTime;
        o.Host.StepUntil(() => s.koronalar.Count > 0, 2, "the first wave");
        Assert.Equal(2, s.koronalar.Count);
        Assert.InRange(Time.GameTime - baslangic, 1f, 1.1f);
        Assert.All(s.koronalar, k => Assert.Equal("GameController", k.Tag));
        o.Host.StepUntil(() => s.koronalar.Count > 2, 1.2f, "the second wave");
        // The total after two waves, 2 + 3.
        Assert.Equal(5, s.koronalar.Count);
        o.Host.StepUntil(() => o.CarpiGorunuyor, 6, "a virus reaching the globe");
        // Losing stops the game clock; the check after the restart proves that it runs again.
        Assert.Equal(0f, Time.TimeScale);
        var ilk = o.Bolum;
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(bolum69_dunya.kalkanVarMi);
    }

    [Theory(DisplayName = "level 69: a shield gained, then a restart: the new globe is bare and a virus is the wrong answer")]
    [InlineData(1, "trKoru")] [InlineData(2, "enKoru")]
    public void Level69ShieldGoneAfterRestart(int dil, string kelime)
    {
        using var o = new OyunTest(dil: dil, bolum: 69);
        // The bare sprite is taken before the shield replaces it, to compare with the new globe
        // below.
        var ciplak = o.Betik<bolum69>().dunya!.GetComponent<Image>()!.Sprite;
        Surukle(o, kelime, o.Host.ScreenPointOf(o.Betik<bolum69>().dunya!));
        Assert.True(bolum69_dunya.kalkanVarMi);
        var ilk = o.Bolum;
        // This tool restarts the level, as the NotSame check confirms two steps later.
        o.Arac(6);
        o.Host.Step(2);
        Assert.NotSame(ilk, o.Bolum);
        var s = o.Betik<bolum69>();
        Assert.Same(ciplak, s.dunya!.GetComponent<Image>()!.Sprite);
        Assert.NotNull(o.Ara(kelime));
        // The real proof that the shield is gone: a flag left set from the previous globe would
        // turn the virus back and this wait would run out.
        o.Host.StepUntil(() => o.CarpiGorunuyor, 6, "a virus reaching the bare globe");
        o.BekleYanlisVeYenidenBasla();
        Assert.Equal(69, o.Kontrol.sonKalinanBolum);
    }

    [Fact(DisplayName = "level 69: the word let go beside the globe gives no shield")]
    public void Level69ReleasedShort()
    {
        using var o = new OyunTest(dil: 2, bolum: 69);
        var s = o.Betik<bolum69>();
        Surukle(o, "enKoru", o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(0, 300)));
        Assert.False(bolum69_dunya.kalkanVarMi);
        // A missed drop does not use up the word.
        Assert.NotNull(o.Ara("enKoru"));
        o.Host.StepUntil(() => o.CarpiGorunuyor, 6, "a virus reaching the bare globe");
        o.BekleYanlisVeYenidenBasla();
        // the fresh level still has its word, and the shield still works
        Surukle(o, "enKoru", o.Host.ScreenPointOf(o.Betik<bolum69>().dunya!));
        Assert.True(bolum69_dunya.kalkanVarMi);
    }
}
