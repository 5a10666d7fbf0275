using System.Globalization;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Voiceover;

// Mouth timings of the presenters' end-of-level lines. Each entry is a comma-separated list of
// pairs: a mouth frame (0 closed .. 9) and the fraction of the clip's length at which that frame
// starts. The lines: 1 "kwip_line_150" (one star), 2 "zorbo_line_151" (two stars), 3
// "kwip_line_152" (three stars), 4..8 "zorbo_line_153".."zorbo_line_157" (a world of the road
// game mended). The two-star line ends on an open mouth: it runs into a laugh.
public sealed class VoiceoverSettings : Component
{
    public static readonly string[] PairsStrings =
    [
        "",
        "0,0.011,5,0.045,8,0.08,1,0.159,6,0.194,9,0.235,7,0.258,4,0.288,8,0.326,9,0.352,1,0.389,7,0.427,3,0.462,6,0.49,0,0.524,2,0.557,9,0.596,6,0.626,1,0.655,5,0.705,7,0.733,3,0.768,1,0.793,9,0.843,4,0.874,0,0.92",
        "0,0.01,3,0.049,7,0.086,8,0.127,4,0.18,8,0.211,6,0.252,8,0.284,6,0.319,9,0.366,8,0.402,6,0.451,3,0.503,5,0.535,8,0.563,9,0.62,7,0.658,4,0.696,6,0.741,2,0.777,6,0.818,4,0.847,2,0.903,1,0.951",
        "0,0.01,5,0.021,1,0.042,3,0.063,1,0.115,6,0.156,3,0.198,1,0.24,0,0.302,9,0.438,4,0.49,8,0.583,9,0.604,3,0.667,1,0.698,2,0.708,3,0.719,1,0.75,7,0.76,3,0.802,1,0.906,0,0.969",
        "0,0.01,6,0.047,4,0.083,0,0.114,8,0.141,6,0.182,9,0.209,6,0.261,0,0.294,4,0.322,2,0.351,3,0.398,1,0.426,0,0.467,5,0.5,6,0.528,0,0.561,3,0.599,7,0.63,2,0.659,4,0.696,5,0.741,0,0.76,3,0.795,1,0.841,8,0.868,6,0.908,0,0.962",
        "0,0.01,7,0.045,1,0.064,3,0.105,4,0.127,0,0.158,8,0.179,6,0.221,5,0.245,2,0.279,6,0.307,1,0.325,2,0.356,9,0.381,3,0.41,9,0.437,0,0.471,5,0.505,2,0.523,5,0.564,3,0.587,2,0.616,9,0.654,1,0.677,6,0.703,8,0.735,3,0.768,0,0.785,1,0.83,6,0.843,3,0.884,7,0.915,0,0.958",
        "0,0.01,5,0.045,2,0.078,0,0.133,9,0.171,5,0.201,4,0.232,3,0.273,9,0.321,0,0.352,1,0.406,9,0.436,5,0.466,9,0.515,3,0.546,8,0.598,0,0.636,7,0.666,0,0.707,2,0.747,8,0.788,7,0.83,9,0.847,5,0.893,0,0.955",
        "0,0.01,2,0.032,4,0.053,3,0.082,7,0.104,8,0.12,0,0.148,9,0.17,3,0.197,9,0.218,7,0.235,4,0.267,3,0.278,4,0.305,0,0.332,3,0.347,1,0.374,9,0.391,6,0.422,9,0.446,1,0.467,9,0.494,7,0.509,8,0.537,1,0.558,4,0.581,2,0.602,1,0.63,0,0.654,9,0.67,0,0.696,1,0.71,0,0.742,7,0.764,5,0.791,6,0.812,2,0.827,8,0.851,5,0.878,0,0.892,6,0.921,0,0.964",
        "0,0.01,1,0.034,3,0.054,1,0.09,7,0.109,3,0.136,4,0.163,0,0.178,7,0.204,2,0.236,1,0.25,0,0.283,9,0.298,3,0.331,9,0.356,3,0.384,2,0.407,3,0.427,2,0.447,6,0.47,1,0.5,8,0.525,1,0.543,3,0.579,7,0.598,2,0.625,4,0.643,8,0.668,7,0.689,0,0.718,8,0.742,9,0.768,8,0.792,6,0.823,1,0.849,8,0.863,0,0.89,1,0.912,0,0.961",
    ];

    // Splits a line's entry into frames and start fractions. An unknown line or an unreadable
    // number gives empty arrays (the mouth stays closed) and, with a log, says why.
    public static void Load(VoiceoverLine line, out int[] keys, out float[] times, Log? log = null)
    {
        var index = (int)line;
        if (index < 0 || index >= PairsStrings.Length)
        {
            log?.Error("Voice-over timing: no entry for line " + index + "; the mouth stays closed.");
            keys = [];
            times = [];
            return;
        }
        var entry = PairsStrings[index];
        if (entry.Length == 0)
        {
            keys = [];
            times = [];
            return;
        }
        var parts = entry.Split(',');
        var n = parts.Length / 2;
        keys = new int[n];
        times = new float[n];
        for (var i = 0; i < n; i++)
        {
            if (!int.TryParse(parts[2 * i], NumberStyles.Integer, CultureInfo.InvariantCulture, out keys[i])
                || !float.TryParse(parts[2 * i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out times[i]))
            {
                log?.Error("Voice-over timing: line " + line + " has a bad pair at " + i + "; the mouth stays closed.");
                keys = [];
                times = [];
                return;
            }
        }
    }

    // The frame at fraction p of the clip: the last pair whose successor has not started yet.
    // The first pair's own time is never read: its frame holds until the second pair's time.
    public static int FrameAt(int[] keys, float[] times, float p)
    {
        if (keys.Length == 0) return 0;
        var i = 0;
        while (i + 1 < keys.Length && i + 1 < times.Length && times[i + 1] < p) i++;
        return keys[i];
    }
}
