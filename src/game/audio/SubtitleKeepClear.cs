using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Audio;

// Marks a game piece the subtitle strip must never cover (a treat, a critter's nest): a
// rectangle around the object in its local units, grown by Reach on every side (the room a
// child's hand needs around it, such as the pull-back area of a treat). Clickable items need no
// mark: the strip keeps clear of every reachable UI item by itself. While disabled it does not count.
// A panel's body (Panel set: a help page, the pause panel) is kept clear when there is room;
// when there is none the strip stands over it, drawn in front, never hidden behind it.
public sealed class SubtitleKeepClear : Component
{
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 Offset { get; set; }
    public float Reach { get; set; }
    public bool Panel { get; set; }

    public Rect LocalRect => new(Offset.X - Size.X / 2 - Reach, Offset.Y - Size.Y / 2 - Reach, Size.X + 2 * Reach, Size.Y + 2 * Reach);

    // Marks a panel's body of the given size, centred on the object.
    public static SubtitleKeepClear MarkPanel(GameObject panel, Vector2 size)
    {
        var mark = panel.AddComponent<SubtitleKeepClear>();
        mark.Size = size;
        mark.Panel = true;
        return mark;
    }
}
