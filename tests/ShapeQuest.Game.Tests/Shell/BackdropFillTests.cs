using System.Numerics;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Shell;

// Every screen's backdrop fills the window, whatever its shape: no bars of the camera's clear
// colour beside the picture, from the splash to every scene a player reaches.
public sealed class BackdropFillTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 720)]
    public void EveryBackdropCoversTheWindow(int width, int height)
    {
        using var game = new GameHost(width: width, height: height, assetsDir: GameHost.PackagedAssets);
        var failures = new List<string>();
        Assert.True(game.StepUntil(() => game.Scene == "Splash"));
        game.Step(2);
        if (!Covered(game.Engine)) failures.Add("Splash");
        game.SettleOn("Title");
        foreach (var scene in SceneWalk.PlayerScenes(game.Engine))
        {
            SceneWalk.Visit(game, scene, helpSeen: true);
            if (!Covered(game.Engine)) failures.Add(scene);
        }
        Assert.True(failures.Count == 0, "backdrop short of the window at " + width + "x" + height + ": " + string.Join(", ", failures));
    }

    // Some picture of the active scene spans the whole window, or a 3D view draws all of it
    // (the road game's camera picture).
    private static bool Covered(Engine engine)
    {
        foreach (var cam in engine.FindComponents<Platform.Render.Camera3D>())
            if (cam.GameObject.Scene == engine.Scenes.Active && cam.ClearFlags is not (Platform.Render.CameraClear.Nothing or Platform.Render.CameraClear.DepthOnly)) return true;
        var ui = engine.GetOrAddUISystem();
        var window = new Vector2(engine.Screen.Width, engine.Screen.Height);
        foreach (var sprite in engine.FindComponents<Sprite>())
        {
            if (sprite.GameObject.Scene != engine.Scenes.Active || !sprite.Visible || !sprite.HasSprite) continue;
            if (ui.CameraFor(sprite.GameObject) is not { } cam) continue;
            var b = sprite.LocalBounds;
            var t = sprite.Transform;
            var a = cam.WorldToScreen(t.TransformPoint(new Vector3(b.X, b.Y, 0)));
            var c = cam.WorldToScreen(t.TransformPoint(new Vector3(b.XMax, b.YMax, 0)));
            var min = Vector2.Min(a, c);
            var max = Vector2.Max(a, c);
            if (min.X <= 0.5f && min.Y <= 0.5f && max.X >= window.X - 0.5f && max.Y >= window.Y - 0.5f) return true;
        }
        return false;
    }
}
