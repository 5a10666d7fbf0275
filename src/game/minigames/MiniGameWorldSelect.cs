using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.MiniGames;

// The world select of the treat and shape games: five world buttons, each open once the world
// before it is complete. A newly opened world is shown locked the first time and unlocks with
// a sound, sparkles and the padlock animation once the screen has faded in. The two games'
// screens differ only in their game id and in what choosing a world resets.
public abstract class MiniGameWorldSelect : Component
{
    public GameObject? UnlockParticlesTemplate { get; set; }
    public SparkleBurst? UnlockParticles { get; private set; }
    public UIItem? BackButton { get; set; }
    public ILockableButton[] WorldButtons { get; set; } = Array.Empty<ILockableButton>();
    public ILockableButton? ButtonToUnlock { get; protected set; }

    private ISceneFlow? _shell;
    private bool _listening;

    protected abstract string GameId { get; }

    protected ISceneFlow Shell => _shell ??= SceneFlow.Of(Engine);

    // What choosing a world resets besides the selection (the shape game's pass counters).
    protected virtual void OnWorldChosen() { }

    protected virtual string MusicName => Audio.MusicChoice.MiniSelect;

    // Where the unlock sparkles play, from the card's local position: a little above it.
    protected virtual System.Numerics.Vector3 UnlockParticlesAt(System.Numerics.Vector3 card) => new(card.X, card.Y + 80f, -200f);

    protected override void OnCloned(CloneMap map)
    {
        var copy = new ILockableButton[WorldButtons.Length];
        for (var i = 0; i < WorldButtons.Length; i++) copy[i] = map.Map(WorldButtons[i].GameObject).GetComponent<ILockableButton>()!;
        WorldButtons = copy;
    }

    protected override void OnEnable()
    {
        if (BackButton != null) BackButton.OnClick += HandleBackButtonOnClickUIItem;
        foreach (var b in WorldButtons)
            if (b.UiItem != null) b.UiItem.OnClick += HandleWorldButtonOnClickUIItem;
    }

    protected override void OnDisable()
    {
        if (BackButton != null) BackButton.OnClick -= HandleBackButtonOnClickUIItem;
        foreach (var b in WorldButtons)
            if (b.UiItem != null) b.UiItem.OnClick -= HandleWorldButtonOnClickUIItem;
        StopListening();
    }

    protected override void Start()
    {
        GameSound.Of(Engine).XFadeMusic(MusicName, false, this);
        Shell.SetupHelp(GameId, false, false);
        AdjustButtons();
        Shell.AddFadeInListener(PlayUnlock);
        _listening = true;
    }

    protected override void Update()
    {
        if (Shell.ShouldAllowDeviceBackButton() && Input.BackKeyDown) HandleDeviceBackButton();
    }

    // World i is open when world i - 1 is complete. The first visit after a world opened shows
    // it locked and remembers it for the unlock show (the last such world wins).
    public virtual void AdjustButtons()
    {
        var worlds = GameData.Of(Engine).Worlds;
        var previousComplete = true;
        for (var i = 0; i < WorldButtons.Length; i++)
        {
            var button = WorldButtons[i];
            button.Locked = !previousComplete;
            if (i >= worlds.Length)
            {
                Log.Error("World select: button " + (i + 1) + " has no world; it stays locked.");
                button.Locked = true;
                previousComplete = false;
                continue;
            }
            var world = worlds[i];
            if (previousComplete && i > 0 && !world.HasBeenPlayed && !world.HasShownUnlock)
            {
                world.HasShownUnlock = true;
                button.Locked = true;
                ButtonToUnlock = button;
            }
            previousComplete = world.Complete;
        }
    }

    public void PlayUnlock()
    {
        StopListening();
        var button = ButtonToUnlock;
        if (button == null) return;
        GameSound.Of(Engine).PlaySound("level_unlocked", false, false, 0.5f);
        if (UnlockParticlesTemplate != null)
        {
            var parent = button.GameObject.Parent;
            var copy = Engine.Instantiate(UnlockParticlesTemplate, parent);
            copy.SetActive(true);
            UnlockParticles = copy.GetComponent<SparkleBurst>();
            if (UnlockParticles != null)
            {
                copy.Transform.LocalPosition = UnlockParticlesAt(button.GameObject.Transform.LocalPosition);
                UnlockParticles.PlayOnStart = false;
                UnlockParticles.Play();
            }
        }
        button.Locked = false;
        button.AnimateUnlock(0.5f);
    }

    public virtual void HandleWorldButtonOnClickUIItem(UIItem obj)
    {
        var index = Array.FindIndex(WorldButtons, b => b.UiItem == obj);
        // A locked card only shakes (LockedPress).
        if (index < 0 || WorldButtons[index].Locked) return;
        OnWorldChosen();
        var data = GameData.Of(Engine);
        data.WorldIndex = index;
        data.LevelIndex = 0;
        Shell.FadeOutToScene(GameId + "_" + (index + 1) + "-1", 0f, true);
        GameSound.Of(Engine).PlaySound("btn_click", true, true, 0f);
    }

    public void HandleBackButtonOnClickUIItem(UIItem obj)
    {
        GotoTitle();
        GameSound.Of(Engine).PlaySound("btn_click", true, false, 0f);
    }

    public void HandleDeviceBackButton() => GotoTitle();

    public void GotoTitle()
    {
        var target = Shell.OldSceneName == "HowToPlay" ? "HowToPlay" : "Title";
        Shell.FadeOutToScene(target, 0f, true);
    }

    private void StopListening()
    {
        if (!_listening) return;
        _listening = false;
        Shell.RemoveFadeInListener(PlayUnlock);
    }
}
