namespace Kurnaz.Platform;

/// <summary>Position, rotation about z (degrees, unwrapped) and scale relative to the parent.</summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    internal Transform? parent;
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject go) { gameObject = go; }

    public Transform? Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    /// <summary>Rotation about z in degrees; not wrapped, so 1080 means three turns.</summary>
    public float LocalRotation { get => localRotation; set => localRotation = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateRotationZ(localRotation * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var m = LocalMatrix;
            for (var p = parent; p is not null; p = p.parent) m *= p.LocalMatrix;
            return m;
        }
    }

    /// <summary>The world-to-local matrix, or false when the object is squashed flat (a scale of 0).</summary>
    public bool TryWorldToLocal(out Matrix4x4 inverse) => Matrix4x4.Invert(LocalToWorld, out inverse);

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set => localPosition = parent is null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public float Rotation
    {
        get { float r = localRotation; for (var p = parent; p is not null; p = p.parent) r += p.localRotation; return r; }
    }

    public Vector3 LossyScale
    {
        get { var s = localScale; for (var p = parent; p is not null; p = p.parent) s *= p.localScale; return s; }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        // the parent it has already: nothing moves, also not in the drawing order (a template root joins the scene)
        if (ReferenceEquals(newParent, parent) && (newParent is not null || gameObject.engine is not null)) return;
        // refuse before detaching, so a refused move leaves the object where it was
        if (newParent is not null) RefuseCycle(newParent);
        var world = Position;
        var scene = gameObject.engine ?? newParent?.gameObject.engine ?? Engine.CurrentOrNull;
        Detach();
        if (newParent is null)
        {
            gameObject.isTemplateRoot = false;
            (scene ?? Engine.Current).AddRoot(gameObject);
        }
        else AttachTo(newParent);
        if (worldPositionStays) Position = world;
        gameObject.RefreshActive();
    }

    internal void AttachTo(Transform p)
    {
        RefuseCycle(p);
        parent = p;
        p.children.Add(this);
        gameObject.engine = p.gameObject.engine;
    }

    private void RefuseCycle(Transform p)
    {
        for (var a = p; a is not null; a = a.parent)
            if (a == this) throw new InvalidOperationException("cannot parent an object under itself");
    }

    internal void Detach()
    {
        if (parent is not null) { parent.children.Remove(this); parent = null; }
        else gameObject.engine?.RemoveRoot(gameObject);
    }

    public int GetSiblingIndex() => parent is null ? (gameObject.engine?.RootIndex(gameObject) ?? 0) : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parent is null)
        {
            var e = gameObject.engine;
            if (e is null) return;
            e.roots.Remove(gameObject);
            e.roots.Insert(Math.Clamp(index, 0, e.roots.Count), gameObject);
            return;
        }
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    /// <summary>Drawn last among its siblings, so on top of them.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Direct child by name, or a "a/b/c" path (inactive children included).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (string.Equals(t.children[i].gameObject.Name, part, StringComparison.Ordinal)) { next = t.children[i]; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal virtual void CopyFrom(Transform src)
    {
        localPosition = src.localPosition;
        localRotation = src.localRotation;
        localScale = src.localScale;
    }
}

/// <summary>
/// Interface element placement: anchors and pivot in the parent's rectangle, an anchored position and a size.
/// The local position is the pivot's place in the parent; the anchored position is that place relative
/// to the anchor reference point, so with centred anchors in a centred parent both are the same.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    /// <summary>Size beyond what the anchors span (equals the size with joined anchors).</summary>
    public Vector2 SizeDelta = new(100, 100);

    internal RectTransform(GameObject go) : base(go) { }

    private Rect ParentRect => parent is RectTransform p ? p.Rect : default;

    /// <summary>The rectangle in local coordinates (pivot at the origin).</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public Vector2 Size
    {
        get
        {
            var pr = ParentRect;
            return SizeDelta + (AnchorMax - AnchorMin) * pr.Size;
        }
        set
        {
            var pr = ParentRect;
            SizeDelta = value - (AnchorMax - AnchorMin) * pr.Size;
        }
    }

    private Vector2 AnchorReference
    {
        get
        {
            var pr = ParentRect;
            var lo = pr.Min + AnchorMin * pr.Size;
            var hi = pr.Min + AnchorMax * pr.Size;
            return lo + (hi - lo) * Pivot;
        }
    }

    public Vector2 AnchoredPosition
    {
        get { var lp = LocalPosition; return new Vector2(lp.X, lp.Y) - AnchorReference; }
        set { var r = AnchorReference + value; LocalPosition = new Vector3(r.X, r.Y, LocalPosition.Z); }
    }

    /// <summary>Stretches the element over its parent's rectangle (inset by <paramref name="inset"/>).</summary>
    public RectTransform Stretch(float inset = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-2 * inset, -2 * inset);
        LocalPosition = new Vector3(0, 0, LocalPosition.Z);
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Centre of the rectangle in world space.</summary>
    public Vector3 WorldCenter => TransformPoint(Rect.Center.XY());

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect; var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>Whether a world point (x, y) lies over the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!TryWorldToLocal(out var inv)) return false;
        var local = Vector3.Transform(new Vector3(world, 0), inv);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal override void CopyFrom(Transform src)
    {
        base.CopyFrom(src);
        if (src is RectTransform r)
        {
            AnchorMin = r.AnchorMin; AnchorMax = r.AnchorMax; Pivot = r.Pivot; SizeDelta = r.SizeDelta;
        }
    }
}
