using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.MiniGames;

// A world button that can be locked: the open and locked looks, a padlock that grows and
// fades away when the world opens, star pictures, and critter pictures below "Critter" that
// turn into the grey silhouette "Gray" while locked. Setting locked or numStars refreshes the look.
public sealed class LockableWorldButton : Component, ILockableButton
{
    private static readonly string[] CritterNames = { "Didadi", "Bunny", "Bear", "Snake", "Squirrel" };

    private bool _locked = true;
    private int _numStars;

    public GameObject? LockedState { get; set; }
    public GameObject? UnlockedState { get; set; }
    public GameObject? LockIcon { get; set; }
    public GameObject[] Stars { get; set; } = Array.Empty<GameObject>();
    public UIItem? UiItem { get; private set; }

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

    protected override void OnCloned(CloneMap map)
    {
        var copy = new GameObject[Stars.Length];
        for (var i = 0; i < Stars.Length; i++) copy[i] = map.Map(Stars[i]);
        Stars = copy;
    }

    protected override void Awake()
    {
        GameObject.GetOrAddComponent<LockedPress>().Padlock = LockIcon;
        UiItem = GetComponent<UIItem>();
        AdjustState();
    }

    // The critter of the world just won jumps for joy once; the celebration is then used up.
    protected override void Start()
    {
        var shell = SceneFlow.Of(Engine);
        if (shell.MinigameVictory >= 0 && WorldNumber(Name) == shell.MinigameVictory + 1)
            StartRoutine(JumpCritterAfterDelay(shell), "JumpCritterAfterDelay");
    }

    // The number after the first "n" of the name: "Button3" is world 3 (0 when there is none).
    public static int WorldNumber(string name)
    {
        var parts = name.Split('n');
        return parts.Length > 1 && int.TryParse(parts[1], out var n) ? n : 0;
    }

    private IEnumerator<object?> JumpCritterAfterDelay(ISceneFlow shell)
    {
        yield return new WaitForSeconds(0.25f);
        shell.MinigameVictory = -1;
        if (GameObject.Find("Critter") is not { } critter) yield break;
        var t = critter.Transform;
        var rest = t.LocalPosition;
        Tweens.MoveLocal(t, rest + new Vector3(0f, 40f, 0f), 0.3f).SetEase(Ease.OutQuad).SetLoops(4, LoopType.Yoyo);
    }

    public void AdjustState()
    {
        if (GameObject.Find("Critter") is { } critter)
        {
            foreach (var name in CritterNames) critter.Find(name)?.SetActive(!_locked);
            critter.Find("Gray")?.SetActive(_locked);
        }
        LockIcon?.SetActive(_locked);
        LockedState?.SetActive(_locked);
        UnlockedState?.SetActive(!_locked);
        // The item takes presses either way: a locked one shakes (LockedPress) and the world
        // select ignores it.
        UiItem ??= GetComponent<UIItem>();
        if (UiItem != null) UiItem.Enabled = true;
        for (var i = 0; i < Stars.Length; i++) Stars[i].SetActive(_numStars >= i + 1);
    }

    // The padlock grows to three times its size and fades out; the open look appears as it starts.
    public void AnimateUnlock(float delay)
    {
        var padlock = LockIcon?.GetComponent<Sprite>();
        if (padlock == null)
        {
            AdjustState();
            return;
        }
        LockedState?.SetActive(true);
        LockIcon!.SetActive(true);
        UnlockedState?.SetActive(false);
        Tweens.Scale(LockIcon.Transform, new Vector3(3f, 3f, 1f), 1f).SetDelay(delay).SetEase(Ease.OutQuad);
        Tweens.Color(padlock, new Color(1f, 1f, 1f, 0f), 1f).SetDelay(delay).SetEase(Ease.OutQuad)
            .OnStart(ShowUnlockedState)
            .OnComplete(AdjustState);
    }

    public void ShowUnlockedState()
    {
        LockedState?.SetActive(false);
        UnlockedState?.SetActive(true);
    }
}
