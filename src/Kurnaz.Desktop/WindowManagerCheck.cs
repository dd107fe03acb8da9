using System.Runtime.InteropServices;

namespace Kurnaz.Desktop;

/// <summary>
/// Whether someone on the X display carries out a window's full-screen request. The window library only asks the
/// window manager for it; on a display without one nobody answers, and the window keeps its size while the game
/// draws at the display's.
/// </summary>
internal static class WindowManagerCheck
{
    private const string X11 = Xlib.Library;
    private const long XaAtom = 4, XaWindow = 33;

    [DllImport(X11)] private static extern IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(X11)] private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        int delete, IntPtr type, out IntPtr actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr data);
    [DllImport(X11)] private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent,
        out IntPtr children, out uint count);
    [DllImport(X11)] private static extern int XFree(IntPtr data);

    /// <summary>
    /// False when the window library draws on X and no running window manager says it handles full screen;
    /// true otherwise (other systems do it themselves, and when in doubt the library's own way is kept).
    /// </summary>
    public static bool FullScreenIsHandled(string? videoDriver)
    {
        if (!OperatingSystem.IsLinux() || videoDriver != "x11") return true;
        try
        {
            var dpy = Xlib.XOpenDisplay(IntPtr.Zero);
            if (dpy == IntPtr.Zero) return true;
            try { return ManagerHandlesFullScreen(dpy); }
            finally { Xlib.XCloseDisplay(dpy); }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return true; }
    }

    /// <summary>
    /// A manager leaves a check window of its own named on the root window and lists what it supports there; a
    /// manager that has gone leaves both behind, so its check window must still be there too.
    /// </summary>
    private static bool ManagerHandlesFullScreen(IntPtr dpy)
    {
        var root = Xlib.XDefaultRootWindow(dpy);
        var checkAtom = XInternAtom(dpy, "_NET_SUPPORTING_WM_CHECK", 1);
        var supportedAtom = XInternAtom(dpy, "_NET_SUPPORTED", 1);
        var fullAtom = XInternAtom(dpy, "_NET_WM_STATE_FULLSCREEN", 1);
        if (checkAtom == IntPtr.Zero || supportedAtom == IntPtr.Zero || fullAtom == IntPtr.Zero) return false;
        var check = Property(dpy, root, checkAtom, XaWindow, 1);
        if (check.Length != 1 || !IsChildOfRoot(dpy, root, check[0])) return false;
        return Array.IndexOf(Property(dpy, root, supportedAtom, XaAtom, 4096), fullAtom) >= 0;
    }

    /// <summary>A 32-bit list property (which Xlib hands over as one C long per item).</summary>
    private static IntPtr[] Property(IntPtr dpy, IntPtr window, IntPtr name, long type, long maxItems)
    {
        if (XGetWindowProperty(dpy, window, name, 0, maxItems, 0, (IntPtr)type, out _, out int format, out ulong n, out _, out var data) != 0)
            return [];
        try
        {
            if (data == IntPtr.Zero || format != 32) return [];
            var items = new IntPtr[(int)Math.Min(n, (ulong)maxItems)];
            Marshal.Copy(data, items, 0, items.Length);
            return items;
        }
        finally { if (data != IntPtr.Zero) XFree(data); }
    }

    /// <summary>Looked up among the root's children: asking a window that is gone about itself would end the process.</summary>
    private static bool IsChildOfRoot(IntPtr dpy, IntPtr root, IntPtr window)
    {
        if (XQueryTree(dpy, root, out _, out _, out var children, out uint count) == 0) return false;
        try
        {
            if (children == IntPtr.Zero) return false;
            var ids = new IntPtr[count];
            Marshal.Copy(children, ids, 0, (int)count);
            return Array.IndexOf(ids, window) >= 0;
        }
        finally { if (children != IntPtr.Zero) XFree(children); }
    }
}
