/*
 * Pins down in which frame hooks, messages, sequences and delayed calls run. Small private
 * components write down what reaches them, and the tests move time on with host.Step, by frames,
 * or host.Advance, by seconds, and compare the lists. Adding a component to an active object runs
 * Awake and OnEnable at once, while Start and Update wait for a step. Time.TimeScale is set
 * partway through some tests, so the order of that line and the steps around it matters.
 */
using System.Collections;

namespace Kurnaz.Platform.Tests;

public class LifecycleTests
{
    /// <summary>
    /// Start and Update carry the frame number, so a test can tell in which frame they ran as well
    /// as in what order.
    /// </summary>
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = new();
        public string Tag2 = "";
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start@" + Time.FrameCount);
        protected override void Update() => Calls.Add("Update@" + Time.FrameCount);
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    private sealed class Spawner : Component
    {
        public Recorder? Spawned;
        protected override void Update()
        {
            // "is null" looks at the bare reference, so one child is made and would not be
            // replaced even after being destroyed. It is made in the middle of a frame's updates,
            // which is the case under test.
            if (Spawned is null) Spawned = new GameObject("child").AddComponent<Recorder>();
        }
    }

    private sealed class Thrower : Component
    {
        public int Updates;
        /// <summary>
        /// Counted before the throw, so the number shows that the hook is called again in later
        /// frames.
        /// </summary>
        protected override void Update() { Updates++; throw new InvalidOperationException("boom"); }
    }

    [Fact]
    public void Hooks_run_in_order_and_start_waits_for_the_next_frame()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Recorder>();
        Assert.Equal(new[] { "Awake", "OnEnable" }, r.Calls);
        host.Step();
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start@1", "Update@1", "Update@2" }, r.Calls);

        r.GameObject.SetActive(false);
        Assert.Equal("OnDisable", r.Calls[^1]);
        // This is frame 3, spent hidden, which is why the next Update is numbered 4. Coming back
        // runs OnEnable again but not Start.
        host.Step();
        Assert.Equal("OnDisable", r.Calls[^1]); // no Update while hidden
        r.GameObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "OnEnable", "Update@4" }, r.Calls.Skip(r.Calls.Count - 2));
    }

    [Fact]
    public void An_object_created_during_update_first_runs_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Spawner>();
        host.Step(); // the spawner starts and spawns in frame 1
        // Born during frame 1, the child has run no Start or Update in it; both come in frame 2.
        Assert.Equal(new[] { "Awake", "OnEnable" }, s.Spawned!.Calls);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start@2", "Update@2" }, s.Spawned.Calls);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_reads_as_null()
    {
        using var host = new HeadlessHost();
        var r = new GameObject("gone").AddComponent<Recorder>();
        // A child of the first object and never destroyed by name: it has to go along with its
        // parent.
        var child = new GameObject("kid", r.Transform).AddComponent<Recorder>();
        host.Step();
        // Destroy only books the removal. Until the next step ends, the object can be found and
        // does not compare equal to null.
        EngineObject.Destroy(r.GameObject);
        Assert.NotNull(GameObject.Find("gone"));  // still there during this step
        Assert.True(r != null);
        host.Step();
        Assert.Null(GameObject.Find("gone"));
        Assert.True(r == null);
        Assert.True(child == null);
        // The C# reference outlives the object, so its list can still be read; being disabled
        // comes before being destroyed.
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, r!.Calls.Skip(r!.Calls.Count - 2));
        Assert.Contains("OnDestroy", child!.Calls);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost { FailOnException = false };
        var t = new GameObject("bad").AddComponent<Thrower>();
        var r = new GameObject("good").AddComponent<Recorder>();
        host.Step(3);
        // Throwing does not switch the component off: it was called in each of the three frames,
        // and the other object got its third Update too.
        Assert.Equal(3, t.Updates);
        Assert.Contains("Update@3", r.Calls);
        Assert.Contains(host.LogLines, l => l.StartsWith("EXCEPTION in bad (Thrower.Update): InvalidOperationException: boom", StringComparison.Ordinal));
    }

    [Fact]
    public void The_headless_host_fails_the_step_that_logged_an_exception()
    {
        using var host = new HeadlessHost();
        new GameObject("bad").AddComponent<Thrower>();
        Assert.Throws<InvalidOperationException>(() => host.Step());
    }

    private sealed class FixedCounter : Component
    {
        public int Fixed;
        protected override void FixedUpdate() => Fixed++;
    }

    /// <summary>
    /// Fifty steps to a scaled second make one step 0.02 s. A frame capped at 1/3 s holds 16.7 of
    /// them, so 16 are expected where an uncapped 2 s would give 100.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 60, 1f, 50)]     // 60 frames of 1/60 s = 1 s = 50 fixed steps
    [InlineData(1f / 60, 60, 0f, 0)]      // time scale 0 stops them
    [InlineData(2f, 1, 1f, 16)]           // a 2 s hitch is capped at 1/3 s
    public void Fixed_steps_follow_scaled_time_with_a_capped_frame(float dt, int frames, float scale, int expected)
    {
        using var host = new HeadlessHost { FrameTime = dt };
        var f = new GameObject("f").AddComponent<FixedCounter>();
        host.Step(); // start
        // The first step may have run fixed steps already, so the count starts afresh before the
        // scale is set.
        f.Fixed = 0;
        Time.TimeScale = scale;
        host.Step(frames);
        // One step either way is allowed, since time left over from the first frame or rounding
        // can move a step across the edge.
        Assert.InRange(f.Fixed, expected - 1, expected + 1);
    }

    private sealed class Listener : Component
    {
        public readonly List<string> Got = new();
        public void Ping(object? arg) => Got.Add("ping " + arg);
        protected override void OnApplicationPause(bool paused) => Got.Add("pause " + paused);
        protected override void OnApplicationQuit() => Got.Add("quit");
    }

    [Fact]
    public void Messages_reach_components_that_have_the_operation_and_others_ignore_them()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("target");
        var l = go.AddComponent<Listener>();
        // Has no Ping, so it stands for the components that must let the message pass.
        go.AddComponent<Recorder>();
        go.SendMessage("Ping", 7);
        go.SendMessage("NoSuchOperation");
        // These three call their hooks directly; no frame is stepped in this test.
        host.Pause(); host.Resume(); host.Quit();
        Assert.Equal(new[] { "ping 7", "pause True", "pause False", "quit" }, l.Got);
    }
}

public class SequenceTests
{
    /// <summary>
    /// The iterators log before and after each wait, so the list shows how far a sequence got.
    /// </summary>
    private sealed class Seq : Component
    {
        public readonly List<string> Log = new();
        public IEnumerator Scaled() { Log.Add("s0"); yield return new WaitSeconds(0.5f); Log.Add("s1"); }
        public IEnumerator Real() { Log.Add("r0"); yield return new WaitRealtime(0.5f); Log.Add("r1"); }
        public IEnumerator Frames() { Log.Add("f0"); yield return null; Log.Add("f1"); yield return null; Log.Add("f2"); }
        public IEnumerator Outer(Seq other)
        {
            Log.Add("o0");
            // The inner sequence belongs to the other component, while this one waits on its
            // handle.
            yield return other.StartCoroutine(other.Scaled());
            Log.Add("o1");
        }
        public int Calls;
        public void Later() => Calls++;
    }

    [Fact]
    public void First_step_runs_at_once_and_frame_waits_resume_on_following_frames()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Seq>();
        // Runs as far as the first yield before returning, so "f0" is there without a step.
        s.StartCoroutine(s.Frames());
        Assert.Equal(new[] { "f0" }, s.Log);
        host.Step();
        Assert.Equal(new[] { "f0", "f1" }, s.Log);
        host.Step();
        Assert.Equal(new[] { "f0", "f1", "f2" }, s.Log);
    }

    [Fact]
    public void Scaled_waits_stop_at_time_scale_zero_and_real_waits_run_on()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Seq>();
        Time.TimeScale = 0;
        s.StartCoroutine(s.Scaled());
        s.StartCoroutine(s.Real());
        // A whole second passes in real time and none in scaled time, so only the real wait of 0.5
        // s ends.
        host.Advance(1f);
        Assert.Equal(new[] { "s0", "r0", "r1" }, s.Log);
        Time.TimeScale = 1;
        // The scaled wait still has its full 0.5 s to go: 0.4 is short of it, and 0.4 + 0.15 =
        // 0.55 is past it.
        host.Advance(0.4f);
        Assert.DoesNotContain("s1", s.Log);
        host.Advance(0.15f);
        Assert.Contains("s1", s.Log);
    }

    [Fact]
    public void A_sequence_stops_for_good_when_its_object_is_hidden_or_destroyed()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Seq>();
        var c = s.StartCoroutine(s.Real());
        // Hiding ends the sequence rather than holding it. Had it only been held, "r1" would turn
        // up in the second after the object is shown again.
        s.GameObject.SetActive(false);
        host.Advance(1f);
        s.GameObject.SetActive(true);
        host.Advance(1f);
        Assert.True(c.IsDone);
        Assert.Equal(new[] { "r0" }, s.Log);

        var d = new GameObject("d").AddComponent<Seq>();
        var cd = d.StartCoroutine(d.Scaled());
        EngineObject.Destroy(d.GameObject);
        host.Advance(1f);
        Assert.True(cd.IsDone);
        Assert.Equal(new[] { "s0" }, d.Log);
    }

    [Fact]
    public void A_sequence_can_wait_for_another_and_stop_is_final()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").AddComponent<Seq>();
        var b = new GameObject("b").AddComponent<Seq>();
        a.StartCoroutine(a.Outer(b));
        // Longer than the inner wait of 0.5 s; the step after it gives the outer sequence a frame
        // in which to resume.
        host.Advance(0.6f);
        host.Step();
        Assert.Equal(new[] { "o0", "o1" }, a.Log);
        Assert.Equal(new[] { "s0", "s1" }, b.Log);

        var c = b.StartCoroutine(b.Frames());
        // Stopped after "f0" and before any frame, so the three steps below must not bring "f1".
        b.StopCoroutine(c);
        host.Step(3);
        Assert.DoesNotContain("f1", b.Log);
    }

    [Fact]
    public void Delayed_calls_follow_scaled_time_and_can_be_cancelled()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Seq>();
        s.Invoke(nameof(Seq.Later), 0.2f);
        // Set after the call was booked, yet it still holds it back: the delay counts scaled time
        // as it passes, not a moment fixed in advance.
        Time.TimeScale = 0;
        host.Advance(1f);
        Assert.Equal(0, s.Calls);
        Time.TimeScale = 1;
        host.Advance(0.25f);
        Assert.Equal(1, s.Calls);
        s.Invoke(nameof(Seq.Later), 0.1f);
        // True while the call is pending. Cancelling it leaves the count at 1, although 0.3 s is
        // well past the 0.1 s delay.
        Assert.True(s.IsInvoking(nameof(Seq.Later)));
        s.CancelInvoke(nameof(Seq.Later));
        host.Advance(0.3f);
        Assert.Equal(1, s.Calls);
    }
}
