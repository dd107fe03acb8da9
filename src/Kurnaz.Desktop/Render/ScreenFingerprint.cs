/*
 * Folds each value into one running 64-bit state, so call order counts as well as the values.
 * Begin with Start, because zeros added to a default instance leave its state at zero. A copy of
 * the struct accumulates separately.
 */
using System.Runtime.CompilerServices;
using PColor = Kurnaz.Platform.Color;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// A 64-bit digest of a frame, made of what the renderer's drawing calls would draw (see
/// <see cref="Painter.BeginDigest"/>). Costs no allocation.
/// </summary>
public struct ScreenFingerprint
{
    private const ulong Prime = 0x100000001B3UL;
    private ulong h;

    public static ScreenFingerprint Start() => new() { h = 0xCBF29CE484222325UL };
    public readonly ulong Value => h;

    /// <summary>
    /// Multiplying carries a change only towards higher bits; the shift brings it back down.
    /// </summary>
    public void Add(ulong v) { h = (h ^ v) * Prime; h ^= h >> 29; }
    public void Add(int v) => Add((ulong)(uint)v);
    public void Add(uint v) => Add((ulong)v);
    public void Add(bool v) => Add(v ? 1UL : 2UL);
    public void Add(float v) => Add((ulong)(uint)BitConverter.SingleToInt32Bits(v));
    public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
    public void Add(PColor c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }
    public void Add(Rect r) { Add(r.X); Add(r.Y); Add(r.Width); Add(r.Height); }
    public void Add(in Matrix3x2 m) { Add(m.M11); Add(m.M12); Add(m.M21); Add(m.M22); Add(m.M31); Add(m.M32); }
    /// <summary>
    /// Null adds length -1, an empty string 0. String hashes are seeded per process, so digests
    /// compare only within one run.
    /// </summary>
    public void Add(string? s) { Add(s?.Length ?? -1); if (s is not null) Add(string.GetHashCode(s.AsSpan())); }
    /// <summary>An object by identity.</summary>
    public void AddRef(object? o) => Add(o is null ? 0 : RuntimeHelpers.GetHashCode(o));

    public void Add(ReadOnlySpan<Vector2> points)
    {
        // The count keeps lists of 2 then 3 points distinct from 3 then 2.
        Add(points.Length);
        foreach (var p in points) Add(p);
    }
}
