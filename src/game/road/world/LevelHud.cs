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
    public MultiplierUI? multiplierUI;
    public TextLabel? scoreTextMesh;
    public TextLabel? scoreLabel;
    public Crosshair? crosshair;
    public RotateButton? rotateButton;
    public UIItem? grabButton;
    public Sprite? markerStatic;
    public GameObject? markerStaticIcon;
    public MarkerFrame? markerFrame;
    public GameObject? markerFrameText;
    public GameObject? tipsHolder;
    public GameObject[] tutorialTips = [];
    public GameObject? markerWizardA;
    public GameObject? markerWizardB;
    public UIItem? yesButton;
    public UIItem? noButton;
    public UIItem? nextButton;
    public UIItem? noTouchButton;
    public Sprite? rotateButtonWhite;
    public Color whiteFlash = new(1f, 1f, 1f, 0.6f);
    public TextLabel[] scoreIndicators = [];
    public int scoreIndicatorIndex;
    public int markerWizardStep;
    public Color transparent = new(1f, 1f, 1f, 0f);
    // The object that holds the score plate and its texts (shown unless the wizard is up).
    public GameObject? scoreHolder;

    public Action? OnMarkerWizardComplete;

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

    public bool showCrosshair { get => _showCrosshair; set { _showCrosshair = value; AdjustUI(); } }
    public bool showRotateButton { get => _showRotateButton; set { _showRotateButton = value; AdjustUI(); } }
    public bool showGrabButton { get => _showGrabButton; set { _showGrabButton = value; AdjustUI(); } }
    public bool showStatic { get => _showStatic; set { _showStatic = value; AdjustUI(); } }
    public bool showMarkerFrame { get => _showMarkerFrame; set { _showMarkerFrame = value; AdjustUI(); } }
    public bool showMarkerWizard { get => _showMarkerWizard; set { _showMarkerWizard = value; AdjustUI(); } }
    public bool showMultiplier { get => _showMultiplier; set { _showMultiplier = value; AdjustUI(); } }

    public float staticAlpha
    {
        get => _staticAlpha;
        set
        {
            _staticAlpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            AdjustUI();
        }
    }

    public int score
    {
        get => _score;
        set
        {
            _score = value;
            if (scoreTextMesh != null) scoreTextMesh.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public Camera2D? toolkitCamera => GetComponent<Camera2D>();

    protected override void Awake() => _sound = GameSound.Of(Engine);

    protected override void OnEnable()
    {
        if (yesButton != null) yesButton.OnClick += HandleYesButtonOnClickUIItem;
        if (noButton != null) noButton.OnClick += HandleNoButtonOnClickUIItem;
        if (nextButton != null) nextButton.OnClick += HandleNextButtonOnClickUIItem;
        if (noTouchButton != null) noTouchButton.OnDown += HandleNoTouchButtonOnDownUIItem;
        if (rotateButton != null) rotateButton.OnPressed += HandleRotateButtonPressed;
    }

    protected override void OnDisable()
    {
        if (yesButton != null) yesButton.OnClick -= HandleYesButtonOnClickUIItem;
        if (noButton != null) noButton.OnClick -= HandleNoButtonOnClickUIItem;
        if (nextButton != null) nextButton.OnClick -= HandleNextButtonOnClickUIItem;
        if (noTouchButton != null) noTouchButton.OnDown -= HandleNoTouchButtonOnDownUIItem;
        if (rotateButton != null) rotateButton.OnPressed -= HandleRotateButtonPressed;
    }

    protected override void Start()
    {
        foreach (var tip in tutorialTips) tip?.SetActive(false);
        foreach (var pop in scoreIndicators)
        {
            pop.Transform.LocalScale = Vector3.Zero;
            pop.Color = transparent;
            pop.Text = "";
        }
        if (rotateButtonWhite != null) rotateButtonWhite.Color = rotateButtonWhite.Color with { A = 0f };
        AdjustUI();
        score = 0;
    }

    // On the desktop Space presses the grab button and R the rotate button, through the same
    // UI items a click reaches, so a disabled or hidden button ignores its key as it would a
    // click. While an overlay is up (dimmed) the keys belong to it.
    protected override void Update()
    {
        if (MainController.For(Engine) is { dimmed: true }) return;
        KeyPress(Platform.Input.Key.Space, grabButton);
        KeyPress(Platform.Input.Key.R, rotateButton?.uiItem);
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
            markerStatic?.GameObject.SetActive(false);
            markerStaticIcon?.SetActive(false);
            if (markerWizardStep == 0) ShowWizardPage(markerWizardA, markerWizardB, "kwip_line_4");
            else ShowWizardPage(markerWizardB, markerWizardA, "kwip_line_5");
        }
        else
        {
            markerWizardA?.SetActive(false);
            markerWizardB?.SetActive(false);
            if (markerStatic != null)
            {
                var alpha = _showStatic ? 1f : _staticAlpha;
                markerStatic.Color = new Color(1f, 1f, 1f, alpha);
                markerStatic.GameObject.SetActive(alpha > 0f);
            }
            markerStaticIcon?.SetActive(_showStatic && !_showMarkerFrame);
        }
        crosshair?.GameObject.SetActive(_showCrosshair && !blocked);
        rotateButton?.GameObject.SetActive(_showRotateButton && !blocked);
        grabButton?.GameObject.SetActive(_showGrabButton && !blocked);
        noTouchButton?.GameObject.SetActive(_showGrabButton && !blocked);
        tipsHolder?.SetActive(!_showMarkerFrame && !_showStatic);
        var frameShown = _showMarkerFrame && !_showMarkerWizard;
        markerFrame?.GameObject.SetActive(frameShown);
        markerFrameText?.SetActive(frameShown);
        scoreHolder?.SetActive(!_showMarkerWizard);
        multiplierUI?.GameObject.SetActive(_showMultiplier && !_showMarkerWizard && markerFrame is not { GameObject.ActiveSelf: true });
    }

    private void ShowWizardPage(GameObject? show, GameObject? hide, string line)
    {
        var wasShowing = show is { ActiveSelf: true };
        show?.SetActive(true);
        hide?.SetActive(false);
        if (!wasShowing) _sound.PlayVoiceOver(line, 0.25f, false);
    }
}
