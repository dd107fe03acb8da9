/*
 * Tests the host's log against real files in a temporary folder: its size limit with one older
 * file, the folding of repeated lines, and the timing of flushes. A test opens the log with
 * OpenFile, writes lines, and mostly disposes it before reading, since buffered lines and a
 * pending repeat count may not be in the file yet. Comparisons cut off the time stamp, 24
 * characters in the file and 15 on the console.
 */
namespace Kurnaz.Desktop.Tests;

public sealed class HostLogTests : IDisposable
{
    /// <summary>
    /// A random name per instance keeps tests from sharing files, even when they run at the same
    /// time.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-log-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// A missing folder raises DirectoryNotFoundException, which is an IOException, so it is
    /// ignored here as well.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    private string LogFile => Path.Combine(dir, HostLog.FileName);

    /// <summary>The file's lines without their date and time.</summary>
    private static string[] Lines(string path) => File.ReadAllLines(path).Select(l => l[24..]).ToArray();

    [Fact]
    public void The_file_stays_under_its_limit_during_a_session_and_keeps_one_older_file()
    {
        const long limit = 64 * 1024;
        using (var log = new HostLog(limit, TextWriter.Null))
        {
            log.OpenFile(dir);
            for (int i = 0; i < 20000; i++) log.Write("step " + i + " of a level that logs every frame"); // ~1 MB
            // Checked while the log is still open, as the limit has to hold during a session and
            // not just after closing.
            Assert.True(new FileInfo(LogFile).Length <= limit);
        }
        Assert.Equal(new[] { HostLog.FileName, HostLog.FileName + ".1" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // With a limit of 65536 bytes the older file must hold 32768 to 65536, so a move that
        // comes far too early fails too.
        Assert.InRange(new FileInfo(LogFile + ".1").Length, limit / 2, limit);
        // nothing lost at the seam: the older file ends where the newer one begins
        var older = Lines(LogFile + ".1");
        var newer = Lines(LogFile);
        Assert.Equal("step 19999 of a level that logs every frame", newer[^1]);
        // The second word is the step number, so if the older file ends with step 1234 the newer
        // one must begin with step 1235.
        int last = int.Parse(older[^1].Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal("step " + (last + 1) + " of a level that logs every frame", newer[0]);
    }

    [Fact]
    public void A_full_file_from_an_earlier_run_is_moved_aside_at_start()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(LogFile, new string('x', 5000));
        using (var log = new HostLog(4096, TextWriter.Null))
        {
            log.OpenFile(dir);
            log.Write("started");
        }
        // The old content is 5000 bytes, over the limit of 4096, and is moved whole instead of
        // being cut.
        Assert.Equal(5000, new FileInfo(LogFile + ".1").Length);
        Assert.Equal(new[] { "started" }, Lines(LogFile));
    }

    [Fact]
    public void A_line_repeated_in_a_row_is_written_once_with_its_count()
    {
        var console = new StringWriter();
        using (var log = new HostLog(HostLog.MaxBytes, console))
        {
            log.OpenFile(dir);
            log.Write("level started");
            // The first of the 3000 is written as it is and the other 2999 are only counted;
            // "level solved" then brings the count out.
            for (int i = 0; i < 3000; i++) log.Write("dog at the gap");
            log.Write("level solved");
            log.Write("dog at the gap");
            // No other line follows this repeat, so its count is written when the log is disposed
            // at the end of the block.
            log.Write("dog at the gap");
        }
        var expected = new[]
        {
            "level started", "dog at the gap", "(the line above came 2999 more times)", "level solved",
            "dog at the gap", "(the line above came once more)",
        };
        Assert.Equal(expected, Lines(LogFile));
        Assert.Equal(expected, console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Select(l => l[15..]));
    }

    [Fact]
    public void A_line_repeated_every_frame_allocates_nothing_in_the_log()
    {
        using var log = new HostLog(HostLog.MaxBytes, TextWriter.Null);
        log.OpenFile(dir);
        const string line = "zemineTemas";
        // The first write puts the line out and the second begins the repeat, so only the steady
        // state is measured.
        log.Write(line);
        log.Write(line);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) log.Write(line);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Lines_reach_the_file_within_a_second_without_a_flush_per_line()
    {
        using var log = new HostLog(HostLog.MaxBytes, TextWriter.Null);
        log.OpenFile(dir);
        log.Write("first");   // the first write flushes: nothing was flushed for a second
        log.Write("second");  // held in the buffer
        Assert.Equal(new[] { "first" }, ReadShared());
        log.Write("EXCEPTION in level: boom"); // an exception is written at once
        Assert.Equal(new[] { "first", "second", "EXCEPTION in level: boom" }, ReadShared());
        log.Write("third");
        // Waits past the one-second flush interval, so that FlushIfDue finds "third" due.
        Thread.Sleep(1100);
        log.FlushIfDue();
        Assert.Equal("third", ReadShared()[^1]);
    }

    private string[] ReadShared()
    {
        // The log still has the file open for writing, so the reader must share write access;
        // File.ReadAllLines doesn't and can fail on Windows.
        using var fs = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var r = new StreamReader(fs);
        return r.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Select(l => l[24..]).ToArray();
    }
}
