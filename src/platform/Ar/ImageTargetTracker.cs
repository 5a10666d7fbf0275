/*
 * Keeps three things in step: the active set, the list of its ImageTarget components and the one
 * definition the session's marker tracker looks for. ActivateDataSet fills all three, while
 * DeactivateDataSet and OnSceneUnloaded empty them together. DropDestroyed prunes the list alone,
 * so a set can stay active after its objects have gone.
 */
using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Ar;

// Makes data sets, and activates one at a time: activation creates an object with an
// ImageTarget for each of its targets in the active scene, at the world origin, with a
// hidden-at-run-time "Preview" of the marker picture. A scene change deactivates the set (its
// target objects are gone with the scene).
public sealed class ImageTargetTracker
{
    private readonly ArSession _session;
    private readonly List<ImageTarget> _trackables = new();

    internal ImageTargetTracker(ArSession session) => _session = session;

    public DataSet? ActiveDataSet { get; private set; }

    internal IReadOnlyList<ImageTarget> Trackables => _trackables;

    public DataSet CreateDataSet() => new(_session.Engine.Log);

    /// <summary>
    /// A refused set changes nothing, so an earlier set stays active; activating the current set
    /// again succeeds without making second objects.
    /// </summary>
    public bool ActivateDataSet(DataSet set)
    {
        var log = _session.Engine.Log;
        if (!set.IsLoaded)
        {
            log.Error("AR: a data set without targets cannot be activated" + (set.Path != null ? " (\"" + set.Path + "\")" : "") + ".");
            return false;
        }
        if (ActiveDataSet == set) return true;
        // The old set goes first, because deactivation clears the list that the new targets are
        // about to fill.
        if (ActiveDataSet != null) DeactivateDataSet(ActiveDataSet);
        ActiveDataSet = set;
        foreach (var def in set.Targets) _trackables.Add(CreateTargetObject(def));
        // Only the first definition reaches the tracker, though each target gets an object.
        _session.Tracker.SetTarget(set.Targets[0]);
        log.Info("AR: data set activated: " + set.Targets[0].Name + ".");
        return true;
    }

    public bool DeactivateDataSet(DataSet set)
    {
        if (ActiveDataSet != set) return false;
        ActiveDataSet = null;
        // Live targets are told that their pose is lost, but their objects stay in the scene.
        foreach (var t in _trackables)
            if (!t.IsDestroyed && t.GameObjectOrNull is { IsAlive: true }) t.ChangeStatus(TrackingStatus.NoPose);
        _trackables.Clear();
        _session.Tracker.SetTarget(null);
        return true;
    }

    internal void OnSceneUnloaded()
    {
        ActiveDataSet = null;
        _trackables.Clear();
        _session.Tracker.SetTarget(null);
    }

    internal void DropDestroyed() => _trackables.RemoveAll(static t => t.IsDestroyed || t.GameObjectOrNull is not { IsAlive: true });

    private ImageTarget CreateTargetObject(ImageTargetDefinition def)
    {
        var o = _session.Engine.CreateObject(def.Name);
        var target = o.AddComponent<ImageTarget>();
        target.Definition = def;
        var preview = o.CreateChild(TargetPreviewHider.PreviewName);
        var size = def.SizeUnits;
        var mr = preview.AddComponent<MeshRenderer>();
        mr.Mesh = Primitives.Plane(size.X, size.Y);
        mr.Material = new Material { Name = "MarkerPreview", TexturePath = def.PicturePath, Lit = false };
        // Raised 0.01 units, a quarter of a millimetre at 40 units a metre, so the preview is not
        // coplanar with the target's own plane.
        preview.Transform.LocalPosition = new Vector3(0, 0.01f, 0);
        return target;
    }
}
