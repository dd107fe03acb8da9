namespace Kurnaz.Platform.Ads;

/// <summary>
/// The advertising SDK as the game sees it. Every event of every advertisement is raised on the engine's
/// main thread, whatever thread the network delivered it on.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Starts the SDK for an application; loads made before it still work.</summary>
    void Initialize(string appId);
    /// <summary>The application identifier the SDK was initialised with, or null.</summary>
    string? AppId { get; }
    /// <summary>Pause the app in the background while a full-screen advertisement shows (honoured on phones only).</summary>
    bool PauseAppWhileFullScreen { get; set; }
    /// <summary>Dots per inch of the screen the SDK lays banners out for.</summary>
    float ScreenDpi { get; }
    /// <summary>A full-screen advertisement is showing: it covers the game, which takes no taps or back key meanwhile.</summary>
    bool FullScreenShowing { get; }

    BannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);
    InterstitialAd CreateInterstitial(string adUnitId);
    RewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>This SDK's published test ad units: they always serve test advertisements, never paid ones.</summary>
public static class AdTestUnits
{
    public const string Banner = "test-ads/banner/0000000001";
    public const string Interstitial = "test-ads/interstitial/0000000002";
    public const string Rewarded = "test-ads/rewarded/0000000003";

    public static bool IsTestUnit(string? adUnitId) =>
        string.Equals(adUnitId, Banner, StringComparison.Ordinal)
        || string.Equals(adUnitId, Interstitial, StringComparison.Ordinal)
        || string.Equals(adUnitId, Rewarded, StringComparison.Ordinal);
}

/// <summary>A banner's size in density-independent points.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard phone banner.</summary>
    public static readonly AdSize Standard = new(320, 50);
}

public enum AdPosition { Top, Bottom, TopCenter, BottomCenter }

/// <summary>What a load asks for. Built with <see cref="AdRequest.Builder"/>; immutable once built.</summary>
public sealed class AdRequest
{
    public IReadOnlyList<string> TestDevices { get; }
    /// <summary>Null when the request says nothing about child-directed treatment.</summary>
    public bool? ChildDirected { get; }
    /// <summary>Extra key/value pairs, in the order they were added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Extras { get; }

    private AdRequest(List<string> devices, bool? childDirected, List<KeyValuePair<string, string>> extras)
    {
        TestDevices = devices.AsReadOnly();
        ChildDirected = childDirected;
        Extras = extras.AsReadOnly();
    }

    public string? Extra(string key)
    {
        foreach (var kv in Extras) if (string.Equals(kv.Key, key, StringComparison.Ordinal)) return kv.Value;
        return null;
    }

    public sealed class Builder
    {
        private readonly List<string> devices = new();
        private readonly List<KeyValuePair<string, string>> extras = new();
        private bool? childDirected;

        public Builder AddTestDevice(string deviceId) { devices.Add(deviceId ?? ""); return this; }
        public Builder TagForChildDirectedTreatment(bool value) { childDirected = value; return this; }
        public Builder AddExtra(string key, string value) { extras.Add(new(key ?? "", value ?? "")); return this; }
        public AdRequest Build() => new(new List<string>(devices), childDirected, new List<KeyValuePair<string, string>>(extras));
    }
}

public sealed class AdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What a rewarded advertisement pays; the game decides what it is worth.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}

public enum AdFormat { Banner, Interstitial, Rewarded }
