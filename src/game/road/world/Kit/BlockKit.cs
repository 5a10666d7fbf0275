using System.Collections.Frozen;
using System.Numerics;
using ShapeQuest.Game.Road.Core;

namespace ShapeQuest.Game.Road.World.Kit;

// Every block shape the road game uses, each made from one outline: straight pieces of half,
// one, one and a half and two units, the short, medium and long slants and their mirror images,
// tall versions of all of them, and the stepped shapes (tall only). A new shape is one more line.
public static class BlockKit
{
    private static readonly BlockShape[] Shapes = Build();
    private static readonly FrozenDictionary<string, BlockShape> ByName = Shapes.ToFrozenDictionary(s => s.Name, StringComparer.Ordinal);

    public static IReadOnlyList<BlockShape> All => Shapes;

    public static BlockShape? Find(string name) => ByName.GetValueOrDefault(name);

    private static BlockShape[] Build()
    {
        var low = new (string Name, Vector2[] Outline, bool Mirror)[]
        {
            ("flat_1", Box(1, 1), false),
            ("flat_half", Box(0.5f, 1), false),
            ("flat_1x2", Box(1, 2), false),
            ("flat_1_5", Box(1.5f, 1), false),
            ("flat_2", Box(2, 1), false),
            // A unit piece whose front is cut back by half a unit across its width.
            ("slant_short", [V(-0.5f, -0.5f), V(0.5f, -0.5f), V(0.5f, 0.5f), V(-0.5f, 0f)], true),
            // Cut at 45 degrees: one unit across, one along.
            ("slant_medium", [V(-0.5f, -0.5f), V(0.5f, -0.5f), V(0.5f, 1f), V(-0.5f, 0f)], true),
            // A wedge two units long.
            ("slant_long", [V(-0.5f, -1f), V(0.5f, -1f), V(0.5f, 1f)], true),
        };
        var stepped = new (string Name, Vector2[] Outline, bool Mirror)[]
        {
            // The L is its own mirror image (turned), so it has no mirrored twin; its origin is the
            // middle of its corner cell, from where every face's test points fall inside it.
            ("tetris_l", [V(-0.5f, -0.5f), V(1.5f, -0.5f), V(1.5f, 0.5f), V(0.5f, 0.5f), V(0.5f, 1.5f), V(-0.5f, 1.5f)], false),
            ("tetris_s", [V(-1.5f, -1), V(0.5f, -1), V(0.5f, 0), V(1.5f, 0), V(1.5f, 1), V(-0.5f, 1), V(-0.5f, 0), V(-1.5f, 0)], true),
            ("tetris_t", [V(-1.5f, -0.5f), V(-0.5f, -0.5f), V(-0.5f, -1.5f), V(0.5f, -1.5f), V(0.5f, -0.5f), V(1.5f, -0.5f), V(1.5f, 0.5f), V(-1.5f, 0.5f)], false),
        };
        var list = new List<BlockShape>();
        foreach (var height in new[] { SnapAnchorFaceHeight.Short, SnapAnchorFaceHeight.Tall })
        {
            var prefix = height == SnapAnchorFaceHeight.Tall ? "tall_" : "";
            foreach (var (name, outline, mirror) in low)
            {
                list.Add(new BlockShape(prefix + name, outline, height));
                if (mirror) list.Add(new BlockShape(prefix + name + "_m", Mirrored(outline), height));
            }
        }
        foreach (var (name, outline, mirror) in stepped)
        {
            list.Add(new BlockShape("tall_" + name, outline, SnapAnchorFaceHeight.Tall));
            if (mirror) list.Add(new BlockShape("tall_" + name + "_m", Mirrored(outline), SnapAnchorFaceHeight.Tall));
        }
        return list.ToArray();
    }

    private static Vector2 V(float x, float z) => new(x, z);

    private static Vector2[] Box(float width, float length) =>
        [V(-width / 2, -length / 2), V(width / 2, -length / 2), V(width / 2, length / 2), V(-width / 2, length / 2)];

    // The mirror image across x = 0, still counter-clockwise.
    public static Vector2[] Mirrored(Vector2[] outline)
    {
        var m = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++) m[i] = new Vector2(-outline[outline.Length - 1 - i].X, outline[outline.Length - 1 - i].Y);
        return m;
    }
}
