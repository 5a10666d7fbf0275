using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Bench.Audio;

// A stand-in asset folder of WAV clips, for when the real sounds are not at hand.
internal static class GeneratedAssets
{
    public static string Make(int music, int effects, int voices)
    {
        var root = Path.Combine(Path.GetTempPath(), "sq-bench-audio-" + Environment.ProcessId);
        Write(Path.Combine(root, "Sounds", "Music"), "music_", music, 20f);
        Write(Path.Combine(root, "Sounds", "SFX"), "sfx_", effects, 0.5f);
        Write(Path.Combine(root, "Sounds", "VoiceOver"), "zorbo_line_", voices, 3f);
        return root;
    }

    private static void Write(string dir, string prefix, int count, float seconds)
    {
        Directory.CreateDirectory(dir);
        for (var i = 0; i < count; i++) WavFile.Write(Path.Combine(dir, prefix + i + ".wav"), seconds, 22050, 1, 300 + i);
    }
}
