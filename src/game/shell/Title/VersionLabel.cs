using ShapeQuest.Game.Progress;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Title;

public static class VersionLabel
{
    // The label is made with the placeholder "vX"; the running version goes in its place.
    public static void Apply(TextLabel? label)
    {
        if (label == null) return;
        label.Text = label.Text.Replace("vX", "v" + GameData.Version, StringComparison.Ordinal);
    }
}
