using System.Collections;
using System.Reflection;

namespace Kurnaz.Platform;

/// <summary>Hooks the physics module plugs into the frame.</summary>
public interface IPhysicsStep
{
    /// <summary>Moves bodies of objects moved by scripts, steps the world and delivers contacts.</summary>
    void Step(float dt);
}

/// <summary>
/// The world: scene roots, scheduling, time, input, services. One engine per thread is current;
/// the static facades (Time, Input, Prefs, ...) talk to it.
/// </summary>
public sealed partial class Engine
{
    /// <summary>
    /// Each thread has its own value. Constructing an engine, running Frame or broadcasting a pause
    /// or quit makes that engine current, so with several on one thread the last to do so is used.
    /// </summary>
    [ThreadStatic] private static Engine? current;
    public static Engine Current => current ?? throw new InvalidOperationException("no engine is running on this thread");
    public static Engine? CurrentOrNull => current;
    public void MakeCurrent() => current = this;

    public const float FixedStep = 0.02f;
    public const float MaxFrameTime = 1f / 3f;

    internal readonly List<GameObject> roots = new();
    private readonly List<Component> updaters = new(), fixedUpdaters = new(), lateUpdaters = new();
    private readonly List<Component> startQueue = new();
    private readonly List<EngineObject> destroyQueue = new();
    private Component[] buffer = new Component[64];

    public readonly TimeState Time = new();
    public readonly InputState Input = new();
    public readonly EventSystem Events;
    public readonly TweenManager Tweens = new();
    public PrefsStore Prefs { get; set; }
    public IAudioBackend Audio { get; set; } = new SilentAudio();
    public IDevice Device { get; set; }
    public LogBus Log { get; } = new();
    public Random Random { get; set; } = new(1);
    public SpriteCatalog Sprites { get; set; } = new();
    public IPhysicsStep? Physics { get; set; }
    /// <summary>The host's way to start loading a picture the game will show soon (none: loaded when drawn).</summary>
    public Action<Sprite>? PrefetchSprite { get; set; }
    /// <summary>Where the host's log is, set when the run before this one ended unexpectedly (a crash, a kill); the game says so once.</summary>
    public string? UnexpectedEndLog { get; set; }
    /// <summary>Work posted from other threads (advertising callbacks), run at the start of the next frame.</summary>
    public readonly MainThreadQueue MainThread = new();

    private Camera? mainCamera;
    /// <summary>
    /// A camera that is no longer alive reads as null, so callers need no check of their own.
    /// </summary>
    public Camera? MainCamera { get => mainCamera is { IsAlive: true } ? mainCamera : null; internal set => mainCamera = value; }
    internal readonly List<Canvas> canvases = new();

    public Engine(PrefsStore? prefs = null, IDevice? device = null)
    {
        Prefs = prefs ?? PrefsStore.InMemory();
        Device = device ?? new NullDevice();
        Events = new EventSystem(this);
        MakeCurrent();
    }

    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go) { go.engine = this; if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    // ---- registration ------------------------------------------------------------------------
    internal void Register(Component c)
    {
        // Only lists whose hook the type overrides are touched. Nothing here stops a double entry;
        // the component's hooked flag keeps calls to Register and Unregister paired.
        var h = Component.HookInfo.For(c.GetType());
        if (h.update) updaters.Add(c);
        if (h.fixedUpdate) fixedUpdaters.Add(c);
        if (h.late) lateUpdaters.Add(c);
    }

    internal void Unregister(Component c)
    {
        var h = Component.HookInfo.For(c.GetType());
        // Removal keeps the order of the rest, and hooks run in order of registration, so a
        // component disabled and enabled again moves to the end.
        if (h.update) updaters.Remove(c);
        if (h.fixedUpdate) fixedUpdaters.Remove(c);
        if (h.late) lateUpdaters.Remove(c);
    }

    internal void QueueStart(Component c) => startQueue.Add(c);

    internal void QueueDestroy(EngineObject o)
    {
        if (!destroyQueue.Contains(o)) destroyQueue.Add(o);
    }

    // ---- the frame ----------------------------------------------------------------------------
    public int FrameCount => Time.frameCount;

    /// <summary>
    /// One frame: input snapshot, pending Starts, fixed steps (FixedUpdate, physics, contacts), pointer events,
    /// Update, sequences and delayed calls, tweens, LateUpdate, layout, end-of-frame destroys, settings flush.
    /// </summary>
    public void Frame(float rawDelta)
    {
        MakeCurrent();
        // a paused app runs nothing: time, sequences, tweens, physics and posted work all wait for the resume
        if (Paused) return;
        Time.BeginFrame(rawDelta);
        MainThread.RunPending(this);
        Input.Snapshot();
        SyncCanvases();
        RunStarts();

        Time.acc += Time.deltaTime;
        while (Time.acc >= FixedStep - 1e-6f && Time.timeScale > 0)
        {
            Time.acc -= FixedStep;
            Time.inFixed = true;
            Time.fixedTime += FixedStep;
            RunList(fixedUpdaters, 1);
            if (Physics is not null)
            {
                try { Physics.Step(FixedStep); }
                catch (Exception ex) { LogException("physics", ex); }
            }
            Time.inFixed = false;
        }
        if (Time.timeScale <= 0) Time.acc = 0;

        Events.Process();
        RunList(updaters, 0);
        RunCoroutines();
        RunInvokes();
        Tweens.Update(Time.deltaTime, Time.unscaledDeltaTime);
        RunList(lateUpdaters, 2);
        SyncCanvases();
        Layout.Run(this);
        FlushDestroys();
        Prefs.FlushIfDirty(Log, Time.realtime);
    }

    private void RunStarts()
    {
        // Components enabled during a frame start on the next one; Starts may enable more.
        int n = startQueue.Count;
        if (n == 0) return;
        EnsureBuffer(n);
        startQueue.CopyTo(0, buffer, 0, n);
        startQueue.RemoveRange(0, n);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            buffer[i] = null!;
            c.startQueued = false;
            if (c.started || c.destroyed || !c.IsActiveAndEnabled) continue;
            Guard(c, "Start", static x => x.CallStart());
        }
    }

    private void RunList(List<Component> list, int kind)
    {
        int n = list.Count;
        if (n == 0) return;
        EnsureBuffer(n);
        list.CopyTo(buffer, 0);
        for (int i = 0; i < n; i++)
        {
            var c = buffer[i];
            buffer[i] = null!;
            if (!c.started || c.destroyed || !c.hooked) continue;
            try
            {
                if (kind == 0) c.CallUpdate(); else if (kind == 1) c.CallFixedUpdate(); else c.CallLateUpdate();
            }
            catch (Exception ex) { LogException(c, kind == 0 ? "Update" : kind == 1 ? "FixedUpdate" : "LateUpdate", ex); }
        }
    }

    /// <summary>
    /// Replaces the array without keeping its contents, so call it before copying. Going from 64 to
    /// 65 entries gives 128.
    /// </summary>
    private void EnsureBuffer(int n) { if (buffer.Length < n) buffer = new Component[Math.Max(n, buffer.Length * 2)]; }

    private void FlushDestroys()
    {
        // Count is read anew each round, so objects queued by an OnDestroy hook are destroyed in
        // this same flush.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var o = destroyQueue[i];
            if (o.destroyed) continue;
            if (o is GameObject go)
            {
                go.MarkDestroyed();
                go.Transform.Detach();
                go.engine = null;
            }
            else if (o is Component c)
            {
                // OnDisable comes first, then OnDestroy; the component is marked and taken off its
                // object only after both have run.
                if (c.gameObject.activeInHierarchy) c.OnBecameInactive();
                c.CallDestroyHook();
                c.destroyed = true;
                c.gameObject.components.Remove(c);
            }
        }
        destroyQueue.Clear();
    }

    // ---- exceptions ---------------------------------------------------------------------------
    // A throw stops only the piece of work it came from (one hook call, one sequence, one tween, one message to
    // one component, one delayed call, one posted action); it is logged once, naming the object, the component
    // and the piece, and nothing rethrows it.
    internal void Guard(Component c, string piece, Action<Component> a)
    {
        try { a(c); }
        catch (Exception ex) { LogException(c, piece, ex); }
    }

    /// <summary>A message or delayed call found by name (<paramref name="kind"/>: "message", "delayed call").</summary>
    internal void Guard(Component c, MethodInfo m, object? arg, string kind)
    {
        try { m.Invoke(c, m.GetParameters().Length == 1 ? new[] { arg } : null); }
        catch (TargetInvocationException ex) { LogException(c, kind + " " + m.Name, ex.InnerException ?? ex); }
        catch (Exception ex) { LogException(c, kind + " " + m.Name, ex); }
    }

    /// <summary>Logs a throw from <paramref name="piece"/> of a component: "EXCEPTION in ball (Rolling.Update): …".</summary>
    public void LogException(Component c, string piece, Exception ex) =>
        LogException($"{c.gameObject?.Name ?? "?"} ({c.GetType().Name}.{piece})", ex);

    /// <summary>Logs a throw from a piece of work of any engine object (a tween's target may be an object).</summary>
    public void LogException(EngineObject? owner, string piece, Exception ex)
    {
        if (owner is Component c) LogException(c, piece, ex);
        else LogException(owner is null ? piece : $"{owner.Name} ({piece})", ex);
    }

    public void LogException(string where, Exception ex)
    {
        Log.Exception(where, ex);
    }

    // ---- app lifecycle ------------------------------------------------------------------------
    /// <summary>Whether the app is in the background: frames do nothing until it comes back.</summary>
    public bool Paused { get; private set; }

    /// <summary>
    /// The app lost (true) or regained (false) the foreground. While paused no frame runs and the sound is held;
    /// everything takes up where it was.
    /// </summary>
    public void NotifyPause(bool paused)
    {
        if (Paused != paused)
        {
            Paused = paused;
            try { Audio.SetPaused(paused); }
            catch (Exception ex) { LogException("audio", ex); }
        }
        Broadcast("OnApplicationPause", c => c.OnApplicationPause(paused));
        // a paused app may be killed before its next frame: try now, even during a retry pause
        Prefs.Save(Log);
    }

    public void NotifyQuit()
    {
        Broadcast("OnApplicationQuit", static c => c.OnApplicationQuit());
        Prefs.Save(Log);
    }

    private void Broadcast(string hook, Action<Component> a)
    {
        MakeCurrent();
        var all = new List<Component>();
        foreach (var r in roots.ToArray()) r.GetComponentsInChildren(all);
        foreach (var c in all) if (c.IsActiveAndEnabled) Guard(c, hook, a);
    }

    // ---- lookup -------------------------------------------------------------------------------
    public GameObject? Find(string name)
    {
        if (name.Contains('/'))
        {
            // For "Menu/Panel/Ok" the first active "Menu" at any depth is found, then "Panel/Ok"
            // is looked up below it. Other objects named "Menu" are not tried.
            var first = name[..name.IndexOf('/')];
            var head = Find(first);
            var t = head?.Transform.Find(name[(name.IndexOf('/') + 1)..]);
            return t is not null && t.GameObject.ActiveInHierarchy ? t.GameObject : null;
        }
        for (int i = 0; i < roots.Count; i++)
        {
            var r = FindIn(roots[i], name);
            if (r is not null) return r;
        }
        return null;
    }

    private static GameObject? FindIn(GameObject go, string name)
    {
        // An inactive object hides everything below it. The search goes depth first, so a parent
        // matches before its children and an earlier branch before a later one.
        if (!go.activeInHierarchy) return null;
        if (string.Equals(go.Name, name, StringComparison.Ordinal)) return go;
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var r = FindIn(ch[i].GameObject, name);
            if (r is not null) return r;
        }
        return null;
    }

    // ---- canvases ------------------------------------------------------------------------------
    internal void SyncCanvases()
    {
        for (int i = 0; i < canvases.Count; i++) canvases[i].Sync();
    }
}

/// <summary>Thread-safe queue of work for the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly Queue<Action> queue = new();
    /// <summary>
    /// Matches no thread until the first RunPending, so IsMainThread is false before the first
    /// frame.
    /// </summary>
    private int mainThreadId = -1;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    public void Post(Action a) { lock (queue) queue.Enqueue(a); }

    internal void RunPending(Engine e)
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        while (true)
        {
            Action? a;
            // The lock covers only the dequeue, so other threads can post while an action runs. An
            // action posted by another is run in this same call, which returns once the queue is
            // empty.
            lock (queue) { if (!queue.TryDequeue(out a)) return; }
            try { a(); } catch (Exception ex) { e.LogException("main-thread work", ex); }
        }
    }
}
