/*
 * Drives the shape game through its real scenes in simulated time. The constructor puts the test
 * doubles and scene registrations in place, then OpenWorld writes the progress and question a
 * scene starts from and loads it through Load. The shape helpers go through Manager, so a world
 * scene has to be open before they are called.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Game.Shell;
using ShapeQuest.Game.Spot;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Spot.Scenes;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Support;

// A headless engine with the shape game's scenes, a fresh progress store, the
// scene-flow controller's test double (scenes load at once on a fade) and a recording sound.
public sealed class SpotFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public SpotFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "sq-sts-" + Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataDirectory = Path.Combine(Root, "data"), AssetsDirectory = Path.Combine(Root, "assets"), EchoLog = false });
        GameModules.RegisterList(Engine);
        GameData.Of(Engine).CurrentGameID = ShapeQuest.Game.Spot.SpotGame.GameId;
        // The double needs the engine here: without one, FadeOutToScene records the fade and
        // returns before LoadOnFade is looked at.
        Shell = new RecordingSceneFlow(Engine) { LoadOnFade = true };
        Sound = new RecordingSound();
        Engine.SetService<ISceneFlow>(Shell);
        Engine.SetService<IGameSound>(Sound);
        SpotGame.RegisterScenes(Engine);
        Engine.Scenes.Register("Title", _ => { });
        Engine.Scenes.Register("HowToPlay", _ => { });
    }

    public string Root { get; }
    public Engine Engine { get; }
    public RecordingSceneFlow Shell { get; }
    public RecordingSound Sound { get; }

    /// <summary>
    /// Looked up on each access, so it follows scene changes; it throws when the scene holds no
    /// Level.
    /// </summary>
    public Level Manager => Engine.FindComponents<Level>()[0];
    public WorldSelectManager WorldSelect => Engine.FindComponents<WorldSelectManager>()[0];

    // Loads a world's scene at the given question and runs its first frames.
    public Level OpenWorld(int world, int question = 0, bool seenHelp = true)
    {
        // World counts from 1 and the stored index from 0: world 2 sets WorldIndex 1 and loads
        // "STS_2-1".
        var data = GameData.Of(Engine);
        data.WorldIndex = world - 1;
        data.LevelIndex = 0;
        // Passing false leaves the flag as it stands and does not clear it.
        if (seenHelp && !data.HasSeenSpotHelp) data.HasSeenSpotHelp = true;
        ShapeQuest.Game.Spot.PassCounters.Of(Engine).SetQuestion(world - 1, question);
        Load("STS_" + world + "-1");
        return Manager;
    }

    public void Load(string scene)
    {
        Engine.Scenes.Load(scene);
        Frames(3);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Engine.Step(Frame);
    }

    /// <summary>
    /// Rounds up, so 0.51 s (30.6 frames) runs 31.
    /// </summary>
    public void Seconds(float s) => Frames((int)MathF.Ceiling(s / Frame));

    public GameObject Shape(string name) => Manager.Taps.AllShapes.First(s => s.Name == name);

    public void Tap(string shape) => Shape(shape).GetComponent<UIItem>()!.SimulateClick();

    // Taps shapes of the current question that are wrong and not yet tapped.
    public IEnumerable<GameObject> WrongShapes()
    {
        var m = Manager;
        // The filter runs lazily, so a shape tapped during enumeration is judged by its state when
        // reached. Shapes without a ShapeClick are left out.
        return m.Taps.AllShapes.Where(s => !m.Question.CheckQuestion(s) && s.GetComponent<ShapeClick>() is { WasClicked: false });
    }

    public GameObject[] RightShapes()
    {
        var q = Manager.Question;
        // Empty slots in the chosen question's entry are dropped.
        return q.RandomQuestion[q.ChosenQuestion].Where(o => o != null).Select(o => o!).ToArray();
    }

    public void Dispose()
    {
        Engine.Dispose();
        // A missing folder also raises an IOException, so cleanup can't fail a test that wrote
        // nothing.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
