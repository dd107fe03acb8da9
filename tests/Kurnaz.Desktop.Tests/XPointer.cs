using System.Runtime.InteropServices;
using Kurnaz.Desktop;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// The mouse as the display server sees it, moved and pressed through its test extension (as xdotool does, but
/// within a frame): the window library then reports it as it reports a real mouse, and its polled state agrees.
/// (A mouse event pushed into the window library's own queue is seen by the window but not by the polled state.)
/// </summary>
internal static class XPointer
{
    private const string XTst = "libXtst.so.6";
    public const uint Left = 1, Middle = 2, Right = 3, WheelUp = 4, WheelDown = 5;

    [DllImport(XTst)] private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [DllImport(XTst)] private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);

    private static IntPtr display;
    private delegate void PumpFn();

    private static IntPtr Display()
    {
        if (display == IntPtr.Zero) display = Xlib.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        return display;
    }

    /// <summary>
    /// Has the server handle what was sent, then the window library read it: its watchers see the events now,
    /// so the frame about to run sees the mouse as the server has it, in its polled state and its events alike.
    /// </summary>
    private static void Deliver()
    {
        Xlib.XSync(Display(), 0);
        var pump = Sdl.Export("SDL_PumpEvents");
        if (pump != IntPtr.Zero) Marshal.GetDelegateForFunctionPointer<PumpFn>(pump)();
    }

    /// <summary>Moves the pointer to a point of the window (window pixels from its top-left corner).</summary>
    public static void MoveTo(IntPtr sdlWindow, Vector2 inWindow)
    {
        var (ox, oy) = WindowPixels.Origin(sdlWindow);
        XTestFakeMotionEvent(Display(), -1, ox + (int)MathF.Round(inWindow.X), oy + (int)MathF.Round(inWindow.Y), 0);
        Deliver();
    }

    public static void Button(uint button, bool down)
    {
        XTestFakeButtonEvent(Display(), button, down ? 1 : 0, 0);
        Deliver();
    }
}
