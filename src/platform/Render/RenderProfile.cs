using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// Where a frame's drawing goes, for the render benchmark: after each pass or 2D item the GPU is
// made to finish (glFinish), and the process CPU time and wall time since the last mark are
// added to that label. On a software GPU the CPU time is the rasterising threads' work. Costs a
// great deal itself, so it is off unless a benchmark turns it on.
public sealed class RenderProfile
{
    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void FinishFn();

    private readonly Dictionary<string, (double Cpu, double Wall, int Count)> _rows = new(StringComparer.Ordinal);
    private readonly Process _process = Process.GetCurrentProcess();
    private readonly FinishFn? _finish;
    private TimeSpan _cpu;
    private long _wall;

    public RenderProfile()
    {
        var lib = OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1";
        if (NativeLibrary.TryLoad(lib, out var h) && NativeLibrary.TryGetExport(h, "glFinish", out var fn))
            _finish = Marshal.GetDelegateForFunctionPointer<FinishFn>(fn);
    }

    public int Frames { get; private set; }

    internal void BeginFrame()
    {
        Frames++;
        Sync();
    }

    // Charges everything drawn since the last mark to the label.
    internal void Mark(string label)
    {
        var cpu0 = _cpu;
        var wall0 = _wall;
        Sync();
        _rows.TryGetValue(label, out var row);
        _rows[label] = (row.Cpu + (_cpu - cpu0).TotalMilliseconds, row.Wall + Stopwatch.GetElapsedTime(wall0, _wall).TotalMilliseconds, row.Count + 1);
    }

    private void Sync()
    {
        Rlgl.DrawRenderBatchActive();
        _finish?.Invoke();
        _process.Refresh();
        _cpu = _process.TotalProcessorTime;
        _wall = Stopwatch.GetTimestamp();
    }

    // Labels costliest first: CPU and wall milliseconds per frame, and draws per frame.
    public IEnumerable<(string Label, double Cpu, double Wall, double Count)> Rows()
    {
        var n = Math.Max(1, Frames);
        return _rows.OrderByDescending(r => r.Value.Cpu).Select(r => (r.Key, r.Value.Cpu / n, r.Value.Wall / n, r.Value.Count / (double)n));
    }
}
