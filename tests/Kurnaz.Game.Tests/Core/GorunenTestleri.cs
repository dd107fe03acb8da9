/*
 * Plays levels and checks the outcome through the drawing, not the game's own flags: whether an
 * object shows, what lies over what, which text is readable and whether a press gets through. Most
 * checks come from OyunTest helpers such as Gorunuyor, Ustunde and Basilir, while Ac and
 * Gosteriyor here choose a screen's controls and read a settings switch. The tests follow the
 * wrong and solved marks, the celebration, paying with gold, closing screens and the settings
 * switches. Several clear the sound log midway, so that their counts cover only what comes after.
 */
namespace Kurnaz.Game.Tests.Core;

/// <summary>
/// What the player sees after a step of play, read from what is drawn (<see cref="Ekran"/>): what shows, over
/// what, with which text, and what a press reaches.
/// </summary>
public class GorunenTestleri
{
    /// <summary>
    /// With altin left null, no starting gold is passed on, so tests that check an amount give
    /// their own.
    /// </summary>
    private static OyunTest Oyun(int bolum = 1, int? altin = null) => new(dil: 1, bolum: bolum, altin: altin, sablonlar: TestBolumu.Hepsi);

    private static GameObject Arac(OyunTest o, int i) => o.Kontrol.ekrandakiButtonlar[i];

    /// <summary>Every screen a toolbar button can open.</summary>
    private static GameObject[] Ekranlar(oyunKontrol k) => new[] { k.ipucuKutusu!, k.marketEkrani!, k.ayarlarEkrani!, k.levellerEkrani! };

    [Fact]
    public void After_a_wrong_answer_the_cross_shows_over_a_toolbar_that_takes_no_press_then_goes_with_the_restart()
    {
        // Plenty of gold, so a toolbar press that got through could really buy something and would
        // change the counter.
        using var o = Oyun(altin: 500);
        var k = o.Kontrol;
        o.Bas("yanlisButon");
        Assert.True(o.Gorunuyor(k.wrongMark!));
        Assert.True(o.Ustunde(k.wrongMark!, o.Bolum));
        for (int i = 0; i < k.ekrandakiButtonlar.Length; i++)
        {
            Assert.True(o.Gorunuyor(Arac(o, i)), $"toolbar button {i} is hidden under the cross");
            Assert.False(o.Basilir(Arac(o, i)), $"toolbar button {i} takes a press under the cross");
            // Clicked even though it should take no press: the checks after the loop show that no
            // screen opened and no gold was spent.
            o.Host.Click(Arac(o, i));
        }
        Assert.All(Ekranlar(k), e => Assert.False(o.Gorunuyor(e)));
        Assert.Equal("500 x", o.GorunenYazi(k.altinSayisiText!.GameObject));

        // The restart has to give back both the level's own buttons and the toolbar, which is what
        // the next checks ask.
        o.BekleYanlisVeYenidenBasla();
        Assert.False(o.Gorunuyor(k.wrongMark!));
        Assert.True(o.Basilir(o.Nesne("dogruButon")));
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(o.Basilir(b)));
    }

    [Fact]
    public void A_wrong_report_after_the_solution_never_puts_the_cross_over_the_check_mark()
    {
        using var o = Oyun(bolum: 4);
        var k = o.Kontrol;
        var betik = o.Betik<TestBolumu>();
        o.Bas("dogruButon");
        Assert.True(o.Gorunuyor(k.checkMark!));
        // Drops the sounds of the solution itself, so the count at the end covers only the late
        // wrong reports.
        o.Host.Audio.Events.Clear();
        // Runs from the solution until the celebration opens, with 180 frames as the limit so that
        // a celebration that never comes fails instead of hanging.
        for (int kare = 0; !o.KutlamaAcik; kare++)
        {
            Assert.True(kare < 180, "the celebration did not come");
            if (kare % 10 == 0) betik.yanlis(); // the level's own check still finds the answer wrong
            o.Host.Step();
            // Checked after each single frame, as a cross that flashed for one frame would be
            // missed by a check at the end.
            Assert.False(o.Gorunuyor(k.wrongMark!), $"the cross shows {kare + 1} frames after the solution");
        }
        // A late report must be dropped whole: neither its sound nor its vibration may come
        // through.
        Assert.Equal(0, o.Host.Audio.Count("play wrong"));
        Assert.Equal(0, o.Host.Device.Vibrations);
    }

    public static TheoryData<string> Marks => new() { "check", "cross" };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_mark_grows_a_fifth_then_shrinks_back_before_it_goes(string mark)
    {
        using var o = Oyun();
        var k = o.Kontrol;
        var isaret = mark == "check" ? k.checkMark! : k.wrongMark!;
        o.Bas(mark == "check" ? "dogruButon" : "yanlisButon");
        // The first drawn width is the measure for the rest, so the test holds at whatever size
        // the mark is drawn.
        float ilk = o.CizilenGenislik(isaret), enBuyuk = ilk, son = ilk, onceki = ilk;
        bool buyurken = true;
        while (o.Gorunuyor(isaret))
        {
            son = o.CizilenGenislik(isaret);
            // Turns false at the first narrower frame and stays so; from then on a width may not
            // rise by more than the small tolerance.
            if (buyurken && son < onceki) buyurken = false;
            Assert.True(buyurken || son <= onceki + 1e-3f, "the mark grew again after shrinking");
            enBuyuk = MathF.Max(enBuyuk, son);
            onceki = son;
            o.Host.Step();
        }
        // For a mark first drawn 100 wide, the widest frame must lie between 115 and 125, and the
        // last frame it shows between 95 and 105.
        Assert.InRange(enBuyuk / ilk, 1.15f, 1.25f);
        Assert.InRange(son / ilk, 0.95f, 1.05f);
    }

    [Fact]
    public void The_celebration_dims_the_level_under_it_and_the_level_takes_no_press()
    {
        using var o = Oyun(bolum: 2);
        var k = o.Kontrol;
        // Held from before the press, so the checks below are about the level just solved,
        // whatever o.Bolum gives by then.
        var bolum = o.Bolum;
        o.Bas("dogruButon");
        o.BekleKutlama();
        var ortu = k.siliklestirme!;
        Assert.True(o.Gorunuyor(ortu));
        // Together with the next check this fixes the order from the bottom up: level, dimming
        // layer, celebration.
        Assert.True(o.Ustunde(ortu, bolum));
        Assert.True(o.Ustunde(k.bolumSonuKutlamaEkrani!, ortu));
        Assert.True(o.Gorunuyor(bolum));   // dimmed, not gone
        // Looked up beneath the held level, so it is the button of the dimmed level that must not
        // take a press.
        var dogru = OyunTest.Ara(bolum.Transform, "dogruButon")!;
        Assert.False(o.Basilir(dogru));
        Assert.All(k.ekrandakiButtonlar, b => Assert.False(o.Basilir(b)));

        o.Devam();
        Assert.False(o.Gorunuyor(ortu));
        Assert.False(o.Gorunuyor(k.bolumSonuKutlamaEkrani!));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Next_shows_only_once_the_applause_has_risen_at_every_celebration(int kacinci)
    {
        using var o = Oyun();
        var k = o.Kontrol;
        // Plays through the celebrations before the one under test: none for 1, two for 3. State
        // left over from an earlier celebration would show only in the later cases.
        for (int i = 1; i < kacinci; i++) { o.Bas("dogruButon"); o.Devam(); }
        o.Bas("dogruButon");
        o.Host.StepUntil(() => o.Gorunuyor(k.bolumSonuKutlamaEkrani!), 3, "the celebration");
        // Taken as soon as the celebration shows, as the rise is measured from here.
        float yer = o.CizilenYer(k.alkis!).Y;
        Assert.False(o.Gorunuyor(k.bolumBittiEkraniDevamButton!), "Next shows before the applause rose");
        o.Host.StepUntil(() => o.Gorunuyor(k.bolumBittiEkraniDevamButton!), 2, "the Next button");
        // How far the applause has moved by the first frame that draws Next; a button shown too
        // early gives a small number.
        float risen = o.CizilenYer(k.alkis!).Y - yer;
        Assert.True(risen > 350, $"the applause rose only {risen} units before Next showed");
        Assert.True(o.Basilir(k.bolumBittiEkraniDevamButton!));
    }

    /// <summary>
    /// The rows show the prices: a skip takes 50 (75 to 25) and a hint 25 (75 to 50). With 49 gold
    /// a skip is one short, so the amount has to stay as it is.
    /// </summary>
    public static TheoryData<int, int, string> Purchases => new()
    {
        // toolbar button, gold at the start, the counter then
        { oyunKontrol.Arac.Atla, 75, "25 x" },
        { oyunKontrol.Arac.Ipucu, 75, "50 x" },
        { oyunKontrol.Arac.Atla, 49, "49 x" },   // too little: the store opens with its own counter, nothing paid
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void The_gold_counter_shows_what_is_left_after_paying(int arac, int altin, string sayac)
    {
        using var o = Oyun(altin: altin);
        var k = o.Kontrol;
        // Reads the toolbar's counter, or the store's own one when the first is not drawn, so one
        // check serves both outcomes.
        string? sayacta() => o.GorunenYazi(k.altinSayisiText!.GameObject) ?? o.GorunenYazi(k.marketAltinText!.GameObject);
        Assert.Equal($"{altin} x", sayacta());
        o.Host.Click(Arac(o, arac));
        o.Host.Step();
        Assert.Equal(sayac, sayacta());
    }

    public static TheoryData<string> Closings => new() { "hint box", "gold screen", "settings" };

    /// <summary>
    /// Gives the toolbar button that opens the screen, its close button and the screen itself. The
    /// last two are functions because the game does not exist yet when the name is chosen. Names
    /// other than the first two give the settings.
    /// </summary>
    private static (int arac, Func<oyunKontrol, GameObject> kapat, Func<oyunKontrol, GameObject> ekran) Ac(string ne) => ne switch
    {
        "hint box" => (oyunKontrol.Arac.Ipucu, k => OyunTest.Ara(k.ipucuKutusu!.Transform, "ipucuKutusuKapatButton")!, k => k.ipucuKutusu!),
        "gold screen" => (oyunKontrol.Arac.Market, k => k.marketKapatButonu!.GameObject, k => k.marketEkrani!),
        _ => (oyunKontrol.Arac.Ayarlar, k => k.ayarlarKapatButonu!.GameObject, k => k.ayarlarEkrani!),
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Closing_a_screen_clicks_and_brings_the_level_back(string ne)
    {
        using var o = Oyun();
        var k = o.Kontrol;
        var (arac, kapat, ekran) = Ac(ne);
        o.Host.Click(Arac(o, arac));
        Assert.True(o.Gorunuyor(ekran(k)));
        // Cleared after opening, so the click of the toolbar button is not counted as the close
        // button's.
        o.Host.Audio.Events.Clear();
        // Asked before the click, as a click on a covered button would say nothing about closing.
        Assert.True(o.Basilir(kapat(k)));
        o.Host.Click(kapat(k));
        o.Host.Step();
        // heard once: settings play it twice in one frame (with the restart), and a second play only restarts it
        Assert.InRange(o.Host.Audio.Count("play click"), 1, ne == "settings" ? 2 : 1);
        Assert.False(o.Gorunuyor(ekran(k)));
        Assert.True(o.Basilir(o.Nesne("dogruButon")));
    }

    public static TheoryData<string> DoneClosings => new() { "settings", "gold screen", "level select" };

    [Theory]
    [MemberData(nameof(DoneClosings))]
    public void On_the_all_levels_done_screen_the_levels_button_still_opens_the_level_select_after_a_screen_closes(string ne)
    {
        // One past the last level is the value that brings up the all-levels-done screen.
        using var o = new OyunTest(dil: 1, bolum: SablonKatalogu.SonBolum + 1, altin: 500, sablonlar: TestBolumu.Hepsi);
        var k = o.Kontrol;
        var levels = Arac(o, oyunKontrol.Arac.Bolumler);
        Assert.True(o.Basilir(levels));
        // The level select is handled here because Ac does not know it and would return the
        // settings for that name.
        var (arac, kapat, ekran) = ne == "level select"
            ? (oyunKontrol.Arac.Bolumler, (Func<oyunKontrol, GameObject>)(x => x.levellerKapatButonu!.GameObject), (Func<oyunKontrol, GameObject>)(x => x.levellerEkrani!))
            : Ac(ne);
        o.Host.Click(Arac(o, arac));
        o.Host.Step();
        Assert.True(o.Gorunuyor(ekran(k)));
        o.Host.Click(kapat(k));
        o.Host.Step();
        Assert.False(o.Gorunuyor(ekran(k)));
        // Closing a screen sets the toolbar again, and on this screen that must leave the Levels
        // button usable.
        Assert.True(o.Basilir(levels), "the Levels button takes no press once the screen closed");
        o.Host.Click(levels);
        o.Host.Step();
        Assert.True(o.Gorunuyor(k.levellerEkrani!));
    }

    public static TheoryData<string, bool> Switches => new() { { "sound", false }, { "sound", true }, { "vibration", false }, { "vibration", true } };

    /// <summary>
    /// What a settings switch shows: on is a green pill with its white knob at the right end, off a grey pill with
    /// the knob, a shade darker, at the left; null when the pill and the knob disagree.
    /// </summary>
    private static bool? Gosteriyor(OyunTest o, GameObject track)
    {
        var ray = OyunTest.Ara(track.Transform, "ray")!;
        var topuz = OyunTest.Ara(track.Transform, "topuz")!;
        Assert.True(o.Gorunuyor(ray) && o.Gorunuyor(topuz));
        var c = ray.GetComponent<Image>()!.Color;
        // Green must stand out from both other channels: (0.2, 0.8, 0.3) passes, while an even
        // (0.6, 0.6, 0.6) fails here and counts as grey on the next line.
        bool yesil = c.G > c.R + 0.2f && c.G > c.B + 0.1f;
        bool gri = MathF.Abs(c.G - c.R) < 0.1f && MathF.Abs(c.B - c.R) < 0.1f;
        float knob = o.CizilenYer(topuz).X - o.CizilenYer(ray).X;
        // Within 10 units of the middle the knob is on neither side, so a switch stuck halfway
        // gives null.
        bool sagda = knob > 10, solda = knob < -10;
        var d = topuz.GetComponent<Image>()!.Color;       // the knob's disc: white when on, a shade darker when off
        // The darkest channel decides, so a slight tint is enough to make the disc no longer
        // white.
        bool beyaz = MathF.Min(d.R, MathF.Min(d.G, d.B)) > 0.99f;
        if (yesil && sagda && beyaz) return true;
        if (gri && solda && !beyaz) return false;
        return null;
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_settings_switch_shows_the_stored_value_and_each_press_turns_it_over(string which, bool storedOff)
    {
        var prefs = PrefsStore.InMemory();
        prefs.SetInt("sonKalinanBolum", 1);
        prefs.SetInt("altinSayisi", 75);
        prefs.SetInt("secilenDil", 1);
        // The stored number counts the other way round from the switch: 1 is off and 0 is on.
        prefs.SetInt(which == "sound" ? "sesDurumu" : "titresimDurumu", storedOff ? 1 : 0);
        // Level, gold and language come from the store filled above, so they are not passed again.
        using var o = new OyunTest(prefs: prefs, sablonlar: TestBolumu.Hepsi);
        var k = o.Kontrol;
        var track = which == "sound" ? k.sesAcikKapaliBack! : k.titresimAcikKapaliBack!;
        // The other switch is never stored or pressed, so it has to read on throughout; a press
        // that turned both would be caught by it.
        var other = which == "sound" ? k.titresimAcikKapaliBack! : k.sesAcikKapaliBack!;
        bool acik = !storedOff;
        o.Host.Click(Arac(o, oyunKontrol.Arac.Ayarlar));
        Assert.Equal(acik, Gosteriyor(o, track));
        Assert.Equal(true, Gosteriyor(o, other));
        // Three is odd, so the switch ends opposite to where it began: stored on goes off, on,
        // off. The reopened screen then cannot pass by showing the old value.
        for (int kez = 0; kez < 3; kez++)
        {
            o.Host.Click(track);
            acik = !acik;
            Assert.Equal(acik, Gosteriyor(o, track));
            Assert.Equal(true, Gosteriyor(o, other));
        }
        // closed and opened again, it shows what was chosen, and the game does what it shows
        o.Host.Click(k.ayarlarKapatButonu!.GameObject);
        o.Host.Click(Arac(o, oyunKontrol.Arac.Ayarlar));
        Assert.Equal(acik, Gosteriyor(o, track));
        o.Host.Click(k.ayarlarKapatButonu!.GameObject);
        o.Host.Step();
        // The sound switch is judged by whether the music plays, the vibration switch by whether a
        // wrong answer shakes the device.
        if (which == "sound") Assert.Equal(acik, o.Host.Audio.IsPlaying(k.ses(oyunKontrol.Ses.Muzik)!));
        else
        {
            o.Bas("yanlisButon");
            Assert.Equal(acik ? 1 : 0, o.Host.Device.Vibrations);
        }
    }
}
