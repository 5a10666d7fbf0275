namespace ShapeQuest.Game.Shell;

// The AR tracking package as the Hack component uses it: its object tracker, and data sets
// made, loaded from an absolute path and activated on that tracker. The AR layer provides it
// as an engine service.
public interface IDataSetTracker
{
    // Null until the AR package has started.
    object? ObjectTracker { get; }

    object CreateDataSet();

    bool LoadDataSet(object dataSet, string absolutePath);

    void ActivateDataSet(object dataSet);
}
