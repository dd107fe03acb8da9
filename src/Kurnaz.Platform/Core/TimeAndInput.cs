namespace Kurnaz.Platform;

public sealed class TimeState
{
    internal float deltaTime, unscaledDeltaTime, acc;
    internal double time, realtime, fixedTime;
    internal int frameCount;
    internal bool inFixed;
    internal float timeScale = 1f;

    /// <summary>Real seconds this engine has run, in full precision (libraries that keep their own timers read it).</summary>
    public double Realtime => realtime;

    internal void BeginFrame(float raw)
    {
        if (!(raw >= 0)) raw = 0; // NaN or negative from a broken clock
        unscaledDeltaTime = MathF.Min(raw, Engine.MaxFrameTime);
        deltaTime = unscaledDeltaTime * timeScale;
        time += deltaTime;
        realtime += unscaledDeltaTime;
        frameCount++;
    }
}

/// <summary>Game time. Scaled values stop while the time scale is 0 (the hint box).</summary>
public static class Time
{
    private static TimeState S => Engine.Current.Time;
    /// <summary>Scaled frame time (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime => S.inFixed ? Engine.FixedStep : S.deltaTime;
    public static float UnscaledDeltaTime => S.unscaledDeltaTime;
    public static float FixedDeltaTime => Engine.FixedStep;
    /// <summary>Scaled time of the fixed steps run so far: one fixed step more in each FixedUpdate.</summary>
    public static float FixedTime => (float)S.fixedTime;
    /// <summary>Scaled game time since start.</summary>
    public static float GameTime => (float)S.time;
    /// <summary>Real seconds since start (from the host's clock, capped per frame).</summary>
    public static float RealtimeSinceStartup => (float)S.realtime;
    public static int FrameCount => S.frameCount;
    public static float TimeScale
    {
        get => S.timeScale;
        // negative, NaN and infinite scales stop the game rather than run it backwards or forever
        set => S.timeScale = value >= 0 && float.IsFinite(value) ? value : 0;
    }
}

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public enum DeviceOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, FaceUp, FaceDown }

public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);

/// <summary>
/// Input as the host reports it (the "feed") and the per-frame snapshot the game reads.
/// The primary button is also touch 0, as on a phone.
/// </summary>
public sealed class InputState
{
    // host side
    public Vector2 FeedPointer;
    public bool FeedButton;
    public float FeedWheel;
    public Vector3 FeedAcceleration = new(0, -1, 0);
    public DeviceOrientation FeedOrientation = DeviceOrientation.Portrait;
    private readonly List<(int id, Vector2 pos)> feedFingers = new();
    private readonly System.Text.StringBuilder feedText = new();
    private int feedBackspaces, feedEnters, feedBacks;
    private readonly List<int> cancelled = new();

    // snapshot
    internal Vector2 pointer, lastPointer;
    internal bool button, buttonDown, buttonUp;
    internal float wheel;
    internal Vector3 acceleration = new(0, -1, 0);
    internal DeviceOrientation orientation = DeviceOrientation.Portrait;
    internal readonly List<Touch> touches = new();
    private readonly Dictionary<int, Vector2> lastTouch = new();
    private readonly List<int> scratchIds = new();
    internal string typed = "";
    internal int backspaces, enters;
    internal bool back;
    public bool MultiTouchEnabled = true;

    public void SetFinger(int id, Vector2 pos)
    {
        for (int i = 0; i < feedFingers.Count; i++)
            if (feedFingers[i].id == id) { feedFingers[i] = (id, pos); return; }
        feedFingers.Add((id, pos));
    }

    public void LiftFinger(int id)
    {
        for (int i = 0; i < feedFingers.Count; i++)
            if (feedFingers[i].id == id) { feedFingers.RemoveAt(i); return; }
    }

    public void LiftAllFingers() => feedFingers.Clear();

    /// <summary>
    /// Ends a finger as cancelled (the system took the touch away): the game sees phase Canceled instead of
    /// Ended. Finger 0 is the primary button, which is let go.
    /// </summary>
    public void CancelFinger(int id)
    {
        if (id == 0) FeedButton = false;
        else LiftFinger(id);
        if (!cancelled.Contains(id)) cancelled.Add(id);
    }

    /// <summary>The device's back key (Esc on a desktop, B on a gamepad): seen by the game for one frame.</summary>
    public void FeedBack() { lock (feedText) feedBacks++; }

    private readonly Queue<bool> buttonEvents = new();

    /// <summary>
    /// A press or release as it happened, for hosts that see button events: a click shorter than a frame
    /// (a touchpad tap) still gives one frame down and one frame up.
    /// </summary>
    public void QueueButton(bool down) { lock (buttonEvents) buttonEvents.Enqueue(down); }
    public IReadOnlyList<(int id, Vector2 pos)> FeedFingers => feedFingers;

    public void FeedType(string s) { lock (feedText) feedText.Append(s); }
    public void FeedBackspace() { lock (feedText) feedBackspaces++; }
    public void FeedEnter() { lock (feedText) feedEnters++; }

    internal void Snapshot()
    {
        lastPointer = pointer;
        pointer = FeedPointer;
        lock (buttonEvents)
        {
            // one transition per frame, so every press is seen and every release follows it
            while (buttonEvents.Count > 0)
            {
                bool next = buttonEvents.Dequeue();
                if (next == button) continue;
                FeedButton = next;
                break;
            }
        }
        buttonDown = FeedButton && !button;
        buttonUp = !FeedButton && button;
        button = FeedButton;
        wheel = FeedWheel; FeedWheel = 0;
        acceleration = FeedAcceleration;
        orientation = FeedOrientation;
        lock (feedText)
        {
            typed = feedText.Length == 0 ? "" : feedText.ToString();
            feedText.Clear();
            backspaces = feedBackspaces; feedBackspaces = 0;
            enters = feedEnters; feedEnters = 0;
            back = feedBacks > 0; feedBacks = 0;
        }

        // touches: primary button is finger 0, extra fingers come from the feed
        touches.Clear();
        scratchIds.Clear();
        foreach (var k in lastTouch.Keys) scratchIds.Add(k);
        if (button || buttonUp) AddTouch(0, pointer, !button);
        for (int i = 0; i < feedFingers.Count; i++)
        {
            var (id, pos) = feedFingers[i];
            if (id == 0 && (button || buttonUp)) continue;
            if (!MultiTouchEnabled && touches.Count > 0) continue;
            AddTouch(id, pos, false);
        }
        for (int i = 0; i < scratchIds.Count; i++)
        {
            int id = scratchIds[i];
            if (id < 0) continue;
            if (id == 0 && buttonUp) continue;
            // lifted since the last frame
            touches.Add(new Touch(id, lastTouch[id], Vector2.Zero, TouchPhase.Ended));
            lastTouch.Remove(id);
        }
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase != TouchPhase.Ended) continue;
            lastTouch.Remove(t.FingerId);
            if (cancelled.Contains(t.FingerId)) touches[i] = t with { Phase = TouchPhase.Canceled };
        }
        cancelled.Clear();
    }

    private void AddTouch(int id, Vector2 pos, bool ending)
    {
        int idx = scratchIds.IndexOf(id);
        if (idx >= 0) scratchIds[idx] = -1;
        if (lastTouch.TryGetValue(id, out var prev))
        {
            var d = pos - prev;
            touches.Add(new Touch(id, pos, d, ending ? TouchPhase.Ended : d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else
        {
            touches.Add(new Touch(id, pos, Vector2.Zero, ending ? TouchPhase.Ended : TouchPhase.Began));
        }
        lastTouch[id] = pos;
    }
}

/// <summary>Pointer, touches and device motion for the current frame. Screen points are in logical pixels, origin bottom-left.</summary>
public static class Input
{
    private static InputState S => Engine.Current.Input;
    public static Vector3 PointerPosition => new(S.pointer, 0);
    public static bool PointerHeld => S.button;
    public static bool PointerWentDown => S.buttonDown;
    public static bool PointerWentUp => S.buttonUp;
    public static bool GetMouseButton(int b) => b == 0 && S.button;
    public static bool GetMouseButtonDown(int b) => b == 0 && S.buttonDown;
    public static bool GetMouseButtonUp(int b) => b == 0 && S.buttonUp;
    public static float WheelDelta => S.wheel;
    public static int TouchCount => S.touches.Count;
    public static Touch GetTouch(int i) => S.touches[i];
    public static IReadOnlyList<Touch> Touches => S.touches;
    public static Vector3 Acceleration => S.acceleration;
    public static DeviceOrientation Orientation => S.orientation;
    public static bool MultiTouchEnabled { get => S.MultiTouchEnabled; set => S.MultiTouchEnabled = value; }
    /// <summary>Characters typed this frame (for the focused input field).</summary>
    public static string TypedText => S.typed;
    /// <summary>The back key went down this frame.</summary>
    public static bool BackPressed => S.back;
}

/// <summary>The logical screen: always the 1080 × 1920 portrait canvas; hosts letterbox it.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
}
