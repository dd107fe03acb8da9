using System.Collections.Concurrent;

namespace Kurnaz.Ads;

/// <summary>How the simulated network behaves; may be changed while it runs.</summary>
public sealed class SimulatedAdNetworkOptions
{
    /// <summary>Real seconds from a load to its result.</summary>
    public float LoadSeconds { get; set; } = 1f;
    public bool FailBannerLoad { get; set; }
    public bool FailInterstitialLoad { get; set; }
    public bool FailRewardedLoad { get; set; }
    /// <summary>A loaded rewarded advertisement fails when shown (and is used up).</summary>
    public bool FailRewardedShow { get; set; }
    /// <summary>Real seconds before the interstitial's close button appears.</summary>
    public float InterstitialCloseDelaySeconds { get; set; } = 3f;
    /// <summary>Real seconds the rewarded advertisement must stay open to earn its reward.</summary>
    public float RewardSeconds { get; set; } = 5f;
    public float ScreenDpi { get; set; } = 160f;
    public HouseAd HouseAd { get; set; } = new();
    /// <summary>The game's colours, which the advertisements' ink, buttons and badges share.</summary>
    public Palette Palette { get; set; } = Palette.Neutral;
    /// <summary>Language of the advertisements; null follows the device.</summary>
    public Func<bool>? PreferTurkish { get; set; }
}

/// <summary>
/// An in-process advertising network serving house advertisements. Loads take <see cref="SimulatedAdNetworkOptions.LoadSeconds"/>
/// of the engine's real time (so it runs on while the game's time scale is 0, and a headless run is reproducible).
/// Every result and event leaves on the network's own callback thread, as a real network's would, and is
/// posted back to the engine's main thread before any handler runs. What it shows lives on its own canvas,
/// drawn above everything else.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const int CanvasSortingOrder = 30000;
    internal const string NoFillMessage = "No fill: no advertisement is available for this ad unit.";
    internal const string BadUnitMessage = "Invalid request: the ad unit identifier is empty.";

    private readonly Engine engine;
    private readonly List<(double due, Action run)> timers = new();
    private readonly List<Ad> created = new();
    private readonly List<string> journal = new();
    private GameObject? root;
    private int lastCallbackThread, onCallbackThread, undelivered;

    public SimulatedAdNetwork(SimulatedAdNetworkOptions? options = null)
    {
        engine = Engine.Current;
        Options = options ?? new SimulatedAdNetworkOptions();
    }

    public SimulatedAdNetworkOptions Options { get; }
    public string? AppId { get; private set; }
    public bool PauseAppWhileFullScreen { get; set; }
    public float ScreenDpi => Options.ScreenDpi;

    /// <summary>Every advertisement this network created, oldest first.</summary>
    public IReadOnlyList<Ad> Created => created;
    /// <summary>What was asked of the network, in order ("initialize …", "create Interstitial #3 …", "load …", "destroy …", "show …").</summary>
    public IReadOnlyList<string> Journal => journal;
    /// <summary>The full-screen advertisement on screen, or null.</summary>
    public FullScreenAd? Showing { get; internal set; }
    public bool FullScreenShowing => Showing is not null;
    /// <summary>Managed id of the thread the latest callback left from.</summary>
    public int LastCallbackThreadId => Volatile.Read(ref lastCallbackThread);
    /// <summary>The canvas the network draws on (created on first use).</summary>
    public GameObject Root => EnsureRoot();

    public void Initialize(string appId)
    {
        AppId = appId ?? "";
        Note("initialize " + AppId);
    }

    public BannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        Track(new SimulatedBanner(this, adUnitId, size, position));

    public InterstitialAd CreateInterstitial(string adUnitId) => Track(new SimulatedInterstitial(this, adUnitId));

    public RewardedAd CreateRewardedAd(string adUnitId) => Track(new SimulatedRewarded(this, adUnitId));

    private T Track<T>(T ad) where T : Ad
    {
        created.Add(ad);
        Note($"create {ad.Format} #{ad.Serial} {ad.AdUnitId}");
        return ad;
    }

    internal void Note(string what) => journal.Add(what);

    internal bool Turkish => Options.PreferTurkish?.Invoke() ?? Device.SystemLanguageIsTurkish;

    // ---- time and threads ------------------------------------------------------------------------
    internal void After(float seconds, Action run)
    {
        EnsureRoot();
        double due = engine.Time.Realtime + Math.Max(0, float.IsFinite(seconds) ? seconds : 0);
        timers.Add((due, run));
    }

    internal void RunDueTimers()
    {
        double now = engine.Time.Realtime;
        for (int i = 0; i < timers.Count; i++)
        {
            if (timers[i].due > now + 1e-6) continue;
            var run = timers[i].run;
            timers.RemoveAt(i--);
            run();
        }
    }

    /// <summary>Sends <paramref name="onMain"/> through the callback thread and back to the main thread.</summary>
    internal void Deliver(Action onMain)
    {
        Interlocked.Increment(ref onCallbackThread);
        Interlocked.Increment(ref undelivered);
        CallbackThread.Send(() =>
        {
            Volatile.Write(ref lastCallbackThread, Environment.CurrentManagedThreadId);
            engine.MainThread.Post(() =>
            {
                Interlocked.Decrement(ref undelivered);
                onMain();
            });
            Interlocked.Decrement(ref onCallbackThread);
        });
    }

    /// <summary>Callbacks sent whose handlers have not run yet (on the callback thread or queued for the main thread).</summary>
    public int PendingCallbacks => Volatile.Read(ref undelivered);

    /// <summary>
    /// Waits (up to <paramref name="timeout"/>) until no callback is left on the callback thread; the ones posted
    /// run on the main thread at the start of the next frame.
    /// </summary>
    public bool WaitForCallbacks(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref onCallbackThread) > 0)
        {
            if (DateTime.UtcNow > until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>For headless runs: steps frames until every callback sent so far has run its handlers.</summary>
    public bool Settle(Action stepFrame, int maxFrames = 20)
    {
        for (int i = 0; i < maxFrames && PendingCallbacks > 0; i++)
        {
            if (!WaitForCallbacks(TimeSpan.FromSeconds(5))) return false;
            stepFrame();
        }
        return PendingCallbacks == 0;
    }

    // ---- the canvas ------------------------------------------------------------------------------
    internal GameObject EnsureRoot()
    {
        if (root) return root!;
        var go = new GameObject("AdNetwork", null, rect: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = CanvasSortingOrder;
        go.AddComponent<AdNetworkClock>().Network = this;
        root = go;
        return go;
    }

    /// <summary>Opens the house advertisement's page; only web links are opened.</summary>
    internal void OpenHouseAdLink()
    {
        var url = Options.HouseAd.Url;
        if (Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp))
            Device.OpenUrl(u.AbsoluteUri);
        else
            engine.Log.Write("ad network: not a web link, not opened: " + url);
    }

    internal Color BackgroundFor(AdRequest? request) =>
        TryParseHex(request?.Extra("color_bg"), out var c) ? c : Options.HouseAd.Background;

    internal static bool TryParseHex(string? s, out Color color)
    {
        color = default;
        if (s is null) return false;
        var t = s.AsSpan().Trim().TrimStart('#');
        if (t.Length != 6) return false;
        if (!int.TryParse(t, System.Globalization.NumberStyles.AllowHexSpecifier, System.Globalization.CultureInfo.InvariantCulture, out int v)) return false;
        color = new Color(((v >> 16) & 255) / 255f, ((v >> 8) & 255) / 255f, (v & 255) / 255f);
        return true;
    }

    /// <summary>The one thread every callback leaves from.</summary>
    private static class CallbackThread
    {
        private static readonly BlockingCollection<Action> queue = new();
        private static readonly Thread thread = StartThread();

        private static Thread StartThread()
        {
            var t = new Thread(Run) { IsBackground = true, Name = "ad-network callbacks" };
            t.Start();
            return t;
        }

        public static void Send(Action a)
        {
            _ = thread;
            queue.Add(a);
        }

        private static void Run()
        {
            foreach (var a in queue.GetConsumingEnumerable())
            {
                try { a(); } catch (Exception) { /* a posted callback never takes the thread down */ }
            }
        }
    }
}

/// <summary>Runs the network's timers every frame (in real time, so also at time scale 0).</summary>
internal sealed class AdNetworkClock : Component
{
    public SimulatedAdNetwork? Network;
    protected override void Update() => Network?.RunDueTimers();
}
