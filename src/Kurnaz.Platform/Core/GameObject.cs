namespace Kurnaz.Platform;

/// <summary>A named node of the scene: a transform, children, components, an active flag.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal Engine? engine;          // null while part of a template
    internal bool isTemplateRoot;

    public override string Name { get; set; }
    public int Layer { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; private set; }
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Creates an object in the current scene, or under <paramref name="parent"/>.</summary>
    public GameObject(string name, Transform? parent = null, bool rect = false)
        : this(name, rect, parent, parent is null ? Engine.Current : null) { }

    private GameObject(string name, bool rect, Transform? parent, Engine? sceneRoot)
    {
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent is not null)
        {
            Transform.AttachTo(parent);
        }
        else if (sceneRoot is not null)
        {
            sceneRoot.AddRoot(this);
        }
        RefreshActive();
    }

    /// <summary>Creates an interface object (with a rect transform) under <paramref name="parent"/>.</summary>
    public static GameObject Ui(string name, Transform? parent, float w = 100, float h = 100)
    {
        var go = new GameObject(name, parent, rect: true);
        go.RectTransform!.SizeDelta = new Vector2(w, h);
        return go;
    }

    /// <summary>A template root: an inactive tree outside any scene, to be cloned with Instantiate.</summary>
    public static GameObject Template(string name, bool rect = true)
    {
        var go = new GameObject(name, rect, null, null) { isTemplateRoot = true };
        return go;
    }

    internal static GameObject CreateDetached(string name, bool rect) => new(name, rect, null, null);

    /// <summary>Destroy was called on this object or one above it.</summary>
    internal bool DestroyPending
    {
        get
        {
            for (var t = Transform; t is not null; t = t.parent)
                if (t.gameObject.destroyQueued || t.gameObject.destroyed) return true;
            return false;
        }
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy && !destroyed;
    public bool IsInScene => engine is not null;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Recomputes active-in-hierarchy for this subtree and runs the enable/disable hooks.</summary>
    internal void RefreshActive()
    {
        var p = Transform.Parent;
        var newEngine = p is null ? (isTemplateRoot ? null : engine) : p.GameObject.engine;
        bool parentActive = p is null ? newEngine is not null : p.GameObject.activeInHierarchy;
        bool now = activeSelf && parentActive && newEngine is not null && !destroyed;
        engine = newEngine;
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            if (now)
            {
                for (int i = 0; i < components.Count; i++) components[i].OnBecameActive();
            }
            else
            {
                for (int i = 0; i < components.Count; i++) components[i].OnBecameInactive();
            }
        }
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++) ch[i].GameObject.RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("transforms come with the object");
        c.gameObject = this;
        components.Add(c);
        c.OnAttached();
        if (activeInHierarchy) c.OnBecameActive();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        if (Transform is T t) return t;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T c && !components[i].destroyed) return c;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T c && !components[i].destroyed) into.Add(c);
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>First component of type T on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && IsInScene) return null;
        var c = GetComponent<T>();
        if (c is not null) return c;
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++)
        {
            var go = ch[i].GameObject;
            if (!includeInactive && !go.activeSelf) continue;
            var r = go.GetComponentInChildren<T>(includeInactive);
            if (r is not null) return r;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        // an object under a hidden parent is as hidden as the parent, as for GetComponentInChildren
        if (!includeInactive && IsInScene && !activeInHierarchy) return;
        CollectInChildren(into, includeInactive);
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        GetComponents(into);
        var ch = Transform.children;
        for (int i = 0; i < ch.Count; i++) ch[i].GameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Finds an active object by name in the current scene (depth first); a "a/b" path walks children.</summary>
    public static GameObject? Find(string name) => Engine.Current.Find(name);

    /// <summary>Calls the named operation on every component of this object that has it; others ignore it.</summary>
    /// <summary>Calls the named operation (with this argument, or without one) on every component that has it.</summary>
    public void SendMessage<T>(string method, T arg)
    {
        if (arg is null) { SendMessage(method); return; }
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var call = MessageCall<T>.For(c.GetType(), method);
            if (call is null) continue;
            try { call(c, arg); }
            catch (Exception ex) { Engine.Current.LogException(c, "message " + method, ex); }
        }
    }

    public void SendMessage(string method, object? arg = null)
    {
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var m = MethodCache.Find(c.GetType(), method, arg is not null);
            if (m is null) continue;
            Engine.Current.Guard(c, m, arg, "message");
        }
    }

    internal void MarkDestroyed()
    {
        if (destroyed) return;
        var ch = Transform.children;
        for (int i = ch.Count - 1; i >= 0; i--) ch[i].GameObject.MarkDestroyed();
        bool wasActive = activeInHierarchy;
        activeInHierarchy = false;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (wasActive) c.OnBecameInactive();
            c.CallDestroyHook();
            c.destroyed = true;
        }
        destroyed = true;
        Transform.destroyed = true;
    }
}
