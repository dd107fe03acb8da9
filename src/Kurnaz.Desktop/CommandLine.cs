/*
 * Turns the program's arguments into an immutable HostOptions, or into null and one message for
 * the user. Parse walks the list once from left to right, starting from the defaults and replacing
 * the record with a changed copy for each option, so a repeated option keeps its last value.
 * Options that need a value take the next argument through a local function that also moves the
 * loop's index. The first bad argument ends the walk through Fail, so a caller gets either options
 * or an error, never both.
 */
using System.Globalization;

namespace Kurnaz.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record HostOptions
{
    /// <summary>
    /// Null when the option was not given; DataFolder.Resolve then tries the environment variable
    /// and the per-user folder.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>"tr" or "en": the device language the game sees.</summary>
    public string? Language { get; init; }
    /// <summary>
    /// Null when not given; Parse stores only 1 to LastLevel.
    /// </summary>
    public int? Level { get; init; }
    /// <summary>
    /// Keeps the letter case the user typed, since Parse matches names without regard to case;
    /// compare it the same way.
    /// </summary>
    public string? Screen { get; init; }
    public string? ShotFile { get; init; }
    /// <summary>
    /// Parse does not tie this to ShotFile: either option is accepted without the other.
    /// </summary>
    public int Frames { get; init; } = 30;
    public bool Demo { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>Window client size in pixels; null = fit the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }
    /// <summary>Memory tour: every level once, then the last levels this many more times, then quit (0 = off).</summary>
    public int TourPasses { get; init; }
}

public static class CommandLine
{
    /// <summary>
    /// Taken from the game's catalogue, so the usage text, the range check and its message all
    /// follow when levels are added.
    /// </summary>
    public const int LastLevel = Kurnaz.Game.SablonKatalogu.SonBolum;

    /// <summary>The options, under the name the program was started by.</summary>
    public static string Usage(string program) =>
        $"Usage: {program} [options]\n" +
        "  --data-dir DIR     folder for settings and the log (default: $KURNAZ_DATA_DIR, else the\n" +
        "                     per-user settings folder, ~/.config/kurnaz on Linux)\n" +
        "  --lang tr|en       device language the game sees (it decides the language on a first run)\n" +
        $"  --level N          start at level N (1-{LastLevel}), for testing\n" +
        "  --screen NAME      open a named screen after start-up (hint, celebration, gold, settings, levels,\n" +
        "                     interstitial, rewarded)\n" +
        "  --shot FILE        render, save the window to FILE as PNG and exit\n" +
        "  --frames K         with --shot: frames to run first (default 30)\n" +
        "  --window WxH       window size in pixels (default: fits the display)\n" +
        "  --demo             show the demonstration scene instead of the game\n" +
        "  --version          show the version\n" +
        "  --tour PASSES      show every level briefly, then levels 85-91 PASSES more times, logging the\n" +
        "                     memory in use after each pass, and quit (for measuring)\n" +
        "  --help             show this text\n";

    /// <summary>Parses the arguments; on a bad one gives null and a message for the user.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Shares i with the loop: for "--level 5" at index 0 it moves i to 1, and the loop
            // goes on at 2. Call it once per option, or it swallows another argument. A following
            // "--" word is left alone, so "--shot --demo" reports a missing file name; a single
            // dash is taken, so "--level -3" fails with "-3" quoted.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--help": case "-h": case "-?":
                    // The walk goes on after this, so a bad argument later still gives an error
                    // instead of the help.
                    o = o with { Help = true };
                    break;
                case "--version":
                    o = o with { Version = true };
                    break;
                case "--demo":
                    o = o with { Demo = true };
                    break;
                case "--data-dir":
                {
                    var v = Value();
                    // A blank folder must fail here, because DataFolder.Resolve treats blank as
                    // not given and would use another place without a word.
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--data-dir needs a folder");
                    o = o with { DataDir = v };
                    break;
                }
                case "--lang":
                {
                    var v = Value();
                    if (v is null) return Fail(out error, "--lang needs tr or en");
                    // DesktopDevice.CultureFor matches "tr" and "en" exactly, so " TR " is stored
                    // as "tr"; the error quotes the text as typed.
                    var lang = v.Trim().ToLowerInvariant();
                    if (lang != "tr" && lang != "en") return Fail(out error, $"--lang must be tr or en, not '{v}'");
                    o = o with { Language = lang };
                    break;
                }
                case "--level":
                {
                    var v = Value();
                    // NumberStyles.None takes digits only, so "+5", " 5" and "1,000" fail, as do
                    // null and a number too large for an int.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1 || n > LastLevel)
                        return Fail(out error, $"--level needs a level number from 1 to {LastLevel}" + (v is null ? "" : $", not '{v}'"));
                    o = o with { Level = n };
                    break;
                }
                case "--screen":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--screen needs a screen name");
                    if (!Kurnaz.Game.oyunKontrol.EkranAdlari.Contains(v, StringComparer.OrdinalIgnoreCase))
                        return Fail(out error, $"--screen needs one of {string.Join(", ", Kurnaz.Game.oyunKontrol.EkranAdlari)}, not '{v}'");
                    o = o with { Screen = v };
                    break;
                }
                case "--shot":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--shot needs a file name");
                    o = o with { ShotFile = v };
                    break;
                }
                case "--frames":
                {
                    var v = Value();
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var k) || k < 1 || k > 100000)
                        return Fail(out error, "--frames needs a whole number of frames from 1 to 100000" + (v is null ? "" : $", not '{v}'"));
                    o = o with { Frames = k };
                    break;
                }
                case "--tour":
                {
                    var v = Value();
                    // Zero is accepted here, unlike for the frames, and equals the default: no
                    // tour.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var k) || k < 0 || k > 1000)
                        return Fail(out error, "--tour needs a number of passes from 0 to 1000" + (v is null ? "" : $", not '{v}'"));
                    o = o with { TourPasses = k };
                    break;
                }
                case "--window":
                {
                    var v = Value();
                    if (!TryParseSize(v, out var size)) return Fail(out error, "--window needs a size such as 720x1280" + (v is null ? "" : $", not '{v}'"));
                    o = o with { WindowSize = size };
                    break;
                }
                default:
                    // Stray values end here too: in "--demo 5" the "5" is read as an option.
                    // Option names are case-sensitive, so "--Demo" is unknown.
                    return Fail(out error, $"unknown option '{a}'");
            }
        }
        return o;
    }

    private static bool TryParseSize(string? v, out (int, int) size)
    {
        size = default;
        if (v is null) return false;
        var parts = v.Split('x', 'X');
        // "720" gives one part and "1x2x3" three; "x720" gives two, but its empty width then fails
        // to parse.
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)) return false;
        // Both limits are inclusive and apply to each side; on any failure size stays (0, 0).
        if (w < 64 || h < 64 || w > 8192 || h > 8192) return false;
        size = (w, h);
        return true;
    }

    /// <summary>
    /// Sets the message and returns null in one expression, so a failing case can leave Parse with
    /// a single return.
    /// </summary>
    private static HostOptions? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
