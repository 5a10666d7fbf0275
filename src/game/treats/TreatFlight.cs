using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Ui;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The treats' bodies between throws: a slow treat rests (drag, a smaller capsule, held in the
// playfield's plane), a fast one flies free; after three throws with nothing flying the
// presenters say to keep throwing.
public sealed class TreatFlight
{
    public const float RestSpeed = 100f;
    public const float RestRadius = 40f;
    public const float MovingRadius = 60f;
    public const float CapsuleHeight = 200f;

    // Position z, rotation x and rotation y frozen: the food stays in the playfield's plane.
    private const RigidbodyConstraints RestConstraints = (RigidbodyConstraints)56;

    private static readonly string[] KeepThrowingLines = ["zorbo_line_97", "kwip_line_98"];

    private readonly Level _level;

    public TreatFlight(Level level) => _level = level;

    // Whether a treat was flying at the last physics look (the idle prompt waits for it).
    public bool AnyFlying { get; private set; }

    internal void FlightPass()
    {
        var aim = _level.Aim;
        var throwItems = _level.Food.ThrowItems;
        var anyMoving = false;
        for (var i = 0; i < throwItems.Count; i++)
        {
            var item = throwItems[i].GameObject.Parent;
            var body = item?.GetComponent<Rigidbody>();
            if (item == null || body == null) continue;
            var v = body.Velocity;
            var capsule = throwItems[i].GetComponent<CapsuleCollider>();
            if (MathF.Abs(v.X) < RestSpeed && MathF.Abs(v.Y) < RestSpeed && MathF.Abs(v.Z) < RestSpeed)
            {
                if (body.Drag != 1f && (item != aim.ThrowItem || !aim.Throwing)) _level.Sound.PlaySound("lost_run");
                body.Drag = 1f;
                body.AngularDrag = 1f;
                body.IsKinematic = false;
                body.Constraints = RestConstraints;
                body.AngularVelocity = new Vector3(0, 0, -1);
                SetKeepClear(item, true);
                if (capsule != null)
                {
                    capsule.Radius = RestRadius;
                    capsule.Height = CapsuleHeight;
                }
            }
            else
            {
                body.Drag = 0f;
                body.AngularDrag = 0f;
                body.IsKinematic = false;
                SetKeepClear(item, false);
                if (capsule != null)
                {
                    capsule.Radius = MovingRadius;
                    capsule.Height = CapsuleHeight;
                }
                anyMoving = true;
            }
        }
        AnyFlying = anyMoving;
        if (!anyMoving && aim.Flicks > 2)
        {
            aim.Flicks = 0;
            _level.Sound.SayOneOf(KeepThrowingLines);
        }
    }

    // A flying treat may pass under the subtitle strip; a resting one keeps it away.
    private static void SetKeepClear(GameObject item, bool resting)
    {
        if (item.GetComponent<SubtitleKeepClear>() is { } clear && clear.Enabled != resting) clear.Enabled = resting;
    }
}
