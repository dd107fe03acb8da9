/*
 * Runs the settings store against real files in a temporary folder, checking what reaches the
 * disk, what is read back and what happens when either fails. Some tests call Open, SetInt and
 * Save directly; others hand a store to a HeadlessHost, set values through the static Prefs and
 * let a frame, a pause or a quit do the writing. Opening the folder a second time then shows what
 * is on the disk rather than in memory. xUnit makes a new instance for each test case and each
 * instance has its own folder name, so cases share no files.
 */
namespace Kurnaz.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// Only a path at this point. Tests that plant a file must create the folder first; the others
    /// leave that to the store.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A missing folder raises DirectoryNotFoundException, which is an IOException, so a case that
    /// wrote nothing still ends cleanly.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [Fact]
    public void Values_survive_a_reopen_and_a_missing_key_reads_zero()
    {
        var log = new LogBus();
        var s = PrefsStore.Open(dir, log);
        Assert.Equal(0, s.GetInt("altinSayisi"));
        s.SetInt("altinSayisi", 75);
        s.SetInt("sonKalinanBolum", -3);
        s.Save(log);
        var again = PrefsStore.Open(dir, log);
        Assert.Equal(75, again.GetInt("altinSayisi"));
        Assert.Equal(-3, again.GetInt("sonKalinanBolum"));
        // The temp file the save goes through must be gone once the save is done.
        Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName + ".tmp")));
    }

    [Fact]
    public void Writes_reach_the_file_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir));
        Prefs.SetInt("secilenDil", 2);
        // SetInt changes memory alone; the file appears when the frame ends.
        Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName)));
        host.Step();
        Assert.Equal(2, PrefsStore.Open(dir).GetInt("secilenDil"));
    }

    [Fact]
    public void A_pause_writes_the_file_at_once()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir));
        Prefs.SetInt("altinSayisi", 100);
        host.Pause(); // the app may be killed before another frame
        Assert.Equal(100, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Theory]
    [InlineData("{\"altinSayisi\": 7")]   // cut off mid-write by an older build
    [InlineData("\0\0\0\0")]
    [InlineData("[1,2,3]")]
    public void A_corrupt_file_is_kept_aside_reported_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), content);
        var lines = new List<string>();
        var log = new LogBus();
        log.AddSink(lines.Add);
        var s = PrefsStore.Open(dir, log);
        Assert.Equal(0, s.GetInt("altinSayisi"));
        Assert.NotNull(s.RecoveredFrom);
        // RecoveredFrom is the path of the kept copy, and the copy must hold the damaged text
        // unchanged.
        Assert.Equal(content, File.ReadAllText(s.RecoveredFrom!));
        Assert.Contains(lines, l => l.Contains("kept aside", StringComparison.Ordinal));
        // Recovery must leave a store that can still save under the usual name.
        s.SetInt("altinSayisi", 5);
        s.Save(log);
        Assert.Equal(5, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void Values_that_are_not_integers_are_skipped_not_fatal()
    {
        Directory.CreateDirectory(dir);
        // The text is valid JSON and an object, so only the entries that do not fit are dropped:
        // "b" is not a number and 1e40 is far beyond an int. Their neighbours "a" and "d" still
        // load.
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), "{\"a\": 1, \"b\": \"x\", \"c\": 1e40, \"d\": 2}");
        var s = PrefsStore.Open(dir);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Equal(0, s.GetInt("b"));
        Assert.Equal(0, s.GetInt("c"));
        Assert.Equal(2, s.GetInt("d"));
        Assert.Null(s.RecoveredFrom);
    }
}

/// <summary>What the store makes of the files a player's disk may hold, and how it behaves when the disk fails it.</summary>
public sealed class PrefsFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> lines = new();
    private readonly LogBus log = new();

    public PrefsFileTests()
    {
        Directory.CreateDirectory(dir);
        // List.Add is not thread-safe, so the lock keeps additions apart should lines arrive from
        // more than one thread.
        log.AddSink(l => { lock (lines) lines.Add(l); });
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    private string FilePath => Path.Combine(dir, PrefsStore.FileName);
    /// <summary>
    /// Lists folders as well as files, by bare name and in ordinal order, so a test can compare the
    /// whole content of the folder with a fixed array. Throws if the folder is gone.
    /// </summary>
    private string[] Files() => Directory.GetFileSystemEntries(dir).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
    private static string Read(string path) => System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(path)); // keeps a byte order mark
    private void Write(string content) => File.WriteAllText(FilePath, content, new System.Text.UTF8Encoding(false));

    /// <summary>
    /// When the original file is set aside. AtOnce is for a file that is unusable as a whole and is
    /// moved away on opening. BeforeTheFirstWrite is for a file that loads in part: it stays in
    /// place until a save would lose the entries that were dropped.
    /// </summary>
    public enum Aside { Never, AtOnce, BeforeTheFirstWrite }

    /// <summary>
    /// Each row holds a label, the file's text, the values expected as key=value in ordinal key
    /// order, and when the file is set aside. The text around the padding is 18 bytes long, so
    /// MaxFileBytes - 18 spaces give a file of exactly the limit, which loads, while MaxFileBytes
    /// spaces go 18 bytes over. A whole number counts even as text or as 7.0, up to 2147483647;
    /// 2147483648 and 2.5 are dropped. Of duplicate keys the last wins, and since the first value
    /// is lost the file counts as one to keep.
    /// </summary>
    public static TheoryData<string, string, string, Aside> StoredFiles() => new()
    {
        { "empty", "", "", Aside.AtOnce },
        { "truncated", "{\"altinSayisi\": 7, \"sonKalinanBolum\": 3,", "", Aside.AtOnce },
        { "zero bytes", "\0\0\0\0", "", Aside.AtOnce },
        { "junk", "ÿþ<xml>nope</xml>", "", Aside.AtOnce },
        { "not an object", "[1,2,3]", "", Aside.AtOnce },
        { "nested too deep", new string('[', 500) + new string(']', 500), "", Aside.AtOnce },
        { "over the size limit", "{\"altinSayisi\": 7" + new string(' ', PrefsStore.MaxFileBytes) + "}", "", Aside.AtOnce },
        { "at the size limit", "{\"altinSayisi\": 7" + new string(' ', PrefsStore.MaxFileBytes - 18) + "}", "altinSayisi=7", Aside.Never },
        { "byte order mark", "\uFEFF{\"altinSayisi\": 7}", "altinSayisi=7", Aside.Never },
        { "numbers as text and integral decimals", "{\"altinSayisi\": \"7\", \"sonKalinanBolum\": 7.0, \"secilenDil\": \" -2 \", \"sesDurumu\": \"1.0\", \"en\": 2147483647.0, \"enaz\": \"-2147483648.0\"}",
            "altinSayisi=7 en=2147483647 enaz=-2147483648 secilenDil=-2 sesDurumu=1 sonKalinanBolum=7", Aside.Never },
        { "out of range", "{\"altinSayisi\": 1e20, \"sonKalinanBolum\": 3, \"x\": 2147483648, \"y\": -1e40, \"z\": \"-2147483649\"}", "sonKalinanBolum=3", Aside.BeforeTheFirstWrite },
        { "nested value", "{\"altinSayisi\": {\"a\": 1}, \"sonKalinanBolum\": 3}", "sonKalinanBolum=3", Aside.BeforeTheFirstWrite },
        { "duplicate keys", "{\"altinSayisi\": 5, \"altinSayisi\": 9}", "altinSayisi=9", Aside.BeforeTheFirstWrite },
        { "not numbers", "{\"a\": true, \"b\": null, \"c\": 2.5, \"d\": [1], \"e\": \"yedi\"}", "", Aside.BeforeTheFirstWrite },
    };

    [Theory]
    [MemberData(nameof(StoredFiles))]
    public void A_stored_file_gives_whole_values_or_none_and_what_cannot_be_kept_is_kept_aside(string what, string content, string expected, Aside aside)
    {
        Write(content);
        var s = PrefsStore.Open(dir, log);
        // Sorted here so that the order in which the store lists its values does not matter.
        Assert.Equal(expected, string.Join(" ", s.All.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value)));
        // Bad content is not a failed read: the bytes were read, so saving stays allowed.
        Assert.False(s.ReadFailed, what);
        if (aside == Aside.AtOnce)
        {
            Assert.False(File.Exists(FilePath), what);
            Assert.NotNull(s.RecoveredFrom);
            Assert.Equal(content, Read(s.RecoveredFrom!));
        }
        else
        {
            Assert.Null(s.RecoveredFrom);
            Assert.Equal(content, Read(FilePath)); // reading alone changes nothing on the disk
        }
        // Whatever is lost must leave a trace in the log, at opening or in the partial cases too.
        if (aside != Aside.Never) Assert.NotEmpty(lines);

        s.SetInt("altinSayisi", 12345);
        s.Save(log);
        s.SetInt("altinSayisi", 12346); // the copy is made once, not at every write
        s.Save(log);
        Assert.Equal(12346, PrefsStore.Open(dir).GetInt("altinSayisi"));
        var others = Files().Where(f => f != PrefsStore.FileName).ToArray();
        // A file that loaded in full leaves no copy behind; otherwise there is exactly one extra
        // entry, which also rules out a leftover temp file.
        if (aside == Aside.Never) Assert.Empty(others);
        else
        {
            var kept = Assert.Single(others);
            Assert.Equal(content, Read(Path.Combine(dir, kept)));
        }
    }

    [Fact]
    public void A_second_save_over_the_file_reaches_the_disk_and_nothing_changed_writes_nothing()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir, log));
        Prefs.SetInt("altinSayisi", 1);
        host.Step();
        // The first save creates the file, while this one has to replace an existing one.
        Prefs.SetInt("altinSayisi", 2);
        host.Step();
        Assert.Equal(2, PrefsStore.Open(dir).GetInt("altinSayisi"));

        int attempts = host.Engine.Prefs.WriteAttempts;
        File.Delete(FilePath); // a write now would bring it back
        // The value equals the stored one, so the store must not count it as a change. Neither 30
        // frames, a pause nor a quit may then write.
        Prefs.SetInt("altinSayisi", 2);
        host.Step(30);
        host.Pause();
        host.Quit();
        Assert.False(File.Exists(FilePath));
        Assert.Equal(attempts, host.Engine.Prefs.WriteAttempts);
    }

    [Fact]
    public void A_failing_save_is_retried_with_growing_pauses_reported_once_and_cleared_by_a_success()
    {
        var store = PrefsStore.Open(dir, log);
        using var host = new HeadlessHost(prefs: store);
        // The folder is put there after Open, so the store has read its settings without trouble
        // and keeps trying to write. Had it been there before, the store would not write at all.
        Directory.CreateDirectory(FilePath); // something the game cannot write over
        Prefs.SetInt("altinSayisi", 40);
        host.Advance(20);
        Assert.Equal(StoreFailure.NotAFile, store.Failure);
        // The pauses of 1, 2, 4 and 8 s give five tries within 20 s; the range leaves room for one
        // landing a frame to either side.
        Assert.InRange(store.WriteAttempts, 3, 6); // 0, 1, 3, 7, 15 s: not once a frame
        Assert.Single(host.LogLines, l => l.StartsWith("settings not saved", StringComparison.Ordinal));
        // A failed try must clean up its own temp file.
        Assert.DoesNotContain(Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        Directory.Delete(FilePath);
        // If the pauses go on doubling, the next try falls 16 s after the one at 15 s, about 11 s
        // into this stretch, so 31 s leaves ample room.
        host.Advance(31);
        Assert.Equal(StoreFailure.None, store.Failure);
        Assert.Equal(40, PrefsStore.Open(dir).GetInt("altinSayisi"));
        Assert.Single(host.LogLines, l => l == "settings saved again");

        // a success ends the pauses: the next failure is tried at once and reported again
        Directory.Delete(dir, true);
        // With a plain file at the folder's path, the store can neither write there nor make the
        // folder again.
        File.WriteAllText(dir, "a file where the folder was");
        try
        {
            Prefs.SetInt("altinSayisi", 41);
            host.Step();
            Assert.NotEqual(StoreFailure.None, store.Failure);
            // One report for each run of failures: the first from the blocked file, the second
            // from the blocked folder.
            Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("settings not saved", StringComparison.Ordinal)));
        }
        finally { File.Delete(dir); }
    }

    /// <summary>
    /// Each row is the disk as a kill would leave it: the temp file's text or null for none, the
    /// settings file's text, and the value that must load.
    /// </summary>
    [Theory]
    [InlineData(null, "{\"altinSayisi\": 75}", 75)]                          // killed before the write
    [InlineData("{\"altinSayisi\": 2", "{\"altinSayisi\": 75}", 75)]         // while the temp file was written
    [InlineData("{\"altinSayisi\": 25}", "{\"altinSayisi\": 75}", 75)]       // before the rename
    [InlineData(null, "{\"altinSayisi\": 25}", 25)]                          // after the rename
    public void A_kill_at_any_point_of_a_write_leaves_the_old_file_or_the_new_one(string? temp, string file, int gold)
    {
        if (temp is not null) File.WriteAllText(FilePath + ".tmp", temp);
        Write(file);
        var s = PrefsStore.Open(dir, log);
        // The temp file is not read, even when whole: in the third row it holds 25, yet 75 from
        // the settings file counts.
        Assert.Equal(gold, s.GetInt("altinSayisi"));
        Assert.Null(s.RecoveredFrom);
        s.SetInt("altinSayisi", 10);
        s.Save(log);
        // The next save must also use up or clear a temp file left by the killed run.
        Assert.Equal(new[] { PrefsStore.FileName }, Files());
        Assert.Equal(10, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_at_the_next_save()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir, log));
        Directory.Delete(dir, true);
        Prefs.SetInt("altinSayisi", 3);
        // One frame is enough: the folder is made as part of the save, without waiting for a
        // retry.
        host.Step();
        Assert.Equal(3, PrefsStore.Open(dir).GetInt("altinSayisi"));
        Assert.Equal(StoreFailure.None, host.Engine.Prefs.Failure);
    }

    /// <summary>
    /// The second argument of IOException becomes its HResult. The rows cover small Unix error
    /// numbers as well as Windows codes, whose 0x8007 prefix carries the system error in the low 16
    /// bits; unchecked is needed because those literals exceed int.MaxValue. Errors with no closer
    /// match come out as DiskError.
    /// </summary>
    public static TheoryData<Exception, StoreFailure> Errors() => new()
    {
        { new UnauthorizedAccessException("denied"), StoreFailure.NoPermission },
        { new IOException("No space left on device", 28), StoreFailure.DiskFull },
        { new IOException("Disk quota exceeded", 122), StoreFailure.DiskFull },
        { new IOException("Read-only file system", 30), StoreFailure.ReadOnlyDisk },
        { new IOException("Is a directory", 21), StoreFailure.NotAFile },
        { new IOException("Operation not permitted", 1), StoreFailure.NoPermission },
        { new IOException("Input/output error", 5), StoreFailure.DiskError },
        { new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)), StoreFailure.DiskFull },
        { new IOException("The disk is full.", unchecked((int)0x80070027)), StoreFailure.DiskFull },
        { new IOException("The media is write protected.", unchecked((int)0x80070013)), StoreFailure.ReadOnlyDisk },
        { new IOException("The request is not supported.", unchecked((int)0x80070032)), StoreFailure.DiskError },
        { new NotSupportedException("odd path"), StoreFailure.DiskError },
    };

    [Theory]
    [MemberData(nameof(Errors))]
    public void What_a_failure_tells_the_player(Exception ex, StoreFailure expected) => Assert.Equal(expected, PrefsStore.FailureOf(ex));

    [Fact]
    public void A_pause_tries_at_once_even_while_a_retry_waits()
    {
        var store = PrefsStore.Open(dir, log);
        using var host = new HeadlessHost(prefs: store);
        Directory.CreateDirectory(FilePath);
        Prefs.SetInt("altinSayisi", 40);
        // Tries fall at about 0 and 1 s and the next at 3 s, so at 2 s the store is waiting. A
        // value on disk after the pause can only come from the pause itself.
        host.Advance(2);
        Directory.Delete(FilePath);
        host.Pause(); // the app may be killed now
        Assert.Equal(40, PrefsStore.Open(dir).GetInt("altinSayisi"));
        Assert.Equal(StoreFailure.None, store.Failure);
    }

    /// <summary>
    /// The folder case works on any system, but the second case needs Linux's /proc.
    /// </summary>
    public static TheoryData<string> Unreadable()
    {
        var d = new TheoryData<string> { "folder" };
        if (OperatingSystem.IsLinux()) d.Add("input/output error");
        return d;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_is_never_moved_or_written_and_the_run_is_not_saved(string what)
    {
        // Must happen before Open: it is the failed read that turns saving off for the run.
        if (what == "folder") Directory.CreateDirectory(FilePath);
        else File.CreateSymbolicLink(FilePath, "/proc/self/mem"); // opens, but reading it fails

        var store = PrefsStore.Open(dir, log);
        Assert.True(store.ReadFailed, what);
        Assert.NotEqual(StoreFailure.None, store.Failure);
        using var host = new HeadlessHost(prefs: store);
        Prefs.SetInt("altinSayisi", 40);
        host.Advance(5);
        host.Pause();
        host.Quit();
        // Not even one try is made, because writing over a file whose content is unknown could
        // destroy the player's values.
        Assert.Equal(0, store.WriteAttempts);
        // The unreadable entry is still under its own name, with no copy or temp file next to it.
        Assert.Equal(new[] { PrefsStore.FileName }, Files());
        Assert.Equal(40, Prefs.GetInt("altinSayisi")); // play goes on from memory
        Assert.Contains(lines, l => l.Contains("cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Damaged_files_kept_aside_in_the_same_second_keep_both_copies()
    {
        var copies = new List<string>();
        foreach (var content in new[] { "{broken", "{also broken", "{still" })
        {
            // Each Open moves the damaged file away, so the next round writes a new one under the
            // same name.
            Write(content);
            copies.Add(PrefsStore.Open(dir, log).RecoveredFrom!);
        }
        Assert.Equal(3, copies.Distinct().Count());
        // Distinct names are not enough; each copy must still hold the text of its own round.
        Assert.Equal(new[] { "{broken", "{also broken", "{still" }, copies.Select(Read));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_does_not_stop_the_game_and_shows_as_a_failing_save()
    {
        // A plain file stands where a parent folder would have to be, so the path below it cannot
        // be created.
        File.WriteAllText(Path.Combine(dir, "plain"), "");
        var store = PrefsStore.Open(Path.Combine(dir, "plain", "kurnaz"), log);
        // A missing file is an ordinary first start and not a failed read. Saving therefore stays
        // on, and the trouble shows up at the first write.
        Assert.False(store.ReadFailed);
        using var host = new HeadlessHost(prefs: store);
        Prefs.SetInt("altinSayisi", 40);
        host.Step();
        Assert.NotEqual(StoreFailure.None, store.Failure);
        Assert.Equal(40, Prefs.GetInt("altinSayisi"));
    }
}
