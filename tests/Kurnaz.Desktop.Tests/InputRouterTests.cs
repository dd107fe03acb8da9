using Kurnaz.Desktop.Gestures;
using Microsoft.Xna.Framework.Input;

namespace Kurnaz.Desktop.Tests;

/// <summary>The router gives the host its own keys and clicks (full screen, the help card, back) and the rest to the game.</summary>
public class InputRouterTests
{
    private readonly InputRouter router = new();
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>A frame with the pointer over the middle of the game and the given keys pressed this frame.</summary>
    public static RawInput Frame(params Keys[] pressed) => new()
    {
        Dt = 1f / 60f,
        Pressed = new HashSet<Keys>(pressed),
        Held = new HashSet<Keys>(pressed),
        Typed = "",
        Pointer = Middle,
        PointerInWindow = true,
    };

    public static TheoryData<Keys, bool, string> KeyCases => new()
    {
        { Keys.F1, false, "help" },
        { Keys.F1, true, "help" },           // F1 types nothing, so it works in a text box
        { Keys.H, false, "help" },
        { Keys.H, true, "" },                // a letter goes to the text box
        { Keys.Escape, false, "back" },
        { Keys.Escape, true, "back" },
        { Keys.S, false, "shake" },
        { Keys.S, true, "" },
        { Keys.C, false, "clear" },
        { Keys.T, false, "two fingers" },
        { Keys.T, true, "" },
        { Keys.Up, true, "turn Portrait" },  // the arrows type nothing
        { Keys.Left, false, "turn LandscapeLeft" },
        { Keys.D2, false, "turn PortraitUpsideDown" },
        { Keys.NumPad4, false, "turn LandscapeRight" },
        { Keys.D2, true, "" },
        { Keys.F11, false, "full screen" },
        { Keys.F11, true, "full screen" },
        { Keys.Enter, false, "" },           // Enter alone ends an answer, it is no host key
        { Keys.Q, false, "" },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void Each_key_does_its_one_thing_and_letters_go_to_a_focused_text_box(Keys key, bool textFocus, string expected)
    {
        var r = router.Route(Frame(key) with { TextFocus = textFocus });
        Assert.Equal(expected, Effects(r, router));
    }

    /// <summary>What a routed frame does, in words.</summary>
    public static string Effects(in Routed r, InputRouter router)
    {
        var e = new List<string>();
        if (router.HelpOpen) e.Add("help");
        if (r.Back) e.Add("back");
        if (r.ToggleFullScreen) e.Add("full screen");
        if (r.Frame.ShakePressed) e.Add("shake");
        if (r.Frame.ClearPressed) e.Add("clear");
        if (r.Frame.MultiTouchHeld) e.Add("two fingers");
        if (r.Frame.PlantClicked) e.Add("plant");
        if (r.Frame.StageClicked) e.Add("mark");
        if (r.Frame.LeftHeld) e.Add("press");
        if (r.Frame.PinchKeys > 0) e.Add("spread");
        if (r.Frame.PinchKeys < 0) e.Add("pinch");
        if (r.Frame.Turn is { } t) e.Add("turn " + t);
        return string.Join(", ", e);
    }

    [Fact]
    public void Alt_and_Enter_switch_full_screen_even_when_Alt_is_up_again_by_the_frame()
    {
        Assert.True(router.Route(Frame(Keys.Enter) with { AltDown = true }).ToggleFullScreen);
        Assert.True(router.Route(Frame() with { AltEnterSeen = true }).ToggleFullScreen);
        Assert.False(router.Route(Frame(Keys.Enter)).ToggleFullScreen);
    }

    [Fact]
    public void Typed_plus_and_minus_pinch_on_any_layout_and_still_reach_the_game()
    {
        var r = router.Route(Frame() with { Typed = "++-" });
        Assert.Equal(1, r.Frame.PinchKeys);
        Assert.Equal("++-", r.Typed);
        Assert.Equal(-1, router.Route(Frame() with { Typed = "\u2212" }).Frame.PinchKeys);
        // in a text box they are only text
        Assert.Equal(0, router.Route(Frame() with { Typed = "+", TextFocus = true }).Frame.PinchKeys);
    }

    [Fact]
    public void A_right_click_plants_a_finger_and_with_Shift_or_the_middle_button_marks_a_spot()
    {
        Assert.Equal("plant", Effects(router.Route(Frame() with { RightWentDown = true }), router));
        Assert.Equal("mark", Effects(router.Route(Frame() with { RightWentDown = true, ShiftDown = true }), router));
        Assert.Equal("mark", Effects(router.Route(Frame() with { MiddleWentDown = true }), router));
        // outside the window a click is nobody's
        Assert.Equal("", Effects(router.Route(Frame() with { RightWentDown = true, PointerInWindow = false }), router));
    }

    [Fact]
    public void The_open_help_card_takes_every_key_and_click_and_a_click_closes_it_without_touching_the_game()
    {
        router.Route(Frame(Keys.F1));
        Assert.True(router.HelpOpen);

        // keys, typing and clicks while it shows do nothing in the game
        var r = router.Route(Frame(Keys.S, Keys.T, Keys.Up) with { Typed = "ab+", Backspaces = 1, Enters = 1, RightWentDown = true, Wheel = 2 });
        Assert.Equal("help", Effects(r, router));
        Assert.Equal("", r.Typed);
        Assert.Equal(0, r.Backspaces + r.Enters);
        Assert.Equal(0, r.Frame.Wheel);

        // the click that closes it is no press in the game, not even while the button stays down
        r = router.Route(Frame() with { LeftWentDown = true, LeftHeld = true });
        Assert.False(router.HelpOpen);
        Assert.False(r.Frame.LeftHeld);
        Assert.False(router.Route(Frame() with { LeftHeld = true }).Frame.LeftHeld);
        // released and pressed again, it is the game's
        router.Route(Frame());
        Assert.True(router.Route(Frame() with { LeftWentDown = true, LeftHeld = true }).Frame.LeftHeld);
    }

    [Fact]
    public void Esc_closes_the_help_card_before_it_goes_back_in_the_game()
    {
        router.Route(Frame(Keys.H));
        var r = router.Route(Frame(Keys.Escape));
        Assert.False(router.HelpOpen);
        Assert.False(r.Back);
        Assert.True(router.Route(Frame(Keys.Escape)).Back);
    }

    [Fact]
    public void A_click_on_the_question_mark_opens_the_card_and_is_no_touch()
    {
        var r = router.Route(Frame() with { LeftWentDown = true, LeftHeld = true, OverHelpControl = true });
        Assert.True(router.HelpOpen);
        Assert.False(r.Frame.LeftHeld);
        Assert.False(r.Frame.PointerInView);
        // a click while the game's pointer is already pressed (a finger holds it) stays the game's
        var other = new InputRouter();
        other.Route(Frame() with { LeftWentDown = true, LeftHeld = true, OverHelpControl = true, PointerPressed = true });
        Assert.False(other.HelpOpen);
    }

    [Fact]
    public void The_pad_opens_the_card_with_Start_closes_it_with_B_and_B_is_back_otherwise()
    {
        router.Route(Frame() with { Pad = new PadOutput { HelpPressed = true } });
        Assert.True(router.HelpOpen);
        var r = router.Route(Frame() with { Pad = new PadOutput { BackPressed = true } });
        Assert.False(router.HelpOpen);
        Assert.False(r.Back);
        Assert.True(router.Route(Frame() with { Pad = new PadOutput { BackPressed = true } }).Back);
    }

    [Fact]
    public void The_pad_press_that_closes_the_card_stays_the_cards_until_A_is_let_go()
    {
        router.Route(Frame(Keys.F1));
        var held = new PadOutput { Active = true, Held = true, Cursor = Middle };
        router.Route(Frame() with { Pad = held, PadWentDown = true });
        Assert.False(router.HelpOpen);
        Assert.False(router.Route(Frame() with { Pad = held }).Frame.LeftHeld);
        router.Route(Frame());
        Assert.True(router.Route(Frame() with { Pad = held, PadWentDown = true }).Frame.LeftHeld);
    }
}
