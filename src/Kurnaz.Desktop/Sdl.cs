using System.Runtime.InteropServices;

namespace Kurnaz.Desktop;

/// <summary>
/// The few calls the host makes straight to the window library that MonoGame already loaded: keeping the
/// display awake, and watching mouse-button events so a click shorter than a frame is never lost.
/// </summary>
internal static class Sdl
{
    private delegate void VoidFn();
    private delegate int EventFilter(IntPtr userdata, IntPtr ev);
    private delegate void AddEventWatchFn(IntPtr filter, IntPtr userdata);

    private static IntPtr lib;
    private static bool tried;
    private static VoidFn? disableSaver, enableSaver;
    private static EventFilter? watch; // kept alive while the library holds its pointer

    private const int MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private static int motionX, motionY, motionCount;

    /// <summary>A mouse button went down or up (SDL numbering: 1 left, 2 middle, 3 right).</summary>
    public readonly record struct ButtonEvent(int Button, bool Down, int X, int Y);
    private static readonly Queue<ButtonEvent> buttons = new();

    private static bool Load()
    {
        if (tried) return lib != IntPtr.Zero;
        tried = true;
        string[] names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };
        var dirs = new[]
        {
            AppContext.BaseDirectory,
            Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", OperatingSystem.IsWindows() ? "win-x64" : OperatingSystem.IsMacOS() ? "osx" : "linux-x64", "native"),
        };
        foreach (var d in dirs)
        foreach (var n in names)
        {
            var path = Path.Combine(d, n);
            if (File.Exists(path) && NativeLibrary.TryLoad(path, out lib)) return true;
        }
        foreach (var n in names)
            if (NativeLibrary.TryLoad(n, out lib)) return true;
        lib = IntPtr.Zero;
        return false;
    }

    private static T? Fn<T>(string name) where T : Delegate =>
        Load() && NativeLibrary.TryGetExport(lib, name, out var p) ? Marshal.GetDelegateForFunctionPointer<T>(p) : null;

    /// <summary>True when the request reached the window library.</summary>
    public static bool KeepAwake(bool on)
    {
        try
        {
            disableSaver ??= Fn<VoidFn>("SDL_DisableScreenSaver");
            enableSaver ??= Fn<VoidFn>("SDL_EnableScreenSaver");
            var f = on ? disableSaver : enableSaver;
            if (f is null) return false;
            f();
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            return false;
        }
    }

    /// <summary>Starts recording mouse-button events; false when that is not possible (polling is used then).</summary>
    public static bool WatchButtons()
    {
        if (watch is not null) return true;
        try
        {
            var add = Fn<AddEventWatchFn>("SDL_AddEventWatch");
            if (add is null) return false;
            watch = OnEvent;
            add(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException)
        {
            watch = null;
            return false;
        }
    }

    private static int OnEvent(IntPtr userdata, IntPtr ev)
    {
        int type = Marshal.ReadInt32(ev, 0);
        if (type == MouseMotion)
        {
            // SDL_MouseMotionEvent: type, timestamp, windowID, which, state, x, y, xrel, yrel
            lock (buttons) { motionX = Marshal.ReadInt32(ev, 20); motionY = Marshal.ReadInt32(ev, 24); motionCount++; }
        }
        else if (type == MouseButtonDown || type == MouseButtonUp)
        {
            // SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y
            var e = new ButtonEvent(Marshal.ReadByte(ev, 16), type == MouseButtonDown, Marshal.ReadInt32(ev, 20), Marshal.ReadInt32(ev, 24));
            lock (buttons) { if (buttons.Count < 256) buttons.Enqueue(e); }
        }
        return 1;
    }

    /// <summary>The pointer's last reported place in the window, and how many moves were reported so far.</summary>
    public static (int x, int y, int count) LastMotion() { lock (buttons) return (motionX, motionY, motionCount); }

    /// <summary>Takes the button events recorded since the last call.</summary>
    public static void TakeButtons(List<ButtonEvent> into)
    {
        lock (buttons) { while (buttons.Count > 0) into.Add(buttons.Dequeue()); }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DisplayMode { public uint Format; public int W, H, RefreshRate; public IntPtr DriverData; }
    private delegate int GetDisplayModeFn(int display, out DisplayMode mode);

    /// <summary>The refresh rate of the first display in Hz, or 0 when the window library does not say.</summary>
    public static int DisplayRefreshRate()
    {
        try
        {
            var f = Fn<GetDisplayModeFn>("SDL_GetCurrentDisplayMode");
            return f is not null && f(0, out var m) == 0 && m.RefreshRate is > 0 and < 1000 ? m.RefreshRate : 0;
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or MarshalDirectiveException) { return 0; }
    }
}
