/*
 * Keeps the list of enabled joints and makes or destroys their constraints as bodies come and go.
 * AddJoint tries to build at once, and BuildPendingJoints retries those still waiting.
 * DropJointsOf only unbuilds, so the joint stays listed and is built again when its body returns.
 * Failed stops the retries until RebuildJoint or RemoveJoint clears it.
 */
using System.Numerics;

namespace ShapeQuest.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<Joint> _joints = new();

    internal void AddJoint(Joint j)
    {
        if (j.World != null || _disposed) return;
        j.World = this;
        _joints.Add(j);
        TryBuild(j);
    }

    internal void RemoveJoint(Joint j)
    {
        if (j.World != this) return;
        Unbuild(j);
        _joints.Remove(j);
        j.World = null;
        j.Failed = false;
    }

    internal void RebuildJoint(Joint j)
    {
        Unbuild(j);
        j.Failed = false;
        TryBuild(j);
    }

    // Joints wait until both of their bodies are in the world.
    private void BuildPendingJoints()
    {
        // Skipping failed joints also keeps their error from being logged again on every pass.
        for (var i = 0; i < _joints.Count; i++)
            if (!_joints[i].Built && !_joints[i].Failed) TryBuild(_joints[i]);
    }

    // A body leaving the world takes its joints with it until it returns.
    private void DropJointsOf(Rigidbody rb)
    {
        foreach (var j in _joints)
            if (j.Built && (j.BuiltOn == rb || j.BuiltWith == rb)) Unbuild(j);
    }

    private void TryBuild(Joint j)
    {
        if (j.Built || _disposed) return;
        var own = j.GameObject.GetComponent<Rigidbody>();
        var other = j.ConnectedBody;
        // Not a failure: Failed stays false, so a later pass tries again.
        if (own?.Native == null || (other != null && other.Native == null)) return;
        if (other == own)
        {
            Engine.Log.Error(j.GetType().Name + " on \"" + j.Name + "\": the connected body is its own body; the joint does nothing.");
            j.Failed = true;
            return;
        }
        var t = j.Transform;
        var anchor = JitterConvert.ToJ(t.TransformPoint(j.Anchor));
        var axis = JitterConvert.ToJ(Vector3.Normalize(t.TransformDirection(j.Axis)));
        try
        {
            // Anchor and axis are in world space here, taken from the joint object's present pose.
            j.Create(_world, own.Native, other?.Native ?? _world.NullBody, anchor, axis);
            j.BuiltOn = own;
            j.BuiltWith = other;
            j.Built = true;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Engine.Log.Error(j.GetType().Name + " on \"" + j.Name + "\" could not be made: " + e.Message);
            // Create may have thrown partway, so Destroy has to cope with a joint that is only
            // partly made.
            j.Destroy(_world);
            j.Failed = true;
        }
    }

    private void Unbuild(Joint j)
    {
        if (!j.Built) return;
        // Once the world is disposed only the joint's own state is cleared.
        if (!_disposed) j.Destroy(_world);
        j.Built = false;
        j.BuiltOn = j.BuiltWith = null;
    }
}
