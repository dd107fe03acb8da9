using System.Collections;
using System.Runtime.CompilerServices;

namespace Kurnaz.Platform.Tests;

/// <summary>
/// Levels played one after another: once a level is destroyed, the engine holds nothing of it, so its objects,
/// components, sequences, tweens and delayed calls are collected.
/// </summary>
public class LetGoTests
{
    /// <summary>A level script busy with everything the engine keeps lists of.</summary>
    private sealed class Busy : Component
    {
        public Coroutine? Sequence, Waiter;
        public Tween? Move, Fade;

        protected override void Start()
        {
            Sequence = StartCoroutine(Forever());
            Waiter = StartCoroutine(WaitFor(Sequence));
            Move = Transform.LocalMove(new Vector3(9, 9, 0), 100);
            Fade = GetComponent<Image>()!.Fade(Color.Clear, 100).SetDelay(1);
            Invoke(nameof(Never), 100);
            GameObject.SendMessage("Ping", 3);
        }

        protected override void Update() { }
        protected override void FixedUpdate() { }
        protected override void LateUpdate() { }
        public void Ping(int n) { }
        private void Never() { }

        private static IEnumerator Forever()
        {
            while (true) yield return new WaitSeconds(50);
        }

        private static IEnumerator WaitFor(Coroutine c)
        {
            yield return c;
        }
    }

    private sealed class Presses : Component
    {
        protected override void OnPress() { }
        protected override void OnPointerEnter(PointerEvent e) { }
    }

    /// <summary>Builds a level from its template, plays it a while with the pointer held on it, leaves it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference> PlayAndLeave(HeadlessHost host, GameObject template, Canvas canvas, int n)
    {
        var level = EngineObject.Instantiate(template, canvas.Transform);
        level.Name = "level " + n;
        host.Step(3);
        var held = new List<WeakReference> { new(level) };
        foreach (var c in level.Components) held.Add(new(c));
        var busy = level.GetComponent<Busy>()!;
        held.Add(new(busy.Sequence)); held.Add(new(busy.Waiter)); held.Add(new(busy.Move)); held.Add(new(busy.Fade));
        var body = level.Transform.Find("body")!.GameObject;
        held.Add(new(body));
        foreach (var c in body.Components) held.Add(new(c));
        held.Add(new(level.Transform.Find("button")!.GameObject));

        host.PointerDown(host.ScreenPointOf(body));   // pressed and hovered
        host.Step(2);
        // leaving the level before the next one comes (the finger still down, as on the "Next" button)
        EngineObject.Destroy(level);
        host.Step();
        host.PointerUp();
        return held;
    }

    private static GameObject Template()
    {
        var t = GameObject.Template("level");
        t.AddComponent<Image>();
        t.AddComponent<Busy>();
        var body = GameObject.Ui("body", t.Transform, 200, 200);
        body.AddComponent<BoxCollider2D>();
        body.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        body.AddComponent<Presses>();
        body.AddComponent<Image>();
        var button = GameObject.Ui("button", t.Transform, 300, 150);
        button.RectTransform!.AnchoredPosition = new Vector2(0, 400);
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        return t;
    }

    [Fact]
    public void Nothing_of_a_left_level_stays_in_memory()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var template = Template();
        var left = new List<WeakReference>();
        for (int n = 1; n <= 3; n++) left.AddRange(PlayAndLeave(host, template, canvas, n));
        // a small last level, so lists the big ones filled are not simply overwritten
        new GameObject("last", canvas.Transform, rect: true);
        host.Step(2);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var kept = left.Where(w => w.IsAlive).Select(w => w.Target!.ToString()).ToList();
        Assert.Empty(kept);
    }
}
