using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// A quarter point of a unit flat face: no other face's anchor may come to rest on it, so a
// half-width piece cannot sit in the middle of a one-unit join.
public sealed class NoSnapAnchor : Component
{
    // The flat anchor that made this point.
    public SnapAnchor? ParentSnapAnchor { get; set; }
}
