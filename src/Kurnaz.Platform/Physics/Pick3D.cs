namespace Kurnaz.Platform;

/// <summary>
/// A box for 3D picks (<see cref="Physics.Raycast(Vector3, Vector3, float, out RaycastHit, int)"/>) in the object's
/// local units. 2D contact shapes are not hit by 3D picks; objects a pick must find carry one of these.
/// With <see cref="AutoSize"/> and a rect, x and y span the rect.
/// </summary>
public sealed class PickShape3D : Component
{
    public Vector3 Size = Vector3.One;
    public Vector3 Center;
    public bool AutoSize = true;

    public Vector3 EffectiveSize => AutoSize && gameObject.RectTransform is { } rt ? new Vector3(rt.Size, Size.Z) : Size;
    public Vector3 EffectiveCenter => AutoSize && gameObject.RectTransform is { } rt ? new Vector3(rt.Rect.Center, 0) + Center : Center;

    protected override void OnEnable() => PhysicsScene.Of(gameObject.engine ?? Engine.Current).Register(this);
    protected override void OnDisable() => PhysicsScene.Existing(gameObject.engine ?? Engine.CurrentOrNull)?.Unregister(this);

    /// <summary>Distance along a unit ray to the box, or −1 when it misses within <paramref name="max"/>.</summary>
    internal float Intersect(Vector3 origin, Vector3 dir, float max)
    {
        var s = Transform.LossyScale;
        if (MathF.Abs(s.X) < 1e-9f || MathF.Abs(s.Y) < 1e-9f || MathF.Abs(s.Z) < 1e-9f) return -1;
        var w2l = Transform.WorldToLocal;
        // an affine map keeps the ray parameter, so t stays a world distance
        var o = Vector3.Transform(origin, w2l);
        var d = Vector3.TransformNormal(dir, w2l);
        var c = EffectiveCenter;
        var h = Vector3.Abs(EffectiveSize) / 2;
        float t0 = 0, t1 = max;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis] - c[axis], da = d[axis], ha = h[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -ha || oa > ha) return -1;
                continue;
            }
            float a = (-ha - oa) / da, b = (ha - oa) / da;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return -1;
        }
        return t0;
    }
}

/// <summary>What a 3D pick hit.</summary>
public readonly record struct RaycastHit(PickShape3D Shape, Vector3 Point, float Distance)
{
    public GameObject GameObject => Shape.GameObject;
    public Transform Transform => Shape.Transform;
}

/// <summary>3D picks into the scene: rays against <see cref="PickShape3D"/> boxes.</summary>
public static class Physics
{
    /// <summary>The nearest pick shape on the layers of <paramref name="layerMask"/> along the ray, up to <paramref name="maxDistance"/> world units.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = ~0)
    {
        hit = default;
        var scene = PhysicsScene.Existing(Engine.Current);
        float len = direction.Length();
        if (scene is null || !(len > 0) || !float.IsFinite(len) || !(maxDistance >= 0)) return false;
        var dir = direction / len;
        float best = float.PositiveInfinity;
        var shapes = scene.pickShapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            var p = shapes[i];
            if (!p.IsActiveAndEnabled || (layerMask & (1 << (p.GameObject.Layer & 31))) == 0) continue;
            float t = p.Intersect(origin, dir, MathF.Min(maxDistance, best));
            if (t >= 0 && t < best) { best = t; hit = new RaycastHit(p, origin + dir * t, t); }
        }
        return best <= maxDistance;
    }

    /// <summary>A pick from the main camera through a screen point (pixels, origin bottom-left).</summary>
    public static bool RaycastFromScreen(Vector2 screen, float maxDistance, out RaycastHit hit, int layerMask = ~0)
    {
        hit = default;
        var cam = Camera.Main;
        if (cam is null) return false;
        var (origin, direction) = cam.ScreenPointToRay(screen);
        return Raycast(origin, direction, maxDistance, out hit, layerMask);
    }
}
