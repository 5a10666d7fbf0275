/*
 * Pins what KeyValueStore does with its text file of "key = integer" lines: values reach the disk
 * on Flush, a new store on the same path reads them back, and damaged, emptied or unreadable files
 * lose as little as possible. The constructor does the reading, so a test puts its file in place
 * before it creates the store. Stores opened in one test mostly share one log, so message counts
 * add up across them.
 */
using ShapeQuest.Platform.Storage;

namespace ShapeQuest.Platform.Tests.Storage;

public class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps cases apart. The
    /// folder is not created here; tests that write a file themselves create it first.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-store-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new() { EchoToConsole = false };

    private string FilePath => Path.Combine(_dir, KeyValueStore.FileName);

    public void Dispose()
    {
        // A test that never made the folder ends in DirectoryNotFoundException, which is an
        // IOException and is swallowed too.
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
        // The equals sign separates key from value, so this key could not be read back. Refusing
        // it must not stop the other keys from being flushed.
        store.SetInt("bad=key", 1);
        store.Flush();
        Assert.Contains("MTR_0_0_bestScore = 1200", File.ReadAllText(FilePath));
        Assert.False(File.Exists(FilePath + ".tmp"));

        // A second store on the same path knows only what reached the disk, so these reads prove
        // the flush and not the first store's memory.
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
        // Two of the five lines are good. The others have no equals sign, a value that is not an
        // integer, and control characters. A count of 2 shows that bad lines leave no entry, not
        // even a zero for "also".
        File.WriteAllText(FilePath, "good = 3\nthis is not a line\nalso = notanumber\nfine = 4\n\u0000\u0001garbage\n");
        var store = new KeyValueStore(FilePath, _log);
        Assert.Equal(3, store.GetInt("good"));
        Assert.Equal(4, store.GetInt("fine"));
        Assert.Equal(2, store.Count);
        Assert.True(_log.Contains("damaged line"));
        // One copy stands for the whole file, though three of its lines are bad.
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
        // The leftover claims a = 99 and stops in the middle of a line. Reading 1 shows that the
        // real file wins, and opening the store also removes the leftover.
        File.WriteAllText(FilePath + ".tmp", "a = 99\nb = ");
        var again = new KeyValueStore(FilePath, _log);
        Assert.Equal(1, again.GetInt("a"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    // Each file is damage: the readable values are kept, the file is set aside and written anew.
    [Theory]
    [InlineData("a = 1\nb\u0000\u0000\u0000c = 2\n", 1)]
    [InlineData("a = 1\nb = 2\na = 7\n", 1)]
    [InlineData("a = 1\nb = 2\u0000\n", 1)]
    [InlineData("a = 1\n\uFFFD\uFFFD = 2\n", 1)]
    [InlineData("a = 1\nbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb = 2\n", 1)]
    public void Nul_bytes_and_second_values_are_damage_and_the_first_values_stand(string text, int value)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, text);
        var store = new KeyValueStore(FilePath, _log);
        // Where a = 7 follows a = 1, the first value stands. The later line counts as damage
        // because its value differs; an equal repeat does not.
        Assert.Equal(value, store.GetInt("a"));
        // Kept keys are single letters, which rules out the key with NULs inside, the replacement
        // characters and the very long run of b.
        Assert.All(store.Keys, k => Assert.Matches("^[a-z]$", k));
        Assert.Single(Directory.GetFiles(_dir, KeyValueStore.FileName + ".damaged-*"));
        Assert.True(_log.Contains("Store: ignored the damaged line \""));
        // The log quotes the damaged line, so its NUL characters must not be passed on as they
        // are.
        Assert.DoesNotContain(_log.History, l => l.Contains('\u0000'));
        store.Flush();
        Assert.DoesNotContain('\u0000', File.ReadAllText(FilePath));
        // A separate log is needed because _log already holds "damaged" messages from the first
        // load.
        var clean = new Log { EchoToConsole = false };
        Assert.Equal(store.Count, new KeyValueStore(FilePath, clean).Count);
        Assert.DoesNotContain(clean.History, l => l.Contains("damaged"));
    }

    [Fact]
    public void An_emptied_file_is_said_and_a_header_only_one_is_not()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "");
        Assert.Equal(0, new KeyValueStore(FilePath, _log).Count);
        Assert.Equal(1, _log.Count("WARNING: Store: " + FilePath + " is empty"));
        File.WriteAllText(FilePath, "# ShapeQuest saved progress: one key = integer per line\n");
        _ = new KeyValueStore(FilePath, _log);
        // Still 1, left over from the empty file: the header-only file holds no values either but
        // adds no warning.
        Assert.Equal(1, _log.Count("is empty"));
    }

    [Fact]
    public void A_repeated_line_with_the_same_value_is_not_damage()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "a = 1\na = 1\n");
        Assert.Equal(1, new KeyValueStore(FilePath, _log).GetInt("a"));
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
    }

    [Fact]
    public void Two_damages_keep_two_copies()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, "first damage\n");
        _ = new KeyValueStore(FilePath, _log);
        // The second load follows the first at once, so the names of the two copies must differ
        // even then, or one would replace the other.
        File.WriteAllText(FilePath, "second damage\n");
        _ = new KeyValueStore(FilePath, _log);
        // Directory listings have no guaranteed order, so the contents are sorted before they are
        // compared.
        var copies = Directory.GetFiles(_dir, KeyValueStore.FileName + ".damaged-*").Select(File.ReadAllText).Order().ToList();
        Assert.Equal(["first damage\n", "second damage\n"], copies);
    }

    // Another process holds the file (the way a file without read permission fails for a user):
    // nothing of this run may replace it, and the next start reads it again.
    [Fact]
    public void A_file_that_cannot_be_read_is_never_written_over()
    {
        // A folder in the file's place is never replaced either.
        Directory.CreateDirectory(FilePath + "-as-folder/" + KeyValueStore.FileName);
        // This store gets its own log so that its messages stay out of _log, where exactly one
        // "could not read" is expected below.
        var folder = new KeyValueStore(FilePath + "-as-folder/" + KeyValueStore.FileName, new Log { EchoToConsole = false });
        Assert.True(folder.FileUnreadable);
        folder.SetInt("a", 1);
        folder.Flush();
        Assert.True(Directory.Exists(FilePath + "-as-folder/" + KeyValueStore.FileName));

        Directory.CreateDirectory(_dir);
        const string saved = "MTR_level-0-0-bestScore = 1500\nSTS_HasSeenHelp = 1\n";
        File.WriteAllText(FilePath, saved);
        KeyValueStore store;
        // FileShare.None makes other opens fail while this stream lives, so the constructor inside
        // the block cannot read the file. Once the block ends the file is free again, and only the
        // store's own rule keeps the flushes from replacing it.
        using (new FileStream(FilePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            store = new KeyValueStore(FilePath, _log);
        }
        Assert.True(store.FileUnreadable);
        Assert.Equal(1, _log.Count("could not read"));
        store.SetInt("MTR_level-0-0-bestScore", 500);
        store.Flush();
        // A second change and flush show that the protection lasts for the store's whole run: the
        // 1500 on disk must not give way to the 500 of a store that never saw it. The new values
        // go to the side file instead, without a second log message.
        store.SetInt("LTT_HasSeenHelp", 1);
        store.Flush();
        Assert.Equal(saved, File.ReadAllText(FilePath));
        Assert.Contains("LTT_HasSeenHelp = 1", File.ReadAllText(FilePath + KeyValueFile.UnsavedSuffix));
        Assert.Equal(1, _log.Count("could not read"));

        var next = new KeyValueStore(FilePath, _log);
        Assert.False(next.FileUnreadable);
        // The value comes from the untouched file, not from the 500 in the side file.
        Assert.Equal(1500, next.GetInt("MTR_level-0-0-bestScore"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("with space ")]
    [InlineData("a=b")]
    [InlineData("nul\u0000key")]
    [InlineData("two\nlines")]
    public void Keys_that_would_not_read_back_are_refused(string key)
    {
        // An equals sign or a line break would split the entry differently, and a NUL counts as
        // damage on reading. SetInt refuses such keys at once with a log line and does not throw.
        var store = new KeyValueStore(FilePath, _log);
        store.SetInt(key, 1);
        Assert.Equal(0, store.Count);
        Assert.True(_log.Contains("Store: refused key"));
    }
}
