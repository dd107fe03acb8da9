namespace Kurnaz.Desktop.Render;

/// <summary>
/// The outline of an interface shape in window pixels, and for an outlined shape the outline's inner edge
/// with as many points, each inner point straight inside its outer one.
/// </summary>
public sealed class ShapePath
{
    private Vector2[] outer = new Vector2[512], inner = new Vector2[512];
    private int n, nInner;

    public ReadOnlySpan<Vector2> Outer => outer.AsSpan(0, n);
    /// <summary>Empty when the shape has no outline.</summary>
    public ReadOnlySpan<Vector2> Inner => inner.AsSpan(0, nInner);

    public static float PxPerUnit(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>A local rectangle (y up) through a local → window matrix, with an outline of the given width inside its edge.</summary>
    public void Build(ImageShape shape, Rect r, float radius, in Matrix3x2 m, float outline)
    {
        float px = PxPerUnit(m);
        float rr = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        // a corner rounder than a pixel would only crowd the edge with points
        if (shape == ImageShape.RoundedRectangle && rr * px < 1) shape = ImageShape.Rectangle;
        n = Points(ref outer, shape, r, rr, m, Segments(shape, r, rr, px));
        nInner = 0;
        if (outline <= 0) return;
        float ow = MathF.Min(outline, MathF.Min(r.Width, r.Height) / 2);
        var ri = new Rect(r.X + ow, r.Y + ow, MathF.Max(0, r.Width - 2 * ow), MathF.Max(0, r.Height - 2 * ow));
        nInner = Points(ref inner, shape, ri, MathF.Max(0, rr - ow), m, Segments(shape, r, rr, px));
    }

    private static int Segments(ImageShape shape, Rect r, float rr, float px) => shape switch
    {
        ImageShape.Circle or ImageShape.Ellipse =>
            Math.Clamp((int)MathF.Ceiling(MathF.Max(r.Width, r.Height) / 2 * px * 0.5f), 16, 256),
        ImageShape.RoundedRectangle => Math.Clamp((int)MathF.Ceiling(MathF.Max(rr, 1) * px / 2.5f), 3, 32),
        _ => 0,
    };

    private static int Points(ref Vector2[] buf, ImageShape shape, Rect r, float rr, in Matrix3x2 m, int seg)
    {
        switch (shape)
        {
            case ImageShape.Circle:
            case ImageShape.Ellipse:
            {
                float rx = r.Width / 2, ry = r.Height / 2;
                if (shape == ImageShape.Circle) rx = ry = MathF.Min(rx, ry);
                var c = r.Center;
                if (buf.Length < seg) buf = new Vector2[seg * 2];
                for (int i = 0; i < seg; i++)
                {
                    float a = i * 2 * MathF.PI / seg;
                    buf[i] = Vector2.Transform(new Vector2(c.X + MathF.Cos(a) * MathF.Max(rx, 0), c.Y + MathF.Sin(a) * MathF.Max(ry, 0)), m);
                }
                return seg;
            }
            case ImageShape.RoundedRectangle:
            {
                int count = 4 * (seg + 1);
                if (buf.Length < count) buf = new Vector2[count * 2];
                Span<Vector2> centres = stackalloc Vector2[4]
                {
                    new(r.XMax - rr, r.YMax - rr), new(r.X + rr, r.YMax - rr), new(r.X + rr, r.Y + rr), new(r.XMax - rr, r.Y + rr),
                };
                int k = 0;
                for (int q = 0; q < 4; q++)
                for (int i = 0; i <= seg; i++)
                {
                    float a = (q + i / (float)seg) * MathF.PI / 2;
                    buf[k++] = Vector2.Transform(centres[q] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr, m);
                }
                return count;
            }
            default:
                if (buf.Length < 4) buf = new Vector2[8];
                buf[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
                buf[1] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
                buf[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
                buf[3] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
                return 4;
        }
    }
}
