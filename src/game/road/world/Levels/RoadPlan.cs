using System.Numerics;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Road.World.Levels;

// A level drawn the way a designer sketches it: the road as a line of unit cells through its
// turning points (running up the page, z), then the gaps cut into it by cell number. The plan
// works out the base blocks, the missing pieces' target poses and areas, the gaps' ends and
// roadblocks, the bike's stops (one just before every gap, as the ride needs) and the kerb paint,
// and gives back a plain level record. Cells count from 0 at the first turning point.
public sealed class RoadPlan
{
    private readonly int _world;
    private readonly int _level;
    private readonly string _shape;
    private readonly ShapeColour? _kerb;
    private readonly List<(Vector2 Centre, Vector2 Dir, bool RightTurn, bool LeftTurn)> _cells = new();
    private readonly List<Vector2> _turns;
    private readonly Dictionary<int, BlockRecord> _replaced = new();
    private readonly HashSet<int> _cut = new();
    private readonly List<BlockRecord> _missing = new();
    private readonly List<GapRecord> _gaps = new();
    private readonly List<(int FirstCell, int LastCell)> _gapCells = new();
    private readonly List<int> _stops = new();
    private int _pieceCount;

    // A road of `shape` cells ("flat_1" or "tall_flat_1"), kerbed in `kerb` on its left, or bare.
    public RoadPlan(int world, int level, string shape, ShapeColour? kerb, params Vector2[] turns)
    {
        _world = world;
        _level = level;
        _shape = shape;
        _kerb = kerb;
        _turns = turns.ToList();
        for (var t = 0; t + 1 < turns.Length; t++)
        {
            var d = turns[t + 1] - turns[t];
            var n = (int)MathF.Round(d.Length());
            var dir = Vector2.Normalize(d);
            for (var k = t == 0 ? 0 : 1; k <= n; k++)
            {
                var right = false;
                var left = false;
                if (k == n && t + 2 < turns.Length)
                {
                    var next = Vector2.Normalize(turns[t + 2] - turns[t + 1]);
                    var cross = dir.X * next.Y - dir.Y * next.X;
                    right = cross < 0;
                    left = cross > 0;
                }
                _cells.Add((turns[t] + dir * k, dir, right, left));
            }
        }
    }

    public int Count => _cells.Count;

    public Pose Cell(int i) => new(_cells[i].Centre.X, _cells[i].Centre.Y, Heading(_cells[i].Dir));

    public BlockRecord[] Fakes { get; init; } = [];
    public Vector3[] SpareZones { get; init; } = [];
    public Vector3[] CrateZones { get; init; } = [];
    public PropRecord[] Props { get; init; } = [];
    public string Setting { get; init; } = LevelRecord.DefaultSetting;

    // One cell mended by one piece of the road's own shape.
    public RoadPlan Fill(int cell, Pose rest, params CritterRecord[] critters) =>
        Pieces(cell, [rest], critters);

    // Consecutive cells, each mended by its own piece (the gap counts its pieces).
    public RoadPlan Pieces(int cell, Pose[] rests, params CritterRecord[] critters)
    {
        var pieces = new List<BlockRecord>();
        for (var i = 0; i < rests.Length; i++)
            pieces.Add(Piece(_shape, rests[i], Cell(cell + i), false));
        return AddGap(cell, cell + rests.Length - 1, pieces, critters, checkNumBlocks: rests.Length > 1);
    }

    // Two cells mended by one long piece ("flat_1x2" or "tall_flat_1x2").
    public RoadPlan Long(int cell, Pose rest, params CritterRecord[] critters)
    {
        var at = Between(cell);
        return AddGap(cell, cell + 1, [Piece(Prefix + "flat_1x2", rest, at, false)], critters, false);
    }

    // Two cells cut on the slant: one half stays in the road, the other is the missing piece.
    // `slant` is "slant_medium" (its origin sits in the first cell) or "slant_long" (a wedge about
    // the cells' shared edge), with or without "_m"; `missingFirst` puts the missing half nearer.
    // A wedge's kerb runs along one half only, and the missing half must be that one (its flat
    // end meets a kerbed road): "slant_long" with the missing half second, "_m" with it first.
    public RoadPlan Cut(int cell, string slant, bool missingFirst, Pose rest, params CritterRecord[] critters)
    {
        var shape = Prefix + slant;
        var wedge = slant.StartsWith("slant_long", StringComparison.Ordinal);
        var first = wedge ? Between(cell) : Cell(cell);
        var second = wedge ? Between(cell) : Cell(cell + 1);
        second = second.Turned(180);
        var kept = missingFirst ? second : first;
        var keptCell = missingFirst ? cell + 1 : cell;
        _replaced[keptCell] = Kerbed(new BlockRecord(CellId(keptCell), shape, kept), shape, turnedHalf: missingFirst);
        var otherCell = missingFirst ? cell : cell + 1;
        _cut.Add(otherCell);
        var piece = Piece(shape, rest, missingFirst ? first : second, !missingFirst);
        // A wedge pair has its kerb along one half only; the bare half's cut face takes the
        // painted half's colour from either side.
        if (wedge)
        {
            if (_replaced[keptCell].Paint == null) _replaced[keptCell] = _replaced[keptCell] with { Anchors = [BareCut] };
            if (piece.Paint == null) piece = piece with { Anchors = [BareCut] };
        }
        // The kept half is an end of the gap; the gap itself is the other cell.
        return AddGap(otherCell, otherCell, [piece], critters, false, stop: cell - 1);
    }

    // A stepped bend (tall roads): the turning cell and its two neighbours mended by one L.
    public RoadPlan Bend(int corner, Pose rest, params CritterRecord[] critters)
    {
        var back = -_cells[corner].Dir;
        var on = _cells[corner + 1].Dir;
        var heading = 0f;
        for (var h = 0; h < 360; h += 90)
        {
            var z = Dir(h);
            var x = new Vector2(z.Y, -z.X);
            if ((Near(z, back) && Near(x, on)) || (Near(z, on) && Near(x, back))) heading = h;
        }
        var c = _cells[corner].Centre;
        var piece = new BlockRecord("bend_" + corner, "tall_tetris_l", rest) { Target = new Pose(c.X, c.Y, heading) };
        return AddGap(corner - 1, corner + 1, [piece], critters, false);
    }

    public LevelRecord Build()
    {
        var baseBlocks = new List<BlockRecord>();
        var inGap = new HashSet<int>();
        foreach (var (a, b) in _gapCells)
            for (var i = a; i <= b; i++) inGap.Add(i);
        for (var i = 0; i < _cells.Count; i++)
        {
            if (inGap.Contains(i) || _cut.Contains(i)) continue;
            var turn = _cells[i].RightTurn ? 1 : _cells[i].LeftTurn ? -1 : 0;
            baseBlocks.Add(_replaced.TryGetValue(i, out var r) ? r : Kerbed(new BlockRecord(CellId(i), _shape, Cell(i)) { Turn = turn }, _shape, false, i));
        }
        var drop = _missing.Select(m => m.Pose.Position).Concat(Fakes.Select(f => f.Pose.Position)).Concat(SpareZones).ToArray();
        return new LevelRecord(_world, _level)
        {
            Base = baseBlocks.ToArray(),
            Missing = _missing.ToArray(),
            Fakes = Fakes,
            Gaps = _gaps.ToArray(),
            BikePath = BikePath(),
            DropZones = drop,
            CrateZones = CrateZones,
            Props = Props,
            Setting = Setting,
        };
    }

    // The cut face of a wedge is its third anchor (after the end and the long side).
    private static readonly AnchorOverride BareCut = new(2) { IgnoreLeftColor = true, IgnoreRightColor = true };

    private string Prefix => _shape.StartsWith("tall_", StringComparison.Ordinal) ? "tall_" : "";

    // The bike waits on the cell before everything the gap touches (`stop`, by default first - 1).
    private RoadPlan AddGap(int first, int last, List<BlockRecord> pieces, CritterRecord[] critters, bool checkNumBlocks, int stop = -1)
    {
        _stops.Add(stop >= 0 ? stop : first - 1);
        var n = _gaps.Count + 1;
        _missing.AddRange(pieces);
        _gapCells.Add((first, last));
        var far = Cell(last + 1);
        var farDir = _cells[last + 1].Dir;
        _gaps.Add(new GapRecord("Gap_" + n, [CellId(first - 1), CellId(last + 1)], pieces.Select(p => p.Id).ToArray(),
            pieces.Select(p => new BlockRecord("area_" + p.Id, p.Shape, p.Target!.Value)).ToArray())
        {
            CheckNumBlocks = checkNumBlocks,
            Roadblock = new Pose(far.X - farDir.X * 0.25f, far.Z - farDir.Y * 0.25f, far.Heading),
            Critters = critters,
        });
        return this;
    }

    private BlockRecord Piece(string shape, Pose rest, Pose target, bool turnedHalf) =>
        Kerbed(new BlockRecord("piece_" + ++_pieceCount, shape, rest) { Target = target }, shape, turnedHalf);

    // The kerb runs along the road's left side; a piece turned half round carries it on its own
    // right. A right-hand turning cell is kerbed on both its outer sides, a left-hand one not at all.
    private BlockRecord Kerbed(BlockRecord b, string shape, bool turnedHalf, int cell = -1)
    {
        if (_kerb is not { } colour || BlockKit.Find(shape) is not { } s) return b;
        var turning = cell >= 0 && (_cells[cell].LeftTurn || _cells[cell].RightTurn);
        if (turning && _cells[cell].LeftTurn) return b;
        var edges = new List<int>();
        for (var i = 0; i < s.Outline.Length; i++)
        {
            var (p0, p1) = s.Edge(i);
            var d = p1 - p0;
            if (d.Length() < 0.01f) continue;
            var normal = new Vector2(d.Y, -d.X) / d.Length();
            if (turnedHalf ? normal.X > 0.99f : normal.X < -0.99f) edges.Add(i);
            if (turning && normal.Y > 0.99f) edges.Add(i);
        }
        return edges.Count == 0 ? b : b with { Paint = new BlockPaint(colour, edges.ToArray()) };
    }

    // Start, every turning point, a stop on the cell before each gap, the end; in riding order.
    private Vector3[] BikePath()
    {
        var points = new List<(float Along, Vector2 At)>();
        var first = _cells[0];
        var last = _cells[^1];
        points.Add((-1, first.Centre - first.Dir * 0.4f));
        for (var i = 0; i < _cells.Count; i++)
            if (_cells[i].LeftTurn || _cells[i].RightTurn) points.Add((i, _cells[i].Centre));
        foreach (var s in _stops)
            if (!_cells[s].LeftTurn && !_cells[s].RightTurn) points.Add((s + 0.001f, _cells[s].Centre));
        points.Add((_cells.Count, last.Centre + last.Dir * 0.4f));
        return points.OrderBy(p => p.Along).Select(p => new Vector3(p.At.X, 0, p.At.Y)).ToArray();
    }

    private Pose Between(int cell)
    {
        var c = (_cells[cell].Centre + _cells[cell + 1].Centre) / 2;
        return new Pose(c.X, c.Y, Heading(_cells[cell].Dir));
    }

    private static string CellId(int i) => "road_" + i;

    private static float Heading(Vector2 dir) => MathF.Round(BlockFaces.HeadingOf(dir));

    private static Vector2 Dir(float heading)
    {
        var r = heading * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }

    private static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
}
