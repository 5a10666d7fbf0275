using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Notices;

// Shown by the title when the camera permission is missing. Enable asks for it and slides the
// notice away; the child then taps the road game again, which now finds the permission.
public sealed class PermissionOverlay : NoticeOverlay
{
    public override void HandleEnableButton(UIItem obj)
    {
        GameSound.Click(Engine);
        DesktopCameraAccess.Of(Engine).Request();
        if (Engine.GetService<ITitleNotices>() is { PermissionTestMode: true } title)
        {
            title.PermissionTestGranted();
            Log.Info("Permission test granted");
        }
        Hide();
    }
}
