using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// Loads the copied AR data set by hand, for scenes where the AR package's own loading did not:
// every frame until it holds a data set, it checks for the tracker and the copied ".xml" file
// and, when both are there, creates, loads and activates the set.
public sealed class Hack : Component
{
    public object? dataset;

    // The copy that start-up writes: <persistent data>/<folder>/<name>.xml.
    public string folderName = "MarkerData";
    public string dataSetName = "Zentrix_MendTheRoad";

    protected override void Update()
    {
        if (dataset != null) return;
        var path = Path.Combine(Engine.Paths.PersistentData, folderName, dataSetName + ".xml");
        var ar = Engine.GetService<IDataSetTracker>();
        var tracker = ar?.ObjectTracker;
        var exists = File.Exists(path);
        Log.Info((tracker?.ToString() ?? "null") + " : " + (exists ? "True" : "False"));
        if (ar == null || tracker == null || !exists) return;

        Log.Info("HACK: A");
        var set = ar.CreateDataSet();
        Log.Info("HACK: B");
        ar.LoadDataSet(set, path);
        Log.Info("HACK: C");
        ar.ActivateDataSet(set);
        Log.Info("HACK: D");
        dataset = set;
    }
}
