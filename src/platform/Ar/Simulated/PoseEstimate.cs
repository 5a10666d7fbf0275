using System.Numerics;

namespace ShapeQuest.Platform.Ar.Simulated;

// The reported pose: each measurement is the true pose shaken by a little noise (a fraction of
// a pixel at the marker's corners, as corner detection gives), and the report follows the
// measurements through an exponential filter, as marker trackers smooth theirs. The first
// measurement after a find is taken as it is.
internal sealed class PoseEstimate
{
    // Half-widths of the noise, in pixels at the marker.
    private const float ShiftPixels = 0.2f;
    private const float DepthPixels = 0.15f;
    private const float TiltPixels = 0.2f;
    private const float SmoothingSeconds = 0.025f;

    private uint _state;

    public PoseEstimate(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    public bool HasPose { get; private set; }
    public ArPose Pose { get; private set; } = ArPose.Identity;

    public void Reset() => HasPose = false;

    public void Measure(ArPose truth, Vector2 size, Viewport view, float dt)
    {
        var noisy = Shake(truth, size, view);
        if (!HasPose || !(dt > 0))
        {
            Pose = noisy;
            HasPose = true;
            return;
        }
        var k = 1f - MathF.Exp(-dt / SmoothingSeconds);
        Pose = new ArPose(Vector3.Lerp(Pose.Position, noisy.Position, k), Quaternion.Normalize(Quaternion.Slerp(Pose.Rotation, noisy.Rotation, k)));
    }

    private ArPose Shake(ArPose truth, Vector2 size, Viewport view)
    {
        var z = MathF.Max(truth.Position.Z, Viewport.NearZ);
        var metresPerPixel = z / view.Focal;
        // Half the marker's diagonal in pixels: how far a small tilt moves a corner.
        var radiusPixels = MathF.Max(1f, size.Length() / 2f / metresPerPixel);
        var shift = new Vector3(Next() * ShiftPixels, Next() * ShiftPixels, 0) * metresPerPixel;
        // A change of depth dz moves a corner by about radius * dz / z pixels.
        shift.Z = Next() * DepthPixels / radiusPixels * z;
        var axis = new Vector3(Next(), Next(), Next());
        var tilt = axis.LengthSquared() > 1e-6f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), Next() * TiltPixels / radiusPixels)
            : Quaternion.Identity;
        return new ArPose(truth.Position + shift, Quaternion.Normalize(tilt * truth.Rotation));
    }

    // Uniform in -1..1 (xorshift: deterministic and allocation-free).
    private float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) / (float)(1 << 23) - 1f;
    }
}
