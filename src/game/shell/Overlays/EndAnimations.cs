using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell.Overlays;

// Picks the animation a result section carries: a game's own one when it has been added to the
// section, else the stand-in stars.
public static class EndAnimations
{
    public static T? Find<T>(GameObject section) where T : class
    {
        T? fallback = null;
        foreach (var c in section.Components)
        {
            if (c is not T match) continue;
            if (c is EndSectionStars) fallback ??= match;
            else return match;
        }
        return fallback;
    }
}
