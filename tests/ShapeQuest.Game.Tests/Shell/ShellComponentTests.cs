/*
 * Checks small shell components one at a time on a running game. Each test settles on the title,
 * adds the component to a fresh object or reaches it through the controller, steps a few frames
 * and looks at the result. The steps between adding and checking matter, because the components do
 * their work as frames pass. Where sounds are compared, the recorder is registered before the
 * title is reached and cleared after it, so only the tested action is left in the list.
 */
using ShapeQuest.Platform.Ar;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Shell;

public sealed class ShellComponentTests
{
    [Fact]
    public void ChangeSceneButtonLoadsItsSceneAtOnceWithAClick()
    {
        using var game = new GameHost();
        var sound = new RecordingSound();
        game.Engine.SetService<IGameSound>(sound);
        game.SettleOn("Title");
        sound.Calls.Clear();
        var o = game.Engine.CreateObject("Shortcut");
        var item = o.AddComponent<UIItem>();
        o.AddComponent<ChangeSceneButton>().SceneName = "Info";
        game.Step();
        item.SimulateClick();
        game.Step();
        Assert.Equal("Info", game.Scene);
        // Already Idle one frame after the click: the button loads its scene directly and no fade
        // is under way.
        Assert.Equal(ShellFlowState.Idle, game.Controller!.State);
        Assert.Equal(new[] { "sound btn_click" }, sound.Calls);
    }

    [Fact]
    public void ToggleMuteFlipsTheFlagAndTheMusic()
    {
        using var game = new GameHost();
        var sound = new RecordingSound();
        game.Engine.SetService<IGameSound>(sound);
        game.SettleOn("Title");
        sound.Calls.Clear();
        game.Controller!.ToggleMute();
        Assert.True(game.Controller.MuteMusic);
        game.Controller.ToggleMute();
        Assert.False(game.Controller.MuteMusic);
        // Muting and unmuting send the same call, so the sound side receives a toggle and not the
        // wanted state.
        Assert.Equal(new[] { "mute music", "mute music" }, sound.Calls);
    }

    [Fact]
    public void TheFrameRateIndicatorFollowsDeveloperMode()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var fps = game.Controller!.FpsIndicator!.GameObject;
        Assert.False(fps.ActiveSelf);
        GameData.Of(game.Engine).DevMode = true;
        // Forty frames, two thirds of a second at 60 a second, let the indicator appear and take a
        // reading.
        game.Step(40);
        Assert.True(fps.ActiveSelf);
        Assert.Equal("60 fps", fps.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void MoveGoesThenStandsThenGoesForGood()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var o = game.Engine.CreateObject("Mover");
        o.AddComponent<move>();
        var x = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            // 180 frames are three seconds. The readings 3, 3, 6 mean three units gained, none in
            // the second stretch, then three more.
            game.Step(180);
            x.Add(o.Transform.Position.X);
        }
        Assert.Equal(3f, x[0], 3);
        Assert.Equal(3f, x[1], 3);
        Assert.Equal(6f, x[2], 3);
    }

    [Fact]
    public void SetPlaneLayerPutsALateBackgroundPlaneOnTheArLayer()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        game.Engine.Layers.Define(8, "AR_3D");
        var cam = game.Engine.CreateObject("ARCamera");
        cam.AddComponent<SetPlaneLayer>();
        game.Step(3);
        // Created three frames after the component was added, so a single search at its start
        // would miss the plane.
        var plane = cam.CreateChild("BackgroundPlane");
        game.Step();
        Assert.Equal(8, plane.Layer);
    }

    [Fact]
    public void HackLoadsTheCopiedDataSetOnceTheTrackerAndTheFileExist()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        // The copied picture made a real one (the host's stand-in bytes are not a picture).
        File.WriteAllBytes(game.PersistentCopy(".dat"), TinyPng);
        var hack = game.Engine.CreateObject("Hack").AddComponent<Hack>();
        game.Step(3);
        // With the file in place but no tracker yet, three frames must pass without a data set and
        // without an exception.
        Assert.Null(hack.Dataset);
        Assert.Contains("null : True", game.Engine.Log.History);

        var ar = game.Engine.GetOrAddAr();
        game.Step(3);
        Assert.NotNull(hack.Dataset);
        Assert.Same(hack.Dataset, ar.ImageTracker.ActiveDataSet);
        // Three frames ran with the tracker present, yet the load is logged once: it is not
        // repeated every frame.
        Assert.Equal(1, game.Count("HACK: D"));
    }

    // Signature, a 16 x 16 header and the end chunk: all the data set's check reads.
    private static readonly byte[] TinyPng =
    {
        0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
        0, 0, 0, 16, 0, 0, 0, 16, 8, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82,
    };

    [Fact]
    public void SelfDestructAnimRemovesItsObjectWhenTheClipEnds()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var o = game.Engine.CreateObject("Puff");
        var animator = o.AddComponent<FakeSpriteAnimator>();
        o.AddComponent<SelfDestructAnim>();
        game.Step(2);
        Assert.True(o.IsAlive);
        // The fake animator ends its clip only on this call, so the object's life before and after
        // the end can be checked without waiting for a real clip.
        animator.Complete();
        game.Step();
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void SimpleSceneButtonsSitWhereTheyShouldAndChangeScene()
    {
        using var game = new GameHost(width: 2048, height: 1536);
        game.SettleOn("Title");
        game.Engine.CreateObject("Dev").AddComponent<ShapeQuest.Game.Road.DevScreens.SimpleScene>();
        game.Step(2);
        // Any value but 0 will do here; it lets the click's reset to 0 be seen below.
        GameData.Of(game.Engine).WorldIndex = 3;

        // "Episode 1" covers (100, 200)-(300, 250) at 1024 wide, doubled on a 2048 screen.
        var ui = game.Engine.GetOrAddUISystem();
        // On this screen (210, 410) is (105, 205) in the 1024-wide layout, just inside the
        // button's corner at (100, 200).
        Assert.Equal(ShapeQuest.Game.Road.DevScreens.SimpleScene.EpisodeOneButtonName, ui.HitTest(new Vector2(210f, 410f))?.Name);
        Assert.Equal(ShapeQuest.Game.Road.DevScreens.SimpleScene.MarkerTutorialButtonName, ui.HitTest(new Vector2(590f, 290f))?.Name);
        // Halved, this is (95, 195), just outside the same corner.
        Assert.Null(ui.HitTest(new Vector2(190f, 390f)));

        // Halved, (200, 225): the middle of "Episode 1".
        ui.HitTest(new Vector2(400f, 450f))!.SimulateClick();
        Assert.Equal(0, GameData.Of(game.Engine).WorldIndex);
        game.SettleOn("MTR_LevelSelect");
    }
}
