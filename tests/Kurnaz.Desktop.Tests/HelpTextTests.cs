/*
 * Checks the wording of the help card against itself and against where the "?" is drawn. The tests
 * get their rows from HelpText.Rows and compare them between languages, between the two on-screen
 * keyboard settings, and with the position HostOverlay computes for a window size. The last test
 * covers the no-break spaces that Wrappable puts into a line. The tests share no state, so they
 * can run in any order.
 */
namespace Kurnaz.Desktop.Tests;

/// <summary>The help card gives every gesture a mouse-and-keyboard way and a gamepad way, in both languages.</summary>
public class HelpTextTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void Every_gesture_has_a_keyboard_and_a_gamepad_way(bool turkish, bool screenKeyboard)
    {
        var rows = HelpText.Rows(turkish, screenKeyboard);
        // Both languages must have equally many rows, so a gesture added to one has to be added to
        // the other.
        Assert.Equal(HelpText.Rows(!turkish, screenKeyboard).Count, rows.Count);
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Gesture) || string.IsNullOrWhiteSpace(r.Keys) || string.IsNullOrWhiteSpace(r.Pad), r.ToString()));
        Assert.Equal(rows.Count, rows.Select(r => r.Gesture).Distinct().Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_on_screen_keyboard_typing_needs_a_keyboard(bool turkish)
    {
        var plain = HelpText.Rows(turkish, screenKeyboard: false);
        var offered = HelpText.Rows(turkish, screenKeyboard: true);
        // exactly one row differs, the typing one, and only in its gamepad way
        var changed = plain.Zip(offered).Where(p => p.First != p.Second).ToList();
        // Rows are paired by position, so both settings must list the gestures in the same order.
        var (before, after) = Assert.Single(changed);
        Assert.Equal(before.Gesture, after.Gesture);
        Assert.Equal(before.Keys, after.Keys);
        Assert.Contains(turkish ? "klavye" : "keyboard", before.Pad, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(turkish ? "Klavye" : "Keyboard", HelpText.KeyboardNeeded(turkish), StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(608, 1080, true)]
    [InlineData(990, 1760, true)]
    [InlineData(1200, 800, false)]
    [InlineData(1280, 2000, false)]
    [InlineData(540, 980, true)]
    public void The_help_row_says_where_the_question_mark_is_drawn(int w, int h, bool turkish)
    {
        var view = new Kurnaz.Desktop.View.ViewTransform(w, h);
        var space = Kurnaz.Game.Tema.HostAlani;
        var (c, _) = Kurnaz.Desktop.Render.HostOverlay.HelpButton(w, h, view, space);
        // The help row has to stay last, since it is picked by position.
        var help = HelpText.Rows(turkish, helpControlInRow: Kurnaz.Desktop.Render.HostOverlay.HelpControlOnPicture(w, h, view, space))[^1].Keys;
        // Window y grows downwards: at a height of 960, top means above 240 and bottom below 720,
        // and anything between fails.
        bool top = c.Y < h / 4f, bottom = c.Y > h * 3 / 4f;
        Assert.True(c.X > w * 3 / 4f, "the ? is at the right");
        Assert.True(top || bottom);
        Assert.Contains(turkish ? (top ? "sağ üstteki" : "sağ alttaki") : (top ? "top right" : "bottom right"), help, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Orta tık ya da Shift + sağ tık yerleri işaretler, sonra T", "sonra\u00A0T")]
    [InlineData("↑ / 1 upright · ↓ / 2 upside down · → / 4 right side", "→\u00A0/\u00A04\u00A0right\u00A0side")]
    [InlineData("Hold the left button", "Hold the left button")]
    public void A_card_line_never_leaves_a_single_key_or_a_split_way_at_a_line_start(string line, string kept)
    {
        var wrapped = HelpText.Wrappable(line);
        Assert.Contains(kept, wrapped, StringComparison.Ordinal);
        // Turning the no-break spaces back must restore the line, so wrapping may only swap
        // spaces, never add or drop text.
        Assert.Equal(line, wrapped.Replace('\u00A0', ' '));
    }
}
