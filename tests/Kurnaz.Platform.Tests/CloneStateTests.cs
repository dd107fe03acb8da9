using System.Collections;

namespace Kurnaz.Platform.Tests;

/// <summary>What a clone takes from a live object and what it leaves behind.</summary>
public class CloneStateTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;
        public Coroutine? Running;
        public Tween? Moving;
        public object[] Things = Array.Empty<object>();
        public List<Component> Parts = new();
        public List<int> Numbers = new();
        public Vector3[] Points = Array.Empty<Vector3>();
        public Ticker? Self;

        public void Begin()
        {
            Running = StartCoroutine(Tick());
            Moving = Transform.LocalMove(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear);
        }

        private IEnumerator Tick() { while (true) { Ticks++; yield return null; } }
    }

    private sealed class Extra : Component { public int Value = 5; }

    [Fact]
    public void A_clone_leaves_the_originals_running_sequences_and_tweens_behind()
    {
        using var host = new HeadlessHost { FrameTime = 0.25f };
        var original = new GameObject("original").AddComponent<Ticker>();
        host.Step();
        original.Begin();
        host.Step();
        int ticks = original.Ticks;
        float x = original.Transform.LocalPosition.X;
        int sequences = host.Engine.RunningSequenceCount, tweens = host.Engine.Tweens.Count;

        var copy = EngineObject.Instantiate(original);
        Assert.Null(copy.Running);
        Assert.Null(copy.Moving);
        Assert.Equal(ticks, copy.Ticks); // plain fields are copied as they are now
        Assert.Equal(sequences, host.Engine.RunningSequenceCount);
        Assert.Equal(tweens, host.Engine.Tweens.Count);

        host.Step(2);
        Assert.Equal(ticks, copy.Ticks);
        Assert.Equal(x, copy.Transform.LocalPosition.X);
        Assert.Equal(ticks + 2, original.Ticks);
        Assert.NotEqual(x, original.Transform.LocalPosition.X);
    }

    [Fact]
    public void References_inside_arrays_and_lists_point_into_the_clone_and_plain_collections_are_copies()
    {
        using var host = new HeadlessHost();
        var outside = new GameObject("outside").AddComponent<Extra>();
        var root = new GameObject("root");
        var t = root.AddComponent<Ticker>();
        var child = new GameObject("child", root.Transform);
        var extra = child.AddComponent<Extra>();
        t.Self = t;
        t.Things = new object[] { child, extra, outside, "text" };
        t.Parts.AddRange(new Component[] { extra, outside, root.Transform });
        t.Numbers.AddRange(new[] { 1, 2 });
        t.Points = new[] { new Vector3(1, 2, 3) };

        var copy = EngineObject.Instantiate(t);
        var copyChild = copy.Transform.GetChild(0).GameObject;
        var copyExtra = copyChild.GetComponent<Extra>()!;
        Assert.Same(copy, copy.Self);
        Assert.Equal(new object[] { copyChild, copyExtra, outside, "text" }, copy.Things);
        Assert.Equal(new Component[] { copyExtra, outside, copy.Transform }, copy.Parts);
        Assert.NotSame(t.Parts, copy.Parts);

        copy.Numbers.Add(3);
        copy.Points[0] = Vector3.Zero;
        Assert.Equal(new[] { 1, 2 }, t.Numbers);   // the original's list is its own
        Assert.Equal(new Vector3(1, 2, 3), t.Points[0]);
    }

    [Fact]
    public void A_component_destroyed_before_cloning_is_left_out_of_the_clone()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("root");
        var kept = root.AddComponent<Ticker>();
        var gone = root.AddComponent<Extra>();
        var child = new GameObject("child", root.Transform);
        var goneChild = child.AddComponent<Extra>();
        host.Step();

        EngineObject.Destroy(gone);
        EngineObject.Destroy(goneChild);
        var sameFrame = EngineObject.Instantiate(root);
        host.Step();
        var nextFrame = EngineObject.Instantiate(root);
        foreach (var copy in new[] { sameFrame, nextFrame })
        {
            Assert.NotNull(copy.GetComponent<Ticker>());
            Assert.Null(copy.GetComponent<Extra>());
            Assert.Null(copy.Transform.GetChild(0).GameObject.GetComponent<Extra>());
        }
    }
}
