namespace ShapeQuest.Platform.Render;

// Which pass draws a mesh. A mesh below a 2D camera, or on a layer that no enabled 3D camera
// shows, belongs to the 2D layer: it is drawn there in its z order through the 2D camera's
// orthographic view, so screens without a 3D camera can still show 3D critters among sprites.
internal static class RenderRouting
{
    public static bool MeshIn2D(GameObject o, RenderWorld world)
    {
        if (HasCamera2DAbove(o)) return true;
        var cams = world.Cameras;
        for (var i = 0; i < cams.Count; i++)
            if (cams[i].IsActiveAndEnabled && cams[i].Sees(o)) return false;
        return true;
    }

    public static bool HasCamera2DAbove(GameObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var comps = p.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is UI.Camera2D { IsActiveAndEnabled: true }) return true;
        }
        return false;
    }
}
