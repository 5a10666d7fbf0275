namespace ShapeQuest.Game.Audio;

// One row of the voice-line texts: the clip name, who speaks it and what is said.
public readonly record struct VoiceLine(string Name, string Speaker, string Text);
