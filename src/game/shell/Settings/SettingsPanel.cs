using System.Globalization;
using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Ar.Webcam;
using ShapeQuest.Platform.Tweening;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Shell.Settings;

// The grown-ups' settings panel, opened from the title's gear button through the hold-to-open
// gate. Each control changes GameSettings at once (which saves and applies it); Done or the
// back key closes the panel.
public sealed class SettingsPanel : Component
{
    public const int Music = 0, Voices = 1, Effects = 2;

    // Per volume (music, voices, effects): its bar and its percentage label.
    public ProgressBar?[] VolumeBars { get; set; } = new ProgressBar?[3];
    public TextLabel?[] VolumeTexts { get; set; } = new TextLabel?[3];
    public TextLabel? SubtitlesText { get; set; }
    public TextLabel? SubtitleSizeText { get; set; }
    public TextLabel? ColourPatternsText { get; set; }
    public TextLabel? FullScreenText { get; set; }
    public TextLabel? ArCameraText { get; set; }
    public TextLabel? PointerAimText { get; set; }
    // Under the camera button: said when the AR layer already runs with another camera.
    public TextLabel? ArCameraHint { get; set; }
    public Transform? Content { get; set; }

    private GameSettings? _settings;
    private bool _laidOut;

    public bool IsOpen => _laidOut && GameObject.ActiveSelf;

    // For the title's back key, which quits the game: while the panel is open the key closes
    // the panel instead. Called only when the key goes down, so the search is no per-frame cost.
    public static bool AnyOpen(Engine engine)
    {
        foreach (var panel in engine.FindComponents<SettingsPanel>())
            if (panel.IsOpen) return true;
        return false;
    }
    public GameSettings Settings => _settings ??= GameSettings.Of(Engine);

    protected override void Start() => EnsureLayout();

    public void EnsureLayout()
    {
        if (_laidOut) return;
        _laidOut = true;
        GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        Settings.Changed += HandleSettingsChanged;
        Refresh();
    }

    protected override void OnDisable() => Settings.Changed -= HandleSettingsChanged;

    // After every Update, so that the title's own back-key check still finds the panel open in
    // the frame the key goes down.
    protected override void LateUpdate()
    {
        if (Input.BackKeyDown) Close();
    }

    public void Open()
    {
        EnsureLayout();
        if (GameObject.ActiveSelf) return;
        Log.Info("Settings opened");
        GameObject.SetActive(true);
        if (Content == null) return;
        Content.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        Tweens.Scale(Content, Vector3.One, 0.2f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public void Close()
    {
        if (!GameObject.ActiveSelf) return;
        Log.Info("Settings closed");
        GameSound.Click(Engine);
        GameObject.SetActive(false);
    }

    public void StepVolume(int which, int direction)
    {
        var s = Settings;
        var step = GameSettings.VolumeStep * Math.Sign(direction);
        switch (which)
        {
            case Music: s.MusicVolume += step; break;
            case Voices: s.VoiceVolume += step; break;
            case Effects: s.EffectsVolume += step; break;
        }
        GameSound.Click(Engine);
    }

    public void ToggleSubtitles() => Change(s => s.Subtitles = !s.Subtitles);
    public void CycleSubtitleSize() => Change(s => s.SubtitleSize = (SubtitleSize)(((int)s.SubtitleSize + 1) % 3));
    public void ToggleColourPatterns() => Change(s => s.ColourPatterns = !s.ColourPatterns);
    public void ToggleFullScreen() => Change(s => s.FullScreen = !s.FullScreen);
    public void TogglePointerAimingWithWebcam() => Change(s => s.PointerAimingWithWebcam = !s.PointerAimingWithWebcam);

    // Pretend camera, webcam 1, webcam 2, and round again.
    public void CycleArCamera() => Change(s => s.ArCamera = s.ArCamera.Kind != ArModeKind.Webcam ? new ArModeChoice(ArModeKind.Webcam)
        : s.ArCamera.CameraIndex == 0 ? new ArModeChoice(ArModeKind.Webcam, 1) : ArModeChoice.Simulated);

    public static string ArCameraName(ArModeChoice c) => c.Kind == ArModeKind.Webcam ? "Webcam " + (c.CameraIndex + 1) : "Pretend";

    public void Refresh()
    {
        var s = Settings;
        SetVolume(Music, s.MusicVolume);
        SetVolume(Voices, s.VoiceVolume);
        SetVolume(Effects, s.EffectsVolume);
        SetText(SubtitlesText, s.Subtitles ? "On" : "Off");
        SetText(SubtitleSizeText, s.SubtitleSize.ToString());
        SetText(ColourPatternsText, s.ColourPatterns ? "On" : "Off");
        SetText(FullScreenText, s.FullScreen ? "On" : "Off");
        SetText(ArCameraText, ArCameraName(s.ArCamera));
        SetText(PointerAimText, s.PointerAimingWithWebcam ? "On" : "Off");
        // The AR layer starts with the first MendTheRoad screen of a run and keeps its camera.
        var running = Engine.GetService<Platform.Ar.ArSession>()?.Tracker.ModeName;
        var differs = running != null && (running == "simulated") != (s.ArCamera.Kind == ArModeKind.Simulated);
        SetText(ArCameraHint, differs ? "from the next start of the game" : "");
    }

    private void Change(Action<GameSettings> change)
    {
        change(Settings);
        GameSound.Click(Engine);
    }

    private void HandleSettingsChanged(GameSettings s) => Refresh();

    private void SetVolume(int which, float value)
    {
        if (VolumeBars[which] is { } bar) bar.Value = value;
        SetText(VolumeTexts[which], MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + " %");
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
