/*
 * Runs the overlays' flow from one kept object that owns the panels and a single full-screen
 * fader. Ensure returns the controller already there, or builds this one and registers it as the
 * engine's IOverlayShell. The show methods slide a panel in and half-darken the fader, UnDim
 * clears it, and FadeOutToScene takes it to black, loads and clears it again. These paths share
 * the one fader, so each kills its running tween before starting its own. The dimmed flag decides
 * whether the back key reaches a panel.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// A small scene-flow controller for runs without MainController (a game scene started on its
// own, tests): it keeps the three overlays across loads, dims behind them, passes the back key
// to the showing one and changes scenes after a short black fade.
public sealed class StandInOverlayShell : Component, IOverlayShell
{
    private const float DimTime = 0.5f;
    private const float FadeTime = 0.25f;

    private readonly int[] _questions = new int[5];
    private SlicedSprite? _fader;

    public HelpOverlay? helpOverlay { get; private set; }
    public PauseOverlay? pauseOverlay { get; private set; }
    public EndOverlay? endOverlay { get; private set; }
    public bool muteMusic { get; private set; }
    public int STS_Mistakes { get; set; }
    public string afterVideoScene { get; set; } = "Title";
    /// <summary>
    /// True only from the end of the dim tween until the next Dim, UnDim or scene change starts.
    /// </summary>
    public bool dimmed { get; private set; }
    public int UnDimCount { get; private set; }

    // The engine's controller, or a stand-in made now with its own overlays. A running
    // MainController that has not adopted overlays yet (no title visit) is given a set.
    public static IOverlayShell Ensure(Engine engine)
    {
        if (MainControllerShell.For(engine) is { } controller)
        {
            // Only the missing panels are built, so ones already adopted are kept.
            if (controller.pauseOverlay == null) controller.pauseOverlay = OverlayPrefabs.BuildPauseOverlay(engine, null);
            if (controller.helpOverlay == null) controller.helpOverlay = OverlayPrefabs.BuildHelpOverlay(engine, null);
            if (controller.endOverlay == null) controller.endOverlay = OverlayPrefabs.BuildEndOverlay(engine, null);
            return OverlayShell.Of(engine);
        }
        // A second call ends here and returns the registered controller instead of building
        // another set.
        if (engine.GetService<IOverlayShell>() is { } shell) return shell;
        var root = engine.CreateObject("OverlayShell");
        root.KeepAcrossLoads();
        var standIn = root.AddComponent<StandInOverlayShell>();
        // At z -60 the fader lies behind the panels at OverlayZ (-100) and in front of the
        // screen's pieces.
        var fader = UiParts.Panel(root, "Fader", "white", new Vector3(512, 384, -60), new Vector2(6000, 4000));
        fader.Color = Color.Clear;
        fader.GameObject.SetActive(false);
        standIn._fader = fader;
        var holder = root.CreateChild("OverlayHolder");
        standIn.pauseOverlay = OverlayPrefabs.BuildPauseOverlay(engine, holder);
        standIn.helpOverlay = OverlayPrefabs.BuildHelpOverlay(engine, holder);
        standIn.endOverlay = OverlayPrefabs.BuildEndOverlay(engine, holder);
        engine.SetService<IOverlayShell>(standIn);
        return standIn;
    }

    /// <summary>
    /// Worlds run from 0 to 4; another index reads as 0, and SetStsQuestion ignores it.
    /// </summary>
    public int GetStsQuestion(int worldIndex) => worldIndex is >= 0 and < 5 ? _questions[worldIndex] : 0;

    public void SetStsQuestion(int worldIndex, int value)
    {
        if (worldIndex is >= 0 and < 5) _questions[worldIndex] = value;
    }

    public void ToggleMute() => muteMusic = !muteMusic;

    public void ShowPauseOverlay()
    {
        pauseOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
        Dim();
    }

    public void ShowHelpOverlay()
    {
        helpOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
        Dim();
    }

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        endOverlay?.Show(true, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
        Dim();
    }

    public void UnDim()
    {
        UnDimCount++;
        dimmed = false;
        if (_fader == null) return;
        // Stops a dim still under way, so that two tweens do not pull the colour in opposite
        // directions.
        Tweens.KillTarget(_fader);
        Tweens.Color(_fader, Color.Clear, DimTime).SetEase(Ease.InOutQuad).SetUnscaled()
            .OnComplete(() => _fader.GameObject.SetActive(false));
    }

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        // A shown panel has set the time scale to 0, and without this the next scene would start
        // frozen.
        Time.TimeScale = 1f;
        dimmed = false;
        // A newer request replaces one still waiting or fading, so the last scene name wins.
        StopRoutine(nameof(FadeOutToScene));
        StartRoutine(nameof(FadeOutToScene), FadeThenLoad(sceneName, MathF.Max(0f, delay)));
    }

    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        // Like the real controller: only once the dim has completed.
        if (!dimmed) return;
        // At most one panel gets the key: help comes before pause, and pause before end.
        if (helpOverlay is { showing: true }) helpOverlay.HandleDeviceBackButton();
        else if (pauseOverlay is { showing: true }) pauseOverlay.HandleDeviceBackButton();
        else if (endOverlay is { showing: true }) endOverlay.HandleDeviceBackButton();
    }

    private void Dim()
    {
        dimmed = false;
        if (_fader == null) return;
        _fader.GameObject.SetActive(true);
        Tweens.KillTarget(_fader);
        // Unscaled, because ShowComplete sets the time scale to 0 and would freeze a scaled tween
        // before it reached half black.
        Tweens.Color(_fader, new Color(0, 0, 0, 0.5f), DimTime).SetEase(Ease.InOutQuad).SetUnscaled()
            .OnComplete(() => dimmed = true);
    }

    private IEnumerator<object?> FadeThenLoad(string sceneName, float delay)
    {
        if (delay > 0) yield return new WaitForSecondsRealtime(delay);
        if (_fader != null)
        {
            _fader.GameObject.SetActive(true);
            Tweens.KillTarget(_fader);
            yield return Tweens.Color(_fader, Color.Black, FadeTime).SetUnscaled();
        }
        // A missing scene is found only once the screen is black; the code below still clears the
        // fader, so the current scene comes back into view.
        if (!Engine.Scenes.Exists(sceneName))
        {
            Log.Error("OverlayShell: no scene \"" + sceneName + "\"; staying here.");
        }
        else
        {
            Engine.Scenes.Load(sceneName);
            yield return null;
        }
        if (_fader == null) yield break;
        yield return Tweens.Color(_fader, Color.Clear, FadeTime).SetUnscaled();
        _fader.GameObject.SetActive(false);
    }
}
