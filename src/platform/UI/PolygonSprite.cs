using System.Numerics;
using ShapeQuest.Platform.Render.Meshes;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.UI;

// A filled shape from an outline (convex or concave, either winding) in local units, with an
// optional outline and pattern. It is also its UI item's hit area: a tap counts inside the
// shape, not inside its bounding box.
public sealed class PolygonSprite : Component, IColorTarget, IHitArea
{
    private Vector2[] _vertices = Array.Empty<Vector2>();
    private List<int> _triangles = new();

    public Vector2[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? Array.Empty<Vector2>();
            Triangulator.Triangulate(_vertices, _triangles);
            Version++;
        }
    }

    // Index triples into Vertices, counter-clockwise.
    public IReadOnlyList<int> Triangles => _triangles;
    public int Version { get; private set; }

    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(0.2f, 0.2f, 0.3f, 1f);

    // Outline width in local units; 0 draws none.
    public float OutlineWidth { get; set; }
    public PolygonPattern Pattern { get; set; }
    public Color PatternColor { get; set; } = new(1, 1, 1, 0.55f);

    // Size of one pattern tile in local units.
    public float PatternScale { get; set; } = 16f;
    public bool Visible { get; set; } = true;
    public int SortOrder { get; set; }

    public Rect LocalBounds => Rect.Around(_vertices);

    // Even-odd point-in-polygon test in local units.
    public bool Contains(Vector2 local)
    {
        var inside = false;
        var v = _vertices;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            if ((v[i].Y > local.Y) != (v[j].Y > local.Y)
                && local.X < (v[j].X - v[i].X) * (local.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside;
    }

    // A regular polygon (or star, with an inner radius) centred on the origin, first point up.
    public static Vector2[] Regular(int corners, float radius, float innerRadius = 0f)
    {
        corners = Math.Max(3, corners);
        var star = innerRadius > 0;
        var n = star ? corners * 2 : corners;
        var pts = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI / 2 - i * MathF.PI * 2 / n;
            var r = star && (i & 1) == 1 ? innerRadius : radius;
            pts[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return pts;
    }

    protected override void OnCloned(CloneMap map)
    {
        // The copy gets its own triangle list, so reshaping it leaves the template alone.
        _triangles = new List<int>(_triangles);
    }
}
