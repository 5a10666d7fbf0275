using ShapeQuest.Game.MiniGames;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Overlays;

// The help panel: a picture, a caption and arrows per slide, one caption set per game and
// occasion. Pictures are named game id + "-Help-" + slide number (one-based).
public sealed partial class HelpOverlay : UIOverlay
{
    public UIItem? ReplayHelp { get; set; }
    public UIItem? CloseButton { get; set; }
    public UIItem? BackButton { get; set; }
    public UIItem? ForwardButton { get; set; }
    public UIItem? PlayButton { get; set; }
    public Transform? SlideHolder { get; set; }
    public Sprite? HelpSlide { get; set; }
    public Sprite? HelpSlideBackground { get; set; }
    public GameObject? Blackcover { get; set; }
    // Every game's caption sets by set name, and the set in use.
    public Dictionary<string, GameObject[]> CopySets { get; private set; } = new(StringComparer.Ordinal);
    public GameObject[] SlideCopy { get; set; } = Array.Empty<GameObject>();
    public int CurrentSlideIndex { get; private set; }
    public Tween? PulseSeq { get; private set; }

    private string? _gameID;
    private HelpSet? _set;
    /// <summary>
    /// True from OnEnable until the first Close or OnDisable; while false, Close returns at once.
    /// </summary>
    private bool _closeArmed;

    public string? GameID => _gameID;

    public GameObject[] CopySet(string name) => CopySets.TryGetValue(name, out var set) ? set : Array.Empty<GameObject>();

    protected override void OnCloned(CloneMap map)
    {
        // The set in use must stay the same array as the set it was chosen from.
        var copies = new Dictionary<string, GameObject[]>(StringComparer.Ordinal);
        GameObject[]? inUse = null;
        foreach (var (name, set) in CopySets)
        {
            copies[name] = Remap(map, set);
            if (ReferenceEquals(set, SlideCopy)) inUse = copies[name];
        }
        CopySets = copies;
        SlideCopy = inUse ?? Remap(map, SlideCopy);
    }

    // Chooses the caption set and buttons for a game and shows its first slide without voice.
    public void Setup(string gameID, bool forceSetup, bool overrideCopy)
    {
        if (gameID == _gameID && !forceSetup) return;
        if (MiniGameList.Of(Engine).Find(gameID) is { } game)
        {
            _set = game.ChooseHelp(Engine, overrideCopy);
            Choose(CopySet(_set.Name), _set.PlayButton);
        }
        else
        {
            Log.Error("HelpOverlay.Setup: no help for game \"" + gameID + "\"; the captions in use stay.");
        }
        _gameID = gameID;
        ShowSlide(0, false, false);
    }

    // An index outside the set keeps the current slide but still refreshes captions and buttons.
    public void ShowSlide(int slideIndex, bool shouldPlayVO, bool shouldReport)
    {
        if (slideIndex >= 0 && slideIndex < SlideCopy.Length)
        {
            CurrentSlideIndex = slideIndex;
            if (HelpSlide != null) HelpSlide.SpriteName = _gameID + "-Help-" + PictureNumber(slideIndex);
            // A game without help of its own shows the first game's background.
            var games = MiniGameList.Of(Engine);
            var game = games.Find(_gameID);
            var pages = (game ?? games.All[0]).Help;
            if (HelpSlideBackground != null)
            {
                var bg = pages.Background;
                HelpSlideBackground.GameObject.SetActive(bg != null);
                if (bg != null) HelpSlideBackground.SpriteName = bg;
            }
            Blackcover?.SetActive(game != null && pages.DarkFrameOnFirstSlide && slideIndex == 0);
        }
        AdjustText();
        AdjustButtons();
        if (shouldPlayVO) PlayVO();
    }

    // One-based picture of a slide: the set's own order where it names none.
    public int PictureNumber(int slideIndex) => _set?.PictureNumber(slideIndex) ?? slideIndex + 1;

    public void AdjustText()
    {
        foreach (var set in CopySets.Values)
            foreach (var caption in set) caption.SetActive(false);
        if (CurrentSlideIndex >= 0 && CurrentSlideIndex < SlideCopy.Length) SlideCopy[CurrentSlideIndex].SetActive(true);
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        ShowSlide(0, true, true);
    }

    public override void HandleDeviceBackButton()
    {
        base.HandleDeviceBackButton();
        // Pressing back again during the slide-out is harmless here, because Close has already
        // disarmed itself.
        Close();
    }

    private void Choose(GameObject[] set, bool play)
    {
        SlideCopy = set;
        PlayButton?.GameObject.SetActive(play);
        BackButton?.GameObject.SetActive(!play);
        ForwardButton?.GameObject.SetActive(!play);
        CloseButton?.GameObject.SetActive(!play);
    }

    private static GameObject[] Remap(CloneMap map, GameObject[] set)
    {
        // A new array keeps the slide order and leaves the source panel's array untouched.
        var copy = new GameObject[set.Length];
        for (var i = 0; i < set.Length; i++) copy[i] = map.Map(set[i]);
        return copy;
    }
}
