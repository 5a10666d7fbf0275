using ShapeQuest.Platform;

namespace ShapeQuest.Game.Ui;

// How SceneFlow reaches the shell's controller without knowing it: Running finds the one that
// runs (null if none), Build makes one for a scene started on its own. Start-up sets it.
public sealed class SceneFlowSource(Func<Engine, ISceneFlow?> running, Func<Engine, ISceneFlow> build)
{
    public ISceneFlow? Running(Engine engine) => running(engine);

    public ISceneFlow Build(Engine engine) => build(engine);
}
