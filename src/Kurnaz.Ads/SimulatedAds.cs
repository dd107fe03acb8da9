/*
 * Models the life of the three simulated formats. A load goes through SimLoad, which sets a timer
 * on the network, gets the result back on the main thread by way of the callback thread, and moves
 * the state on. A banner puts up its view as soon as it has loaded; the other two wait for Show,
 * which needs a loaded ad and nothing in the network's Showing. The view's buttons call back into
 * the ad, and events go out through the network's Deliver, with destruction checked again on
 * arrival.
 */
namespace Kurnaz.Ads;

/// <summary>
/// A failed load goes back to Idle, and a finished show ends in Used, from which only a new Load
/// leads on. Banners do not use Showing or Used.
/// </summary>
internal enum SimState { Idle, Loading, Loaded, Showing, Used }

/// <summary>The load every simulated format shares: one result per load, the latest load wins.</summary>
internal sealed class SimLoad
{
    private int generation;
    public SimState State = SimState.Idle;
    public AdRequest? Request;

    /// <summary>Starts a load; <paramref name="failAsConfigured"/> is asked when the result is due.</summary>
    public void Begin(SimulatedAdNetwork net, Ad ad, AdRequest request, Func<bool> failAsConfigured, Action onLoaded, Action<string> onFailed)
    {
        net.Note($"load {ad.Format} #{ad.Serial}");
        // Two loads in a row get 1 and 2; when the first result arrives, 1 no longer equals the
        // field and it is dropped without an event.
        int gen = ++generation;
        State = SimState.Loading;
        net.After(net.Options.LoadSeconds, () => net.Deliver(() =>
        {
            string? error = string.IsNullOrWhiteSpace(ad.AdUnitId) ? SimulatedAdNetwork.BadUnitMessage
                : failAsConfigured() ? SimulatedAdNetwork.NoFillMessage : null;
            // Checked on arrival, since the ad can be destroyed or loaded again while the result
            // is on its way.
            if (ad.IsDestroyed || gen != generation || State != SimState.Loading) return;
            if (error is not null) { State = SimState.Idle; onFailed(error); return; }
            // State and request are set before the handler runs, so it can call Show straight
            // away.
            State = SimState.Loaded;
            Request = request;
            onLoaded();
        }));
    }

    /// <summary>A later load's result is ignored.</summary>
    public void Cancel() => generation++;
}

internal sealed class SimulatedBanner(SimulatedAdNetwork net, string adUnitId, AdSize size, AdPosition position) : BannerAd(adUnitId)
{
    private readonly SimLoad load = new();
    private GameObject? view;

    public bool IsShowing => view;

    public override void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        LastRequest = request; LoadCount++;
        load.Begin(net, this, request, () => net.Options.FailBannerLoad, () =>
        {
            // The old view goes only on success, so a failed refresh leaves the previous banner
            // up.
            if (view) EngineObject.Destroy(view);
            view = HouseAdViews.Banner(net, this, request, size, position);
            RaiseLoaded();
        }, RaiseFailedToLoad);
    }

    internal void Pressed()
    {
        if (IsDestroyed) return;
        // The link opens at once, while the three events wait for the main thread and are sent in
        // this order.
        net.Deliver(() => { if (!IsDestroyed) RaiseOpening(); });
        net.OpenHouseAdLink();
        net.Deliver(() => { if (!IsDestroyed) RaiseLeftApplication(); });
        net.Deliver(() => { if (!IsDestroyed) RaiseClosed(); });
    }

    protected override void OnDestroyed()
    {
        net.Note($"destroy Banner #{Serial}");
        load.Cancel();
        if (view) EngineObject.Destroy(view);
        view = null;
    }
}

internal sealed class SimulatedInterstitial(SimulatedAdNetwork net, string adUnitId) : InterstitialAd(adUnitId)
{
    private readonly SimLoad load = new();
    private GameObject? view;

    public override void Load(AdRequest request)
    {
        // A load during a show would overwrite Showing, and the close button, which tests for it,
        // would stop working.
        if (IsDestroyed || load.State == SimState.Showing) return;
        LastRequest = request; LoadCount++;
        load.Begin(net, this, request, () => net.Options.FailInterstitialLoad, RaiseLoaded, RaiseFailedToLoad);
    }

    public override bool IsLoaded() => !IsDestroyed && load.State == SimState.Loaded;

    public override void Show()
    {
        net.Note($"show Interstitial #{Serial}");
        // When refused, only the journal shows the call; no event is raised.
        if (!IsLoaded() || net.Showing is not null) return;
        load.State = SimState.Showing;
        net.Showing = this;
        net.Deliver(() => { if (!IsDestroyed) RaiseOpening(); });
        view = HouseAdViews.Interstitial(net, this, load.Request);
    }

    internal void ClosePressed()
    {
        if (load.State != SimState.Showing) return;
        // Ending the show first frees the network's Showing before the closed handlers run, so
        // they can show another ad.
        EndShow();
        net.Deliver(() => { if (!IsDestroyed) RaiseClosed(); });
    }

    internal void ActionPressed()
    {
        if (load.State != SimState.Showing) return;
        net.OpenHouseAdLink();
        net.Deliver(() => { if (!IsDestroyed) RaiseLeftApplication(); });
    }

    private void EndShow()
    {
        load.State = SimState.Used;
        if (view) EngineObject.Destroy(view);
        view = null;
        if (net.Showing == this) net.Showing = null;
    }

    protected override void OnDestroyed()
    {
        net.Note($"destroy Interstitial #{Serial}");
        // Cancel leaves State alone, so the test below still sees a running show, which is taken
        // down without a closed event.
        load.Cancel();
        if (load.State == SimState.Showing) EndShow();
    }
}

internal sealed class SimulatedRewarded(SimulatedAdNetwork net, string adUnitId) : RewardedAd(adUnitId)
{
    internal const string NotReadyMessage = "The advertisement is not ready yet.";
    internal const string BusyMessage = "Another advertisement is already showing.";
    internal const string ShowFailedMessage = "The advertisement could not be shown.";

    private readonly SimLoad load = new();
    private GameObject? view;
    private bool earned;

    public override void Load(AdRequest request)
    {
        if (IsDestroyed || load.State == SimState.Showing) return;
        LastRequest = request; LoadCount++;
        earned = false;
        load.Begin(net, this, request, () => net.Options.FailRewardedLoad, RaiseLoaded, RaiseFailedToLoad);
    }

    public override bool IsLoaded() => !IsDestroyed && load.State == SimState.Loaded;

    public override void Show()
    {
        net.Note($"show Rewarded #{Serial}");
        if (IsDestroyed) return;
        string? error = load.State != SimState.Loaded ? NotReadyMessage
            : net.Showing is not null ? BusyMessage
            : net.Options.FailRewardedShow ? ShowFailedMessage : null;
        if (error is not null)
        {
            // Only the configured failure uses the ad up; one refused because another is on screen
            // stays loaded and can be shown later.
            if (error == ShowFailedMessage) load.State = SimState.Used;
            net.Deliver(() => { if (!IsDestroyed) RaiseFailedToShow(error); });
            return;
        }
        load.State = SimState.Showing;
        net.Showing = this;
        net.Deliver(() => { if (!IsDestroyed) RaiseOpening(); });
        view = HouseAdViews.Rewarded(net, this, load.Request);
    }

    internal void CountdownFinished()
    {
        // Counts only during a show and once per load, as Load clears the flag. The reward goes
        // out now, not on closing.
        if (load.State != SimState.Showing || earned) return;
        earned = true;
        net.Deliver(() => { if (!IsDestroyed) RaiseRewardEarned(new AdReward("coin", 10)); });
    }

    internal void ClosePressed()
    {
        if (load.State != SimState.Showing) return;
        EndShow();
        net.Deliver(() => { if (!IsDestroyed) RaiseClosed(); });
    }

    internal void ActionPressed()
    {
        if (load.State != SimState.Showing) return;
        net.OpenHouseAdLink();
    }

    private void EndShow()
    {
        load.State = SimState.Used;
        if (view) EngineObject.Destroy(view);
        view = null;
        if (net.Showing == this) net.Showing = null;
    }

    protected override void OnDestroyed()
    {
        net.Note($"destroy Rewarded #{Serial}");
        load.Cancel();
        if (load.State == SimState.Showing) EndShow();
    }
}
