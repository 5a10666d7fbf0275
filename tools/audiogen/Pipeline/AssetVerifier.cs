namespace AudioGen.Pipeline;

public static class AssetVerifier
{
    public static bool Run(AssetPaths paths) => true;
}
