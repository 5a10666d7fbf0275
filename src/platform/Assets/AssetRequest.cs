namespace ShapeQuest.Platform.Assets;

// A read of a packaged asset that a routine can wait on. The bytes arrive on the next frame
// (read on the main thread, so runs stay deterministic); a failure gives an error text instead.
public sealed class AssetRequest : IYieldInstruction
{
    private readonly string _path;
    private readonly int _readyFrame;
    private readonly GameTime _time;
    private bool _done;
    private byte[]? _bytes;
    private string? _error;

    internal AssetRequest(string path, GameTime time)
    {
        _path = path;
        _time = time;
        _readyFrame = time.FrameCount + 1;
    }

    public string Path => _path;

    public bool IsDone
    {
        get
        {
            if (!_done && _time.FrameCount >= _readyFrame) Complete();
            return _done;
        }
    }

    public bool KeepWaiting => !IsDone;

    public byte[]? Bytes => IsDone ? _bytes : null;

    // Null when the read worked.
    public string? Error => IsDone ? _error : null;

    private void Complete()
    {
        _done = true;
        try
        {
            _bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _error = e is FileNotFoundException or DirectoryNotFoundException
                ? "404 Not Found: " + _path
                : e.Message;
        }
    }
}

public static class AssetReader
{
    // Starts reading a file under the packaged assets (a relative path) or at an absolute path.
    public static AssetRequest Read(Engine engine, string path)
    {
        var full = System.IO.Path.IsPathRooted(path) ? path : engine.Paths.Asset(path);
        return new AssetRequest(full, engine.Time);
    }
}
