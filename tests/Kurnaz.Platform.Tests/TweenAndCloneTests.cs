/*
 * Covers two engine services through a HeadlessHost: tweens that move, resize, turn, fade and
 * shake objects, and Instantiate, which copies an object tree. The tween tests start tweens,
 * advance the clock past chosen moments and compare the target's values. The clone tests fill a
 * Holder with references into and out of its tree, copy the tree, and check which references
 * follow the copy and when Awake runs.
 */
namespace Kurnaz.Platform.Tests;

public class TweenTests
{
    [Fact]
    public void Tweens_reach_their_exact_targets_and_turn_beyond_a_full_circle()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var go = GameObject.Ui("box", canvas.Transform);
        var img = go.AddComponent<Image>();
        var rt = go.RectTransform!;
        rt.AnchorMove(new Vector2(0, -539), 0.35f);
        rt.Resize(new Vector2(333, 77), 0.3f);
        go.Transform.ScaleTo(new Vector3(120, 120, 120), 0.45f);
        // 1080 degrees is three full turns; the stored rotation must end as 1080 and not be
        // wrapped to 0.
        go.Transform.RotateTo(1080, 0.5f);
        img.Fade(new Color(1, 0.3f, 0, 1), 0.4f);
        // At 0.2 s every tween is still under way. The next 0.4 s bring the clock to 0.6 s, past
        // the longest one of 0.5 s.
        host.Advance(0.2f);
        Assert.NotEqual(-539, rt.AnchoredPosition.Y);
        host.Advance(0.4f);
        Assert.Equal(new Vector2(0, -539), rt.AnchoredPosition);
        Assert.Equal(new Vector2(333, 77), rt.SizeDelta);
        Assert.Equal(new Vector3(120, 120, 120), go.Transform.LocalScale);
        Assert.Equal(1080f, go.Transform.LocalRotation);
        Assert.Equal(0f, img.Color.B); // exactly, not nearly
    }

    [Fact]
    public void Kill_all_leaves_values_where_they_stand_and_scaled_tweens_wait_at_time_scale_zero()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        go.Transform.LocalMove(new Vector3(100, 0, 0), 1f);
        var un = new GameObject("u");
        // This tween ignores the time scale: it has 0.3 s before the pause and 0.5 s during it,
        // enough for its 0.5 s, while the scaled one stays at its 0.3 s.
        un.Transform.LocalMove(new Vector3(100, 0, 0), 0.5f).Unscaled();
        host.Advance(0.3f);
        var mid = go.Transform.LocalPosition.X;
        Assert.InRange(mid, 1, 99);
        Time.TimeScale = 0;
        host.Advance(0.5f);
        Assert.Equal(mid, go.Transform.LocalPosition.X);
        Assert.Equal(100f, un.Transform.LocalPosition.X);
        // The kill must come before the time scale is restored, or the scaled tween would resume
        // and reach 100 in the second that follows.
        Tweens.KillAll();
        Time.TimeScale = 1;
        host.Advance(1f);
        Assert.Equal(mid, go.Transform.LocalPosition.X);
    }

    [Theory]
    // strength → the axis it swings along
    [InlineData(30f, 0f)]
    [InlineData(0f, 12f)]
    public void A_shake_along_one_axis_swings_its_full_strength_from_any_start(float sx, float sy)
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        // Twenty rounds repeat the same shake, so a swing that reaches its strength only on some
        // runs would fail in one of them.
        for (int tur = 0; tur < 20; tur++)
        {
            go.Transform.LocalPosition = new Vector3(5, 6, 0);
            go.Transform.Shake(0.4f, new Vector3(sx, sy, 0), 10, 0, false, true);
            float enX = 0, enY = 0;
            // These frames have to outlast the 0.4 s shake, as the last check of the round wants
            // the object back at (5, 6, 0).
            for (int f = 0; f < 30; f++)
            {
                host.Step();
                enX = MathF.Max(enX, MathF.Abs(go.Transform.LocalPosition.X - 5));
                enY = MathF.Max(enY, MathF.Abs(go.Transform.LocalPosition.Y - 6));
            }
            // For strength 30 the peak must lie between 24 and 30.01. For an axis of strength 0
            // the range shrinks to 0 to 0.01, which means no movement along it.
            Assert.InRange(enX, sx * 0.8f, sx + 0.01f);
            Assert.InRange(enY, sy * 0.8f, sy + 0.01f);
            Assert.Equal(new Vector3(5, 6, 0), go.Transform.LocalPosition);
        }
    }

    [Fact]
    public void A_shake_comes_back_to_where_it_started_and_a_destroyed_target_drops_its_tween()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("g");
        go.Transform.LocalPosition = new Vector3(5, 6, 7);
        go.Transform.Shake(0.5f, 20, 10, 90, snapping: true);
        // At 0.2 s the 0.5 s shake is still displacing the object; after 0.4 s more it has ended
        // and must restore the start exactly.
        host.Advance(0.2f);
        Assert.NotEqual(new Vector3(5, 6, 7), go.Transform.LocalPosition);
        host.Advance(0.4f);
        Assert.Equal(new Vector3(5, 6, 7), go.Transform.LocalPosition);

        var d = new GameObject("d");
        d.Transform.LocalMove(Vector3.One, 1f);
        EngineObject.Destroy(d);
        host.Advance(1.1f);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }
}

public class CloneTests
{
    /// <summary>
    /// Holds one field of each kind the copy must handle: single references, an array, a list,
    /// plain values and a shared asset. Awakened counts per instance, whereas the static
    /// AwakeSeenNumber keeps the Number seen by whichever Holder woke last.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Inside;
        public GameObject? Outside;
        public Image[] Images = Array.Empty<Image>();
        public List<Transform> Points = new();
        public int Number;
        public string Word = "";
        public Sprite? Art;
        public int Awakened;
        public static int AwakeSeenNumber;
        public int Clicks;
        public void Hit() => Clicks++;
        protected override void Awake() { Awakened++; AwakeSeenNumber = Number; }
    }

    [Fact]
    public void Cloning_remaps_references_inside_the_tree_and_keeps_those_outside()
    {
        using var host = new HeadlessHost();
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var outside = new GameObject("outside");
        var art = new Sprite("dog", 10, 10);
        var tpl = GameObject.Template("level");
        var h = tpl.AddComponent<Holder>();
        var child = GameObject.Ui("child", tpl.Transform);
        var img = child.AddComponent<Image>();
        var btn = child.AddComponent<Button>();
        // The listener is bound to the template's own Holder. In the copy it must point at the
        // copied Holder, which the click counts further down tell apart.
        btn.OnClick.Add(h, x => x.Hit());
        h.Inside = child; h.Outside = outside; h.Images = new[] { img }; h.Points.Add(child.Transform);
        h.Number = 42; h.Word = "kuş"; h.Art = art;
        Assert.Equal(0, h.Awakened); // templates never run

        var copy = EngineObject.Instantiate(tpl, canvas.Transform);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal(1, ch.Awakened);
        Assert.Equal(42, Holder.AwakeSeenNumber); // fields are in place before Awake
        Assert.NotSame(child, ch.Inside);
        // Not being the template's child is not enough: Inside must be the very child that hangs
        // under the copy. The array and list entries are then checked against that same child.
        Assert.Same(copy.Transform.GetChild(0).GameObject, ch.Inside);
        Assert.Same(outside, ch.Outside);
        Assert.Same(ch.Inside!.GetComponent<Image>(), ch.Images[0]);
        Assert.Same(ch.Inside.Transform, ch.Points[0]);
        Assert.Same(art, ch.Art);
        Assert.Equal("kuş", ch.Word);

        ch.Inside.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(1, ch.Clicks);
        Assert.Equal(0, h.Clicks);
        Assert.False(tpl.IsInScene);
        Assert.Null(GameObject.Find("child")?.GetComponent<Holder>());
    }

    [Fact]
    public void A_live_object_clones_with_its_current_state_and_inactive_parts_stay_asleep()
    {
        using var host = new HeadlessHost();
        var live = new GameObject("line");
        var h = live.AddComponent<Holder>();
        h.Number = 7;
        var hidden = new GameObject("hidden", live.Transform);
        // Deactivated before the Holder is added, so that component's Awake does not run on the
        // original.
        hidden.SetActive(false);
        var hh = hidden.AddComponent<Holder>();
        var copy = EngineObject.Instantiate(live);
        // Number was set to 7 after the live object had already woken with 0, so the copy must
        // take the current value and not the one at creation.
        Assert.Equal(7, copy.GetComponent<Holder>()!.Number);
        var hiddenCopy = copy.Transform.Find("hidden")!.GameObject.GetComponent<Holder>()!;
        Assert.Equal(0, hiddenCopy.Awakened);
        // Activating the copy's hidden part runs its Awake once and leaves the original's hidden
        // part asleep.
        hiddenCopy.GameObject.SetActive(true);
        Assert.Equal(1, hiddenCopy.Awakened);
        Assert.Equal(0, hh.Awakened);
    }
}
