using System.Globalization;

namespace Kurnaz.Platform.Headless;

/// <summary>Audio that plays nothing and remembers what was asked.</summary>
public sealed class RecordingAudio : IAudioBackend
{
    private readonly HashSet<AudioSource> playing = new();
    public readonly List<string> Events = new();
    public void Play(AudioSource s) { playing.Add(s); Events.Add("play " + s.Clip); }
    public void Stop(AudioSource s) { playing.Remove(s); Events.Add("stop " + s.Clip); }
    public bool IsPlaying(AudioSource s) => playing.Contains(s);
    public void SetPaused(bool paused) => Events.Add(paused ? "pause" : "resume");
    public int Count(string ev) => Events.Count(e => e == ev);
}

/// <summary>
/// Runs the frame loop without a window: a fixed frame time, scripted pointer, touches, typing and motion.
/// Any exception a component throws fails the step that ran it (set <see cref="FailOnException"/> to false to look instead).
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public Engine Engine { get; }
    public float FrameTime { get; set; } = 1f / 60f;
    public NullDevice Device { get; }
    public RecordingAudio Audio { get; } = new();
    public List<string> LogLines { get; } = new();
    public bool FailOnException { get; set; } = true;
    private int seenExceptions;

    public HeadlessHost(PrefsStore? prefs = null, CultureInfo? systemCulture = null, int seed = 1, SpriteCatalog? sprites = null)
    {
        Device = new NullDevice { SystemCulture = systemCulture ?? CultureInfo.GetCultureInfo("en-US"), FixedNow = new DateTime(2026, 1, 1, 12, 0, 0) };
        Engine = new Engine(prefs, Device) { Audio = Audio, Random = new Random(seed) };
        if (sprites is not null) Engine.Sprites = sprites;
        Engine.Log.AddSink(l => { lock (LogLines) LogLines.Add(l); });
    }

    public InputState Feed => Engine.Input;

    // ---- time ---------------------------------------------------------------------------
    public void Step(int frames = 1)
    {
        Engine.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(FrameTime);
            CheckExceptions();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/>.</summary>
    public void StepUntil(Func<bool> condition, float maxSeconds = 10, string? what = null)
    {
        int max = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"not reached within {maxSeconds} s: {what ?? "condition"}");
    }

    private void CheckExceptions()
    {
        var ex = Engine.Log.Exceptions;
        if (ex.Count > seenExceptions)
        {
            var first = ex[seenExceptions];
            seenExceptions = ex.Count;
            if (FailOnException) throw new InvalidOperationException("a component threw: " + first);
        }
    }

    // ---- finding things -------------------------------------------------------------------
    /// <summary>An active object by name or "a/b" path; fails with a clear message when absent.</summary>
    public GameObject Find(string name)
    {
        Engine.MakeCurrent();
        return Engine.Find(name) ?? throw new InvalidOperationException($"no active object named '{name}'");
    }

    public GameObject? TryFind(string name) { Engine.MakeCurrent(); return Engine.Find(name); }

    /// <summary>Where an object's centre is on the screen.</summary>
    public Vector2 ScreenPointOf(GameObject go)
    {
        Engine.MakeCurrent();
        var world = go.RectTransform is { } rt ? rt.WorldCenter : go.Transform.Position;
        var cam = Engine.MainCamera ?? throw new InvalidOperationException("no camera");
        return cam.WorldToScreenPoint(world).XY();
    }

    public Vector2 ScreenPointOf(string name) => ScreenPointOf(Find(name));

    /// <summary>A world point on the screen.</summary>
    public Vector2 ScreenPointOfWorld(Vector3 world) => (Engine.MainCamera ?? throw new InvalidOperationException("no camera")).WorldToScreenPoint(world).XY();

    /// <summary>A point of a canvas (canvas units from its centre) on the screen.</summary>
    public Vector2 ScreenPointOfCanvas(Canvas canvas, Vector2 canvasPoint) => ScreenPointOfWorld(canvas.Transform.TransformPoint(new Vector3(canvasPoint, 0)));

    // ---- pointer --------------------------------------------------------------------------
    public void MovePointer(Vector2 screen, int frames = 1) { Feed.FeedPointer = screen; Step(frames); }

    public void PointerDown(Vector2 screen) { Feed.FeedPointer = screen; Feed.FeedButton = true; Step(); }
    public void PointerUp() { Feed.FeedButton = false; Step(); }
    public void PointerUp(Vector2 screen) { Feed.FeedPointer = screen; Feed.FeedButton = false; Step(); }

    /// <summary>Press and release at a point (two frames).</summary>
    public void Tap(Vector2 screen) { PointerDown(screen); PointerUp(); }

    /// <summary>Taps the centre of the named object, through the real picking (so a covered object is not hit).</summary>
    public void Click(string name) => Tap(ScreenPointOf(name));
    public void Click(GameObject go) => Tap(ScreenPointOf(go));

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        PointerDown(from);
        for (int i = 1; i <= steps; i++) MovePointer(Vector2.Lerp(from, to, (float)i / steps));
        PointerUp(to);
    }

    /// <summary>Drags the named object's centre by a screen offset.</summary>
    public void DragBy(string name, Vector2 screenDelta, int steps = 10)
    {
        var p = ScreenPointOf(name);
        Drag(p, p + screenDelta, steps);
    }

    // ---- typing ---------------------------------------------------------------------------
    /// <summary>Types into the focused input field (click it first).</summary>
    public void Type(string text) { Feed.FeedType(text); Step(); }
    public void Backspace(int n = 1) { for (int i = 0; i < n; i++) Feed.FeedBackspace(); Step(); }
    public void Enter() { Feed.FeedEnter(); Step(); }

    /// <summary>Clicks the named field and types into it.</summary>
    public void TypeInto(string field, string text) { Click(field); Type(text); }

    // ---- touches --------------------------------------------------------------------------
    /// <summary>Puts finger <paramref name="id"/> (1 and up; 0 is the pointer) down; takes effect at the next step.</summary>
    public void TouchDown(int id, Vector2 screen) => Feed.SetFinger(id, screen);
    public void TouchMove(int id, Vector2 screen) => Feed.SetFinger(id, screen);
    public void TouchUp(int id) => Feed.LiftFinger(id);

    // ---- device motion -----------------------------------------------------------------------
    public void SetAcceleration(Vector3 a) => Feed.FeedAcceleration = a;

    /// <summary>Shakes the device: strong alternating acceleration for a while, then rest.</summary>
    public void Shake(float seconds = 0.6f, float strength = 3f)
    {
        int frames = Math.Max(2, (int)(seconds / FrameTime));
        for (int i = 0; i < frames; i++)
        {
            float s = (i % 2 == 0 ? 1 : -1) * strength;
            Feed.FeedAcceleration = new Vector3(s, -1 + s * 0.5f, s * 0.3f);
            Step();
        }
        Feed.FeedAcceleration = new Vector3(0, -1, 0);
        Step();
    }

    public void SetOrientation(DeviceOrientation o, int frames = 1) { Feed.FeedOrientation = o; Step(frames); }

    // ---- app lifecycle -----------------------------------------------------------------------
    public void Pause() { Engine.NotifyPause(true); CheckExceptions(); }
    public void Resume() { Engine.NotifyPause(false); CheckExceptions(); }
    public void Quit() { Engine.NotifyQuit(); CheckExceptions(); }

    public void Dispose() { }
}
