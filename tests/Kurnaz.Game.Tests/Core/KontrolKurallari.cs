/*
 * Starts a whole game on a headless host through OyunTest and drives it by toolbar index, object
 * path and elapsed time, or by calling the level's own bolumBitti. The checks then read the
 * controller's state, the host's sound and vibration counts, or the saved preferences. Two clocks
 * matter: an open hint box stops game time, while the check mark's waits and the delayed save run
 * on real time. The order of opening, advancing and closing therefore decides what has already
 * happened when a check runs.
 */
namespace Kurnaz.Game.Tests.Core;

/// <summary>Rules of the controller's flow, seen through the toolbar, the screens and what the player hears.</summary>
public class KontrolKurallari
{
    /// <summary>
    /// The default 75 gold pays for a hint at 25 and leaves 50, the figure the gold checks rely on.
    /// </summary>
    private static OyunTest Oyun(int bolum = 5, int dil = 1, int altin = 75) =>
        new(dil: dil, bolum: bolum, altin: altin, sablonlar: TestBolumu.Hepsi);

    private static void IpucuKapat(OyunTest o) => o.Host.Click("ipucuKutusu/kart/ipucuKutusuKapatButton");

    /// <summary>The level reports solved under the hint box; closed, the toolbar works over the celebration.</summary>
    private static void KutlamaUstundeAracCubugu(OyunTest o)
    {
        // The box opens first, so game time stands still when the level reports solved. The 1.2
        // seconds let the real-time part finish, and the applause wait can run out only after the
        // box is closed.
        o.Arac(2);
        o.Betik<TestBolumu>().bolumBitti();
        o.Host.Advance(1.2f);
        IpucuKapat(o);
        o.BekleKutlama();
    }

    /// <summary>
    /// Pairs a toolbar index with what must follow. The values name objects that must become
    /// active, except "celebration" and "restart", which the test's switch checks in their own way.
    /// </summary>
    public static TheoryData<int, string> AracSonuclari() => new()
    {
        { 0, "marketEkrani" }, { 1, "marketEkrani" }, { 2, "ipucuKutusu" }, { 3, "levellerEkrani" },
        { 4, "celebration" }, { 5, "ayarlarEkrani" }, { 6, "restart" },
    };

    [Theory]
    [MemberData(nameof(AracSonuclari))]
    public void After_a_wrong_answer_every_toolbar_button_works_again(int arac, string sonuc)
    {
        using var o = Oyun();
        o.Host.Click(o.Nesne("yanlisButon"));
        o.BekleYanlisVeYenidenBasla();
        // Taken after the wrong answer's own restart, so the "restart" case compares against that
        // fresh level and not the one answered wrongly.
        var bolum = o.Bolum;
        o.Arac(arac);
        o.Host.Step();
        switch (sonuc)
        {
            case "celebration": o.BekleKutlama(); break;
            case "restart": Assert.NotSame(bolum, o.Bolum); break;
            default: Assert.True(o.Host.Find(sonuc).ActiveInHierarchy, sonuc + " did not open"); break;
        }
    }

    /// <summary>A level whose wrong button does not look at the play flag itself.</summary>
    public class GozetimsizBolum : TestBolumu
    {
        public static GameObject Yap(int no)
        {
            var (root, s) = BolumKalibi.Yeni<GozetimsizBolum>(no);
            // Calls yanlis() on every press, so only the controller can drop a repeat. At 960 wide
            // the button reaches 480 from its middle, which keeps a tap 400 to the side on it.
            Ui.Button(root.Transform, "hepYanlis", "X", 0, 0, 960, 300, Tema.Hata).OnClick.Add(s, static x => x.yanlis());
            return root;
        }
    }

    [Fact]
    public void A_second_wrong_answer_during_the_wrong_sequence_is_ignored()
    {
        using var o = new OyunTest(dil: 1, bolum: 5, sablonlar: new Dictionary<int, Func<GameObject>> { [5] = () => GozetimsizBolum.Yap(5) });
        var ilk = o.Bolum;
        o.Host.Click(o.Nesne("hepYanlis"));
        // After 0.2 seconds the wrong sequence is still running, so the second tap falls inside
        // it.
        o.Host.Advance(0.2f);
        // the button's end beside the cross mark, which covers its middle
        o.Host.Tap(o.Ekran(o.TuvalYeri(o.Nesne("hepYanlis")) + new Vector2(400, 0)));
        o.Host.Advance(2f);
        // A second accepted answer would add another sound and vibration. The new level object
        // shows that the first answer still ran through to its restart.
        Assert.Equal(1, o.Host.Audio.Count("play wrong"));
        Assert.Equal(1, o.Host.Device.Vibrations);
        Assert.NotSame(ilk, o.Bolum);
        Assert.True(o.Kontrol.oyunOynanabilirMi);
    }

    [Fact]
    public void The_solved_sequence_runs_in_real_time_and_the_applause_waits_in_game_time()
    {
        using var o = Oyun();
        var k = o.Kontrol;
        o.Arac(2);                                  // game time stops under the hint box
        o.Betik<TestBolumu>().bolumBitti();
        o.Host.Advance(1.2f);
        Assert.True(k.bolumSonuKutlamaEkrani!.ActiveSelf, "the check mark's waits run on real time");
        Assert.False(k.bolumBittiEkraniDevamButton!.ActiveSelf, "the applause waits for game time");
        IpucuKapat(o);
        // Game time runs again from here, and 0.4 seconds of it are enough for the applause wait
        // to end.
        o.Host.Advance(0.4f);
        Assert.True(o.KutlamaAcik);
    }

    [Fact]
    public void A_hint_bought_on_a_replayed_level_is_free_at_the_highest_level_reached()
    {
        using var o = Oyun(bolum: 8);
        var k = o.Kontrol;
        o.BolumSec(3);
        o.Arac(2);
        // The hint on level 3 costs 25 of the 75 gold. The payment counts for the highest level
        // reached, 8, so opening the hint there later must leave the 50 untouched.
        Assert.Equal(50, k.altinSayisi);
        IpucuKapat(o);
        o.BolumSec(8);
        o.Arac(2);
        Assert.True(k.ipucuKutusu!.ActiveSelf);
        Assert.Equal(50, k.altinSayisi);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Opening_the_gold_or_level_select_screen_hides_the_celebration(int arac)
    {
        using var o = Oyun();
        KutlamaUstundeAracCubugu(o);
        o.Arac(arac);
        // The screen must replace the celebration, not open on top of it, so both states are
        // checked.
        Assert.False(o.Kontrol.bolumSonuKutlamaEkrani!.ActiveSelf);
        Assert.True((arac == 0 ? o.Kontrol.marketEkrani! : o.Kontrol.levellerEkrani!).ActiveSelf);
    }

    [Theory]
    [InlineData(1, "marketEkrani/kapatButonu")]
    [InlineData(3, "levellerEkrani/kapatButonu")]
    public void Closing_the_store_or_level_select_without_a_level_object_starts_the_level_being_played(int arac, string kapat)
    {
        using var o = Oyun(bolum: 4);
        var k = o.Kontrol;
        o.Arac(arac);
        // Removes the level behind the open screen, so closing has nothing to show again and must
        // build a level. The step lets the destruction take effect, after which the reference
        // tests as false.
        EngineObject.Destroy(k.sonBolumGo);
        o.Host.Step();
        Assert.False(k.sonBolumGo);
        o.Host.Click(kapat);
        o.Host.Step();
        Assert.True(k.sonBolumGo);
        Assert.Equal("4. bölüm", o.Betik<TestBolumu>().bolumNoText!.Value);
    }

    [Fact]
    public void The_settings_screen_clicks_on_opening_and_on_closing_brings_back_the_toolbar_and_the_level()
    {
        using var o = Oyun();
        var k = o.Kontrol;
        // Counted beforehand, because only the one click added by opening matters.
        int tik = o.Host.Audio.Count("play click");
        o.Arac(5);
        Assert.Equal(tik + 1, o.Host.Audio.Count("play click"));
        Assert.False(o.Bolum.ActiveSelf);
        // While settings are open the level is hidden and just these three buttons stay; closing
        // must bring back the others too.
        Assert.Equal(new[] { 1, 3, 5 }, Enumerable.Range(0, 7).Where(i => k.ekrandakiButtonlar[i].ActiveSelf));
        o.Host.Click("ayarlarEkrani/kapatButonu");
        o.Host.Step();
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.ActiveSelf));
        Assert.True(o.Bolum.ActiveInHierarchy);
        Assert.False(k.ayarlarEkrani!.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Hint", "OK", "Level complete!", "Watch a short ad and earn 25 gold.", "Hint  25", "Skip  50", "Watch an ad  +25")]
    [InlineData(2, "İpucu", "Tamam", "Bölüm geçildi!", "Kısa bir reklam izle, 25 altın kazan.", "İpucu  25", "Atla  50", "Reklam izle  +25")]
    public void The_language_switch_rewrites_every_label_of_the_hint_box_the_celebration_and_the_store(int dil, params string[] sonra)
    {
        using var o = Oyun(dil: dil);
        var k = o.Kontrol;
        // The order must match the strings in the test data, since the final check compares the
        // two sequences place by place.
        Text[] etiketler = { k.ipucuBaslikText!, k.ipucuTamamText!, k.kutlamaBaslikText!, k.marketAciklamaText!, k.ipucuFiyatText!, k.atlaFiyatText!, k.reklamIzleText! };
        // Proves that no label holds a target text yet, so a match after the switch can only come
        // from rewriting.
        Assert.DoesNotContain(etiketler, t => sonra.Contains(t.Value));
        o.Arac(5);
        o.Host.Click("ayarlarEkrani/kart/dilSatiri/dilButton");
        Assert.Equal(sonra, etiketler.Select(t => t.Value));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(52, true)]
    public void The_celebration_opened_at_start_up_blocks_play_dims_the_level_and_shows_the_sister_game_only_on_52(int bolum, bool kardes)
    {
        // The start option opens the celebration without any level being solved, so blocking and
        // dimming must come from opening the screen itself.
        using var o = new OyunTest(bolum: bolum, sablonlar: TestBolumu.Hepsi, secenekler: new GameStartOptions { Screen = "celebration" });
        o.Host.Step(2);
        var k = o.Kontrol;
        Assert.True(o.KutlamaAcik);
        Assert.False(k.oyunOynanabilirMi);
        Assert.All(k.ekrandakiButtonlar, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.True(k.siliklestirme!.ActiveSelf);
        Assert.Equal(kardes, k.nobuStoreaGitButton!.ActiveSelf);
    }

    [Fact]
    public void The_english_all_levels_done_screen_says_so_in_english()
    {
        // One past the last level is the state in which the all-done object takes the place of a
        // level.
        using var o = new OyunTest(dil: 2, bolum: SablonKatalogu.SonBolum + 1, sablonlar: TestBolumu.Hepsi);
        Assert.Equal("It's over here !\nThe new ones are coming soon!", o.Betik<bolumlerBitti>().bitti!.Value);
    }

    [Fact]
    public void A_change_is_saved_half_a_second_later_in_real_time_and_a_change_meanwhile_is_not_lost()
    {
        var prefs = PrefsStore.InMemory();
        prefs.SetInt("sonKalinanBolum", 5);
        prefs.SetInt("altinSayisi", 75);
        prefs.SetInt("secilenDil", 1);
        using var o = new OyunTest(prefs: prefs, sablonlar: TestBolumu.Hepsi);
        // One second is longer than the save delay, so a save left from start-up cannot blur the
        // timing that follows.
        o.Host.Advance(1);
        o.Arac(2);                                 // a hint bought: 50 gold; game time stops, saving does not
        o.Host.Advance(0.2f);
        IpucuKapat(o);
        o.Arac(5);
        o.Host.Click("ayarlarEkrani/kart/dilSatiri/dilButton");   // English, within the wait
        o.Host.Advance(0.1f);
        Assert.Equal((75, 1), (prefs.GetInt("altinSayisi"), prefs.GetInt("secilenDil")));
        // The hint is bought at about 0 s and the language changed at 0.2 s. At 0.3 s the store
        // still holds the old values, and at 0.55 s it holds both new ones. The second change
        // therefore joins the pending save and does not restart the half-second wait.
        o.Host.Advance(0.25f);
        Assert.Equal((50, 2, 5), (prefs.GetInt("altinSayisi"), prefs.GetInt("secilenDil"), prefs.GetInt("sonIpucuBolumu")));
    }
}
