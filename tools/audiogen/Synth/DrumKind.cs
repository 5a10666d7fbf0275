/*
 * Names the drum sounds; Percussion.Render maps each to its synthesis recipe.
 */
namespace AudioGen.Synth;

public enum DrumKind
{
    Kick,
    Snare,
    Brush,
    HatClosed,
    HatOpen,
    Shaker,
    Clap,
    Tambourine,
    WoodBlock,
    Conga,
    Bongo,
    Triangle,
    Cabasa,
}
