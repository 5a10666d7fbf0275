using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Road.World;

// The road world's objects as our own simple meshes: the hover bike with its links and
// trailer, a roadblock's two looks, the bonus crate on its parachute and the road critters.
public static class WorldModels
{
    // A critter at its gap stands about 60 px tall at the Home view of a 1280 x 720 window, big
    // enough for a child to see it is an animal and to point at it; in the trailer it sits small.
    public const float CritterScale = 1.45f;
    public const float SeatScale = 0.22f;

    public static readonly Material BikeBody = Lit("mtr_bike_body", new Color(1f, 0.55f, 0.2f));
    public static readonly Material BikeTrim = Lit("mtr_bike_trim", new Color(0.98f, 0.96f, 0.9f));
    // Bright and unlit, not glowing: a glow pass every frame for the bike's pads would cost the
    // window a third of its frame rate.
    public static readonly Material BikeGlow = new() { Name = "mtr_bike_glow", Color = new Color(0.55f, 0.97f, 1f), Lit = false };
    public static readonly Material Trailer = Lit("mtr_trailer", new Color(0.35f, 0.75f, 0.45f));
    public static readonly Material Barrier = Lit("mtr_roadblock", new Color(0.98f, 0.35f, 0.3f));
    public static readonly Material BarrierStripe = Lit("mtr_roadblock_stripe", new Color(1f, 0.97f, 0.9f));
    public static readonly Material BarrierHighlight = new() { Name = "mtr_roadblock_highlight", Color = new Color(1f, 0.6f, 0.5f), GlowColor = new Color(1f, 0.8f, 0.4f), GlowPower = 0.8f };
    public static readonly Material CrateBlue = Glowable("mtr_crate_blue", new Color(0.35f, 0.6f, 1f));
    public static readonly Material CrateTeal = Glowable("mtr_crate_teal", new Color(0.2f, 0.85f, 0.8f));
    public static readonly Material CrateOrange = Glowable("mtr_crate_orange", new Color(1f, 0.6f, 0.2f));
    public static readonly Material CrateWood = Lit("mtr_crate_wood", new Color(0.8f, 0.62f, 0.4f));
    public static readonly Material Strings = Lit("mtr_parachute_strings", new Color(0.95f, 0.95f, 0.95f));

    public static GameObject Part(GameObject parent, string name, MeshData? mesh, Material? material, Vector3 position, MeshData? small = null)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = position;
        if (mesh != null)
        {
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.SmallMesh = small;
            if (material != null) r.SharedMaterial = material;
        }
        return o;
    }

    // A rounded box part with a coarser copy of its rounding (two steps a quarter circle instead
    // of four), drawn while the part is small enough on screen that the two lie within half a
    // pixel: the coarse corner patches lie at most r(1 - cos² 22.5 degrees) inside the finer
    // rounding, so a box with a small rounding (a barrier's board, the crate) may stand in while
    // it is still large.
    private static GameObject RoundedPart(GameObject parent, string name, Vector3 size, float radius, Material material, Vector3 position)
    {
        var o = Part(parent, name, Primitives.RoundedBox(size, radius), material, position, Primitives.RoundedBox(size, radius, 2));
        var r = o.GetComponent<MeshRenderer>()!;
        var apart = radius * (1 - MathF.Cos(MathF.PI / 8) * MathF.Cos(MathF.PI / 8));
        r.SmallMeshPixels = MathF.Max(r.SmallMeshPixels, 0.5f * (size.Length() / 2) / apart);
        return o;
    }

    // The bike body (x forward), hovering over a glowing pad; its centre is 0.3 above its origin,
    // level with the links and the trailer behind it.
    public static void BuildBikeBody(GameObject body)
    {
        RoundedPart(body, "Hull", new Vector3(0.5f, 0.18f, 0.3f), 0.07f, BikeBody, new Vector3(0.04f, 0.3f, 0f));
        RoundedPart(body, "Seat", new Vector3(0.18f, 0.07f, 0.2f), 0.03f, BikeTrim, new Vector3(-0.04f, 0.41f, 0f));
        RoundedPart(body, "Screen", new Vector3(0.06f, 0.14f, 0.24f), 0.025f, BikeTrim, new Vector3(0.24f, 0.44f, 0f));
        Part(body, "Lamp", Primitives.Sphere(0.045f, 8, 12), BikeGlow, new Vector3(0.3f, 0.32f, 0f));
        var pad = Part(body, "Pad", Primitives.Cylinder(0.18f, 0.03f), BikeGlow, new Vector3(0.04f, 0.19f, 0f));
        pad.Transform.LocalScale = new Vector3(1.4f, 1f, 1f);
    }

    public static void BuildTrailer(GameObject trailer, int seats)
    {
        var width = MathF.Max(0.3f, 0.16f * seats + 0.08f);
        RoundedPart(trailer, "Tub", new Vector3(0.34f, 0.12f, width), 0.05f, Trailer, Vector3.Zero);
        Part(trailer, "Pad", Primitives.Cylinder(0.12f, 0.02f), BikeGlow, new Vector3(0f, -0.09f, 0f));
    }

    public static void BuildLink(GameObject link, float length) =>
        RoundedPart(link, "Bar", new Vector3(length, 0.035f, 0.035f), 0.015f, BikeTrim, Vector3.Zero);

    // A body part of the hover bike: light, no gravity, damped, and on the road world's layer,
    // which meets nothing, so blocks and critters never knock it.
    public static Rigidbody Body(GameObject o, Vector3 size, float mass, bool kinematic)
    {
        o.Layer = WorldLayers.RoadWorld;
        o.AddComponent<BoxCollider>().Size = size;
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = false;
        rb.Drag = 3f;
        rb.AngularDrag = 6f;
        rb.IsKinematic = kinematic;
        rb.MovesWithTransform = kinematic;
        return rb;
    }

    // A barrier with red and white stripes across the road (its local x; the road runs along
    // its local z, as the level records draw it); the highlight look glows.
    public static (GameObject normal, GameObject highlight) BuildRoadblock(GameObject roadblock, float width)
    {
        var normal = Barrier3(roadblock, "NormalState", width, Barrier);
        var highlight = Barrier3(roadblock, "HighlightState", width, BarrierHighlight);
        var hit = roadblock.CreateChild("Collider");
        hit.Layer = WorldLayers.RoadWorld;
        hit.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        hit.AddComponent<BoxCollider>().Size = new Vector3(width, 0.4f, 0.2f);
        return (normal, highlight);
    }

    private static GameObject Barrier3(GameObject parent, string name, float width, Material main)
    {
        var o = parent.CreateChild(name);
        RoundedPart(o, "Board", new Vector3(width, 0.16f, 0.08f), 0.03f, main, new Vector3(0f, 0.5f, 0f));
        for (var i = -1; i <= 1; i += 2)
        {
            Part(o, "Post" + (i < 0 ? "L" : "R"), Primitives.Cylinder(0.035f, 0.5f), BarrierStripe, new Vector3(i * (width / 2f - 0.06f), 0.25f, 0f));
            Part(o, "Stripe" + (i < 0 ? "L" : "R"), Primitives.Box(new Vector3(0.1f, 0.165f, 0.085f)), BarrierStripe, new Vector3(i * width / 5f, 0.5f, 0f));
        }
        return o;
    }

    // The crate template: a wooden crate in its bonus colour under a parachute, its shadow, and
    // the puffs played as it drops and when it is picked up.
    public static GameObject BuildCrateTemplate(Engine engine)
    {
        var root = engine.CreateObject("BonusCrate");
        root.SetActive(false);
        var both = root.CreateChild("CrateAndParachute");
        var crate = RoundedPart(both, "Crate", new Vector3(0.42f, 0.42f, 0.42f), 0.04f, CrateBlue, new Vector3(0f, 0.21f, 0f));
        Part(crate, "Bands", Primitives.Box(new Vector3(0.44f, 0.08f, 0.44f)), CrateWood, Vector3.Zero);
        var chute = Part(both, "Parachute", null, null, new Vector3(0f, 1.05f, 0f));
        var canopy = Part(chute, "Canopy", Primitives.Sphere(0.5f, 8, 16), CrateBlue, Vector3.Zero);
        canopy.Transform.LocalScale = new Vector3(1f, 0.45f, 1f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f + MathF.PI / 4f;
            var s = Part(chute, "String" + i, Primitives.Cylinder(0.008f, 0.72f), Strings, new Vector3(0.22f * MathF.Cos(a), -0.42f, 0.22f * MathF.Sin(a)));
            s.Transform.LocalRotation = Euler.ToQuaternion(20f * MathF.Sin(a), 0f, -20f * MathF.Cos(a));
        }
        var shadow = root.CreateChild("ShadowProjector");
        shadow.AddComponent<BlobShadow>().Radius = 0.35f;
        var hit = root.CreateChild("Collider");
        hit.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        hit.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 1.2f, 0.8f);
        var c = new BonusCrate
        {
            CrateAndParachute = both,
            ShadowProjector = shadow,
            Parachute = chute,
            Crate = crate,
            ParachuteRenderer = canopy.GetComponent<MeshRenderer>(),
            CrateRenderer = crate.GetComponent<MeshRenderer>(),
            BlueMaterial = CrateBlue,
            TealMaterial = CrateTeal,
            OrangeMaterial = CrateOrange,
            DropPoof = Effects.Poof(root, "DropPoof", new Color(1f, 1f, 1f, 0.9f)),
            PickupPoof = Effects.Poof(root, "PickupPoof", new Color(1f, 0.9f, 0.4f)),
        };
        root.AddComponent(c);
        return root;
    }

    // A road critter: the shared critter body turned to walk along +z (the body faces -z),
    // a collider to aim at unless it is a trailer seat, and the road game's behaviour.
    public static PathCritter BuildCritter(Engine engine, GameObject parent, string kind, bool seat)
    {
        var root = parent.CreateChild(kind);
        root.Transform.LocalScale = new Vector3(seat ? SeatScale : CritterScale);
        var model = root.CreateChild("Model");
        model.Transform.LocalRotation = Euler.ToQuaternion(0f, 180f, 0f);
        var shared = CritterFactory.Create(engine, kind, model, new CritterFactory.Options { RandomColor = false, SoundsPrefix = "critter" });
        var critter = new PathCritter { Body = shared.GetComponent<Critter>(), NeverWander = seat };
        if (!seat)
        {
            // The collider is the body's own box, so the pointer catches what the child sees.
            var (min, max) = LocalBounds(root, model);
            var hit = root.CreateChild("Collider");
            hit.Transform.LocalPosition = (min + max) / 2f;
            hit.AddComponent<BoxCollider>().Size = max - min;
            var shadow = root.CreateChild("ShadowProjector");
            shadow.AddComponent<BlobShadow>().Radius = 0.45f;
        }
        root.AddComponent(critter);
        return critter;
    }

    // The box around a model's meshes in the space of the root it stands on, before the root's scale.
    private static (Vector3 Min, Vector3 Max) LocalBounds(GameObject root, GameObject model)
    {
        var toRoot = root.Transform.WorldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (r.Mesh == null) continue;
            var m = r.Transform.WorldMatrix * toRoot;
            var (bMin, bMax) = r.Mesh.Bounds;
            for (var k = 0; k < 8; k++)
            {
                var c = Vector3.Transform(new Vector3((k & 1) == 0 ? bMin.X : bMax.X, (k & 2) == 0 ? bMin.Y : bMax.Y, (k & 4) == 0 ? bMin.Z : bMax.Z), m);
                min = Vector3.Min(min, c);
                max = Vector3.Max(max, c);
            }
        }
        return min.X <= max.X ? (min, max) : (new Vector3(-0.45f, 0f, -0.45f), new Vector3(0.45f, 1f, 0.45f));
    }

    private static Material Lit(string name, Color colour) => new() { Name = name, Color = colour };

    private static Material Glowable(string name, Color colour) => new() { Name = name, Color = colour, GlowColor = Color.White };
}
