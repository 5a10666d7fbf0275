using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.World.Kit;

// The materials of the road pieces: a warm, sandy toy block that turns bright sky blue when its
// gap is mended, a grey road with a yellow lane on top, and the ghost, outline and strip looks.
// One set per level; each block takes its own copies when it changes them.
public sealed class BlockLook
{
    public Material Powered { get; } = Lit("mtr_powered", new Color(0.3f, 0.66f, 1f));
    public Material PoweredGlow { get; } = Lit("mtr_powered_glow", new Color(0.45f, 0.78f, 1f), new Color(0.6f, 0.9f, 1f));
    public Material Unpowered { get; } = Lit("mtr_unpowered", new Color(0.93f, 0.84f, 0.66f));
    public Material UnpoweredHighlight { get; } = Lit("mtr_unpowered_highlight", new Color(1f, 0.95f, 0.82f), Color.White);
    public Material GapArea { get; } = Ghost("mtr_gap_area", new Color(0.45f, 0.92f, 1f, 0.6f));
    public Material GapAreaOutline { get; } = Ghost("mtr_gap_outline", new Color(1f, 1f, 1f, 0.42f));
    // The hole the child must fill reads as a faint dark patch until a hint lights it.
    public Material GapAreaHidden { get; } = Ghost("mtr_gap_hidden", new Color(0.12f, 0.16f, 0.3f, 0.22f));
    public Material StripGood { get; } = Glowing("mtr_strip_good", new Color(0.4f, 1f, 0.5f));
    public Material StripBad { get; } = Glowing("mtr_strip_bad", new Color(1f, 0.28f, 0.22f));
    // The road and its lane in one mesh: each vertex takes its colour from a texel of the paint
    // texture (mid-grey asphalt on the left half, the printed road's yellow on the right).
    public const string RoadPaintTexture = "textures/mtr_road_paint.png";
    public Material Road { get; } = new() { Name = "mtr_road", Color = Color.White, TexturePath = RoadPaintTexture };
    public static readonly System.Numerics.Vector2 AsphaltUv = new(0.25f, 0.5f);
    public static readonly System.Numerics.Vector2 LaneUv = new(0.75f, 0.5f);
    public Material FakeShadow { get; } = Ghost("mtr_fake_shadow", new Color(0f, 0f, 0f, 0.22f));

    public static Material Paint(Color colour) => Lit("mtr_paint", colour);

    public static Material PatternInk(Color ink)
    {
        var m = Lit("mtr_pattern", ink);
        m.Blend = BlendKind.Transparent;
        return m;
    }

    private static Material Lit(string name, Color colour, Color? glow = null) =>
        new() { Name = name, Color = colour, GlowColor = glow };

    private static Material Ghost(string name, Color colour) =>
        new() { Name = name, Color = colour, Blend = BlendKind.Transparent, Lit = false, DoubleSided = true };

    private static Material Glowing(string name, Color colour) =>
        new() { Name = name, Color = colour, GlowColor = colour, GlowPower = 1f, Lit = false };
}
