/*
 * Checks how the image tracker loads the marker's .xml and .dat pair from disk. A damaged pair
 * must fail both Load and activation, leaving no target and one log line with the reason. A good
 * pair must give one target carrying the sizes from both files, until a scene change drops it.
 */
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Platform.Tests.Ar;

public sealed class DataSetTests
{
    // Each damaged pair gives one clear line, no target, and nothing to activate.
    [Theory]
    [InlineData("missing-xml", "the .xml file is missing")]
    [InlineData("missing-dat", "the .dat file is missing")]
    [InlineData("garbage-xml", "the .xml file is damaged")]
    [InlineData("no-target", "names no image target")]
    [InlineData("bad-size", "is not two positive lengths")]
    [InlineData("not-a-picture", "not a marker picture")]
    [InlineData("cut-short", "not a marker picture")]
    public void A_damaged_data_set_is_logged_and_yields_no_target(string damage, string why)
    {
        using var ar = new ArFixture(activate: false);
        var folder = Path.Combine(ar.Test.DataDirectory, "MarkerData");
        var good = DataSetFixture.GoodXml;
        // The missing-xml arm only names a path and writes nothing. The default arm serves
        // cut-short: 30 bytes keep the signature, width and height but end inside the first
        // chunk's checksum.
        var xml = damage switch
        {
            "missing-xml" => Path.Combine(folder, "m.xml"),
            "missing-dat" => DataSetFixture.Write(folder, "m", good, Array.Empty<byte>()),
            "garbage-xml" => DataSetFixture.Write(folder, "m", "<MarkerDataSet><ImageTarget name=", DataSetFixture.Png()),
            "no-target" => DataSetFixture.Write(folder, "m", "<MarkerDataSet/>", DataSetFixture.Png()),
            "bad-size" => DataSetFixture.Write(folder, "m", good.Replace("0.28 0.198", "0.28 NaN"), DataSetFixture.Png()),
            "not-a-picture" => DataSetFixture.Write(folder, "m", good, "this is not a picture at all, just some text bytes"u8.ToArray()),
            _ => DataSetFixture.Write(folder, "m", good, DataSetFixture.Png()[..30]),
        };
        // Write leaves a .dat beside the good XML even for an empty array, so this case has to
        // delete it afterwards.
        if (damage == "missing-dat") File.Delete(Path.ChangeExtension(xml, ".dat"));

        var set = ar.Session.ImageTracker.CreateDataSet();
        Assert.False(set.Load(xml));
        Assert.False(ar.Session.ImageTracker.ActivateDataSet(set));
        // A few frames run so that a target or status change arriving late would also be caught.
        ar.Test.Frames(3);
        Assert.Empty(ar.Session.StateManager.GetTargets());
        Assert.Equal(TrackingStatus.NoPose, ar.Status);
        var line = Assert.Single(ar.Engine.Log.History, l => l.Contains("not loaded: "));
        Assert.Contains(why, line);
    }

    [Fact]
    public void A_good_set_reads_its_picture_by_bytes_and_makes_one_target_that_a_scene_change_drops()
    {
        using var ar = new ArFixture();
        var target = Assert.Single(ar.Session.StateManager.GetTargets());
        Assert.Equal("Zentrix_MendTheRoad", target.TrackableName);
        // The file's 0.28 by 0.198 arrives multiplied by 40: 0.28 * 40 = 11.2 and 0.198 * 40 =
        // 7.92.
        Assert.Equal(new System.Numerics.Vector2(11.2f, 7.92f), target.Definition!.SizeUnits);
        Assert.Equal((64, 45), (target.Definition.PictureWidth, target.Definition.PictureHeight));

        ar.Test.LoadScene("next", _ => { });
        Assert.Empty(ar.Session.StateManager.GetTargets());
        Assert.Null(ar.Session.ImageTracker.ActiveDataSet);
    }
}
