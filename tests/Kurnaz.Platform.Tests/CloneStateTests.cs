/*
 * Checks how EngineObject.Instantiate copies a live object graph. Plain values and collections are
 * copied, references to something inside the cloned tree are redirected to its counterpart, and
 * references to something outside keep their target. Running coroutines, tweens, specially marked
 * fields and destroyed components stay behind. The tests fill a Ticker or a template, clone it,
 * then compare both sides, sometimes stepping the host to see that they live apart.
 */
using System.Collections;

namespace Kurnaz.Platform.Tests;

/// <summary>What a clone takes from a live object and what it leaves behind.</summary>
public class CloneStateTests
{
    /// <summary>
    /// Its fields give the cloner different shapes to handle: handles to running work, arrays and
    /// lists typed as object, component or interface, plain values, and a reference to itself.
    /// </summary>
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
        public List<object> Mixed = new();
        public IColored[] Tinted = Array.Empty<IColored>();
        public List<IColored> TintedList = new();
        /// <summary>
        /// NotCloned and NonSerialized have the same effect on a clone: the field keeps its initial
        /// value instead of taking the original's.
        /// </summary>
        [NotCloned] public int Private = 3;
        [NonSerialized] public string Cache = "";

        public void Begin()
        {
            Running = StartCoroutine(Tick());
            Moving = Transform.LocalMove(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear);
        }

        /// <summary>
        /// Adds one tick per resume and never ends, so the tick count tells whether the coroutine
        /// is still being driven.
        /// </summary>
        private IEnumerator Tick() { while (true) { Ticks++; yield return null; } }
    }

    private sealed class Extra : Component { public int Value = 5; }

    /// <summary>
    /// At 0.25 s a frame the 1 s move takes four frames, so the original is still moving through
    /// the three frames stepped here. The sequence and tween counts are taken before cloning;
    /// unchanged counts afterwards prove that the clone registered no work of its own.
    /// </summary>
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

        // Two more frames add two ticks and some movement to the original, while the clone stays
        // at the values it was copied with.
        host.Step(2);
        Assert.Equal(ticks, copy.Ticks);
        Assert.Equal(x, copy.Transform.LocalPosition.X);
        Assert.Equal(ticks + 2, original.Ticks);
        Assert.NotEqual(x, original.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The child and its component belong to the cloned root and must be swapped for their copies;
    /// "outside" is not under the root, so both sides share it. The text in the object array has
    /// nothing to be redirected to and comes through equal.
    /// </summary>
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
        // These differ from the field initialisers on purpose, so that a copied value can be told
        // from a fresh one.
        t.Private = 9; t.Cache = "warm";

        var copy = EngineObject.Instantiate(t);
        Assert.Equal((3, ""), (copy.Private, copy.Cache)); // fields marked as not cloned start fresh
        Assert.Equal(new[] { new Vector3(1, 2, 3) }, copy.Points);
        Assert.Equal(new[] { 1, 2 }, copy.Numbers);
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

    /// <summary>
    /// The declared element type says nothing about components here, so redirecting has to look at
    /// the actual element. The number 4 in the same list shows that values which are not engine
    /// objects pass through.
    /// </summary>
    [Fact]
    public void References_held_as_objects_or_interfaces_point_into_the_clone_too()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var outside = GameObject.Ui("outside", canvas.Transform).AddComponent<Image>();
        var root = GameObject.Ui("root", canvas.Transform);
        var t = root.AddComponent<Ticker>();
        var img = GameObject.Ui("img", root.Transform).AddComponent<Image>();
        t.Mixed.AddRange(new object[] { img, outside, 4 });
        t.Tinted = new IColored[] { img, outside };
        t.TintedList.Add(img);

        var copy = EngineObject.Instantiate(t, canvas.Transform);
        var copyImg = copy.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.Equal(new object[] { copyImg, outside, 4 }, copy.Mixed);
        Assert.Equal(new IColored[] { copyImg, outside }, copy.Tinted);
        Assert.Same(copyImg, copy.TintedList[0]);
    }

    /// <summary>
    /// The template is set up away from the canvas and cloned straight under it, so local placement
    /// must survive the new parent. Layer, tag and the hidden state of a child are carried over as
    /// well.
    /// </summary>
    [Fact]
    public void A_clone_is_placed_and_laid_out_as_its_original()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var tpl = GameObject.Template("card");
        var rt = tpl.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1); rt.AnchorMax = new Vector2(1, 1); rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(-40, 120);
        rt.LocalPosition = new Vector3(3, -7, -1);
        rt.LocalRotation = 15;
        rt.LocalScale = new Vector3(2, 2, 1);
        tpl.Layer = 9; tpl.Tag = "kart";
        var hidden = GameObject.Ui("hidden", tpl.Transform);
        hidden.SetActive(false);

        var copy = EngineObject.Instantiate(tpl, canvas.Transform).RectTransform!;
        Assert.Equal((rt.AnchorMin, rt.AnchorMax, rt.Pivot, rt.SizeDelta), (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.SizeDelta));
        Assert.Equal((rt.LocalPosition, rt.LocalRotation, rt.LocalScale), (copy.LocalPosition, copy.LocalRotation, copy.LocalScale));
        Assert.Equal((9, "kart"), (copy.GameObject.Layer, copy.GameObject.Tag));
        Assert.False(copy.Find("hidden")!.GameObject.ActiveSelf);
        // The anchors span the parent's full width and SizeDelta.X is added to it: 1080 - 40 =
        // 1040.
        Assert.Equal(1080 - 40, copy.Size.X); // stretched across its new parent
    }

    /// <summary>
    /// Destroy takes effect at the end of the frame, so the first clone is made while the doomed
    /// components are still attached and the second after they are gone. Both must lack them, on
    /// the root and on the child, while the surviving Ticker is copied.
    /// </summary>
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
