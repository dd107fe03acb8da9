using System.Globalization;

namespace Kurnaz.Desktop;

/// <summary>The host's log: every line to the console and to kurnaz.log in the data folder.</summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "kurnaz.log";
    public const long MaxBytes = 1 << 20;
    private readonly object gate = new();
    private StreamWriter? file;

    public string? FilePath { get; private set; }

    public void OpenFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            // keep one older log; a long-running install never fills the disk
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            FilePath = path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Write("log file not available (" + ex.Message + "); logging to the console only");
        }
    }

    public void Write(string line)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (gate)
        {
            Console.WriteLine("[" + stamp + "] " + line);
            try { file?.WriteLine(DateTime.Now.ToString("yyyy-MM-dd ", CultureInfo.InvariantCulture) + stamp + " " + line); }
            catch (IOException) { file = null; }
        }
    }

    public void Dispose()
    {
        lock (gate) { file?.Dispose(); file = null; }
    }
}
