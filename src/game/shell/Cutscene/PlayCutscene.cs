using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Shell.Title;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;
using ShapeQuest.Game.MiniGames;

namespace ShapeQuest.Game.Shell.Cutscene;

// The final cutscene scene: once the scene has faded in, the film plays (about 20 s; Escape or
// a click ends it early), the seen-the-film flag is saved, and after a second the game goes on
// to the scene the controller names (the title after the last level, the level select when the
// film was asked for from there).
public sealed class PlayCutscene : Component
{
    public const string FilmRoutine = "Film";

    // A screen-wide click area above the film.
    public UIItem? SkipArea;

    private readonly Action _fadeIn;
    private CutsceneFilm? _film;
    private bool _leaving;

    public PlayCutscene() => _fadeIn = HandleFadeIn;

    protected override void Start()
    {
        _film = GetComponentInChildren<CutsceneFilm>(true) ?? Engine.FindComponents<CutsceneFilm>().FirstOrDefault();
        SceneFlow.Of(Engine).AddFadeInListener(_fadeIn);
    }

    protected override void OnDisable()
    {
        if (SkipArea != null) SkipArea.OnClick -= HandleSkipClick;
        SceneFlow.Find(Engine)?.RemoveFadeInListener(_fadeIn);
    }

    protected override void Update()
    {
        if (_leaving) return;
        if (Input.BackKeyDown)
        {
            MarkSeen();
            GotoTitle();
        }
    }

    protected override void OnEnable()
    {
        if (SkipArea != null) SkipArea.OnClick += HandleSkipClick;
    }

    // A click anywhere ends the film early.
    private void HandleSkipClick(UIItem item)
    {
        if (_film is not { IsPlaying: true }) return;
        Log.Info("Cutscene: skipped.");
        _film.Skip();
    }

    private void HandleFadeIn()
    {
        SceneFlow.Find(Engine)?.RemoveFadeInListener(_fadeIn);
        StartRoutine(FilmRoutine, GotoTitleAfterDelay());
    }

    public IEnumerator<object?> GotoTitleAfterDelay()
    {
        if (_film != null)
        {
            _film.Play();
            while (_film.IsPlaying) yield return null;
        }
        else
        {
            Log.Error("Cutscene: no film in the scene; going on.");
        }
        MarkSeen();
        yield return new WaitForSeconds(1f);
        GotoTitle();
    }

    public void GotoTitle()
    {
        if (_leaving) return;
        _leaving = true;
        StopRoutine(FilmRoutine);
        var flow = SceneFlow.Of(Engine);
        flow.FadeOutToScene(flow.AfterVideoScene, 0, false);
    }

    private void MarkSeen()
    {
        var data = GameData.Of(Engine);
        foreach (var game in MiniGameList.Of(Engine).All)
            if (game.FinalFilmFlag is { } flag && !data.GetFlag(flag)) data.SetFlag(flag, true);
    }
}
