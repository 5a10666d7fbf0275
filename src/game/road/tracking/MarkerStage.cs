using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.Tracking;

// What every road AR scene starts from: the AR camera, a manager object with the data-set step,
// and below it the placeholder image target (with the level handler) that the content hangs
// under until the data set's target takes its place.
public static class MarkerStage
{
    public sealed record Parts(GameObject Manager, ArCamera Camera, MarkerDataSetSetup Setup, GameObject Placeholder);

    public static Parts Build(Engine engine, string managerName)
    {
        var manager = engine.CreateObject(managerName);
        var camObj = manager.CreateChild("ARCamera");
        var camera = camObj.AddComponent<ArCamera>();
        var home = engine.GetOrAddAr().Device?.HomePose ?? new DevicePose(new Vector3(0, 15, -7.5f), 0, 63);
        camObj.Transform.Position = home.Position;
        camObj.Transform.Rotation = home.Rotation;
        var setup = manager.AddComponent<MarkerDataSetSetup>();
        var placeholder = manager.CreateChild("ImageTargetPlaceholder");
        placeholder.AddComponent<MarkerTrackingListener>();
        return new Parts(manager, camera, setup, placeholder);
    }

    // A rounded test cube standing on the marker at (x, z), in world units.
    public static GameObject TestCube(GameObject parent, string name, Vector3 at, float size, Color color)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at + new Vector3(0, size / 2, 0);
        var mr = o.AddComponent<MeshRenderer>();
        mr.Mesh = Primitives.RoundedBox(new Vector3(size, size, size), size * 0.15f);
        mr.Material = new Material { Name = name, Color = color };
        return o;
    }
}
