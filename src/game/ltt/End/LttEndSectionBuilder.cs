/*
 * Builds a row of three stars under the section, each with an empty and a filled sprite, and hands
 * them to the animation it adds.
 */
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ltt;

// Puts the treat game's three result stars and their animation on an end-overlay section
// (the "LTT" object of the end overlay).
public static class LttEndSectionBuilder
{
    /// <summary>
    /// Each call creates another holder and animation without looking for existing ones, so call it
    /// once per section.
    /// </summary>
    public static LTT_EndAnimation AddTo(GameObject section, float y = 60f, float spacing = 120f)
    {
        var holder = section.CreateChild("Stars");
        holder.Transform.LocalPosition = new Vector3(0, y, -1);
        var stars = new LTT_EndStar[3];
        for (var i = 0; i < 3; i++)
        {
            var star = holder.CreateChild("Star" + (i + 1));
            // With the default spacing the stars stand at x -120, 0 and 120, the middle one 20
            // higher.
            star.Transform.LocalPosition = new Vector3((i - 1) * spacing, i == 1 ? 20 : 0, 0);
            var empty = star.CreateChild("starEmpty");
            var es = empty.AddComponent<Sprite>();
            es.SpriteName = "star_empty";
            es.SortOrder = 70;
            var filled = star.CreateChild("starFilled");
            // Both pictures share the star's centre; depth and sort order keep them apart.
            filled.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
            var fs = filled.AddComponent<Sprite>();
            fs.SpriteName = "star_full";
            fs.SortOrder = 71;
            stars[i] = star.AddComponent<LTT_EndStar>();
        }
        var animation = section.AddComponent<LTT_EndAnimation>();
        animation.stars = stars;
        return animation;
    }
}
