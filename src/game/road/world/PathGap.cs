using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// One hole in the road. It knows the powered blocks on its borders (ends), the flattened ghost
// blocks under its "Area" child, which loose blocks belong in it and which lie in it now. It
// answers the snapping's geometric questions (path tests) and the logical ones (connected,
// complete, which blocks are wrong); the level makes the decisions. A loose block is in
// blocksInGap exactly when its pathGap is this gap.
public sealed partial class PathGap : Component
{
    public const string AREA_NAME = "Area";

    private static readonly PathBlock[] NoBlocks = [];
    private static readonly IGapCritter[] NoCritters = [];

    private bool _isFinalGap;
    private bool _endsConnected;
    private IGapRoadblock? _roadblock;
    private IGapCritter[] _critters = NoCritters;

    // Scene values.
    public bool checkNumBlocks { get; set; }
    public PathBlock[] endBlocks { get; set; } = NoBlocks;
    public PathBlock[] possibleCorrectBlocks { get; set; } = NoBlocks;

    public PathBlock[] areaBlocks { get; private set; } = NoBlocks;
    public Transform? gapArea { get; private set; }
    public bool crittersReleased { get; set; }
    public List<PathBlock>? blocksInGap { get; private set; }
    public int numWrongMoves { get; set; }
    public bool scored { get; set; }

    public bool isFinalGap { get => _isFinalGap; set => _isFinalGap = value; }
    public bool endsConnected => _endsConnected;
    public IGapRoadblock? roadblock => _roadblock;
    public IReadOnlyList<IGapCritter> critters => _critters;

    public bool complete => EvaluateGap();
    public int numAreaBlocks => areaBlocks.Length;
    public int numBlocksInGap => blocksInGap?.Count ?? 0;

    public void Setup()
    {
        blocksInGap = new List<PathBlock>();
        _roadblock = GameObject.GetComponentInChildren<IGapRoadblock>(includeInactive: false);
        _critters = GameObject.GetComponentsInChildren<IGapCritter>(includeInactive: true).ToArray();
        foreach (var c in _critters)
            if (c is Component component) component.GameObject.SetActive(false);

        foreach (var end in endBlocks)
        {
            if (end == null) continue;
            end.isGapEnd = true;
            end.powered = true;
            end.allowSnapping = true;
            end.pathGap = this;
        }

        gapArea = GameObject.Find(AREA_NAME)?.Transform;
        if (gapArea == null)
        {
            Log.Error("MTR_PathGap \"" + Name + "\" has no \"" + AREA_NAME + "\" child; nothing can snap into it.");
            areaBlocks = NoBlocks;
            return;
        }
        areaBlocks = gapArea.GameObject.GetComponentsInChildren<PathBlock>(includeInactive: false).ToArray();
        foreach (var a in areaBlocks)
        {
            a.GameObject.SetActive(true);
            a.allowSnapping = false;
            a.isGapArea = true;
            a.DestroyFakeShadow();
        }
    }

    protected override void OnCloned(CloneMap map)
    {
        _visited = new HashSet<PathBlock>();
        _hits = new List<Platform.Physics.RaycastHit>();
        endBlocks = endBlocks.Select(map.Map).ToArray();
        possibleCorrectBlocks = possibleCorrectBlocks.Select(map.Map).ToArray();
        areaBlocks = areaBlocks.Select(map.Map).ToArray();
        blocksInGap = blocksInGap?.Select(map.Map).ToList();
        _critters = _critters.Select(c => c is Component k ? (IGapCritter)map.Map(k) : c).ToArray();
    }

    public void AddBlock(PathBlock block)
    {
        if (block == null) return;
        block.pathGap = this;
        blocksInGap ??= new List<PathBlock>();
        if (!blocksInGap.Contains(block)) blocksInGap.Add(block);
        _endsConnected = EndsAreConnected(false);
    }

    public void RemoveBlock(PathBlock block)
    {
        if (block == null) return;
        blocksInGap?.Remove(block);
        block.pathGap = null;
        _endsConnected = EndsAreConnected(false);
    }

    public bool ContainsBlock(PathBlock? block) => block != null && blocksInGap != null && blocksInGap.Contains(block);

    public bool BlockPossiblyCorrectInGap(PathBlock? block) => block != null && Array.IndexOf(possibleCorrectBlocks, block) >= 0;

    // Ends joined with matching colours, no fakes inside and, when asked, every area piece filled.
    public bool EvaluateGap()
    {
        if (!_endsConnected) return false;
        if (GapContainsFakes()) return false;
        return !checkNumBlocks || numBlocksInGap == areaBlocks.Length;
    }

    public bool GapContainsFakes()
    {
        if (blocksInGap == null) return false;
        foreach (var b in blocksInGap)
            if (!BlockPossiblyCorrectInGap(b)) return true;
        return false;
    }

    public PathBlock? GetIncorrectBlock()
    {
        if (blocksInGap == null) return null;
        foreach (var b in blocksInGap)
            if (!BlockPossiblyCorrectInGap(b)) return b;
        return null;
    }

    public void FlashGapArea(int numFlashes)
    {
        foreach (var a in areaBlocks) a.FlashGapArea(numFlashes);
    }

    public void FlashGapOutline()
    {
        foreach (var a in areaBlocks) a.FlashGapOutline();
    }

    // A hint effect the current level flow does not use: lights the ends and the right blocks.
    public void FlashGapAndPossibileBlock()
    {
        foreach (var end in endBlocks) end?.FlashPowered();
        if (blocksInGap != null)
            foreach (var b in blocksInGap)
                if (BlockPossiblyCorrectInGap(b)) b.FlashUnpowered(false, 30);
        foreach (var b in possibleCorrectBlocks)
        {
            if (b == null || b.pathGap != null) continue;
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
        if (_roadblock is { allowHighlight: false } r) r.allowHighlight = enableRoadblock;
        if (crittersReleased) return;
        foreach (var c in _critters)
        {
            if (c.collected) continue;
            var seat = bike.RemoveCritter();
            if (seat == null) break;
            c.JumpOutOfCart(seat, animated);
        }
        crittersReleased = true;
    }

    public void StartCritterMovement()
    {
        foreach (var c in _critters)
            if (!c.collected) c.shouldWander = true;
    }

    public void StopCritterMovement()
    {
        if (blocksInGap == null) return;
        foreach (var c in _critters) c.shouldWander = false;
    }
}
