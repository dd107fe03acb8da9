/*
 * Drives one level at a time inside a KuralSahnesi scene and checks what the level reports. A test
 * builds its own scene for a level number, sends clicks, drags, typing or elapsed time through
 * s.Host, then reads the Bitti and Yanlis counts on s.Kontrol and the public state of the level
 * script fetched with s.Script. Game time moves only as the host is driven, so the order of input,
 * stepping and asserting is part of each case. Tests share no state, and the scene is disposed
 * when its test ends.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>The rules of levels 38–45 looked at alone, against a controller that only counts the reports.</summary>
public class Bolum38_45KuralTests
{
    /// <summary>
    /// Demands exactly one report of the expected kind and none of the other, so a level that
    /// reports twice fails as well as one that gives the wrong verdict.
    /// </summary>
    private static void Sonuc(KuralSahnesi s, bool dogru)
    {
        Assert.Equal(dogru ? 1 : 0, s.Kontrol.Bitti);
        Assert.Equal(dogru ? 0 : 1, s.Kontrol.Yanlis);
    }

    /// <summary>
    /// The answer is compared as text and not as a number: "0189" and "+189" would both parse to
    /// 189, yet they count as wrong, as does a stray space on either side.
    /// </summary>
    [Theory]
    [InlineData(38, "189", true)]
    [InlineData(38, "189 ", false)]
    [InlineData(38, " 189", false)]
    [InlineData(38, "0189", false)]
    [InlineData(38, "+189", false)]
    [InlineData(38, "", false)]
    [InlineData(41, "176", true)]
    [InlineData(41, "176 ", false)]
    [InlineData(41, " 176", false)]
    [InlineData(41, "0176", false)]
    [InlineData(41, "77", false)]
    [InlineData(41, "", false)]
    public void Typed_answer_must_match_exactly(int bolum, string yazi, bool dogru)
    {
        using var s = new KuralSahnesi(bolum);
        s.Host.Click("infi");
        if (yazi.Length > 0) s.Host.Type(yazi);
        // Checks that the field kept the text unchanged. If it dropped the space of "189 ", the
        // later verdict would be about a different answer than the case names.
        Assert.Equal(yazi, s.Host.Find("infi").GetComponent<InputField>()!.Text);
        s.Host.Click("tamamButton");
        Sonuc(s, dogru);
    }

    /// <summary>
    /// The verdict flips between -74, still wrong, and -74.5, right. The horizontal position stays
    /// 0 in each case, so only the height of the question decides.
    /// </summary>
    [Theory]
    [InlineData(-74f, false)]
    [InlineData(-73f, false)]
    [InlineData(300f, false)]
    [InlineData(-74.5f, true)]
    [InlineData(-500f, true)]
    public void Level40_dog_counts_only_with_the_question_below_it(float y, bool dogru)
    {
        using var s = new KuralSahnesi(40);
        var soru = s.Script<bolum40>().bolumSorusuText!.Transform;
        soru.LocalPosition = new Vector3(0, y, 0);
        // One frame runs with the moved question before the dog is pressed, so the press is judged
        // against the new position.
        s.Host.Step();
        s.Host.Click("kopekButton");
        Sonuc(s, dogru);
        Assert.Contains(s.Host.LogLines, l => l.Contains("soru y", StringComparison.Ordinal));
    }

    [Fact]
    public void Level40_question_follows_a_drag_and_starts_above_the_limit()
    {
        using var s = new KuralSahnesi(40);
        var soru = s.Script<bolum40>().bolumSorusuText!.GameObject;
        // The question must not start below the limit, or pressing the dog at once would solve the
        // level without any drag.
        Assert.True(soru.Transform.LocalPosition.Y >= bolum40.Sinir);
        var p = s.Host.ScreenPointOf(soru);
        // Ekran turns a canvas position into a screen point, which is why the question is expected
        // at the same 100 and -400 afterwards, compared to whole units.
        s.Host.Drag(p, s.Ekran(new Vector2(100, -400)), 10);
        Assert.Equal(100, soru.Transform.LocalPosition.X, 0);
        Assert.Equal(-400, soru.Transform.LocalPosition.Y, 0);
    }

    /// <summary>r: a red press, b: a blue press, w: three seconds of waiting.</summary>
    [Theory]
    [InlineData("rrrbbbwbb", 1, 0)]
    [InlineData("rrrr", 0, 1)]          // a fourth red
    [InlineData("rrb", 0, 1)]           // blue before three reds
    [InlineData("b", 0, 1)]
    [InlineData("rrrbbbb", 0, 1)]       // blue while it looks green
    [InlineData("rrrbbbwbr", 0, 1)]     // a red after the blues
    [InlineData("rrrbbbwb", 0, 0)]
    public void Level42_presses_are_counted(string adimlar, int bitti, int yanlis)
    {
        using var s = new KuralSahnesi(42);
        foreach (char c in adimlar)
        {
            // Waits 0.05 s longer than the green period, so the circle has turned blue again
            // before the next letter is played.
            if (c == 'w') s.Host.Advance(bolum42.YesilSure + 0.05f);
            else s.Host.Click(c == 'r' ? "aBT" : "bBT");
            // Stops at the first wrong report. Letters after it would be pressed in a level that
            // has already failed and could raise the count above the expected 1.
            if (s.Kontrol.Yanlis > 0) break;
        }
        Assert.Equal((bitti, yanlis), (s.Kontrol.Bitti, s.Kontrol.Yanlis));
    }

    [Fact]
    public void Level42_blue_looks_green_for_three_seconds_and_stops_after_the_fifth()
    {
        using var s = new KuralSahnesi(42);
        var b = s.Script<bolum42>();
        var resim = b.bBT!.GetComponent<Image>()!;
        for (int i = 0; i < 3; i++) s.Host.Click("aBT");
        for (int i = 0; i < 3; i++) s.Host.Click("bBT");
        Assert.Equal("green_circle", resim.Sprite!.Name);
        Assert.False(b.bMi);
        // The two waits bracket the change back: 0.3 s before the end of YesilSure the circle is
        // still green, and 0.1 s after it the circle is blue and bMi is true again.
        s.Host.Advance(bolum42.YesilSure - 0.3f);
        Assert.Equal("green_circle", resim.Sprite!.Name);
        s.Host.Advance(0.4f);
        Assert.Equal("blue_circle", resim.Sprite!.Name);
        Assert.True(b.bMi);
        s.Host.Click("bBT");
        s.Host.Click("bBT");
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.False(b.aBT!.Interactable);
        Assert.False(b.bBT.Interactable);
        // Play is switched on by hand so that blocked play cannot be what keeps the counts at 3
        // and 5; the disabled buttons have to do it.
        s.Kontrol.oyunOynanabilirMi = true;
        s.Host.Click("aBT");
        s.Host.Click("bBT");
        Assert.Equal((3, 5, 0), (b.aSayac, b.bSayac, s.Kontrol.Yanlis));
    }

    /// <summary>
    /// Only the exact input "00" turns into "#" and solves. "005" and "000" begin the same way, but
    /// a further digit leaves the typed text on the display and makes the answer wrong.
    /// </summary>
    [Theory]
    [InlineData("00", "#", true)]
    [InlineData("005", "005", false)]
    [InlineData("500", "500", false)]
    [InlineData("0", "0", false)]
    [InlineData("000", "000", false)]
    [InlineData("99999", "99999", false)]
    [InlineData("", "", false)]
    public void Level44_two_leading_zeros_become_the_answer(string tuslar, string ekran, bool dogru)
    {
        using var s = new KuralSahnesi(44);
        foreach (char c in tuslar) s.Host.Click("tus" + c);
        s.Host.Step();
        Assert.Equal(ekran, s.Script<bolum44>().total!.Value);
        // The flag follows the first two keys alone, so it is true for "005" and "000" too and
        // does not by itself mean a right answer.
        Assert.Equal(tuslar.StartsWith("00", StringComparison.Ordinal), s.Script<bolum44>().sifirSifirIleBasladi);
        s.Host.Click("tamamButton");
        Sonuc(s, dogru);
    }

    [Fact]
    public void Level44_keys_and_removal_wait_for_play()
    {
        using var s = new KuralSahnesi(44);
        var b = s.Script<bolum44>();
        s.Kontrol.oyunOynanabilirMi = false;
        s.Host.Click("tus5");
        var ekran = s.Host.Find("ekran");
        // Calls the removal directly instead of through a click, so the play check inside
        // tiklananiYokEt itself is exercised. The same call succeeds below once play is on.
        b.tiklananiYokEt(ekran);
        s.Host.Step();
        Assert.Equal("", b.total!.Value);
        Assert.NotNull(s.Host.TryFind("ekran"));
        s.Kontrol.oyunOynanabilirMi = true;
        b.tiklananiYokEt(ekran);
        s.Host.Step();
        Assert.Null(s.Host.TryFind("ekran"));
    }

    /// <summary>
    /// Drops one cake on another and runs three more frames, so the merge has taken effect before
    /// the caller reads sizes, active flags or counts.
    /// </summary>
    private static void KekiSurukle(KuralSahnesi s, string kek, string hedef)
    {
        s.SurukleUstune(kek, hedef);
        s.Host.Step(3);
    }

    [Fact]
    public void Level39_a_tap_on_a_cake_is_wrong_even_after_a_drag_back_to_where_it_was()
    {
        using var s = new KuralSahnesi(39);
        s.Host.Click("kek2");
        Assert.Equal(1, s.Kontrol.Yanlis);
        var p = s.Host.ScreenPointOf("kek5");
        s.Host.PointerDown(p);
        // The cake travels away and returns to the press point before the release. That still
        // counts as a tap, so the release position decides and not the path taken.
        s.Host.MovePointer(p + new Vector2(80, 40), 3);
        s.Host.MovePointer(p, 3);
        s.Host.PointerUp(p);
        Assert.Equal(2, s.Kontrol.Yanlis);
        // a release anywhere else is not a tap
        s.Host.DragBy("kek5", new Vector2(60, 0));
        Assert.Equal(2, s.Kontrol.Yanlis);
    }

    /// <summary>
    /// Each pair is tried in both directions, because the survivor must depend on the cakes and not
    /// on which of them the pointer holds.
    /// </summary>
    [Theory]
    [InlineData("kek4", "kek3", "kek3")]   // equal sizes: the smaller rank swallows, whichever is dragged
    [InlineData("kek3", "kek4", "kek3")]
    [InlineData("kek2", "kek1", "kek2")]   // the bigger swallows
    [InlineData("kek1", "kek2", "kek2")]
    public void Level39_the_bigger_cake_swallows_the_other(string surukle, string hedef, string kalan)
    {
        using var s = new KuralSahnesi(39);
        var kalanKek = s.Host.Find(kalan);
        float once = kalanKek.Transform.LocalScale.X;
        string giden = kalan == surukle ? hedef : surukle;
        var gidenKek = s.Host.Find(giden);
        KekiSurukle(s, surukle, hedef);
        Assert.False(gidenKek.ActiveSelf);
        Assert.True(kalanKek.ActiveSelf);
        // The survivor grows by 25 on each axis from its own earlier size, whatever the size of
        // the cake it swallowed.
        Assert.Equal(new Vector3(once + 25, once + 25, once + 25), kalanKek.Transform.LocalScale);
        Assert.Equal(1, s.Script<bolum39>().kacTaneBirlesti);
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
    }

    [Fact]
    public void Level39_the_fourth_merge_solves_at_once_and_the_cakes_then_stay_put()
    {
        using var s = new KuralSahnesi(39);
        foreach (var kek in new[] { "kek1", "kek3", "kek4" }) KekiSurukle(s, kek, "kek2");
        Assert.Equal(3, s.Script<bolum39>().kacTaneBirlesti);
        Assert.Equal(0, s.Kontrol.Bitti);
        // the last cake: solved while the pointer is still held
        var p = s.Host.ScreenPointOf("kek5");
        s.Host.PointerDown(p);
        var hedef = s.Host.ScreenPointOf("kek2");
        // Moves in twelfths of the way and stops as soon as the level is solved, which proves that
        // the merge reports during the drag without waiting for the release.
        for (int i = 1; i <= 12 && s.Kontrol.Bitti == 0; i++) s.Host.MovePointer(p + (hedef - p) * (i / 12f));
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.True(s.Host.Find("kek2").ActiveSelf);
        Assert.False(s.Script<bolum39>().tiklanabilirMi);
        s.Host.PointerUp();
        s.Host.Step(5);
        Assert.Equal(1, s.Kontrol.Bitti);
        // no more drags, and a tap is no longer wrong
        s.Kontrol.oyunOynanabilirMi = true;
        var kek2 = s.Host.Find("kek2").Transform;
        var yer = kek2.LocalPosition;
        s.Host.DragBy("kek2", new Vector2(100, 0));
        Assert.Equal(yer, kek2.LocalPosition);
        s.Host.Click("kek2");
        Assert.Equal(0, s.Kontrol.Yanlis);
    }

    /// <summary>
    /// Gives the colour of the face that reddens. White has a green channel of 1 and reddening
    /// lowers it, so the tests read G as the measure of progress.
    /// </summary>
    private static Color Yuz(KuralSahnesi s) => s.Script<bolum43>().uyurkenkiler[4].GetComponent<Image>()!.Color;

    [Fact]
    public void Level43_an_unbroken_hold_wakes_her_and_solves_shortly_after()
    {
        using var s = new KuralSahnesi(43);
        var b = s.Script<bolum43>();
        s.Host.PointerDown(s.Host.ScreenPointOf("burunBut"));
        // Stops 0.2 s short of the full hold, when the face is partly red; the next 0.3 s carries
        // the hold past the end.
        s.Host.Advance(bolum43.Gecikme + bolum43.KizarmaSuresi - 0.2f);
        Assert.False(b.oyunBittiMi);
        Assert.True(Yuz(s).G is > 0 and < 1);
        s.Host.Advance(0.3f);
        Assert.True(b.oyunBittiMi);
        Assert.False(b.uyurkenkiler[4].ActiveSelf);
        Assert.False(b.uyurkenkiler[2].ActiveSelf);
        Assert.Equal("smile", b.uyurkenkiler[0].GetComponent<Image>()!.Sprite!.Name);
        Assert.False(b.burunBut!.Interactable);
        // Waking her sets oyunBittiMi at once, but the report to the controller comes only after a
        // further Gecikme, even though the nose is released meanwhile.
        Assert.Equal(0, s.Kontrol.Bitti);
        s.Host.PointerUp();
        s.Host.Advance(bolum43.Gecikme + 0.05f);
        Assert.Equal(1, s.Kontrol.Bitti);
        s.Host.Advance(1f);
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.Equal(0, s.Kontrol.Yanlis);
    }

    [Fact]
    public void Level43_letting_go_early_keeps_or_brings_the_face_back_to_white()
    {
        using var s = new KuralSahnesi(43);
        var burun = s.Host.ScreenPointOf("burunBut");
        // before the reddening starts: it never starts
        s.Host.PointerDown(burun);
        s.Host.Advance(0.3f);
        s.Host.PointerUp();
        s.Host.Advance(1.5f);
        Assert.Equal(Color.White, Yuz(s));
        // during the reddening: back to white, and the next hold starts from the beginning
        s.Host.PointerDown(burun);
        s.Host.Advance(1.5f);
        Assert.True(Yuz(s).G < 1);
        s.Host.PointerUp();
        Assert.Equal(Color.White, Yuz(s));
        s.Host.Advance(1f);
        Assert.Equal(Color.White, Yuz(s));
        s.Host.PointerDown(burun);
        // The earlier 1.5 s hold must not be carried over: 2.2 s is still too short on its own,
        // and 2.5 s is enough.
        s.Host.Advance(2.2f);
        Assert.False(s.Script<bolum43>().oyunBittiMi);
        s.Host.Advance(0.3f);
        Assert.True(s.Script<bolum43>().oyunBittiMi);
        s.Host.PointerUp();
    }

    /// <summary>
    /// Releasing the nose does not cancel the delayed call of the first press. It falls due 0.6 s
    /// after that press, which is 0.4 s after the second one, finds the nose held and starts the
    /// reddening; the check at 0.5 s sees it.
    /// </summary>
    [Fact]
    public void Level43_a_quick_regrab_lets_the_first_delayed_call_start_the_reddening_early()
    {
        using var s = new KuralSahnesi(43);
        var burun = s.Host.ScreenPointOf("burunBut");
        s.Host.PointerDown(burun);
        s.Host.PointerUp();
        s.Host.Advance(0.2f);
        s.Host.PointerDown(burun);
        // well before 0.6 s after the second press the face is already reddening
        s.Host.Advance(0.5f);
        Assert.True(Yuz(s).G < 1);
        s.Host.PointerUp();
    }
}
