using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Game.Road.World.Levels;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World.Kit;

// Makes a path block object from a kit shape: the body renderer, the road and kerb paint below
// "Paint", the static "FakeShadow", a shadow projector, one convex collider per outline piece and
// one anchor per face, all from the outline. Block origin: the outline's origin on the ground.
public static class BlockFactory
{
    public const string ShadowProjectorName = "ShadowProjector";

    // Builds the block below `parent`, inactive; the caller activates it (or its parent) when
    // the rest of the level is in place, which is when the anchors and the block wake. `turn`
    // turns a road cell's lane (see BlockLane.Legs); a gap's area block (gapArea) shows no
    // road, so its body has a whole top.
    public static PathBlock Build(GameObject parent, string name, BlockShape shape, BlockLook look,
        BlockPaint? paint = null, IReadOnlyList<AnchorOverride>? overrides = null, bool patterns = true, int turn = 0,
        bool gapArea = false)
    {
        var o = parent.CreateChild(name);
        o.SetActive(false);
        o.AddComponent<MeshRenderer>().Mesh = BlockMeshes.Body(o.Engine, shape, turn, solidTop: gapArea);

        var paintRoot = o.CreateChild(PathBlock.PaintName);
        var road = paintRoot.CreateChild("Road").AddComponent<MeshRenderer>();
        road.Mesh = BlockMeshes.Road(o.Engine, shape, turn);
        road.SharedMaterial = look.Road;
        if (paint != null && paint.Edges.Length > 0)
        {
            var kerbs = paintRoot.CreateChild("Kerbs").AddComponent<MeshRenderer>();
            kerbs.Mesh = BlockMeshes.Kerbs(shape, paint.Edges, turn);
            kerbs.SharedMaterial = BlockLook.Paint(ShapePalette.Fill(paint.Colour));
            var pattern = patterns ? BlockMeshes.KerbPattern(shape, paint.Edges, ShapePalette.Pattern(paint.Colour), turn) : null;
            if (pattern is { VertexCount: > 0 })
            {
                var ink = paintRoot.CreateChild("Pattern").AddComponent<MeshRenderer>();
                ink.Mesh = pattern;
                ink.SharedMaterial = BlockLook.PatternInk(ShapePalette.PatternInk(paint.Colour));
            }
        }

        var shadow = o.CreateChild(PathBlock.FakeShadowName).AddComponent<MeshRenderer>();
        shadow.Mesh = BlockMeshes.FakeShadow(shape);
        shadow.SharedMaterial = look.FakeShadow;

        var projector = o.CreateChild(ShadowProjectorName).AddComponent<BlobShadow>();
        projector.Radius = Radius(shape.Outline) + 0.1f;

        foreach (var piece in ConvexPieces.Split(shape.Outline))
        {
            var points = new Vector3[piece.Length * 2];
            for (var i = 0; i < piece.Length; i++)
            {
                points[2 * i] = new Vector3(piece[i].X, 0, piece[i].Y);
                points[2 * i + 1] = new Vector3(piece[i].X, shape.BodyHeight, piece[i].Y);
            }
            o.AddComponent<MeshCollider>().SetPoints(points);
        }

        var faces = BlockFaces.FromShape(shape);
        for (var i = 0; i < faces.Count; i++)
        {
            var face = faces[i];
            var a = new SnapAnchor
            {
                AnchorType = face.Type,
                ColorSide = ColorSideOf(face.Edge, shape.Outline.Length, paint),
                IgnoreTestPoints = !BlockFaces.TestPointsInside(shape, face),
            };
            if (overrides != null)
                foreach (var ov in overrides)
                    if (ov.Index == i) Apply(a, ov);
            var ao = o.CreateChild("SA_" + i);
            ao.Transform.LocalPosition = new Vector3(face.Position.X, 0, face.Position.Y);
            ao.Transform.LocalRotation = Euler.ToQuaternion(0, face.Heading, 0);
            ao.AddComponent(a);
        }

        var block = o.AddComponent(new PathBlock
        {
            SnapAnchorBadGlowMaterial = look.StripBad,
            SnapAnchorGlowMaterial = look.StripGood,
            PoweredMaterial = look.Powered,
            PoweredGlowMaterial = look.PoweredGlow,
            UnpoweredMaterial = look.Unpowered,
            UnpoweredHighlightMaterial = look.UnpoweredHighlight,
            GapAreaMaterial = look.GapArea,
            GapAreaOutlineMaterial = look.GapAreaOutline,
            GapAreaHiddenMaterial = look.GapAreaHidden,
        });
        return block;
    }

    // The paint on the edge itself is FRONT; on the edge to the face's left (the next one round a
    // counter-clockwise outline) LEFT; on the one to its right RIGHT.
    public static SnapAnchorColorSide ColorSideOf(int edge, int edgeCount, BlockPaint? paint)
    {
        if (paint == null) return SnapAnchorColorSide.None;
        if (Array.IndexOf(paint.Edges, edge) >= 0) return SnapAnchorColorSide.Front;
        if (Array.IndexOf(paint.Edges, (edge + 1) % edgeCount) >= 0) return SnapAnchorColorSide.Left;
        if (Array.IndexOf(paint.Edges, (edge + edgeCount - 1) % edgeCount) >= 0) return SnapAnchorColorSide.Right;
        return SnapAnchorColorSide.None;
    }

    private static void Apply(SnapAnchor a, AnchorOverride ov)
    {
        if (ov.Type is { } t) a.AnchorType = t;
        if (ov.MirrorCorners is { } m) a.MirrorCorners = m;
        if (ov.ColorSide is { } c) a.ColorSide = c;
        if (ov.IgnoreLeftColor is { } l) a.IgnoreLeftColor = l;
        if (ov.IgnoreRightColor is { } r) a.IgnoreRightColor = r;
        if (ov.IgnoreTestPoints is { } p) a.IgnoreTestPoints = p;
        if (ov.Debug is { } d) a.Debug = d;
    }

    private static float Radius(Vector2[] outline)
    {
        var r = 0f;
        foreach (var p in outline) r = MathF.Max(r, p.Length());
        return r;
    }
}
