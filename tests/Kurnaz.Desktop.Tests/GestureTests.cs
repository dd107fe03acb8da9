/*
 * Drives a GestureMapper with made-up frames of mouse, wheel and key state, and reads the outcome
 * through the static Input as a level would. A test builds a frame with At, changes the fields it
 * needs and passes it to Frame, which applies it to the host's feed and then steps the engine. The
 * mapper keeps planted fingers, marked spots and a running pinch between frames, so the order of
 * the frames matters. A lifted finger is seen as Ended for one frame before it disappears.
 */
using Kurnaz.Desktop.Gestures;

namespace Kurnaz.Desktop.Tests;

/// <summary>Desktop gestures reach the game as the touches and motion a phone would report.</summary>
public class GestureTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so planted fingers and marks don't carry
    /// over from one to the next.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly GestureMapper g = new();

    /// <summary>
    /// A frame with nothing pressed. Held buttons must be set again in each frame that holds them,
    /// as a plain At(p) counts as letting go.
    /// </summary>
    private static GestureFrame At(Vector2 p) => new() { Dt = 1f / 60f, Pointer = p, PointerInView = true };

    /// <summary>One host frame: the mapper feeds the engine, the engine takes its snapshot.</summary>
    private void Frame(GestureFrame f)
    {
        // The feed must be filled before the step, since the step takes the snapshot that Input
        // shows.
        g.Apply(f, host.Feed);
        host.Step();
    }

    /// <summary>
    /// Makes this host's engine current, because Input is static, and copies the list so that a
    /// test can keep it while further frames run.
    /// </summary>
    private List<Touch> Touches() { host.Engine.MakeCurrent(); return Input.Touches.ToList(); }

    [Fact]
    public void The_left_button_is_the_pointer_and_finger_zero()
    {
        var p = new Vector2(300, 400);
        Frame(At(p) with { LeftHeld = true });
        var t = Assert.Single(Touches());
        Assert.Equal(0, t.FingerId);
        Assert.Equal(TouchPhase.Began, t.Phase);
        Assert.True(Input.PointerHeld);
        // dragging outside the phone screen keeps the press, clamped to the edge
        Frame(At(new Vector2(-50, 2500)) with { LeftHeld = true, PointerInView = false });
        Assert.True(Input.PointerHeld);
        // The point (-50, 2500) is outside the 1080 by 1920 screen: x is raised to 0 and y lowered
        // to 1920.
        Assert.Equal(new Vector3(0, 1920, 0), Input.PointerPosition);
        Frame(At(p));
        Assert.False(Input.PointerHeld);
        // a press that starts in the bars beside the screen is no touch
        Frame(At(new Vector2(-50, 400)) with { LeftHeld = true, PointerInView = false });
        // Unlike the drag above, this press had no earlier frame inside the view, so it has
        // nothing to continue.
        Assert.False(Input.PointerHeld);
        Assert.Empty(Touches());
    }

    [Fact]
    public void A_right_click_plants_a_finger_that_stays_until_clicked_again()
    {
        var spot = new Vector2(200, 800);
        Frame(At(spot) with { PlantClicked = true });
        Assert.Equal(TouchPhase.Began, Assert.Single(Touches()).Phase);
        // Thirty frames with the pointer far away show that the planted finger neither follows it
        // nor times out.
        for (int i = 0; i < 30; i++) Frame(At(new Vector2(900, 100)));
        var held = Assert.Single(Touches());
        Assert.Equal(TouchPhase.Stationary, held.Phase);
        Assert.Equal(spot, held.Position);

        // with the planted finger down, the pointer makes a second touch
        Frame(At(new Vector2(900, 100)) with { LeftHeld = true });
        Assert.Equal(2, Touches().Count);
        Frame(At(new Vector2(900, 100)));

        // clicking near it again lifts it
        Frame(At(spot + new Vector2(20, -20)) with { PlantClicked = true });
        Assert.Equal(TouchPhase.Ended, Assert.Single(Touches()).Phase);
        Frame(At(spot));
        Assert.Empty(Touches());
        Assert.Empty(g.Planted);
    }

    [Fact]
    public void The_two_finger_key_puts_both_fingers_down_in_the_same_frame()
    {
        var p = new Vector2(540, 900);
        Frame(At(p) with { MultiTouchHeld = true });
        var t = Touches();
        Assert.Equal(2, t.Count);
        Assert.All(t, x => Assert.Equal(TouchPhase.Began, x.Phase));
        Assert.True(Vector2.Distance(t[0].Position, t[1].Position) > 50);
        // The pair is centred on the pointer: the mean of the two positions is the pointer's own.
        Assert.Equal(p, (t[0].Position + t[1].Position) / 2);
        Frame(At(p));
        Assert.All(Touches(), x => Assert.Equal(TouchPhase.Ended, x.Phase));
        Frame(At(p));
        Assert.Empty(Touches());
    }

    [Fact]
    public void Marked_spots_and_the_pointer_are_touched_at_once()
    {
        // two cells far apart (a board, two children) touched together
        var a = new Vector2(540, 960);
        var b = new Vector2(840, 960);
        var c = new Vector2(240, 660);
        Frame(At(a) with { StageClicked = true });
        Frame(At(b) with { StageClicked = true });
        Assert.Empty(Touches()); // marking touches nothing
        // With spots marked, the key adds one finger at the pointer instead of a pair around it,
        // so two marks give 2 + 1 = 3 touches.
        Frame(At(c) with { MultiTouchHeld = true });
        var t = Touches();
        Assert.Equal(3, t.Count);
        Assert.All(t, x => Assert.Equal(TouchPhase.Began, x.Phase));
        // Sorting by x (240, 540, 840) keeps the check free of the order in which the fingers are
        // listed.
        Assert.Equal(new[] { a, b, c }.OrderBy(v => v.X), t.Select(x => x.Position).OrderBy(v => v.X));
        // a marked spot clicked again is unmarked; C clears the rest
        Frame(At(c));
        // Both marks outlived the touch, so unmarking one leaves one. The click is 10 units off on
        // each axis and still finds its mark.
        Frame(At(a + new Vector2(10, 10)) with { StageClicked = true });
        Assert.Single(g.Staged);
        Frame(At(c) with { ClearPressed = true });
        Assert.Empty(g.Staged);
    }

    [Fact]
    public void The_wheel_pinches_with_two_fingers_one_on_the_pointer()
    {
        var p = new Vector2(300, 1000);
        Frame(At(p) with { Wheel = 1 });
        var start = Touches();
        Assert.Equal(2, start.Count);
        Assert.Contains(start, x => x.Position == p);
        // The distance when the fingers land is the base for the final sum, after both wheel
        // turns.
        float d0 = Vector2.Distance(start[0].Position, start[1].Position);
        float spread = 0;
        for (int i = 0; i < 10; i++)
        {
            Frame(At(p));
            var t = Touches();
            // Stops before indexing a second finger that may have lifted already.
            if (t.Count != 2) break;
            // what a pinch script measures: previous distance against the current one
            var before = Vector2.Distance(t[0].Position - t[0].DeltaPosition, t[1].Position - t[1].DeltaPosition);
            // Adding up the frame-to-frame changes gives the whole movement, which must come to
            // one PinchStep however many frames it is spread over.
            spread += Vector2.Distance(t[0].Position, t[1].Position) - before;
        }
        Assert.Equal(GestureMapper.PinchStep, spread, 1);
        // wheel towards the user pinches in
        Frame(At(p) with { Wheel = -2 });
        for (int i = 0; i < 10; i++) Frame(At(p));
        var now = Touches();
        // One notch out and two in leave the fingers one PinchStep closer than they landed. This
        // needs the same pair still down, as a new one would start from its own distance.
        Assert.Equal(d0 + GestureMapper.PinchStep - 2 * GestureMapper.PinchStep, Vector2.Distance(now[0].Position, now[1].Position), 1);
        // the fingers lift once the wheel rests
        host.Engine.MakeCurrent();
        // Sixty frames of 1/60 s give the resting wheel a full second to let go.
        for (int i = 0; i < 60; i++) Frame(At(p));
        Assert.Empty(Touches());
        Assert.False(g.Pinching);
    }

    [Fact]
    public void Over_a_scroll_view_the_wheel_scrolls_instead_of_pinching()
    {
        Frame(At(new Vector2(540, 500)) with { Wheel = 1, PointerOverScroll = true });
        host.Engine.MakeCurrent();
        Assert.Equal(1, Input.WheelDelta);
        Assert.Empty(Touches());
    }

    [Fact]
    public void The_pinch_keys_pinch_like_the_wheel()
    {
        Frame(At(new Vector2(900, 900)) with { PinchKeys = 1 });
        var t = Touches();
        Assert.Equal(2, t.Count);
        // near the right edge the second finger goes to the left so it stays on the screen
        Assert.All(t, x => Assert.InRange(x.Position.X, 0, 1080));
    }

    [Fact]
    public void The_shake_key_gives_a_burst_the_shake_filter_detects_then_rest()
    {
        // the levels' filter: low-pass at 1/60 per frame, shaken when the squared change reaches 4
        host.Engine.MakeCurrent();
        // The filter starts from the resting value, so only the burst can move the reading away
        // from it.
        var low = Input.Acceleration;
        bool shaken = false;
        Frame(At(default) with { ShakePressed = true });
        for (int i = 0; i < 60; i++)
        {
            // Read before the next frame is run, so the frame of the key press itself is sampled
            // too.
            var a = Input.Acceleration;
            low = Vector3.Lerp(low, a, 1f / 60f);
            if ((a - low).LengthSquared() >= 4) shaken = true;
            Frame(At(default));
        }
        Assert.True(shaken);
        // About a second after the press the reading must be exactly gravity again, or a level
        // could go on seeing a shake.
        Assert.Equal(new Vector3(0, -1, 0), Input.Acceleration);
    }

    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(10f, 5f, false)]
    [InlineData(40f, 0f, true)]
    [InlineData(0f, -30f, true)]
    public void A_brisk_window_move_shakes_too(float dx, float dy, bool shakes)
    {
        // The cases bracket the threshold: a move of about 11 units does nothing, one of 30
        // shakes, and a negative direction counts as much as a positive one.
        Frame(At(default) with { WindowMoved = new Vector2(dx, dy) });
        host.Engine.MakeCurrent();
        Assert.Equal(shakes, Input.Acceleration != new Vector3(0, -1, 0));
    }

    [Theory]
    [InlineData(DeviceOrientation.PortraitUpsideDown)]
    [InlineData(DeviceOrientation.LandscapeLeft)]
    [InlineData(DeviceOrientation.LandscapeRight)]
    public void Turning_keys_set_the_device_orientation_until_turned_again(DeviceOrientation o)
    {
        // The turn is sent in one frame only; the five plain frames after it show that the
        // orientation is remembered.
        Frame(At(default) with { Turn = o });
        for (int i = 0; i < 5; i++) Frame(At(default));
        Assert.Equal(o, Input.Orientation);
        Frame(At(default) with { Turn = DeviceOrientation.Portrait });
        Assert.Equal(DeviceOrientation.Portrait, Input.Orientation);
    }

    [Fact]
    public void Losing_focus_lifts_short_lived_fingers_but_keeps_planted_ones()
    {
        Frame(At(new Vector2(100, 100)) with { PlantClicked = true });
        Frame(At(new Vector2(500, 500)) with { LeftHeld = true, MultiTouchHeld = true, Wheel = 1 });
        // Cancelling writes to the feed outside a normal frame. The first step can then report the
        // fingers as Ended, and the second drops them, leaving the planted one.
        g.CancelTransient(host.Feed);
        host.Step();
        host.Step();
        var t = Touches();
        Assert.Equal(GestureMapper.FirstPlantedId, Assert.Single(t).FingerId);
        Assert.False(Input.PointerHeld);
    }
}
