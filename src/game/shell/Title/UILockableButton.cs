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
// look, a padlock and the critter's grey silhouette, and a press only shakes it; unlocked, its critter
// idles (or, right after the world before it was won, jumps for joy once). Its earned stars show
// either way. Its number is read from its name: the text after the first "n" ("Button3" is 3).
public sealed partial class UILockableButton : Component, ILockableButton
{
    public const int CritterLayer = 10;
    public static readonly string[] CritterNames = ["Didadi", "Bunny", "Bear", "Snake", "Squirrel"];

    public GameObject? SeperateLock;
    public GameObject? LockedState;
    public GameObject? UnlockedState;
    public GameObject? LockIcon;
    public GameObject[] Stars = [];
    public UIItem? UiItem { get; set; }
    public Component? UiCollider;
    private bool _attached;
    private bool _locked = true;
    private int _numStars;
    private Vector3 _lockScale = Vector3.One;
    private Color _lockColor = Color.White;

    public bool Locked
    {
        get => _locked;
        set
        {
            _locked = value;
            AdjustState();
        }
    }

    public int NumStars
    {
        get => _numStars;
        set
        {
            _numStars = value;
            AdjustState();
        }
    }

    // The one-based world or level number from the name; 0 when the name carries none.
    public int Number { get; private set; }

    protected override void Awake()
    {
        _attached = true;
        GameObject.GetOrAddComponent<LockedPress>().Padlock = LockIcon;
        Number = NumberFromName(Name, Log);
        if (LockIcon != null)
        {
            _lockScale = LockIcon.Transform.LocalScale;
            if (LockIcon.GetComponent<Sprite>() is { } s) _lockColor = s.Color;
        }
    }

    protected override void Start()
    {
        UiItem ??= GetComponent<UIItem>();
        UiCollider ??= FindCollider();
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
        LockIcon?.SetActive(_locked);
        if (_locked && LockIcon != null) ResetLockIcon();
        LockedState?.SetActive(_locked);
        if (UnlockedState != null)
        {
            UnlockedState.SetActive(!_locked);
            if (UnlockedState.GetComponent<Sprite>() is { } r) r.Visible = !_locked;
        }
        SeperateLock?.SetActive(_locked);
        // The item takes presses either way: a locked one shakes (LockedPress) and its screen
        // ignores it.
        if (UiItem != null) UiItem.Enabled = true;
        if (UiCollider != null) UiCollider.Enabled = !_locked;
        for (var i = 0; i < Stars.Length; i++) Stars[i]?.SetActive(_numStars >= i + 1);
    }

    public void AnimateUnlock(float delay)
    {
        if (LockIcon == null)
        {
            AdjustState();
            return;
        }
        LockedState?.SetActive(true);
        LockIcon.SetActive(true);
        UnlockedState?.SetActive(false);
        var sprite = LockIcon.GetComponent<Sprite>();
        Tweens.Scale(LockIcon.Transform, new Vector3(3, 3, 1), 1f).SetEase(Ease.OutQuad).SetDelay(delay)
            .OnStart(ShowUnlockedState).OnComplete(AdjustState);
        if (sprite != null) Tweens.Color(sprite, new Color(1, 1, 1, 0), 1f).SetEase(Ease.OutQuad).SetDelay(delay);
    }

    public void ShowUnlockedState()
    {
        LockedState?.SetActive(false);
        UnlockedState?.SetActive(true);
    }

    public void CelebrateGoodTimes()
    {
        if (IsCelebrating) StartRoutine(nameof(JumpCritterAfterDelay), JumpCritterAfterDelay());
    }

    // The button of the world just won. With no world won (-1) no button celebrates, not even
    // one numbered 0 such as the road game's tutorial card.
    private bool IsCelebrating => SceneFlow.Of(Engine).MinigameVictory is var won && won >= 0 && Number == won + 1;

    public static void SetLayerRecursively(GameObject o, int newLayer)
    {
        o.Layer = newLayer;
        foreach (var c in o.Children) SetLayerRecursively(c, newLayer);
    }

    private void ResetLockIcon()
    {
        Tweens.KillOwner(LockIcon!);
        LockIcon!.Transform.LocalScale = _lockScale;
        if (LockIcon.GetComponent<Sprite>() is { } s) s.Color = _lockColor;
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
