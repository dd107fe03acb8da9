/*
 * Starts the game on a PrefsStore and checks which values it takes from there, which defaults it
 * uses instead and when it writes back. Stored values are set before OyunTest is constructed,
 * because the game reads them as it starts. The levels come from TestBolumu.Hepsi, so a click on
 * dogruButon or yanlisButon is enough to solve or fail one. The saved state is the seven keys of
 * oyunKontrol.Anahtarlar, and their order matters where values are compared by position.
 */
using System.Globalization;

namespace Kurnaz.Game.Tests.Core;

public class BaslangicTestleri
{
    /// <summary>
    /// A kayitliDil of 0 means that nothing is stored, so the device culture decides: Turkish gives
    /// 1 and the other cultures tried give 2.
    /// </summary>
    [Theory]
    [InlineData("tr-TR", 0, 1)]
    [InlineData("en-US", 0, 2)]
    [InlineData("de-DE", 0, 2)]
    [InlineData("tr-TR", 2, 2)] // a stored choice wins over the device
    [InlineData("en-GB", 1, 1)]
    public void First_run_defaults_and_the_language(string kultur, int kayitliDil, int beklenen)
    {
        var prefs = PrefsStore.InMemory();
        if (kayitliDil != 0) prefs.SetInt("secilenDil", kayitliDil);
        using var oyun = new OyunTest(prefs: prefs, kultur: CultureInfo.GetCultureInfo(kultur), sablonlar: TestBolumu.Hepsi);
        var k = oyun.Kontrol;
        Assert.Same(k, oyunKontrol.instance);
        Assert.Equal(75, k.altinSayisi);
        Assert.Equal(1, k.sonKalinanBolum);
        Assert.Equal(1, oyun.BolumNo);
        Assert.Equal((0, 0, 0, 0), (k.sesDurumu, k.titresimDurumu, k.sonIpucuBolumu, k.reklamIzlemedenKacBolumGecti));
        Assert.Equal(beklenen, k.dilSecimi);
        // The dropdown counts from 0 and the language from 1, hence the difference of one.
        Assert.Equal(beklenen - 1, k.dd!.Value);
        Assert.Equal(beklenen == 1 ? "Türkçe" : "English", k.dd.CaptionText!.Value);
        Assert.Equal(beklenen == 1 ? "1. bölüm" : "Level 1", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.Equal("75 x", k.altinSayisiText!.Value);
        Assert.True(oyun.Host.Device.KeepScreenOn);
        Assert.Equal(1, oyun.Host.Audio.Count("play music"));
        Assert.True(k.sesler!.Transform.GetChild(0).GameObject.GetComponent<AudioSource>()!.Loop);
    }

    [Fact]
    public void The_sound_bank_holds_six_cues_in_order()
    {
        using var oyun = new OyunTest(sablonlar: TestBolumu.Hepsi);
        // Read in child order, which is part of the rule: the first-run test takes child 0 to be
        // the looping music.
        var adlar = oyun.Kontrol.sesler!.Transform.Children.Select(t => t.GameObject.GetComponent<AudioSource>()!.Clip);
        Assert.Equal(new[] { "music", "correct", "applause", "wrong", "hint", "click" }, adlar);
    }

    [Fact]
    public void A_first_run_with_gold_left_in_the_store_still_starts_with_75()
    {
        var prefs = PrefsStore.InMemory();
        // A last level of 0 counts as a first run, so the 500 stored beside it is ignored.
        prefs.SetInt("sonKalinanBolum", 0);
        prefs.SetInt("altinSayisi", 500);
        using var oyun = new OyunTest(prefs: prefs, sablonlar: TestBolumu.Hepsi);
        Assert.Equal(75, oyun.Kontrol.altinSayisi);
    }

    [Fact]
    public void Sound_off_from_the_store_creates_the_bank_without_music()
    {
        using var oyun = new OyunTest(sesKapali: true, sablonlar: TestBolumu.Hepsi);
        Assert.NotNull(oyun.Kontrol.sesler);
        Assert.Equal(0, oyun.Host.Audio.Count("play music"));
        // Plays a whole wrong answer through to the restart, so that the silence covers the cues
        // as well as the music.
        oyun.Host.Click("yanlisButon");
        oyun.BekleYanlisVeYenidenBasla();
        Assert.Empty(oyun.Host.Audio.Events);
    }

    [Fact]
    public void Every_level_solved_starts_at_the_all_levels_done_screen()
    {
        using var oyun = new OyunTest(bolum: SablonKatalogu.SonBolum + 1, sablonlar: TestBolumu.Hepsi);
        Assert.NotNull(oyun.Bolum.GetComponent<bolumlerBitti>());
        // Of the seven on-screen buttons, those at 2, 4 and 6 must be hidden on this screen.
        Assert.Equal(new[] { 0, 1, 3, 5 }, Enumerable.Range(0, 7).Where(i => oyun.Kontrol.ekrandakiButtonlar[i].ActiveSelf));
    }

    [Fact]
    public void The_seven_keys_survive_a_quit_and_a_fresh_start_from_the_disk()
    {
        var klasor = Path.Combine(Path.GetTempPath(), "kurnaz-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var ilk = PrefsStore.Open(klasor);
            int[] beklenen;
            using (var oyun = new OyunTest(prefs: ilk, sablonlar: TestBolumu.Hepsi))
            {
                var k = oyun.Kontrol;
                oyun.Host.Click("dogruButon");
                oyun.Devam();
                oyun.Arac(2); // buys the hint of level 2
                oyun.Host.Click("ipucuKutusu/kart/ipucuKutusuKapatButton");
                k.dilSecimi = 2; k.sesDurumu = 1; k.titresimDurumu = 1;
                // Must keep the order of oyunKontrol.Anahtarlar, because the values read back from
                // disk are matched to it by position.
                beklenen = new[] { k.altinSayisi, k.sonKalinanBolum, k.sonIpucuBolumu, k.dilSecimi, k.reklamIzlemedenKacBolumGecti, k.titresimDurumu, k.sesDurumu };
                // The gold is 75 - 25 for the hint = 50. Solving level 1 moved the last level to 2
                // and the interstitial counter to 1.
                Assert.Equal(new[] { 50, 2, 2, 2, 1, 1, 1 }, beklenen);
                oyun.Host.Quit();
            }
            var ikinci = PrefsStore.Open(klasor);
            Assert.Equal(beklenen, oyunKontrol.Anahtarlar.Select(a => ikinci.GetInt(a)));
            // The device is Turkish here, so the English "Level 2" below can only come from the
            // stored language.
            using var yeni = new OyunTest(prefs: ikinci, kultur: CultureInfo.GetCultureInfo("tr-TR"), sablonlar: TestBolumu.Hepsi);
            var y = yeni.Kontrol;
            Assert.Equal(beklenen, new[] { y.altinSayisi, y.sonKalinanBolum, y.sonIpucuBolumu, y.dilSecimi, y.reklamIzlemedenKacBolumGecti, y.titresimDurumu, y.sesDurumu });
            Assert.Equal("Level 2", yeni.Betik<TestBolumu>().bolumNoText!.Value);
            Assert.Equal(0, yeni.Host.Audio.Count("play music"));
        }
        finally { try { Directory.Delete(klasor, true); } catch (IOException) { } }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_and_resume_both_save(bool duraklat)
    {
        using var oyun = new OyunTest(sablonlar: TestBolumu.Hepsi);
        oyun.Kontrol.altinSayisi = 123;
        if (duraklat) oyun.Host.Pause(); else oyun.Host.Resume();
        Assert.Equal(123, oyun.Prefs.GetInt("altinSayisi"));
        // A save writes the full set of keys, including those whose values never changed.
        Assert.All(oyunKontrol.Anahtarlar, a => Assert.True(oyun.Prefs.HasKey(a)));
    }

    [Fact]
    public void A_change_reaches_the_store_within_a_second_without_any_pause()
    {
        var prefs = PrefsStore.InMemory();
        using var oyun = new OyunTest(prefs: prefs, sablonlar: TestBolumu.Hepsi);
        oyun.Host.Advance(2);
        Assert.Empty(prefs.All); // a first run's defaults are not a change
        oyun.Host.Click("dogruButon");
        oyun.Devam();
        oyun.Host.Advance(1);
        Assert.Equal(2, prefs.GetInt("sonKalinanBolum"));
        Assert.Equal(1, prefs.GetInt("reklamIzlemedenKacBolumGecti"));
        // Gold and language are as they were at the start, yet they are stored too: one change
        // writes the unchanged values with it.
        Assert.Equal(75, prefs.GetInt("altinSayisi"));
        Assert.Equal(2, prefs.GetInt("secilenDil"));

        Time.TimeScale = 0; // the hint box stops game time; saving goes on
        // 75 + 5 = 80 must arrive although game time stands still, so the save interval cannot be
        // counted in scaled time.
        oyun.Kontrol.altinEkle(5);
        oyun.Host.Advance(1);
        Assert.Equal(80, prefs.GetInt("altinSayisi"));
    }
}
