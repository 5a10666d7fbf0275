using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Shell;

// A test mover: along world x at one unit a second for `turn` frames, still for `turn2`
// frames, then moving every frame for good.
#pragma warning disable CS8981 // the component keeps the all-lower-case name that scenes use for it
public sealed class move : Component
#pragma warning restore CS8981
{
    public int Turn = 180;
    public int Turn2 = 180;

    protected override void Update()
    {
        if (Turn > 0)
        {
            Turn--;
            Step();
        }
        else if (Turn2 > 0)
        {
            Turn2--;
        }
        else
        {
            Step();
        }
    }

    private void Step() => Transform.Position += new Vector3(Time.DeltaTime, 0f, 0f);
}
