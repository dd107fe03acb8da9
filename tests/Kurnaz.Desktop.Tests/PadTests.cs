/*
 * Checks that gamepad states, fed one frame at a time into a PadMapper, come out as the cursor
 * travel, gestures and scrolling a player expects. The simpler tests read the PadOutput of each
 * Step directly. The later ones pass it on through a GestureMapper into a HeadlessHost and then
 * read the touches, orientation and acceleration the game would see. The mapper carries its
 * cursor, held buttons and speed from one step to the next, so the order of Step, MouseMoved and
 * LetGo calls within a test is part of what is being tested.
 */
using Kurnaz.Desktop.Gestures;

namespace Kurnaz.Desktop.Tests;

/// <summary>A gamepad reaches every gesture: the left stick moves a cursor, the buttons press, plant, pinch and more.</summary>
public class PadTests
{
    /// <summary>
    /// One frame at 60 per second, so the loop counts below are times: 30 steps are half a second
    /// and 120 are two seconds.
    /// </summary>
    private const float Dt = 1f / 60f;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with a
    /// mapper that has seen no input.
    /// </summary>
    private readonly PadMapper pad = new();

    /// <summary>
    /// The state is connected even with no arguments, which means a pad lying still. An absent pad
    /// is passed as default instead.
    /// </summary>
    private static PadState Pad(Vector2 stick = default, PadButtons b = PadButtons.None, Vector2 right = default) =>
        new() { Connected = true, LeftStick = stick, RightStick = right, Buttons = b };

    /// <summary>Holds a stick for some seconds; the cursor's travel.</summary>
    private float Hold(Vector2 stick, float seconds, PadButtons b = PadButtons.None)
    {
        // The result is the straight line from start to end, not the length of the path. The small
        // slack in the loop bound keeps float rounding from adding a step: 0.1 seconds gives
        // exactly 6.
        var start = pad.Cursor;
        for (float t = 0; t < seconds - 1e-4f; t += Dt) pad.Step(Pad(stick, b), Dt);
        return Vector2.Distance(start, pad.Cursor);
    }

    [Fact]
    public void A_stick_held_fully_up_crosses_the_screen_in_about_a_second()
    {
        // Y grows upwards here, so the cursor starts on the bottom edge and has the whole height
        // to cross.
        pad.MouseMoved(new Vector2(540, 0));
        int frames = 0;
        // The cap of 600 frames, ten seconds, makes a cursor that never arrives fail the range
        // check instead of looping forever.
        while (pad.Cursor.Y < Screen.Height && frames < 600) { pad.Step(Pad(new Vector2(0, 1)), Dt); frames++; }
        float seconds = frames * Dt;
        Assert.InRange(seconds, 0.8f, 1.2f);
    }

    [Theory]
    [InlineData(0.15f, 2f, 0f, 0f)]    // resting drift: nothing
    [InlineData(0.3f, 0.5f, 1f, 12f)]  // a nudge: a few pixels, to settle on a small word
    [InlineData(0.6f, 0.5f, 40f, 200f)] // half way: a steady walk
    [InlineData(1f, 0.3f, 300f, 700f)] // fully out: fast, and faster the longer it is held
    public void The_stick_has_a_dead_zone_and_speeds_up_with_its_tilt(float tilt, float seconds, float min, float max)
    {
        float moved = Hold(new Vector2(tilt, 0), seconds);
        Assert.InRange(moved, min, max);
    }

    [Fact]
    public void Holding_the_stick_fully_out_accelerates_the_cursor()
    {
        pad.MouseMoved(new Vector2(0, 960));
        // No neutral step comes between the three holds, so the mapper sees one unbroken push. The
        // first and last samples are equally long and equally tilted, which leaves the time
        // already held as the only cause of a difference.
        float first = Hold(new Vector2(1, 0) * 0.99f, 0.1f);
        Hold(new Vector2(1, 0), 0.2f);
        float later = Hold(new Vector2(1, 0) * 0.99f, 0.1f);
        Assert.True(later > first * 1.5f, $"{first} then {later}");
    }

    [Fact]
    public void Drift_in_the_dead_zone_does_not_take_the_pointer_from_the_mouse()
    {
        // Both sticks are off centre at once, by about 0.16 and 0.14, and two seconds of that must
        // not add up to a wake.
        for (int i = 0; i < 120; i++) pad.Step(Pad(new Vector2(0.12f, -0.1f), right: new Vector2(0.1f, 0.1f)), Dt);
        Assert.False(pad.Active);
    }

    /// <summary>
    /// The texts must match what Gestures builds, letter for letter. The turn entries end in the
    /// name of the orientation value.
    /// </summary>
    public static TheoryData<PadButtons, string> Buttons => new()
    {
        { PadButtons.A, "press" },
        { PadButtons.B, "back" },
        { PadButtons.X, "plant" },
        { PadButtons.Y, "mark" },
        { PadButtons.LeftTrigger, "fingers at once" },
        { PadButtons.RightTrigger, "shake" },
        { PadButtons.Back, "lift and clear" },
        { PadButtons.Start, "help" },
        { PadButtons.RightShoulder, "spread" },
        { PadButtons.LeftShoulder, "pinch" },
        { PadButtons.DPadUp, "turn Portrait" },
        { PadButtons.DPadDown, "turn PortraitUpsideDown" },
        { PadButtons.DPadLeft, "turn LandscapeLeft" },
        { PadButtons.DPadRight, "turn LandscapeRight" },
    };

    /// <summary>
    /// Everything the frame reports is joined, so a button that also set off a second gesture would
    /// give a text like "press, back" and fail the comparison. A frame with no gesture gives an
    /// empty text.
    /// </summary>
    private static string Gestures(PadOutput o)
    {
        var g = new List<string>();
        if (o.Held) g.Add("press");
        if (o.BackPressed) g.Add("back");
        if (o.PlantPressed) g.Add("plant");
        if (o.StagePressed) g.Add("mark");
        if (o.MultiHeld) g.Add("fingers at once");
        if (o.ShakePressed) g.Add("shake");
        if (o.ClearPressed) g.Add("lift and clear");
        if (o.HelpPressed) g.Add("help");
        if (o.PinchSteps > 0) g.Add("spread");
        if (o.PinchSteps < 0) g.Add("pinch");
        if (o.Turn is { } t) g.Add("turn " + t);
        return string.Join(", ", g);
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_reaches_its_one_gesture(PadButtons b, string gesture)
    {
        var down = pad.Step(Pad(b: b), Dt);
        Assert.Equal(gesture, Gestures(down));
        Assert.True(down.Active); // any button wakes the cursor
        // held: a press and the two-finger touch last, the rest were once (a pinch repeats at its own pace)
        var held = pad.Step(Pad(b: b), Dt);
        string still = b is PadButtons.A or PadButtons.LeftTrigger ? gesture : "";
        Assert.Equal(still, Gestures(held));
    }

    [Fact]
    public void A_held_shoulder_keeps_pinching_step_by_step()
    {
        int steps = 0;
        // The sum includes the step reported on the first frame. Four to six in 30 frames is a
        // repeat every five to eight frames or so.
        for (int i = 0; i < 30; i++) steps += pad.Step(Pad(b: PadButtons.RightShoulder), Dt).PinchSteps;
        Assert.InRange(steps, 4, 6); // half a second
    }

    [Fact]
    public void The_right_stick_scrolls_a_list_and_moves_no_cursor()
    {
        pad.Step(Pad(b: PadButtons.A), Dt);
        var before = pad.Cursor;
        float notches = 0;
        for (int i = 0; i < 60; i++) notches += pad.Step(Pad(right: new Vector2(0, 1)), Dt).Scroll;
        Assert.InRange(notches, 5, 15);
        Assert.Equal(before, pad.Cursor);
        // The total carries on from the upward scroll, so an equal second downwards has to bring
        // it back to within half a notch of zero.
        for (int i = 0; i < 60; i++) notches += pad.Step(Pad(right: new Vector2(0, -1)), Dt).Scroll;
        Assert.InRange(notches, -0.5f, 0.5f);
    }

    [Fact]
    public void The_mouse_moving_hides_the_cursor_but_not_during_a_press()
    {
        pad.Step(Pad(new Vector2(1, 0)), Dt);
        Assert.True(pad.Active);
        pad.Step(Pad(b: PadButtons.A), Dt);
        pad.MouseMoved(new Vector2(10, 10));
        Assert.True(pad.Active); // mid-drag the pad keeps its finger
        // A neutral step releases A first; until then the mouse cannot take over.
        pad.Step(Pad(), Dt);
        pad.MouseMoved(new Vector2(10, 10));
        Assert.False(pad.Active);
        // and the pad goes on from where the mouse left the pointer
        var o = pad.Step(Pad(new Vector2(0, 0.3f)), Dt);
        Assert.True(o.Active);
        // A slight tilt for one frame moves less than two pixels, so being this close to (10, 10)
        // shows that the cursor resumed there and not at its old place.
        Assert.True(Vector2.Distance(new Vector2(10, 10), o.Cursor) < 2);
    }

    [Fact]
    public void A_pad_unplugged_mid_drag_lets_go_of_what_it_held()
    {
        for (int i = 0; i < 20; i++) Assert.True(pad.Step(Pad(new Vector2(1, 0), PadButtons.A | PadButtons.LeftTrigger), Dt).Held);
        // The default state is a pad no longer connected, unlike Pad(), which is connected with
        // nothing pressed.
        var gone = pad.Step(default, Dt);
        Assert.False(gone.Held);
        Assert.False(gone.MultiHeld);
        Assert.False(gone.Active);
        Assert.False(pad.Holding);
    }

    [Fact]
    public void Through_the_mouse_mapping_a_pad_drag_is_finger_zero_and_an_unplug_ends_it()
    {
        var host = new HeadlessHost();
        var g = new GestureMapper();
        // One frame in the order the data needs: the pad's output is mapped into the host's feed
        // before the host steps, so the engine sees the input in that same frame.
        void Frame(PadState s)
        {
            var o = pad.Step(s, Dt);
            g.Apply(new GestureFrame { Dt = Dt, Pointer = o.Cursor, PointerInView = true, LeftHeld = o.Held, MultiTouchHeld = o.MultiHeld }, host.Feed);
            host.Step();
        }
        Frame(Pad(b: PadButtons.A));
        for (int i = 0; i < 10; i++) Frame(Pad(new Vector2(0.8f, 0), PadButtons.A));
        // Input is static, so this host's engine is made current before it is read.
        host.Engine.MakeCurrent();
        var t = Assert.Single(Input.Touches);
        Assert.Equal((0, TouchPhase.Moved), (t.FingerId, t.Phase));
        Frame(default);
        // A lifted finger is reported as Ended for one frame and is gone on the next.
        Assert.Equal(TouchPhase.Ended, Assert.Single(Input.Touches).Phase);
        Frame(default);
        Assert.Empty(Input.Touches);
    }

    /// <summary>
    /// Pad buttons through the mouse-and-keyboard mapping into the phone's touches and motion. Frames split by
    /// '|', buttons held in a frame by '+'; "." a frame with nothing held, "help" the help card open.
    /// </summary>
    public static TheoryData<string, string, string> ThroughTheGame => new()
    {
        { "A holds finger 0", "A | A", "touches 0 | Portrait | still" },
        { "X leaves a finger, X on it again lifts it", "X | . | X | .", "touches - | Portrait | still" },
        { "X leaves a finger that stays", "X | . | .", "touches 1 | Portrait | still" },
        { "Back lifts the left fingers", "X | . | Back | .", "touches - | Portrait | still" },
        { "the left trigger puts two fingers down at once", "LeftTrigger", "touches 20,21 | Portrait | still" },
        { "a marked spot and the cursor together", "Y | . | LeftTrigger", "touches 20,21 | Portrait | still" },
        { "the right shoulder spreads two pinch fingers", "RightShoulder | RightShoulder", "touches 30,31 | Portrait | still" },
        { "the right trigger shakes", "RightTrigger", "touches - | Portrait | shaking" },
        { "the d-pad turns the phone", "DPadLeft | . | DPadDown", "touches - | PortraitUpsideDown | still" },
        { "nothing reaches the game under the help card", "help A+X+LeftTrigger+RightTrigger+DPadRight", "touches - | Portrait | still" },
    };

    [Theory]
    [MemberData(nameof(ThroughTheGame))]
    public void Buttons_reach_the_game_as_the_phone_would_report_them(string name, string frames, string expected)
    {
        // The name only labels the case in the test results.
        Assert.NotEmpty(name);
        var host = new HeadlessHost();
        var g = new GestureMapper();
        // The cursor stays on this spot because no case moves a stick. That is why a second X
        // lands on the finger already planted and lifts it.
        pad.MouseMoved(new Vector2(500, 900));
        foreach (var frame in frames.Split('|', StringSplitOptions.TrimEntries))
        {
            // For "help A+X" the flag is set and the first five characters are cut off, leaving
            // "A+X" to be split into buttons.
            bool help = frame.StartsWith("help ", StringComparison.Ordinal);
            var b = PadButtons.None;
            // A "." adds nothing, leaving an empty frame. A misspelt button name makes Enum.Parse
            // throw, so it cannot pass as an unpressed button.
            foreach (var n in (help ? frame[5..] : frame).Split('+'))
                if (n != ".") b |= Enum.Parse<PadButtons>(n);
            var o = pad.Step(Pad(b: b), Dt);
            var f = new GestureFrame { Dt = Dt, Pointer = o.Cursor, PointerInView = true };
            g.Apply(PadMapper.AddTo(f, o, pointerFree: !help, held: true, helpOpen: help), host.Feed);
            host.Step();
        }
        host.Engine.MakeCurrent();
        // Fingers that ended in the last frame are still listed, so they are dropped here. Sorting
        // keeps the text the same whatever the order of the touches, as in "20,21".
        var ids = Input.Touches.Where(t => t.Phase != TouchPhase.Ended).Select(t => t.FingerId).OrderBy(i => i).ToList();
        string touches = ids.Count == 0 ? "-" : string.Join(",", ids);
        // Only the exact resting value counts as still. The d-pad case expects it as well, so
        // turning the phone must leave the acceleration alone.
        string motion = Input.Acceleration == new Vector3(0, -1, 0) ? "still" : "shaking";
        Assert.Equal(expected, $"touches {touches} | {Input.Orientation} | {motion}");
    }

    [Theory]
    [InlineData(DeviceOrientation.Portrait)]
    [InlineData(DeviceOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.LandscapeRight)]
    [InlineData(DeviceOrientation.PortraitUpsideDown)]
    public void Up_on_the_stick_is_up_in_the_window_however_the_phone_is_turned(DeviceOrientation o)
    {
        var view = new View.ViewTransform(1600, 1600, View.ViewTransform.AngleFor(o));
        // Each pair is a stick direction and the window direction it should give. Up is +1 on the
        // stick but -1 in the window, where y grows downwards.
        foreach (var (stick, window) in new[] { (new Vector2(0, 1), new Vector2(0, -1)), (new Vector2(1, 0), new Vector2(1, 0)) })
        {
            var before = view.ToWindow(pad.Cursor);
            for (int i = 0; i < 10; i++) pad.Step(Pad(PadMapper.StickOnScreen(stick, view)), Dt);
            var moved = view.ToWindow(pad.Cursor) - before;
            // Both vectors have length one, so a dot product above 0.99 means the directions agree
            // to within about eight degrees.
            Assert.True(Vector2.Dot(Vector2.Normalize(moved), window) > 0.99f, $"{o}: stick {stick} moved the cursor by {moved} in the window");
        }
        // The input has length one (0.36 + 0.64), so turning it for the view must not change how
        // far the stick counts as tilted.
        Assert.Equal(1f, PadMapper.StickOnScreen(new Vector2(0.6f, 0.8f), view).Length(), 3);
    }

    [Fact]
    public void A_held_through_a_focus_loss_presses_again_only_after_it_is_let_go()
    {
        pad.Step(Pad(new Vector2(1, 0)), Dt);
        Assert.True(pad.Step(Pad(b: PadButtons.A), Dt).Held);
        // The release has to outlast the button: A is still down in the steps that follow, and
        // only the neutral step after them lets it press again.
        pad.LetGo();
        // still down after the window comes back: letting go later must not tap wherever the cursor is then
        for (int i = 0; i < 5; i++) Assert.False(pad.Step(Pad(b: PadButtons.A), Dt).Held);
        Assert.False(pad.Step(Pad(), Dt).Held);
        Assert.True(pad.Step(Pad(b: PadButtons.A), Dt).Held);
    }
}
