/*
 * Registers the button sprites on a SpriteList and paints them. Add hands the list a name, a size,
 * a description and a callback that draws on the canvas it is given. The callbacks lead to a few
 * shared painters: IconButton puts a white icon over RoundButton, while WideButton and LevelButton
 * have shapes of their own. The pressed look is not a separate drawing but a flag that moves the
 * face 3 down, darkens it by 0.12 and leaves out the shadow.
 */
using ShapeQuest.ArtGen.Core;
using SkiaSharp;
using static ShapeQuest.ArtGen.Core.Geo;

namespace ShapeQuest.ArtGen.Art;

// Round and wide buttons in the palette colours, their pressed looks, and ready-made round
// buttons carrying an icon for the common actions.
public static class Buttons
{
    public const int Round = 96;

    /// <summary>
    /// Add turns an entry into two sprites, Name and Name + "_down". PageSets chooses a page by the
    /// start of the name, so a rename can move a button: "button_pause" falls to the "button_" rule
    /// and goes to "shared", while "button_pause_down" meets an earlier rule and goes to "mtr".
    /// </summary>
    private static readonly (string Name, string Icon, SKColor Color, string What)[] Ready =
    {
        ("button_play", "play", Pal.Green, "green play button"),
        ("button_pause", "pause", Pal.Blue, "blue pause button"),
        ("button_home", "home", Pal.Orange, "orange home button"),
        ("button_restart", "restart", Pal.Purple, "purple restart button"),
        ("button_next", "next", Pal.Green, "green continue button"),
        ("button_back", "back", Pal.Orange, "orange back button"),
        ("button_help", "help", Pal.Purple, "purple help button"),
        ("button_info", "info", Pal.Blue, "blue info button"),
        ("button_close", "close", Pal.Red, "red close button"),
        ("button_yes", "check", Pal.Green, "green yes (tick) button"),
        ("button_no", "close", Pal.Blue, "blue no (cross) button: unlike the red close button beside it"),
        ("button_replay", "speaker_on", Pal.Teal, "teal hear-it-again button"),
        ("button_video", "video", Pal.Purple, "purple watch-the-film button"),
        ("button_arrow_left", "arrow_left", Pal.Blue, "blue previous-slide button"),
        ("button_arrow_right", "arrow_right", Pal.Blue, "blue next-slide button"),
        ("button_settings", "gear", Pal.Gray, "grey settings button"),
        ("circle_button_mute", "speaker_on", Pal.Teal, "music on: speaker with waves (tap to mute)"),
        ("circle_button_unmute", "speaker_off", Pal.Gray, "music off: crossed speaker (tap to unmute)"),
    };

    public static void Add(SpriteList list)
    {
        list.BeginGroup("buttons");
        foreach (var (name, color) in Pal.ButtonColors)
        {
            list.Add($"button_round_{name}", Round, Round, $"round {name} button", c => RoundButton(c, color, false));
            list.Add($"button_round_{name}_down", Round, Round, $"round {name} button, pressed", c => RoundButton(c, color, true));
            // The normal and pressed versions carry the same border, so swapping one for the other
            // on a stretched button does not shift the slices.
            list.Add($"button_wide_{name}", 240, 96, $"wide {name} button for a text label", c => WideButton(c, 240, color, false),
                border: new[] { 48, 46, 48, 40 });
            list.Add($"button_wide_{name}_down", 240, 96, $"wide {name} button, pressed", c => WideButton(c, 240, color, true),
                border: new[] { 48, 46, 48, 40 });
        }
        foreach (var (name, icon, color, what) in Ready)
        {
            list.Add(name, Round, Round, what, c => IconButton(c, color, icon, false));
            list.Add(name + "_down", Round, Round, what + ", pressed", c => IconButton(c, color, icon, true));
        }
        list.Add("button_level", 112, 112, "yellow level button (number label goes on top)", c => LevelButton(c, Pal.Yellow));
        list.Add("button_level_locked", 112, 112, "grey locked level button", c => LevelButton(c, Pal.Gray));
        // Uses the same circle as a resting RoundButton, so a flash laid over one covers its face
        // exactly. It has no shadow or shading, which leaves a tint even across the disc.
        list.Add("button_round_white", Round, Round, "plain white round button, for tinting and pulse flashes",
            c => Ink.Flat(c, Circle(48, 45, 40), Pal.White));
    }

    /// <summary>
    /// The defaults fit the 96 square: the face spans 5 to 85 in height, or 8 to 88 when pressed.
    /// Only the last size passed to Blob follows r (40 gives 4.4); the press distance and the
    /// shadow offset stay fixed at other radii.
    /// </summary>
    public static void RoundButton(SKCanvas c, SKColor color, bool down, float cx = 48, float cy = 45, float r = 40)
    {
        float dy = down ? 3 : 0;
        using var p = Circle(cx, cy + dy, r);
        if (!down)
        {
            using var under = Circle(cx, cy + 4, r);
            Ink.Shadow(c, under, 2, 3, 70);
        }
        Ink.Blob(c, p, down ? Pal.Dark(color, 0.12f) : color, r * 0.11f);
    }

    public static void IconButton(SKCanvas c, SKColor color, string icon, bool down)
    {
        RoundButton(c, color, down);
        // The icon must drop by the same 3 as the face, or it would slide off centre when pressed.
        Icons.Draw(c, icon, 48, 45 + (down ? 3 : 0), 0.9f, Pal.White);
    }

    /// <summary>
    /// Only the width varies; the heights are fixed for a 96 high sprite. At width 240 the face
    /// runs from 8 to 232 across and from 8 to 80 down. The width has to exceed 56 for the strip of
    /// gloss to have any length.
    /// </summary>
    public static void WideButton(SKCanvas c, float width, SKColor color, bool down)
    {
        float dy = down ? 3 : 0;
        using var p = RoundRect(8, 8 + dy, width - 16, 72, 34);
        if (!down)
        {
            using var under = RoundRect(8, 12, width - 16, 72, 34);
            Ink.Shadow(c, under, 2, 3, 70);
        }
        // Blob's own gloss is turned off because Band supplies a straight strip instead, here from
        // 28 to 212 across, moving down with the face.
        Ink.Blob(c, p, down ? Pal.Dark(color, 0.12f) : color, 5, gloss: false);
        Band(c, 28, 15 + dy, width - 56, 14);
    }

    // A gloss strip that stays clean when the sprite is stretched as a 9-slice.
    public static void Band(SKCanvas c, float x, float y, float w, float h)
    {
        using var gloss = RoundRect(x, y, w, h, h / 2);
        Ink.Flat(c, gloss, new SKColor(255, 255, 255, 80));
    }

    private static void LevelButton(SKCanvas c, SKColor color)
    {
        // The shadow shape sits 4 below the face and is painted first, so only its lower edge
        // shows.
        using var under = RoundRect(10, 12, 92, 92, 26);
        Ink.Shadow(c, under, 2, 3, 70);
        using var p = RoundRect(10, 8, 92, 92, 26);
        Ink.Blob(c, p, color, 5);
    }
}
