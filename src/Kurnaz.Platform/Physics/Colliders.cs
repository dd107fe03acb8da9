using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Kurnaz.Platform;

/// <summary>
/// A contact shape in its object's local units (canvas units on interface elements). It makes the object
/// pressable (press / drag / release) and takes part in physics contacts: on its own it is a fixed shape;
/// with a <see cref="Rigidbody2D"/> on the same object it moves with that body.
/// </summary>
public abstract class Collider2D : Component, IPointerShape
{
    /// <summary>Triggers report overlaps but do not push bodies apart. May be switched at any time.</summary>
    public bool IsTrigger;
    public Vector2 Offset;
    /// <summary>Surface friction (0 slides freely); two touching shapes mix their values.</summary>
    public float Friction = 0.4f;
    /// <summary>0 no bounce, 1 a full bounce.</summary>
    public float Bounciness;

    // physics bookkeeping (runtime only)
    [NotCloned] internal BodyEntry? entry;
    [NotCloned] internal bool registered;
    [NotCloned] internal int id;
    [NotCloned] internal readonly List<nkast.Aether.Physics2D.Dynamics.Fixture> fixtures = new(1);
    [NotCloned] internal ShapeKey builtKey;
    [NotCloned] internal Vector2 builtScale;
    [NotCloned] internal int builtLayer, builtMatrix;
    [NotCloned] internal bool built;

    public bool PickEnabled => IsActiveAndEnabled;

    /// <summary>The rigid body this shape moves with, if any.</summary>
    public Rigidbody2D? AttachedRigidbody => gameObject.GetComponent<Rigidbody2D>() is { } rb && rb.IsActiveAndEnabled ? rb : null;

    public bool ContainsWorldPoint(Vector2 world)
    {
        // a shape squashed to nothing (scale 0) covers no point
        if (!Transform.TryWorldToLocal(out var inv)) return false;
        var l = Vector3.Transform(new Vector3(world, Transform.Position.Z), inv);
        return ContainsLocal(new Vector2(l.X, l.Y) - Offset);
    }

    /// <summary>Whether a local point (relative to <see cref="Offset"/>) lies inside the shape.</summary>
    protected abstract bool ContainsLocal(Vector2 p);

    protected override void OnEnable() => PhysicsScene.Of(gameObject.engine ?? Engine.Current).Register(this);
    protected override void OnDisable() => PhysicsScene.Existing(gameObject.engine ?? Engine.CurrentOrNull)?.Unregister(this);

    /// <summary>The geometry in local units, to notice when it changes.</summary>
    internal abstract ShapeKey CurrentKey();

    /// <summary>Builds the physics shapes in body-local metres for the object's scale (empty when degenerate).</summary>
    internal abstract void BuildShapes(Vector2 scale, List<Shape> into);

    /// <summary>
    /// Whether the shapes built for <paramref name="scale"/> would be the ones built for <paramref name="built"/>
    /// (a centred box or circle mirrored by a negative scale), so the existing ones can stay.
    /// </summary>
    internal virtual bool SameShapes(Vector2 built, Vector2 scale) => false;

    protected static bool Degenerate(float v) => !(MathF.Abs(v) > 1e-4f) || !float.IsFinite(v);
}

/// <summary>Geometry summary of a shape; polygons also compare their points.</summary>
internal readonly record struct ShapeKey(Vector2 A, Vector2 B, int N);

/// <summary>A box. With <see cref="AutoSize"/> it takes its rect's size, or a sprite's size, or 1 × 1.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;
    public bool AutoSize = true;

    public Vector2 EffectiveSize =>
        !AutoSize ? Size
        : gameObject.RectTransform is { } rt ? rt.Size
        : gameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr ? sr.WorldSize
        : Size;

    /// <summary>Centre of the box in local units (the rect's centre when auto-sized).</summary>
    public Vector2 EffectiveCenter => AutoSize && gameObject.RectTransform is { } rt ? rt.Rect.Center + Offset : Offset;

    protected override bool ContainsLocal(Vector2 p)
    {
        var s = EffectiveSize / 2;
        var c = EffectiveCenter - Offset;
        return MathF.Abs(p.X - c.X) <= s.X && MathF.Abs(p.Y - c.Y) <= s.Y;
    }

    internal override ShapeKey CurrentKey() => new(EffectiveCenter, EffectiveSize, 0);

    internal override bool SameShapes(Vector2 built, Vector2 scale) =>
        Vector2.Abs(built) == Vector2.Abs(scale) && EffectiveCenter * built == EffectiveCenter * scale;

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var half = Vector2.Abs(EffectiveSize * scale) * (0.5f * Physics2D.MetresPerUnit);
        if (Degenerate(half.X) || Degenerate(half.Y)) return;
        var c = EffectiveCenter * scale * Physics2D.MetresPerUnit;
        // polygons carry a thin skin outside their edges: pull the box in by it so boxes touch where they look
        float skin = nkast.Aether.Physics2D.Settings.PolygonRadius;
        if (half.X > 2 * skin) half.X -= skin;
        if (half.Y > 2 * skin) half.Y -= skin;
        into.Add(new PolygonShape(PolygonTools.CreateRectangle(half.X, half.Y, new AVec(c.X, c.Y), 0), 1));
    }
}

/// <summary>A circle. With <see cref="AutoSize"/> and a rect, the radius is half its smaller side.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;
    public bool AutoSize = true;

    public float EffectiveRadius => AutoSize && gameObject.RectTransform is { } rt ? MathF.Min(rt.Size.X, rt.Size.Y) / 2 : Radius;
    public Vector2 EffectiveCenter => AutoSize && gameObject.RectTransform is { } rt ? rt.Rect.Center + Offset : Offset;

    protected override bool ContainsLocal(Vector2 p) => Vector2.Distance(p, EffectiveCenter - Offset) <= EffectiveRadius;

    internal override ShapeKey CurrentKey() => new(EffectiveCenter, new Vector2(EffectiveRadius, 0), 0);

    internal override bool SameShapes(Vector2 built, Vector2 scale) =>
        MathF.Max(MathF.Abs(built.X), MathF.Abs(built.Y)) == MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y))
        && EffectiveCenter * built == EffectiveCenter * scale;

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        // a stretched circle stays a circle: the larger stretch wins
        float r = EffectiveRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)) * Physics2D.MetresPerUnit;
        if (Degenerate(r)) return;
        var c = EffectiveCenter * scale * Physics2D.MetresPerUnit;
        into.Add(new CircleShape(r, 1) { Position = new AVec(c.X, c.Y) });
    }
}

/// <summary>A convex or concave polygon in local units (concave ones are split into convex parts for physics).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = Array.Empty<Vector2>();
    [NotCloned] private Vector2[] builtPoints = Array.Empty<Vector2>();

    protected override bool ContainsLocal(Vector2 p)
    {
        bool inside = false;
        var pts = Points;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }

    internal override ShapeKey CurrentKey()
    {
        var pts = Points ?? Array.Empty<Vector2>();
        bool same = pts.Length == builtPoints.Length;
        for (int i = 0; same && i < pts.Length; i++) same = pts[i] == builtPoints[i];
        // a changed point list never matches a built key, so the shape is rebuilt
        return new ShapeKey(Offset, Vector2.Zero, same ? pts.Length : -1);
    }

    internal override void BuildShapes(Vector2 scale, List<Shape> into)
    {
        var pts = Points ?? Array.Empty<Vector2>();
        builtPoints = (Vector2[])pts.Clone();
        if (pts.Length < 3) return;
        var v = new Vertices(pts.Length);
        for (int i = 0; i < pts.Length; i++)
        {
            var p = (pts[i] + Offset) * scale * Physics2D.MetresPerUnit;
            v.Add(new AVec(p.X, p.Y));
        }
        if (Degenerate(v.GetArea()) || !v.IsSimple()) return;
        v.ForceCounterClockWise();
        if (v.IsConvex() && v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
        {
            into.Add(new PolygonShape(v, 1));
            return;
        }
        foreach (var part in Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit, true, 0.001f, false))
            if (part.Count >= 3 && !Degenerate(part.GetArea())) into.Add(new PolygonShape(part, 1));
    }
}
