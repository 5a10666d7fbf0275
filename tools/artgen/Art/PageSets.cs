using ShapeQuest.ArtGen.Core;

namespace ShapeQuest.ArtGen.Art;

// Which pages a sprite goes on, by where the game draws it. The game loads a page when a scene
// first draws from it (hidden overlays included) and frees it after a scene that did not, so a
// scene costs the pages of the sets it touches: the title needs "shared" and "menus" (and its
// picture's own page) rather than every large page.
//
// - shared: what every scene may show: the presenters (they stay across scenes), the common
//   buttons and panels, stars, the loading screen's critters, the kept road-game notice.
// - menus: the title, the info and help screens, the settings and the end of the story.
// - worlds: the world cards of the shape and treat games' world selects.
// - sts, ltt, mtr: one game each, its help slides included.
// - extra: drawn nowhere today; never loaded unless something starts to use it.
public static class PageSets
{
    public static readonly string[] Order = { "shared", "menus", "worlds", "sts", "ltt", "mtr", "extra" };

    // Checked in order; the first rule whose prefix starts the name wins.
    private static readonly (string Prefix, string Set)[] Rules =
    {
        // The road game's first help slide sits in an overlay that stays across scenes.
        ("MTR-Help-BG", "shared"), ("MTR-Help-1", "shared"),
        ("STS-Help-", "sts"), ("LTT-Help-", "ltt"), ("MTR-Help-", "mtr"),
        ("zorbo_", "shared"), ("kwip_", "shared"),

        // The title's floating shapes; the rest of the shapes belong to the shape game.
        ("shape_circle_yellow", "menus"), ("shape_hexagon_red", "menus"), ("shape_square_blue", "menus"),
        ("shape_triangle_equilateral_green", "menus"),
        ("shape_", "sts"),

        // The blue wide button is the shape game's too (its question bar).
        ("button_wide_blue", "shared"),
        ("logo", "menus"), ("title_button_", "menus"), ("button_wide_", "menus"), ("button_round_", "menus"),
        ("button_info", "menus"), ("button_settings", "menus"), ("notice_", "menus"), ("panel_blue", "menus"),
        ("panel_green", "menus"), ("menu_bg", "menus"),

        ("card_world_1_scene", "worlds"), ("card_world_2_scene", "worlds"), ("card_world_3_scene", "worlds"),
        ("card_world_4_scene", "worlds"), ("card_world_5_scene", "worlds"),

        // The road game: its pieces and buttons, world cards, marker wizard and small stars.
        ("card_world_", "mtr"), ("card_tutorial", "mtr"), ("crosshair", "mtr"), ("hover_bike", "mtr"),
        ("marker_", "mtr"), ("wizard_", "mtr"), ("button_grab", "mtr"), ("button_rotate", "mtr"),
        ("button_drop", "mtr"), ("button_level", "mtr"), ("button_yes", "mtr"), ("button_no", "mtr"),
        ("rotate_icon", "mtr"), ("star_small_", "mtr"), ("multiplier_icon_5", "mtr"),
        ("button_pause_down", "mtr"), ("button_play_down", "mtr"),

        // The treat game: aiming, the goal, its blocks and particles.
        ("Line", "ltt"), ("TrajectoryBall", "ltt"), ("arrow_head", "ltt"), ("goal_", "ltt"), ("block_", "ltt"),
        ("particle_crumb", "ltt"), ("particle_poof", "ltt"), ("particle_spark", "ltt"), ("didadi_baby_chew", "ltt"),

        ("score_panel", "shared"), ("button_", "shared"), ("circle_button_", "shared"), ("panel", "shared"),
        ("star_", "shared"), ("padlock", "shared"), ("card_locked", "shared"), ("loading_indicator", "shared"),
        ("badge_new_best", "shared"), ("multiplier_icon_", "shared"), ("bar_", "shared"), ("green_bg", "shared"),
        ("white", "shared"), ("bone", "shared"), ("dot", "shared"), ("glow", "shared"), ("particle_", "shared"),
    };

    // Critters: the plain babies show on the loading screen, the grey ones on the world cards,
    // the happy ones in the story's end (the didadi also in the levels' end overlays); their colour and chewing variants are the treat game's.
    private static readonly string[] CritterKinds = { "didadi", "squirrel", "snake", "bear", "bunny" };

    public static string Of(SpriteDef d)
    {
        foreach (var kind in CritterKinds)
        {
            if (d.Name == kind + "_baby" || d.Name == "didadi_baby_happy") return "shared";
            if (d.Name == kind + "_baby_gray") return "worlds";
            if (d.Name == kind + "_baby_happy") return "menus";
            if (d.Name.StartsWith(kind + "_baby", StringComparison.Ordinal)) return "ltt";
        }
        foreach (var (prefix, set) in Rules)
        {
            if (d.Name.StartsWith(prefix, StringComparison.Ordinal)) return set;
        }
        return d.Group switch
        {
            "food" => "ltt",
            "ltt" => "ltt",
            "pieces" => "mtr",
            "shapes" => "sts",
            _ => "extra",
        };
    }

    public static int Rank(SpriteDef d) => Array.IndexOf(Order, Of(d));
}
