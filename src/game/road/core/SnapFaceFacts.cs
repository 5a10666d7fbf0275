using System.Numerics;

namespace ShapeQuest.Game.Road.Core;

// What a type says about its face. StripWidth 0 means the face has no edge strip.
public readonly record struct SnapFaceFacts(
    SnapAnchorFaceHeight Height,
    SnapAnchorFaceLength Length,
    float Angle,
    Vector3 CornerA,
    Vector3 CornerB,
    float StripWidth,
    float StripTurn)
{
    public bool HasStrip => StripWidth > 0;
}
