namespace Kurnaz.Platform.Tests;

/// <summary>Where tweens are on their way, not only at their end; frames of 1/64 s keep the sums exact.</summary>
public class TweenPathTests
{
    private const float Frame = 1f / 64;

    private sealed class Holder : Component
    {
        public float X;
        public Tween? Started;
        public Func<Holder, Tween>? StartInUpdate, StartInLateUpdate;
        protected override void Update() { if (StartInUpdate is { } s) { StartInUpdate = null; Started = s(this); } }
        protected override void LateUpdate() { if (StartInLateUpdate is { } s) { StartInLateUpdate = null; Started = s(this); } }
    }

    public static TheoryData<string, Ease, int, float[]> Paths => new()
    {
        // what, ease, frames into a one-second tween, the values then
        { "value 2 to 10", Ease.Linear, 16, new[] { 4f } },
        { "value 2 to 10", Ease.Linear, 48, new[] { 8f } },
        { "value 2 to 10", Ease.OutQuad, 16, new[] { 5.5f } },           // the default ease: 0.4375 of the way at a quarter
        { "rotation 30 to 1110", Ease.Linear, 16, new[] { 300f } },     // three turns, the forward way
        { "rotation 30 to 1110", Ease.Linear, 48, new[] { 840f } },
        { "rotation 90 to -270", Ease.Linear, 16, new[] { 0f } },       // backwards, a whole turn
        { "colour", Ease.Linear, 16, new[] { 0.75f, 0.25f, 0.4f, 0.75f } },
        { "colour", Ease.Linear, 32, new[] { 0.5f, 0.5f, 0.6f, 0.5f } },
        { "scale 1 to 3", Ease.Linear, 16, new[] { 1.5f, 1.5f, 1.5f } },
        { "size 100x50 to 300x250", Ease.Linear, 16, new[] { 150f, 100f } },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_tween_is_where_its_ease_puts_it_mid_way_and_on_its_target_at_the_end(string what, Ease ease, int frames, float[] expected)
    {
        using var host = new HeadlessHost { FrameTime = Frame };
        var go = GameObject.Ui("thing", null, 100, 50);
        var img = go.AddComponent<Image>();
        var h = go.AddComponent<Holder>();
        float[] read;
        Tween tw;
        switch (what)
        {
            case "value 2 to 10":
                tw = Tweens.Value(h, 2, 10, 1, v => h.X = v);
                read = new[] { 2f, 10f };
                break;
            case "colour":
                img.Color = new Color(1, 0, 0.2f, 1);
                tw = img.Fade(new Color(0, 1, 1, 0), 1);
                read = new[] { 0f, 1f, 1f, 0f };
                break;
            case "scale 1 to 3":
                tw = go.Transform.ScaleTo(3, 1);
                read = new[] { 3f, 3f, 3f };
                break;
            case "size 100x50 to 300x250":
                tw = go.RectTransform!.Resize(new Vector2(300, 250), 1);
                read = new[] { 300f, 250f };
                break;
            default:
                var deg = what.Split(' ');
                go.Transform.LocalRotation = float.Parse(deg[1], System.Globalization.CultureInfo.InvariantCulture);
                tw = go.Transform.RotateTo(float.Parse(deg[3], System.Globalization.CultureInfo.InvariantCulture), 1);
                read = new[] { float.Parse(deg[3], System.Globalization.CultureInfo.InvariantCulture) };
                break;
        }
        tw.SetEase(ease);
        float[] Now() => what switch
        {
            "value 2 to 10" => new[] { h.X },
            "colour" => new[] { img.Color.R, img.Color.G, img.Color.B, img.Color.A },
            "scale 1 to 3" => new[] { go.Transform.LocalScale.X, go.Transform.LocalScale.Y, go.Transform.LocalScale.Z },
            "size 100x50 to 300x250" => new[] { go.RectTransform!.SizeDelta.X, go.RectTransform.SizeDelta.Y },
            _ => new[] { go.Transform.LocalRotation },
        };

        host.Step(frames);
        Assert.Equal(expected, Now(), (a, b) => MathF.Abs(a - b) < 1e-4f);
        host.Step(64 - frames);
        if (what != "value 2 to 10") Assert.Equal(read, Now());
        else Assert.Equal(10f, h.X);
    }

    public static TheoryData<bool, int, float> Shakes => new()
    {
        // fading out, frames into a one-second shake of strength 10 along x with 8 swings, x then (+ the first swing's side)
        { true, 4, 5f },       // half way out to the first swing
        { true, 8, 10f },      // the first swing, at full strength
        { true, 12, 0.625f },  // half way back across to the second
        { true, 16, -8.75f },  // the second, on the other side, smaller
        { true, 24, 7.5f },
        { true, 56, 2.5f },    // the seventh, small
        { true, 64, 0f },      // home at the end
        { false, 16, -10f },   // without the fade every swing is as strong
        { false, 56, 10f },
        { false, 64, 0f },
    };

    [Theory]
    [MemberData(nameof(Shakes))]
    public void A_shake_swings_to_both_sides_as_often_as_asked_and_fades_to_its_start(bool fadeOut, int frames, float x)
    {
        using var host = new HeadlessHost { FrameTime = Frame };
        var go = new GameObject("shaken");
        go.Transform.LocalPosition = new Vector3(100, 200, 3);
        go.Transform.Shake(1, new Vector3(10, 0, 0), vibrato: 8, randomness: 0, fadeOut: fadeOut);
        host.Step(4);
        float side = MathF.Sign(go.Transform.LocalPosition.X - 100);
        host.Step(frames - 4);
        var p = go.Transform.LocalPosition;
        Assert.Equal(x, (p.X - 100) * side, 3);
        Assert.Equal(200f, p.Y);  // one axis only
        Assert.Equal(3f, p.Z);
    }

    public static TheoryData<string> Starts => new() { "before the frame", "in Update", "in another tween's OnComplete", "in LateUpdate" };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_tween_takes_its_first_step_in_the_first_tween_step_after_it_is_made(string when)
    {
        using var host = new HeadlessHost { FrameTime = Frame };
        var h = new GameObject("h").AddComponent<Holder>();
        host.Step();
        Func<Holder, Tween> start = static x => Tweens.Value(x, 0, 64, 1, v => x.X = v).SetEase(Ease.Linear);
        switch (when)
        {
            case "before the frame": h.Started = start(h); break;
            case "in Update": h.StartInUpdate = start; break;
            case "in LateUpdate": h.StartInLateUpdate = start; break;
            default: Tweens.Value(h, 0, 1, Frame / 2, _ => { }).OnComplete(() => h.Started = start(h)); break;
        }
        host.Step();
        Assert.NotNull(h.Started);
        // made before this frame's tween step: one frame's worth already; made during or after it: none yet
        float first = when is "before the frame" or "in Update" ? 1 : 0;
        Assert.Equal(first, h.X, 4);
        host.Step();
        Assert.Equal(first + 1, h.X, 4);
    }
}
