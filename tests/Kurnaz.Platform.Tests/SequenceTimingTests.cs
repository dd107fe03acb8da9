/*
 * Checks the frame in which coroutines and Invoke calls resume, and that stopping, disabling,
 * cancelling or destroying ends the right ones. The tests drive a HeadlessHost frame by frame, and
 * the Steps component records what ran, mostly with Time.FrameCount, so a log entry such as "t1@2"
 * means that sequence t resumed in frame 2. The order of entries matters as well as their numbers:
 * within a frame, Update runs before waiting sequences resume.
 */
using System.Collections;

namespace Kurnaz.Platform.Tests;

/// <summary>When sequences and delayed calls resume, and what stops them.</summary>
public class SequenceTimingTests
{
    private sealed class Steps : Component
    {
        public readonly List<string> Log = new();
        public object? Yielded;
        public bool StartInUpdate;
        public int Calls, Others, Repeats;

        /// <summary>
        /// The first entry is written inside StartCoroutine itself, before any frame passes, and
        /// the second when the wait is over.
        /// </summary>
        public IEnumerator Once(string name, object? wait)
        {
            Log.Add(name + "0@" + Time.FrameCount);
            yield return wait;
            Log.Add(name + "1@" + Time.FrameCount);
        }

        public IEnumerator Forever(string name)
        {
            while (true) { Log.Add(name); yield return null; }
        }

        /// <summary>
        /// The inner sequence is started on the other component and so belongs to it, while the
        /// outer one belongs to whoever starts this method. The two can therefore be stopped
        /// separately.
        /// </summary>
        public IEnumerator WaitsFor(Steps other, float seconds)
        {
            Log.Add("outer0");
            yield return other.StartCoroutine(other.Once("inner", new WaitSeconds(seconds)));
            Log.Add("outer1@" + Time.FrameCount);
        }

        public IEnumerator Waits(Coroutine c)
        {
            yield return c;
            Log.Add("waited@" + Time.FrameCount);
        }

        protected override void Update()
        {
            if (!StartInUpdate) return;
            // Cleared first so that the sequence starts in one Update only.
            StartInUpdate = false;
            StartCoroutine(Once("u", Yielded));
        }

        public void Later() => Calls++;
        public void Other() => Others++;
        /// <summary>
        /// The cap of 100 ends the chain if a zero delay were ever run within the same frame, so
        /// the test would fail on its count instead of hanging.
        /// </summary>
        public void Again() { Repeats++; if (Repeats < 100) Invoke(nameof(Again), 0); }
    }

    public static TheoryData<string> FrameWaits => new() { "null", "zero seconds", "zero real seconds", "negative seconds" };

    /// <summary>
    /// The "null" row falls through to the default arm and yields null itself.
    /// </summary>
    private static object? Wait(string kind) => kind switch
    {
        "zero seconds" => new WaitSeconds(0),
        "zero real seconds" => new WaitRealtime(0),
        "negative seconds" => new WaitSeconds(-1),
        _ => null,
    };

    [Theory]
    [MemberData(nameof(FrameWaits))]
    public void A_frame_wait_resumes_on_the_next_frame(string kind)
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Steps>();
        host.Step();
        s.StartCoroutine(s.Once("t", Wait(kind)));   // between frames
        s.Yielded = Wait(kind); s.StartInUpdate = true; // inside the next frame's Update
        host.Step();
        // Sequence u begins in the Update of frame 2, before t resumes in that frame, and must
        // still wait for frame 3.
        Assert.Equal(new[] { "t0@1", "u0@2", "t1@2" }, s.Log);
        host.Step();
        Assert.Equal(new[] { "t0@1", "u0@2", "t1@2", "u1@3" }, s.Log);
    }

    [Fact]
    public void A_sequence_waiting_for_another_resumes_in_the_frame_it_ends()
    {
        using var host = new HeadlessHost { FrameTime = 0.1f };
        var outer = new GameObject("outer").AddComponent<Steps>();
        var second = new GameObject("second").AddComponent<Steps>();
        var inner = new GameObject("inner").AddComponent<Steps>();
        // At 0.1 s a frame, 0.25 s has passed in the third frame (0.3 s).
        outer.StartCoroutine(outer.WaitsFor(inner, 0.25f));
        var shared = inner.StartCoroutine(inner.Once("shared", new WaitSeconds(0.25f)));
        second.StartCoroutine(second.Waits(shared));
        // The same coroutine now has two waiters on different components, and outer also has a
        // second sequence of its own waiting.
        outer.StartCoroutine(outer.Waits(shared));
        host.Step(3);
        Assert.Equal(new[] { "inner0@0", "shared0@0", "inner1@3", "shared1@3" }, inner.Log);
        Assert.Equal(new[] { "outer0", "outer1@3", "waited@3" }, outer.Log);
        Assert.Equal(new[] { "waited@3" }, second.Log); // every waiter goes on
    }

    [Fact]
    public void A_sequence_waiting_for_a_stopped_one_goes_on()
    {
        using var host = new HeadlessHost();
        var outer = new GameObject("outer").AddComponent<Steps>();
        var inner = new GameObject("inner").AddComponent<Steps>();
        // Ten seconds is far beyond the two frames run here, so only the stop can release the
        // outer sequence.
        outer.StartCoroutine(outer.WaitsFor(inner, 10));
        host.Step();
        inner.StopAllCoroutines();
        host.Step();
        // Stopped after frame 1, so the waiter goes on in frame 2.
        Assert.Equal(new[] { "outer0", "outer1@2" }, outer.Log);
        Assert.DoesNotContain(inner.Log, l => l.StartsWith("inner1", StringComparison.Ordinal));
    }

    [Fact]
    public void Stopping_all_of_a_components_sequences_leaves_everyone_elses_running()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("both");
        var a = go.AddComponent<Steps>();
        var b = go.AddComponent<Steps>();
        var c = new GameObject("c").AddComponent<Steps>();
        var a1 = a.StartCoroutine(a.Forever("a1"));
        var a2 = a.StartCoroutine(a.Forever("a2"));
        a.StartCoroutine(b.Forever("b")); // started by a, so a's, though it writes to b's log
        b.StartCoroutine(b.Forever("b2"));
        c.StartCoroutine(c.Forever("c"));
        host.Step();
        a.StopAllCoroutines();
        // Entries from before the stop are dropped, so what follows shows only sequences still
        // alive.
        a.Log.Clear(); b.Log.Clear(); c.Log.Clear();
        host.Step(2);
        Assert.True(a1.IsDone);
        Assert.True(a2.IsDone);
        // Five were started and three belonged to a, which leaves b2 and c.
        Assert.Equal(2, host.Engine.RunningSequenceCount);
        Assert.Empty(a.Log);
        Assert.Equal(new[] { "b2", "b2" }, b.Log);
        Assert.Equal(new[] { "c", "c" }, c.Log);
    }

    /// <summary>
    /// The due frame is the wait divided by the frame time, rounded up: 0.6 / 0.25 = 2.4 gives 3.
    /// In the rows with 0.1 and 1/60 the wait is a whole number of frames that float sums may miss
    /// by a hair, and it must still land on that frame.
    /// </summary>
    [Theory]
    // frame time, wait → the frame (after the start) in which it is due
    [InlineData(0.25f, 0.5f, 2)]
    [InlineData(0.25f, 0.6f, 3)]
    [InlineData(0.25f, 0.75f, 3)]
    [InlineData(0.1f, 0.3f, 3)]
    [InlineData(1f / 60, 0.5f, 30)]
    public void A_game_time_wait_and_a_delayed_call_come_due_on_time_not_a_frame_early(float frame, float seconds, int frames)
    {
        using var host = new HeadlessHost { FrameTime = frame };
        var s = new GameObject("s").AddComponent<Steps>();
        // Moves the clock away from zero, so a wait measured from the start of the run instead of
        // from its own start would come due too early.
        host.Step(3);
        s.StartCoroutine(s.Once("w", new WaitSeconds(seconds)));
        s.Invoke(nameof(Steps.Later), seconds);
        host.Step(frames - 1);
        // Just the entry written at the start, so the wait is still pending one frame before it is
        // due.
        Assert.Single(s.Log);
        Assert.Equal(0, s.Calls);
        Assert.True(s.IsInvoking(nameof(Steps.Later)));
        host.Step();
        Assert.Equal(2, s.Log.Count);
        Assert.Equal(1, s.Calls);
        Assert.False(s.IsInvoking(nameof(Steps.Later)));
        // Runs past a second full delay to show that a delayed call does not repeat.
        host.Step(frames + 1);
        Assert.Equal(1, s.Calls);
    }

    [Fact]
    public void A_real_time_wait_counts_real_seconds_whatever_the_time_scale()
    {
        using var host = new HeadlessHost { FrameTime = 0.25f };
        var s = new GameObject("s").AddComponent<Steps>();
        host.Step();
        // Each frame is now 0.25 s of real time but 0.125 s of game time. The real wait of 0.5 s
        // takes 2 frames and ends in frame 3; the game wait takes 4 and ends in frame 5.
        Time.TimeScale = 0.5f;
        s.StartCoroutine(s.Once("real", new WaitRealtime(0.5f)));
        s.StartCoroutine(s.Once("game", new WaitSeconds(0.5f)));
        host.Step();
        Assert.Equal(new[] { "real0@1", "game0@1" }, s.Log);
        host.Step();
        Assert.Equal(new[] { "real0@1", "game0@1", "real1@3" }, s.Log);
        host.Step(2);
        Assert.Equal("game1@5", s.Log[^1]);
    }

    [Fact]
    public void Switching_a_component_off_and_on_again_ends_its_waiting_sequences()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Steps>();
        s.StartCoroutine(s.Once("w", new WaitSeconds(1)));
        host.Step();
        // No frame runs between off and on, so the switch itself must end the sequence; a check
        // made only during frames would miss it.
        s.Enabled = false;
        s.Enabled = true;
        s.GameObject.SetActive(false);
        s.GameObject.SetActive(true);
        // Goes past the 1 s wait, so a sequence that had survived would have logged its second
        // entry.
        host.Advance(1.5f);
        Assert.Equal(new[] { "w0@0" }, s.Log);
    }

    [Fact]
    public void Cancelling_by_name_keeps_the_other_calls_and_cancelling_all_keeps_none()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Steps>();
        var t = new GameObject("t").AddComponent<Steps>();
        s.Invoke(nameof(Steps.Later), 0.1f);
        s.Invoke(nameof(Steps.Other), 0.1f);
        // Same method name on another component, to show that cancelling on s leaves t alone.
        t.Invoke(nameof(Steps.Later), 0.1f);
        Assert.False(s.IsInvoking("NoSuchOperation"));

        s.CancelInvoke(nameof(Steps.Later));
        Assert.False(s.IsInvoking(nameof(Steps.Later)));
        Assert.True(s.IsInvoking(nameof(Steps.Other)));
        Assert.True(t.IsInvoking(nameof(Steps.Later)));
        host.Advance(0.2f);
        // The cancelled call never ran, and the two that were left ran once each.
        Assert.Equal((0, 1, 1), (s.Calls, s.Others, t.Calls));

        s.Invoke(nameof(Steps.Later), 0.1f);
        s.Invoke(nameof(Steps.Other), 0.1f);
        s.CancelInvoke();
        Assert.False(s.IsInvoking(nameof(Steps.Later)));
        Assert.False(s.IsInvoking(nameof(Steps.Other)));
        host.Advance(0.2f);
        // The 1 is the earlier run of Other; nothing was added after cancelling all.
        Assert.Equal((0, 1), (s.Calls, s.Others));
    }

    [Fact]
    public void A_call_that_delays_itself_again_by_zero_runs_once_a_frame()
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Steps>();
        s.Invoke(nameof(Steps.Again), 0);
        // The call made from inside Again is also due at once, yet it has to wait for the next
        // frame.
        host.Step();
        Assert.Equal(1, s.Repeats);
        host.Step(2);
        Assert.Equal(3, s.Repeats);
    }

    /// <summary>
    /// Destroys its victim from within Update, a single time because the field is cleared
    /// afterwards.
    /// </summary>
    private sealed class Doomer : Component
    {
        public Steps? Victim;
        protected override void Update() { if (Victim is not null) { Destroy(Victim); Victim = null; } }
    }

    [Theory]
    [InlineData(true)]  // destroyed between frames
    [InlineData(false)] // destroyed by another component's Update, with the call due in that same frame
    public void Nothing_of_a_destroyed_component_runs_again(bool betweenFrames)
    {
        using var host = new HeadlessHost();
        var s = new GameObject("s").AddComponent<Steps>();
        var d = new GameObject("d").AddComponent<Doomer>();
        host.Step();
        s.StartCoroutine(s.Forever("f"));
        // A zero delay makes the call due in the next frame, the same one in which Doomer strikes.
        s.Invoke(nameof(Steps.Later), 0);
        // Forever writes its first entry as soon as it starts, and that one must not count.
        s.Log.Clear();
        if (betweenFrames) EngineObject.Destroy(s); else d.Victim = s;
        host.Step(3);
        Assert.Empty(s.Log);
        Assert.Equal(0, s.Calls);
        // The sequence has to be dropped by the engine, not merely kept from logging.
        Assert.Equal(0, host.Engine.RunningSequenceCount);
    }
}
