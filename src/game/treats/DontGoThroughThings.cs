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
    public const float BounceDamping = 0.68f;
    public const float BounceCooldown = 0.1f;

    public int LayerMask;
    public float SkinWidth = 0.1f;
    public GameObject? HitAnim;
    public float BounceTimer;
    public float MinimumExtent;
    public float PartialExtent;
    public float SqrMinimumExtent;
    public Vector3 PreviousPosition;
    public Rigidbody? MyRigidbody;
    public Collider? ColEnter;

    // Times a wall bounce took away speed (for tests and the solver's statistics).
    public int DampedBounces { get; private set; }

    // Times the ray test had to put the item back in front of a surface.
    public int Corrections { get; private set; }

    protected override void Start()
    {
        MyRigidbody = GetComponent<Rigidbody>();
        if (MyRigidbody != null) PreviousPosition = MyRigidbody.Position;
        var collider = GetComponent<Collider>();
        if (collider != null)
        {
            var e = collider.Bounds.Extents;
            MinimumExtent = MathF.Min(MathF.Min(e.X, e.Y), e.Z);
        }
        PartialExtent = MinimumExtent * (1f - SkinWidth);
        SqrMinimumExtent = MinimumExtent * MinimumExtent;
    }

    protected override void FixedUpdate()
    {
        if (MyRigidbody == null || MyRigidbody.IsDestroyed) return;
        var position = MyRigidbody.Position;
        var movement = position - PreviousPosition;
        var sqr = movement.LengthSquared();
        if (sqr > SqrMinimumExtent)
        {
            var length = MathF.Sqrt(sqr);
            if (Engine.Physics().Raycast(PreviousPosition, movement, length, LayerMask, out var hit, includeTriggers: false))
            {
                MyRigidbody.Position = hit.Point - movement / length * PartialExtent;
                Corrections++;
            }
        }
        PreviousPosition = MyRigidbody.Position;
    }

    protected override void Update()
    {
        if (BounceTimer > 0) BounceTimer -= Time.DeltaTime;
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (BounceTimer > 0 || collision.ContactCount == 0) return;
        var contact = collision.GetContact(0);
        if (contact.OtherCollider.GameObject.Name == "Goal") return;
        GameSound.Of(Engine).PlaySound("wall_bounce");
        ColEnter = contact.OtherCollider;
        var rv = collision.RelativeVelocity;
        var n = rv.LengthSquared() > 0 ? Vector3.Normalize(rv) : Vector3.Zero;
        if (HitAnim != null)
        {
            var spark = Engine.Instantiate(HitAnim, new Vector3(contact.Point.X, contact.Point.Y, -64f), Quaternion.Identity);
            var s = (MathF.Abs(n.X) + MathF.Abs(n.Y)) * 0.5f;
            spark.Transform.LocalScale = new Vector3(s, s, 1f);
            spark.SetActive(true);
        }
    }

    public void OnCollisionExit(Collision collision)
    {
        if (BounceTimer > 0 || ColEnter == null || MyRigidbody == null || MyRigidbody.IsDestroyed) return;
        var name = ColEnter.IsDestroyed ? "" : ColEnter.GameObject.Name;
        if (name != "Wall" && name != "Collider") return;
        BounceTimer = BounceCooldown;
        var v = MyRigidbody.Velocity * BounceDamping;
        MyRigidbody.Velocity = v;
        var spin = MathF.Abs(v.X) / 10f;
        var r = spin > 0 ? (float)(Engine.Random.NextDouble() * 2 - 1) * spin : 0f;
        MyRigidbody.AngularVelocity = new Vector3(0, 0, r);
        DampedBounces++;
    }
}
