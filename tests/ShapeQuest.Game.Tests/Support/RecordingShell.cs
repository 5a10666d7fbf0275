/*
 * Writes down fades, undims and show requests in a list and counters, and passes each show request
 * on to the overlay panel a test has assigned, if any. A fade is only recorded, so the scene stays
 * as it is. The mute flag and question numbers are live state that reads back what was set.
 */
using ShapeQuest.Game.Shell.Overlays;

namespace ShapeQuest.Game.Tests.Support;

// Stands in for MainController in overlay tests: records scene changes, dims and mutes.
public sealed class RecordingShell : IOverlayShell
{
    /// <summary>
    /// One slot per world index 0 to 4; outside that range a read gives 0 and a write is dropped.
    /// </summary>
    private readonly int[] _questions = new int[5];

    public HelpOverlay? helpOverlay { get; set; }
    public PauseOverlay? pauseOverlay { get; set; }
    public EndOverlay? endOverlay { get; set; }
    public bool muteMusic { get; private set; }
    public int STS_Mistakes { get; set; }
    public string afterVideoScene { get; set; } = "unset";

    public List<(string scene, float delay, bool loading)> Fades { get; } = new();
    public int UnDims { get; private set; }
    public int HelpShows { get; private set; }
    public int PauseShows { get; private set; }

    /// <summary>
    /// Fails when nothing has been recorded, so check Fades itself where no fade is expected.
    /// </summary>
    public (string scene, float delay, bool loading) LastFade => Fades[^1];

    public int GetStsQuestion(int worldIndex) => worldIndex is >= 0 and < 5 ? _questions[worldIndex] : 0;

    public void SetStsQuestion(int worldIndex, int value)
    {
        if (worldIndex is >= 0 and < 5) _questions[worldIndex] = value;
    }

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene) => Fades.Add((sceneName, delay, useLoadingScene));
    public void UnDim() => UnDims++;
    public void ToggleMute() => muteMusic = !muteMusic;

    public void ShowPauseOverlay()
    {
        PauseShows++;
        pauseOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
    }

    public void ShowHelpOverlay()
    {
        HelpShows++;
        helpOverlay?.Show(true, "none", "none", 0, 0, 0, 1);
    }

    public void ShowEndOverlay(string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier) =>
        endOverlay?.Show(true, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
}
