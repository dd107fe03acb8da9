namespace Kurnaz.Platform;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so game code can test a static instance with <c>x == null</c> after its level is gone.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    /// <summary>Destroy was called; the object goes at the end of the frame.</summary>
    internal bool destroyQueued;

    public abstract string Name { get; set; }

    /// <summary>True until the object is destroyed (at the end of the frame that destroyed it).</summary>
    public bool IsAlive => !destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed, bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && destroyed;
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <summary>Destroys an object or component at the end of the current frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.destroyQueued = true;
        Engine.Current.QueueDestroy(obj);
    }

    /// <summary>Deep-clones a live object or a template under <paramref name="parent"/> (scene root if null).</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null) =>
        Cloner.Clone(original, parent);

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var go = Cloner.Clone(original.GameObject, parent, out var map);
        return (T)map[original];
    }

    public override string ToString() => $"{GetType().Name}({Name})";
}
