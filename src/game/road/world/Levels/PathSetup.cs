using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World.Levels;

// Gives a built level's blocks and gaps their roles, as the level does at set-up: base blocks
// powered and fixed, missing and fake blocks loose on the nearest free drop zone, renamed
// "base_", "missing_" and "fake_" + name + "_" + n (n runs on across the three groups), then
// every gap set up in riding order, the last one marked final.
public static class PathSetup
{
    public static void Run(BuiltLevel level) =>
        Run(level.BaseBlocks, level.MissingBlocks, level.FakeBlocks, level.PathGaps, level.DropZones);

    // The same for a level found in the scene (the level controller's own set-up).
    public static void Run(IReadOnlyList<PathBlock> baseBlocks, IReadOnlyList<PathBlock> missingBlocks,
        IReadOnlyList<PathBlock> fakeBlocks, IReadOnlyList<PathGap> gaps, DropZonesManager? zones)
    {
        var n = 0;
        foreach (var b in baseBlocks)
        {
            b.Powered = true;
            b.AllowSnapping = false;
            b.GameObject.Name = "base_" + b.GameObject.Name + "_" + n++;
            b.DestroyFakeShadow();
        }
        foreach (var b in missingBlocks) Loose(zones, b, "missing_", ref n);
        foreach (var b in fakeBlocks) Loose(zones, b, "fake_", ref n);
        for (var i = 0; i < gaps.Count; i++)
        {
            gaps[i].Setup();
            gaps[i].IsFinalGap = i == gaps.Count - 1;
        }
    }

    private static void Loose(DropZonesManager? zones, PathBlock b, string prefix, ref int n)
    {
        b.Powered = false;
        b.AllowSnapping = true;
        b.AllowPickup = true;
        b.GameObject.Name = prefix + b.GameObject.Name + "_" + n++;
        SnapBlockToNearestDropZone(zones, b);
    }

    // Puts a loose block on the nearest free drop zone, if there is one.
    public static void SnapBlockToNearestDropZone(DropZonesManager? zones, PathBlock block)
    {
        if (zones == null) return;
        var zone = zones.GetNearestEmptyBlockDropZone(block.Transform.Position);
        if (zone == null) return;
        block.Transform.Position = zone.Transform.Position;
        block.DropZone = zone;
        zone.Empty = false;
    }
}
