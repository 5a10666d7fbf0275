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
    public const float HOVER_HEIGHT = 0.066f;
    public const float SNAP_BACK_DISTANCE = 2f;
    public static readonly Vector3 LinkAOffset = new(0f, 0.3005736f, 0f);
    public static readonly Vector3 LinkBOffset = new(-0.2455821f, 0.267061f, 0f);
    public static readonly Vector3 TrailerOffset = new(-0.5091643f, 0.317729f, 0f);
    private static readonly Quaternion PartTurn = Euler.ToQuaternion(0f, 180f, 0f);

    public Transform? bike;
    public Transform? linkA, linkB, trailer;

    private int _numCritters;
    private PathCritter[] _critters = [];
    private float _baseY;
    private float _yOffset;

    public int numCritters => _numCritters;
    public IReadOnlyList<PathCritter> critters => _critters;
    public float baseY { get => _baseY; set => _baseY = value; }
    public float yOffset { get => _yOffset; set => _yOffset = value; }
    public bool isFull => _critters.Length > 0 && _numCritters == _critters.Length;
    public int trailerFixes { get; private set; }

    protected override void Awake()
    {
        bike ??= GameObject.Find("Bike")?.Transform;
        if (trailer != null) _critters = trailer.GameObject.GetComponentsInChildren<PathCritter>(includeInactive: true).ToArray();
        _numCritters = _critters.Length;
        _baseY = bike?.Position.Y ?? Transform.Position.Y;
        if (bike == null) Log.Error("MTR_HoverBike \"" + Name + "\" has no bike body; it stays where it is.");
    }

    protected override void Start()
    {
        for (var i = 0; i < _critters.Length; i++) _critters[i].colorIndex = i % 3;
        AdjustSeats();
        Tweens.Property(this, nameof(yOffset), HOVER_HEIGHT, 1f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void Update()
    {
        if (bike == null) return;
        var p = bike.Position;
        var y = _baseY + _yOffset;
        if (p.Y != y) bike.Position = p with { Y = y };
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
        SetConstraints(bike, RigidbodyConstraints.FreezeAll);
        SetConstraints(linkA, RigidbodyConstraints.FreezeAll);
        SetConstraints(linkB, RigidbodyConstraints.FreezeAll);
        SetConstraints(trailer, RigidbodyConstraints.FreezeAll);
    }

    public void UnFreeze()
    {
        SetConstraints(bike, RigidbodyConstraints.FreezeRotation);
        SetConstraints(linkA, RigidbodyConstraints.None);
        SetConstraints(linkB, RigidbodyConstraints.None);
        SetConstraints(trailer, RigidbodyConstraints.None);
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
        if (bike == null || trailer == null) return;
        if (trailer.GameObject.ActiveSelf && Vector3.Distance(trailer.Position, bike.Position) <= SNAP_BACK_DISTANCE) return;
        Log.Info("Fixing trailer physics...");
        trailerFixes++;
        ResetPart(linkA, LinkAOffset);
        ResetPart(linkB, LinkBOffset);
        ResetPart(trailer, TrailerOffset);
    }

    private void ResetPart(Transform? part, Vector3 offset)
    {
        if (part == null || bike == null) return;
        var rb = part.GameObject.GetComponent<Rigidbody>();
        part.Position = bike.TransformPoint(offset);
        part.Rotation = bike.Rotation * PartTurn;
        part.GameObject.SetActive(true);
        // At rest, but awake: a sleeping trailer would not follow the bike's next leg.
        if (rb != null)
        {
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
    }
}
