using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Shell;

[Collection(SingletonCollection.Name)]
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
        o.AddComponent<ChangeSceneButton>().sceneName = "Info";
        game.Step();
        item.SimulateClick();
        game.Step();
        Assert.Equal("Info", game.Scene);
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
        Assert.True(game.Controller.muteMusic);
        game.Controller.ToggleMute();
        Assert.False(game.Controller.muteMusic);
        Assert.Equal(new[] { "mute music", "mute music" }, sound.Calls);
    }

    [Fact]
    public void TheFrameRateIndicatorFollowsDeveloperMode()
    {
        using var game = new GameHost();
        game.SettleOn("Title");
        var fps = game.Controller!.fpsIndicator!.GameObject;
        Assert.False(fps.ActiveSelf);
        GameData.devMode = true;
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
        var plane = cam.CreateChild("BackgroundPlane");
        game.Step();
        Assert.Equal(8, plane.Layer);
    }

    [Fact]
    public void HackLoadsTheCopiedDataSetOnceTheTrackerAndTheFileExist()
    {
        using var game = new GameHost();
        var ar = new FakeDataSetTracker();
        game.Engine.SetService<IDataSetTracker>(ar);
        game.SettleOn("Title");
        var hack = game.Engine.CreateObject("Hack").AddComponent<Hack>();
        game.Step(3);
        Assert.Empty(ar.Calls);
        Assert.Contains("null : True", game.Engine.Log.History);

        ar.ObjectTracker = "ObjectTracker";
        game.Step(3);
        Assert.Equal(new[] { "create", "load " + game.PersistentCopy(".xml"), "activate" }, ar.Calls);
        Assert.NotNull(hack.dataset);
        Assert.Equal(1, game.Count("HACK: D"));
    }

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
        animator.Complete();
        game.Step();
        Assert.True(o.IsDestroyed);
    }

    [Fact]
    public void SimpleSceneButtonsSitWhereTheyShouldAndChangeScene()
    {
        using var game = new GameHost(width: 2048, height: 1536);
        game.SettleOn("Title");
        game.Engine.CreateObject("Dev").AddComponent<SimpleScene>();
        game.Step(2);
        GameData.Instance.worldIndex = 3;

        // "Episode 1" covers (100, 200)-(300, 250) at 1024 wide, doubled on a 2048 screen.
        var ui = game.Engine.GetOrAddUISystem();
        Assert.Equal(SimpleScene.EpisodeOneButtonName, ui.HitTest(new Vector2(210f, 410f))?.Name);
        Assert.Equal(SimpleScene.MarkerTutorialButtonName, ui.HitTest(new Vector2(590f, 290f))?.Name);
        Assert.Null(ui.HitTest(new Vector2(190f, 390f)));

        ui.HitTest(new Vector2(400f, 450f))!.SimulateClick();
        Assert.Equal(0, GameData.Instance.worldIndex);
        game.SettleOn("MTR_LevelSelect");
    }
}
