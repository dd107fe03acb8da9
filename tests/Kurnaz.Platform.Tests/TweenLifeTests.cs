/*
 * Follows single tweens frame by frame with a frame of a quarter second, so that every expected
 * position can be worked out by hand. Scene supplies the host and a transform to move. Each test
 * starts tweens on it, steps the host and checks position, IsActive and how often OnComplete ran.
 * Endings by completion, by Kill, by KillOf and by destroying the target are told apart through
 * those three.
 */
namespace Kurnaz.Platform.Tests;

/// <summary>A tween's course: delay, ease, completion, kill, and a target that goes away.</summary>
public class TweenLifeTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it, which the tests do with a using
    /// variable. 0.25 is exact in binary, so adding frames brings no rounding drift.
    /// </summary>
    private static (HeadlessHost host, Transform t) Scene()
    {
        var host = new HeadlessHost { FrameTime = 0.25f };
        return (host, new GameObject("mover").Transform);
    }

    [Fact]
    public void A_delayed_tween_waits_then_runs_its_whole_duration_and_completes_once()
    {
        var (host, t) = Scene();
        using var _ = host;
        int done = 0;
        // Frame ends fall at 0.25, 0.5, 1.25 and 1.5 s for the checks below. Less the 0.4 s delay,
        // that is not started, 0.1 s (10), 0.85 s (85) and 1.1 s, which is held at the target of
        // 100.
        var tw = t.LocalMove(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.4f).OnComplete(() => done++);
        Assert.True(tw.IsActive);
        host.Step();
        Assert.Equal(0f, t.LocalPosition.X);
        Assert.True(tw.IsActive);
        host.Step();
        Assert.Equal(10f, t.LocalPosition.X, 3); // the frame's time past the delay counts
        host.Step(3);
        Assert.Equal(85f, t.LocalPosition.X, 3);
        Assert.Equal(0, done);
        Assert.True(tw.IsActive);
        host.Step();
        Assert.Equal(100f, t.LocalPosition.X);
        Assert.Equal(1, done);
        Assert.False(tw.IsActive);
        host.Step(4);
        // Completing a tween that has already finished must not run the callback a second time.
        tw.Kill(complete: true);
        Assert.Equal(1, done);
        Assert.Equal(100f, t.LocalPosition.X);
    }

    [Theory]
    // ease → how far along it is a quarter and three quarters of the way through
    [InlineData(Ease.Linear, 0.25f, 0.75f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.984375f)]
    [InlineData(Ease.OutBack, 0.817411f, 1.064137f)]
    public void Each_ease_shapes_the_way_but_ends_exactly_on_the_target(Ease ease, float quarter, float threeQuarters)
    {
        var (host, t) = Scene();
        using var _ = host;
        // One frame is a quarter of the way: InQuad gives 0.25 squared, or 0.0625, and OutCubic
        // gives 1 - 0.75 cubed, or 0.578125. OutBack is past the target at three quarters (1.064),
        // yet must still land on exactly 1000.
        t.LocalMove(new Vector3(1000, 0, 0), 1f).SetEase(ease);
        host.Step();
        Assert.Equal(quarter * 1000, t.LocalPosition.X, 1);
        host.Step(2);
        Assert.Equal(threeQuarters * 1000, t.LocalPosition.X, 1);
        host.Step();
        Assert.Equal(1000f, t.LocalPosition.X);
    }

    [Fact]
    public void A_tween_started_when_another_completes_runs_to_its_own_end()
    {
        var (host, t) = Scene();
        using var _ = host;
        bool second = false;
        // The second tween is added from inside the first one's callback, while the engine is
        // still running that frame's tweens.
        t.LocalMove(new Vector3(100, 0, 0), 0.5f)
            .OnComplete(() => t.LocalMove(new Vector3(100, 200, 0), 0.5f).OnComplete(() => second = true));
        host.Step(2);
        // The new tween makes no progress in the frame that starts it, and then needs exactly two
        // frames for its 0.5 s.
        Assert.Equal(new Vector3(100, 0, 0), t.LocalPosition);
        host.Step(2);
        Assert.Equal(new Vector3(100, 200, 0), t.LocalPosition);
        Assert.True(second);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void Killing_the_tweens_of_one_target_leaves_the_others_running()
    {
        var (host, t) = Scene();
        using var _ = host;
        var other = new GameObject("other").Transform;
        var a = t.LocalMove(new Vector3(100, 0, 0), 1f);
        var b = t.ScaleTo(3, 1f);
        var c = other.LocalMove(new Vector3(100, 0, 0), 1f);
        host.Step();
        var stopped = t.LocalPosition;
        // Takes out both the move and the scale, as they share the target t.
        Tweens.KillOf(t);
        host.Step(4);
        Assert.False(a.IsActive);
        Assert.False(b.IsActive);
        Assert.Equal(stopped, t.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), other.LocalPosition);
        // The other target's tween is inactive for a different reason: five frames are 1.25 s, so
        // it ran to its end.
        Assert.False(c.IsActive);
    }

    [Fact]
    public void The_default_ease_starts_fast_and_slows_down()
    {
        var (host, t) = Scene();
        using var _ = host;
        t.LocalMove(new Vector3(1000, 0, 0), 1f);
        host.Step();
        // With no SetEase the curve matches OutQuad: 1 - 0.75 squared is 0.4375 after a quarter of
        // the time.
        Assert.Equal(437.5f, t.LocalPosition.X, 1);
    }

    [Theory]
    [InlineData(true, 100f, 1)]
    [InlineData(false, 50f, 0)]
    public void Kill_stops_where_it_stands_or_with_complete_jumps_to_the_end(bool complete, float x, int completions)
    {
        var (host, t) = Scene();
        using var _ = host;
        int done = 0;
        var tw = t.LocalMove(new Vector3(100, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        // Two frames are half of the linear second, so a plain kill leaves 50.
        host.Step(2);
        tw.Kill(complete);
        Assert.False(tw.IsActive);
        Assert.Equal(x, t.LocalPosition.X, 3);
        Assert.Equal(completions, done);
        // Neither more frames nor a second Kill may move the object or raise the completion count.
        host.Step(4);
        tw.Kill(complete);
        Assert.Equal(x, t.LocalPosition.X, 3);
        Assert.Equal(completions, done);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_quietly()
    {
        var (host, t) = Scene();
        using var _ = host;
        var (_, canvas) = SceneKit.CameraAndCanvas();
        var img = GameObject.Ui("img", canvas.Transform).AddComponent<Image>();
        int done = 0;
        var move = t.LocalMove(new Vector3(100, 0, 0), 1f).OnComplete(() => done++);
        var fade = img.Fade(Color.Hex("#FF0000"), 1f).OnComplete(() => done++);
        // A value tween has no property to write; img is passed as the target whose destruction
        // ends it.
        var value = Tweens.Value(img, 0, 1, 1f, _ => { }).OnComplete(() => done++);
        host.Step();
        EngineObject.Destroy(t.GameObject);
        EngineObject.Destroy(img.GameObject);
        // Six more frames make 1.75 s in all, long enough for each one-second tween to have
        // completed had its target lived.
        host.Step(6);
        Assert.Equal(0, done);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(value.IsActive);
        Assert.Empty(host.Engine.Log.Exceptions);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }
}
