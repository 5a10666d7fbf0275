using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Ar.Simulated;

// Builds the simulated room in the active scene (once per scene), on the room layer, with the
// room camera that follows the device: floor, walls, a window, a lamp and a table with the
// printed sheet on it.
public static class RoomView
{
    public const string RootName = "ArRoom";

    // The printed sheet's picture in the packaged assets (the same picture as the data set's).
    public const string SheetPicture = "MarkerData/Zentrix_MendTheRoad.dat";

    public static void Attach(ArCamera camera, SimulatedTracker tracker)
    {
        var engine = camera.Engine;
        if (engine.Find(RootName, activeOnly: false) is { } existing && existing.Scene == camera.GameObject.Scene) return;
        var root = engine.CreateObject(RootName);
        root.Layer = ArSession.RoomLayer;
        var lens = root.CreateChild("DeviceCamera");
        lens.Layer = ArSession.RoomLayer;
        var rc = lens.AddComponent<RoomCamera>();
        rc.Device = tracker.Device;
        rc.Follow();
        RoomFurniture.Build(root);
    }
}
