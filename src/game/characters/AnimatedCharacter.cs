using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;

namespace ShapeQuest.Game.Characters;

// A presenter that the sound manager asks to act out the voice line being spoken: a clip named
// after the line plays, then the idle clip is queued. A character may instead be driven by a
// state-machine animator, which gets a one-frame pulse of the boolean named after the line.
public sealed class AnimatedCharacter : Component, IVoiceLineListener
{
    public const string Tag = IVoiceLineListener.Tag;

    public ClipAnimator? CharacterLegacyAnimation;
    public string IdleAnimationName = "";
    public IBoolAnimator? CharacterAnimator;

    protected override void Awake()
    {
        if (GameObject.Tag == "Untagged") GameObject.Tag = Tag;
    }

    public void AttemptAnimation(string animationName)
    {
        var anim = CharacterLegacyAnimation;
        if (anim != null)
        {
            if (!string.IsNullOrEmpty(animationName) && anim.HasClip(animationName)) anim.CrossFade(animationName, 0.1f);
            if (IdleAnimationName != "" && anim.HasClip(IdleAnimationName)) anim.CrossFadeQueued(IdleAnimationName, 0.25f);
            return;
        }
        if (CharacterAnimator != null && !string.IsNullOrEmpty(animationName))
            StartRoutine(PlayAnimationByName(animationName));
    }

    public void PauseAnimation()
    {
        if (CharacterLegacyAnimation != null)
        {
            foreach (var s in CharacterLegacyAnimation.States) s.Speed = 0f;
        }
        else if (CharacterAnimator != null)
        {
            CharacterAnimator.Speed = 0f;
        }
    }

    public void ResumeAnimation()
    {
        if (CharacterLegacyAnimation != null)
        {
            foreach (var s in CharacterLegacyAnimation.States) s.Speed = 1f;
        }
        else if (CharacterAnimator != null)
        {
            CharacterAnimator.Speed = 1f;
        }
    }

    public IEnumerator<object?> PlayAnimationByName(string animationName)
    {
        CharacterAnimator?.SetBool(animationName, true);
        yield return null;
        CharacterAnimator?.SetBool(animationName, false);
    }
}
