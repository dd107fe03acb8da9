/*
 * Plays levels through the host to check the flow between them: solving, wrong answers, restarts,
 * replays, the end of the catalogue and the interstitial counter. A test acts by a click or by
 * calling the level script directly, then advances time until the check mark, celebration or
 * restart has run, and Devam moves on to the next level. The direct calls matter because they
 * reach the controller even when its buttons are blocked. SahteReklam stands in for the ad manager
 * where requests have to be counted.
 */
namespace Kurnaz.Game.Tests.Core;

public class AkisTestleri
{
    /// <summary>
    /// TestBolumu.Hepsi supplies the level templates, so the level texts carry their number, as in
    /// "Soru 5", and show which level was built.
    /// </summary>
    private static OyunTest Oyun(int bolum = 1, int dil = 1, int? altin = null) => new(dil: dil, bolum: bolum, altin: altin, sablonlar: TestBolumu.Hepsi);

    [Fact]
    public void Solving_shows_the_check_mark_then_the_celebration_and_the_next_level_follows()
    {
        using var oyun = Oyun(bolum: 5);
        Assert.Equal(5, oyun.BolumNo);
        Assert.Equal("5. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.Equal("Soru 5", oyun.Betik<TestBolumu>().bolumSorusuText!.Value);

        oyun.Host.Click("dogruButon");
        Assert.True(oyun.Kontrol.checkMark!.ActiveInHierarchy);
        Assert.False(oyun.Kontrol.oyunOynanabilirMi);
        // The toolbar is locked together with play, so no restart or skip can cut into the solved
        // sequence.
        Assert.All(oyun.Kontrol.ekrandakiButtonlar, b => Assert.False(b.GetComponent<Button>()!.Interactable));
        Assert.Equal(1, oyun.Host.Audio.Count("play correct"));

        oyun.BekleKutlama();
        Assert.False(oyun.Kontrol.checkMark.ActiveInHierarchy);
        Assert.Equal("Tebrik 5", oyun.Kontrol.bolumSonuTebrikText!.Value);
        // Progress and the level number move on when the celebration appears, before the player
        // continues. Leaving the game at this point therefore does not lose the solved level.
        Assert.Equal(6, oyun.Kontrol.sonKalinanBolum);
        Assert.Equal(6, oyun.BolumNo);
        oyun.Host.Advance(0.1f); // the applause panel arrives 0.35 s after it starts; the button shows at 0.3 s
        Assert.Equal(new Vector2(0, -539), oyun.Kontrol.alkis!.RectTransform!.AnchoredPosition);
        Assert.False(oyun.Kontrol.nobuStoreaGitButton!.ActiveSelf);

        // The solved level is held here because oyun.Bolum refers to the new one after Devam.
        var eski = oyun.Bolum;
        oyun.Devam();
        Assert.False(eski.IsAlive);
        Assert.Equal("6. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
        Assert.True(oyun.Kontrol.oyunOynanabilirMi);
        Assert.False(oyun.Kontrol.siliklestirme!.ActiveSelf);
        Assert.Equal(new Vector3(0, -938, -5), oyun.Kontrol.alkis.Transform.LocalPosition);
        Assert.All(oyun.Kontrol.ekrandakiButtonlar, b => Assert.True(b.ActiveSelf && b.GetComponent<Button>()!.Interactable));
        Assert.Equal(1, oyun.Host.Audio.Count("stop applause"));
    }

    [Fact]
    public void A_wrong_answer_shows_the_cross_vibrates_and_restarts_the_level_from_its_template()
    {
        using var oyun = Oyun(bolum: 3);
        var ilk = oyun.Bolum;
        oyun.Host.Click("yanlisButon");
        Assert.True(oyun.CarpiGorunuyor);
        Assert.Equal(1, oyun.Host.Device.Vibrations);
        Assert.Equal(1, oyun.Host.Audio.Count("play wrong"));
        oyun.Host.Click("yanlisButon"); // ignored: play is blocked and the sequence runs
        oyun.BekleYanlisVeYenidenBasla();
        Assert.False(ilk.IsAlive);
        // The count lives on the level script, so 1 shows a fresh object that was started once,
        // not the old one started again.
        Assert.Equal(1, oyun.Betik<TestBolumu>().baslamaSayisi);
        Assert.Equal(3, oyun.BolumNo);
        Assert.Equal(1, oyun.Host.Device.Vibrations);
        Assert.True(oyun.Kontrol.oyunOynanabilirMi);
        Assert.False(oyun.Kontrol.yanlisYaptiMi);
    }

    [Fact]
    public void The_wrong_sequence_runs_on_real_time_while_the_game_time_is_stopped()
    {
        using var oyun = Oyun();
        var ilk = oyun.Bolum;
        oyun.Betik<TestBolumu>().yanlis();
        // Time is stopped after the sequence has begun. Advancing 1.2 s must still replace the
        // level, which a wait on scaled time would never do.
        Time.TimeScale = 0;
        oyun.Host.Advance(1.2f);
        Assert.False(ilk.IsAlive);
        Assert.False(oyun.Kontrol.yanlisYaptiMi);
    }

    [Fact]
    public void A_level_restarting_itself_during_the_wrong_sequence_does_not_leave_play_blocked()
    {
        using var oyun = Oyun(bolum: 6);
        oyun.Host.Click("yanlisButon");
        // At 0.2 s the cross is still showing, so the level's own restart destroys the object in
        // the middle of the sequence.
        oyun.Host.Advance(0.2f);
        oyun.Host.Click("temizleButon"); // under the cross mark, the level's own restart
        oyun.Host.Step();
        // Long enough for the rest of the sequence to run out. The flags, the cross and the
        // toolbar must be reset even though the level that reported the error is gone.
        oyun.Host.Advance(1.5f);
        var k = oyun.Kontrol;
        Assert.False(k.yanlisYaptiMi);
        Assert.True(k.oyunOynanabilirMi);
        Assert.False(k.wrongMark!.ActiveSelf);
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.GetComponent<Button>()!.Interactable));
        oyun.Host.Click("yanlisButon"); // a new wrong answer runs again
        Assert.True(k.yanlisYaptiMi);
        oyun.BekleYanlisVeYenidenBasla();
    }

    [Fact]
    public void Vibration_off_means_no_vibration()
    {
        using var oyun = Oyun();
        // In this setting 1 means off and 0 means on.
        oyun.Kontrol.titresimDurumu = 1;
        oyun.Host.Click("yanlisButon");
        oyun.BekleYanlisVeYenidenBasla();
        Assert.Equal(0, oyun.Host.Device.Vibrations);
    }

    [Fact]
    public void A_level_object_reports_solved_once()
    {
        using var oyun = Oyun(bolum: 7);
        var betik = oyun.Betik<TestBolumu>();
        // Solved twice before the celebration: the ad counter goes from 0 to 2, but progress moves
        // just one step, from 7 to 8. A third report under the celebration changes neither.
        betik.bolumBitti();
        betik.bolumBitti(); // during the check mark
        oyun.BekleKutlama();
        Assert.Equal(2, oyun.Kontrol.reklamIzlemedenKacBolumGecti); // the repeat counts, its sequence ends at once
        betik.bolumBitti(); // late, under the celebration screen: ignored
        oyun.Host.Advance(1.5f);
        Assert.Equal(2, oyun.Kontrol.reklamIzlemedenKacBolumGecti);
        Assert.Equal(8, oyun.Kontrol.sonKalinanBolum);
        Assert.Equal(8, oyun.BolumNo);
        oyun.Devam();
        Assert.Equal("8. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
    }

    [Fact]
    public void A_wrong_report_after_the_solution_does_not_restart_anything()
    {
        using var oyun = Oyun(bolum: 4);
        var betik = oyun.Betik<TestBolumu>();
        var bolum = oyun.Bolum;
        betik.bolumBitti();
        betik.yanlis(); // an ungated handler during the check mark
        oyun.BekleKutlama();
        // The same object must survive, because a restart here would put a playable level under
        // the celebration.
        Assert.Same(bolum, oyun.Kontrol.sonBolumGo);
        Assert.True(bolum.IsAlive);
        Assert.False(oyun.Kontrol.wrongMark!.ActiveSelf);
        Assert.False(oyun.Kontrol.oyunOynanabilirMi);
        oyun.Devam();
        Assert.Equal(5, oyun.BolumNo);
    }

    [Fact]
    public void A_solution_during_the_wrong_sequence_wins_and_the_level_is_not_restarted_under_the_celebration()
    {
        using var oyun = Oyun(bolum: 4);
        var betik = oyun.Betik<TestBolumu>();
        // The opposite order to the test above: the restart is already pending when the solution
        // arrives, and the solution has to cancel its effect.
        betik.yanlis();
        betik.bolumBitti();
        oyun.BekleKutlama();
        // One more second gives a leftover restart the chance to show itself. Play must still be
        // blocked afterwards.
        oyun.Host.Advance(1f);
        Assert.True(oyun.KutlamaAcik);
        Assert.False(oyun.Kontrol.oyunOynanabilirMi);
        Assert.Equal(5, oyun.BolumNo);
        oyun.Devam();
        Assert.Equal(5, oyun.BolumNo);
        Assert.Equal("5. bölüm", oyun.Betik<TestBolumu>().bolumNoText!.Value);
    }

    [Fact]
    public void Solving_a_replayed_level_leaves_progress_alone_and_leads_to_the_level_after_it()
    {
        using var oyun = Oyun(bolum: 20);
        // Level 12 is started while progress stands at 20. Solving it leads to 13, the level after
        // the one played, and leaves the 20 untouched.
        oyun.Kontrol.bolumBaslat(12);
        Destroy(oyun);
        // The step lets the removal take effect, so that the click finds the button of level 12
        // and not the one of the old level.
        oyun.Host.Step();
        oyun.Host.Click("dogruButon");
        oyun.Devam();
        Assert.Equal(20, oyun.Kontrol.sonKalinanBolum);
        Assert.Equal(13, oyun.BolumNo);
    }

    /// <summary>
    /// The children are copied to an array first, so that destroying one cannot disturb the walk.
    /// Only objects with a TestBolumu that are not the current level are removed.
    /// </summary>
    private static void Destroy(OyunTest oyun)
    {
        // bolumBaslat never removes the previous level: drop the older one as every caller does
        foreach (Transform t in oyun.Kontrol.canvasGO!.Transform.Children.ToArray())
            if (t.GameObject.GetComponent<TestBolumu>() is not null && !ReferenceEquals(t.GameObject, oyun.Kontrol.sonBolumGo))
                EngineObject.Destroy(t.GameObject);
    }

    [Fact]
    public void Solving_the_last_level_leads_to_the_all_levels_done_screen_with_buttons_0_1_3_5()
    {
        using var oyun = Oyun(bolum: SablonKatalogu.SonBolum);
        oyun.Host.Click("dogruButon");
        oyun.BekleKutlama();
        // One past the last level is a valid stored value. It stands for the all-levels-done
        // screen, which is built like a level.
        Assert.Equal(SablonKatalogu.SonBolum + 1, oyun.Kontrol.sonKalinanBolum);
        Assert.Equal(SablonKatalogu.SonBolum + 1, oyun.BolumNo);
        oyun.Devam();
        Assert.NotNull(oyun.Bolum.GetComponent<bolumlerBitti>());
        Assert.Equal("Buradakiler bitti !\nYenileri çok yakında!", oyun.Bolum.GetComponent<bolumlerBitti>()!.bitti!.Value);
        var gorunen = Enumerable.Range(0, 7).Where(i => oyun.Kontrol.ekrandakiButtonlar[i].ActiveSelf).ToArray();
        Assert.Equal(new[] { 0, 1, 3, 5 }, gorunen);
        Assert.True(oyun.Kontrol.ekrandakiButtonlar[3].GetComponent<Button>()!.Interactable);

        var bitti = oyun.Bolum;
        // A restart here must build the done screen again, with the same reduced set of buttons
        // and not the full toolbar of a level.
        oyun.Kontrol.restartButton();
        oyun.Host.Step();
        Assert.False(bitti.IsAlive);
        Assert.NotNull(oyun.Bolum.GetComponent<bolumlerBitti>());
        Assert.Equal(new[] { 0, 1, 3, 5 }, Enumerable.Range(0, 7).Where(i => oyun.Kontrol.ekrandakiButtonlar[i].ActiveSelf));
    }

    /// <summary>
    /// The limit depends on the level reached, one above the level solved, and the counter has to
    /// exceed it. Solving 14 reaches 15, where 4 is not enough and 5 is; solving 15 reaches 16,
    /// where 4 is enough. The rows at 30 and 50 show the next two drops, to 3 and then 2.
    /// </summary>
    [Theory]
    [InlineData(14, 4, false)]
    [InlineData(14, 5, true)]
    [InlineData(15, 3, false)]
    [InlineData(15, 4, true)]
    [InlineData(29, 4, true)]
    [InlineData(30, 2, false)]
    [InlineData(30, 3, true)]
    [InlineData(49, 3, true)]
    [InlineData(50, 1, false)]
    [InlineData(50, 2, true)]
    [InlineData(91, 2, true)]
    public void The_interstitial_is_asked_for_when_the_counter_passes_the_threshold_of_the_level_reached(int sonKalinan, int sayacSonra, bool istenir)
    {
        using var oyun = Oyun(bolum: sonKalinan);
        var reklam = SahteReklam.Kur(oyun);
        // Solving adds one to the counter before it is compared, so the test starts one below the
        // value named in the row.
        oyun.Kontrol.reklamIzlemedenKacBolumGecti = sayacSonra - 1;
        oyun.Host.Click("dogruButon");
        oyun.BekleKutlama();
        Assert.Equal(istenir ? 1 : 0, reklam.Istenen);
        Assert.Equal(sayacSonra, oyun.Kontrol.reklamIzlemedenKacBolumGecti); // only a closed ad resets it
    }

    [Fact]
    public void Level_52_keeps_its_own_camera_size_and_restarts_behind_the_settings_screen()
    {
        using var oyun = Oyun(bolum: 52);
        var k = oyun.Kontrol;
        k.kamera!.OrthographicSize = 9; // as the crossword sets it
        var eski = oyun.Bolum;
        // Toolbar button 6 restarts the level. The size of 9 must survive this, and the settings
        // screen must not be left open.
        oyun.Arac(6);
        oyun.Host.Step();
        Assert.Equal(9, k.kamera.OrthographicSize);
        Assert.False(eski.IsAlive);
        Assert.True(oyun.Bolum.ActiveInHierarchy);
        Assert.False(k.ayarlarEkrani!.ActiveSelf);
        Assert.All(k.ekrandakiButtonlar, b => Assert.True(b.ActiveSelf));
        Assert.Equal(1, oyun.Host.Audio.Count("play click"));

        oyun.Host.Click("dogruButon");
        oyun.Devam();
        // Moving on to the next level brings the normal size of 5 back.
        Assert.Equal(5, k.kamera.OrthographicSize);
    }
}

/// <summary>An ad manager that counts what it is asked.</summary>
public class SahteReklam : googleMediAds
{
    /// <summary>
    /// The overrides count and do not call the base, so no ad is shown, no reward is given and the
    /// game's own counter stays as it was.
    /// </summary>
    public int Istenen, Odullu;
    public override void interstitialGoster() => Istenen++;
    public override void odulluReklamGoster() => Odullu++;

    public static SahteReklam Kur(OyunTest oyun)
    {
        // the real manager would keep the gold screen's button disabled while nothing is loaded
        if (instance is { } gercek && gercek is not SahteReklam) EngineObject.Destroy(gercek.GameObject);
        // The step lets the destroyed manager go before its replacement is added.
        oyun.Host.Step();
        var r = new GameObject("sahteReklam").AddComponent<SahteReklam>();
        r.Transform.SetParent(oyun.Kontrol.Transform.Parent);
        // The shared instance is replaced by hand, so requests that go through it reach the fake.
        // Kur therefore has to run before the action whose requests are counted.
        instance = r;
        return r;
    }
}
