using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Kurnaz.Platform;

public enum RigidbodyType2D
{
    /// <summary>Moved by gravity, forces and contacts; its result is written back to the object.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or by moving its object; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,
    /// <summary>Does not move on its own; follows its object when a script moves it.</summary>
    Static,
}

public enum ForceMode2D
{
    /// <summary>Acts during the next physics step only: the velocity changes by force / mass × step.</summary>
    Force,
    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    Impulse,
}

/// <summary>
/// A 2D rigid body for its object and the contact shapes on the same object. Units are world units
/// (one world unit is 192 canvas units with the usual camera); rotation in degrees.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType = RigidbodyType2D.Dynamic;
    /// <summary>Multiplies <see cref="Physics2D.Gravity"/> for this body.</summary>
    public float GravityScale = 1;
    /// <summary>Mass of a dynamic body (shapes do not change it).</summary>
    public float Mass = 1;
    /// <summary>Slows the body down: velocity ÷ (1 + step × drag) each step.</summary>
    public float LinearDrag;
    public float AngularDrag = 0.05f;
    /// <summary>Keeps the object's rotation: contacts never turn it.</summary>
    public bool FreezeRotation;

    [NotCloned] internal BodyEntry? entry;
    [NotCloned] internal bool registered;
    // state kept while the body does not exist yet (before the next physics step)
    private Vector2 velocity;
    private float angularVelocity;
    [NotCloned] internal Vector2 pendingForce;

    private nkast.Aether.Physics2D.Dynamics.Body? Body => entry?.body;

    public bool IsKinematic => BodyType == RigidbodyType2D.Kinematic;

    /// <summary>World units per second. Setting it replaces both parts.</summary>
    public Vector2 Velocity
    {
        get => Body is { } b ? FromAether(b.LinearVelocity) : velocity;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            velocity = value;
            if (Body is { } b) { b.LinearVelocity = ToAether(value); b.Awake = true; }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity / MathUtil.Deg2Rad : angularVelocity;
        set
        {
            if (!float.IsFinite(value)) return;
            angularVelocity = value;
            if (Body is { } b) { b.AngularVelocity = value * MathUtil.Deg2Rad; b.Awake = true; }
        }
    }

    /// <summary>
    /// <see cref="ForceMode2D.Force"/> acts during the next physics step (velocity += force / mass × step);
    /// <see cref="ForceMode2D.Impulse"/> changes the velocity at once (velocity += impulse / mass).
    /// Only dynamic bodies react.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || BodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Force) { pendingForce += force; return; }
        if (Body is { } b) { b.ApplyLinearImpulse(ToAether(force)); b.Awake = true; }
        else velocity += force / EffectiveMass;
    }

    internal float EffectiveMass => Mass > 1e-6f && float.IsFinite(Mass) ? Mass : 1e-6f;

    /// <summary>What the body starts with when it is (re)made.</summary>
    internal void TakeInitialState(out Vector2 v, out float w) { v = velocity; w = angularVelocity; }

    /// <summary>Remembers the body's motion when it goes away (so a re-enabled body keeps moving).</summary>
    internal void KeepState(nkast.Aether.Physics2D.Dynamics.Body b)
    {
        velocity = FromAether(b.LinearVelocity);
        angularVelocity = b.AngularVelocity / MathUtil.Deg2Rad;
    }

    protected override void OnEnable() => PhysicsScene.Of(gameObject.engine ?? Engine.Current).Register(this);
    protected override void OnDisable() => PhysicsScene.Existing(gameObject.engine ?? Engine.CurrentOrNull)?.Unregister(this);

    internal static AVec ToAether(Vector2 v) => new(v.X * Physics2D.MetresPerUnit, v.Y * Physics2D.MetresPerUnit);
    internal static Vector2 FromAether(AVec v) => new(v.X / Physics2D.MetresPerUnit, v.Y / Physics2D.MetresPerUnit);
}
