/*
 * Registers two hover bike sprites and a trophy. The bikes are put together from Things and
 * Critters at different scales, while Trophy builds its own shapes from the handles forward to the
 * star.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Pieces for the level select and the final celebration: the hover bike icon that marks the last
// level played, a large bike with its trailer, and a trophy.
public static class Extras
{
    public static void Add(SpriteList list)
    {
        list.BeginGroup("extras");
        list.Add("hover_bike_icon", 120, 90, "hover bike icon that bobs over the last level played", c => Things.HoverBike(c, 70, 44, 0.8f, false), pivotY: 0.1f);
        list.Add("hover_bike", 240, 150, "hover bike pulling its trailer, for the final celebration", c =>
        {
            Things.HoverBike(c, 150, 72, 1.3f);
            // Painted after the bike so the bunny sits on top; at size 56 its frame covers x from
            // 28 to 84.
            Critters.Draw(c, "bunny", 0, CritterPose.Happy, 56, 50, 56);
        }, pivotY: 0.1f);
        list.Add("trophy", 160, 180, "golden trophy with a star", c => Trophy(c));
    }

    private static void Trophy(SKCanvas c)
    {
        var gold = new SKColor(0xFF, 0xC8, 0x3A);
        var edge = new SKColor(0xC8, 0x80, 0x1C);
        // The left arc runs from 90 to 270 degrees and the right from 270 to 450, so both bulge
        // outwards. They are painted before the cup, which covers their upper ends.
        using var handles = PathOps.Union(PathOps.Arc(36, 62, 20, 90, 180, 9), PathOps.Arc(124, 62, 20, 270, 180, 9));
        Ink.Flat(c, handles, gold, edge, 3.5f);
        using var cup = new SKPath();
        cup.MoveTo(30, 30);
        cup.LineTo(130, 30);
        cup.QuadTo(130, 110, 80, 118);
        cup.QuadTo(30, 110, 30, 30);
        cup.Close();
        Ink.Blob(c, cup, gold, 5, shadow: true, outlineColor: edge);
        using var stem = RoundRect(70, 114, 20, 26, 4);
        Ink.Blob(c, stem, gold, 4, gloss: false, outlineColor: edge);
        using var foot = RoundRect(40, 136, 80, 30, 10);
        Ink.Blob(c, foot, new SKColor(0xB0, 0x6E, 0x3E), 4.5f, gloss: false);
        using var plate = RoundRect(58, 144, 44, 12, 4);
        Ink.Flat(c, plate, gold, edge, 2);
        // Comes last because the cup's fill would hide the star.
        Pieces.FullStar(c, 80, 68, 26);
    }
}
