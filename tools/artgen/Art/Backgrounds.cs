/*
 * Registers the full-screen backdrops with the sprite list and paints most of them with Skia; the
 * beach and the night come from PlaceBackdrops. Each painter works from back to front, sky first
 * and the nearest things last, so the order of its calls decides what covers what. Places are
 * mostly fractions of the width and height, while sizes are multiplied by k = h / 768. Scattered
 * things take their places from generators with fixed seeds, so a picture comes out the same on
 * each run, but an added or removed random call shifts everything drawn later from the same
 * generator.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Full-screen world backdrops (1024 x 768, each on a page of its own). They are soft and calm so
// that the shapes and food placed on top stand out.
public static class Backgrounds
{
    /// <summary>
    /// The painters' pixel sizes are meant for this height, at which k is 1.
    /// </summary>
    public const int W = 1024, H = 768;

    /// <summary>
    /// The size goes both to the list and into the drawing callback, and the two must agree for the
    /// picture to fill its sprite. The callbacks paint nothing here; they run when they are given a
    /// canvas.
    /// </summary>
    public static void Add(SpriteList list)
    {
        list.BeginGroup("backgrounds");
        list.Add("_0010_City-BG", W, H, "world 1: soft city with rounded buildings", c => City(c, W, H), ownPage: true);
        list.Add("_0011_Park-BG", W, H, "world 2: park with trees, benches and a path", c => Park(c, W, H), ownPage: true);
        list.Add("_0012_MeadowBG", W, H, "world 3: meadow with flowers and hills", c => Meadow(c, W, H), ownPage: true);
        list.Add("_0013_Forest-BG", W, H, "world 4: forest with big round trees", c => Forest(c, W, H), ownPage: true);
        list.Add("_0014_SnowBG", W, H, "world 5: snowy hills with pines and snowmen", c => Snow(c, W, H), ownPage: true);
        list.Add("mtr_bg_beach", W, H, "road world 3: sea, sand, palms and beach umbrellas", c => PlaceBackdrops.Beach(c, W, H), ownPage: true);
        list.Add("mtr_bg_night", W, H, "road world 5: starry night with the moon, lanterns and fireflies", c => PlaceBackdrops.Night(c, W, H), ownPage: true);
        list.Add("title_bg", W, H, "title screen: bright hills under a sky of floating shapes", c => Title(c, W, H), ownPage: true);
        list.Add("menu_bg", W, H, "calm backdrop for menus and select screens", c => Menu(c, W, H), ownPage: true);
    }

    public static void City(SKCanvas c, float w, float h)
    {
        Scenery.Sky(c, w, h, Pal.Soft(new SKColor(0x8E, 0xD0, 0xF5), 0.25f), Pal.Soft(new SKColor(0xE6, 0xF5, 0xFF), 0.1f));
        Scenery.Sun(c, w * 0.84f, h * 0.16f, h * 0.07f, true);
        Scenery.Cloud(c, w * 0.18f, h * 0.14f, h / 768f * 1.3f, true, 230);
        Scenery.Cloud(c, w * 0.58f, h * 0.1f, h / 768f, true, 220);
        var far = new[] { new SKColor(0xB9, 0xC8, 0xE8), new SKColor(0xC8, 0xBE, 0xE6), new SKColor(0xB4, 0xD8, 0xE0) };
        float ground = h * 0.8f, k = h / 768f;
        var rng = new Rng(11);
        // The far towers start left of the picture so that the row has no gap at its edge. They
        // are 80 wide on a step of 92 and vary in height from 170 to 320, all times k.
        for (float x = -20; x < w; x += 92 * k)
        {
            float th = (170 + rng.Range(0, 150)) * k;
            Scenery.Tower(c, x, ground - 40 * k, 80 * k, th, far[rng.Int(0, 3)], true);
        }
        var walls = new[] { new SKColor(0xFF, 0xC9, 0x9E), new SKColor(0xFF, 0xE2, 0x8E), new SKColor(0xBF, 0xE3, 0xA8), new SKColor(0xF6, 0xB8, 0xC8) };
        var roofs = new[] { Pal.Red, Pal.Blue, Pal.Purple, Pal.Orange };
        // Heights repeat after three houses (100, 124, 148) and colours after four, so a house
        // recurs only after twelve, and the 1024-wide picture has room for seven. The roof index
        // runs one ahead of the wall's: house 0 has a blue roof, house 3 a red one.
        int i = 0;
        for (float x = 10 * k; x < w; x += 150 * k, i++)
        {
            Scenery.House(c, x, ground, 110 * k, (100 + (i % 3) * 24) * k, walls[i % 4], roofs[(i + 1) % 4], true);
        }
        // The ground comes after the houses, so it covers whatever reaches below the ground line,
        // and before the lamps and trees, which stand on it.
        Ground(c, w, h, ground, new SKColor(0xD6, 0xDC, 0xE4), new SKColor(0xA8, 0xD8, 0x8C));
        // Lamps stand at 140, 440 and 740 and a tree 150 further on from each, so that the two
        // alternate evenly.
        for (float x = 140 * k; x < w; x += 300 * k)
        {
            Scenery.LampPost(c, x, h * 0.88f, 1.1f * k, true);
            Scenery.RoundTree(c, x + 150 * k, h * 0.9f, 0.8f * k, Pal.Green, true);
        }
    }

    public static void Park(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, Pal.Soft(new SKColor(0x90, 0xD4, 0xF6), 0.25f), Pal.Soft(new SKColor(0xEC, 0xF8, 0xF0), 0.1f));
        Scenery.Sun(c, w * 0.14f, h * 0.15f, h * 0.07f, true);
        Scenery.Cloud(c, w * 0.5f, h * 0.12f, 1.2f * k, true, 230);
        Scenery.Cloud(c, w * 0.82f, h * 0.2f, 0.9f * k, true, 220);
        Scenery.Hills(c, w, h, h * 0.56f, 50 * k, 2, 0.6f, new SKColor(0xA6, 0xD9, 0x8A), true);
        // Each tree takes four random values in this order: sideways shift, height, size and
        // colour mix. With shifts of up to 25 on a step of 130, neighbours stay 80 to 180 apart.
        var rng = new Rng(21);
        for (float x = 40 * k; x < w; x += 130 * k)
        {
            Scenery.RoundTree(c, x + rng.Range(-25, 25) * k, h * 0.58f + rng.Range(-8, 8) * k, rng.Range(0.6f, 0.9f) * k,
                Pal.Mix(new SKColor(0x6E, 0xBE, 0x62), new SKColor(0x9C, 0xC8, 0x58), rng.Next()), true);
        }
        Scenery.Hills(c, w, h, h * 0.7f, 24 * k, 1, 2.2f, new SKColor(0x9C, 0xD6, 0x78), true);
        var path = new SKPath();
        // The path starts and ends 10 px below the picture so that its lower edge does not show.
        // It narrows from 0.28 of the width at the bottom to 0.06 at the far end, about 287 px to
        // 61 px, which makes it seem to lead away.
        path.MoveTo(w * 0.36f, h + 10);
        path.CubicTo(w * 0.42f, h * 0.86f, w * 0.7f, h * 0.8f, w * 0.6f, h * 0.68f);
        path.LineTo(w * 0.66f, h * 0.68f);
        path.CubicTo(w * 0.8f, h * 0.8f, w * 0.6f, h * 0.9f, w * 0.64f, h + 10);
        path.Close();
        Ink.Flat(c, path, Pal.Soft(new SKColor(0xF2, 0xDC, 0xB0), 0.2f));
        path.Dispose();
        Scenery.Bench(c, w * 0.2f, h * 0.8f, 1.1f * k, true);
        Scenery.Bench(c, w * 0.86f, h * 0.84f, 1.0f * k, true);
        Scenery.RoundTree(c, w * 0.05f, h * 0.95f, 1.4f * k, new SKColor(0x62, 0xB4, 0x5A), true);
        Scenery.RoundTree(c, w * 0.96f, h * 0.97f, 1.3f * k, new SKColor(0x62, 0xB4, 0x5A), true);
        Scenery.Bush(c, w * 0.36f, h * 0.74f, 1.1f * k, new SKColor(0x78, 0xC2, 0x64), true);
        // The flowers have a generator of their own, so changing the trees above does not move
        // them.
        Flowers(c, w, h, h * 0.76f, h * 0.98f, 14, 5);
    }

    public static void Meadow(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, Pal.Soft(new SKColor(0x9C, 0xD8, 0xF8), 0.25f), Pal.Soft(new SKColor(0xFF, 0xF6, 0xE0), 0.1f));
        Scenery.Sun(c, w * 0.78f, h * 0.17f, h * 0.08f, true);
        Scenery.Cloud(c, w * 0.22f, h * 0.16f, 1.1f * k, true, 230);
        // Three ranges from far to near: each starts lower, is less wavy and has a deeper green
        // than the one before, and covers the lower part of it.
        Scenery.Hills(c, w, h, h * 0.5f, 70 * k, 1, 2.8f, new SKColor(0xB8, 0xDE, 0x96), true);
        Scenery.Hills(c, w, h, h * 0.62f, 46 * k, 2, 0.2f, new SKColor(0xA4, 0xD6, 0x7E), true);
        Scenery.Hills(c, w, h, h * 0.76f, 30 * k, 2, 1.7f, new SKColor(0x94, 0xCE, 0x70), true);
        for (float x = 60 * k; x < w; x += 210 * k)
        {
            Scenery.Bush(c, x, h * 0.64f, 0.8f * k, new SKColor(0x84, 0xC4, 0x68), true);
        }
        var fence = Pal.Soft(new SKColor(0xE6, 0xC2, 0x94), 0.25f);
        // Posts stand every 40 px, from 0.62 of the width to the right edge.
        for (float x = w * 0.62f; x < w; x += 40 * k)
        {
            Ink.Flat(c, RoundRect(x, h * 0.62f, 12 * k, 56 * k, 5 * k), fence, Pal.Dark(fence, 0.12f), 2);
        }
        // The rail is drawn over the posts. It begins a little left of the first one and ends at
        // 1.02 of the width, so its right end is cut off by the picture's edge and the fence seems
        // to go on.
        Ink.Flat(c, RoundRect(w * 0.6f, h * 0.66f, w * 0.42f, 10 * k, 5 * k), fence);
        Flowers(c, w, h, h * 0.66f, h * 0.98f, 30, 7);
    }

    public static void Forest(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, Pal.Soft(new SKColor(0xA6, 0xDC, 0xE8), 0.28f), Pal.Soft(new SKColor(0xE4, 0xF4, 0xD8), 0.1f));
        Scenery.Sun(c, w * 0.5f, h * 0.12f, h * 0.06f, true);
        Scenery.Hills(c, w, h, h * 0.5f, 40 * k, 3, 0.3f, new SKColor(0x9C, 0xCC, 0x92), true);
        // One generator serves both rows of trees, the mushrooms and the bushes. One more tree in
        // the back row would therefore move everything scattered after it.
        var rng = new Rng(44);
        // The row runs 60 px past the right edge, so that a tree shifted to the left there leaves
        // no gap.
        for (float x = 0; x < w + 60; x += 90 * k)
        {
            Scenery.RoundTree(c, x + rng.Range(-20, 20) * k, h * 0.56f + rng.Range(-10, 10) * k, rng.Range(0.75f, 1.15f) * k,
                Pal.Mix(new SKColor(0x76, 0xB0, 0x78), new SKColor(0x8E, 0xB8, 0x6A), rng.Next()), true);
        }
        Scenery.Hills(c, w, h, h * 0.68f, 20 * k, 2, 1.1f, new SKColor(0x8E, 0xC8, 0x6E), true);
        for (float x = 90 * k; x < w; x += 240 * k)
        {
            Scenery.RoundTree(c, x + rng.Range(-40, 40) * k, h * 0.72f + rng.Range(-8, 12) * k, rng.Range(1.3f, 1.7f) * k,
                Pal.Mix(new SKColor(0x5E, 0xAE, 0x5A), new SKColor(0x7A, 0xB4, 0x50), rng.Next()), true);
        }
        // The two largest trees have their centres just outside the left and right edges and their
        // feet below the bottom, so only parts of them show and they frame the view. Trees grow
        // from about 1 in the back row to 1.5 in the next and 2.5 here, which gives the depth.
        Scenery.RoundTree(c, -10 * k, h * 1.02f, 2.6f * k, new SKColor(0x58, 0xA6, 0x54), true);
        Scenery.RoundTree(c, w + 10 * k, h * 1.02f, 2.4f * k, new SKColor(0x58, 0xA6, 0x54), true);
        for (int i = 0; i < 7; i++)
        {
            Scenery.Mushroom(c, rng.Range(w * 0.15f, w * 0.85f), rng.Range(h * 0.78f, h * 0.97f), rng.Range(0.8f, 1.3f) * k, true);
        }
        for (int i = 0; i < 6; i++)
        {
            Scenery.Bush(c, rng.Range(w * 0.1f, w * 0.9f), rng.Range(h * 0.74f, h * 0.96f), rng.Range(0.8f, 1.2f) * k, new SKColor(0x6C, 0xB8, 0x5C), true);
        }
    }

    public static void Snow(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, Pal.Soft(new SKColor(0xA4, 0xCC, 0xF0), 0.2f), new SKColor(0xEE, 0xF4, 0xFC));
        Scenery.Cloud(c, w * 0.3f, h * 0.13f, 1.2f * k, true, 240);
        Scenery.Cloud(c, w * 0.75f, h * 0.09f, 0.9f * k, true, 240);
        Scenery.Hills(c, w, h, h * 0.52f, 70 * k, 1, 0.9f, new SKColor(0xDC, 0xE8, 0xF6), true);
        // The pines and the snowflakes have separate generators, so either can be changed without
        // moving the other.
        var pines = new Rng(55);
        for (float x = 30 * k; x < w; x += 100 * k)
        {
            Scenery.PineTree(c, x + pines.Range(-25, 25) * k, h * 0.6f + pines.Range(-10, 10) * k, pines.Range(0.6f, 1.0f) * k,
                Pal.Mix(new SKColor(0x6E, 0xAE, 0x8C), new SKColor(0x5E, 0x9E, 0x9C), pines.Next()), true, true);
        }
        Scenery.Hills(c, w, h, h * 0.68f, 36 * k, 2, 2.1f, new SKColor(0xEC, 0xF2, 0xFA), true);
        Scenery.Hills(c, w, h, h * 0.82f, 26 * k, 1, 0.4f, new SKColor(0xF6, 0xFA, 0xFF), true);
        Scenery.Snowman(c, w * 0.14f, h * 0.86f, 1.1f * k, true);
        Scenery.Snowman(c, w * 0.88f, h * 0.9f, 0.9f * k, true);
        Scenery.PineTree(c, w * 0.32f, h * 0.76f, 1.2f * k, new SKColor(0x62, 0xA4, 0x80), true, true);
        Scenery.PineTree(c, w * 0.7f, h * 0.78f, 1.0f * k, new SKColor(0x62, 0xA4, 0x80), true, true);
        // The flakes come last and so fall in front of the hills, trees and snowmen. At an alpha
        // of 200 out of 255 they let a little of the picture through.
        var rng = new Rng(5);
        for (int i = 0; i < 70; i++)
        {
            Ink.Circle(c, rng.Range(0, w), rng.Range(0, h * 0.9f), rng.Range(2.5f, 5.5f) * k, new SKColor(255, 255, 255, 200));
        }
    }

    public static void Title(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, new SKColor(0x7C, 0xC8, 0xF6), new SKColor(0xD8, 0xF2, 0xFF));
        Scenery.Sun(c, w * 0.88f, h * 0.14f, h * 0.075f, false);
        // The shapes are kept to the top 0.62 of the picture, the sky above the hills.
        FloatingShapes(c, w, h * 0.62f, 20, 80, k);
        // The rainbow's feet are at 0.78 of the height, below the level of the first hills. It
        // must be drawn before the clouds and hills, so that they can cover it.
        Rainbow(c, w * 0.5f, h * 0.78f, h * 0.52f, 16 * k);
        Scenery.Cloud(c, w * 0.14f, h * 0.2f, 1.3f * k, false);
        Scenery.Cloud(c, w * 0.3f, h * 0.62f, 1.1f * k, false);
        Scenery.Cloud(c, w * 0.72f, h * 0.6f, 1.2f * k, false);
        Scenery.Cloud(c, w * 0.66f, h * 0.1f, 1.0f * k, false);
        Scenery.Hills(c, w, h, h * 0.7f, 60 * k, 1, 2.6f, new SKColor(0x9E, 0xDC, 0x7E), false);
        Scenery.Hills(c, w, h, h * 0.82f, 36 * k, 2, 0.8f, new SKColor(0x7C, 0xCB, 0x5A), false);
        Scenery.RoundTree(c, w * 0.07f, h * 0.78f, 1.2f * k, new SKColor(0x5C, 0xB8, 0x50), false);
        Scenery.RoundTree(c, w * 0.93f, h * 0.8f, 1.1f * k, new SKColor(0x5C, 0xB8, 0x50), false);
        Flowers(c, w, h, h * 0.86f, h * 0.98f, 18, 9);
    }

    public static void Menu(SKCanvas c, float w, float h)
    {
        float k = h / 768f;
        Scenery.Sky(c, w, h, new SKColor(0xB8, 0xE4, 0xFA), new SKColor(0xE8, 0xF6, 0xEA));
        // Here the shapes spread over the full height, and the low hills drawn next cover those at
        // the bottom.
        FloatingShapes(c, w, h, 26, 60, k);
        Scenery.Hills(c, w, h, h * 0.86f, 30 * k, 2, 1.4f, Pal.Soft(new SKColor(0x9E, 0xDC, 0x7E), 0.15f), true);
    }

    /// <summary>
    /// Lays three bands, each over the one before: pavement down to the bottom, a darker kerb 10 px
    /// high along its top, and grass from 45% of the way down. With the top at 614.4 of 768 the
    /// grass starts at about 683.5. The bands reach beyond the picture at the sides and the bottom,
    /// so that none of those edges shows.
    /// </summary>
    private static void Ground(SKCanvas c, float w, float h, float top, SKColor pavement, SKColor grass)
    {
        Ink.Flat(c, RoundRect(-10, top, w + 20, h - top + 10, 0), Pal.Soft(pavement, 0.15f));
        Ink.Flat(c, RoundRect(-10, top, w + 20, 10 * h / 768f, 0), Pal.Soft(Pal.Dark(pavement, 0.1f), 0.15f));
        Ink.Flat(c, RoundRect(-10, top + (h - top) * 0.45f, w + 20, h, 0), Pal.Soft(grass, 0.22f));
    }

    /// <summary>
    /// The same seed, count and area give the same flowers. Each takes its place, size and colour
    /// from the generator in that order, so raising the count adds flowers after the existing ones
    /// and leaves those where they are.
    /// </summary>
    private static void Flowers(SKCanvas c, float w, float h, float top, float bottom, int count, ulong seed)
    {
        var rng = new Rng(seed);
        var colors = new[] { Pal.Pink, Pal.Yellow, Pal.Purple, Pal.White, Pal.Orange };
        for (int i = 0; i < count; i++)
        {
            Scenery.Flower(c, rng.Range(10, w - 10), rng.Range(top, bottom), rng.Range(0.8f, 1.3f) * h / 768f, colors[rng.Int(0, colors.Length)], true);
        }
    }

    // Shapes scattered one per cell of a jittered grid, so they spread evenly without looking placed.
    private static void FloatingShapes(SKCanvas c, float w, float h, int count, float size, float k)
    {
        var rng = new Rng(77);
        var colors = new[] { Pal.Red, Pal.Orange, Pal.Yellow, Pal.Green, Pal.Blue, Pal.Purple, Pal.Pink };
        // Columns are chosen to make the cells about square, and both numbers are rounded up, so
        // more shapes than asked for can appear. The title asks for 20 on 1024 x 476 and gets 7 x
        // 3 = 21; the menu asks for 26 on 1024 x 768 and gets 6 x 5 = 30.
        int cols = (int)MathF.Ceiling(MathF.Sqrt(count * w / h)), rows = (int)MathF.Ceiling(count / (float)cols);
        float cw = w / cols, ch = h / rows;
        for (int i = 0; i < cols * rows; i++)
        {
            // Centres stay in the middle 60% of their cell, so those of two neighbouring cells are
            // at least 0.4 of a cell apart.
            float x = (i % cols + rng.Range(0.2f, 0.8f)) * cw, y = (i / cols + rng.Range(0.2f, 0.8f)) * ch;
            // Size is the largest diameter: 80 gives radii from 18 to 40 px when k is 1.
            float r = rng.Range(0.45f, 1f) * size * k * 0.5f;
            // The upper bound is exclusive, as in the colour pick below. 0 gives a circle, 1 a
            // star, and 2 to 4 give polygons with 3 to 5 corners. Only the polygons draw a further
            // random value, for their turn, so a change to this choice also alters the shapes that
            // follow.
            int sides = rng.Int(0, 5);
            var col = colors[rng.Int(0, colors.Length)].WithAlpha(56);
            using var p = sides switch
            {
                0 => Circle(x, y, r),
                1 => Star(x, y, r, r * 0.5f, r * 0.12f),
                _ => RoundPoly(RegularPoly(x, y, r, sides + 1, rng.Range(0, 90)), r * 0.2f),
            };
            Ink.Flat(c, p, col);
        }
    }

    private static void Rainbow(SKCanvas c, float cx, float cy, float r, float band)
    {
        var colors = new[] { Pal.Red, Pal.Orange, Pal.Yellow, Pal.Green, Pal.Blue, Pal.Purple };
        for (int i = 0; i < colors.Length; i++)
        {
            // Each band lies one band width inside the one before, with red outermost. The extra
            // half pixel makes neighbours overlap slightly, so that no thin line of sky shows
            // between them.
            using var arc = PathOps.Arc(cx, cy, r - i * band, 180, 180, band + 0.5f, SKStrokeCap.Butt);
            Ink.Flat(c, arc, colors[i].WithAlpha(120));
        }
    }
}
