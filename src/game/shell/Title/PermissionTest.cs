using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Title;

// The developer's camera permission test of one run: while on, the title shows the permission
// notice before the road game until its enable button has been pressed once.
public sealed class PermissionTest
{
    public bool Enabled { get; set; }
    public bool Passed { get; set; }

    public static PermissionTest Of(Engine engine)
    {
        if (engine.GetService<PermissionTest>() is { } test) return test;
        test = new PermissionTest();
        engine.SetService(test);
        return test;
    }
}
