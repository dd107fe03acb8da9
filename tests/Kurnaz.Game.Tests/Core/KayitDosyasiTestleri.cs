/*
 * Starts the game on settings files of many kinds, from missing to unreadable, and checks the
 * level, gold, language and notices the player gets, then what is left on the disk. Hazirla puts
 * the file in place, a game runs on a PrefsStore opened on that folder, and Diskte or a directory
 * listing reads the result back past the store. Other tests follow a purchase frame by frame to
 * see that it is never half saved, and watch the failure and damage notices come and go.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kurnaz.Game.Tests.Core;

/// <summary>What a player sees after starting the game on whatever settings file the disk holds, and what the disk holds after.</summary>
public sealed class KayitDosyasiTestleri : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every row starts in an empty folder of its
    /// own.
    /// </summary>
    private readonly string klasor = Path.Combine(Path.GetTempPath(), "kurnaz-kayit-" + Guid.NewGuid().ToString("N"));
    private string Dosya => Path.Combine(klasor, PrefsStore.FileName);

    public KayitDosyasiTestleri() => Directory.CreateDirectory(klasor);

    /// <summary>
    /// A folder that cannot be removed is left behind, so that cleaning up does not fail a test
    /// that passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(klasor, true); } catch (IOException) { } }

    private const int Bitti = SablonKatalogu.SonBolum + 1; // the all-levels-done screen
    /// <summary>
    /// Markers for cases that cannot be given as file text. Hazirla turns them into a real
    /// situation on the disk and writes any other string as it stands.
    /// </summary>
    private const string Yok = "@none", Dev = "@1GiB", Klasor = "@folder", OkumaHatasi = "@eio";

    /// <summary>
    /// Must run before PrefsStore.Open, which is to find the file already in place.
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
            default: File.WriteAllText(Dosya, icerik, new UTF8Encoding(false)); break;
        }
    }

    /// <summary>
    /// The expected values show how bad input is treated. An unreadable file gives a first run with
    /// 75 gold, while a readable file with one bad value loses only that value: gold 1e20 does not
    /// fit an int and becomes 0, and the level stays 7. Values out of range are brought back, so
    /// level -5 becomes 1, level 999 the end screen, and language 7 the device's language. In the
    /// last column a trailing * matches any ending.
    /// </summary>
    public static TheoryData<string, string, string, int, int, int, bool, string> Dosyalar()
    {
        var d = new TheoryData<string, string, string, int, int, int, bool, string>
        {
            // what, file, device → level, gold, language, notice, files left after a quit
            { "no file", Yok, "tr-TR", 1, 75, 1, false, "settings.json" },
            { "empty", "", "tr-TR", 1, 75, 1, false, "settings.json settings.json.corrupt-*" },
            { "truncated", "{\"sonKalinanBolum\": 9, \"altinSayisi\": 300,", "en-US", 1, 75, 2, false, "settings.json settings.json.corrupt-*" },
            { "junk", "PK\u0003\u0004 not json at all", "tr-TR", 1, 75, 1, false, "settings.json settings.json.corrupt-*" },
            { "1 GiB", Dev, "tr-TR", 1, 75, 1, false, "settings.json settings.json.corrupt-*" },
            { "byte order mark", "\uFEFF{\"sonKalinanBolum\": 9, \"altinSayisi\": 300, \"secilenDil\": 2}", "tr-TR", 9, 300, 2, false, "settings.json" },
            { "nested", "{\"sonKalinanBolum\": 9, \"altinSayisi\": {\"x\": 300}, \"secilenDil\": 2}", "tr-TR", 9, 0, 2, false, "settings.json settings.json.dropped-*" },
            { "duplicate keys", "{\"sonKalinanBolum\": 9, \"sonKalinanBolum\": 12, \"altinSayisi\": 300}", "tr-TR", 12, 300, 1, false, "settings.json settings.json.dropped-*" },
            { "level -5", "{\"sonKalinanBolum\": -5, \"altinSayisi\": 300, \"secilenDil\": 1}", "en-US", 1, 300, 1, false, "settings.json" },
            { "level 999", "{\"sonKalinanBolum\": 999, \"altinSayisi\": 300, \"secilenDil\": 2}", "tr-TR", Bitti, 300, 2, false, "settings.json" },
            { "language 7, Turkish device", "{\"sonKalinanBolum\": 4, \"altinSayisi\": 300, \"secilenDil\": 7}", "tr-TR", 4, 300, 1, false, "settings.json" },
            { "language -1, other device", "{\"sonKalinanBolum\": 4, \"altinSayisi\": 300, \"secilenDil\": -1}", "de-DE", 4, 300, 2, false, "settings.json" },
            { "gold below 0", "{\"sonKalinanBolum\": 4, \"altinSayisi\": -40, \"secilenDil\": 1}", "tr-TR", 4, 0, 1, false, "settings.json" },
            { "numbers as text or decimals", "{\"sonKalinanBolum\": \"7\", \"altinSayisi\": 300.0, \"secilenDil\": \"2\"}", "tr-TR", 7, 300, 2, false, "settings.json" },
            { "gold 1e20", "{\"sonKalinanBolum\": 7, \"altinSayisi\": 1e20, \"secilenDil\": 1}", "tr-TR", 7, 0, 1, false, "settings.json settings.json.dropped-*" },
            { "a folder", Klasor, "tr-TR", 1, 75, 1, true, "settings.json" },
        };
        // The link points into /proc, so this row makes sense on Linux alone.
        if (OperatingSystem.IsLinux()) d.Add("input/output error", OkumaHatasi, "en-US", 1, 75, 2, true, "settings.json");
        return d;
    }

    [Theory]
    [MemberData(nameof(Dosyalar))]
    public void A_stored_file_never_crashes_or_locks_the_game(string ne, string icerik, string kultur, int bolum, int altin, int dil, bool uyari, string kalanlar)
    {
        Hazirla(icerik);
        // Remembers where the link points, to show later that the game did not replace it. For a
        // folder this is null.
        var onceki = icerik is Klasor or OkumaHatasi ? new FileInfo(Dosya).LinkTarget : null;
        // The game is disposed before the folder is listed, so the list shows what stays after the
        // quit.
        using (var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), kultur: CultureInfo.GetCultureInfo(kultur), sablonlar: TestBolumu.Hepsi))
        {
            var k = oyun.Kontrol;
            oyun.Host.Step();
            if (bolum == Bitti) Assert.NotNull(oyun.Bolum.GetComponent<bolumlerBitti>());
            else Assert.Equal(dil == 1 ? bolum + ". bölüm" : "Level " + bolum, oyun.Betik<TestBolumu>().bolumNoText!.Value);
            Assert.Equal(altin + " x", k.altinSayisiText!.Value);
            Assert.Equal(dil, k.dilSecimi);
            // The notice is expected where the file cannot be replaced, not where a damaged one
            // was put aside.
            Assert.Equal(uyari, oyun.Host.TryFind("kayitUyarisi/kutu") is not null);

            // every level reached is open on the level-select screen, the rest locked
            oyun.Arac(3);
            oyun.Host.Step();
            var acik = levellerEkraniKontrol.instance!.contentGO!.Transform.Children.SelectMany(r => r.Children)
                .Count(b => b.GameObject.GetComponent<Button>()!.Interactable);
            // Progress 9 opens nine buttons. The end screen's progress is one more than there are
            // levels, hence the limit.
            Assert.Equal(Math.Min(k.sonKalinanBolum, SablonKatalogu.SonBolum), acik);
            oyun.Host.Quit();
        }

        // Ordinal order puts settings.json before its longer .corrupt- and .dropped- names, the
        // order in which the rows list them.
        var dosyalar = Directory.GetFileSystemEntries(klasor).Select(p => Path.GetFileName(p)!).Order(StringComparer.Ordinal).ToArray();
        var desenler = kalanlar.Split(' ');
        Assert.True(dosyalar.Length == desenler.Length, ne + ": " + string.Join(", ", dosyalar));
        for (int i = 0; i < desenler.Length; i++)
            Assert.True(desenler[i].EndsWith('*') ? dosyalar[i].StartsWith(desenler[i].TrimEnd('*'), StringComparison.Ordinal) : dosyalar[i] == desenler[i], ne + ": " + dosyalar[i]);
        if (uyari)
        {
            // left exactly as it was
            Assert.Equal(onceki, new FileInfo(Dosya).LinkTarget);
            // Nothing was written inside the folder that stands in the file's place.
            if (icerik == Klasor) Assert.Empty(Directory.GetFileSystemEntries(Dosya));
        }
        else
        {
            // what was played is what is on the disk now
            using var doc = JsonDocument.Parse(File.ReadAllBytes(Dosya));
            // GetInt32 also requires a real number, so a level read as the text "7" must have been
            // written back as 7.
            Assert.Equal(altin, doc.RootElement.GetProperty("altinSayisi").GetInt32());
            Assert.Equal(Math.Min(bolum, Bitti), doc.RootElement.GetProperty("sonKalinanBolum").GetInt32());
            Assert.Equal(dil, doc.RootElement.GetProperty("secilenDil").GetInt32());
        }
    }

    /// <summary>(gold, highest level reached, level of the last hint) as the disk holds them now.</summary>
    private (int, int, int) Diskte()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Dosya));
        // A missing key counts as 0, as the hint level does before the first hint is bought.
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
        // Saved before the game starts, so the disk holds the old state from the first frame on.
        store.Save();
        var once = (75, 5, 0);
        // A skip costs 50 and moves on: 75 - 50 = 25, level 6. A hint costs 25 and marks its
        // level: 75 - 25 = 50, hint level 5.
        var sonra = arac == 4 ? (25, 6, 0) : (50, 5, 5);
        var gorulen = new List<(int, int, int)>();
        using var oyun = new OyunTest(prefs: store, sablonlar: TestBolumu.Hepsi);
        oyun.Arac(arac);
        for (int kare = 0; kare < 150; kare++) // 2.5 s: past the solved sequence and any save delay
        {
            if (herKaredeDuraklat)
            {
                // Pausing saves at once, so this catches a purchase that changes gold and progress
                // in different frames.
                oyun.Host.Pause();
                gorulen.Add(Diskte());
                oyun.Host.Resume();
            }
            oyun.Host.Step();
            gorulen.Add(Diskte()); // a kill here leaves this on the disk
        }
        // A mixture such as (25, 5, 0), gold taken without the progress, fails here.
        Assert.All(gorulen, g => Assert.True(g == once || g == sonra, $"on disk: {g}"));
        // Old values throughout would satisfy the check above, so the last reading must be the new
        // state.
        Assert.Equal(sonra, gorulen[^1]);
        if (arac == 4) Assert.True(oyun.KutlamaAcik);
    }

    [Fact]
    public void A_save_that_fails_shows_one_notice_in_the_games_language_until_a_save_succeeds()
    {
        using var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), kultur: CultureInfo.GetCultureInfo("tr-TR"), sablonlar: TestBolumu.Hepsi);
        // Looks the notice up afresh at each call and gives null when none is shown, so it also
        // serves to check that the notice is gone.
        string? Uyari() => oyun.Host.TryFind("kayitUyarisi/kutu") is { } kutu ? kutu.GetComponentInChildren<Text>()!.Value : null;
        oyun.Host.Advance(1);
        Assert.Null(Uyari());

        // Possible because a first run's defaults are not saved: after one second there is still
        // no file of that name.
        Directory.CreateDirectory(Dosya); // the save cannot replace a folder
        oyun.Arac(2); // a hint: gold changes
        oyun.Host.Click("ipucuKutusuKapatButton");
        oyun.Host.Advance(1);
        Assert.Equal("İlerleme kaydedilemiyor: settings.json bir klasör.", Uyari());

        oyun.Arac(5); // the settings screen: the notice stays over it and follows the language
        // The text is a child of the language button, so the click goes to its parent.
        oyun.Host.Click(oyun.Kontrol.dilButtonText!.Transform.Parent!.GameObject);
        oyun.Host.Step();
        Assert.Equal("Progress cannot be saved: settings.json is a folder.", Uyari());
        Assert.Equal(StoreFailure.NotAFile, oyun.Prefs.Failure);

        Directory.Delete(Dosya);
        oyun.Host.Advance(16); // the next try comes after a pause
        Assert.Null(Uyari());
        // The hint bought while saving failed was not lost: 75 - 25 = 50 gold, level 1, hint on
        // level 1.
        Assert.Equal((50, 1, 1), Diskte());
    }

    [Theory]
    [InlineData("tr-TR", "Kayıtlı ilerleme bozulmuştu: bir kopyası saklandı, oyun baştan başlıyor.")]
    [InlineData("en-US", "The saved progress was damaged: a copy was kept and the game starts afresh.")]
    public void A_damaged_save_put_aside_is_told_to_the_player_for_a_few_seconds(string kultur, string yazi)
    {
        // Cut off in the middle, so it does not parse and the store puts it aside.
        Hazirla("{\"sonKalinanBolum\": 9, \"altinSayisi\": 3");
        using var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), kultur: CultureInfo.GetCultureInfo(kultur), sablonlar: TestBolumu.Hepsi);
        // The damage notice is a separate box from the failure notice, and the two are looked up
        // under different names.
        string? Bozuk() => oyun.Host.TryFind("kayitUyarisi/bozuk") is { } kutu ? kutu.GetComponentInChildren<Text>()!.Value : null;
        oyun.Host.Advance(1);
        Assert.Equal(yazi, Bozuk());
        Assert.Null(oyun.Host.TryFind("kayitUyarisi/kutu")); // saving works: no failure notice
        // One second has already passed, so this wait ends after the notice's full time.
        oyun.Host.Advance(kayitUyarisi.BozukSure);
        Assert.Null(Bozuk());
    }

    [Fact]
    public void A_sound_save_shows_no_damage_notice()
    {
        // A valid file without a language: a missing key alone must not be reported as damage.
        Hazirla("{\"sonKalinanBolum\": 9, \"altinSayisi\": 300}");
        using var oyun = new OyunTest(prefs: PrefsStore.Open(klasor), sablonlar: TestBolumu.Hepsi);
        oyun.Host.Advance(1);
        Assert.Null(oyun.Host.TryFind("kayitUyarisi/bozuk"));
    }
}
