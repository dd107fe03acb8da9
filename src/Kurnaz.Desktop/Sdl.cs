using System.Buffers.Binary;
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
    private static readonly Queue<Gestures.FingerEvent> fingerEvents = new();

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

    private static readonly byte[] eventBytes = new byte[EventSize];

    private static int OnEvent(IntPtr userdata, IntPtr ev)
    {
        lock (buttons)
        {
            Marshal.Copy(ev, eventBytes, 0, EventSize);
            var e = Decode(eventBytes);
            switch (e.Kind)
            {
                case EventKind.MouseMotion:
                    motionX = e.X; motionY = e.Y; motionCount++;
                    break;
                case EventKind.MouseButton:
                    if (buttons.Count < 256) buttons.Enqueue(new ButtonEvent(e.Button, e.Down, e.X, e.Y));
                    break;
                case EventKind.Finger:
                    if (fingerEvents.Count < Gestures.TouchMapper.MaxQueued) fingerEvents.Enqueue(e.FingerEvent);
                    break;
                case EventKind.Exposed:
                    exposed = true;
                    break;
            }
        }
        return 1;
    }

    public const int EventSize = 56;
    private const int FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;
    /// <summary>The mouse id SDL gives the mouse events it makes up from touches.</summary>
    public const uint TouchMouseId = 0xFFFFFFFF;

    public enum EventKind { Other, MouseMotion, MouseButton, Finger, Exposed }
    // SDL_WindowEventID: the ones after which the window's contents may be gone or drawn at an old size
    private const int WindowEvent = 0x200, WindowShown = 1, WindowExposed = 3, WindowResized = 5, WindowSizeChanged = 6,
        WindowMaximized = 8, WindowRestored = 9, WindowFocusGained = 12, WindowDisplayChanged = 18;
    private static bool exposed;

    public readonly record struct Decoded(EventKind Kind, int Button = 0, bool Down = false, int X = 0, int Y = 0, Gestures.FingerEvent FingerEvent = default);

    /// <summary>
    /// Reads the SDL_Event fields the host uses. Mouse events that SDL made up from a touch are not mouse
    /// input: the finger itself is reported.
    /// </summary>
    public static Decoded Decode(ReadOnlySpan<byte> ev)
    {
        int type = BinaryPrimitives.ReadInt32LittleEndian(ev);
        switch (type)
        {
            case MouseMotion:
            case MouseButtonDown:
            case MouseButtonUp:
            {
                // SDL_MouseMotionEvent: type, timestamp, windowID, which, state, x, y, xrel, yrel
                // SDL_MouseButtonEvent: type, timestamp, windowID, which, button, state, clicks, padding, x, y
                if (BinaryPrimitives.ReadUInt32LittleEndian(ev[12..]) == TouchMouseId) return default;
                int x = BinaryPrimitives.ReadInt32LittleEndian(ev[20..]), y = BinaryPrimitives.ReadInt32LittleEndian(ev[24..]);
                return type == MouseMotion ? new Decoded(EventKind.MouseMotion, X: x, Y: y)
                    : new Decoded(EventKind.MouseButton, ev[16], type == MouseButtonDown, x, y);
            }
            case FingerDown:
            case FingerUp:
            case FingerMotion:
            {
                // SDL_TouchFingerEvent: type, timestamp, touchId (64 bits), fingerId (64 bits), x, y, dx, dy, pressure, windowID
                var action = type == FingerDown ? Gestures.FingerAction.Down : type == FingerUp ? Gestures.FingerAction.Up : Gestures.FingerAction.Move;
                var f = new Gestures.FingerEvent(action, BinaryPrimitives.ReadInt64LittleEndian(ev[8..]), BinaryPrimitives.ReadInt64LittleEndian(ev[16..]),
                    BinaryPrimitives.ReadSingleLittleEndian(ev[24..]), BinaryPrimitives.ReadSingleLittleEndian(ev[28..]));
                if (!float.IsFinite(f.X) || !float.IsFinite(f.Y)) return default;
                return new Decoded(EventKind.Finger, FingerEvent: f with { X = Math.Clamp(f.X, -1, 2), Y = Math.Clamp(f.Y, -1, 2) });
            }
            case WindowEvent:
                // SDL_WindowEvent: type, timestamp, windowID, event
                return ev[12] is WindowShown or WindowExposed or WindowResized or WindowSizeChanged or WindowMaximized
                    or WindowRestored or WindowFocusGained or WindowDisplayChanged ? new Decoded(EventKind.Exposed) : default;
            default:
                return default;
        }
    }

    /// <summary>
    /// Whether the window's contents may be gone or stale since the last call: shown, uncovered, resized, maximised,
    /// restored, focused again or moved to another display.
    /// </summary>
    public static bool TakeExposed()
    {
        lock (buttons) { bool e = exposed; exposed = false; return e; }
    }

    /// <summary>Takes the finger reports recorded since the last call.</summary>
    public static void TakeFingers(Gestures.TouchMapper into)
    {
        lock (buttons) { while (fingerEvents.Count > 0) into.Queue(fingerEvents.Dequeue()); }
    }

    /// <summary>The pointer's last reported place in the window, and how many moves were reported so far.</summary>
    public static (int x, int y, int count) LastMotion() { lock (buttons) return (motionX, motionY, motionCount); }

    /// <summary>Takes the button events recorded since the last call.</summary>
    public static void TakeButtons(List<ButtonEvent> into)
    {
        lock (buttons) { while (buttons.Count > 0) into.Add(buttons.Dequeue()); }
    }
    private delegate int SetHintFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);
    private delegate int BoolFn();
    private delegate int IntFn();
    private delegate int DisplayBoundsFn(int index, out SdlRect rect);

    [StructLayout(LayoutKind.Sequential)]
    public struct SdlRect { public int X, Y, W, H; }

    /// <summary>The address of an SDL function, or zero (tests call a few more than the host does).</summary>
    internal static IntPtr Export(string name) => Load() && NativeLibrary.TryGetExport(lib, name, out var p) ? p : IntPtr.Zero;

    private static bool Try(Action a)
    {
        try { a(); return true; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or MarshalDirectiveException) { return false; }
    }

    /// <summary>
    /// Touches are read as fingers, so SDL must not also make mouse clicks of them (a tap would count twice).
    /// </summary>
    public static void NoMouseFromTouches() =>
        Try(() => Fn<SetHintFn>("SDL_SetHint")?.Invoke("SDL_TOUCH_MOUSE_EVENTS", "0"));

    /// <summary>
    /// The click that gives the window the focus also acts, as on any desktop: the window library drops it by
    /// default (a press within moments of the focus arriving).
    /// </summary>
    public static void FocusClickActs() =>
        Try(() => Fn<SetHintFn>("SDL_SetHint")?.Invoke(FocusClickHint, "1"));

    public const string FocusClickHint = "SDL_MOUSE_FOCUS_CLICKTHROUGH";

    /// <summary>Whether the system offers an on-screen keyboard that SDL can ask for.</summary>
    public static bool HasScreenKeyboard()
    {
        bool yes = false;
        Try(() => yes = Fn<BoolFn>("SDL_HasScreenKeyboardSupport")?.Invoke() == 1);
        return yes;
    }

    /// <summary>Asks for (or puts away) the on-screen keyboard. Only where there is one: elsewhere typing is always on.</summary>
    public static void ScreenKeyboard(bool show) =>
        Try(() => Fn<VoidFn>(show ? "SDL_StartTextInput" : "SDL_StopTextInput")?.Invoke());

    /// <summary>The desktop rectangles of the displays, in the window library's coordinates; empty when unknown.</summary>
    public static List<(int X, int Y, int W, int H)> Displays()
    {
        var list = new List<(int, int, int, int)>();
        Try(() =>
        {
            var count = Fn<IntFn>("SDL_GetNumVideoDisplays");
            var bounds = Fn<DisplayBoundsFn>("SDL_GetDisplayBounds");
            if (count is null || bounds is null) return;
            int n = count();
            for (int i = 0; i < n && i < 16; i++)
                if (bounds(i, out var r) == 0 && r.W > 0 && r.H > 0) list.Add((r.X, r.Y, r.W, r.H));
        });
        return list;
    }

    private delegate int WindowIndexFn(IntPtr window);

    /// <summary>The desktop rectangle of the display the window is on, or null when the window library does not say.</summary>
    public static (int X, int Y, int W, int H)? DisplayOf(IntPtr window)
    {
        (int, int, int, int)? found = null;
        Try(() =>
        {
            var index = Fn<WindowIndexFn>("SDL_GetWindowDisplayIndex");
            var bounds = Fn<DisplayBoundsFn>("SDL_GetDisplayBounds");
            if (index is null || bounds is null) return;
            int i = index(window);
            if (i >= 0 && bounds(i, out var r) == 0 && r.W > 0 && r.H > 0) found = (r.X, r.Y, r.W, r.H);
        });
        return found;
    }

    private delegate IntPtr StringFn();

    /// <summary>The window library's video driver in use ("x11", "wayland", "offscreen"...), or null before it has one.</summary>
    public static string? VideoDriver()
    {
        string? name = null;
        Try(() => { var f = Fn<StringFn>("SDL_GetCurrentVideoDriver"); if (f is not null) name = Marshal.PtrToStringUTF8(f()); });
        return name;
    }

    /// <summary>Sets a hint for the window library before it starts; false when it could not be reached.</summary>
    public static bool Hint(string name, string value)
    {
        bool ok = false;
        Try(() => ok = Fn<SetHintFn>("SDL_SetHint")?.Invoke(name, value) == 1);
        return ok;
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
