/*
 * Checks the way from raw touchscreen reports to the touches and pointer a game reads. Sdl.Decode
 * turns event bytes into a FingerEvent, TouchMapper.Queue collects those, Apply maps them through
 * a ViewTransform into the host's Feed, and host.Step runs a frame, after which Input shows the
 * result. The order within a frame matters: mouse values go into the Feed first, then Apply, then
 * Step. Window positions are fractions with y down, while the game's positions have y up.
 */
using System.Buffers.Binary;
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.View;

namespace Kurnaz.Desktop.Tests;

/// <summary>A touchscreen's fingers reach the game as a phone's touches.</summary>
public class TouchTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no finger or frame carries
    /// over from one case to the next.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly TouchMapper touch = new();

    /// <summary>
    /// Input is static, so this host's engine is made current before reading; the list is a
    /// snapshot of the frame just stepped.
    /// </summary>
    private List<Touch> Touches() { host.Engine.MakeCurrent(); return Input.Touches.ToList(); }

    /// <summary>The phone's top-left corner: where it shows in the window for each turn, found from the picture a player sees.</summary>
    public static TheoryData<int, int, DeviceOrientation> Shapes()
    {
        var d = new TheoryData<int, int, DeviceOrientation>();
        // Five window sizes times four orientations give 20 cases.
        foreach (var (w, h) in new[] { (720, 1280), (1920, 1080), (1000, 1000), (500, 1600), (2560, 600) })
        foreach (var o in new[] { DeviceOrientation.Portrait, DeviceOrientation.LandscapeRight, DeviceOrientation.PortraitUpsideDown, DeviceOrientation.LandscapeLeft })
            d.Add(w, h, o);
        return d;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_finger_lands_on_the_spot_of_the_phone_it_touches(int w, int h, DeviceOrientation o)
    {
        var view = new ViewTransform(w, h, ViewTransform.AngleFor(o));
        bool upright = o is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown;
        // the phone's picture as big as fits, centred: its box in the window
        float boxW = upright ? 1080 : 1920, boxH = upright ? 1920 : 1080;
        // The smaller ratio makes the whole picture fit. An upright phone in a 1920 × 1080 window
        // gets s = 1080 / 1920 = 0.5625, so it is 607.5 wide and runs from x 656.25 to 1263.75
        // with bars on both sides.
        float s = MathF.Min(w / boxW, h / boxH);
        float x0 = (w - boxW * s) / 2, y0 = (h - boxH * s) / 2, x1 = x0 + boxW * s, y1 = y0 + boxH * s;
        // where the phone's top-left corner is once the picture is turned (clockwise for the right side)
        var corner = o switch
        {
            DeviceOrientation.Portrait => new Vector2(x0, y0),
            DeviceOrientation.LandscapeRight => new Vector2(x1, y0),
            DeviceOrientation.PortraitUpsideDown => new Vector2(x1, y1),
            _ => new Vector2(x0, y1),
        };
        // a finger a hair inside that corner, and one in the middle of the window
        var inward = (new Vector2(w / 2f, h / 2f) - corner) * 0.002f;
        // The nudge keeps the finger on the picture instead of on a bar. On a 1080 × 1920 picture
        // it is about 2.2 units from the corner, within the tolerance of 8 below.
        touch.Queue(new FingerEvent(FingerAction.Down, 1, 7, (corner.X + inward.X) / w, (corner.Y + inward.Y) / h));
        touch.Queue(new FingerEvent(FingerAction.Down, 1, 8, 0.5f, 0.5f));
        touch.Apply(view, host.Feed);
        host.Step();
        var t = Touches();
        Assert.Equal(2, t.Count);
        // With y up, the top-left corner of the phone is (0, Screen.Height).
        Assert.True(Vector2.Distance(new Vector2(0, Screen.Height), t[0].Position) < 8, $"corner finger at {t[0].Position}");
        Assert.True(Vector2.Distance(new Vector2(Screen.Width / 2f, Screen.Height / 2f), t[1].Position) < 1, $"middle finger at {t[1].Position}");
    }

    [Theory]
    [InlineData(1920, 1080, 0.05f, 0.5f)] // the bar left of an upright phone in a wide window
    [InlineData(720, 1800, 0.5f, 0.02f)]  // the bar above it in a tall one
    public void A_finger_that_lands_on_the_bars_beside_the_phone_is_no_touch(int w, int h, float x, float y)
    {
        var view = new ViewTransform(w, h);
        // In the wide window x is 0.05 × 1920 = 96, left of the picture's edge at 656.25. In the
        // tall one y is 0.02 × 1800 = 36, above its top edge at 260.
        touch.Queue(new FingerEvent(FingerAction.Down, 1, 1, x, y));
        touch.Apply(view, host.Feed);
        host.Step();
        Assert.Empty(Touches());
        // sliding onto the phone does not make it one either
        touch.Queue(new FingerEvent(FingerAction.Move, 1, 1, 0.5f, 0.5f));
        touch.Apply(view, host.Feed);
        host.Step();
        Assert.Empty(Touches());
    }

    /// <summary>
    /// Frames split by '|', reports by ' ': +A a finger down, ~A it moves, -A it lifts, X the touches are
    /// cancelled (focus lost), M+ / M- the mouse button goes down / up. Fingers A–D go down at their own spots.
    /// </summary>
    public static TheoryData<string, string, string> Sequences => new()
    {
        { "one finger: down, move, still, up", "+A | ~A | . | -A | .",
          "0 Began | 0 Moved | 0 Stationary | 0 Ended | " },
        { "two fingers in one frame are simultaneous", "+A +B | ~B | -A -B",
          "0 Began, 40 Began | 0 Stationary, 40 Moved | 0 Ended, 40 Ended" },
        { "a tap within one frame is down, then up", "+A -A | .",
          "0 Began | 0 Ended" },
        { "the first finger keeps the pointer; a new first finger takes it again", "+A | +B | -A | -B +C | .",
          "0 Began | 0 Stationary, 40 Began | 0 Ended, 40 Stationary | 40 Ended | 0 Began" },
        { "third finger takes the lowest free id", "+A +B +C | -B | +D | .",
          "0 Began, 40 Began, 41 Began | 0 Stationary, 40 Ended, 41 Stationary | 0 Stationary, 40 Began, 41 Stationary | 0 Stationary, 40 Stationary, 41 Stationary" },
        { "cancelling ends every finger as cancelled", "+A +B | X | .",
          "0 Began, 40 Began | 0 Canceled, 40 Canceled | " },
        { "reports not yet handed out are dropped by a cancel", "+A -A | X | .",
          "0 Began | 0 Canceled | " },
        { "with the mouse holding the pointer a finger is an extra one", "M+ | +A | M- | -A | .",
          "0 Began | 0 Stationary, 40 Began | 0 Ended, 40 Stationary | 40 Ended | " },
        { "the mouse pressed while a finger holds the pointer leaves nothing down", "+A | M+ | -A | M- | .",
          "0 Began | 0 Stationary | 0 Ended |  | " },
        { "a lift of an unknown finger is ignored", "-D | +A | .",
          " | 0 Began | 0 Stationary" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Ids_and_phases_follow_the_fingers(string name, string reports, string expected)
    {
        // Uses the name, which otherwise serves just to label the case.
        Assert.NotEmpty(name);
        var view = new ViewTransform(1080, 1920);
        bool mouse = false;
        var seen = new List<string>();
        // Each piece between bars is one frame, even when it holds no report, and adds one entry
        // to seen; a frame without touches adds an empty text.
        foreach (var frame in reports.Split('|'))
        {
            foreach (var r in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (r == ".") continue;
                // A cancel acts on the feed at once instead of being queued, so it also overtakes
                // reports still waiting: in "+A -A | X" the held-back lift never shows up as
                // Ended.
                if (r == "X") { touch.CancelAll(host.Feed); continue; }
                if (r == "M+" || r == "M-") { mouse = r == "M+"; continue; }
                // A to D become 0 to 3, which sets both the finger id (100 to 103) and the spot: B
                // goes down at x = 0.2 + 0.15 = 0.35. A move shifts y from 0.3 to 0.4.
                int finger = r[1] - 'A';
                var spot = new Vector2(0.2f + 0.15f * finger, 0.3f + (r[0] == '~' ? 0.1f : 0));
                var action = r[0] switch { '+' => FingerAction.Down, '~' => FingerAction.Move, _ => FingerAction.Up };
                touch.Queue(new FingerEvent(action, 5, 100 + finger, spot.X, spot.Y));
            }
            // the mouse mapping runs first each frame, as in the window
            host.Feed.FeedButton = mouse;
            host.Feed.FeedPointer = new Vector2(100, 100);
            // The mouse counts as holding the pointer only if no finger holds it already. The
            // finger's own press could otherwise be taken for the mouse, and in "+A | M+" the
            // finger keeps id 0.
            touch.Apply(view, host.Feed, pointerBusy: host.Feed.FeedButton && !touch.PointerHeld);
            host.Step();
            // Id 0 is the touch that goes with the pointer, from finger or mouse, and further
            // fingers take the lowest free id from 40. Sorting by id makes the text independent of
            // the order in which touches are listed.
            seen.Add(string.Join(", ", Touches().OrderBy(t => t.FingerId).Select(t => $"{t.FingerId} {t.Phase}")));
        }
        // A finger does not change id when the first one lifts, and in "-B +C" the lift shows
        // first while C begins as 0 a frame later.
        Assert.Equal(expected, string.Join(" | ", seen));
    }

    [Fact]
    public void The_first_finger_is_also_the_pointer_the_game_reads()
    {
        var view = new ViewTransform(1080, 1920);
        touch.Queue(new FingerEvent(FingerAction.Down, 1, 1, 0.25f, 0.75f));
        touch.Apply(view, host.Feed);
        host.Step();
        host.Engine.MakeCurrent();
        Assert.True(Input.PointerWentDown);
        // The view is as large as the phone, so x is 0.25 × 1080 = 270 and y, counted from the
        // bottom, is (1 − 0.75) × 1920 = 480.
        Assert.Equal(new Vector3(270, 480, 0), Input.PointerPosition);
        touch.Queue(new FingerEvent(FingerAction.Up, 1, 1, 0.25f, 0.75f));
        host.Feed.FeedButton = false; // the mouse mapping lets go every frame the mouse is up
        // A mouse position far from the finger, so the check below fails if the release is
        // reported at the mouse.
        host.Feed.FeedPointer = new Vector2(900, 100);
        touch.Apply(view, host.Feed);
        host.Step();
        Assert.True(Input.PointerWentUp);
        Assert.Equal(new Vector3(270, 480, 0), Input.PointerPosition); // released where the finger was
    }

    [Fact]
    public void A_finger_the_host_takes_for_its_own_control_never_reaches_the_game()
    {
        var view = new ViewTransform(1080, 1920);
        touch.Queue(new FingerEvent(FingerAction.Down, 1, 1, 0.9f, 0.9f));
        touch.Apply(view, host.Feed, hostTakes: _ => true);
        host.Step();
        // The lift must be swallowed along with the press, or the game would see a release without
        // a press.
        touch.Queue(new FingerEvent(FingerAction.Up, 1, 1, 0.9f, 0.9f));
        touch.Apply(view, host.Feed, hostTakes: _ => true);
        host.Step();
        Assert.Empty(Touches());
        host.Engine.MakeCurrent();
        Assert.False(Input.PointerWentUp);
    }

    /// <summary>
    /// Builds the bytes of a mouse button event: type at 0, the mouse's id at 12, button at 16,
    /// pressed state at 17, x at 20 and y at 24, all little-endian. Bytes not written stay zero.
    /// </summary>
    private static byte[] MouseButtonEvent(uint which, int button, bool down)
    {
        var b = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(b, down ? 0x401 : 0x402);
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(12), which);
        b[16] = (byte)button;
        b[17] = (byte)(down ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(20), 321);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), 654);
        return b;
    }

    [Fact]
    public void Mouse_events_made_up_from_touches_are_not_counted_as_the_mouse()
    {
        Assert.Equal(Sdl.EventKind.Other, Sdl.Decode(MouseButtonEvent(Sdl.TouchMouseId, 1, true)).Kind);
        var real = Sdl.Decode(MouseButtonEvent(0, 1, true));
        Assert.Equal(new Sdl.Decoded(Sdl.EventKind.MouseButton, 1, true, 321, 654), real);
        var motion = MouseButtonEvent(Sdl.TouchMouseId, 0, true);
        // Overwriting the type turns the button event into a motion event; the id stays at the
        // same offset, so it still names the touch mouse.
        BinaryPrimitives.WriteInt32LittleEndian(motion, 0x400);
        Assert.Equal(Sdl.EventKind.Other, Sdl.Decode(motion).Kind);
    }

    [Theory]
    [InlineData(0x700, FingerAction.Down)]
    [InlineData(0x702, FingerAction.Move)]
    [InlineData(0x701, FingerAction.Up)]
    public void A_finger_report_is_read_from_the_event_as_laid_out_by_the_library(int type, FingerAction action)
    {
        var b = new byte[Sdl.EventSize];
        BinaryPrimitives.WriteInt32LittleEndian(b, type);
        // This touch device id needs more than 32 bits; reading it as an int would give 2 and fail
        // the comparison below.
        BinaryPrimitives.WriteInt64LittleEndian(b.AsSpan(8), 0x1_0000_0002);
        BinaryPrimitives.WriteInt64LittleEndian(b.AsSpan(16), 77);
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(24), 0.25f);
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(28), 0.75f);
        var e = Sdl.Decode(b);
        Assert.Equal(Sdl.EventKind.Finger, e.Kind);
        Assert.Equal(new FingerEvent(action, 0x1_0000_0002, 77, 0.25f, 0.75f), e.FingerEvent);
        // A position that is not a number makes the whole report Other, so it does not reach the
        // touch mapping as a finger.
        BinaryPrimitives.WriteSingleLittleEndian(b.AsSpan(24), float.NaN);
        Assert.Equal(Sdl.EventKind.Other, Sdl.Decode(b).Kind);
    }
}
