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
        var held = _level.Snap.CurrentBlock;
        foreach (var p in _level.Snap.PotentialSnapAnchors)
        {
            if (!p.IsAlive || p.AttachedAnchor != null || held == null || held.PathGap != null) continue;
            for (var i = 0; i < held.SnapAnchors.Length; i++)
            {
                var x = held.SnapAnchors[i];
                if (x.PathBlock == p.PathBlock) continue;
                var d = Vector3.Distance(p.Transform.Position, x.Transform.Position);
                var alpha = x.FaceNormalAngle(p);
                var classesDiffer = x.ClassesDiffer(p);
                if (x.Debug && p.Debug) _level.Log.Info(x + " : " + p + " : " + d + " : " + alpha + " : " + (classesDiffer ? "True" : "False"));
                if (d < _level.Snap.BadSnapDistance && alpha < _level.Snap.BadSnapAngle && classesDiffer && !x.NeverBadJoin && !p.NeverBadJoin
                    && !_badJoins.Contains(p) && !_badJoins.Contains(x))
                {
                    _badJoins.Add(p);
                    _badJoins.Add(x);
                }
            }
        }
        // Only changes reach the anchors: each one re-applies its strip.
        foreach (var p in _level.Snap.PotentialSnapAnchors)
            if (p.IsAlive) ShowBadSnap(p, _badJoins.Contains(p));
        if (held == null) return;
        for (var i = 0; i < held.SnapAnchors.Length; i++) ShowBadSnap(held.SnapAnchors[i], _badJoins.Contains(held.SnapAnchors[i]));
    }

    private static void ShowBadSnap(SnapAnchor anchor, bool bad)
    {
        if (anchor.ShowBadSnap != bad) anchor.ShowBadSnap = bad;
    }
}
