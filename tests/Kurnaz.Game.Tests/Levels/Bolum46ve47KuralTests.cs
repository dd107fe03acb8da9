namespace Kurnaz.Game.Tests.Levels;

/// <summary>Rules of levels 46 (the riders' swap) and 47 (the stacked notes) against a controller that only counts reports.</summary>
public class Bolum46ve47KuralTests
{
    private static void Surukle(KuralSahnesi s, string ad, string hedef)
    {
        s.SurukleUstune(ad, hedef);
        s.Host.Step(3);
    }

    private static void Yaris(KuralSahnesi s)
    {
        s.Host.Click("baslatButton");
        s.Host.Advance(2.5f);
    }

    [Theory]
    [InlineData(0, 0, 1)]   // no swap: wrong
    [InlineData(1, 1, 0)]   // one swap: solved
    [InlineData(2, 0, 1)]   // swapped back: wrong
    [InlineData(3, 1, 0)]
    public void Level46_the_race_ends_by_the_number_of_swaps(int takas, int bitti, int yanlisMi)
    {
        using var s = new KuralSahnesi(46);
        var b = s.Script<bolum46_bitisCizgisi>();
        for (int i = 0; i < takas; i++) Surukle(s, i % 2 == 0 ? "kirmizi" : "mavi", i % 2 == 0 ? "mavi" : "kirmizi");
        Assert.Equal(takas % 2 == 1, b.degistiMi);
        Yaris(s);
        Assert.False(b.baslat);
        Assert.Equal(bitti, s.Kontrol.Bitti);
        Assert.Equal(yanlisMi, Math.Min(1, s.Kontrol.Yanlis));
        Assert.True(b.altMotor!.Transform.LocalPosition.X > bolum46_bitisCizgisi.Bitis);
        // stopped at the finish: nothing moves any more
        var yer = b.altMotor.Transform.LocalPosition;
        s.Host.Step(5);
        Assert.Equal(yer, b.altMotor.Transform.LocalPosition);
        Assert.Equal(bitti == 1 ? 33 : 1299, b.sayac);
    }

    [Fact]
    public void Level46_the_swap_puts_each_rider_on_the_other_seat_and_the_riders_ride_their_bikes()
    {
        using var s = new KuralSahnesi(46);
        var b = s.Script<bolum46_bitisCizgisi>();
        var kirmizi = b.kirmizi!.Transform;
        var mavi = b.mavi!.Transform;
        var (ust, alt) = (kirmizi.LocalPosition, mavi.LocalPosition);
        Surukle(s, "mavi", "kirmizi");
        Assert.Equal(alt, kirmizi.LocalPosition);
        Assert.Equal(ust, mavi.LocalPosition);
        s.Host.Click("baslatButton");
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
        s.Host.DragBy("kirmizi", new Vector2(250, 0));
        s.Host.Step(2);
        Assert.Equal(koltuk, kirmizi.LocalPosition);
        Assert.False(b.degistiMi);
        Surukle(s, "kirmizi", "mavi");
        Assert.NotEqual(koltuk, kirmizi.LocalPosition);
        // after a swap the first seat is the blue rider's: going back there meets him and swaps back
        var maviKoltuk = b.mavi!.Transform.LocalPosition;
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
        var gidenler = new[] { "para100", "para20", "para5" }.Select(s.Host.Find).ToArray();
        // one unbroken drag from the bottom note up the left column
        var p = s.Host.ScreenPointOf("para500");
        s.Host.PointerDown(p);
        foreach (var g in gidenler) s.Host.MovePointer(s.Host.ScreenPointOf(g), 8);
        s.Host.PointerUp();
        s.Host.Step(3);
        Assert.All(gidenler, g => Assert.Null(s.Host.TryFind(g.Name)));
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
        Assert.Equal(3, b.kacParaOldu);
        // a stack of two dragged onto a stack of three: five, all in the dragged one
        Surukle(s, "para10", "para50");
        var yigin = s.Host.Find("para10");
        Assert.Null(s.Host.TryFind("para50"));
        Assert.Equal(5, yigin.GetComponent<bolum47_para>()!.kacParaBirikti);
        Assert.Equal(4, AcikYigin(yigin));
        Assert.Equal(5, b.kacParaOldu);
        Surukle(s, "para200", "para500");
        Assert.Equal(5, b.kacParaOldu);
        Surukle(s, "para200", "para10");
        Assert.Equal(7, b.kacParaOldu);
        Assert.Equal(bolum47.YiginResmi, AcikYigin(s.Host.Find("para200")));
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
        s.Host.Click("para200");
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.Equal(0, s.Kontrol.Yanlis);
    }

    [Fact]
    public void Level47_a_press_on_the_lowest_note_of_a_stack_takes_the_stack()
    {
        using var s = new KuralSahnesi(47);
        foreach (var diger in new[] { "para10", "para20", "para50", "para100", "para200", "para500" }) Surukle(s, "para5", diger);
        var yigin = s.Host.Find("para5");
        Assert.Equal(7, s.Script<bolum47>().kacParaOldu);
        // a point on the bottom-right of the last note shown, past the top note's own picture and contact box
        var sonResim = yigin.Transform.GetChild(bolum47.YiginResmi - 1);
        Assert.True(sonResim.GameObject.ActiveSelf);
        Vector2 Nokta() => (sonResim.LocalPosition + yigin.Transform.LocalPosition).XY() + new Vector2(90, -90);
        var yer = yigin.Transform.LocalPosition;
        var yerel = Nokta() - yer.XY();
        Assert.False(yigin.RectTransform!.Rect.Contains(yerel));
        Assert.False(yigin.GetComponent<BoxCollider2D>()!.ContainsWorldPoint(yigin.Transform.TransformPoint(new Vector3(yerel, 0)).XY()));
        // dragged from there, the whole stack comes along
        s.Host.Drag(s.Ekran(Nokta()), s.Ekran(Nokta() + new Vector2(0, 150)), Oyuncu.SuruklemeKaresi);
        s.Host.Step(3);
        Assert.Equal(yer.Y + 150, yigin.Transform.LocalPosition.Y, 1f);
        Assert.Equal(yer.X, yigin.Transform.LocalPosition.X, 1f);
        // and a tap there takes it all
        s.Host.Tap(s.Ekran(Nokta()));
        Assert.Equal(1, s.Kontrol.Bitti);
        Assert.Equal(0, s.Kontrol.Yanlis);
    }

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
        var hedef = s.Ekran(new Vector2(yer.X + dx, yer.Y + dy));
        s.Host.MovePointer(hedef, 3);
        s.Host.PointerUp(hedef);
        Assert.Equal(yanlis, s.Kontrol.Yanlis);
        Assert.Equal(0, s.Kontrol.Bitti);
    }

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
        Assert.Equal(0, s.Script<bolum47>().kacParaOldu);
        Assert.Equal(0, s.Kontrol.Bitti + s.Kontrol.Yanlis);
    }
}
