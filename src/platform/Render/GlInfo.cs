using System.Runtime.InteropServices;

namespace ShapeQuest.Platform.Render;

// Asks the current OpenGL context which renderer draws it (Raylib does not say). Looked up by
// hand so that a system without the library simply answers "".
internal static class GlInfo
{
    private const uint GlRenderer = 0x1F01;

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate IntPtr GetStringFn(uint name);

    public static string RendererName()
    {
        var lib = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        try
        {
            if (!NativeLibrary.TryLoad(lib, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var fn)) return "";
            var get = Marshal.GetDelegateForFunctionPointer<GetStringFn>(fn);
            return Marshal.PtrToStringAnsi(get(GlRenderer)) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "";
        }
    }

    // True when the system says, before any window is open, that OpenGL will be drawn in
    // software: Mesa told so by its variables, or a Linux without any GPU device node (a
    // container, a virtual display on a server).
    public static bool SoftwareForeseen() => SoftwareForeseen(Environment.GetEnvironmentVariable, Directory.Exists, OperatingSystem.IsLinux());

    internal static bool SoftwareForeseen(Func<string, string?> env, Func<string, bool> directoryExists, bool linux)
    {
        if (env("LIBGL_ALWAYS_SOFTWARE") is { Length: > 0 } always && always != "0" && !always.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        if (env("GALLIUM_DRIVER") is { } driver && IsSoftware(driver)) return true;
        return linux && !directoryExists("/dev/dri");
    }

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Microsoft Basic Render", StringComparison.OrdinalIgnoreCase);
}
