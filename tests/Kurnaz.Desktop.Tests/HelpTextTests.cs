/*
 * Checks the rows of the help card for both languages, with and without an on-screen keyboard. The
 * rows are compared with each other instead of with fixed wording, so texts can be edited freely
 * as long as the structure holds.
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
        // A gesture added in one language only makes the counts differ.
        Assert.Equal(HelpText.Rows(!turkish, screenKeyboard).Count, rows.Count);
        Assert.All(rows, r => Assert.False(string.IsNullOrWhiteSpace(r.Gesture) || string.IsNullOrWhiteSpace(r.Keys) || string.IsNullOrWhiteSpace(r.Pad), r.ToString()));
        Assert.Equal(rows.Count, rows.Select(r => r.Gesture).Distinct().Count());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_on_screen_keyboard_typing_needs_a_keyboard(bool turkish)
    {
        // The two lists are paired by position below, so the option must not reorder rows.
        var plain = HelpText.Rows(turkish, screenKeyboard: false);
        var offered = HelpText.Rows(turkish, screenKeyboard: true);
        // exactly one row differs, the typing one, and only in its gamepad way
        var changed = plain.Zip(offered).Where(p => p.First != p.Second).ToList();
        var (before, after) = Assert.Single(changed);
        Assert.Equal(before.Gesture, after.Gesture);
        Assert.Equal(before.Keys, after.Keys);
        // Without the on-screen keyboard, the gamepad column itself has to tell the player that a
        // keyboard is needed.
        Assert.Contains(turkish ? "klavye" : "keyboard", before.Pad, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(turkish ? "Klavye" : "Keyboard", HelpText.KeyboardNeeded(turkish), StringComparison.OrdinalIgnoreCase);
    }
}
