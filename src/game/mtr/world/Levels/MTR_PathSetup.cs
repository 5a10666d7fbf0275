using ShapeQuest.Platform;

namespace ShapeQuest.Game.Mtr.World.Levels;

// Gives a built level's blocks and gaps their roles, as the level does at set-up: base blocks
// powered and fixed, missing and fake blocks loose on the nearest free drop zone, renamed
// "base_", "missing_" and "fake_" + name + "_" + n (n runs on across the three groups), then
// every gap set up in riding order, the last one marked final.
public static class MTR_PathSetup
{
    public static void Run(MTR_BuiltLevel level)
    {
        var n = 0;
        foreach (var b in level.BaseBlocks)
        {
            b.powered = true;
            b.allowSnapping = false;
            b.GameObject.Name = "base_" + b.GameObject.Name + "_" + n++;
            b.DestroyFakeShadow();
        }
        foreach (var b in level.MissingBlocks) Loose(level, b, "missing_", ref n);
        foreach (var b in level.FakeBlocks) Loose(level, b, "fake_", ref n);
        for (var i = 0; i < level.PathGaps.Count; i++)
        {
            level.PathGaps[i].Setup();
            level.PathGaps[i].isFinalGap = i == level.PathGaps.Count - 1;
        }
    }

    private static void Loose(MTR_BuiltLevel level, MTR_PathBlock b, string prefix, ref int n)
    {
        b.powered = false;
        b.allowSnapping = true;
        b.allowPickup = true;
        b.GameObject.Name = prefix + b.GameObject.Name + "_" + n++;
        SnapBlockToNearestDropZone(level.DropZones, b);
    }

    // Puts a loose block on the nearest free drop zone, if there is one.
    public static void SnapBlockToNearestDropZone(MTR_DropZonesManager? zones, MTR_PathBlock block)
    {
        if (zones == null) return;
        var zone = zones.GetNearestEmptyBlockDropZone(block.Transform.Position);
        if (zone == null) return;
        block.Transform.Position = zone.Transform.Position;
        block.dropZone = zone;
        zone.empty = false;
    }
}
