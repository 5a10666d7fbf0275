using ShapeQuest.Platform;
using ShapeQuest.Game.Voiceover;

namespace ShapeQuest.Game.MiniGames;

// The result stars of the treat and shape games on the end overlay: the earned stars fill one
// after another at 1 s, 1.25 s and 1.5 s, and the presenter comment for that many stars follows.
public abstract class EndStarsAnimation : Component
{
    private int _numStars;

    public EndStarBase[] Stars { get; set; } = Array.Empty<EndStarBase>();
    public IStarSequence?[] StarSequences { get; set; } = Array.Empty<IStarSequence?>();

    public int NumStars
    {
        get => _numStars;
        set => _numStars = value;
    }

    protected override void OnCloned(CloneMap map)
    {
        var s = new EndStarBase[Stars.Length];
        for (var i = 0; i < Stars.Length; i++) s[i] = map.Map(Stars[i]);
        Stars = s;
        var q = new IStarSequence?[StarSequences.Length];
        for (var i = 0; i < StarSequences.Length; i++)
            q[i] = StarSequences[i] is Component c ? map.Map(c) as IStarSequence : StarSequences[i];
        StarSequences = q;
    }

    // Stars at or beyond numStars keep the state they had.
    public void SetupAndPlay(int numStars)
    {
        this.NumStars = numStars;
        for (var i = 0; i < numStars && i < Stars.Length; i++)
        {
            Stars[i].Reset();
            Stars[i].Show(1f + 0.25f * i);
        }
        // Nothing else asks for the comment, so it is started with the stars; the sequence
        // waits its own start delay, by which time the last star has filled.
        PlayStarSequence();
    }

    public void PlayStarSequence()
    {
        if (_numStars <= 0 || _numStars > StarSequences.Length) return;
        var sequence = StarSequences[_numStars - 1];
        if (sequence == null) return;
        sequence.StopVO();
        sequence.PlayVO();
    }
}
