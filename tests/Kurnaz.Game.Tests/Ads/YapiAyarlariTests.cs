/*
 * Checks how YapiAyarlari.Yukle turns a JSON file into build settings, and how
 * googleMediAds.agSecenekleri bounds the timings in them. Unusable input falls back to the values
 * of a new YapiAyarlari and leaves one log line, while readable input leaves none. Oku feeds
 * made-up content through a temporary file; the first test loads the settings file from the test's
 * own output folder instead.
 */
namespace Kurnaz.Game.Tests.Ads;

public class YapiAyarlariTests
{
    /// <summary>
    /// With null content no file is written, so the load meets a missing path; File.Delete in the
    /// finally block accepts that too. The GUID in the name keeps parallel runs from sharing a
    /// file.
    /// </summary>
    private static (YapiAyarlari ayarlar, List<string> satirlar) Oku(string? icerik)
    {
        using var host = new HeadlessHost();
        var yol = Path.Combine(Path.GetTempPath(), "kurnaz-build-settings-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            if (icerik is not null) File.WriteAllText(yol, icerik);
            var a = YapiAyarlari.Yukle(yol);
            // The lines are copied under the lock, before the host is disposed on leaving the
            // method.
            lock (host.LogLines) return (a, host.LogLines.ToList());
        }
        finally { File.Delete(yol); }
    }

    [Fact]
    public void The_shipped_file_holds_placeholders_the_test_switch_off_and_five_test_devices()
    {
        using var host = new HeadlessHost();
        var a = YapiAyarlari.Yukle(Path.Combine(AppContext.BaseDirectory, YapiAyarlari.DosyaAdi));

        Assert.Empty(host.LogLines);
        Assert.False(a.testReklami);
        Assert.All(new[] { a.androidAppId, a.iosAppId, a.bannerAndId, a.bannerIosId, a.InterAndId, a.InterIosId, a.rewardAndId, a.rewardIosId },
            id => Assert.StartsWith("PUBLISHER-", id));
        Assert.Equal(5, a.testCihazlari.Length);
        Assert.All(a.testCihazlari, d => Assert.Matches("^[0-9A-F]{32}$", d));
        Assert.Equal(5, a.testCihazlari.Distinct().Count());
        Assert.NotNull(oyunKontrol.kardesOyunLinki(a));
        Assert.Equal(1.5f, a.reklamAgi.yuklemeSaniye);
    }

    /// <summary>
    /// The rows are, in order, no file, cut-off JSON, an array at the root, text where a bool
    /// belongs, and a literal null, which parses but yields no object and so has its own message.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{ \"androidAppId\": ", "could not be read")]
    [InlineData("[1, 2]", "could not be read")]
    [InlineData("{ \"testReklami\": \"yes\" }", "could not be read")]
    [InlineData("null", "is empty")]
    public void A_missing_or_broken_file_gives_the_defaults_and_one_log_line(string? icerik, string neden)
    {
        var (a, satirlar) = Oku(icerik);
        var d = new YapiAyarlari();

        var satir = Assert.Single(satirlar);
        Assert.StartsWith("build settings: ", satir);
        Assert.Contains(neden, satir);
        Assert.Equal(d.androidAppId, a.androidAppId);
        Assert.Equal(d.testCihazlari, a.testCihazlari);
        Assert.Equal(d.kardesOyunPaketi, a.kardesOyunPaketi);
        Assert.False(a.testReklami);
    }

    [Fact]
    public void A_partial_file_keeps_the_defaults_for_what_it_leaves_out_or_sets_to_null()
    {
        // The comment and trailing comma must be tolerated, and the null device entry must be
        // dropped rather than kept.
        var (a, satirlar) = Oku("""
            // a publisher's file
            {
              "androidAppId": "my-app",
              "bannerAndId": null,
              "testReklami": true,
              "testCihazlari": ["ABCDEFABCDEFABCDEFABCDEFABCDEF12", null],
              "reklamAgi": { "yuklemeSaniye": 0.2, "interstitialYuklenmesin": true },
            }
            """);
        var d = new YapiAyarlari();

        Assert.Empty(satirlar);
        Assert.Equal("my-app", a.androidAppId);
        Assert.Equal(d.bannerAndId, a.bannerAndId);
        Assert.True(a.testReklami);
        Assert.Equal(new[] { "ABCDEFABCDEFABCDEFABCDEFABCDEF12" }, a.testCihazlari);
        Assert.Equal(0.2f, a.reklamAgi.yuklemeSaniye);
        Assert.True(a.reklamAgi.interstitialYuklenmesin);
        // Filling part of the nested object leaves its other defaults standing.
        Assert.Equal(3f, a.reklamAgi.kapatmaSaniye);
    }

    [Theory]
    [InlineData(-1f, 1.5f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    [InlineData(1e9f, 60f)]
    public void The_network_takes_its_timings_from_the_settings_within_sane_bounds(float dosyada, float kullanilan)
    {
        var a = new YapiAyarlari { reklamAgi = new() { yuklemeSaniye = dosyada, odulSaniye = dosyada } };
        var o = googleMediAds.agSecenekleri(a);
        Assert.Equal(kullanilan, o.LoadSeconds);
        // A negative value selects each timing's own default, 1.5 for loading and 5 for the
        // reward. Zero is kept, and 1e9 is cut to 60.
        Assert.Equal(dosyada < 0 ? 5f : kullanilan, o.RewardSeconds);
    }
}
