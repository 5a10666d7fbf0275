using ShapeQuest.Platform.Ar.Webcam;
using Xunit;

namespace ShapeQuest.Platform.Tests;

// Tests that need OpenCV's native library (webcam and video modes). Where this machine cannot
// load it (Linux without GTK 3) they are skipped with the reason, so that `dotnet test` stays
// green on a machine that only plays with the simulated device; CI installs GTK 3 and runs them.
// The game tests compile this same file.
internal static class OpenCvAvailability
{
    public static readonly string? Missing = Probe();

    private static string? Probe()
    {
        try { return OpenCvRuntime.Probe(); }
        catch (Exception e) { return e.GetType().Name + ": " + e.Message; }
    }
}

public sealed class OpenCvFactAttribute : FactAttribute
{
    public OpenCvFactAttribute()
    {
        if (OpenCvAvailability.Missing is { } why) Skip = "needs OpenCV: " + why;
    }
}

public sealed class OpenCvTheoryAttribute : TheoryAttribute
{
    public OpenCvTheoryAttribute()
    {
        if (OpenCvAvailability.Missing is { } why) Skip = "needs OpenCV: " + why;
    }
}
