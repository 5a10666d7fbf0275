using System.Numerics;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.WorldSelects;

// The treat and shape games' world selects are one design: the same backdrop, the game's own
// name as the heading in the same place, and the same cards and back button where they were.
public sealed class WorldSelectDesignTests
{
    [Fact]
    public void BothWorldSelectsLookAlikeButForTheirName()
    {
        using var game = new GameHost(assetsDir: GameHost.PackagedAssets);
        game.SettleOn("Title");
        var looks = new List<(string heading, string backdrop, Vector2[] places)>();
        foreach (var scene in new[] { "LTT_WorldSelect", "STS_WorldSelect" })
        {
            SceneWalk.Visit(game, scene, helpSeen: true);
            var e = game.Engine;
            var heading = e.Find("SceneTitle")!.GetComponent<TextLabel>()!.Text;
            var backdrop = e.Find("Background")!.GetComponent<Sprite>()!.SpriteName!;
            var ui = e.GetOrAddUISystem();
            var places = new[] { "Button1", "Button2", "Button3", "Button4", "Button5", "BackButton", "SceneTitle" }
                .Select(n => ui.ScreenPointOf(e.Find(n)!)!.Value).ToArray();
            looks.Add((heading, backdrop, places));
        }
        Assert.Equal(("Lob the Treats", "Spot the Shape"), (looks[0].heading, looks[1].heading));
        Assert.Equal(looks[0].backdrop, looks[1].backdrop);
        Assert.Equal(looks[0].places, looks[1].places);
    }
}
