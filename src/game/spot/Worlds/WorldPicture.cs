using ShapeQuest.Game.Shapes;

namespace ShapeQuest.Game.Spot.Worlds;

// One world's picture: its background, its baby critter and the shapes to tap.
public sealed class WorldPicture
{
    public WorldPicture(int worldNumber, string background, IReadOnlyList<ShapeDef> shapes)
    {
        WorldNumber = worldNumber;
        Background = background;
        Shapes = shapes;
    }

    public int WorldNumber { get; }
    public string Background { get; }
    public IReadOnlyList<ShapeDef> Shapes { get; }

    // The shapes that answer question 0..4, by the geometry.
    public List<ShapeDef> Answers(int question)
    {
        var rule = AnswerRules.For(WorldNumber, question);
        var list = new List<ShapeDef>();
        foreach (var s in Shapes)
            if (rule(s.Facts)) list.Add(s);
        return list;
    }
}
