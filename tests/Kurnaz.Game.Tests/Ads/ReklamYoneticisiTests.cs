/*
 * Runs the game's advertising code against a simulated network and checks what it requests, what
 * its handlers log, when gold is paid and how a closed advertisement is replaced. A ReklamSahnesi
 * is built per test, and its lambda sets failures and delays that already apply to the loads made
 * at start-up. Loading takes game time, so Calis(Yukleme) comes before an advertisement is shown
 * or clicked. Callbacks leave from another thread, so a test waits with Yerles or Calis before it
 * reads their effects. Results come from the network's Journal and Created lists, the lines in
 * ReklamSatirlari and the game state in Kontrol.
 */
using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Game.Tests.Ads;

/// <summary>
/// xUnit runs the tests of one collection one after another. That matters here because
/// googleMediAds.instance is static, and a scene running in parallel would replace it.
/// </summary>
[Collection("oyunKontrol")]
public class ReklamYoneticisiTests
{
    /// <summary>
    /// Compared as part of whole log lines, so it must match the network's message to the last
    /// character, full stop included.
    /// </summary>
    private const string NoFill = "No fill: no advertisement is available for this ad unit.";

    /// <summary>
    /// The flag chooses between the test units and the publisher's own units, while the application
    /// id is the same in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, AdTestUnits.Banner, AdTestUnits.Interstitial, AdTestUnits.Rewarded)]
    [InlineData(false, "PUBLISHER-ANDROID-BANNER-UNIT", "PUBLISHER-ANDROID-INTERSTITIAL-UNIT", "PUBLISHER-ANDROID-REWARDED-UNIT")]
    public void Start_up_initialises_with_the_application_id_then_requests_the_three_formats(bool testReklami, string banner, string inter, string reward)
    {
        using var s = new ReklamSahnesi(testReklami);

        Assert.Same(s.Reklam, googleMediAds.instance);
        Assert.True(s.Ag.PauseAppWhileFullScreen);
        Assert.Equal("PUBLISHER-ANDROID-APP-ID", s.Ag.AppId);
        // Read before any time has passed, so it holds just what start-up itself did: one
        // initialize, then a create and a load for each of three formats, 1 + 3 * 2 = 7 entries.
        var j = s.Ag.Journal;
        Assert.Equal("initialize PUBLISHER-ANDROID-APP-ID", j[0]);
        Assert.Matches($"^create Banner #\\d+ {banner}$", j[1]);
        Assert.StartsWith("load Banner", j[2]);
        Assert.Matches($"^create Interstitial #\\d+ {inter}$", j[3]);
        Assert.StartsWith("load Interstitial", j[4]);
        Assert.Matches($"^create Rewarded #\\d+ {reward}$", j[5]);
        Assert.StartsWith("load Rewarded", j[6]);
        Assert.Equal(7, j.Count);

        // Holds all three formats to the same request settings. An advertisement that was created
        // but never loaded would have no LastRequest and fail here.
        foreach (var ad in s.Ag.Created)
        {
            var r = ad.LastRequest!;
            Assert.Equal(5, r.TestDevices.Count);
            Assert.All(r.TestDevices, d => Assert.Matches("^[0-9A-Fa-f]{32}$", d));
            Assert.False(r.ChildDirected);
            Assert.Equal(new[] { new KeyValuePair<string, string>("color_bg", "9B30FF") }, r.Extras);
        }

        s.Calis(ReklamSahnesi.Yukleme);
        Assert.Equal(new[] { "HandleAdLoaded event received", "HandleInterstitialLoaded event received", "HandleRewardedAdLoaded event received" },
            s.ReklamSatirlari());
        Assert.NotNull(s.Host.TryFind("AdBanner"));
    }

    [Fact]
    public void A_press_on_the_banner_logs_its_opening_leaving_and_closing()
    {
        using var s = new ReklamSahnesi();
        s.Calis(ReklamSahnesi.Yukleme);
        // Lines already written by loading are counted first, so that Skip leaves only those the
        // click caused.
        int once = s.ReklamSatirlari().Count;
        s.Host.Click("AdBanner");
        s.Yerles();
        Assert.Equal(new[] { "HandleAdOpened event received", "HandleAdLeftApplication event received", "HandleAdClosed event received" },
            s.ReklamSatirlari().Skip(once));
    }

    /// <summary>
    /// The reward is earned after 5 seconds. Watching for 5.3 gives 75 + 25 = 100 gold, while
    /// closing after 2.0 leaves the starting 75.
    /// </summary>
    [Theory]
    [InlineData(5.3f, 100)]   // watched to the end
    [InlineData(2.0f, 75)]    // closed early
    public void Closing_the_rewarded_advertisement_pays_only_an_earned_reward_and_loads_the_next(float izleme, int altin)
    {
        using var s = new ReklamSahnesi(ag: o => o.RewardSeconds = 5);
        s.Calis(ReklamSahnesi.Yukleme);
        // Kept because closing puts a new object into rewardedAd, and the old one is still
        // examined afterwards.
        var ilk = s.Reklam.rewardedAd!;

        s.Host.Click("reklamlaAltinButton");
        s.Calis(izleme);
        Assert.Equal(altin, s.Kontrol.altinSayisi); // the reward arrives when earned, not at the close
        s.Host.Click("AdClose");
        s.Yerles();

        Assert.Equal(altin, s.Kontrol.altinSayisi);
        Assert.Equal(altin == 100 ? "100 x" : "", s.AltinText.Value);
        Assert.NotSame(ilk, s.Reklam.rewardedAd);
        // The closed rewarded advertisement is let go without being destroyed, unlike an
        // interstitial. Two have been created by now, one at start-up and one by the close.
        Assert.False(ilk.IsDestroyed);
        Assert.Equal(2, s.Olusturulan<RewardedAd>().Count);
        // Skip(1) drops the loaded line from start-up. The replacement has had no time to load, so
        // its own line is missing here, and earning the reward adds no line containing "Rewarded"
        // in either case.
        Assert.Equal(new[]
        {
            "HandleRewardedAdOpening event received", "HandleRewardedAdClosed event received",
        }, s.ReklamSatirlari().Where(l => l.Contains("Rewarded", StringComparison.Ordinal)).Skip(1));

        s.Calis(ReklamSahnesi.Yukleme);
        Assert.True(s.Reklam.rewardedAd!.IsLoaded());
        Assert.Equal("HandleRewardedAdLoaded event received", s.ReklamSatirlari()[^1]);
        Assert.Equal(altin, s.Kontrol.altinSayisi); // later frames pay nothing more
    }

    [Fact]
    public void The_reward_is_the_games_25_gold_whatever_the_network_says_it_pays()
    {
        // Starting from 3 gold with a reward due after 1 second, 1.2 seconds of watching give 3 +
        // 25 = 28, with the advertisement still open.
        using var s = new ReklamSahnesi(ag: o => o.RewardSeconds = 1, altin: 3);
        s.Calis(ReklamSahnesi.Yukleme);
        s.Reklam.odulluReklamGoster();
        s.Calis(1.2f);
        Assert.Equal(28, s.Kontrol.altinSayisi);
        Assert.Equal("28 x", s.AltinText.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gold_screen_button_is_off_during_a_sequence_and_on_again_the_first_frame_after(bool yanlis)
    {
        using var s = new ReklamSahnesi();
        s.Host.Step();
        Assert.False(s.Buton.Interactable); // nothing loaded yet
        s.Calis(ReklamSahnesi.Yukleme);
        Assert.True(s.Buton.Interactable);

        // Either flag alone must switch the button off, so each case raises one and leaves the
        // other down.
        if (yanlis) s.Kontrol.yanlisYaptiMi = true; else s.Kontrol.dogruYaptiMi = true;
        s.Host.Step();
        Assert.False(s.Buton.Interactable);
        s.Host.Click("reklamlaAltinButton");
        // Gives a wrongly opened advertisement the chance to appear, so that finding none means
        // the click was ignored and not merely slow.
        s.Yerles();
        Assert.Null(s.Host.TryFind("AdRewarded"));

        if (yanlis) s.Kontrol.yanlisYaptiMi = false; else s.Kontrol.dogruYaptiMi = false;
        s.Host.Step();
        Assert.True(s.Buton.Interactable);

        s.Host.Click("reklamlaAltinButton");
        s.Host.Step();
        Assert.False(s.Buton.Interactable); // showing: nothing loaded until it closes and the next one loads
        Assert.NotNull(s.Host.TryFind("AdRewarded"));
    }

    [Fact]
    public void Asking_for_an_interstitial_when_none_is_loaded_shows_nothing_keeps_the_counter_and_does_not_retry()
    {
        using var s = new ReklamSahnesi(ag: o => o.FailInterstitialLoad = true);
        s.Calis(ReklamSahnesi.Yukleme);
        // Any value but zero would do: closing an interstitial resets this counter, so an
        // unchanged 7 shows that no close was handled.
        s.Kontrol.reklamIzlemedenKacBolumGecti = 7;

        s.Reklam.interstitialGoster();
        // Three seconds leave room for a late show or a second request. The single interstitial
        // counted below is the one from start-up.
        s.Calis(3);

        Assert.Null(s.Host.TryFind("AdInterstitial"));
        Assert.Equal(7, s.Kontrol.reklamIzlemedenKacBolumGecti);
        Assert.Single(s.Olusturulan<InterstitialAd>());
        Assert.Contains("HandleInterstitialFailedToLoad event received with message: " + NoFill, s.ReklamSatirlari());
        Assert.DoesNotContain(s.ReklamSatirlari(), l => l.StartsWith("HandleInterstitialOpened", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_an_interstitial_resets_the_counter_and_replaces_it_with_a_new_one()
    {
        using var s = new ReklamSahnesi(ag: o => o.InterstitialCloseDelaySeconds = 2);
        s.Calis(ReklamSahnesi.Yukleme);
        s.Kontrol.reklamIzlemedenKacBolumGecti = 5;
        var ilk = s.Reklam.interstitial!;

        s.Reklam.interstitialGoster();
        // Just past the 2 second close delay, so that the click on AdClose can take effect. The
        // counter still reads 5, which shows that closing resets it and showing does not.
        s.Calis(2.1f);
        Assert.Equal(5, s.Kontrol.reklamIzlemedenKacBolumGecti);
        s.Host.Click("AdClose");
        s.Yerles();

        Assert.Equal(0, s.Kontrol.reklamIzlemedenKacBolumGecti);
        Assert.True(ilk.IsDestroyed);
        Assert.NotSame(ilk, s.Reklam.interstitial);
        Assert.Equal(new[] { "HandleInterstitialOpened event received", "HandleInterstitialClosed event received" },
            s.ReklamSatirlari().Where(l => l.StartsWith("HandleInterstitial", StringComparison.Ordinal)).Skip(1));
        s.Calis(ReklamSahnesi.Yukleme);
        Assert.True(s.Reklam.interstitial!.IsLoaded());
    }

    [Fact]
    public void A_second_interstitial_request_destroys_the_first_before_creating_the_new_but_a_second_rewarded_load_drops_the_old()
    {
        using var s = new ReklamSahnesi();
        // No time has passed since start-up, so both first advertisements are still loading when
        // they are replaced.
        var inter1 = s.Reklam.interstitial!;
        var odul1 = s.Reklam.rewardedAd!;

        s.Reklam.RequestInterstitial();
        s.Reklam.CreateAndLoadRewardedAd();
        var inter2 = s.Reklam.interstitial!;
        var odul2 = s.Reklam.rewardedAd!;

        var j = s.Ag.Journal.ToList();
        int yikim = j.IndexOf($"destroy Interstitial #{inter1.Serial}");
        // IndexOf gives -1 when the line is missing, and -1 would pass the order check below, so
        // presence is checked first.
        Assert.True(yikim >= 0);
        // The space after the serial keeps #1 from also matching #12.
        Assert.True(yikim < j.FindIndex(l => l.StartsWith($"create Interstitial #{inter2.Serial} ", StringComparison.Ordinal)));
        Assert.True(inter1.IsDestroyed);
        Assert.False(odul1.IsDestroyed);
        Assert.DoesNotContain(j, l => l.StartsWith("destroy Rewarded", StringComparison.Ordinal));
        Assert.NotSame(odul1, odul2);

        s.Calis(ReklamSahnesi.Yukleme);
        Assert.True(inter2.IsLoaded());
        Assert.False(inter1.IsLoaded());
        // the destroyed one said nothing; both rewarded advertisements loaded
        Assert.Single(s.ReklamSatirlari(), "HandleInterstitialLoaded event received");
        // The replaced rewarded advertisement was neither destroyed nor cut off from its handlers,
        // so its load is logged along with the new one's.
        Assert.Equal(2, s.ReklamSatirlari().Count(l => l == "HandleRewardedAdLoaded event received"));
    }

    [Fact]
    public void Every_handler_runs_on_the_main_thread_although_callbacks_leave_from_another_thread()
    {
        using var s = new ReklamSahnesi(ag: o => { o.RewardSeconds = 0.5f; o.InterstitialCloseDelaySeconds = 0.5f; });
        s.Calis(ReklamSahnesi.Yukleme);
        s.Reklam.interstitialGoster();
        s.Calis(0.6f);
        s.Host.Click("AdClose");
        s.Yerles();
        s.Reklam.odulluReklamGoster();
        s.Calis(0.6f);
        s.Host.Click("AdClose");
        s.Yerles();
        s.Host.Click("AdBanner");
        s.Calis(ReklamSahnesi.Yukleme);

        Assert.NotEqual(Environment.CurrentManagedThreadId, s.Ag.LastCallbackThreadId);
        // Twelve lines are the least this run must write: three first loads, then opened, closed
        // and reloaded for the interstitial, the same for the rewarded one, and three for the
        // banner click. With fewer, the thread check below could pass without having seen some of
        // the handlers.
        Assert.True(s.Satirlar.Count >= 12, string.Join("\n", s.ReklamSatirlari()));
        Assert.All(s.Satirlar, x => Assert.True(x.anaIplik, x.satir));
        Assert.Equal(100, s.Kontrol.altinSayisi);
    }

    [Theory]
    [InlineData("banner", "HandleFailedToReceiveAd event received with message: " + NoFill)]
    [InlineData("interstitial", "HandleInterstitialFailedToLoad event received with message: " + NoFill)]
    [InlineData("rewarded", "HandleRewardedAdFailedToLoad event received with message: " + NoFill)]
    [InlineData("show", "HandleRewardedAdFailedToShow event received with message: The advertisement could not be shown.")]
    public void A_failure_writes_its_line_with_the_network_message_and_requests_nothing(string hangisi, string satir)
    {
        using var s = new ReklamSahnesi(ag: o =>
        {
            o.FailBannerLoad = hangisi == "banner";
            o.FailInterstitialLoad = hangisi == "interstitial";
            o.FailRewardedLoad = hangisi == "rewarded";
            o.FailRewardedShow = hangisi == "show";
        });
        s.Calis(ReklamSahnesi.Yukleme);
        // A show can only fail once something is loaded, so this case acts after the loading time,
        // while the other three fail during it.
        if (hangisi == "show") { s.Reklam.odulluReklamGoster(); s.Yerles(); }
        int olusan = s.Ag.Created.Count;
        // Five more seconds would reveal a retry. The count must stay at the three advertisements
        // created at start-up.
        s.Calis(5);

        Assert.Contains(satir, s.ReklamSatirlari());
        Assert.Equal(olusan, s.Ag.Created.Count);
        Assert.Equal(3, olusan);
        Assert.Equal(75, s.Kontrol.altinSayisi);
        // The button needs a loaded rewarded advertisement. A banner or interstitial failure
        // leaves that one ready, while a failed load or a failed show leaves none to offer.
        Assert.Equal(hangisi is "banner" or "interstitial", s.Buton.Interactable);
    }

    [Fact]
    public void Stopping_the_banner_removes_it_for_good_and_stopping_twice_does_nothing()
    {
        using var s = new ReklamSahnesi();
        s.Calis(ReklamSahnesi.Yukleme);
        var banner = s.Reklam.bannerView!;
        Assert.NotNull(s.Host.TryFind("AdBanner"));

        s.Reklam.bannerDurdur();
        s.Reklam.bannerDurdur();
        // Leaves time for a banner to come back. The Created list must still hold only the first
        // one.
        s.Calis(3);

        Assert.True(banner.IsDestroyed);
        Assert.Null(s.Host.TryFind("AdBanner"));
        Assert.Single(s.Olusturulan<BannerAd>());
    }

    /// <summary>
    /// The multiplier is dpi / 160, rounded to the nearest whole number with halves going to the
    /// even one: 240 gives 1.5 and so 2, 400 gives 2.5 and also 2, 560 gives 3.5 and so 4, and 80
    /// gives 0.5 and so 0. A negative density gives 0, not -1.
    /// </summary>
    [Theory]
    [InlineData(160f, 1)]
    [InlineData(240f, 2)]
    [InlineData(400f, 2)]
    [InlineData(480f, 3)]
    [InlineData(560f, 4)]
    [InlineData(120f, 1)]
    [InlineData(80f, 0)]
    [InlineData(40f, 0)]
    [InlineData(0f, 0)]
    [InlineData(-160f, 0)]
    public void Banner_sizes_scale_by_the_density_rounded_half_to_even(float dpi, int carpan)
    {
        using var s = new ReklamSahnesi(ag: o => o.ScreenDpi = dpi);
        Assert.Equal(carpan, googleMediAds.yogunlukCarpani(dpi));
        Assert.Equal(50 * carpan, s.Reklam.bannerSizeToPixels(50));
        // Whole-number division cuts toward zero, so at 480 dpi 155 becomes 51 and -155 becomes
        // -51. A multiplier of 0 must return 0 instead of dividing by it.
        Assert.Equal(carpan == 0 ? 0 : 155 / carpan, s.Reklam.pixelsToBannerSize(155));
        Assert.Equal(carpan == 0 ? 0 : -155 / carpan, s.Reklam.pixelsToBannerSize(-155));
    }
}
