namespace ShapeQuest.Platform.UI;

// Which sprite set a screen needs: "2x" when the window shows the native screen bigger than
// its design size (taller than 768 pixels for the 1024 x 768 native screen), else "1x".
public static class SpriteResolution
{
    public const string Low = "1x";
    public const string High = "2x";

    public static string For(float targetHeight, float nativeHeight = 768f) =>
        float.IsFinite(targetHeight) && targetHeight > nativeHeight ? High : Low;

    public static string For(Camera2D camera) => For(camera.TargetResolution.Y, camera.NativeResolution.Y);

    // Loads the set for the current window into the engine's catalog (made when missing). A
    // missing "2x" set falls back to "1x" with a log line, so sprites still show.
    public static SpriteCatalog Load(Engine engine, string resolution)
    {
        var catalog = engine.GetService<SpriteCatalog>();
        if (catalog == null)
        {
            catalog = new SpriteCatalog(engine.Log);
            engine.SetService(catalog);
        }
        var root = engine.Paths.PackagedAssets;
        if (resolution == High && !File.Exists(Path.Combine(root, "sprites", High, "atlas.json")))
        {
            engine.Log.Info("Sprites: no \"2x\" set in " + root + "; using \"1x\".");
            resolution = Low;
        }
        catalog.Load(root, resolution);
        return catalog;
    }
}
