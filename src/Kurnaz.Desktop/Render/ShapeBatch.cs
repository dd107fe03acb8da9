using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Filled convex shapes, rings and lines in window pixels, with a one-pixel feathered edge so they stay
/// smooth at any size without multisampling. Colours are premultiplied.
/// </summary>
public sealed class ShapeBatch : IDisposable
{
    private readonly GraphicsDevice gd;
    private readonly BasicEffect effect;
    private VertexPositionColor[] verts = new VertexPositionColor[4096];
    private int count;
    private Vector2[] inner = new Vector2[256], outer = new Vector2[256], normals = new Vector2[256], outer2 = new Vector2[256], inner2 = new Vector2[256];
    private const float Feather = 1f;

    public ShapeBatch(GraphicsDevice gd)
    {
        this.gd = gd;
        effect = new BasicEffect(gd) { VertexColorEnabled = true, TextureEnabled = false, LightingEnabled = false };
    }

    public bool IsEmpty => count == 0;

    public void Flush()
    {
        if (count == 0) return;
        var vp = gd.Viewport;
        effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            const int chunk = 3 * 20000;
            for (int i = 0; i < count; i += chunk)
            {
                int n = Math.Min(chunk, count - i);
                gd.DrawUserPrimitives(PrimitiveType.TriangleList, verts, i, n / 3);
            }
        }
        count = 0;
    }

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

    private void Grow(int n)
    {
        if (inner.Length >= n) return;
        int m = Math.Max(n, inner.Length * 2);
        Array.Resize(ref inner, m); Array.Resize(ref outer, m); Array.Resize(ref normals, m); Array.Resize(ref outer2, m); Array.Resize(ref inner2, m);
    }

    /// <summary>Outward vertex normals of a closed polygon, scaled so edges move by one unit.</summary>
    private void Normals(ReadOnlySpan<Vector2> p)
    {
        int n = p.Length;
        float area = 0;
        for (int i = 0; i < n; i++) { var a = p[i]; var b = p[(i + 1) % n]; area += a.X * b.Y - b.X * a.Y; }
        float sign = area >= 0 ? 1 : -1;
        for (int i = 0; i < n; i++)
        {
            var prev = p[(i + n - 1) % n]; var cur = p[i]; var next = p[(i + 1) % n];
            var e0 = cur - prev; var e1 = next - cur;
            var n0 = e0.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(e0.Y, -e0.X)) * sign : Vector2.Zero;
            var n1 = e1.LengthSquared() > 1e-12f ? Vector2.Normalize(new Vector2(e1.Y, -e1.X)) * sign : Vector2.Zero;
            var m = n0 + n1;
            if (m.LengthSquared() < 1e-12f) { normals[i] = n0 == Vector2.Zero ? n1 : n0; continue; }
            m = Vector2.Normalize(m);
            float d = Vector2.Dot(m, n0 == Vector2.Zero ? n1 : n0);
            normals[i] = m / MathF.Max(d, 0.25f);
        }
    }

    /// <summary>A filled convex polygon.</summary>
    public void Fill(ReadOnlySpan<Vector2> p, XColor c)
    {
        int n = p.Length;
        if (n < 3 || c.A == 0 && c.R == 0 && c.G == 0 && c.B == 0) return;
        Grow(n);
        Normals(p);
        for (int i = 0; i < n; i++)
        {
            inner[i] = p[i] - normals[i] * (Feather / 2);
            outer[i] = p[i] + normals[i] * (Feather / 2);
        }
        Ensure((n - 2) * 3 + n * 6);
        for (int i = 1; i < n - 1; i++) Tri(inner[0], c, inner[i], c, inner[i + 1], c);
        var z = XColor.Transparent;
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Tri(inner[i], c, outer[i], z, outer[j], z);
            Tri(inner[i], c, outer[j], z, inner[j], c);
        }
    }

    /// <summary>The band between two closed outlines of the same point count (an outline drawn inside an edge).</summary>
    public void Ring(ReadOnlySpan<Vector2> outerPath, ReadOnlySpan<Vector2> innerPath, XColor c)
    {
        int n = outerPath.Length;
        if (n < 3 || innerPath.Length != n) return;
        Grow(n);
        var z = XColor.Transparent;
        Ensure(n * 18);
        Normals(outerPath);
        for (int i = 0; i < n; i++) { outer[i] = outerPath[i] + normals[i] * (Feather / 2); inner[i] = outerPath[i] - normals[i] * (Feather / 2); }
        var oo = outer2; var oi = inner2;
        outer.AsSpan(0, n).CopyTo(oo); inner.AsSpan(0, n).CopyTo(oi);
        Normals(innerPath);
        for (int i = 0; i < n; i++) { outer[i] = innerPath[i] + normals[i] * (Feather / 2); inner[i] = innerPath[i] - normals[i] * (Feather / 2); }
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            // outer feather, solid band, inner feather
            Tri(oi[i], c, oo[i], z, oo[j], z); Tri(oi[i], c, oo[j], z, oi[j], c);
            Tri(outer[i], c, oi[i], c, oi[j], c); Tri(outer[i], c, oi[j], c, outer[j], c);
            Tri(inner[i], z, outer[i], c, outer[j], c); Tri(inner[i], z, outer[j], c, inner[j], z);
        }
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

    public void Dispose() => effect.Dispose();
}
