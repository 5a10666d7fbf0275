using System.Numerics;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.DevScreens;

// "LevelOnMarker", a developer screen: a road-game level record built on the printed marker as
// the level scene builds it (the road lit, the loose pieces on their drop zones, the gaps' ghosts
// flashing), with its first gap's right piece snapped in. "LevelOnMarker" shows MTR_1-2; the
// scene "LevelOnMarker_N" shows level N of the catalogue.
public static class LevelOnMarkerScreen
{
    public const string SceneName = "LevelOnMarker";

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneName, e => Build(e, 1));
        for (var i = 0; i < LevelCatalog.All.Count; i++)
        {
            var index = i;
            engine.Scenes.Register(SceneName + "_" + (i + 1), e => Build(e, index));
        }
    }

    private static void Build(Engine e, int index)
    {
        BlockKitScreen.Stage(e);
        var record = LevelCatalog.All[index];
        var target = e.CreateObject("ImageTarget");
        var built = LevelBuilder.Build(e, record, target);
        PathSetup.Run(built);
        foreach (var gap in built.PathGaps) gap.FlashGapArea(100);

        // The first gap's first right piece, placed as the child would.
        var search = new Road.Core.SnapSearch();
        search.AddPotentialEndBlocks(built.PathGaps);
        var id = record.Gaps[0].Correct[0];
        if (built.Block(id) is { } piece && record.Missing.First(m => m.Id == id).Target is { } goal)
        {
            search.DetachBlock(piece);
            piece.Transform.LocalPosition = goal.Position;
            piece.Transform.LocalRotation = goal.Rotation;
            search.CurrentBlock = piece;
            search.AttemptBlockSnap();
            search.AttachOtherEnds(piece);
        }

        var ui = e.CreateObject("UI");
        ui.AddComponent<Camera2D>().ClearColorBuffer = false;
        ShapeQuest.Game.Ui.SceneParts.Label(ui, "Title", record.SceneName + ": " + record.Gaps.Length + " gap(s), " + record.Missing.Length + " piece(s), " + record.Fakes.Length + " fake(s)",
            new Vector3(512, 735, 0), 30).Color = Color.FromHex("#3a3358");
    }
}
