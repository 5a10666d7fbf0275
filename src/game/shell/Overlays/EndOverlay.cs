using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Overlays;

// The panel that closes a level of any game: the game's result section with its stars, and
// home, restart and continue. Unlike the other overlays it leaves the game clock running, so
// that the result animations play. Its sections are children named by the games' ids, each
// filled and shown by its game.
public sealed partial class EndOverlay : UIOverlay
{
    public const int FoodCount = 5;

    public UIItem? HomeButton { get; set; }
    public UIItem? RestartButton { get; set; }
    public UIItem? ResumeButton { get; set; }

    // What the last Show was given.
    private System.Numerics.Vector3? _continueScale;

    public string ShownType { get; private set; } = "";
    public string ShownCritter { get; private set; } = "";
    public int ShownStars { get; private set; }

    protected override void OnEnable()
    {
        Connect(HomeButton, HandleHomeButtonOnClickUIItem);
        Connect(RestartButton, HandleRestartButtonOnClickUIItem);
        Connect(ResumeButton, HandleContinueButtonOnClickUIItem);
    }

    protected override void OnDisable()
    {
        if (HomeButton != null) HomeButton.OnClick -= HandleHomeButtonOnClickUIItem;
        if (RestartButton != null) RestartButton.OnClick -= HandleRestartButtonOnClickUIItem;
        if (ResumeButton != null) ResumeButton.OnClick -= HandleContinueButtonOnClickUIItem;
    }

    public override void Show(bool animated, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        base.Show(animated, type, critter, numStars, baseScore, bestScore, scoreMultiplier);
        ShownType = type ?? "";
        ShownCritter = critter ?? "";
        ShownStars = numStars;
        var games = MiniGameList.Of(Engine);
        foreach (var g in games.All) GameObject.Find(g.Id)?.SetActive(false);
        // The continue button is the road animation's to bring in; the other games show it at once.
        if (ResumeButton != null)
        {
            _continueScale ??= ResumeButton.Transform.LocalScale;
            ResumeButton.Transform.LocalScale = _continueScale.Value;
        }
        var game = games.Find(type);
        if (game == null)
        {
            Log.Error("EndOverlay: no result section for game \"" + type + "\"; the panel shows only its buttons.");
            return;
        }
        if (GameObject.Find(game.Id) is not { } section) return;
        section.SetActive(true);
        game.ShowEndSection(section, new MiniGames.EndResult(critter ?? "none", numStars, baseScore, bestScore, scoreMultiplier, ResumeButton?.GameObject));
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
        HandleHomeButtonOnClickUIItem(HomeButton);
    }

    // The game's picture count on its section (food1..5 in the treat game's); an amount outside
    // 1..5 hides them all.
    public void ShowFood(string type, int amount)
    {
        if (MiniGameList.Of(Engine).Find(type) is { } game && GameObject.Find(type) is { } section) game.ShowEndFood(section, amount);
    }

    // Shows the section's critter of that name (its "critter" group) jumping for joy.
    public static void ShowCritter(GameObject section, string critter)
    {
        var log = section.Engine.Log;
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
            log.Info("EndOverlay: no critter \"" + critter + "\" in " + section.Name + "; the section shows none.");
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
