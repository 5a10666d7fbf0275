/*
 * Builds the keyframed motions that Critter plays by state name. For yields one clip per state,
 * and each builder writes its keys through a Keys helper that turns offsets into absolute values
 * for the given model and drops parts the model lacks. Clips are named with nameof on CritterState
 * because Critter looks them up by the enum's names. In the looping clips, each track's first and
 * last keys are equal, so the cycle closes without a jump.
 */
using System.Numerics;
using ShapeQuest.Platform.Animation;

namespace ShapeQuest.Game.Characters;

// The five state clips of a critter, keyed as offsets from the model's rest pose so that one
// set of motions fits every species; parts a species lacks (a snake's feet) are left out.
internal static class CritterClips
{
    /// <summary>
    /// The lengths are in seconds. Hang and Walk place their keys as fractions of theirs, but Idle,
    /// Jump and parts of Chewing also use fixed times, so shortening those means moving keys too:
    /// Idle's blink runs until 1.76.
    /// </summary>
    public const float IdleLength = 2f;
    public const float ChewingLength = 0.8f;
    public const float HangLength = 1.2f;
    public const float JumpLength = 1f;
    public const float WalkLength = 0.8f;

    /// <summary>
    /// This is an iterator: clips are built as the result is enumerated, and enumerating it again
    /// builds new ones.
    /// </summary>
    public static IEnumerable<AnimationClip> For(CritterModel m)
    {
        yield return Idle(m);
        yield return Chewing(m);
        yield return Hang(m);
        yield return Jump(m);
        yield return Walk(m);
    }

    // Soft breathing, a slow head tilt, one blink and a tail sway.
    private static AnimationClip Idle(CritterModel m)
    {
        var c = new AnimationClip(nameof(CritterState.Idle), WrapMode.Loop);
        var k = new Keys(m, c);
        // A factor of One means the rest size, as Zero means the rest position or angle in Pos and
        // Rot; a Zero scale would collapse the part.
        k.Scale("Body", 0, Vector3.One).Scale("Body", 1f, new Vector3(1.03f, 0.97f, 1.03f)).Scale("Body", IdleLength, Vector3.One);
        k.Rot("Head", 0, Vector3.Zero).Rot("Head", 0.5f, new(0, 0, 5)).Rot("Head", 1f, Vector3.Zero).Rot("Head", 1.5f, new(0, 0, -5)).Rot("Head", IdleLength, Vector3.Zero);
        // The eyes are keyed open at both 0 and 1.6 to hold them open until the blink. Without the
        // second key they would start closing from time 0. They shut to 15% height in 0.08 s and
        // reopen in the same time.
        foreach (var eye in new[] { "Head/EyeL", "Head/EyeR" })
            k.Scale(eye, 0, Vector3.One).Scale(eye, 1.6f, Vector3.One).Scale(eye, 1.68f, new(1, 0.15f, 1)).Scale(eye, 1.76f, Vector3.One).Scale(eye, IdleLength, Vector3.One);
        k.Rot("Tail", 0, Vector3.Zero).Rot("Tail", 1f, new(0, 12, 0)).Rot("Tail", IdleLength, Vector3.Zero);
        k.Rot("Head/EarL", 0, Vector3.Zero).Rot("Head/EarL", 1f, new(0, 0, 6)).Rot("Head/EarL", IdleLength, Vector3.Zero);
        k.Rot("Head/EarR", 0, Vector3.Zero).Rot("Head/EarR", 1f, new(0, 0, -6)).Rot("Head/EarR", IdleLength, Vector3.Zero);
        c.Length = IdleLength;
        return c;
    }

    // Four quick chews with the cheeks puffing and a happy nod.
    private static AnimationClip Chewing(CritterModel m)
    {
        var c = new AnimationClip(nameof(CritterState.Chewing));
        var k = new Keys(m, c);
        // Five resting keys, at 0, 0.2, 0.4, 0.6 and 0.8, frame four bites.
        for (var i = 0; i <= 4; i++)
        {
            var t = i * ChewingLength / 4;
            k.Scale("Head/Jaw", t, Vector3.One);
            k.Scale("Head/CheekL", t, Vector3.One).Scale("Head/CheekR", t, Vector3.One);
            // The bites peak halfway between resting keys, at 0.1, 0.3, 0.5 and 0.7. The last
            // resting key gets none, as it would fall at 0.9, past the end of the clip.
            if (i < 4)
            {
                var mid = t + ChewingLength / 8;
                k.Scale("Head/Jaw", mid, new(1.1f, 0.3f, 1f));
                k.Scale("Head/CheekL", mid, new(1.3f, 1.3f, 1.2f)).Scale("Head/CheekR", mid, new(1.3f, 1.3f, 1.2f));
            }
        }
        // Two nods, at 0.2 and 0.6, so one for every two bites.
        k.Rot("Head", 0, Vector3.Zero).Rot("Head", 0.2f, new(8, 0, 0)).Rot("Head", 0.4f, Vector3.Zero).Rot("Head", 0.6f, new(8, 0, 0)).Rot("Head", ChewingLength, Vector3.Zero);
        k.Scale("Body", 0, Vector3.One).Scale("Body", 0.4f, new(1.04f, 0.96f, 1.04f)).Scale("Body", ChewingLength, Vector3.One);
        c.Length = ChewingLength;
        return c;
    }

    // Lifted off the ground: arms up, feet dangling, a gentle swing.
    private static AnimationClip Hang(CritterModel m)
    {
        var c = new AnimationClip(nameof(CritterState.HangInAir), WrapMode.Loop);
        var k = new Keys(m, c);
        // The first key is already above the rest pose; the clip has no lift-off of its own and
        // counts on the cross-fade in Critter.DoAnimation to get there. The other parts hang below
        // Body, so they rise and swing with it.
        k.Pos("Body", 0, new(0, 0.12f, 0)).Pos("Body", HangLength / 2, new(0, 0.16f, 0)).Pos("Body", HangLength, new(0, 0.12f, 0));
        k.Rot("Body", 0, new(0, 0, -6)).Rot("Body", HangLength / 2, new(0, 0, 6)).Rot("Body", HangLength, new(0, 0, -6));
        // The arms mirror each other through the sign of z, while the feet below swing in opposite
        // phase.
        k.Rot("ArmL", 0, new(0, 0, -130)).Rot("ArmL", HangLength / 2, new(0, 0, -140)).Rot("ArmL", HangLength, new(0, 0, -130));
        k.Rot("ArmR", 0, new(0, 0, 130)).Rot("ArmR", HangLength / 2, new(0, 0, 140)).Rot("ArmR", HangLength, new(0, 0, 130));
        k.Rot("FootL", 0, new(20, 0, 0)).Rot("FootL", HangLength / 2, new(-15, 0, 0)).Rot("FootL", HangLength, new(20, 0, 0));
        k.Rot("FootR", 0, new(-15, 0, 0)).Rot("FootR", HangLength / 2, new(20, 0, 0)).Rot("FootR", HangLength, new(-15, 0, 0));
        k.Rot("Tail", 0, new(0, -15, 0)).Rot("Tail", HangLength / 2, new(0, 15, 0)).Rot("Tail", HangLength, new(0, -15, 0));
        c.Length = HangLength;
        return c;
    }

    // Crouch, spring up with the arms raised, land with a squash, settle.
    private static AnimationClip Jump(CritterModel m)
    {
        var c = new AnimationClip(nameof(CritterState.Jump));
        var k = new Keys(m, c);
        // The second Zero key, at 0.15, keeps the body down while it crouches; without it the rise
        // would begin at 0. The top is 0.6 at 0.5 s, and the body is down again at 0.82.
        k.Pos("Body", 0, Vector3.Zero).Pos("Body", 0.15f, Vector3.Zero).Pos("Body", 0.32f, new(0, 0.45f, 0))
            .Pos("Body", 0.5f, new(0, 0.6f, 0)).Pos("Body", 0.68f, new(0, 0.45f, 0)).Pos("Body", 0.82f, Vector3.Zero).Pos("Body", JumpLength, Vector3.Zero);
        // The squash and stretch is timed to the height keys: flattest at 0.15 just before
        // take-off, stretched at 0.32 on the way up, and flattened again at 0.82 on touching down.
        // Move both sets together.
        k.Scale("Body", 0, Vector3.One).Scale("Body", 0.15f, new(1.12f, 0.84f, 1.12f)).Scale("Body", 0.32f, new(0.92f, 1.1f, 0.92f))
            .Scale("Body", 0.5f, Vector3.One).Scale("Body", 0.82f, new(1.1f, 0.88f, 1.1f)).Scale("Body", JumpLength, Vector3.One);
        k.Rot("ArmL", 0, Vector3.Zero).Rot("ArmL", 0.32f, new(0, 0, -110)).Rot("ArmL", 0.68f, new(0, 0, -100)).Rot("ArmL", 0.9f, Vector3.Zero);
        k.Rot("ArmR", 0, Vector3.Zero).Rot("ArmR", 0.32f, new(0, 0, 110)).Rot("ArmR", 0.68f, new(0, 0, 100)).Rot("ArmR", 0.9f, Vector3.Zero);
        k.Rot("Head", 0, Vector3.Zero).Rot("Head", 0.15f, new(10, 0, 0)).Rot("Head", 0.5f, new(-10, 0, 0)).Rot("Head", 0.9f, Vector3.Zero);
        k.Rot("Head/EarL", 0, Vector3.Zero).Rot("Head/EarL", 0.5f, new(0, 0, 18)).Rot("Head/EarL", 0.9f, Vector3.Zero);
        k.Rot("Head/EarR", 0, Vector3.Zero).Rot("Head/EarR", 0.5f, new(0, 0, -18)).Rot("Head/EarR", 0.9f, Vector3.Zero);
        k.Rot("Tail", 0, Vector3.Zero).Rot("Tail", 0.5f, new(-20, 0, 0)).Rot("Tail", 0.9f, Vector3.Zero);
        c.Length = JumpLength;
        return c;
    }

    // Two bouncy steps a cycle: feet swap, arms swing, the body rocks.
    private static AnimationClip Walk(CritterModel m)
    {
        var c = new AnimationClip(nameof(CritterState.Walk), WrapMode.Loop);
        var k = new Keys(m, c);
        // A quarter cycle, 0.2 s: the body is up at 0.2 and 0.6 and down at 0, 0.4 and 0.8, which
        // gives one bounce per step.
        var q = WalkLength / 4;
        k.Pos("Body", 0, Vector3.Zero).Pos("Body", q, new(0, 0.05f, 0)).Pos("Body", 2 * q, Vector3.Zero).Pos("Body", 3 * q, new(0, 0.05f, 0)).Pos("Body", WalkLength, Vector3.Zero);
        k.Rot("Body", 0, new(0, 0, 4)).Rot("Body", 2 * q, new(0, 0, -4)).Rot("Body", WalkLength, new(0, 0, 4));
        // The feet use the same two poses half a cycle apart, so one is lifted while the other is
        // down; the arms alternate in the same way.
        k.Pos("FootL", 0, new(0, 0.04f, -0.08f)).Pos("FootL", 2 * q, new(0, 0, 0.08f)).Pos("FootL", WalkLength, new(0, 0.04f, -0.08f));
        k.Pos("FootR", 0, new(0, 0, 0.08f)).Pos("FootR", 2 * q, new(0, 0.04f, -0.08f)).Pos("FootR", WalkLength, new(0, 0, 0.08f));
        k.Rot("ArmL", 0, new(25, 0, 0)).Rot("ArmL", 2 * q, new(-25, 0, 0)).Rot("ArmL", WalkLength, new(25, 0, 0));
        k.Rot("ArmR", 0, new(-25, 0, 0)).Rot("ArmR", 2 * q, new(25, 0, 0)).Rot("ArmR", WalkLength, new(-25, 0, 0));
        k.Rot("Tail", 0, new(0, 15, 0)).Rot("Tail", 2 * q, new(0, -15, 0)).Rot("Tail", WalkLength, new(0, 15, 0));
        c.Length = WalkLength;
        return c;
    }

    // Keys as offsets from the rest pose (positions added, rotations added as Euler angles,
    // scales multiplied); paths the model does not have are skipped.
    private sealed class Keys(CritterModel m, AnimationClip c)
    {
        // Every part hangs below "Body"; clips name parts relative to it.
        private static string Full(string path) => path == "Body" ? path : "Body/" + path;

        /// <summary>
        /// Returns this even when the part is missing, so a chain of keys carries on. Has is asked
        /// before Rest, so Rest is called only for parts the model has.
        /// </summary>
        public Keys Pos(string path, float t, Vector3 offset)
        {
            // "Head/EyeL" becomes "Body/Head/EyeL", while "Body" stays as it is.
            path = Full(path);
            if (m.Has(path)) c.Position(path, t, m.Rest(path).Pos + offset);
            return this;
        }

        public Keys Rot(string path, float t, Vector3 euler)
        {
            path = Full(path);
            // Angles are added axis by axis: a rest z of 20 with an offset of -130 is keyed as
            // -110.
            if (m.Has(path)) c.Rotation(path, t, m.Rest(path).Euler + euler);
            return this;
        }

        public Keys Scale(string path, float t, Vector3 factor)
        {
            path = Full(path);
            // The product is per axis, which keeps a species' own proportions: a jaw with a rest
            // height scale of 0.5 and a factor of 0.3 is keyed at 0.15.
            if (m.Has(path)) c.Scale(path, t, m.Rest(path).Scale * factor);
            return this;
        }
    }
}
