using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Voiceover;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// The presenters' lip-synced comment on the treat game's stars; after the last level of a world
// the world's closing sequence follows once the comment has ended.
public sealed class StarComment : Component, IStarSequence
{
    private const string FollowRoutine = "episode";

    public VoiceoverSequence? starSequence;
    public VoiceoverSequence?[] episodeSequences = [];
    public float gap = 0.4f;

    public void PlayVO()
    {
        starSequence?.PlayVO();
        var progress = GameData.Of(Engine);
        var w = progress.worldIndex;
        if (progress.levelIndex < 4 || w < 0 || w >= episodeSequences.Length || episodeSequences[w] == null) return;
        StartRoutine(FollowRoutine, Follow(episodeSequences[w]!, (starSequence?.GetDuration() ?? 0f) + gap));
    }

    public void StopVO()
    {
        StopRoutine(FollowRoutine);
        starSequence?.StopVO();
        foreach (var e in episodeSequences) e?.StopVO();
    }

    private static IEnumerator<object?> Follow(VoiceoverSequence episode, float after)
    {
        yield return new WaitForSeconds(after);
        episode.startDelay = 0f;
        episode.PlayVO();
    }
}
