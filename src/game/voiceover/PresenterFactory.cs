using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Characters;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Audio;

namespace ShapeQuest.Game.Voiceover;

// The two presenters: Zorbo, the tall green one, and Kwip, the little orange one. Each is a
// sprite with ten mouth frames ("zorbo_talk_0" .. "_9", frame 0 closed) on a child "Sprite" that
// carries the lip-sync (VoiceoverAnimation) and the plain talking mouth (SpeakerMouth); the root
// is tagged "AnimatedCharacter" so that the sound manager has it hop when one of its lines starts.
public static class PresenterFactory
{
    public const string Zorbo = "Zorbo";
    public const string Kwip = SubtitleBar.KwipSpeaker;
    public const string IdleClip = "Idle";

    public static GameObject Create(Engine engine, string name, GameObject? parent, Vector3 localPosition, float scale = 1f)
    {
        var isKwip = string.Equals(name, Kwip, StringComparison.OrdinalIgnoreCase);
        if (!isKwip && !string.Equals(name, Zorbo, StringComparison.OrdinalIgnoreCase))
            engine.Log.Error("PresenterFactory: unknown presenter \"" + name + "\"; making Zorbo.");
        var root = parent?.CreateChild(isKwip ? Kwip : Zorbo) ?? engine.CreateObject(isKwip ? Kwip : Zorbo);
        root.Tag = AnimatedCharacter.Tag;
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalScale = new Vector3(scale, scale, 1);

        var spriteObject = root.CreateChild("Sprite");
        var frames = spriteObject.AddComponent(new FrameSprite { Prefix = isKwip ? "kwip_talk_" : "zorbo_talk_" });
        spriteObject.AddComponent(new AudioSource { Group = AudioGroup.Voice });
        spriteObject.AddComponent(new VoiceoverAnimation { AnimatedSprite = frames });
        spriteObject.AddComponent(new SpeakerMouth { SpeakerPrefix = isKwip ? "kwip_line_" : "zorbo_line_" });

        var animator = new ClipAnimator { PlayAutomatically = true, DefaultClip = IdleClip };
        animator.AddClip(Idle(isKwip));
        foreach (var line in LinesOf(engine, isKwip ? "kwip_line_" : "zorbo_line_")) animator.AddClip(Hop(line));
        root.AddComponent(animator);
        root.AddComponent(new AnimatedCharacter { CharacterLegacyAnimation = animator, IdleAnimationName = IdleClip });
        return root;
    }

    // A slow sway and breath; Kwip, being small, bobs a little quicker.
    private static AnimationClip Idle(bool kwip)
    {
        var len = kwip ? 1.6f : 2.2f;
        var c = new AnimationClip(IdleClip, WrapMode.Loop);
        c.Scale("Sprite", 0, Vector3.One).Scale("Sprite", len / 2, new Vector3(1.02f, 0.98f, 1)).Scale("Sprite", len, Vector3.One);
        c.Rotation("Sprite", 0, new Vector3(0, 0, -1.5f)).Rotation("Sprite", len / 2, new Vector3(0, 0, 1.5f)).Rotation("Sprite", len, new Vector3(0, 0, -1.5f));
        c.Length = len;
        return c;
    }

    // A happy little hop as a line begins.
    private static AnimationClip Hop(string line)
    {
        var c = new AnimationClip(line);
        c.Position("Sprite", 0, Vector3.Zero).Position("Sprite", 0.15f, new Vector3(0, 18, 0)).Position("Sprite", 0.35f, Vector3.Zero);
        c.Scale("Sprite", 0, new Vector3(1.04f, 0.94f, 1)).Scale("Sprite", 0.15f, new Vector3(0.97f, 1.04f, 1)).Scale("Sprite", 0.35f, Vector3.One);
        c.Length = 0.5f;
        return c;
    }

    private static IEnumerable<string> LinesOf(Engine engine, string prefix)
    {
        var any = false;
        foreach (var name in SoundManager.Of(engine)?.Voice.Names ?? [])
        {
            if (!name.StartsWith(prefix, StringComparison.Ordinal)) continue;
            any = true;
            yield return name;
        }
        if (any) yield break;
        // Without loaded clips (tests, a run without sound), the lines heard where presenters stand.
        foreach (var name in new[] { "kwip_line_1", "zorbo_line_2", "kwip_line_3", "kwip_line_144", "zorbo_line_145", "kwip_line_150", "zorbo_line_151", "kwip_line_152", "zorbo_line_153", "zorbo_line_154", "zorbo_line_155", "zorbo_line_156", "zorbo_line_157" })
            if (name.StartsWith(prefix, StringComparison.Ordinal)) yield return name;
    }
}
