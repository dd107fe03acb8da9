/*
 * Checks the controls text of the help card and the README against the input router. KeysNamed and
 * PadNamed pull key and button names out of a text; PressKey and PressPad feed each name to a new
 * InputRouter and return the effect as a string; Keeps compares that effect with the line's entry
 * in Promise. Promise is keyed by the English gesture, so the Turkish rows, and the README's rows
 * too, are matched to the English ones by position and must keep the same order.
 */
using System.Text.RegularExpressions;
using Kurnaz.Desktop.Gestures;
using Microsoft.Xna.Framework.Input;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// The keys and pad buttons the help card and the README name for a gesture are the ones that do it: each
/// name is read from the text the player reads and pressed through the router.
/// </summary>
public partial class ControlsListTests
{
    /// <summary>What each line promises, in the router's words (<see cref="InputRouterTests.Effects"/>); "" for lines with no key of their own.</summary>
    private static readonly Dictionary<string, string> Promise = new()
    {
        ["Tap, drag"] = "press",
        ["Long press"] = "press",
        ["Leave a finger on the screen"] = "plant",
        ["Touch with two fingers at once"] = "two fingers",
        ["Touch several spots at once"] = "two fingers|mark",
        ["Lift fingers, clear marks"] = "clear",
        ["Pinch to zoom (two fingers)"] = "spread|pinch",
        ["Scroll a list"] = "",
        ["Shake the phone"] = "shake",
        ["Turn the phone"] = "turn",
        ["Type"] = "back", // the back key leaves a focused box first
        ["Close the open screen"] = "back",
        ["Full screen"] = "full screen",
        ["Help"] = "help",
    };

    /// <summary>
    /// Besides mapping names, this decides which multi-letter words count as keys in KeysNamed.
    /// Digits need their entries: Enum.Parse would read "1" as the numeric value 1, not as Keys.D1.
    /// </summary>
    private static readonly Dictionary<string, Keys> KeyByName = new(StringComparer.Ordinal)
    {
        ["Esc"] = Keys.Escape, ["F1"] = Keys.F1, ["F11"] = Keys.F11, ["↑"] = Keys.Up, ["↓"] = Keys.Down, ["←"] = Keys.Left, ["→"] = Keys.Right,
        ["1"] = Keys.D1, ["2"] = Keys.D2, ["3"] = Keys.D3, ["4"] = Keys.D4,
    };

    /// <summary>
    /// Shares names such as "A" and "←" with the keyboard, so a name's meaning depends on which
    /// column its text came from.
    /// </summary>
    private static readonly Dictionary<string, PadButtons> PadByName = new(StringComparer.Ordinal)
    {
        ["A"] = PadButtons.A, ["B"] = PadButtons.B, ["X"] = PadButtons.X, ["Y"] = PadButtons.Y,
        ["LB"] = PadButtons.LeftShoulder, ["RB"] = PadButtons.RightShoulder, ["LT"] = PadButtons.LeftTrigger, ["RT"] = PadButtons.RightTrigger,
        ["Back"] = PadButtons.Back, ["Start"] = PadButtons.Start,
        ["↑"] = PadButtons.DPadUp, ["↓"] = PadButtons.DPadDown, ["←"] = PadButtons.DPadLeft, ["→"] = PadButtons.DPadRight,
    };

    /// <summary>
    /// The order of alternatives matters. "Shift + F1" is taken whole and then dropped by
    /// KeysNamed, so its F1 is not mistaken for a plain key. A capitalised word is also one token:
    /// "Mouse" yields no key M, and "F11" is not read as F1. The minus is the typographic sign, so
    /// an ordinary hyphen in the text names nothing.
    /// </summary>
    [GeneratedRegex(@"Alt \+ Enter|Shift \+ \S+|[A-Z][\p{L}0-9]*|[0-9]|[↑↓←→+−]")]
    private static partial Regex Token();

    /// <summary>The keys a keyboard text names (single capitals, F-keys, Esc, arrows, digits, Alt + Enter, typed + and −).</summary>
    public static List<string> KeysNamed(string text) =>
        Token().Matches(text).Select(m => m.Value).Where(t => t is "Alt + Enter" or "+" or "−" || KeyByName.ContainsKey(t) || t.Length == 1 && char.IsAsciiLetterUpper(t[0])).Distinct().ToList();

    public static List<string> PadNamed(string text) =>
        Token().Matches(text).Select(m => m.Value).Where(PadByName.ContainsKey).Distinct().ToList();

    /// <summary>What pressing a named key does through the router, in a frame over the game with nothing open.</summary>
    private static string PressKey(string name)
    {
        var router = new InputRouter();
        var f = name switch
        {
            "Alt + Enter" => InputRouterTests.Frame(Keys.Enter) with { AltDown = true },
            "+" or "−" => InputRouterTests.Frame() with { Typed = name },
            _ when KeyByName.TryGetValue(name, out var k) => InputRouterTests.Frame(k),
            _ => InputRouterTests.Frame(Enum.Parse<Keys>(name)),
        };
        // Route runs before Effects reads the router, so the effect can include state the key
        // changed.
        return InputRouterTests.Effects(router.Route(f), router);
    }

    private static string PressPad(string name)
    {
        var pad = new PadMapper();
        // One step from a new mapper; the frame below reports what is held as having just gone
        // down.
        var o = pad.Step(new PadState { Connected = true, Buttons = PadByName[name] }, 1f / 60f);
        var router = new InputRouter();
        return InputRouterTests.Effects(router.Route(InputRouterTests.Frame() with { Pad = o, PadWentDown = o.Held }), router);
    }

    private static void Keeps(string promise, string effect, string what)
    {
        // Must come before the prefix check: each effect starts with an empty string, so a line
        // without a key would pass with any key.
        Assert.False(promise == "", what + " names a key for a line that has none");
        Assert.True(promise.Split('|').Any(p => effect.StartsWith(p, StringComparison.Ordinal)), $"{what} does \"{effect}\", the line promises {promise}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_key_and_button_the_help_card_names_does_what_its_line_says(bool turkish)
    {
        var en = HelpText.Rows(turkish: false);
        var rows = HelpText.Rows(turkish);
        // Compared in order, so a new help row needs its Promise entry at the same place.
        Assert.Equal(Promise.Keys, en.Select(r => r.Gesture));
        for (int i = 0; i < rows.Count; i++)
        {
            string promise = Promise[en[i].Gesture];
            var keys = KeysNamed(rows[i].Keys);
            var pads = PadNamed(rows[i].Pad);
            foreach (var k in keys) Keeps(promise, PressKey(k), $"key {k} on the line \"{rows[i].Gesture}\"");
            foreach (var p in pads) Keeps(promise, PressPad(p), $"pad {p} on the line \"{rows[i].Gesture}\"");
            // These lines may go without a key. "two fingers|mark" is not among them and must name
            // one.
            if (promise == "" || promise == "press" || promise == "plant" || promise == "mark") continue;
            Assert.True(keys.Count > 0, $"the line \"{rows[i].Gesture}\" names no key");
        }
    }

    [Fact]
    public void The_closing_line_names_keys_that_close_the_card()
    {
        foreach (bool turkish in new[] { true, false })
        {
            var names = KeysNamed(HelpText.Footer(turkish).Split('·')[0]);
            Assert.NotEmpty(names);
            // KeysNamed takes a lone B for a letter key, but it is also a pad button's name, so it
            // is not pressed here.
            foreach (var name in names.Where(n => n != "B"))
            {
                // A new open card for each name; otherwise the first key would close it and the
                // rest would pass untested.
                var router = new InputRouter { HelpOpen = true };
                var key = KeyByName.TryGetValue(name, out var k) ? k : Enum.Parse<Keys>(name);
                router.Route(InputRouterTests.Frame(key));
                Assert.False(router.HelpOpen, name + " leaves the card open");
            }
        }
    }

    /// <summary>The README's table of controls: first column the gesture, then touchscreen, mouse and keyboard, gamepad.</summary>
    private static List<string[]> ReadmeControls()
    {
        var readme = File.ReadAllLines(Path.Combine(ReadmeTests.Root(), "README.md"));
        var tables = ReadmeTests.Tables(readme);
        var t = Assert.Single(tables, t => t[0].Any(c => c.Contains("mouse and keyboard", StringComparison.OrdinalIgnoreCase)));
        // Drops the header and the divider row under it.
        return t.Skip(2).ToList();
    }

    [Fact]
    public void The_README_lists_the_same_controls_as_the_help_card_and_names_the_same_keys()
    {
        var rows = HelpText.Rows(turkish: false);
        var readme = ReadmeControls().Where(r => r[0] != "Vibration").ToList();
        // Equal gestures in equal order make the index comparisons below valid.
        Assert.Equal(rows.Select(r => r.Gesture), readme.Select(r => r[0]));
        for (int i = 0; i < rows.Count; i++)
        {
            Assert.Equal(Gestures.Bindings.Rows[i].Touch, readme[i][1]);
            // Sorted and without duplicates, so wording and order may differ: "Esc or F1" equals
            // "F1, Esc".
            Assert.Equal(KeysNamed(rows[i].Keys).Order(), KeysNamed(readme[i][2]).Order());
            Assert.Equal(PadNamed(rows[i].Pad).Order(), PadNamed(readme[i][3]).Order());
        }
    }
}
