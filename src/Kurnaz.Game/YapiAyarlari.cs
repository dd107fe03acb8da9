using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kurnaz.Game;

/// <summary>
/// Build settings shipped beside the game (advertising identifiers, the sister game's package).
/// Loaded from build-settings.json; the production values are placeholders a publisher fills in.
/// </summary>
public sealed class YapiAyarlari
{
    public const string DosyaAdi = "build-settings.json";

    /// <summary>Package identifier of the sister word game, for its store page.</summary>
    public string kardesOyunPaketi { get; init; } = "com.example.wordgame";
    /// <summary>Store page link; {0} is the package identifier.</summary>
    public string magazaLinki { get; init; } = "https://play.google.com/store/apps/details?id={0}";

    // advertising: the Android set is the one the ad manager reads
    public string androidAppId { get; init; } = "PUBLISHER-ANDROID-APP-ID";
    public string iosAppId { get; init; } = "PUBLISHER-IOS-APP-ID";
    public string bannerAndId { get; init; } = "PUBLISHER-ANDROID-BANNER-UNIT";
    public string bannerIosId { get; init; } = "PUBLISHER-IOS-BANNER-UNIT";
    public string InterAndId { get; init; } = "PUBLISHER-ANDROID-INTERSTITIAL-UNIT";
    public string InterIosId { get; init; } = "PUBLISHER-IOS-INTERSTITIAL-UNIT";
    public string rewardAndId { get; init; } = "PUBLISHER-ANDROID-REWARDED-UNIT";
    public string rewardIosId { get; init; } = "PUBLISHER-IOS-REWARDED-UNIT";
    /// <summary>Devices that are served test advertisements (32 hexadecimal digits each).</summary>
    public string[] testCihazlari { get; init; } =
    {
        "C0FFEE00000000000000000000000001", "C0FFEE00000000000000000000000002", "C0FFEE00000000000000000000000003",
        "C0FFEE00000000000000000000000004", "C0FFEE00000000000000000000000005",
    };
    /// <summary>Request the SDK's test ad units instead of the production ones.</summary>
    public bool testReklami { get; init; }

    /// <summary>How the built-in advertising network behaves on the desktop.</summary>
    public ReklamAgiAyarlari reklamAgi { get; init; } = new();

    public sealed class ReklamAgiAyarlari
    {
        /// <summary>Real seconds a load takes.</summary>
        public float yuklemeSaniye { get; init; } = 1.5f;
        public bool bannerYuklenmesin { get; init; }
        public bool interstitialYuklenmesin { get; init; }
        public bool odulluYuklenmesin { get; init; }
        public bool odulluGosterilmesin { get; init; }
        /// <summary>Real seconds before the interstitial can be closed.</summary>
        public float kapatmaSaniye { get; init; } = 3f;
        /// <summary>Real seconds a rewarded advertisement must stay open to pay.</summary>
        public float odulSaniye { get; init; } = 5f;
    }

    private static readonly JsonSerializerOptions json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>Reads the settings; a missing or broken file gives the defaults and one log line.</summary>
    public static YapiAyarlari Yukle(string yol)
    {
        try
        {
            if (!File.Exists(yol))
            {
                Yaz($"build settings: {yol} not found, using the defaults");
                return new YapiAyarlari();
            }
            var a = JsonSerializer.Deserialize<YapiAyarlari>(File.ReadAllText(yol), json);
            if (a is null) { Yaz($"build settings: {yol} is empty, using the defaults"); return new YapiAyarlari(); }
            return a.Duzelt();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Yaz($"build settings: {yol} could not be read ({ex.Message.Split('\n')[0]}), using the defaults");
            return new YapiAyarlari();
        }
    }

    /// <summary>A null in the file means "not given": the default stays.</summary>
    private YapiAyarlari Duzelt()
    {
        var d = new YapiAyarlari();
        return new YapiAyarlari
        {
            kardesOyunPaketi = kardesOyunPaketi ?? d.kardesOyunPaketi,
            magazaLinki = magazaLinki ?? d.magazaLinki,
            androidAppId = androidAppId ?? d.androidAppId,
            iosAppId = iosAppId ?? d.iosAppId,
            bannerAndId = bannerAndId ?? d.bannerAndId,
            bannerIosId = bannerIosId ?? d.bannerIosId,
            InterAndId = InterAndId ?? d.InterAndId,
            InterIosId = InterIosId ?? d.InterIosId,
            rewardAndId = rewardAndId ?? d.rewardAndId,
            rewardIosId = rewardIosId ?? d.rewardIosId,
            testCihazlari = testCihazlari is null ? d.testCihazlari : testCihazlari.Where(s => s is not null).ToArray(),
            testReklami = testReklami,
            reklamAgi = reklamAgi ?? d.reklamAgi,
        };
    }

    private static void Yaz(string satir)
    {
        if (Engine.CurrentOrNull is { } e) e.Log.Write(satir);
        else Console.Error.WriteLine(satir);
    }

    private static YapiAyarlari? current;
    /// <summary>The settings beside the game's executable, read on first use.</summary>
    public static YapiAyarlari Current
    {
        get => current ??= Yukle(Path.Combine(AppContext.BaseDirectory, DosyaAdi));
        set => current = value;
    }
}
