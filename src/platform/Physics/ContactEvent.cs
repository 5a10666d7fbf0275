using System.Numerics;
using System.Runtime.CompilerServices;

namespace ShapeQuest.Platform.Physics;

// One queued contact callback. Contact normals point from A toward B.
internal struct ContactEvent
{
    public bool Enter;
    public ContactPair Pair;

    // The pair's key, kept for sorting.
    public long Key;
    public Vector3 VelocityA;
    public Vector3 VelocityB;
    public int Count;
    public ContactSamples Samples;
}

internal struct ContactSample
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Separation;
}

[InlineArray(4)]
internal struct ContactSamples
{
    private ContactSample _first;
}
