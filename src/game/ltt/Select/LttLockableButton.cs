using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ltt;

// A world button that can be locked: a locked look with a padlock, an open look with the
// world's baby critter, and an unlock animation (the padlock grows and fades). The select
// screen sets `locked` and `numStars` and calls AnimateUnlock for a newly opened world.
// Locked, its UI item is off, so a click does not reach the screen.
public sealed class LttLockableButton : Component
{
    public GameObject? lockedState;
    public GameObject? unlockedState;
    public Sprite? lockIcon;
    public UIItem? uiItem;
    public Sprite? critterSprite;
    public string critterType = "didadi_baby";
    public Sprite[] starSprites = [];

    private bool _locked = true;
    private int _numStars;
    private Vector3 _lockScale = Vector3.One;
    private bool _lockScaleKnown;

    public bool locked
    {
        get => _locked;
        set
        {
            _locked = value;
            AdjustState();
        }
    }

    public int numStars
    {
        get => _numStars;
        set
        {
            _numStars = Math.Clamp(value, 0, 3);
            AdjustState();
        }
    }

    protected override void Awake() => uiItem ??= GetComponent<UIItem>();

    protected override void Start() => AdjustState();

    public void AdjustState()
    {
        if (lockIcon != null && !_lockScaleKnown)
        {
            _lockScale = lockIcon.Transform.LocalScale;
            _lockScaleKnown = true;
        }
        if (lockIcon != null)
        {
            Tweens.KillTarget(lockIcon.Transform);
            Tweens.KillTarget(lockIcon);
            lockIcon.Transform.LocalScale = _lockScale;
            lockIcon.Color = Color.White;
            lockIcon.GameObject.SetActive(_locked);
        }
        lockedState?.SetActive(_locked);
        unlockedState?.SetActive(!_locked);
        if (critterSprite != null) critterSprite.SpriteName = _locked ? critterType + "_gray" : critterType;
        for (var i = 0; i < starSprites.Length; i++)
            starSprites[i].SpriteName = i < _numStars ? "star_small_full" : "star_small_empty";
        if (uiItem != null) uiItem.Enabled = !_locked;
    }

    public void ShowUnlockedState()
    {
        lockedState?.SetActive(false);
        unlockedState?.SetActive(true);
        if (critterSprite != null) critterSprite.SpriteName = critterType;
    }

    public void AnimateUnlock(float delay)
    {
        if (lockIcon == null)
        {
            AdjustState();
            return;
        }
        lockedState?.SetActive(true);
        unlockedState?.SetActive(false);
        lockIcon.GameObject.SetActive(true);
        if (uiItem != null) uiItem.Enabled = false;
        var icon = lockIcon;
        Tweens.Scale(icon.Transform, _lockScale * 3f, 1f).SetDelay(delay).SetEase(Ease.OutQuad)
            .OnStart(ShowUnlockedState)
            .OnComplete(AdjustState);
        Tweens.Color(icon, new Color(1, 1, 1, 0), 1f).SetDelay(delay).SetEase(Ease.OutQuad);
    }
}
