using System.Collections.Frozen;
using System.Numerics;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.World;

// Makes the sheet the world's place: the setting's ground laid over the printed picture (all of
// it but the four corner codes, which stay in sight for the webcam and the child), a strip of
// sea for the beach, the setting's light on the level's pieces, and the props beside the road.
// Ground and light hang below the level, so they go wherever the marker goes and hide with it.
public static class LevelScenery
{
    public const string GroundName = "SettingGround";
    public const string LightName = "SettingLight";

    // A code and its white quiet zone reach this far in from each edge of the marker (150 of
    // the picture's 1024 px, and a little room for the tracker's jitter).
    public const float CornerCut = 1.75f;

    // The ground stops this short of the marker's edges, so a thin line of its black border shows.
    public const float EdgeInset = 0.12f;

    // The builder's hook for props: each gets the model of its kind.
    public static LevelBuilder.Hooks Hooks(Engine engine, LevelRecord record) =>
        new() { Prop = (o, p) => PropKit.Dress(engine, o, p.Kind, record.SceneName) };

    // The setting's look, or the meadow's with a log line when the record names no known one.
    public static SettingLook LookOf(Engine engine, LevelRecord record)
    {
        if (SettingLook.Find(record.Setting) is { } look) return look;
        engine.Log.Error("MTR level " + record.SceneName + ": unknown setting \"" + record.Setting + "\"; it looks like the meadow.");
        return SettingLook.Meadow;
    }

    public static void Attach(Engine engine, BuiltLevel built)
    {
        var look = LookOf(engine, built.Record);
        var (w, d) = MarkerSize(built.Record);
        var ground = built.Root.CreateChild(GroundName);
        var plate = Materials.Of(look);
        Flat(ground, "Plate", GroundOutline(w / 2 - EdgeInset, d / 2 - EdgeInset, CornerCut), 0.02f, plate.Ground);
        Flat(ground, "Speckles", Speckles(w, d), 0.004f, plate.Speckle, lift: 0.004f);
        if (plate.Sea is { } sea)
        {
            // Along the far edge between the far codes, with a line of foam on the shore.
            var x = w / 2 - CornerCut - 0.05f;
            var z1 = d / 2 - EdgeInset;
            Flat(ground, "Sea", Rect(-x, z1 - 0.85f, x, z1), 0.004f, sea, lift: 0.004f);
            Flat(ground, "Foam", Rect(-x, z1 - 0.95f, x, z1 - 0.85f), 0.004f, plate.Foam, lift: 0.004f);
        }
        var light = built.Root.CreateChild(LightName);
        light.Transform.LocalRotation = Euler.ToQuaternion(look.LightPitch, look.LightYaw, 0f);
        var l = light.AddComponent<DirectionalLight>();
        l.Color = look.Light;
        l.Intensity = look.Intensity;
        l.Ambient = look.Ambient;
    }

    private static (float W, float D) MarkerSize(LevelRecord record)
    {
        var c = record.CornerTargets;
        if (c.Length != 4) return (LevelCatalog.MarkerWidth, LevelCatalog.MarkerDepth);
        return (MathF.Abs(c[1].X - c[0].X), MathF.Abs(c[2].Z - c[0].Z));
    }

    // The rectangle less a square notch at each corner: a plus sign, counter-clockwise.
    public static Vector2[] GroundOutline(float hx, float hz, float cut) =>
    [
        new(-hx + cut, -hz), new(hx - cut, -hz), new(hx - cut, -hz + cut), new(hx, -hz + cut),
        new(hx, hz - cut), new(hx - cut, hz - cut), new(hx - cut, hz), new(-hx + cut, hz),
        new(-hx + cut, hz - cut), new(-hx, hz - cut), new(-hx, -hz + cut), new(-hx + cut, -hz + cut),
    ];

    private static Vector2[] Rect(float x0, float z0, float x1, float z1) => [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    // A few dozen small dots of the setting's second colour (flowers in the grass, pebbles, snow
    // sparkles), in one mesh, at places fixed by the marker's size so every level is the same.
    private static MeshData Speckles(float w, float d)
    {
        var parts = new List<(MeshData, Matrix4x4)>();
        var dot = Primitives.Cylinder(0.07f, 0.004f, 8);
        var hx = w / 2 - EdgeInset - 0.2f;
        var hz = d / 2 - EdgeInset - 0.2f;
        for (var i = 0; i < 60; i++)
        {
            // A low-discrepancy spread: even without clumps, never on a grid.
            var u = (i * 0.6180339f) % 1f;
            var v = (i * 0.7548777f + 0.31f) % 1f;
            var x = -hx + 2 * hx * u;
            var z = -hz + 2 * hz * v;
            if (MathF.Abs(x) > hx - CornerCut && MathF.Abs(z) > hz - CornerCut) continue;
            parts.Add((dot, Matrix4x4.CreateScale(0.6f + (i % 3) * 0.3f, 1f, 0.6f + (i % 3) * 0.3f) * Matrix4x4.CreateTranslation(x, 0, z)));
        }
        return MeshMerge.Join("mtr_ground_speckles", parts);
    }

    // A thin slab whose top lies at the sheet's height plus lift (nothing of the level lies lower).
    private static void Flat(GameObject parent, string name, ReadOnlySpan<Vector2> outline, float thickness, Material material, float lift = 0f) =>
        Flat(parent, name, Primitives.Prism(outline, thickness), thickness, material, lift);

    private static void Flat(GameObject parent, string name, MeshData mesh, float thickness, Material material, float lift = 0f)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = new Vector3(0f, lift - thickness / 2f, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    // One set of ground materials per setting, shared by its levels. Flat colour: a lit plate
    // this large takes the light's sheen and greys out, and the setting picks its colours anyway.
    private sealed record Materials(Material Ground, Material Speckle, Material? Sea, Material Foam)
    {
        private static readonly FrozenDictionary<string, Materials> BySetting = SettingLook.All.ToFrozenDictionary(s => s.Name, Make, StringComparer.Ordinal);

        public static Materials Of(SettingLook look) => BySetting.GetValueOrDefault(look.Name) ?? Make(look);

        private static Materials Make(SettingLook s) => new(
            new Material { Name = "mtr_ground_" + s.Name, Color = s.Ground, Lit = false },
            new Material { Name = "mtr_ground_speckle_" + s.Name, Color = s.GroundSpeckle, Lit = false },
            s.Sea is { } sea ? new Material { Name = "mtr_ground_sea_" + s.Name, Color = sea, Lit = false } : null,
            new Material { Name = "mtr_ground_foam_" + s.Name, Color = new Color(1f, 1f, 1f), Lit = false });
    }
}
