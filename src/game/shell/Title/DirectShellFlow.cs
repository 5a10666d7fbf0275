using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;

namespace ShapeQuest.Game.Shell.Title;

// Stands in for the scene controller where none runs: a scene change waits its delay and the
// fader time, loads the scene, and the fade-in notice goes out one frame after it arrived. It
// keeps the values the controller would keep (mute, the celebration world, the after-video
// scene) and says when a scene has settled, for the scenario runner.
public sealed class DirectShellFlow : IShellFlow, IEngineSystem, ISceneReadiness
{
    private readonly Engine _engine;
    private readonly List<Action> _fadeIn = new();
    private readonly List<Action> _calling = new();
    private string? _pendingScene;
    private float _pendingTimer;
    private bool _arrived;
    private int _arrivedFrame;

    public DirectShellFlow(Engine engine)
    {
        _engine = engine;
        engine.Scenes.SceneLoaded += _ =>
        {
            _arrived = true;
            _arrivedFrame = engine.Time.FrameCount;
            IsSceneSettled = false;
        };
    }

    public float faderTime { get; set; } = 1f;
    public bool muteMusic { get; private set; }
    public int minigameVictory { get; set; } = -1;
    public string afterVideoScene { get; set; } = "Title";
    public string? oldSceneName { get; private set; }
    public bool dimmed { get; private set; }
    public bool IsSceneSettled { get; private set; } = true;

    public void FadeOutToScene(string sceneName, float delay, bool useLoadingScene)
    {
        if (_pendingScene != null) return;
        _pendingScene = sceneName;
        _pendingTimer = MathF.Max(0f, float.IsFinite(delay) ? delay : 0f) + faderTime;
        IsSceneSettled = false;
    }

    public void AddFadeInHandler(Action handler) => _fadeIn.Add(handler);

    public void RemoveFadeInHandler(Action handler) => _fadeIn.Remove(handler);

    public void ToggleMute()
    {
        muteMusic = !muteMusic;
        SoundManager.musicMuteToggle();
    }

    public void Dim() => dimmed = true;

    public void UnDim() => dimmed = false;

    public bool ShouldAllowDeviceBackButton() => _pendingScene == null && IsSceneSettled;

    public void AdoptOverlays(IUIOverlay? help, IUIOverlay? pause, IUIOverlay? end)
    {
    }

    public void OnFrameStart()
    {
        if (_pendingScene == null) return;
        _pendingTimer -= _engine.Time.UnscaledDeltaTime;
        if (_pendingTimer > 1e-4f) return;
        oldSceneName = _engine.Scenes.ActiveName;
        var next = _pendingScene;
        _pendingScene = null;
        _fadeIn.Clear();
        _engine.Scenes.Load(next);
    }

    public void OnLateFrame()
    {
        if (!_arrived || _engine.Time.FrameCount <= _arrivedFrame) return;
        _arrived = false;
        IsSceneSettled = true;
        // Handlers remove themselves while being called.
        _calling.Clear();
        _calling.AddRange(_fadeIn);
        foreach (var h in _calling)
        {
            try
            {
                h();
            }
            catch (Exception e)
            {
                _engine.Log.Exception("fade-in handler", e);
                _engine.ReportError(e);
            }
        }
        _calling.Clear();
    }
}
