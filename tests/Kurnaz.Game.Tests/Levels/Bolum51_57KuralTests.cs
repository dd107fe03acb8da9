/*
 * KuralSahnesi opens a single level with a controller whose Bitti and Yanlis count the solved and
 * wrong reports. Nothing restarts after a mistake, so counts add up within a test and objects keep
 * their positions. Tests send input through the host or call a script method directly, then
 * compare the two counts. Several tests set oyunOynanabilirMi to false before the input, since
 * levels differ here: 54 and 56 obey it, while the actions tried in 51, 53, 55 and 57 work
 * regardless.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>The rules of levels 51 and 53–57 on their own, against a controller that only counts reports.</summary>
public class Bolum51_57KuralTests
{
    /// <summary>
    /// The columns are the keys pressed, the text on the display, and the expected solved and wrong
    /// counts. For 5C24 the 5 is typed and cleared, then 2 and 4 leave 24, which solves. An empty
    /// display counts as a wrong answer.
    /// </summary>
    [Theory(DisplayName = "level 51: what the keys type and what the confirm key makes of it")]
    [InlineData("987", "987", 0, 1)]
    [InlineData("24", "24", 1, 0)]
    [InlineData("", "", 0, 1)]
    [InlineData("24C", "", 0, 1)]      // cleared before confirming
    [InlineData("5C24", "24", 1, 0)]   // a slip cleared away
    [InlineData("240", "240", 0, 1)]
    public void Level51Keys(string basilan, string ekran, int bitti, int yanlis)
    {
        using var k = new KuralSahnesi(51);
        // C stands for the clear button and any other character for the key of that digit. An
        // empty string presses nothing.
        foreach (char c in basilan)
            k.Host.Click(k.Nesne(c == 'C' ? "silButton" : "tus" + c));
        Assert.Equal(ekran, k.Script<bolum51>().infi!.Value);
        k.Host.Click(k.Nesne("okButton"));
        Assert.Equal((bitti, yanlis), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
    }

    [Fact(DisplayName = "level 51: the keys still type while play is not allowed")]
    public void Level51NoGate()
    {
        using var k = new KuralSahnesi(51);
        k.Kontrol.oyunOynanabilirMi = false;
        k.Host.Click(k.Nesne("tus9"));
        Assert.Equal("9", k.Script<bolum51>().infi!.Value);
    }

    /// <summary>
    /// The visible band is not symmetrical: 530 is still visible but -530 is hidden. The right
    /// limit lies between 540, which is inside, and 541. A hidden dog is moved further out, to -700
    /// or 700.
    /// </summary>
    [Theory(DisplayName = "level 56: where the dog counts as hidden")]
    [InlineData(-520f, false, -520f)]
    [InlineData(540f, false, 540f)]
    [InlineData(-530f, true, -700f)]
    [InlineData(530f, false, 530f)]
    [InlineData(541f, true, 700f)]
    [InlineData(0f, false, 0f)]
    public void Level56Band(float x, bool gizli, float sonX)
    {
        using var k = new KuralSahnesi(56);
        var t = k.Script<bolum56>().kopek!.Transform;
        t.LocalPosition = t.LocalPosition with { X = x };
        var y = t.LocalPosition.Y;
        // Several frames run, yet one report is expected, so a dog that stays off screen must not
        // be reported again each frame.
        k.Host.Step(3);
        Assert.Equal(gizli ? 1 : 0, k.Kontrol.Bitti);
        Assert.Equal(sonX, t.LocalPosition.X);
        Assert.Equal(y, t.LocalPosition.Y);
    }

    [Fact(DisplayName = "level 56: off screen while play is not allowed, the dog stays put and nothing is reported")]
    public void Level56Gate()
    {
        using var k = new KuralSahnesi(56);
        k.Kontrol.oyunOynanabilirMi = false;
        var t = k.Script<bolum56>().kopek!.Transform;
        // At -600 the dog is beyond the left limit and would normally be reported, so only the
        // closed gate can explain a count of zero.
        t.LocalPosition = t.LocalPosition with { X = -600 };
        k.Host.Step(2);
        Assert.Equal((0, -600f), (k.Kontrol.Bitti, t.LocalPosition.X));
    }

    [Fact(DisplayName = "level 57: the hidden button solves on the first press, even while play is not allowed")]
    public void Level57Hidden()
    {
        using var k = new KuralSahnesi(57);
        k.Kontrol.oyunOynanabilirMi = false;
        k.Host.Click(k.Nesne("gizliButton"));
        Assert.Equal((1, 0), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
    }
}

public class Bolum55KuralTests
{
    [Fact(DisplayName = "level 55: the lamp switches on once and the level reports solved once")]
    public void Level55Once()
    {
        using var k = new KuralSahnesi(55);
        var b = k.Script<bolum55>();
        // The method is called directly, so the second call arrives at once, before the lamp has
        // finished going through its sequence.
        b.lambaKapatButton();
        b.lambaKapatButton();
        // The wait covers both delays and half a second more, so a second report would have had
        // time to arrive.
        k.Host.Advance(bolum55.SonmeSuresi + bolum55.BitisBekleme + 0.5f);
        Assert.True(b.lambayaBasildiMi);
        Assert.Equal((1, 0), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
    }

    [Fact(DisplayName = "level 55: the clock drags and is wrong on the girl even while play is not allowed")]
    public void Level55ClockNoGate()
    {
        using var k = new KuralSahnesi(55);
        k.Kontrol.oyunOynanabilirMi = false;
        k.Host.Drag(k.Ekran(new Vector2(360, -580)), k.Ekran(new Vector2(-150, -225)), 12);
        Assert.Equal(1, k.Kontrol.Yanlis);
        // Dragging must leave the clock at depth 0, so a position taken from the pointer must not
        // change its z.
        var saat = k.Bolum.GetComponentInChildren<bolum55_tutSurukle>()!;
        Assert.Equal(0, saat.Transform.Position.Z);
    }
}

public class Bolum54KuralTests
{
    /// <summary>
    /// Apples are numbered from 1 but the array starts at 0, so Yer(3) reads Yerler[2]. Zero is not
    /// a valid number.
    /// </summary>
    private static Vector2 Yer(int i) => bolum54.Yerler[i - 1];

    /// <summary>
    /// The offsets are canvas units. A shift of 1.5 on both axes is still a tap, and 3 on one axis
    /// is already a drag, so the limit lies in between. A tap on whole apple 3 counts as wrong,
    /// while a drag reports nothing.
    /// </summary>
    [Theory(DisplayName = "level 54: how far an apple moves between press and release decides tap or drag")]
    [InlineData(3, 0f, 0f, 0, 1)]      // a plain tap on a whole apple
    [InlineData(3, 1.5f, -1.5f, 0, 1)] // a shaky tap still counts
    [InlineData(3, 3f, 0f, 0, 0)]      // moved sideways: only a drag
    [InlineData(3, 0f, 3f, 0, 0)]      // moved up: only a drag
    [InlineData(3, 200f, 150f, 0, 0)]
    public void Level54TapOrDrag(int elma, float dx, float dy, int bitti, int yanlis)
    {
        using var k = new KuralSahnesi(54);
        var p = k.Ekran(Yer(elma));
        k.Host.PointerDown(p);
        var hedef = k.Ekran(Yer(elma) + new Vector2(dx, dy));
        k.Host.MovePointer(hedef);
        k.Host.PointerUp(hedef);
        Assert.Equal((bitti, yanlis), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
    }

    [Fact(DisplayName = "level 54: the cover apple tapped after it was moved is still wrong; the bitten one under it is right")]
    public void Level54LastMovedIsWrong()
    {
        using var k = new KuralSahnesi(54);
        // Apple 2 covers apple 1, so it has to be moved away before the bitten one can be tapped.
        k.Host.Drag(k.Ekran(Yer(2)), k.Ekran(new Vector2(0, 300)), 8);
        Assert.Equal((0, 0), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
        k.Host.Tap(k.Ekran(new Vector2(0, 300)));
        Assert.Equal((0, 1), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
        k.Host.Tap(k.Ekran(Yer(1)));
        // The earlier mistake is still counted because this scene does not restart, so the
        // expected pair is one solved and one wrong.
        Assert.Equal((1, 1), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
    }

    [Fact(DisplayName = "level 54: the apples neither move nor answer while play is not allowed")]
    public void Level54Gate()
    {
        using var k = new KuralSahnesi(54);
        k.Kontrol.oyunOynanabilirMi = false;
        var elma = k.Nesne("elma3");
        var once = elma.Transform.LocalPosition;
        k.Host.Drag(k.Ekran(Yer(3)), k.Ekran(new Vector2(0, 400)), 8);
        // The same tap counts as wrong when play is allowed, as the first row of Level54TapOrDrag
        // shows, so zero reports here come from the gate.
        k.Host.Tap(k.Ekran(Yer(3)));
        Assert.Equal(once, elma.Transform.LocalPosition);
        Assert.Equal((0, 0), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
    }

    [Fact(DisplayName = "level 54: the level's own wrong answer leaves a line in the log")]
    public void Level54LogsWhy()
    {
        using var k = new KuralSahnesi(54);
        k.Script<bolum54>().yanlis();
        Assert.Contains("why", k.Host.LogLines);
        Assert.Equal(1, k.Kontrol.Yanlis);
    }
}

public class Bolum53KuralTests
{
    private static bolum53_tutSurukle Yarim(KuralSahnesi k) => k.Nesne("kareUst").GetComponent<bolum53_tutSurukle>()!;

    [Fact(DisplayName = "level 53: let go outside the frame the half only moves; over it, it solves")]
    public void Level53Frame()
    {
        using var k = new KuralSahnesi(53);
        var y = Yarim(k);
        k.Host.Drag(k.Ekran(bolum53.UstYari), k.Ekran(new Vector2(-120, 0)), 8);
        Assert.False(y.dogruMu);
        Assert.Equal((0, 0), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
        // The second drag starts where the first one dropped the half, which works only because a
        // miss leaves it there.
        k.Host.Drag(k.Ekran(new Vector2(-120, 0)), k.Ekran(bolum53.CerceveYeri), 8);
        Assert.True(y.dogruMu);
        Assert.Equal((1, 0), (k.Kontrol.Bitti, k.Kontrol.Yanlis));
        Assert.Contains("girdi", k.Host.LogLines);
    }

    [Fact(DisplayName = "level 53: the half still drags while play is not allowed, and each release over the frame reports")]
    public void Level53NoGate()
    {
        using var k = new KuralSahnesi(53);
        k.Kontrol.oyunOynanabilirMi = false;
        k.Host.Drag(k.Ekran(bolum53.UstYari), k.Ekran(bolum53.CerceveYeri), 8);
        // A tap presses and releases without moving. The half already lies over the frame, so this
        // release counts as a second solved report.
        k.Host.Tap(k.Ekran(bolum53.CerceveYeri));
        Assert.Equal(2, k.Kontrol.Bitti);
        // Leaving the frame clears dogruMu and writes its own log line, but the release outside
        // adds no report, so the count stays at 2.
        k.Host.Drag(k.Ekran(bolum53.CerceveYeri), k.Ekran(new Vector2(0, -600)), 8);
        Assert.False(Yarim(k).dogruMu);
        Assert.Contains("çıktı", k.Host.LogLines);
        Assert.Equal(2, k.Kontrol.Bitti);
    }

    [Fact(DisplayName = "level 53: the square's bottom half stays where it is")]
    public void Level53BottomStays()
    {
        using var k = new KuralSahnesi(53);
        var alt = k.Nesne("kareAlt");
        var once = alt.Transform.Position;
        // This is the drag that solves the level with the top half, so an unchanged position and a
        // zero count show that the bottom half does not respond.
        k.Host.Drag(k.Ekran(bolum53.AltYari), k.Ekran(bolum53.CerceveYeri), 8);
        Assert.Equal(once, alt.Transform.Position);
        Assert.Equal(0, k.Kontrol.Bitti);
    }
}
