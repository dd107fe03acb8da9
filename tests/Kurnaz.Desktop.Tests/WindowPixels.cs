using System.Runtime.InteropServices;
using Kurnaz.Desktop;

namespace Kurnaz.Desktop.Tests;

/// <summary>
/// What the display server shows in a window right now, read back from the server as a screen grabber
/// does: not the game's back buffer, so a frame that was never drawn, or drawn at an old size, shows.
/// </summary>
internal static class WindowPixels
{
    private const string X11 = Xlib.Library;
    private const int ZPixmap = 2, SysWmX11 = 2;

    [DllImport(X11)] private static extern int XGetGeometry(IntPtr display, IntPtr drawable, out IntPtr root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);
    [DllImport(X11)] private static extern int XTranslateCoordinates(IntPtr display, IntPtr src, IntPtr dest, int x, int y,
        out int destX, out int destY, out IntPtr child);
    [DllImport(X11)] private static extern IntPtr XGetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height,
        ulong planes, int format);
    [DllImport(X11)] private static extern int XDestroyImage(IntPtr image);

    [DllImport(X11)] private static extern int XSetInputFocus(IntPtr display, IntPtr focus, int revertTo, IntPtr time);

    private delegate int GetWmInfoFn(IntPtr window, IntPtr info);

    /// <summary>Gives the keyboard focus to the window, or takes it away to nowhere, as a click elsewhere would.</summary>
    public static void Focus(IntPtr sdlWindow, bool toWindow)
    {
        var win = XWindowOf(sdlWindow);
        var dpy = Xlib.XOpenDisplay(IntPtr.Zero);
        if (dpy == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        try
        {
            XSetInputFocus(dpy, toWindow ? win : IntPtr.Zero, 0, IntPtr.Zero);
            Xlib.XSync(dpy, 0);
        }
        finally { Xlib.XCloseDisplay(dpy); }
    }

    /// <summary>Where the window's top-left corner is on the screen.</summary>
    public static (int x, int y) Origin(IntPtr sdlWindow)
    {
        var win = XWindowOf(sdlWindow);
        var dpy = Xlib.XOpenDisplay(IntPtr.Zero);
        if (dpy == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        try
        {
            XTranslateCoordinates(dpy, win, Xlib.XDefaultRootWindow(dpy), 0, 0, out int x, out int y, out _);
            return (x, y);
        }
        finally { Xlib.XCloseDisplay(dpy); }
    }

    /// <summary>The size of the screen the windows are on.</summary>
    public static (int w, int h) Screen()
    {
        var dpy = Xlib.XOpenDisplay(IntPtr.Zero);
        if (dpy == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        try
        {
            XGetGeometry(dpy, Xlib.XDefaultRootWindow(dpy), out _, out _, out _, out uint w, out uint h, out _, out _);
            return ((int)w, (int)h);
        }
        finally { Xlib.XCloseDisplay(dpy); }
    }

    /// <summary>The X window behind the window library's window.</summary>
    private static IntPtr XWindowOf(IntPtr sdlWindow)
    {
        var fn = Sdl.Export("SDL_GetWindowWMInfo");
        if (fn == IntPtr.Zero) throw new InvalidOperationException("the window library has no SDL_GetWindowWMInfo");
        // SDL_SysWMinfo: the caller's version, the kind of system, then for X11 the display and the window
        var info = Marshal.AllocHGlobal(256);
        try
        {
            Marshal.Copy(new byte[256], 0, info, 256);
            Marshal.WriteByte(info, 0, 2);
            Marshal.WriteByte(info, 1, 0);
            Marshal.WriteByte(info, 2, 18);
            if (Marshal.GetDelegateForFunctionPointer<GetWmInfoFn>(fn)(sdlWindow, info) != 1)
                throw new InvalidOperationException("the window library would not say which window it made");
            if (Marshal.ReadInt32(info, 4) != SysWmX11) throw new InvalidOperationException("not an X11 window");
            return Marshal.ReadIntPtr(info, 16);
        }
        finally { Marshal.FreeHGlobal(info); }
    }

    /// <summary>
    /// The window's pixels as red, green, blue bytes, width × height; the part off the screen (if any) is left
    /// black and <paramref name="visible"/> tells how much of each row and column was read.
    /// </summary>
    public static byte[] Read(IntPtr sdlWindow, out int width, out int height, out (int w, int h) visible)
    {
        var win = XWindowOf(sdlWindow);
        var dpy = Xlib.XOpenDisplay(IntPtr.Zero);
        if (dpy == IntPtr.Zero) throw new InvalidOperationException("cannot open the display");
        try
        {
            Xlib.XSync(dpy, 0);
            var root = Xlib.XDefaultRootWindow(dpy);
            XGetGeometry(dpy, win, out _, out _, out _, out uint w, out uint h, out _, out uint depth);
            XGetGeometry(dpy, root, out _, out _, out _, out uint rw, out uint rh, out _, out _);
            if (depth < 24) throw new InvalidOperationException($"a {depth}-bit screen: run under xvfb-run -s \"-screen 0 1280x2000x24\"");
            XTranslateCoordinates(dpy, win, root, 0, 0, out int sx, out int sy, out _);
            // asking for pixels off the screen is an error that ends the process: read only what shows
            int vw = (int)Math.Min(w, Math.Max(0, rw - sx)), vh = (int)Math.Min(h, Math.Max(0, rh - sy));
            if (sx < 0 || sy < 0 || vw <= 0 || vh <= 0) throw new InvalidOperationException("the window is off the screen");
            width = (int)w; height = (int)h; visible = (vw, vh);
            var img = XGetImage(dpy, win, 0, 0, (uint)vw, (uint)vh, ulong.MaxValue, ZPixmap);
            if (img == IntPtr.Zero) throw new InvalidOperationException("the display server gave no picture of the window");
            try
            {
                // XImage: width, height, xoffset, format, data, byte order, unit, bit order, pad, depth, bytes per line, bits per pixel
                var data = Marshal.ReadIntPtr(img, 16);
                int stride = Marshal.ReadInt32(img, 44), bpp = Marshal.ReadInt32(img, 48);
                if (bpp != 32) throw new InvalidOperationException($"{bpp} bits per pixel: not handled");
                var row = new byte[stride];
                var rgb = new byte[width * height * 3];
                for (int y = 0; y < vh; y++)
                {
                    Marshal.Copy(data + y * stride, row, 0, stride);
                    for (int x = 0; x < vw; x++)
                    {
                        int o = (y * width + x) * 3;
                        rgb[o] = row[x * 4 + 2]; rgb[o + 1] = row[x * 4 + 1]; rgb[o + 2] = row[x * 4];
                    }
                }
                return rgb;
            }
            finally { XDestroyImage(img); }
        }
        finally { Xlib.XCloseDisplay(dpy); }
    }
}
