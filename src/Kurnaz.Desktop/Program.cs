namespace Kurnaz.Desktop;

public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        var options = CommandLine.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine("kurnaz: " + error);
            Console.Error.WriteLine("Try --help.");
            return 2;
        }
        if (options.Help)
        {
            Console.Write(CommandLine.Usage);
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
            Console.Error.WriteLine("kurnaz: the assets folder (fonts and sprites) was not found next to the program");
            return 1;
        }
        var dataDir = DataFolder.Resolve(options.DataDir);
        using var log = new HostLog();
        log.OpenFile(dataDir);
        CrashTrace.Install(log);
        log.Write($"Kurnaz {GameVersion.Text} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription}");
        if (log.PreviousRunEndedUnexpectedly) log.Write("the last run ended unexpectedly: its log above has no closing line");
        int code;
        try
        {
            using var window = new KurnazWindow(options, assets, dataDir, log);
            window.Run();
            code = window.ExitCode;
        }
        catch (Exception ex) when (CrashTrace.Record("in the main loop", ex))
        {
            throw; // never reached: the filter logs while the stack is whole, and the exception goes on
        }
        log.Close();
        return code;
    }
}
