using System.Numerics;

namespace ShapeQuest.Platform.Ar.Webcam;

// What the detector made of one camera picture. The pose is in the camera's optical frame
// (x right, y down, z forward into the picture, metres) and maps the marker's plane (x right,
// y to the top of the picture, z out of the paper) into it. Reused from frame to frame, so the
// capture thread allocates none of these in steady state.
public sealed class MarkerDetection
{
    public int FrameWidth { get; set; }
    public int FrameHeight { get; set; }
    public bool Found { get; set; }
    // Bit i set when code i was seen.
    public int SeenCodes { get; set; }
    // The marker's corners in pixels (bottom-left, bottom-right, top-left, top-right), projected
    // from the pose, so they are known even where the picture cuts the marker off.
    public Vector2[] MarkerCorners { get; } = new Vector2[4];
    // Row-major 3x3 rotation.
    public double[] Rotation { get; } = new double[9];
    public Vector3 Translation { get; set; }
    // The share of the marker's area inside the picture, 0 to 1.
    public float VisibleShare { get; set; }
    // Mean distance in pixels between the seen code corners and the pose's projection of them.
    public float ReprojectionError { get; set; }

    public int SeenCount => BitOperations.PopCount((uint)SeenCodes);

    public bool Saw(int id) => (SeenCodes & (1 << id)) != 0;

    public void Clear(int width, int height)
    {
        FrameWidth = width;
        FrameHeight = height;
        Found = false;
        SeenCodes = 0;
        Array.Clear(MarkerCorners);
        Array.Clear(Rotation);
        Translation = Vector3.Zero;
        VisibleShare = 0;
        ReprojectionError = 0;
    }

    public void CopyTo(MarkerDetection other)
    {
        other.FrameWidth = FrameWidth;
        other.FrameHeight = FrameHeight;
        other.Found = Found;
        other.SeenCodes = SeenCodes;
        MarkerCorners.CopyTo(other.MarkerCorners, 0);
        Rotation.CopyTo(other.Rotation, 0);
        other.Translation = Translation;
        other.VisibleShare = VisibleShare;
        other.ReprojectionError = ReprojectionError;
    }

    // The angle in degrees between the marker's normal and the camera's line of sight to the
    // marker's centre: 0 seen straight on.
    public float ViewAngle
    {
        get
        {
            var normal = new Vector3((float)Rotation[2], (float)Rotation[5], (float)Rotation[8]);
            var toCamera = -Translation;
            var len = toCamera.Length() * normal.Length();
            if (len <= 0) return 90f;
            return MathF.Acos(Math.Clamp(Vector3.Dot(normal, toCamera) / len, -1f, 1f)) * 180f / MathF.PI;
        }
    }
}
