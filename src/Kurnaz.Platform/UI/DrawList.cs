namespace Kurnaz.Platform;

/// <summary>One drawable or pickable element in drawing order.</summary>
public struct DrawItem
{
    public Component Element;
    /// <summary>World-space clip rectangle from enclosing masks, if any.</summary>
    public Rect Clip;
    public bool Clipped;
    internal long key;
}

/// <summary>
/// Everything drawn, in drawing order: a depth-first walk of the scene in sibling order (later is on top),
/// then a stable sort by sorting order (a sprite's or line's own, an interface element's canvas's).
/// Pointer picking walks the same list backwards, so what is drawn on top takes the press.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];
    private int built;
    public int Count { get; private set; }
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);
    /// <summary>The open dropdown, drawn over everything.</summary>
    public Dropdown? OpenDropdown { get; internal set; }

    public void Build(Engine e)
    {
        Count = 0;
        OpenDropdown = null;
        int seq = 0;
        for (int i = 0; i < e.roots.Count; i++) Walk(e.roots[i], 0, default, false, ref seq);
        // a longer list of the last frame would keep a left level's elements alive past the end of this one
        if (Count < built) Array.Clear(items, Count, built - Count);
        built = Count;
        var span = items.AsSpan(0, Count);
        span.Sort(static (a, b) => a.key.CompareTo(b.key));
    }

    private void Walk(GameObject go, int canvasOrder, Rect clip, bool clipped, ref int seq)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas cv && cv.Enabled) canvasOrder = cv.SortingOrder;
            else if (comps[i] is Dropdown dd && dd.IsOpen && dd.Enabled) OpenDropdown = dd;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.enabledSelf) continue;
            int order;
            if (c is SpriteRenderer or LineRenderer) order = ((Graphic)c).SortingOrder;
            else if (c is Graphic) order = canvasOrder;
            else if (c is IPointerShape) order = canvasOrder;
            else continue;
            if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[Count++] = new DrawItem { Element = c, Clip = clip, Clipped = clipped, key = ((long)order << 32) + seq++ };
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask m && m.Enabled && go.RectTransform is { } rt)
            {
                var r = WorldBounds(rt);
                clip = clipped ? clip.Intersect(r) : r;
                clipped = true;
            }
        }
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) Walk(ch[i].GameObject, canvasOrder, clip, clipped, ref seq);
    }

    public static Rect WorldBounds(RectTransform rt)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether an element takes a press at a world point.</summary>
    public static bool Picks(in DrawItem it, Vector2 world)
    {
        if (it.Clipped && !it.Clip.Contains(world)) return false;
        switch (it.Element)
        {
            case IPointerShape s:
                return s.PickEnabled && s.ContainsWorldPoint(world);
            case Graphic g when g.RaycastTarget:
                if (g.gameObject.RectTransform is { } rt) return rt.ContainsWorldPoint(world);
                if (g is SpriteRenderer sr && sr.Sprite is not null)
                {
                    var local = g.Transform.InverseTransformPoint(new Vector3(world, 0));
                    var half = sr.WorldSize / 2;
                    return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y;
                }
                return false;
            default:
                return false;
        }
    }

    /// <summary>The topmost element under a world point, or null.</summary>
    public Component? Pick(Vector2 world)
    {
        for (int i = Count - 1; i >= 0; i--)
            if (Picks(items[i], world)) return items[i].Element;
        return null;
    }
}
