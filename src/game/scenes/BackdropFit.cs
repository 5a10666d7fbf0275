using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Scenes;

// Scales a full-screen picture so that it covers the camera's whole visible area at any window
// shape (4:3 shows it whole, 16:9 trims a little at the top and bottom).
public sealed class BackdropFit : Component
{
    private int _screenVersion = -1;

    public Camera2D? Cam { get; set; }

    protected override void LateUpdate()
    {
        if (_screenVersion == Engine.Screen.Version) return;
        Fit();
    }

    public void Fit()
    {
        var sprite = GetComponent<Sprite>();
        Cam ??= GameObject.GetComponentInParent<Camera2D>();
        if (sprite == null || Cam == null) return;
        _screenVersion = Engine.Screen.Version;
        var size = sprite.BaseSize;
        var e = Cam.ScreenExtents;
        var s = MathF.Max(e.Width / MathF.Max(size.X, 1f), e.Height / MathF.Max(size.Y, 1f));
        Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
