using System.Runtime.InteropServices;

namespace Kurnaz.Desktop;

/// <summary>
/// Big native blocks (the graphics driver's textures and glyph pages) are mapped from the system on their own
/// and given back when freed. Left to itself, glibc raises that threshold once the first big block is freed,
/// so the pictures of later levels land in the heap, whose holes keep it from shrinking: a long session then
/// held about 14 MiB more, growing with every level left behind (docs/performance.md).
/// </summary>
internal static class NativeHeap
{
    private const int MmapThresholdOption = -3; // M_MMAP_THRESHOLD
    public const int BigBlockBytes = 128 * 1024;

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int option, int value);

    public static void KeepBigBlocksApart()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallOpt(MmapThresholdOption, BigBlockBytes); }
        catch (DllNotFoundException) { }          // a C library other than glibc: its own rules stand
        catch (EntryPointNotFoundException) { }
    }
}
