using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;

namespace ShapeQuest.Game.Shell.Notices;

// Builds the two notices the title shows before the road game. Place them active; each lays
// itself out and hides on its first frame.
public static class NoticePrefabs
{
    // In front of the title's own pieces, behind the scene fader and the shared overlays.
    public const float NoticeZ = -30f;

    public const string PermissionTitle = "The camera, please!";
    public const string PermissionText =
        "To play Mend the Road, ShapeQuest looks at the marker through the camera. " +
        "Ask a grown-up, then click the green button to turn the camera on.";

    public const string SafetyTitle = "Before we play";
    public const string SafetyText =
        "Sit comfortably at the desk, with a grown-up nearby. Keep a little way back from the screen, " +
        "and take a break when your eyes or hands get tired!";

    public static PermissionOverlay BuildPermissionOverlay(Engine engine, GameObject? parent) =>
        Build<PermissionOverlay>(engine, parent, "PermissionOverlay", "notice_camera", PermissionTitle, PermissionText, "Turn on camera", "Not now");

    public static SafetyOverlay BuildSafetyOverlay(Engine engine, GameObject? parent) =>
        Build<SafetyOverlay>(engine, parent, "SafetyOverlay", "notice_safety", SafetyTitle, SafetyText, "Let's play!", "Back");

    private static T Build<T>(Engine engine, GameObject? parent, string name, string picture, string title, string text, string enable, string dismiss)
        where T : NoticeOverlay, new()
    {
        var root = parent != null ? parent.CreateChild(name) : engine.CreateObject(name);
        root.Transform.LocalPosition = new Vector3(0, 0, NoticeZ);
        var notice = root.AddComponent<T>();
        var bg = Panel(root, "Background", "white", new Vector3(512, 384, 0), new Vector2(6000, 4000));
        bg.Color = new Color(0.35f, 0.62f, 0.9f, 0.92f);
        notice.Background = bg;
        // Swallows presses beside the contents, so the title underneath does not react.
        Blocker(root);
        // Above the middle and compact, so its buttons stand clear of a two-line subtitle strip
        // at the large size and its title clear of the top.
        var group = Child(root, "SlideGroup", new Vector3(512, 414, 0));
        notice.SlideGroup = group.Transform;
        SubtitleKeepClear.MarkPanel(Panel(group, "Panel", "panel", Vector3.Zero, new Vector2(780, 560)).GameObject, new Vector2(780, 560));
        // The heading says what the notice is about: the subtitle strip keeps off it too.
        var heading = Label(group, "Title", title, new Vector3(0, 230, 0), 50, Ink);
        heading.GameObject.AddComponent(new SubtitleKeepClear { Size = new Vector2(520, 64) });
        Picture(group, "Picture", picture, new Vector3(0, 92, 0), 0.85f);
        Label(group, "Text", text, new Vector3(0, -78, 0), 28, Ink, 680);
        notice.EnableButton = TextButton(group, "EnableButton", "button_wide_green", enable, new Vector3(150, -200, 0), new Vector2(280, 100), 32);
        notice.DismissButton = TextButton(group, "DismissButton", "button_wide_orange", dismiss, new Vector3(-170, -200, 0), new Vector2(220, 100), 32);
        return notice;
    }
}
