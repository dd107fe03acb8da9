namespace Kurnaz.Desktop;

/// <summary>
/// The program's name as the player started it, for the usage line and the error messages: <c>kurnaz</c>
/// from the Linux packages, <c>Kurnaz.exe</c> on Windows, <c>Kurnaz.Desktop</c> or
/// <c>dotnet Kurnaz.Desktop.dll</c> from a build.
/// </summary>
public static class ProgramName
{
    /// <summary>Set by a launcher script that starts the program under another name (the .tar.gz's <c>kurnaz</c>).</summary>
    public const string LauncherVariable = "KURNAZ_PROGRAM";

    /// <summary>
    /// <paramref name="launcher"/>: the launcher's name, if any; <paramref name="argv0"/>: the name the program
    /// was run by, where the system tells it (on Linux, a link such as <c>/usr/bin/kurnaz</c> keeps its own
    /// name); <paramref name="processPath"/>: the executable; <paramref name="entryFile"/>: the program's own
    /// file, named when the shared <c>dotnet</c> host started it.
    /// </summary>
    public static string Resolve(string? launcher, string? argv0, string? processPath, string entryFile)
    {
        if (!string.IsNullOrWhiteSpace(launcher)) return FileName(launcher);
        var started = !string.IsNullOrWhiteSpace(argv0) ? argv0 : processPath;
        if (string.IsNullOrWhiteSpace(started)) return Path.GetFileNameWithoutExtension(entryFile);
        var name = FileName(started);
        bool host = string.Equals(Path.GetFileNameWithoutExtension(name), "dotnet", StringComparison.OrdinalIgnoreCase);
        return host ? name + " " + Path.GetFileName(entryFile) : name;
    }

    // both separators: a name typed on Windows may reach a test on Linux
    private static string FileName(string path) => path[(path.AsSpan().LastIndexOfAny('/', '\\') + 1)..];

    /// <summary>The name this process was started by.</summary>
    public static string OfThisProcess()
    {
        var launcher = Environment.GetEnvironmentVariable(LauncherVariable);
        // read once: the game's own children (a browser for a store link) are not this launcher's
        if (launcher is not null) Environment.SetEnvironmentVariable(LauncherVariable, null);
        string? argv0 = null;
        if (OperatingSystem.IsLinux())
        {
            try { argv0 = File.ReadAllText("/proc/self/cmdline").Split('\0')[0]; }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        var entry = System.Reflection.Assembly.GetEntryAssembly()?.Location;
        return Resolve(launcher, argv0, Environment.ProcessPath, string.IsNullOrEmpty(entry) ? "Kurnaz.Desktop.dll" : entry);
    }
}
