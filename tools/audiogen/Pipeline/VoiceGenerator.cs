namespace AudioGen.Pipeline;

public static class VoiceGenerator
{
    public static int Run(AssetPaths paths, string workDir) => 0;
}
