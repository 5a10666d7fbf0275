using System.Numerics;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Render;

// Draws a mesh at its object's pose with a material. Enabled off (or the object inactive) drops
// it from the frame; Visible off keeps it enabled and counted but undrawn, which is how the game
// hides a level while the marker is lost.
public sealed class MeshRenderer : Component
{
    private static readonly Material Default = new();
    private Material? _material;
    private bool _owned;

    public MeshData? Mesh { get; set; }

    // A coarser copy of the mesh, drawn in its place while the mesh's bounding sphere is at most
    // SmallMeshPixels in radius on screen: a round part that small shows no facets either way
    // (its outline moves by well under a pixel), and a software GPU pays for every triangle.
    public MeshData? SmallMesh { get; set; }

    public float SmallMeshPixels { get; set; } = MeshDetail.SmallPixels;

    // This renderer's own material. Reading it where the material is shared (set through
    // SharedMaterial, or inherited by a copy of a template) first makes a private copy, so
    // powering one block does not light up every block made from the same template.
    public Material Material
    {
        get
        {
            if (_material == null) _material = new Material();
            else if (!_owned) _material = _material.Clone();
            _owned = true;
            return _material;
        }
        set
        {
            _material = value;
            _owned = true;
        }
    }

    // The material as it is, shared or not; setting it shares the given one.
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _owned = false;
        }
    }

    // What the renderer draws with, without making copies.
    internal Material DrawMaterial => _material ?? Default;

    public bool Visible { get; set; } = true;

    // A mesh drawn in the 2D layer that stays still (a locked card's grey silhouette) may be
    // drawn once into a kept picture and shown from it while its pose, mesh and look stay the
    // same. Only for an opaque, unlit mesh: the picture hides what lies behind it by drawing
    // order, not by depth.
    public bool KeepPicture { get; set; }

    // World-space bounds of the mesh (axis-aligned box around the transformed local box).
    public (Vector3 Min, Vector3 Max) WorldBounds
    {
        get
        {
            if (Mesh == null) return (Transform.Position, Transform.Position);
            var (lo, hi) = Mesh.Bounds;
            var m = Transform.WorldMatrix;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (var i = 0; i < 8; i++)
            {
                var c = new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z);
                var w = Vector3.Transform(c, m);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return (min, max);
        }
    }

    public Vector3 BoundsExtents
    {
        get
        {
            var (min, max) = WorldBounds;
            return (max - min) / 2;
        }
    }

    protected override void OnEnable() => Engine.GetOrAddRenderWorld().Add(this);

    protected override void OnDisable() => Engine.GetOrAddRenderWorld().Remove(this);

    // A copy starts on the template's material and takes its own on first change.
    protected override void OnCloned(CloneMap map) => _owned = false;
}
