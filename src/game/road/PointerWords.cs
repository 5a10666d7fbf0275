using System.Collections.Frozen;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road;

// With the pretend camera a child aims with the mouse pointer and looks around with the keys, so
// the lines that tell them to move the camera or the crosshair, or to press the grab button, have
// a second wording (the same name ending in "_mouse") that says how with a mouse. The webcam,
// where moving the camera is the aim, keeps the first wording.
public static class PointerWords
{
    public const string Suffix = "_mouse";

    private static readonly FrozenSet<string> Reworded = new[]
    {
        // The marker tutorial.
        "zorbo_line_6_a", "kwip_line_6_c", "zorbo_line_7_c", "zorbo_line_8", "zorbo_line_8_a_2",
        "kwip_line_10", "zorbo_line_10_a",
        // The first level's steps.
        "zorbo_line_16_c", "zorbo_line_17", "zorbo_line_18", "zorbo_line_19", "zorbo_line_27",
        "zorbo_line_28", "zorbo_line_29_a", "zorbo_line_31",
        // The idle prompts.
        "kwip_line_70", "kwip_line_70_b", "kwip_line_70_c", "kwip_line_70_d",
    }.ToFrozenSet(StringComparer.Ordinal);

    public static IReadOnlyCollection<string> RewordedLines => Reworded;

    // The pretend device gives the camera picture (chosen, or the webcam's fallback to it).
    public static bool UsesPointer(Engine engine) => engine.GetOrAddAr().Device != null;

    public static string For(Engine engine, string line) => For(line, UsesPointer(engine));

    public static string For(string line, bool pointer) => pointer && Reworded.Contains(line) ? line + Suffix : line;
}
