using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The dotted line that shows where the held treat will go, bounces included, fading along
// its length; the dots come from the scene's pool and go back to it.
public sealed class TrajectoryPreview
{
    public const float PreviewRadius = 20f;
    public const float DotSpacing = 32f;

    // A preview never has more bends than this, however the walls are arranged.
    public const int MaxPreviewSegments = 32;

    // The next sweep after a bounce starts this far off the surface, so that it does not meet
    // the surface it has just left.
    private const float BounceLift = 0.5f;

    public List<GameObject> TrajDots = new();
    public List<Vector2>? LinePoints;

    private readonly List<Vector2> _linePoints = new();
    private readonly Level _level;

    public TrajectoryPreview(Level level) => _level = level;

    // The previewed path is that of the food's centre: the sphere the preview sweeps has the
    // radius of the food's solid body, so the corners of the line are where the food's centre
    // turns at a bounce (one radius off the wall), which is where the food really turns.
    public void ShowTrajectory()
    {
        var aim = _level.Aim;
        _linePoints.Clear();
        LinePoints = _linePoints;
        var pos = new Vector3(aim.ThrowOrigin.X, aim.ThrowOrigin.Y, 0);
        _linePoints.Add(new Vector2(pos.X, pos.Y));
        var dir = new Vector3(aim.LaunchDirection.X, aim.LaunchDirection.Y, 0);
        var remaining = aim.LaunchDistance * _level.LineMultiplier;
        var physics = _level.Engine.Physics();
        var segments = 0;
        while (remaining > 0 && dir.LengthSquared() > 0)
        {
            if (++segments > MaxPreviewSegments) break;
            if (!physics.SphereCast(pos, PreviewRadius, dir, remaining, _level.ThrowingMask, out var hit, includeTriggers: false))
            {
                var end = pos + dir * remaining;
                _linePoints.Add(new Vector2(end.X, end.Y));
                break;
            }
            var centre = pos + dir * hit.Distance;
            _linePoints.Add(new Vector2(centre.X, centre.Y));
            remaining -= hit.Distance;
            var n = new Vector3(hit.Normal.X, hit.Normal.Y, 0);
            n = n.LengthSquared() > 1e-8f ? Vector3.Normalize(n) : -dir;
            dir = Vector3.Reflect(dir, n);
            dir.Z = 0;
            pos = centre + n * BounceLift;
            if (hit.Collider?.Name == "Goal") remaining = 0;
        }
        DrawTrajectory();
    }

    public void DrawTrajectory()
    {
        ReturnDots();
        if (LinePoints == null || LinePoints.Count == 0) return;
        var prev = LinePoints[0];
        for (var k = 0; k < LinePoints.Count; k++)
        {
            var p = LinePoints[k];
            var d = Vector2.Distance(prev, p);
            if (d > 0)
            {
                var u = (p - prev) / d;
                for (var f = DotSpacing; f < d; f += DotSpacing) PlaceDot(prev + u * f);
            }
            PlaceDot(p);
            prev = p;
        }
        var count = TrajDots.Count;
        for (var i = 0; i < count; i++)
        {
            var sprite = TrajDots[i].GetComponent<Sprite>();
            if (sprite == null) continue;
            var c = sprite.Color;
            sprite.Color = new Color(c.R, c.G, c.B, (count - i) / (float)count);
        }
    }

    private void PlaceDot(Vector2 at)
    {
        var pool = _level.Pool;
        if (pool == null) return;
        var dot = pool.Spawn(_level.BallName, _level.MainCamera?.GameObject, new Vector3(at.X, at.Y, -1f));
        if (dot != null) TrajDots.Add(dot);
    }

    private void ReturnDots()
    {
        var pool = _level.Pool;
        if (pool != null)
            for (var i = 0; i < TrajDots.Count; i++) pool.Despawn(TrajDots[i]);
        TrajDots.Clear();
    }

    internal void ClearDots()
    {
        ReturnDots();
        _linePoints.Clear();
    }
}
