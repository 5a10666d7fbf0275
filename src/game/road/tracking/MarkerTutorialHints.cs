/*
 * Each frame the component marks a finished hint as shown, works out which hint the current step
 * calls for, and shows it once that choice has held for a short while. The step index, the
 * tracking state and the active screen objects decide the choice; the component only reads the
 * tutorial and never advances it. A hint that is taken down before it is done is not marked, so it
 * can come back.
 */
using System.Numerics;
using ShapeQuest.Game.Ui;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Tracking;

// The marker tutorial's control hints with the pretend camera, each the first time its step
// asks: the keys that bring the marker into the frame, the pointer onto Bunny, the keys that
// look away, and the Home key when the marker is lost. Each fades once done and stays away for
// the run. With the webcam, moving the camera is the way, and no hint shows.
public sealed class MarkerTutorialHints : Component
{
    public const string Frame = "tutorial-frame";
    public const string Bunny = "tutorial-bunny";
    public const string LookAway = "tutorial-look-away";
    public const string Find = "tutorial-find";

    public MarkerTutorialManager? Tutorial;
    public ControlHint? Hint;

    private string? _current, _wish;
    /// <summary>
    /// The step index at the moment the current hint appeared; a later change of step is what
    /// finishes every hint except Find.
    /// </summary>
    private int _stepShown;
    /// <summary>
    /// Seconds the present wish has lasted, restarted whenever the wish changes, including to and
    /// from null.
    /// </summary>
    private float _settled;

    public string? Current => _current;

    public static MarkerTutorialHints Attach(MarkerTutorialManager tutorial, GameObject uiRoot)
    {
        var o = uiRoot.CreateChild("ControlHint");
        o.Transform.LocalPosition = new Vector3(0, 0, -6);
        var hints = o.AddComponent<MarkerTutorialHints>();
        hints.Tutorial = tutorial;
        hints.Hint = o.AddComponent<ControlHint>();
        return hints;
    }

    protected override void Update()
    {
        if (Tutorial == null || Hint == null) return;
        var shown = ShownHints.Of(Engine);
        var steps = Tutorial.Steps;
        // This must run before the wish is worked out: the change that finishes a hint usually
        // also ends its wish, and clearing _current below would lose the hint unmarked.
        if (_current != null && IsDone(_current, steps))
        {
            shown.MarkShown(_current);
            Engine.Log.Info("MTR tutorial hint done: " + _current);
        }
        var wish = PointerWords.UsesPointer(Engine) ? Wish(steps) : null;
        if (wish != null && shown.WasShown(wish)) wish = null;
        if (wish != _wish)
        {
            _wish = wish;
            _settled = 0f;
        }
        _settled += Time.DeltaTime;
        if (_current != null && _current != wish)
        {
            Hint.Hide();
            _current = null;
        }
        // A new hint waits 0.6 seconds, so a marker lost for 0.2 seconds brings up no Find hint,
        // while hiding above is immediate.
        if (wish == null || (_current != wish && _settled < 0.6f)) return;
        if (_current != wish)
        {
            _stepShown = steps.CurrentStepIndex;
            Engine.Log.Info("MTR tutorial hint: " + wish);
        }
        _current = wish;
        // Repeated every frame while the hint is up, so the pointer hint's end point follows Bunny
        // on screen.
        Show(wish);
    }

    private string? Wish(MarkerTutorialSteps steps)
    {
        var t = Tutorial!;
        if (t.Pausing.Paused || t.ScreenC is not { ActiveSelf: true }) return null;
        var step = steps.CurrentStepIndex;
        // Tested before the step's own hints, so at step 2 with MarkerStatic active the answer is
        // Find, not Bunny.
        if (step is >= 1 and <= 6 && t.MarkerStatic is { ActiveSelf: true }) return Find;
        if (step is 0 or 9 && t.Frame is { ActiveSelf: true }) return Frame;
        if (step is 2 or 4 && steps.TrackingFound) return Bunny;
        if (step == 7 && steps.TrackingFound) return LookAway;
        return null;
    }

    private bool IsDone(string hint, MarkerTutorialSteps steps) => hint switch
    {
        Find => steps.TrackingFound,
        _ => steps.CurrentStepIndex != _stepShown,
    };

    private void Show(string hint)
    {
        var hintUi = Hint!;
        var cam = Tutorial!.ToolkitCam;
        // Without a toolkit camera a 1024 x 768 area stands in, giving middle (512, 384) and low
        // (512, 110).
        var e = cam?.WorldExtents ?? new Platform.Rect(0, 0, 1024, 768);
        var middle = new Vector2(e.X + e.Width / 2f, e.Y + e.Height / 2f);
        var low = new Vector2(middle.X, e.Y + 110f);
        switch (hint)
        {
            case Find:
                hintUi.ShowLook(low, "Press the Home key", home: true);
                break;
            case Frame:
                hintUi.ShowLook(low, "Home key, or the arrow keys", home: true);
                break;
            case LookAway:
                hintUi.ShowLook(low, "Arrow keys, or hold the right mouse button");
                break;
            case Bunny:
                hintUi.ShowMove(middle, BunnyOnScreen() ?? middle, "Move the mouse");
                break;
        }
    }

    private Vector2? BunnyOnScreen()
    {
        var t = Tutorial!;
        if (t.Bunny == null || t.ArCam == null || t.ToolkitCam == null) return null;
        // Aims 0.3 units above Bunny's origin; a depth of zero or less means the point is not in
        // front of the camera, and the caller then falls back to the middle.
        var s = t.ArCam.WorldToScreenPoint(t.Bunny.Transform.Position + new Vector3(0, 0.3f, 0));
        if (s.Z <= 0f) return null;
        var p = t.ToolkitCam.ScreenToWorld(new Vector2(s.X, s.Y));
        return new Vector2(p.X, p.Y);
    }
}
