using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Tests.Support;
using Xunit.Abstractions;

namespace ShapeQuest.Game.Tests.Road.World;

// Every critter of every level has room to walk at its place: out at its gap, it spends little
// of its walk turning on the spot.
[Trait("Category", "Sweep")]
public sealed class CritterRoomTests(ITestOutputHelper output)
{
    public const float MAX_STUCK_SHARE = 0.7f;

    public static TheoryData<string> Levels()
    {
        var data = new TheoryData<string>();
        foreach (var l in LevelCatalog.All) data.Add(l.SceneName);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_critter_has_room_to_walk_at_its_place(string scene)
    {
        using var f = new LevelFixture(scene, record: LevelCatalog.Find(scene));
        f.Found();
        var rows = CritterRoom.Measure(f.Level, f.Engine.Step);
        output.WriteLine(CritterRoom.Table(scene, rows));
        Assert.NotEmpty(rows);
        Assert.All(rows, r => Assert.True(r.StuckShare <= MAX_STUCK_SHARE,
            scene + " " + r.Gap + " " + r.Critter + " at " + r.Place + " turns on the spot " + r.StuckShare.ToString("P0") + " of its walk"));
    }
}
