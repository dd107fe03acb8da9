/*
 * Exercises the 2D physics and the pick ray in scenes on a canvas where 192 canvas units make one
 * world unit. Box, Body and the Bodies helpers create shapes and rigid bodies, ContactLog records
 * contact callbacks as lines, and the tests step a HeadlessHost and then compare positions,
 * velocities and counted lines. Bodies move in fixed steps of 0.02 s, so tests that need exact
 * numbers set FrameTime to that value. Positions are anchored centres, so a box rests half its
 * height above the surface under it. Each test makes its own host and disposes of it.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>Records contact callbacks as "kind other" lines.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Got = new();
    /// <summary>
    /// Runs after the line is stored, so a handler may change or destroy objects, its own included,
    /// and the event is still in Got.
    /// </summary>
    public Action<ContactLog, string, GameObject>? OnEvent;
    /// <summary>
    /// Without other it counts the lines of that kind for whatever name: Count("trigger-end") takes
    /// both "trigger-end bin" and "trigger-end (gone)". With a name the whole line must match, so
    /// "dog" does not count "dog2". The blank after the kind keeps a kind from matching a longer
    /// one.
    /// </summary>
    public int Count(string kind, string? other = null) => Got.Count(g => g == (other is null ? kind : kind + " " + other) || (other is null && g.StartsWith(kind + " ", StringComparison.Ordinal)));
    /// <summary>
    /// An object destroyed by now compares equal to null and has no name to read; it is logged as
    /// "(gone)", which lets a test count the end of a contact with it.
    /// </summary>
    private void Add(string kind, GameObject o) { Got.Add(kind + " " + (o == null ? "(gone)" : o.Name)); OnEvent?.Invoke(this, kind, o!); }
    protected override void OnTriggerBegin(GameObject other) => Add("trigger-begin", other);
    protected override void OnTriggerStay(GameObject other) => Add("trigger-stay", other);
    protected override void OnTriggerEnd(GameObject other) => Add("trigger-end", other);
    protected override void OnCollisionBegin(GameObject other) => Add("collision-begin", other);
    protected override void OnCollisionStay(GameObject other) => Add("collision-stay", other);
    protected override void OnCollisionEnd(GameObject other) => Add("collision-end", other);
}

/// <summary>The bodies most physics tests start from: a ground to land on, and a box that falls onto it.</summary>
internal static class Bodies
{
    /// <summary>A solid ground 100 units high, its centre 600 units below the canvas's.</summary>
    public static GameObject Ground(Transform parent, float width = 1000)
    {
        var ground = GameObject.Ui("ground", parent, width, 100);
        // The top edge lies at -550, so a 100-unit box comes to rest with its centre at -500.
        ground.RectTransform!.AnchoredPosition = new Vector2(0, -600);
        ground.AddComponent<BoxCollider2D>();
        return ground;
    }

    /// <summary>A 100-unit box with a body that does not turn, and the log of its contacts.</summary>
    public static (GameObject go, ContactLog log) Falling(Transform parent, string name)
    {
        var go = GameObject.Ui(name, parent, 100, 100);
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<Rigidbody2D>().FreezeRotation = true;
        return (go, go.AddComponent<ContactLog>());
    }
}

/// <summary>The usual offset drag: the grabbed point stays under the pointer.</summary>
internal sealed class TestDrag : Component
{
    private Vector3 grab, start;
    /// <summary>
    /// Converts through the main camera, so a scene must have one before anything is dragged in it.
    /// </summary>
    private Vector3 Pointer => Camera.Main!.ScreenToWorldPoint(Input.PointerPosition);
    protected override void OnPress() { grab = Pointer; start = Transform.Position; }
    protected override void OnDrag()
    {
        var p = Pointer;
        // Goes from the start position rather than the last one, so errors do not add up over the
        // steps. Pressed at 3 with the object at 2, a pointer at 5 gives 2 - (3 - 5) = 4. Z stays
        // as it was.
        Transform.Position = new Vector3(start.X - (grab.X - p.X), start.Y - (grab.Y - p.Y), start.Z);
    }
}

public class PhysicsTests
{
    /// <summary>
    /// The caller owns the host; a deconstructed tuple cannot be declared with using, so the tests
    /// bind the host again as _h to have it disposed.
    /// </summary>
    private static (HeadlessHost host, Canvas canvas) Scene()
    {
        var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        return (host, canvas);
    }

    /// <summary>An interface element with a box shape at a canvas point.</summary>
    private static GameObject Box(Transform parent, string name, float x, float y, float w, float h, bool trigger = false)
    {
        var go = GameObject.Ui(name, parent, w, h);
        go.RectTransform!.AnchoredPosition = new Vector2(x, y);
        go.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Freezes rotation for each body it makes, so that positions can be compared along the axes; a
    /// test that wants turning sets it back.
    /// </summary>
    private static Rigidbody2D Body(GameObject go, RigidbodyType2D type = RigidbodyType2D.Dynamic, float gravityScale = 1)
    {
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = gravityScale;
        rb.FreezeRotation = true;
        return rb;
    }

    [Fact]
    public void A_dropped_body_falls_under_gravity_lands_on_the_ground_and_leaves_it()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var ground = Box(canvas.Transform, "ground", 0, -600, 1000, 100);
        var groundLog = ground.AddComponent<ContactLog>();
        var dog = Box(canvas.Transform, "dog", 0, 0, 100, 100);
        Body(dog);
        var log = dog.AddComponent<ContactLog>();
        float y0 = dog.Transform.Position.Y;

        // the frame runs fixed steps of 0.02 s: after n steps of semi-implicit Euler the drop is g·dt²·n(n+1)/2
        host.FrameTime = 0.02f;
        host.Step(10);
        // Ten steps give 9.81 · 0.0004 · 55 ≈ 0.216 world units.
        float expected = 9.81f * 0.02f * 0.02f * 10 * 11 / 2;
        Assert.Equal(y0 - expected, dog.Transform.Position.Y, 3);
        Assert.Empty(log.Got);

        host.Advance(2);
        // resting on the ground: bottom of the dog (y − 50) on top of the ground (−550), within the contact skin
        var rt = dog.RectTransform!;
        Assert.InRange(rt.AnchoredPosition.Y, -500 - 2, -500 + 0.5f);
        Assert.Equal(1, log.Count("collision-begin", "ground"));
        Assert.Equal(1, groundLog.Count("collision-begin", "dog"));
        // The fall of 500 canvas units (2.6 world units) takes about 0.73 s, 0.2 s of it already
        // spent, which leaves some 70 fixed steps of rest.
        Assert.True(log.Count("collision-stay", "ground") > 50);
        Assert.Equal(0, log.Count("collision-end"));

        // the ground goes: the contact ends once and the dog falls on
        ground.SetActive(false);
        host.Step(5);
        Assert.Equal(1, log.Count("collision-end", "ground"));
        // Five steps from rest drop 9.81 · 0.0004 · 15 ≈ 0.059 units, about 11 canvas units, which
        // passes -505.
        Assert.True(rt.AnchoredPosition.Y < -505);
        Assert.Equal(0, groundLog.Count("collision-end")); // a hidden object hears nothing
    }

    [Fact]
    public void Velocity_is_in_world_units_so_one_unit_a_second_walks_192_canvas_units()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var dog = Box(canvas.Transform, "dog", -300, 0, 100, 100);
        var rb = Body(dog, gravityScale: 0);
        rb.Velocity = new Vector2(1, 0);
        // Velocity can be set and read back before the first step; the body made later starts from
        // it.
        Assert.Equal(new Vector2(1, 0), rb.Velocity); // before the body exists
        host.FrameTime = 0.02f;
        host.Step(50);
        Assert.Equal(-300 + 192, dog.RectTransform!.AnchoredPosition.X, 1);
        Assert.Equal(new Vector2(1, 0), rb.Velocity);
    }

    /// <summary>
    /// A force gives push / mass · 0.02 s in the one step it acts: 125 / 2 · 0.02 = 1.25. An
    /// impulse gives push / mass without waiting for a step: 2 / 4 = 0.5.
    /// </summary>
    public static TheoryData<ForceMode2D, float, Vector2, Vector2, Vector2> Forces => new()
    {
        // mode, mass, push, velocity at once, velocity after two steps
        { ForceMode2D.Force, 1, new Vector2(125, 125), Vector2.Zero, new Vector2(2.5f, 2.5f) },
        { ForceMode2D.Force, 2, new Vector2(-125, 125), Vector2.Zero, new Vector2(-1.25f, 1.25f) },
        { ForceMode2D.Impulse, 1, new Vector2(3, 4), new Vector2(3, 4), new Vector2(3, 4) },
        { ForceMode2D.Impulse, 4, new Vector2(2, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0) },
    };

    [Theory, MemberData(nameof(Forces))]
    public void A_force_acts_for_one_step_and_an_impulse_at_once(ForceMode2D mode, float mass, Vector2 push, Vector2 atOnce, Vector2 later)
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var dog = Box(canvas.Transform, "dog", 0, 0, 100, 100);
        var rb = Body(dog, gravityScale: 0);
        rb.Mass = mass;
        host.FrameTime = 0.02f;
        host.Step(); // the body exists now
        rb.AddForce(push, mode);
        Assert.Equal(atOnce.X, rb.Velocity.X, 3);
        Assert.Equal(atOnce.Y, rb.Velocity.Y, 3);
        // Two steps rather than one: a force that was not cleared after the first would have
        // doubled the speed, 5 instead of 2.5.
        host.Step(2);
        Assert.Equal(later.X, rb.Velocity.X, 3);
        Assert.Equal(later.Y, rb.Velocity.Y, 3);
    }

    [Fact]
    public void Physics_stops_while_the_time_scale_is_zero()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var dog = Box(canvas.Transform, "dog", 0, 0, 100, 100);
        Body(dog);
        host.Step(3);
        Time.TimeScale = 0;
        var p = dog.Transform.Position;
        // Thirty frames pass with no fixed step, so the position must be exactly equal, not just
        // close.
        host.Step(30);
        Assert.Equal(p, dog.Transform.Position);
        Time.TimeScale = 1;
        host.Step(3);
        Assert.True(dog.Transform.Position.Y < p.Y);
    }

    /// <summary>
    /// null stands for no Rigidbody2D at all. In these pairs one body on either side is enough,
    /// whatever its type, and only two bare shapes miss each other.
    /// </summary>
    public static TheoryData<RigidbodyType2D?, RigidbodyType2D?, bool> TriggerPairs => new()
    {
        // the dragged item's body, the bin's body, whether a trigger contact happens
        { RigidbodyType2D.Kinematic, null, true },
        { RigidbodyType2D.Static, null, true },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Static, true },
        { RigidbodyType2D.Kinematic, RigidbodyType2D.Kinematic, true },
        { RigidbodyType2D.Dynamic, null, true },
        { null, RigidbodyType2D.Static, true },
        { null, null, false },
    };

    /// <summary>
    /// The pointer grabs the item at its centre and lets go on the bin's centre, so the boxes
    /// overlap fully before the item is dragged back the same way.
    /// </summary>
    [Theory, MemberData(nameof(TriggerPairs))]
    public void A_dragged_item_entering_and_leaving_a_trigger_area_begins_and_ends_once(RigidbodyType2D? item, RigidbodyType2D? bin, bool contact)
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var binGo = Box(canvas.Transform, "bin", 300, -500, 200, 200, trigger: true);
        if (bin is { } bt) Body(binGo, bt, 0);
        var binLog = binGo.AddComponent<ContactLog>();
        var itemGo = Box(canvas.Transform, "item", -300, 300, 100, 100);
        if (item is { } it) Body(itemGo, it, 0);
        itemGo.AddComponent<TestDrag>();
        var log = itemGo.AddComponent<ContactLog>();
        host.Step();

        var from = host.ScreenPointOf("item");
        var into = host.ScreenPointOf("bin");
        host.Drag(from, into, steps: 10);
        host.Step(3);
        Assert.Equal(contact ? 1 : 0, log.Count("trigger-begin", "bin"));
        Assert.Equal(contact ? 1 : 0, binLog.Count("trigger-begin", "item"));
        // Releasing the pointer does not end the contact; the item still lies in the bin.
        Assert.Equal(0, log.Count("trigger-end"));
        Assert.Equal(contact, log.Count("trigger-stay", "bin") > 0);

        host.Drag(into, from, steps: 10);
        host.Step(3);
        Assert.Equal(contact ? 1 : 0, log.Count("trigger-begin"));
        Assert.Equal(contact ? 1 : 0, log.Count("trigger-end", "bin"));
        Assert.Equal(contact ? 1 : 0, binLog.Count("trigger-end", "item"));
        Assert.Equal(0, log.Count("collision-begin"));
    }

    [Fact]
    public void Switching_a_shape_to_trigger_lets_a_body_fall_through_and_back_to_solid_stops_the_next()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var bridge = Box(canvas.Transform, "bridge", 0, 0, 600, 60);
        var shape = bridge.GetComponent<BoxCollider2D>()!;
        var dog = Box(canvas.Transform, "dog", 0, 200, 100, 100);
        Body(dog);
        var log = dog.AddComponent<ContactLog>();
        host.Advance(1.5f);
        Assert.Equal(1, log.Count("collision-begin", "bridge"));
        float resting = dog.RectTransform!.AnchoredPosition.Y;
        // The bridge's top is at 30 and the dog's half height is 50, so it rests at 80.
        Assert.InRange(resting, 80 - 2, 80 + 0.5f);

        shape.IsTrigger = true;
        // 0.3 s of fall is about 90 canvas units: the dog is still inside the bridge, which it
        // leaves only below -80. That is why the end of the trigger is checked after another
        // second.
        host.Advance(0.3f);
        // The solid contact ends and a trigger contact begins, though the two shapes never parted.
        Assert.Equal(1, log.Count("collision-end", "bridge"));
        Assert.Equal(1, log.Count("trigger-begin", "bridge"));
        Assert.True(dog.RectTransform.AnchoredPosition.Y < resting - 20);
        host.Advance(1);
        Assert.Equal(1, log.Count("trigger-end", "bridge"));

        // solid again: a second dog dropped on it stays up
        shape.IsTrigger = false;
        var dog2 = Box(canvas.Transform, "dog2", 0, 200, 100, 100);
        Body(dog2);
        host.Advance(1.5f);
        Assert.InRange(dog2.RectTransform!.AnchoredPosition.Y, 80 - 2, 80 + 0.5f);
    }

    [Fact]
    public void Shapes_follow_their_objects_scale_and_size()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var area = Box(canvas.Transform, "area", 0, 0, 100, 100, trigger: true);
        var item = Box(canvas.Transform, "item", 300, 0, 100, 100);
        Body(item, RigidbodyType2D.Kinematic);
        var log = item.AddComponent<ContactLog>();
        host.Step(3);
        Assert.Empty(log.Got);

        area.Transform.LocalScale = new Vector3(6, 1, 1); // now 600 wide: reaches the item
        host.Step(2);
        Assert.Equal(1, log.Count("trigger-begin", "area"));

        area.Transform.LocalScale = Vector3.One;
        area.RectTransform!.SizeDelta = new Vector2(100, 100);
        host.Step(2);
        Assert.Equal(1, log.Count("trigger-end", "area"));

        // Half of 700 is 350, past the item's left edge at 250; at width 100 the area ended at 50.
        area.RectTransform.SizeDelta = new Vector2(700, 100);
        host.Step(2);
        Assert.Equal(2, log.Count("trigger-begin", "area"));

        area.Transform.LocalScale = Vector3.Zero; // shrunk away: no shape at all
        host.Step(2);
        Assert.Equal(2, log.Count("trigger-end", "area"));
    }

    [Fact]
    public void Circle_and_polygon_shapes_collide_like_boxes()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var ground = GameObject.Ui("ground", canvas.Transform, 1000, 100);
        ground.RectTransform!.AnchoredPosition = new Vector2(0, -600);
        // a concave "U" floor: the ball rests in its notch, on the notch's bottom at y = −550
        ground.AddComponent<PolygonCollider2D>().Points = new[]
        {
            new Vector2(-500, -50), new Vector2(500, -50), new Vector2(500, 100), new Vector2(100, 100),
            new Vector2(100, 50), new Vector2(-100, 50), new Vector2(-100, 100), new Vector2(-500, 100),
        };
        var ball = GameObject.Ui("ball", canvas.Transform, 100, 100);
        ball.RectTransform!.AnchoredPosition = new Vector2(0, 0);
        // The radius comes from the element's size, 50 here, so the ball rests at -550 + 50 =
        // -500.
        ball.AddComponent<CircleCollider2D>();
        Body(ball);
        var log = ball.AddComponent<ContactLog>();
        host.Advance(2);
        Assert.Equal(1, log.Count("collision-begin", "ground"));
        // If the hollow of the U were filled in, its floor would lie at -500 and the ball would
        // rest at -450, outside this range.
        Assert.InRange(ball.RectTransform.AnchoredPosition.Y, -500 - 4, -500 + 1);
        Assert.InRange(ball.RectTransform.AnchoredPosition.X, -1, 1);
    }

    [Fact]
    public void A_dynamic_body_turns_its_object_unless_rotation_is_frozen()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var free = Box(canvas.Transform, "free", -200, 0, 100, 100);
        var rb = Body(free, gravityScale: 0);
        // Undoes the freeze set by Body; with no angular drag, 90 degrees a second for 50 steps of
        // 0.02 s make a quarter turn.
        rb.FreezeRotation = false;
        rb.AngularDrag = 0;
        rb.AngularVelocity = 90;
        var frozen = Box(canvas.Transform, "frozen", 200, 0, 100, 100);
        Body(frozen, gravityScale: 0).AngularVelocity = 90;
        host.FrameTime = 0.02f;
        host.Step(50);
        Assert.Equal(90, free.Transform.LocalRotation, 1);
        Assert.Equal(0, frozen.Transform.LocalRotation);
    }

    [Fact]
    public void Changing_the_scene_inside_contact_callbacks_is_safe_and_ends_contacts()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var ground = Box(canvas.Transform, "ground", 0, -600, 1000, 100);
        var groundLog = ground.AddComponent<ContactLog>();
        var bin = Box(canvas.Transform, "bin", 0, -300, 300, 100, trigger: true);
        var binLog = bin.AddComponent<ContactLog>();
        var dog = Box(canvas.Transform, "dog", 0, 0, 100, 100);
        Body(dog);
        var log = dog.AddComponent<ContactLog>();
        // Runs inside the contact callbacks. The kind is tested before the name is read, because
        // OnEvent may also be handed a destroyed object when a contact ends.
        log.OnEvent = (self, kind, other) =>
        {
            if (kind == "trigger-begin" && other.Name == "bin")
            {
                // the bin turns solid, gets a body and a new shape appears, all from inside the callback
                other.GetComponent<BoxCollider2D>()!.IsTrigger = false;
                other.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
                // A shape born in the middle of a callback must still get its own begin and end,
                // which the counts for "late" check at the end.
                Box(canvas.Transform, "late", 0, -300, 50, 50, trigger: true);
            }
            if (kind == "collision-begin" && other.Name == "ground") EngineObject.Destroy(self.GameObject);
        };
        bin.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        host.Step();

        // the bin becomes solid as the dog enters it, so the dog is pushed out rather than resting inside;
        // move the bin away so the dog reaches the ground
        host.StepUntil(() => log.Count("trigger-begin", "bin") == 1, 2);
        bin.SetActive(false);
        // The message is put together before the stepping starts, so it lists the contacts known
        // until then.
        host.StepUntil(() => !dog.IsAlive, 3, "dog destroyed on landing: " + string.Join(", ", log.Got.Distinct()));
        Assert.Equal(1, groundLog.Count("collision-begin", "dog"));
        host.Step(2);
        // The dog was destroyed by its own landing, so the ground hears the end of the contact
        // with an object that no longer has a name.
        Assert.Equal(1, groundLog.Count("collision-end", "(gone)"));
        Assert.Equal(1, log.Count("trigger-begin", "late"));
        Assert.Equal(1, log.Count("trigger-end", "late"));
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    /// <summary>
    /// Bit n of the mask admits layer n. The point lies in bottom (layer 8) and top (layer 9);
    /// layer 10 belongs to a box far away, so its bit alone finds nothing, as does an empty mask.
    /// </summary>
    public static TheoryData<int, string?> Masks => new()
    {
        { ~0, "top" },
        { 1 << 8, "bottom" },
        { 1 << 9, "top" },
        { (1 << 8) | (1 << 9), "top" },
        { 1 << 10, null },
        { 0, null },
    };

    [Theory, MemberData(nameof(Masks))]
    public void The_point_query_honours_the_layer_mask_and_prefers_what_is_drawn_on_top(int mask, string? expected)
    {
        var (host, canvas) = Scene();
        using var _h = host;
        Box(canvas.Transform, "bottom", 0, 0, 300, 300).Layer = 8;
        Box(canvas.Transform, "top", 50, 0, 300, 300, trigger: true).Layer = 9;
        Box(canvas.Transform, "elsewhere", 400, 400, 100, 100).Layer = 10;
        host.Step();
        var world = canvas.Transform.TransformPoint(new Vector3(20, 0, 0));
        Assert.Equal(expected, Physics2D.OverlapPoint(world.XY(), mask)?.GameObject.Name);
        // A 3D point gives the same answer whatever its depth: 5 units off the canvas changes
        // nothing.
        Assert.Equal(expected, Physics2D.OverlapPoint(world + new Vector3(0, 0, -5), mask)?.GameObject.Name);
    }

    [Fact]
    public void The_point_query_sees_shapes_where_their_objects_are_now()
    {
        var (host, canvas) = Scene();
        using var _h = host;
        var a = Box(canvas.Transform, "a", 0, 0, 100, 100);
        var world = canvas.Transform.TransformPoint(new Vector3(300, 0, 0)).XY();
        Assert.Null(Physics2D.OverlapPoint(world));
        a.RectTransform!.AnchoredPosition = new Vector2(300, 0); // moved, no physics step yet
        Assert.Equal("a", Physics2D.OverlapPoint(world)?.GameObject.Name);
        // Switching the shape off takes effect in the query at once, and the step after it must
        // not bring it back.
        a.GetComponent<BoxCollider2D>()!.Enabled = false;
        Assert.Null(Physics2D.OverlapPoint(world));
        host.Step();
        Assert.Null(Physics2D.OverlapPoint(world));
    }
}

public class PhysicsLifecycleTests
{
    [Fact]
    public void Turning_or_resizing_a_dog_that_stands_on_the_ground_keeps_the_contact()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var ground = Bodies.Ground(canvas.Transform);
        // a sprite placed as an interface element: a 2 × 2 rect shown at scale 100
        var dog = GameObject.Ui("dog", canvas.Transform, 2, 2);
        dog.Transform.LocalScale = new Vector3(100, 100, 100);
        dog.AddComponent<BoxCollider2D>();
        dog.AddComponent<Rigidbody2D>().FreezeRotation = true;
        var log = dog.AddComponent<ContactLog>();
        host.Advance(2);
        // Half of 200 above -550 gives -450; grown to scale 120 the half height is 120 and the dog
        // rests at -430.
        Assert.InRange(dog.RectTransform!.AnchoredPosition.Y, -450 - 2, -450 + 0.5f);

        // A negative scale mirrors the shape; the contact must live through this as through the
        // later growth, without an end and a new begin.
        dog.Transform.LocalScale = new Vector3(-100, 100, 100); // faces left
        host.Advance(0.5f);
        dog.Transform.LocalScale = new Vector3(120, 120, 120);  // grows
        host.Advance(0.5f);
        Assert.Equal(1, log.Count("collision-begin", "ground"));
        Assert.Equal(0, log.Count("collision-end"));
        Assert.InRange(dog.RectTransform.AnchoredPosition.Y, -430 - 2, -430 + 0.5f);
    }

    /// <summary>
    /// The tail has no body of its own, so it belongs to the dog's. If the two pushed each other
    /// the dog would drift from x = 0, and if they reported a contact the counts would be higher.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shape_on_a_child_of_a_falling_body_follows_it_and_never_touches_it(bool trigger)
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var ground = Bodies.Ground(canvas.Transform);
        var (dog, log) = Bodies.Falling(canvas.Transform, "dog");
        var tail = GameObject.Ui("tail", dog.Transform, 60, 60);
        tail.RectTransform!.AnchoredPosition = new Vector2(40, 0); // overlaps the dog
        tail.AddComponent<BoxCollider2D>().IsTrigger = trigger;
        host.Advance(2);
        Assert.InRange(dog.RectTransform!.AnchoredPosition.X, -0.5f, 0.5f);
        Assert.InRange(dog.RectTransform.AnchoredPosition.Y, -500 - 2, -500 + 0.5f);
        Assert.Equal(0, log.Count("trigger-begin"));
        Assert.Equal(1, log.Count("collision-begin"));
        var y = dog.RectTransform.AnchoredPosition.Y;
        // The tail covers x from 10 to 70 and the dog ends at 50, so only the tail can answer at
        // 65.
        Assert.Equal("tail", Physics2D.OverlapPoint(canvas.Transform.TransformPoint(new Vector3(65, y, 0)).XY())?.GameObject.Name);
    }

    [Fact]
    public void An_item_with_its_own_body_put_under_a_trigger_area_stays_in_contact_with_it()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var man = GameObject.Ui("man", canvas.Transform, 300, 300);
        man.AddComponent<BoxCollider2D>().IsTrigger = true;
        var bag = GameObject.Ui("bag", canvas.Transform, 100, 100);
        bag.AddComponent<BoxCollider2D>();
        bag.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var log = bag.AddComponent<ContactLog>();
        host.Step(3);
        Assert.Equal(1, log.Count("trigger-begin", "man"));
        // The bag keeps its own body under its new parent, so the man stays another party to it
        // and the contact goes on. Keeping the world position avoids a jump that could part them.
        bag.Transform.SetParent(man.Transform, worldPositionStays: true); // he runs off with it
        man.RectTransform!.AnchoredPosition = new Vector2(300, 300);
        host.Step(3);
        Assert.Equal(0, log.Count("trigger-end"));
        Assert.Equal(1, log.Count("trigger-begin"));
    }

    /// <summary>
    /// Sets the speed anew in each fixed step, vertical part included, so Walking has to be off
    /// before a jump; Body must be assigned before Walking is turned on.
    /// </summary>
    private sealed class Walker : Component
    {
        public Rigidbody2D Body = null!;
        public bool Walking;
        protected override void FixedUpdate() { if (Walking) Body.Velocity = new Vector2(1, 0); }
    }

    [Fact]
    public void A_dog_walking_by_velocity_stays_on_the_ground_until_it_jumps_and_lands_again()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var ground = Bodies.Ground(canvas.Transform, width: 1080);
        var dog = GameObject.Ui("dog", canvas.Transform, 100, 100);
        dog.RectTransform!.AnchoredPosition = new Vector2(-400, -400);
        dog.AddComponent<BoxCollider2D>().Friction = 0; // with friction the ground takes a little of each step's speed
        var rb = dog.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        var log = dog.AddComponent<ContactLog>();
        var walker = dog.AddComponent<Walker>();
        walker.Body = rb;
        // One second to fall 100 canvas units and settle before x0 is taken.
        host.Advance(1);
        walker.Walking = true;
        float x0 = dog.RectTransform.AnchoredPosition.X;
        host.Advance(1);
        Assert.Equal(1, log.Count("collision-begin", "ground"));
        Assert.Equal(0, log.Count("collision-end"));
        // One unit a second for one second is 192; the range leaves room for a fixed step more or
        // less, 3.84 each.
        Assert.InRange(dog.RectTransform.AnchoredPosition.X - x0, 185, 199);

        walker.Walking = false;
        rb.Velocity = Vector2.Zero;
        host.FrameTime = 0.02f; // one physics step a frame
        rb.AddForce(new Vector2(125, 125)); // one step: +2.5 units a second each way
        host.Step();
        Assert.Equal(2.5f, rb.Velocity.X, 2);
        // The same step also applies gravity: 2.5 - 0.196 ≈ 2.3.
        Assert.Equal(2.5f - 9.81f * 0.02f, rb.Velocity.Y, 2);
        host.Advance(0.2f);
        Assert.Equal(1, log.Count("collision-end", "ground"));
        Assert.True(dog.RectTransform.AnchoredPosition.Y > -480);
        // The jump goes up and down in roughly half a second, so the second landing falls well
        // inside this one.
        host.Advance(1);
        Assert.Equal(2, log.Count("collision-begin", "ground"));
    }

    [Fact]
    public void Layers_set_to_ignore_each_other_never_touch()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var button = GameObject.Ui("button", canvas.Transform, 600, 100);
        button.RectTransform!.AnchoredPosition = new Vector2(0, -200);
        button.AddComponent<BoxCollider2D>();
        button.Layer = 5;
        var bone = GameObject.Ui("bone", canvas.Transform, 600, 100);
        bone.RectTransform!.AnchoredPosition = new Vector2(0, -400);
        bone.AddComponent<BoxCollider2D>().IsTrigger = true;
        bone.Layer = 5;
        var ground = Bodies.Ground(canvas.Transform);
        var (dog, log) = Bodies.Falling(canvas.Transform, "dog");
        dog.Layer = 8;
        // Set as (8, 5) and read as (5, 8): the order of the pair does not matter.
        Physics2D.IgnoreLayerCollision(8, 5);
        Assert.True(Physics2D.GetIgnoreLayerCollision(5, 8));
        host.Advance(2);
        // The dog falls through the solid button and the trigger bone without a line from either.
        Assert.Equal(new[] { "collision-begin ground" }, log.Got.Where(g => !g.Contains("stay")).ToArray());
        Assert.InRange(dog.RectTransform!.AnchoredPosition.Y, -502, -499.5f);
        // The rule concerns contacts only; a point query still finds the button.
        Assert.Equal("button", Physics2D.OverlapPoint(button.RectTransform.WorldCenter)?.GameObject.Name);

        // touching again once allowed: the dog is put back on the button, which now holds it
        Physics2D.IgnoreLayerCollision(8, 5, false);
        dog.RectTransform.AnchoredPosition = new Vector2(0, 0);
        host.Advance(1.5f);
        Assert.Equal(1, log.Count("collision-begin", "button"));
        // The button's top is at -150, so the dog now stops at -100.
        Assert.InRange(dog.RectTransform.AnchoredPosition.Y, -102, -99.5f);
    }

    [Fact]
    public void A_level_made_from_a_template_runs_and_its_restart_leaves_nothing_behind()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var template = GameObject.Template("level");
        var ground = Bodies.Ground(template.Transform);
        var dog = GameObject.Ui("dog", template.Transform, 100, 100);
        var rb = dog.AddComponent<Rigidbody2D>();
        rb.FreezeRotation = true;
        rb.Velocity = new Vector2(0.5f, 0); // starts moving
        dog.AddComponent<BoxCollider2D>();
        dog.AddComponent<ContactLog>();

        for (int round = 0; round < 3; round++)
        {
            var level = EngineObject.Instantiate(template, canvas.Transform);
            var d = level.Transform.Find("dog")!.GameObject;
            host.Advance(1.5f);
            // Names are equal in all rounds, so a second ground left over from an earlier one
            // could raise this count.
            Assert.Equal(1, d.GetComponent<ContactLog>()!.Count("collision-begin", "ground"));
            // The fall takes about 0.73 s, and 96 · 0.73 ≈ 70 canvas units.
            Assert.InRange(d.RectTransform!.AnchoredPosition.X, 60, 90); // 96 canvas units a second until friction stops it on landing
            EngineObject.Destroy(level);
            host.Step(2);
        }
        // The ground's centre: neither a destroyed level nor the template itself may have a shape
        // there.
        Assert.Null(Physics2D.OverlapPoint(canvas.Transform.TransformPoint(new Vector3(0, -600, 0)).XY()));
        Assert.Equal(0, ground.GetComponent<ContactLog>()?.Got.Count ?? 0);
    }

    /// <summary>
    /// The distance is one second at 1 unit a second, 192 canvas units; a static body does not
    /// follow its velocity.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 192)]
    [InlineData(RigidbodyType2D.Kinematic, 192)]
    [InlineData(RigidbodyType2D.Static, 0)]
    public void A_body_added_to_a_fixed_shape_takes_over_and_moves_by_its_velocity(RigidbodyType2D type, float moved)
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var go = GameObject.Ui("thing", canvas.Transform, 100, 100);
        go.AddComponent<BoxCollider2D>();
        host.Step(3); // a fixed shape first
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = type;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(1, 0);
        host.FrameTime = 0.02f;
        host.Step(50);
        Assert.Equal(moved, go.RectTransform!.AnchoredPosition.X, 1);

        // without its body the object stays where it is and its shape is fixed again
        rb.Enabled = false;
        host.Step(10);
        Assert.Equal(moved, go.RectTransform.AnchoredPosition.X, 1);
        Assert.NotNull(Physics2D.OverlapPoint(go.RectTransform.WorldCenter.XY()));
    }
}

public class PhysicsShapeTests
{
    /// <summary>
    /// The last four outlines enclose no usable area: too few points, points on one line, or, for
    /// the bow tie, two halves of opposite winding whose signed areas cancel to zero. Nothing may
    /// land on them. The clockwise square shows that the winding does not matter.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> Polygons
    {
        get
        {
            var dodecagon = new Vector2[12];
            // Corners every 30 degrees on a circle of radius 150; i = 3 gives about (0, 150).
            for (int i = 0; i < 12; i++) dodecagon[i] = 150 * new Vector2(MathF.Cos(i * MathF.PI / 6), MathF.Sin(i * MathF.PI / 6));
            return new()
            {
                // name, points, whether a falling body lands on it
                { "twelve corners", dodecagon, true },
                { "clockwise square", new[] { new Vector2(-150, 150), new Vector2(150, 150), new Vector2(150, -150), new Vector2(-150, -150) }, true },
                { "two points", new[] { new Vector2(-150, 0), new Vector2(150, 0) }, false },
                { "on a line", new[] { new Vector2(-150, 0), new Vector2(0, 0), new Vector2(150, 0) }, false },
                { "bow tie", new[] { new Vector2(-150, -150), new Vector2(150, 150), new Vector2(150, -150), new Vector2(-150, 150) }, false },
                { "empty", Array.Empty<Vector2>(), false },
            };
        }
    }

    [Theory, MemberData(nameof(Polygons))]
    public void Odd_polygons_never_break_the_step(string name, Vector2[] points, bool lands)
    {
        // Only labels the case in the test's output; the discard marks it as used.
        _ = name;
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var floor = GameObject.Ui("floor", canvas.Transform, 300, 300);
        floor.RectTransform!.AnchoredPosition = new Vector2(0, -400);
        floor.AddComponent<PolygonCollider2D>().Points = points;
        var ball = GameObject.Ui("ball", canvas.Transform, 60, 60);
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<Rigidbody2D>();
        host.Advance(1.5f);
        // A ball with nothing under it falls about 11 world units in 1.5 s, far below the floor's
        // centre, so standing above -400 means it landed.
        Assert.Equal(lands, ball.RectTransform!.AnchoredPosition.Y > -400);
    }

    [Fact]
    public void A_changed_point_list_is_picked_up()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var floor = GameObject.Ui("floor", canvas.Transform, 300, 300);
        floor.RectTransform!.AnchoredPosition = new Vector2(0, -400);
        var poly = floor.AddComponent<PolygonCollider2D>();
        // Two points make no shape, so the floor holds nothing until the list is replaced.
        poly.Points = new[] { new Vector2(-150, 0), new Vector2(150, 0) };
        var ball = GameObject.Ui("ball", canvas.Transform, 60, 60);
        ball.RectTransform!.AnchoredPosition = new Vector2(0, 200);
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<Rigidbody2D>();
        // This step lets the physics take in the first list, so the next assignment is a real
        // change.
        host.Step();
        poly.Points = new[] { new Vector2(-150, -50), new Vector2(150, -50), new Vector2(0, 50) };
        host.Advance(1.5f);
        // The tip is at -350 and the ball's radius is 30, so balanced on it the centre is at -320,
        // inside the range.
        Assert.InRange(ball.RectTransform.AnchoredPosition.Y, -400 + 50, -400 + 120);
    }
}

public class PhysicsPickTests
{
    /// <summary>
    /// x and y are canvas units from the centre, reach is in world units. The picture spans x from
    /// -300 to 300, so at 400 only near and far are in line.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, "picture")]   // straight at it: the canvas is 10 units in front of the camera
    [InlineData(0, 0, 9.5f, null)]        // too short
    [InlineData(400, 0, 100, "near")]     // the nearer of two along the ray
    [InlineData(-400, 0, 100, null)]      // only a 2D shape there
    [InlineData(0, 800, 100, null)]       // nothing
    public void A_pick_from_the_camera_hits_the_nearest_pick_shape_within_reach(float x, float y, float reach, string? expected)
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var picture = GameObject.Ui("picture", canvas.Transform, 600, 400);
        picture.AddComponent<PickShape3D>();
        var far = GameObject.Ui("far", canvas.Transform, 100, 100);
        far.RectTransform!.AnchoredPosition = new Vector2(400, 0);
        far.AddComponent<PickShape3D>();
        var near = GameObject.Ui("near", canvas.Transform, 100, 100);
        near.Transform.LocalPosition = new Vector3(400, 0, -192); // one world unit closer to the camera
        near.AddComponent<PickShape3D>();
        var flat = GameObject.Ui("flat", canvas.Transform, 100, 100);
        flat.RectTransform!.AnchoredPosition = new Vector2(-400, 0);
        // A 2D collider is no target for the pick ray, so this point must miss.
        flat.AddComponent<BoxCollider2D>();
        host.Step();

        var screen = host.ScreenPointOfCanvas(canvas, new Vector2(x, y));
        bool hit = Physics.RaycastFromScreen(screen, reach, out var h);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, h.GameObject.Name);
        float distance = expected == "near" ? 9 : 10;
        Assert.Equal(distance, h.Distance, 1);
        // The canvas lies at z = 0 with the camera at -10, so a hit at distance 9 is at z = -1.
        Assert.Equal(distance - 10, h.Point.Z, 1);
    }
}
