namespace Kurnaz.Platform;

/// <summary>
/// A box that takes presses for its object (press, drag and release, as a contact shape does) but is no part of
/// the physics: it touches nothing. For a piece whose drawing outgrows the shape its contacts must keep.
/// </summary>
public sealed class PressArea : Component, IPointerShape
{
    /// <summary>The box in the object's local units.</summary>
    public Rect Box;

    public bool PickEnabled => IsActiveAndEnabled;

    public bool ContainsWorldPoint(Vector2 world)
    {
        // a piece squashed to nothing covers no point
        if (!Transform.TryWorldToLocal(out var inv)) return false;
        var l = Vector3.Transform(new Vector3(world, Transform.Position.Z), inv);
        return Box.Contains(new Vector2(l.X, l.Y));
    }
}
