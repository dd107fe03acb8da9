using System.Runtime.InteropServices;

namespace Kurnaz.Desktop;

/// <summary>The few X11 calls every reader of the display starts and ends with (the window check here, the tests' pixel and pointer helpers).</summary>
internal static class Xlib
{
    public const string Library = "libX11.so.6";

    [DllImport(Library)] public static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Library)] public static extern int XCloseDisplay(IntPtr display);
    [DllImport(Library)] public static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(Library)] public static extern int XSync(IntPtr display, int discard);
}
