using ShapeQuest.Platform.Render;

namespace ShapeQuest.Platform.Ar.Webcam;

// The camera picture behind the AR content: a camera that sees nothing and clears to the
// picture, drawn before the AR camera (once per scene).
public static class WebcamView
{
    public const string ObjectName = "WebcamPicture";

    public static void Attach(ArCamera camera, CameraPicture picture)
    {
        var engine = camera.Engine;
        if (engine.Find(ObjectName, activeOnly: false) is { } existing && existing.Scene == camera.GameObject.Scene) return;
        var o = engine.CreateObject(ObjectName);
        var view = o.AddComponent<Camera3D>();
        view.Depth = -50;
        view.ClearFlags = CameraClear.Picture;
        view.Picture = picture;
        // Dark until the first picture arrives.
        view.BackgroundColor = new Color(0.12f, 0.13f, 0.16f);
        view.CullingMask = 0;
    }

    public static void Detach(ArCamera camera)
    {
        if (camera.Engine.Find(ObjectName, activeOnly: false) is { } o && o.Scene == camera.GameObject.Scene) camera.Engine.DestroyObject(o);
    }
}
