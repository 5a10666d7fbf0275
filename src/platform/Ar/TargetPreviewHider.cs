using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Ar;

// Hides the picture of the marker that an image target carries for editing (its "Preview"
// child) as soon as it is added: at run time the camera image shows the real sheet.
public sealed class TargetPreviewHider : Component
{
    public const string PreviewName = "Preview";

    protected override void Awake()
    {
        foreach (var child in GameObject.Children)
            if (child.Name == PreviewName)
                foreach (var r in child.GetComponentsInChildren<MeshRenderer>(true))
                    r.Enabled = false;
    }
}
