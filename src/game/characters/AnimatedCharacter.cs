using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;

namespace ShapeQuest.Game.Characters;

// A presenter that the sound manager asks to act out the voice line being spoken: a clip named
// after the line plays, then the idle clip is queued. A character may instead be driven by a
// state-machine animator, which gets a one-frame pulse of the boolean named after the line.
public sealed class AnimatedCharacter : Component, IVoiceLineListener
{
    public const string TAG = IVoiceLineListener.TAG;

    public ClipAnimator? characterLegacyAnimation;
    public string idleAnimationName = "";
    public IBoolAnimator? characterAnimator;

    protected override void Awake()
    {
        if (GameObject.Tag == "Untagged") GameObject.Tag = TAG;
    }

    public void AttemptAnimation(string animationName)
    {
        var anim = characterLegacyAnimation;
        if (anim != null)
        {
            if (!string.IsNullOrEmpty(animationName) && anim.HasClip(animationName)) anim.CrossFade(animationName, 0.1f);
            if (idleAnimationName != "" && anim.HasClip(idleAnimationName)) anim.CrossFadeQueued(idleAnimationName, 0.25f);
            return;
        }
        if (characterAnimator != null && !string.IsNullOrEmpty(animationName))
            StartRoutine(PlayAnimationByName(animationName));
    }

    public void PauseAnimation()
    {
        if (characterLegacyAnimation != null)
        {
            foreach (var s in characterLegacyAnimation.States) s.Speed = 0f;
        }
        else if (characterAnimator != null)
        {
            characterAnimator.Speed = 0f;
        }
    }

    public void ResumeAnimation()
    {
        if (characterLegacyAnimation != null)
        {
            foreach (var s in characterLegacyAnimation.States) s.Speed = 1f;
        }
        else if (characterAnimator != null)
        {
            characterAnimator.Speed = 1f;
        }
    }

    public IEnumerator<object?> PlayAnimationByName(string animationName)
    {
        characterAnimator?.SetBool(animationName, true);
        yield return null;
        characterAnimator?.SetBool(animationName, false);
    }
}
