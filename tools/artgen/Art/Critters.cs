/*
 * Registers the critter sprites and offers Draw, which other pictures call to place a critter at
 * any position and size. Draw picks the colours from Variants, packs them with the pose into a
 * Look, maps the 128-unit frame onto the canvas and hands over to the method for the kind. Those
 * methods build on Part and BodyAndArms, and the Look carries the pose and colours through them,
 * so no drawing state is kept between calls. The grey silhouette takes the same path with both
 * colours replaced.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

public enum CritterPose { Idle, Chew, Happy, Gray }

// The five baby critters of the treat and shape games, drawn chibi-style on a 128-unit frame:
// three colour variants each, an idle, a chewing and a happy (jumping) face, and a grey
// silhouette for locked world buttons.
public static partial class Critters
{
    public static readonly string[] Kinds = { "didadi", "squirrel", "snake", "bear", "bunny" };

    /// <summary>
    /// Draw looks up the kind here first, so a kind without an entry throws before anything is
    /// painted. Three pairs per kind are required, because Add loops over 0 to 2 and Draw clamps to
    /// that range.
    /// </summary>
    private static readonly Dictionary<string, (SKColor Body, SKColor Accent)[]> Variants = new()
    {
        ["didadi"] = new[] { (new SKColor(0xE8, 0xB2, 0x7A), new SKColor(0xA8, 0x6B, 0x3C)), (new SKColor(0xEE, 0xE8, 0xE2), new SKColor(0x9C, 0x8F, 0x86)), (new SKColor(0xF4, 0xA2, 0x59), new SKColor(0xB8, 0x5E, 0x2A)) },
        ["squirrel"] = new[] { (new SKColor(0xE0, 0x8A, 0x4B), new SKColor(0xF6, 0xD0, 0xA0)), (new SKColor(0xB0, 0x84, 0x6B), new SKColor(0xEB, 0xD6, 0xBF)), (new SKColor(0xA2, 0xA0, 0xB0), new SKColor(0xE2, 0xE0, 0xEA)) },
        ["snake"] = new[] { (new SKColor(0x8C, 0xCB, 0x5E), new SKColor(0xF2, 0xD6, 0x5A)), (new SKColor(0x5F, 0xB7, 0xE8), new SKColor(0xF5, 0xA8, 0xCB)), (new SKColor(0xB5, 0x8A, 0xE0), new SKColor(0xFF, 0xD3, 0x6B)) },
        ["bear"] = new[] { (new SKColor(0xB7, 0x80, 0x52), new SKColor(0xEB, 0xCB, 0xA0)), (new SKColor(0x8A, 0x64, 0x44), new SKColor(0xD8, 0xB0, 0x80)), (new SKColor(0xF0, 0xEA, 0xE0), new SKColor(0xCC, 0xC2, 0xB4)) },
        ["bunny"] = new[] { (new SKColor(0xF4, 0xF0, 0xF2), new SKColor(0xF7, 0xB0, 0xC6)), (new SKColor(0xDD, 0xB8, 0x92), new SKColor(0xF5, 0xDC, 0xC2)), (new SKColor(0xB0, 0xA8, 0xBE), new SKColor(0xEA, 0xE0, 0xF0)) },
    };

    private static readonly SKColor Silhouette = new(0x8E, 0x96, 0xA6);

    public static void Add(SpriteList list)
    {
        list.BeginGroup("critters");
        foreach (var kind in Kinds)
        {
            string id = kind + "_baby";
            for (int v = 0; v < 3; v++)
            {
                // Variant 0 has no suffix, so the bear yields bear_baby, bear_baby_chew and
                // bear_baby_happy, then bear_baby_1, bear_baby_chew_1 and so on. With one grey
                // sprite, that makes ten per kind.
                string suffix = v == 0 ? "" : "_" + v;
                int variant = v;
                list.Add(id + suffix, 128, 128, $"baby {kind}, colour {v}, idle", c => Draw(c, kind, variant, CritterPose.Idle, 64, 64, 128), pivotY: 0.06f);
                list.Add(id + "_chew" + suffix, 128, 128, $"baby {kind}, colour {v}, chewing", c => Draw(c, kind, variant, CritterPose.Chew, 64, 64, 128), pivotY: 0.06f);
                list.Add(id + "_happy" + suffix, 128, 128, $"baby {kind}, colour {v}, happy jump", c => Draw(c, kind, variant, CritterPose.Happy, 64, 64, 128), pivotY: 0.06f);
            }
            list.Add(id + "_gray", 128, 128, $"grey silhouette of the {kind} (locked)", c => Draw(c, kind, 0, CritterPose.Gray, 64, 64, 128), pivotY: 0.06f);
        }
    }

    // Draws a critter whose 128-unit frame is centred at (x, y) and scaled to `size`.
    public static void Draw(SKCanvas c, string kind, int variant, CritterPose pose, float x, float y, float size)
    {
        // A variant outside 0 to 2 is clamped to the nearest one instead of failing.
        var (body, accent) = Variants[kind][Math.Clamp(variant, 0, 2)];
        var look = new Look(pose == CritterPose.Gray ? Silhouette : body, pose == CritterPose.Gray ? Silhouette : accent, pose);
        c.Save();
        c.Translate(x, y);
        c.Scale(size / 128f);
        // Applied to points first: the frame's centre goes to the origin, is scaled there and then
        // moved to (x, y). With size 56 at (56, 50) the scale is 0.4375, so the ground shadow at
        // frame y = 121 lands at about y = 75.
        c.Translate(-64, -64);
        using (var ground = Oval(64, 121, 34, 5))
        {
            Ink.Flat(c, ground, new SKColor(0x2A, 0x20, 0x3A, 45));
        }
        switch (kind)
        {
            case "didadi": Didadi(c, look); break;
            case "squirrel": Squirrel(c, look); break;
            case "snake": Snake(c, look); break;
            case "bear": Bear(c, look); break;
            // Only the bunny reaches this, since a kind unknown to Variants has already thrown.
            default: Bunny(c, look); break;
        }
        c.Restore();
    }

    private readonly record struct Look(SKColor Body, SKColor Accent, CritterPose Pose)
    {
        public bool Gray => Pose == CritterPose.Gray;
        public float Line => 4f;
        /// <summary>
        /// The outline is derived from the body colour, so accent-coloured parts such as tails
        /// share the same edge as the body.
        /// </summary>
        public SKColor Edge => Gray ? Pal.Dark(Body, 0.25f) : Pal.Dark(Body, 0.42f);
    }

    /// <summary>
    /// Takes ownership of the path: it is disposed here and must not be used again by the caller.
    /// </summary>
    private static void Part(SKCanvas c, SKPath p, SKColor fill, Look look)
    {
        if (look.Gray)
        {
            Ink.Flat(c, p, fill, look.Edge, look.Line);
        }
        else
        {
            Ink.Blob(c, p, fill, look.Line, gloss: false, outlineColor: look.Edge);
        }
        p.Dispose();
    }

    // Round body with stubby arms; arms go up in the happy pose.
    private static void BodyAndArms(SKCanvas c, Look look, float bodyY = 98, float rx = 25, float ry = 21)
    {
        bool up = look.Pose == CritterPose.Happy;
        var armL = Oval(0, 0, 8, 13);
        var armR = Oval(0, 0, 8, 13);
        // The arms have fixed positions that ignore bodyY, rx and ry, so a body moved far from the
        // default needs these numbers changed as well. They are painted first, and the body covers
        // their inner ends.
        armL.Transform(SKMatrix.CreateRotationDegrees(up ? 140 : 25).PostConcat(SKMatrix.CreateTranslation(up ? 38 : 41, up ? 82 : 98)));
        armR.Transform(SKMatrix.CreateRotationDegrees(up ? -140 : -25).PostConcat(SKMatrix.CreateTranslation(up ? 90 : 87, up ? 82 : 98)));
        Part(c, armL, look.Body, look);
        Part(c, armR, look.Body, look);
        Part(c, Oval(64, bodyY, rx, ry), look.Body, look);
        if (!look.Gray)
        {
            Ink.Flat(c, Oval(64, bodyY + 3, rx * 0.55f, ry * 0.6f), Pal.Light(look.Body, 0.45f));
        }
        // Feet follow the body's lower edge, 2 units above it: 98 + 21 - 2 = 117 by default.
        Part(c, Oval(50, bodyY + ry - 2, 10, 6), look.Body, look);
        Part(c, Oval(78, bodyY + ry - 2, 10, 6), look.Body, look);
    }
}
