using System.Numerics;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.World;

// Puts the road world on a level the builder made from its record, before the level wakes:
// the ground critters walk on, the setting's ground and light, the roadblocks, the critters at the gaps, the crate drop zones,
// the bike path with its points (each gap's stop found from where the ride crosses its area)
// and the hover bike with its trailer on the first point. Bad content is logged and left out.
public static class RoadWorld
{
    public const float StopCorridor = 0.6f;

    public sealed class Parts
    {
        public BikePath? BikePath { get; init; }
        public HoverBike? Bike { get; init; }
        public GroundPlane? Ground { get; init; }
        public GameObject? CrateTemplate { get; init; }
        public GameObject? PoofTemplate { get; init; }
    }

    public static Parts Attach(Engine engine, BuiltLevel built)
    {
        WorldLayers.Define(engine);
        var record = built.Record;
        var ground = BuildGround(built);
        LevelScenery.Attach(engine, built);
        var road = RoadHeight(built);
        foreach (var gap in built.PathGaps) DressGap(engine, gap, record, road);
        for (var i = 0; i < record.CrateZones.Length; i++)
        {
            // A crate must land where the child can reach it.
            if (!InsideGround(record, record.CrateZones[i]))
            {
                engine.Log.Error("MTR level " + record.SceneName + ": crate zone " + i + " lies off the ground; left out.");
                continue;
            }
            var z = built.DropZones.GameObject.CreateChild("CrateZone_" + i);
            z.Transform.LocalPosition = record.CrateZones[i];
            z.AddComponent<BonusCrateDropZone>();
        }
        var (path, bike) = BuildBikePath(engine, built);
        // Templates stay switched off; the level makes its copies.
        var template = WorldModels.BuildCrateTemplate(engine);
        var poof = engine.CreateObject("ExplosionPoof");
        Effects.Poof(poof, "Particles", new Color(1f, 0.75f, 0.35f), 40);
        poof.SetActive(false);
        // Beside the level, below the marker's target, so that they go with the game.
        if (built.Root.Parent is { } holder)
        {
            template.SetParent(holder, keepWorldPose: false);
            poof.SetParent(holder, keepWorldPose: false);
        }
        return new Parts { BikePath = path, Bike = bike, Ground = ground, CrateTemplate = template, PoofTemplate = poof };
    }

    // The marker's area (the corner targets' rectangle, or the grid's 10 x 7.7) less the rim
    // where a child aiming at a critter would lose the marker, unseen.
    private static GroundPlane BuildGround(BuiltLevel built)
    {
        var corners = built.Record.CornerTargets;
        float w = 10f, d = 7.7f;
        if (corners.Length == 4)
        {
            w = MathF.Abs(corners[1].X - corners[0].X);
            d = MathF.Abs(corners[2].Z - corners[0].Z);
        }
        var o = built.Root.CreateChild("Ground");
        var r = o.AddComponent<MeshRenderer>();
        var m = 2f * GroundPlane.WalkMargin;
        r.Mesh = Primitives.Plane(MathF.Max(w - m, 1f), MathF.Max(d - m, 1f));
        r.Visible = false;
        return o.AddComponent<GroundPlane>();
    }

    private static void DressGap(Engine engine, PathGap gap, LevelRecord record, float road)
    {
        if (gap.GameObject.Find("Roadblock") is { } rb)
        {
            // It stands on the road.
            rb.Transform.LocalPosition = rb.Transform.LocalPosition with { Y = road };
            var (normal, highlight) = WorldModels.BuildRoadblock(rb, 0.9f);
            rb.AddComponent(new Roadblock { Gap = gap, NormalState = normal, HighlightState = highlight });
        }
        if (gap.GameObject.Find("Critters") is not { } holder) return;
        var gapRecord = record.Gaps.FirstOrDefault(g => g.Name == gap.GameObject.Name);
        for (var i = 0; i < holder.Children.Count; i++)
        {
            var spot = holder.Children[i];
            var kind = gapRecord != null && i < gapRecord.Critters.Length ? gapRecord.Critters[i].Kind : "Didadi";
            var critter = WorldModels.BuildCritter(engine, spot, kind, seat: false);
            if (!InsideGround(record, spot.Transform.LocalPosition))
                engine.Log.Error("MTR level " + record.SceneName + ": critter \"" + spot.Name + "\" of " + gap.GameObject.Name + " stands off the ground; it walks back onto it.");
            critter.GameObject.Name = spot.Name;
            if (record.World == 1) critter.Speed = PathCritter.FirstWorldSpeed;
        }
    }

    // On the ground the critters walk: the marker's area less its rim.
    private static bool InsideGround(LevelRecord record, Vector3 p)
    {
        var m = GroundPlane.WalkMargin;
        if (record.CornerTargets.Length != 4) return MathF.Abs(p.X) <= 5f - m && MathF.Abs(p.Z) <= 3.85f - m;
        var c = record.CornerTargets;
        return p.X >= MathF.Min(c[0].X, c[1].X) + m && p.X <= MathF.Max(c[0].X, c[1].X) - m &&
               p.Z >= MathF.Min(c[0].Z, c[2].Z) + m && p.Z <= MathF.Max(c[0].Z, c[2].Z) - m;
    }

    private static (BikePath?, HoverBike?) BuildBikePath(Engine engine, BuiltLevel built)
    {
        var record = built.Record;
        var holder = built.BikePath;
        if (holder.Children.Count == 0)
        {
            engine.Log.Error("MTR level " + record.SceneName + " has no bike path; the level ends once every gap is mended.");
            return (null, null);
        }
        var height = RoadHeight(built);
        var points = new List<BikePathPoint>();
        foreach (var o in holder.Children)
        {
            o.Transform.LocalPosition = o.Transform.LocalPosition with { Y = height };
            points.Add(o.AddComponent<BikePathPoint>());
        }
        // Each point faces along its leg (the last one along the leg that reaches it); the bike's x is its forward.
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[Math.Max(0, Math.Min(i, points.Count - 2))].Transform.LocalPosition;
            var b = points[Math.Min(points.Count - 1, Math.Max(i + 1, 1))].Transform.LocalPosition;
            var dir = b - a;
            var yaw = dir.LengthSquared() > 1e-8f ? MathF.Atan2(dir.X, dir.Z) * (180f / MathF.PI) - 90f : 0f;
            points[i].Transform.LocalRotation = Euler.ToQuaternion(0f, yaw, 0f);
        }
        AssignStops(engine, record, built.PathGaps, points);
        var bike = BuildBike(engine, points[0].GameObject, record.NumCritters);
        var path = holder.AddComponent<BikePath>();
        path.Bike = bike;
        return (path, bike);
    }

    // A gap's stop is the start of the first leg that passes over one of its area pieces.
    private static void AssignStops(Engine engine, LevelRecord record, List<PathGap> gaps, List<BikePathPoint> points)
    {
        foreach (var gap in gaps)
        {
            var area = gap.GameObject.Find(PathGap.AreaName);
            var stop = -1;
            for (var i = 0; i + 1 < points.Count && stop < 0 && area != null; i++)
            {
                var a = points[i].Transform.LocalPosition;
                var b = points[i + 1].Transform.LocalPosition;
                foreach (var piece in area.Children)
                    if (DistanceToSegment(piece.Transform.LocalPosition, a, b) < StopCorridor) { stop = i; break; }
            }
            if (stop < 0)
            {
                engine.Log.Error("MTR level " + record.SceneName + ": the bike path never crosses " + gap.GameObject.Name + "; the bike does not wait for it.");
                continue;
            }
            if (points[stop].Gap != null)
                engine.Log.Error("MTR level " + record.SceneName + ": " + gap.GameObject.Name + " and " + points[stop].Gap!.GameObject.Name + " share one stop; the bike waits for the first.");
            else points[stop].Gap = gap;
        }
    }

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        p.Y = a.Y = b.Y = 0f;
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + t * ab);
    }

    // The top of the road, so that the bike hovers just over it.
    private static float RoadHeight(BuiltLevel built)
    {
        var top = 0f;
        foreach (var b in built.BaseBlocks)
        {
            if (b.GetComponent<MeshRenderer>() is not { } r) continue;
            top = MathF.Max(top, r.WorldBounds.Max.Y - built.Root.Transform.Position.Y);
        }
        return top;
    }

    // The bike on its first point, the hitch (link A), the drawbar (link B) and the trailer
    // behind it on two swinging joints, the trailer held to the drawbar; one seat per critter.
    public static HoverBike BuildBike(Engine engine, GameObject holder, int seats)
    {
        WorldLayers.Define(engine);
        var bikeObject = holder.CreateChild("Bike");
        WorldModels.BuildBikeBody(bikeObject);
        var bikeBody = WorldModels.Body(bikeObject, new Vector3(0.4f, 0.2f, 0.26f), 1f, kinematic: true);
        var turn = Euler.ToQuaternion(0f, 180f, 0f);
        GameObject Part(string name, Vector3 offset)
        {
            var o = holder.CreateChild(name);
            o.Transform.LocalPosition = offset;
            o.Transform.LocalRotation = turn;
            return o;
        }
        var linkA = Part("LinkA", HoverBike.LinkAOffset);
        var linkB = Part("LinkB", HoverBike.LinkBOffset);
        var trailer = Part("Trailer", HoverBike.TrailerOffset);
        WorldModels.BuildLink(linkB, 0.26f);
        WorldModels.BuildTrailer(trailer, seats);
        var bodyA = WorldModels.Body(linkA, new Vector3(0.06f, 0.06f, 0.06f), 0.2f, kinematic: false);
        var bodyB = WorldModels.Body(linkB, new Vector3(0.26f, 0.04f, 0.04f), 0.2f, kinematic: false);
        WorldModels.Body(trailer, new Vector3(0.34f, 0.12f, 0.3f), 1f, kinematic: false);
        Joint<CharacterJoint>(linkA, bikeBody, Vector3.Zero, limits: false);
        Joint<CharacterJoint>(linkB, bodyA, linkB.Transform.InverseTransformPoint(linkA.Transform.Position), limits: true);
        Joint<FixedJoint>(trailer, bodyB, trailer.Transform.InverseTransformPoint(linkB.Transform.Position), limits: false);
        for (var i = 0; i < seats; i++)
        {
            var across = seats == 1 ? 0f : (i - (seats - 1) / 2f) * 0.16f;
            var seat = WorldModels.BuildCritter(engine, trailer, "Didadi", seat: true);
            seat.GameObject.Name = "Seat_" + i;
            seat.Transform.LocalPosition = new Vector3(0f, 0.05f, across);
        }
        var bike = new HoverBike
        {
            Bike = bikeObject.Transform,
            LinkA = linkA.Transform,
            LinkB = linkB.Transform,
            Trailer = trailer.Transform,
        };
        holder.AddComponent(bike);
        return bike;
    }

    private static void Joint<T>(GameObject o, Rigidbody to, Vector3 anchor, bool limits) where T : Joint, new()
    {
        var j = new T { ConnectedBody = to, Anchor = anchor };
        if (j is CharacterJoint c && limits)
        {
            c.UseLimits = true;
            c.SwingLimit = 50f;
        }
        o.AddComponent(j);
    }
}
