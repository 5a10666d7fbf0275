using System.Globalization;
using System.Numerics;
using System.Text;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// How much room the critters of a level have to walk. A critter whose place lies in a narrow
// strip (between the road and the ground's edge, say) meets the road or the edge after a step,
// turns for a second, steps back and meets the other side: it turns on the spot for most of its
// walk, which looks like a glitch. The measure lets every gap's critters out at their places, as
// the bike does, and lets them wander through the real wander code among the level's blocks,
// roadblocks and props for a while; it counts the walking time a critter spends turning or
// standing blocked, and how far it got from its place. Gaps go one after another, the others'
// critters put away, as in play.
public static class CritterRoom
{
    public const float Seconds = 120f;
    public const int Rounds = 6;
    public const float Frame = 1f / 60f;

    public sealed record Row(string Gap, string Critter, Vector2 Place, float WalkSeconds, float StuckShare, float Reach);

    // The level must be set up and tracked (its colliders on); `step` advances the engine a frame.
    public static List<Row> Measure(Level level, Action<float> step, float seconds = Seconds)
    {
        var rows = new List<Row>();
        var seat = level.Ride.Bike is { Critters.Count: > 0 } bike ? bike.Critters[0] : null;
        if (seat == null) return rows;
        foreach (var gap in level.PathGaps) rows.AddRange(MeasureGap(level, gap, seat, step, seconds));
        return rows;
    }

    // One gap's critters out at their places together, for ROUNDS rounds of the given time each
    // (each from its place and heading again, so that one lucky heading along a strip does
    // not hide a cramped place), then put away.
    public static List<Row> MeasureGap(Level level, PathGap gap, PathCritter seat, Action<float> step, float seconds = Seconds)
    {
        var rows = new List<Row>();
        var critters = gap.Critters.OfType<PathCritter>().ToList();
        if (critters.Count == 0) return rows;
        var n = critters.Count;
        var places = critters.Select(c => c.Transform.Position).ToArray();
        var headings = critters.Select(c => c.Transform.Rotation).ToArray();
        var walking = new int[n];
        var stuck = new int[n];
        var reach = new float[n];
        var last = new Vector3[n];
        var walks = new bool[n];
        var frames = (int)(seconds / Rounds / Frame);
        for (var round = 0; round < Rounds; round++)
        {
            for (var i = 0; i < n; i++)
            {
                var c = critters[i];
                c.Transform.Position = places[i];
                c.Transform.Rotation = headings[i];
                c.Turning = false;
                c.MovingForward = true;
                c.JumpOutOfCart(seat, false);
                last[i] = places[i];
            }
            for (var f = 0; f < frames; f++)
            {
                for (var i = 0; i < n; i++) walks[i] = critters[i].TimeUntilIdle > 0f;
                step(Frame);
                for (var i = 0; i < n; i++)
                {
                    var at = critters[i].Transform.Position;
                    if (walks[i])
                    {
                        walking[i]++;
                        // Less than half its stride this frame: it turned or stood blocked.
                        if (Vector3.Distance(at, last[i]) < 0.5f * critters[i].Speed * Frame) stuck[i]++;
                    }
                    reach[i] = MathF.Max(reach[i], Vector3.Distance(at, places[i]));
                    last[i] = at;
                }
            }
            foreach (var c in critters) c.GameObject.SetActive(false);
        }
        for (var i = 0; i < n; i++)
        {
            // As the level files draw it: the road up the page, a quarter turn off the marker.
            var local = level.Transform.InverseTransformPoint(places[i]);
            rows.Add(new Row(gap.Name, critters[i].Name, new Vector2(-local.Z, local.X), walking[i] * Frame,
                walking[i] == 0 ? 0f : stuck[i] / (float)walking[i], reach[i]));
            critters[i].Transform.Position = places[i];
            critters[i].Transform.Rotation = headings[i];
        }
        return rows;
    }

    public static string Table(string scene, IEnumerable<Row> rows)
    {
        var sb = new StringBuilder();
        foreach (var r in rows)
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"{scene,-10} {r.Gap,-6} {r.Critter,-10} {r.Place.X,6:0.00} {r.Place.Y,6:0.00} {r.WalkSeconds,6:0.0} {r.StuckShare * 100f,6:0}% {r.Reach,6:0.00}"));
        return sb.ToString();
    }

    public static string Header => $"{"level",-10} {"gap",-6} {"critter",-10} {"x",6} {"z",6} {"walk s",6} {"turning",7} {"reach",6}";
}
