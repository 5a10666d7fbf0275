using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Game.Road.World;

// The hover bike and its trailer. The bike body is moved by the bike path's tweens and hovers
// up and down; the two links and the trailer hang behind it on joints and swing in the turns.
// The trailer's seats are critters, shown from the first seat on while they ride.
public sealed class HoverBike : Component, IGapBike
{
    public const float HoverHeight = 0.066f;
    public const float SnapBackDistance = 2f;
    public static readonly Vector3 LinkAOffset = new(0f, 0.3005736f, 0f);
    public static readonly Vector3 LinkBOffset = new(-0.2455821f, 0.267061f, 0f);
    public static readonly Vector3 TrailerOffset = new(-0.5091643f, 0.317729f, 0f);
    private static readonly Quaternion PartTurn = Euler.ToQuaternion(0f, 180f, 0f);

    public Transform? Bike;
    public Transform? LinkA, LinkB, Trailer;

    private int _numCritters;
    private PathCritter[] _critters = [];
    private float _baseY;
    private float _yOffset;

    public int NumCritters => _numCritters;
    public IReadOnlyList<PathCritter> Critters => _critters;
    public float BaseY { get => _baseY; set => _baseY = value; }
    public float YOffset { get => _yOffset; set => _yOffset = value; }
    public bool IsFull => _critters.Length > 0 && _numCritters == _critters.Length;
    public int TrailerFixes { get; private set; }

    protected override void Awake()
    {
        Bike ??= GameObject.Find("Bike")?.Transform;
        if (Trailer != null) _critters = Trailer.GameObject.GetComponentsInChildren<PathCritter>(includeInactive: true).ToArray();
        _numCritters = _critters.Length;
        _baseY = Bike?.Position.Y ?? Transform.Position.Y;
        if (Bike == null) Log.Error("MTR_HoverBike \"" + Name + "\" has no bike body; it stays where it is.");
    }

    protected override void Start()
    {
        for (var i = 0; i < _critters.Length; i++) _critters[i].ColorIndex = i % 3;
        AdjustSeats();
        Tweens.Property(this, nameof(YOffset), HoverHeight, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (Bike == null) return;
        var p = Bike.Position;
        var y = _baseY + _yOffset;
        if (p.Y != y) Bike.Position = p with { Y = y };
    }

    protected override void FixedUpdate() => FixTrailerLink();

    // Seat i shows exactly while i < numCritters.
    private void AdjustSeats()
    {
        for (var i = 0; i < _critters.Length; i++) _critters[i].GameObject.SetActive(i < _numCritters);
    }

    public void CollectCritter()
    {
        if (_numCritters >= _critters.Length) return;
        _numCritters++;
        AdjustSeats();
    }

    object? IGapBike.RemoveCritter() => RemoveCritter();

    public PathCritter? RemoveCritter()
    {
        if (_numCritters <= 0) return null;
        _numCritters--;
        AdjustSeats();
        return _critters[_numCritters];
    }

    public PathCritter? GetNextEmptySpot() => _numCritters < _critters.Length ? _critters[_numCritters] : null;

    public void Freeze()
    {
        SetConstraints(Bike, RigidbodyConstraints.FreezeAll);
        SetConstraints(LinkA, RigidbodyConstraints.FreezeAll);
        SetConstraints(LinkB, RigidbodyConstraints.FreezeAll);
        SetConstraints(Trailer, RigidbodyConstraints.FreezeAll);
    }

    public void UnFreeze()
    {
        SetConstraints(Bike, RigidbodyConstraints.FreezeRotation);
        SetConstraints(LinkA, RigidbodyConstraints.None);
        SetConstraints(LinkB, RigidbodyConstraints.None);
        SetConstraints(Trailer, RigidbodyConstraints.None);
    }

    private static void SetConstraints(Transform? part, RigidbodyConstraints constraints)
    {
        if (part?.GameObject.GetComponent<Rigidbody>() is { } rb) rb.Constraints = constraints;
    }

    // A trailer that is hidden or knocked more than 2 from the bike is put back behind it, at
    // rest. The offsets are measured in the bike body's frame, so it lands behind the bike
    // wherever the ride has taken it.
    public void FixTrailerLink()
    {
        if (Bike == null || Trailer == null) return;
        if (Trailer.GameObject.ActiveSelf && Vector3.Distance(Trailer.Position, Bike.Position) <= SnapBackDistance) return;
        Log.Info("Fixing trailer physics...");
        TrailerFixes++;
        ResetPart(LinkA, LinkAOffset);
        ResetPart(LinkB, LinkBOffset);
        ResetPart(Trailer, TrailerOffset);
    }

    private void ResetPart(Transform? part, Vector3 offset)
    {
        if (part == null || Bike == null) return;
        var rb = part.GameObject.GetComponent<Rigidbody>();
        part.Position = Bike.TransformPoint(offset);
        part.Rotation = Bike.Rotation * PartTurn;
        part.GameObject.SetActive(true);
        // At rest, but awake: a sleeping trailer would not follow the bike's next leg.
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }
}
