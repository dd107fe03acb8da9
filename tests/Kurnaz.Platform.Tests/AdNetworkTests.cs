/*
 * Exercises the simulated ad network through the life of an advertisement: load, show, press,
 * close and destroy. The tests that need a scene build an AdRig, create an advertisement on its
 * network and attach an AdEvents before calling Load, so that no event is missed. Results start on
 * a callback thread and reach the handlers on the main thread only as the host steps, so a test
 * runs frames and settles before it compares the recorded names with the expected order. Several
 * tests set the time scale to zero to show that advertisement timers follow real time.
 */
using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Platform.Tests;

/// <summary>A headless scene with the simulated network and a recorder for an advertisement's events.</summary>
internal sealed class AdRig
{
    public readonly HeadlessHost Host;
    public readonly SimulatedAdNetwork Net;
    public readonly Canvas Canvas;

    public AdRig(Action<SimulatedAdNetworkOptions>? configure = null)
    {
        // The catalog holds just the pictures the house advertisement below names, so the rig
        // needs no sprite files.
        var sprites = new SpriteCatalog();
        foreach (var n in new[] { "book", "speech_bubble", "puzzle_piece", "star", "coin" }) sprites.Add(new Sprite(n, 256, 256));
        Host = new HeadlessHost(sprites: sprites);
        (_, Canvas) = SceneKit.CameraAndCanvas();
        // The defaults answer a load after half a second, which is why the tests can call Run(1)
        // and then count on the result being there.
        var o = new SimulatedAdNetworkOptions
        {
            LoadSeconds = 0.5f,
            HouseAd = new HouseAd
            {
                Art = new[] { "book", "speech_bubble", "puzzle_piece" }, Icon = "speech_bubble", RatingIcon = "star",
                RewardIcon = "coin", Tiles = new("KELİME", "WORDS"), Url = "https://example.org/word-game",
            },
        };
        // Runs after the defaults and before the network is built, so a test overrides only the
        // options it cares about and the network starts with the final values.
        configure?.Invoke(o);
        Net = new SimulatedAdNetwork(o);
        Host.Step();
    }

    /// <summary>Lets every callback on its way reach the main thread and run there.</summary>
    public void Settle() => Assert.True(Net.Settle(() => Host.Step()), "callbacks did not arrive");

    /// <summary>Runs frames for <paramref name="seconds"/> of real time, then settles.</summary>
    public void Run(float seconds)
    {
        // Advancing alone is not enough: a callback that came due in the last frames may still be
        // on its way from the other thread, so settling follows before anything is asserted.
        Host.Advance(seconds);
        Settle();
    }

    /// <summary>
    /// Passing null leaves the color_bg extra out of the request altogether, which is a different
    /// case from sending a value that cannot be read as a colour.
    /// </summary>
    public static AdRequest Request(string? colorBg = "9B30FF")
    {
        var b = new AdRequest.Builder().AddTestDevice("0123456789ABCDEF0123456789ABCDEF").TagForChildDirectedTreatment(false);
        if (colorBg is not null) b.AddExtra("color_bg", colorBg);
        return b.Build();
    }
}

/// <summary>
/// Records an advertisement's events by name in the order they arrive, with the message added for
/// failures. Comparing the whole list therefore checks order, missing events and duplicates at
/// once.
/// </summary>
internal sealed class AdEvents
{
    public readonly List<string> Names = new();
    /// <summary>
    /// Once one event arrives off the main thread this stays false. It is also true when no event
    /// came at all, so it means something only beside a check of Names.
    /// </summary>
    public bool AllOnMainThread = true;

    public AdEvents(Ad ad, Engine engine)
    {
        void On(string n) { Names.Add(n); AllOnMainThread &= engine.MainThread.IsMainThread; }
        ad.Loaded += (_, _) => On("loaded");
        ad.FailedToLoad += (_, a) => On("failed: " + a.Message);
        ad.Opening += (_, _) => On("opening");
        ad.Closed += (_, _) => On("closed");
        // The four events above exist on the base type; the rest are declared on the concrete
        // types, so they are hooked up by a match on the type.
        switch (ad)
        {
            case BannerAd b: b.LeftApplication += (_, _) => On("left"); break;
            case InterstitialAd i: i.LeftApplication += (_, _) => On("left"); break;
            case RewardedAd r:
                r.FailedToShow += (_, a) => On("failed to show: " + a.Message);
                r.RewardEarned += (_, _) => On("reward");
                break;
        }
    }
}

public class AdNetworkTests
{
    private static Ad Create(SimulatedAdNetwork net, AdFormat f) => f switch
    {
        AdFormat.Banner => net.CreateBanner(AdTestUnits.Banner, AdSize.Standard, AdPosition.BottomCenter),
        AdFormat.Interstitial => net.CreateInterstitial(AdTestUnits.Interstitial),
        _ => net.CreateRewardedAd(AdTestUnits.Rewarded),
    };

    /// <summary>
    /// The load takes 1 s. After 0.8 s nothing may have arrived, after 1.1 s there must be exactly
    /// one answer, and 2 s more must not bring a second.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Banner, false)]
    [InlineData(AdFormat.Interstitial, false)]
    [InlineData(AdFormat.Rewarded, false)]
    [InlineData(AdFormat.Banner, true)]
    [InlineData(AdFormat.Interstitial, true)]
    [InlineData(AdFormat.Rewarded, true)]
    public void A_load_answers_once_after_its_real_time_from_the_callback_thread_on_the_main_thread(AdFormat format, bool fail)
    {
        var rig = new AdRig(o =>
        {
            o.LoadSeconds = 1f;
            o.FailBannerLoad = o.FailInterstitialLoad = o.FailRewardedLoad = fail;
        });
        Time.TimeScale = 0; // the hint box is open: loads still finish
        var ad = Create(rig.Net, format);
        var ev = new AdEvents(ad, rig.Host.Engine);
        ad.Load(AdRig.Request());

        rig.Run(0.8f);
        Assert.Empty(ev.Names);

        rig.Run(0.3f);
        Assert.Equal(new[] { fail ? "failed: " + "No fill: no advertisement is available for this ad unit." : "loaded" }, ev.Names);
        Assert.True(ev.AllOnMainThread);
        // The test's own thread is the main one here. A different id shows that the answer came
        // from another thread and was handed over, not raised directly inside a step.
        Assert.NotEqual(Environment.CurrentManagedThreadId, rig.Net.LastCallbackThreadId);
        // A full-screen advertisement waits for Show, so its state is asked; a banner appears by
        // itself on loading, so its object in the scene is the evidence.
        if (ad is FullScreenAd f) Assert.Equal(!fail, f.IsLoaded());
        else Assert.Equal(!fail, rig.Host.TryFind("AdBanner") is not null);

        rig.Run(2f);
        Assert.Single(ev.Names);
    }

    [Fact]
    public void A_destroyed_advertisement_drops_its_pending_result_and_a_later_load_supersedes_an_earlier_one()
    {
        var rig = new AdRig();
        var gone = rig.Net.CreateInterstitial(AdTestUnits.Interstitial);
        var goneEvents = new AdEvents(gone, rig.Host.Engine);
        gone.Load(AdRig.Request());
        gone.Destroy();

        var twice = rig.Net.CreateRewardedAd(AdTestUnits.Rewarded);
        var twiceEvents = new AdEvents(twice, rig.Host.Engine);
        twice.Load(AdRig.Request());
        // Half of the 0.5 s load time, so the first load is still pending when the second starts.
        // The second is due at about 0.75 s, and the run below passes both, so an answer from the
        // first would show up as an extra "loaded".
        rig.Host.Advance(0.25f);
        twice.Load(AdRig.Request());

        rig.Run(1.5f);
        Assert.Empty(goneEvents.Names);
        Assert.False(gone.IsLoaded());
        Assert.Equal(new[] { "loaded" }, twiceEvents.Names);
    }

    /// <summary>
    /// The unit is two spaces, so blank counts as invalid too. The failure comes through the event,
    /// not as an exception from Load.
    /// </summary>
    [Fact]
    public void An_empty_ad_unit_fails_to_load_with_a_message()
    {
        var rig = new AdRig();
        var ad = rig.Net.CreateInterstitial("  ");
        var ev = new AdEvents(ad, rig.Host.Engine);
        ad.Load(AdRig.Request());
        rig.Run(1);
        Assert.Single(ev.Names);
        Assert.StartsWith("failed: Invalid request", ev.Names[0]);
    }

    [Fact]
    public void The_banner_sits_at_the_bottom_on_the_top_canvas_and_a_press_leaves_for_the_store_page()
    {
        var rig = new AdRig();
        var banner = rig.Net.CreateBanner(AdTestUnits.Banner, AdSize.Standard, AdPosition.BottomCenter);
        var ev = new AdEvents(banner, rig.Host.Engine);
        banner.Load(AdRig.Request());
        rig.Run(1);

        var view = rig.Host.Find("AdBanner");
        var rt = view.RectTransform!;
        Assert.Equal(150, rt.Size.Y, 1);
        Assert.Equal(1080, rt.Size.X, 1);
        // Positions count from the canvas centre: the bottom edge is at -960 and half the 150-unit
        // height is 75, so the centre sits at -885.
        Assert.Equal(-960 + 75, rt.LocalPosition.Y, 1);
        Assert.True(view.GetComponentInParent<Canvas>()!.SortingOrder > rig.Canvas.SortingOrder);
        Assert.NotNull(rig.Host.TryFind("AdBanner/TestBadge"));

        rig.Host.Click("AdBanner");
        rig.Settle();
        // One press yields the whole run of events; "closed" follows without a close button being
        // pressed.
        Assert.Equal(new[] { "loaded", "opening", "left", "closed" }, ev.Names);
        Assert.Equal(new[] { "https://example.org/word-game" }, rig.Host.Device.OpenedUrls);

        banner.Destroy();
        rig.Host.Step();
        Assert.Null(rig.Host.TryFind("AdBanner"));
    }

    /// <summary>
    /// Counts the presses that reach the game's own button beneath the advertisement.
    /// </summary>
    private sealed class Probe : Component
    {
        public int Clicks;
        public void Hit() => Clicks++;
    }

    [Fact]
    public void The_interstitial_covers_the_game_and_its_close_button_comes_after_the_delay_in_real_time()
    {
        var rig = new AdRig(o => o.InterstitialCloseDelaySeconds = 3);
        var probe = new GameObject("probe").AddComponent<Probe>();
        // Fills the whole 1080 by 1920 canvas, so a press that got through the advertisement
        // anywhere would land on it.
        var under = GameObject.Ui("gameButton", rig.Canvas.Transform, 1080, 1920);
        under.AddComponent<Image>();
        under.AddComponent<Button>().OnClick.Add(probe, p => p.Hit());

        var ad = rig.Net.CreateInterstitial(AdTestUnits.Interstitial);
        var ev = new AdEvents(ad, rig.Host.Engine);
        ad.Load(AdRig.Request());
        rig.Run(1);
        Time.TimeScale = 0;
        ad.Show();
        // Checked before settling: the advertisement is used up as soon as Show returns, not when
        // it is closed.
        Assert.False(ad.IsLoaded());
        rig.Settle();
        Assert.Equal(new[] { "loaded", "opening" }, ev.Names);

        rig.Host.Click("AdInterstitial/Card/Title");
        Assert.Equal(0, probe.Clicks);
        // 2.5 s is short of the 3 s delay, so only the timer shows; the further 0.6 s brings the
        // total to 3.1 s and the close button takes its place.
        rig.Run(2.5f);
        Assert.Null(rig.Host.TryFind("AdClose"));
        Assert.NotNull(rig.Host.TryFind("AdCloseTimer"));

        rig.Run(0.6f);
        rig.Host.Click("AdClose");
        rig.Settle();
        Assert.Equal(new[] { "loaded", "opening", "closed" }, ev.Names);
        Assert.Null(rig.Host.TryFind("AdInterstitial"));
        Assert.Null(rig.Net.Showing);
        ad.Show();
        rig.Settle();
        Assert.Equal(3, ev.Names.Count);   // used up: showing again does nothing
        Assert.True(ev.AllOnMainThread);

        // The same button does take a press once the advertisement is gone, which proves the
        // earlier zero came from the cover and not from a dead button.
        rig.Host.Click("gameButton");
        Assert.Equal(1, probe.Clicks);
    }

    /// <summary>
    /// The countdown is 5 s. Open for 4.5 s, 0.5 s is left and rounds up to "Reward in 1 s"; open
    /// for 0.1 s, 4.9 s is left and reads 5.
    /// </summary>
    [Theory]
    [InlineData(5.2f, true)]
    [InlineData(4.5f, false)]
    [InlineData(0.1f, false)]
    public void The_rewarded_advertisement_pays_only_when_its_countdown_ends_before_the_close(float openFor, bool rewarded)
    {
        var rig = new AdRig(o => o.RewardSeconds = 5);
        var ad = rig.Net.CreateRewardedAd(AdTestUnits.Rewarded);
        var ev = new AdEvents(ad, rig.Host.Engine);
        ad.Load(AdRig.Request());
        rig.Run(1);
        Time.TimeScale = 0;
        ad.Show();
        rig.Run(openFor);
        Assert.Equal(rewarded ? "Reward earned!" : "Reward in " + (int)MathF.Ceiling(5 - openFor) + " s",
            rig.Host.Find("AdRewarded/RewardBar/Text").GetComponent<Text>()!.Value);

        rig.Host.Click("AdClose");
        // Runs on well after the close: in the 4.5 s case this passes the 5 s mark, so a countdown
        // still alive after closing would add a late reward to the list.
        rig.Run(3);
        var expected = new List<string> { "loaded", "opening" };
        if (rewarded) expected.Add("reward");
        expected.Add("closed");
        Assert.Equal(expected, ev.Names);
        Assert.True(ev.AllOnMainThread);
        Assert.Null(rig.Host.TryFind("AdRewarded"));
    }

    [Fact]
    public void Showing_a_rewarded_advertisement_that_cannot_show_reports_failed_to_show()
    {
        var rig = new AdRig(o => o.FailRewardedShow = true);
        var notLoaded = rig.Net.CreateRewardedAd(AdTestUnits.Rewarded);
        var ev1 = new AdEvents(notLoaded, rig.Host.Engine);
        // FailRewardedShow is on for this one too, yet the expected message is "not ready yet", so
        // the missing load is reported ahead of the forced failure.
        notLoaded.Show();

        var broken = rig.Net.CreateRewardedAd(AdTestUnits.Rewarded);
        var ev2 = new AdEvents(broken, rig.Host.Engine);
        broken.Load(AdRig.Request());
        rig.Run(1);
        broken.Show();
        rig.Settle();

        Assert.Equal(new[] { "failed to show: The advertisement is not ready yet." }, ev1.Names);
        Assert.Equal(new[] { "loaded", "failed to show: The advertisement could not be shown." }, ev2.Names);
        // A failed show uses the advertisement up just as a successful one does.
        Assert.False(broken.IsLoaded());
        Assert.Null(rig.Host.TryFind("AdRewarded"));
    }

    /// <summary>
    /// The leading # is optional and lower-case digits are accepted. A red of -1 marks the rows
    /// that expect the default background; their green and blue are not used.
    /// </summary>
    [Theory]
    [InlineData("9B30FF", 0x9B, 0x30, 0xFF)]
    [InlineData("#00ff80", 0x00, 0xFF, 0x80)]
    [InlineData("purple", -1, 0, 0)]
    [InlineData(null, -1, 0, 0)]
    public void The_request_extra_color_bg_tints_the_backdrop_and_a_bad_value_keeps_the_default(string? value, int r, int g, int b)
    {
        var rig = new AdRig();
        // Not one of the test units, so no test badge may appear, unlike on the banner loaded with
        // a test unit.
        var ad = rig.Net.CreateInterstitial("production-unit");
        ad.Load(AdRig.Request(value));
        rig.Run(1);
        ad.Show();
        var bg = rig.Host.Find("AdInterstitial").GetComponent<Image>()!.Color;
        var expected = r < 0 ? rig.Net.Options.HouseAd.Background : new Color(r / 255f, g / 255f, b / 255f);
        Assert.Equal(expected, bg);
        Assert.Null(rig.Host.TryFind("AdInterstitial/TestBadge"));
    }

    [Fact]
    public void A_request_keeps_what_it_was_built_with_in_order()
    {
        var b = new AdRequest.Builder().AddTestDevice("A").AddTestDevice("B").TagForChildDirectedTreatment(false)
            .AddExtra("color_bg", "9B30FF").AddExtra("k", "v");
        var r = b.Build();
        // Added after Build, so the request must hold its own list: "C" may not turn up in it.
        b.AddTestDevice("C");
        Assert.Equal(new[] { "A", "B" }, r.TestDevices);
        Assert.False(r.ChildDirected);
        Assert.Equal(new[] { "color_bg", "k" }, r.Extras.Select(e => e.Key));
        Assert.Equal("9B30FF", r.Extra("color_bg"));
        // Untagged stays null, distinct from an explicit false.
        Assert.Null(new AdRequest.Builder().Build().ChildDirected);
    }
}
