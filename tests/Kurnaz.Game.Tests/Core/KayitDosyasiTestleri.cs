/*
 * Starts the game on real files in a temp folder and compares what the player is shown with what
 * the disk holds. Hazirla puts a stored file, or something that only looks like one, in place
 * before PrefsStore opens the folder; the game then runs, and Diskte or a JSON parse reads the
 * file back. The tests cover damaged or odd files, saves cut off partway, saves that fail, and the
 * notices for each. The order matters: what is there before opening tests reading, and what is put
 * there afterwards tests saving. The folder belongs to one test instance, which deletes it at the
 * end.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kurnaz.Game.Tests.Core;

/// <summary>What a player sees after starting the game on whatever settings file the disk holds, and what the disk holds after.</summary>
public sealed class KayitDosyasiTestleri : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each case, so the random name keeps cases from
    /// meeting each other's files.
    /// </summary>
    private readonly string klasor = Path.Combine(Path.GetTempPath(), "kurnaz-kayit-" + Guid.NewGuid().ToString("N"));
    private string Dosya => Path.Combine(klasor, PrefsStore.FileName);

    public KayitDosyasiTestleri() => Directory.CreateDirectory(klasor);

    /// <summary>
    /// An IOException while deleting is swallowed so that leftovers do not fail a test that passed.
    /// The recursive delete removes links themselves, not what they point to.
    /// </summary>
    public void Dispose() { try { Directory.Delete(klasor, true); } catch (IOException) { } }

    /// <summary>
    /// Stored as the level reached, it means that no level is left; the expectations below also use
    /// it as the sign for that screen.
    /// </summary>
    private const int Bitti = SablonKatalogu.SonBolum + 1; // the all-levels-done screen
    /// <summary>
    /// Marks for things that plain text cannot describe. Hazirla takes any other string as the
    /// file's content, so a mark must not equal a content under test.
    /// </summary>
    private const string Yok = "@none", Dev = "@1GiB", Klasor = "@folder", OkumaHatasi = "@eio", Boru = "@fifo", Dongu = "@loop";

    /// <summary>
    /// Returns 0 on success. It exists only where there is a libc, and the rows that lead here are
    /// added on Linux alone.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc")] private static extern int mkfifo([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Must run before the store is opened, and expects that nothing stands at the file's path yet.
    /// </summary>
    private void Hazirla(string icerik)
    {
        switch (icerik)
        {
            case Yok: break;
            case Dev:
                using (var fs = File.Create(Dosya)) fs.SetLength(1L << 30); // sparse: costs no disk
                break;
            case Klasor: Directory.CreateDirectory(Dosya); break;
            case OkumaHatasi: File.CreateSymbolicLink(Dosya, "/proc/self/mem"); break; // opens, but reading fails
            // 0x1B6 is octal 666, read and write for all, before the process mask takes its part.
            // A plain read of a pipe without a writer would wait for ever, so the store has to
            // notice what it is.
            case Boru: Assert.Equal(0, mkfifo(Dosya, 0x1B6)); break;
            case Dongu: File.CreateSymbolicLink(Dosya, Dosya); break;
            // Written without a byte order mark of its own, so the row that tests one brings it in
            // its text.
            default: File.WriteAllText(Dosya, icerik, new UTF8Encoding(false)); break;
        }
    }

    public static TheoryData<string, string, string, int, int, int, bool, string> Dosyalar()
    {
        // The last column lists the file names left over, parted by spaces, in ordinal order; a *
        // at the end matches any ending. Values out of range are brought in without a copy: level
        // -5 gives 1, 999 gives the done screen, and language 7 follows the device. Values that
        // cannot be read leave a "dropped" copy, and a file that cannot be used at all a "corrupt"
        // one.
        var d = new TheoryData<string, string, string, int, int, int, bool, string>
        {
            // what, file, device → level, gold, language, notice, files left after a quit
            { "no file", Yok, "tr-TR", 1, 75, 1, false, "settings.json" },
            { "empty", "", "tr-TR", 1, 75, 1, false, "settings.json settings.json.corrupt-*" },
            { "truncated", "{\"sonKalinanBolum\": 9, \"altinSayisi\": 300,", "en-US", 1, 75, 2, false, "settings.json settings.json.corrupt-*" },
            { "junk", "PK\u0003\u0004 not json at all", "tr-TR", 1, 75, 1, false, "settings.json settings.json.corrupt-*" },
            { "1 GiB", Dev, "tr-TR", 1, 75, 1, false, "settings.json settings.json.corrupt-*" },
            { "byte order mark", "\uFEFF{\"sonKalinanBolum\": 9, \"altinSayisi\": 300, \"secilenDil\": 2}", "tr-TR", 9, 300, 2, false, "settings.json" },
            // a value that cannot be read takes its first-run value, and only it: the rest of the progress stays
            { "gold nested", "{\"sonKalinanBolum\": 9, \"altinSayisi\": {\"x\": 300}, \"secilenDil\": 2}", "tr-TR", 9, 75, 2, false, "settings.json settings.json.dropped-*" },
            { "level null", "{\"altinSayisi\": 500, \"sonKalinanBolum\": null, \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json settings.json.dropped-*" },
            { "level 7.5", "{\"altinSayisi\": 500, \"sonKalinanBolum\": \"7.5\", \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json settings.json.dropped-*" },
            { "level [7]", "{\"altinSayisi\": 500, \"sonKalinanBolum\": [7], \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json settings.json.dropped-*" },
            { "level NaN", "{\"altinSayisi\": 500, \"sonKalinanBolum\": \"NaN\", \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json settings.json.dropped-*" },
            { "level 2147483648", "{\"altinSayisi\": 500, \"sonKalinanBolum\": 2147483648, \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json settings.json.dropped-*" },
            { "level 1e2 as text", "{\"altinSayisi\": 500, \"sonKalinanBolum\": \"1e2\", \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json settings.json.dropped-*" },
            { "level lost, a hint bought on 9", "{\"altinSayisi\": 500, \"sonKalinanBolum\": null, \"sonIpucuBolumu\": 9}", "tr-TR", 9, 500, 1, false, "settings.json settings.json.dropped-*" },
            { "level missing, gold there", "{\"altinSayisi\": 500, \"secilenDil\": 2}", "tr-TR", 1, 500, 2, false, "settings.json" },
            { "level stored as 0: a first run", "{\"sonKalinanBolum\": 0, \"altinSayisi\": 500, \"secilenDil\": 2}", "tr-TR", 1, 75, 2, false, "settings.json" },
            { "gold 0 kept", "{\"sonKalinanBolum\": 3, \"altinSayisi\": 0, \"secilenDil\": 2}", "tr-TR", 3, 0, 2, false, "settings.json" },
            { "duplicate keys", "{\"sonKalinanBolum\": 9, \"sonKalinanBolum\": 12, \"altinSayisi\": 300}", "tr-TR", 12, 300, 1, false, "settings.json settings.json.dropped-*" },
            { "level -5", "{\"sonKalinanBolum\": -5, \"altinSayisi\": 300, \"secilenDil\": 1}", "en-US", 1, 300, 1, false, "settings.json" },
            { "level 999", "{\"sonKalinanBolum\": 999, \"altinSayisi\": 300, \"secilenDil\": 2}", "tr-TR", Bitti, 300, 2, false, "settings.json" },
            { "language 7, Turkish device", "{\"sonKalinanBolum\": 4, \"altinSayisi\": 300, \"secilenDil\": 7}", "tr-TR", 4, 300, 1, false, "settings.json" },
            { "language -1, other device", "{\"sonKalinanBolum\": 4, \"altinSayisi\": 300, \"secilenDil\": -1}", "de-DE", 4, 300, 2, false, "settings.json" },
            { "gold below 0", "{\"sonKalinanBolum\": 4, \"altinSayisi\": -40, \"secilenDil\": 1}", "tr-TR", 4, 0, 1, false, "settings.json" },
            { "numbers as text or decimals", "{\"sonKalinanBolum\": \"7\", \"altinSayisi\": 300.0, \"secilenDil\": \"2\"}", "tr-TR", 7, 300, 2, false, "settings.json" },
            { "gold 1e20", "{\"sonKalinanBolum\": 7, \"altinSayisi\": 1e20, \"secilenDil\": 1}", "tr-TR", 7, 75, 1, false, "settings.json settings.json.dropped-*" },
            { "a folder", Klasor, "tr-TR", 1, 75, 1, true, "settings.json" },
        };
        // These rows need /proc, a named pipe or links, so they are added only where those are at
        // hand.
        if (OperatingSystem.IsLinux())
        {
            d.Add("input/output error", OkumaHatasi, "en-US", 1, 75, 2, true, "settings.json");
            d.Add("a named pipe", Boru, "en-US", 1, 75, 2, true, "settings.json");
            d.Add("a loop of links", Dongu, "en-US", 1, 75, 2, true, "settings.json");
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Dosyalar))]
    public void A_stored_file_never_crashes_or_locks_the_game(string ne, string icerik, string kultur, int bolum, int altin, int dil, bool uyari, string kalanlar)
    {
        Hazirla(icerik);
        // Where a link leads, read before the game runs so it can be compared afterwards; it stays
        // null for a folder or a pipe.
        var onceki = icerik is Klasor or OkumaHatasi or Boru or Dongu ? new FileInfo(Dosya).LinkTarget : null;
        // The block ends before the folder is listed, so the game has quit and been disposed by
        // then.
        using (var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), kultur: CultureInfo.GetCultureInfo(kultur), sablonlar: TestBolumu.Hepsi))
        {
            var k = oyun.Kontrol;
            oyun.Host.Step();
            // The done screen is not a TestBolumu and has no level number, so it is known by its
            // component instead.
            if (bolum == Bitti) Assert.NotNull(oyun.Bolum.GetComponent<bolumlerBitti>());
            else Assert.Equal(dil == 1 ? bolum + ". bölüm" : "Level " + bolum, oyun.Betik<TestBolumu>().bolumNoText!.Value);
            Assert.Equal(altin + " x", k.altinSayisiText!.Value);
            Assert.Equal(dil, k.dilSecimi);
            Assert.Equal(uyari, oyun.Host.TryFind("kayitUyarisi/kutu") is not null);
            // a copy kept aside is told at once: the whole file damaged, or some values of it
            string? kopya = kalanlar.Contains("corrupt", StringComparison.Ordinal) ? kayitUyarisi.BozukYazi(dil == 1)
                : kalanlar.Contains("dropped", StringComparison.Ordinal) ? kayitUyarisi.EksikYazi(dil == 1) : null;
            // Works both ways: with no copy expected the text is null, and then the notice must be
            // missing too.
            Assert.Equal(kopya, oyun.Host.TryFind("kayitUyarisi/bozuk") is { } b ? b.GetComponentInChildren<Text>()!.Value : null);

            // every level reached is open on the level-select screen, the rest locked
            oyun.Arac(3);
            oyun.Host.Step();
            // The buttons sit two levels down, in rows below the content object, and the ones that
            // can be pressed are counted.
            var acik = levellerEkraniKontrol.instance!.contentGO!.Transform.Children.SelectMany(r => r.Children)
                .Count(b => b.GameObject.GetComponent<Button>()!.Interactable);
            // The cap is for the done screen, where the stored level is one more than there are
            // buttons.
            Assert.Equal(Math.Min(k.sonKalinanBolum, SablonKatalogu.SonBolum), acik);
            oyun.Host.Quit();
        }

        // Sorted by ordinal, as the patterns are matched to the names by position.
        var dosyalar = Directory.GetFileSystemEntries(klasor).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
        var desenler = kalanlar.Split(' ');
        // The count is compared first, so a temp file left behind fails even when the expected
        // names are there.
        Assert.True(dosyalar.Length == desenler.Length, ne + ": " + string.Join(", ", dosyalar));
        for (int i = 0; i < desenler.Length; i++)
            Assert.True(desenler[i].EndsWith('*') ? dosyalar[i].StartsWith(desenler[i].TrimEnd('*'), StringComparison.Ordinal) : dosyalar[i] == desenler[i], ne + ": " + dosyalar[i]);
        // A notice at the start means the file could not be read, and then the session must not
        // write over it.
        if (uyari)
        {
            // left exactly as it was
            Assert.Equal(onceki, new FileInfo(Dosya).LinkTarget);
            if (icerik == Klasor) Assert.Empty(Directory.GetFileSystemEntries(Dosya));
        }
        else
        {
            // what was played is what is on the disk now
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Dosya));
            // GetInt32 throws on text, so a value stored as "7" has to come back as the number 7.
            Assert.Equal(altin, doc.RootElement.GetProperty("altinSayisi").GetInt32());
            // A stored 999 must be written back as the value of the done screen, not as it was
            // read.
            Assert.Equal(Math.Min(bolum, Bitti), doc.RootElement.GetProperty("sonKalinanBolum").GetInt32());
            Assert.Equal(dil, doc.RootElement.GetProperty("secilenDil").GetInt32());
        }
    }

    /// <summary>(gold, highest level reached, level of the last hint) as the disk holds them now.</summary>
    private (int, int, int) Diskte()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Dosya));
        // A missing key reads as 0, so a save from before any hint gives 0 for the last hint.
        int Al(string a) => doc.RootElement.TryGetProperty(a, out var v) ? v.GetInt32() : 0;
        return (Al("altinSayisi"), Al("sonKalinanBolum"), Al("sonIpucuBolumu"));
    }

    [Theory]
    [InlineData(4, false)] // skip
    [InlineData(4, true)]  // skip, with the app paused (and maybe killed) at every frame
    [InlineData(2, false)] // hint
    [InlineData(2, true)]
    public void A_skip_or_a_hint_reaches_the_disk_whole_or_not_at_all(int arac, bool herKaredeDuraklat)
    {
        var store = PrefsStore.Open(klasor);
        store.SetInt("sonKalinanBolum", 5);
        store.SetInt("altinSayisi", 75);
        store.SetInt("secilenDil", 1);
        // Saved before the game starts, so the first read below already finds the state in once.
        store.Save();
        var once = (75, 5, 0);
        // From 75 gold on level 5, a skip leaves 25 and level 6, and a hint leaves 50 with level 5
        // noted as its level. A mix such as (25, 5, 0) would be a skip paid for but not given.
        var sonra = arac == 4 ? (25, 6, 0) : (50, 5, 5);
        var gorulen = new List<(int, int, int)>();
        using var oyun = new OyunTest(prefs: store, sablonlar: TestBolumu.Hepsi);
        oyun.Arac(arac);
        for (int kare = 0; kare < 150; kare++) // 2.5 s: past the solved sequence and any save delay
        {
            if (herKaredeDuraklat)
            {
                // Pausing may save at this very frame, so the disk is read before play resumes.
                oyun.Host.Pause();
                gorulen.Add(Diskte());
                oyun.Host.Resume();
            }
            oyun.Host.Step();
            gorulen.Add(Diskte()); // a kill here leaves this on the disk
        }
        Assert.All(gorulen, g => Assert.True(g == once || g == sonra, $"on disk: {g}"));
        // Without this, a game that never saved would pass the check above, since the old state is
        // allowed there.
        Assert.Equal(sonra, gorulen[^1]);
        if (arac == 4) Assert.True(oyun.KutlamaAcik);
    }

    [Fact]
    public void A_save_that_fails_shows_one_notice_in_the_games_language_until_a_save_succeeds()
    {
        using var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), kultur: CultureInfo.GetCultureInfo("tr-TR"), sablonlar: TestBolumu.Hepsi);
        // Gives null when no notice is up, so one helper checks both its text and its absence.
        string? Uyari() => oyun.Host.TryFind("kayitUyarisi/kutu") is { } kutu ? kutu.GetComponentInChildren<Text>()!.Value : null;
        oyun.Host.Advance(1);
        Assert.Null(Uyari());

        // Put there after the store has opened, so reading went well and only the next save fails.
        Directory.CreateDirectory(Dosya); // the save cannot replace a folder
        oyun.Arac(2); // a hint: gold changes
        oyun.Host.Click("ipucuKutusuKapatButton");
        oyun.Host.Advance(1);
        Assert.Equal("İlerleme kaydedilemiyor: settings.json bir klasör.", Uyari());

        oyun.Arac(5); // the settings screen: the notice stays over it and follows the language
        // The press turns the language over, and the notice already on the screen has to change
        // with it.
        oyun.Host.Click(oyun.Kontrol.dilButtonText!.Transform.Parent!.GameObject);
        oyun.Host.Step();
        Assert.Equal("Progress cannot be saved: settings.json is a folder.", Uyari());
        Assert.Equal(StoreFailure.NotAFile, oyun.Prefs.Failure);

        // With the folder gone the path is free again, and the next try may succeed without the
        // player doing anything.
        Directory.Delete(Dosya);
        oyun.Host.Advance(16); // the next try comes after a pause
        Assert.Null(Uyari());
        // The hint was taken on level 1 for 25 of the 75 gold; nothing bought while saving failed
        // may be lost.
        Assert.Equal((50, 1, 1), Diskte());
    }

    /// <summary>A disk whose temp files fail as a real disk's do, where the test cannot make the real one fail.</summary>
    private sealed class BozukDisk : StoreDisk
    {
        /// <summary>
        /// Called in place of making the temp file; it may throw at once or hand back a stream that
        /// fails when written to.
        /// </summary>
        public required Func<string, (Stream, string)> Olustur;
        public override (Stream Stream, string Path) CreateTemp(string target) => Olustur(target);
    }

    /// <summary>
    /// The flag parts the two kinds of trouble: true for what stands in the way on opening, so the
    /// notice is up before anything is bought, and false for what only a save runs into.
    /// </summary>
    public static TheoryData<string, bool, string> Nedenler()
    {
        // what, told at start (else at the first save), the notice
        var d = new TheoryData<string, bool, string>
        {
            { "read-only file", false, "Progress cannot be saved: settings.json is read-only." },
            { "full disk", false, "Progress cannot be saved: the disk is full." },
            { "denied folder", false, "Progress cannot be saved: no permission." },
            { "data folder is a file", true, "Progress cannot be saved: a file stands where the data folder goes." },
        };
        if (OperatingSystem.IsLinux())
        {
            d.Add("named pipe", true, "Saved progress could not be read (settings.json is not an ordinary file). This session is not being saved.");
            // root reads every folder: there is no way to show this one to root
            if (!Environment.IsPrivilegedProcess) d.Add("unreadable data folder", true, "Saved progress could not be read (no permission). This session is not being saved.");
        }
        return d;
    }

    [Theory]
    [MemberData(nameof(Nedenler))]
    public void Each_reason_progress_is_not_saved_is_told_as_itself(string ne, bool basta, string yazi)
    {
        // Language 2 here and the English culture below both lead to English notices, whether or
        // not this file can be read. The text is also compared whole at the end.
        const string Kayit = "{\"altinSayisi\": 300, \"secilenDil\": 2, \"sonKalinanBolum\": 4}";
        // Changed only in the case where a plain file takes the place of the data folder.
        var klasorYolu = klasor;
        StoreDisk? disk = null;
        // That case gets no stored file, as its data folder cannot exist.
        if (ne != "data folder is a file") File.WriteAllText(Dosya, Kayit);
        // The obstacle has to be in place before the store opens, as some of these are told at the
        // start.
        switch (ne)
        {
            case "read-only file": File.SetAttributes(Dosya, FileAttributes.ReadOnly); break;
            case "full disk":
                // On Linux the temp file opens and the writes to it fail; elsewhere the making of
                // it throws, with the same meaning for the store.
                disk = new BozukDisk
                {
                    Olustur = t => OperatingSystem.IsLinux()
                        ? (new FileStream("/dev/full", FileMode.Open, FileAccess.Write), t + ".tmp") // the kernel's own "no space left"
                        : throw new IOException("No space left on device", 28),
                };
                break;
            case "denied folder":
                // root writes anywhere: there the refusal comes as the runtime raises it
                if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess)
                    disk = new BozukDisk { Olustur = t => throw new UnauthorizedAccessException($"Access to the path '{t}.tmp' is denied.") };
                else File.SetUnixFileMode(klasor, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            case "data folder is a file":
                // Placed inside the test's own folder, so it is deleted along with it.
                klasorYolu = Path.Combine(klasor, "kurnaz");
                File.WriteAllText(klasorYolu, "");
                break;
            // The stored file was written above, and a pipe cannot be made at a path already in
            // use, so that file goes first.
            case "named pipe": File.Delete(Dosya); Hazirla(Boru); break;
            case "unreadable data folder": if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(klasor, UnixFileMode.None); break;
        }
        try
        {
            using var oyun = new OyunTest(prefs: PrefsStore.Open(klasorYolu, disk: disk), kultur: CultureInfo.GetCultureInfo("en-US"), sablonlar: TestBolumu.Hepsi);
            string? Uyari() => oyun.Host.TryFind("kayitUyarisi/kutu") is { } kutu ? kutu.GetComponentInChildren<Text>()!.Value : null;
            oyun.Host.Advance(1);
            // For trouble met only on saving, nothing may be shown yet, since nothing has been
            // saved.
            Assert.Equal(basta ? yazi : null, Uyari());
            oyun.Arac(2); // a hint: gold changes
            oyun.Host.Click("ipucuKutusuKapatButton");
            oyun.Host.Advance(1);
            // The notice told at the start must still be there with the same words after a
            // purchase, not replaced by another reason.
            Assert.Equal(yazi, Uyari());
        }
        finally
        {
            // Gives the folder its rights back even when a check failed, as Dispose could not
            // empty it otherwise.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(klasor, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // A failed save must leave the old progress untouched to the letter, not shortened or
        // written anew.
        if (ne is "read-only file" or "full disk" or "denied folder") Assert.Equal(Kayit, File.ReadAllText(Dosya)); // as it was
    }

    /// <summary>
    /// The first two texts break off, so the whole file is lost and the game starts afresh. The
    /// last two are whole but hold gold that is no number, so only that value is lost and the
    /// notice says so.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", "{\"sonKalinanBolum\": 9, \"altinSayisi\": 3", "Kayıtlı ilerleme bozulmuştu: bir kopyası saklandı, oyun baştan başlıyor.")]
    [InlineData("en-US", "{\"sonKalinanBolum\": 9, \"altinSayisi\": 3", "The saved progress was damaged: a copy was kept and the game starts afresh.")]
    [InlineData("tr-TR", "{\"sonKalinanBolum\": 9, \"altinSayisi\": \"çok\"}", "Kayıtlı ilerlemenin bir kısmı okunamadı: dosyanın bir kopyası saklandı, gerisiyle oyun sürüyor.")]
    [InlineData("en-US", "{\"sonKalinanBolum\": 9, \"altinSayisi\": \"lots\"}", "Part of the saved progress could not be read: a copy of the file was kept and the game goes on with the rest.")]
    public void A_damaged_save_put_aside_is_told_to_the_player_for_a_few_seconds(string kultur, string dosya, string yazi)
    {
        Hazirla(dosya);
        using var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), kultur: CultureInfo.GetCultureInfo(kultur), sablonlar: TestBolumu.Hepsi);
        string? Bozuk() => oyun.Host.TryFind("kayitUyarisi/bozuk") is { } kutu ? kutu.GetComponentInChildren<Text>()!.Value : null;
        oyun.Host.Advance(1);
        Assert.Equal(yazi, Bozuk());
        Assert.Null(oyun.Host.TryFind("kayitUyarisi/kutu")); // saving works: no failure notice
        // Added to the second already passed, this goes beyond the time the notice stays up.
        oyun.Host.Advance(kayitUyarisi.BozukSure);
        Assert.Null(Bozuk());
    }

    [Fact]
    public void A_sound_save_shows_no_damage_notice()
    {
        // The language is left out on purpose of the check: a missing key is not damage and must
        // not raise the notice.
        Hazirla("{\"sonKalinanBolum\": 9, \"altinSayisi\": 300}");
        using var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), sablonlar: TestBolumu.Hepsi);
        oyun.Host.Advance(1);
        Assert.Null(oyun.Host.TryFind("kayitUyarisi/bozuk"));
    }
}
