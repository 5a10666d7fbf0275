/*
 * Adapts a MainController to the interface the overlays use by forwarding calls and properties to
 * it; it stores nothing but the controller reference, so reads give the controller's current
 * values. The work done here is casting the panels to their concrete types and turning a world
 * index into one of five separate counters. For finds the controller that belongs to a given
 * engine.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// The overlays' view of the running MainController.
public sealed class MainControllerShell : IOverlayShell
{
    private readonly MainController _c;

    public MainControllerShell(MainController controller) => _c = controller;

    public MainController Controller => _c;
    /// <summary>
    /// The casts give null when the controller has no panel or one of another type, so callers must
    /// allow for null.
    /// </summary>
    public HelpOverlay? helpOverlay => _c.helpOverlay as HelpOverlay;
    public PauseOverlay? pauseOverlay => _c.pauseOverlay as PauseOverlay;
    public EndOverlay? endOverlay => _c.endOverlay as EndOverlay;
    public bool muteMusic => _c.muteMusic;
    public int STS_Mistakes { get => _c.STS_Mistakes; set => _c.STS_Mistakes = value; }
    public string afterVideoScene { get => _c.afterVideoScene; set => _c.afterVideoScene = value; }

    /// <summary>
    /// The index is zero-based but the counters are numbered from one: index 2 reads
    /// STS_3_Question. Outside 0..4 the result is 0.
    /// </summary>
    public int GetStsQuestion(int worldIndex) => worldIndex switch
    {
        0 => _c.STS_1_Question,
        1 => _c.STS_2_Question,
        2 => _c.STS_3_Question,
        3 => _c.STS_4_Question,
        4 => _c.STS_5_Question,
        _ => 0,
    };

    public void SetStsQuestion(int worldIndex, int value)
    {
        // Uses the same mapping as GetStsQuestion; an index outside 0..4 changes nothing.
        switch (worldIndex)
        {
            case 0: _c.STS_1_Question = value; break;
            case 1: _c.STS_2_Question = value; break;
            case 2: _c.STS_3_Question = value; break;
            case 3: _c.STS_4_Question = value; break;
            case 4: _c.STS_5_Question = value; break;
        }
    }

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene) => _c.FadeOutToScene(sceneName, delay, useLoadingScene);
    public void UnDim() => _c.UnDim();
    public void ToggleMute() => _c.ToggleMute();
    public void ShowPauseOverlay() => _c.ShowPauseOverlay();
    public void ShowHelpOverlay() => _c.ShowHelpOverlay();

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        _c.ShowEndOverlay(type, critter, numStars, baseScore, bestScore, scoreMultiplier);

    // The live controller of this engine, if there is one.
    public static MainController? For(Engine engine) =>
        MainController.Instance is { IsDestroyed: false } c && c.GameObject.Engine == engine ? c : null;
}
