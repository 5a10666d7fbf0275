/*
 * Exercises the title screen from outside: the back key, the greeting, the hidden developer code,
 * the game buttons, the road game's permission and safety overlays, and the developer panel. Each
 * test gets its own TitleFixture, enters the title through the scene flow or loads it directly,
 * then sends input and steps frames. Results are read from the progress data, the voice line now
 * playing, the active scene and the engine's quit flag. Many waits are tied to the clip lengths
 * listed in the fixture, so changing those lengths shifts the expected times.
 */
using ShapeQuest.Game.Spot;
using ShapeQuest.Game.Treats;
using ShapeQuest.Game.Road;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.DevTools;

namespace ShapeQuest.Game.Tests.Title;

public sealed class TitleScreenTests : IDisposable
{
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    // The voice line heard at each of the given times after the title arrived.
    private string?[] HeardAt(params float[] times)
    {
        // Times must ascend, because the clock only runs forward. The small tolerance keeps
        // rounding in the summed 1/60 s steps from adding an extra frame.
        var heard = new string?[times.Length];
        var t = 0f;
        for (var i = 0; i < times.Length; i++)
        {
            while (t < times[i] - 1e-4f)
            {
                _fx.Frames(1);
                t += TitleFixture.Frame;
            }
            heard[i] = _fx.CurrentVoiceLine;
        }
        return heard;
    }

    private void PressBack()
    {
        _fx.Engine.Input.QueueKey(Platform.Input.Key.Escape, true);
        _fx.Frames(1);
        _fx.Engine.Input.QueueKey(Platform.Input.Key.Escape, false);
        _fx.Seconds(0.3f);
    }

    // The back key on a bare title asks "Leave the game?" first: No stays, the key again or Yes
    // saves and quits.
    [Fact]
    public void BackKey_AsksBeforeLeaving()
    {
        _fx.Engine.Scenes.LoadImmediately("Title");
        Assert.True(_fx.RunUntilScene("Title"));
        _fx.Seconds(1f);
        // The panel is still closed here, so the search takes in inactive objects;
        // LeavePanel_YesQuits searches after opening it.
        var panel = _fx.Engine.FindComponents<ShapeQuest.Game.Shell.Notices.LeaveGamePanel>(includeInactive: true).Single();

        PressBack();
        Assert.True(panel.IsOpen);
        Assert.False(_fx.Engine.QuitRequested);
        panel.NoButton!.SimulateClick();
        _fx.Frames(1);
        Assert.False(panel.IsOpen);
        Assert.False(_fx.Engine.QuitRequested);

        // The first press opens the panel again; the second finds it open and counts as a yes.
        PressBack();
        PressBack();
        Assert.True(_fx.Engine.QuitRequested);
    }

    [Fact]
    public void LeavePanel_YesQuits()
    {
        _fx.Engine.Scenes.LoadImmediately("Title");
        Assert.True(_fx.RunUntilScene("Title"));
        _fx.Seconds(1f);
        PressBack();
        var panel = _fx.Engine.FindComponents<ShapeQuest.Game.Shell.Notices.LeaveGamePanel>().Single();
        panel.YesButton!.SimulateClick();
        Assert.True(_fx.Engine.QuitRequested);
    }

    [Fact]
    public void Greeting_IsBothPresentersOnTheFirstVisit_AndZorboAloneLater()
    {
        // Time zero is when the title has settled. The lines fill about 0.5 to 1.5 s and 2.0 to
        // 3.0 s, so the five samples fall before, inside, between, inside and after them. A line
        // still waiting out its delay reads as null.
        _fx.Enter("Title");
        // kwip_line_144 (1 s) after 0.5 s, then zorbo_line_145 0.5 s after it ends.
        Assert.Equal(new[] { null, "kwip_line_144", null, "zorbo_line_145", null }, HeardAt(0.3f, 1.0f, 1.75f, 2.3f, 3.2f));
        Assert.True(GameData.Of(_fx.Engine).DidPlayTitle);

        // DidPlayTitle is now set, so this visit plays one line, from about 0.5 to 1.5 s.
        _fx.Enter("Title");
        Assert.Equal(new[] { null, "zorbo_line_145", null }, HeardAt(0.3f, 1.0f, 1.75f));
    }

    /// <summary>
    /// The last four presses are compared after each press. "qmzbqmzb" switches the mode on at the
    /// fourth press and off at the eighth, while "bqmzbqmz" switches it on at the fifth and never
    /// completes the code again.
    /// </summary>
    [Theory]
    [InlineData("qmzb", true)]
    [InlineData("qmzbqmzb", false)]
    [InlineData("zzqmzb", true)]
    [InlineData("qmbz", false)]
    [InlineData("bqmzbqmz", true)]
    public void DeveloperCode_TogglesOnItsLastFourPresses(string presses, bool devModeAfter)
    {
        _fx.Enter("Title");
        foreach (var ch in presses) _fx.Find<UIItem>("TitleUI/" + ch).SimulateDown();
        Assert.Equal(devModeAfter, GameData.Of(_fx.Engine).DevMode);
        // The string keeps the whole run of presses, not just the four that are compared.
        Assert.Equal(presses, TitleUIManager.Of(_fx.Engine)!.TestString);
    }

    /// <summary>
    /// With a spoken line the wait equals the clip's length, 2.5 s or 2 s; Info has no line and
    /// changes after 1 s. The test brackets the change, with the title still active 0.1 s before it
    /// and the new scene active 0.1 s after.
    /// </summary>
    [Theory]
    [InlineData("LobTheTreatsButton", "zorbo_line_2", "LTT", "LTT_WorldSelect", 2.5f)]
    [InlineData("SpotTheShapeButton", "kwip_line_3", "STS", "STS_WorldSelect", 2.0f)]
    [InlineData("InfoButton", null, null, "Info", 1.0f)]
    public void GameButtons_SpeakTheirLine_AndFadeOutAsItEnds(string button, string? line, string? gameId, string scene, float arrivesAfter)
    {
        _fx.Enter("Title");
        // The first-visit greeting ends at about 3 s, so after 4 s any line heard comes from the
        // button.
        _fx.Seconds(4f);
        _fx.Find<UIItem>(button).SimulateClick();
        Assert.Equal(line, _fx.CurrentVoiceLine);
        Assert.Equal(gameId, GameData.Of(_fx.Engine).CurrentGameID);
        _fx.Seconds(arrivesAfter - 0.1f);
        Assert.Equal("Title", _fx.Engine.Scenes.ActiveName);
        _fx.Seconds(0.2f);
        Assert.Equal(scene, _fx.Engine.Scenes.ActiveName);
    }

    [Fact]
    public void RoadGame_AsksForTheCameraFirst_InPermissionTestMode_ThenEntersFromTheSafetyNotice()
    {
        // Switched on before the title is entered, so that the screen starts in this mode and logs
        // it.
        PermissionTest.Of(_fx.Engine).Enabled = true;
        _fx.Enter("Title");
        _fx.Seconds(4f);
        Assert.True(_fx.Log.Contains("DEBUG FLAG ENABLED: Camera permission dialog"));
        var title = TitleUIManager.Of(_fx.Engine)!;
        var (permission, safety) = (title.PermissionOverlay!, title.SafetyOverlay!);
        var button = _fx.Find<UIItem>("MendTheRoadButton");

        button.SimulateClick();
        _fx.Seconds(0.7f);
        Assert.True(permission.GameObject.ActiveSelf && permission.IsUIEnabled);
        Assert.False(safety.GameObject.ActiveSelf);
        // While the camera is refused, the press brings up only the permission overlay and the
        // road game's line is held back.
        Assert.NotEqual("kwip_line_1", _fx.CurrentVoiceLine);

        // Its enable button passes the test; the next press finds the camera.
        permission.EnableButton!.SimulateClick();
        Assert.True(PermissionTest.Of(_fx.Engine).Passed);
        _fx.Seconds(0.7f);
        button.SimulateClick();
        Assert.Equal("kwip_line_1", _fx.CurrentVoiceLine);
        _fx.Seconds(0.7f);
        Assert.True(safety.GameObject.ActiveSelf && safety.IsUIEnabled);

        // The back key dismisses the notice rather than quitting.
        _fx.Engine.Input.QueueKey(Platform.Input.Key.Escape, true);
        _fx.Frames(1);
        _fx.Engine.Input.QueueKey(Platform.Input.Key.Escape, false);
        _fx.Seconds(1f);
        Assert.False(_fx.Engine.QuitRequested);
        Assert.False(safety.GameObject.ActiveSelf);
        Assert.Equal("Title", _fx.Engine.Scenes.ActiveName);

        // The permission stays passed, so this press leads straight to the safety notice, whose
        // enable button enters the game.
        button.SimulateClick();
        _fx.Seconds(0.7f);
        safety.EnableButton!.SimulateClick();
        Assert.True(_fx.RunUntilScene("MTR_MarkerTutorial"));
        Assert.Equal("MTR", GameData.Of(_fx.Engine).CurrentGameID);
    }

    /// <summary>
    /// Records each label drawn and reports a click on the matching button every time it is drawn,
    /// so it clicks again on each frame while installed.
    /// </summary>
    private sealed class ClickingGui(string press) : IDevGui
    {
        public readonly List<string> Drawn = new();
        public void BeginGroup(Rect area) { }
        public void EndGroup() { }
        public void Box(Rect area, string text) => Drawn.Add(text);
        public bool Button(Rect area, string label)
        {
            Drawn.Add(label);
            return label == press;
        }
    }

    [Fact]
    public void DeveloperPanel_ShowsOnlyInDevMode_AndUnlocksEveryWorldOfEveryGame()
    {
        var gui = new ClickingGui("Unlock All Levels");
        _fx.Engine.SetService<IDevGui>(gui);
        _fx.Enter("Title");
        Assert.Empty(gui.Drawn);

        GameData.Of(_fx.Engine).DevMode = true;
        _fx.Frames(1);
        Assert.Contains("version: " + GameData.Version, gui.Drawn);
        var data = GameData.Of(_fx.Engine);
        Assert.All(data.RoadWorlds.Concat(data.TreatsWorlds).Concat(data.SpotWorlds), w => Assert.True(w.Complete));
    }

    [Fact]
    public void DeveloperPanel_ClearsSavedDataOnlyOnASecondClickSoonAfterTheFirst()
    {
        // A best score of 40 is the saved value whose survival or loss shows whether the data was
        // cleared.
        GameData.Of(_fx.Engine).RoadWorlds[0].Levels[0].CompleteLevel(40, true);
        var first = new ClickingGui("Clear Saved Data");
        _fx.Engine.SetService<IDevGui>(first);
        _fx.Enter("Title");
        GameData.Of(_fx.Engine).DevMode = true;
        // The first frame clicks the plain button and arms it. The second draws the confirm label,
        // which this gui does not press, so the score stays.
        _fx.Frames(2);
        Assert.Contains(TitleUIManager.ClearConfirmLabel, first.Drawn);
        Assert.Equal(40, GameData.Of(_fx.Engine).RoadWorlds[0].Levels[0].BestScore);

        // Armed too long ago: the confirming click finds the plain button again.
        _fx.Engine.SetService<IDevGui>(new ClickingGui(""));
        // The first gui is swapped out for this wait, since it would arm the button again as soon
        // as the plain label came back.
        _fx.Seconds(4f);
        var late = new ClickingGui(TitleUIManager.ClearConfirmLabel);
        _fx.Engine.SetService<IDevGui>(late);
        _fx.Frames(1);
        Assert.Equal(40, GameData.Of(_fx.Engine).RoadWorlds[0].Levels[0].BestScore);

        // One frame arms the button and the very next one confirms, well inside the time allowed,
        // so the score drops to 0.
        _fx.Engine.SetService<IDevGui>(first);
        _fx.Frames(1);
        _fx.Engine.SetService<IDevGui>(late);
        _fx.Frames(1);
        Assert.Equal(0, GameData.Of(_fx.Engine).RoadWorlds[0].Levels[0].BestScore);
    }
}
