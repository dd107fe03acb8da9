namespace Kurnaz.Desktop.Tests;

/// <summary>The window comes back where and as large as it was, and a bad memory of it means the defaults.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kurnaz-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    private static readonly (int, int, int, int)[] OneDisplay = { (0, 0, 1920, 1080) };
    private static readonly (int, int, int, int)[] TwoDisplays = { (0, 0, 1920, 1080), (-1280, 200, 1280, 1024) };

    [Theory]
    [InlineData(720, 1280, 100, 50, false)]
    [InlineData(1080, 1920, -900, 300, true)]
    [InlineData(640, 480, null, null, false)]
    public void The_file_round_trips(int w, int h, int? x, int? y, bool full)
    {
        var p = new WindowPlacement(w, h, x, y, full);
        p.Save(dir);
        Assert.Equal(p, WindowPlacement.Load(dir));
        Assert.False(File.Exists(Path.Combine(dir, WindowPlacement.FileName + ".tmp")));
    }

    [Fact]
    public void It_is_a_file_of_its_own_beside_the_game_settings()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"x\":1}");
        new WindowPlacement(800, 600, 10, 10, false).Save(dir);
        Assert.Equal("{\"x\":1}", File.ReadAllText(Path.Combine(dir, "settings.json")));
        Assert.True(File.Exists(Path.Combine(dir, "window.json")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"width\":720,\"height\":12")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("{}")]
    [InlineData("{\"width\":10,\"height\":1280,\"x\":0,\"y\":0,\"fullScreen\":false}")]
    [InlineData("{\"width\":720,\"height\":99999,\"x\":0,\"y\":0,\"fullScreen\":false}")]
    [InlineData("{\"width\":720,\"height\":1280,\"x\":5,\"fullScreen\":false}")]
    [InlineData("{\"width\":\"wide\",\"height\":1280}")]
    [InlineData("{\"width\":720,\"height\":1280,\"x\":1e40,\"y\":0}")]
    public void A_damaged_file_means_the_defaults(string text)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, WindowPlacement.FileName), text);
        var logged = new List<string>();
        Assert.Null(WindowPlacement.Load(dir, logged.Add));
        Assert.Single(logged);
    }

    [Fact]
    public void No_file_means_the_defaults_quietly()
    {
        var logged = new List<string>();
        Assert.Null(WindowPlacement.Load(dir, logged.Add));
        Assert.Empty(logged);
    }

    public static TheoryData<string, int, int, bool> Places => new()
    {
        // displays, window top-left, whether it keeps that place
        { "one", 100, 100, true },
        { "one", 1800, 1000, true },   // mostly off to the right, but its corner still shows
        { "one", 1880, 100, false },   // only a sliver left on the display: centred
        { "one", 5000, 100, false },   // a display that is gone
        { "one", 100, -400, false },   // title bar above the top of the display
        { "two", -1000, 300, true },   // on the second display, left of the first
        { "two", -1000, 50, false },   // above the second display and left of the first
        { "one", 2147483547, 2147483637, false }, // at the integer limit: adding the size must not wrap round onto the display
        { "one", int.MinValue, int.MinValue, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_place_no_longer_on_any_display_becomes_centred(string displays, int x, int y, bool kept)
    {
        var p = new WindowPlacement(720, 900, x, y, false).FitTo(displays == "one" ? OneDisplay : TwoDisplays);
        Assert.Equal(kept ? (x, y) : (null, null), (p.X, p.Y));
        Assert.Equal((720, 900), (p.Width, p.Height));
    }

    [Fact]
    public void A_window_larger_than_every_display_shrinks_to_fit()
    {
        var p = new WindowPlacement(4000, 3000, 0, 0, true).FitTo(OneDisplay);
        Assert.Equal(new WindowPlacement(1920, 1080, 0, 0, true), p);
        Assert.Equal(new WindowPlacement(800, 600, null, null, false), new WindowPlacement(800, 600, 7, 7, false).FitTo(Array.Empty<(int, int, int, int)>()));
    }

    /// <summary>How a window manager answers the n-th request to place the window at a point: where the window's corner lands.</summary>
    public enum Manager { FrameThereThenAllowedFor, FrameThereAlways, WindowThere }

    private static (int X, int Y) Lands(Manager m, int request, (int X, int Y) at) => m switch
    {
        // the frame goes to the first place asked for; once framed, the window library allows for the frame (openbox)
        Manager.FrameThereThenAllowedFor => request == 0 ? (at.X + 1, at.Y + 20) : at,
        Manager.FrameThereAlways => (at.X + 1, at.Y + 20),
        _ => at,
    };

    [Theory]
    [InlineData(Manager.FrameThereThenAllowedFor)]
    [InlineData(Manager.FrameThereAlways)]
    [InlineData(Manager.WindowThere)]
    public void A_window_reopens_exactly_where_it_was_left_from_the_first_restart_on(Manager manager)
    {
        // the first run: placed by the system, left where it stood
        var left = (X: 395, Y: 120);
        var saved = new PlacementDrift().ToAsk(left.X, left.Y);
        for (int run = 0; run < 3; run++)
        {
            var drift = new PlacementDrift();
            drift.Asked(saved.X, saved.Y);
            int requests = 0;
            var at = Lands(manager, requests++, saved);
            // the game reads the place every frame; the manager's answer to a request comes a few frames later
            (int X, int Y)? pending = null;
            int due = 0;
            for (int frame = 0; frame < 300; frame++)
            {
                if (pending is { } p && frame >= due) { at = Lands(manager, requests++, p); pending = null; }
                var seen = frame < 3 ? saved : at;
                if (drift.Seen(seen.X, seen.Y, frame / 60.0) is { } again) { pending = again; due = frame + 4; }
            }
            Assert.Equal(left, at);
            saved = drift.ToAsk(at.X, at.Y);
        }
        Assert.Equal(left, saved);
    }

    [Fact]
    public void A_window_moved_by_the_player_is_remembered_where_it_was_moved()
    {
        var drift = new PlacementDrift();
        drift.Asked(395, 120);
        // a manager that always puts its frame at the place asked for: asked twice, it still lands lower
        drift.Seen(396, 140, now: 0.1);
        drift.Seen(396, 140, now: 0.5);
        drift.Seen(396, 140, now: 1);
        // long after the start, the player drags the window
        drift.Seen(100, 60, now: 30);
        Assert.Equal((99, 40), drift.ToAsk(100, 60));
        // a window that was never placed (centred by the system) keeps its place as read
        Assert.Equal((100, 60), new PlacementDrift().ToAsk(100, 60));
    }
}
