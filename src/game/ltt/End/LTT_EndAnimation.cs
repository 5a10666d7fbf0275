using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ltt;

// The treat game's stars on the end overlay: the first numStars stars fill one after another
// (1 s, 1.25 s, 1.5 s after the call). The star voice sequence plays when the last of them has
// filled; after the last level of a world it goes on with that world's closing line.
public sealed class LTT_EndAnimation : Component
{
    public LTT_EndStar[] stars = [];

    // Index n - 1: the lines for n stars.
    public string[][] starSequences =
    [
        ["kwip_line_150"],
        ["zorbo_line_151"],
        ["kwip_line_152"],
    ];

    // Index w: the closing line after world w's last level.
    public string[] episodeLines = ["zorbo_line_153", "zorbo_line_154", "zorbo_line_155", "zorbo_line_156", "zorbo_line_157"];

    public bool playSequenceAfterStars = true;

    private const string SequenceRoutine = "starSequence";
    private int _numStars;

    public int numStars
    {
        get => _numStars;
        set => _numStars = value;
    }

    public void SetupAndPlay(int numStars)
    {
        this.numStars = numStars;
        var shown = Math.Min(numStars, stars.Length);
        for (var i = 0; i < shown; i++)
        {
            stars[i].Reset();
            stars[i].Show(1f + 0.25f * i);
        }
        StopRoutine(SequenceRoutine);
        if (playSequenceAfterStars && numStars > 0) StartRoutine(SequenceAfter(1f + 0.25f * Math.Max(0, shown - 1) + 0.3f), SequenceRoutine);
    }

    private IEnumerator<object?> SequenceAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        PlayStarSequence();
    }

    public void PlayStarSequence()
    {
        if (_numStars <= 0) return;
        var index = Math.Min(_numStars, starSequences.Length) - 1;
        var lines = new List<string>(starSequences[index]);
        var progress = LttServices.Progress(Engine);
        if (progress.levelIndex >= 4 && progress.worldIndex is >= 0 and <= 4) lines.Add(episodeLines[progress.worldIndex]);
        LttServices.Sound(Engine).SayChain(lines.ToArray());
    }
}
