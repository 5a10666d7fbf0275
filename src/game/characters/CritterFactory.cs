using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Characters;

// Makes the critters that menus, end screens and games show: Create builds a named critter
// ("Didadi", "Squirrel", "Snake", "Bear", "Bunny") with its clips, its three colour variants and
// a Critter component; CreateGray builds the grey silhouette "Gray" of one, shown on locked
// buttons. Both stand on their local origin, about one unit tall, facing -z.
public static class CritterFactory
{
    public const string GrayName = "Gray";
    public static readonly Color GrayColor = new(0.55f, 0.56f, 0.6f);

    // Options a caller may set before the critter wakes (a critter's Awake picks its colour).
    public sealed class Options
    {
        public bool RandomColor { get; init; } = true;
        public int ColorIndex { get; init; }
        public bool PlayAutomatically { get; init; } = true;
        public CritterState StartingState { get; init; } = CritterState.Idle;
        public string SoundsPrefix { get; init; } = "critter";
    }

    public static GameObject Create(Engine engine, string name, GameObject? parent, Options? options = null)
    {
        options ??= new Options();
        var species = CritterSpecies.Find(name);
        if (species == null)
        {
            engine.Log.Error("CritterFactory: unknown critter \"" + name + "\"; making a Didadi instead.");
            species = CritterSpecies.Didadi;
        }
        var root = parent?.CreateChild(species.Name) ?? engine.CreateObject(species.Name);
        var bodies = Materials(species.Name + "Body", species.Bodies);
        var accents = Materials(species.Name + "Accent", species.Accents);
        var model = new CritterModel(root, species, bodies[0], accents[0]);
        model.Build();

        var animator = new ClipAnimator { PlayAutomatically = false };
        foreach (var clip in CritterClips.For(model)) animator.AddClip(clip);
        root.AddComponent(animator);

        var critter = new Critter
        {
            SoundsPrefix = options.SoundsPrefix,
            StateAnimation = animator,
            StartingState = options.StartingState,
            PlayAutomatically = options.PlayAutomatically,
            RandomColor = options.RandomColor,
            BodyMaterialToReplace = bodies[0],
            AccentMaterialToReplace = accents[0],
            BodyMaterials = bodies,
            AccentMaterials = accents,
        };
        root.AddComponent(critter);
        if (!options.RandomColor && options.ColorIndex != 0) critter.ColorIndex = options.ColorIndex;
        return root;
    }

    public static GameObject CreateGray(Engine engine, string name, GameObject? parent)
    {
        var species = CritterSpecies.Find(name) ?? CritterSpecies.Didadi;
        var root = parent?.CreateChild(GrayName) ?? engine.CreateObject(GrayName);
        var flat = new Material { Name = "CritterGray", Color = GrayColor, Lit = false };
        // The silhouette never moves and is one unlit colour, so its parts are joined into one
        // mesh, kept as a picture while it stays put: one quad instead of a few dozen draws of
        // many small triangles, the same pixels. The parts are built on a
        // hidden scratch object that goes at the end of the frame.
        var scratch = engine.CreateObject(GrayName + "Parts");
        scratch.SetActive(false);
        new CritterModel(scratch, species, flat, flat, flat).Build();
        var toScratch = scratch.Transform.WorldToLocalMatrix;
        var parts = new List<(MeshData, Matrix4x4)>();
        foreach (var r in scratch.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (r.Mesh != null) parts.Add((r.Mesh, r.Transform.WorldMatrix * toScratch));
        scratch.Destroy();
        var silhouette = root.CreateChild("Silhouette").AddComponent<MeshRenderer>();
        silhouette.Mesh = MeshMerge.Join(species.Name + GrayName, parts);
        silhouette.Material = flat;
        silhouette.KeepPicture = true;
        return root;
    }

    private static Material[] Materials(string name, Color[] colors)
    {
        var list = new Material[colors.Length];
        for (var i = 0; i < colors.Length; i++) list[i] = new Material { Name = name + i, Color = colors[i] };
        return list;
    }
}
