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
        olaylariBagla(bannerView, BannerOlaylari);
        bannerView.LeftApplication += (_, _) => Log.Write("HandleAdLeftApplication event received");
        bannerView.Load(CreateAdRequest());
    }

    public void RequestInterstitial()
    {
        if (reklamAgi is null) return;
        var birim = testReklami ? AdTestUnits.Interstitial : InterAndId;
        interstitial?.Destroy();
        interstitial = reklamAgi.CreateInterstitial(birim);
        olaylariBagla(interstitial, InterstitialOlaylari, interstitialKapandi);
        interstitial.LeftApplication += (_, _) => Log.Write("HandleInterstitialLeftApplication event received");
        interstitial.Load(CreateAdRequest());
    }

    public void CreateAndLoadRewardedAd()
    {
        if (reklamAgi is null) return;
        var birim = testReklami ? AdTestUnits.Rewarded : rewardAndId;
        // the previous one is dropped, not destroyed
        rewardedAd = reklamAgi.CreateRewardedAd(birim);
        olaylariBagla(rewardedAd, OdulluOlaylari, CreateAndLoadRewardedAd);
        rewardedAd.FailedToShow += (_, e) => Log.Write("HandleRewardedAdFailedToShow event received with message: " + e.Message);
        rewardedAd.RewardEarned += HandleUserEarnedReward;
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

    // ---- events ------------------------------------------------------------------------------------
    /// <summary>How one kind of advertisement names its four common events in the log.</summary>
    private readonly record struct OlayAdlari(string Yuklendi, string Yuklenemedi, string Acildi, string Kapandi);

    private static readonly OlayAdlari BannerOlaylari = new("HandleAdLoaded", "HandleFailedToReceiveAd", "HandleAdOpened", "HandleAdClosed");
    private static readonly OlayAdlari InterstitialOlaylari = new("HandleInterstitialLoaded", "HandleInterstitialFailedToLoad", "HandleInterstitialOpened", "HandleInterstitialClosed");
    private static readonly OlayAdlari OdulluOlaylari = new("HandleRewardedAdLoaded", "HandleRewardedAdFailedToLoad", "HandleRewardedAdOpening", "HandleRewardedAdClosed");

    /// <summary>Logs an advertisement's load, failure, opening and closing; <paramref name="kapaninca"/> runs after the closing line.</summary>
    private static void olaylariBagla(Ad ad, OlayAdlari adlar, Action? kapaninca = null)
    {
        ad.Loaded += (_, _) => Log.Write(adlar.Yuklendi + " event received");
        ad.FailedToLoad += (_, e) => Log.Write(adlar.Yuklenemedi + " event received with message: " + e.Message);
        ad.Opening += (_, _) => Log.Write(adlar.Acildi + " event received");
        ad.Closed += (_, _) =>
        {
            Log.Write(adlar.Kapandi + " event received");
            kapaninca?.Invoke();
        };
    }

    /// <summary>A closed interstitial starts the count of levels to the next one again, and the next one loads.</summary>
    private void interstitialKapandi()
    {
        if (oyunKontrol.instance is { } k) k.reklamIzlemedenKacBolumGecti = 0;
        RequestInterstitial();
    }

    /// <summary>The game's own price of an advertisement; what the network says it pays is not read.</summary>
    public void HandleUserEarnedReward(object? sender, AdReward args)
    {
        if (oyunKontrol.instance is not { } k) return;
        k.altinSayisi = oyunKontrol.altinTopla(k.altinSayisi, odulAltini);
        k.altinSayisiGuncelle();
    }
}
