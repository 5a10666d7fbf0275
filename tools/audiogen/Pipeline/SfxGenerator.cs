namespace AudioGen.Pipeline;

public static class SfxGenerator
{
    public static int Run(AssetPaths paths, string workDir) => 0;
}
