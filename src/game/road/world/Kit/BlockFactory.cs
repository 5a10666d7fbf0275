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
    public const string SHADOW_PROJECTOR_NAME = "ShadowProjector";

    // Builds the block below `parent`, inactive; the caller activates it (or its parent) when
    // the rest of the level is in place, which is when the anchors and the block wake. `turn`
    // turns a road cell's lane (see MTR_BlockLane.Legs); a gap's area block (gapArea) shows no
    // road, so its body has a whole top.
    public static PathBlock Build(GameObject parent, string name, BlockShape shape, BlockLook look,
        BlockPaint? paint = null, IReadOnlyList<AnchorOverride>? overrides = null, bool patterns = true, int turn = 0,
        bool gapArea = false)
    {
        var o = parent.CreateChild(name);
        o.SetActive(false);
        o.AddComponent<MeshRenderer>().Mesh = BlockMeshes.Body(o.Engine, shape, turn, solidTop: gapArea);

        var paintRoot = o.CreateChild(PathBlock.PAINT_NAME);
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

        var shadow = o.CreateChild(PathBlock.FAKE_SHADOW_NAME).AddComponent<MeshRenderer>();
        shadow.Mesh = BlockMeshes.FakeShadow(shape);
        shadow.SharedMaterial = look.FakeShadow;

        var projector = o.CreateChild(SHADOW_PROJECTOR_NAME).AddComponent<BlobShadow>();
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
                anchorType = face.Type,
                colorSide = ColorSideOf(face.Edge, shape.Outline.Length, paint),
                ignoreTestPoints = !BlockFaces.TestPointsInside(shape, face),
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
            snapAnchorBadGlowMaterial = look.StripBad,
            snapAnchorGlowMaterial = look.StripGood,
            poweredMaterial = look.Powered,
            poweredGlowMaterial = look.PoweredGlow,
            unpoweredMaterial = look.Unpowered,
            unpoweredHighlightMaterial = look.UnpoweredHighlight,
            gapAreaMaterial = look.GapArea,
            gapAreaOutlineMaterial = look.GapAreaOutline,
            gapAreaHiddenMaterial = look.GapAreaHidden,
        });
        return block;
    }

    // The paint on the edge itself is FRONT; on the edge to the face's left (the next one round a
    // counter-clockwise outline) LEFT; on the one to its right RIGHT.
    public static SnapAnchorColorSide ColorSideOf(int edge, int edgeCount, BlockPaint? paint)
    {
        if (paint == null) return SnapAnchorColorSide.NONE;
        if (Array.IndexOf(paint.Edges, edge) >= 0) return SnapAnchorColorSide.FRONT;
        if (Array.IndexOf(paint.Edges, (edge + 1) % edgeCount) >= 0) return SnapAnchorColorSide.LEFT;
        if (Array.IndexOf(paint.Edges, (edge + edgeCount - 1) % edgeCount) >= 0) return SnapAnchorColorSide.RIGHT;
        return SnapAnchorColorSide.NONE;
    }

    private static void Apply(SnapAnchor a, AnchorOverride ov)
    {
        if (ov.Type is { } t) a.anchorType = t;
        if (ov.MirrorCorners is { } m) a.mirrorCorners = m;
        if (ov.ColorSide is { } c) a.colorSide = c;
        if (ov.IgnoreLeftColor is { } l) a.ignoreLeftColor = l;
        if (ov.IgnoreRightColor is { } r) a.ignoreRightColor = r;
        if (ov.IgnoreTestPoints is { } p) a.ignoreTestPoints = p;
        if (ov.Debug is { } d) a.debug = d;
    }

    private static float Radius(Vector2[] outline)
    {
        var r = 0f;
        foreach (var p in outline) r = MathF.Max(r, p.Length());
        return r;
    }
}
