/*
 * Runs a table of named pieces of work through one theory, with a second test for the host's
 * strict mode. A case puts a Bomb and a Witness on the same object, arms the bomb with the piece's
 * name, then sets that work off through frames, a host call or a direct call, and steps on. The
 * name is the shared key: the table entry, the argument to Boom, the entry in Got and the text
 * expected in the log must agree. Afterwards the log is held against the bomb's own count, and the
 * witnesses show that other work still ran.
 */
using System.Collections;

namespace Kurnaz.Platform.Tests;

/// <summary>
/// An exception thrown by a component is logged once, naming the object, the component and the piece of work;
/// that piece stops, and the frame, the other components and the game go on.
/// </summary>
public class ExceptionIsolationTests
{
    /// <summary>Throws from the one piece of work named in <see cref="At"/>, every time it runs.</summary>
    private sealed class Bomb : Component
    {
        /// <summary>
        /// Compared in Boom with the name each hook passes. The theory sets it while the object is
        /// still inactive, so that Awake and OnEnable already find it armed.
        /// </summary>
        public string At = "";
        /// <summary>
        /// Raised before the throw, so it can be held against the number of logged lines.
        /// </summary>
        public int Calls;
        /// <summary>
        /// Set only by code that follows a throwing piece, in Fuse and in the tween's OnComplete,
        /// so true would mean that the stopped work was carried on.
        /// </summary>
        public bool RanOn;

        /// <summary>
        /// Returns quietly for the other pieces, so one class serves the whole table. Public
        /// because tween, click and posted lambdas in the test call it too.
        /// </summary>
        public void Boom(string piece)
        {
            if (At != piece) return;
            Calls++;
            throw new InvalidOperationException("boom");
        }

        protected override void Awake() => Boom("Awake");
        protected override void OnEnable() => Boom("OnEnable");
        protected override void Start() => Boom("Start");
        protected override void Update() => Boom("Update");
        protected override void FixedUpdate() => Boom("FixedUpdate");
        protected override void LateUpdate() => Boom("LateUpdate");
        protected override void OnDisable() => Boom("OnDisable");
        protected override void OnDestroy() => Boom("OnDestroy");
        protected override void OnApplicationPause(bool paused) => Boom("OnApplicationPause");
        protected override void OnApplicationQuit() => Boom("OnApplicationQuit");
        protected override void OnPress() => Boom("OnPress");
        protected override void OnTriggerBegin(GameObject other) => Boom("OnTriggerBegin");
        protected override void OnPointerDown(PointerEvent e) => Boom("OnPointerDown");
        /// <summary>
        /// The words before the name are part of the label expected in the log, here "bomb
        /// (Bomb.message Ping)".
        /// </summary>
        public void Ping() => Boom("message Ping");
        public void Count(int n) => Boom("message Count");
        public void Later() => Boom("delayed call Later");

        /// <summary>
        /// The first yield moves the throw out of StartCoroutine, which runs the first step at
        /// once, into a later frame.
        /// </summary>
        public IEnumerator Fuse()
        {
            yield return null;
            Boom("sequence Fuse");
            RanOn = true;
            yield return null;
        }
    }

    /// <summary>Gets the same pieces of work as the bomb and records those that reached it.</summary>
    private sealed class Witness : Component
    {
        /// <summary>
        /// A set, because a per-frame hook adds its name again in each frame.
        /// </summary>
        public readonly HashSet<string> Got = new();
        /// <summary>
        /// Counts frames, which Got cannot show.
        /// </summary>
        public int Updates;
        protected override void Awake() => Got.Add("Awake");
        protected override void OnEnable() => Got.Add("OnEnable");
        protected override void Start() => Got.Add("Start");
        protected override void Update() { Updates++; Got.Add("Update"); }
        protected override void FixedUpdate() => Got.Add("FixedUpdate");
        protected override void LateUpdate() => Got.Add("LateUpdate");
        protected override void OnDisable() => Got.Add("OnDisable");
        protected override void OnDestroy() => Got.Add("OnDestroy");
        protected override void OnApplicationPause(bool paused) => Got.Add("OnApplicationPause");
        protected override void OnApplicationQuit() => Got.Add("OnApplicationQuit");
        protected override void OnPress() => Got.Add("OnPress");
        protected override void OnTriggerBegin(GameObject other) => Got.Add("OnTriggerBegin");
        protected override void OnPointerDown(PointerEvent e) => Got.Add("OnPointerDown");
        public void Ping() => Got.Add("message Ping");
        public void Count(int n) => Got.Add("message Count");
        public void Later() => Got.Add("delayed call Later");

        /// <summary>
        /// Waits on the bomb's sequence and records that one's name: the entry proves that a
        /// sequence ended by an exception releases whoever waits for it instead of leaving them
        /// hanging.
        /// </summary>
        public IEnumerator After(Coroutine other)
        {
            yield return other;
            Got.Add("sequence Fuse");
        }
    }

    public static TheoryData<string, bool> Pieces => new()
    {
        // piece of work, tried again in later frames (the per-frame hooks are)
        { "Awake", false },
        { "OnEnable", false },
        { "Start", false },
        { "Update", true },
        { "FixedUpdate", true },
        { "LateUpdate", true },
        { "OnDisable", false },
        { "OnDestroy", false },
        { "OnApplicationPause", false },
        { "OnApplicationQuit", false },
        { "OnPress", false },
        { "OnTriggerBegin", false },
        { "OnPointerDown", false },
        { "message Ping", false },
        { "message Count", false },
        { "delayed call Later", false },
        { "sequence Fuse", false },
        { "tween", false },
        { "tween OnComplete", false },
        { "click", false },
        { "main-thread work", false },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void An_exception_is_logged_once_and_stops_only_its_own_piece_of_work(string piece, bool perFrame)
    {
        // With FailOnException left on, the step would throw as soon as the exception was logged,
        // and the checks below would not be reached.
        using var host = new HeadlessHost { FailOnException = false };
        var elsewhere = new GameObject("elsewhere").AddComponent<Witness>();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var go = GameObject.Ui("bomb", canvas.Transform, 200, 200);
        // Inactive while it is put together, so Awake and OnEnable wait for SetActive(true), after
        // At has been set.
        go.SetActive(false);
        go.AddComponent<Image>();
        go.AddComponent<BoxCollider2D>();
        var bomb = go.AddComponent<Bomb>();
        var neighbour = go.AddComponent<Witness>();
        var alsoGoing = new GameObject("also going").AddComponent<Witness>();
        bomb.At = piece;
        go.SetActive(true);
        host.Step();

        // Awake, OnEnable, Start and the per-frame hooks need no case: the activation and the
        // steps set them off.
        switch (piece)
        {
            case "OnDisable": go.SetActive(false); break;
            case "OnDestroy": EngineObject.Destroy(go); EngineObject.Destroy(alsoGoing.GameObject); break;
            case "OnApplicationPause":
                host.Pause();
                // a paused game runs no frames: back in the foreground (the bomb spent) to see the rest go on
                bomb.At = "";
                // Resume calls OnApplicationPause as well, with false, so a bomb still armed would
                // throw twice where one throw is expected.
                host.Resume();
                bomb.At = piece;
                break;
            case "OnApplicationQuit": host.Quit(); break;
            case "OnPress" or "OnPointerDown": host.PointerDown(host.ScreenPointOf(go)); break;
            // Neither shape is moved from its starting place, so they overlap, and the contact is
            // found in the steps after the switch.
            case "OnTriggerBegin":
                var sensor = GameObject.Ui("sensor", canvas.Transform, 100, 100);
                sensor.AddComponent<BoxCollider2D>().IsTrigger = true;
                sensor.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
                break;
            case "message Ping": go.SendMessage("Ping"); break;
            case "message Count": go.SendMessage("Count", 3); break;
            // The neighbour's call falls due after the bomb's, so it runs only if the throw left
            // the delayed calls working.
            case "delayed call Later": bomb.Invoke("Later", 0); neighbour.Invoke("Later", 0.01f); break;
            // The inner call runs Fuse up to its first yield and hands its handle to After; the
            // throw comes in the steps below.
            case "sequence Fuse": neighbour.StartCoroutine(neighbour.After(bomb.StartCoroutine(bomb.Fuse()))); break;
            case "tween":
                // The throw comes from the value callback, so the tween must end there: one call,
                // and no OnComplete. The neighbour's shorter tween has to finish within the four
                // steps.
                Tweens.Value(bomb, 0, 1, 0.1f, _ => bomb.Boom("tween")).OnComplete(() => bomb.RanOn = true);
                Tweens.Value(neighbour, 0, 1, 0.05f, _ => { }).OnComplete(() => neighbour.Got.Add("tween"));
                break;
            case "tween OnComplete":
                Tweens.Value(bomb, 0, 1, 0.02f, _ => { }).OnComplete(() => bomb.Boom("tween OnComplete"));
                Tweens.Value(neighbour, 0, 1, 0.02f, _ => { }).OnComplete(() => neighbour.Got.Add("tween OnComplete"));
                break;
            case "click":
                var click = new ClickEvent();
                // Invoke calls the listeners on the spot, the bomb's first, so the neighbour's
                // entry shows that the throw did not end the round.
                click.Add(bomb, static b => b.Boom("click"));
                click.Add(neighbour, static n => n.Got.Add("click"));
                click.Invoke();
                break;
            case "main-thread work":
                // Posted work is handed over without a component, so its log line names the piece
                // alone.
                host.Engine.MainThread.Post(() => bomb.Boom("main-thread work"));
                host.Engine.MainThread.Post(() => neighbour.Got.Add("main-thread work"));
                break;
        }
        // Read after the trigger, so that just the four steps below are counted.
        int updatesBefore = elsewhere.Updates;
        host.Step(4);

        var logged = host.LogLines.Where(l => l.StartsWith("EXCEPTION", StringComparison.Ordinal)).ToList();
        Assert.Equal(bomb.Calls, logged.Count);                    // each throw once, never twice
        if (perFrame) Assert.True(bomb.Calls > 1, "a per-frame hook runs again in the next frame");
        else Assert.Equal(1, bomb.Calls);                          // the piece is not tried again
        string where = piece == "main-thread work" ? piece : $"bomb (Bomb.{piece})";
        Assert.StartsWith($"EXCEPTION in {where}: InvalidOperationException: boom", logged[0]);
        Assert.False(bomb.RanOn);                                  // nothing after the throw in that piece
        Assert.Contains(piece, neighbour.Got);                     // the same work of others still ran
        Assert.Equal(updatesBefore + 4, elsewhere.Updates);        // the frames and the rest of the game went on
        if (piece == "OnDestroy")
        {
            // A destroyed object compares equal to null while the C# reference stays usable, which
            // is why Got can still be read below.
            Assert.True(bomb == null && neighbour == null && alsoGoing == null);
            Assert.Contains("OnDestroy", alsoGoing!.Got);
            Assert.Null(GameObject.Find("bomb"));
        }
    }

    [Fact]
    public void The_headless_host_fails_the_step_that_logged_an_exception_with_the_log_line()
    {
        using var host = new HeadlessHost();
        // Armed after AddComponent has run Awake and OnEnable, which is early enough for Update,
        // first run by the step.
        new GameObject("bad").AddComponent<Bomb>().At = "Update";
        // The step's exception has the same type as the bomb's, so the message is what tells them
        // apart: "boom" alone lacks the object and the hook.
        var e = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Contains("EXCEPTION in bad (Bomb.Update)", e.Message);
    }
}
