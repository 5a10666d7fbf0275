using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.MiniGames;

// A locked world or level button answers a press: it shakes its head, its padlock throbs and a
// soft knock sounds, so a child sees that it is closed (not broken) and why nothing happens.
// The lockable buttons add it to themselves; their screens ignore presses on a locked button.
public sealed class LockedPress : Component
{
    public const string KnockSound = "hollow_wood";
    public const float ShakeDistance = 10f;
    public const float ShakeSeconds = 0.06f;

    private ILockableButton? _button;
    private UIItem? _item;
    private Vector3 _rest;
    private Vector3 _padlockRest;
    private Tween? _shake;
    private bool _throbbing;

    // The padlock that throbs while the button shakes.
    public GameObject? Padlock { get; set; }

    // How many times a press found the button locked.
    public int Nudges { get; private set; }

    public bool Shaking => _shake is { IsActive: true };

    protected override void OnEnable()
    {
        _button ??= GetComponent<ILockableButton>();
        _item ??= GetComponent<UIItem>();
        if (_item != null) _item.OnClick += HandleClick;
    }

    protected override void OnDisable()
    {
        if (_item != null) _item.OnClick -= HandleClick;
        Settle();
    }

    private void HandleClick(UIItem item)
    {
        if (_button is not { Locked: true }) return;
        Nudge();
    }

    // A quick shake left and right (a second press during one does not stack), then back to
    // exactly where the button stood.
    public void Nudge()
    {
        Nudges++;
        Log.Info(Name + " is locked: shaking it.");
        GameSound.Of(Engine).PlaySound(KnockSound, true, false, 0f);
        if (Shaking) return;
        _rest = Transform.LocalPosition;
        Transform.LocalPosition = _rest - new Vector3(ShakeDistance / 2, 0, 0);
        _shake = Tweens.MoveLocal(Transform, _rest + new Vector3(ShakeDistance / 2, 0, 0), ShakeSeconds)
            .SetEase(Ease.InOutQuad).SetLoops(6, LoopType.Yoyo).SetUnscaled().OnComplete(Settle);
        // Not while the padlock is busy with its own show (the unlock).
        if (Padlock != null && !Tweens.IsTweening(Padlock))
        {
            _throbbing = true;
            _padlockRest = Padlock.Transform.LocalScale;
            Tweens.Scale(Padlock.Transform, _padlockRest * 1.3f, ShakeSeconds * 3).SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo).SetUnscaled();
        }
    }

    private void Settle()
    {
        if (_shake == null) return;
        _shake.Kill();
        _shake = null;
        Transform.LocalPosition = _rest;
        if (Padlock != null && _throbbing)
        {
            _throbbing = false;
            Tweens.KillTarget(Padlock.Transform);
            Padlock.Transform.LocalScale = _padlockRest;
        }
    }
}
