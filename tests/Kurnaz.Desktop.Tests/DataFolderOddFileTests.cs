using System.Runtime.InteropServices;
using System.Text;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// Whatever a player's disk (or someone else's hand) leaves in the data folder under the names the game uses,
/// the game starts, never waits, never reads without end, never writes through into something else,
/// and the player's progress stays in one piece.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")] // its rows exist only there
public sealed class DataFolderOddFileTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "kurnaz-odd-" + Guid.NewGuid().ToString("N"));
    private string Dir => Path.Combine(root, "data");
    private string Outside => Path.Combine(root, "outside");
    private readonly List<string> pipes = new();

    public DataFolderOddFileTests()
    {
        Directory.CreateDirectory(Dir);
        Directory.CreateDirectory(Outside);
    }

    public void Dispose()
    {
        // a fix that regressed leaves an open() waiting on a pipe: the other end lets it go
        foreach (var p in pipes) { int fd = open(p, 2 | 0x800); if (fd >= 0) close(fd); }
        if (OperatingSystem.IsLinux())
            foreach (var d in Directory.EnumerateDirectories(root, "*", SearchOption.AllDirectories).Append(root))
                File.SetUnixFileMode(d, (UnixFileMode)0x1C0);
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [DllImport("libc", SetLastError = true)] private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
    [DllImport("libc", SetLastError = true)] private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
    [DllImport("libc")] private static extern int close(int fd);

    private const string Settings = "settings.json", SettingsTmp = "settings.json.tmp", Window = "window.json", WindowTmp = "window.json.tmp", Log = "kurnaz.log";
    private const string Fifo = "named pipe", Device = "device", Link = "link", Loop = "loop of links", Folder = "folder", Huge = "1 GiB", Unreadable = "unreadable";
    private const string OutsideText = "{\"altinSayisi\": 300, \"sonKalinanBolum\": 12, \"width\": 700, \"height\": 900, \"x\": 10, \"y\": 20}";

    public static TheoryData<string, string> OddFiles()
    {
        var d = new TheoryData<string, string>();
        if (!OperatingSystem.IsLinux()) return d; // pipes, /dev and /proc as Linux has them
        foreach (var file in new[] { Settings, SettingsTmp, Window, WindowTmp, Log })
            foreach (var kind in new[] { Fifo, Device, Link, Loop, Folder, Huge, Unreadable })
            {
                // root reads every file: a file it cannot read is one whose reading fails; nothing such can be written
                if (kind == Unreadable && Environment.IsPrivilegedProcess && file is Log or SettingsTmp or WindowTmp) continue;
                d.Add(file, kind);
            }
        return d;
    }

    /// <summary>Puts the odd thing at <paramref name="name"/>; the kind it is, as the tests compare it after.</summary>
    private string Make(string name, string kind)
    {
        var path = Path.Combine(Dir, name);
        switch (kind)
        {
            case Fifo:
                Assert.Equal(0, mkfifo(path, 0x1B6));
                pipes.Add(path);
                break;
            case Device: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Link:
                File.WriteAllText(Path.Combine(Outside, "target"), OutsideText);
                File.CreateSymbolicLink(path, Path.Combine(Outside, "target"));
                break;
            case Loop: File.CreateSymbolicLink(path, path); break;
            case Folder: Directory.CreateDirectory(path); break;
            case Huge:
                using (var fs = File.Create(path)) fs.SetLength(1L << 30); // sparse: costs no disk
                break;
            case Unreadable:
                if (Environment.IsPrivilegedProcess) File.CreateSymbolicLink(path, "/proc/self/mem"); // opens, but reading fails
                else { File.WriteAllText(path, OutsideText); File.SetUnixFileMode(path, UnixFileMode.None); }
                break;
        }
        return Describe(path);
    }

    private static string Describe(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } t) return "link to " + t;
        if (Directory.Exists(path)) return "folder of " + Directory.GetFileSystemEntries(path).Length;
        if (!info.Exists) return "nothing";
        return (File.GetUnixFileMode(path) == UnixFileMode.None ? "unreadable " : "") + "file of " + info.Length;
    }

    /// <summary>Runs <paramref name="step"/> on a thread of its own: a step that waits for good fails the test instead of hanging it.</summary>
    private static void Promptly(string what, Action step)
    {
        long allocated = 0;
        var t = Task.Run(() =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            step();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.True(t.Wait(TimeSpan.FromSeconds(20)), what + " is still waiting after 20 s");
        Assert.True(allocated < 32 << 20, $"{what} took {allocated >> 20} MB"); // never the whole of a huge file
    }

    private string[] Entries(string folder) =>
        Directory.GetFileSystemEntries(folder).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void An_odd_file_in_the_data_folder_never_stops_the_game_nor_splits_or_resets_progress(string file, string kind)
    {
        if (file is SettingsTmp or WindowTmp)
        {
            // a sound file beside the odd temp file: the next save must still reach it
            File.WriteAllText(Path.Combine(Dir, Settings), "{\"altinSayisi\": 40}");
            new WindowPlacement(640, 480, 1, 2, false).Save(Dir);
        }
        var before = Make(file, kind);
        var path = Path.Combine(Dir, file);
        switch (file)
        {
            case Settings: SettingsFile(kind, path, before); break;
            case Window: WindowFile(kind, path, before); break;
            case Log: LogFile(kind, path, before); break;
            default: TempFile(file, kind, path); break;
        }
        if (kind == Link && file is Settings or Window or Log) Assert.Equal(Path.Combine(Outside, "target"), new FileInfo(path).LinkTarget); // the player's link stays a link
        Assert.DoesNotContain(Entries(Dir), e => e.EndsWith(".tmp", StringComparison.Ordinal) && !(e == file && kind == Folder));
    }

    private void SettingsFile(string kind, string path, string before)
    {
        PrefsStore? store = null;
        Promptly("opening the store", () => store = PrefsStore.Open(Dir));
        Promptly("saving", () => { store!.SetInt("altinSayisi", 77); store.Save(); });
        switch (kind)
        {
            case Link:
                Assert.Equal(StoreFailure.None, store!.Failure);
                Assert.Equal(12, store.GetInt("sonKalinanBolum")); // read through the link
                Assert.Contains("\"altinSayisi\":77", File.ReadAllText(Path.Combine(Outside, "target"))); // and written through it
                Assert.Equal(new[] { Settings }, Entries(Dir));
                break;
            case Huge:
                Assert.NotNull(store!.RecoveredFrom); // damaged: kept aside, the store starts empty and saves again
                Assert.Equal(StoreFailure.None, store.Failure);
                Assert.Equal(77, PrefsStore.Open(Dir).GetInt("altinSayisi"));
                break;
            default:
                // progress that cannot be read is never written over: the player is told and the run is not saved
                Assert.True(store!.ReadFailed, kind);
                var expected = kind switch
                {
                    Folder => StoreFailure.NotAFile,
                    Unreadable => Environment.IsPrivilegedProcess ? StoreFailure.DiskError : StoreFailure.NoPermission,
                    _ => StoreFailure.NotOrdinaryFile,
                };
                Assert.Equal(expected, store.Failure);
                Assert.Equal(0, store.WriteAttempts);
                Assert.Equal(before, Describe(path));
                Assert.Equal(new[] { Settings }, Entries(Dir));
                break;
        }
    }

    private void WindowFile(string kind, string path, string before)
    {
        WindowPlacement? read = null;
        var logged = new List<string>();
        Promptly("reading the window file", () => read = WindowPlacement.Load(Dir, logged.Add));
        Promptly("saving the window file", () => new WindowPlacement(800, 600, 5, 6, false).Save(Dir, logged.Add));
        if (kind == Link)
        {
            Assert.Equal(new WindowPlacement(700, 900, 10, 20, false), read);
            Assert.Equal(new WindowPlacement(800, 600, 5, 6, false), WindowPlacement.Load(Dir));
            Assert.Contains("\"width\":800", File.ReadAllText(Path.Combine(Outside, "target")));
            return;
        }
        Assert.Null(read); // the default window
        Assert.NotEmpty(logged);
        if (kind == Huge || (kind == Unreadable && !Environment.IsPrivilegedProcess))
            Assert.Equal(new WindowPlacement(800, 600, 5, 6, false), WindowPlacement.Load(Dir)); // an ordinary file: replaced
        else
            Assert.Equal(before, Describe(path)); // anything else is left as it was
        Assert.Equal(new[] { Window }, Entries(Dir));
    }

    private void LogFile(string kind, string path, string before)
    {
        var console = new StringWriter();
        Promptly("opening the log", () =>
        {
            using var log = new HostLog(HostLog.MaxBytes, console);
            log.OpenFile(Dir);
            log.Write("a line after the start");
        });
        switch (kind)
        {
            case Link:
                Assert.EndsWith("a line after the start", File.ReadAllLines(Path.Combine(Outside, "target"))[^1]);
                break;
            case Huge:
                Assert.Equal(new[] { Log, Log + ".1" }, Entries(Dir)); // full: moved aside, a new one begun
                Assert.EndsWith("a line after the start", File.ReadAllLines(path)[^1]);
                break;
            default:
                Assert.Contains("logging to the console only", console.ToString());
                Assert.Contains("a line after the start", console.ToString());
                Assert.Equal(before, Describe(path));
                Assert.Equal(new[] { Log }, Entries(Dir));
                break;
        }
    }

    private void TempFile(string file, string kind, string path)
    {
        var outside = kind == Link ? File.ReadAllText(Path.Combine(Outside, "target")) : null;
        if (file == SettingsTmp)
        {
            PrefsStore? store = null;
            Promptly("saving", () => { store = PrefsStore.Open(Dir); store.SetInt("altinSayisi", 77); store.Save(); });
            Assert.Equal(StoreFailure.None, store!.Failure);
            Assert.Null(new FileInfo(Path.Combine(Dir, Settings)).LinkTarget); // never the odd temp file renamed into place
            Assert.Equal(77, PrefsStore.Open(Dir).GetInt("altinSayisi"));
        }
        else
        {
            Promptly("saving the window file", () => new WindowPlacement(800, 600, 5, 6, false).Save(Dir));
            Assert.Null(new FileInfo(Path.Combine(Dir, Window)).LinkTarget);
            Assert.Equal(new WindowPlacement(800, 600, 5, 6, false), WindowPlacement.Load(Dir));
        }
        if (outside is not null) Assert.Equal(outside, File.ReadAllText(Path.Combine(Outside, "target"))); // nothing written through a stray link
        // a folder of that name is not the game's to remove; anything else was a leftover and is gone
        Assert.Equal(kind == Folder ? "folder of 0" : "nothing", Describe(path));
    }
}
