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
    /// <summary>A folder stands where the settings file goes.</summary>
    NotAFile,
    /// <summary>Something that is not an ordinary file (a named pipe, a device, a loop of links) stands there.</summary>
    NotOrdinaryFile,
    /// <summary>The player made the settings file read-only: the game does not replace it.</summary>
    ReadOnlyFile,
    /// <summary>A file stands where the data folder goes.</summary>
    FolderIsAFile,
    /// <summary>Any other input/output error.</summary>
    DiskError,
}

/// <summary>
/// The file operations of a save, apart so a test can make them fail the way a real disk does
/// (a full disk, a folder the player may not write, a file that cannot be moved).
/// </summary>
public class StoreDisk
{
    public static readonly StoreDisk Real = new();

    /// <summary>A new temp file beside <paramref name="target"/>, and its name.</summary>
    public virtual (Stream Stream, string Path) CreateTemp(string target)
    {
        var (fs, tmp) = DataFile.CreateTemp(target);
        return (fs, tmp);
    }

    public virtual void Replace(string temp, string target) => File.Move(temp, target, overwrite: true);
    public virtual void MoveAside(string path, string aside) => File.Move(path, aside, overwrite: false);
    public virtual void CopyAside(string path, string aside) => File.Copy(path, aside, overwrite: false);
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
    /// <summary>
    /// What is kept of a file must write back within <see cref="MaxFileBytes"/> with room for the game's own keys:
    /// a file that would write back larger than this has its longest keys dropped (a copy of the file kept)
    /// down to <see cref="KeptBytes"/>, so the game never writes a file it then refuses.
    /// </summary>
    public const int TrimAboveBytes = MaxFileBytes - (32 << 10), KeptBytes = MaxFileBytes - (64 << 10);
    /// <summary>Pauses between attempts of a failing write (real seconds); the last one repeats.</summary>
    public static readonly double[] RetryDelays = { 1, 2, 4, 8, 15, 30, 60 };

    private static readonly System.Text.Json.JsonSerializerOptions WriteOptions = new()
    {
        // non-ASCII keys written as they are: escaped they could grow the file threefold
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private readonly StoreDisk disk;
    private readonly List<string> dropped = new();
    private bool dirty;
    /// <summary>The file held values that could not be kept: copy it aside before the first write replaces it.</summary>
    private bool keepAsideBeforeWrite;
    private int failedInARow;
    private double nextAttempt;

    public string? Path { get; }
    /// <summary>Set when the file was damaged at start, or held values that had to be dropped (the copy kept aside).</summary>
    public string? RecoveredFrom { get; private set; }
    /// <summary>Keys of the file whose values could not be kept (empty for a sound file or a damaged one).</summary>
    public IReadOnlyList<string> DroppedKeys => dropped;
    /// <summary>The file exists but could not be read: the store never writes it during this run.</summary>
    public bool ReadFailed { get; private set; }
    /// <summary>Why progress is not being saved now (None while saving works).</summary>
    public StoreFailure Failure { get; private set; }
    /// <summary>Writes of the file tried so far, successful or not.</summary>
    public int WriteAttempts { get; private set; }

    private PrefsStore(string? path, StoreDisk disk) { Path = path; this.disk = disk; }

    public static PrefsStore InMemory() => new(null, StoreDisk.Real);

    /// <summary>
    /// Opens (or creates) the store in <paramref name="folder"/>. Never throws: a folder that cannot be made
    /// shows as a failing save, retried like any other.
    /// </summary>
    public static PrefsStore Open(string folder, LogBus? log = null, StoreDisk? disk = null)
    {
        var s = new PrefsStore(System.IO.Path.Combine(folder, FileName), disk ?? StoreDisk.Real);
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
        byte[] bytes;
        int length;
        try { bytes = DataFile.ReadBounded(Path, MaxFileBytes, out length); }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return; // a first run
        }
        catch (Exception ex) when (FailureOf(ex) == StoreFailure.FolderIsAFile)
        {
            // nothing can be stored there, but there is no progress in it to protect either: saving is retried
            Failure = StoreFailure.FolderIsAFile;
            log?.Write($"settings cannot be kept: {System.IO.Path.GetDirectoryName(Path)} is a file, not a folder");
            return;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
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
        try { Parse(bytes.AsMemory(0, length), read, dropped, log); }
        catch (Exception ex) // nothing but the bytes is involved here: whatever the parser throws means damaged content
        {
            dropped.Clear();
            KeepAside(log, ex.Message);
            return;
        }
        TrimToWrite(read, TrimAboveBytes, KeptBytes, dropped, log);
        foreach (var kv in read) values[kv.Key] = kv.Value;
        if (dropped.Count > 0) KeepCopy(log);
    }

    /// <summary>Fills <paramref name="into"/>; the keys whose values could not be kept go to <paramref name="lost"/>.</summary>
    private static void Parse(ReadOnlyMemory<byte> bytes, Dictionary<string, int> into, List<string> lost, LogBus? log)
    {
        var span = bytes.Span;
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) bytes = bytes[3..];
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (!TryReadInt(p.Value, out var v))
            {
                lost.Add(p.Name);
                log?.Write($"settings: {Short(p.Name)} dropped: {Short(p.Value.GetRawText())} is not a whole number in range");
                continue;
            }
            if (into.ContainsKey(p.Name))
            {
                lost.Add(p.Name);
                log?.Write($"settings: {Short(p.Name)} appears more than once; the last value is kept");
            }
            into[p.Name] = v;
        }
    }

    /// <summary>Values that would write larger than <paramref name="above"/> bytes lose their longest keys until they write within <paramref name="limit"/>.</summary>
    private static void TrimToWrite(Dictionary<string, int> kept, int above, int limit, List<string> lost, LogBus? log)
    {
        long Size(KeyValuePair<string, int> kv) =>
            JsonEncodedText.Encode(kv.Key, WriteOptions.Encoder).EncodedUtf8Bytes.Length + 4 // quotes, colon, comma
            + kv.Value.ToString(CultureInfo.InvariantCulture).Length;
        long total = 1 + kept.Sum(Size); // the braces, less the last comma
        if (total <= above) return;
        int before = kept.Count;
        foreach (var kv in kept.OrderByDescending(Size).ThenByDescending(kv => kv.Key, StringComparer.Ordinal).ToArray())
        {
            if (total <= limit) break;
            kept.Remove(kv.Key);
            lost.Add(kv.Key);
            total -= Size(kv);
        }
        log?.Write($"settings: {before - kept.Count} of {before} keys dropped, the longest first, to keep the file under {limit} bytes");
    }

    private static byte[] Serialize(Dictionary<string, int> v) =>
        JsonSerializer.SerializeToUtf8Bytes(new SortedDictionary<string, int>(v, StringComparer.Ordinal), WriteOptions);

    /// <summary>
    /// An integer, also when written as a JSON string ("7", " 7 ", "7.0") or an integral number (7.0).
    /// Text with an exponent or a thousands mark is text, not a number.
    /// </summary>
    private static bool TryReadInt(JsonElement e, out int v)
    {
        const NumberStyles Text = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint;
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
                if (!decimal.TryParse(s, Text, CultureInfo.InvariantCulture, out d)) return false;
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
        if (PutAside("corrupt", disk.MoveAside) is { } ex)
            // replacing it now would lose what may still be saved by hand: the run goes on unsaved
            CannotRead(log, FailureOf(ex), $"{why}, and it could not be kept aside: {ex.Message}");
        else
            log?.Write($"settings file unreadable ({why}); kept aside as {RecoveredFrom}; starting empty");
    }

    /// <summary>A file with values that could not be kept: copied aside at once, so the player can be told a copy exists.</summary>
    private void KeepCopy(LogBus? log)
    {
        if (PutAside("dropped", disk.CopyAside) is { } ex)
        {
            keepAsideBeforeWrite = true; // no write replaces the file before a copy is made
            log?.Write($"settings file could not be copied aside ({ex.Message}); it is not replaced until it can be");
        }
        else log?.Write($"settings file kept as {RecoveredFrom}: values it held could not be read");
    }

    /// <summary>Moves or copies the file to a name of its own (<see cref="RecoveredFrom"/>); null when done, else why not.</summary>
    private Exception? PutAside(string kind, Action<string, string> how)
    {
        var aside = AsideName(kind);
        try
        {
            how(Path!, aside);
            RecoveredFrom = aside;
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return ex; }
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
        string? tmp = null;
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path)!;
            if (File.Exists(folder)) throw new FolderIsAFileException(folder);
            Directory.CreateDirectory(folder);
            // a linked file is written where the link leads: the player's progress is never split in two
            var target = DataFile.WriteTarget(Path);
            DataFile.CheckReplaceable(target);
            if (File.Exists(target) && File.GetAttributes(target).HasFlag(FileAttributes.ReadOnly)) throw new ReadOnlyFileException();
            if (keepAsideBeforeWrite && File.Exists(Path))
            {
                var aside = AsideName("dropped");
                disk.CopyAside(Path, aside);
                RecoveredFrom = aside;
                log?.Write($"settings file kept as {aside} before values it held are lost");
            }
            keepAsideBeforeWrite = false;
            var bytes = Serialize(values);
            if (bytes.Length > MaxFileBytes)
            {
                // only when the game itself stored this much: still never a file the next start refuses
                var kept = new Dictionary<string, int>(values, StringComparer.Ordinal);
                TrimToWrite(kept, MaxFileBytes, KeptBytes, dropped, log);
                bytes = Serialize(kept);
            }
            var (stream, name) = disk.CreateTemp(target);
            tmp = name;
            using (stream)
            {
                stream.Write(bytes);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                else stream.Flush();
            }
            disk.Replace(tmp, target);
            tmp = null;
            FlushFolder(System.IO.Path.GetDirectoryName(target)!);
            dirty = false;
            if (Failure != StoreFailure.None) log?.Write("settings saved again");
            Failure = StoreFailure.None;
            failedInARow = 0;
            nextAttempt = 0;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException)
        {
            if (tmp is not null) DataFile.DeleteQuietly(tmp);
            var why = FailureOf(ex);
            if (Failure == StoreFailure.None) log?.Write($"settings not saved ({ex.Message}); retrying now and then");
            Failure = why;
            if (realtime is double now) nextAttempt = now + RetryDelays[Math.Min(failedInARow, RetryDelays.Length - 1)];
            failedInARow++;
        }
    }

    private sealed class ReadOnlyFileException : IOException
    {
        public ReadOnlyFileException() : base("settings.json is marked read-only") { }
    }

    private sealed class FolderIsAFileException : IOException
    {
        public FolderIsAFileException(string folder) : base(folder + " is a file, not a folder") { }
    }

    /// <summary>What a failed read or write means for the player.</summary>
    public static StoreFailure FailureOf(Exception ex)
    {
        if (ex is ReadOnlyFileException) return StoreFailure.ReadOnlyFile;
        if (ex is FolderIsAFileException) return StoreFailure.FolderIsAFile;
        if (ex is NotAFileException n) return n.IsFolder ? StoreFailure.NotAFile : StoreFailure.NotOrdinaryFile;
        if (ex is UnauthorizedAccessException or System.Security.SecurityException) return StoreFailure.NoPermission;
        if (ex is not IOException) return StoreFailure.DiskError;
        // the errno on Unix, an HRESULT from a Win32 error on Windows
        int code = ex.HResult, win32 = code & 0xFFFF;
        bool fromWin32 = unchecked((uint)code >> 16) == 0x8007;
        if (code == 28 || code == 122 || (fromWin32 && (win32 == 112 || win32 == 39))) return StoreFailure.DiskFull;
        if (code == 30 || (fromWin32 && win32 == 19)) return StoreFailure.ReadOnlyDisk;
        if (code == 21) return StoreFailure.NotAFile;
        if (code == 20 || (fromWin32 && win32 == 267)) return StoreFailure.FolderIsAFile;
        if (code == (OperatingSystem.IsMacOS() ? 62 : 40)) return StoreFailure.NotOrdinaryFile; // a loop of links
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
