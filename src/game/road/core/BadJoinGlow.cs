using System.Numerics;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.Core;

// The bad-join warning while a block is carried.
public sealed class BadJoinGlow
{
    private readonly List<SnapAnchor> _badJoins = new();

    private readonly Level _level;

    public BadJoinGlow(Level level) => _level = level;

    // While a block is carried outside every gap, faces that nearly meet but differ in length or
    // height glow red on both sides.
    public void HighlightMismatchedSnapAnchors()
    {
        _badJoins.Clear();
        var held = _level.Snap.currentBlock;
        foreach (var p in _level.Snap.potentialSnapAnchors)
        {
            if (!p.IsAlive || p.attachedAnchor != null || held == null || held.pathGap != null) continue;
            for (var i = 0; i < held.snapAnchors.Length; i++)
            {
                var x = held.snapAnchors[i];
                if (x.pathBlock == p.pathBlock) continue;
                var d = Vector3.Distance(p.Transform.Position, x.Transform.Position);
                var alpha = x.FaceNormalAngle(p);
                var classesDiffer = x.ClassesDiffer(p);
                if (x.debug && p.debug) _level.Log.Info(x + " : " + p + " : " + d + " : " + alpha + " : " + (classesDiffer ? "True" : "False"));
                if (d < _level.Snap.badSnapDistance && alpha < _level.Snap.badSnapAngle && classesDiffer && !x.NeverBadJoin && !p.NeverBadJoin
                    && !_badJoins.Contains(p) && !_badJoins.Contains(x))
                {
                    _badJoins.Add(p);
                    _badJoins.Add(x);
                }
            }
        }
        // Only changes reach the anchors: each one re-applies its strip.
        foreach (var p in _level.Snap.potentialSnapAnchors)
            if (p.IsAlive) ShowBadSnap(p, _badJoins.Contains(p));
        if (held == null) return;
        for (var i = 0; i < held.snapAnchors.Length; i++) ShowBadSnap(held.snapAnchors[i], _badJoins.Contains(held.snapAnchors[i]));
    }

    private static void ShowBadSnap(SnapAnchor anchor, bool bad)
    {
        if (anchor.showBadSnap != bad) anchor.showBadSnap = bad;
    }
}
