using System.Numerics;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.World;

// Makes the level record's four corner points ("Corner_0" .. "Corner_3": bottom-left,
// bottom-right, top-left, top-right) into the marker's corner targets: each gets a flat box
// collider over the quarter of the marker area at its corner, so that a frame corner "covers"
// its target while the printed marker fills the on-screen frame roughly (as a child holds it).
public static class CornerTargetsSetup
{
    public static CornerTargets? Attach(GameObject cornerTargets)
    {
        var corners = new GameObject?[4];
        for (var i = 0; i < 4; i++) corners[i] = cornerTargets.Find("Corner_" + i);
        if (corners.Any(c => c == null))
        {
            cornerTargets.Engine.Log.Error("MTR corner targets: the level has no four corners; no static or framing test.");
            return null;
        }
        var bl = corners[0]!.Transform.LocalPosition;
        var tr = corners[3]!.Transform.LocalPosition;
        var quarter = new Vector3(MathF.Abs(tr.X - bl.X) / 2f, 0.05f, MathF.Abs(tr.Z - bl.Z) / 2f);
        foreach (var c in corners)
        {
            var box = c!.AddComponent<BoxCollider>();
            box.Size = quarter;
            // Centred on the quarter's middle, inside the marker area.
            var p = c.Transform.LocalPosition;
            box.Center = new Vector3(-MathF.Sign(p.X) * quarter.X / 2f, 0f, -MathF.Sign(p.Z) * quarter.Z / 2f);
            box.IsTrigger = true;
        }
        var targets = cornerTargets.AddComponent<CornerTargets>();
        targets.BottomLeft = corners[0];
        targets.BottomRight = corners[1];
        targets.TopLeft = corners[2];
        targets.TopRight = corners[3];
        return targets;
    }
}
