/*
 * Checks the two notices the title screen can raise: the camera permission request and the safety
 * warning before the road game. Both are built from NoticePrefabs on the fixture's engine, slide
 * up from below, and answer clicks only when settled. Their results go to two services, the title
 * and the camera access, which the tests register before the notice is built and read afterwards.
 */
using ShapeQuest.Game.Shell.Notices;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform.Hosting;

namespace ShapeQuest.Game.Tests.Overlays;

public sealed class NoticeTests : IDisposable
{
    private readonly OverlayFixture _fx = new();
    private readonly FakeTitle _title = new();

    /// <summary>
    /// xUnit creates a new instance for each test case, so the counts in the fake title start at
    /// zero every time.
    /// </summary>
    public NoticeTests() => _fx.Engine.SetService<ITitleNotices>(_title);

    public void Dispose() => _fx.Dispose();

    private sealed class FakeTitle : ITitleNotices
    {
        public bool PermissionTestMode { get; set; }
        public int TestPasses { get; private set; }
        public int GoCalls { get; private set; }
        public void PermissionTestGranted() => TestPasses++;
        public void GoToCameraGame() => GoCalls++;
    }

    /// <summary>
    /// One step lets the new notice go through its first frame, after which it must be hidden until
    /// Show is called.
    /// </summary>
    private T Build<T>(Func<ShapeQuest.Platform.Engine, T> build) where T : NoticeOverlay
    {
        var notice = build(_fx.Engine);
        _fx.Step();
        Assert.False(notice.GameObject.ActiveSelf);
        return notice;
    }

    [Fact]
    public void PermissionNotice_IgnoresClicksWhileItSlides_ThenGrantsTheCameraAndLeaves()
    {
        // Starts without permission, so that Granted can only turn true through the notice's
        // button.
        var permission = new DesktopCameraAccess(false, _fx.Engine.Log);
        _fx.Engine.SetService<ICameraAccess>(permission);
        // In test mode a grant is also reported to the title, which is what TestPasses counts.
        _title.PermissionTestMode = true;
        var notice = Build(e => NoticePrefabs.BuildPermissionOverlay(e, null));
        var group = notice.SlideGroup!;
        // The native screen is 768 units high, so the hidden group waits one full screen below its
        // place.
        Assert.Equal(notice.ShowPosition.Y - 768f, notice.HidePosition.Y);
        Assert.Equal(0f, notice.Background!.Color.A);

        notice.Show(true);
        // Halfway through the half-second slide: clicks on either button must be lost, neither
        // granting nor dismissing.
        _fx.StepSeconds(0.25f);
        OverlayFixture.Click(notice.EnableButton!);
        OverlayFixture.Click(notice.DismissButton!);
        Assert.False(permission.Granted);
        Assert.True(group.LocalPosition.Y < notice.ShowPosition.Y);

        _fx.StepSeconds(0.3f);
        Assert.Equal(notice.ShowPosition, group.LocalPosition);
        Assert.Equal(notice.BgShowColor, notice.Background.Color);
        OverlayFixture.Click(notice.EnableButton!);
        Assert.True(permission.Granted);
        Assert.Equal(1, _title.TestPasses);
        Assert.True(_fx.Engine.Log.Contains("Permission test granted"));
        // It slides away on its own; a second click while it leaves does nothing.
        OverlayFixture.Click(notice.EnableButton!);
        // Granted would be true after one click or two, so the request count is what shows that
        // the second was ignored.
        Assert.Equal(1, permission.RequestCount);
        _fx.StepSeconds(0.6f);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Empty(_fx.Shell.Fades);
    }

    [Fact]
    public void SafetyNotice_ConfirmEntersTheRoadGame_DismissOnlyHides()
    {
        var notice = Build(e => NoticePrefabs.BuildSafetyOverlay(e, null));
        notice.Show(true);
        _fx.StepSeconds(0.6f);
        OverlayFixture.Click(notice.DismissButton!);
        _fx.StepSeconds(0.6f);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Equal(0, _title.GoCalls);

        // Shown without sliding, the notice accepts clicks at once, with no step in between.
        notice.Show(false);
        Assert.True(notice.IsUIEnabled);
        OverlayFixture.Click(notice.EnableButton!);
        // The second click lands after the notice has been confirmed and must not enter the game
        // twice.
        OverlayFixture.Click(notice.EnableButton!);
        Assert.Equal(1, _title.GoCalls);
        // The notice stays up under the fade.
        _fx.StepSeconds(1f);
        Assert.True(notice.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With no argument the desktop counts as granted; "denied" only sets the starting state, since
    /// a later request turns it into granted.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true)]
    [InlineData(new[] { "--camera-permission", "granted" }, true)]
    [InlineData(new[] { "--camera-permission", "denied" }, false)]
    public void CommandLine_DecidesTheDesktopPermission(string[] args, bool granted)
    {
        var options = HostOptions.Parse(args, out var error);
        Assert.Null(error);
        OverlayScenes.Register(_fx.Engine, options);
        var permission = _fx.Engine.GetService<ICameraAccess>()!;
        Assert.Equal(granted, permission.Granted);
        permission.Request();
        Assert.True(permission.Granted);
    }
}
