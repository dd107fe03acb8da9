namespace Kurnaz.Platform.Ads;

/// <summary>
/// One advertisement object of the SDK. Its events are raised on the engine's main thread only, so
/// handlers may touch the scene. A destroyed advertisement raises nothing more.
/// </summary>
public abstract class Ad
{
    private static int serial;

    protected Ad(AdFormat format, string adUnitId)
    {
        Format = format;
        AdUnitId = adUnitId ?? "";
        Serial = Interlocked.Increment(ref serial);
    }

    public AdFormat Format { get; }
    public string AdUnitId { get; }
    /// <summary>Process-wide creation number (for logs and tests).</summary>
    public int Serial { get; }
    public bool IsDestroyed { get; private set; }
    /// <summary>The request of the latest load, or null.</summary>
    public AdRequest? LastRequest { get; protected set; }
    public int LoadCount { get; protected set; }

    public event EventHandler<EventArgs>? Loaded;
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;
    public event EventHandler<EventArgs>? Opening;
    public event EventHandler<EventArgs>? Closed;

    public abstract void Load(AdRequest request);

    /// <summary>Removes the advertisement and whatever it shows; later calls do nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnDestroyed();
    }

    protected virtual void OnDestroyed() { }

    protected void RaiseLoaded() => Loaded?.Invoke(this, EventArgs.Empty);
    protected void RaiseFailedToLoad(string message) => FailedToLoad?.Invoke(this, new AdFailedEventArgs(message));
    protected void RaiseOpening() => Opening?.Invoke(this, EventArgs.Empty);
    protected void RaiseClosed() => Closed?.Invoke(this, EventArgs.Empty);

    public override string ToString() => $"{Format} #{Serial} ({AdUnitId})";
}

/// <summary>A banner: appears by itself once loaded, stays until destroyed.</summary>
public abstract class BannerAd(string adUnitId) : Ad(AdFormat.Banner, adUnitId)
{
    public event EventHandler<EventArgs>? LeftApplication;
    protected void RaiseLeftApplication() => LeftApplication?.Invoke(this, EventArgs.Empty);
}

/// <summary>A full-screen advertisement: loaded in advance, shown once.</summary>
public abstract class FullScreenAd(AdFormat format, string adUnitId) : Ad(format, adUnitId)
{
    public abstract bool IsLoaded();
    public abstract void Show();
}

public abstract class InterstitialAd(string adUnitId) : FullScreenAd(AdFormat.Interstitial, adUnitId)
{
    public event EventHandler<EventArgs>? LeftApplication;
    protected void RaiseLeftApplication() => LeftApplication?.Invoke(this, EventArgs.Empty);
}

public abstract class RewardedAd(string adUnitId) : FullScreenAd(AdFormat.Rewarded, adUnitId)
{
    public event EventHandler<AdFailedEventArgs>? FailedToShow;
    public event EventHandler<AdReward>? RewardEarned;
    protected void RaiseFailedToShow(string message) => FailedToShow?.Invoke(this, new AdFailedEventArgs(message));
    protected void RaiseRewardEarned(AdReward reward) => RewardEarned?.Invoke(this, reward);
}
