using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Treats;

// An obstacle that glides back and forth between its start and start + (movementX, movementY)
// at constant speed, `legTime` seconds per leg. It is moved by its transform; its collider follows.
public sealed class MovingBlock : Component
{
    private const float Same = 0.00001f;

    public float movementX;
    public float movementY;
    public float maxMovementX;
    public float maxMovementY;
    public Vector3 destPosition;
    public Vector3 initialPosition;
    public float i;
    public float rate;
    public float legTime = 1f;
    public bool movingToDest = true;

    protected override void Start()
    {
        initialPosition = Transform.Position;
        maxMovementX = initialPosition.X + movementX;
        maxMovementY = initialPosition.Y + movementY;
        destPosition = new Vector3(maxMovementX, maxMovementY, initialPosition.Z);
    }

    protected override void Update()
    {
        if (movingToDest) MoveObject(Transform, initialPosition, destPosition, legTime);
        else MoveObject(Transform, destPosition, initialPosition, legTime);

        var p = Transform.Position;
        if (Vector3.Distance(p, initialPosition) < Same)
        {
            i = 0;
            movingToDest = true;
        }
        else if (Vector3.Distance(p, destPosition) < Same)
        {
            i = 0;
            movingToDest = false;
        }
    }

    public void MoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float seconds)
    {
        if (!(seconds > 0) || !float.IsFinite(seconds))
        {
            // A leg of no length of time would divide by zero: the block stays put.
            return;
        }
        rate = 1f / seconds;
        if (i < 1f)
        {
            i += Time.DeltaTime * rate;
            thisTransform.Position = Vector3.Lerp(startPos, endPos, Math.Clamp(i, 0f, 1f));
        }
    }
}
