/*
 * Plays levels 46, 47, 48, 61 and 71 through simulated pointer and touch input and checks the
 * rules each one keeps. Every test builds its own KuralSahnesi for a level number and disposes it
 * at the end, so no state passes between tests. Input goes through s.Host, and Step or Advance
 * then lets the level's scripts react before positions, flags and velocities are read. The outcome
 * is read from two counters on s.Kontrol: Bitti for solved and Yanlis for wrong. Small helpers
 * hold the steps that several tests share: a drag onto a target, a full race, a settled dog and a
 * count of stack pictures.
 */
namespace Kurnaz.Game.Tests.Levels;

/// <summary>Rules of levels 46–48, 61 and 71 against a controller that only counts reports.</summary>
public class Bolum46_71KuralTests
{
    /// <summary>
    /// Drags one named object onto another, then runs three more steps so that what the drop sets
    /// off has happened before the caller asserts.
    /// </summary>
    private static void Surukle(KuralSahnesi s, string ad, string hedef)
    {
        s.SurukleUstune(ad, hedef);
        s.Host.Step(3);
    }

    /// <summary>
    /// Starts the race and runs it past its end: 2.5 seconds is long enough for baslat to be false
    /// again, which the caller checks.
    /// </summary>
    private static void Yaris(KuralSahnesi s)
    {
        s.Host.Click("baslatButton");
        s.Host.Advance(2.5f);
    }

    /// <summary>
    /// An odd number of swaps solves the level and an even number is wrong, because a second swap
    /// undoes the first.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]   // no swap: wrong
    [InlineData(1, 1, 0)]   // one swap: solved
    [InlineData(2, 0, 1)]   // swapped back: wrong
    [InlineData(3, 1, 0)]
    public void Level46_the_race_ends_by_the_number_of_swaps(int takas, int bitti, int yanlisMi)
    {
        using var s = new KuralSahnesi(46);
        var b = s.Script<bolum46_bitisCizgisi>();
        // The dragged rider alternates: with takas 3, red goes onto blue, blue onto red, then red
        // onto blue, which leaves the riders swapped.
        for (int i = 0; i < takas; i++) Surukle(s, i % 2 == 0 ? "kirmizi" : "mavi", i % 2 == 0 ? "mavi" : "kirmizi");
        Assert.Equal(takas % 2 == 1, b.degistiMi);
        Yaris(s);
        Assert.False(b.baslat);
        Assert.Equal(bitti, s.Kontrol.Bitti);
        // Yanlis is capped at 1 because the case asks whether a wrong answer was reported, not how
        // many times.
        Assert.Equal(yanlisMi, Math.Min(1, s.Kontrol.Yanlis));
        Assert.True(b.altMotor!.Transform.LocalPosition.X > bolum46_bitisCizgisi.Bitis);
        // stopped at the finish: nothing moves any more
        var yer = b.altMotor.Transform.LocalPosition;
        s.Host.Step(5);
        Assert.Equal(yer, b.altMotor.Transform.LocalPosition);
        // The end value of sayac also tells the two outcomes apart: 33 after a solved race, 1299
        // after a wrong one.
        Assert.Equal(bitti == 1 ? 33 : 1299, b.sayac);
    }

    [Fact]
    public void Level46_the_swap_puts_each_rider_on_the_other_seat_and_the_riders_ride_their_bikes()
    {
        using var s = new KuralSahnesi(46);
        var b = s.Script<bolum46_bitisCizgisi>();
        var kirmizi = b.kirmizi!.Transform;
        var mavi = b.mavi!.Transform;
        // Both seats are noted before the drag, since the swap moves the dragged rider and the
        // other one too.
        var (ust, alt) = (kirmizi.LocalPosition, mavi.LocalPosition);
        Surukle(s, "mavi", "kirmizi");
        Assert.Equal(alt, kirmizi.LocalPosition);
        Assert.Equal(ust, mavi.LocalPosition);
        s.Host.Click("baslatButton");
        // Half a second is in the middle of the race, so the pairing of riders and bikes is
        // checked while they move.
        s.Host.Advance(0.5f);
        // the red rider keeps pace with the bottom bike, the blue one with the top bike
        Assert.Equal(b.altMotor!.Transform.LocalPosition.X, kirmizi.LocalPosition.X, 2);
        Assert.Equal(b.ustMotor!.Transform.LocalPosition.X, mavi.LocalPosition.X, 2);
        Assert.True(b.altMotor.Transform.LocalPosition.X > b.ustMotor.Transform.LocalPosition.X);
    }

    [Fact]
    public void Level46_a_rider_let_go_away_from_the_other_goes_back_to_its_first_seat()
    {
        using var s = new KuralSahnesi(46);
        var b = s.Script<bolum46_bitisCizgisi>();
        var kirmizi = b.kirmizi!.Transform;
        var koltuk = kirmizi.LocalPosition;
        // 250 units to the right is clear of the other rider, so no swap happens and the rider
        // must return exactly to where it started.
        s.Host.DragBy("kirmizi", new Vector2(250, 0));
        s.Host.Step(2);
        Assert.Equal(koltuk, kirmizi.LocalPosition);
        Assert.False(b.degistiMi);
        Surukle(s, "kirmizi", "mavi");
        Assert.NotEqual(koltuk, kirmizi.LocalPosition);
        // after a swap the first seat is the blue rider's: going back there meets him and swaps back
        var maviKoltuk = b.mavi!.Transform.LocalPosition;
        // This release also misses the other rider, yet it ends in a swap: red returns to its
        // first seat, where blue now sits, and degistiMi turns false again.
        s.Host.DragBy("kirmizi", new Vector2(250, 60));
        s.Host.Step(3);
        Assert.Equal(koltuk, kirmizi.LocalPosition);
        Assert.NotEqual(maviKoltuk, b.mavi.Transform.LocalPosition);
        Assert.False(b.degistiMi);
    }

    [Fact]
    public void Level46_the_start_button_works_once()
    {
        using var s = new KuralSahnesi(46);
        var b = s.Script<bolum46_bitisCizgisi>();
        s.Host.Click("baslatButton");
        s.Host.Step(3);
        // Clearing the flag by hand makes a second start visible: if the button worked again,
        // baslat would be true after the next click.
        b.baslat = false;   // as if stopped
        s.Host.Click("baslatButton");
        Assert.False(b.baslat);
        Assert.True(b.birKereBasladiMi);
    }

    [Theory]
    [InlineData(1, "Başlat")]
    [InlineData(2, "Ok")]
    public void Level46_the_start_label_follows_the_language(int dil, string etiket)
    {
        using var s = new KuralSahnesi(46, dil);
        Assert.Equal(etiket, s.Host.Find("baslatButton").GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// Finds the dog with its body and script, and gives it five steps to come to rest, so that
    /// later velocities come from the buttons and not from the first drop.
    /// </summary>
    private static (GameObject kopek, Rigidbody2D rb, bolum48_kopek k) Kopek(KuralSahnesi s)
    {
        var kopek = s.Host.Find("kopek");
        s.Host.Step(5);   // settled on the ground
        return (kopek, kopek.GetComponent<Rigidbody2D>()!, kopek.GetComponent<bolum48_kopek>()!);
    }

    /// <summary>
    /// The sign of the X scale is the way the dog faces, so 100 is right and -100 is left, and the
    /// walk must go the same way.
    /// </summary>
    [Theory]
    [InlineData("sagBut", 1, 100)]
    [InlineData("solBut", -1, -100)]
    public void Level48_a_held_button_walks_the_dog_and_its_release_on_the_ground_stops_it(string but, int yon, float olcek)
    {
        using var s = new KuralSahnesi(48);
        var (kopek, rb, _) = Kopek(s);
        float x0 = kopek.Transform.LocalPosition.X;
        // The button is pressed and kept down, as the walk lasts only while it is held; a click
        // would release it at once.
        s.Host.PointerDown(s.Host.ScreenPointOf(but));
        s.Host.Advance(0.3f);
        Assert.Equal(olcek, kopek.Transform.LocalScale.X);
        Assert.Equal(yon, MathF.Sign(kopek.Transform.LocalPosition.X - x0));
        s.Host.PointerUp();
        // One step lets the release take effect before x1 is read; after that the dog must not
        // slide on.
        s.Host.Step();
        float x1 = kopek.Transform.LocalPosition.X;
        s.Host.Advance(0.3f);
        Assert.Equal(x1, kopek.Transform.LocalPosition.X, 1);
        Assert.Equal(0, rb.Velocity.X, 3);
    }

    [Theory]
    [InlineData(null, 2.5f)]        // facing right from the start
    [InlineData("solBut", -2.5f)]   // turned left first
    public void Level48_a_jump_pushes_once_up_and_the_way_the_dog_faces_and_not_again_in_the_air(string? once, float vx)
    {
        using var s = new KuralSahnesi(48);
        var (kopek, rb, k) = Kopek(s);
        if (once is not null) s.Host.Click(once);
        s.Host.Step(2);
        s.Host.Click("jumpButton");
        // The flag is checked before any step, so the click itself must use up the jump.
        Assert.False(k.ziplayabilirMi);
        s.Host.Step();
        Assert.Equal(vx, rb.Velocity.X, 1);
        Assert.True(rb.Velocity.Y > 2);
        // The upward speed after the first push is the measure: one step later it must be lower,
        // while a second push would have raised it.
        float vy = rb.Velocity.Y;
        s.Host.Click("jumpButton");   // in the air: nothing
        s.Host.Step();
        Assert.True(rb.Velocity.Y < vy);
        // Only the jump to the left is followed down to the landing, where ziplayabilirMi must be
        // true again and nothing may have been reported.
        if (vx < 0)
        {
            // back against the wall and down on the ground again
            s.Host.Advance(1.5f);
            Assert.True(k.ziplayabilirMi);
            Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
        }
    }

    [Fact]
    public void Level48_a_jump_from_the_edge_still_falls_into_the_gap()
    {
        using var s = new KuralSahnesi(48);
        var (kopek, _, _) = Kopek(s);
        // The button stays down during the loop below, which ends only once the dog is within 20
        // units of SolKenarX.
        s.Host.PointerDown(s.Host.ScreenPointOf("sagBut"));
        while (kopek.Transform.LocalPosition.X < bolum48.SolKenarX - 20) s.Host.Step();
        s.Host.PointerUp();
        s.Host.Click("jumpButton");
        s.Host.Advance(2.5f);
        // At least one wrong report is enough, as the fall may be reported more than once.
        Assert.True(s.Kontrol.Yanlis >= 1);
        Assert.Equal(0, s.Kontrol.Bitti);
    }

    [Theory]
    [InlineData(1, "Zıpla")]
    [InlineData(2, "Jump")]
    public void Level48_the_jump_label_follows_the_language(int dil, string etiket)
    {
        using var s = new KuralSahnesi(48, dil);
        Assert.Equal(etiket, s.Host.Find("jumpButton").GetComponentInChildren<Text>()!.Value);
    }

    /// <summary>
    /// The middle cases close in on the limit: let go at -265 the sentence is still a trigger, at
    /// -290 it is solid, so the change lies between them.
    /// </summary>
    [Theory]
    [InlineData(-240, true)]    // too high: the dog would fall through
    [InlineData(-265, true)]
    [InlineData(-290, false)]   // more than 115.29 below the dog's centre: solid
    [InlineData(-500, false)]
    public void Level61_the_sentence_is_solid_only_when_let_go_well_below_the_dog(float y, bool tetik)
    {
        using var s = new KuralSahnesi(61);
        // Level 61 runs on the bolum49 scripts, so a change to those classes shows up in these
        // tests.
        var b = s.Script<bolum49>();
        var kutu = b.textGO!.GetComponent<BoxCollider2D>()!;
        var p = s.Host.ScreenPointOf("bolumSorusuText");
        s.Host.PointerDown(p);
        // A short move comes first so that the drag is under way when the held state is checked.
        s.Host.MovePointer(p + new Vector2(0, 30), 2);
        Assert.True(kutu.IsTrigger);   // held: passes through everything
        var hedef = s.Ekran(new Vector2(40, y));
        s.Host.MovePointer(hedef, 8);
        s.Host.PointerUp(hedef);
        Assert.Equal(tetik, kutu.IsTrigger);
    }

    [Fact]
    public void Level61_the_dog_never_goes_right_of_458()
    {
        using var s = new KuralSahnesi(61);
        var kopek = s.Host.Find("kopek");
        s.Host.Step(5);
        // The dog is put past the limit directly, at its resting height, and a single step must
        // bring it back to exactly SagSinir.
        kopek.Transform.LocalPosition = new Vector3(600, kopek.Transform.LocalPosition.Y, 0);
        s.Host.Step();
        Assert.Equal(bolum49_kopek.SagSinir, kopek.Transform.LocalPosition.X);
    }

    /// <summary>
    /// bas and son are each finger's distance from the dog's centre, so 40 to 140 adds 100 px on
    /// both sides, 200 in all, and 10 to the size. At that rate 40 to 400 adds 720 px, or 36, which
    /// is cut off at 120.
    /// </summary>
    [Theory]
    [InlineData(40, 400, 120, false)]   // a wide spread stops at 120
    [InlineData(40, 140, 110, false)]   // 200 px more between the fingers: 10 bigger
    [InlineData(400, 40, 100, false)]   // pinching in never goes below 100
    [InlineData(40, 400, 120, true)]    // facing left: the same sizes, and it still faces left
    [InlineData(40, 140, 110, true)]
    [InlineData(400, 40, 100, true)]
    [InlineData(40, 40, 100, true)]     // two fingers that only touch
    public void Level71_the_pinch_sizes_the_dog_between_100_and_120_and_keeps_its_facing(float bas, float son, float olcek, bool sola)
    {
        using var s = new KuralSahnesi(71);
        var kopek = s.Host.Find("kopek");
        if (sola)
        {
            s.Host.Advance(0.5f);
            s.Host.Click("solBut");
            Assert.True(kopek.Transform.LocalScale.X < 0);
        }
        // up and down the dog, where the screen has room for the fingers
        s.Host.IkiParmak(s.Host.ScreenPointOf(kopek), bas, son, yon: Vector2.UnitY);
        // X carries the facing in its sign while Y holds the plain size, so a pinch that lost the
        // sign would turn the dog round.
        Assert.Equal(sola ? -olcek : olcek, kopek.Transform.LocalScale.X, 2);
        Assert.Equal(olcek, kopek.Transform.LocalScale.Y, 2);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Level71_one_or_three_fingers_do_not_resize(int parmak)
    {
        using var s = new KuralSahnesi(71);
        var kopek = s.Host.Find("kopek");
        var o = s.Host.ScreenPointOf(kopek);
        for (int i = 0; i < parmak; i++) s.Host.TouchDown(i, o + new Vector2(40 * i, 0));
        s.Host.Step();
        for (int k = 1; k <= 5; k++)
        {
            // Finger 0 stays on the dog while finger i moves away from 40 * i to 340 * i px, a
            // spread that would enlarge the dog if it were read as a pinch.
            for (int i = 0; i < parmak; i++) s.Host.TouchMove(i, o + new Vector2((40 + 60 * k) * i, 0));
            s.Host.Step();
        }
        Assert.Equal(100, kopek.Transform.LocalScale.X);
    }

    /// <summary>
    /// The stronger jump begins between 118 and 119, and it depends on the size without its sign,
    /// so a dog at -120 jumps just as hard to the left.
    /// </summary>
    [Theory]
    [InlineData(120, false, 4.125f)]
    [InlineData(120, true, -4.125f)]
    [InlineData(119, false, 4.125f)]
    [InlineData(118, false, 2.5f)]   // not quite big enough: the ordinary jump
    [InlineData(100, true, -2.5f)]
    public void Level71_a_big_dog_jumps_harder_facing_either_way_and_keeps_its_size_when_turned(float olcek, bool sola, float vx)
    {
        using var s = new KuralSahnesi(71);
        var kopek = s.Host.Find("kopek");
        var rb = kopek.GetComponent<Rigidbody2D>()!;
        // The size is set directly, without a pinch, so this test depends on the jump and turn
        // rules only.
        kopek.Transform.LocalScale = new Vector3(olcek, olcek, olcek);
        s.Host.Advance(0.5f);
        // a few steps right, clear of the wall on the left
        s.Host.PointerDown(s.Host.ScreenPointOf("sagBut"));
        s.Host.Advance(0.3f);
        s.Host.PointerUp();
        s.Host.Step(3);
        if (sola) s.Host.Click("solBut");
        Assert.Equal(sola ? -olcek : olcek, kopek.Transform.LocalScale.X);
        s.Host.Step(2);
        s.Kontrol.oyunOynanabilirMi = false;   // the jump does not ask
        s.Host.Click("jumpButton");
        s.Host.Step();
        Assert.Equal(vx, rb.Velocity.X, 1);
        // The upward push is about as strong as the sideways one; the 0.5 leaves room for what the
        // step takes off, so 4.125 needs more than 3.625 and 2.5 more than 2.
        Assert.True(rb.Velocity.Y > MathF.Abs(vx) - 0.5f);
    }

    /// <summary>
    /// Counts the stack pictures that are switched on. They must be the note's first YiginResmi
    /// children, and a stack of n notes shows n - 1 of them, as the note itself is the first.
    /// </summary>
    private static int AcikYigin(GameObject para)
    {
        int n = 0;
        for (int i = 0; i < bolum47.YiginResmi; i++) if (para.Transform.GetChild(i).GameObject.ActiveSelf) n++;
        return n;
    }

    [Fact]
    public void Level47_the_held_note_swallows_every_note_it_passes_over_in_one_drag()
    {
        using var s = new KuralSahnesi(47);
        var b = s.Script<bolum47>();
        var tutulan = s.Host.Find("para500");
        // The notes are looked up before the drag, because afterwards they can no longer be found
        // by name.
        var gidenler = new[] { "para100", "para20", "para5" }.Select(s.Host.Find).ToArray();
        // one unbroken drag from the bottom note up the left column
        var p = s.Host.ScreenPointOf("para500");
        s.Host.PointerDown(p);
        foreach (var g in gidenler) s.Host.MovePointer(s.Host.ScreenPointOf(g), 8);
        s.Host.PointerUp();
        s.Host.Step(3);
        Assert.All(gidenler, g => Assert.Null(s.Host.TryFind(g.Name)));
        // Four is the held note itself plus the three it passed over.
        Assert.Equal(4, tutulan.GetComponent<bolum47_para>()!.kacParaBirikti);
        Assert.Equal(3, AcikYigin(tutulan));
        Assert.Equal(4, b.kacParaOldu);
        // the move took the note's own rank back, so a still note does not swallow it
        Assert.Equal(7, tutulan.GetComponent<bolum47_para>()!.kacinciPara);
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
    }

    [Fact]
    public void Level47_stacks_add_up_and_the_largest_stack_is_what_counts()
    {
        using var s = new KuralSahnesi(47);
        var b = s.Script<bolum47>();
        // the held note is the one that stays
        Surukle(s, "para10", "para5");
        Assert.Null(s.Host.TryFind("para5"));
        Surukle(s, "para50", "para20");
        Surukle(s, "para50", "para100");
        // There are now stacks of two and three, and the count is the larger one, 3, not their
        // sum.
        Assert.Equal(3, b.kacParaOldu);
        // a stack of two dragged onto a stack of three: five, all in the dragged one
        Surukle(s, "para10", "para50");
        var yigin = s.Host.Find("para10");
        Assert.Null(s.Host.TryFind("para50"));
        Assert.Equal(5, yigin.GetComponent<bolum47_para>()!.kacParaBirikti);
        Assert.Equal(4, AcikYigin(yigin));
        Assert.Equal(5, b.kacParaOldu);
        // This makes a separate stack of two, which leaves the largest at 5; dragging it onto the
        // five then gives 7.
        Surukle(s, "para200", "para500");
        Assert.Equal(5, b.kacParaOldu);
        Surukle(s, "para200", "para10");
        Assert.Equal(7, b.kacParaOldu);
        Assert.Equal(bolum47.YiginResmi, AcikYigin(s.Host.Find("para200")));
        // Collecting all seven notes reports nothing by itself; the level is solved only by the
        // tap on the full stack.
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
        s.Host.Click("para200");
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.Equal(0, s.Kontrol.Yanlis);
    }

    /// <summary>
    /// Each axis is measured on its own: 1.5 and -1.5 are about 2.12 apart in a straight line but
    /// still a tap. A tap on a single note counts as wrong, so yanlis shows whether the release was
    /// taken as one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]       // a plain tap
    [InlineData(1.5f, -1.5f, 1)] // a small wobble is still a tap
    [InlineData(2.6f, 0, 0)]    // past 2 units on either axis it is a move
    [InlineData(0, -3, 0)]
    [InlineData(60, 0, 0)]
    public void Level47_a_release_near_the_press_is_a_tap(float dx, float dy, int yanlis)
    {
        using var s = new KuralSahnesi(47);
        var para = s.Host.Find("para200");
        var yer = para.Transform.LocalPosition;
        var p = s.Host.ScreenPointOf(para);
        s.Host.PointerDown(p);
        // move the note by a measured canvas distance, back and forth through a far point
        s.Host.MovePointer(p + new Vector2(90, 90), 3);
        // The note was pressed at its centre, so sending the pointer to its old position plus dx
        // and dy leaves the note moved by just that much.
        var hedef = s.Ekran(new Vector2(yer.X + dx, yer.Y + dy));
        s.Host.MovePointer(hedef, 3);
        s.Host.PointerUp(hedef);
        Assert.Equal(yanlis, s.Kontrol.Yanlis);
        Assert.Equal(0, s.Kontrol.Bitti);
    }

    /// <summary>
    /// Both kinds of input are tried with the play flag off: a drag that would join two notes and a
    /// tap that would otherwise be answered.
    /// </summary>
    [Fact]
    public void Level47_nothing_moves_or_answers_while_play_is_blocked()
    {
        using var s = new KuralSahnesi(47);
        s.Kontrol.oyunOynanabilirMi = false;
        var para = s.Host.Find("para10").Transform;
        var yer = para.LocalPosition;
        Surukle(s, "para10", "para5");
        s.Host.Click("para5");
        Assert.Equal(yer, para.LocalPosition);
        Assert.NotNull(s.Host.TryFind("para5"));
        // The count is still 0, as no notes were joined.
        Assert.Equal(0, s.Script<bolum47>().kacParaOldu);
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
    }
}
