using System.Globalization;
using ShapeQuest.Game.Road.Core;

namespace ShapeQuest.Game.Road.World.Levels;

// A child turns a piece only by whole steps of the turn button, so each correct piece must seat
// at a heading its start heading reaches by whole quarter steps: it is held over its intended
// place at each of the four and the real snap must take it at one at least (a shape's symmetry
// may let more than one seat it). Carried by the pointer it hangs at carry height over the
// sheet, and from there too the snap must take it.
public static partial class LevelChecker
{
    private const int StepsPerTurn = 4;

    // Before the piece is held at its intended pose; every try is let go again.
    private static void CheckTurnSteps(SnapSearch search, BuiltLevel built, PathGap gap, BlockRecord piece, PathBlock block, Pose target, List<string> defects)
    {
        var start = piece.Pose.Heading;
        for (var k = 0; k < StepsPerTurn; k++)
        {
            var heading = start + k * StepTurn.StepDegrees;
            var result = Hold(search, block, target with { Heading = heading });
            Release(search, block);
            if (result == SnapResult.Success) return;
        }
        defects.Add(gap.Name + ": correct block \"" + piece.Id + "\" lying at " + start.ToString("0.#", CultureInfo.InvariantCulture) +
                    " degrees cannot be turned onto its seat by quarter steps of the turn button");
    }

    // Held right over its place at the pointer's carry height, it must snap down into it.
    private static void CheckCarriedByPointer(SnapSearch search, PathGap gap, BlockRecord piece, PathBlock block, Pose target, List<string> defects)
    {
        search.DetachBlock(block);
        block.Transform.LocalPosition = target.Position + new System.Numerics.Vector3(0f, PointerAiming.CarryHeight, 0f);
        block.Transform.LocalRotation = target.Rotation;
        search.CurrentBlock = block;
        search.BlockWasSnapped = false;
        var result = search.AttemptBlockSnap();
        Release(search, block);
        if (result != SnapResult.Success)
            defects.Add(gap.Name + ": correct block \"" + piece.Id + "\" carried by the pointer over its place gives " + result.LogText());
    }
}
