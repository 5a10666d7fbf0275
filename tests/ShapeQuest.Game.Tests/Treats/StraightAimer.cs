using System.Numerics;
using ShapeQuest.Game.Treats;

namespace ShapeQuest.Game.Tests.Treats;

// A child who does not plan a bank shot: picks a treat (the one nearest the nest, the farthest,
// or the first left), pulls straight away from the nest with the aim a few degrees off, the same
// way every time, lets go, waits for things to stop and goes again, for up to eight throws.
public static class StraightAimer
{
    public enum Pick { Nearest, Farthest, First }

    public const int MaxThrows = 8;

    // True when the level is won within MaxThrows such throws.
    public static bool Wins(LevelDesign level, Pick pick, float offsetDegrees, float pull)
    {
        using var sim = new LevelSimulator(level);
        // The design places things relative to the field's middle; the food's world place says where that is.
        var first = sim.Food(0)!.Transform.Position;
        var nest = new Vector2(first.X, first.Y) - level.Food[0] + level.Goal;
        for (var n = 0; n < MaxThrows && !sim.Won; n++)
        {
            var item = Choose(sim, level, nest, pick);
            if (item < 0) return false;
            var at = sim.Food(item)!.Transform.Position;
            var toNest = nest - new Vector2(at.X, at.Y);
            var angle = MathF.Atan2(toNest.Y, toNest.X) * 180f / MathF.PI + offsetDegrees;
            sim.Throw(item, (angle % 360f + 360f) % 360f, pull, 30);
            sim.Settle();
        }
        return sim.Won;
    }

    private static int Choose(LevelSimulator sim, LevelDesign level, Vector2 nest, Pick pick)
    {
        var best = -1;
        var bestDistance = 0f;
        for (var i = 0; i < level.Food.Length; i++)
        {
            if (sim.Food(i) is not { } food) continue;
            if (pick == Pick.First) return i;
            var d = Vector2.Distance(new Vector2(food.Transform.Position.X, food.Transform.Position.Y), nest);
            if (best < 0 || (pick == Pick.Nearest ? d < bestDistance : d > bestDistance)) (best, bestDistance) = (i, d);
        }
        return best;
    }
}
