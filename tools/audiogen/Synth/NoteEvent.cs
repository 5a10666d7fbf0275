namespace AudioGen.Synth;

// One note for an instrument: pitch, how long the key is held, how hard.
public readonly record struct NoteEvent(double Frequency, double Duration, double Velocity, ulong Seed);
