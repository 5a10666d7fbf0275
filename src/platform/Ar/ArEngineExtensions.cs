namespace ShapeQuest.Platform.Ar;

public static class ArEngineExtensions
{
    // The engine's AR session; made on first use with the simulated device unless a mode was
    // installed first (ArSession.Install).
    public static ArSession GetOrAddAr(this Engine engine) =>
        engine.GetService<ArSession>() ?? ArSession.Install(engine, new Simulated.SimulatedTracker(engine));
}
