namespace ShapeQuest.Game.Voiceover;

// The index of a line's mouth timing in VoiceoverSettings.pairsStrings.
public enum VoiceoverLine
{
    Blank = 0,
    Complete_Kwip_OneStar = 1,
    Complete_Zorbo_TwoStars = 2,
    Complete_Kwip_ThreeStars = 3,
    Episode_Complete_1 = 4,
    Episode_Complete_2 = 5,
    Episode_Complete_3 = 6,
    Episode_Complete_4 = 7,
    Episode_Complete_5 = 8,
}
