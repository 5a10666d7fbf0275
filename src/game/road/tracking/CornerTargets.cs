using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar;

namespace ShapeQuest.Game.Road.Tracking;

// Four invisible targets at the corners of the marker area, each with a collider: the level
// estimates from them how much of the marker the AR camera sees, and casts rays at them to test
// whether the marker sits inside the on-screen frame.
public sealed class CornerTargets : Component
{
    public const int TargetLayer = Core.Layers.TestBlock;
    private const int Rows = 8, Columns = 11;

    public GameObject? BottomLeft;
    public GameObject? BottomRight;
    public GameObject? TopLeft;
    public GameObject? TopRight;

    private GameObject?[]? _targets;

    // bottom-left, bottom-right, top-left, top-right: the in-frame test relies on this order.
    public GameObject?[] Targets => _targets ??= new[] { BottomLeft, BottomRight, TopLeft, TopRight };

    // The targets move two levels up (beside the level's content) onto their own layer; this
    // object switches itself off but stays usable.
    protected override void Awake()
    {
        var home = GameObject.Parent?.Parent;
        foreach (var t in Targets)
        {
            if (t == null) continue;
            t.SetParent(home);
            t.Layer = TargetLayer;
        }
        GameObject.SetActive(false);
    }

    // The share of an 8 x 11 grid over the marker area that falls strictly inside the camera's
    // viewport (depth is not tested).
    public float GetPercentVisible(ArCamera cam)
    {
        if (TopLeft == null || BottomRight == null) return 0f;
        var a = TopLeft.Transform.Position;
        var b = BottomRight.Transform.Position;
        var visible = 0;
        for (var i = 0; i < Rows; i++)
        for (var j = 0; j < Columns; j++)
        {
            var p = new Vector3(a.X + (b.X - a.X) / (Columns - 1) * j, a.Y, a.Z + (b.Z - a.Z) / (Rows - 1) * i);
            var v = cam.WorldToViewportPoint(p);
            var inside = v.X > 0 && v.X < 1 && v.Y > 0 && v.Y < 1;
            DrawXAtPosition(p, inside ? Color.Green : Color.Red);
            if (inside) visible++;
        }
        return visible / (float)(Rows * Columns);
    }

    // A debug cross of three short lines; they show only in a development editor, which this
    // game does not have, so it draws nothing.
    public void DrawXAtPosition(Vector3 pos, Color color) { }
}
