using System.Globalization;
using Kurnaz.Game;
using Kurnaz.Game.Tests;
using Kurnaz.Game.Tests.Levels;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// Every level solved in the real window, through the window's own input: each level's recorded solution
/// (the table the headless walkthroughs play) is first played headless while what the player's hands fed is
/// written down frame by frame, then played again in the window with the mouse (through the display server) and
/// the keyboard (pushed into the window library's queue). What a desktop cannot do directly goes through the
/// controls the README lists: two fingers at once by marking places and holding T, fingers left down by right
/// clicks (C lifts them), a pinch by the wheel, a shake by S, a turn by the arrow keys.
/// </summary>
public sealed partial class RealWindowTests
{
    [RealWindowTheory]
    [InlineData("en")]
    [InlineData("tr")]
    public void A_drag_quicker_than_a_frame_moves_level_5s_river_from_where_the_button_went_down(string language) =>
        InOwnProcess("quick-drag-" + language);

    /// <summary>
    /// Both languages, every level, in stretches played side by side, each on a display of its own (the mouse is
    /// the display's): within a stretch one game plays its levels in a row through "Next", and a level that is not
    /// solved ends that game, the next one starting after it.
    /// </summary>
    [RealWindowFact]
    public void Every_levels_solution_played_with_mouse_and_keyboard_in_the_window_reaches_its_celebration()
    {
        int end = SablonKatalogu.SonBolum;
        // the long countdown of level 69 and the crossword sit in the last two stretches
        (int first, int last)[] stretches = [(1, 30), (31, 60), (61, end)];
        var work = (from language in new[] { "en", "tr" } from s in stretches select (language, s.first, s.last)).ToList();
        var results = work.AsParallel().WithDegreeOfParallelism(work.Count).Select(x => PlayStretch(x.language, x.first, x.last)).ToList();
        var failed = results.SelectMany(r => r.failed).ToList();
        Assert.True(failed.Count == 0, $"{failed.Count} levels not solved in the window:\n" + string.Join("\n", failed));
        Assert.Equal(2 * end, results.Sum(r => r.solved));
    }

    private static (int solved, List<string> failed) PlayStretch(string language, int from, int to)
    {
        using var display = PrivateDisplay.Start();
        var failed = new List<string>();
        int solved = 0, first = from;
        while (first <= to)
        {
            var output = InOwnProcess($"solve-{language}-{first}-{to}", new() { ["DISPLAY"] = display.Name }, TimeSpan.FromMinutes(6));
            int last = first - 1;
            foreach (var line in output.Split('\n'))
            {
                if (line.StartsWith("SOLVED ", StringComparison.Ordinal))
                {
                    last = int.Parse(line[7..].Trim(), CultureInfo.InvariantCulture);
                    solved++;
                }
                else if (line.StartsWith("FAILED ", StringComparison.Ordinal))
                {
                    failed.Add($"{language}: level {line[7..].Trim()}");
                    last = int.Parse(line[7..].Split(':')[0], CultureInfo.InvariantCulture);
                }
            }
            Assert.True(last >= first, $"the game from level {first} on ({language}) solved nothing and named no failure:\n{output}");
            first = last + 1;
        }
        return (solved, failed);
    }
}

/// <summary>An X display of its own (Xvfb), for a game whose mouse no other game may move.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private static int next = 300 + Environment.ProcessId % 200;
    private readonly System.Diagnostics.Process server;
    public string Name { get; }

    private PrivateDisplay(System.Diagnostics.Process server, string name) { this.server = server; Name = name; }

    public static PrivateDisplay Start()
    {
        int number;
        do number = Interlocked.Increment(ref next); while (File.Exists("/tmp/.X11-unix/X" + number));
        string name = ":" + number.ToString(CultureInfo.InvariantCulture);
        var psi = new System.Diagnostics.ProcessStartInfo("Xvfb", $"{name} -screen 0 1280x2000x24 -nolisten tcp")
            { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        System.Diagnostics.Process server;
        try { server = System.Diagnostics.Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception) { throw new InvalidOperationException("this test needs Xvfb (apt-get install xvfb)"); }
        for (int i = 0; i < 100 && !File.Exists("/tmp/.X11-unix/X" + number); i++) Thread.Sleep(50);
        Assert.True(File.Exists("/tmp/.X11-unix/X" + number), $"Xvfb did not start on {name}");
        return new PrivateDisplay(server, name);
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}

/// <summary>What the player's hands fed the game in one frame of a headless play.</summary>
public sealed record FeedFrame(double Time, Vector2 Pointer, bool Button, (int id, Vector2 pos)[] Fingers, Vector3 Acceleration,
    DeviceOrientation Orientation, string Typed);

/// <summary>Writes down, each frame, what the host fed (after the input snapshot, before the level's own updates).</summary>
public sealed class FeedRecorder : Component
{
    public readonly List<FeedFrame> Frames = new();

    protected override void Update()
    {
        var e = Engine.Current;
        var f = e.Input;
        Frames.Add(new FeedFrame(e.Time.Realtime, f.FeedPointer, f.FeedButton, f.FeedFingers.ToArray(), Input.Acceleration, Input.Orientation,
            Input.TypedText));
    }
}

/// <summary>A device whose clock reads what the recorded play's clock read (the player reads the clock on one level).</summary>
internal sealed class ClockAt(IDevice inner, DateTime now) : IDevice
{
    public bool KeepScreenOn { get => inner.KeepScreenOn; set => inner.KeepScreenOn = value; }
    public CultureInfo SystemCulture => inner.SystemCulture;
    public void Vibrate() => inner.Vibrate();
    public DateTime LocalNow => now;
    public void OpenUrl(string url) => inner.OpenUrl(url);
}

public static partial class RealWindowScripts
{
    private static bool RunSolutionScript(string name, string dataDir)
    {
        if (name.StartsWith("quick-drag-", StringComparison.Ordinal))
        {
            Play(dataDir, 5, QuickDrag, language: name["quick-drag-".Length..]);
            return true;
        }
        if (!name.StartsWith("solve-", StringComparison.Ordinal)) return false;
        var parts = name.Split('-');
        string language = parts[1];
        int first = int.Parse(parts[2], CultureInfo.InvariantCulture), last = int.Parse(parts[3], CultureInfo.InvariantCulture);
        int dil = language == "tr" ? 1 : 2;
        // the headless plays first: the game keeps its controller in static instances, so one game at a time
        var plays = new Dictionary<int, (List<FeedFrame> frames, DateTime clock)>();
        for (int n = first; n <= last; n++) plays[n] = RecordSolution(n, dil);
        Play(dataDir, first, w => SolveInARow(w, first, last, plays), maxFrames: 200_000, language: language);
        return true;
    }

    /// <summary>Plays a level's solution headless and gives what was fed each frame, and the clock the device showed.</summary>
    private static (List<FeedFrame>, DateTime) RecordSolution(int level, int dil)
    {
        var c = Cozumler.Coz(level, dil);
        using var o = c.Ac();
        o.Host.StepUntil(() => !o.Kontrol.girisKalkani!.ActiveSelf, 3, "presses reaching the level");
        var recorder = new GameObject("feedRecorder").AddComponent<FeedRecorder>();
        c.Oyna(o);
        o.BekleKutlama();
        return (recorder.Frames, o.Host.Device.LocalNow);
    }

    /// <summary>Level 5's river pressed, dragged past where it lets the dog cross and let go, all between two frames.</summary>
    private static IEnumerable<bool> QuickDrag(KurnazWindow w)
    {
        foreach (var s in UntilPlayable(w, 5)) yield return s;
        var (window, _) = XWindows();
        XDoTool("windowfocus", "--sync", window);
        foreach (var s in Wait(10)) yield return s;
        var from = w.View.ToWindow(ScreenPoint(w, Find("nehir")));
        var to = w.View.ToWindow(ScreenPoint(w, Find("nehir")) - new Vector2(460, 0));
        static string I(float v) => ((int)v).ToString(CultureInfo.InvariantCulture);
        XDoTool("mousemove", "--window", window, I(from.X), I(from.Y), "mousedown", "1",
            "mousemove", "--window", window, I(to.X), I(to.Y), "mouseup", "1");
        foreach (var s in UntilCelebration(240)) yield return s;
    }

    /// <summary>
    /// Waits until level <paramref name="level"/> is up and takes presses; an advertisement that comes first is
    /// closed with a click as soon as it shows its close button.
    /// </summary>
    private static IEnumerable<bool> UntilPlayable(KurnazWindow w, int level)
    {
        for (int i = 0; i < 1200; i++)
        {
            var k = oyunKontrol.instance;
            if (k is { girisKalkani.ActiveSelf: false } && LevelUp() == level && !Celebrating() && w.Engine.Find("AdInterstitial") is null) yield break;
            if (w.Engine.Find("AdClose") is { } close)
                foreach (var s in Click(w, ScreenPoint(w, close))) yield return s;
            yield return true;
        }
        throw new TimeoutException($"level {level} never took presses ({Situation()})");
    }

    private static IEnumerable<bool> SolveInARow(KurnazWindow w, int first, int last, Dictionary<int, (List<FeedFrame> frames, DateTime clock)> plays)
    {
        current = w;
        // the keyboard's focus, once the window is on the screen (there may be no window manager to give it)
        while (w.FramesDrawn == 0) yield return true;
        foreach (var s in Wait(10)) yield return s;
        WindowPixels.Focus(w.WindowHandle, true);
        var device = w.Engine.Device;
        for (int n = first; n <= last; n++)
        {
            var waiting = UntilPlayable(w, n).GetEnumerator();
            while (true)
            {
                bool more;
                try { more = waiting.MoveNext(); }
                catch (TimeoutException ex) { Console.WriteLine($"FAILED {n}: {ex.Message}"); yield break; }
                if (!more) break;
                yield return true;
            }
            w.Engine.Device = new ClockAt(device, plays[n].clock);
            var started = w.Engine.Time.Realtime;
            string? failure = null;
            var steps = Replay(w, plays[n].frames).GetEnumerator();
            while (true)
            {
                bool more;
                try { more = steps.MoveNext(); }
                catch (Exception ex) { failure = ex.Message; break; }
                if (!more) break;
                yield return true;
            }
            // the celebration, as the headless play reached it
            for (int i = 0; failure is null && !Celebrating(); i++)
            {
                if (i > 600) failure = "no celebration within 10 s of the last input (" + Situation() + ")";
                else yield return true;
            }
            if (failure is not null)
            {
                Console.WriteLine($"FAILED {n}: {failure}");
                yield break;
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"SOLVED {n}"));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"level {n}: {w.Engine.Time.Realtime - started:0.0} s"));
            if (n == last) yield break;
            // "Next", pressed again if the card was still coming in; an advertisement over the card is closed first,
            // as soon as it lets the player
            for (int i = 0; i < 40 && LevelUp() == n; i++)
            {
                foreach (var s in Wait(20)) yield return s;
                if (w.Engine.Find("AdInterstitial") is not null)
                {
                    if (w.Engine.Find("AdClose") is { } close) foreach (var s in Click(w, ScreenPoint(w, close))) yield return s;
                }
                else if (Celebrating()) foreach (var s in Click(w, ScreenPoint(w, oyunKontrol.instance!.bolumBittiEkraniDevamButton!))) yield return s;
            }
        }
    }

    private static KurnazWindow? current;

    /// <summary>The number of the level whose object is up.</summary>
    private static int? LevelUp() => oyunKontrol.instance?.sonBolumGo?.GetComponent<bolumTemel>()?.bolumNo;

    private static bool Celebrating()
    {
        var k = oyunKontrol.instance!;
        return k.bolumSonuKutlamaEkrani!.ActiveInHierarchy && k.bolumBittiEkraniDevamButton!.ActiveInHierarchy;
    }

    private static string Situation()
    {
        var k = oyunKontrol.instance!;
        var w = current!;
        var shown = WindowPixels.Read(w.WindowHandle, out int sw, out int sh, out _);
        return $"level {LevelUp()} up, wrong-answer mark {(k.wrongMark!.ActiveInHierarchy ? "shown" : "not shown")}, the window: {Keep(shown, sw, sh, "level" + k.oynanmaktaOlanBolum)}";
    }

    /// <summary>A left click at a logical point: the pointer moves there, then the button goes down and up.</summary>
    private static IEnumerable<bool> Click(KurnazWindow w, Vector2 logical, uint button = XPointer.Left)
    {
        XPointer.MoveTo(w.WindowHandle, w.View.ToWindow(logical));
        yield return true;
        XPointer.Button(button, true);
        yield return true;
        XPointer.Button(button, false);
        yield return true;
    }

    private static readonly Vector3 AtRest = new(0, -1, 0);

    /// <summary>The keys that turn the phone (SDL scancode, keycode), by the way it is turned.</summary>
    private static (int scancode, int keycode) TurnKey(DeviceOrientation o) => o switch
    {
        DeviceOrientation.PortraitUpsideDown => (81, 0x40000051),
        DeviceOrientation.LandscapeLeft => (80, 0x40000050),
        DeviceOrientation.LandscapeRight => (79, 0x4000004F),
        _ => (82, 0x40000052),
    };

    private const int ScanS = 22, ScanC = 6, ScanT = 23;

    /// <summary>
    /// Plays what was fed, at the pace it was fed (each recorded frame not before its time has come in the window),
    /// through the desktop's own ways.
    /// </summary>
    private static IEnumerable<bool> Replay(KurnazWindow w, List<FeedFrame> frames)
    {
        var gestures = FingerGestures(frames);
        // the phone as the last level left it (turned on level 23, say): turned back first, and the picture let
        // settle, when this play began otherwise
        if (frames.Count > 0 && frames[0].Orientation != w.Orientation)
        {
            var (sc, kc) = TurnKey(frames[0].Orientation);
            foreach (var s in Key(sc, kc)) yield return s;
            foreach (var s in Wait(45)) yield return s;
        }
        var prev = new FeedFrame(0, new Vector2(float.NaN), false, [], AtRest, w.Orientation, "");
        Vector2 ToWin(Vector2 logical) => w.View.ToWindow(logical);
        double t0 = frames.Count > 0 ? frames[0].Time : 0, start = w.Engine.Time.Realtime;
        for (int k = 0; k < frames.Count; k++)
        {
            var f = frames[k];
            while (w.Engine.Time.Realtime - start < f.Time - t0 - 1e-3) yield return true;

            // the pointer: moved, pressed and let go where the recorded one was
            if (f.Pointer != prev.Pointer && (f.Button || prev.Button)) XPointer.MoveTo(w.WindowHandle, ToWin(f.Pointer));
            if (f.Button != prev.Button)
            {
                if (f.Button && f.Pointer == prev.Pointer) XPointer.MoveTo(w.WindowHandle, ToWin(f.Pointer));
                XPointer.Button(XPointer.Left, f.Button);
            }
            if (f.Typed.Length > 0) PushText(f.Typed);
            if (f.Acceleration != AtRest && prev.Acceleration == AtRest)
                foreach (var s in Key(ScanS, 's')) yield return s;
            if (f.Orientation != prev.Orientation)
            {
                var (sc, kc) = TurnKey(f.Orientation);
                foreach (var s in Key(sc, kc)) yield return s;
            }
            foreach (var g in gestures.Where(g => g.Start == k))
                foreach (var s in g.Play(w)) yield return s;
            prev = f;
            yield return true;
        }
        // fingers still down at the end are the desktop's to lift too
        if (frames.Count > 0 && frames[^1].Button) XPointer.Button(XPointer.Left, false);
    }

    /// <summary>Fingers put down together (touching one another's time down), and how a desktop makes them.</summary>
    private sealed record FingerGesture(int Start, Func<KurnazWindow, IEnumerable<bool>> Play);

    private sealed class Finger
    {
        public int Id, Down, Up;
        public Vector2 First, Last;
        public bool Moved;
    }

    /// <summary>
    /// The recorded fingers grouped into what a desktop does for them: fingers that moved are a pinch (the wheel
    /// over their middle), fingers down and up together in a moment are a touch at once (places marked with the
    /// middle button, the last under the pointer, T held), others are left down with right clicks and lifted
    /// with right clicks, or with C when all go together.
    /// </summary>
    private static List<FingerGesture> FingerGestures(List<FeedFrame> frames)
    {
        var all = new List<Finger>();
        var open = new Dictionary<int, Finger>();
        for (int k = 0; k <= frames.Count; k++)
        {
            var now = k < frames.Count ? frames[k].Fingers : [];
            foreach (var (id, pos) in now)
            {
                if (!open.TryGetValue(id, out var f)) open[id] = f = new Finger { Id = id, Down = k, First = pos, Up = int.MaxValue };
                if (pos != f.First) f.Moved = true;
                f.Last = pos;
            }
            foreach (var f in open.Values.Where(f => !now.Any(x => x.id == f.Id)).ToList())
            {
                f.Up = k;
                open.Remove(f.Id);
                all.Add(f);
            }
        }
        var groups = new List<List<Finger>>();
        foreach (var f in all.OrderBy(f => f.Down))
        {
            if (groups.Count > 0 && groups[^1].Any(g => g.Up > f.Down)) groups[^1].Add(f);
            else groups.Add([f]);
        }
        var result = new List<FingerGesture>();
        foreach (var g in groups)
        {
            int start = g.Min(f => f.Down);
            if (g.Any(f => f.Moved)) result.Add(new(start, w => Pinch(w, g)));
            else if (g.Count > 1 && g.All(f => f.Down == start && f.Up == g[0].Up) && g[0].Up - start <= 5) result.Add(new(start, w => AtOnce(w, g)));
            else
            {
                foreach (var f in g) result.Add(new(f.Down, w => RightClick(w, f.First)));
                // lifted: all of them at once with C, else each by a right click on it
                if (g.All(f => f.Up == g[0].Up)) result.Add(new(g[0].Up, _ => Key(ScanC, 'c')));
                else foreach (var f in g) result.Add(new(f.Up, w => RightClick(w, f.First)));
            }
        }
        return result;
    }

    private static IEnumerable<bool> RightClick(KurnazWindow w, Vector2 logical) => Click(w, logical, XPointer.Right);

    private static IEnumerable<bool> AtOnce(KurnazWindow w, List<Finger> g)
    {
        for (int i = 0; i < g.Count - 1; i++)
            foreach (var s in Click(w, g[i].First, XPointer.Middle)) yield return s;
        XPointer.MoveTo(w.WindowHandle, w.View.ToWindow(g[^1].First));
        yield return true;
        PushKey(ScanT, 't', true);
        for (int i = 0; i < Math.Max(2, g[0].Up - g[0].Down); i++) yield return true;
        PushKey(ScanT, 't', false);
        yield return true;
        foreach (var s in Key(ScanC, 'c')) yield return s;
    }

    /// <summary>
    /// A pinch or a spread by the wheel over the fingers' middle: as many notches as move the desktop's two fingers
    /// as near as can be as far together or apart as the recorded ones moved: what comes next may be pressed
    /// where the recorded play found it.
    /// </summary>
    private static IEnumerable<bool> Pinch(KurnazWindow w, List<Finger> g)
    {
        var a = g[0];
        var b = g.Count > 1 ? g[1] : g[0];
        float from = Vector2.Distance(a.First, b.First), to = Vector2.Distance(a.Last, b.Last);
        int notches = Math.Max(1, (int)MathF.Round(MathF.Abs(to - from) / Gestures.GestureMapper.PinchStep));
        XPointer.MoveTo(w.WindowHandle, w.View.ToWindow((a.First + b.First) / 2));
        yield return true;
        uint wheel = to > from ? XPointer.WheelUp : XPointer.WheelDown;
        for (int i = 0; i < notches; i++)
        {
            XPointer.Button(wheel, true);
            XPointer.Button(wheel, false);
            yield return true;
            yield return true;
        }
        // the fingers lift once the wheel rests
        while (w.Pinching) yield return true;
    }
}
