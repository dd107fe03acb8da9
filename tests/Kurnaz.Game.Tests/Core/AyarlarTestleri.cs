/*
 * Checks the settings screen and what depends on it: the sound and vibration switches, the
 * language, the interface labels and the link to the sister game. A test opens the screen with
 * Arac(5), clicks or sets a value, and compares the controller's state with what is drawn and with
 * the sounds and device calls the host recorded. In both switches 0 means on and 1 means off. A
 * new language reaches the labels at once, but the level's texts change only when the level is
 * built again.
 */
namespace Kurnaz.Game.Tests.Core;

public class AyarlarTestleri
{
    private static OyunTest Oyun(int dil = 1, int bolum = 1, bool sesKapali = false) => new(dil: dil, bolum: bolum, sesKapali: sesKapali, sablonlar: TestBolumu.Hepsi);

    /// <summary>
    /// The knob's local x is its only sign of position, compared with KnobAcikX for on and
    /// KnobKapaliX for off.
    /// </summary>
    private static float KnobX(GameObject knob) => knob.Transform.LocalPosition.X;

    [Fact]
    public void The_sound_switch_stops_the_music_silently_and_restarts_it_with_a_click()
    {
        using var oyun = Oyun();
        var k = oyun.Kontrol;
        oyun.Arac(5);
        // Cleared so that the whole list can be compared, which checks the order of the sounds as
        // well as their number.
        oyun.Host.Audio.Events.Clear();
        oyun.Host.Click(k.sesAcikKapaliBack!);
        Assert.Equal(1, k.sesDurumu);
        // No click follows, because the sound is already off when the click would play.
        Assert.Equal(new[] { "stop music" }, oyun.Host.Audio.Events);
        Assert.Equal(oyunKontrol.KnobKapaliX, KnobX(k.sesAcKapaButtonGO!));
        Assert.Same(k.ayarlarKapali, k.sesAcikKapaliBack!.GetComponent<Image>()!.Sprite);
        Assert.Same(k.ButonKapali, k.sesAcKapaButtonGO!.GetComponent<Image>()!.Sprite);

        oyun.Host.Audio.Events.Clear();
        oyun.Host.Click(k.sesAcKapaButtonGO); // the knob belongs to the switch too
        Assert.Equal(0, k.sesDurumu);
        // Switching on goes the other way round: the state changes first, so the click is heard
        // after the music has started.
        Assert.Equal(new[] { "play music", "play click" }, oyun.Host.Audio.Events);
        Assert.Equal(oyunKontrol.KnobAcikX, KnobX(k.sesAcKapaButtonGO));
        Assert.Same(k.ayarlarAcik, k.sesAcikKapaliBack.GetComponent<Image>()!.Sprite);
        Assert.Same(k.butonAcik, k.sesAcKapaButtonGO.GetComponent<Image>()!.Sprite);
    }

    /// <summary>
    /// The vibration switch itself works in both rows; only its click depends on the sound setting.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_vibration_switch_clicks_only_while_the_sound_is_on(bool sesKapali, int tik)
    {
        using var oyun = Oyun(sesKapali: sesKapali);
        var k = oyun.Kontrol;
        oyun.Arac(5);
        oyun.Host.Audio.Events.Clear();
        oyun.Host.Click(k.titresimAcikKapaliBack!);
        Assert.Equal(1, k.titresimDurumu);
        Assert.Equal(oyunKontrol.KnobKapaliX, KnobX(k.titresimAcKapaButtonGO!));
        Assert.Equal(tik, oyun.Host.Audio.Count("play click"));
        Assert.Equal(0, oyun.Host.Device.Vibrations);
        oyun.Host.Click(k.titresimAcikKapaliBack!);
        Assert.Equal(0, k.titresimDurumu);
        Assert.Equal(oyunKontrol.KnobAcikX, KnobX(k.titresimAcKapaButtonGO!));
    }

    [Fact]
    public void Sound_off_from_the_store_places_the_knob_off_when_the_screen_opens()
    {
        using var oyun = Oyun(sesKapali: true);
        var k = oyun.Kontrol;
        oyun.Arac(5);
        // The whole vector is compared, since placing the knob on opening must not shift it in y
        // or z.
        Assert.Equal(new Vector3(oyunKontrol.KnobKapaliX, 0, 0), k.sesAcKapaButtonGO!.Transform.LocalPosition);
        Assert.Same(k.ayarlarKapali, k.sesAcikKapaliBack!.GetComponent<Image>()!.Sprite);
        Assert.Equal(oyunKontrol.KnobAcikX, KnobX(k.titresimAcKapaButtonGO!));
        // Opening the screen with the sound off must be silent too.
        Assert.Equal(0, oyun.Host.Audio.Count("play click"));
    }

    [Fact]
    public void The_language_button_switches_the_labels_at_once_and_the_level_on_closing()
    {
        using var oyun = Oyun(dil: 1, bolum: 7);
        var k = oyun.Kontrol;
        oyun.Arac(5);
        oyun.Host.Click("ayarlarEkrani/kart/dilSatiri/dilButton");
        Assert.Equal(2, k.dilSecimi);
        Assert.Equal("EN", k.dilButtonText!.Value);
        Assert.Equal("Settings", k.ayarlarText!.Value);
        // The level behind the screen still shows its Turkish text, because the language button
        // does not rebuild it.
        Assert.Equal("Soru 7", oyun.Betik<TestBolumu>().bolumSorusuText!.Value);
        Assert.Equal(0, k.dd!.Value); // the dropdown is left alone

        var eski = oyun.Bolum;
        oyun.Host.Click("ayarlarEkrani/kapatButonu");
        // The step lets the old level go, so that the lookups below find the rebuilt one.
        oyun.Host.Step();
        Assert.False(eski.IsAlive);
        Assert.False(k.ayarlarEkrani!.ActiveSelf);
        Assert.True(oyun.Bolum.ActiveInHierarchy);
        Assert.Equal("Level 7", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.Equal("Question 7", oyun.Betik<TestBolumu>().bolumSorusuText!.Value);
        // The hint and celebration texts belong to the level and must follow the language too,
        // although neither is on screen.
        Assert.Equal("Hint 7", k.ipucuText!.Value);
        Assert.Equal("Well done 7", k.bolumSonuTebrikText!.Value);
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.ActiveSelf));

        oyun.Arac(5);
        oyun.Host.Click("ayarlarEkrani/kart/dilSatiri/dilButton");
        Assert.Equal("TR", k.dilButtonText.Value);
        Assert.Equal("Ayarlar", k.ayarlarText.Value);
    }

    [Fact]
    public void Picking_english_in_the_dropdown_changes_the_language_but_not_the_button_label()
    {
        using var oyun = Oyun(dil: 1);
        var k = oyun.Kontrol;
        oyun.Arac(5);
        var etiket = k.dilButtonText!.Value;
        // The dropdown counts from 0 and the languages from 1, so entry 1 selects language 2,
        // English.
        k.dd!.Value = 1; // what a pick does
        Assert.Equal(2, k.dilSecimi);
        Assert.Equal("Levels", k.levellerText!.Value);
        Assert.Equal(etiket, k.dilButtonText.Value);
    }

    [Fact]
    public void Closing_settings_at_the_all_levels_done_screen_keeps_only_buttons_0_1_3_5()
    {
        // Progress one past the last level starts the game on the done screen. Closing settings
        // must bring back that screen's four buttons, not all seven.
        using var oyun = Oyun(bolum: SablonKatalogu.SonBolum + 1);
        oyun.Arac(5);
        oyun.Host.Click("ayarlarEkrani/kapatButonu");
        oyun.Host.Step();
        Assert.NotNull(oyun.Bolum.GetComponent<bolumlerBitti>());
        Assert.Equal(new[] { 0, 1, 3, 5 }, Enumerable.Range(0, 7).Where(i => oyun.Kontrol.ekrandakiButtonlar[i].ActiveSelf));
    }

    /// <summary>
    /// The expected texts stand in the same order as the array of labels in the test, so a new
    /// label needs its place in both rows and in that array.
    /// </summary>
    [Theory]
    [InlineData(1, "Ayarlar", "Dil", "Ses", "Titreşim", "Bölümler", "Market", "Sonraki", "Nobu Saltını indirmek için tıkla.")]
    [InlineData(2, "Settings", "Language", "Sound", "Vibration", "Levels", "Store", "Next", "Click to download the Nobu Salt.")]
    public void The_interface_labels_in_both_languages(int dil, params string[] beklenen)
    {
        using var oyun = Oyun(dil: dil);
        var k = oyun.Kontrol;
        var etiketler = new[] { k.ayarlarText, k.ayarlarDilText, k.ayarlarSesText, k.ayarlarTitresimText, k.levellerText, k.marketText, k.bolumSonuSonrakiText, k.nobuStoreaGitText };
        Assert.Equal(beklenen, etiketler.Select(t => t!.Value));

        k.dilSecimi = 3; // any other value changes nothing
        k.textDilDuzenle();
        Assert.Equal(beklenen, etiketler.Select(t => t!.Value));
        // Switching works only between 1 and 2; from 3 it stays at 3.
        k.dilDegistir();
        Assert.Equal(3, k.dilSecimi);
    }

    [Fact]
    public void A_language_value_other_than_1_or_2_lays_out_no_level_texts()
    {
        // a stored 5 is chosen again from the device at start (see the stored-file table), so set it in play
        using var oyun = Oyun();
        oyun.Kontrol.dilSecimi = 5;
        // The restart builds the level with language 5 in force, and its texts stay empty without
        // any failure.
        oyun.Arac(6);
        oyun.Host.Step(2);
        Assert.Equal("", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.Equal("", oyun.Betik<TestBolumu>().bolumSorusuText!.Value);
    }

    /// <summary>
    /// Letters of either case, digits, dots and underscores pass unchanged. The refused rows would
    /// add a query parameter, a line break, a space or a path to the link, or are empty or not
    /// ASCII. The line break at the end matters, because a pattern ending in $ would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData("com.example.wordgame", "https://play.google.com/store/apps/details?id=com.example.wordgame")]
    [InlineData("Com.Example_2", "https://play.google.com/store/apps/details?id=Com.Example_2")]
    [InlineData("com.x&id=evil", null)]
    [InlineData("com.x\n", null)]
    [InlineData("com x", null)]
    [InlineData("../../etc", null)]
    [InlineData("", null)]
    [InlineData("ğüş", null)]
    public void The_sister_game_link_takes_only_a_plain_package_identifier(string paket, string? link)
    {
        Assert.Equal(link, oyunKontrol.kardesOyunLinki(new YapiAyarlari { kardesOyunPaketi = paket }));
    }

    /// <summary>
    /// {0} is the slot for the package name. The rows give a file address, text that is no address,
    /// and a slot {1} that a single argument cannot fill; each must give null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd?{0}")]
    [InlineData("not a link {0}")]
    [InlineData("https://store/{1}")]
    public void A_store_link_that_is_not_a_web_link_is_not_opened(string magaza)
    {
        Assert.Null(oyunKontrol.kardesOyunLinki(new YapiAyarlari { magazaLinki = magaza }));
    }

    [Fact]
    public void The_sister_game_button_shows_only_after_level_52_and_opens_the_store_page()
    {
        using var oyun = Oyun(bolum: 52);
        oyun.Host.Click("dogruButon");
        oyun.BekleKutlama();
        var dugme = oyun.Kontrol.nobuStoreaGitButton!;
        Assert.True(dugme.ActiveInHierarchy);
        oyun.Host.Click(dugme);
        // The full list is compared, so the click has to open the page exactly once.
        Assert.Equal(new[] { oyunKontrol.kardesOyunLinki(YapiAyarlari.Current) }, oyun.Host.Device.OpenedUrls);
        oyun.Devam();
        oyun.Host.Click("dogruButon");
        oyun.BekleKutlama();
        // Level 53 has now been solved with the same button object, so this shows that it is
        // hidden again and not just left as it was after 52.
        Assert.False(dugme.ActiveSelf);
    }
}
