/*
 * Plays small scenes on a HeadlessHost and compares the calls they make, with frame numbers,
 * against a fixed list. A Rec component logs its hooks and sequence steps; each scene in the cases
 * table creates objects, steps the host and copies the lines it wants into the list it is handed.
 * The theory looks the scene up by name and compares the whole list, so a missing, extra or
 * misplaced call fails. A second theory checks that giving an object the parent it already has
 * keeps its place and position.
 */
using System.Collections;

namespace Kurnaz.Platform.Tests;

/// <summary>
/// The orders of hooks and sequence steps that docs/engine.md promises in the corners a component author meets:
/// each case is a few frames of a small scene and the calls it must make, in order, with their frame numbers.
/// </summary>
public class OrderPromiseTests
{
    /// <summary>
    /// Both actions run after their hook's own line is written, so whatever they trigger is logged
    /// behind it, as OnDisable is behind OnEnable.
    /// </summary>
    private sealed class Rec : Component
    {
        public readonly List<string> Log = new();
        public Action<Rec>? InAwake, InOnEnable;
        /// <summary>
        /// Set to false where only sequence steps matter; an "Update" line in each frame would
        /// otherwise stand between them.
        /// </summary>
        public bool Updates = true;

        private void Add(string s) => Log.Add(s + "@" + Time.FrameCount);
        protected override void Awake() { Add("Awake"); InAwake?.Invoke(this); }
        protected override void OnEnable() { Add("OnEnable"); InOnEnable?.Invoke(this); }
        protected override void Start() => Add("Start");
        protected override void Update() { if (Updates) Add("Update"); }
        protected override void OnDisable() => Add("OnDisable");
        protected override void OnDestroy() => Add("OnDestroy");

        /// <summary>
        /// Yields the bare enumerator of Inner rather than a started Coroutine, so the engine has
        /// to run it as a nested sequence. innerWait becomes Inner's only wait; the null afterwards
        /// costs one more frame, which makes a late return from Inner visible.
        /// </summary>
        public IEnumerator Outer(object? innerWait)
        {
            Add("outer");
            yield return Inner(innerWait);
            Add("outer after inner");
            yield return null;
            Add("outer end");
        }

        private IEnumerator Inner(object? wait)
        {
            Add("inner");
            yield return wait;
            Add("inner end");
        }

        public IEnumerator WaitFor(Coroutine c)
        {
            Add("waiting");
            yield return c;
            Add("went on");
        }

        public IEnumerator Note(string what)
        {
            Add(what);
            yield break;
        }
    }

    /// <summary>
    /// Keyed by a sentence that also names the test case. play gets a fresh host at frame 0 and an
    /// empty list to fill; calls is what the list must then hold.
    /// </summary>
    private static readonly Dictionary<string, (Action<HeadlessHost, List<string>> play, string[] calls)> cases = new()
    {
        ["a nested sequence's end lets its parent go on in the same frame, without its last wait again"] = ((h, log) =>
        {
            var r = new GameObject("r").AddComponent<Rec>();
            r.Updates = false;
            h.Step();
            // Frame 1 has run by now; clearing drops Awake, OnEnable and Start so that the
            // sequence's lines stand alone.
            r.Log.Clear();
            r.StartCoroutine(r.Outer(new WaitSeconds(0.05f))); // frame 1 (0.05 s = 3 frames of 1/60 s)
            // Six frames reach past the last expected line at frame 5, so a step repeated later
            // would show up.
            h.Step(6);
            log.AddRange(r.Log);
        }, new[] { "outer@1", "inner@1", "inner end@4", "outer after inner@4", "outer end@5" }),

        ["a nested sequence that waits a frame"] = ((h, log) =>
        {
            var r = new GameObject("r").AddComponent<Rec>();
            r.Updates = false;
            h.Step();
            r.Log.Clear();
            r.StartCoroutine(r.Outer(null));
            h.Step(3);
            log.AddRange(r.Log);
        }, new[] { "outer@1", "inner@1", "inner end@2", "outer after inner@2", "outer end@3" }),

        ["a sequence started on an inactive component is done at once and its waiter goes on"] = ((h, log) =>
        {
            var asleep = new GameObject("asleep").AddComponent<Rec>();
            asleep.Enabled = false;
            var r = new GameObject("r").AddComponent<Rec>();
            r.Updates = false;
            h.Step();
            r.Log.Clear();
            var never = asleep.StartCoroutine(asleep.Note("ran"));
            log.Add("done " + never.IsDone);
            r.StartCoroutine(r.WaitFor(never));
            h.Step(2);
            log.AddRange(r.Log);
            // Picks the "ran" lines because this log also holds the component's own hooks; none
            // are expected, so Note's body must not have run.
            log.AddRange(asleep.Log.Where(l => l.StartsWith("ran", StringComparison.Ordinal)));
        }, new[] { "done True", "waiting@1", "went on@1" }),

        ["an object that hides itself in Awake gets no OnEnable, Start or Update until shown"] = ((h, log) =>
        {
            var go = new GameObject("shy");
            // Hiding the object first holds Awake back until SetActive(true), which leaves time to
            // set InAwake.
            go.SetActive(false);
            var r = go.AddComponent<Rec>();
            r.InAwake = static x => x.GameObject.SetActive(false);
            go.SetActive(true);
            h.Step(2);
            r.InAwake = null;
            go.SetActive(true);
            h.Step(2);
            log.AddRange(r.Log);
        }, new[] { "Awake@0", "OnEnable@2", "Start@3", "Update@3", "Update@4" }),

        ["a component that switches itself off in Awake gets no OnDisable without an OnEnable"] = ((h, log) =>
        {
            var go = new GameObject("off");
            go.SetActive(false);
            var r = go.AddComponent<Rec>();
            r.InAwake = static x => x.Enabled = false;
            go.SetActive(true);
            h.Step(2);
            log.AddRange(r.Log);
        }, new[] { "Awake@0" }),

        ["a component that switches itself off in OnEnable is disabled once and never updates"] = ((h, log) =>
        {
            var go = new GameObject("off");
            go.SetActive(false);
            var r = go.AddComponent<Rec>();
            r.InOnEnable = static x => x.Enabled = false;
            go.SetActive(true);
            h.Step(2);
            log.AddRange(r.Log);
        }, new[] { "Awake@0", "OnEnable@0", "OnDisable@0" }),

        ["a component that switches itself off and on in OnEnable updates once a frame"] = ((h, log) =>
        {
            var go = new GameObject("flip");
            go.SetActive(false);
            var r = go.AddComponent<Rec>();
            // The action removes itself first, because switching back on calls OnEnable again
            // inside the running one and would otherwise recurse without end.
            r.InOnEnable = static x => { x.InOnEnable = null; x.Enabled = false; x.Enabled = true; };
            go.SetActive(true);
            h.Step(2);
            log.AddRange(r.Log);
        }, new[] { "Awake@0", "OnEnable@0", "OnDisable@0", "OnEnable@0", "Start@1", "Update@1", "Update@2" }),

        ["setting Enabled to the value it has calls nothing"] = ((h, log) =>
        {
            var r = new GameObject("r").AddComponent<Rec>();
            h.Step();
            // On while on logs nothing, the first off logs OnDisable@1, the second nothing; frame
            // 2 has no Update, then the first on logs OnEnable@2 and Start does not come again.
            r.Enabled = true;
            r.Enabled = false;
            r.Enabled = false;
            h.Step();
            r.Enabled = true;
            r.Enabled = true;
            h.Step();
            log.AddRange(r.Log);
        }, new[] { "Awake@0", "OnEnable@0", "Start@1", "Update@1", "OnDisable@1", "OnEnable@2", "Update@3" }),

        ["destroying an object and one of its components in one frame ends the component once"] = ((h, log) =>
        {
            var go = new GameObject("both");
            var r = go.AddComponent<Rec>();
            h.Step();
            r.Log.Clear();
            // Destroy only marks in frame 1: the component still updates in frame 2 and is ended
            // later in that frame.
            EngineObject.Destroy(r);
            EngineObject.Destroy(go);
            h.Step(2);
            log.AddRange(r.Log);
        }, new[] { "Update@2", "OnDisable@2", "OnDestroy@2" }),

        ["destroying a component and then its object in one frame ends the component once"] = ((h, log) =>
        {
            var go = new GameObject("both");
            var r = go.AddComponent<Rec>();
            h.Step();
            r.Log.Clear();
            EngineObject.Destroy(go);
            EngineObject.Destroy(r);
            h.Step(2);
            log.AddRange(r.Log);
        }, new[] { "Update@2", "OnDisable@2", "OnDestroy@2" }),

        ["a destroyed component switched on again stays ended"] = ((h, log) =>
        {
            var go = new GameObject("gone");
            var r = go.AddComponent<Rec>();
            h.Step();
            r.Log.Clear();
            // OnDisable comes here in frame 1, so the end in frame 2 brings OnDestroy alone;
            // switching on afterwards must add no OnEnable.
            r.Enabled = false;
            EngineObject.Destroy(r);
            h.Step();
            r.Enabled = true;
            h.Step();
            log.AddRange(r.Log);
        }, new[] { "OnDisable@1", "OnDestroy@2" }),
    };

    public static TheoryData<string> Cases => new(cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Hooks_and_sequence_steps_come_in_the_promised_order(string name)
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        cases[name].play(host, log);
        Assert.Equal(cases[name].calls, log);
    }

    /// <summary>
    /// The wording steers the test: a "root" prefix means no parent, a "kept" ending passes true
    /// for keeping the world position.
    /// </summary>
    public static TheoryData<string> Moves => new() { "root to no parent", "child to its parent", "child to its parent, world kept" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Setting_the_parent_an_object_has_leaves_its_place_in_the_drawing_order(string move)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var names = new[] { "a", "b", "c" };
        bool roots = move.StartsWith("root", StringComparison.Ordinal);
        var objs = names.Select(n => new GameObject(n, roots ? null : parent.Transform)).ToArray();
        objs[0].Transform.LocalPosition = new Vector3(5, 6, 0);

        // Moves the first of three: taking it out and adding it again at the end would give b, c,
        // a.
        objs[0].Transform.SetParent(roots ? null : parent.Transform, move.EndsWith("kept", StringComparison.Ordinal));
        host.Step();

        // The object named parent is itself a root, so the names filter leaves only a, b and c to
        // compare.
        var order = (roots ? host.Engine.Roots.Select(g => g.Transform) : parent.Transform.Children)
            .Select(t => t.GameObject.Name).Where(names.Contains);
        Assert.Equal(names, order);
        Assert.Equal(new Vector3(5, 6, 0), objs[0].Transform.LocalPosition);
    }
}
