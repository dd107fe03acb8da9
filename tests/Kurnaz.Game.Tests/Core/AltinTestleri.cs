/*
 * Checks how gold is spent and shown: hints for 25, skipping for 50, and the store that opens when
 * the gold does not suffice. The tests press toolbar buttons through Arac and then compare the
 * balance, the texts, the time scale and the buttons. A hint is paid for once per highest level
 * reached, not per level played, so several tests move progress or replay a level to tell the two
 * apart. The last tests cover the reward display, the switching of panels and the price lines.
 */
namespace Kurnaz.Game.Tests.Core;

public class AltinTestleri
{
    /// <summary>
    /// The default of 75 gold pays for three hints, or for one skip and one hint.
    /// </summary>
    private static OyunTest Oyun(int bolum = 1, int altin = 75, int dil = 1) => new(dil: dil, bolum: bolum, altin: altin, sablonlar: TestBolumu.Hepsi);

    private static void IpucuKapat(OyunTest oyun) => oyun.Host.Click("ipucuKutusu/kart/ipucuKutusuKapatButton");

    [Fact]
    public void A_hint_costs_25_once_per_highest_level_and_stops_the_game_while_open()
    {
        // Exactly the price: 25 must be enough and leave 0, not open the store.
        using var oyun = Oyun(bolum: 6, altin: 25);
        var k = oyun.Kontrol;
        oyun.Arac(2);
        Assert.True(k.ipucuKutusu!.ActiveInHierarchy);
        Assert.True(k.siliklestirme!.ActiveInHierarchy);
        Assert.Equal("İpucu 6", k.ipucuText!.Value);
        Assert.Equal(0, k.altinSayisi);
        Assert.Equal("0 x", k.altinSayisiText!.Value);
        // The highest level is remembered as paid, which is what makes the second opening below
        // free at a balance of 0.
        Assert.Equal(6, k.sonIpucuBolumu);
        Assert.Equal(0, Time.TimeScale);
        Assert.False(k.oyunOynanabilirMi);
        Assert.All(k.ekrandakiButtonlar, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.Equal(1, oyun.Host.Audio.Count("play hint"));
        oyun.Host.Click("dogruButon"); // the box shields the level
        Assert.False(k.checkMark!.ActiveSelf);

        IpucuKapat(oyun);
        Assert.False(k.ipucuKutusu.ActiveSelf);
        Assert.False(k.siliklestirme.ActiveSelf);
        // Closing has to undo all that opening did: the dimming, the stopped time, the blocked
        // play and the locked toolbar. Anything missed would leave the level frozen.
        Assert.Equal(1, Time.TimeScale);
        Assert.True(k.oyunOynanabilirMi);
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.GetComponent<Button>()!.Interactable));

        oyun.Arac(2); // free to reopen
        Assert.True(k.ipucuKutusu.ActiveInHierarchy);
        Assert.Equal(0, k.altinSayisi);
    }

    [Fact]
    public void Too_little_gold_for_a_hint_opens_the_store_with_time_stopped_until_it_closes()
    {
        // One short of the price. Nothing is taken, and the store opens in place of the hint box.
        using var oyun = Oyun(altin: 24);
        var k = oyun.Kontrol;
        oyun.Arac(2);
        Assert.False(k.ipucuKutusu!.ActiveSelf);
        Assert.True(k.marketEkrani!.ActiveInHierarchy);
        Assert.False(oyun.Bolum.ActiveSelf);
        Assert.Equal(0, Time.TimeScale);
        Assert.Equal(24, k.altinSayisi);
        oyun.Host.Click("marketEkrani/kapatButonu");
        Assert.False(k.marketEkrani.ActiveSelf);
        Assert.True(oyun.Bolum.ActiveSelf);
        // The time was stopped on the way to the store, so the store's own close button has to
        // start it again.
        Assert.Equal(1, Time.TimeScale);
        Assert.True(k.oyunOynanabilirMi);
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.ActiveSelf && b.GetComponent<Button>()!.Interactable));
    }

    [Fact]
    public void A_hint_bought_at_the_highest_level_is_free_on_a_replayed_level_until_progress_moves_on()
    {
        using var oyun = Oyun(bolum: 10, altin: 100);
        var k = oyun.Kontrol;
        oyun.Arac(2);
        IpucuKapat(oyun);
        Assert.Equal(75, k.altinSayisi);

        // Level 3 shows its own hint but costs nothing, because the payment was recorded for the
        // highest level, 10, and progress has not moved.
        oyun.BolumSec(3);
        oyun.Arac(2);
        Assert.Equal("İpucu 3", k.ipucuText!.Value);
        Assert.Equal(75, k.altinSayisi);
        IpucuKapat(oyun);

        oyun.BolumSec(10);
        oyun.Host.Click("dogruButon");
        oyun.Devam();
        oyun.Arac(2);
        // Solving level 10 raises progress to 11, which no longer matches the recorded 10. The
        // next hint is charged, 75 - 25 = 50, and 11 is recorded.
        Assert.Equal(50, k.altinSayisi);
        Assert.Equal(11, k.sonIpucuBolumu);
    }

    /// <summary>
    /// The rows sit at the price, one below it and at zero; 50 passes and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    [InlineData(0, false)]
    public void Skipping_costs_50_and_runs_the_solved_sequence(int altin, bool gecer)
    {
        using var oyun = Oyun(bolum: 8, altin: altin);
        var k = oyun.Kontrol;
        oyun.Arac(4);
        Assert.Equal(1, oyun.Host.Audio.Count("play click"));
        if (gecer)
        {
            Assert.Equal(altin - 50, k.altinSayisi);
            oyun.BekleKutlama();
            Assert.Equal("Tebrik 8", k.bolumSonuTebrikText!.Value);
            Assert.Equal(9, k.sonKalinanBolum);
            // A skipped level counts towards the next interstitial just as a solved one does.
            Assert.Equal(1, k.reklamIzlemedenKacBolumGecti);
            oyun.Devam();
            Assert.Equal(9, oyun.BolumNo);
        }
        else
        {
            Assert.Equal(altin, k.altinSayisi);
            Assert.True(k.marketEkrani!.ActiveInHierarchy);
            // Waiting past the length of the solved sequence shows that none was started behind
            // the store.
            oyun.Host.Advance(1.5f);
            Assert.False(k.bolumSonuKutlamaEkrani!.ActiveSelf);
            Assert.Equal(8, k.sonKalinanBolum);
        }
    }

    [Fact]
    public void Skip_charges_nothing_for_a_level_already_solved()
    {
        using var oyun = Oyun(bolum: 8, altin: 100);
        var k = oyun.Kontrol;
        oyun.Arac(2); // the hint box is open (75 left) ...
        // The direct call gets past the open hint box, which would have stopped a click.
        oyun.Betik<TestBolumu>().bolumBitti(); // ... when the level reports from a check of its own
        oyun.Host.Advance(1.2f);
        IpucuKapat(oyun); // the toolbar comes back over the celebration
        oyun.BekleKutlama();
        // The toolbar is live again, so the skip button can be pressed although level 8 is solved.
        // The balance must stay at 75 and not fall to 25, and progress must not jump to 10.
        oyun.Arac(4);
        oyun.Host.Advance(1.5f);
        Assert.Equal(75, k.altinSayisi);
        Assert.Equal(9, k.sonKalinanBolum);
        Assert.Equal(9, oyun.BolumNo);
        Assert.Equal(1, k.reklamIzlemedenKacBolumGecti);
        oyun.Devam();
        Assert.Equal(9, oyun.BolumNo);
    }

    [Fact]
    public void The_ad_button_asks_the_ad_manager_and_a_reward_shows_in_the_display()
    {
        using var oyun = Oyun();
        var reklam = SahteReklam.Kur(oyun);
        oyun.Arac(0);
        var dugme = oyun.Host.Find("marketEkrani/kart/reklamlaAltinButton");
        dugme.GetComponent<Button>()!.Interactable = true; // as the ad manager keeps it while an ad is loaded
        oyun.Host.Click(dugme);
        Assert.Equal(1, reklam.Odullu);
        Assert.Equal(1, oyun.Host.Audio.Count("play click"));
        oyun.Kontrol.altinSayisi += 25;
        // Changing altinSayisi directly does not stand for a redraw, so the update is called by
        // hand, as 75 + 25 must show in both the toolbar and the store. altinEkle below needs no
        // such call.
        oyun.Kontrol.altinSayisiGuncelle();
        Assert.Equal("100 x", oyun.Kontrol.altinSayisiText!.Value);
        Assert.Equal("100 x", oyun.Kontrol.marketAltinText!.Value);
        oyun.Kontrol.altinEkle(-100);
        Assert.Equal("0 x", oyun.Kontrol.altinSayisiText.Value);
    }

    [Theory]
    [InlineData(1)] // store
    [InlineData(5)] // settings
    [InlineData(3)] // levels
    public void A_panel_hides_buttons_0_2_4_6_and_its_closing_brings_the_toolbar_back(int buton)
    {
        using var oyun = Oyun(bolum: 2);
        var bolum = oyun.Bolum;
        oyun.Arac(buton);
        Assert.False(bolum.ActiveSelf);
        // Buttons 1, 3 and 5 stay so that the player can switch from one panel to another.
        Assert.Equal(new[] { 1, 3, 5 }, Enumerable.Range(0, 7).Where(i => oyun.Kontrol.ekrandakiButtonlar[i].ActiveSelf));
        // another panel from the remaining buttons replaces the first
        oyun.Arac(buton == 1 ? 5 : 1);
        // Exactly one panel may be open after the switch; two would lie on top of each other.
        Assert.Equal(1, new[] { oyun.Kontrol.marketEkrani!, oyun.Kontrol.ayarlarEkrani!, oyun.Kontrol.levellerEkrani! }.Count(e => e.ActiveSelf));
        // Which panel is open depends on the row, so both closing methods are called. The one
        // whose panel is already closed must do no harm.
        oyun.Kontrol.marketEkraniKapatButton();
        oyun.Kontrol.ekranlariKapat();
        Assert.All(oyun.Kontrol.ekrandakiButtonlar, b => Assert.True(b.ActiveSelf));
    }

    [Fact]
    public void The_gold_screens_prices_read_as_information_not_as_controls()
    {
        using var oyun = Oyun(dil: 2);
        oyun.Arac(0);
        foreach (var ad in new[] { "ipucuFiyati", "atlaFiyati" })
        {
            var satir = oyun.Host.Find("marketEkrani/kart/" + ad);
            // no plate behind the line and nothing in it that takes a press
            Assert.Null(satir.GetComponent<Image>());
            var resimler = new List<Image>();
            satir.GetComponentsInChildren(resimler);
            // An image that takes raycasts would catch the press and make the line feel like a
            // button.
            Assert.All(resimler, r => Assert.False(r.RaycastTarget));
            Assert.Null(satir.GetComponentInChildren<Button>(true));
            // The count is taken just before the click, so sounds from opening the store do not
            // matter.
            int tik = oyun.Host.Audio.Count("play click");
            oyun.Host.Click(satir);
            Assert.Equal(tik, oyun.Host.Audio.Count("play click"));
            Assert.True(oyun.Kontrol.marketEkrani!.ActiveSelf);
        }
        Assert.Equal(("Hint  25", "Skip  50"), (oyun.Kontrol.ipucuFiyatText!.Value, oyun.Kontrol.atlaFiyatText!.Value));
    }
}
