/*
 * Says what a DrawItem2D draws; DrawOrder2D never compares it, so member order does not affect
 * sorting.
 */
namespace ShapeQuest.Platform.Render;

internal enum DrawKind2D : byte
{
    Sprite,
    Sliced,
    Text,
    Polygon,
    Particles,
    Mesh,
}
