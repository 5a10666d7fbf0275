using ShapeQuest.Game.Road.Scenes;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Tests.Support;

namespace ShapeQuest.Game.Tests.Road;

// The marker tutorial's control hints: the keys while the frame waits for the marker, the
// pointer onto Bunny when the step asks, none with the webcam.
public sealed class MarkerTutorialHintTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_keys_show_while_the_frame_waits_and_the_pointer_when_bunny_is_asked_for(bool webcam)
    {
        using var fx = new ScreensFixture(webcam);
        var m = fx.Open<MarkerTutorialManager>(MarkerTutorialScene.Name);
        var hints = fx.Engine.FindComponents<MarkerTutorialHints>(includeInactive: true).Single();
        OverlayFixture.Click(m.YesButton!);
        fx.Seconds(1f);
        Assert.Equal(0, m.Steps.CurrentStepIndex);
        Assert.Equal(webcam ? null : MarkerTutorialHints.Frame, hints.Current);
        if (!webcam) Assert.True(hints.Hint!.ShowsHomeKey);

        m.Steps.HandleTrackingFound();
        fx.Seconds(0.7f);
        Assert.Equal(1, m.Steps.CurrentStepIndex);
        Assert.Null(hints.Current);
        Assert.Equal(!webcam, ShapeQuest.Game.Ui.ShownHints.Of(fx.Engine).WasShown(MarkerTutorialHints.Frame));
        m.Steps.RestartStep(2);
        fx.Seconds(1f);
        Assert.Equal(webcam ? null : MarkerTutorialHints.Bunny, hints.Current);
    }
}
