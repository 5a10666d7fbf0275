using System.Runtime.InteropServices;

namespace ShapeQuest.Platform.Hosting;

// The C heap's handling of large blocks, set once at start before the window opens. The GPU
// driver of a machine without a graphics card keeps textures and render targets in ordinary
// memory, and decoding a picture passes through buffers of its size. By default glibc raises its
// threshold for mapping a block on its own each time such a block is freed, so later pictures
// land in the main heap and their freed buffers stay resident. Fixed thresholds give every block
// of 128 KB or more a mapping of its own that goes back to the system when it is freed.
public static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int LargeBlock = 128 * 1024;

    // False where there is no glibc (Windows, macOS, another C library): nothing is changed.
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallOpt(MmapThreshold, LargeBlock) == 1 && MallOpt(TrimThreshold, LargeBlock) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);
}
