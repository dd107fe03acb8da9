/*
 * Plays levels 51 and 53 to 57 through OyunTest with clicks, taps and drags, then checks how the
 * game reacts. Coz holds the solving input for each level and YanlisYap a losing one; Solved and
 * WrongRestarts feed them from tables of level and language, while the remaining tests script one
 * level each. The helpers only send input: the caller must then wait with BekleKutlama or
 * BekleYanlisVeYenidenBasla before it checks the outcome. Each test builds its own OyunTest and
 * disposes it on leaving.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Levels 51 and 53–57 played through the whole game the way a player would: presses and drags.</summary>
[Trait("Category", "Walkthrough")]
public class Bolum51_57Walkthrough
{
    internal static GameObject Nesne(OyunTest o, string ad) => Bolum38_45Walkthrough.Nesne(o, ad);

    private static void Tikla(OyunTest o, string ad) => o.Host.Click(Nesne(o, ad));

    /// <summary>
    /// Presses one key object per character, in string order: "24" clicks tus2 and then tus4. An
    /// empty string presses nothing.
    /// </summary>
    private static void Tuslar(OyunTest o, string tuslar)
    {
        foreach (char c in tuslar) Tikla(o, "tus" + c);
    }

    /// <summary>Drags from one point of the level to another (canvas units from its centre).</summary>
    private static void Surukle(OyunTest o, Vector2 nereden, Vector2 nereye) =>
        o.Host.Drag(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, nereden), o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, nereye), 12);

    /// <summary>How a player solves each level.</summary>
    internal static void Coz(OyunTest o, int bolum)
    {
        // A level without a case throws, 52 for example, so a new row in Solved needs its case
        // here first.
        switch (bolum)
        {
            case 51: Tuslar(o, "24"); Tikla(o, "okButton"); break;
            // the dog grabbed by his back and pushed off the left edge
            case 53: Surukle(o, bolum53.UstYari, bolum53.CerceveYeri); break;   // the square's top half into the frame
            case 54:
                // the apple in the middle pushed aside shows the bitten one under it
                Surukle(o, new Vector2(0, -200), new Vector2(0, 300));
                // The tap lands where the drag began, on the spot just cleared. Tapping before the
                // drag would hit the apple still lying on top.
                o.Host.Tap(o.Host.ScreenPointOfCanvas(o.Kontrol.canvas!, new Vector2(0, -200)));
                break;
            case 55: Tikla(o, "lambaButton"); break;
            // The drag covers 640 units to the left but ends at x = -530, still 10 units inside
            // the left edge of a 1080-wide canvas, so the pointer itself stays on screen.
            case 56: Surukle(o, new Vector2(110, -300), new Vector2(-530, -300)); break;
            case 57: Tikla(o, "gizliButton"); break;
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    [Theory(DisplayName = "each level solved by hand in both languages")]
    [InlineData(51, 1)] [InlineData(51, 2)]
    [InlineData(53, 1)] [InlineData(53, 2)]
    [InlineData(54, 1)] [InlineData(54, 2)]
    [InlineData(55, 1)] [InlineData(55, 2)]
    [InlineData(56, 1)] [InlineData(56, 2)]
    [InlineData(57, 1)] [InlineData(57, 2)]
    public void Solved(Seviye seviye, int dil)
    {
        int bolum = seviye;
        using var o = new OyunTest(dil: dil, bolum: bolum);
        // Confirms the game opened on the requested level before any input, so a bad start fails
        // here and not later as a missing object.
        Assert.Equal(bolum, o.BolumNo);
        Coz(o, bolum);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
        // Solving moves the saved progress one level on: after 51 it must read 52.
        Assert.Equal(bolum + 1, o.Kontrol.sonKalinanBolum);
        Assert.Empty(o.EksikSpriteler());
    }

    /// <summary>A wrong answer through player input, per level.</summary>
    private static void YanlisYap(OyunTest o, int bolum)
    {
        // Levels 53 and 56 have no losing input here and would throw, which is why WrongRestarts
        // has no rows for them.
        switch (bolum)
        {
            case 51: Tuslar(o, "14"); Tikla(o, "okButton"); break;   // the sum of the row alone
            case 54: Tikla(o, "elma3"); break;
            case 55: Surukle(o, new Vector2(360, -580), new Vector2(-150, -225)); break;   // the alarm clock on her
            case 57: Tikla(o, "gucButton"); break;                     // the remote's power key
            default: throw new ArgumentOutOfRangeException(nameof(bolum));
        }
    }

    [Theory(DisplayName = "level 51, level 54, level 55, level 57: a wrong answer restarts the level fresh, and it is still solvable")]
    [InlineData(51, 1)] [InlineData(51, 2)] [InlineData(54, 1)] [InlineData(54, 2)] [InlineData(55, 1)] [InlineData(55, 2)] [InlineData(57, 1)] [InlineData(57, 2)]
    public void WrongRestarts(Seviye seviye, int dil)
    {
        int bolum = seviye;
        using var o = new OyunTest(dil: dil, bolum: bolum);
        // Kept from before the mistake, so that the NotSame check below can prove the restart
        // built a new level object.
        var ilk = o.Bolum;
        YanlisYap(o, bolum);
        o.BekleYanlisVeYenidenBasla();
        Assert.NotSame(ilk, o.Bolum);
        Assert.Equal(bolum, o.BolumNo);
        // A mistake must leave progress where it was; only a solved level raises it to bolum + 1.
        Assert.Equal(bolum, o.Kontrol.sonKalinanBolum);
        Coz(o, bolum);
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 56: the dog pushed off the right edge is hidden too; dragged about on screen he is not")]
    public void Level56RightEdge()
    {
        using var o = new OyunTest(dil: 1, bolum: 56);
        Surukle(o, new Vector2(0, -300), new Vector2(-300, -500));   // behind the house's side: still in sight
        // Half a second of game time gives a celebration set off by mistake the chance to show.
        o.Host.Advance(0.5f);
        Assert.False(o.KutlamaAcik);
        // This grab point is 120 units left of where the first drag let go and must still fall on
        // the dog, so the two drags have to be changed together.
        Surukle(o, new Vector2(-420, -500), new Vector2(530, -500));
        o.BekleKutlama();
        // Compared without tolerance: the dog must rest exactly at Disari, not merely somewhere
        // past the edge.
        Assert.Equal(bolum56.Disari, o.Betik<bolum56>().kopek!.Transform.LocalPosition.X);
    }

    [Theory(DisplayName = "level 51: the clear key reads Sil in Turkish and C in English")]
    [InlineData(1, "Sil")] [InlineData(2, "C")]
    public void Level51ClearLabel(int dil, string etiket)
    {
        using var o = new OyunTest(dil: dil, bolum: 51);
        Assert.Equal(etiket, o.Betik<bolum51>().silText!.Value);
    }

    [Fact(DisplayName = "level 57: switched off, the screen goes dark")]
    public void Level57ScreenDark()
    {
        using var o = new OyunTest(dil: 2, bolum: 57);
        var b = o.Betik<bolum57>();
        Tikla(o, "gizliButton");
        Assert.Same(b.kapaliTV, b.TV!.GetComponent<Image>()!.Sprite);
        Assert.False(Bolum38_45Walkthrough.Ara(b.TV.Transform, "kedi") is not null);
        o.BekleKutlama();
    }

    [Fact(DisplayName = "level 55: the clock put down on the floor is no answer; the light wakes her, in that order")]
    public void Level55Sequence()
    {
        using var o = new OyunTest(dil: 1, bolum: 55);
        var b = o.Betik<bolum55>();
        // Starts at the same point as the losing drag in YanlisYap; only the drop point differs,
        // (300, -300) here against (-150, -225) there.
        Surukle(o, new Vector2(360, -580), new Vector2(300, -300));
        o.Host.Advance(0.5f);
        Assert.False(o.CarpiGorunuyor);
        Tikla(o, "lambaButton");
        Tikla(o, "lambaButton");   // a second press changes nothing
        Assert.Same(b.yananLamba, b.lamba!.GetComponent<Image>()!.Sprite);
        // The lamp has already changed while the girl has not: her sprite may switch only after
        // the fade, which the next step lets run out.
        Assert.NotSame(b.uyanikKiz, b.kiz!.GetComponent<Image>()!.Sprite);
        // The extra 0.05 s carries the clock past the end of the fade, so the alpha can be
        // compared with exactly 0.
        o.Host.Advance(bolum55.SonmeSuresi + 0.05f);
        Assert.Equal(0, b.silik!.GetComponent<Image>()!.Color.A);
        Assert.Same(b.uyanikKiz, b.kiz.GetComponent<Image>()!.Sprite);
        o.BekleKutlama();
        Assert.False(o.CarpiGorunuyor);
    }
}
