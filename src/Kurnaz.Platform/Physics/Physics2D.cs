namespace Kurnaz.Platform;

/// <summary>Settings and queries of the 2D physics world of the running engine.</summary>
public static class Physics2D
{
    /// <summary>Physics metres per world unit (world units are what <see cref="Transform.Position"/> uses).</summary>
    public const float MetresPerUnit = 1f;

    /// <summary>World units per second², scaled by each body's <see cref="Rigidbody2D.GravityScale"/>.</summary>
    public static Vector2 Gravity
    {
        get => PhysicsScene.Existing(Engine.Current)?.gravity ?? new Vector2(0, -9.81f);
        set => PhysicsScene.Of(Engine.Current).gravity = value;
    }

    /// <summary>
    /// Shapes of objects on these two layers never touch: no collisions, no trigger contacts (say, for pressable
    /// controls a falling body must pass). Queries still find them.
    /// </summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        PhysicsScene.Of(Engine.Current).IgnoreLayers(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        PhysicsScene.Existing(Engine.Current)?.LayersIgnored(layerA, layerB) ?? false;

    /// <summary>
    /// The contact shape at a world point on the layers of <paramref name="layerMask"/> (bit n = layer n),
    /// triggers included, or null. Where shapes overlap, the one drawn on top wins (the same order that
    /// picks pointer presses). Uses the objects' current placement, so it is right between physics steps.
    /// </summary>
    public static Collider2D? OverlapPoint(Vector2 world, int layerMask = ~0)
    {
        var e = Engine.Current;
        var scene = PhysicsScene.Existing(e);
        if (scene is null) return null;
        var items = e.Events.DrawList.Items;
        for (int i = items.Length - 1; i >= 0; i--)
            if (items[i].Element is Collider2D c && Matches(c, world, layerMask)) return c;
        // shapes enabled since the drawing order was last built (this frame)
        var all = scene.colliders;
        for (int i = all.Count - 1; i >= 0; i--)
            if (Matches(all[i], world, layerMask)) return all[i];
        return null;
    }

    /// <summary>The same at a point's x and y (z plays no part in 2D).</summary>
    public static Collider2D? OverlapPoint(Vector3 world, int layerMask = ~0) => OverlapPoint(new Vector2(world.X, world.Y), layerMask);

    private static bool Matches(Collider2D c, Vector2 world, int mask) =>
        c.registered && c.IsActiveAndEnabled && (mask & (1 << (c.gameObject.Layer & 31))) != 0 && c.ContainsWorldPoint(world);
}
