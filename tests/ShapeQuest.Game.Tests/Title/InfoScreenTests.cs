/*
 * Drives the Info screen and the title's mute button in a headless engine. xUnit makes a new
 * instance, and so a new fixture, for each test, and disposes it afterwards. Overlays move only as
 * frames are stepped, so a test checks the flow state right after a click and the settled state
 * 0.6 s later.
 */
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Tests.Title;

public sealed class InfoScreenTests : IDisposable
{
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Press and release go in separate frames, so the key is up again before a later call presses
    /// it.
    /// </summary>
    private void Escape()
    {
        _fx.Engine.Input.QueueKey(Key.Escape, true);
        _fx.Frames(1);
        _fx.Engine.Input.QueueKey(Key.Escape, false);
        _fx.Frames(1);
    }

    [Fact]
    public void Panels_OpenOverADim_AndTheBackKeyClosesThePanelBeforeLeavingTheScreen()
    {
        _fx.Enter("Info");
        Assert.Equal("v1.0.11", _fx.Find<TextLabel>("Version").Text);
        var manager = _fx.Find<InfoUIManager>("InfoUI");

        _fx.Find<UIItem>("CreditsButton").SimulateClick();
        Assert.Equal(ShellFlowState.Dimming, _fx.Flow.State);
        Assert.True(manager.CreditsOverlay!.IsOpen);
        _fx.Seconds(0.6f);
        Assert.True(_fx.Flow.Dimmed);
        Assert.True(manager.CreditsOverlay.Showing);

        Escape();
        // Only two frames have passed, too few for the fade: Dimmed drops as soon as closing
        // begins, while the overlay object stays active until the undim ends.
        Assert.False(_fx.Flow.Dimmed);
        Assert.Equal(ShellFlowState.Undimming, _fx.Flow.State);
        _fx.Seconds(0.6f);
        Assert.False(manager.CreditsOverlay.GameObject.ActiveSelf);
        Assert.Equal("Info", _fx.Engine.Scenes.ActiveName);

        // Opened again, its close button works again.
        _fx.Find<UIItem>("CreditsButton").SimulateClick();
        _fx.Seconds(0.6f);
        _fx.Find<UIItem>("InfoCreditsOverlay/CloseButton").SimulateClick();
        Assert.False(manager.CreditsOverlay.IsOpen);

        // The undim has to finish first, so that this Escape reaches the screen and not the
        // closing panel.
        _fx.Seconds(0.6f);
        Escape();
        Assert.True(_fx.RunUntilScene("Title"));
    }

    [Fact]
    public void MuteIcon_FollowsTheMusicMute()
    {
        _fx.Enter("Title");
        var icon = _fx.Find<Sprite>("MuteButton");
        Assert.Equal(MuteButton.PlayingSprite, icon.SpriteName);
        _fx.Find<UIItem>("MuteButton").SimulateClick();
        _fx.Frames(1);
        Assert.Equal(MuteButton.MutedSprite, icon.SpriteName);
        _fx.Find<UIItem>("MuteButton").SimulateClick();
        _fx.Frames(1);
        Assert.Equal(MuteButton.PlayingSprite, icon.SpriteName);
    }
}
