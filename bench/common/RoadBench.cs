using System.Numerics;
using ShapeQuest.Game;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Game.Road.Scenes;

namespace ShapeQuest.Bench;

// A road level built headless for the frame benchmarks: a quiet engine on a throw-away data
// folder, the AR camera, the HUD and the level from its record, the camera looking at it from a
// device's slant, the marker found. Dispose removes the folder.
internal sealed class RoadBench : IDisposable
{
    public const float Frame = 1f / 60f;
    private readonly string _dir;

    public Engine Engine { get; }
    public ArCamera Camera { get; }
    public LevelHud Hud { get; }
    public Level Level { get; }
    public BuiltLevel Built { get; }

    public RoadBench(LevelRecord record)
    {
        _dir = Path.Combine(Path.GetTempPath(), "sq-bench-road-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDirectory = _dir, EchoLog = false, LogToFile = false });
        GameModules.RegisterList(Engine);
        GameData.Of(Engine).CurrentGameID = ShapeQuest.Game.Road.RoadGame.GameId;
        GameData.Of(Engine).LevelIndex = 1;
        Engine.SetService<IGameSound>(new ShapeQuest.Game.Treats.QuietLttSound());
        Engine.Scenes.Register("Bench", _ => { });
        Engine.Scenes.Load("Bench");
        Engine.Step(Frame);
        Camera = Engine.CreateObject("ARCamera").AddComponent<ArCamera>();
        Hud = HudBuilder.Build(Engine, Engine.CreateObject("UpperRight"));
        Level = LevelScenes.BuildLevel(Engine, record, Camera, Engine.CreateObject("ImageTarget"), Hud, out var built);
        Built = built;
        Look(Vector3.Zero, 12f);
        Steps(5);
        Level.TrackingFound();
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Frame);
    }

    // The camera at a device's usual slant, the given distance from the point it looks at.
    public void Look(Vector3 point, float distance)
    {
        var forward = new DevicePose(Vector3.Zero, 0f, 55f).Forward;
        var pose = DevicePose.Looking(point - forward * distance, point);
        Camera.Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
    }

    public void Dispose()
    {
        Engine.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
