/*
 * Holds one immutable curve sample: a time with four value components.
 */
using System.Numerics;

namespace ShapeQuest.Platform.Animation;

public readonly record struct CurveKey(float Time, Vector4 Value);
