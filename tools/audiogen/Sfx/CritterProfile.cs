/*
 * Holds the settings that let one set of recipes sound like different animals. CritterCalls and
 * CritterActions branch on Style, scale their pitch contours by Pitch and mostly morph between
 * Main and Alt, while VoiceFor passes the mouth size, breath and brightness to a CritterVoice.
 */
namespace AudioGen.Sfx;

// How one kind of critter sounds: its pitch, mouth size and manner.
public sealed record CritterProfile(
    string Prefix,
    CritterStyle Style,
    double Pitch,
    double FormantScale,
    double Breath,
    double Brightness,
    Vowel Main,
    Vowel Alt)
{
    public static readonly CritterProfile Generic = new("critter", CritterStyle.Chirp, 620, 1.6, 0.02, 0.5, Vowel.O, Vowel.I);
    public static readonly CritterProfile Dog = new("dog", CritterStyle.Yip, 500, 1.35, 0.05, 0.6, Vowel.A, Vowel.U);
    public static readonly CritterProfile Squirrel = new("squirrel", CritterStyle.Chitter, 1500, 2.1, 0.03, 0.4, Vowel.I, Vowel.E);
    public static readonly CritterProfile Snake = new("snake", CritterStyle.Hiss, 330, 1.4, 0.2, 0.3, Vowel.E, Vowel.I);
    public static readonly CritterProfile Bear = new("bear", CritterStyle.Hum, 150, 1.0, 0.03, 0.45, Vowel.O, Vowel.U);
    public static readonly CritterProfile Bunny = new("bunny", CritterStyle.Squeak, 1000, 1.9, 0.03, 0.35, Vowel.I, Vowel.E);

    /// <summary>
    /// Must stay below the profiles: static initialisers run in textual order, so placed above them
    /// it would collect nulls.
    /// </summary>
    public static IReadOnlyList<CritterProfile> All { get; } = [Generic, Dog, Squirrel, Snake, Bear, Bunny];

    public CritterVoice VoiceFor(SfxKit kit) => new(kit, FormantScale, Breath, Brightness);
}
