/*
 * Selects the note pattern that Accompaniment.Bass plays in each chord slot.
 */
namespace AudioGen.Music;

public enum BassStyle
{
    RootFifth,
    Walking,
    Eighths,
    OomPah,
    Calypso,
    Waltz,
    SixEight,
}
