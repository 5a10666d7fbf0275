namespace ShapeQuest.Game.Voiceover;

// The index of a line's mouth timing in VoiceoverSettings.pairsStrings.
public enum VoiceoverLine
{
    Blank = 0,
    CompleteKwipOneStar = 1,
    CompleteZorboTwoStars = 2,
    CompleteKwipThreeStars = 3,
    EpisodeComplete1 = 4,
    EpisodeComplete2 = 5,
    EpisodeComplete3 = 6,
    EpisodeComplete4 = 7,
    EpisodeComplete5 = 8,
}
