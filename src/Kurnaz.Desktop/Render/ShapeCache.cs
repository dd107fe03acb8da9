using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Each drawn shape's triangles, kept from frame to frame and made again only when its geometry changes:
/// shape, rectangle, corner radius, outline, or the scale it is drawn at. A shape that only moves, turns or
/// changes colour reuses them. Shapes not drawn for <see cref="KeepFrames"/> drawn frames (destroyed, or a
/// level left behind) are let go, so the cache does not grow with the levels seen.
/// </summary>
public sealed class ShapeCache
{
    /// <summary>Role colours the triangles are made with; the real colours are put in when they are drawn.</summary>
    internal const byte FillRole = 1, BandRole = 2;
    private static readonly XColor FillMark = new((int)FillRole, 0, 0, 0), BandMark = new((int)BandRole, 0, 0, 0);

    /// <summary>Drawn frames a shape stays cached without being drawn.</summary>
    public const int KeepFrames = 120;
    /// <summary>How often (in drawn frames) the cache looks for shapes no longer drawn.</summary>
    public const int SweepEvery = 30;

    private readonly record struct Geometry(ImageShape Shape, Rect Rect, float Radius, float Outline,
        float M11, float M12, float M21, float M22, bool Fill, bool Band);

    private sealed class Entry
    {
        public Geometry Key;
        public bool Made;
        public VertexPositionColor[] Verts = [];
        public int Count;
        public long LastUsed;
    }

    private readonly Dictionary<(object owner, int part), Entry> entries = new();
    private readonly List<(object, int)> stale = new();
    private readonly ShapePath path = new();
    private readonly ShapeMesh scratch = new();
    private long frame;

    /// <summary>How many times shapes were tessellated since the start.</summary>
    public long Tessellations { get; private set; }
    public int Count => entries.Count;

    /// <summary>Called once per drawn frame, before drawing.</summary>
    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEvery != 0) return;
        foreach (var kv in entries)
            if (frame - kv.Value.LastUsed > KeepFrames) stale.Add(kv.Key);
        foreach (var k in stale) entries.Remove(k);
        stale.Clear();
    }

    /// <summary>Forgets every shape (a new graphics device, or the window closing).</summary>
    public void Clear() => entries.Clear();

    private static bool Empty(XColor c) => c.PackedValue == 0;

    /// <summary>
    /// Draws one part of an owner's looks (an element's shape, its lip, ...) as
    /// <see cref="ShapePath.Build"/> and <see cref="ShapeMesh.Shape"/> would, from the cache when it can.
    /// </summary>
    public void Draw(ShapeMesh target, object owner, int part, ImageShape shape, Rect r, float radius, in Matrix3x2 m,
        XColor fill, float outline, XColor outlineColor)
    {
        float ow = outline > 0 && outlineColor.A > 0 ? outline : 0;
        // a turn is put in when drawn, so only the scale (and a mirror) is part of the geometry
        var (b11, b12, b21, b22, cos, sin) = Split(m);
        var key = new Geometry(shape, r, radius, ow, b11, b12, b21, b22, !Empty(fill), ow > 0 && !Empty(outlineColor));
        if (!key.Fill && !key.Band) return;
        if (!entries.TryGetValue((owner, part), out var e))
        {
            e = new Entry();
            entries.Add((owner, part), e);
        }
        if (!e.Made || e.Key != key) Make(e, key);
        e.LastUsed = frame;
        target.AppendMoved(e.Verts.AsSpan(0, e.Count), cos, sin, new Vector2(m.M31, m.M32), fill, outlineColor);
    }

    /// <summary>
    /// The linear part of a matrix as a scale (with any mirror) followed by a turn, when it is one; otherwise
    /// the whole linear part and no turn.
    /// </summary>
    internal static (float b11, float b12, float b21, float b22, float cos, float sin) Split(in Matrix3x2 m)
    {
        float s = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float det = m.M11 * m.M22 - m.M12 * m.M21;
        float sign = det < 0 ? -1 : 1;
        float tol = 1e-5f * s;
        bool similar = s > 0 && MathF.Abs(m.M21 + sign * m.M12) <= tol && MathF.Abs(m.M22 - sign * m.M11) <= tol;
        if (!similar) return (m.M11, m.M12, m.M21, m.M22, 1, 0);
        return (s, 0, 0, sign * s, m.M11 / s, m.M12 / s);
    }

    private void Make(Entry e, in Geometry key)
    {
        // made around the origin; the position is added when drawn
        var local = new Matrix3x2(key.M11, key.M12, key.M21, key.M22, 0, 0);
        path.Build(key.Shape, key.Rect, key.Radius, local, key.Outline);
        scratch.Clear();
        scratch.Shape(path.Outer, path.Inner, key.Fill ? FillMark : default, key.Band ? BandMark : default);
        var made = scratch.Vertices;
        if (e.Verts.Length < made.Length) e.Verts = new VertexPositionColor[Math.Max(made.Length, e.Verts.Length * 2)];
        made.CopyTo(e.Verts);
        e.Count = made.Length;
        e.Key = key;
        e.Made = true;
        Tessellations++;
    }
}
