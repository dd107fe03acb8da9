namespace Kurnaz.Desktop;

/// <summary>Where the desktop game keeps its settings, progress and log.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "KURNAZ_DATA_DIR";

    /// <summary>
    /// <c>--data-dir</c> if given, else $KURNAZ_DATA_DIR, else the system's per-user place:
    /// %APPDATA%\Kurnaz on Windows, ~/Library/Application Support/Kurnaz on macOS,
    /// $XDG_CONFIG_HOME/kurnaz elsewhere (~/.config/kurnaz when the variable is unset or not absolute).
    /// </summary>
    public static string Resolve(string? commandLine) =>
        Resolve(commandLine, Environment.GetEnvironmentVariable, CurrentSystem, SystemFolder);

    // without DoNotVerify a home that does not exist yet reads as "", and the data would land in the working folder
    private static string SystemFolder(Environment.SpecialFolder f) => Environment.GetFolderPath(f, Environment.SpecialFolderOption.DoNotVerify);

    public enum OperatingSystemKind { Linux, Windows, MacOS }

    public static OperatingSystemKind CurrentSystem =>
        OperatingSystem.IsWindows() ? OperatingSystemKind.Windows
        : OperatingSystem.IsMacOS() ? OperatingSystemKind.MacOS
        : OperatingSystemKind.Linux;

    /// <summary>The rule itself, with the environment and the system given (tests).</summary>
    public static string Resolve(string? commandLine, Func<string, string?> env, OperatingSystemKind system, Func<Environment.SpecialFolder, string> folder)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return commandLine;
        var own = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(own)) return own;
        string Place(Environment.SpecialFolder f)
        {
            var p = folder(f);
            // no home at all: somewhere absolute rather than whatever folder the game was started from
            return string.IsNullOrWhiteSpace(p) ? Path.Combine(Path.GetTempPath(), "kurnaz-home") : p;
        }
        switch (system)
        {
            case OperatingSystemKind.Windows:
                return Path.Combine(Place(Environment.SpecialFolder.ApplicationData), "Kurnaz");
            case OperatingSystemKind.MacOS:
                return Path.Combine(Place(Environment.SpecialFolder.UserProfile), "Library", "Application Support", "Kurnaz");
            default:
                // XDG's rule: a relative value is invalid and must be ignored
                var xdg = env("XDG_CONFIG_HOME");
                if (string.IsNullOrWhiteSpace(xdg) || !Path.IsPathRooted(xdg))
                    xdg = Path.Combine(Place(Environment.SpecialFolder.UserProfile), ".config");
                return Path.Combine(xdg, "kurnaz");
        }
    }
}
