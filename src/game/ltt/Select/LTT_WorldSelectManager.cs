/*
 * Sets the world buttons' locks, turns clicks into scene changes and plays a pending unlock. Awake
 * fetches the services, OnEnable hooks up the clicks, and Start runs AdjustButtons before it hands
 * PlayUnlock to the shell as a fade-in callback, or calls it at once without a shell. That order
 * matters, because buttonToUnlock carries the choice from AdjustButtons to PlayUnlock.
 */
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Ltt;

// The treat game's world select: five world buttons, each open once the world before it is
// complete; a world opened since the last visit shows its unlock after the fade-in. Choosing a
// world starts its first level through the loading scene.
public sealed class LTT_WorldSelectManager : Component
{
    public const string GAME_ID = "LTT";

    public GameObject? unlockParticlesTemplate;
    public GameObject? unlockParticles;
    public UIItem? backButton;
    public LttLockableButton[] worldButtons = [];
    public LttLockableButton? buttonToUnlock;

    private ILttSound _sound = null!;
    private ILttProgress _progress = null!;
    private ILttShell? _shell;
    /// <summary>
    /// The exact items subscribed in OnEnable, so OnDisable unhooks those even if a button's uiItem
    /// has changed since.
    /// </summary>
    private readonly List<UIItem> _handled = new();

    protected override void Awake()
    {
        _sound = LttServices.Sound(Engine);
        _progress = LttServices.Progress(Engine);
        _shell = LttServices.Shell(Engine);
    }

    protected override void OnEnable()
    {
        if (backButton != null) backButton.OnClick += HandleBackButtonOnClickUIItem;
        foreach (var b in worldButtons)
        {
            var item = b.uiItem ?? b.GetComponent<UIItem>();
            if (item == null) continue;
            item.OnClick += HandleWorldButtonOnClickUIItem;
            _handled.Add(item);
        }
    }

    protected override void OnDisable()
    {
        if (backButton != null) backButton.OnClick -= HandleBackButtonOnClickUIItem;
        foreach (var item in _handled) item.OnClick -= HandleWorldButtonOnClickUIItem;
        _handled.Clear();
        // Without this, a screen disabled before the fade-in ends would still be called back.
        _shell?.RemoveFadeInCallback(PlayUnlock);
    }

    protected override void Start()
    {
        StartRoutine(_sound.XFadeMusic("mini_level_select_screen"));
        _shell = LttServices.Shell(Engine);
        _shell?.SetupHelp(GAME_ID, false, false);
        AdjustButtons();
        if (_shell != null) _shell.AddFadeInCallback(PlayUnlock);
        else PlayUnlock();
    }

    protected override void Update()
    {
        if (_shell != null && _shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) GotoTitle();
    }

    /// <summary>
    /// With world 0 complete and world 1 neither played nor shown, button 0 opens, button 1 stays
    /// locked for now and becomes buttonToUnlock, and button 2 is locked because world 1 is
    /// incomplete.
    /// </summary>
    public void AdjustButtons()
    {
        var previousComplete = true;
        for (var i = 0; i < worldButtons.Length; i++)
        {
            var button = worldButtons[i];
            button.locked = !previousComplete;
            if (previousComplete && i > 0 && !_progress.HasWorldBeenPlayed(i) && !_progress.HasWorldShownUnlock(i))
            {
                // Marked before the animation runs, so leaving early does not bring the show back
                // on the next visit.
                _progress.SetWorldShownUnlock(i);
                button.locked = true;
                buttonToUnlock = button;
            }
            previousComplete = _progress.IsWorldComplete(i);
        }
    }

    public void PlayUnlock()
    {
        _shell?.RemoveFadeInCallback(PlayUnlock);
        var button = buttonToUnlock;
        if (button == null) return;
        _sound.PlaySound("level_unlocked", false, false, 0.5f);
        if (unlockParticlesTemplate != null)
        {
            var copy = Engine.Instantiate(unlockParticlesTemplate, button.GameObject.Parent);
            var p = button.Transform.LocalPosition;
            copy.Transform.LocalPosition = new System.Numerics.Vector3(p.X, p.Y + 80, -200);
            copy.SetActive(true);
            unlockParticles = copy;
        }
        // This must come before AnimateUnlock: the setter runs AdjustState, which kills the
        // padlock's tweens, and the animation's own final AdjustState reads the lock flag to
        // switch the item on.
        button.locked = false;
        button.AnimateUnlock(0.5f);
    }

    public void HandleWorldButtonOnClickUIItem(UIItem obj)
    {
        var index = -1;
        // The game object is compared too, since OnEnable may have taken the item from
        // GetComponent while uiItem was null.
        for (var i = 0; i < worldButtons.Length; i++)
            if (worldButtons[i].uiItem == obj || worldButtons[i].GameObject == obj.GameObject) index = i;
        if (index < 0)
        {
            Log.Error("LTT_WorldSelectManager: the clicked item \"" + obj.Name + "\" is not a world button.");
            return;
        }
        _progress.worldIndex = index;
        _progress.levelIndex = 0;
        // The index is zero-based and the scene name one-based, so index 2 loads "LTT_3-1".
        LttFlow.FadeOutToScene(Engine, GAME_ID + "_" + (index + 1) + "-1", 0f, true);
        _sound.PlaySound("btn_click");
    }

    public void HandleBackButtonOnClickUIItem(UIItem obj)
    {
        GotoTitle();
        _sound.PlaySound("btn_click");
    }

    public void HandleDeviceBackButton() => GotoTitle();

    public void GotoTitle()
    {
        var back = _shell?.oldSceneName == "HowToPlay" ? "HowToPlay" : "Title";
        LttFlow.FadeOutToScene(Engine, back, 0f, true);
    }
}
