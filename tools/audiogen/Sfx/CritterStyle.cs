/*
 * Selects the branches in CritterCalls and CritterActions, where Chirp and Yip behave alike.
 */
namespace AudioGen.Sfx;

public enum CritterStyle
{
    Chirp,
    Yip,
    Chitter,
    Hiss,
    Hum,
    Squeak,
}
