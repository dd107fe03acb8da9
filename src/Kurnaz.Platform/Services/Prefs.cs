using System.Text.Json;

namespace Kurnaz.Platform;

/// <summary>
/// Durable key → integer store. Writes go to memory and reach the file at the end of the frame
/// (one atomic replace: temp file, flush to disk, rename), so a crash never leaves a half-written file.
/// An unreadable file is kept aside and the store starts empty.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "settings.json";
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);
    private bool dirty, failing;
    public string? Path { get; }
    /// <summary>Set when the file could not be read at start (kept aside under this name).</summary>
    public string? RecoveredFrom { get; private set; }

    private PrefsStore(string? path) { Path = path; }

    public static PrefsStore InMemory() => new(null);

    /// <summary>Opens (or creates) the store in <paramref name="folder"/>.</summary>
    public static PrefsStore Open(string folder, LogBus? log = null)
    {
        Directory.CreateDirectory(folder);
        var s = new PrefsStore(System.IO.Path.Combine(folder, FileName));
        s.Load(log);
        return s;
    }

    /// <summary>The desktop default: $KURNAZ_DATA_DIR, else $XDG_CONFIG_HOME/kurnaz, else ~/.config/kurnaz.</summary>
    public static string DefaultFolder()
    {
        var env = Environment.GetEnvironmentVariable("KURNAZ_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(env)) return env;
        var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrWhiteSpace(xdg) || !System.IO.Path.IsPathRooted(xdg))
            xdg = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return System.IO.Path.Combine(xdg, "kurnaz");
    }

    private void Load(LogBus? log)
    {
        if (Path is null || !File.Exists(Path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(Path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            foreach (var p in doc.RootElement.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out var v)) values[p.Name] = v;
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            values.Clear();
            var aside = Path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
            try { File.Move(Path, aside, overwrite: true); RecoveredFrom = aside; } catch (IOException) { }
            log?.Write($"settings file unreadable ({ex.Message}); kept aside as {aside}; starting empty");
        }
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

    /// <summary>Writes the file now if anything changed.</summary>
    public void Save(LogBus? log = null)
    {
        if (!dirty) return;
        dirty = false;
        if (Path is null) return;
        var tmp = Path + ".tmp";
        try
        {
            var sorted = new SortedDictionary<string, int>(values, StringComparer.Ordinal);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(sorted, new JsonSerializerOptions { WriteIndented = true });
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, Path, overwrite: true);
            failing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true; // try again next frame
            if (!failing) log?.Write("settings not saved: " + ex.Message);
            failing = true;
            return;
        }
    }

    internal void FlushIfDirty(LogBus log) { if (dirty) Save(log); }
}

/// <summary>The running game's settings store.</summary>
public static class Prefs
{
    public static int GetInt(string key, int fallback = 0) => Engine.Current.Prefs.GetInt(key, fallback);
    public static void SetInt(string key, int value) => Engine.Current.Prefs.SetInt(key, value);
    public static bool HasKey(string key) => Engine.Current.Prefs.HasKey(key);
    public static void DeleteKey(string key) => Engine.Current.Prefs.DeleteKey(key);
    public static void Save() => Engine.Current.Prefs.Save(Engine.Current.Log);
}
