namespace Kurnaz.Platform;

/// <summary>
/// A contact shape in its object's local units (canvas units on interface elements). It makes the object
/// pressable (press / drag / release) and takes part in physics contacts.
/// </summary>
public abstract class Collider2D : Component, IPointerShape
{
    /// <summary>Triggers report overlaps but do not push bodies apart.</summary>
    public bool IsTrigger;
    public Vector2 Offset;

    public bool PickEnabled => IsActiveAndEnabled;

    public bool ContainsWorldPoint(Vector2 world)
    {
        var l = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return ContainsLocal(new Vector2(l.X, l.Y) - Offset);
    }

    /// <summary>Whether a local point (relative to <see cref="Offset"/>) lies inside the shape.</summary>
    protected abstract bool ContainsLocal(Vector2 p);
}

/// <summary>A box. With <see cref="AutoSize"/> it takes its rect's size (or 1 × 1 without a rect).</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size = Vector2.One;
    public bool AutoSize = true;

    public Vector2 EffectiveSize => AutoSize && gameObject.RectTransform is { } rt ? rt.Size : Size;

    /// <summary>Centre of the box in local units (the rect's centre when auto-sized).</summary>
    public Vector2 EffectiveCenter => AutoSize && gameObject.RectTransform is { } rt ? rt.Rect.Center + Offset : Offset;

    protected override bool ContainsLocal(Vector2 p)
    {
        var s = EffectiveSize / 2;
        var c = EffectiveCenter - Offset;
        return MathF.Abs(p.X - c.X) <= s.X && MathF.Abs(p.Y - c.Y) <= s.Y;
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;
    /// <summary>With a rect, the radius is half its smaller side.</summary>
    public bool AutoSize = true;

    public float EffectiveRadius => AutoSize && gameObject.RectTransform is { } rt ? MathF.Min(rt.Size.X, rt.Size.Y) / 2 : Radius;
    public Vector2 EffectiveCenter => AutoSize && gameObject.RectTransform is { } rt ? rt.Rect.Center + Offset : Offset;

    protected override bool ContainsLocal(Vector2 p) => Vector2.Distance(p, EffectiveCenter - Offset) <= EffectiveRadius;
}

/// <summary>A convex or concave polygon in local units.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points = Array.Empty<Vector2>();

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
}
