using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kurnaz.Platform;

/// <summary>
/// Compiles code ahead of need on a worker thread: the physics (a small world stepped on its own engine) and
/// the scripts of a template the player is about to meet. The frame that first uses that code then runs it
/// instead of waiting for the compiler. Each piece is warmed once per process.
/// </summary>
public static class Warmup
{
    private static readonly HashSet<Type> warmed = new();
    private static readonly object gate = new();
    private static bool physicsStarted;
    private static Task pending = Task.CompletedTask;

    /// <summary>Completes when every warm-up asked for so far has finished.</summary>
    public static Task Pending { get { lock (gate) return pending; } }

    /// <summary>Steps a private physics world with boxes, a circle and a trigger for a moment (once).</summary>
    public static void Physics()
    {
        lock (gate)
        {
            if (physicsStarted) return;
            physicsStarted = true;
        }
        Run(PhysicsWorld);
    }

    /// <summary>The code of the scripts in <paramref name="template"/> (read here, compiled on the worker).</summary>
    public static void Scripts(GameObject template)
    {
        var types = new List<Type>();
        var comps = new List<Component>();
        template.GetComponentsInChildren(comps, includeInactive: true);
        lock (gate)
            foreach (var c in comps)
                for (var t = c.GetType(); t is not null && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
                    if (warmed.Add(t)) types.Add(t);
        if (types.Count > 0) Run(() => Prepare(types));
    }

    /// <summary>Asks the host to load the pictures of <paramref name="template"/> ahead (see <see cref="Engine.PrefetchSprite"/>).</summary>
    public static void Pictures(Engine e, GameObject template)
    {
        if (e.PrefetchSprite is not { } prefetch) return;
        var graphics = new List<Graphic>();
        template.GetComponentsInChildren(graphics, includeInactive: true);
        foreach (var g in graphics)
        {
            var sprite = g is Image img ? img.Sprite : g is SpriteRenderer sr ? sr.Sprite : null;
            if (sprite is not null) prefetch(sprite);
        }
    }

    private static void Run(Action work)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            var before = pending;
            pending = Task.WhenAll(before, done.Task);
        }
        // a thread of its own: the physics world makes its engine current there, which must not stay on a pool thread
        var th = new Thread(() =>
        {
            try { work(); }
            catch (Exception ex) when (ex is not OutOfMemoryException) { /* warming is best effort: the code compiles when first used instead */ }
            finally { done.SetResult(); }
        }) { IsBackground = true, Name = "warm-up", Priority = ThreadPriority.BelowNormal };
        th.Start();
    }

    private static void Prepare(List<Type> types)
    {
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in types)
        {
            if (t.ContainsGenericParameters) continue;
            foreach (var m in t.GetMethods(all))
            {
                if (m.IsAbstract || m.ContainsGenericParameters) continue;
                try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
                catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException) { }
            }
            foreach (var c in t.GetConstructors(all))
            {
                try { RuntimeHelpers.PrepareMethod(c.MethodHandle); }
                catch (Exception ex) when (ex is ArgumentException or InvalidOperationException or NotSupportedException or BadImageFormatException) { }
            }
        }
    }

    private static void PhysicsWorld()
    {
        var e = new Engine();
        var ground = new GameObject("ground");
        ground.Transform.Position = new Vector3(0, -3, 0);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
        var box = new GameObject("box");
        box.AddComponent<BoxCollider2D>();
        box.AddComponent<Rigidbody2D>();
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0.3f, 2, 0);
        ball.AddComponent<CircleCollider2D>();
        ball.AddComponent<Rigidbody2D>();
        var gate = new GameObject("gate");
        gate.AddComponent<BoxCollider2D>().IsTrigger = true;
        for (int i = 0; i < 90; i++)
        {
            if (i == 45) box.Transform.LocalScale = new Vector3(-1, 1, 1);
            e.Frame(1f / 60f);
        }
    }
}
