using ShapeQuest.Platform;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.MiniGames;

// The result stars of the treat and shape games on the end overlay: the earned stars fill one
// after another at 1 s, 1.25 s and 1.5 s, and the presenter comment for that many stars follows.
public abstract class EndStarsAnimation : Component
{
    private int _numStars;

    public EndStarBase[] stars { get; set; } = Array.Empty<EndStarBase>();
    public IStarSequence?[] starSequences { get; set; } = Array.Empty<IStarSequence?>();

    public int numStars
    {
        get => _numStars;
        set => _numStars = value;
    }

    protected override void OnCloned(CloneMap map)
    {
        var s = new EndStarBase[stars.Length];
        for (var i = 0; i < stars.Length; i++) s[i] = map.Map(stars[i]);
        stars = s;
        var q = new IStarSequence?[starSequences.Length];
        for (var i = 0; i < starSequences.Length; i++)
            q[i] = starSequences[i] is Component c ? map.Map(c) as IStarSequence : starSequences[i];
        starSequences = q;
    }

    // Stars at or beyond numStars keep the state they had.
    public void SetupAndPlay(int numStars)
    {
        this.numStars = numStars;
        for (var i = 0; i < numStars && i < stars.Length; i++)
        {
            stars[i].Reset();
            stars[i].Show(1f + 0.25f * i);
        }
        // Nothing else asks for the comment, so it is started with the stars; the sequence
        // waits its own start delay, by which time the last star has filled.
        PlayStarSequence();
    }

    public void PlayStarSequence()
    {
        if (_numStars <= 0 || _numStars > starSequences.Length) return;
        var sequence = starSequences[_numStars - 1];
        if (sequence == null) return;
        sequence.StopVO();
        sequence.PlayVO();
    }
}
