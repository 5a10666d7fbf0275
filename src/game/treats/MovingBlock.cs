using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// An obstacle that glides back and forth between its start and start + (movementX, movementY)
// at constant speed, `legTime` seconds per leg. It is moved by its transform; its collider follows.
public sealed class MovingBlock : Component
{
    private const float Same = 0.00001f;

    public float MovementX;
    public float MovementY;
    public float MaxMovementX;
    public float MaxMovementY;
    public Vector3 DestPosition;
    public Vector3 InitialPosition;
    public float I;
    public float Rate;
    public float LegTime = 1f;
    public bool MovingToDest = true;

    protected override void Start()
    {
        InitialPosition = Transform.Position;
        MaxMovementX = InitialPosition.X + MovementX;
        MaxMovementY = InitialPosition.Y + MovementY;
        DestPosition = new Vector3(MaxMovementX, MaxMovementY, InitialPosition.Z);
    }

    protected override void Update()
    {
        if (MovingToDest) MoveObject(Transform, InitialPosition, DestPosition, LegTime);
        else MoveObject(Transform, DestPosition, InitialPosition, LegTime);

        var p = Transform.Position;
        if (Vector3.Distance(p, InitialPosition) < Same)
        {
            I = 0;
            MovingToDest = true;
        }
        else if (Vector3.Distance(p, DestPosition) < Same)
        {
            I = 0;
            MovingToDest = false;
        }
    }

    public void MoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float seconds)
    {
        if (!(seconds > 0) || !float.IsFinite(seconds))
        {
            // A leg of no length of time would divide by zero: the block stays put.
            return;
        }
        Rate = 1f / seconds;
        if (I < 1f)
        {
            I += Time.DeltaTime * Rate;
            thisTransform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(I, 0f, 1f));
        }
    }
}
