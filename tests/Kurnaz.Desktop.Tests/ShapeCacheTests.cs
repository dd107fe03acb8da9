/*
 * Checks that a shape drawn through ShapeCache matches one tessellated from scratch, and that the
 * cache tessellates no more often than expected. The tests follow one pattern: BeginFrame starts a
 * frame, the mesh is cleared, a draw call puts the shape's triangles into it, and then
 * Tessellations, Count or the mesh vertices are compared with expected values. The helpers At and
 * Draw supply the canvas-to-window matrix and a shape centred on the canvas origin, so a test can
 * vary geometry, place and colour separately.
 */
using Kurnaz.Desktop.Render;
using XColor = Microsoft.Xna.Framework.Color;

namespace Kurnaz.Desktop.Tests;

public class ShapeCacheTests
{
    private static readonly XColor Fill = new(60, 40, 20, 128), Band = new(0, 90, 120, 180), Red = new(200, 0, 0, 255);
    /// <summary>
    /// Calls that pass no owner share this one, and the Draw helper fixes the part at 0, so
    /// repeated calls on one cache address the same entry.
    /// </summary>
    private static readonly object Owner = new();

    /// <summary>Canvas units (y up) → window pixels (y down), scaled and turned about (400, 300).</summary>
    private static Matrix3x2 At(float scale, float turn, float x = 400, float y = 300) =>
        new Matrix3x2(scale, 0, 0, -scale, x, y) * Matrix3x2.CreateRotation(turn * MathF.PI / 180, new Vector2(x, y));

    /// <summary>
    /// The rectangle is centred on the origin, which At sends to its (x, y); a turn therefore spins
    /// the shape in place.
    /// </summary>
    private static void Draw(ShapeCache cache, ShapeMesh into, ImageShape shape, float w, float h, float radius, in Matrix3x2 m,
        XColor fill, float outline, XColor band, object? owner = null) =>
        cache.Draw(into, owner ?? Owner, 0, shape, new Rect(-w / 2, -h / 2, w, h), radius, m, fill, outline, band);

    /// <summary>
    /// 45 is half of the pill's height of 90, so its ends are full half circles; an outline of 30
    /// on a 60 × 40 shape leaves no interior; the 2-unit circle at scale 0.3 is 0.6 pixels wide.
    /// </summary>
    public static TheoryData<string, int, float, float, float, float, bool, float, float> Shapes => new()
    {
        // name, shape, width, height, corner radius, outline, filled, scale, turn (degrees)
        { "pill with outline", (int)ImageShape.RoundedRectangle, 300, 90, 45, 6, true, 0.5f, 0 },
        { "outline only", (int)ImageShape.RoundedRectangle, 300, 200, 30, 8, false, 0.7f, 0 },
        { "outline filling the shape", (int)ImageShape.RoundedRectangle, 60, 40, 20, 30, true, 1, 0 },
        { "tiny corner at a small scale", (int)ImageShape.RoundedRectangle, 200, 100, 1.5f, 0, true, 0.3f, 0 },
        { "turned square", (int)ImageShape.Rectangle, 100, 100, 0, 5, true, 1, 90 },
        { "circle smaller than a pixel", (int)ImageShape.Circle, 2, 2, 0, 0, true, 0.3f, 0 },
        { "ellipse, slanted", (int)ImageShape.Ellipse, 300, 120, 0, 8, true, 0.8f, 30 },
        { "rounded card upside down", (int)ImageShape.RoundedRectangle, 400, 300, 40, 4, true, 0.9f, 180 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_cached_shape_is_drawn_as_a_freshly_made_one(string name, int shape, float w, float h, float radius, float outline, bool filled, float scale, float turn)
    {
        var m = At(scale, turn);
        var fill = filled ? Fill : default;
        var path = new ShapePath();
        path.Build((ImageShape)shape, new Rect(-w / 2, -h / 2, w, h), radius, m, outline);
        var fresh = new ShapeMesh();
        // Without an outline the fresh mesh gets a default band while the cache is still handed
        // Band, so equal colours below also show that an unused band leaves no trace.
        fresh.Shape(path.Outer, path.Inner, fill, outline > 0 ? Band : default);

        var cache = new ShapeCache();
        var cached = new ShapeMesh();
        // made upright and elsewhere; the second draw, turned and moved, comes from the cache
        cache.BeginFrame();
        Draw(cache, cached, (ImageShape)shape, w, h, radius, At(scale, 0, 120, 80), fill, outline, Band);
        cache.BeginFrame();
        // Drops the triangles of the first placement, so the comparison sees the second draw
        // alone.
        cached.Clear();
        Draw(cache, cached, (ImageShape)shape, w, h, radius, m, fill, outline, Band);
        Assert.Equal(1, cache.Tessellations);
        var a = fresh.Vertices; var b = cached.Vertices;
        Assert.True(a.Length > 0, name);
        Assert.Equal(a.Length, b.Length);
        // Vertices are compared in order, so the cache must keep the sequence and not merely cover
        // the same area. Colours must match exactly; positions get a small tolerance because
        // moving stored points rounds differently from tessellating them in place.
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal(a[i].Color, b[i].Color);
            Assert.True(Vector3.Distance(new Vector3(a[i].Position.X, a[i].Position.Y, 0), new Vector3(b[i].Position.X, b[i].Position.Y, 0)) < 1e-3f,
                $"{name}: vertex {i} moved");
        }
    }

    [Fact]
    public void A_shape_is_tessellated_again_only_when_its_geometry_changes()
    {
        var cache = new ShapeCache();
        var mesh = new ShapeMesh();
        void Frame(float w, float radius, float outline, in Matrix3x2 m, XColor fill)
        {
            cache.BeginFrame();
            mesh.Clear();
            Draw(cache, mesh, ImageShape.RoundedRectangle, w, 100, radius, m, fill, outline, Band);
        }
        for (int i = 0; i < 10; i++) Frame(200, 20, 4, At(0.5f, 0), Fill);
        Assert.Equal(1, cache.Tessellations);
        // moving and recolouring reuse the triangles, in their new place and colour
        for (int i = 0; i < 10; i++) Frame(200, 20, 4, At(0.5f, 0, 400 + i * 7.5f, 300 - i), i % 2 == 0 ? Fill : Red);
        Assert.Equal(1, cache.Tessellations);
        // The last pass has i = 9, which is odd, so the mesh left behind was drawn in Red.
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Color == Red);
        // The last centre is at 400 + 67.5 and half the width is 200 × 0.5 / 2 = 50, so the right
        // edge lies near 517.5, past the 516.5 asked for here.
        Assert.Contains(mesh.Vertices.ToArray(), v => v.Position.X > 400 + 9 * 7.5f + 49);

        Frame(260, 20, 4, At(0.5f, 0), Fill);   // wider
        Frame(260, 20, 4, At(0.5f, 0), Fill);
        // The first wider frame adds one and its repeat adds none: 1 + 1 = 2.
        Assert.Equal(2, cache.Tessellations);
        Frame(260, 30, 4, At(0.5f, 0), Fill);   // rounder
        Frame(260, 30, 8, At(0.5f, 0), Fill);   // thicker outline
        Frame(260, 30, 8, At(0.6f, 0), Fill);   // drawn bigger
        Frame(260, 30, 8, At(0.6f, 20), Fill);  // turned: the same triangles, turned
        Frame(260, 30, 8, At(0.6f, 20), default); // outline only: the fill's triangles go
        // Rounder, thicker, bigger and unfilled add one each, and the turn adds none: 2 + 4 = 6.
        Assert.Equal(6, cache.Tessellations);
        // squashed on one axis only: that is a new shape on the window
        Frame(260, 30, 8, new Matrix3x2(0.6f, 0, 0, -0.3f, 400, 300), default);
        Assert.Equal(7, cache.Tessellations);
    }

    [Fact]
    public void Parts_and_owners_are_cached_apart()
    {
        var cache = new ShapeCache();
        var mesh = new ShapeMesh();
        object a = new(), b = new();
        for (int i = 0; i < 3; i++)
        {
            cache.BeginFrame();
            mesh.Clear();
            cache.Draw(mesh, a, 0, ImageShape.Circle, new Rect(0, 0, 100, 100), 0, At(1, 0), Fill, 0, default);
            cache.Draw(mesh, a, 1, ImageShape.Rectangle, new Rect(0, 0, 50, 50), 0, At(1, 0), Fill, 0, default);
            cache.Draw(mesh, b, 0, ImageShape.Ellipse, new Rect(0, 0, 80, 40), 0, At(1, 0), Fill, 0, default);
        }
        // Nine draws over three frames, yet one tessellation for each pair of owner and part. If
        // the owner alone were the key, the circle and rectangle of a would displace each other.
        Assert.Equal(3, cache.Tessellations);
        Assert.Equal(3, cache.Count);
    }

    [Fact]
    public void Shapes_no_longer_drawn_are_let_go_and_those_still_drawn_stay()
    {
        var cache = new ShapeCache();
        var mesh = new ShapeMesh();
        object kept = new();
        // a thousand shapes seen once each (levels left behind), one drawn every frame
        for (int f = 0; f < 1000; f++)
        {
            cache.BeginFrame();
            mesh.Clear();
            Draw(cache, mesh, ImageShape.Circle, 50, 50, 0, At(1, 0), Fill, 0, default, new object());
            Draw(cache, mesh, ImageShape.Circle, 50, 50, 0, At(1, 0), Fill, 0, default, kept);
        }
        // One new owner appears per frame, and its entry must first go stale and then wait for a
        // sweep, so up to KeepFrames + SweepEvery of them may linger; the extra 1 is the kept
        // shape.
        Assert.InRange(cache.Count, 1, ShapeCache.KeepFrames + ShapeCache.SweepEvery + 1);
        long before = cache.Tessellations;
        // Runs long enough for the last one-off shape to go stale and for a sweep to follow.
        for (int f = 0; f < ShapeCache.KeepFrames + ShapeCache.SweepEvery + 1; f++)
        {
            cache.BeginFrame();
            mesh.Clear();
            Draw(cache, mesh, ImageShape.Circle, 50, 50, 0, At(1, 0), Fill, 0, default, kept);
        }
        Assert.Equal(1, cache.Count);
        // An unchanged total shows that the kept entry survived the sweeps instead of being
        // dropped and made anew.
        Assert.Equal(before, cache.Tessellations);
    }
}
