/*
 * Plays real levels through the desktop input path and checks the outcome in the level, the
 * engine's touches or the routed effects. A test builds a GestureFrame, Frame passes it through a
 * GestureMapper into the host's feed, and one engine step follows. Keyboard tests put an
 * InputRouter in front, which decides whether a key becomes text, Back, Enter or a gesture. The
 * mapper keeps its planted and staged fingers between frames, so a test uses one mapper for its
 * whole run. Time is counted in frames of 1/60 s.
 */
using Kurnaz.Desktop.Gestures;
using Microsoft.Xna.Framework.Input;
using Kurnaz.Game;
using Kurnaz.Game.Tests;

namespace Kurnaz.Desktop.Tests;

/// <summary>The mouse-and-keyboard hand on real levels: what a desktop player does reaches the level as a phone player's fingers would.</summary>
[Collection("game")]
public class DesktopHandsTests
{
    /// <summary>One window frame: the mapper feeds the engine, then the engine runs.</summary>
    private static void Frame(OyunTest o, GestureMapper g, GestureFrame f)
    {
        // Dt and Scene are set here for all callers, overwriting whatever the frame held. With
        // this step 60 frames are one second, which is how the loop counts below turn into
        // durations.
        f.Dt = 1f / 60f;
        f.Scene = o.Kontrol.dokunulanEkran;
        // Applied before the step, so the engine sees this frame's fingers in the same frame.
        g.Apply(f, o.Host.Feed);
        o.Host.Step();
    }

    /// <summary>An object of the level on the screen, by name or "parent/child".</summary>
    private static Vector2 At(OyunTest o, string name)
    {
        // Splits at the first slash only: "yesilCar/cam" finds yesilCar in the level and then cam
        // below it, and any further slashes would stay in the path given to Find.
        var parts = name.Split('/', 2);
        var go = o.Nesne(parts[0]);
        if (parts.Length > 1) go = go.Transform.Find(parts[1])!.GameObject;
        return o.Host.ScreenPointOf(go);
    }

    public static TheoryData<string> PinchWays() => new() { "wheel burst", "held key" };

    [Theory(DisplayName = "a held pinch shrinks level 33's car park all the way to its own limit, then spreads it back to the other")]
    [MemberData(nameof(PinchWays))]
    public void A_held_pinch_goes_on_to_the_levels_limit(string way)
    {
        using var o = new OyunTest(dil: 2, bolum: 33);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        var park = o.Nesne("otopark").Transform;
        var p = At(o, "otopark");
        // Runs 600 frames, or 10 s, with the pointer resting on the car park. The wheel way sends
        // 10 notches in each of the first three frames and then nothing, so the pinch has to carry
        // on by itself. The key way sends a pulse every third frame up to frame 450, which is 150
        // pulses in 7.5 s, and leaves 2.5 s to settle.
        void Pinch(int dir)
        {
            for (int i = 0; i < 600; i++)
            {
                var f = new GestureFrame { Pointer = p, PointerInView = true };
                if (way == "wheel burst" && i < 3) f.Wheel = 10 * dir;
                // a key held down repeats about 25 times a second
                if (way == "held key" && i % 3 == 0 && i < 450) f.PinchKeys = dir;
                Frame(o, g, f);
            }
        }
        // Shrinking comes first, so the spread has to cross the whole range from the smallest
        // scale to the largest. Both limits come from the level's own constants and are compared
        // to three decimals.
        Pinch(-1);
        Assert.Equal(bolum33.EnKucuk, park.LocalScale.X, 3);
        Pinch(+1);
        Assert.Equal(bolum33.EnBuyuk, park.LocalScale.X, 3);
    }

    /// <summary>
    /// These strings are matched in the test's switch, where "skip to the celebration" is the one
    /// that falls to the default arm.
    /// </summary>
    public static TheoryData<string> Covers() => new() { "restart", "hint", "store", "settings", "level select", "skip to the celebration" };

    [Theory(DisplayName = "a screen over level 34, a restart or another level lifts the fingers left on its cars")]
    [MemberData(nameof(Covers))]
    public void Fingers_left_on_a_level_are_lifted_when_it_goes(string what)
    {
        using var o = new OyunTest(dil: 2, bolum: 34, altin: 500);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        var green = At(o, "yesilCar");
        var blue = At(o, "maviCar");
        // a right click on each car, and a marked spot beside them
        Frame(o, g, new GestureFrame { Pointer = green, PointerInView = true, PlantClicked = true });
        Frame(o, g, new GestureFrame { Pointer = blue, PointerInView = true, PlantClicked = true });
        Frame(o, g, new GestureFrame { Pointer = blue + new Vector2(0, -300), PointerInView = true, StageClicked = true });
        // The pointer is out of view in these frames, so the fingers have to stay down without the
        // hand over the game.
        for (int i = 0; i < 10; i++) Frame(o, g, new GestureFrame { Pointer = new Vector2(540, 300) });
        // Two planted fingers reach the feed; the staged spot is held by the mapper but is not a
        // touch yet.
        Assert.Equal(2, o.Host.Feed.FeedFingers.Count);

        var k = o.Kontrol;
        int button = what switch
        {
            "restart" => oyunKontrol.Arac.YenidenBasla,
            "hint" => oyunKontrol.Arac.Ipucu,
            "store" => oyunKontrol.Arac.Market,
            "settings" => oyunKontrol.Arac.Ayarlar,
            "level select" => oyunKontrol.Arac.Bolumler,
            _ => oyunKontrol.Arac.Atla,
        };
        // the toolbar is pressed with the left button, through the mapper like everything else
        var at = o.Host.ScreenPointOf(k.ekrandakiButtonlar[button]);
        // Two held frames make the press and the first frame of the loop releases it. The 90
        // frames, 1.5 s, give the new screen or level time to come up.
        Frame(o, g, new GestureFrame { Pointer = at, PointerInView = true, LeftHeld = true });
        Frame(o, g, new GestureFrame { Pointer = at, PointerInView = true, LeftHeld = true });
        for (int i = 0; i < 90; i++) Frame(o, g, new GestureFrame { Pointer = at, PointerInView = true });

        // Input is static, so this test's engine is made current before its touches are read. The
        // fingers must be gone in all three places: the mapper's lists, the feed and the engine.
        // One left in the mapper could be fed again in a later frame.
        o.Host.Engine.MakeCurrent();
        Assert.Empty(g.Planted);
        Assert.Empty(g.Staged);
        Assert.Empty(o.Host.Feed.FeedFingers);
        Assert.Empty(Input.Touches);
    }

    [Fact(DisplayName = "fingers left on level 34's cars stay while it is played")]
    public void Fingers_stay_while_the_level_is_played()
    {
        using var o = new OyunTest(dil: 2, bolum: 34);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        Frame(o, g, new GestureFrame { Pointer = At(o, "yesilCar"), PointerInView = true, PlantClicked = true });
        // Two seconds of play with the pointer out of view; the counterpart of the test above,
        // since lifting the fingers too eagerly would break holding the cars.
        for (int i = 0; i < 120; i++) Frame(o, g, new GestureFrame { Pointer = new Vector2(540, 300) });
        Assert.Single(g.Planted);
        o.Host.Engine.MakeCurrent();
        Assert.Equal(TouchPhase.Stationary, Assert.Single(Input.Touches).Phase);
    }

    /// <summary>Frames with the hand off the game until the celebration is up (or 15 s have gone).</summary>
    private static void UntilCelebration(OyunTest o, GestureMapper g)
    {
        // Returns in silence when the time runs out, so callers assert KutlamaAcik themselves.
        for (int i = 0; i < 900 && !o.KutlamaAcik; i++) Frame(o, g, new GestureFrame { Pointer = new Vector2(540, 300) });
    }

    /// <summary>
    /// Three frames held and one released at the same spot, so the engine sees a press, a hold and
    /// a lift.
    /// </summary>
    private static void Click(OyunTest o, GestureMapper g, Vector2 at)
    {
        for (int i = 0; i < 3; i++) Frame(o, g, new GestureFrame { Pointer = at, PointerInView = true, LeftHeld = true });
        Frame(o, g, new GestureFrame { Pointer = at, PointerInView = true });
    }

    [Fact(DisplayName = "level 34: fingers left on a car's window and another's roof hold them, and the red car wins")]
    public void Fingers_on_the_cars_window_and_roof_hold_them()
    {
        using var o = new OyunTest(dil: 2, bolum: 34);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        Frame(o, g, new GestureFrame { Pointer = At(o, "yesilCar/cam"), PointerInView = true, PlantClicked = true });
        Frame(o, g, new GestureFrame { Pointer = At(o, "maviCar/kabin") + new Vector2(-40, 8), PointerInView = true, PlantClicked = true });
        // The start button is clicked after both fingers are planted, so the left click must leave
        // them down for the cars to stay held.
        Click(o, g, At(o, "baslatButton"));
        UntilCelebration(o, g);
        Assert.True(o.KutlamaAcik, "the red car did not win");
    }

    [Fact(DisplayName = "level 37: holding the boy by his shirt offers to copy him")]
    public void Holding_the_boys_shirt_offers_the_copy()
    {
        using var o = new OyunTest(dil: 2, bolum: 37);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        var shirt = At(o, "govde/govde");
        // 80 frames are about 1.3 s, and the button is still down when the copy button is looked
        // for.
        for (int i = 0; i < 80; i++) Frame(o, g, new GestureFrame { Pointer = shirt, PointerInView = true, LeftHeld = true });
        Assert.NotNull(OyunTest.Ara(o.Bolum.Transform, "kopyalaButton"));
    }

    /// <summary>
    /// The columns are the key, whether a keypad shows, whether a text box has focus, and the
    /// expected effects, where an empty text means none. D2 and Down turn the phone the same way,
    /// but D2 loses that effect once a keypad shows.
    /// </summary>
    public static TheoryData<Keys, bool, bool, string> DigitCases => new()
    {
        { Keys.D2, false, false, "turn PortraitUpsideDown" },
        { Keys.D2, true, false, "" },                    // on a keypad's screen the digit is the keypad's
        { Keys.NumPad3, true, false, "" },
        { Keys.Down, true, false, "turn PortraitUpsideDown" }, // the arrows still turn the phone there
        { Keys.Left, true, true, "turn LandscapeLeft" },
        { Keys.D2, true, true, "" },
    };

    [Theory(DisplayName = "the router: where a keypad shows, the digits are its keys and only the arrows turn the phone")]
    [MemberData(nameof(DigitCases))]
    public void Digits_are_the_keypads_where_one_shows(Keys key, bool keypad, bool textFocus, string expected)
    {
        var router = new InputRouter();
        var r = router.Route(InputRouterTests.Frame(key) with { KeypadShown = keypad, TextFocus = textFocus });
        Assert.Equal(expected, InputRouterTests.Effects(r, router));
    }

    /// <summary>A key pressed and typed in one window frame, through the router as the window does it.</summary>
    private static void Key(OyunTest o, GestureMapper g, InputRouter router, Keys key, string typed = "", int enters = 0)
    {
        // Focus and keypad are read from the engine before routing, so the key is judged by what
        // was on screen when it was pressed. A keypad counts as shown if any digit has a button.
        var e = o.Host.Engine.Events;
        var r = router.Route(InputRouterTests.Frame(key) with
        {
            Typed = typed, Enters = enters, Pointer = new Vector2(540, 300),
            TextFocus = e.Focused is not null,
            KeypadShown = "0123456789".Any(c => e.KeyButton(c) is not null),
        });
        // What is fed is the router's result, not the typed argument, so a key the router takes as
        // a gesture need not arrive as text. Feeding comes before Frame, whose step lets the
        // engine handle it in the same frame.
        if (r.Back) o.Host.Feed.FeedBack();
        if (r.Typed.Length > 0) o.Host.Feed.FeedType(r.Typed);
        for (int i = 0; i < r.Enters; i++) o.Host.Feed.FeedEnter();
        Frame(o, g, r.Frame);
        Frame(o, g, new GestureFrame { Pointer = new Vector2(540, 300) });
    }

    [Fact(DisplayName = "level 44: the keyboard's digits press the calculator's keys and turn nothing")]
    public void Level44_is_solved_with_the_keyboards_digits()
    {
        using var o = new OyunTest(dil: 2, bolum: 44);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        var router = new InputRouter();
        // One zero comes from the top row and one from the number pad, so both must reach the
        // calculator.
        Key(o, g, router, Keys.D0, "0");
        Key(o, g, router, Keys.NumPad0, "0");
        o.Host.Engine.MakeCurrent();
        // Checked before OK is clicked, while the level is still the one the digits were typed
        // into.
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);
        Click(o, g, At(o, "tamamButton"));
        UntilCelebration(o, g);
        Assert.True(o.KutlamaAcik, "typing 00 and OK did not solve level 44");
    }

    [Fact(DisplayName = "level 65: Esc leaves the answer box, S then shakes, and Enter in the box presses OK")]
    public void Level65_keys_in_and_out_of_the_answer_box()
    {
        using var o = new OyunTest(dil: 2, bolum: 65);
        o.Host.Advance(0.5f);
        var g = new GestureMapper();
        var router = new InputRouter();
        var field = o.Nesne("infi").GetComponent<InputField>()!;
        Click(o, g, At(o, "infi"));
        Assert.True(field.IsFocused);
        Key(o, g, router, Keys.Escape);
        // Esc is used up by the box: it loses focus, and the level is still playable rather than
        // covered by another screen.
        Assert.False(field.IsFocused);
        Assert.True(o.Kontrol.oyunOynanabilirMi);
        // S now shakes the tree instead of typing an s
        Key(o, g, router, Keys.S, "s");
        for (int i = 0; i < 120; i++) Frame(o, g, new GestureFrame { Pointer = new Vector2(540, 300) });
        // The s was passed as typed text too, so an empty box shows that it did not land there.
        // The two seconds before this let the shake play out.
        Assert.Equal("", field.Text);
        // Focus has to be taken again, because the digit is meant for the box and Enter presses OK
        // from inside it.
        Click(o, g, At(o, "infi"));
        Key(o, g, router, Keys.D7, "7");
        Key(o, g, router, Keys.Enter, enters: 1);
        UntilCelebration(o, g);
        Assert.True(o.KutlamaAcik, "7 and Enter did not answer level 65");
    }
}
