using System.Numerics;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Hosting;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Scenes;

// The first scene of every run: a black screen while InitController prepares the run, and a
// hidden note for grown-ups that it shows when the game's own files are damaged.
public static class StartupScene
{
    public const string DamagedFilesNote = "DamagedFilesNote";

    public const string DamagedFilesText =
        "Some of the game's files are missing or damaged, so it cannot start.\n\nPlease reinstall ShapeQuest.\nSaved progress is kept.";

    public static void Build(Engine engine, HostOptions options)
    {
        var root = engine.CreateObject("Startup");
        var cam = SceneParts.Camera(root, "Camera", depth: 0, clear: true, Color.Black);
        var note = SceneParts.Label(root, DamagedFilesNote, DamagedFilesText,
            new Vector3(SceneParts.NativeWidth / 2f, SceneParts.NativeHeight / 2f, 0f), 30f);
        note.MaxWidth = 940f;
        note.GameObject.SetActive(false);
        var init = root.AddComponent<InitController>();
        init.Cam = cam;
        init.DamagedFilesNote = note.GameObject;
    }
}
