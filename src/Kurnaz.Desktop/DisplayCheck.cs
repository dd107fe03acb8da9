namespace Kurnaz.Desktop;

/// <summary>
/// Whether the game can show a window at all, and the one line that says why not. Without this the window
/// library falls back to drawing off the screen: a game that runs, saves and shows nothing.
/// </summary>
public static class DisplayCheck
{
    public const string VideoDriverVariable = "SDL_VIDEODRIVER";
    public const string NoDisplay = "no display: set DISPLAY or start it from a desktop";

    // the window library's drivers that show nothing on a screen
    private static readonly string[] Invisible = { "offscreen", "dummy", "evdev" };

    private static bool Set(string? v) => !string.IsNullOrWhiteSpace(v);

    /// <summary>Before the window library starts: a Linux session with no display named at all.</summary>
    public static string? BeforeStart(Func<string, string?> env, bool linux)
    {
        if (!linux || Set(env(VideoDriverVariable))) return null;
        return Set(env("DISPLAY")) || Set(env("WAYLAND_DISPLAY")) ? null : NoDisplay;
    }

    /// <summary>
    /// Once the window library has started: its video driver, null when it has none (its own error message by
    /// then only says the video part did not start). A driver that draws off the screen counts as none unless
    /// it was asked for by name.
    /// </summary>
    public static string? AfterStart(Func<string, string?> env, string? driver)
    {
        var asked = env(VideoDriverVariable);
        if (driver is not null && (!Invisible.Contains(driver, StringComparer.OrdinalIgnoreCase)
            || Set(asked) && asked!.Contains(driver, StringComparison.OrdinalIgnoreCase))) return null;
        if (Set(asked)) return $"no video device: the window library's driver {asked} cannot start: unset {VideoDriverVariable} or start it from a desktop";
        var display = env("DISPLAY");
        if (Set(display)) return $"no display: {display} cannot be opened: start its server, set DISPLAY to a running one, or start it from a desktop";
        if (Set(env("WAYLAND_DISPLAY"))) return $"no display: {env("WAYLAND_DISPLAY")} cannot be opened: set WAYLAND_DISPLAY or DISPLAY to a running one, or start it from a desktop";
        return NoDisplay;
    }

    /// <summary>The display is there but the graphics driver made no OpenGL context.</summary>
    public const string NoOpenGl =
        "no OpenGL: the display gave no OpenGL context: install the system's OpenGL drivers (Mesa on Linux) or start it from a desktop with graphics";
}

/// <summary>The game cannot show a window; the message says why and what to do.</summary>
public sealed class NoDisplayException(string message) : Exception(message);
