/*
 * Checks how saved integer settings survive on disk, by running PrefsStore against real files in a
 * temp folder of the test's own. The tests work at two levels: some call Open, SetInt and Save on
 * a store directly, others hand the store to a HeadlessHost and write through the static Prefs, so
 * that frames, pauses and quitting decide when a save happens. What was saved is mostly judged by
 * opening a second store on the same folder, which can only know what reached the disk. Failures
 * come from real obstacles, such as a folder where the file belongs, or from FailingDisk where the
 * real disk cannot be made to fail.
 */
namespace Kurnaz.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the Guid gives each case its own folder.
    /// It is not created here: opening a store on a folder that does not exist yet is part of what
    /// these tests cover.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-prefs-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A folder that was never made raises DirectoryNotFoundException, which is an IOException, so
    /// it passes quietly. Other exception types, such as UnauthorizedAccessException, would still
    /// surface.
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
        // A save goes through a temp file beside the real one, and a finished save must not leave
        // it behind.
        Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName + ".tmp")));
    }

    [Fact]
    public void Writes_reach_the_file_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir));
        Prefs.SetInt("secilenDil", 2);
        // SetInt alone changes only memory. The folder is new, so a file here could only come from
        // a write made before the frame ended.
        Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName)));
        host.Step();
        // The value is read through a new store because the host's own store would answer 2 from
        // memory even if nothing had been written.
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
        // Nothing has made the folder yet, and File.WriteAllText does not create folders.
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), content);
        var lines = new List<string>();
        var log = new LogBus();
        log.AddSink(lines.Add);
        var s = PrefsStore.Open(dir, log);
        Assert.Equal(0, s.GetInt("altinSayisi"));
        Assert.NotNull(s.RecoveredFrom);
        // RecoveredFrom is the path of the kept copy, and its text must match what was found, so
        // that nothing a player might mend by hand is lost.
        Assert.Equal(content, File.ReadAllText(s.RecoveredFrom!));
        Assert.Contains(lines, l => l.Contains("kept aside", StringComparison.Ordinal));
        // Recovery must leave a store that can still save: the damaged file is out of the way and
        // a new one takes its place.
        s.SetInt("altinSayisi", 5);
        s.Save(log);
        Assert.Equal(5, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void Values_that_are_not_integers_are_skipped_not_fatal()
    {
        Directory.CreateDirectory(dir);
        // One bad entry must not cost its neighbours: \"b\" is text that is no number and \"c\" is
        // far beyond an int, while \"a\" and \"d\" on either side are still read.
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), "{\"a\": 1, \"b\": \"x\", \"c\": 1e40, \"d\": 2}");
        var s = PrefsStore.Open(dir);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Equal(0, s.GetInt("b"));
        Assert.Equal(0, s.GetInt("c"));
        Assert.Equal(2, s.GetInt("d"));
        Assert.Equal(new[] { "b", "c" }, s.DroppedKeys); // the player is told, and a copy is kept
        Assert.NotNull(s.RecoveredFrom);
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
        // Made up front, because most tests here put files or folders in place before a store is
        // opened.
        Directory.CreateDirectory(dir);
        // The lock keeps the list whole should the log call its sink from more than one thread.
        log.AddSink(l => { lock (lines) lines.Add(l); });
    }

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    private string FilePath => Path.Combine(dir, PrefsStore.FileName);
    /// <summary>
    /// Lists folders as well as files, by bare name and in ordinal order, so that one comparison
    /// with an exact array also proves that no temp file or copy is lying about.
    /// </summary>
    private string[] Files() => Directory.GetFileSystemEntries(dir).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
    /// <summary>
    /// File.ReadAllText would swallow the mark, and the \"byte order mark\" row could then not be
    /// compared with what was written.
    /// </summary>
    private static string Read(string path) => System.Text.Encoding.UTF8.GetString(File.ReadAllBytes(path)); // keeps a byte order mark
    /// <summary>
    /// The encoding adds no mark of its own, so the bytes on disk are just those of the content,
    /// and the size limit rows come out exact.
    /// </summary>
    private void Write(string content) => File.WriteAllText(FilePath, content, new System.Text.UTF8Encoding(false));

    /// <summary>
    /// Never means the file was read without loss. AtOnce means it is unusable and Open moves it
    /// away. CopiedAtOnce means some values were lost, so Open copies it and leaves it in place.
    /// </summary>
    public enum Aside { Never, AtOnce, CopiedAtOnce }

    /// <summary>
    /// Each row holds a label, the file's text, the values expected as key=value in ordinal key
    /// order, and what happens to the file. For the size rows, the text around the spaces is 18
    /// bytes: MaxFileBytes - 18 spaces hit the limit exactly, and MaxFileBytes spaces pass it by
    /// 18. An exponent counts in a number (1e2 gives 100) but not in text (\"1e2\" is dropped).
    /// With duplicate keys the last value wins, yet the lost one still calls for a copy.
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
        { "out of range", "{\"altinSayisi\": 1e20, \"sonKalinanBolum\": 3, \"x\": 2147483648, \"y\": -1e40, \"z\": \"-2147483649\"}", "sonKalinanBolum=3", Aside.CopiedAtOnce },
        { "nested value", "{\"altinSayisi\": {\"a\": 1}, \"sonKalinanBolum\": 3}", "sonKalinanBolum=3", Aside.CopiedAtOnce },
        { "duplicate keys", "{\"altinSayisi\": 5, \"altinSayisi\": 9}", "altinSayisi=9", Aside.CopiedAtOnce },
        { "text with an exponent or a thousands mark", "{\"sonKalinanBolum\": \"1e2\", \"altinSayisi\": \"1,000\", \"a\": 1e2}", "a=100", Aside.CopiedAtOnce },
        { "not numbers", "{\"a\": true, \"b\": null, \"c\": 2.5, \"d\": [1], \"e\": \"yedi\"}", "", Aside.CopiedAtOnce },
    };

    [Theory]
    [MemberData(nameof(StoredFiles))]
    public void A_stored_file_gives_whole_values_or_none_and_what_cannot_be_kept_is_kept_aside(string what, string content, string expected, Aside aside)
    {
        Write(content);
        var s = PrefsStore.Open(dir, log);
        // Sorted here because the rows list their keys in ordinal order; a store with no values
        // gives the empty string.
        Assert.Equal(expected, string.Join(" ", s.All.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value)));
        // Damaged content is not a failed read. ReadFailed would stop saving for the whole run, as
        // the tests on unreadable files show.
        Assert.False(s.ReadFailed, what);
        if (aside == Aside.AtOnce)
        {
            Assert.False(File.Exists(FilePath), what);
            Assert.NotNull(s.RecoveredFrom);
            Assert.Equal(content, Read(s.RecoveredFrom!));
        }
        else
        {
            Assert.Equal(content, Read(FilePath)); // reading alone never changes the file
            if (aside == Aside.Never) Assert.Null(s.RecoveredFrom);
            else Assert.Equal(content, Read(s.RecoveredFrom!)); // copied at once, so the player can be told
        }
        if (aside != Aside.Never) Assert.NotEmpty(lines);

        s.SetInt("altinSayisi", 12345);
        s.Save(log);
        s.SetInt("altinSayisi", 12346); // the copy is made once, not at every write
        s.Save(log);
        Assert.Equal(12346, PrefsStore.Open(dir).GetInt("altinSayisi"));
        // Whatever is not the settings file counts, so a leftover temp file fails the Never rows,
        // and a second copy made by the second save fails Assert.Single.
        var others = Files().Where(f => f != PrefsStore.FileName).ToArray();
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
        Prefs.SetInt("altinSayisi", 2);
        host.Step();
        Assert.Equal(2, PrefsStore.Open(dir).GetInt("altinSayisi"));

        // The count so far is the baseline: setting a value equal to the stored one must not mark
        // the store as changed, whichever of the later steps could trigger a save.
        int attempts = host.Engine.Prefs.WriteAttempts;
        File.Delete(FilePath); // a write now would bring it back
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
        // Made after Open, so the store has read its (absent) file without trouble and does try to
        // write. A folder there before Open counts as a failed read instead, and then no write is
        // tried.
        Directory.CreateDirectory(FilePath); // something the game cannot write over
        Prefs.SetInt("altinSayisi", 40);
        host.Advance(20);
        Assert.Equal(StoreFailure.NotAFile, store.Failure);
        Assert.InRange(store.WriteAttempts, 3, 6); // 0, 1, 3, 7, 15 s: not once a frame
        Assert.Single(host.LogLines, l => l.StartsWith("settings not saved", StringComparison.Ordinal));
        // Each failed attempt has to clear up its own temp file, or the retries would litter the
        // folder.
        Assert.DoesNotContain(Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));

        Directory.Delete(FilePath);
        // The attempt at 15 s is followed by a 15 s pause, so the next one is due near 30 s.
        // Advancing from 20 to 51 s takes it in.
        host.Advance(31);
        Assert.Equal(StoreFailure.None, store.Failure);
        Assert.Equal(40, PrefsStore.Open(dir).GetInt("altinSayisi"));
        Assert.Single(host.LogLines, l => l == "settings saved again");

        // a success ends the pauses: the next failure is tried at once and reported again
        Directory.Delete(dir, true);
        // With a plain file under the folder's name, neither the folder nor anything in it can be
        // made.
        File.WriteAllText(dir, "a file where the folder was");
        try
        {
            Prefs.SetInt("altinSayisi", 41);
            host.Step();
            Assert.NotEqual(StoreFailure.None, store.Failure);
            // Two reports in total, one for each run of failures; the retries within a run add
            // none.
            Assert.Equal(2, host.LogLines.Count(l => l.StartsWith("settings not saved", StringComparison.Ordinal)));
        }
        finally { File.Delete(dir); }
    }

    [Theory]
    [InlineData(null, "{\"altinSayisi\": 75}", 75)]                          // killed before the write
    [InlineData("{\"altinSayisi\": 2", "{\"altinSayisi\": 75}", 75)]         // while the temp file was written
    [InlineData("{\"altinSayisi\": 25}", "{\"altinSayisi\": 75}", 75)]       // before the rename
    [InlineData(null, "{\"altinSayisi\": 25}", 25)]                          // after the rename
    public void A_kill_at_any_point_of_a_write_leaves_the_old_file_or_the_new_one(string? temp, string file, int gold)
    {
        // Plants what a killed write would leave behind. Only the settings file counts on reading:
        // in the third row the temp file holds a complete 25, yet 75 is expected.
        if (temp is not null) File.WriteAllText(FilePath + ".tmp", temp);
        Write(file);
        var s = PrefsStore.Open(dir, log);
        Assert.Equal(gold, s.GetInt("altinSayisi"));
        Assert.Null(s.RecoveredFrom);
        s.SetInt("altinSayisi", 10);
        s.Save(log);
        // The next save must also get rid of the stale temp file, whether it was cut off or
        // complete.
        Assert.Equal(new[] { PrefsStore.FileName }, Files());
        Assert.Equal(10, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_at_the_next_save()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir, log));
        // The store was opened while the folder existed, so making it only in Open would not be
        // enough; the save has to do it too.
        Directory.Delete(dir, true);
        Prefs.SetInt("altinSayisi", 3);
        host.Step();
        Assert.Equal(3, PrefsStore.Open(dir).GetInt("altinSayisi"));
        Assert.Equal(StoreFailure.None, host.Engine.Prefs.Failure);
    }

    /// <summary>
    /// The second argument of IOException becomes its HResult. Small numbers are Unix error codes;
    /// those starting 0x8007 wrap a Windows error code and need unchecked because they exceed
    /// int.MaxValue. The code for too many links differs between macOS and Linux, hence the test of
    /// the system. NotAFileException gives two results, depending on whether its second argument
    /// names a folder or something else.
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
        { new IOException("Not a directory", 20), StoreFailure.FolderIsAFile },
        { new IOException("The directory name is invalid.", unchecked((int)0x8007010B)), StoreFailure.FolderIsAFile },
        { new IOException("Too many levels of symbolic links", OperatingSystem.IsMacOS() ? 62 : 40), StoreFailure.NotOrdinaryFile },
        { new NotAFileException("settings.json", "a named pipe"), StoreFailure.NotOrdinaryFile },
        { new NotAFileException("settings.json", "a folder"), StoreFailure.NotAFile },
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
        // Attempts fall at 0 and 1 s and the next is due at 3 s, so at 2 s a retry is waiting.
        // Without the pause, nothing would be written yet.
        host.Advance(2);
        Directory.Delete(FilePath);
        host.Pause(); // the app may be killed now
        Assert.Equal(40, PrefsStore.Open(dir).GetInt("altinSayisi"));
        Assert.Equal(StoreFailure.None, store.Failure);
    }

    public static TheoryData<string> Unreadable()
    {
        var d = new TheoryData<string> { "folder" };
        // The second case relies on /proc, which only Linux has in this form.
        if (OperatingSystem.IsLinux()) d.Add("input/output error");
        return d;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_is_never_moved_or_written_and_the_run_is_not_saved(string what)
    {
        // In place before Open, so it is the read that fails, and the store cannot know what it
        // would overwrite.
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
        // Zero attempts, not merely no success: frames, a pause and quitting must all leave a file
        // alone whose content was never seen.
        Assert.Equal(0, store.WriteAttempts);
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
            // Open moves the damaged file away, so each round writes a new one. The three rounds
            // normally fall within one second, where a name built from the time alone would
            // repeat.
            Write(content);
            copies.Add(PrefsStore.Open(dir, log).RecoveredFrom!);
        }
        Assert.Equal(3, copies.Distinct().Count());
        // Compared in order, so a later copy that replaced an earlier one would show up even if
        // the paths differed.
        Assert.Equal(new[] { "{broken", "{also broken", "{still" }, copies.Select(Read));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_does_not_stop_the_game_and_shows_as_a_failing_save()
    {
        File.WriteAllText(Path.Combine(dir, "plain"), "");
        // The parent of this folder is a plain file, so creating it fails for any user, root
        // included.
        var store = PrefsStore.Open(Path.Combine(dir, "plain", "kurnaz"), log);
        // Having no file to read is not a failed read, so saving is still tried, and that is where
        // the trouble shows.
        Assert.False(store.ReadFailed);
        using var host = new HeadlessHost(prefs: store);
        Prefs.SetInt("altinSayisi", 40);
        host.Step();
        Assert.NotEqual(StoreFailure.None, store.Failure);
        Assert.Equal(40, Prefs.GetInt("altinSayisi"));
    }

    /// <summary>Files at the size limit made of keys that write back differently.</summary>
    public static TheoryData<string> FullFiles() => new() { "many short keys", "keys in Turkish letters", "keys of emoji", "keys written with escapes", "one huge key" };

    /// <summary>
    /// Adds entries until the next one would pass MaxFileBytes, counting UTF-8 bytes rather than
    /// chars because the limit is in bytes.
    /// </summary>
    private static string FullFile(string kind)
    {
        var sb = new System.Text.StringBuilder("{\"altinSayisi\": 500, \"sonKalinanBolum\": 40");
        // The opening text is plain ASCII, so its length in chars is also its length in bytes;
        // from here on this count tracks the size of the builder's text.
        int bytes = sb.Length;
        for (int i = 0; ; i++)
        {
            string key = kind switch
            {
                "many short keys" => "k" + i,
                "keys in Turkish letters" => "ğüşiöç" + i,
                "keys of emoji" => "🦊🦊🦊" + i,
                "keys written with escapes" => "\\u0041\\u0042" + i, // six bytes read, one written
                _ => new string('x', PrefsStore.MaxFileBytes - 100),
            };
            // Even entries hold the longest int as text, 13 bytes with its quotes, and odd ones a
            // single digit, so values of both forms and lengths get written back.
            var entry = ", \"" + key + "\": " + (i % 2 == 0 ? "\"-2147483648\"" : "7");
            int add = System.Text.Encoding.UTF8.GetByteCount(entry);
            // The extra 1 is for the closing brace. This is the loop's only way out. The huge key
            // carries no number, but it fits just once, so it is never repeated.
            if (bytes + add + 1 > PrefsStore.MaxFileBytes) break;
            sb.Append(entry);
            bytes += add;
        }
        return sb.Append('}').ToString();
    }

    [Theory]
    [MemberData(nameof(FullFiles))]
    public void The_largest_file_the_game_accepts_is_written_back_within_its_own_limit(string kind)
    {
        Write(FullFile(kind));
        // Guards the test itself: a file well below the limit would prove nothing about writing
        // back a full one.
        Assert.InRange(new FileInfo(FilePath).Length, PrefsStore.MaxFileBytes - 200, PrefsStore.MaxFileBytes);
        var s = PrefsStore.Open(dir, log);
        // Null is the passing case. A copy kept because some keys were dropped is allowed; a kept
        // file with no dropped key means the whole of it was refused.
        Assert.Null(s.RecoveredFrom is not null && s.DroppedKeys.Count == 0 ? "set aside as damaged" : null);
        s.SetInt("altinSayisi", 501);
        // These add about 780 bytes to a file that began within 200 of the limit, so the save must
        // still fit when the read left little room.
        for (int i = 0; i < 40; i++) s.SetInt("bulmacaHarfi" + i, i); // the game's own keys still fit
        s.Save(log);
        Assert.InRange(new FileInfo(FilePath).Length, 1, PrefsStore.MaxFileBytes);

        var again = PrefsStore.Open(dir, log);
        Assert.True(again.RecoveredFrom is null, string.Join("\n", lines.TakeLast(3))); // read back whole: nothing set aside, nothing dropped
        Assert.Equal((501, 40, 39), (again.GetInt("altinSayisi"), again.GetInt("sonKalinanBolum"), again.GetInt("bulmacaHarfi39")));
        // Compares what the store held in memory with what came back, so a key left out of the
        // write without notice is caught.
        Assert.Equal(s.All.Count, again.All.Count);
    }

    [Fact]
    public void A_failing_save_is_retried_on_the_table_and_then_every_last_pause()
    {
        var store = PrefsStore.Open(dir, log);
        using var host = new HeadlessHost(prefs: store);
        Directory.CreateDirectory(FilePath);
        Prefs.SetInt("altinSayisi", 40);
        var times = new List<double>();
        // Steps frame by frame and notes the time whenever the attempt count has changed. The loop
        // ends on the host's clock, not on real time.
        for (int attempts = 0; host.Engine.Time.Realtime < 400; )
        {
            host.Step();
            if (store.WriteAttempts == attempts) continue;
            attempts = store.WriteAttempts;
            times.Add(host.Engine.Time.Realtime);
        }
        // Pairs each attempt with the one after it. Rounding takes out the fraction of a second by
        // which an attempt waits for its frame.
        var pauses = times.Zip(times.Skip(1), (a, b) => Math.Round(b - a)).ToArray();
        // The first six pauses add up to 60 s and five more of 60 s reach 360 s. The next attempt
        // would fall at 420 s, beyond the 400 s watched.
        Assert.Equal(new double[] { 1, 2, 4, 8, 15, 30, 60, 60, 60, 60, 60 }, pauses);
        Assert.Single(host.LogLines, l => l.StartsWith("settings not saved", StringComparison.Ordinal));
    }

    /// <summary>A disk whose operations fail as a real one's do, where a test cannot make the real one fail.</summary>
    private sealed class FailingDisk : StoreDisk
    {
        /// <summary>
        /// Left null, the real operation runs. These are factories rather than exceptions, so each
        /// call throws a new one, and a test can set one back to null to mend the disk.
        /// </summary>
        public Func<Exception>? Create, Move, Copy;
        public bool FullDisk;

        public override (Stream Stream, string Path) CreateTemp(string target)
        {
            if (Create is not null) throw Create();
            // Opening this device works and only writing to it fails, so on Linux the error
            // strikes in the middle of a save. Elsewhere it strikes when the temp file is created.
            if (FullDisk && OperatingSystem.IsLinux()) return (new FileStream("/dev/full", FileMode.Open, FileAccess.Write), target + ".tmp"); // the kernel's own "no space"
            if (FullDisk) throw new IOException("No space left on device", 28);
            return base.CreateTemp(target);
        }

        public override void CopyAside(string path, string aside)
        {
            if (Copy is not null) throw Copy();
            base.CopyAside(path, aside);
        }

        public override void MoveAside(string path, string aside)
        {
            if (Move is not null) throw Move();
            base.MoveAside(path, aside);
        }
    }

    [Fact]
    public void A_full_disk_is_told_as_a_full_disk_and_leaves_the_file_as_it_was()
    {
        Write("{\"altinSayisi\": 7}");
        var disk = new FailingDisk { FullDisk = true };
        // The disk is passed in at Open and kept by the store, so changing its fields later alters
        // how the same store's next save goes.
        var store = PrefsStore.Open(dir, log, disk);
        store.SetInt("altinSayisi", 8);
        store.Save(log);
        Assert.Equal(StoreFailure.DiskFull, store.Failure);
        Assert.Equal(new[] { PrefsStore.FileName }, Files());
        Assert.Equal("{\"altinSayisi\": 7}", Read(FilePath));
        disk.FullDisk = false;
        // A direct Save does not wait out a pause, and the value from the failed save is still
        // pending, so it is written without another SetInt.
        store.Save(log);
        Assert.Equal(StoreFailure.None, store.Failure);
        Assert.Equal(8, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void A_folder_the_player_may_not_write_is_told_as_no_permission()
    {
        var disk = new FailingDisk();
        // root writes anywhere: there the refusal comes as the runtime would raise it
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess) disk.Create = () => new UnauthorizedAccessException($"Access to the path '{FilePath}.tmp' is denied.");
        else File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var store = PrefsStore.Open(dir, log, disk);
            store.SetInt("altinSayisi", 8);
            store.Save(log);
            Assert.Equal(StoreFailure.NoPermission, store.Failure);
            Assert.Empty(Files());
        }
        finally { if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
    }

    public static TheoryData<string> MoveFailures() => new() { "no permission", "input/output error" };

    [Theory]
    [MemberData(nameof(MoveFailures))]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over(string what)
    {
        Write("{\"altinSayisi\": 7"); // damaged: cut off
        var disk = new FailingDisk
        {
            Move = () => what == "no permission" ? new UnauthorizedAccessException("Access to the path is denied.") : new IOException("Input/output error", 5),
        };
        var store = PrefsStore.Open(dir, log, disk);
        // A damaged file that cannot be moved is treated like one that cannot be read: writing
        // stays off for the run, since a save would destroy the only copy.
        Assert.True(store.ReadFailed);
        Assert.Equal(what == "no permission" ? StoreFailure.NoPermission : StoreFailure.DiskError, store.Failure);
        Assert.Null(store.RecoveredFrom);
        // The block ends the host before the checks below, so a write made while it shuts down
        // would be caught too.
        using (var host = new HeadlessHost(prefs: store))
        {
            Prefs.SetInt("altinSayisi", 40);
            host.Advance(3);
            host.Pause();
            host.Quit();
        }
        Assert.Equal(new[] { PrefsStore.FileName }, Files());
        Assert.Equal("{\"altinSayisi\": 7", Read(FilePath)); // still there to be mended by hand
        Assert.Contains(lines, l => l.Contains("could not be kept aside", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_with_dropped_values_is_not_replaced_before_a_copy_of_it_is_kept()
    {
        const string Content = "{\"altinSayisi\": 7, \"sonKalinanBolum\": \"çok\"}";
        Write(Content);
        // Only the copy fails here; the temp file could be written. The save must therefore be
        // held back by the lack of a copy alone.
        var disk = new FailingDisk { Copy = () => new IOException("No space left on device", 28) };
        var store = PrefsStore.Open(dir, log, disk);
        Assert.Equal(7, store.GetInt("altinSayisi"));
        Assert.Null(store.RecoveredFrom); // no copy yet: nothing to tell the player of
        store.SetInt("altinSayisi", 8);
        store.Save(log);
        Assert.Equal(StoreFailure.DiskFull, store.Failure);
        Assert.Equal(Content, Read(FilePath));

        disk.Copy = null;
        // The copy is tried again first and the file replaced after it. In the other order the
        // copy would hold the new values and the text \"çok\" would be gone.
        store.Save(log);
        Assert.Equal(StoreFailure.None, store.Failure);
        Assert.Equal(Content, Read(store.RecoveredFrom!));
        Assert.Equal(8, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void A_read_only_file_is_not_replaced_and_says_so()
    {
        Write("{\"altinSayisi\": 7}");
        // On Unix, renaming over a file needs permission on the folder, not on the file, so a
        // plain rename would replace it; the store has to look at the file itself.
        File.SetAttributes(FilePath, FileAttributes.ReadOnly); // the permission bits: also true for root
        var store = PrefsStore.Open(dir, log);
        Assert.Equal(7, store.GetInt("altinSayisi"));
        store.SetInt("altinSayisi", 8);
        store.Save(log);
        Assert.Equal(StoreFailure.ReadOnlyFile, store.Failure);
        Assert.Equal("{\"altinSayisi\": 7}", Read(FilePath));
        Assert.Equal(new[] { PrefsStore.FileName }, Files());

        // Lets the next save through, and also lets Dispose delete the file on Windows, where a
        // read-only one is refused.
        File.SetAttributes(FilePath, FileAttributes.Normal);
        store.Save(log);
        Assert.Equal(StoreFailure.None, store.Failure);
        Assert.Equal(8, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void A_linked_settings_file_is_written_where_the_link_leads()
    {
        var elsewhere = Path.Combine(dir, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "progress.json");
        File.WriteAllText(target, "{\"altinSayisi\": 7, \"sonKalinanBolum\": 12}");
        // A relative link counts from the folder that holds it, not from the current directory,
        // and the store has to resolve it that way.
        File.CreateSymbolicLink(FilePath, Path.Combine("elsewhere", "progress.json")); // relative, as a player makes it
        var store = PrefsStore.Open(dir, log);
        Assert.Equal(12, store.GetInt("sonKalinanBolum"));
        store.SetInt("sonKalinanBolum", 13);
        store.Save(log);
        Assert.Equal(StoreFailure.None, store.Failure);
        // A rename onto the link's own path would put a plain file in its place and leave the
        // progress in the target behind.
        Assert.NotNull(new FileInfo(FilePath).LinkTarget); // still the player's link
        Assert.Contains("\"sonKalinanBolum\":13", File.ReadAllText(target)); // progress in one place only
        // The temp file must be gone from the target's folder as well.
        Assert.Equal(new[] { "progress.json" }, Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    [Fact]
    public void Every_write_closes_what_it_opened()
    {
        if (!OperatingSystem.IsLinux()) return; // the open files are read from /proc
        var store = PrefsStore.Open(dir, log);
        for (int i = 0; i < 20; i++)
        {
            // A new number each round, so that a save is not skipped because nothing changed.
            store.SetInt("altinSayisi", i);
            store.Save(log);
        }
        Assert.Equal(StoreFailure.None, store.Failure);
        var open = new List<string>();
        foreach (var fd in Directory.GetFiles("/proc/self/fd"))
        {
            // The process holds many other files open, so only links into this test's folder
            // count. For a deleted file Linux adds a note after the path, so the prefix still
            // matches.
            try { if (new FileInfo(fd).LinkTarget is { } t && t.StartsWith(dir, StringComparison.Ordinal)) open.Add(t); }
            catch (IOException) { } // closed meanwhile by another test
        }
        Assert.Empty(open);
    }
}
