/*
 * Plays the whole game without a window, through clicks and frame steps, to check how
 * advertisements act on the level flow, the gold, the language and the gold screen's button. Each
 * test builds its own game first, because the helpers reach the simulated network through the
 * static googleMediAds.instance. The usual order is to advance the clock until an answer is due,
 * settle the callbacks, then assert. The shared collection name keeps these tests from running in
 * parallel with others that use the same static state.
 */
using Kurnaz.Ads;
using Kurnaz.Platform.Ads;

namespace Kurnaz.Game.Tests.Ads;

/// <summary>The ad manager inside the whole game, with the shipped build settings.</summary>
[Collection("oyunKontrol")]
public class ReklamOyunTests
{
    private static SimulatedAdNetwork Ag => (SimulatedAdNetwork)googleMediAds.instance!.reklamAgi!;

    /// <summary>
    /// Steps frames while the callbacks are on their way, and fails the test here rather than at a
    /// later, less telling assertion.
    /// </summary>
    private static void Yerles(OyunTest oyun) => Assert.True(Ag.Settle(() => oyun.Host.Step()), "callbacks did not arrive");

    /// <summary>Runs until the start-up loads have answered.</summary>
    private static void ReklamlarYuklensin(OyunTest oyun)
    {
        // The extra 0.1 s takes the clock past the load time, so the result does not hang on how
        // frames add up to it.
        oyun.Host.Advance(YapiAyarlari.Current.reklamAgi.yuklemeSaniye + 0.1f);
        Yerles(oyun);
        Assert.True(googleMediAds.instance!.interstitial!.IsLoaded());
        Assert.True(googleMediAds.instance.rewardedAd!.IsLoaded());
    }

    [Fact]
    public void The_fifth_solved_level_brings_an_interstitial_over_the_celebration_and_closing_it_resets_the_counter()
    {
        using var oyun = new OyunTest(dil: 2, bolum: 1, sablonlar: TestBolumu.Hepsi);
        ReklamlarYuklensin(oyun);
        Assert.NotNull(oyun.Host.TryFind("AdBanner"));

        // Levels 1 to 4 must pass without an advertisement; the fifth is solved after the loop
        // because it takes a different course.
        for (int i = 0; i < 4; i++)
        {
            oyun.Host.Click("dogruButon");
            oyun.BekleKutlama();
            Assert.Null(oyun.Host.TryFind("AdInterstitial"));
            oyun.Devam();
        }
        oyun.Host.Click("dogruButon");
        oyun.BekleKutlama();
        Yerles(oyun);
        Assert.NotNull(oyun.Host.TryFind("AdInterstitial"));
        // Showing the advertisement leaves the count at 5; it drops to 0 only once the
        // advertisement is closed.
        Assert.Equal(5, oyun.Kontrol.reklamIzlemedenKacBolumGecti);

        // Kept so that the same object afterwards proves the covered click started no new level.
        var bolum = oyun.Bolum;
        oyun.Host.Click(oyun.Kontrol.bolumBittiEkraniDevamButton!);   // covered by the advertisement
        oyun.Host.Step();
        Assert.Same(bolum, oyun.Bolum);
        Assert.True(oyun.KutlamaAcik);

        // The clock has to run for kapatmaSaniye before the click on AdClose.
        oyun.Host.Advance(YapiAyarlari.Current.reklamAgi.kapatmaSaniye);
        oyun.Host.Click("AdClose");
        Yerles(oyun);
        Assert.Null(oyun.Host.TryFind("AdInterstitial"));
        Assert.Equal(0, oyun.Kontrol.reklamIzlemedenKacBolumGecti);
        // One is the advertisement just shown, the other its successor, created after the closing.
        Assert.Equal(2, Ag.Created.OfType<InterstitialAd>().Count());

        oyun.Devam();
        Assert.Equal(6, oyun.BolumNo);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    public void The_banner_follows_a_language_switch_at_once(int dil)
    {
        using var oyun = new OyunTest(dil: dil, bolum: 1, sablonlar: TestBolumu.Hepsi);
        ReklamlarYuklensin(oyun);
        var ha = Ag.Options.HouseAd;
        string Yazi(string yol) => oyun.Host.Find("AdBanner/" + yol).GetComponent<Text>()!.Value;
        Assert.Equal(ha.Title.In(dil == 1), Yazi("Title"));
        oyun.Arac(5);
        oyun.Host.Click("ayarlarEkrani/kart/dilSatiri/dilButton");
        oyun.Host.Step();
        // The switch ends in the other language: a start with dil 2 gives tr true and the badge
        // "Reklam", a start with dil 1 gives "Ad".
        bool tr = dil != 1;
        Assert.Equal(ha.Title.In(tr), Yazi("Title"));
        Assert.Equal(ha.BannerLine.In(tr), Yazi("Line"));
        Assert.Equal(ha.Action.In(tr), Yazi("Play/Text"));
        Assert.Equal(tr ? "Reklam" : "Ad", Yazi("AdBadge/Text"));
        Assert.Equal(tr ? "Ayarlar" : "Settings", oyun.Kontrol.ayarlarText!.Value);
    }

    [Theory]
    [InlineData(75, 100)]
    [InlineData(2147483647, 2147483647)] // the most gold there can be stays the most, never wraps round
    public void The_gold_screens_button_plays_a_rewarded_advertisement_that_adds_25_gold(int altin, int sonra)
    {
        using var oyun = new OyunTest(dil: 1, bolum: 3, altin: altin);
        ReklamlarYuklensin(oyun);
        oyun.Arac(0);
        var buton = googleMediAds.instance!.reklamlaAltin!;
        Assert.True(buton.Interactable);

        oyun.Host.Click(buton.GameObject);
        Yerles(oyun);
        Assert.NotNull(oyun.Host.TryFind("AdRewarded"));
        Assert.False(buton.Interactable);
        // The reward time must have passed before closing, so that 75 gold becomes 100.
        oyun.Host.Advance(YapiAyarlari.Current.reklamAgi.odulSaniye + 0.1f);
        Yerles(oyun);
        oyun.Host.Click("AdClose");
        Yerles(oyun);

        Assert.Equal(sonra, oyun.Kontrol.altinSayisi);
        Assert.Equal(sonra.ToString(System.Globalization.CultureInfo.InvariantCulture) + " x", oyun.Kontrol.altinSayisiText!.Value);
        Assert.Null(oyun.Host.TryFind("AdRewarded"));
        Assert.False(buton.Interactable);   // the next one is still loading
        ReklamlarYuklensin(oyun);
        Assert.True(buton.Interactable);
    }

    [Theory]
    [InlineData("dogruButon")]
    [InlineData("yanlisButon")]
    public void The_gold_screens_button_is_off_during_the_sequence_and_on_again_the_first_frame_after(string dugme)
    {
        using var oyun = new OyunTest(dil: 2, bolum: 2, sablonlar: TestBolumu.Hepsi);
        ReklamlarYuklensin(oyun);
        var buton = googleMediAds.instance!.reklamlaAltin!;
        // The button's state is refreshed by a check within the frame, so one frame has to run
        // after the loads.
        oyun.Host.Step();
        Assert.True(buton.Interactable);
        bool Sirada() => oyun.Kontrol.dogruYaptiMi || oyun.Kontrol.yanlisYaptiMi;

        oyun.Host.Click(dugme);
        Assert.True(Sirada());
        Assert.False(buton.Interactable);
        oyun.Host.StepUntil(() => !Sirada(), 3, "the end of the sequence");
        Assert.False(buton.Interactable);    // the flag went down after this frame's check
        oyun.Host.Step();
        Assert.True(buton.Interactable);
    }

    [Theory]
    [InlineData("interstitial", "AdInterstitial")]
    [InlineData("Rewarded", "AdRewarded")]
    public void A_start_up_screen_opens_an_advertisement_once_it_has_loaded(string ekran, string nesne)
    {
        using var oyun = new OyunTest(dil: 1, secenekler: new GameStartOptions { Screen = ekran });
        Assert.Null(oyun.Host.TryFind(nesne));
        oyun.Host.Advance(YapiAyarlari.Current.reklamAgi.yuklemeSaniye + 0.1f);
        Yerles(oyun);
        // One more frame after the load's callback lets the waiting screen open.
        oyun.Host.Step();
        Assert.NotNull(oyun.Host.TryFind(nesne));
        // Opening an advertisement pays nothing by itself, the rewarded one included.
        Assert.Equal(75, oyun.Kontrol.altinSayisi);
    }
}
