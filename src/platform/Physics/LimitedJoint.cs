namespace ShapeQuest.Platform.Physics;

// A joint whose movement may be held within limits; changing UseLimits rebuilds the constraint.
public abstract class LimitedJoint : Joint
{
    private bool _useLimits;

    public bool UseLimits
    {
        get => _useLimits;
        set
        {
            if (value == _useLimits) return;
            _useLimits = value;
            Rebuild();
        }
    }
}
