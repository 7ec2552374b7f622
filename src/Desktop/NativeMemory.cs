using System.Runtime.InteropServices;

namespace LamplightManor.Desktop;

/// <summary>
/// The C library's allocator, told to give large blocks (pictures, drawing layers) back to the system when they are
/// freed. By default it raises that threshold as large blocks come and go, and then keeps every freed picture-sized
/// block in its heap: drawing many pictures one after another then leaves the process tens of megabytes larger.
/// Only on Linux with the GNU C library; elsewhere nothing is done.
/// </summary>
public static partial class NativeMemory
{
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    /// <summary>Blocks of this size and larger are mapped on their own (the allocator's usual starting threshold).</summary>
    const int LargeBlock = 128 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Gives the free memory at the top and inside the allocator's heaps back to the system (after a batch of drawing).</summary>
    public static void GiveBackFree()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library
        }
    }

    public static void GiveBackLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThreshold, LargeBlock);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: it keeps its own ways
        }
    }
}
