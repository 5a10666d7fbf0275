using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ui;

// Scales a design-sized backdrop so that it covers the camera's visible area (a 16:9 window sees
// more than the 4:3 design screen), keeping its proportions and its centre.
public sealed class CoverScreen : Component
{
    private int _screenVersion = -1;

    public Camera2D? Camera { get; set; }
    public Vector2 DesignSize { get; set; } = new(1024, 768);

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (_screenVersion != Engine.Screen.Version) Apply();
    }

    private void Apply()
    {
        _screenVersion = Engine.Screen.Version;
        // Without a camera of its own, the scene's main camera (a stand-in scene has only that).
        Camera ??= Engine.GetOrAddUISystem().MainCamera;
        if (Camera == null) return;
        var e = Camera.ScreenExtents;
        var s = MathF.Max(e.Width / DesignSize.X, e.Height / DesignSize.Y);
        if (!float.IsFinite(s) || s <= 0) s = 1;
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
