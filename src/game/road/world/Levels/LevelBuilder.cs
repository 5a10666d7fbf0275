using System.Numerics;
using ShapeQuest.Game.Road.World.Kit;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World.Levels;

// Turns a level record into scene objects below a parent (the marker's image target in a level
// scene; any object, or none, headless):
//   <parent>/MTR_Level
//     Path/Base/<id>  Path/Missing/<id>  Path/Fakes/<id>  Path/Props/<kind>_<n>
//     Gaps/<gap name>/Area/<id>  Gaps/<gap name>/Roadblock  Gaps/<gap name>/Critters/<kind>_<n>
//     BikePath/Point_<n>  DropZones/DropZone_<n>  CornerTargets/Corner_<n>
// The whole tree is built inactive and switched on at the end, so every component wakes with
// its record values in place. Bad content (an unknown shape, a missing reference, a gap without
// correct blocks) is logged, listed in Problems and skipped; the rest of the level still builds.
public static class LevelBuilder
{
    public const string RootName = "MTR_Level";

    // Road-world parts that belong to other components hang on these seams: each is called with
    // the object the builder made for the record.
    public sealed class Hooks
    {
        public Action<GameObject, GapRecord>? Roadblock { get; init; }
        public Action<GameObject, CritterRecord>? Critter { get; init; }
        public Action<GameObject, PropRecord>? Prop { get; init; }
    }

    public static BuiltLevel Build(Engine engine, LevelRecord record, GameObject? parent = null, Hooks? hooks = null)
    {
        Core.Layers.Define(engine.Layers);
        var root = parent != null ? parent.CreateChild(RootName) : engine.CreateObject(RootName);
        root.SetActive(false);
        var path = root.CreateChild("Path");
        var gapsRoot = root.CreateChild("Gaps");
        var drop = root.CreateChild("DropZones");
        var built = new BuiltLevel
        {
            Record = record,
            Root = root,
            Path = path,
            Base = path.CreateChild("Base"),
            Missing = path.CreateChild("Missing"),
            Fakes = path.CreateChild("Fakes"),
            Props = path.CreateChild("Props"),
            Gaps = gapsRoot,
            DropZones = drop.AddComponent<DropZonesManager>(),
            BikePath = root.CreateChild("BikePath"),
            CornerTargets = root.CreateChild("CornerTargets"),
        };
        var look = new BlockLook();
        var patterns = engine.GetService<IColourPatternsSetting>()?.ColourPatterns ?? true;
        var ctx = new Context(engine.Log, built, look, patterns);

        foreach (var b in record.Base) ctx.Block(built.Base, b, built.BaseBlocks, track: true);
        foreach (var b in record.Missing) ctx.Block(built.Missing, b, built.MissingBlocks, track: true);
        foreach (var b in record.Fakes) ctx.Block(built.Fakes, b, built.FakeBlocks, track: true);
        foreach (var g in record.Gaps) ctx.Gap(gapsRoot, g, hooks);
        // An end block knows one gap (its pathGap), so two gaps cannot share one.
        foreach (var shared in record.Gaps.SelectMany(g => g.Ends.Distinct().Select(e => (End: e, Gap: g.Name))).GroupBy(x => x.End).Where(x => x.Count() > 1))
            ctx.Problem("base block \"" + shared.Key + "\" is an end of " + string.Join(" and ", shared.Select(x => x.Gap)) + "; give each gap its own end blocks");

        Points(built.BikePath, "Point_", record.BikePath);
        for (var i = 0; i < record.DropZones.Length; i++)
        {
            var z = drop.CreateChild("DropZone_" + i);
            z.Transform.LocalPosition = record.DropZones[i];
            z.AddComponent<BlockDropZone>();
        }
        Points(built.CornerTargets, "Corner_", record.CornerTargets);
        if (record.CornerTargets.Length is not (0 or 4)) ctx.Problem("has " + record.CornerTargets.Length + " corner targets, not 4");
        for (var i = 0; i < record.Props.Length; i++)
        {
            var p = record.Props[i];
            var o = built.Props.CreateChild(p.Kind + "_" + i);
            Place(o, p.Pose);
            o.Transform.LocalScale = new Vector3(p.Scale);
            hooks?.Prop?.Invoke(o, p);
        }
        root.SetActive(true);
        return built;
    }

    private static void Points(GameObject parent, string prefix, Vector3[] points)
    {
        // Bike path points have two digits, so that sorting them by name keeps the riding order past ten.
        for (var i = 0; i < points.Length; i++)
            parent.CreateChild(prefix + (prefix == "Point_" ? i.ToString("D2") : i.ToString())).Transform.LocalPosition = points[i];
    }

    internal static void Place(GameObject o, Pose pose)
    {
        o.Transform.LocalPosition = pose.Position;
        o.Transform.LocalRotation = pose.Rotation;
    }

    private sealed class Context(Log log, BuiltLevel built, BlockLook look, bool patterns)
    {
        public void Problem(string what)
        {
            var line = "MTR level " + built.Record.SceneName + ": " + what;
            built.Problems.Add(line);
            log.Error(line);
        }

        public PathBlock? Block(GameObject parent, BlockRecord r, List<PathBlock>? into, bool track, bool gapArea = false)
        {
            var shape = BlockKit.Find(r.Shape);
            if (shape == null)
            {
                Problem("block \"" + r.Id + "\" has an unknown shape \"" + r.Shape + "\"; left out");
                return null;
            }
            if (track && built.ById.ContainsKey(r.Id))
            {
                Problem("block id \"" + r.Id + "\" is used twice; the second is left out");
                return null;
            }
            var faces = BlockFaces.FromShape(shape).Count;
            foreach (var ov in r.Anchors)
                if (ov.Index < 0 || ov.Index >= faces) Problem("block \"" + r.Id + "\" changes anchor " + ov.Index + ", but its shape has " + faces);
            var block = BlockFactory.Build(parent, r.Id, shape, look, r.Paint, r.Anchors, patterns, r.Turn, gapArea);
            Place(block.GameObject, r.Pose);
            block.GameObject.SetActive(true);
            into?.Add(block);
            if (track) built.ById[r.Id] = block;
            return block;
        }

        public void Gap(GameObject parent, GapRecord r, Hooks? hooks)
        {
            var o = parent.CreateChild(r.Name);
            var area = o.CreateChild(PathGap.AreaName);
            foreach (var a in r.Area) Block(area, a, null, track: false, gapArea: true);
            if (r.Area.Length == 0) Problem("gap \"" + r.Name + "\" has no area blocks");
            var roadblock = o.CreateChild("Roadblock");
            Place(roadblock, r.Roadblock);
            hooks?.Roadblock?.Invoke(roadblock, r);
            if (r.Critters.Length > 0)
            {
                var critters = o.CreateChild("Critters");
                for (var i = 0; i < r.Critters.Length; i++)
                {
                    var c = critters.CreateChild(r.Critters[i].Kind + "_" + i);
                    Place(c, r.Critters[i].Pose);
                    hooks?.Critter?.Invoke(c, r.Critters[i]);
                }
            }
            var gap = o.AddComponent<PathGap>();
            gap.CheckNumBlocks = r.CheckNumBlocks;
            gap.EndBlocks = Resolve(r, r.Ends, "end", built.BaseBlocks);
            // Any loose piece that fits a named one is right here too; the named ones come first, so
            // the hints still point at them while they are free.
            gap.PossibleCorrectBlocks = Resolve(r, PieceFit.Accepted(built.Record, r).ToArray(), "correct", built.MissingBlocks);
            if (r.Correct.Length == 0) Problem("gap \"" + r.Name + "\" has no correct blocks");
            if (r.Ends.Length == 0) Problem("gap \"" + r.Name + "\" has no end blocks");
            built.PathGaps.Add(gap);
        }

        private PathBlock[] Resolve(GapRecord gap, string[] ids, string role, List<PathBlock> allowed)
        {
            var list = new List<PathBlock>();
            foreach (var id in ids)
            {
                var b = built.Block(id);
                if (b == null || !allowed.Contains(b)) Problem("gap \"" + gap.Name + "\" names " + role + " block \"" + id + "\", which is not a " + (role == "end" ? "base" : "missing") + " block");
                else list.Add(b);
            }
            return list.ToArray();
        }
    }
}
