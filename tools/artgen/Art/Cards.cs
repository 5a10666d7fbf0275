/*
 * Registers the card sprites and paints them, nearly all the work going through Framed. Framed
 * draws the shadow and border, then calls a picture callback with the canvas clipped and moved to
 * the inner window, so pictures work in their own coordinates from 0,0. A world number picks a
 * backdrop from one of two tables: RoadWorlds for the cards with a road, Worlds for the "_scene"
 * cards. The tables and RoadWorldNames are matched by index, so they must keep the same order and
 * length.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// World cards: a small picture of each world's setting with the mended road and the hover bike,
// the marker tutorial card and the locked look. The road game's worlds are its own places
// (meadow, forest, beach, snow, night); the treat and shape games' pictures keep theirs.
public static class Cards
{
    public const int W = 280, H = 210;

    private static readonly Action<SKCanvas, float, float>[] Worlds =
    {
        Backgrounds.City, Backgrounds.Park, Backgrounds.Meadow, Backgrounds.Forest, Backgrounds.Snow,
    };

    private static readonly Action<SKCanvas, float, float>[] RoadWorlds =
    {
        Backgrounds.Meadow, Backgrounds.Forest, PlaceBackdrops.Beach, Backgrounds.Snow, PlaceBackdrops.Night,
    };

    private static readonly string[] RoadWorldNames = { "meadow", "forest", "beach", "snow", "night" };

    public static void Add(SpriteList list)
    {
        list.BeginGroup("cards");
        for (int i = 0; i < Worlds.Length; i++)
        {
            // The copy is needed because a for loop has one i for all its rounds. A callback run
            // after the loop would otherwise see i as 5 and index past the end of the tables.
            int world = i;
            list.Add($"card_world_{i + 1}", W, H, $"world {i + 1} card: road through the {RoadWorldNames[i]}", c => WorldCard(c, world));
            list.Add($"card_world_{i + 1}_scene", W, H, $"world {i + 1} card picture without the road, for the treat and shape games",
                c => Framed(c, Pal.White, (cc, r) => Worlds[world](cc, r.Width, r.Height)));
        }
        list.Add("card_tutorial", W, H, "marker tutorial card: tablet held over the printed marker", c => TutorialCard(c));
        list.Add("card_locked", W, H, "locked card: grey with a padlock", c => LockedCard(c));
        // With no picture, Framed skips the clipped part and leaves the window in the frame colour
        // with just its rim.
        list.Add("card_frame", W, H, "empty white card frame to put a picture in", c => Framed(c, Pal.White, null));
    }

    // A white-framed card; `picture` draws into the inner rectangle with (0,0) at its corner.
    public static void Framed(SKCanvas c, SKColor frame, Action<SKCanvas, SKRect>? picture)
    {
        using var under = RoundRect(6, 10, W - 12, H - 16, 26);
        Ink.Shadow(c, under, 2, 4, 70);
        using var outer = RoundRect(6, 6, W - 12, H - 16, 26);
        Ink.Flat(c, outer, frame, Pal.Dark(frame, 0.25f), 4);
        // The window is 248 x 174, set in from the outer shape by 10 on all sides. These numbers
        // must agree with the Translate and the SKRect below, or the picture would shift or leave
        // a gap.
        using var inner = RoundRect(16, 16, W - 32, H - 36, 18);
        if (picture is not null)
        {
            c.Save();
            // The clip comes before the move because the inner path is in card coordinates.
            c.ClipPath(inner, antialias: true);
            c.Translate(16, 16);
            picture(c, new SKRect(0, 0, W - 32, H - 36));
            c.Restore();
        }
        // Stroked after Restore, so it is back in card coordinates and covers the cut edge of the
        // picture.
        Ink.Stroke(c, inner, Pal.Dark(frame, 0.12f), 2.5f);
    }

    private static void WorldCard(SKCanvas c, int world)
    {
        Framed(c, Pal.White, (cc, r) =>
        {
            RoadWorlds[world](cc, r.Width, r.Height);
            // The road starts and ends 20 beyond the window, so the clip hides its ends. The bike
            // comes after it in order to stand in front.
            Things.RoadStrip(cc, -20, r.Width + 20, r.Height * 0.84f, 34);
            Things.HoverBike(cc, r.Width * 0.55f, r.Height * 0.7f, 0.6f);
        });
    }

    private static void TutorialCard(SKCanvas c)
    {
        Framed(c, Pal.White, (cc, r) =>
        {
            Scenery.Sky(cc, r.Width, r.Height, Pal.Light(Pal.Purple, 0.55f), Pal.Light(Pal.Blue, 0.7f));
            // The sheet goes down first so that the tablet overlaps its top right part, as if held
            // above it. In the 248 x 174 window the sheet starts at about y 90 and the tablet
            // reaches about y 104.
            Things.MarkerSheet(cc, new SKRect(r.Width * 0.18f, r.Height * 0.52f, r.Width * 0.62f, r.Height * 0.95f), -8);
            Things.Tablet(cc, new SKRect(r.Width * 0.36f, r.Height * 0.1f, r.Width * 0.92f, r.Height * 0.6f), (s, sr) =>
            {
                // Sized by the screen's right and bottom edges, not its width and height, so that
                // the sky still reaches them when the rectangle does not start at 0,0.
                Scenery.Sky(s, sr.Right + 4, sr.Bottom + 4, new SKColor(0xC8, 0xEC, 0xFF), new SKColor(0xEE, 0xF8, 0xFF));
                Things.RoadStrip(s, sr.Left - 10, sr.Right + 10, sr.MidY + 8, 18);
                Things.HoverBike(s, sr.MidX, sr.MidY - 2, 0.32f, false);
            });
        });
    }

    private static void LockedCard(SKCanvas c)
    {
        Framed(c, new SKColor(0xE4, 0xE8, 0xEE), (cc, r) =>
        {
            Scenery.Sky(cc, r.Width, r.Height, new SKColor(0xC4, 0xCA, 0xD4), new SKColor(0xD8, 0xDC, 0xE4));
            Scenery.Hills(cc, r.Width, r.Height, r.Height * 0.7f, 16, 1, 0.5f, new SKColor(0xB4, 0xBA, 0xC6), false);
        });
        // Drawn after Framed has returned, so it uses whole-card coordinates, is not clipped to
        // the window and lies on top of the grey scene.
        Pieces.Padlock(c, W / 2f, H / 2f - 4, 1.1f);
    }
}
