using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Game;

/// <summary>
/// The ad manager: a banner kept at the bottom, an interstitial shown after enough solved levels and a
/// rewarded advertisement from the gold screen that pays 25 gold. One object per format at a time.
/// </summary>
public partial class googleMediAds : Component
{
    public bool testReklami;
    public static googleMediAds? instance;
    public BannerAd? bannerView;
    public InterstitialAd? interstitial;
    public RewardedAd? rewardedAd;
    public Button? reklamlaAltin;
    public string androidAppId = "";
    public string iosAppId = "";
    public string bannerAndId = "";
    public string bannerIosId = "";
    public string InterAndId = "";
    public string InterIosId = "";
    public string rewardAndId = "";
    public string rewardIosId = "";

    /// <summary>Devices that get test advertisements; every request carries them.</summary>
    public string[] testCihazlari = Array.Empty<string>();
    /// <summary>The advertising SDK this manager talks to.</summary>
    public IAdNetwork? reklamAgi;

    public const int odulAltini = 25;

    /// <summary>Adds the ad manager to the scene being built; the controller's scene builder calls it.</summary>
    public static googleMediAds sahneyeKur(Transform sahne, Button reklamlaAltinButton) =>
        sahneyeKur(sahne, reklamlaAltinButton, YapiAyarlari.Current);

    /// <summary>Same, with given settings and (for tests) a given SDK.</summary>
    public static googleMediAds sahneyeKur(Transform sahne, Button reklamlaAltinButton, YapiAyarlari ayarlar, IAdNetwork? ag = null)
    {
        // fields first, then activate: the first frame must find everything in place
        var go = new GameObject("googleMediAds", sahne);
        go.SetActive(false);
        var m = go.AddComponent<googleMediAds>();
        m.testReklami = ayarlar.testReklami;
        m.reklamlaAltin = reklamlaAltinButton;
        m.androidAppId = ayarlar.androidAppId;
        m.iosAppId = ayarlar.iosAppId;
        m.bannerAndId = ayarlar.bannerAndId;
        m.bannerIosId = ayarlar.bannerIosId;
        m.InterAndId = ayarlar.InterAndId;
        m.InterIosId = ayarlar.InterIosId;
        m.rewardAndId = ayarlar.rewardAndId;
        m.rewardIosId = ayarlar.rewardIosId;
        m.testCihazlari = ayarlar.testCihazlari.ToArray();
        m.reklamAgi = ag ?? new SimulatedAdNetwork(agSecenekleri(ayarlar));
        go.SetActive(true);
        return m;
    }

    /// <summary>The desktop's built-in network, set up from the build settings; it advertises the sister word game.</summary>
    public static SimulatedAdNetworkOptions agSecenekleri(YapiAyarlari ayarlar)
    {
        var a = ayarlar.reklamAgi;
        static float saniye(float s, float varsayilan) => float.IsFinite(s) && s >= 0 ? MathF.Min(s, 60) : varsayilan;
        return new SimulatedAdNetworkOptions
        {
            LoadSeconds = saniye(a.yuklemeSaniye, 1.5f),
            FailBannerLoad = a.bannerYuklenmesin,
            FailInterstitialLoad = a.interstitialYuklenmesin,
            FailRewardedLoad = a.odulluYuklenmesin,
            FailRewardedShow = a.odulluGosterilmesin,
            InterstitialCloseDelaySeconds = saniye(a.kapatmaSaniye, 3),
            RewardSeconds = saniye(a.odulSaniye, 5),
            HouseAd = kardesOyunReklami(oyunKontrol.kardesOyunLinki(ayarlar) ?? ""),
            Palette = Tema.Renkler,
            // the house advertisement speaks the language the player chose
            PreferTurkish = () => oyunKontrol.instance is { dilSecimi: 1 or 2 } k ? k.dilSecimi == 1 : Device.SystemLanguageIsTurkish,
        };
    }

    public static HouseAd kardesOyunReklami(string link) => new()
    {
        Title = new("Nobu Salt", "Nobu Salt"),
        Tagline = new("Harfleri birleştir, kelimeleri bul, bulmacayı tamamla!", "Join the letters, find the words, finish the puzzle!"),
        BannerLine = new("Ücretsiz kelime oyunu", "The free word game"),
        Action = new("ŞİMDİ OYNA", "PLAY NOW"),
        Tiles = new("KELİME", "WORDS"),
        Art = new[] { "book", "speech_bubble", "puzzle_piece" },
        Icon = "speech_bubble",
        RatingIcon = "star",
        RewardIcon = "coin",
        Url = link,
        Background = Color.Hex("#9B30FF"),
    };

    // ---- start-up ---------------------------------------------------------------------------------
    protected override void Start()
    {
        instance = this;
        if (reklamAgi is null) return;
        reklamAgi.PauseAppWhileFullScreen = true;
        reklamAgi.Initialize(androidAppId);
        RequestBanner();
        RequestInterstitial();
        CreateAndLoadRewardedAd();
    }

    public AdRequest CreateAdRequest()
    {
        var b = new AdRequest.Builder();
        foreach (var cihaz in testCihazlari) b.AddTestDevice(cihaz);
        return b.TagForChildDirectedTreatment(false)
            .AddExtra("color_bg", "9B30FF")
            .Build();
    }

    public void RequestBanner()
    {
        if (reklamAgi is null) return;
        var birim = testReklami ? AdTestUnits.Banner : bannerAndId;
        bannerView?.Destroy();
        bannerView = reklamAgi.CreateBanner(birim, AdSize.Standard, AdPosition.BottomCenter);
        bannerView.Loaded += HandleAdLoaded;
        bannerView.FailedToLoad += HandleAdFailedToLoad;
        bannerView.Opening += HandleAdOpened;
        bannerView.Closed += HandleAdClosed;
        bannerView.LeftApplication += HandleAdLeftApplication;
        bannerView.Load(CreateAdRequest());
    }

    public void RequestInterstitial()
    {
        if (reklamAgi is null) return;
        var birim = testReklami ? AdTestUnits.Interstitial : InterAndId;
        interstitial?.Destroy();
        interstitial = reklamAgi.CreateInterstitial(birim);
        interstitial.Loaded += HandleInterstitialLoaded;
        interstitial.FailedToLoad += HandleInterstitialFailedToLoad;
        interstitial.Opening += HandleInterstitialOpened;
        interstitial.Closed += HandleInterstitialClosed;
        interstitial.LeftApplication += HandleInterstitialLeftApplication;
        interstitial.Load(CreateAdRequest());
    }

    public void CreateAndLoadRewardedAd()
    {
        if (reklamAgi is null) return;
        var birim = testReklami ? AdTestUnits.Rewarded : rewardAndId;
        // the previous one is dropped, not destroyed
        rewardedAd = reklamAgi.CreateRewardedAd(birim);
        rewardedAd.Loaded += HandleRewardedAdLoaded;
        rewardedAd.FailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.Opening += HandleRewardedAdOpening;
        rewardedAd.FailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.RewardEarned += HandleUserEarnedReward;
        rewardedAd.Closed += HandleRewardedAdClosed;
        rewardedAd.Load(CreateAdRequest());
    }

    /// <summary>Shows an interstitial if one is loaded.</summary>
    public virtual void interstitialGoster()
    {
        if (interstitial is not null && interstitial.IsLoaded()) interstitial.Show();
    }

    /// <summary>Shows a rewarded advertisement if one is loaded.</summary>
    public virtual void odulluReklamGoster()
    {
        if (rewardedAd is not null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    /// <summary>
    /// Shows "interstitial" or "rewarded" as soon as it has loaded, as the game would (hosts use it for screenshots);
    /// gives up with a log line when nothing loads within ten real seconds.
    /// </summary>
    public void reklamEkraniAc(string ad) => StartCoroutine(yukleninceGoster(ad));

    private IEnumerator yukleninceGoster(string ad)
    {
        float son = Time.RealtimeSinceStartup + 10;
        while (Time.RealtimeSinceStartup < son)
        {
            if (ad == "interstitial" && interstitial is not null && interstitial.IsLoaded()) { interstitialGoster(); yield break; }
            if (ad == "rewarded" && rewardedAd is not null && rewardedAd.IsLoaded()) { odulluReklamGoster(); yield break; }
            yield return null;
        }
        Log.Write("screen " + ad + ": no advertisement loaded");
    }

    public void bannerDurdur()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    // the gold screen's advertisement button only while one is ready and no solved or wrong sequence runs
    protected override void Update()
    {
        if (!reklamlaAltin) return;
        var k = oyunKontrol.instance;
        reklamlaAltin!.Interactable = rewardedAd is not null && rewardedAd.IsLoaded()
            && k is not null && !k.yanlisYaptiMi && !k.dogruYaptiMi;
    }

    // ---- banner sizes ---------------------------------------------------------------------------------
    /// <summary>Screen density in steps of 160 dpi, half to even (240 → 2, 400 → 2); 0 up to 80 dpi.</summary>
    public static int yogunlukCarpani(float dpi)
    {
        if (!float.IsFinite(dpi) || dpi <= 0) return 0;
        return (int)MathF.Min(MathF.Round(dpi / 160f, MidpointRounding.ToEven), int.MaxValue);
    }

    private int carpan => yogunlukCarpani(reklamAgi?.ScreenDpi ?? 0);

    public int bannerSizeToPixels(int size) => size * carpan;

    /// <summary>Pixels back to banner points; with no density (0) there is nothing to divide by, so 0.</summary>
    public int pixelsToBannerSize(int size)
    {
        int c = carpan;
        return c == 0 ? 0 : size / c;
    }

    // ---- banner events -------------------------------------------------------------------------------
    public void HandleAdLoaded(object? sender, EventArgs args) => Log.Write("HandleAdLoaded event received");
    public void HandleAdFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log.Write("HandleFailedToReceiveAd event received with message: " + args.Message);
    public void HandleAdOpened(object? sender, EventArgs args) => Log.Write("HandleAdOpened event received");
    public void HandleAdClosed(object? sender, EventArgs args) => Log.Write("HandleAdClosed event received");
    public void HandleAdLeftApplication(object? sender, EventArgs args) => Log.Write("HandleAdLeftApplication event received");

    // ---- interstitial events ----------------------------------------------------------------------------
    public void HandleInterstitialLoaded(object? sender, EventArgs args) => Log.Write("HandleInterstitialLoaded event received");
    public void HandleInterstitialFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log.Write("HandleInterstitialFailedToLoad event received with message: " + args.Message);
    public void HandleInterstitialOpened(object? sender, EventArgs args) => Log.Write("HandleInterstitialOpened event received");

    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        Log.Write("HandleInterstitialClosed event received");
        if (oyunKontrol.instance is { } k) k.reklamIzlemedenKacBolumGecti = 0;
        RequestInterstitial();
    }

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) =>
        Log.Write("HandleInterstitialLeftApplication event received");

    // ---- rewarded events --------------------------------------------------------------------------------
    public void HandleRewardedAdLoaded(object? sender, EventArgs args) => Log.Write("HandleRewardedAdLoaded event received");
    public void HandleRewardedAdFailedToLoad(object? sender, AdFailedEventArgs args) =>
        Log.Write("HandleRewardedAdFailedToLoad event received with message: " + args.Message);
    public void HandleRewardedAdOpening(object? sender, EventArgs args) => Log.Write("HandleRewardedAdOpening event received");
    public void HandleRewardedAdFailedToShow(object? sender, AdFailedEventArgs args) =>
        Log.Write("HandleRewardedAdFailedToShow event received with message: " + args.Message);

    /// <summary>The game's own price of an advertisement; what the network says it pays is not read.</summary>
    public void HandleUserEarnedReward(object? sender, AdReward args)
    {
        if (oyunKontrol.instance is not { } k) return;
        k.altinSayisi = oyunKontrol.altinTopla(k.altinSayisi, odulAltini);
        k.altinSayisiGuncelle();
    }

    public void HandleRewardedAdClosed(object? sender, EventArgs args)
    {
        Log.Write("HandleRewardedAdClosed event received");
        CreateAndLoadRewardedAd();
    }
}
