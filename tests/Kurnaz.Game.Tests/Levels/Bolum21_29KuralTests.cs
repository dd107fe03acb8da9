/*
 * Loads one level's script at a time into a KuralSahnesi, drives it with clicks, typing, drags,
 * touches, shakes or turns of the device, and compares the pair (Bitti, Yanlis) on its controller.
 * The controller starts no celebration or restart, so a test can go on after a report and check
 * what a further input does. Setting oyunOynanabilirMi to false blocks play, and several tests
 * switch it to show that input is then ignored. The last test runs the whole game instead, because
 * it needs a real change of level.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>The rules of levels 21–29 looked at alone, against a controller that only counts the reports.</summary>
public class Bolum21_29KuralTests
{
    /// <summary>
    /// The text is compared as typed, so a space or leading zero makes it wrong, and "81" shows
    /// that containing a 1 is not enough. An empty box is a wrong answer here, whereas level 28
    /// ignores it.
    /// </summary>
    [Theory]
    [InlineData("1", 1, 0)]
    [InlineData(" 1", 0, 1)]
    [InlineData("01", 0, 1)]
    [InlineData("1 ", 0, 1)]
    [InlineData("", 0, 1)]
    [InlineData("81", 0, 1)]
    public void Level22_only_the_exact_text_1_answers(string yazi, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(22);
        s.Yaz("infi", yazi);
        s.Host.Click("tamamButton");
        Assert.Equal((bitti, yanlis), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Theory]
    [InlineData(10, 1, 0)]
    [InlineData(9, 0, 1)]
    [InlineData(11, 0, 1)]
    [InlineData(0, 0, 1)]
    public void Level25_ok_solves_only_after_ten_presses(int basma, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(25);
        // The number must be exactly ten when OK is clicked: eleven presses are as wrong as nine,
        // and pressing on does not repair it.
        for (int i = 0; i < basma; i++) s.Host.Click("bt");
        s.Host.Click("tamamButton");
        Assert.Equal((bitti, yanlis), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    /// <summary>
    /// Text that is no number, such as "twelve", is reported as wrong like any other bad answer;
    /// the empty box is the one case that reports nothing.
    /// </summary>
    [Theory]
    [InlineData("12", 1, 0)]
    [InlineData("", 0, 0)]
    [InlineData("11", 0, 1)]
    [InlineData("9", 0, 1)]
    [InlineData("twelve", 0, 1)]
    public void Level28_twelve_solves_and_an_empty_box_does_nothing(string yazi, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(28);
        s.Yaz("infi", yazi);
        s.Host.Click("tamamButton");
        Assert.Equal((bitti, yanlis), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level28_dragging_the_ok_button_aside_answers_nothing()
    {
        using var s = new KuralSahnesi(28);
        // A wrong number is typed first so that a drag mistaken for a click would show up as one
        // wrong report.
        s.Yaz("infi", "9");
        var buton = s.Host.Find("tamamButton");
        var once = buton.Transform.Position;
        s.Host.Drag(s.Host.ScreenPointOf(buton), s.Ekran(new Vector2(150, 180)), 12);
        Assert.NotEqual(once, buton.Transform.Position);
        Assert.Equal((0, 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
        // a plain press where it now stands still answers
        s.Host.Click(buton);
        Assert.Equal((0, 1), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level28_the_ok_button_stays_put_while_play_is_blocked()
    {
        using var s = new KuralSahnesi(28);
        s.Kontrol.oyunOynanabilirMi = false;
        var buton = s.Host.Find("tamamButton");
        var once = buton.Transform.Position;
        s.Host.Drag(s.Host.ScreenPointOf(buton), s.Ekran(new Vector2(150, 180)), 12);
        Assert.Equal(once, buton.Transform.Position);
    }

    [Fact]
    public void Level23_pours_only_after_a_full_second_upside_down_and_only_while_play_is_allowed()
    {
        using var s = new KuralSahnesi(23);
        var b = s.Script<bolum23>();
        float y = b.su1!.AnchoredPosition.Y;

        // Three seconds upside down would be plenty to pour, so the unmoved water shows that
        // blocked time is not counted.
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
        s.Host.Advance(3f);
        Assert.False(b.bolumBittiMi);
        Assert.Equal(y, b.su1.AnchoredPosition.Y);

        s.Kontrol.oyunOynanabilirMi = true;
        // The device was already upside down, but the second starts only now. At 0.9 s the pour is
        // pending, with sularDokulecekMi set and the water still at its first height.
        s.Host.Advance(0.9f);
        Assert.True(b.sularDokulecekMi);
        Assert.Equal(y, b.su1.AnchoredPosition.Y);
        // 0.9 + 1.2 = 2.1 s: past the one-second wait, but the level is not yet reported as
        // solved. The report has to come by 2.4 s, and just once.
        s.Host.Advance(1.2f);
        Assert.Equal(0, s.Kontrol.Bitti);
        s.Host.Advance(0.3f);
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.False(b.sularDokulecekMi);
        Assert.Equal(0, s.Kontrol.Yanlis);
    }

    [Fact]
    public void Level23_turning_back_and_again_starts_a_fresh_second()
    {
        using var s = new KuralSahnesi(23);
        // Three turns of 0.7 s make 2.1 s upside down in total, more than the second needed. A
        // script that added them up would pour; each turn back has to reset the wait.
        for (int i = 0; i < 3; i++)
        {
            s.Host.SetOrientation(DeviceOrientation.PortraitUpsideDown);
            s.Host.Advance(0.7f);
            s.Host.SetOrientation(DeviceOrientation.LandscapeLeft);
            s.Host.Advance(0.2f);
        }
        s.Host.Advance(3f);
        Assert.Equal(0, s.Kontrol.Bitti);
        // The two -390 terms cancel, which leaves -0.1 * BeherH. That is the resting place of
        // water 0.8 of the beaker's height standing on the beaker's bottom, so nothing has moved.
        Assert.Equal(-390 + bolum23.BeherH * 0.8f / 2 - (-390 + bolum23.BeherH / 2), s.Script<bolum23>().su1!.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void Level27_the_house_is_right_only_after_a_shake(bool salla, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(27);
        Assert.Equal(4f, s.Script<bolum27>().shakeDetectionThreshold);
        s.Host.Advance(1f);   // resting in the hand is no earthquake
        Assert.False(s.Script<bolum27>().salladiMi);
        if (salla) s.Host.Shake();
        s.Host.Click("ev");
        Assert.Equal((bitti, yanlis), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level27_the_other_buildings_are_wrong_even_after_a_shake()
    {
        using var s = new KuralSahnesi(27);
        s.Host.Shake();
        s.Host.Click("bina");
        s.Host.Click("kale");
        // Both clicks are counted because the first wrong answer restarts nothing here.
        Assert.Equal((0, 2), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level24_two_touches_in_one_frame_solve_once_and_judging_then_closes()
    {
        using var s = new KuralSahnesi(24);
        var b = s.Script<bolum24>();
        Assert.Same(b, bolum24.instance);
        // Both fingers go down before the step, so the script meets them in the same frame and
        // must not report once for each child.
        s.Host.TouchDown(1, s.Host.ScreenPointOf("kiz"));
        s.Host.TouchDown(2, s.Host.ScreenPointOf("erkek"));
        s.Host.Step();
        s.Host.TouchUp(1); s.Host.TouchUp(2);
        s.Host.Advance(0.3f);
        Assert.Equal((1, 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
        Assert.False(b.kizErkekKontrolEdilecekMi);
        // Play is opened again by hand, so the level's own closed judging is all that can keep the
        // next tap from counting.
        s.Kontrol.oyunOynanabilirMi = true;
        s.Host.Tap(s.Host.ScreenPointOf("kiz"));
        s.Host.Advance(2f);
        Assert.Equal((1, 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
        Assert.True(s.Host.Find("kiz").ActiveSelf);
    }

    [Fact]
    public void Level24_touches_are_not_judged_while_play_is_blocked()
    {
        using var s = new KuralSahnesi(24);
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.Tap(s.Host.ScreenPointOf("kiz"));
        s.Host.Advance(2f);
        Assert.False(s.Script<bolum24>().kizMi);
        Assert.True(s.Host.Find("kiz").ActiveSelf);
        Assert.Equal((0, 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
        // a touch beside the children is nobody's
        s.Kontrol.oyunOynanabilirMi = true;
        s.Host.Tap(s.Ekran(new Vector2(300, -600)));
        s.Host.Advance(2f);
        // The zeros also show that the tap made while play was blocked was not kept and judged
        // later.
        Assert.Equal((0, 0), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level24_one_touch_reports_wrong_only_after_the_rocks_have_fallen()
    {
        using var s = new KuralSahnesi(24);
        s.Host.Tap(s.Host.ScreenPointOf("erkek"));
        // The wrong report falls between 1.6 s and 2.0 s after the tap, which gives the rocks time
        // to land first.
        s.Host.Advance(1.6f);
        Assert.Equal(0, s.Kontrol.Yanlis);
        s.Host.Advance(0.4f);
        Assert.Equal((0, 1), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
        var b = s.Script<bolum24>();
        // down the slope from the mountain to where the children stand
        var yerler = new Vector2[] { new(-573, -151), new(-609, -388), new(-381, -267) };
        for (int i = 0; i < 3; i++)
        {
            var k = new[] { b.heyelan1, b.heyelan2, b.heyelan3 }[i]!;
            Assert.Equal(yerler[i], k.AnchoredPosition);
            // 1080 degrees is three full turns. The rotation is kept as it was reached and not
            // reduced to 0, so the number must be compared as it is.
            Assert.Equal(1080, k.Transform.LocalRotation, 1);
        }
        Assert.False(s.Host.Find("kiz").GetComponent<bolum24_kizErkek>()!.carpabilirMi);
        // Three rocks come down, yet the hit is logged once: carpabilirMi is false after it.
        Assert.Single(s.Host.LogLines, l => l == "carpti");
    }

    private static bolum29_hareketButonlar Ok(KuralSahnesi s, string ad) => s.Host.Find(ad).GetComponent<bolum29_hareketButonlar>()!;

    [Theory]
    [InlineData(new[] { "sagButton", "solButton" }, 1, 0)]
    [InlineData(new[] { "yukariButton", "solButton" }, -1, 0)]
    [InlineData(new[] { "asagiButton", "yukariButton" }, 0, 1)]
    [InlineData(new[] { "asagiButton", "sagButton", "yukariButton" }, 1, 0)]
    [InlineData(new[] { "asagiButton" }, 0, -1)]
    public void Level29_held_arrows_move_by_the_first_of_right_left_up_down(string[] tutulan, int x, int y)
    {
        using var s = new KuralSahnesi(29);
        foreach (var ad in tutulan)
        {
            // Copies each button's own direction into its matching held flag, which lets several
            // arrows be down at once without a touch for each.
            var ok = Ok(s, ad);
            (ok.saga, ok.sola, ok.yukariya, ok.asagiya) = (ok.sagMi, ok.solMu, ok.yukariMi, ok.asagiMi);
        }
        s.Host.Step(3);
        var v = s.Script<bolum29>().zevkoRB!.Velocity;
        // One direction wins and the others are dropped, so the speed is Hiz along a single axis
        // and never diagonal. Down, right and up held together give (1, 0) * Hiz.
        Assert.Equal(new Vector2(x, y) * bolum29_hareketButonlar.Hiz, v);
    }

    [Fact]
    public void Level29_zevko_stays_inside_the_band_and_stops_on_release()
    {
        using var s = new KuralSahnesi(29);
        var zevko = s.Script<bolum29>().zevko!.Transform;
        s.Host.PointerDown(s.Host.ScreenPointOf("sagButton"));
        // 60 steps make a second, so the arrow is held for four seconds, long enough to reach the
        // edge and push against it.
        for (int i = 0; i < 60 * 4; i++)
        {
            s.Host.Step();
            // While moving, Zevko may pass the limit by up to 3 units within a frame; after the
            // release he must rest on the limit itself.
            Assert.InRange(zevko.LocalPosition.X, -bolum29.Sinir - 3, bolum29.Sinir + 3);
        }
        s.Host.PointerUp();
        s.Host.Step();
        Assert.Equal(bolum29.Sinir, zevko.LocalPosition.X, 1);
        Assert.Equal(Vector2.Zero, s.Script<bolum29>().zevkoRB!.Velocity);
        var yer = zevko.LocalPosition;
        s.Host.Advance(0.5f);
        Assert.Equal(yer.X, zevko.LocalPosition.X, 1);
        Assert.Equal(yer.Y, zevko.LocalPosition.Y, 1);

        // the arrows ignore presses while play is blocked
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.PointerDown(s.Host.ScreenPointOf("yukariButton"));
        s.Host.Advance(0.5f);
        s.Host.PointerUp();
        Assert.False(Ok(s, "yukariButton").yukariya);
        Assert.Equal(yer.Y, zevko.LocalPosition.Y, 1);
    }

    [Fact]
    public void Level24_instance_names_the_level_up_and_reads_as_empty_once_it_is_gone()
    {
        using var oyun = new OyunTest(dil: 1, bolum: 24, altin: 50);
        Assert.Same(oyun.Betik<bolum24>(), bolum24.instance);
        oyun.Arac(4);   // skip it, then leave it
        oyun.Devam();
        Assert.Equal(25, oyun.BolumNo);
        // Written with == and not Assert.Null, since Assert.Null looks at the bare reference and
        // would bypass an equality operator defined by the type.
        Assert.True(bolum24.instance == null);
    }
}
