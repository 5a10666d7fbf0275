using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// The panel that closes a level of any game: the game's result section with its stars, and
// home, restart and continue. Unlike the other overlays it leaves the game clock running, so
// that the result animations play. Its sections are the children "MTR", "LTT" and "STS".
public sealed partial class EndOverlay : UIOverlay
{
    public const int STS_QUESTION_FINAL_INDEX = 4;
    public const int FoodCount = 5;

    public UIItem? homeButton { get; set; }
    public UIItem? restartButton { get; set; }
    public UIItem? resumeButton { get; set; }

    // What the last Show was given.
    private System.Numerics.Vector3? _continueScale;

    public string shownType { get; private set; } = "";
    public string shownCritter { get; private set; } = "";
    public int shownStars { get; private set; }

    protected override void OnEnable()
    {
        Connect(homeButton, HandleHomeButtonOnClickUIItem);
        Connect(restartButton, HandleRestartButtonOnClickUIItem);
        Connect(resumeButton, HandleContinueButtonOnClickUIItem);
    }

    protected override void OnDisable()
    {
        if (homeButton != null) homeButton.OnClick -= HandleHomeButtonOnClickUIItem;
        if (restartButton != null) restartButton.OnClick -= HandleRestartButtonOnClickUIItem;
        if (resumeButton != null) resumeButton.OnClick -= HandleContinueButtonOnClickUIItem;
    }

    public override void Show(bool animated, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        base.Show(animated, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
        shownType = type ?? "";
        shownCritter = critter ?? "";
        shownStars = numStars;
        var ltt = GameObject.Find(GameData.GAME_ID_LTT);
        var sts = GameObject.Find(GameData.GAME_ID_STS);
        var mtr = GameObject.Find(GameData.GAME_ID_MTR);
        ltt?.SetActive(false);
        sts?.SetActive(false);
        mtr?.SetActive(false);
        // The continue button is the road animation's to bring in; the other games show it at once.
        if (resumeButton != null)
        {
            _continueScale ??= resumeButton.Transform.LocalScale;
            resumeButton.Transform.LocalScale = _continueScale.Value;
        }
        switch (type)
        {
            case GameData.GAME_ID_LTT:
            case GameData.GAME_ID_STS:
                var section = type == GameData.GAME_ID_LTT ? ltt : sts;
                if (section == null) break;
                section.SetActive(true);
                ShowCritter(section, critter ?? "none");
                EndAnimations.Find<IEndAnimation>(section)?.SetupAndPlay(numStars);
                break;
            case GameData.GAME_ID_MTR:
                if (mtr == null) break;
                mtr.SetActive(true);
                EndAnimations.Find<IRoadEndAnimation>(mtr)?.SetupAndPlay(numStars, baseScore, bestScore, scoreMultiplier, resumeButton?.GameObject);
                break;
            default:
                Log.Error("EndOverlay: no result section for game \"" + type + "\"; the panel shows only its buttons.");
                break;
        }
    }

    // Leaves the game clock running, unlike the base.
    public override void ShowComplete()
    {
        MarkShown();
        RaiseShowComplete();
    }

    public override void HandleDeviceBackButton()
    {
        Log.Info("EndOverlay.HandleDeviceBackButton");
        base.HandleDeviceBackButton();
        HandleHomeButtonOnClickUIItem(homeButton);
    }

    // Shows "food" + amount in the treat section's holder and hides the other four; an amount
    // outside 1..5 hides them all.
    public void showFood(string type, int amount)
    {
        var holder = GameObject.Find(GameData.GAME_ID_LTT + "/holder");
        if (holder == null) return;
        for (var i = 1; i <= FoodCount; i++) holder.Find("food" + i)?.SetActive(i == amount);
        // The pictured treat is the one of the world just played.
        if (holder.Find("food" + amount) is not { } shown) return;
        var treat = OverlayPrefabs.TreatOfWorld(GameData.Of(Engine).worldIndex);
        foreach (var piece in shown.Children)
            if (piece.GetComponent<Sprite>() is { } sprite) sprite.SpriteName = treat;
    }

    private void ShowCritter(GameObject section, string critter)
    {
        var group = section.Find("critter");
        if (group == null) return;
        GameObject? chosen = null;
        foreach (var child in group.Children)
        {
            child.SetActive(false);
            if (child.Name == critter) chosen = child;
        }
        if (chosen == null)
        {
            Log.Info("EndOverlay: no critter \"" + critter + "\" in " + section.Name + "; the section shows none.");
            return;
        }
        chosen.SetActive(true);
        foreach (var c in chosen.Components)
            if (c is IEndCritter jumper)
            {
                jumper.JumpForJoy();
                break;
            }
    }

    private static void Connect(UIItem? item, Action<UIItem> handler)
    {
        if (item == null) return;
        item.OnClick -= handler;
        item.OnClick += handler;
    }
}
