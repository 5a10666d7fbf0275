using System.Globalization;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Tracking;

// The data-set step of a road AR scene, on the scene's manager object: once the copied data set
// loads, its image target takes the place of the scene's placeholder target (the first
// MarkerTrackingListener below this object) and the placeholder's children move onto it.
// Runs at start and every frame until done. A missing or damaged set ends the step with a log
// line and no target: the scene then waits for a marker that never comes.
public sealed class MarkerDataSetSetup : Component
{
    public const string DefaultFolderName = "MarkerData";
    public const string DefaultDataSetName = "Zentrix_MendTheRoad";

    // Must match the folder and name that start-up copies into the persistent data folder.
    public string FolderName = DefaultFolderName;
    public string DataSetName = DefaultDataSetName;

    public DataSet? Dataset;
    public bool IsSetup;

    // The image target once migrated.
    public ImageTarget? Target { get; private set; }

    public string DataSetPath => Path.Combine(Engine.Paths.PersistentData, FolderName, DataSetName + ".xml");

    protected override void Start() => SetupDataSet();

    protected override void Update() => SetupDataSet();

    public void SetupDataSet()
    {
        if (IsSetup) return;
        Log.Info("SetupDataSet");
        var path = DataSetPath;
        if (!File.Exists(path))
        {
            Log.Error("SetupDataSet: no data set at \"" + path + "\"; the marker cannot be found.");
            IsSetup = true;
            return;
        }
        var ar = Engine.GetOrAddAr();
        if (Dataset == null)
        {
            var tracker = ar.ImageTracker;
            Log.Info("Create Data Set");
            var set = tracker.CreateDataSet();
            Log.Info("Load Data Set");
            if (!set.Load(path))
            {
                // Loading again would fail the same way every frame: give up with the one line.
                IsSetup = true;
                return;
            }
            Log.Info("Activate Data Set");
            if (!tracker.ActivateDataSet(set)) return;
            Dataset = set;
        }
        foreach (var target in ar.StateManager.GetTargets())
        {
            Migrate(target);
            IsSetup = true;
            break;
        }
    }

    private void Migrate(ImageTarget target)
    {
        Log.Info("Migrate image target to dynamically created target");
        var o = target.GameObject;
        o.SetParent(GameObject);
        var placeholder = GameObject.GetComponentInChildren<MarkerTrackingListener>(includeInactive: true);
        if (placeholder == null || placeholder.GameObject == o)
        {
            Log.Error("SetupDataSet: the scene has no placeholder image target; nothing moves onto the marker.");
        }
        else
        {
            var holder = placeholder.GameObject;
            holder.SetParent(o, keepWorldPose: false);
            holder.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            holder.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            foreach (var child in holder.Children.ToArray())
            {
                child.SetParent(o);
                var t = child.Transform;
                Log.Info("Moved child: " + child.Name + " : " + Format(t.LocalPosition) + " : " + Format(t.LocalScale) + " : " + Format(t.LocalEulerAngles));
            }
            placeholder.StopHandling();
            holder.Destroy();
        }
        o.AddComponent<TargetPreviewHider>();
        o.AddComponent<MarkerTrackingListener>();
        o.Name = "ImageTarget";
        o.SetActive(true);
        Target = target;
    }

    private static string Format(System.Numerics.Vector3 v) =>
        string.Create(CultureInfo.InvariantCulture, $"({v.X:0.00}, {v.Y:0.00}, {v.Z:0.00})");
}
