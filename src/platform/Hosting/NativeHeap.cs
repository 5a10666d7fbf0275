using System.Runtime.InteropServices;

namespace ShapeQuest.Platform.Hosting;

// The C heap's handling of large blocks, set once at start before the window opens. The GPU
// driver of a machine without a graphics card keeps textures and render targets in ordinary
// memory, and decoding a picture passes through buffers of its size. By default glibc raises its
// threshold for mapping a block on its own each time such a block is freed, so later pictures
// land in the main heap and their freed buffers stay resident. A fixed threshold gives every block
// of 128 KB or more a mapping of its own that goes back to the system when it is freed.
// Fixing it also fixes the heap's trim threshold; at its 128 KB default the heap top was handed
// back and faulted in again dozens of times a frame in the AR scenes (the software GPU's
// per-frame buffers), doubling their frame time, so the top is trimmed only past 64 MB.
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;
    private const int TrimAbove = 64 * 1024 * 1024;

    // False where there is no glibc (Windows, macOS, another C library): nothing is changed.
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallOpt(MmapThreshold, LargeBlock) == 1 && MallOpt(TrimThreshold, TrimAbove) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
