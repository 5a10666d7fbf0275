namespace AudioGen.Sfx;

// An effect: its file name, whether the game loops it, and how to make it.
public sealed record SfxDefinition(string Name, bool Loop, Func<SfxKit, float[]> Build);
