namespace ShapeQuest.Platform.Ar;

public static class ArEngineExtensions
{
    // The engine's AR session; made on first use with the simulated device unless a mode was
    // installed first (ArSession.Install) or the mode starter chose another (webcam, video).
    public static ArSession GetOrAddAr(this Engine engine) =>
        engine.GetService<ArSession>() ??
        ArSession.Install(engine, engine.GetService<Webcam.ArModeStarter>()?.CreateTracker(engine) ?? new Simulated.SimulatedTracker(engine));
}
