using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Shell;

namespace ShapeQuest.Game.Road.World;

// The screen layer of a road level: grab and rotate buttons, crosshair, score with its award
// pop-ups, the multiplier bar, the static shown while the marker is away, the marker frame, the
// tutorial tips and the two-page marker wizard. The level sets the flags and feeds the score;
// AdjustUI decides what shows. No game rules live here. Pop-ups and the wizard: .Feedback.
public sealed partial class LevelHud : Component
{
    public MultiplierUI? MultiplierUI;
    public TextLabel? ScoreTextMesh;
    public TextLabel? ScoreLabel;
    public Crosshair? Crosshair;
    public Crosshair? PointerRing;
    public RotateButton? RotateButton;
    public UIItem? GrabButton;
    public Sprite? MarkerStatic;
    public GameObject? MarkerStaticIcon;
    public MarkerFrame? MarkerFrame;
    public GameObject? MarkerFrameText;
    public GameObject? TipsHolder;
    public GameObject?[] TutorialTips = [];
    public GameObject? MarkerWizardA;
    public GameObject? MarkerWizardB;
    public UIItem? YesButton;
    public UIItem? NoButton;
    public UIItem? NextButton;
    public UIItem? NoTouchButton;
    public Sprite? RotateButtonWhite;
    public Color WhiteFlash = new(1f, 1f, 1f, 0.6f);
    public TextLabel[] ScoreIndicators = [];
    public int ScoreIndicatorIndex;
    public int MarkerWizardStep;
    public Color Transparent = new(1f, 1f, 1f, 0f);
    // The object that holds the score plate and its texts (shown unless the wizard is up).
    public GameObject? ScoreHolder;

    public Action? OnMarkerWizardComplete;
    // A press on the scene (no button under it); true when the level took it.
    public Func<bool>? ScenePress;

    private bool _showCrosshair;
    private bool _showRotateButton;
    private bool _showGrabButton;
    private bool _showStatic;
    private bool _showMarkerFrame;
    private bool _showMarkerWizard;
    private bool _showMultiplier;
    private float _staticAlpha;
    private int _score;
    private IGameSound _sound = null!;

    public bool ShowCrosshair { get => _showCrosshair; set { _showCrosshair = value; AdjustUI(); } }
    public bool ShowRotateButton { get => _showRotateButton; set { _showRotateButton = value; AdjustUI(); } }
    public bool ShowGrabButton { get => _showGrabButton; set { _showGrabButton = value; AdjustUI(); } }
    public bool ShowStatic { get => _showStatic; set { _showStatic = value; AdjustUI(); } }
    public bool ShowMarkerFrame { get => _showMarkerFrame; set { _showMarkerFrame = value; AdjustUI(); } }
    public bool ShowMarkerWizard { get => _showMarkerWizard; set { _showMarkerWizard = value; AdjustUI(); } }
    public bool ShowMultiplier { get => _showMultiplier; set { _showMultiplier = value; AdjustUI(); } }

    // The static lets the room show through, so a child sees which way to turn back to the sheet.
    public const float StaticOpacity = 0.5f;

    public float StaticAlpha
    {
        get => _staticAlpha;
        set
        {
            _staticAlpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            AdjustUI();
        }
    }

    public int Score
    {
        get => _score;
        set
        {
            _score = value;
            if (ScoreTextMesh != null) ScoreTextMesh.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public Camera2D? ToolkitCamera => GetComponent<Camera2D>();

    protected override void Awake() => _sound = GameSound.Of(Engine);

    protected override void OnEnable()
    {
        if (YesButton != null) YesButton.OnClick += HandleYesButtonOnClickUIItem;
        if (NoButton != null) NoButton.OnClick += HandleNoButtonOnClickUIItem;
        if (NextButton != null) NextButton.OnClick += HandleNextButtonOnClickUIItem;
        if (NoTouchButton != null) NoTouchButton.OnDown += HandleNoTouchButtonOnDownUIItem;
        if (RotateButton != null) RotateButton.OnPressed += HandleRotateButtonPressed;
    }

    protected override void OnDisable()
    {
        if (YesButton != null) YesButton.OnClick -= HandleYesButtonOnClickUIItem;
        if (NoButton != null) NoButton.OnClick -= HandleNoButtonOnClickUIItem;
        if (NextButton != null) NextButton.OnClick -= HandleNextButtonOnClickUIItem;
        if (NoTouchButton != null) NoTouchButton.OnDown -= HandleNoTouchButtonOnDownUIItem;
        if (RotateButton != null) RotateButton.OnPressed -= HandleRotateButtonPressed;
    }

    protected override void Start()
    {
        foreach (var tip in TutorialTips) tip?.SetActive(false);
        foreach (var pop in ScoreIndicators)
        {
            pop.Transform.LocalScale = Vector3.Zero;
            pop.Color = Transparent;
            pop.Text = "";
        }
        if (RotateButtonWhite != null) RotateButtonWhite.Color = RotateButtonWhite.Color with { A = 0f };
        AdjustUI();
        Score = 0;
    }

    // On the desktop Space presses the grab button and R the rotate button, through the same
    // UI items a click reaches, so a disabled or hidden button ignores its key as it would a
    // click. While an overlay is up (dimmed) the keys belong to it.
    protected override void Update()
    {
        if (MainController.For(Engine) is { Dimmed: true }) return;
        KeyPress(Platform.Input.Key.Space, GrabButton);
        KeyPress(Platform.Input.Key.R, RotateButton?.UiItem);
    }

    private void KeyPress(Platform.Input.Key key, UIItem? item)
    {
        if (item == null) return;
        if (Input.GetKeyDown(key)) item.SimulateDown();
        if (Input.GetKeyUp(key) && item.IsPressed)
        {
            item.SimulateRelease();
            item.SimulateClick();
        }
    }

    public void AdjustUI()
    {
        var blocked = _showStatic || _showMarkerFrame;
        if (_showMarkerWizard)
        {
            MarkerStatic?.GameObject.SetActive(false);
            MarkerStaticIcon?.SetActive(false);
            if (MarkerWizardStep == 0) ShowWizardPage(MarkerWizardA, MarkerWizardB, "kwip_line_4");
            else ShowWizardPage(MarkerWizardB, MarkerWizardA, "kwip_line_5");
        }
        else
        {
            MarkerWizardA?.SetActive(false);
            MarkerWizardB?.SetActive(false);
            if (MarkerStatic != null)
            {
                var alpha = _showStatic ? 1f : _staticAlpha;
                MarkerStatic.Color = new Color(1f, 1f, 1f, alpha * StaticOpacity);
                MarkerStatic.GameObject.SetActive(alpha > 0f);
            }
            MarkerStaticIcon?.SetActive(_showStatic && !_showMarkerFrame);
        }
        Crosshair?.GameObject.SetActive(_showCrosshair && !blocked);
        RotateButton?.GameObject.SetActive(_showRotateButton && !blocked);
        GrabButton?.GameObject.SetActive(_showGrabButton && !blocked);
        NoTouchButton?.GameObject.SetActive(_showGrabButton && !blocked);
        TipsHolder?.SetActive(!_showMarkerFrame && !_showStatic);
        var frameShown = _showMarkerFrame && !_showMarkerWizard;
        MarkerFrame?.GameObject.SetActive(frameShown);
        MarkerFrameText?.SetActive(frameShown);
        // The frame's instruction sits at the top, where the score is on a 4:3 screen; the score
        // steps aside for it, as the multiplier does.
        ScoreHolder?.SetActive(!_showMarkerWizard && !frameShown);
        MultiplierUI?.GameObject.SetActive(_showMultiplier && !_showMarkerWizard && MarkerFrame is not { GameObject.ActiveSelf: true });
    }

    // The ring under the pointer while the pointer aims; hidden while the marker is away.
    public void ShowPointerRing(bool show, Vector2 screen, bool highlight)
    {
        if (PointerRing == null) return;
        var visible = show && !_showStatic && !_showMarkerFrame && !_showMarkerWizard;
        PointerRing.GameObject.SetActive(visible);
        if (!visible) return;
        if (ToolkitCamera is { } cam)
        {
            var at = cam.ScreenToWorld(screen);
            var t = PointerRing.Transform;
            t.Position = new Vector3(at.X, at.Y, t.Position.Z);
        }
        if (PointerRing.Highlight != highlight) PointerRing.Highlight = highlight;
    }

    private void ShowWizardPage(GameObject? show, GameObject? hide, string line)
    {
        var wasShowing = show is { ActiveSelf: true };
        show?.SetActive(true);
        hide?.SetActive(false);
        if (!wasShowing) _sound.PlayVoiceOver(line, 0.25f, false);
    }
}
