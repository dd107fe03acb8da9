using System.Globalization;
using Kurnaz.Desktop.Gestures;
using Kurnaz.Desktop.Render;
using Kurnaz.Desktop.View;
using Kurnaz.Game;

namespace Kurnaz.Desktop.Tests;

/// <summary>The game on a headless host, deciding each tick whether the window would draw.</summary>
public sealed class PacedGame : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly oyunKontrol Kontrol;
    public readonly FramePacer Pacer = new(60);
    /// <summary>The window's own frame renderer, digesting only (no graphics device here).</summary>
    public readonly FrameRenderer Frame = new(null, Fonts(), Tema.Renkler, Tema.HostAlani);
    public readonly GestureMapper Gestures = new();
    public ViewTransform View = new(540, 960);
    public bool Turkish = true;
    /// <summary>Where the pointer is drawn, window pixels (off the "?" control unless a test moves it).</summary>
    public Vector2 Pointer = new(-100, -100);
    public float Clock;
    /// <summary>Keeps the window's clock (the caret's blink) where it is.</summary>
    public bool ClockStopped;

    private static TextDrawer Fonts() =>
        new(Path.Combine(AssetFolder.Find(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("assets"), "fonts"));

    /// <summary>The digest the window would decide on now.</summary>
    public ulong Look() => Frame.Digest(Host.Engine, View, Gestures, Turkish, Pointer, Clock);

    public PacedGame(int level, int dil = 1, string? screen = null, PrefsStore? store = null)
    {
        var prefs = store ?? PrefsStore.InMemory();
        prefs.SetInt("sonKalinanBolum", level);
        prefs.SetInt("secilenDil", dil);
        Host = new HeadlessHost(prefs, CultureInfo.GetCultureInfo("en-US"), sprites: SpriteCatalog.Load(Kurnaz.Game.Tests.OyunTest.ManifestBul()));
        Host.Engine.MakeCurrent();
        Kontrol = GameEntry.Build(new GameStartOptions { Screen = screen }, null);
    }

    /// <summary>Runs ticks; gives how many of them drew a frame.</summary>
    public int Ticks(int n, Action? before = null)
    {
        int drawn = 0;
        for (int i = 0; i < n; i++)
        {
            // the ad network answers on a thread of its own: wait for its answers, so the frame they land in
            // does not depend on how busy the machine is
            Ads()?.WaitForCallbacks(TimeSpan.FromSeconds(5));
            before?.Invoke();
            Host.Step();
            if (!ClockStopped) Clock += Host.FrameTime;
            if (Pacer.ShouldDraw(Look())) drawn++;
        }
        return drawn;
    }

    private Kurnaz.Ads.SimulatedAdNetwork? ads;

    private Kurnaz.Ads.SimulatedAdNetwork? Ads()
    {
        if (ads is not null) return ads;
        var found = new List<googleMediAds>();
        foreach (var r in Host.Engine.Roots) r.GetComponentsInChildren(found);
        return ads = found.FirstOrDefault()?.reklamAgi as Kurnaz.Ads.SimulatedAdNetwork;
    }

    /// <summary>Whatever a test keeps with the game, and what to do once it is closed.</summary>
    public object? Tag;
    public event Action? Disposed;

    public void Dispose()
    {
        Host.Dispose();
        Disposed?.Invoke();
    }
}

// the game keeps its controller and ad manager in statics: one game at a time
[Collection("game")]
public class FramePacingTests
{
    [Fact]
    public void A_static_screen_draws_nothing_once_settled_and_draws_again_when_touched()
    {
        using var g = new PacedGame(1);
        g.Ticks(240); // the level's entrance and the banner's loading are over
        Assert.Equal(0, g.Ticks(180));

        // pressing a toolbar button changes its look: drawn, then quiet again once released
        var hint = g.Host.ScreenPointOf(g.Kontrol.ekrandakiButtonlar[2]);
        g.Host.Feed.FeedPointer = hint;
        g.Host.Feed.FeedButton = true;
        Assert.True(g.Ticks(2) >= 1);
        g.Host.Feed.FeedButton = false;
        g.Ticks(240);
        Assert.Equal(0, g.Ticks(120));
    }

    [Fact]
    public void A_focused_text_box_draws_only_when_its_caret_blinks()
    {
        // level 10 takes a typed answer: focus its box, then wait
        using var g = new PacedGame(10);
        g.Ticks(240);
        var fields = new List<InputField>();
        foreach (var r in g.Host.Engine.Roots) r.GetComponentsInChildren(fields);
        var field = fields.First(f => f.IsActiveAndEnabled);
        g.Host.Click(field.GameObject);
        g.Ticks(30);
        // five blinks of 1.06 s: the caret shows and hides once each, nothing else is drawn
        Assert.InRange(g.Ticks(318), 9, 11);
    }

    [Fact]
    public void The_loop_waits_out_the_refresh_period_and_never_makes_up_lost_time()
    {
        var p = new FramePacer(60);
        Assert.Equal(0, p.WaitBeforeTick(0));
        p.TickStarted(10.000);
        Assert.InRange(p.WaitBeforeTick(10.001), 0.014, 0.0167);
        // a slow frame: the next tick starts at once, with no burst of ticks after it
        Assert.Equal(0, p.WaitBeforeTick(10.100));
        p.TickStarted(10.100);
        Assert.True(p.WaitBeforeTick(10.101) > 0.014);
        Assert.Equal(1 / 60.0, new FramePacer(0).IntervalSeconds, 6);
        Assert.Equal(1 / 144.0, new FramePacer(144).IntervalSeconds, 6);
    }

    [Theory]
    [InlineData(60, 0.0, 0.004)]
    [InlineData(60, 0.0012, 0.004)]
    [InlineData(60, 0.0003, 0.012)]
    [InlineData(0, 0.0008, 0.002)]
    [InlineData(144, 0.0004, 0.003)]
    public void A_moving_level_ticks_at_the_displays_rate_and_no_more(int rate, double oversleep, double work)
    {
        // ten seconds of the loop on a simulated clock: each sleep wakes a little late, each tick works a while
        var p = new FramePacer(rate);
        var jitter = new Random(5);
        double now = 100;
        int ticks = 0;
        while (now < 110)
        {
            double wait = p.WaitBeforeTick(now);
            if (wait > 0) now += wait + oversleep * jitter.NextDouble();
            p.TickStarted(now);
            ticks++;
            now += work * (0.5 + jitter.NextDouble());
        }
        int expected = 10 * (rate > 0 ? rate : FramePacer.DefaultRate);
        Assert.InRange(ticks, expected - 2, expected + 2);
    }

    /// <summary>Ticks in a row that draw a screen that keeps one look.</summary>
    private static int DrawnInARow(FramePacer p, ulong look)
    {
        int n = 0;
        while (n < 100 && p.ShouldDraw(look)) n++;
        return n;
    }

    [Fact]
    public void A_lost_window_content_is_drawn_again_for_a_few_ticks_though_nothing_changed()
    {
        var p = new FramePacer(60);
        // the first frames of all, and those after a loss, are drawn whatever they look like: a driver may size
        // the window's surface only at a present, so one frame could be drawn at the old size
        Assert.InRange(DrawnInARow(p, 7), 2, 30);
        Assert.False(p.ShouldDraw(7));
        p.Invalidate();
        Assert.InRange(DrawnInARow(p, 7), 2, 30);
        Assert.True(p.ShouldDraw(8));
        Assert.False(p.ShouldDraw(8));
    }

    private static byte[] WindowEvent(byte id)
    {
        var e = new byte[Sdl.EventSize];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(e, 0x200);
        e[12] = id;
        return e;
    }

    [Theory]
    [InlineData(1, true)]   // shown
    [InlineData(3, true)]   // uncovered
    [InlineData(5, true)]   // resized by the user or the window manager
    [InlineData(6, true)]   // any change of size (full screen and back too)
    [InlineData(8, true)]   // maximised
    [InlineData(9, true)]   // restored from minimised
    [InlineData(12, true)]  // the focus came back
    [InlineData(18, true)]  // moved to another display
    [InlineData(4, false)]  // moved on the same display: the system moves its pixels
    [InlineData(10, false)] // the pointer came in
    [InlineData(13, false)] // the focus went: the screen is as it was
    public void Window_events_after_which_the_contents_may_be_gone_ask_for_a_new_frame(byte id, bool redraw) =>
        Assert.Equal(redraw, Sdl.Decode(WindowEvent(id)).Kind == Sdl.EventKind.Exposed);

    [Fact]
    public void A_level_that_moves_every_frame_is_drawn_every_tick()
    {
        // level 4: three scooters ride up and down the park for as long as it is up
        using var g = new PacedGame(4);
        g.Ticks(300);
        Assert.Equal(120, g.Ticks(120));
    }
}
