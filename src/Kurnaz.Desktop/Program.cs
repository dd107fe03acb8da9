namespace Kurnaz.Desktop;

public static class Program
{
    /// <summary>How the player started the program: its usage line and its messages say this name.</summary>
    private static string name = "kurnaz";

    [STAThread]
    public static int Main(string[] args)
    {
        name = ProgramName.OfThisProcess();
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine(name + ": " + error);
            Console.Error.WriteLine($"Try '{name} --help'.");
            return 2;
        }
        if (options.Help)
        {
            Console.Write(CommandLine.Usage(name));
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine("Kurnaz " + GameVersion.Text);
            return 0;
        }
        var assets = AssetFolder.Find(AppContext.BaseDirectory) ?? AssetFolder.Find(Environment.CurrentDirectory);
        if (assets is null)
        {
            Console.Error.WriteLine(name + ": the assets folder (fonts and sprites) was not found next to the program");
            return 1;
        }
        Func<string, string?> env = Environment.GetEnvironmentVariable;
        if (DisplayCheck.BeforeStart(env, OperatingSystem.IsLinux()) is { } none) return NoWindow(none);
        // with only an X display named, no fallback to a driver that draws off the screen
        if (OperatingSystem.IsLinux() && string.IsNullOrWhiteSpace(env(DisplayCheck.VideoDriverVariable)) && string.IsNullOrWhiteSpace(env("WAYLAND_DISPLAY")))
            Sdl.Hint(DisplayCheck.VideoDriverVariable, "x11");
        var dataDir = DataFolder.Resolve(options.DataDir);
        NativeHeap.KeepBigBlocksApart();
        using var log = new HostLog();
        CrashTrace.Install(log);
        // the log file is opened (the data folder first written) once the window and its graphics device exist
        int code;
        try
        {
            using var window = new KurnazWindow(options, assets, dataDir, log);
            window.Run();
            code = window.ExitCode;
        }
        catch (NoDisplayException ex)
        {
            return NoWindow(ex.Message);
        }
        catch (Microsoft.Xna.Framework.Graphics.NoSuitableGraphicsDeviceException) when (!log.FileOpened)
        {
            return NoWindow(DisplayCheck.NoOpenGl);
        }
        catch (Exception ex) when (CrashTrace.Record("in the main loop", ex))
        {
            throw; // never reached: the filter logs while the stack is whole, and the exception goes on
        }
        log.Close();
        return code;
    }

    private static int NoWindow(string why)
    {
        Console.Error.WriteLine(name + ": " + why);
        return 1;
    }
}
