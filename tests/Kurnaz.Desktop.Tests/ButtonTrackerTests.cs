using Kurnaz.Desktop.Gestures;

namespace Kurnaz.Desktop.Tests;

public class ButtonTrackerTests
{
    /// <summary>Records events before each frame ('d' down, 'u' up, '.' none), steps with the polled state, returns held per frame.</summary>
    private static string Run(string[] framesEvents, string polled)
    {
        var b = new ButtonTracker();
        var seen = new System.Text.StringBuilder();
        for (int i = 0; i < framesEvents.Length; i++)
        {
            foreach (var c in framesEvents[i]) if (c != '.') b.Record(c == 'd');
            b.Step(polled[i] == '1');
            seen.Append(b.Held ? '1' : '0');
        }
        return seen.ToString();
    }

    [Theory]
    // a tap quicker than a frame: pressed for one frame, released the next
    [InlineData(new[] { "du", ".", ".", "." }, "0000", "1000")]
    // two taps inside one frame stay two presses
    [InlineData(new[] { "dudu", ".", ".", ".", "." }, "00000", "10100")]
    // an ordinary press and release follow the events
    [InlineData(new[] { "d", ".", ".", "u", "." }, "11100", "11100")]
    // without events the polled state is used
    [InlineData(new[] { ".", ".", ".", "." }, "0110", "0110")]
    // a repeated down is no new press
    [InlineData(new[] { "d", "d", "u", "." }, "1100", "1100")]
    public void Every_press_gets_at_least_one_frame(string[] events, string polled, string expected)
    {
        Assert.Equal(expected, Run(events, polled));
    }

    [Theory]
    // moves per frame ('m' moved, '.' still); the release comes in frame 3 either way
    [InlineData("..m..", "11100")]   // the pointer arrived a frame before: released at once
    [InlineData("...m.", "11110")]   // arrived in the release frame: held one frame more
    [InlineData("...mm", "11110")]   // still moving after the release: held back only once
    public void A_release_waits_a_frame_for_the_pointer_to_arrive(string moves, string expected)
    {
        foreach (bool withEvents in new[] { true, false })
        {
            var b = new ButtonTracker();
            string polled = "11100";
            var seen = new System.Text.StringBuilder();
            for (int i = 0; i < moves.Length; i++)
            {
                if (withEvents && i == 0) b.Record(true);
                if (withEvents && i == 3) b.Record(false);
                b.Step(polled[i] == '1', moves[i] == 'm');
                seen.Append(b.Held ? '1' : '0');
                if (i == 4) Assert.False(b.Held);
            }
            Assert.Equal(expected, seen.ToString());
        }
    }

    [Fact]
    public void Edges_are_reported_once_and_reset_lets_go()
    {
        var b = new ButtonTracker();
        b.Record(true); b.Record(false);
        b.Step(false);
        Assert.True(b.WentDown && b.Held && !b.WentUp);
        b.Step(false);
        Assert.True(b.WentUp && !b.Held && !b.WentDown);
        b.Record(true);
        b.Step(true);
        b.Reset();
        b.Step(false);
        Assert.False(b.Held);
        Assert.False(b.WentUp); // the reset already let go
    }

    [Theory]
    // polled state per frame after the window lost its focus with the button down
    [InlineData("1111", "0000")]   // still held: no new press, so letting go later is no click
    [InlineData("1011", "0011")]   // let go and pressed again: an ordinary press
    [InlineData("0110", "0110")]
    public void A_button_held_through_a_focus_loss_presses_only_after_it_is_let_go(string polled, string expected)
    {
        var b = new ButtonTracker();
        b.Record(true);
        b.Step(true);
        b.Reset();
        var seen = new System.Text.StringBuilder();
        foreach (var c in polled)
        {
            b.Step(c == '1');
            seen.Append(b.Held ? '1' : '0');
        }
        Assert.Equal(expected, seen.ToString());
    }
    [Fact]
    public void A_press_and_a_release_are_handed_out_where_the_pointer_was_when_they_happened()
    {
        var b = new ButtonTracker();
        Vector2 down = new(300, 600), up = new(70, 600);
        // pressed, dragged on and let go, all between two frames (a quick drag, or a busy machine)
        b.Record(true, down);
        b.Record(false, up);
        b.Step(false, pointerMoved: true);
        Assert.True(b.WentDown);
        Assert.Equal(down, b.ChangedAt);
        // the pointer arrives with the button still held
        b.Step(false, pointerMoved: true);
        Assert.True(b.Held);
        Assert.Null(b.ChangedAt);
        b.Step(false);
        Assert.True(b.WentUp);
        Assert.Equal(up, b.ChangedAt);
        b.Step(false);
        Assert.Null(b.ChangedAt);
    }
}
