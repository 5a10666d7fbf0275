using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Spot;

public sealed class ShapePassTests
{
    // World 1 from its button through five questions, one wrong tap each, to three stars; the
    // end overlay's continue completes the world and the world select opens world 2.
    [Fact]
    public void A_whole_pass_of_world_one_opens_world_two()
    {
        using var f = new SpotFixture();
        f.Load("STS_WorldSelect");
        f.Shell.FadeInComplete();
        f.Engine.Find("Button1")!.GetComponent<UIItem>()!.SimulateClick();
        f.Frames(3);
        Assert.Equal("STS_1-1", f.Engine.Scenes.ActiveName);

        // The first time, the help comes first and the question follows it.
        f.Shell.FadeInComplete();
        Assert.Equal(1, f.Shell.HelpShown);
        f.Shell.HideHelp();

        for (var q = 0; q < 5; q++)
        {
            Assert.Equal(q, f.Manager.Question.ChosenQuestion);
            f.Tap(f.WrongShapes().First().Name);
            foreach (var s in f.RightShapes()) f.Tap(s.Name);
            f.Seconds(4.5f);
            if (q < 4) f.Frames(3);
        }
        Assert.Equal(("STS", "Didadi", 3), f.Shell.EndOverlays.Single());
        Assert.Equal(5, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Mistakes);
        Assert.Equal(4, ShapeQuest.Game.Spot.PassCounters.Of(f.Engine).Question(0));

        // What the end overlay's continue does with the counter at 4.
        GameData.Of(f.Engine).CurrentWorld.CompleteAllLevels(true);
        f.Shell.FadeOutToScene("STS_WorldSelect", 0f, false);
        f.Frames(3);
        var ws = f.WorldSelect;
        Assert.True(ws.WorldButtons[1].Locked);
        f.Shell.FadeInComplete();
        Assert.False(ws.WorldButtons[1].Locked);

        var store = f.Engine.Store;
        Assert.Equal(1, store.GetInt("STS_HasSeenHelp"));
        Assert.Equal(1, store.GetInt("STS_World-0-hasBeenPlayed"));
        Assert.Equal(1, store.GetInt("STS_World-1-hasShownUnlock"));
        for (var l = 0; l < 5; l++) Assert.Equal(1, store.GetInt("STS_level-0-" + l + "-bestScore"));
        Assert.Equal(0, store.GetInt("STS_World-1-hasBeenPlayed"));
    }
}
