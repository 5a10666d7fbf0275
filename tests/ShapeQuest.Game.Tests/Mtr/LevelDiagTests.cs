/*
 * Plays the "bend" piece of MTR_1-3 through a grab, a turn, a carry and a drop, and gathers the
 * level's status and messages on the way. The trace comes out as the text of Assert.Fail.
 */
using System.Numerics;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Tests.Mtr;

[Collection(SingletonCollection.Name)]
public sealed class LevelDiagTests
{
    [Fact]
    public void Bend()
    {
        using var f = new MtrLevelFixture("MTR_1-3", 0, 2);
        f.Found();
        var bend = f.Block("bend");
        f.Grab(bend);
        Assert.Equal(bend, f.Level.currentBlock);
        var goal = f.Level.Transform.TransformPoint(new Vector3(-0.3f, 0, 2.6f));
        // turn to heading 90
        var lines = new List<string>();
        // Holds R until the heading is within 3 degrees of 90, for 400 frames at most, so a block
        // that does not turn cannot hang the loop.
        for (var i = 0; i < 400 && MathF.Abs(Euler.DeltaAngle(Euler.FromQuaternion(bend.Transform.Rotation).Y, 90)) > 3; i++)
        {
            f.Engine.Input.QueueKey(ShapeQuest.Platform.Input.Key.R, true);
            f.Frames(1);
        }
        f.Engine.Input.QueueKey(ShapeQuest.Platform.Input.Key.R, false);
        f.Frames(1);
        f.CarryTo(goal, f.Level.grabPosition.Z);
        for (var i = 0; i < 30; i++)
        {
            f.Frames(1);
            lines.Add(f.Level.currentBlockStatus + " " + f.Level.messageA + " | " + f.Level.messageB + " | " + f.Level.messageC);
        }
        f.Seconds(1);
        f.PressSpace();
        lines.Add("after drop: " + bend.pathGap + " " + f.Level.currentBlock);
        lines.AddRange(f.Engine.Log.History.Where(l => l.Contains("drop")));
        // Of the 30 status lines this keeps the last two, followed by the line after the drop and
        // the logged drop messages.
        Assert.Fail(string.Join("\n", lines.Skip(28)));
    }
}
