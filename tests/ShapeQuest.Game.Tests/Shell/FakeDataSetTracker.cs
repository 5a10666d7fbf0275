/*
 * Stands in for a data set tracker by logging each call in order, so a test can check the
 * sequence.
 */
using ShapeQuest.Game.Shell;

namespace ShapeQuest.Game.Tests.Shell;

public sealed class FakeDataSetTracker : IDataSetTracker
{
    public object? ObjectTracker { get; set; }
    public List<string> Calls { get; } = new();

    public object CreateDataSet()
    {
        Calls.Add("create");
        // A new object each time, so data sets can be told apart by reference.
        return new object();
    }

    public bool LoadDataSet(object dataSet, string absolutePath)
    {
        Calls.Add("load " + absolutePath);
        // Loading succeeds whatever the path.
        return true;
    }

    public void ActivateDataSet(object dataSet) => Calls.Add("activate");
}
