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

    public VoiceoverSequence? StarSequence;
    public VoiceoverSequence?[] EpisodeSequences = [];
    public float Gap = 0.4f;

    public void PlayVO()
    {
        StarSequence?.PlayVO();
        var progress = GameData.Of(Engine);
        var w = progress.WorldIndex;
        if (progress.LevelIndex < 4 || w < 0 || w >= EpisodeSequences.Length || EpisodeSequences[w] == null) return;
        StartRoutine(FollowRoutine, Follow(EpisodeSequences[w]!, (StarSequence?.GetDuration() ?? 0f) + Gap));
    }

    public void StopVO()
    {
        StopRoutine(FollowRoutine);
        StarSequence?.StopVO();
        foreach (var e in EpisodeSequences) e?.StopVO();
    }

    private static IEnumerator<object?> Follow(VoiceoverSequence episode, float after)
    {
        yield return new WaitForSeconds(after);
        episode.StartDelay = 0f;
        episode.PlayVO();
    }
}
