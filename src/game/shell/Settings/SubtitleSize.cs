/*
 * CycleSubtitleSize steps through these by number, so they must stay 0 to 2.
 */
namespace ShapeQuest.Game.Shell.Settings;

public enum SubtitleSize
{
    Small,
    Medium,
    Large,
}
