/*
 * Selects the chord rhythm that Accompaniment.Comp plays in each chord slot.
 */
namespace AudioGen.Music;

public enum CompStyle
{
    Pad,
    Block,
    Offbeat,
    Arp8,
    Arp16,
    WaltzHits,
    Strum,
    SixEightHits,
}
