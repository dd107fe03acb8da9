using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Triangles for filled convex shapes, outlined shapes and lines in window pixels, with a one-pixel
/// feathered edge so they stay smooth at any size without multisampling. Every pixel of a shape is covered
/// by one triangle only, so translucent colours show no seams. Colours are premultiplied.
/// </summary>
public class ShapeMesh
{
    protected VertexPositionColor[] verts = new VertexPositionColor[4096];
    protected int count;
    private Vector2[] n0 = new Vector2[256], n1 = new Vector2[256];
    private Vector2[] ringA = new Vector2[256], ringB = new Vector2[256], ringC = new Vector2[256], ringD = new Vector2[256];
    private const float Feather = 1f;
    /// <summary>Points closer than this (in pixels) count as one when edges are measured.</summary>
    private const float Same = 0.01f;

    public bool IsEmpty => count == 0;
    public ReadOnlySpan<VertexPositionColor> Vertices => verts.AsSpan(0, count);
    public void Clear() => count = 0;

    private void Ensure(int more)
    {
        if (count + more <= verts.Length) return;
        Array.Resize(ref verts, Math.Max(verts.Length * 2, count + more));
    }

    private void Tri(Vector2 a, XColor ca, Vector2 b, XColor cb, Vector2 c, XColor cc)
    {
        verts[count++] = new VertexPositionColor(new XVector3(a.X, a.Y, 0), ca);
        verts[count++] = new VertexPositionColor(new XVector3(b.X, b.Y, 0), cb);
        verts[count++] = new VertexPositionColor(new XVector3(c.X, c.Y, 0), cc);
    }

    /// <summary>
    /// Appends triangles made earlier by <see cref="Shape"/> with role colours (<see cref="ShapeCache"/>): moved
    /// turned by (cos, sin) and moved by offset, each vertex given the fill, the band or no colour by its role.
    /// </summary>
    internal void AppendMoved(ReadOnlySpan<VertexPositionColor> made, float cos, float sin, Vector2 offset, XColor fill, XColor band)
    {
        Ensure(made.Length);
        for (int i = 0; i < made.Length; i++)
        {
            var v = made[i];
            var c = v.Color.R switch { ShapeCache.FillRole => fill, ShapeCache.BandRole => band, _ => XColor.Transparent };
            float x = v.Position.X, y = v.Position.Y;
            var at = new XVector3(x * cos - y * sin + offset.X, x * sin + y * cos + offset.Y, 0);
            verts[count++] = new VertexPositionColor(at, c);
        }
    }

    private static void Grow(ref Vector2[] a, int n)
    {
        if (a.Length < n) Array.Resize(ref a, Math.Max(n, a.Length * 2));
    }

    private static bool Empty(XColor c) => c.A == 0 && c.R == 0 && c.G == 0 && c.B == 0;

    /// <summary>
    /// Outward vertex normals of a closed polygon, scaled so edges move by one unit. Repeated points take the
    /// normal of their neighbours, so a repeated point never opens a wedge.
    /// </summary>
    private static void Normals(ReadOnlySpan<Vector2> p, Vector2[] normals)
    {
        int n = p.Length;
        float area = 0;
        for (int i = 0; i < n; i++) { var a = p[i]; var b = p[(i + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        float sign = area >= 0 ? 1 : -1;
        for (int i = 0; i < n; i++)
        {
            var cur = p[i];
            Vector2 prev = cur, next = cur;
            for (int k = 1; k < n; k++) { prev = p[(i + n - k) % n]; if (Vector2.DistanceSquared(prev, cur) > Same * Same) break; }
            for (int k = 1; k < n; k++) { next = p[(i + k) % n]; if (Vector2.DistanceSquared(next, cur) > Same * Same) break; }
            var e0 = cur - prev; var e1 = next - cur;
            var a0 = e0.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(e0.Y, -e0.X)) * sign : Vector2.Zero;
            var a1 = e1.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(e1.Y, -e1.X)) * sign : Vector2.Zero;
            var m = a0 + a1;
            if (m.LengthSquared() < 1e-12f) { normals[i] = a0 == Vector2.Zero ? a1 : a0; continue; }
            m = Vector2.Normalize(m);
            float d = Vector2.Dot(m, a0 == Vector2.Zero ? a1 : a0);
            normals[i] = m / MathF.Max(d, 0.25f);
        }
    }

    /// <summary>
    /// How far a convex polygon may be moved inwards without turning inside out: the smallest distance from
    /// its centroid to an edge line.
    /// </summary>
    private static float Depth(ReadOnlySpan<Vector2> p)
    {
        int n = p.Length;
        var c = Vector2.Zero;
        for (int i = 0; i < n; i++) c += p[i];
        c /= n;
        float best = float.MaxValue;
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            var a = p[i]; var b = p[(i + 1) % n];
            var e = b - a;
            float len = e.Length();
            if (len <= Same) continue;
            any = true;
            best = MathF.Min(best, MathF.Abs(e.X * (c.Y - a.Y) - e.Y * (c.X - a.X)) / len);
        }
        return any ? best : 0;
    }

    /// <summary>How far inside the edge the feather starts: half a pixel, less on shapes thinner than a pixel.</summary>
    private static float InnerFeather(ReadOnlySpan<Vector2> p) => MathF.Min(Feather / 2, Depth(p) * 0.9f);

    /// <summary>The strip between two rings of the same count, its colour running from ca (ring a) to cb (ring b).</summary>
    private void Strip(ReadOnlySpan<Vector2> a, XColor ca, ReadOnlySpan<Vector2> b, XColor cb)
    {
        int n = a.Length;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Tri(a[i], ca, b[i], cb, b[j], cb);
            Tri(a[i], ca, b[j], cb, a[j], ca);
        }
    }

    /// <summary>
    /// Fills a convex polygon. A fan from one corner would cut it into long slivers, and a software rasteriser
    /// pays for every pixel block a triangle's edge crosses; a big triangle in the middle with the caps split
    /// in half again and again gives the same number of triangles, most of them fat.
    /// </summary>
    private void Fan(ReadOnlySpan<Vector2> p, XColor c)
    {
        int n = p.Length;
        if (n < 3) return;
        int a = 0, b = n / 3, d = 2 * n / 3;
        Tri(p[a], c, p[b], c, p[d], c);
        Cap(p, a, b, c); Cap(p, b, d, c); Cap(p, d, n, c);
    }

    /// <summary>The part of a convex polygon between points i and j (j may be the count, meaning point 0) and their chord.</summary>
    private void Cap(ReadOnlySpan<Vector2> p, int i, int j, XColor c)
    {
        if (j - i < 2) return;
        int m = (i + j) / 2;
        Tri(p[i], c, p[m], c, p[j % p.Length], c);
        Cap(p, i, m, c);
        Cap(p, m, j, c);
    }

    /// <summary>A window-aligned rectangle on whole pixels, with no feathered edge (the letterbox bars).</summary>
    public void Rect(float x0, float y0, float x1, float y1, XColor c)
    {
        Ensure(6);
        Tri(new Vector2(x0, y0), c, new Vector2(x1, y0), c, new Vector2(x1, y1), c);
        Tri(new Vector2(x0, y0), c, new Vector2(x1, y1), c, new Vector2(x0, y1), c);
    }

    /// <summary>A filled convex polygon.</summary>
    public void Fill(ReadOnlySpan<Vector2> p, XColor c) => Shape(p, default, c, default);

    /// <summary>
    /// A convex polygon filled with one colour, with an optional band of another colour inside its edge:
    /// innerPath (same point count, or empty for no band) is the band's inner edge. Fill and band meet along
    /// a one-pixel blend instead of being drawn over each other.
    /// </summary>
    public void Shape(ReadOnlySpan<Vector2> outerPath, ReadOnlySpan<Vector2> innerPath, XColor fill, XColor band)
    {
        int n = outerPath.Length;
        if (n < 3) return;
        bool hasBand = innerPath.Length == n && !Empty(band);
        if (!hasBand && Empty(fill)) return;
        float outerDepth = Depth(outerPath);
        if (outerDepth <= 0) return;
        Grow(ref n0, n); Grow(ref n1, n);
        Grow(ref ringA, n); Grow(ref ringB, n); Grow(ref ringC, n); Grow(ref ringD, n);
        var z = XColor.Transparent;
        Normals(outerPath, n0);
        float inset = MathF.Min(Feather / 2, outerDepth * 0.9f);
        for (int i = 0; i < n; i++)
        {
            ringA[i] = outerPath[i] + n0[i] * (Feather / 2);
            ringB[i] = outerPath[i] - n0[i] * inset;
        }
        var a = ringA.AsSpan(0, n); var b = ringB.AsSpan(0, n);
        // a band wider than the whole shape, or an inner edge too small to hold a fill, leaves only the band
        float innerDepth = hasBand ? Depth(innerPath) : 0;
        if (!hasBand || innerDepth < Same)
        {
            var c0 = hasBand ? band : fill;
            Ensure((n - 2) * 3 + n * 6);
            Strip(b, c0, a, z);
            Fan(b, c0);
            return;
        }
        Normals(innerPath, n1);
        float innerInset = MathF.Min(Feather / 2, innerDepth * 0.9f);
        for (int i = 0; i < n; i++)
        {
            var c = innerPath[i] + n1[i] * (Feather / 2);
            // a band thinner than the blends: both blends meet half way across it
            float width = Vector2.Dot(outerPath[i] - innerPath[i], Vector2.Normalize(n0[i] == Vector2.Zero ? Vector2.UnitX : n0[i]));
            if (width < inset + Feather / 2) ringB[i] = c = (outerPath[i] + innerPath[i]) / 2;
            ringC[i] = c;
            ringD[i] = innerPath[i] - n1[i] * innerInset;
        }
        var cc = ringC.AsSpan(0, n); var d = ringD.AsSpan(0, n);
        Ensure((n - 2) * 3 + n * 18);
        Strip(b, band, a, z);          // outer feather
        Strip(cc, band, b, band);      // the band
        Strip(d, Empty(fill) ? z : fill, cc, band); // band to fill
        if (!Empty(fill)) Fan(d, fill);
    }

    /// <summary>A straight band from a to b, its colour running from ca to cb.</summary>
    public void Line(Vector2 a, Vector2 b, float width, XColor ca, XColor cb)
    {
        var d = b - a;
        if (d.LengthSquared() < 1e-8f || width <= 0) return;
        var dir = Vector2.Normalize(d);
        var nrm = new Vector2(-dir.Y, dir.X);
        float h = MathF.Max(width, Feather) / 2;
        float alphaScale = width < Feather ? width / Feather : 1; // thinner than a pixel fades instead
        if (alphaScale < 1) { ca *= alphaScale; cb *= alphaScale; }
        var z = XColor.Transparent;
        float hi = MathF.Max(0, h - Feather / 2), ho = h + Feather / 2;
        var e = dir * (Feather / 2);
        Vector2 a0 = a - e, b0 = b + e;
        Ensure(30);
        // core
        Tri(a + nrm * hi, ca, b + nrm * hi, cb, b - nrm * hi, cb);
        Tri(a + nrm * hi, ca, b - nrm * hi, cb, a - nrm * hi, ca);
        // side feathers
        Tri(a + nrm * hi, ca, a0 + nrm * ho, z, b0 + nrm * ho, z); Tri(a + nrm * hi, ca, b0 + nrm * ho, z, b + nrm * hi, cb);
        Tri(a - nrm * hi, ca, b - nrm * hi, cb, b0 - nrm * ho, z); Tri(a - nrm * hi, ca, b0 - nrm * ho, z, a0 - nrm * ho, z);
        // end feathers
        Tri(a + nrm * hi, ca, a - nrm * hi, ca, a0 - nrm * ho, z); Tri(a + nrm * hi, ca, a0 - nrm * ho, z, a0 + nrm * ho, z);
        Tri(b + nrm * hi, cb, b0 + nrm * ho, z, b0 - nrm * ho, z); Tri(b + nrm * hi, cb, b0 - nrm * ho, z, b - nrm * hi, cb);
    }
}
