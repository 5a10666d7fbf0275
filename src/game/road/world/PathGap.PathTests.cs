using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Road.Core;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.World;

// The geometric tests. Rays reach 10 units and see every layer but the one that holds the block
// under test. Inside a test bracket (PrepGapForTesting .. DoneTestingGap) the area colliders stay
// enabled across tests; each test still enables and restores them on every way out.
public sealed partial class PathGap
{
    public const float RayLength = 10f;

    private List<RaycastHit> _hits = new();
    private bool _collidersTempEnabled;

    // The last path test's outcome; its text is put together when read, so a test that runs
    // every frame while a block is carried makes no garbage.
    private enum Outcome { None, Ok, NoHit, HitNotArea, Overlapping }

    private Outcome _outcome;
    private Vector3 _outcomePoint;
    private string _hitParent = "", _hitName = "";
    private PathBlock? _overlapping;
    private string? _message;

    public string Message
    {
        get => _message ??= _outcome switch
        {
            Outcome.Ok => "OK",
            Outcome.NoHit => Describe(_outcomePoint) + " : No Hit!",
            Outcome.HitNotArea => Describe(_outcomePoint) + " : Hit not area: " + _hitParent + " : " + _hitName,
            Outcome.Overlapping => _overlapping + " is overlapping!",
            _ => "",
        };
        set
        {
            _message = value;
            _outcome = Outcome.None;
        }
    }

    private void Note(Outcome outcome, Vector3 point = default)
    {
        _outcome = outcome;
        _outcomePoint = point;
        _message = null;
    }

    public bool CollidersTempEnabled => _collidersTempEnabled;

    public void PrepGapForTesting()
    {
        TempEnableColliders();
        _collidersTempEnabled = true;
    }

    public void DoneTestingGap()
    {
        _collidersTempEnabled = false;
        UndoTempColliders();
    }

    public void TempEnableColliders()
    {
        if (_collidersTempEnabled) return;
        foreach (var a in AreaBlocks) a.TempEnableCollider();
    }

    public void UndoTempColliders()
    {
        if (_collidersTempEnabled) return;
        foreach (var a in AreaBlocks) a.UndoTempEnableCollider();
    }

    // The block lies wholly over the area and overlaps no block already in the gap.
    public bool IsBlockInPath(PathBlock block)
    {
        TempEnableColliders();
        var layer = block.GameObject.Layer;
        SetLayer(block.GameObject, Layers.TestBlock);
        try
        {
            var physics = PhysicsWorld.Of(Engine);
            var down = -block.Transform.Up;
            Span<Vector3> points = stackalloc Vector3[2];
            foreach (var anchor in block.SnapAnchors)
            {
                if (!anchor.IsAlive) continue;
                var n = anchor.GetTestPoints(points);
                for (var i = 0; i < n; i++)
                {
                    if (physics.RaycastAll(points[i], down, RayLength, Layers.PathTestMask, _hits) == 0)
                    {
                        Note(Outcome.NoHit, points[i]);
                        return false;
                    }
                    foreach (var hit in _hits)
                    {
                        if (IsAreaHit(hit)) continue;
                        var o = hit.GameObject;
                        _hitParent = o?.Parent?.Name ?? "";
                        _hitName = o?.Name ?? "";
                        Note(Outcome.HitNotArea, points[i]);
                        return false;
                    }
                }
            }
            if (BlocksInGap != null)
            {
                foreach (var other in BlocksInGap)
                {
                    if (other == block || !IsBlockOverlapping(other, block)) continue;
                    _overlapping = other;
                    Note(Outcome.Overlapping);
                    Log.Info(Message);
                    return false;
                }
            }
            Note(Outcome.Ok);
            return true;
        }
        finally
        {
            SetLayer(block.GameObject, layer);
            UndoTempColliders();
        }
    }

    // A down-ray from one of testBlock's test points meets targetBlock's collider.
    public bool IsBlockOverlapping(PathBlock testBlock, PathBlock targetBlock)
    {
        if (!targetBlock.HasActiveCollider) return false;
        var down = -testBlock.Transform.Up;
        Span<Vector3> points = stackalloc Vector3[2];
        foreach (var anchor in testBlock.SnapAnchors)
        {
            if (!anchor.IsAlive) continue;
            var n = anchor.GetTestPoints(points);
            for (var i = 0; i < n; i++)
                foreach (var c in targetBlock.Colliders)
                    if (c.IsActiveAndEnabled && c.Raycast(points[i], down, RayLength, out _)) return true;
        }
        return false;
    }

    // The face looks into the area: a down-ray from just in front of it meets area blocks only.
    public bool IsSnapAnchorInPath(SnapAnchor anchor)
    {
        TempEnableColliders();
        try
        {
            var physics = PhysicsWorld.Of(Engine);
            if (physics.RaycastAll(anchor.ForwardTestPoint, -anchor.Transform.Up, RayLength, Layers.PathTestMask, _hits) == 0) return false;
            foreach (var hit in _hits)
                if (!IsAreaHit(hit)) return false;
            return true;
        }
        finally
        {
            UndoTempColliders();
        }
    }

    // Puts an object and everything below it (inactive included) on a layer.
    public static void SetLayer(GameObject o, int layer)
    {
        o.Layer = layer;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) SetLayer(children[i], layer);
    }

    private bool IsAreaHit(RaycastHit hit)
    {
        var o = hit.GameObject;
        if (o == null) return false;
        var block = o.GetComponent<PathBlock>() ?? o.Parent?.GetComponent<PathBlock>();
        return block != null && Array.IndexOf(AreaBlocks, block) >= 0;
    }

    private static string Describe(Vector3 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:0.00}, {p.Y:0.00}, {p.Z:0.00})");
}
