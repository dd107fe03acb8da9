namespace Kurnaz.Platform.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-prefs-" + Guid.NewGuid().ToString("N"));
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
        Assert.False(File.Exists(Path.Combine(dir, PrefsStore.FileName + ".tmp")));
    }

    [Fact]
    public void Writes_reach_the_file_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(prefs: PrefsStore.Open(dir));
        Prefs.SetInt("secilenDil", 2);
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
        Assert.Equal(content, File.ReadAllText(s.RecoveredFrom!));
        Assert.Contains(lines, l => l.Contains("kept aside", StringComparison.Ordinal));
        s.SetInt("altinSayisi", 5);
        s.Save(log);
        Assert.Equal(5, PrefsStore.Open(dir).GetInt("altinSayisi"));
    }

    [Fact]
    public void Values_that_are_not_integers_are_skipped_not_fatal()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PrefsStore.FileName), "{\"a\": 1, \"b\": \"x\", \"c\": 1e40, \"d\": 2}");
        var s = PrefsStore.Open(dir);
        Assert.Equal(1, s.GetInt("a"));
        Assert.Equal(0, s.GetInt("b"));
        Assert.Equal(0, s.GetInt("c"));
        Assert.Equal(2, s.GetInt("d"));
        Assert.Null(s.RecoveredFrom);
    }
}
