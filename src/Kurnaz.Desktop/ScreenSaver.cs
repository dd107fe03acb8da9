/*
 * Turns the SDL screen saver off or on through two native functions looked up by name at run time.
 * KeepAwake first runs Load, which searches the disk once and leaves both delegates in static
 * fields; if nothing was found they stay null and KeepAwake returns false.
 */
using System.Runtime.InteropServices;

namespace Kurnaz.Desktop;

/// <summary>Keeps the display awake through the window library that the host already loaded.</summary>
internal static class ScreenSaver
{
    private delegate void VoidFn();
    private static VoidFn? disable, enable;
    private static bool tried;

    private static void Load()
    {
        if (tried) return;
        // Set before the search, so a failed search is not repeated: later calls find null
        // delegates and return false.
        tried = true;
        string[] names = OperatingSystem.IsWindows() ? new[] { "SDL2.dll" }
            : OperatingSystem.IsMacOS() ? new[] { "libSDL2-2.0.0.dylib", "libSDL2.dylib" }
            : new[] { "libSDL2-2.0.so.0", "libSDL2.so" };
        var dirs = new[] { AppContext.BaseDirectory, Path.Combine(AppContext.BaseDirectory, "runtimes", RuntimeInformation.RuntimeIdentifier, "native"),
            Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native") };
        // Every name is tried in one folder before the next folder, so a copy beside the program
        // wins.
        foreach (var d in dirs)
        foreach (var n in names)
        {
            var path = Path.Combine(d, n);
            if (!File.Exists(path) || !NativeLibrary.TryLoad(path, out var h)) continue;
            // Both exports must exist before either field is set; otherwise the search goes on.
            if (NativeLibrary.TryGetExport(h, "SDL_DisableScreenSaver", out var dis) && NativeLibrary.TryGetExport(h, "SDL_EnableScreenSaver", out var en))
            {
                disable = Marshal.GetDelegateForFunctionPointer<VoidFn>(dis);
                enable = Marshal.GetDelegateForFunctionPointer<VoidFn>(en);
                return;
            }
        }
    }

    /// <summary>True when the request reached the window library.</summary>
    public static bool KeepAwake(bool on)
    {
        try
        {
            Load();
            // The sense is inverted: staying awake means disabling the saver.
            var f = on ? disable : enable;
            if (f is null) return false;
            f();
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }
}
