/*
 * Small immutable values and pure helpers for colour, rectangle and interpolation work, with
 * nothing shared between calls. RectTransform builds its local rectangle as a Rect and hit-tests
 * points with Contains once they are in that local space, while Transform turns its degrees into
 * radians through Deg2Rad. The global using gives the rest of the project the vector and matrix
 * types without a using of its own.
 */
global using System.Numerics;

namespace Kurnaz.Platform;

/// <summary>RGBA colour, each channel 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0, 1);
    public static readonly Color Green = new(0, 1, 0, 1);
    public static readonly Color Blue = new(0, 0, 1, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f, 1);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        // The '#' is optional; a null string becomes an empty span and fails the length check
        // below.
        var s = hex.AsSpan().TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new ArgumentException("bad colour " + hex);
        // "80" parses to 128 and gives 128 / 255, about 0.502; "GG" throws FormatException.
        static float B(ReadOnlySpan<char> p) => int.Parse(p, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture) / 255f;
        return new Color(B(s[..2]), B(s[2..4]), B(s[4..6]), s.Length == 8 ? B(s[6..8]) : 1f);
    }

    public Color WithAlpha(float a) => new(R, G, B, a);

    /// <summary>
    /// t is not clamped: going from 0 to 1 with t = 1.5 yields 1.5, outside the channel range.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}

/// <summary>Axis-aligned rectangle (x, y = minimum corner).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Min => new(X, Y);
    public Vector2 Size => new(Width, Height);
    /// <summary>
    /// All four edges count as inside, so a point on a shared edge lies in both neighbours.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;
    public Rect Intersect(Rect o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float xm = MathF.Min(XMax, o.XMax), ym = MathF.Min(YMax, o.YMax);
        // Spans 0..10 and 20..30 give x = 20 and xm = 10; the clamp turns -10 into width 0.
        return new Rect(x, y, MathF.Max(0, xm - x), MathF.Max(0, ym - y));
    }
}

public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    /// <summary>
    /// NaN fails both comparisons and is returned unchanged.
    /// </summary>
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static Vector3 XY(this Vector2 v, float z = 0) => new(v.X, v.Y, z);
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);
}
