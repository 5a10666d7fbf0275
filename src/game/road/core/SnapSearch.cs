using System.Numerics;
using ShapeQuest.Game.Road.World;

namespace ShapeQuest.Game.Road.Core;

// The snapping of a held block: the potential list (anchors that face into a gap), the search
// for the nearest anchor pair with its catch and hold limits, and the snap attempt with the
// tests behind it. The level owns one and feeds it the held block; the level checker and the
// benchmarks drive the same code. The search itself allocates nothing.
public sealed partial class SnapSearch
{
    public float maxSnapDistance = 0.75f;
    public float unSnapDistance = 1.25f;
    public float maxSnapAngle = 25f;
    public float unSnapAngle = 35f;
    public float badSnapDistance = 0.5f;
    public float badSnapAngle = 20f;

    // Anchors closer than this to a foreign no-snap point refuse the join.
    public const float NO_SNAP_DISTANCE = 0.125f;

    // Facing and distance limits of the extra joins a placed block makes with its neighbours.
    public const float NEARBY_ANGLE = 2f;
    public const float NEARBY_DISTANCE = 0.125f;

    public List<SnapAnchor> potentialSnapAnchors { get; } = new();

    public PathBlock? currentBlock { get; set; }
    public bool blockWasSnapped { get; set; }
    public bool allowBlockSnap { get; set; } = true;
    public PathGap? currentBlockWasWrongInGap { get; set; }
    public PathGap? currentBlockWasPossiblyRightInGap { get; set; }
    public PathGap? correctBlockRemovedFromGap { get; set; }

    // Developer texts of the last attempt, put together only when read (carrying a block runs
    // an attempt every frame, and the panel that shows them is rarely up).
    private SnapAnchor? _messageA1, _messageA2, _messageC1, _messageC2;
    private PathGap? _messageGap;

    public string messageA => _messageA1 == null || _messageA2 == null
        ? ""
        : _messageA1.Name + " : " + (_messageA2.GameObject.Parent?.Parent?.Name ?? "") + " -> " + _messageA2.Name;

    public string messageB => _messageGap?.message ?? "";

    public string messageC => _messageC1 + " : " + _messageC2;

    private SnapAnchor? _chosenA;
    private SnapAnchor? _chosenB;

    // The held block's anchor and its partner in the potential list, or two nones. The last of
    // equally near pairs wins; a block snapped last frame holds on up to the wider limits.
    public (SnapAnchor? a, SnapAnchor? b) GetNearestSnapCombo(bool requireTypeAndColor, bool ignoreAngle)
    {
        var block = currentBlock;
        if (block == null) return (null, null);
        var best = float.PositiveInfinity;
        SnapAnchor? a = null, b = null;
        var anchors = block.snapAnchors;
        for (var i = 0; i < anchors.Length; i++)
        {
            var x = anchors[i];
            if (!x.IsAlive) continue;
            x.chosen = false;
            var xPos = x.Transform.Position;
            for (var j = 0; j < potentialSnapAnchors.Count; j++)
            {
                var y = potentialSnapAnchors[j];
                if (!y.IsAlive)
                {
                    CheckOtherSnapAnchors();
                    break;
                }
                if (y != b) y.chosen = false;
                if (y.pathBlock == block || (y.attachedAnchor != null && y.attachedAnchor != x)) continue;
                var d = Vector3.Distance(y.Transform.Position, xPos);
                if (d > best) continue;
                if (!(d < maxSnapDistance || (blockWasSnapped && d < unSnapDistance))) continue;
                if (!ignoreAngle)
                {
                    var angle = x.FacingAngle(y);
                    if (!(angle < maxSnapAngle || (blockWasSnapped && angle < unSnapAngle))) continue;
                }
                if (requireTypeAndColor && x.anchorType != y.anchorType) continue;
                if (a != null) a.chosen = false;
                if (b != null) b.chosen = false;
                x.chosen = true;
                y.chosen = true;
                a = x;
                b = y;
                best = d;
            }
        }
        _chosenA = a;
        _chosenB = b;
        return (a, b);
    }

    // One attempt for the held block from its carried pose. On SUCCESS the block keeps the
    // aligned pose and is joined and in the gap; otherwise it goes back to where it was.
    public SnapResult AttemptBlockSnap()
    {
        var block = currentBlock;
        if (!allowBlockSnap || block == null) return SnapResult.NONE;
        block.ClearBadEdgeGlow();
        var (a, b) = GetNearestSnapCombo(true, false);
        if (a == null || b == null) (a, b) = GetNearestSnapCombo(false, false);
        _messageC1 = a;
        _messageC2 = b;
        var t = block.Transform;
        var rotation = t.Rotation;
        var position = t.Position;
        SnapResult result;
        if (a != null && b != null)
        {
            var gap = b.pathBlock?.pathGap;
            NoteCandidate(block, gap);
            if (a.anchorType == b.anchorType)
            {
                AlignBlock(block, a, b);
                if (CheckForConflictWithNoSnapAnchors(block, gap))
                {
                    result = SnapResult.BAD_TYPES;
                }
                else
                {
                    _messageA1 = a;
                    _messageA2 = b;
                    if (gap != null && gap.IsBlockInPath(block))
                    {
                        SnapAnchor.Attach(a, b);
                        gap.AddBlock(block);
                        AttachOtherEnds(block);
                        _messageGap = gap;
                        if (gap != correctBlockRemovedFromGap) correctBlockRemovedFromGap = null;
                        return SnapResult.SUCCESS;
                    }
                    _messageGap = gap;
                    result = SnapResult.NOT_IN_GAP;
                }
            }
            else
            {
                result = CheckIfBlockCouldFitInGap(block, gap) ? SnapResult.ROTATE_MIGHT_HELP : SnapResult.BAD_TYPES;
            }
        }
        else
        {
            (a, b) = GetNearestSnapCombo(false, true);
            if (a == null || b == null) return SnapResult.NONE;
            var gap = b.pathBlock?.pathGap;
            NoteCandidate(block, gap);
            result = CheckIfBlockCouldFitInGap(block, gap) ? SnapResult.ROTATE_MIGHT_HELP : SnapResult.NONE;
        }
        t.Rotation = rotation;
        t.Position = position;
        return result;
    }

    private void NoteCandidate(PathBlock block, PathGap? gap)
    {
        currentBlockWasWrongInGap = gap;
        currentBlockWasPossiblyRightInGap = gap != null && gap.BlockPossiblyCorrectInGap(block) ? gap : null;
    }

    // Turns the block so that x looks straight at y, then moves it so that x sits on y.
    public static void AlignBlock(PathBlock block, SnapAnchor x, SnapAnchor y)
    {
        var t = block.Transform;
        var turn = FromToRotation(x.Transform.Forward, -y.Transform.Forward);
        t.Rotation = Quaternion.Normalize(turn * t.Rotation);
        t.Position += y.Transform.Position - x.Transform.Position;
    }

    // The shortest rotation taking direction `from` onto `to`.
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        from = Vector3.Normalize(from);
        to = Vector3.Normalize(to);
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f)
        {
            // Half a turn about any axis square to `from`; up is the natural one for level anchors.
            var axis = Vector3.Cross(from, Vector3.UnitY);
            if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(from, Vector3.UnitX);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(c, 1f + dot));
    }
}
