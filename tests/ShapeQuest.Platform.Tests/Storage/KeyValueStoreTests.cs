using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Platform.Tests.Storage;

public class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-store-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new() { EchoToConsole = false };

    private string FilePath => Path.Combine(_dir, KeyValueStore.FileName);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }

    [Fact]
    public void Values_survive_a_flush_and_a_reload_as_readable_text()
    {
        var store = new KeyValueStore(FilePath, _log);
        Assert.Equal(0, store.GetInt("missing"));
        store.SetInt("MTR_0_0_bestScore", 1200);
        store.SetInt("negative", -5);
        store.SetInt("bad=key", 1);
        store.Flush();
        Assert.Contains("MTR_0_0_bestScore = 1200", File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));

        var again = new KeyValueStore(FilePath, _log);
        Assert.Equal(1200, again.GetInt("MTR_0_0_bestScore"));
        Assert.Equal(-5, again.GetInt("negative"));
        Assert.False(again.HasKey("bad=key"));
        again.DeleteKey("negative");
        again.Flush();
        Assert.False(new KeyValueStore(FilePath, _log).HasKey("negative"));
        again.DeleteAll();
        again.Flush();
        Assert.Equal(0, new KeyValueStore(FilePath, _log).Count);
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_its_readable_lines_are_kept()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "good = 3\nthis is not a line\nalso = notanumber\nfine = 4\n\u0000\u0001garbage\n");
        var store = new KeyValueStore(FilePath, _log);
        Assert.Equal(3, store.GetInt("good"));
        Assert.Equal(4, store.GetInt("fine"));
        Assert.Equal(2, store.Count);
        Assert.True(_log.Contains("damaged line"));
        Assert.Single(Directory.GetFiles(_dir, KeyValueStore.FileName + ".damaged-*"));
        store.Flush();
        Assert.Equal(2, new KeyValueStore(FilePath, _log).Count);
    }

    [Fact]
    public void A_half_written_temporary_file_from_a_crash_is_ignored()
    {
        var store = new KeyValueStore(FilePath, _log);
        store.SetInt("a", 1);
        store.Flush();
        File.WriteAllText(FilePath + ".tmp", "a = 99\nb = ");
        var again = new KeyValueStore(FilePath, _log);
        Assert.Equal(1, again.GetInt("a"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }
}
