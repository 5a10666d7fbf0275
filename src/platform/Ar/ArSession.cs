using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Platform.Ar;

// The AR layer of one engine: the tracker of the chosen mode, the image tracker and its data
// sets, the state manager's list of trackables and the live AR cameras. At the start of every
// frame (after input, before any component) it lets the tracker judge the frame, places the AR
// cameras from the estimate and hands status changes to the targets' handlers.
public sealed class ArSession : IEngineSystem, IDisposable
{
    // The simulated room's layer: only its own camera sees it.
    public const int RoomLayer = 12;
    public const string RoomLayerName = "ArRoom";

    private readonly List<ArCamera> _cameras = new();

    private ArSession(Engine engine, IMarkerTracker tracker)
    {
        Engine = engine;
        Tracker = tracker;
        ImageTracker = new ImageTargetTracker(this);
        StateManager = new ArStateManager(ImageTracker);
    }

    public Engine Engine { get; }
    public IMarkerTracker Tracker { get; }
    public ImageTargetTracker ImageTracker { get; }
    public ArStateManager StateManager { get; }

    // The hand-held device of the simulated mode; null in a webcam mode (unless it fell back).
    public IArDevice? Device => Tracker as IArDevice ?? (Tracker as Simulated.SimulatedTracker)?.Device ?? (Tracker as Webcam.WebcamTracker)?.FallbackDevice;

    public IReadOnlyList<ArCamera> Cameras => _cameras;

    public TrackingStatus Status => Tracker.Status;

    // Puts a mode in place; the first session of an engine wins (a later call returns it).
    public static ArSession Install(Engine engine, IMarkerTracker tracker)
    {
        if (engine.GetService<ArSession>() is { } existing)
        {
            if (!ReferenceEquals(existing.Tracker, tracker)) tracker.Dispose();
            return existing;
        }
        var session = new ArSession(engine, tracker);
        engine.Layers.Define(RoomLayer, RoomLayerName);
        engine.SetService(session);
        engine.AddSystem(session);
        if (session.Device != null) engine.SetService<IAutomationDevice>(new ArAutomationDevice(session));
        engine.Log.Info("AR: " + tracker.ModeName + " mode.");
        return session;
    }

    internal void AddCamera(ArCamera camera)
    {
        if (_cameras.Contains(camera)) return;
        _cameras.Add(camera);
        Tracker.AttachCameraImage(camera);
    }

    internal void RemoveCamera(ArCamera camera) => _cameras.Remove(camera);

    // The target the AR cameras are placed against: the first live one (read by index: a foreach
    // over the interface would box an enumerator every frame).
    public ImageTarget? ActiveTarget
    {
        get
        {
            var targets = StateManager.GetTargets();
            return targets.Count > 0 ? targets[0] : null;
        }
    }

    void IEngineSystem.OnFrameStart()
    {
        if (_cameras.Count == 0) return;
        Tracker.Track(Engine.Time.UnscaledDeltaTime);
        var target = ActiveTarget;
        PlaceCameras(target);
        target?.ChangeStatus(Tracker.Status);
    }

    void IEngineSystem.OnSceneUnloaded()
    {
        _cameras.Clear();
        ImageTracker.OnSceneUnloaded();
    }

    private void PlaceCameras(ImageTarget? target)
    {
        var fov = Tracker.VerticalFieldOfView;
        var placed = target != null && Tracker.HasPose;
        var world = placed ? CameraWorldPose(target!) : default;
        foreach (var c in _cameras)
        {
            c.Camera.FieldOfView = fov;
            c.PlacedFromTracking = placed;
            if (!placed) continue;
            c.Transform.Position = world.Position;
            c.Transform.Rotation = world.Rotation;
        }
    }

    // The camera in the world: the target's world pose after the inverse of the marker's pose in
    // camera space, with the tracker's metres turned into world units.
    private ArPose CameraWorldPose(ImageTarget target)
    {
        var m = Tracker.MarkerPoseInCamera;
        var markerInCamera = new ArPose(ArUnits.ToUnits(1f) * m.Position, m.Rotation);
        var t = target.Transform;
        return new ArPose(t.Position, t.Rotation).Compose(markerInCamera.Inverse());
    }

    public void Dispose() => Tracker.Dispose();
}
