/*
 * Checks the turning convention, parent and child poses, input checks and object lookups behind
 * Transform and GameObject. Rotation tests call Euler directly; the others build small trees in a
 * test engine and compare world and local values through Near.
 */
using System.Numerics;
using ShapeQuest.Platform.Tests.Support;

namespace ShapeQuest.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Turns and scales in floats leave small rounding errors, so points are compared by distance
    /// and not for equality.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    // A positive turn about y takes +z toward +x; about x takes +y toward +z; about z takes +x toward +y.
    [InlineData(0, 90, 0, 0, 0, 1, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, 1, 0, 0, 0, 1)]
    [InlineData(0, 0, 90, 1, 0, 0, 0, 1, 0)]
    public void Euler_turns_follow_the_left_handed_convention(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        var q = Euler.ToQuaternion(ex, ey, ez);
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), q));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 5, 180)]
    [InlineData(45, 270, 90)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = Euler.FromQuaternion(Euler.ToQuaternion(x, y, z));
        var again = Euler.ToQuaternion(back);
        // Different angle triples can describe the same turn, so rotations are compared and not
        // angles. A quaternion and its negative are the same rotation, hence the absolute value; 1
        // means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(again, Euler.ToQuaternion(x, y, z))) > 0.9999f);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_pose_when_asked()
    {
        using var t = new TestEngine();
        var parent = t.Engine.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = parent.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // Local (0,0,1) doubles to (0,0,2), turns 90 degrees about y to (2,0,0), and the parent's
        // position brings it to (12,0,0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(1, 0, 0), child.Transform.Forward);

        var versionBefore = child.Transform.Version;
        parent.Transform.Position = new Vector3(0, 5, 0);
        // Moving the parent must change the child's Version, though nothing was set on the child
        // itself.
        Assert.NotEqual(versionBefore, child.Transform.Version);
        Near(new Vector3(2, 5, 0), child.Transform.Position);

        var other = t.Engine.CreateObject("o");
        child.SetParent(other, keepWorldPose: true);
        Near(new Vector3(2, 5, 0), child.Transform.Position);
        // The new parent has no scale of its own, so keeping the world pose moves the old factor
        // of 2 onto the child.
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);
        child.SetParent(parent, keepWorldPose: false);
        // Without the world pose, the local values stay as they were under the other parent, and
        // the child moves in the world.
        Near(new Vector3(2, 5, 0), child.Transform.LocalPosition);

        Near(new Vector3(0, 5, 0) + new Vector3(2, 0, 0), parent.Transform.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(parent.Transform.TransformPoint(new Vector3(0, 0, 1))));
    }

    [Fact]
    public void Bad_numbers_are_ignored()
    {
        using var t = new TestEngine();
        var o = t.Engine.CreateObject("o");
        o.Transform.Position = new Vector3(1, 2, 3);
        // One bad component rejects the whole vector: the zeros for y and z are not taken either.
        o.Transform.Position = new Vector3(float.NaN, 0, 0);
        o.Transform.LocalScale = new Vector3(float.PositiveInfinity, 1, 1);
        Near(new Vector3(1, 2, 3), o.Transform.Position);
        Near(Vector3.One, o.Transform.LocalScale);
    }

    [Fact]
    public void Lookups_by_name_path_and_tag()
    {
        using var t = new TestEngine();
        var hud = t.Engine.CreateObject("UpperRight");
        var score = hud.CreateChild("score");
        var value = score.CreateChild("scoreValue");
        value.Tag = "Score";
        Assert.Same(value, hud.Find("score/scoreValue"));
        Assert.Same(value, t.Engine.Find("UpperRight/score/scoreValue"));
        // A path may start below a root object; "score" here is a child of UpperRight.
        Assert.Same(value, t.Engine.Find("score/scoreValue"));
        Assert.Same(value, t.Engine.FindWithTag("Score"));
        Assert.Null(hud.Find("score/missing"));
        score.SetActive(false);
        // The object is inactive only through its parent, and the default search already skips it.
        Assert.Null(t.Engine.Find("scoreValue"));
        Assert.Same(value, t.Engine.Find("scoreValue", activeOnly: false));
    }
}
