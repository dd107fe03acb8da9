/*
 * Pins down which lifecycle hooks a component receives, in what order and how often, when it or
 * its object is destroyed, switched off or moved under another parent. Life writes each hook into
 * a list; the tests change state, step the headless host and compare that list, often clearing it
 * first to isolate one phase. Two timings matter: enabling and disabling call their hooks at once,
 * while Start, the per-frame hooks and the removal of destroyed objects need a stepped frame.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>What a component sees of its own life: destroy, enable and disable, active parents.</summary>
public class DestroyAndActiveTests
{
    private sealed class Life : Component
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected override void Update() => Calls.Add("Update");
        protected override void FixedUpdate() => Calls.Add("Fixed");
        protected override void LateUpdate() => Calls.Add("Late");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
        public int Count(string hook) => Calls.Count(c => c == hook);
    }

    /// <summary>Destroys its target from its own Update, then reports what it saw.</summary>
    private sealed class Killer : Component
    {
        /// <summary>
        /// Setting this arms the component for its next Update, which clears it again so that the
        /// kill happens once. Watched must be set first, because that Update reads it.
        /// </summary>
        public EngineObject? Target;
        public Life? Watched;
        public bool? SeenAfterCall;
        protected override void Update()
        {
            if (Target is null) return;
            Destroy(Target);
            Destroy(Target); // twice in one frame is still one destroy
            SeenAfterCall = Watched!.IsActiveAndEnabled;
            Target = null;
        }
    }

    /// <summary>
    /// Both ways of destroying must end in one OnDisable and one OnDestroy, with OnDestroy as the
    /// last call. The list is cleared after the first frame, so Awake and the first OnEnable do not
    /// blur the counts.
    /// </summary>
    [Theory]
    [InlineData(true)]   // the component itself
    [InlineData(false)]  // its object
    public void A_destroyed_component_ends_once_at_the_end_of_the_frame(bool destroyComponent)
    {
        using var host = new HeadlessHost { FrameTime = 0.04f };
        var go = new GameObject("victim");
        var life = go.AddComponent<Life>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        killer.Watched = life;
        host.Step();
        life.Calls.Clear();

        killer.Target = destroyComponent ? life : go;
        host.Step();
        // SeenAfterCall starts as null and Assert.False rejects null, so this also proves that the
        // killer's Update really ran.
        Assert.False(killer.SeenAfterCall);
        Assert.Equal(1, life.Count("OnDestroy"));
        Assert.Equal(1, life.Count("OnDisable"));
        Assert.Equal("OnDestroy", life.Calls[^1]);
        Assert.False(life);  // reads as empty
        Assert.False(life.IsActiveAndEnabled);
        // Destroying only the component must leave its object alive but with the component removed
        // from its list, not merely switched off.
        if (destroyComponent)
        {
            Assert.True(go != null);
            Assert.DoesNotContain(go.Components, c => ReferenceEquals(c, life));
            Assert.Null(go.GetComponent<Life>());
        }

        life.Calls.Clear();
        host.Step(5);
        Assert.Empty(life.Calls); // no Update, FixedUpdate, LateUpdate or second OnDestroy
    }

    /// <summary>
    /// The flag drops right at the Destroy call, yet the object compares as non-null until the
    /// frame is over. Destroying one component leaves its sibling active; destroying the parent
    /// object takes the sibling and the child's component with it.
    /// </summary>
    [Fact]
    public void Is_active_and_enabled_turns_false_as_soon_as_destroy_is_called()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var own = parent.AddComponent<Life>();
        var child = new GameObject("child", parent.Transform).AddComponent<Life>();
        var other = parent.AddComponent<Life>();
        host.Step();

        EngineObject.Destroy(own);
        Assert.False(own.IsActiveAndEnabled);
        Assert.True(other.IsActiveAndEnabled);

        EngineObject.Destroy(parent);
        Assert.False(other.IsActiveAndEnabled);
        Assert.False(child.IsActiveAndEnabled); // a child goes with its parent
        Assert.True(own != null);               // still there until the frame ends
        host.Step();
        Assert.False(child);
    }

    /// <summary>
    /// The object is hidden before the component is added, so Awake never runs. OnDestroy is paired
    /// with Awake, and without the one the other is skipped, though the component still ends up
    /// destroyed.
    /// </summary>
    [Fact]
    public void A_component_never_awoken_gets_no_destroy_hook()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var life = hidden.AddComponent<Life>();
        EngineObject.Destroy(hidden);
        host.Step(2);
        Assert.Empty(life.Calls);
        Assert.False(life);
    }

    /// <summary>
    /// Adding to an active object runs Awake and OnEnable immediately, whereas Start waits for a
    /// frame. Here the component is destroyed before that frame, so it leaves through OnDisable and
    /// OnDestroy without Start or Update.
    /// </summary>
    [Fact]
    public void A_component_destroyed_before_its_first_frame_never_starts()
    {
        using var host = new HeadlessHost();
        var life = new GameObject("brief").AddComponent<Life>();
        EngineObject.Destroy(life);
        host.Step(3);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnDestroy" }, life.Calls);
    }

    /// <summary>
    /// Awake depends on the object being active and not on the component being enabled, while
    /// OnEnable needs both. The toggles on the hidden object therefore leave no trace, the first
    /// activation gives only Awake, and enabling while hidden takes effect at the next activation,
    /// without a second Awake.
    /// </summary>
    [Fact]
    public void Switching_a_component_on_an_inactive_object_waits_for_the_object()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("off");
        go.SetActive(false);
        var life = go.AddComponent<Life>();
        life.Enabled = false;
        life.Enabled = true;
        life.Enabled = false;
        host.Step();
        Assert.Empty(life.Calls);

        go.SetActive(true);
        Assert.Equal(new[] { "Awake" }, life.Calls); // disabled: awake, but not enabled
        host.Step();
        Assert.Equal(new[] { "Awake" }, life.Calls);

        go.SetActive(false);
        life.Enabled = true;
        host.Step();
        Assert.Equal(new[] { "Awake" }, life.Calls);
        go.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, life.Calls.Take(3));
        Assert.Contains("Update", life.Calls);
    }

    /// <summary>
    /// Start runs once in a lifetime, however often the component is toggled.
    /// </summary>
    [Fact]
    public void A_component_switched_on_and_off_in_one_frame_starts_once_when_it_next_runs()
    {
        using var host = new HeadlessHost();
        var life = new GameObject("flicker").AddComponent<Life>();
        life.Enabled = false;
        host.Step(2);
        Assert.Equal(0, life.Count("Start"));

        life.Enabled = true;
        life.Enabled = false;
        life.Enabled = true;
        host.Step();
        Assert.Equal(1, life.Count("Start"));
        life.Enabled = false;
        life.Enabled = true;
        host.Step(2);
        Assert.Equal(1, life.Count("Start"));
        // The four enables are the one on adding and the three switches to true; the three
        // disables are the switches to false. The hooks run at each switch and are not merged at
        // the end of the frame.
        Assert.Equal(4, life.Count("OnEnable"));
        Assert.Equal(3, life.Count("OnDisable"));
    }

    /// <summary>
    /// Two frames of two fixed steps give the 4 Fixed and 2 Late calls expected before the stop.
    /// Clearing the list afterwards discards the OnDisable, so an empty list means no per-frame
    /// hook ran.
    /// </summary>
    [Theory]
    [InlineData(true)]   // disabled component
    [InlineData(false)]  // hidden object
    public void Every_per_frame_hook_stops_with_the_component(bool disable)
    {
        using var host = new HeadlessHost { FrameTime = 0.04f }; // two fixed steps a frame
        var life = new GameObject("runner").AddComponent<Life>();
        host.Step(2);
        Assert.Equal(4, life.Count("Fixed"));
        Assert.Equal(2, life.Count("Late"));

        if (disable) life.Enabled = false; else life.GameObject.SetActive(false);
        life.Calls.Clear();
        host.Step(3);
        Assert.Empty(life.Calls);

        if (disable) life.Enabled = true; else life.GameObject.SetActive(true);
        host.Step();
        // Resuming goes through OnEnable but not Start, and the rest shows the order within a
        // frame: fixed steps, Update, then LateUpdate.
        Assert.Equal(new[] { "OnEnable", "Fixed", "Fixed", "Update", "Late" }, life.Calls);
    }

    /// <summary>
    /// Once the frame ends, "b" moves up from sibling index 1 to 0 and the engine's root list holds
    /// only "root", so neither list keeps a gap for what was destroyed.
    /// </summary>
    [Fact]
    public void A_destroyed_object_leaves_its_parent_and_the_roots()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root").Transform;
        var a = new GameObject("a", root).Transform;
        var b = new GameObject("b", root).Transform;
        var other = new GameObject("other").Transform;
        EngineObject.Destroy(a.GameObject);
        EngineObject.Destroy(other.GameObject);
        host.Step();
        Assert.Equal(new[] { b }, root.Children);
        Assert.Equal(0, b.GetSiblingIndex());
        Assert.Equal(new[] { root.GameObject }, host.Engine.Roots);
    }

    /// <summary>
    /// The single OnDisable comes from switching the component off. Hiding, showing and destroying
    /// the object add no enable or disable calls because the component is already off, but
    /// OnDestroy still comes since it was awake.
    /// </summary>
    [Fact]
    public void A_disabled_component_gets_no_disable_hook_when_its_object_goes()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("go");
        var life = go.AddComponent<Life>();
        life.Enabled = false;
        host.Step();
        go.SetActive(false);
        go.SetActive(true);
        EngineObject.Destroy(go);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnDestroy" }, life.Calls);
    }

    /// <summary>
    /// The object is hidden before it is destroyed, so SetActive(true) asks for a real change; it
    /// must be ignored without waking the component or altering either active flag.
    /// </summary>
    [Fact]
    public void Set_active_on_a_destroyed_object_does_nothing()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("gone");
        var life = go.AddComponent<Life>();
        go.SetActive(false);
        EngineObject.Destroy(go);
        host.Step();
        life.Calls.Clear();

        go.SetActive(true);
        host.Step();
        Assert.False(go.ActiveSelf);
        Assert.False(go.ActiveInHierarchy);
        Assert.Empty(life.Calls);
    }

    [Theory]
    // which of grandparent, parent, child is hidden → whether the child is active in the hierarchy
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(true, true, false, false)]
    public void Active_in_hierarchy_follows_every_parent(bool hideTop, bool hideMiddle, bool hideChild, bool active)
    {
        using var host = new HeadlessHost();
        var top = new GameObject("top");
        var middle = new GameObject("middle", top.Transform);
        var child = new GameObject("child", middle.Transform);
        var life = child.AddComponent<Life>();
        host.Step();

        top.SetActive(!hideTop); middle.SetActive(!hideMiddle); child.SetActive(!hideChild);
        Assert.Equal(active, child.ActiveInHierarchy);
        Assert.Equal(active, life.IsActiveAndEnabled);
        Assert.Equal(!hideChild, child.ActiveSelf);
        // Hiding both grandparent and parent still gives one OnDisable, because the second call
        // finds the child already inactive.
        Assert.Equal(active ? 0 : 1, life.Count("OnDisable"));

        top.SetActive(true); middle.SetActive(true); child.SetActive(true);
        Assert.True(child.ActiveInHierarchy);
        // One OnEnable dates from creation and a second comes only if the child had been hidden.
        // In the row with two hidden ancestors it waits until the last of them is shown again.
        Assert.Equal(active ? 1 : 2, life.Count("OnEnable"));
    }

    /// <summary>
    /// Changing the parent re-evaluates the active state within the SetParent call, with no frame
    /// needed. ActiveSelf stays true throughout, since only the ancestors changed; a null parent
    /// makes the object a root again.
    /// </summary>
    [Fact]
    public void Moving_under_a_hidden_parent_disables_and_back_out_enables()
    {
        using var host = new HeadlessHost();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var go = new GameObject("mover");
        var life = go.AddComponent<Life>();
        host.Step();

        go.Transform.SetParent(hidden.Transform);
        Assert.False(go.ActiveInHierarchy);
        Assert.True(go.ActiveSelf);
        Assert.Equal("OnDisable", life.Calls[^1]);
        go.Transform.SetParent(null);
        Assert.True(go.ActiveInHierarchy);
        Assert.Equal("OnEnable", life.Calls[^1]);
    }
}
