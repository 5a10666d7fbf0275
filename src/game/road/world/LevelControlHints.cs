using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Ui;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Road.World;

// The road level's control hints with the pretend camera: the first time the level asks for an
// action (and allows it), the hint acts it out where it happens, and once the child has done it,
// it fades out and does not come back in this run. The actions, in the order a level asks for
// them: aim at a critter or a block, click to pick it up, move it to the trailer seat or the
// hole, click to put it down, click the turn button, and the keys that look around when the
// marker is lost. With the webcam the camera is the aim (unless the grown-ups switched pointer
// aiming on), and the grab button pulses instead.
public sealed class LevelControlHints : Component
{
    public const string AimCritter = "aim-critter";
    public const string PickUpCritter = "pickup-critter";
    public const string MoveCritter = "move-critter";
    public const string DropCritter = "drop-critter";
    public const string AimBlock = "aim-block";
    public const string PickUpBlock = "pickup-block";
    public const string MoveBlock = "move-block";
    public const string DropBlock = "drop-block";
    public const string Turn = "turn";
    public const string Look = "look";
    // From the frame's bottom corner to the keys: their words (72 below them) clear the bracket.
    public const float LookAboveFrameCorner = 100f;

    // A wish must hold this long before its hint shows, so that passing states do not flicker.
    public const float SettleSeconds = 0.6f;

    // How far the pointer's tip keeps from the middle of a piece or critter, in HUD units.
    private const float PieceClearance = 42f;
    private const float ButtonClearance = 95f;

    public Level? Level;
    public LevelHud? Hud;
    public ControlHint? Hint;

    private PathCritter[] _critters = [];
    private string? _wish, _current;
    private float _settled;
    private Quaternion _turnFrom;
    private bool _turned;

    public string? Current => _current;

    public static LevelControlHints Attach(Level level, LevelHud hud)
    {
        var o = hud.GameObject.CreateChild("ControlHint");
        o.Transform.LocalPosition = new Vector3(0, 0, -6);
        var hints = o.AddComponent<LevelControlHints>();
        hints.Level = level;
        hints.Hud = hud;
        hints.Hint = o.AddComponent<ControlHint>();
        return hints;
    }

    protected override void OnEnable()
    {
        if (Hud?.RotateButton != null) Hud.RotateButton.OnPressed += HandleTurnPressed;
    }

    protected override void OnDisable()
    {
        if (Hud?.RotateButton != null) Hud.RotateButton.OnPressed -= HandleTurnPressed;
    }

    private void HandleTurnPressed() => _turned = true;

    protected override void Update()
    {
        if (Level == null || Hint == null) return;
        var shown = ShownHints.Of(Engine);
        if (_current != null && IsDone(_current))
        {
            shown.MarkShown(_current);
            Engine.Log.Info("MTR hint done: " + _current);
        }
        var wish = Level.Pointer.Enabled ? Wish() : null;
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
        if (wish != null && (_current == wish || _settled >= SettleSeconds)) Show(wish);
    }

    // The action the level asks for now, if the child may do it.
    private string? Wish()
    {
        var level = Level!;
        if (level.Paused || level.LevelComplete || Hud is { ShowMarkerWizard: true }) return null;
        // The keys move the pretend camera only; a webcam is moved by hand.
        if (!level.Marker.Tracking || level.Marker.TrackingTimedOut)
            return level.Marker.NumTimesTrackingLost > 0 && PointerWords.UsesPointer(Engine) ? Look : null;
        if (!level.Intro.FinishedLevelIntro && !level.IsTutorialLevel) return null;
        var critters = level.Critters;
        if (critters.CurrentCritter != null) return critters.CritterWasSnapped ? DropCritter : critters.AllowCritterSnap ? MoveCritter : null;
        if (level.Snap.CurrentBlock is { } block)
        {
            if (level.Hand.CurrentBlockStatus == SnapResult.RotateMightHelp || level.Tutorial.TutorialIndex == 12) return Turn;
            return level.Snap.BlockWasSnapped && level.Hand.CurrentBlockStatus == SnapResult.Success ? DropBlock : MoveBlock;
        }
        if (level.Ride.CrittersMissing && FreeCritter() != null)
        {
            if (critters.AllowCritterGrab) return PickUpCritter;
            return critters.AllowCritterHighlight ? AimCritter : null;
        }
        if (level.Ride.CrittersMissing || BlockToFetch() == null) return null;
        if (level.Hand.AllowBlockGrab) return PickUpBlock;
        return level.Hand.AllowBlockHighlight ? AimBlock : null;
    }

    // Whether the child has done what the shown hint asks.
    private bool IsDone(string action)
    {
        var level = Level!;
        return action switch
        {
            AimCritter => level.Critters.CurrentHighlightedCritter != null || level.Critters.CurrentCritter != null,
            PickUpCritter => level.Critters.CurrentCritter != null,
            MoveCritter => level.Critters.CritterWasSnapped,
            DropCritter => level.Critters.CurrentCritter == null,
            AimBlock => level.Hand.CurrentHighlightedBlock != null || level.Snap.CurrentBlock != null,
            PickUpBlock => level.Snap.CurrentBlock != null,
            MoveBlock => level.Snap.BlockWasSnapped,
            DropBlock => level.Snap.CurrentBlock == null,
            Turn => _turned || level.Snap.CurrentBlock is { } b && Quaternion.Dot(b.Transform.Rotation, _turnFrom) is < 0.995f and > -0.995f,
            Look => level.Marker.Tracking && !level.Marker.TrackingTimedOut,
            _ => false,
        };
    }

    private void Show(string action)
    {
        var hint = Hint!;
        var level = Level!;
        if (_current != action)
        {
            _turned = false;
            if (level.Snap.CurrentBlock is { } held) _turnFrom = held.Transform.Rotation;
            Engine.Log.Info("MTR hint: " + action);
        }
        _current = action;
        switch (action)
        {
            case AimCritter:
                hint.ShowMove(ScreenMiddle(), OnHud(FreeCritter()?.Transform.Position) ?? ScreenMiddle(), "Move the mouse");
                break;
            case PickUpCritter:
                hint.ShowClick(OnHud(FreeCritter()?.Transform.Position) ?? ScreenMiddle(), PieceClearance, "Click to pick it up");
                break;
            case MoveCritter:
                var seat = level.Ride.Bike?.GetNextEmptySpot()?.Transform.Position;
                hint.ShowMove(OnHud(level.Critters.CurrentCritter?.Transform.Position) ?? ScreenMiddle(), OnHud(seat) ?? ScreenMiddle(), "Move the mouse");
                break;
            case DropCritter:
                hint.ShowClick(OnHud(level.Critters.CurrentCritter?.Transform.Position) ?? ScreenMiddle(), PieceClearance, "Click to let go");
                break;
            case AimBlock:
                hint.ShowMove(ScreenMiddle(), OnHud(BlockToFetch()?.Transform.Position) ?? ScreenMiddle(), "Move the mouse");
                break;
            case PickUpBlock:
                hint.ShowClick(OnHud(BlockToFetch()?.Transform.Position) ?? ScreenMiddle(), PieceClearance, "Click to pick it up");
                break;
            case MoveBlock:
                var waiting = level.Snap.CurrentBlock?.PathGap ?? WaitingGap();
                var gap = waiting?.GapArea?.Position ?? waiting?.Transform.Position;
                hint.ShowMove(OnHud(level.Snap.CurrentBlock?.Transform.Position) ?? ScreenMiddle(), OnHud(gap) ?? ScreenMiddle(), "Move the mouse");
                break;
            case DropBlock:
                hint.ShowClick(OnHud(level.Snap.CurrentBlock?.Transform.Position) ?? ScreenMiddle(), PieceClearance, "Click to let go");
                break;
            case Turn:
                var button = Hud?.RotateButton?.Transform.Position;
                hint.ShowClick(button is { } p ? new Vector2(p.X, p.Y) : ScreenMiddle(), ButtonClearance, "Click to turn it", new Vector2(1, 1));
                break;
            case Look:
                hint.ShowLook(new Vector2(ScreenMiddle().X, LookHintHeight()), "Home key, arrow keys, or the right mouse button", home: true);
                break;
        }
    }

    // Low on the screen, under the lost-marker picture; once the frame shows, inside it and over
    // its bottom corners, whose brackets the keys' words would otherwise run through.
    private float LookHintHeight()
    {
        var low = (Hud?.ToolkitCamera?.WorldExtents.Y ?? 0f) + 190f;
        if (Hud?.MarkerFrame?.BottomLeft is not { ActiveInHierarchy: true } corner) return low;
        return MathF.Max(low, corner.Transform.Position.Y + LookAboveFrameCorner);
    }

    // A critter out of the trailer that is not held, the one nearest the screen's middle.
    private PathCritter? FreeCritter()
    {
        if (_critters.Length == 0 && Level != null) _critters = Level.GameObject.GetComponentsInChildren<PathCritter>(includeInactive: true).ToArray();
        PathCritter? best = null;
        var bestDistance = float.MaxValue;
        foreach (var c in _critters)
        {
            if (c.Collected || !c.GameObject.ActiveInHierarchy || c == Level!.Critters.CurrentCritter) continue;
            if (OnHud(c.Transform.Position) is not { } at) continue;
            var d = Vector2.Distance(at, ScreenMiddle());
            if (d < bestDistance) (best, bestDistance) = (c, d);
        }
        return best;
    }

    // A block that would mend the hole the bike waits at, not yet in it.
    private PathBlock? BlockToFetch()
    {
        if (WaitingGap() is not { } gap || gap.EndsAreConnected(false)) return null;
        // A free piece first: one that fits may already mend another hole.
        foreach (var b in gap.PossibleCorrectBlocks)
            if (b.GameObject.ActiveInHierarchy && b.PathGap == null) return b;
        foreach (var b in gap.PossibleCorrectBlocks)
            if (b.GameObject.ActiveInHierarchy && b.PathGap != gap) return b;
        return null;
    }

    // The hole the bike waits at, else the level's current one.
    private PathGap? WaitingGap() => Level?.Ride.BikePath?.StoppedAtGap ?? Level?.CurrentGap;

    // A world point on the HUD, or null when it is behind the camera.
    private Vector2? OnHud(Vector3? world)
    {
        if (world is not { } w || Level?.ArCamera is not { } ar || Hud?.ToolkitCamera is not { } ui) return null;
        var s = ar.WorldToScreenPoint(w);
        if (s.Z <= 0f) return null;
        var p = ui.ScreenToWorld(new Vector2(s.X, s.Y));
        return new Vector2(p.X, p.Y);
    }

    private Vector2 ScreenMiddle()
    {
        if (Hud?.ToolkitCamera is not { } ui) return new Vector2(512, 384);
        var e = ui.WorldExtents;
        return new Vector2(e.X + e.Width / 2f, e.Y + e.Height / 2f);
    }
}
