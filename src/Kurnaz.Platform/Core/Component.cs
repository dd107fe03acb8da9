using System.Collections;
using System.Reflection;

namespace Kurnaz.Platform;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Override the lifecycle hooks you need; the engine
/// only schedules Update / FixedUpdate / LateUpdate for types that override them.
/// </summary>
public abstract class Component : EngineObject
{
    internal GameObject gameObject = null!;
    internal bool awoken, started, enabledSelf = true, hooked, startQueued, inUpdateLists;
    internal int updateSlot = -1, fixedSlot = -1, lateSlot = -1;

    public GameObject GameObject => gameObject;
    public Transform Transform => gameObject.Transform;
    public RectTransform RectTransform => gameObject.RectTransform ?? throw new InvalidOperationException(gameObject.Name + " has no rect transform");
    public override string Name { get => gameObject.Name; set => gameObject.Name = value; }

    /// <summary>Enabled components get OnEnable and the per-frame hooks while their object is active.</summary>
    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            // a destroyed component stays ended; OnDisable only ever follows an OnEnable (not so when Awake switches it off)
            if (destroyed || !gameObject.activeInHierarchy || !awoken) return;
            if (value) Enable(); else if (hooked) Disable();
        }
    }

    /// <summary>False from the moment Destroy is called on the component or any object above it.</summary>
    public bool IsActiveAndEnabled => enabledSelf && gameObject.ActiveInHierarchy && !Doomed;

    /// <summary>Destroyed, or destroyed at the end of this frame.</summary>
    internal bool Doomed => destroyed || destroyQueued || gameObject.DestroyPending;

    // ---- lifecycle hooks (their order in a frame: docs/engine.md, "Frame order") -------------
    /// <summary>Once, when the component is first in an active object of the scene, before any other hook.</summary>
    protected virtual void Awake() { }
    /// <summary>Each time the component becomes active-and-enabled (after Awake the first time).</summary>
    protected virtual void OnEnable() { }
    /// <summary>Once, at the start of the first frame after it became active-and-enabled, before its first Update (step 3).</summary>
    protected virtual void Start() { }
    /// <summary>Every frame while active and enabled, after the pointer events (step 6).</summary>
    protected virtual void Update() { }
    /// <summary>Every fixed step (0.02 s of game time) before physics; none while the time scale is 0 (step 4).</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>Every frame after sequences and tweens have run (step 9).</summary>
    protected virtual void LateUpdate() { }
    /// <summary>When the component stops being active-and-enabled; its sequences stop for good.</summary>
    protected virtual void OnDisable() { }
    /// <summary>At the end of the frame it was destroyed in (after OnDisable, if Awake ran); no hook runs after it.</summary>
    protected virtual void OnDestroy() { }
    /// <summary>The host lost (true) or regained (false) focus.</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The window closes.</summary>
    protected internal virtual void OnApplicationQuit() { }

    // ---- pointer on objects with a contact shape (press / drag / release) ------------------
    /// <summary>The pointer went down on this object's contact shape (step 5).</summary>
    protected internal virtual void OnPress() { }
    /// <summary>Every frame after the press while the pointer is held, on the object or off it.</summary>
    protected internal virtual void OnDrag() { }
    /// <summary>The pointer came up after a press on this object, wherever it is.</summary>
    protected internal virtual void OnRelease() { }

    // ---- interface pointer events ----------------------------------------------------------
    /// <summary>The pointer went down on this interface element (a raycast target).</summary>
    protected internal virtual void OnPointerDown(PointerEvent e) { }
    /// <summary>The pointer came up after going down on this element.</summary>
    protected internal virtual void OnPointerUp(PointerEvent e) { }
    /// <summary>The pointer moved onto this element.</summary>
    protected internal virtual void OnPointerEnter(PointerEvent e) { }
    /// <summary>The pointer moved off this element.</summary>
    protected internal virtual void OnPointerExit(PointerEvent e) { }

    // ---- physics contacts (delivered after the physics step) -------------------------------
    /// <summary>A trigger shape began to overlap this object's shape (or this trigger another shape).</summary>
    protected internal virtual void OnTriggerBegin(GameObject other) { }
    /// <summary>Each physics step a trigger overlap goes on.</summary>
    protected internal virtual void OnTriggerStay(GameObject other) { }
    /// <summary>A trigger overlap ended (also at the next step after either shape is disabled, hidden or destroyed).</summary>
    protected internal virtual void OnTriggerEnd(GameObject other) { }
    /// <summary>Two solid shapes began to touch.</summary>
    protected internal virtual void OnCollisionBegin(GameObject other) { }
    /// <summary>Each physics step two solid shapes go on touching.</summary>
    protected internal virtual void OnCollisionStay(GameObject other) { }
    /// <summary>Two solid shapes stopped touching (also when either is disabled, hidden or destroyed).</summary>
    protected internal virtual void OnCollisionEnd(GameObject other) { }

    /// <summary>Called once when the component is added to an object (template or scene).</summary>
    internal virtual void OnAttached() { }

    // ---- engine plumbing -------------------------------------------------------------------
    internal void OnBecameActive()
    {
        var e = gameObject.engine;
        if (e is null || destroyed) return;
        if (!awoken)
        {
            awoken = true;
            e.Guard(this, "Awake", static c => c.Awake());
            if (!gameObject.activeInHierarchy || destroyed) return;
        }
        if (enabledSelf) Enable();
    }

    internal void OnBecameInactive()
    {
        if (enabledSelf && hooked) Disable();
    }

    private void Enable()
    {
        var e = gameObject.engine!;
        if (hooked) return;
        hooked = true;
        e.Guard(this, "OnEnable", static c => c.OnEnable());
        // switched off in OnEnable, or off and on again (that inner switch-on has put it in the update lists already)
        if (!hooked || inUpdateLists) return;
        inUpdateLists = true;
        e.Register(this);
        if (!started && !startQueued) { startQueued = true; e.QueueStart(this); }
    }

    private void Disable()
    {
        var e = gameObject.engine ?? Engine.CurrentOrNull;
        hooked = false;
        if (inUpdateLists) e?.Unregister(this);
        inUpdateLists = false;
        e?.StopCoroutinesOf(this);
        e?.Guard(this, "OnDisable", static c => c.OnDisable());
    }

    internal void CallStart() { started = true; Start(); }
    internal void CallUpdate() => Update();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallDestroyHook()
    {
        if (!awoken) return;
        var e = gameObject.engine ?? Engine.CurrentOrNull;
        e?.CancelInvokes(this);
        if (e is null) OnDestroy(); else e.Guard(this, "OnDestroy", static c => c.OnDestroy());
    }

    // ---- helpers for game code ---------------------------------------------------------------
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a timed sequence owned by this component; its first step runs at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.StartCoroutine(this, routine);
    public void StopCoroutine(Coroutine? c) { if (c is not null) c.Stop(); }
    public void StopAllCoroutines() => Engine.Current.StopCoroutinesOf(this);

    /// <summary>Calls the named operation of this component after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string method, float delay) => Engine.Current.AddInvoke(this, method, delay);
    public void CancelInvoke() => Engine.Current.CancelInvokes(this);
    public void CancelInvoke(string method) => Engine.Current.CancelInvokes(this, method);
    public bool IsInvoking(string method) => Engine.Current.IsInvoking(this, method);

    public void SendMessage(string method, object? arg = null) => gameObject.SendMessage(method, arg);
    public void SendMessage<T>(string method, T arg) => gameObject.SendMessage(method, arg);

    internal static class HookInfo
    {
        private static readonly Dictionary<Type, (bool u, bool f, bool l, bool pd)> cache = new();
        public static (bool update, bool fixedUpdate, bool late, bool pointerDown) For(Type t)
        {
            lock (cache)
            {
                if (cache.TryGetValue(t, out var r)) return r;
                r = (Overrides(t, nameof(Update)), Overrides(t, nameof(FixedUpdate)), Overrides(t, nameof(LateUpdate)), Overrides(t, nameof(OnPointerDown)));
                cache[t] = r;
                return r;
            }
        }
        public static bool Overrides(Type t, string name)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            return m is not null && m.DeclaringType != typeof(Component);
        }
    }
}

/// <summary>Looks up named operations for SendMessage and Invoke (cached per type).</summary>
internal static class MethodCache
{
    private static readonly Dictionary<(Type, string, bool), MethodInfo?> cache = new();

    public static MethodInfo? Find(Type t, string name, bool withArg)
    {
        lock (cache)
        {
            if (cache.TryGetValue((t, name, withArg), out var m)) return m;
            const BindingFlags F = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            MethodInfo? found = null;
            for (var ty = t; ty is not null && found is null; ty = ty.BaseType)
            {
                foreach (var mi in ty.GetMethods(F | BindingFlags.DeclaredOnly))
                {
                    if (mi.Name != name) continue;
                    int n = mi.GetParameters().Length;
                    if (n == (withArg ? 1 : 0) || (withArg && n == 0)) { found = mi; if (n == (withArg ? 1 : 0)) break; }
                }
            }
            cache[(t, name, withArg)] = found;
            return found;
        }
    }
}

/// <summary>
/// Calls for SendMessage made once per (type, name) from the found method, so a message sent every frame
/// (a touch to the shape under it) neither boxes its argument nor allocates an argument array.
/// </summary>
internal static class MessageCall<T>
{
    private static readonly Dictionary<(Type, string), Action<Component, T>?> cache = new();

    public static Action<Component, T>? For(Type t, string name)
    {
        lock (cache)
        {
            if (cache.TryGetValue((t, name), out var call)) return call;
            var m = MethodCache.Find(t, name, true);
            call = m is null ? null : Make(m);
            cache[(t, name)] = call;
            return call;
        }
    }

    private static Action<Component, T> Make(MethodInfo m)
    {
        var owner = m.DeclaringType!;
        var ps = m.GetParameters();
        if (!owner.IsValueType && !m.IsGenericMethodDefinition)
        {
            if (ps.Length == 0 && m.ReturnType == typeof(void))
                return (Action<Component, T>)typeof(MessageCall<T>).GetMethod(nameof(Plain), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(owner).Invoke(null, new object[] { m })!;
            if (ps.Length == 1 && ps[0].ParameterType == typeof(T) && m.ReturnType == typeof(void))
                return (Action<Component, T>)typeof(MessageCall<T>).GetMethod(nameof(Typed), BindingFlags.NonPublic | BindingFlags.Static)!
                    .MakeGenericMethod(owner).Invoke(null, new object[] { m })!;
        }
        // anything else (another parameter type, a result): called through reflection, slower but rare
        return (c, a) =>
        {
            try { m.Invoke(c, m.GetParameters().Length == 1 ? new object?[] { a } : null); }
            catch (TargetInvocationException ex) when (ex.InnerException is not null) { System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(ex.InnerException); }
        };
    }

    private static Action<Component, T> Plain<TC>(MethodInfo m) where TC : class
    {
        var d = m.CreateDelegate<Action<TC>>();
        return (c, _) => d((TC)(object)c);
    }

    private static Action<Component, T> Typed<TC>(MethodInfo m) where TC : class
    {
        var d = m.CreateDelegate<Action<TC, T>>();
        return (c, a) => d((TC)(object)c, a);
    }
}
