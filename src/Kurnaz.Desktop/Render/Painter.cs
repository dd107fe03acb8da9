using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Switches between the sprite batch (pictures, text) and the shape batch in drawing order, and keeps the
/// clip rectangle; both batches honour it.
/// <para>
/// A painter can also digest a frame instead of drawing it: the renderer runs its one drawing walk, and every
/// call that would put pixels on the window (a fill, a line, a shape, a picture, a line of text, a clip, the
/// clear) adds what it would draw to <see cref="Digest"/>. Two frames with the same digest look the same, so
/// the window draws only when the digest changes; a value the renderer draws from is in it by being drawn.
/// </para>
/// </summary>
public sealed class Painter : IDisposable
{
    private enum Mode { None, Sprites, Shapes }
    private readonly GraphicsDevice? device;
    private readonly SpriteBatch? sprites;
    private readonly ShapeBatch? shapes;
    private readonly RasterizerState? raster;
    private Mode mode;
    private XRect clip, full;
    private ScreenFingerprint digest;

    public Painter(GraphicsDevice gd)
    {
        device = gd;
        sprites = new SpriteBatch(gd);
        shapes = new ShapeBatch(gd);
        raster = new RasterizerState { CullMode = CullMode.None, ScissorTestEnable = true };
    }

    private Painter() { }

    /// <summary>A painter that only digests (no graphics device needed).</summary>
    public static Painter DigestOnly() => new();

    public GraphicsDevice Device => device ?? throw new InvalidOperationException("a digesting painter has no graphics device");

    /// <summary>True between <see cref="BeginDigest"/> and <see cref="EndDigest"/>: nothing reaches the device.</summary>
    public bool Digesting { get; private set; }

    /// <summary>What the frame being digested would draw, so far.</summary>
    public ref ScreenFingerprint Digest => ref digest;

    public int Width => full.Width;
    public int Height => full.Height;

    public void Begin()
    {
        var vp = Device.Viewport;
        full = new XRect(0, 0, vp.Width, vp.Height);
        clip = full;
        Device.ScissorRectangle = full;
        mode = Mode.None;
    }

    /// <summary>Starts digesting a frame of a window of the given size.</summary>
    public void BeginDigest(int width, int height)
    {
        EndMode();
        Digesting = true;
        full = new XRect(0, 0, width, height);
        clip = full;
        digest = ScreenFingerprint.Start();
        digest.Add(width); digest.Add(height);
    }

    public ulong EndDigest()
    {
        Digesting = false;
        return digest.Value;
    }

    /// <summary>Fills the whole window.</summary>
    public void Clear(XColor c)
    {
        if (Digesting) { digest.Add(0xC1EA7UL); digest.Add(c.PackedValue); return; }
        Device.Clear(c);
    }

    public void Fill(ReadOnlySpan<Vector2> polygon, XColor c)
    {
        if (Digesting) { digest.Add(0xF111UL); digest.Add(polygon); digest.Add(c.PackedValue); return; }
        Shapes.Fill(polygon, c);
    }

    /// <summary>An upright rectangle in window pixels.</summary>
    public void Rect(float x0, float y0, float x1, float y1, XColor c)
    {
        if (Digesting) { digest.Add(0x4EC7UL); digest.Add(x0); digest.Add(y0); digest.Add(x1); digest.Add(y1); digest.Add(c.PackedValue); return; }
        Shapes.Rect(x0, y0, x1, y1, c);
    }

    public void Line(Vector2 a, Vector2 b, float width, XColor ca, XColor cb)
    {
        if (Digesting) { digest.Add(0x1117EUL); digest.Add(a); digest.Add(b); digest.Add(width); digest.Add(ca.PackedValue); digest.Add(cb.PackedValue); return; }
        Shapes.Line(a, b, width, ca, cb);
    }

    public SpriteBatch Sprites
    {
        get
        {
            if (Digesting || sprites is null) throw new DigestBypassedException();
            if (mode != Mode.Sprites)
            {
                EndMode();
                sprites.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, raster);
                mode = Mode.Sprites;
            }
            return sprites;
        }
    }

    public ShapeBatch Shapes
    {
        get
        {
            if (Digesting || shapes is null) throw new DigestBypassedException();
            if (mode != Mode.Shapes)
            {
                EndMode();
                Device.BlendState = BlendState.AlphaBlend;
                Device.DepthStencilState = DepthStencilState.None;
                Device.RasterizerState = raster!;
                mode = Mode.Shapes;
            }
            return shapes;
        }
    }

    /// <summary>Clips what follows to a window rectangle (null: the whole window). False when nothing would show.</summary>
    public bool SetClip(XRect? r)
    {
        var target = r is { } x ? XRect.Intersect(x, full) : full;
        if (Digesting)
        {
            if (target != clip) { digest.Add(0xC11FUL); digest.Add(target.X); digest.Add(target.Y); digest.Add(target.Width); digest.Add(target.Height); }
            clip = target;
            return clip.Width > 0 && clip.Height > 0;
        }
        if (target != clip)
        {
            EndMode();
            clip = target;
            Device.ScissorRectangle = clip;
        }
        return clip.Width > 0 && clip.Height > 0;
    }

    private void EndMode()
    {
        if (mode == Mode.Sprites) sprites!.End();
        else if (mode == Mode.Shapes) shapes!.Flush();
        mode = Mode.None;
    }

    public void End()
    {
        if (Digesting) return;
        EndMode();
        SetClip(null);
    }

    public void Dispose()
    {
        sprites?.Dispose();
        shapes?.Dispose();
        raster?.Dispose();
    }
}

/// <summary>
/// Drawing code reached for a batch while the frame was being digested: what it draws would be missing from the
/// digest, so the window could keep a stale frame. Not one of the faults a single element's drawing may cause
/// (those are logged and skipped): it is a fault of the renderer, and ends the frame.
/// </summary>
public sealed class DigestBypassedException() : Exception("drawing around the digest: draw through the painter's own calls (Fill, Line, Clear) or a leaf that digests itself");
