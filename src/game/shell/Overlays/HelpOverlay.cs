using ShapeQuest.Game.Progress;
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
    public GameObject[] mtrCopy { get; set; } = Array.Empty<GameObject>();
    public GameObject[] lttCopy { get; set; } = Array.Empty<GameObject>();
    public GameObject[] ltt2Copy { get; set; } = Array.Empty<GameObject>();
    public GameObject[] ltt3Copy { get; set; } = Array.Empty<GameObject>();
    public GameObject[] stsCopy { get; set; } = Array.Empty<GameObject>();
    public GameObject[] slideCopy { get; set; } = Array.Empty<GameObject>();
    public int currentSlideIndex { get; private set; }
    public Tween? pulseSeq { get; private set; }

    private string? _gameID;
    private bool _closeArmed;

    public string? gameID => _gameID;

    protected override void OnCloned(CloneMap map)
    {
        // The set in use must stay the same array as the set it was chosen from.
        var sets = new[] { mtrCopy, lttCopy, ltt2Copy, ltt3Copy, stsCopy };
        var inUse = Array.FindIndex(sets, s => ReferenceEquals(s, slideCopy));
        for (var i = 0; i < sets.Length; i++) sets[i] = Remap(map, sets[i]);
        (mtrCopy, lttCopy, ltt2Copy, ltt3Copy, stsCopy) = (sets[0], sets[1], sets[2], sets[3], sets[4]);
        slideCopy = inUse >= 0 ? sets[inUse] : Remap(map, slideCopy);
    }

    // Chooses the caption set and buttons for a game and shows its first slide without voice.
    public void Setup(string gameID, bool forceSetup, bool overrideCopy)
    {
        if (gameID == _gameID && !forceSetup) return;
        switch (gameID)
        {
            case GameData.GAME_ID_MTR:
                Choose(mtrCopy, play: false);
                break;
            case GameData.GAME_ID_LTT when overrideCopy:
                Choose(ltt3Copy, play: false);
                break;
            case GameData.GAME_ID_LTT:
                var data = GameData.Of(Engine);
                Choose(data.worldIndex == 1 && data.levelIndex == 0 ? ltt2Copy : lttCopy, play: true);
                break;
            case GameData.GAME_ID_STS:
                Choose(stsCopy, play: true);
                break;
            default:
                Log.Error("HelpOverlay.Setup: no help for game \"" + gameID + "\"; the captions in use stay.");
                break;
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
            if (helpSlideBackground != null)
            {
                var bg = _gameID switch
                {
                    GameData.GAME_ID_LTT => "LTT-Help-BG",
                    GameData.GAME_ID_STS => null,
                    _ => "MTR-Help-BG",
                };
                helpSlideBackground.GameObject.SetActive(bg != null);
                if (bg != null) helpSlideBackground.SpriteName = bg;
            }
            blackcover?.SetActive(_gameID == GameData.GAME_ID_MTR && slideIndex == 0);
        }
        AdjustText();
        AdjustButtons();
        if (shouldPlayVO) PlayVO();
    }

    // One-based picture of a slide: the set's own order, with the treat game's two exceptions.
    public int PictureNumber(int slideIndex)
    {
        if (ReferenceEquals(slideCopy, ltt3Copy) && slideIndex <= 1) return slideIndex == 0 ? 1 : 3;
        if (ReferenceEquals(slideCopy, ltt2Copy) && slideIndex == 0) return 3;
        return slideIndex + 1;
    }

    public void AdjustText()
    {
        foreach (var set in new[] { mtrCopy, lttCopy, ltt2Copy, ltt3Copy, stsCopy })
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
