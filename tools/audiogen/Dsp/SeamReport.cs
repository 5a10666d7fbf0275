/*
 * Holds what LoopTools.CheckSeam measured, which MusicRenderer.Render returns beside the audio.
 */
namespace AudioGen.Dsp;

public readonly record struct SeamReport(double Jump, double TypicalStep, double LevelDiffDb, bool Ok);
