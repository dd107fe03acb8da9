using System.Globalization;

namespace Kurnaz.Platform.Headless;

/// <summary>A press or finger the headless host refused because no player could make it there.</summary>
public sealed class UnreachableInputException(string message) : InvalidOperationException(message);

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

    // ---- what a player can reach ------------------------------------------------------------
    /// <summary>
    /// A press or a finger put down where no player could touch is refused (<see cref="UnreachableInputException"/>):
    /// off the screen, or on something not drawn there. Moves and releases go anywhere, as a finger slides off.
    /// </summary>
    public bool RefuseUnreachable { get; set; } = true;

    /// <summary>Why a press at a screen point could not be made by a player, or null when it could.</summary>
    public string? WhyUnreachable(Vector2 screen)
    {
        if (!(screen.X >= 0 && screen.X <= Screen.Width && screen.Y >= 0 && screen.Y <= Screen.Height)) return "it is off the screen";
        Engine.MakeCurrent();
        var cam = Engine.MainCamera;
        var world = (cam is null ? new Vector3(screen, 0) : cam.ScreenToWorldPoint(new Vector3(screen, 0))).XY();
        // the engine's own list, built afresh for the scene as it is now (each frame builds it again anyway)
        var list = Engine.Events.DrawList;
        list.Build(Engine);
        var items = list.Items;
        // what takes the press; and a contact shape cut off there by a mask that lies over it, which a level's
        // own point query (masks play no part in those) would still find
        int hedefi = -1;
        for (int i = items.Length - 1; i >= 0 && hedefi < 0; i--)
            if (DrawList.Picks(items[i], world)) hedefi = i;
        for (int i = items.Length - 1; i > hedefi; i--)
        {
            var it = items[i];
            if (it.Element is not Collider2D c || !it.Clipped || it.Clip.Contains(world)) continue;
            if (c.IsActiveAndEnabled && c.PickEnabled && c.ContainsWorldPoint(world))
                return $"it lands on '{Path(c.gameObject)}', which is cut off there (outside its card)";
        }
        if (hedefi < 0) return null;
        var hedef = items[hedefi];
        int ustte = hedefi;
        // something opaque drawn over it there hides it from the player
        for (int i = items.Length - 1; i > ustte; i--)
        {
            var it = items[i];
            if (it.Clipped && !it.Clip.Contains(world)) continue;
            if (it.Element is not Image img || !Covers(img, world)) continue;
            if (IsUnder(img.gameObject, hedef.Element.gameObject)) continue;
            return $"it lands on '{Path(hedef.Element.gameObject)}', which is hidden there under '{Path(img.gameObject)}'";
        }
        return null;
    }

    /// <summary>An opaque plain shape, or the middle of an opaque picture, at a world point.</summary>
    private static bool Covers(Image img, Vector2 world)
    {
        if (img.Color.A < 0.9f || img.OutlineOnly || img.gameObject.RectTransform is not { } rt) return false;
        if (!rt.ContainsWorldPoint(world)) return false;
        var r = rt.Rect;
        if (!rt.TryWorldToLocal(out var inv)) return false;
        var l = Vector3.Transform(new Vector3(world, 0), inv).XY();
        float u = (l.X - r.Center.X) / (r.Width / 2), v = (l.Y - r.Center.Y) / (r.Height / 2);
        // a picture's edges are often clear: only its middle half counts; circles and ellipses by their outline
        if (img.Sprite is not null) return MathF.Abs(u) <= 0.5f && MathF.Abs(v) <= 0.5f;
        if (img.Shape is ImageShape.Circle or ImageShape.Ellipse) return u * u + v * v <= 1;
        return true;
    }

    private static bool IsUnder(GameObject go, GameObject top)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (ReferenceEquals(t.GameObject, top)) return true;
        return false;
    }

    private static string Path(GameObject go) => go.Transform.Parent is { } p && p.Parent is not null ? p.GameObject.Name + "/" + go.Name : go.Name;

    private void Refuse(Vector2 screen, string what)
    {
        if (!RefuseUnreachable) return;
        if (WhyUnreachable(screen) is { } why)
            throw new UnreachableInputException($"{what} at ({screen.X:0.#}, {screen.Y:0.#}) no player could make: {why}");
    }

    private bool FingerDown(int id)
    {
        foreach (var (f, _) in Feed.FeedFingers)
            if (f == id) return true;
        return false;
    }

    // ---- pointer --------------------------------------------------------------------------
    public void MovePointer(Vector2 screen, int frames = 1) { Feed.FeedPointer = screen; Step(frames); }

    public void PointerDown(Vector2 screen)
    {
        if (!Feed.FeedButton) Refuse(screen, "a press");
        Feed.FeedPointer = screen; Feed.FeedButton = true; Step();
    }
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
    public void TouchDown(int id, Vector2 screen)
    {
        if (!FingerDown(id)) Refuse(screen, $"finger {id} put down");
        Feed.SetFinger(id, screen);
    }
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
