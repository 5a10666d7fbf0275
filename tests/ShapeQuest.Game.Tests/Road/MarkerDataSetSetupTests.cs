/*
 * Runs the marker data set's setup on real files in a temporary folder that serves as the engine's
 * data directory. Each test first writes the data set with WriteCopy, then loads a scene through
 * BuildStage, then steps the engine by hand so the setup can do its work. With a good picture the
 * placeholder's content must move under a new ImageTarget; with a damaged one it must stay where
 * it is. The results are read from the object tree and from counts of log lines.
 */
using System.Numerics;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Tests.Road;

public sealed class MarkerDataSetSetupTests : IDisposable
{
    /// <summary>
    /// The random part of the name gives each test its own folder, since xUnit makes a new instance
    /// of the class for each test.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-mtr-" + Guid.NewGuid().ToString("N"));
    private readonly Engine _engine;

    public MarkerDataSetSetupTests() => _engine = new Engine(new EngineOptions { DataDirectory = _dir, EchoLog = false });

    // The copied pair in the persistent folder, with a picture or with bytes that are not one.
    private void WriteCopy(bool goodPicture)
    {
        // The folder and file names come from the setup's own constants, so the copy lies where
        // the setup looks by default.
        var folder = Path.Combine(_dir, MarkerDataSetSetup.DefaultFolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, MarkerDataSetSetup.DefaultDataSetName + ".xml"),
            "<MarkerDataSet><ImageTarget name=\"Zentrix_MendTheRoad\" size=\"0.28 0.198\" /></MarkerDataSet>");
        byte[] png =
        {
            0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R',
            0, 0, 0, 64, 0, 0, 0, 45, 8, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82,
        };
        // Only the .dat file differs between the two cases. The XML is valid in both, so a failure
        // to load comes from the picture.
        File.WriteAllBytes(Path.Combine(folder, MarkerDataSetSetup.DefaultDataSetName + ".dat"), goodPicture ? png : "not a picture"u8.ToArray());
    }

    /// <summary>
    /// The scene's build callback hands its parts out through the captured variable, which is
    /// filled while LoadImmediately runs. Reading it before that call would give null.
    /// </summary>
    private MarkerStage.Parts BuildStage()
    {
        MarkerStage.Parts? parts = null;
        _engine.Scenes.Register("level", e =>
        {
            parts = MarkerStage.Build(e, "MTR_GameManager");
            var road = parts.Placeholder.CreateChild("Road");
            // The offset is not zero, so the test can tell a road that kept its place in the move
            // from one that was reset to its new parent's origin.
            road.Transform.LocalPosition = new Vector3(1, 0, 2);
            road.CreateChild("Level").AddComponent<MarkerTestBlock>();
        });
        _engine.Scenes.LoadImmediately("level");
        return parts!;
    }

    [Fact]
    public void The_data_sets_target_takes_the_placeholders_place_once()
    {
        // Written before the stage is built, so the files are there whenever the setup looks for
        // them.
        WriteCopy(goodPicture: true);
        var stage = BuildStage();
        for (var i = 0; i < 10; i++) _engine.Step(1f / 60f);

        Assert.True(stage.Setup.IsSetup);
        // Single fails on a second target as well as on a missing one, which is how the test sees
        // that the swap happened once.
        var target = stage.Manager.Children.Single(c => c.Name == "ImageTarget");
        Assert.NotNull(target.GetComponent<ImageTarget>());
        Assert.NotNull(target.GetComponent<TargetPreviewHider>());
        var handler = target.GetComponent<MarkerTrackingListener>()!;
        var road = target.Children.Single(c => c.Name == "Road");
        Assert.Equal(new Vector3(1, 0, 2), road.Transform.Position);
        Assert.True(stage.Placeholder.IsDestroyed);
        Assert.IsType<MarkerTestBlock>(handler.Level);
        Assert.Equal(1, _engine.Log.Count("Create Data Set"));
        Assert.Equal(1, _engine.Log.Count("Moved child: Road"));
        // The device starts over the marker: found, and the content shows.
        Assert.Equal(1, _engine.Log.Count("Marker found"));
        Assert.True(((MarkerTestBlock)handler.Level!).Showing);
    }

    [Fact]
    public void A_damaged_copy_ends_the_step_with_one_line_and_the_marker_is_never_found()
    {
        WriteCopy(goodPicture: false);
        var stage = BuildStage();
        for (var i = 0; i < 60; i++) _engine.Step(1f / 60f);

        // IsSetup says that the setup has ended, not that it succeeded. Callers must look at
        // Dataset, which is null here.
        Assert.True(stage.Setup.IsSetup);
        Assert.Null(stage.Setup.Dataset);
        Assert.Equal(1, _engine.Log.Count("not loaded"));
        Assert.Equal(0, _engine.Log.Count("Marker found"));
        Assert.Empty(_engine.GetOrAddAr().StateManager.GetTargets());
        // The content stays under the placeholder.
        Assert.False(stage.Placeholder.IsDestroyed);
    }

    public void Dispose()
    {
        // The engine works in this folder, so it is disposed before the folder is deleted. A
        // folder that is missing or still in use raises an IOException, which is swallowed so that
        // cleaning up does not fail a test.
        _engine.Dispose();
        try { Directory.Delete(_dir, true); }
        catch (IOException) { }
    }
}
