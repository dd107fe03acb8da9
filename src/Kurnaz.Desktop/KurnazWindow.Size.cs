using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Kurnaz.Desktop;

/// <summary>The window's size: the first one, the player resizing it, and full screen.</summary>
public sealed partial class KurnazWindow
{
    private Point windowedSize;
    /// <summary>Until then the window's moves come from a resize or a full-screen switch, not from a shake.</summary>
    private float settledAt;

    /// <summary>A portrait window as tall as fits the display comfortably.</summary>
    private static (int, int) DefaultSize()
    {
        int displayH = 1080;
        try { displayH = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height; }
        catch (Exception ex) when (ex is InvalidOperationException or NullReferenceException) { }
        int h = Math.Clamp((int)(displayH * 0.88f), 480, Screen.Height);
        return ((int)MathF.Round(h * Screen.Width / (float)Screen.Height), h);
    }

    private void OnResize(object? sender, EventArgs e)
    {
        // whoever resized it, what is on the window now was drawn for another size
        pacer.Invalidate();
        if (resizing) return;
        var b = Window.ClientBounds;
        if (b.Width <= 0 || b.Height <= 0) return;
        if (b.Width == graphics.PreferredBackBufferWidth && b.Height == graphics.PreferredBackBufferHeight) return;
        resizing = true;
        graphics.PreferredBackBufferWidth = b.Width;
        graphics.PreferredBackBufferHeight = b.Height;
        ApplySize();
    }

    /// <summary>Full screen now (whichever way it was made), for the probes and the placement.</summary>
    private bool fullScreen;
    /// <summary>Full screen made by the game itself: a borderless window over the whole display.</summary>
    private bool coveringDisplay;

    /// <summary>When the window, back from the window manager's full screen, is put back in its place; NaN when not due.</summary>
    private float placeAgainAt = float.NaN;
    private const float PlaceAgainSeconds = 0.25f;

    /// <summary>Borderless full screen on the current display, and back to the window's old size and place.</summary>
    private void ToggleFullScreen()
    {
        resizing = true;
        if (!fullScreen)
        {
            windowedSize = new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
            windowedPos = Window.Position;
            haveWindowedPos = true;
            var display = Sdl.DisplayOf(Window.Handle);
            // with no window manager to carry out the request the window would stay as it is, so cover the display by hand
            coveringDisplay = display is not null && !WindowManagerCheck.FullScreenIsHandled(Sdl.VideoDriver());
            if (coveringDisplay)
            {
                var (x, y, w, h) = display!.Value;
                Window.IsBorderless = true;
                graphics.PreferredBackBufferWidth = w;
                graphics.PreferredBackBufferHeight = h;
                graphics.ApplyChanges();
                Window.Position = new Point(x, y);
            }
            else
            {
                var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
                graphics.HardwareModeSwitch = false;
                graphics.PreferredBackBufferWidth = mode.Width;
                graphics.PreferredBackBufferHeight = mode.Height;
                graphics.IsFullScreen = true;
            }
            fullScreen = true;
        }
        else
        {
            if (coveringDisplay) Window.IsBorderless = false;
            else graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            // the window library centres a window that leaves full screen: put it back where the player had it. A
            // window manager frames it again first; asked before that, the frame's corner, not the window's, lands there.
            if (coveringDisplay) Window.Position = windowedPos;
            else placeAgainAt = clock + PlaceAgainSeconds;
            fullScreen = coveringDisplay = false;
        }
        ApplySize();
    }

    /// <summary>Makes the asked size the window's; for half a second its moves are no shake, and the next tick draws.</summary>
    private void ApplySize()
    {
        graphics.ApplyChanges();
        resizing = false;
        settledAt = clock + 0.5f;
        pacer.Invalidate();
    }
}
