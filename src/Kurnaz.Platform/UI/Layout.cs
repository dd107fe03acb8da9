namespace Kurnaz.Platform;

/// <summary>
/// Lays out its active children in a row or a column (in sibling order), left to right or top to bottom,
/// optionally resizing itself to fit them. Runs once per frame after LateUpdate.
/// </summary>
public sealed class LayoutGroup : Component
{
    public bool Vertical = true;
    public float Spacing;
    public float PaddingLeft, PaddingRight, PaddingTop, PaddingBottom;
    /// <summary>Centre the row/column across the other axis.</summary>
    public bool CenterCross = true;
    /// <summary>Centre the children along the main axis too (otherwise they start at the top / left).</summary>
    public bool CenterMain;
    /// <summary>Grow or shrink this rect along the main axis to hold the children.</summary>
    public bool FitContent;

    internal void Apply()
    {
        var rt = gameObject.RectTransform;
        if (rt is null) return;
        var ch = Transform.children;
        float total = 0; int n = 0;
        for (int i = 0; i < ch.Count; i++)
        {
            if (!ch[i].GameObject.activeSelf || ch[i] is not RectTransform c) continue;
            var s = c.Size;
            total += Vertical ? s.Y : s.X; n++;
        }
        if (n > 0) total += Spacing * (n - 1);
        if (FitContent)
        {
            var size = rt.SizeDelta;
            if (Vertical) size.Y = total + PaddingTop + PaddingBottom; else size.X = total + PaddingLeft + PaddingRight;
            rt.SizeDelta = size;
        }
        var r = rt.Rect;
        float cursor;
        if (Vertical)
        {
            float avail = r.Height - PaddingTop - PaddingBottom;
            cursor = r.YMax - PaddingTop - (CenterMain ? MathF.Max(0, (avail - total) / 2) : 0);
        }
        else
        {
            float avail = r.Width - PaddingLeft - PaddingRight;
            cursor = r.X + PaddingLeft + (CenterMain ? MathF.Max(0, (avail - total) / 2) : 0);
        }
        for (int i = 0; i < ch.Count; i++)
        {
            if (!ch[i].GameObject.activeSelf || ch[i] is not RectTransform c) continue;
            var s = c.Size;
            var lp = c.LocalPosition;
            if (Vertical)
            {
                float top = cursor;
                lp.Y = top - (1 - c.Pivot.Y) * s.Y;
                if (CenterCross) lp.X = (r.X + PaddingLeft + r.XMax - PaddingRight) / 2 + (c.Pivot.X - 0.5f) * s.X;
                cursor -= s.Y + Spacing;
            }
            else
            {
                lp.X = cursor + c.Pivot.X * s.X;
                if (CenterCross) lp.Y = (r.Y + PaddingBottom + r.YMax - PaddingTop) / 2 + (c.Pivot.Y - 0.5f) * s.Y;
                cursor += s.X + Spacing;
            }
            c.LocalPosition = lp;
        }
    }
}

internal static class Layout
{
    [ThreadStatic] private static List<LayoutGroup>? scratch;

    public static void Run(Engine e)
    {
        var list = scratch ??= new List<LayoutGroup>();
        for (int i = 0; i < e.roots.Count; i++) Collect(e.roots[i], list);
        // children first, so a column sees its rows' final sizes
        for (int i = list.Count - 1; i >= 0; i--) list[i].Apply();
        list.Clear();
    }

    private static void Collect(GameObject go, List<LayoutGroup> into)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is LayoutGroup g && g.Enabled) into.Add(g);
        var ch = go.Transform.children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i].GameObject, into);
    }
}
