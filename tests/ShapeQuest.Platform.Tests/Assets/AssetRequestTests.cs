/*
 * Checks that a routine can yield an asset read and resume with either the bytes or an error text,
 * using a temporary assets folder with one real file.
 */
using ShapeQuest.Platform.Assets;
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Assets;

public class AssetRequestTests
{
    /// <summary>
    /// Exists only because routines are started on a component.
    /// </summary>
    private sealed class Host : Component { }

    [Fact]
    public void A_routine_waits_for_the_bytes_or_gets_an_error_text()
    {
        var assets = Path.Combine(Path.GetTempPath(), "sq-assets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(assets, "MarkerData"));
        File.WriteAllBytes(Path.Combine(assets, "MarkerData", "set.dat"), new byte[] { 1, 2, 3 });
        using var t = new TestEngine(assets);
        var host = t.Engine.CreateObject("h").AddComponent<Host>();
        var results = new List<string>();
        IEnumerator<object?> Read(string path)
        {
            var r = AssetReader.Read(t.Engine, path);
            yield return r;
            // A null Error means success, so the three-byte file gives "bytes:3".
            results.Add(r.Error ?? "bytes:" + r.Bytes!.Length);
        }
        host.StartRoutine(Read("MarkerData/set.dat"));
        host.StartRoutine(Read("MarkerData/missing.dat"));
        // Starting the routines must not finish the reads at once; the results arrive only as
        // frames are stepped.
        Assert.Empty(results);
        t.Frames(2);
        Assert.Equal("bytes:3", results[0]);
        Assert.StartsWith("404 Not Found", results[1]);
        Directory.Delete(assets, true);
    }
}
