using System.Runtime.InteropServices;

namespace Kurnaz.Desktop.Tests;

public class NativeHeapTests
{
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2 { public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost; }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallInfo();

    [Fact]
    public void A_picture_sized_block_is_mapped_on_its_own_even_after_a_bigger_one_was_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeHeap.KeepBigBlocksApart();
        // a glyph page given back: glibc would now keep blocks up to its size in the heap
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(4 << 20));
        long before = (long)MallInfo().HBlks;
        var picture = Marshal.AllocHGlobal(256 * 256 * 4 + 87400); // a 256² picture with its mipmaps
        long during = (long)MallInfo().HBlks;
        Marshal.FreeHGlobal(picture);
        Assert.Equal(before + 1, during);
        Assert.Equal(before, (long)MallInfo().HBlks); // and given back to the system when freed
    }
}
