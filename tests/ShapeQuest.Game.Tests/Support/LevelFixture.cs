using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Input;
using ShapeQuest.Game.Road.Scenes;

namespace ShapeQuest.Game.Tests.Support;

// A road level from its record on a headless engine: the level controller, its HUD and an AR
// camera that the test holds where it likes (no data set is active, so tracking never moves it).
// The marker is reported found or lost by calling the level as the tracking handler would.
public sealed class LevelFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public LevelFixture(string scene = "MTR_1-2", int worldIndex = 0, int levelIndex = 1, LevelRecord? record = null, int seed = 1, bool webcam = false)
    {
        Root = Path.Combine(Path.GetTempPath(), "sq-mtr-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Root, "data"), AssetsDirectory = Path.Combine(Root, "assets"), EchoLog = false, Seed = seed });
        GameModules.RegisterList(Engine);
        if (webcam) WebcamStandIn.Install(Engine);
        var data = GameData.Of(Engine);
        data.CurrentGameID = ShapeQuest.Game.Road.RoadGame.GameId;
        data.WorldIndex = worldIndex;
        data.LevelIndex = levelIndex;
        Sound = new RecordingSound();
        Engine.SetService<IGameSound>(Sound);
        Engine.Scenes.Register("Test", _ => { });
        Engine.Scenes.Load("Test");
        Engine.Step(Frame);

        var cam = Engine.CreateObject("ARCamera");
        Camera = cam.AddComponent<ArCamera>();
        Ui = HudBuilder.Build(Engine, Engine.CreateObject("UpperRight"));
        Level = LevelScenes.BuildLevel(Engine, record ?? (LevelCatalog.FindTestLevel(scene) ?? LevelCatalog.Find(scene))!, Camera, Engine.CreateObject("ImageTarget"), Ui, out var built);
        Built = built;
        LookAt(new Vector3(0, 0, 0), 12f);
        Frames(2);
    }

    public string Root { get; }
    public Engine Engine { get; }
    public RecordingSound Sound { get; }
    public ArCamera Camera { get; }
    public LevelHud Ui { get; }
    public BuiltLevel Built { get; }
    public Level Level { get; }

    public PathBlock Block(string id) => Built.Block(id)!;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Step(Frame);
    }

    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Frame - 1e-3f));

    // Holds the camera this far from the point, looking down at it at 55 degrees from the south.
    public void LookAt(Vector3 point, float distance, float yaw = 0f)
    {
        var forward = new DevicePose(Vector3.Zero, yaw, 55f).Forward;
        var pose = DevicePose.Looking(point - forward * distance, point);
        Camera.Transform.Position = pose.Position;
        Camera.Transform.Rotation = pose.Rotation;
    }

    public void Found()
    {
        Level.TrackingFound();
        Frames(1);
    }

    // Space through the input queue, as the keyboard gives it.
    public void PressSpace()
    {
        Engine.Input.QueueKey(Key.Space, true);
        Frames(1);
        Engine.Input.QueueKey(Key.Space, false);
        Frames(1);
    }

    // Aims at the block, grabs it (waiting out the grab button's short block first).
    public void Grab(PathBlock block)
    {
        LookAt(block.Transform.Position + new Vector3(0, 0.2f, 0), 9f);
        Frames(2);
        Seconds(LevelHud.GrabButtonBlockTime);
        PressSpace();
    }

    // Carries the held block so that it comes to rest over the world point.
    public void CarryTo(Vector3 point, float distance)
    {
        LookAt(point, distance);
        Frames(2);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
