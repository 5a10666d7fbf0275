using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Shell;

// Loads the copied AR data set by hand, for scenes where the AR package's own loading did not:
// every frame until it holds a data set, it checks for the tracker and the copied ".xml" file
// and, when both are there, creates, loads and activates the set. A set that fails to load is
// logged by the AR layer and not tried again.
public sealed class Hack : Component
{
    public DataSet? Dataset;

    // The copy that start-up writes: <persistent data>/<folder>/<name>.xml.
    public string FolderName = "MarkerData";
    public string DataSetName = "Zentrix_MendTheRoad";

    private bool _gaveUp;

    protected override void Update()
    {
        if (Dataset != null || _gaveUp) return;
        var path = Path.Combine(Engine.Paths.PersistentData, FolderName, DataSetName + ".xml");
        // The tracker exists once the AR layer has started (an AR camera or a game manager starts it).
        var tracker = Engine.GetService<ArSession>()?.ImageTracker;
        var exists = File.Exists(path);
        Log.Info((tracker != null ? "ImageTargetTracker" : "null") + " : " + (exists ? "True" : "False"));
        if (tracker == null || !exists) return;

        Log.Info("HACK: A");
        var set = tracker.CreateDataSet();
        Log.Info("HACK: B");
        if (!set.Load(path))
        {
            _gaveUp = true;
            return;
        }
        Log.Info("HACK: C");
        tracker.ActivateDataSet(set);
        Log.Info("HACK: D");
        Dataset = set;
    }
}
