/*
 * Gathers the sprites from the art classes into one SpriteList, and holds the names that must be
 * among them.
 */
using ShapeQuest.ArtGen.Core;

namespace ShapeQuest.ArtGen.Art;

/// <summary>
/// RequiredNames is kept by hand and Build does not consult it, so renaming a listed sprite in its
/// art class means changing the entry here too.
/// </summary>
public static class Catalog
{
    // Names the game looks up literally; the run fails if any of them is not drawn.
    public static readonly string[] RequiredNames =
    {
        "_0010_City-BG", "_0011_Park-BG", "_0012_MeadowBG", "_0013_Forest-BG", "_0014_SnowBG",
        "MTR-Help-BG", "LTT-Help-BG", "MTR-Help-1", "MTR-Help-2", "MTR-Help-3", "LTT-Help-1", "LTT-Help-2", "LTT-Help-3",
        "STS-Help-1", "STS-Help-2", "STS-Help-3",
        "circle_button_mute", "circle_button_unmute", "Line", "TrajectoryBall",
        "card_world_1", "card_world_2", "card_world_3", "card_world_4", "card_world_5",
        "multiplier_icon_1", "multiplier_icon_2", "multiplier_icon_3", "multiplier_icon_4", "multiplier_icon_5",
        "bone", "acorn", "egg", "berry", "carrot",
        "white", "dot", "glow", "particle_star", "particle_sparkle", "star_full", "star_empty", "padlock", "panel",
    };

    public static SpriteList Build()
    {
        // One list passes through all the calls, so sprites are added in this order. A new art
        // class needs its own Add call here, or its sprites never reach the list.
        var list = new SpriteList();
        Buttons.Add(list);
        Icons.Add(list);
        Pieces.Add(list);
        Critters.Add(list);
        Backgrounds.Add(list);
        Cards.Add(list);
        Shell.Add(list);
        Food.Add(list);
        Shapes.Add(list);
        Hud.Add(list);
        TreatProps.Add(list);
        Presenters.Add(list);
        HelpSlides.Add(list);
        Extras.Add(list);
        return list;
    }
}
