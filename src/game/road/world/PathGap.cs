/*
 * Keeps the state of one gap and decides from it whether the gap is solved. Setup must run first:
 * it hides the critters, marks the end blocks and collects the area pieces that the ray tests
 * accept as ground. After that AddBlock and RemoveBlock change the block list and walk the joined
 * anchors again, storing the answer that Complete combines with the fake and count checks. The
 * critters stay inactive until ReleaseCritters pairs them with seats taken from the bike, and the
 * movement methods then switch their wandering.
 */
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// One hole in the road. It knows the powered blocks on its borders (ends), the flattened ghost
// blocks under its "Area" child, which loose blocks belong in it and which lie in it now. It
// answers the snapping's geometric questions (path tests) and the logical ones (connected,
// complete, which blocks are wrong); the level makes the decisions. A loose block is in
// blocksInGap exactly when its pathGap is this gap.
public sealed partial class PathGap : Component
{
    public const string AreaName = "Area";

    private static readonly PathBlock[] NoBlocks = [];
    private static readonly IGapCritter[] NoCritters = [];

    private bool _isFinalGap;
    /// <summary>
    /// Result of the last colour-matching walk between the ends, refreshed only in AddBlock and
    /// RemoveBlock. Anchors must therefore be attached or detached before those calls for it to
    /// reflect them.
    /// </summary>
    private bool _endsConnected;
    private IGapRoadblock? _roadblock;
    private IGapCritter[] _critters = NoCritters;

    // Scene values.
    public bool CheckNumBlocks { get; set; }
    public PathBlock[] EndBlocks { get; set; } = NoBlocks;
    public PathBlock[] PossibleCorrectBlocks { get; set; } = NoBlocks;

    public PathBlock[] AreaBlocks { get; private set; } = NoBlocks;
    public Transform? GapArea { get; private set; }
    public bool CrittersReleased { get; set; }
    public List<PathBlock>? BlocksInGap { get; private set; }
    public int NumWrongMoves { get; set; }
    public bool Scored { get; set; }

    public bool IsFinalGap { get => _isFinalGap; set => _isFinalGap = value; }
    public bool EndsConnected => _endsConnected;
    public IGapRoadblock? Roadblock => _roadblock;
    public IReadOnlyList<IGapCritter> Critters => _critters;

    public bool Complete => EvaluateGap();
    public int NumAreaBlocks => AreaBlocks.Length;
    public int NumBlocksInGap => BlocksInGap?.Count ?? 0;

    public void Setup()
    {
        BlocksInGap = new List<PathBlock>();
        _roadblock = GameObject.GetComponentInChildren<IGapRoadblock>(includeInactive: false);
        _critters = GameObject.GetComponentsInChildren<IGapCritter>(includeInactive: true).ToArray();
        foreach (var c in _critters)
            if (c is Component component) component.GameObject.SetActive(false);

        // Ends point at this gap but are not put in BlocksInGap, so they count neither as fakes
        // nor towards the number of filled pieces.
        foreach (var end in EndBlocks)
        {
            if (end == null) continue;
            end.IsGapEnd = true;
            end.Powered = true;
            end.AllowSnapping = true;
            end.PathGap = this;
        }

        GapArea = GameObject.Find(AreaName)?.Transform;
        if (GapArea == null)
        {
            Log.Error("MTR_PathGap \"" + Name + "\" has no \"" + AreaName + "\" child; nothing can snap into it.");
            // With no area pieces no ray hit counts as area, so IsSnapAnchorInPath is false for
            // any anchor.
            AreaBlocks = NoBlocks;
            return;
        }
        AreaBlocks = GapArea.GameObject.GetComponentsInChildren<PathBlock>(includeInactive: false).ToArray();
        foreach (var a in AreaBlocks)
        {
            a.GameObject.SetActive(true);
            a.AllowSnapping = false;
            a.IsGapArea = true;
            a.DestroyFakeShadow();
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        // The clone gets its own scratch collections, so its walks and ray tests cannot overwrite
        // those of its source; the block and critter references below are mapped through the clone
        // map.
        _visited = new HashSet<PathBlock>();
        _hits = new List<Platform.Physics.RaycastHit>();
        EndBlocks = EndBlocks.Select(map.Map).ToArray();
        PossibleCorrectBlocks = PossibleCorrectBlocks.Select(map.Map).ToArray();
        AreaBlocks = AreaBlocks.Select(map.Map).ToArray();
        BlocksInGap = BlocksInGap?.Select(map.Map).ToList();
        _critters = _critters.Select(c => c is Component k ? (IGapCritter)map.Map(k) : c).ToArray();
    }

    public void AddBlock(PathBlock block)
    {
        if (block == null) return;
        block.PathGap = this;
        BlocksInGap ??= new List<PathBlock>();
        // Adding a block twice keeps one entry, since NumBlocksInGap is compared with the number
        // of area pieces.
        if (!BlocksInGap.Contains(block)) BlocksInGap.Add(block);
        _endsConnected = EndsAreConnected(false);
    }

    public void RemoveBlock(PathBlock block)
    {
        if (block == null) return;
        BlocksInGap?.Remove(block);
        block.PathGap = null;
        _endsConnected = EndsAreConnected(false);
    }

    public bool ContainsBlock(PathBlock? block) => block != null && BlocksInGap != null && BlocksInGap.Contains(block);

    public bool BlockPossiblyCorrectInGap(PathBlock? block) => block != null && Array.IndexOf(PossibleCorrectBlocks, block) >= 0;

    // Ends joined with matching colours, no fakes inside and, when asked, every area piece filled.
    public bool EvaluateGap()
    {
        // Reads the stored flag rather than walking the anchors. With CheckNumBlocks set and 3
        // area pieces, 2 correct blocks that join the ends still give false; a third makes it
        // true.
        if (!_endsConnected) return false;
        if (GapContainsFakes()) return false;
        return !CheckNumBlocks || NumBlocksInGap == AreaBlocks.Length;
    }

    public bool GapContainsFakes()
    {
        if (BlocksInGap == null) return false;
        foreach (var b in BlocksInGap)
            if (!BlockPossiblyCorrectInGap(b)) return true;
        return false;
    }

    /// <summary>
    /// The earliest added block that does not belong here, or null when there is none.
    /// </summary>
    public PathBlock? GetIncorrectBlock()
    {
        if (BlocksInGap == null) return null;
        foreach (var b in BlocksInGap)
            if (!BlockPossiblyCorrectInGap(b)) return b;
        return null;
    }

    public void FlashGapArea(int numFlashes)
    {
        foreach (var a in AreaBlocks) a.FlashGapArea(numFlashes);
    }

    public void FlashGapOutline()
    {
        foreach (var a in AreaBlocks) a.FlashGapOutline();
    }

    // A hint effect the current level flow does not use: lights the ends and the right blocks.
    public void FlashGapAndPossibileBlock()
    {
        foreach (var end in EndBlocks) end?.FlashPowered();
        if (BlocksInGap != null)
            foreach (var b in BlocksInGap)
                if (BlockPossiblyCorrectInGap(b)) b.FlashUnpowered(false, 30);
        // Only the first right block that lies in no gap flashes; the break leaves the rest dark.
        foreach (var b in PossibleCorrectBlocks)
        {
            if (b == null || b.PathGap != null) continue;
            b.FlashUnpowered(false, 30);
            break;
        }
    }

    public void StartPulsingCritters()
    {
        foreach (var c in _critters) c.StartPulsing();
    }

    public void ReleaseCritters(IGapBike bike, bool animated, bool enableRoadblock)
    {
        // Runs before the early return, so a later call can still switch the highlight on after
        // the critters are out. It never switches it off.
        if (_roadblock is { AllowHighlight: false } r) r.AllowHighlight = enableRoadblock;
        if (CrittersReleased) return;
        foreach (var c in _critters)
        {
            if (c.Collected) continue;
            var seat = bike.RemoveCritter();
            // Seats are handed out in critter order. With 3 uncollected critters and 2 seats the
            // third stays hidden, and CrittersReleased is still set, so another call does not
            // release it.
            if (seat == null) break;
            c.JumpOutOfCart(seat, animated);
        }
        CrittersReleased = true;
    }

    public void StartCritterMovement()
    {
        foreach (var c in _critters)
            if (!c.Collected) c.ShouldWander = true;
    }

    public void StopCritterMovement()
    {
        if (BlocksInGap == null) return;
        // A PathCritter sets ShouldWander again when its jump ends, so a stop lasts only if made
        // after landing.
        foreach (var c in _critters) c.ShouldWander = false;
    }
}
