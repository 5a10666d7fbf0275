using System.Numerics;
using ShapeQuest.Game.Mtr.Core;
using ShapeQuest.Game.Mtr.World.Levels;
using ShapeQuest.Game.Sts.Geometry;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Mtr.World.Kit;

// Makes a path block object from a kit shape: the body renderer, the road and kerb paint below
// "Paint", the static "FakeShadow", a shadow projector, one convex collider per outline piece and
// one anchor per face, all from the outline. Block origin: the outline's origin on the ground.
public static class MTR_BlockFactory
{
    public const string SHADOW_PROJECTOR_NAME = "ShadowProjector";

    // Builds the block below `parent`, inactive; the caller activates it (or its parent) when
    // the rest of the level is in place, which is when the anchors and the block wake. `turn`
    // turns a road cell's lane (see MTR_BlockLane.Legs); a gap's area block (gapArea) shows no
    // road, so its body has a whole top.
    public static MTR_PathBlock Build(GameObject parent, string name, MTR_BlockShape shape, MTR_BlockLook look,
        MTR_BlockPaint? paint = null, IReadOnlyList<MTR_AnchorOverride>? overrides = null, bool patterns = true, int turn = 0,
        bool gapArea = false)
    {
        var o = parent.CreateChild(name);
        o.SetActive(false);
        o.AddComponent<MeshRenderer>().Mesh = MTR_BlockMeshes.Body(shape, turn, solidTop: gapArea);

        var paintRoot = o.CreateChild(MTR_PathBlock.PAINT_NAME);
        var road = paintRoot.CreateChild("Road").AddComponent<MeshRenderer>();
        road.Mesh = MTR_BlockMeshes.Road(shape, turn);
        road.SharedMaterial = look.Road;
        if (paint != null && paint.Edges.Length > 0)
        {
            var kerbs = paintRoot.CreateChild("Kerbs").AddComponent<MeshRenderer>();
            kerbs.Mesh = MTR_BlockMeshes.Kerbs(shape, paint.Edges, turn);
            kerbs.SharedMaterial = MTR_BlockLook.Paint(ShapePalette.Fill(paint.Colour));
            var pattern = patterns ? MTR_BlockMeshes.KerbPattern(shape, paint.Edges, ShapePalette.Pattern(paint.Colour), turn) : null;
            if (pattern is { VertexCount: > 0 })
            {
                var ink = paintRoot.CreateChild("Pattern").AddComponent<MeshRenderer>();
                ink.Mesh = pattern;
                ink.SharedMaterial = MTR_BlockLook.PatternInk(ShapePalette.PatternInk(paint.Colour));
            }
        }

        var shadow = o.CreateChild(MTR_PathBlock.FAKE_SHADOW_NAME).AddComponent<MeshRenderer>();
        shadow.Mesh = MTR_BlockMeshes.FakeShadow(shape);
        shadow.SharedMaterial = look.FakeShadow;

        var projector = o.CreateChild(SHADOW_PROJECTOR_NAME).AddComponent<BlobShadow>();
        projector.Radius = Radius(shape.Outline) + 0.1f;

        foreach (var piece in MTR_ConvexPieces.Split(shape.Outline))
        {
            var points = new Vector3[piece.Length * 2];
            for (var i = 0; i < piece.Length; i++)
            {
                points[2 * i] = new Vector3(piece[i].X, 0, piece[i].Y);
                points[2 * i + 1] = new Vector3(piece[i].X, shape.BodyHeight, piece[i].Y);
            }
            o.AddComponent<MeshCollider>().SetPoints(points);
        }

        var faces = MTR_BlockFaces.FromShape(shape);
        for (var i = 0; i < faces.Count; i++)
        {
            var face = faces[i];
            var a = new MTR_SnapAnchor
            {
                anchorType = face.Type,
                colorSide = ColorSideOf(face.Edge, shape.Outline.Length, paint),
                ignoreTestPoints = !MTR_BlockFaces.TestPointsInside(shape, face),
            };
            if (overrides != null)
                foreach (var ov in overrides)
                    if (ov.Index == i) Apply(a, ov);
            var ao = o.CreateChild("SA_" + i);
            ao.Transform.LocalPosition = new Vector3(face.Position.X, 0, face.Position.Y);
            ao.Transform.LocalRotation = Euler.ToQuaternion(0, face.Heading, 0);
            ao.AddComponent(a);
        }

        var block = o.AddComponent(new MTR_PathBlock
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
    public static MTR_SnapAnchorColorSide ColorSideOf(int edge, int edgeCount, MTR_BlockPaint? paint)
    {
        if (paint == null) return MTR_SnapAnchorColorSide.NONE;
        if (Array.IndexOf(paint.Edges, edge) >= 0) return MTR_SnapAnchorColorSide.FRONT;
        if (Array.IndexOf(paint.Edges, (edge + 1) % edgeCount) >= 0) return MTR_SnapAnchorColorSide.LEFT;
        if (Array.IndexOf(paint.Edges, (edge + edgeCount - 1) % edgeCount) >= 0) return MTR_SnapAnchorColorSide.RIGHT;
        return MTR_SnapAnchorColorSide.NONE;
    }

    private static void Apply(MTR_SnapAnchor a, MTR_AnchorOverride ov)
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
