/*
 * Plays level 65, where a shake must come before the typed count, and level 66, where two ends
 * must be touched together. The level 65 tests submit answers through Yaz and change one condition
 * at a time: no shake, wrong text, or a shake under the open hint box. The level 66 tests number
 * their fingers, so one can stay down while another lands, and call Step between touches so that
 * the level can react to each. The script flags show the state between inputs, and the Bekle calls
 * wait for the final result.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 65 and 66 played through the whole game: shaking, typing and two fingers at once.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum65_66Walkthrough
{
    /// <summary>
    /// Types and submits in one go, so each call counts as an answer, even with the empty text of
    /// the last row in Level65Wrong.
    /// </summary>
    private static void Yaz(OyunTest o, string yazi)
    {
        o.Yaz("infi", yazi);
        o.Bas("okButton");
    }

    [Theory(DisplayName = "level 65: a shake drops three apples to the grass, then 7 is right")]
    [InlineData(1, "Tamam")] [InlineData(2, "Ok")]
    public void Level65(int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: 65);
        var s = o.Betik<bolum65>();
        Assert.Equal(4f, s.shakeDetectionThreshold);
        Assert.Equal(etiket, s.okText!.Value);
        Assert.False(s.elma1!.GameObject.ActiveSelf);
        o.Host.Shake();
        o.Host.Advance(bolum65.DusmeSuresi + 0.1f);
        Assert.True(s.elmalarDustuMu);
        foreach (var elma in new[] { s.elma1, s.elma2!, s.elma3! })
        {
            Assert.True(elma.GameObject.ActiveInHierarchy);
            // The last argument is a tolerance: each apple must rest between -264 and -262, which
            // holds only once the fall is over, hence the wait beyond DusmeSuresi.
            Assert.Equal(-263, elma.GameObject.RectTransform!.AnchoredPosition.Y, 1);   // on the grass
        }
        Yaz(o, "7");
        o.BekleKutlama();
        Assert.Empty(o.EksikSpriteler());
    }

    [Theory(DisplayName = "level 65: wrong counts, or 7 before the shake, restart the level")]
    [InlineData(false, "7")] [InlineData(true, "4")] [InlineData(true, "07")] [InlineData(true, " 7")] [InlineData(true, "")]
    public void Level65Wrong(bool salla, string yazi)
    {
        using var o = new OyunTest(dil: 1, bolum: 65);
        var ilk = o.Bolum;
        if (salla) o.Host.Shake();
        // "07" and " 7" must fail although both would parse as 7: the answer is the exact text
        // "7".
        Yaz(o, yazi);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        // The rebuilt level must start with its apples up again, also in the rows where the shake
        // had already dropped them.
        Assert.False(o.Betik<bolum65>().elmalarDustuMu);
    }

    [Fact(DisplayName = "level 65: a shake while the hint box is open drops nothing")]
    public void Level65HintBox()
    {
        using var o = new OyunTest(dil: 2, bolum: 65);
        var s = o.Betik<bolum65>();
        o.Arac(2);   // the hint box
        o.Host.Shake();
        o.Host.Click("ipucuKutusuKapatButton");
        // Time passes after the box is closed, to show that the ignored shake is not kept and
        // played later.
        o.Host.Advance(0.5f);
        Assert.False(s.elmalarDustuMu);
        Assert.False(s.elma1!.GameObject.ActiveSelf);
        o.Host.Shake();
        // True without any Advance, so the flag marks the start of the fall and not its end.
        Assert.True(s.elmalarDustuMu);
        Yaz(o, "7");
        o.BekleKutlama();
    }

    [Theory(DisplayName = "level 66: one finger on each bare end lights the bulb")]
    [InlineData(1)] [InlineData(2)]
    public void Level66(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 66);
        var s = o.Betik<bolum66>();
        Assert.Same(s, bolum66.instance);
        o.Host.TouchDown(1, o.Nokta("solUc"));
        o.Host.Step(2);
        Assert.True(s.solTiklandi);
        Assert.False(o.KutlamaAcik);
        // The first finger is still down here; both are lifted only after the bulb's sprite has
        // been checked.
        o.Host.TouchDown(2, o.Nokta("sagUc"));
        o.Host.Step();
        Assert.Same(s.acik, s.isik!.Sprite);
        o.Host.TouchUp(1); o.Host.TouchUp(2);
        o.BekleKutlama();
        Assert.Empty(o.EksikSpriteler());
    }

    [Fact(DisplayName = "level 66: one end at a time, by finger or mouse, never lights the bulb")]
    public void Level66OneEnd()
    {
        using var o = new OyunTest(dil: 1, bolum: 66);
        var s = o.Betik<bolum66>();
        // Both ends are tried in both orders, left then right and right then left, first by finger
        // and then by mouse. A mark left over from one end would light the bulb at the next.
        foreach (var uc in new[] { "solUc", "sagUc", "solUc" })
        {
            o.Host.TouchDown(1, o.Nokta(uc));
            o.Host.Step(3);
            o.Host.TouchUp(1);
            o.Host.Step(2);
            o.Bas(uc);
        }
        o.Host.Advance(1);
        Assert.False(s.solTiklandi || s.sagTiklandi);
        Assert.False(o.KutlamaAcik);
        Assert.False(o.CarpiGorunuyor);
        // a finger lifted away from its end leaves that end marked, so the other end then closes the circuit
        o.Host.TouchDown(1, o.Nokta("solUc"));
        o.Host.Step();
        // The finger slides onto the bulb before it is lifted. Lifting it on the end itself, as in
        // the loop above, clears the mark.
        o.Host.TouchMove(1, o.Nokta("isik"));
        o.Host.Step();
        o.Host.TouchUp(1);
        o.Host.Step();
        Assert.True(s.solTiklandi);
        o.Host.TouchDown(2, o.Nokta("sagUc"));
        o.Host.Step();
        o.Host.TouchUp(2);
        o.BekleKutlama();
    }
}
