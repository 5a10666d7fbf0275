/*
 * Builds a headless engine whose scene holds an AR camera and, unless told not to, writes a marker
 * data set to disk, loads it and activates it, so a test begins with a target to track. Tests then
 * move the simulated device, step frames through Test, and read the outcome from Status, Tracker
 * or Changes, which the fixture fills by acting as a status handler on the active target. The
 * static writer below also serves tests that want a damaged pair.
 */
using System.Numerics;
using ShapeQuest.Platform.Ar;
using ShapeQuest.Platform.Ar.Simulated;
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Ar;

// A headless engine with the simulated session, an AR camera and the marker's data set
// activated; a handler on the target records every status change.
public sealed class ArFixture : IDisposable, ITrackingStatusHandler
{
    public readonly TestEngine Test = new();
    public readonly List<(TrackingStatus From, TrackingStatus To)> Changes = new();

    public ArFixture(bool activate = true)
    {
        Test.LoadScene("ar", e => e.CreateObject("ARCamera").AddComponent<ArCamera>());
        Session = Engine.GetOrAddAr();
        if (!activate) return;
        var xml = DataSetFixture.Write(Test.DataDirectory, "marker");
        var set = Session.ImageTracker.CreateDataSet();
        Assert.True(set.Load(xml));
        Assert.True(Session.ImageTracker.ActivateDataSet(set));
        // Activation has to come first, because ActiveTarget is taken as non-null here.
        Session.ActiveTarget!.AddStatusHandler(this);
    }

    public Engine Engine => Test.Engine;
    public ArSession Session { get; }
    public SimulatedTracker Tracker => (SimulatedTracker)Session.Tracker;
    public SimulatedDevice Device => Tracker.Device;
    public TrackingStatus Status => Session.Status;

    public void OnTrackingStatusChanged(TrackingStatus previousStatus, TrackingStatus newStatus) => Changes.Add((previousStatus, newStatus));

    public void Place(float x, float y, float z, float yaw, float pitch) => Device.Place(new DevicePose(new Vector3(x, y, z), yaw, pitch));

    public void Dispose() => Test.Dispose();
}

// The data-set pair written into a folder: a small valid PNG header as the picture.
public static class DataSetFixture
{
    public static byte[] Png(int w = 64, int h = 45)
    {
        var b = new List<byte> { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 };
        b.AddRange("IHDR"u8.ToArray());
        // Width and height go in high byte first, so the default 64 by 45 becomes 0 0 0 64 and 0 0
        // 0 45. No pixel chunk follows, only the end chunk.
        b.AddRange(new byte[] { (byte)(w >> 24), (byte)(w >> 16), (byte)(w >> 8), (byte)w, (byte)(h >> 24), (byte)(h >> 16), (byte)(h >> 8), (byte)h, 8, 6, 0, 0, 0, 0, 0, 0, 0 });
        b.AddRange(new byte[] { 0, 0, 0, 0 });
        b.AddRange("IEND"u8.ToArray());
        b.AddRange(new byte[] { 0xAE, 0x42, 0x60, 0x82 });
        return b.ToArray();
    }

    public const string GoodXml = "<?xml version=\"1.0\"?><MarkerDataSet><ImageTarget name=\"Zentrix_MendTheRoad\" size=\"0.28 0.198\" /></MarkerDataSet>";

    // The absolute path of the ".xml".
    public static string Write(string folder, string name, string? xml = GoodXml, byte[]? dat = null)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".xml");
        if (xml != null) File.WriteAllText(path, xml);
        // GoodXml always gets a picture, while other XML gets one only when dat is given. A null
        // xml writes no .xml, yet its path is still returned.
        if (dat != null || xml == GoodXml) File.WriteAllBytes(Path.Combine(folder, name + ".dat"), dat ?? Png());
        return path;
    }
}
