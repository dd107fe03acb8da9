/*
 * Lets callers mix pictures and shapes while keeping their drawing order. Reading Sprites or
 * Shapes finishes the other batch's pending work and sets up its own state, and a changed clip
 * finishes pending work too. Begin must come before a frame's drawing and End after it, because
 * the last open batch is only finished there.
 */
using Microsoft.Xna.Framework.Graphics;
using XRect = Microsoft.Xna.Framework.Rectangle;

namespace Kurnaz.Desktop.Render;

/// <summary>
/// Switches between the sprite batch (pictures, text) and the shape batch in drawing order, and keeps the
/// clip rectangle; both batches honour it.
/// </summary>
public sealed class Painter : IDisposable
{
    private enum Mode { None, Sprites, Shapes }
    public readonly GraphicsDevice Device;
    private readonly SpriteBatch sprites;
    private readonly ShapeBatch shapes;
    private readonly RasterizerState raster = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private Mode mode;
    /// <summary>
    /// Both are empty until Begin reads the viewport, so Width and Height are 0 before it; clip
    /// mirrors the device's scissor rectangle.
    /// </summary>
    private XRect clip, full;

    public Painter(GraphicsDevice gd)
    {
        Device = gd;
        sprites = new SpriteBatch(gd);
        shapes = new ShapeBatch(gd);
    }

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

    public SpriteBatch Sprites
    {
        get
        {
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
            if (mode != Mode.Shapes)
            {
                EndMode();
                Device.BlendState = BlendState.AlphaBlend;
                Device.DepthStencilState = DepthStencilState.None;
                Device.RasterizerState = raster;
                mode = Mode.Shapes;
            }
            return shapes;
        }
    }

    /// <summary>Clips what follows to a window rectangle (null: the whole window). False when nothing would show.</summary>
    public bool SetClip(XRect? r)
    {
        // In an 800x600 window, a clip at (700, 500) sized 200x200 shrinks to 100x100; one wholly
        // outside becomes empty and gives false.
        var target = r is { } x ? XRect.Intersect(x, full) : full;
        if (target != clip)
        {
            // Deferred sprites reach the device only at their End, so they must go out before the
            // scissor changes or they would be cut by the new clip.
            EndMode();
            clip = target;
            Device.ScissorRectangle = clip;
        }
        return clip.Width > 0 && clip.Height > 0;
    }

    private void EndMode()
    {
        if (mode == Mode.Sprites) sprites.End();
        else if (mode == Mode.Shapes) shapes.Flush();
        mode = Mode.None;
    }

    public void End()
    {
        EndMode();
        SetClip(null);
    }

    public void Dispose()
    {
        sprites.Dispose();
        shapes.Dispose();
        raster.Dispose();
    }
}
