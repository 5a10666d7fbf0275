using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Animation;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

// A world or level button of the select screens that can be locked: locked, it shows its locked
// look, a padlock and the critter's grey silhouette and cannot be pressed; unlocked, its critter
// idles (or, right after the world before it was won, jumps for joy once). Its earned stars show
// either way. Its number is read from its name: the text after the first "n" ("Button3" is 3).
public sealed partial class UILockableButton : Component, ILockableButton
{
    public const int CritterLayer = 10;
    public static readonly string[] CritterNames = ["Didadi", "Bunny", "Bear", "Snake", "Squirrel"];

    public GameObject? seperateLock;
    public GameObject? lockedState;
    public GameObject? unlockedState;
    public GameObject? lockIcon;
    public GameObject[] stars = [];
    public UIItem? uiItem { get; set; }
    public Component? uiCollider;
    private bool _attached;
    private bool _locked = true;
    private int _numStars;
    private Vector3 _lockScale = Vector3.One;
    private Color _lockColor = Color.White;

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
            _numStars = value;
            AdjustState();
        }
    }

    // The one-based world or level number from the name; 0 when the name carries none.
    public int number { get; private set; }

    protected override void Awake()
    {
        _attached = true;
        number = NumberFromName(Name, Log);
        if (lockIcon != null)
        {
            _lockScale = lockIcon.Transform.LocalScale;
            if (lockIcon.GetComponent<Sprite>() is { } s) _lockColor = s.Color;
        }
    }

    protected override void Start()
    {
        uiItem ??= GetComponent<UIItem>();
        uiCollider ??= FindCollider();
        AdjustState();
        CelebrateGoodTimes();
    }

    public static int NumberFromName(string name, Log? log = null)
    {
        var pieces = name.Split('n');
        if (pieces.Length > 1 && int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        log?.Error("UILockableButton \"" + name + "\": no number after its first \"n\"; it counts as 0.");
        return 0;
    }

    public void AdjustState()
    {
        if (!_attached) return;
        var critterRoot = GameObject.Find("Critter");
        if (critterRoot != null)
        {
            foreach (var n in CritterNames) critterRoot.Find(n)?.SetActive(!_locked);
            critterRoot.Find(CritterFactory.GrayName)?.SetActive(_locked);
            if (!_locked)
            {
                SetLayerRecursively(critterRoot, CritterLayer);
                if (!IsCelebrating && IsActiveAndEnabled)
                {
                    StopRoutine(nameof(IdleCritterAfterDelay));
                    StartRoutine(nameof(IdleCritterAfterDelay), IdleCritterAfterDelay());
                }
            }
        }
        lockIcon?.SetActive(_locked);
        if (_locked && lockIcon != null) ResetLockIcon();
        lockedState?.SetActive(_locked);
        if (unlockedState != null)
        {
            unlockedState.SetActive(!_locked);
            if (unlockedState.GetComponent<Sprite>() is { } r) r.Visible = !_locked;
        }
        seperateLock?.SetActive(_locked);
        if (uiItem != null) uiItem.Enabled = !_locked;
        if (uiCollider != null) uiCollider.Enabled = !_locked;
        for (var i = 0; i < stars.Length; i++) stars[i]?.SetActive(_numStars >= i + 1);
    }

    public void AnimateUnlock(float delay)
    {
        if (lockIcon == null)
        {
            AdjustState();
            return;
        }
        lockedState?.SetActive(true);
        lockIcon.SetActive(true);
        unlockedState?.SetActive(false);
        var sprite = lockIcon.GetComponent<Sprite>();
        Tweens.Scale(lockIcon.Transform, new Vector3(3, 3, 1), 1f).SetEase(Ease.OutQuad).SetDelay(delay)
            .OnStart(ShowUnlockedState).OnComplete(AdjustState);
        if (sprite != null) Tweens.Color(sprite, new Color(1, 1, 1, 0), 1f).SetEase(Ease.OutQuad).SetDelay(delay);
    }

    public void ShowUnlockedState()
    {
        lockedState?.SetActive(false);
        unlockedState?.SetActive(true);
    }

    public void CelebrateGoodTimes()
    {
        if (IsCelebrating) StartRoutine(nameof(JumpCritterAfterDelay), JumpCritterAfterDelay());
    }

    // The button of the world just won. With no world won (-1) no button celebrates, not even
    // one numbered 0 such as the road game's tutorial card.
    private bool IsCelebrating => SceneFlow.Of(Engine).minigameVictory is var won && won >= 0 && number == won + 1;

    public static void SetLayerRecursively(GameObject o, int newLayer)
    {
        o.Layer = newLayer;
        foreach (var c in o.Children) SetLayerRecursively(c, newLayer);
    }

    private void ResetLockIcon()
    {
        Tweens.KillOwner(lockIcon!);
        lockIcon!.Transform.LocalScale = _lockScale;
        if (lockIcon.GetComponent<Sprite>() is { } s) s.Color = _lockColor;
    }

    private Component? FindCollider()
    {
        foreach (var c in GameObject.Children)
        {
            var area = c.GetComponentInChildren<IHitArea>(true);
            if (area is Component comp) return comp;
        }
        return null;
    }
}
