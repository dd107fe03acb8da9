using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace Kurnaz.Platform;

/// <summary>The physics body of one object: its rigid body (if any) and its contact shapes.</summary>
internal sealed class BodyEntry
{
    public readonly GameObject go;
    public readonly int id;
    public Body? body;
    public Rigidbody2D? rb;
    /// <summary>Shapes enabled on the object.</summary>
    public readonly List<Collider2D> colliders = new(1);
    /// <summary>Shapes that have fixtures on the body (may lag behind <see cref="colliders"/> until the next step).</summary>
    public readonly List<Collider2D> built = new(1);
    public bool dirty = true, dead;
    public Vector2 syncedPos;
    public float syncedRot;
    public bool synced;
    public AVec posBefore;
    public float rotBefore;
    public float appliedMass = float.NaN;
    /// <summary>The rigid body whose starting velocity the body has taken.</summary>
    public Rigidbody2D? stateFrom;

    public BodyEntry(GameObject go, int id) { this.go = go; this.id = id; }

    public BodyType WantedType => rb is null ? BodyType.Static : rb.BodyType switch
    {
        RigidbodyType2D.Dynamic => BodyType.Dynamic,
        RigidbodyType2D.Kinematic => BodyType.Kinematic,
        _ => BodyType.Static,
    };
}

/// <summary>
/// The 2D world of one engine over Aether.Physics2D, made the first time a shape or body is enabled.
/// Each step: objects moved by scripts move their bodies, the world steps, dynamic bodies move their objects,
/// then contacts begin / continue / end. Changes made from contact callbacks take effect at the next step.
/// </summary>
internal sealed class PhysicsScene : IPhysicsStep
{
    private readonly Engine engine;
    private readonly IPhysicsStep? inner;
    internal readonly World world;
    internal Vector2 gravity = new(0, -9.81f);
    // layer pairs that never touch: bit b of ignored[a]
    private readonly uint[] ignored = new uint[32];
    private int matrixVersion;

    private readonly List<BodyEntry> entries = new();
    internal readonly List<Collider2D> colliders = new();
    internal readonly List<PickShape3D> pickShapes = new();
    private int nextId;
    private readonly List<Shape> shapeScratch = new(4);

    // contacts: collider pairs seen touching, stamped with the step that last saw them
    private readonly Dictionary<PairKey, PairState> pairs = new();
    private readonly List<ContactEvent> events = new(32), ends = new(16);
    private int stamp;
    private readonly QueryReportFixtureDelegate queryReport;
    private BodyEntry? qEntry;
    private Fixture? qFixture;
    private ATransform qXf;

    private PhysicsScene(Engine engine, IPhysicsStep? inner)
    {
        this.engine = engine;
        this.inner = inner;
        world = new World(AVec.Zero); // gravity is applied per body, scaled
        queryReport = OnQuery;
        // triggers never make world contacts: their overlaps are tested after the step
        world.ContactManager.ContactFilter = (a, b) =>
            !a.IsSensor && !b.IsSensor && a.Tag is Collider2D ca && b.Tag is Collider2D cb && MayTouch(ca, cb);
    }

    /// <summary>The engine's physics world, made and hooked into the frame on first use.</summary>
    public static PhysicsScene Of(Engine e)
    {
        if (e.Physics is PhysicsScene s) return s;
        var scene = new PhysicsScene(e, e.Physics);
        e.Physics = scene;
        return scene;
    }

    public static PhysicsScene? Existing(Engine? e) => e?.Physics as PhysicsScene;

    // ---- registration (deferred to the next step) ------------------------------------------------
    private BodyEntry EntryFor(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider2D { entry: { dead: false } ce }) return ce;
            if (comps[i] is Rigidbody2D { entry: { dead: false } re }) return re;
        }
        var en = new BodyEntry(go, ++nextId);
        entries.Add(en);
        return en;
    }

    public void Register(Collider2D c)
    {
        if (c.registered) return;
        c.registered = true;
        if (c.id == 0) c.id = ++nextId;
        colliders.Add(c);
        var en = c.entry is { dead: false } e ? e : EntryFor(c.gameObject);
        c.entry = en;
        en.colliders.Add(c);
        en.dirty = true;
    }

    public void Unregister(Collider2D c)
    {
        if (!c.registered) return;
        c.registered = false;
        colliders.Remove(c);
        if (c.entry is { } en) { en.colliders.Remove(c); en.dirty = true; }
    }

    public void Register(Rigidbody2D rb)
    {
        if (rb.registered) return;
        rb.registered = true;
        var en = EntryFor(rb.gameObject);
        en.rb ??= rb;
        rb.entry = en.rb == (object)rb ? en : null;
        en.dirty = true;
    }

    public void Unregister(Rigidbody2D rb)
    {
        if (!rb.registered) return;
        rb.registered = false;
        var en = rb.entry;
        rb.entry = null;
        if (en is null || en.rb != (object)rb) return;
        if (en.body is { } b) rb.KeepState(b);
        en.rb = null;
        en.dirty = true;
    }

    public void Register(PickShape3D p) { if (!pickShapes.Contains(p)) pickShapes.Add(p); }
    public void Unregister(PickShape3D p) => pickShapes.Remove(p);

    // ---- the step --------------------------------------------------------------------------------
    public void Step(float dt)
    {
        inner?.Step(dt);
        Prepare();
        world.Step(dt);
        WriteBack();
        CollectContacts();
        Deliver();
    }

    private void Prepare()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var en = entries[i];
            if (en.dirty) Reconcile(en);
            if (en.dead) { entries.RemoveAt(i--); continue; }
            Sync(en);
        }
    }

    /// <summary>Brings the body in line with the shapes and rigid body enabled on the object.</summary>
    private void Reconcile(BodyEntry en)
    {
        en.dirty = false;
        if (en.rb is { registered: false }) en.rb = null;
        if (en.rb is null)
        {
            // another enabled rigid body on the object takes over
            var comps = en.go.components;
            for (int i = 0; i < comps.Count && en.rb is null; i++)
                if (comps[i] is Rigidbody2D { registered: true } other) { en.rb = other; other.entry = en; }
        }
        for (int i = en.built.Count - 1; i >= 0; i--)
        {
            var c = en.built[i];
            if (c.registered && c.entry == en) continue;
            RemoveFixtures(en, c);
            en.built.RemoveAt(i);
            if (!c.registered && c.entry == en) c.entry = null;
        }
        if (en.rb is null && en.colliders.Count == 0)
        {
            // the physics library keeps removed bodies in its solver's scratch arrays: let go of the object here
            if (en.body is { } b) { b.Tag = null; world.Remove(b); }
            en.body = null;
            en.dead = true;
            return;
        }
        if (en.body is null)
        {
            var t = en.go.Transform;
            var p = t.Position;
            en.body = world.CreateBody(Rigidbody2D.ToAether(p.XY()), t.Rotation * MathUtil.Deg2Rad, en.WantedType);
            en.body.Tag = en;
            en.body.SleepingAllowed = false;
            // continuous collision allocates on every step a body rests on something; the game's bodies are slow
            en.body.IgnoreCCD = true;
            en.syncedPos = p.XY(); en.syncedRot = t.Rotation; en.synced = true;
            en.appliedMass = float.NaN;
        }
        if (en.rb != (object?)en.stateFrom)
        {
            en.stateFrom = en.rb;
            var v = Vector2.Zero; float w = 0;
            en.rb?.TakeInitialState(out v, out w);
            en.body.BodyType = en.WantedType;
            en.body.LinearVelocity = Rigidbody2D.ToAether(v);
            en.body.AngularVelocity = w * MathUtil.Deg2Rad;
        }
    }

    private static void RemoveFixtures(BodyEntry en, Collider2D c)
    {
        if (en.body is { } b)
            for (int i = 0; i < c.fixtures.Count; i++) { b.Remove(c.fixtures[i]); c.fixtures[i].Tag = null; }
        c.fixtures.Clear();
        c.built = false;
    }

    private void Sync(BodyEntry en)
    {
        var body = en.body!;
        var rb = en.rb;
        var type = en.WantedType;
        bool massDirty = false;
        if (body.BodyType != type) { body.BodyType = type; massDirty = true; }
        if (rb is not null)
        {
            if (body.FixedRotation != rb.FreezeRotation) { body.FixedRotation = rb.FreezeRotation; massDirty = true; }
            float drag = MathF.Max(0, rb.LinearDrag), adrag = MathF.Max(0, rb.AngularDrag);
            if (body.LinearDamping != drag) body.LinearDamping = drag;
            if (body.AngularDamping != adrag) body.AngularDamping = adrag;
        }

        // shapes: rebuilt when their size, centre or the object's scale changed
        var t = en.go.Transform;
        var ls = t.LossyScale;
        var scale = new Vector2(ls.X, ls.Y);
        for (int i = 0; i < en.colliders.Count; i++)
        {
            var c = en.colliders[i];
            var key = c.CurrentKey();
            // a mirror that leaves the shape as it was keeps its fixtures (and allocates nothing)
            if (c.built && scale != c.builtScale && key == c.builtKey && c.SameShapes(c.builtScale, scale)) c.builtScale = scale;
            if (!c.built || key != c.builtKey || scale != c.builtScale || c.builtLayer != en.go.Layer || c.builtMatrix != matrixVersion)
            {
                Rebuild(en, c, scale);
                massDirty = true;
            }
            else
            {
                var fx = c.fixtures;
                // a shape switched between trigger and solid is made anew, so the world drops its old contacts
                if (fx.Count > 0 && fx[0].IsSensor != c.IsTrigger) { Rebuild(en, c, scale); massDirty = true; continue; }
                for (int k = 0; k < fx.Count; k++)
                {
                    if (fx[k].Friction != c.Friction) fx[k].Friction = c.Friction;
                    if (fx[k].Restitution != c.Bounciness) fx[k].Restitution = c.Bounciness;
                }
            }
        }

        if (type == BodyType.Dynamic && rb is not null && (massDirty || en.appliedMass != rb.EffectiveMass))
        {
            // mass comes from the rigid body, not from the shapes' areas; inertia keeps its shape-based proportion
            float m = rb.EffectiveMass, m0 = body.Mass, i0 = body.Inertia;
            body.Mass = m;
            if (m0 > 0 && i0 > 0 && !rb.FreezeRotation) body.Inertia = i0 * m / m0;
            en.appliedMass = m;
        }

        // objects moved by drags, tweens and scripts move their bodies
        var p = t.Position;
        var pos = new Vector2(p.X, p.Y);
        float rot = t.Rotation;
        if ((!en.synced || pos != en.syncedPos || rot != en.syncedRot) && float.IsFinite(pos.X) && float.IsFinite(pos.Y) && float.IsFinite(rot))
        {
            body.SetTransform(Rigidbody2D.ToAether(pos), rot * MathUtil.Deg2Rad);
            en.syncedPos = pos; en.syncedRot = rot; en.synced = true;
        }

        if (type == BodyType.Dynamic && rb is not null)
        {
            var f = body.Mass * rb.GravityScale * gravity + rb.pendingForce;
            rb.pendingForce = Vector2.Zero;
            if (f != Vector2.Zero && float.IsFinite(f.X) && float.IsFinite(f.Y)) body.ApplyForce(Rigidbody2D.ToAether(f));
        }
        else if (rb is not null) rb.pendingForce = Vector2.Zero;
        en.posBefore = body.Position;
        en.rotBefore = body.Rotation;
    }

    private void Rebuild(BodyEntry en, Collider2D c, Vector2 scale)
    {
        var body = en.body!;
        RemoveFixtures(en, c);
        shapeScratch.Clear();
        try
        {
            c.BuildShapes(scale, shapeScratch);
            for (int i = 0; i < shapeScratch.Count; i++)
            {
                var f = body.CreateFixture(shapeScratch[i]);
                f.IsSensor = c.IsTrigger;
                f.Friction = c.Friction;
                f.Restitution = c.Bounciness;
                f.Tag = c;
                c.fixtures.Add(f);
            }
        }
        catch (Exception ex)
        {
            // a shape the physics cannot take (say, a degenerate polygon) stays out; the rest goes on
            engine.LogException(c, "contact shape", ex);
        }
        shapeScratch.Clear();
        c.builtKey = c.CurrentKey();
        c.builtScale = scale;
        c.builtLayer = c.gameObject.Layer;
        c.builtMatrix = matrixVersion;
        c.built = true;
        if (!en.built.Contains(c)) en.built.Add(c);
    }

    /// <summary>Moved bodies move their objects (position and rotation about z).</summary>
    private void WriteBack()
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var en = entries[i];
            var body = en.body;
            if (body is null || body.BodyType == BodyType.Static || !en.go.ActiveInHierarchy) continue;
            var bp = body.Position;
            float br = body.Rotation;
            bool moved = bp != en.posBefore, turned = br != en.rotBefore;
            if (!moved && !turned) continue;
            var t = en.go.Transform;
            if (moved)
            {
                var world = Rigidbody2D.FromAether(bp);
                t.Position = new Vector3(world.X, world.Y, t.Position.Z);
            }
            if (turned) t.LocalRotation += (br - en.rotBefore) / MathUtil.Deg2Rad;
            var p = t.Position;
            en.syncedPos = new Vector2(p.X, p.Y);
            en.syncedRot = t.Rotation;
        }
    }

    // ---- contacts ----------------------------------------------------------------------------------
    private void CollectContacts()
    {
        stamp++;
        events.Clear();
        ends.Clear();

        // solid contacts come from the world (it makes them where at least one body is dynamic)
        var head = world.ContactList;
        for (var c = head.Next; c is not null && c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
            if (c.FixtureA.Tag is Collider2D a && c.FixtureB.Tag is Collider2D b) Touch(a, b, false);
        }

        // trigger contacts are tested here, for every shape of an object with a rigid body of any kind
        // against the shapes around it: the world skips pairs without a dynamic body, and its own
        // trigger test allocates
        for (int i = 0; i < entries.Count; i++)
        {
            var en = entries[i];
            if (en.rb is null || en.body is not { } body || en.dead) continue;
            qEntry = en;
            body.GetTransform(out qXf);
            for (int k = 0; k < en.built.Count; k++)
            {
                var fx = en.built[k].fixtures;
                for (int j = 0; j < fx.Count; j++)
                {
                    qFixture = fx[j];
                    qFixture.Shape.ComputeAABB(out var box, ref qXf, 0);
                    world.QueryAABB(queryReport, ref box);
                }
            }
        }
        qEntry = null; qFixture = null;

        foreach (var kv in pairs)
        {
            if (kv.Value.stamp == stamp) continue;
            ends.Add(new ContactEvent(ContactPhase.End, kv.Key.trigger, kv.Value.a, kv.Value.b));
            pairs.Remove(kv.Key);
        }
    }

    private bool OnQuery(Fixture g)
    {
        var f = qFixture!;
        var gb = g.Body;
        if (gb == f.Body || (!f.IsSensor && !g.IsSensor)) return true;
        if (gb.Tag is BodyEntry ge && ge.rb is not null && ge.id < qEntry!.id) return true; // that one tests the pair
        if (f.Tag is not Collider2D a || g.Tag is not Collider2D b) return true;
        gb.GetTransform(out var xg);
        if (Overlap(f.Shape, ref qXf, g.Shape, ref xg)) Touch(a, b, true);
        return true;
    }

    /// <summary>Whether two shapes touch (the world's own overlap test allocates; the contact solvers do not).</summary>
    private static bool Overlap(Shape a, ref ATransform xa, Shape b, ref ATransform xb)
    {
        var m = new Manifold();
        switch (a, b)
        {
            case (PolygonShape pa, PolygonShape pb): Collision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            case (PolygonShape pa, CircleShape cb): Collision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (CircleShape ca, PolygonShape pb): Collision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
            case (CircleShape ca, CircleShape cb): Collision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
            default: return false;
        }
        return m.PointCount > 0;
    }

    /// <summary>
    /// The object whose rigid body a shape's object moves with as a whole: itself or the nearest ancestor with
    /// an enabled rigid body; null for shapes with none.
    /// </summary>
    private static GameObject? Owner(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D { registered: true }) return t.GameObject;
        }
        return null;
    }

    /// <summary>An object never touches its own parts: shapes of one body (the object and children without a body of their own).</summary>
    private static bool SameBody(GameObject a, GameObject b)
    {
        if (a == (object)b) return true;
        var oa = Owner(a);
        return oa is not null && oa == (object?)Owner(b);
    }

    public void IgnoreLayers(int a, int b, bool ignore)
    {
        a &= 31; b &= 31;
        uint ma = ignore ? ignored[a] | (1u << b) : ignored[a] & ~(1u << b);
        uint mb = ignore ? ignored[b] | (1u << a) : ignored[b] & ~(1u << a);
        if (ma == ignored[a] && mb == ignored[b]) return;
        ignored[a] = ma; ignored[b] = mb;
        matrixVersion++; // shapes are made anew, so the world forgets contacts it should not have
    }

    public bool LayersIgnored(int a, int b) => (ignored[a & 31] & (1u << (b & 31))) != 0;

    private bool MayTouch(Collider2D a, Collider2D b) =>
        !SameBody(a.gameObject, b.gameObject) && !LayersIgnored(a.gameObject.Layer, b.gameObject.Layer);

    private void Touch(Collider2D a, Collider2D b, bool trigger)
    {
        if (!MayTouch(a, b)) return;
        if (a.id > b.id) (a, b) = (b, a);
        var key = new PairKey(a.id, b.id, trigger);
        ref var st = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, key, out bool exists);
        if (exists)
        {
            if (st.stamp == stamp) return; // several fixtures of the same pair
            st.stamp = stamp;
            events.Add(new ContactEvent(ContactPhase.Stay, trigger, a, b));
        }
        else
        {
            st = new PairState(a, b, stamp);
            events.Add(new ContactEvent(ContactPhase.Begin, trigger, a, b));
        }
    }

    private void Deliver()
    {
        // ends first, so a shape switched between trigger and solid ends one kind before beginning the other
        for (int i = 0; i < ends.Count; i++) Deliver(ends[i]);
        for (int i = 0; i < events.Count; i++) Deliver(events[i]);
        ends.Clear();
        events.Clear();
    }

    private void Deliver(in ContactEvent ev)
    {
        Send(ev.a.gameObject, ev, ev.b.gameObject);
        Send(ev.b.gameObject, ev, ev.a.gameObject);
    }

    private void Send(GameObject go, in ContactEvent ev, GameObject other)
    {
        if (go.destroyed || !go.activeInHierarchy) return;
        var comps = go.components;
        int n = comps.Count;
        for (int i = 0; i < n && i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || !c.enabledSelf) continue;
            try
            {
                switch (ev.phase, ev.trigger)
                {
                    case (ContactPhase.Begin, true): c.OnTriggerBegin(other); break;
                    case (ContactPhase.Stay, true): c.OnTriggerStay(other); break;
                    case (ContactPhase.End, true): c.OnTriggerEnd(other); break;
                    case (ContactPhase.Begin, false): c.OnCollisionBegin(other); break;
                    case (ContactPhase.Stay, false): c.OnCollisionStay(other); break;
                    default: c.OnCollisionEnd(other); break;
                }
            }
            catch (Exception ex) { engine.LogException(c, (ev.trigger ? "OnTrigger" : "OnCollision") + ev.phase, ex); }
        }
    }

    private enum ContactPhase : byte { Begin, Stay, End }
    private readonly record struct PairKey(int a, int b, bool trigger);
    private record struct PairState(Collider2D a, Collider2D b, int stamp);
    private readonly record struct ContactEvent(ContactPhase phase, bool trigger, Collider2D a, Collider2D b);
}
