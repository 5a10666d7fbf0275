namespace ShapeQuest.Platform.Physics;

// An allowed range of turn in degrees, measured from the pose the joint was made in.
public readonly record struct JointLimits(float Min, float Max);
