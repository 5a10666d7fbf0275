/*
 * Builds every scenery model once, when the static fields are initialised, and then only hands it
 * out. The materials come first, then the table of kinds, whose entries call one builder method
 * per kind; each builder lists simple solids with a matrix apiece and joins those of one colour
 * into one mesh. At run time Dress looks a kind up through Find and hangs one renderer per part
 * under the prop. Meshes and materials are shared by reference, so a change to one at run time
 * shows on all the props that use it.
 */
using System.Collections.Frozen;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.World;

// The scenery the level records name beside the road, as bright rounded low-poly models made in
// code: a kind is a few parts, one joined mesh per colour, shared by every prop of that kind, so
// a tree is two draws whatever the level. Props stand on their origin (about 0.3 to 2 units
// tall; a critter is 1.6) and carry no collider: nothing of theirs can reach a gap's test rays.
public static class PropKit
{
    /// <summary>
    /// The name becomes the name of the child object that Dress makes for the part.
    /// </summary>
    public sealed record Part(string Name, MeshData Mesh, Material Material);

    // A kind's parts and the size it stands at: small things are drawn larger than life, so a
    // child sees a flower from the Home view, and tall ones stay clear of the codes they stand by.
    public sealed record Kind(Part[] Parts, float Size);

    /// <summary>
    /// These fields must stay above Kinds: static initialisers run in the order they are written,
    /// and the builders read the materials while Kinds is being filled. Several are used by more
    /// than one kind, so recolouring Trunk changes the tree, both conifers and the palm.
    /// </summary>
    private static readonly Material Trunk = Lit("mtr_prop_trunk", new Color(0.6f, 0.4f, 0.24f));
    private static readonly Material Leaf = Lit("mtr_prop_leaf", new Color(0.22f, 0.66f, 0.22f));
    private static readonly Material LeafDark = Lit("mtr_prop_leaf_dark", new Color(0.1f, 0.46f, 0.26f));
    private static readonly Material Frond = Lit("mtr_prop_frond", new Color(0.35f, 0.78f, 0.3f));
    private static readonly Material Petal = Lit("mtr_prop_petal", new Color(1f, 0.42f, 0.55f));
    private static readonly Material Centre = Lit("mtr_prop_centre", new Color(1f, 0.85f, 0.25f));
    private static readonly Material Rock = Lit("mtr_prop_rock", new Color(0.66f, 0.66f, 0.7f));
    private static readonly Material Coconut = Lit("mtr_prop_coconut", new Color(0.45f, 0.3f, 0.18f));
    private static readonly Material Canvas = Lit("mtr_prop_canvas", new Color(0.98f, 0.35f, 0.32f));
    private static readonly Material White = Lit("mtr_prop_white", new Color(0.99f, 0.99f, 1f));
    private static readonly Material Carrot = Lit("mtr_prop_carrot", new Color(1f, 0.55f, 0.15f));
    private static readonly Material Coal = Lit("mtr_prop_coal", new Color(0.16f, 0.15f, 0.2f));
    private static readonly Material Shell = Lit("mtr_prop_shell", new Color(1f, 0.72f, 0.66f));
    private static readonly Material Cap = Lit("mtr_prop_cap", new Color(0.92f, 0.24f, 0.22f));
    // Lights of the night: flat bright colour, never dimmed by the night's light; no glow pass.
    private static readonly Material Lamp = new() { Name = "mtr_prop_lamp", Color = new Color(1f, 0.88f, 0.5f), Lit = false };
    private static readonly Material Moonpetal = new() { Name = "mtr_prop_moonpetal", Color = new Color(0.85f, 0.9f, 1f), Lit = false };

    /// <summary>
    /// The keys are matched ordinally, so "Tree" does not find "tree". The index initialiser
    /// overwrites, so a key written twice would quietly keep the later entry. The number is the
    /// scale Dress applies on top of the sizes in the builder: the lantern's tip at 1.72 stands at
    /// about 2.24 with 1.3.
    /// </summary>
    private static readonly FrozenDictionary<string, Kind> Kinds = new Dictionary<string, Kind>
    {
        ["tree"] = new(Tree(), 1.3f),
        ["flowers"] = new(Flowers(), 1.7f),
        ["rock"] = new(Rocks(), 1.5f),
        ["pine"] = new(Conifer("pine", 0.55f, 1.9f, snowTips: true), 1.2f),
        ["fir"] = new(Conifer("fir", 0.62f, 1.6f, snowTips: false), 1.25f),
        ["mushroom"] = new(Mushroom(), 1.7f),
        ["palm"] = new(Palm(), 0.9f),
        ["umbrella"] = new(Umbrella(), 1.1f),
        ["shell"] = new(Shells(), 1.8f),
        ["snowman"] = new(Snowman(), 1.25f),
        ["lantern"] = new(Lantern(), 1.3f),
        ["moonflower"] = new(Moonflower(), 1.7f),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>
    /// A frozen dictionary does not promise the order in which the entries were written, so sort
    /// the names where order matters.
    /// </summary>
    public static IEnumerable<string> KindNames => Kinds.Keys;

    /// <summary>
    /// Gives null for a name that is not in the table; a null name throws.
    /// </summary>
    public static Kind? Find(string kind) => Kinds.GetValueOrDefault(kind);

    // Gives the prop object the model of its kind; an unknown kind is logged and stays empty.
    public static void Dress(Engine engine, GameObject prop, string kind, string sceneName)
    {
        if (Find(kind) is not { } k)
        {
            engine.Log.Error("MTR level " + sceneName + ": prop \"" + prop.Name + "\" is of an unknown kind \"" + kind + "\"; left out.");
            return;
        }
        // The scale goes on a child, so the prop's own transform stays as the level set it. Each
        // call adds another Model, so dress a prop once.
        var model = prop.CreateChild("Model");
        model.Transform.LocalScale = new Vector3(k.Size);
        foreach (var p in k.Parts)
        {
            var r = model.CreateChild(p.Name).AddComponent<MeshRenderer>();
            r.Mesh = p.Mesh;
            r.SharedMaterial = p.Material;
        }
    }

    /// <summary>
    /// Cylinders are placed by their middle, so 0.8 tall at y 0.4 puts the foot at 0. The trunk
    /// ends at 0.8, inside the big crown ball, which reaches down to 0.65.
    /// </summary>
    private static Part[] Tree() =>
    [
        new("Trunk", Join("tree_trunk", (Primitives.Cylinder(0.13f, 0.8f, 10), At(0, 0.4f, 0))), Trunk),
        new("Crown", Join("tree_crown",
            (Ball(0.5f), At(0, 1.15f, 0)),
            (Ball(0.36f), At(0.36f, 0.9f, 0.1f)),
            (Ball(0.34f), At(-0.34f, 0.95f, -0.12f)),
            (Ball(0.3f), At(0.05f, 0.95f, -0.38f))), Leaf),
    ];

    private static Part[] Flowers()
    {
        var stems = new List<(MeshData, Matrix4x4)>();
        var petals = new List<(MeshData, Matrix4x4)>();
        var centres = new List<(MeshData, Matrix4x4)>();
        // Each spot is x, z, then the stem's height.
        var spots = new[] { (0f, 0f, 0.36f), (0.3f, 0.12f, 0.28f), (-0.26f, 0.18f, 0.3f), (0.1f, -0.3f, 0.26f), (-0.2f, -0.22f, 0.32f) };
        foreach (var (x, z, h) in spots)
        {
            stems.Add((Primitives.Cylinder(0.025f, h, 6), At(x, h / 2, z)));
            for (var i = 0; i < 5; i++)
            {
                var a = i * MathF.Tau / 5;
                // Matrices apply from left to right: the ball is flattened about its own centre
                // and then moved. The other way round, the height h would be scaled by 0.45 too.
                // Petals sit 72 degrees apart and overlap, as neighbours are about 0.094 apart and
                // each is 0.14 wide.
                petals.Add((Ball(0.07f), Matrix4x4.CreateScale(1f, 0.45f, 1f) * At(x + 0.08f * MathF.Cos(a), h, z + 0.08f * MathF.Sin(a))));
            }
            centres.Add((Ball(0.05f), At(x, h + 0.02f, z)));
        }
        return [new("Stems", Join("flowers_stems", stems), Leaf), new("Petals", Join("flowers_petals", petals), Petal), new("Centres", Join("flowers_centres", centres), Centre)];
    }

    /// <summary>
    /// Each stone reaches below y = 0, the large one to 0.16 - 0.34 * 0.7 = -0.078, so no gap shows
    /// under its rounded base.
    /// </summary>
    private static Part[] Rocks() =>
    [
        new("Stones", Join("rock_stones",
            (Primitives.Sphere(0.34f, 5, 7), Matrix4x4.CreateScale(1.2f, 0.7f, 1f) * At(0, 0.16f, 0)),
            (Primitives.Sphere(0.2f, 5, 7), Matrix4x4.CreateScale(1.1f, 0.8f, 1f) * At(0.38f, 0.1f, -0.12f)),
            (Primitives.Sphere(0.14f, 4, 6), At(-0.32f, 0.07f, 0.2f))), Rock),
    ];

    /// <summary>
    /// Three cones, each narrower and higher than the last. The tree's top is 0.3 + 0.86 * height
    /// before the kind's size: about 1.93 for a height of 1.9.
    /// </summary>
    private static Part[] Conifer(string name, float radius, float height, bool snowTips)
    {
        var cones = new List<(MeshData, Matrix4x4)>();
        var tips = new List<(MeshData, Matrix4x4)>();
        for (var i = 0; i < 3; i++)
        {
            var r = radius * (1f - 0.27f * i);
            var h = height * 0.42f;
            // The step of 0.22 of the height is less than a cone's 0.42, so each cone starts
            // inside the one below and no trunk shows between them.
            var y = 0.3f + i * height * 0.22f;
            cones.Add((Cone(r, h, 10), At(0, y, 0)));
            // The snow has the cone's own slope but lies just outside it: at 0.56 of the cone's
            // height the needles are 0.44 r wide and the snow 0.45 r. Lower it and it sinks into
            // the needles.
            if (snowTips) tips.Add((Cone(r * 0.45f, h * 0.45f, 10), At(0, y + h * 0.56f, 0)));
        }
        var parts = new List<Part>
        {
            new("Trunk", Join(name + "_trunk", (Primitives.Cylinder(0.1f, 0.4f, 8), At(0, 0.2f, 0))), Trunk),
            new("Needles", Join(name + "_needles", cones), LeafDark),
        };
        if (snowTips) parts.Add(new("Snow", Join(name + "_snow", tips), White));
        return parts.ToArray();
    }

    private static Part[] Mushroom()
    {
        // The stem opens the list of dots because both are white and so make one mesh. It ends at
        // 0.3, inside the cap, whose underside is at 0.14.
        var dots = new List<(MeshData, Matrix4x4)> { (Primitives.Cylinder(0.1f, 0.3f, 10), At(0, 0.15f, 0)) };
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 + 0.4f;
            dots.Add((Ball(0.045f), At(0.17f * MathF.Cos(a), 0.42f, 0.17f * MathF.Sin(a))));
        }
        dots.Add((Ball(0.05f), At(0, 0.47f, 0)));
        return
        [
            new("Cap", Join("mushroom_cap", (Ball(0.3f), Matrix4x4.CreateScale(1f, 0.6f, 1f) * At(0, 0.32f, 0))), Cap),
            new("StemAndDots", Join("mushroom_white", dots), White),
        ];
    }

    private static Part[] Palm()
    {
        var trunk = new List<(MeshData, Matrix4x4)>();
        // Keeps the last ring's place after the loop, for the fronds and nuts to hang from.
        var top = Vector3.Zero;
        for (var i = 0; i < 6; i++)
        {
            // Each ring leans a little more, so the trunk bends.
            var lean = 0.025f * i * i;
            top = new Vector3(lean, 0.15f + i * 0.3f, 0);
            trunk.Add((Primitives.Cylinder(0.12f - i * 0.01f, 0.3f, 8), At(top.X, top.Y, 0)));
        }
        // From the middle of the last ring to its upper end: 1.65 + 0.15 = 1.8, at x = 0.625.
        top.Y += 0.15f;
        var fronds = new List<(MeshData, Matrix4x4)>();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6;
            // The order matters: the unit ball is flattened into a blade, pushed out so that it
            // spans x -0.15 to 1.05, tipped down by 0.45 radians about its inner end, turned to
            // its place around the trunk, and only then lifted to the top.
            var frond = Matrix4x4.CreateScale(0.6f, 0.07f, 0.2f) * Matrix4x4.CreateTranslation(0.45f, 0, 0)
                * Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateRotationY(a) * Matrix4x4.CreateTranslation(top);
            fronds.Add((Ball(1f), frond));
        }
        var nuts = new List<(MeshData, Matrix4x4)>();
        for (var i = 0; i < 3; i++)
        {
            // The half radian sets the nuts about midway between fronds, which are 60 degrees
            // apart.
            var a = i * MathF.Tau / 3 + 0.5f;
            nuts.Add((Ball(0.08f), At(top.X + 0.12f * MathF.Cos(a), top.Y - 0.1f, 0.12f * MathF.Sin(a))));
        }
        return [new("Trunk", Join("palm_trunk", trunk), Trunk), new("Fronds", Join("palm_fronds", fronds), Frond), new("Coconuts", Join("palm_coconuts", nuts), Coconut)];
    }

    private static Part[] Umbrella()
    {
        // Keep this even, or the first and last sectors would both be red and meet.
        const int sectors = 8;
        var red = new MeshBuilder();
        var white = new MeshBuilder();
        const float r = 0.75f, top = 1.35f, rim = 1.05f;
        for (var s = 0; s < sectors; s++)
        {
            var b = s % 2 == 0 ? red : white;
            var a0 = s * MathF.Tau / sectors;
            var a1 = (s + 1) * MathF.Tau / sectors;
            var p0 = new Vector3(r * MathF.Cos(a0), rim, r * MathF.Sin(a0));
            var p1 = new Vector3(r * MathF.Cos(a1), rim, r * MathF.Sin(a1));
            var apex = new Vector3(0, top, 0);
            // One flat normal per sector, so each panel shows a crisp edge; the next line makes it
            // point up whichever way the cross product came out.
            var n = Vector3.Normalize(Vector3.Cross(p1 - apex, p0 - apex));
            if (n.Y < 0) n = -n;
            b.TriangleOutward(b.Add(apex, n), b.Add(p0, n), b.Add(p1, n));
            // The underside, so the canopy is no hollow shell from below.
            b.TriangleOutward(b.Add(apex, -n), b.Add(p0, -n), b.Add(p1, -n));
        }
        return
        [
            new("Pole", Join("umbrella_pole", (Primitives.Cylinder(0.035f, 1.35f, 8), At(0, 0.67f, 0)), (Ball(0.06f), At(0, 1.38f, 0))), White),
            new("CanopyRed", red.Build("umbrella_red"), Canvas),
            new("CanopyWhite", white.Build("umbrella_white"), White),
        ];
    }

    /// <summary>
    /// Both shells dip 0.01 below the ground so that they rest on it.
    /// </summary>
    private static Part[] Shells() =>
    [
        new("Shells", Join("shell_shells",
            (Ball(0.2f), Matrix4x4.CreateScale(1.2f, 0.45f, 1f) * At(0, 0.08f, 0)),
            (Ball(0.12f), Matrix4x4.CreateScale(1f, 0.5f, 1.3f) * At(0.32f, 0.05f, 0.15f))), Shell),
    ];

    /// <summary>
    /// The face looks along -z. The three body balls overlap, and the lowest dips to -0.04 so that
    /// it sits on the ground.
    /// </summary>
    private static Part[] Snowman()
    {
        // Eyes, two buttons, then the hat's brim and crown, in one mesh as they share a colour.
        var coal = new List<(MeshData, Matrix4x4)>
        {
            (Ball(0.045f), At(-0.09f, 1.12f, -0.2f)),
            (Ball(0.045f), At(0.09f, 1.12f, -0.2f)),
            (Ball(0.04f), At(0, 0.72f, -0.31f)),
            (Ball(0.04f), At(0, 0.58f, -0.34f)),
            (Primitives.Cylinder(0.26f, 0.04f, 14), At(0, 1.29f, 0)),
            (Primitives.Cylinder(0.17f, 0.26f, 14), At(0, 1.42f, 0)),
        };
        return
        [
            new("Body", Join("snowman_body", (Ball(0.42f), At(0, 0.38f, 0)), (Ball(0.32f), At(0, 0.86f, 0)), (Ball(0.23f), At(0, 1.15f, 0))), White),
            new("Coal", Join("snowman_coal", coal), Coal),
            new("Nose", Join("snowman_nose", (Cone(0.05f, 0.22f, 8), Matrix4x4.CreateRotationX(-MathF.PI / 2) * At(0, 1.08f, -0.2f))), Carrot),
        ];
    }

    /// <summary>
    /// The light ball spans 1.19 to 1.61, so it meets the post's end at 1.2, and the cone at 1.58
    /// is wide enough to cover its top.
    /// </summary>
    private static Part[] Lantern() =>
    [
        new("Post", Join("lantern_post",
            (Primitives.Cylinder(0.2f, 0.08f, 12), At(0, 0.04f, 0)),
            (Primitives.Cylinder(0.05f, 1.2f, 8), At(0, 0.6f, 0)),
            (Cone(0.12f, 0.14f, 10), At(0, 1.58f, 0))), Coal),
        new("Light", Join("lantern_light", (Ball(0.21f), At(0, 1.4f, 0))), Lamp),
    ];

    private static Part[] Moonflower()
    {
        var petals = new List<(MeshData, Matrix4x4)>();
        var stems = new List<(MeshData, Matrix4x4)>();
        var centres = new List<(MeshData, Matrix4x4)>();
        foreach (var (x, z, h) in new[] { (0f, 0f, 0.45f), (0.28f, 0.15f, 0.32f), (-0.22f, -0.18f, 0.36f) })
        {
            stems.Add((Primitives.Cylinder(0.03f, h, 6), At(x, h / 2, z)));
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.Tau / 6;
                // These petals are longer than wide, so each must turn to point away from the
                // centre. A turn of -a about y takes the x axis to (cos a, 0, sin a), the same
                // direction as the offset; +a would mirror it.
                petals.Add((Ball(0.09f), Matrix4x4.CreateScale(1.3f, 0.35f, 0.8f) * Matrix4x4.CreateRotationY(-a) * At(x + 0.11f * MathF.Cos(a), h, z + 0.11f * MathF.Sin(a))));
            }
            centres.Add((Ball(0.055f), At(x, h + 0.03f, z)));
        }
        // Petals and centres are unlit and stay bright at night, while the stems take the scene's
        // light.
        return [new("Stems", Join("moonflower_stems", stems), Leaf), new("Petals", Join("moonflower_petals", petals), Moonpetal), new("Centres", Join("moonflower_centres", centres), Lamp)];
    }

    // A low-poly ball: rounded, but cheap enough for a few dozen in a level.
    private static MeshData Ball(float radius) => Primitives.Sphere(radius, 7, 10);

    // Upright, its base at y = 0 and its tip at y = height.
    private static MeshData Cone(float radius, float height, int sectors)
    {
        // Needs a height above zero, as the slope divides by it, and at least three sectors to
        // enclose a volume.
        var b = new MeshBuilder();
        var apex = new Vector3(0, height, 0);
        var slope = radius / height;
        for (var s = 0; s < sectors; s++)
        {
            var a0 = s * MathF.Tau / sectors;
            var a1 = (s + 1) * MathF.Tau / sectors;
            var am = (a0 + a1) / 2;
            var p0 = new Vector3(radius * MathF.Cos(a0), 0, radius * MathF.Sin(a0));
            var p1 = new Vector3(radius * MathF.Cos(a1), 0, radius * MathF.Sin(a1));
            // The side's normal leans up by radius / height, which is square to the slanting side.
            // Rim points use their own angle, so neighbouring sectors agree and shade smoothly;
            // the apex has no single direction, so each sector gives it its middle angle.
            Vector3 N(float a) => Vector3.Normalize(new Vector3(MathF.Cos(a), slope, MathF.Sin(a)));
            b.TriangleOutward(b.Add(apex, N(am)), b.Add(p0, N(a0)), b.Add(p1, N(a1)));
            // The base disc has its own vertices facing straight down, which keeps the rim a hard
            // edge.
            b.TriangleOutward(b.Add(Vector3.Zero, -Vector3.UnitY), b.Add(p0, -Vector3.UnitY), b.Add(p1, -Vector3.UnitY));
        }
        return b.Build("Cone");
    }

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>
    /// Callers pass the name without the prefix added here. The umbrella's canopy is built directly
    /// and so does not get it.
    /// </summary>
    private static MeshData Join(string name, params (MeshData, Matrix4x4)[] parts) => MeshMerge.Join("mtr_prop_" + name, parts);

    private static MeshData Join(string name, List<(MeshData, Matrix4x4)> parts) => MeshMerge.Join("mtr_prop_" + name, parts);

    /// <summary>
    /// Leaves the material's Lit setting at its default, which Lamp and Moonpetal switch off. Each
    /// call makes a new material, so keep the result in a field to share it.
    /// </summary>
    private static Material Lit(string name, Color colour) => new() { Name = name, Color = colour };
}
