using System.Runtime.InteropServices;

namespace ShapeQuest.Bench.Render;

// The C heap's own figures (glibc's mallinfo2), to tell memory in use from freed memory the
// allocator keeps; zeros where the call is not there.
internal static partial class Malloc
{
    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    public static (double InUse, double Free, double Mapped) Info()
    {
        try
        {
            var m = MallInfo();
            return (m.Uordblks, m.Fordblks, m.Hblkhd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return (0, 0, 0);
        }
    }
}
