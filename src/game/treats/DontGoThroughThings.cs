using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Treats;

// On every food item: a ray test from the last physics position catches a fast item that
// passed through a thin wall within one step and puts it back in front of the wall; wall
// bounces get their sound, their spark and their loss of speed here.
public sealed class DontGoThroughThings : Component, ICollisionListener
{
    public const float BOUNCE_DAMPING = 0.68f;
    public const float BOUNCE_COOLDOWN = 0.1f;

    public int layerMask;
    public float skinWidth = 0.1f;
    public GameObject? hitAnim;
    public float bounceTimer;
    public float minimumExtent;
    public float partialExtent;
    public float sqrMinimumExtent;
    public Vector3 previousPosition;
    public Rigidbody? myRigidbody;
    public Collider? colEnter;

    // Times a wall bounce took away speed (for tests and the solver's statistics).
    public int DampedBounces { get; private set; }

    // Times the ray test had to put the item back in front of a surface.
    public int Corrections { get; private set; }

    protected override void Start()
    {
        myRigidbody = GetComponent<Rigidbody>();
        if (myRigidbody != null) previousPosition = myRigidbody.Position;
        var collider = GetComponent<Collider>();
        if (collider != null)
        {
            var e = collider.Bounds.Extents;
            minimumExtent = MathF.Min(MathF.Min(e.X, e.Y), e.Z);
        }
        partialExtent = minimumExtent * (1f - skinWidth);
        sqrMinimumExtent = minimumExtent * minimumExtent;
    }

    protected override void FixedUpdate()
    {
        if (myRigidbody == null || myRigidbody.IsDestroyed) return;
        var position = myRigidbody.Position;
        var movement = position - previousPosition;
        var sqr = movement.LengthSquared();
        if (sqr > sqrMinimumExtent)
        {
            var length = MathF.Sqrt(sqr);
            if (Engine.Physics().Raycast(previousPosition, movement, length, layerMask, out var hit, includeTriggers: false))
            {
                myRigidbody.Position = hit.Point - movement / length * partialExtent;
                Corrections++;
            }
        }
        previousPosition = myRigidbody.Position;
    }

    protected override void Update()
    {
        if (bounceTimer > 0) bounceTimer -= Time.DeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (bounceTimer > 0 || collision.ContactCount == 0) return;
        var contact = collision.GetContact(0);
        if (contact.OtherCollider.GameObject.Name == "Goal") return;
        GameSound.Of(Engine).PlaySound("wall_bounce");
        colEnter = contact.OtherCollider;
        var rv = collision.RelativeVelocity;
        var n = rv.LengthSquared() > 0 ? Vector3.Normalize(rv) : Vector3.Zero;
        if (hitAnim != null)
        {
            var spark = Engine.Instantiate(hitAnim, new Vector3(contact.Point.X, contact.Point.Y, -64f), Quaternion.Identity);
            var s = (MathF.Abs(n.X) + MathF.Abs(n.Y)) * 0.5f;
            spark.Transform.LocalScale = new Vector3(s, s, 1f);
            spark.SetActive(true);
        }
    }

    public void OnCollisionExit(Collision collision)
    {
        if (bounceTimer > 0 || colEnter == null || myRigidbody == null || myRigidbody.IsDestroyed) return;
        var name = colEnter.IsDestroyed ? "" : colEnter.GameObject.Name;
        if (name != "Wall" && name != "Collider") return;
        bounceTimer = BOUNCE_COOLDOWN;
        var v = myRigidbody.Velocity * BOUNCE_DAMPING;
        myRigidbody.Velocity = v;
        var spin = MathF.Abs(v.X) / 10f;
        var r = spin > 0 ? (float)(Engine.Random.NextDouble() * 2 - 1) * spin : 0f;
        myRigidbody.AngularVelocity = new Vector3(0, 0, r);
        DampedBounces++;
    }
}
