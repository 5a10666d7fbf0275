using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Input;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Treats;

// One treat-game level in a headless engine of its own, played through the real input path:
// the pointer goes down on a food item, moves to aim, and comes up. No sound, no window, a
// private progress record, the engine's fixed 60 Hz clock. Several can run on separate threads.
public sealed class LevelSimulator : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _dataDir;

    public LevelSimulator(LevelDesign design, int seed = 1, ISceneFlow? shell = null, GameData? progress = null)
    {
        Design = design;
        _dataDir = Path.Combine(Path.GetTempPath(), "sq-ltt-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDirectory = _dataDir, EchoLog = false, LogToFile = false, Seed = seed });
        Sound = new QuietLttSound();
        Engine.SetService<IGameSound>(Sound);
        Progress = progress ?? OwnRecord(Engine, design);
        Engine.SetService(Progress);
        if (shell != null) Engine.SetService(shell);
        Engine.Scenes.Register(design.SceneName, e => LevelBuilder.Build(e, design));
        Engine.Scenes.LoadImmediately(design.SceneName);
        Manager = Engine.FindComponents<Level>()[0];
        Camera = Manager.MainCamera!;
        Frames(1);
    }

    public LevelDesign Design { get; }
    public Engine Engine { get; }
    public QuietLttSound Sound { get; }
    public GameData Progress { get; }
    public Level Manager { get; }
    public Camera2D Camera { get; }
    public int FrameCount { get; private set; }

    public bool Won => Manager.Score.LevelScoreReq > 0 && Manager.Score.LevelScore >= Manager.Score.LevelScoreReq;

    // Corner points of the preview shown in the last frame of the last aim.
    public List<Vector2> LastPreview { get; } = new();

    // A progress model of this engine's own (on its private store), on the design's level, with
    // the first-visit help already seen, so that the level plays straight away. The flags go
    // into the store before the model reads it: setting them on the model would write the
    // whole file twice for every level the solver tries.
    private static GameData OwnRecord(Engine engine, LevelDesign design)
    {
        engine.Store.SetInt(TreatsFlags.KeyHasSeenHelp, 1);
        engine.Store.SetInt(TreatsFlags.KeyHasSeenHelp2, 1);
        var data = GameData.OwnRecord(engine.Store, engine.Log, new SavedGames([new TreatsGame()]));
        data.WorldIndex = design.World - 1;
        data.LevelIndex = design.Level - 1;
        return data;
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Engine.Step(Frame);
            FrameCount++;
        }
    }

    // The food item made from design entry `index`, or null once it was swallowed or eaten.
    public GameObject? Food(int index)
    {
        var item = Engine.Find("Main Camera/MiddleCenter/Food/Food" + (index + 1));
        if (item == null || !item.IsAlive || item.Find("Collision") == null) return null;
        return item;
    }

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreen(world);

    // Presses on the item, pulls by `pull` units against the throw direction (degrees) over a
    // few frames and lets go. False when the item is no longer in play.
    public bool Throw(int index, float angle, float pull, int waitFrames = 0, bool release = true)
    {
        if (waitFrames > 0) Frames(waitFrames);
        var item = Food(index);
        if (item == null) return false;
        var at = item.Transform.Position;
        var rad = angle * MathF.PI / 180f;
        var launch = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
        var target = at - launch * pull;
        Engine.Input.QueueButton(MouseButton.Left, true, ScreenOf(at));
        Frames(1);
        for (var k = 1; k <= 3; k++)
        {
            Engine.Input.QueuePointer(ScreenOf(Vector3.Lerp(at, target, k / 3f)));
            Frames(1);
        }
        LastPreview.Clear();
        if (Manager.Trajectory.LinePoints != null) LastPreview.AddRange(Manager.Trajectory.LinePoints);
        if (!release) return true;
        Engine.Input.QueueButton(MouseButton.Left, false, ScreenOf(target));
        Frames(1);
        return true;
    }

    // Runs until the level is won or every item left in play is at rest (as the game's own
    // flight pass judges it), at most maxFrames. True when it settled or was won.
    // Items below the game's rest speed still drift a little under the rest drag; the second
    // phase waits for that drift to die down (a child waits for the food to stop too).
    public bool Settle(int maxFrames = 900)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Frames(1);
            if (Won) return true;
            if (i > 3 && AllBelow(TreatFlight.RestSpeed))
            {
                for (var k = 0; k < 240 && !AllBelow(8f); k++) Frames(1);
                return true;
            }
        }
        return Won;
    }

    public bool AllBelow(float speed)
    {
        foreach (var press in Manager.Food.ThrowItems)
        {
            var body = press.GameObject.Parent?.GetComponent<Rigidbody>();
            if (body == null) continue;
            var v = body.Velocity;
            if (MathF.Abs(v.X) >= speed || MathF.Abs(v.Y) >= speed) return false;
        }
        return true;
    }

    public int FoodLeft => Manager.Food.ThrowItems.Count;

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
        }
    }
}
