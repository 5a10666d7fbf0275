namespace ShapeQuest.Platform.Ar;

// A data set made by the image tracker: empty until Load reads an ".xml" (target names and sizes)
// and the ".dat" beside it (the marker picture). A damaged or missing file is logged and leaves
// the set without targets; nothing throws.
public sealed class DataSet
{
    private readonly Log _log;
    private readonly List<ImageTargetDefinition> _targets = new();

    internal DataSet(Log log) => _log = log;

    public IReadOnlyList<ImageTargetDefinition> Targets => _targets;

    public string? Path { get; private set; }

    public bool IsLoaded => _targets.Count > 0;

    // absolutePath names the ".xml"; the picture is the same name with ".dat".
    public bool Load(string absolutePath)
    {
        _targets.Clear();
        Path = absolutePath;
        if (!System.IO.Path.IsPathRooted(absolutePath))
        {
            _log.Error("AR: data set path is not absolute: \"" + absolutePath + "\"; no target.");
            return false;
        }
        var target = DataSetFiles.Read(absolutePath, out var why);
        if (target == null)
        {
            _log.Error("AR: data set \"" + absolutePath + "\" not loaded: " + why + "; no target.");
            return false;
        }
        _targets.Add(target);
        _log.Info("AR: data set loaded: " + target.Name + " (" + target.SizeMetres.X.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) +
                  " m x " + target.SizeMetres.Y.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " m, picture " +
                  target.PictureWidth + " x " + target.PictureHeight + ").");
        return true;
    }
}
