using System.Diagnostics;
using System.Globalization;

namespace Kurnaz.Desktop;

/// <summary>
/// The host's log: every line to the console and to kurnaz.log in the data folder. The file never grows past
/// <see cref="MaxBytes"/>: it is then renamed kurnaz.log.1 (replacing the older one) and started afresh, also
/// in the middle of a session. A line repeated in a row is written once, followed by how many times it came again.
/// The file is flushed at most once a second (and at once for an exception), not after every line.
/// </summary>
public sealed class HostLog : IDisposable
{
    public const string FileName = "kurnaz.log";
    public const long MaxBytes = 1 << 20;
    /// <summary>The last line of a run that ended as it should; a log that lacks it was cut short.</summary>
    public const string ClosingLine = "the log ends here";
    private const string OlderClosingLine = " Kurnaz closed after ";
    private const int TailBytes = 4096;
    private const long FlushEveryMs = 1000;

    private readonly object gate = new();
    private readonly long maxBytes;
    private readonly TextWriter console;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private StreamWriter? file;
    private long fileBytes;
    private long lastFlushMs = -FlushEveryMs; // the first line goes out at once
    private string? lastLine;
    private int repeats;
    private DateTime lastTime;

    public string? FilePath { get; private set; }
    /// <summary>Whether <see cref="OpenFile"/> was called (whether or not the file could be opened).</summary>
    public bool FileOpened { get; private set; }

    /// <summary>Whether the log found at start ended without its closing line: the run before crashed or was killed.</summary>
    public bool PreviousRunEndedUnexpectedly { get; private set; }

    public HostLog() : this(MaxBytes, Console.Out) { }

    /// <summary>A log with its own size limit and console (tests).</summary>
    public HostLog(long maxBytes, TextWriter console)
    {
        this.maxBytes = maxBytes;
        this.console = console;
    }

    /// <summary>
    /// Starts writing to kurnaz.log in <paramref name="folder"/>. Anything there that is not an ordinary file
    /// (a named pipe, a device, a folder, a loop of links) is left alone and the log stays on the console.
    /// </summary>
    public void OpenFile(string folder)
    {
        FileOpened = true;
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, FileName);
            lock (gate)
            {
                FilePath = path;
                OpenOrRotate(rotateNow: false, atStart: true);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            lock (gate)
            {
                file?.Dispose();
                file = null;
                FilePath = null;
            }
            Write("log file not available (" + ex.Message + "); logging to the console only");
        }
    }

    /// <summary>Whether the last line of the log (read from its last few kilobytes only) closes a run.</summary>
    private static bool EndsClosed(string path, long length)
    {
        using var f = DataFile.OpenRead(path);
        var tail = new byte[(int)Math.Min(TailBytes, length)];
        f.Seek(-tail.Length, SeekOrigin.End);
        f.ReadExactly(tail);
        var lines = System.Text.Encoding.UTF8.GetString(tail).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0) return true;
        var last = lines[^1];
        return last.EndsWith(ClosingLine, StringComparison.Ordinal) || last.Contains(OlderClosingLine, StringComparison.Ordinal);
    }

    /// <summary>Ends the run as it should: the closing line, then the file closed.</summary>
    public void Close()
    {
        Write(ClosingLine);
        Dispose();
    }

    /// <summary>
    /// Opens the file for appending, first moving it to .1 when it is full or <paramref name="rotateNow"/>; at start,
    /// also notes whether the run before closed its log.
    /// </summary>
    private void OpenOrRotate(bool rotateNow, bool atStart = false)
    {
        file?.Dispose();
        file = null;
        if (rotateNow) File.Move(FilePath!, FilePath + ".1", overwrite: true);
        var fs = DataFile.OpenAppend(FilePath!);
        // read only once the append opened it: it is an ordinary file, not a pipe that would wait for ever
        if (atStart) PreviousRunEndedUnexpectedly = fs.Length > 0 && !EndsClosed(FilePath!, fs.Length);
        if (fs.Length >= maxBytes)
        {
            fs.Dispose();
            File.Move(FilePath!, FilePath + ".1", overwrite: true);
            fs = DataFile.OpenAppend(FilePath!);
        }
        file = new StreamWriter(fs) { AutoFlush = false };
        fileBytes = fs.Length;
    }

    public void Write(string line)
    {
        var now = DateTime.Now;
        lock (gate)
        {
            if (line == lastLine)
            {
                repeats++; // nothing formatted: a line logged every frame costs next to nothing
                lastTime = now;
                return;
            }
            EndRepeats();
            lastLine = line;
            lastTime = now;
            Emit(now, line);
            bool urgent = line.StartsWith("EXCEPTION", StringComparison.Ordinal);
            if (urgent || clock.ElapsedMilliseconds - lastFlushMs >= FlushEveryMs) FlushFile();
        }
    }

    /// <summary>Writes what is buffered if a second has passed since the last time (the window calls it every frame).</summary>
    public void FlushIfDue()
    {
        lock (gate)
        {
            if (clock.ElapsedMilliseconds - lastFlushMs < FlushEveryMs) return;
            EndRepeats();
            FlushFile();
        }
    }

    private void EndRepeats()
    {
        if (repeats == 0) return;
        var n = repeats;
        repeats = 0;
        Emit(lastTime, n == 1 ? "(the line above came once more)" : $"(the line above came {n.ToString(CultureInfo.InvariantCulture)} more times)");
        // a later copy of the same line starts a new count
        lastLine = null;
    }

    private void Emit(DateTime now, string line)
    {
        var stamp = now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try { console.WriteLine("[" + stamp + "] " + line); }
        catch (IOException) { }
        if (file is null) return;
        var text = now.ToString("yyyy-MM-dd ", CultureInfo.InvariantCulture) + stamp + " " + line;
        try
        {
            long bytes = System.Text.Encoding.UTF8.GetByteCount(text) + Environment.NewLine.Length;
            if (fileBytes > 0 && fileBytes + bytes > maxBytes) OpenOrRotate(rotateNow: true);
            file.WriteLine(text);
            fileBytes += bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
        }
    }

    private void FlushFile()
    {
        lastFlushMs = clock.ElapsedMilliseconds;
        try { file?.Flush(); }
        catch (IOException) { file = null; }
    }

    public void Dispose()
    {
        lock (gate)
        {
            EndRepeats();
            try { file?.Dispose(); } catch (IOException) { }
            file = null;
        }
    }
}
