namespace Kurnaz.Game.Tests.Levels;

/// <summary>Rules of levels 46–48, 61 and 71 against a controller that only counts reports.</summary>
public class Bolum46_71KuralTests
{
    private static void Surukle(KuralSahnesi s, string ad, string hedef)
    {
        s.Host.Drag(s.Host.ScreenPointOf(ad), s.Host.ScreenPointOf(hedef), 12);
        s.Host.Step(3);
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
        var p = s.Host.ScreenPointOf(para);
        s.Host.PointerDown(p);
        // move the note by a measured canvas distance, back and forth through a far point
        s.Host.MovePointer(p + new Vector2(90, 90), 3);
        var hedef = s.Ekran(new Vector2(260 + dx, -140 + dy));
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
