using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Kurnaz.Platform;

/// <summary>Why progress is not being saved right now.</summary>
public enum StoreFailure
{
    None,
    /// <summary>The system refuses access to the file or its folder.</summary>
    NoPermission,
    DiskFull,
    /// <summary>The disk or file system is mounted read-only.</summary>
    ReadOnlyDisk,
    /// <summary>Something other than a file (a folder) stands where the settings file goes.</summary>
    NotAFile,
    /// <summary>Any other input/output error.</summary>
    DiskError,
}

/// <summary>
/// Durable key → integer store. Writes go to memory and reach the file at the end of the frame
/// (one atomic replace: temp file, flush to disk, rename, flush the folder), so a crash never leaves a half-written file.
/// A damaged file is kept aside and the store starts empty; a file that exists but cannot be read is left alone
/// and nothing is written for the rest of the run. A failing write is retried with a growing pause.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "settings.json";
    /// <summary>Far beyond any real settings file; a bigger one is treated as damaged.</summary>
    public const int MaxFileBytes = 1 << 20;
    /// <summary>Pauses between attempts of a failing write (real seconds); the last one repeats.</summary>
    public static readonly double[] RetryDelays = { 1, 2, 4, 8, 15, 30, 60 };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private bool dirty;
    /// <summary>The file held values that could not be kept: copy it aside before the first write replaces it.</summary>
    private bool keepAsideBeforeWrite;
    private int failedInARow;
    private double nextAttempt;

    public string? Path { get; }
    /// <summary>Set when the file was damaged at start, or held values that had to be dropped (the copy kept aside).</summary>
    public string? RecoveredFrom { get; private set; }
    /// <summary>The file exists but could not be read: the store never writes it during this run.</summary>
    public bool ReadFailed { get; private set; }
    /// <summary>Why progress is not being saved now (None while saving works).</summary>
    public StoreFailure Failure { get; private set; }
    /// <summary>Writes of the file tried so far, successful or not.</summary>
    public int WriteAttempts { get; private set; }

    private PrefsStore(string? path) { Path = path; }

    public static PrefsStore InMemory() => new(null);

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>. Never throws: a folder that cannot be made
    /// shows as a failing save, retried like any other.
    /// </summary>
    public static PrefsStore Open(string folder, LogBus? log = null)
    {
        var s = new PrefsStore(System.IO.Path.Combine(folder, FileName));
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            log?.Write($"settings folder {folder} not usable ({ex.Message})");
        }
        s.Load(log);
        return s;
    }

    private void Load(LogBus? log)
    {
        if (Path is null) return;
        if (Directory.Exists(Path))
        {
            CannotRead(log, StoreFailure.NotAFile, "it is a folder");
            return;
        }
        if (!File.Exists(Path)) return;

        byte[] bytes;
        int length;
        try { (bytes, length) = ReadBounded(Path); }
        catch (Exception ex)
        {
            CannotRead(log, FailureOf(ex), ex.Message);
            return;
        }
        if (length > MaxFileBytes)
        {
            KeepAside(log, $"larger than {MaxFileBytes} bytes");
            return;
        }

        var read = new Dictionary<string, int>(StringComparer.Ordinal);
        int dropped;
        try { dropped = Parse(bytes.AsMemory(0, length), read, log); }
        catch (Exception ex) // nothing but the bytes is involved here: whatever the parser throws means damaged content
        {
            KeepAside(log, ex.Message);
            return;
        }
        foreach (var kv in read) values[kv.Key] = kv.Value;
        if (dropped > 0) keepAsideBeforeWrite = true;
    }

    /// <summary>At most one byte more than the limit, so a huge file costs no memory.</summary>
    private static (byte[], int) ReadBounded(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buf = new byte[MaxFileBytes + 1];
        int n = 0;
        while (n < buf.Length)
        {
            int r = fs.Read(buf, n, buf.Length - n);
            if (r == 0) break;
            n += r;
        }
        return (buf, n);
    }

    /// <summary>Fills <paramref name="into"/>; returns how many entries could not be kept.</summary>
    private static int Parse(ReadOnlyMemory<byte> bytes, Dictionary<string, int> into, LogBus? log)
    {
        var span = bytes.Span;
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) bytes = bytes[3..];
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
        int dropped = 0;
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (!TryReadInt(p.Value, out var v))
            {
                dropped++;
                log?.Write($"settings: {Short(p.Name)} dropped: {Short(p.Value.GetRawText())} is not a whole number in range");
                continue;
            }
            if (into.ContainsKey(p.Name))
            {
                dropped++;
                log?.Write($"settings: {Short(p.Name)} appears more than once; the last value is kept");
            }
            into[p.Name] = v;
        }
        return dropped;
    }

    /// <summary>An integer, also when written as a JSON string ("7") or an integral number (7.0).</summary>
    private static bool TryReadInt(JsonElement e, out int v)
    {
        v = 0;
        decimal d;
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                if (e.TryGetInt32(out v)) return true;
                if (!e.TryGetDecimal(out d)) return false;
                break;
            case JsonValueKind.String:
                var s = e.GetString() ?? "";
                if (int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v)) return true;
                if (!decimal.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out d)) return false;
                break;
            default:
                return false;
        }
        if (d != decimal.Truncate(d) || d < int.MinValue || d > int.MaxValue) return false;
        v = (int)d;
        return true;
    }

    private static string Short(string s) => s.Length <= 40 ? s : string.Concat(s.AsSpan(0, 40), "…");

    private void CannotRead(LogBus? log, StoreFailure why, string message)
    {
        ReadFailed = true;
        Failure = why;
        log?.Write($"settings file {Path} cannot be read ({message}); it is left as it is and nothing is saved this run");
    }

    /// <summary>A damaged file: moved aside under a name of its own, and the store starts empty.</summary>
    private void KeepAside(LogBus? log, string why)
    {
        var aside = AsideName("corrupt");
        try
        {
            File.Move(Path!, aside, overwrite: false);
            RecoveredFrom = aside;
            log?.Write($"settings file unreadable ({why}); kept aside as {aside}; starting empty");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Write($"settings file unreadable ({why}) and could not be kept aside ({ex.Message}); starting empty");
        }
    }

    /// <summary>settings.json.KIND-yyyyMMdd-HHmmss-fff, with a counter when that name is taken.</summary>
    private string AsideName(string kind)
    {
        var stem = Path + "." + kind + "-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        var name = stem;
        for (int i = 2; File.Exists(name) || Directory.Exists(name); i++) name = stem + "-" + i.ToString(CultureInfo.InvariantCulture);
        return name;
    }

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;
    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        dirty = true;
    }

    public void DeleteKey(string key) { if (values.Remove(key)) dirty = true; }
    public IReadOnlyDictionary<string, int> All => values;
    public bool IsDirty => dirty;

    /// <summary>Writes the file now if anything changed (a pending retry pause does not hold it back).</summary>
    public void Save(LogBus? log = null) => Write(log, null);

    /// <summary>The end-of-frame write: waits out the pause after a failed attempt.</summary>
    internal void FlushIfDirty(LogBus log, double realtime)
    {
        if (dirty && realtime >= nextAttempt) Write(log, realtime);
    }

    private void Write(LogBus? log, double? realtime)
    {
        if (!dirty || Path is null || ReadFailed) return;
        WriteAttempts++;
        var tmp = Path + ".tmp";
        try
        {
            if (Directory.Exists(Path)) throw new NotAFileException();
            var folder = System.IO.Path.GetDirectoryName(Path)!;
            Directory.CreateDirectory(folder);
            if (keepAsideBeforeWrite && File.Exists(Path))
            {
                var aside = AsideName("dropped");
                File.Copy(Path, aside, overwrite: false);
                RecoveredFrom = aside;
                log?.Write($"settings file kept as {aside} before values it held are lost");
            }
            keepAsideBeforeWrite = false;
            var sorted = new SortedDictionary<string, int>(values, StringComparer.Ordinal);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(sorted, new JsonSerializerOptions { WriteIndented = true });
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, Path, overwrite: true);
            FlushFolder(folder);
            dirty = false;
            if (Failure != StoreFailure.None) log?.Write("settings saved again");
            Failure = StoreFailure.None;
            failedInARow = 0;
            nextAttempt = 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotAFileException or NotSupportedException or System.Security.SecurityException)
        {
            try { File.Delete(tmp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            var why = ex is NotAFileException ? StoreFailure.NotAFile : FailureOf(ex);
            if (Failure == StoreFailure.None) log?.Write($"settings not saved ({ex.Message}); retrying now and then");
            Failure = why;
            if (realtime is double now) nextAttempt = now + RetryDelays[Math.Min(failedInARow, RetryDelays.Length - 1)];
            failedInARow++;
        }
    }

    private sealed class NotAFileException : IOException
    {
        public NotAFileException() : base("a folder stands where the settings file goes") { }
    }

    /// <summary>What a failed read or write means for the player.</summary>
    public static StoreFailure FailureOf(Exception ex)
    {
        if (ex is UnauthorizedAccessException or System.Security.SecurityException) return StoreFailure.NoPermission;
        if (ex is not IOException) return StoreFailure.DiskError;
        // the errno on Unix, an HRESULT from a Win32 error on Windows
        int code = ex.HResult, win32 = code & 0xFFFF;
        if (code == 28 || code == 122 || (unchecked((uint)code >> 16) == 0x8007 && (win32 == 112 || win32 == 39))) return StoreFailure.DiskFull;
        if (code == 30 || (unchecked((uint)code >> 16) == 0x8007 && win32 == 19)) return StoreFailure.ReadOnlyDisk;
        if (code == 21) return StoreFailure.NotAFile;
        if (code == 1 || code == 13) return StoreFailure.NoPermission;
        return StoreFailure.DiskError;
    }

    /// <summary>Makes the rename itself durable; only possible where a folder can be opened and flushed.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            int fd = Native.open(folder, 0);
            if (fd < 0) return;
            Native.fsync(fd);
            Native.close(fd);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException) { }
    }

    private static class Native
    {
        [DllImport("libc", SetLastError = true)] internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        [DllImport("libc", SetLastError = true)] internal static extern int fsync(int fd);
        [DllImport("libc")] internal static extern int close(int fd);
    }
}

/// <summary>The running game's settings store.</summary>
public static class Prefs
{
    public static int GetInt(string key, int fallback = 0) => Engine.Current.Prefs.GetInt(key, fallback);
    public static void SetInt(string key, int value) => Engine.Current.Prefs.SetInt(key, value);
    public static bool HasKey(string key) => Engine.Current.Prefs.HasKey(key);
    public static void DeleteKey(string key) => Engine.Current.Prefs.DeleteKey(key);
    public static void Save() => Engine.Current.Prefs.Save(Engine.Current.Log);
    /// <summary>Why progress is not being saved now; None while saving works.</summary>
    public static StoreFailure Failure => Engine.Current.Prefs.Failure;
    /// <summary>The saved progress could not be read at start, so this run is not saved.</summary>
    public static bool ReadFailed => Engine.Current.Prefs.ReadFailed;
}
