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
    public UIItem? closeButton { get; set; }
    public UIItem? backButton { get; set; }
    public UIItem? forwardButton { get; set; }
    public UIItem? playButton { get; set; }
    public Transform? slideHolder { get; set; }
    public Sprite? helpSlide { get; set; }
    public Sprite? helpSlideBackground { get; set; }
    public GameObject? blackcover { get; set; }
    // Every game's caption sets by set name, and the set in use.
    public Dictionary<string, GameObject[]> copySets { get; private set; } = new(StringComparer.Ordinal);
    public GameObject[] slideCopy { get; set; } = Array.Empty<GameObject>();
    public int currentSlideIndex { get; private set; }
    public Tween? pulseSeq { get; private set; }

    private string? _gameID;
    private HelpSet? _set;
    private bool _closeArmed;

    public string? gameID => _gameID;

    public GameObject[] CopySet(string name) => copySets.TryGetValue(name, out var set) ? set : Array.Empty<GameObject>();

    protected override void OnCloned(CloneMap map)
    {
        // The set in use must stay the same array as the set it was chosen from.
        var copies = new Dictionary<string, GameObject[]>(StringComparer.Ordinal);
        GameObject[]? inUse = null;
        foreach (var (name, set) in copySets)
        {
            copies[name] = Remap(map, set);
            if (ReferenceEquals(set, slideCopy)) inUse = copies[name];
        }
        copySets = copies;
        slideCopy = inUse ?? Remap(map, slideCopy);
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
        if (slideIndex >= 0 && slideIndex < slideCopy.Length)
        {
            currentSlideIndex = slideIndex;
            if (helpSlide != null) helpSlide.SpriteName = _gameID + "-Help-" + PictureNumber(slideIndex);
            // A game without help of its own shows the first game's background.
            var games = MiniGameList.Of(Engine);
            var game = games.Find(_gameID);
            var pages = (game ?? games.All[0]).Help;
            if (helpSlideBackground != null)
            {
                var bg = pages.Background;
                helpSlideBackground.GameObject.SetActive(bg != null);
                if (bg != null) helpSlideBackground.SpriteName = bg;
            }
            blackcover?.SetActive(game != null && pages.DarkFrameOnFirstSlide && slideIndex == 0);
        }
        AdjustText();
        AdjustButtons();
        if (shouldPlayVO) PlayVO();
    }

    // One-based picture of a slide: the set's own order where it names none.
    public int PictureNumber(int slideIndex) => _set?.PictureNumber(slideIndex) ?? slideIndex + 1;

    public void AdjustText()
    {
        foreach (var set in copySets.Values)
            foreach (var caption in set) caption.SetActive(false);
        if (currentSlideIndex >= 0 && currentSlideIndex < slideCopy.Length) slideCopy[currentSlideIndex].SetActive(true);
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        ShowSlide(0, true, true);
    }

    public override void HandleDeviceBackButton()
    {
        base.HandleDeviceBackButton();
        Close();
    }

    private void Choose(GameObject[] set, bool play)
    {
        slideCopy = set;
        playButton?.GameObject.SetActive(play);
        backButton?.GameObject.SetActive(!play);
        forwardButton?.GameObject.SetActive(!play);
        closeButton?.GameObject.SetActive(!play);
    }

    private static GameObject[] Remap(CloneMap map, GameObject[] set)
    {
        var copy = new GameObject[set.Length];
        for (var i = 0; i < set.Length; i++) copy[i] = map.Map(set[i]);
        return copy;
    }
}
