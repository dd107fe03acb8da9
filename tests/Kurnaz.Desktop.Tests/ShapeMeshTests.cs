/*
 * Checks the triangles that ShapePath and ShapeMesh produce by counting how many of them cover
 * each point of a fine grid. A test builds a path through a canvas-to-window matrix, hands its
 * outer and inner contours to the mesh with a fill and a band colour, and passes the mesh to
 * Cover. Cover uses Cross to skip flat triangles and Side to decide whether a point lies within
 * one. A count above 1 would make translucent colours blend twice, and a 0 well inside the shape
 * is a hole.
 */
using Kurnaz.Desktop.Render;
using XColor = Microsoft.Xna.Framework.Color;

namespace Kurnaz.Desktop.Tests;

public class ShapeMeshTests
{
    private static readonly XColor Fill = new(60, 40, 20, 128), Band = new(0, 90, 120, 180);

    /// <summary>How many triangles cover each sample point (off the pixel grid so no point sits on an edge).</summary>
    private static (int max, int[,] hits, float x0, float y0) Cover(ShapeMesh mesh, float step)
    {
        var v = mesh.Vertices;
        // The bounds start inverted so that the first vertex sets them, which is why the mesh must
        // hold at least one vertex.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v) { x0 = MathF.Min(x0, p.Position.X); y0 = MathF.Min(y0, p.Position.Y); x1 = MathF.Max(x1, p.Position.X); y1 = MathF.Max(y1, p.Position.Y); }
        // The two spare cells make up for the truncation, so the far edge of the shape still falls
        // on the grid.
        int w = (int)((x1 - x0) / step) + 2, h = (int)((y1 - y0) / step) + 2;
        var hits = new int[w, h];
        int max = 0;
        // The vertices are a flat list, three to a triangle.
        for (int t = 0; t + 2 < v.Length; t += 3)
        {
            var a = new Vector2(v[t].Position.X, v[t].Position.Y);
            var b = new Vector2(v[t + 1].Position.X, v[t + 1].Position.Y);
            var c = new Vector2(v[t + 2].Position.X, v[t + 2].Position.Y);
            float area = Cross(b - a, c - a);
            // A triangle with next to no area covers no sample worth counting, and its sign would
            // be unreliable.
            if (MathF.Abs(area) < 1e-6f) continue;
            // Only cells under the triangle's bounding box are searched, which keeps the cost down
            // for large shapes on a fine grid.
            int ix0 = (int)((MathF.Min(a.X, MathF.Min(b.X, c.X)) - x0) / step), ix1 = (int)((MathF.Max(a.X, MathF.Max(b.X, c.X)) - x0) / step) + 1;
            int iy0 = (int)((MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - y0) / step), iy1 = (int)((MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) - y0) / step) + 1;
            for (int ix = Math.Max(0, ix0); ix <= Math.Min(w - 1, ix1); ix++)
            for (int iy = Math.Max(0, iy0); iy <= Math.Min(h - 1, iy1); iy++)
            {
                var q = new Vector2(x0 + (ix + 0.37f) * step, y0 + (iy + 0.61f) * step);
                // Multiplying by the sign makes the test work for either winding order. A point
                // exactly on an edge gives 0 and is not counted.
                float s = MathF.Sign(area);
                if (Side(a, b, q) * s > 0 && Side(b, c, q) * s > 0 && Side(c, a, q) * s > 0)
                    max = Math.Max(max, ++hits[ix, iy]);
            }
        }
        return (max, hits, x0, y0);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Which side of the edge u→v a point lies on, worked out the same way whichever way round the edge is
    /// given, so two triangles sharing an edge never both claim (or both miss) a point beside it.
    /// </summary>
    private static double Side(Vector2 u, Vector2 v, Vector2 q)
    {
        // Ordering the ends by X, then Y, makes both neighbours evaluate the same expression, so
        // rounding cannot differ between them. For u = (4, 0), v = (0, 0), q = (2, 1) the swapped
        // edge gives 4 × 1 − 0 × 2 = 4, returned as −4.
        bool swap = u.X > v.X || u.X == v.X && u.Y > v.Y;
        var (p0, p1) = swap ? (v, u) : (u, v);
        double e = ((double)p1.X - p0.X) * ((double)q.Y - p0.Y) - ((double)p1.Y - p0.Y) * ((double)q.X - p0.X);
        return swap ? -e : e;
    }

    /// <summary>
    /// An outline of 30 around a radius of 10 leaves no rounding for the inner corner, and the
    /// hairline is 1 × 0.35 = 0.35 pixels thick.
    /// </summary>
    public static TheoryData<string, int, float, float, float, float, float, float> Shapes => new()
    {
        // name, shape, width, height, corner radius, outline, scale, turn (degrees)
        { "toggle pill", (int)ImageShape.RoundedRectangle, 160, 80, 40, 0, 0.6f, 0 },
        { "pill with outline", (int)ImageShape.RoundedRectangle, 300, 90, 45, 6, 0.5f, 0 },
        { "panel with a wide radius", (int)ImageShape.RoundedRectangle, 900, 600, 60, 4, 0.4f, 0 },
        { "tiny corner at a small scale", (int)ImageShape.RoundedRectangle, 200, 100, 1.5f, 0, 0.3f, 0 },
        { "outline wider than the radius", (int)ImageShape.RoundedRectangle, 200, 120, 10, 30, 0.7f, 0 },
        { "hairline outline", (int)ImageShape.RoundedRectangle, 200, 120, 20, 1, 0.35f, 0 },
        { "outline filling the shape", (int)ImageShape.RoundedRectangle, 60, 40, 20, 30, 1, 0 },
        { "turned square", (int)ImageShape.Rectangle, 100, 100, 0, 5, 1, 90 },
        { "circle marker", (int)ImageShape.Circle, 80, 80, 0, 6, 1, 0 },
        { "circle smaller than a pixel", (int)ImageShape.Circle, 2, 2, 0, 0, 0.3f, 0 },
        { "ellipse, slanted", (int)ImageShape.Ellipse, 300, 120, 0, 8, 0.8f, 30 },
        { "rounded card upside down", (int)ImageShape.RoundedRectangle, 400, 300, 40, 4, 0.9f, 180 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_pixel_of_a_shape_is_drawn_once(string name, int shape, float w, float h, float radius, float outline, float scale, float turn)
    {
        // canvas units (y up) → window pixels (y down), possibly turned with the device
        var m = new Matrix3x2(scale, 0, 0, -scale, 400, 300) * Matrix3x2.CreateRotation(turn * MathF.PI / 180, new Vector2(400, 300));
        var path = new ShapePath();
        path.Build((ImageShape)shape, new Rect(-w / 2, -h / 2, w, h), radius, m, outline);
        var mesh = new ShapeMesh();
        mesh.Shape(path.Outer, path.Inner, Fill, outline > 0 ? Band : default);
        Assert.False(mesh.IsEmpty, name);

        var (max, hits, x0, y0) = Cover(mesh, 0.2f);
        // Fill and band share one mesh, so this also rules out the band lying on top of the fill.
        Assert.True(max <= 1, $"{name}: some points are covered {max} times");

        // no holes: every point well inside the shape is covered
        var centre = Vector2.Transform(Vector2.Zero, m);
        // Radius of a disc that fits inside the shape at any turn, less a margin to stay off the
        // border. The pill with outline gives 90 × 0.5 / 2 − 1.2 = 21.3; the 2-unit circle gives
        // 0.3 − 1.2 = −0.9, so there no point is checked for holes.
        float inside = MathF.Min(w, h) * scale / 2 - 1.2f;
        for (int ix = 0; ix < hits.GetLength(0); ix++)
        for (int iy = 0; iy < hits.GetLength(1); iy++)
        {
            // The offsets and the step must equal those used by Cover, or counts would be read for
            // the wrong points.
            var q = new Vector2(x0 + (ix + 0.37f) * 0.2f, y0 + (iy + 0.61f) * 0.2f);
            if (Vector2.Distance(q, centre) < inside) Assert.True(hits[ix, iy] == 1, $"{name}: a hole at {q}");
        }
    }

    [Fact]
    public void A_translucent_fill_meets_its_outline_without_one_over_the_other()
    {
        var m = new Matrix3x2(1, 0, 0, -1, 200, 200);
        var path = new ShapePath();
        path.Build(ImageShape.RoundedRectangle, new Rect(-100, -50, 200, 100), 20, m, 10);
        var mesh = new ShapeMesh();
        mesh.Shape(path.Outer, path.Inner, Fill, Band);
        // the centre has the fill alone; a point inside the outline has the band colour alone
        var (_, hits, x0, y0) = Cover(mesh, 0.5f);
        Assert.Equal(1, hits[(int)((200 - x0) / 0.5f), (int)((200 - y0) / 0.5f)]);
        // The shape spans y 150 to 250 in the window, so y = 155 lies 5 pixels into the 10-pixel
        // outline.
        Assert.Equal(1, hits[(int)((200 - x0) / 0.5f), (int)((155 - y0) / 0.5f)]);
        // No vertex may carry a mix of Fill and Band.
        foreach (var v in mesh.Vertices)
            Assert.Contains(v.Color, new[] { Fill, Band, XColor.Transparent });
    }
}
