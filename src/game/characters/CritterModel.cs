/*
 * Assembles a critter as a tree of objects under a given root, from a species description and a
 * body and an accent material. Build makes a "Body" object, adds either a torso with limbs or a
 * coil, then the head with face and ears, and last the tail. Pivot creates the joints that carry
 * other objects and Part the visible meshes; both record the pose they set in one dictionary keyed
 * by path, which Has and Rest read. That dictionary is empty until Build has run, so build first
 * and query afterwards. Meshes come from a cache belonging to the root's engine.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Characters;

// Builds the body of a critter from rounded primitives: a pear-shaped torso with a pale belly, a
// big round head with large eyes (white, dark pupil, a glint), a muzzle with a mouth that chews,
// stubby arms and feet, and the species' ears and tail. The front faces -z (toward a camera
// that looks along +z). Rest poses are kept so that clips can be keyed relative to them.
internal sealed class CritterModel
{
    private readonly Material _body;
    private readonly Material _accent;
    private readonly Material _eyeWhite;
    private readonly Material _pupil;
    private readonly Material _cheek;
    /// <summary>
    /// Keys are paths below the root such as "Body/Head/EyeL/White". Siblings need distinct names,
    /// since a second object with the same path would overwrite the first one's pose.
    /// </summary>
    private readonly Dictionary<string, (Vector3 Pos, Vector3 Euler, Vector3 Scale)> _rest = new(StringComparer.Ordinal);

    public CritterModel(GameObject root, CritterSpecies species, Material body, Material accent, Material? flat = null)
    {
        Root = root;
        Species = species;
        // A flat material takes the place of all five, which lets CritterFactory.CreateGray join
        // the parts into one mesh with one material. Without it, the body and accent instances
        // must be the ones Critter holds as its materials to replace: AdjustColor finds renderers
        // by reference, so eyes and cheeks keep their colours when the variant changes.
        _body = flat ?? body;
        _accent = flat ?? accent;
        _eyeWhite = flat ?? new Material { Name = "CritterEyeWhite", Color = new Color(1f, 1f, 1f) };
        _pupil = flat ?? new Material { Name = "CritterPupil", Color = new Color(0.12f, 0.1f, 0.16f) };
        _cheek = flat ?? new Material { Name = "CritterCheek", Color = new Color(1f, 0.62f, 0.68f) };
    }

    public GameObject Root { get; }
    public CritterSpecies Species { get; }

    /// <summary>
    /// Lets a caller test for parts that depend on the species: a coiled critter has no
    /// "Body/ArmL", for instance.
    /// </summary>
    public bool Has(string path) => _rest.ContainsKey(path);

    /// <summary>
    /// Throws KeyNotFoundException for a path that was not built, so check Has first for optional
    /// parts.
    /// </summary>
    public (Vector3 Pos, Vector3 Euler, Vector3 Scale) Rest(string path) => _rest[path];

    /// <summary>
    /// Call once per model: a second call would add a second set of children under the root.
    /// </summary>
    public void Build()
    {
        // Widens the torso and belly and moves the shoulders out to match: at 1.15 the arms sit at
        // x = 0.345 instead of 0.3. Feet and head ignore it.
        var c = Species.Chubbiness;
        var body = Pivot(Root, "Body", Vector3.Zero);
        if (Species.Coiled) BuildCoil(body);
        else
        {
            Part(body, "Torso", Sphere(0.33f), new Vector3(0, 0.38f, 0), Vector3.Zero, new Vector3(c, 1.05f, c * 0.95f), _body);
            Part(body, "Belly", Sphere(0.24f), new Vector3(0, 0.34f, -0.16f), Vector3.Zero, new Vector3(c * 0.95f, 1.05f, 0.55f), _accent);
            // The pivot is the shoulder and the mesh hangs 0.12 below it, so turning the pivot
            // swings the arm from its top end rather than about its middle.
            var armL = Pivot(body, "ArmL", new Vector3(-0.3f * c, 0.5f, -0.04f), new Vector3(0, 0, 25));
            Part(armL, "Mesh", Capsule(0.075f, 0.26f), new Vector3(0, -0.12f, 0), Vector3.Zero, Vector3.One, _body);
            var armR = Pivot(body, "ArmR", new Vector3(0.3f * c, 0.5f, -0.04f), new Vector3(0, 0, -25));
            Part(armR, "Mesh", Capsule(0.075f, 0.26f), new Vector3(0, -0.12f, 0), Vector3.Zero, Vector3.One, _body);
            Part(body, "FootL", Sphere(0.11f), new Vector3(-0.15f, 0.06f, -0.06f), Vector3.Zero, new Vector3(1f, 0.6f, 1.4f), _accent);
            Part(body, "FootR", Sphere(0.11f), new Vector3(0.15f, 0.06f, -0.06f), Vector3.Zero, new Vector3(1f, 0.6f, 1.4f), _accent);
        }
        // The coiled body is lower, so its head is too. The skull's underside is then at 0.66 -
        // 0.31 * 0.95, about 0.37, which is below the neck's centre at 0.45, so head and neck
        // overlap without a gap.
        var head = Pivot(body, "Head", new Vector3(0, Species.Coiled ? 0.66f : 0.8f, 0));
        Part(head, "Skull", Sphere(0.31f), Vector3.Zero, Vector3.Zero, new Vector3(1.05f, 0.95f, 1f), _body);
        BuildFace(head);
        BuildEars(head);
        BuildTail(body);
    }

    private void BuildCoil(GameObject body)
    {
        // Two rings of segments, the upper one smaller, rising into the neck.
        for (var ring = 0; ring < 2; ring++)
        {
            var radius = ring == 0 ? 0.3f : 0.2f;
            var y = ring == 0 ? 0.12f : 0.3f;
            var size = ring == 0 ? 0.16f : 0.14f;
            // Close-set segments of one colour read as one smooth coil; a pale band runs along
            // its front like a belly.
            for (var i = 0; i < 12; i++)
            {
                // Steps of 30 degrees starting at +x; i = 9 is the front, at -z. On the lower ring
                // neighbouring centres are about 0.155 apart, less than one segment's radius of
                // 0.16, so the spheres overlap deeply.
                var a = MathF.PI * 2 * i / 12;
                var p = new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
                Part(body, "Coil" + ring + "_" + i, Sphere(size), p, Vector3.Zero, new Vector3(1f, 0.85f, 1f), _body);
            }
            Part(body, "Band" + ring, Sphere(size * 0.8f), new Vector3(0, y + 0.02f, -radius - size * 0.45f), Vector3.Zero, new Vector3(1.6f, 0.7f, 0.5f), _accent);
        }
        Part(body, "Neck", Capsule(0.12f, 0.3f), new Vector3(0, 0.45f, 0), Vector3.Zero, Vector3.One, _body);
    }

    private void BuildFace(GameObject head)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var n = side < 0 ? "L" : "R";
            // White, pupil and glint share this pivot, so the whole eye can be moved or scaled as
            // one.
            var eye = Pivot(head, "Eye" + n, new Vector3(0.12f * side, 0.06f, -0.24f));
            Part(eye, "White", Sphere(0.095f), Vector3.Zero, Vector3.Zero, new Vector3(1f, 1.15f, 0.7f), _eyeWhite);
            // Each layer has to reach further forward than the last or it would be buried: the
            // white ends at z = -0.0665, the pupil at -0.083 and the glint at -0.103.
            Part(eye, "Pupil", Sphere(0.055f), new Vector3(0.005f * side, -0.005f, -0.05f), Vector3.Zero, new Vector3(1f, 1.15f, 0.6f), _pupil);
            // The x offset is not multiplied by side, so both eyes have their highlight on the
            // same side instead of mirrored.
            Part(eye, "Glint", Sphere(0.018f), new Vector3(0.02f, 0.03f, -0.085f), Vector3.Zero, Vector3.One, _eyeWhite);
            Part(head, "Cheek" + n, Sphere(0.05f), new Vector3(0.19f * side, -0.07f, -0.22f), Vector3.Zero, new Vector3(1f, 0.7f, 0.5f), _cheek);
        }
        Part(head, "Muzzle", Sphere(0.11f), new Vector3(0, -0.1f, -0.25f), Vector3.Zero, new Vector3(1.35f, 0.85f, 0.7f), _accent);
        Part(head, "Nose", Sphere(0.035f), new Vector3(0, -0.06f, -0.33f), Vector3.Zero, new Vector3(1.3f, 1f, 1f), _pupil);
        // A part without a pivot of its own, so its rest scale is (1.4, 0.6, 0.6), not one;
        // anything that animates its scale has to start from that. It shares the pupil material,
        // as the nose does.
        Part(head, "Jaw", Sphere(0.045f), new Vector3(0, -0.16f, -0.31f), Vector3.Zero, new Vector3(1.4f, 0.6f, 0.6f), _pupil);
    }

    private void BuildEars(GameObject head)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var n = side < 0 ? "L" : "R";
            // EarKind.None matches no case, so such a species has no ear paths at all.
            switch (Species.Ears)
            {
                case EarKind.Floppy:
                {
                    // Hanging down beside the head, tipped out a little.
                    var ear = Pivot(head, "Ear" + n, new Vector3(0.24f * side, 0.14f, 0.02f), new Vector3(0, 0, 18 * side));
                    Part(ear, "Outer", Capsule(0.085f, 0.32f), new Vector3(0, -0.12f, 0), Vector3.Zero, new Vector3(1f, 1f, 0.55f), _body);
                    Part(ear, "Inner", Capsule(0.05f, 0.22f), new Vector3(0, -0.1f, -0.035f), Vector3.Zero, new Vector3(1f, 1f, 0.5f), _accent);
                    break;
                }
                case EarKind.Pointed:
                {
                    // The mesh stands above its pivot here, so the angle takes the opposite sign
                    // to the hanging floppy ear; both lean outward. Long ears follow the same
                    // rule.
                    var ear = Pivot(head, "Ear" + n, new Vector3(0.17f * side, 0.22f, 0.02f), new Vector3(0, 0, -20 * side));
                    Part(ear, "Outer", Capsule(0.06f, 0.16f), new Vector3(0, 0.07f, 0), Vector3.Zero, new Vector3(1f, 1f, 0.6f), _body);
                    Part(ear, "Inner", Capsule(0.035f, 0.1f), new Vector3(0, 0.06f, -0.03f), Vector3.Zero, new Vector3(1f, 1f, 0.5f), _accent);
                    break;
                }
                case EarKind.Round:
                {
                    var ear = Pivot(head, "Ear" + n, new Vector3(0.21f * side, 0.21f, 0.02f));
                    Part(ear, "Outer", Sphere(0.1f), Vector3.Zero, Vector3.Zero, new Vector3(1f, 1f, 0.6f), _body);
                    Part(ear, "Inner", Sphere(0.06f), new Vector3(0, 0, -0.04f), Vector3.Zero, new Vector3(1f, 1f, 0.5f), _accent);
                    break;
                }
                case EarKind.Long:
                {
                    var ear = Pivot(head, "Ear" + n, new Vector3(0.11f * side, 0.24f, 0.02f), new Vector3(0, 0, -10 * side));
                    Part(ear, "Outer", Capsule(0.07f, 0.42f), new Vector3(0, 0.2f, 0), Vector3.Zero, new Vector3(1f, 1f, 0.55f), _body);
                    Part(ear, "Inner", Capsule(0.04f, 0.3f), new Vector3(0, 0.2f, -0.035f), Vector3.Zero, new Vector3(1f, 1f, 0.5f), _accent);
                    break;
                }
            }
        }
    }

    private void BuildTail(GameObject body)
    {
        switch (Species.Tail)
        {
            case TailKind.Nub:
            {
                var tail = Pivot(body, "Tail", new Vector3(0, 0.22f, 0.3f));
                Part(tail, "Mesh", Sphere(0.08f), Vector3.Zero, Vector3.Zero, Vector3.One, _body);
                break;
            }
            case TailKind.Puff:
            {
                var tail = Pivot(body, "Tail", new Vector3(0, 0.22f, 0.31f));
                Part(tail, "Mesh", Sphere(0.11f), Vector3.Zero, Vector3.Zero, Vector3.One, _accent);
                break;
            }
            case TailKind.Bushy:
            {
                // Set off to one side so that it curls up beside the head, seen from the front.
                var tail = Pivot(body, "Tail", new Vector3(0.2f, 0.2f, 0.28f), new Vector3(-15, 0, -22));
                // Centres are about 0.31 apart while neighbouring radii add up to at least 0.37,
                // so the three balls merge into one tail.
                Part(tail, "Base", Sphere(0.16f), new Vector3(0, 0.12f, 0.06f), Vector3.Zero, Vector3.One, _body);
                Part(tail, "Mid", Sphere(0.21f), new Vector3(0, 0.42f, 0.14f), Vector3.Zero, Vector3.One, _body);
                Part(tail, "Tip", Sphere(0.18f), new Vector3(0, 0.72f, 0.06f), Vector3.Zero, Vector3.One, _accent);
                break;
            }
            default:
                // TailKind.None still gives a coiled critter a tail tip; only an uncoiled one goes
                // without. Every kind names its pivot "Tail", so the path "Body/Tail" does not
                // depend on the shape.
                if (Species.Coiled)
                {
                    var tail = Pivot(body, "Tail", new Vector3(0.3f, 0.06f, 0.12f), new Vector3(0, 0, -70));
                    Part(tail, "Mesh", Capsule(0.07f, 0.22f), new Vector3(0, 0.1f, 0), Vector3.Zero, Vector3.One, _body);
                }
                break;
        }
    }

    /// <summary>
    /// Scale stays at one so that children are not stretched; shaping belongs in Part, whose
    /// objects get no children here.
    /// </summary>
    private GameObject Pivot(GameObject parent, string name, Vector3 pos, Vector3 euler = default)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalEulerAngles = euler;
        _rest[PathOf(o)] = (pos, euler, Vector3.One);
        return o;
    }

    private void Part(GameObject parent, string name, (MeshData Full, MeshData Small) mesh, Vector3 pos, Vector3 euler, Vector3 scale, Material material)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = pos;
        o.Transform.LocalEulerAngles = euler;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh.Full;
        r.SmallMesh = mesh.Small;
        r.Material = material;
        _rest[PathOf(o)] = (pos, euler, scale);
    }

    /// <summary>
    /// Walks up to the root and leaves its name out, so the same part has the same path whatever
    /// the critter is called. The object must already be attached to its parent.
    /// </summary>
    private string PathOf(GameObject o)
    {
        var parts = new List<string>();
        for (var p = o; p != null && p != Root; p = p.Parent) parts.Add(p.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }

    // Meshes are shared by every critter of an engine: they never change once made. Each part
    // also has a coarser copy for when it is only a few pixels across (a critter on the marker
    // seen from a hand's length, a pupil anywhere).
    private (MeshData, MeshData) Sphere(float r) =>
        Cached("sphere" + r, () => Primitives.Sphere(r, 10, 18), () => Primitives.Sphere(r, 6, 10));

    /// <summary>
    /// The key holds only the dimensions, so parts of equal size share a mesh and differ by their
    /// transform's scale. If segment counts ever vary between calls, they must go into the key too.
    /// </summary>
    private (MeshData, MeshData) Capsule(float r, float h) =>
        Cached("capsule" + r + "_" + h, () => Primitives.Capsule(r, h, 8, 14), () => Primitives.Capsule(r, h, 6, 10));

    /// <summary>
    /// The "_small" suffix keeps the two levels of detail under separate keys; with one key, both
    /// requests would name the same entry.
    /// </summary>
    private (MeshData Full, MeshData Small) Cached(string key, Func<MeshData> full, Func<MeshData> small)
    {
        var cache = MeshCache.Of(Root.Engine);
        return (cache.Get("Critter_" + key, full), cache.Get("Critter_" + key + "_small", small));
    }
}
