/*
 * Plays levels 85 to 91 through OyunTest, with a class for the arrow counters (86, 88, 89), one
 * for dragging (85, 91) and one each for levels 90 and 87. Small helpers turn a short description,
 * such as a string of arrows or two finger gaps, into input. The tests then wait for the
 * celebration or for the wrong mark and restart, and read the level script's fields through Betik.
 * A restart replaces the level, so a script fetched earlier still belongs to the old one and must
 * be fetched again to see the new state.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 85–91 played through the whole game by pointer presses.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum85_91Walkthrough
{
    /// <summary>
    /// Looks the label up by name at each call, so after a restart it reads the new level's
    /// counter.
    /// </summary>
    private static string Sayac(OyunTest o) => o.Nesne("sayacText").GetComponent<Text>()!.Value;

    /// <summary>Presses the arrows as the string says (r right, l left), then OK.</summary>
    private static void Bas(OyunTest o, string oklar)
    {
        // Any character but r presses the left arrow, a space too, which is why callers strip the
        // spaces first.
        foreach (char c in oklar) o.Bas(c == 'r' ? "sagOk" : "solOk");
        o.Bas("okButton");
    }

    /// <summary>
    /// The detours must end on the right count. For 86, "rrl l" goes 1, 2, 1, 0. For 88, "lrrrrl"
    /// stays at 0, climbs to 4 and ends on 3; were the first press to give -1, it would end on 2
    /// and be wrong.
    /// </summary>
    [Theory(DisplayName = "level 86, level 88, level 89: the counter set by the arrows and confirmed solves in both languages")]
    [InlineData(86, "", 1)] [InlineData(86, "", 2)] [InlineData(86, "rrl l", 1)]
    [InlineData(88, "rrr", 1)] [InlineData(88, "rrr", 2)] [InlineData(88, "lrrrrl", 1)]
    [InlineData(89, "rrrrrrr", 1)] [InlineData(89, "rrrrrrr", 2)]
    public void CounterSolved(int bolum, string oklar, int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: bolum);
        Bas(o, oklar.Replace(" ", "", StringComparison.Ordinal));
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    /// <summary>
    /// The counts lie close to the right ones: 5 and 1 for level 86 (right at 0), 2 and 4 for level
    /// 88 (right at 3), 6 and 0 for level 89 (right at 7).
    /// </summary>
    [Theory(DisplayName = "level 86, level 88, level 89: a wrong count shows the cross and restarts the level")]
    [InlineData(86, "rrrrr")] [InlineData(86, "rl r")]
    [InlineData(88, "rr")] [InlineData(88, "rrrr")]
    [InlineData(89, "rrrrrr")] [InlineData(89, "")]
    public void CounterWrong(int bolum, string oklar)
    {
        using var o = new OyunTest(dil: 1, bolum: bolum);
        var ilk = o.Bolum;
        Bas(o, oklar.Replace(" ", "", StringComparison.Ordinal));
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        // The restart must bring back the same level with its counter at 0, not carry the wrong
        // count over.
        Assert.Equal("0", Sayac(o));
        Assert.Equal(bolum, o.BolumNo);
    }

    [Fact(DisplayName = "level 88: the left arrow never takes the counter below 0")]
    public void LeftArrowStopsAtZero()
    {
        using var o = new OyunTest(dil: 1, bolum: 88);
        o.Bas("solOk");
        o.Bas("solOk");
        Assert.Equal("0", Sayac(o));
        // The label and the script's number are checked separately, since a correct label could
        // hide a negative count.
        Assert.Equal(0, o.Betik<bolum88>().sayac);
        // Goes 1, 0, 0: the stop at zero must also hold on the way down, not just on an untouched
        // counter.
        o.Bas("sagOk");
        o.Bas("solOk");
        o.Bas("solOk");
        Assert.Equal("0", Sayac(o));
    }

    [Fact(DisplayName = "level 89: seven hides the counter, shows the three generations and solves one second after OK")]
    public void SevenShowsTheAnswerPicture()
    {
        using var o = new OyunTest(dil: 1, bolum: 89);
        var b = o.Betik<bolum89>();
        Assert.False(b.cevapGO!.ActiveInHierarchy);
        Bas(o, "rrrrrrr");
        // At 0.6 s the answer picture has already replaced the counter, but the level is not yet
        // solved. Another 0.3 s makes 0.9 s, still short of the one second, so the saved level
        // must still be 89.
        o.Host.Advance(0.6f);
        foreach (var g in new[] { b.ekranBaba, b.ekranCocuk1, b.ekranCocuk2, b.sagOk, b.solOk, b.okBttn, b.sayacText!.GameObject })
            Assert.False(g!.ActiveInHierarchy);
        Assert.True(b.cevapGO.ActiveInHierarchy);
        Assert.False(o.KutlamaAcik);
        o.Host.Advance(0.3f);
        Assert.Equal(89, o.Kontrol.sonKalinanBolum);
        o.BekleKutlama();
        // By the time of the celebration the picture must have reached its full scale of 1.
        Assert.Equal(Vector3.One, b.cevapGO.Transform.LocalScale);
        Assert.Equal(90, o.Kontrol.sonKalinanBolum);
    }
}

/// <summary>Levels 85 and 91 played through the whole game by dragging.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum85_91SurukleWalkthrough
{
    private static void Tasi(OyunTest o, string ad, string hedef) => o.UstuneBirak(ad, hedef);

    [Theory(DisplayName = "level 85: the balloon brought to the woman makes her lighter and solves")]
    [InlineData(1)] [InlineData(2)]
    public void BalloonSolves(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 85);
        // The reference is taken before the drag, so the checks below look at the very object that
        // was dropped.
        var balon = o.Nesne("balon");
        Tasi(o, "balon", "kadin");
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        // Exact equality with the level's constant: the balloon is put in a fixed place, wherever
        // on the woman it was let go. With its tutSurukle component gone it can no longer be
        // dragged by it.
        Assert.Equal(bolum85_kadin.BalonYeri, balon.Transform.LocalPosition);
        Assert.Null(balon.GetComponent<tutSurukle>());
        Assert.Equal(bolum85_kadin.HafifOkuma, o.Nesne("okuma").GetComponent<Text>()!.Value);
        Assert.Equal(86, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    /// <summary>Drags the 120 card by an offset in its own parent's units.</summary>
    private static void Kaydir(OyunTest o, Vector2 yerel)
    {
        o.SurukleYerel("yuzYirmi", yerel);
        // The steps give the level's script time to notice the card's new place before anything is
        // checked.
        o.Host.Step(2);
    }

    [Theory(DisplayName = "level 91: pulling the 120 away shows 90 and wins in both languages")]
    [InlineData(1)] [InlineData(2)]
    public void PullingTheCardWins(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 91);
        var b = o.Betik<bolum91>();
        Assert.False(b.doksan!.ActiveInHierarchy);
        // 320 units is far beyond the 70 that the card may move and still count as in place.
        Kaydir(o, new Vector2(0, -320));
        o.BekleKutlama();
        Assert.True(b.doksan.ActiveInHierarchy);
        Assert.Null(o.Ara("yuzYirmi"));
        Assert.Empty(o.EksikSpriteler());
    }

    /// <summary>
    /// The distances are 60, 50 and, for 40 and -40 together, about 56.6, so all the rows stay
    /// below 70.
    /// </summary>
    [Theory(DisplayName = "level 91: a nudge of up to 70 units leaves the 120 in place")]
    [InlineData(0, 60)] [InlineData(-50, 0)] [InlineData(40, -40)]
    public void SmallNudgeDoesNothing(float dx, float dy)
    {
        using var o = new OyunTest(dil: 1, bolum: 91);
        var b = o.Betik<bolum91>();
        Kaydir(o, new Vector2(dx, dy));
        // A full second passes so that a win arriving late would be caught.
        o.Host.Advance(1f);
        Assert.False(o.KutlamaAcik);
        Assert.False(b.doksan!.ActiveInHierarchy);
        Assert.NotNull(o.Ara("yuzYirmi"));
    }

    /// <summary>
    /// Exactly 70 must not win and 70.5 must, so the level's comparison is strictly greater than
    /// 70.
    /// </summary>
    [Theory(DisplayName = "level 91: exactly 70 units away is still in place, a little more wins")]
    [InlineData(70f, false)] [InlineData(70.5f, true)]
    public void SeventyUnitsIsTheLimit(float uzaklik, bool kazanir)
    {
        using var o = new OyunTest(dil: 1, bolum: 91);
        var b = o.Betik<bolum91>();
        // The card is moved without a pointer, which gives an exact distance and shows that the
        // level reacts to the card's position and not to the end of a drag. The offset starts from
        // the place the script itself recorded.
        b.yuzYirmi!.Transform.LocalPosition = b.yuzYirmiILkPos + new Vector3(0, uzaklik, 0);
        o.Host.Step(2);
        Assert.Equal(kazanir, b.doksan!.ActiveInHierarchy);
        // The card can be found exactly when the level was not won.
        Assert.Equal(!kazanir, o.Ara("yuzYirmi") is not null);
    }
}

/// <summary>Level 90 played through the whole game: digit tiles and the question's dot dragged into place.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum90Walkthrough
{
    private static void Tasi(OyunTest o, string ad, string hedef) => o.UstuneBirak(ad, hedef);

    [Theory(DisplayName = "level 90: the dot in front of 2, 3 and 5 is the smallest number in both languages")]
    [InlineData(1)] [InlineData(2)]
    public void DotAndDigitsSolve(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 90);
        Assert.Null(o.Ara(dil == 1 ? "enNokta" : "trNokta"));
        // Plays row 90 of the solution table, so a change to that row changes this test as well.
        Cozumler.Coz(90, dil).Oyna(o);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        Assert.Equal(91, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    [Fact(DisplayName = "level 90: a tile dropped on a taken box or on nothing goes back to where its press began")]
    public void TakenBoxSendsTheTileBack()
    {
        using var o = new OyunTest(dil: 1, bolum: 90);
        var b = o.Betik<bolum90>();
        Tasi(o, "rakam2", "kutu1");
        var yedi = o.Nesne("rakam7");
        // Read before the first press on this tile. Both failed drops must return it here: first
        // on the box already holding 2, then on the OK button, which is no box.
        var yer = yedi.Transform.LocalPosition;
        Tasi(o, "rakam7", "kutu1");
        Assert.Equal(yer, yedi.Transform.LocalPosition);
        // ilkKutu holds the digit lying in the first box, so it must still be 2 after the refused
        // 7. In an empty level it is 0.
        Assert.Equal(2, b.ilkKutu);
        Tasi(o, "rakam7", "okBut");
        Assert.Equal(yer, yedi.Transform.LocalPosition);
        Assert.False(b.ikiDoluMu || b.ucDoluMu);
    }

    [Fact(DisplayName = "level 90: the clear button starts the level over with empty boxes")]
    public void ClearStartsOver()
    {
        using var o = new OyunTest(dil: 1, bolum: 90);
        var ilk = o.Bolum;
        Tasi(o, "rakam5", "kutu1");
        Assert.True(o.Betik<bolum90>().birDoluMu);
        o.Bas("temizleBut");
        // Gives the new level a few steps to take the old one's place before it is compared.
        o.Host.Step(3);
        Assert.NotSame(ilk, o.Bolum);
        // Fetched again because the earlier script belongs to the level that was cleared away.
        var b = o.Betik<bolum90>();
        Assert.False(b.birDoluMu);
        Assert.Equal(0, b.ilkKutu);
        Cozumler.Coz(90, 1).Oyna(o);
        o.BekleKutlama();
    }
}

/// <summary>Level 87 played through the whole game: a pinch to grow the ball, then one roll.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum87Walkthrough
{
    /// <summary>Two fingers in the middle of the screen, from one gap to another.</summary>
    private static void Kistir(OyunTest o, float bas, float son) => o.Host.IkiParmak(o.Nokta("pist"), bas, son, 10);

    [Theory(DisplayName = "level 87: spreading two fingers grows the ball and one roll fells all eight pins")]
    [InlineData(1)] [InlineData(2)]
    public void BigBallStrikes(int dil)
    {
        using var o = new OyunTest(dil: dil, bolum: 87);
        // The gap grows from 40 to 400, which is enough to reach the upper limit of 1.85 before
        // the roll.
        Kistir(o, 40, 400);
        Assert.Equal(1.85f, o.Betik<bolum87>().top!.Transform.LocalScale.X, 3);
        o.Bas("top");
        o.BekleKutlama();
        Assert.Equal(8, o.Betik<bolum87>().kacTaneDevrildi);
        Assert.Empty(o.EksikSpriteler());
    }

    /// <summary>
    /// The script is fetched before the roll and read after the restart, so the count at the end is
    /// that of the finished roll and not the new level's. From 1 to 7 means that some pins fell but
    /// at least one of the eight stood.
    /// </summary>
    [Fact(DisplayName = "level 87: the ball as it is leaves pins standing, the roll is wrong, and a second press does nothing")]
    public void SmallBallMisses()
    {
        using var o = new OyunTest(dil: 1, bolum: 87);
        var b = o.Betik<bolum87>();
        o.Bas("top");
        // The ball needs a few steps to get moving; its height then serves as the mark that the
        // second press must not throw it back behind.
        o.Host.Step(3);
        var y = b.top!.Transform.LocalPosition.Y;
        o.Bas("top");
        Assert.False(b.topaTiklanabilirMi);
        Assert.True(b.top.Transform.LocalPosition.Y > y);
        o.BekleYanlisVeYenidenBasla();
        Assert.InRange(b.kacTaneDevrildi, 1, 7);
    }

    /// <summary>
    /// The first row would grow past the limit and stops at 1.85; the second shrinks and stops at
    /// 1. The third widens the gap by 10 and gives 1.25, inside the limits. The scale does not
    /// simply follow the ratio of the gaps, which would be 110 / 100 = 1.1.
    /// </summary>
    [Theory(DisplayName = "level 87: the pinch keeps the ball between scale 1 and 1.85")]
    [InlineData(40f, 2000f, 1.85f)] [InlineData(400f, 20f, 1f)] [InlineData(100f, 110f, 1.25f)]
    public void PinchIsClamped(float bas, float son, float beklenen)
    {
        using var o = new OyunTest(dil: 1, bolum: 87);
        Kistir(o, bas, son);
        Assert.Equal(beklenen, o.Betik<bolum87>().top!.Transform.LocalScale.X, 2);
    }
}
