using System.Globalization;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Assets;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell;

// The start-up scene's one job, done once when it starts: frame rate, sprite resolution,
// progress model, then the copy of the AR data set from the packaged assets into the
// persistent data folder (the AR scenes load it from there by absolute path), then the splash.
public sealed class InitController : Component
{
    public const string LogPrefix = "LOAD DATA SETS: ";

    public bool IsGooglePlay = true;

    // The same folder name inside the packaged assets and inside the persistent data folder,
    // and the one the AR scenes load the data set from.
    public string FolderName = "MarkerData";
    public string DataSetName = "Zentrix_MendTheRoad";
    public Camera2D? Cam;
    public string NextScene = "Splash";

    // Shown when a packaged file cannot be read: a parent learns why the screen stays dark.
    public GameObject? DamagedFilesNote;

    // "1x" or "2x", once chosen.
    public string? SpriteResolution { get; private set; }

    protected override void Start()
    {
        Time.TargetFrameRate = 60;

        Notices.CameraNoticeBar.Install(Engine);
        Log.Info("GameData: " + GameData.Of(Engine));

        ChooseSpriteResolution();

        if (!IsGooglePlay)
        {
            Log.Info("NOTE: Split binary mode disabled on Android build");
            Engine.Scenes.Load(NextScene);
            return;
        }
        StartRoutine(nameof(LoadDataSets), LoadDataSets());
    }

    private void ChooseSpriteResolution()
    {
        var target = Cam != null ? Cam.TargetResolution : new System.Numerics.Vector2(Engine.Screen.Width, Engine.Screen.Height);
        var native = Cam != null ? Cam.NativeResolution : new System.Numerics.Vector2(1024, 768);
        if (Cam == null) Log.Error("InitController: no camera set; using the screen size and the native 1024 x 768.");
        Log.Info("cam.TargetResolution: " + string.Create(CultureInfo.InvariantCulture, $"({target.X:0}, {target.Y:0})"));

        SpriteResolution = target.Y > native.Y ? "2x" : "1x";
        var catalog = Engine.GetService<SpriteCatalog>();
        if (catalog == null)
        {
            catalog = new SpriteCatalog(Log);
            Engine.SetService(catalog);
        }
        catalog.Load(Engine.Paths.PackagedAssets, SpriteResolution);
        Log.Info("Sprite resolution: " + SpriteResolution);
    }

    private IEnumerator<object?> LoadDataSets()
    {
        Log.Info(LogPrefix + "--- START");
        var folder = Path.Combine(Engine.Paths.PersistentData, FolderName);
        foreach (var name in new[] { DataSetName + ".dat", DataSetName + ".xml" })
        {
            Log.Info(LogPrefix + name);
            var destination = Path.Combine(folder, name);
            // A file already there is never copied again.
            if (File.Exists(destination)) continue;

            Log.Info(LogPrefix + "did NOT exist");
            var request = AssetReader.Read(Engine, Path.Combine(Engine.Paths.PackagedAssets, FolderName, name));
            yield return request;
            if (request.Error != null)
            {
                // Without its data set the AR game cannot run: start-up stops here, and says why.
                Log.Error("www error: " + request.Error);
                DamagedFilesNote?.SetActive(true);
                yield break;
            }
            WriteCopy(folder, destination, request.Bytes ?? Array.Empty<byte>());
        }
        Log.Info(LogPrefix + "--- END");
        StartRoutine(nameof(GoToSplash), GoToSplash());
    }

    private void WriteCopy(string folder, string destination, byte[] bytes)
    {
        // Written beside the destination and renamed into place: a file present is never
        // copied again, so a copy cut short must never appear under the real name.
        try
        {
            if (!Directory.Exists(folder))
            {
                Log.Info(LogPrefix + "Create persistent directory");
                Directory.CreateDirectory(folder);
            }
            Log.Info(LogPrefix + "write file");
            Platform.Storage.AtomicFile.WriteAllBytes(destination, bytes, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The rest of the game runs without the copy; the AR scenes report the missing set.
            Log.Error(LogPrefix + "could not write " + destination + ": " + e.Message);
        }
    }

    private IEnumerator<object?> GoToSplash()
    {
        yield return new WaitForSeconds(0.25f);
        Engine.Scenes.Load(NextScene);
    }
}
