using System.Numerics;
using OpenCvSharp;
using OpenCvSharp.Aruco;

namespace ShapeQuest.Platform.Ar.Webcam;

// Finds the printed marker in one camera picture: the four corner codes (DICT_4X4_50, ids 0..3)
// and the marker's pose from whichever of them are seen. One code gives the pose on its own
// (the square solver); two or more are solved together, which is steadier and reaches further.
// Not thread-safe: each capture thread owns one.
public sealed class MarkerDetector : IDisposable
{
    // A pose whose projection misses the seen corners by more than this (pixels, mean) came
    // from codes that do not belong together (a stray code elsewhere in the room): the largest
    // code alone is trusted instead.
    private const double InconsistentCodes = 6.0;

    private readonly MarkerCodeLayout _layout;
    private readonly Dictionary _dictionary;
    private readonly DetectorParameters _parameters;
    private readonly ArucoDetector _detector;
    private readonly Mat _gray = new();
    private readonly QuadClip _clip = new();
    private readonly int[] _best = new int[MarkerCodeLayout.CodeCount];
    private readonly List<Point3f> _objectPoints = new(16);
    private readonly List<Point2f> _imagePoints = new(16);
    private readonly Point3f[] _squarePoints = new Point3f[4];
    private readonly Point3f[] _markerCornerPoints = new Point3f[4];
    private readonly Vector2[] _corners = new Vector2[4];
    private double[,] _cameraMatrix = new double[3, 3];
    private double[] _distortion = new double[5];
    private CameraModel? _camera;

    public MarkerDetector(MarkerCodeLayout layout)
    {
        _layout = layout;
        _dictionary = CvAruco.GetPredefinedDictionary(PredefinedDictionaryType.Dict4X4_50);
        // Sub-pixel corners: the pose and the drawn content sit on the corners, and a pixel of
        // corner noise turns into visible shaking of the road. One threshold window instead of
        // three: the codes' outlines are found at every size the game needs, in half the time.
        _parameters = new DetectorParameters
        {
            CornerRefinementMethod = CornerRefineMethod.Subpix,
            AdaptiveThreshWinSizeMin = 7,
            AdaptiveThreshWinSizeMax = 7,
        };
        _detector = new ArucoDetector(_dictionary, _parameters, new RefineParameters());
        var h = layout.CodeSide / 2;
        _squarePoints[0] = new Point3f(-h, h, 0);
        _squarePoints[1] = new Point3f(h, h, 0);
        _squarePoints[2] = new Point3f(h, -h, 0);
        _squarePoints[3] = new Point3f(-h, -h, 0);
        for (var k = 0; k < 4; k++)
        {
            var c = layout.MarkerCorner(k);
            _markerCornerPoints[k] = new Point3f(c.X, c.Y, 0);
        }
    }

    public MarkerCodeLayout Layout => _layout;

    // Detects in a BGR or grey picture; `camera` is the lens for this picture's size.
    public void Detect(Mat picture, CameraModel camera, MarkerDetection result)
    {
        result.Clear(picture.Width, picture.Height);
        if (picture.Empty()) return;
        UseCamera(camera);
        var gray = picture;
        if (picture.Channels() != 1)
        {
            Cv2.CvtColor(picture, _gray, picture.Channels() == 4 ? ColorConversionCodes.BGRA2GRAY : ColorConversionCodes.BGR2GRAY);
            gray = _gray;
        }
        _detector.DetectMarkers(gray, out var corners, out var ids, out _);
        Array.Fill(_best, -1);
        for (var i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            if (!MarkerCodeLayout.IsCode(id)) continue;
            // The same id twice (a second print in view): keep the larger, nearer one.
            if (_best[id] < 0 || Perimeter(corners[i]) > Perimeter(corners[_best[id]])) _best[id] = i;
        }
        var seen = 0;
        var largest = -1;
        for (var id = 0; id < _best.Length; id++)
        {
            if (_best[id] < 0) continue;
            seen |= 1 << id;
            if (largest < 0 || Perimeter(corners[_best[id]]) > Perimeter(corners[_best[largest]])) largest = id;
        }
        if (seen == 0) return;
        if (!SolveAll(corners, seen, result) || (result.SeenCount > 1 && result.ReprojectionError > InconsistentCodes))
        {
            if (!SolveOne(corners, largest, result)) return;
            seen = 1 << largest;
        }
        result.SeenCodes = seen;
        result.Found = true;
        ProjectMarkerCorners(result);
    }

    private void UseCamera(CameraModel camera)
    {
        if (ReferenceEquals(camera, _camera)) return;
        _camera = camera;
        _cameraMatrix = new double[,] { { camera.Fx, 0, camera.Cx }, { 0, camera.Fy, camera.Cy }, { 0, 0, 1 } };
        _distortion = (double[])camera.Distortion.Clone();
    }

    // One solve over every corner of every seen code (planar points, so the planar solver).
    private bool SolveAll(Point2f[][] corners, int seen, MarkerDetection result)
    {
        if (BitOperations.PopCount((uint)seen) == 1) return SolveOne(corners, BitOperations.TrailingZeroCount((uint)seen), result);
        _objectPoints.Clear();
        _imagePoints.Clear();
        for (var id = 0; id < _best.Length; id++)
        {
            if ((seen & (1 << id)) == 0) continue;
            for (var c = 0; c < 4; c++)
            {
                var p = _layout.CodeCorner(id, c);
                _objectPoints.Add(new Point3f(p.X, p.Y, 0));
                _imagePoints.Add(corners[_best[id]][c]);
            }
        }
        return Solve(_objectPoints, _imagePoints, SolvePnPMethod.IPPE, Vector2.Zero, result);
    }

    // The pose from one code alone, solved in the code's own frame and moved to the marker's.
    private bool SolveOne(Point2f[][] corners, int id, MarkerDetection result)
    {
        _objectPoints.Clear();
        _objectPoints.AddRange(_squarePoints);
        _imagePoints.Clear();
        _imagePoints.AddRange(corners[_best[id]]);
        return Solve(_objectPoints, _imagePoints, SolvePnPMethod.IPPE_SQUARE, _layout.CodeCentre(id), result);
    }

    // `origin` is where the solved frame's origin lies on the marker.
    private bool Solve(List<Point3f> objectPoints, List<Point2f> imagePoints, SolvePnPMethod method, Vector2 origin, MarkerDetection result)
    {
        var rvec = new double[3];
        var tvec = new double[3];
        try
        {
            Cv2.SolvePnP(objectPoints, imagePoints, _cameraMatrix, _distortion, ref rvec, ref tvec, false, method);
            // The planar solvers fit a homography; a few Levenberg-Marquardt steps from there
            // minimise the corners' own error, which keeps the far corners of a marker seen by
            // only two codes within a pixel or two.
            Cv2.SolvePnP(objectPoints, imagePoints, _cameraMatrix, _distortion, ref rvec, ref tvec, true, SolvePnPMethod.Iterative);
        }
        catch (OpenCVException)
        {
            return false;
        }
        Cv2.ProjectPoints(objectPoints, rvec, tvec, _cameraMatrix, _distortion, out var projected, out _);
        var error = 0.0;
        for (var i = 0; i < projected.Length; i++) error += Point2f.Distance(projected[i], imagePoints[i]);
        Cv2.Rodrigues(rvec, out var r, out _);
        for (var i = 0; i < 3; i++)
        for (var j = 0; j < 3; j++)
            result.Rotation[i * 3 + j] = r[i, j];
        // Camera point = R (p - origin) + t, so the marker's origin sits at t - R origin.
        var t = new Vector3(
            (float)(tvec[0] - r[0, 0] * origin.X - r[0, 1] * origin.Y),
            (float)(tvec[1] - r[1, 0] * origin.X - r[1, 1] * origin.Y),
            (float)(tvec[2] - r[2, 0] * origin.X - r[2, 1] * origin.Y));
        if (!(t.Z > 0) || !float.IsFinite(t.X + t.Y + t.Z)) return false;
        result.Translation = t;
        result.ReprojectionError = (float)(error / projected.Length);
        return true;
    }

    private void ProjectMarkerCorners(MarkerDetection result)
    {
        var c = _camera!;
        var r = result.Rotation;
        var t = result.Translation;
        for (var k = 0; k < 4; k++)
        {
            var p = _markerCornerPoints[k];
            var x = r[0] * p.X + r[1] * p.Y + t.X;
            var y = r[3] * p.X + r[4] * p.Y + t.Y;
            var z = r[6] * p.X + r[7] * p.Y + t.Z;
            // A corner behind the camera (a marker seen from very close and steeply) is pushed
            // just in front of it, so the share below stays meaningful.
            z = Math.Max(z, 1e-3);
            _corners[k] = new Vector2((float)(c.Fx * x / z + c.Cx), (float)(c.Fy * y / z + c.Cy));
            result.MarkerCorners[k] = _corners[k];
        }
        result.VisibleShare = _clip.ShareInside(_corners, result.FrameWidth, result.FrameHeight);
    }

    private static double Perimeter(Point2f[] q)
    {
        var s = 0.0;
        for (var i = 0; i < 4; i++) s += Point2f.Distance(q[i], q[(i + 1) % 4]);
        return s;
    }

    public void Dispose()
    {
        _detector.Dispose();
        _dictionary.Dispose();
        _gray.Dispose();
    }
}
