namespace Kurnaz.Platform;

public enum Ease { Linear, OutQuad, InQuad, InOutQuad, OutBack, OutCubic }

/// <summary>Something with a colour that a fade can change.</summary>
public interface IColored { Color Color { get; set; } }

/// <summary>
/// A change of one value over a duration. It reaches its exact target at its end.
/// Tweens follow scaled time unless <see cref="Unscaled"/> is set, and drop silently when their target is destroyed.
/// </summary>
public abstract class Tween
{
    internal EngineObject? target;
    internal float duration, elapsed, delay;
    internal Ease ease = Ease.OutQuad;
    internal bool unscaled, killed, completed;
    internal Action? onComplete;

    public bool IsActive => !killed && !completed;

    public Tween SetEase(Ease e) { ease = e; return this; }
    public Tween Unscaled(bool on = true) { unscaled = on; return this; }
    public Tween SetDelay(float d) { delay = d; return this; }
    public Tween OnComplete(Action a) { onComplete += a; return this; }
    /// <summary>Stops where it stands; with <paramref name="complete"/> jumps to the end value and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || completed) return;
        killed = true;
        if (!complete) return;
        Apply(1);
        Complete();
    }

    /// <summary>Marks the tween done and calls OnComplete once; a throw there is the completion's own.</summary>
    private void Complete()
    {
        completed = true;
        if (onComplete is null) return;
        try { onComplete(); }
        catch (Exception ex) { Engine.Current.LogException(target, "tween OnComplete", ex); }
    }

    protected abstract void Apply(float t);

    internal bool Advance(float dt)
    {
        if (killed) return false;
        if (target is not null && target.destroyed) { killed = true; return false; }
        if (delay > 0) { delay -= dt; if (delay > 0) return true; dt = -delay; delay = 0; }
        elapsed += dt;
        if (duration <= 0 || elapsed >= duration)
        {
            Apply(1);
            Complete();
            return false;
        }
        Apply(Evaluate(ease, elapsed / duration));
        return true;
    }

    public static float Evaluate(Ease e, float t) => e switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
        Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}

internal sealed class FuncTween<T>(Func<T> get, Action<T> set, T to, Func<T, T, float, T> lerp) : Tween
{
    private T from = get();
    // exactly the target at the end; an ease that overshoots (OutBack) passes beyond it on the way
    protected override void Apply(float t) => set(t == 1 ? to : lerp(from, to, t));
}

internal sealed class ShakeTween : Tween
{
    private readonly Transform tr;
    private readonly Vector3 origin;
    private readonly Vector3[] points;
    private readonly bool snap;

    public ShakeTween(Transform tr, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut, Random rng)
    {
        this.tr = tr; origin = tr.LocalPosition; snap = snapping;
        int n = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));
        points = new Vector3[n + 1];
        float angle = (float)(rng.NextDouble() * 360);
        for (int i = 0; i < n; i++)
        {
            float k = fadeOut ? 1f - (float)i / n : 1f;
            // each shake goes roughly the opposite way of the last, off by up to `randomness` degrees
            angle += 180 + (float)((rng.NextDouble() * 2 - 1) * randomness);
            var a = angle * MathUtil.Deg2Rad;
            float dx = MathF.Cos(a), dy = MathF.Sin(a);
            // a shake along one axis swings its full strength, whatever angle it happened to start at
            if (strength.Y == 0) dx = dx < 0 ? -1 : 1;
            if (strength.X == 0) dy = dy < 0 ? -1 : 1;
            points[i] = origin + new Vector3(dx * strength.X * k, dy * strength.Y * k, 0);
        }
        points[n] = origin;
        ease = Ease.Linear;
    }

    protected override void Apply(float t)
    {
        if (t >= 1) { tr.LocalPosition = origin; return; }
        float f = t * (points.Length - 1);
        int i = (int)f;
        var from = i == 0 ? origin : points[i - 1];
        var p = Vector3.Lerp(from, points[i], f - i);
        if (snap) p = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
        tr.LocalPosition = p;
    }
}

public sealed class TweenManager
{
    private readonly List<Tween> tweens = new();
    private readonly List<Tween> adding = new();
    private bool updating;

    public int Count => tweens.Count + adding.Count;

    internal T Add<T>(T t) where T : Tween
    {
        (updating ? adding : tweens).Add(t);
        return t;
    }

    /// <summary>Stops every running tween, leaving values where they stand.</summary>
    public void KillAll()
    {
        foreach (var t in tweens) t.killed = true;
        foreach (var t in adding) t.killed = true;
    }

    public void KillOf(EngineObject target)
    {
        foreach (var t in tweens) if (t.target == (object)target) t.killed = true;
        foreach (var t in adding) if (t.target == (object)target) t.killed = true;
    }

    internal void Update(float scaled, float unscaled)
    {
        if (tweens.Count == 0 && adding.Count == 0) return;
        updating = true;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            try { t.Advance(t.unscaled ? unscaled : scaled); }
            // a setter that throws would throw every frame: the tween stops at the first
            catch (Exception ex) { t.killed = true; Engine.Current.LogException(t.target, "tween", ex); }
        }
        updating = false;
        tweens.RemoveAll(static t => t.killed || t.completed);
        tweens.AddRange(adding);
        adding.Clear();
    }
}

/// <summary>Tween starters. Each captures the start value now and runs in the frame's tween step.</summary>
public static class Tweens
{
    private static TweenManager M => Engine.Current.Tweens;

    private static Tween Make<T>(EngineObject target, Func<T> get, Action<T> set, T to, float dur, Func<T, T, float, T> lerp) =>
        M.Add(new FuncTween<T>(get, set, to, lerp) { target = target, duration = dur });

    private static readonly Func<Vector3, Vector3, float, Vector3> L3 = Vector3.Lerp;
    private static readonly Func<Vector2, Vector2, float, Vector2> L2 = Vector2.Lerp;
    private static readonly Func<float, float, float, float> L1 = MathUtil.Lerp;
    private static readonly Func<Color, Color, float, Color> LC = Color.Lerp;

    public static Tween Move(this Transform t, Vector3 world, float dur) => Make(t, () => t.Position, v => t.Position = v, world, dur, L3);
    public static Tween LocalMove(this Transform t, Vector3 local, float dur) => Make(t, () => t.LocalPosition, v => t.LocalPosition = v, local, dur, L3);
    public static Tween AnchorMove(this RectTransform t, Vector2 to, float dur) => Make(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, to, dur, L2);
    public static Tween Resize(this RectTransform t, Vector2 size, float dur) => Make(t, () => t.SizeDelta, v => t.SizeDelta = v, size, dur, L2);
    public static Tween ScaleTo(this Transform t, Vector3 to, float dur) => Make(t, () => t.LocalScale, v => t.LocalScale = v, to, dur, L3);
    public static Tween ScaleTo(this Transform t, float to, float dur) => t.ScaleTo(new Vector3(to, to, to), dur);
    /// <summary>Turns to <paramref name="degrees"/> the long way if needed: 0 → 1080 is three turns.</summary>
    public static Tween RotateTo(this Transform t, float degrees, float dur) => Make(t, () => t.LocalRotation, v => t.LocalRotation = v, degrees, dur, L1);
    public static Tween Fade(this IColored c, Color to, float dur) => Make((EngineObject)c, () => c.Color, v => c.Color = v, to, dur, LC);
    public static Tween FadeAlpha(this IColored c, float alpha, float dur) => c.Fade(c.Color.WithAlpha(alpha), dur);

    /// <summary>Shakes the local position around where it is now and comes back to it.</summary>
    public static Tween Shake(this Transform t, float dur, float strength = 1, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        t.Shake(dur, new Vector3(strength, strength, 0), vibrato, randomness, snapping, fadeOut);

    public static Tween Shake(this Transform t, float dur, Vector3 strength, int vibrato = 10, float randomness = 90, bool snapping = false, bool fadeOut = true) =>
        M.Add(new ShakeTween(t, dur, strength, vibrato, randomness, snapping, fadeOut, Engine.Current.Random) { target = t, duration = dur });

    /// <summary>A tween of any float, for things without a dedicated starter.</summary>
    public static Tween Value(EngineObject owner, float from, float to, float dur, Action<float> set)
    {
        float cur = from;
        return Make(owner, () => cur, v => { cur = v; set(v); }, to, dur, L1);
    }

    public static void KillAll() => M.KillAll();
    public static void KillOf(EngineObject target) => M.KillOf(target);
}
