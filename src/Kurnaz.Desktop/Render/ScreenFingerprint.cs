using System.Runtime.CompilerServices;
using Kurnaz.Desktop.View;
using PColor = Kurnaz.Platform.Color;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// A 64-bit digest of everything the scene renderer reads to draw a frame: the drawing order, each element's
/// matrix, colours, picture, shape and text, button looks, the caret's blink, the open dropdown, the camera
/// and the window's view. Two frames with the same digest look the same, so the second need not be drawn.
/// Costs a walk of the draw list and allocates nothing.
/// </summary>
public struct ScreenFingerprint
{
    private const ulong Prime = 0x100000001B3UL;
    private ulong h;

    public static ScreenFingerprint Start() => new() { h = 0xCBF29CE484222325UL };
    public readonly ulong Value => h;

    public void Add(ulong v) { h = (h ^ v) * Prime; h ^= h >> 29; }
    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(bool v) => Add(v ? 1UL : 2UL);
    public void Add(float v) => Add((ulong)(uint)BitConverter.SingleToInt32Bits(v));
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
    public void Add(PColor c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }
    public void Add(Rect r) { Add(r.X); Add(r.Y); Add(r.Width); Add(r.Height); }
    /// <summary>An object by identity.</summary>
    public void AddRef(object? o) => Add(o is null ? 0 : RuntimeHelpers.GetHashCode(o));

    public void Add(in Matrix4x4 m) { Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M41); Add(m.M42); }

    public void Add(in ViewTransform v)
    {
        Add(v.WindowWidth); Add(v.WindowHeight); Add(v.AngleDegrees);
        var m = v.LogicalToWindow;
        Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M31); Add(m.M32);
    }

    /// <summary>The scene as <see cref="SceneRenderer.Draw"/> would draw it at <paramref name="time"/>.</summary>
    public static ulong OfScene(Engine e, in ViewTransform view, float time)
    {
        var f = Start();
        f.Add(view);
        if (e.MainCamera is { } cam)
        {
            f.Add(cam.Transform.Position);
            f.Add(cam.OrthographicSize);
            f.Add(cam.Background);
        }
        var list = e.Events.DrawList;
        list.Build(e);
        var focused = e.Events.Focused;
        bool fieldFocused = focused is not null && focused.IsActiveAndEnabled;
        f.AddRef(fieldFocused ? focused : null);
        if (fieldFocused) f.Add(SceneRenderer.CaretShown(time));
        var items = list.Items;
        f.Add(items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var it = ref items[i];
            var c = it.Element;
            f.AddRef(c);
            f.Add(it.Clipped);
            if (it.Clipped) f.Add(it.Clip);
            if (c is not Graphic g) continue;
            f.Add(g.Color);
            f.Add(c.Transform.LocalToWorld);
            if (c.GameObject.RectTransform is { } rt) f.Add(rt.Rect);
            if (SceneRenderer.OwningButton(c.GameObject) is { } b)
            {
                f.Add(b.IsPressed); f.Add(b.Interactable);
                if (b.IsPressed) f.Add(b.Transform.LocalToWorld);
            }
            switch (c)
            {
                case Image img:
                    f.AddRef(img.Sprite); f.Add((int)img.Shape); f.Add(img.CornerRadius); f.Add(img.PreserveAspect);
                    f.Add(img.OutlineWidth); f.Add(img.OutlineColor);
                    break;
                case Text t:
                    f.Add(string.GetHashCode(t.Value.AsSpan())); f.Add(t.FontSize); f.Add((int)t.Alignment); f.Add(t.Wrap); f.Add(t.Bold); f.Add(t.BestFit);
                    f.Add(t.OutlineColor);
                    break;
                case SpriteRenderer sr:
                    f.AddRef(sr.Sprite); f.Add(sr.FlipX); f.Add(sr.FlipY);
                    break;
                case LineRenderer lr:
                    f.Add(lr.From); f.Add(lr.To); f.Add(lr.UseWorldSpace); f.Add(lr.Width); f.Add(lr.StartColor); f.Add(lr.EndColor);
                    break;
            }
        }
        if (list.OpenDropdown is { } dd && dd.IsActiveAndEnabled)
        {
            f.AddRef(dd); f.Add(dd.Value); f.Add(dd.Options.Count);
            for (int i = 0; i < dd.Options.Count; i++) f.Add(string.GetHashCode((dd.Options[i] ?? "").AsSpan()));
            f.Add(e.Events.PointerWorld.XY());
        }
        return f.Value;
    }
}
