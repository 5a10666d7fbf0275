using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Game.Shell.Overlays;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Road.World;

// Builds the road level's HUD on its own 2D camera: the crosshair in the middle, the grab
// button bottom right, the rotate button bottom left, the score top right (beside the pause
// button), the multiplier bar top left, the static, the marker frame, the tips and the wizard.
public static class HudBuilder
{
    public const string HudName = "GameUI";
    public const string GrabButtonName = "GrabButton";
    public const string RotateButtonName = "RotateButton";
    public const string PointerRingName = "PointerRing";
    public const int PopupCount = 4;

    public static LevelHud Build(Engine engine, GameObject upperRight)
    {
        var root = engine.CreateObject(HudName);
        root.SetActive(false);
        var cam = root.AddComponent<Camera2D>();
        cam.Depth = 10;
        var ui = root.AddComponent<LevelHud>();

        // The static and its badge lie behind everything else of the HUD.
        ui.MarkerStatic = UiParts.Picture(root, "MarkerStatic", "marker_static", new Vector3(512, 384, 20), 1f);
        ui.MarkerStatic.Transform.LocalScale = new Vector3(1024f / 320f * 1.6f, 768f / 240f * 1.2f, 1f);
        ui.MarkerStatic.GameObject.AddComponent<StaticNoise>();
        ui.MarkerStaticIcon = UiParts.Picture(root, "MarkerStaticIcon", "marker_static_icon", new Vector3(512, 420, 18)).GameObject;
        UiParts.Label(ui.MarkerStaticIcon, "Text", "Where is the marker?", new Vector3(0, -120, -1), 34, Color.White).OutlineColor = UiParts.Ink;

        // Touching anywhere but a button asks for the grab button.
        var noTouch = UiParts.Child(root, "NoTouchArea", new Vector3(512, 384, 15));
        ui.NoTouchButton = noTouch.AddComponent<UIItem>();
        ui.NoTouchButton.HitSize = new Vector2(6000, 4000);
        ui.NoTouchButton.StandsForScene = true;
        ui.NoTouchButton.IsPressCatcher = true;

        var centre = UiParts.Child(root, "Crosshair", new Vector3(512, 384, 0));
        ui.Crosshair = centre.AddComponent<Crosshair>();
        ui.Crosshair.NormalState = UiParts.Picture(centre, "Normal", "crosshair", Vector3.Zero).GameObject;
        ui.Crosshair.HighlightState = UiParts.Picture(centre, "Highlight", "crosshair_highlight", Vector3.Zero).GameObject;
        // What the crosshair rests on is what a press grabs: the subtitle strip keeps off it.
        centre.AddComponent(new SubtitleKeepClear { Size = new Vector2(100, 100) });

        // The pointer's own ring: where the pointer aims, it lights on what a click picks up.
        var ring = UiParts.Child(root, PointerRingName, new Vector3(512, 384, 1));
        ui.PointerRing = ring.AddComponent<Crosshair>();
        ui.PointerRing.NormalState = UiParts.Picture(ring, "Normal", "crosshair", Vector3.Zero, 0.6f).GameObject;
        ui.PointerRing.HighlightState = UiParts.Picture(ring, "Highlight", "crosshair_highlight", Vector3.Zero, 0.8f).GameObject;
        ring.SetActive(false);

        var lowerRight = Corner(root, "LowerRight", AnchorPoint.LowerRight);
        ui.GrabButton = UiParts.Button(lowerRight, GrabButtonName, "button_grab", new Vector3(-110, 110, -2));
        UiParts.Label(ui.GrabButton.GameObject, "Key", "Space", new Vector3(0, -88, -1), 20, Color.White).OutlineColor = UiParts.Ink;

        var lowerLeft = Corner(root, "LowerLeft", AnchorPoint.LowerLeft);
        var rotate = UiParts.Button(lowerLeft, RotateButtonName, "button_rotate", new Vector3(110, 110, -2));
        ui.RotateButton = rotate.GameObject.AddComponent<RotateButton>();
        ui.RotateButton.UiItem = rotate;
        ui.RotateButton.Cam = cam;
        ui.RotateButton.Icon = UiParts.Picture(rotate.GameObject, "Icon", "rotate_icon", new Vector3(0, 0, -1)).Transform;
        ui.RotateButtonWhite = UiParts.Picture(rotate.GameObject, "White", "button_rotate_white", new Vector3(0, 0, -2));
        UiParts.Label(rotate.GameObject, "Key", "R", new Vector3(0, -88, -1), 20, Color.White).OutlineColor = UiParts.Ink;

        BuildScore(ui, upperRight);
        BuildMultiplier(ui, Corner(root, "UpperLeft", AnchorPoint.UpperLeft));
        BuildMarkerFrame(ui, root);
        ui.TipsHolder = UiParts.Child(root, "Tips", new Vector3(512, 640, -4));
        BuildWizard(ui, root);
        return ui;
    }

    private static GameObject Corner(GameObject root, string name, AnchorPoint point)
    {
        var o = root.CreateChild(name);
        o.AddComponent<Anchor2D>().Point = point;
        return o;
    }

    // "scoreValue" below "score" below "UpperRight", beside the pause button.
    private static void BuildScore(LevelHud ui, GameObject upperRight)
    {
        var score = UiParts.Child(upperRight, "score", new Vector3(-250, -70, -4));
        ui.ScoreHolder = score;
        UiParts.Panel(score, "Plate", "score_panel", Vector3.Zero, new Vector2(220, 80));
        // The read-outs are for seeing: the subtitle strip keeps off them as off the buttons.
        score.AddComponent(new SubtitleKeepClear { Size = new Vector2(220, 80) });
        ui.ScoreLabel = UiParts.Label(score, "scoreLabel", "Score", new Vector3(0, 20, -1), 20, UiParts.Cream);
        ui.ScoreTextMesh = UiParts.Label(score, "scoreValue", "0", new Vector3(0, -10, -1), 38, Color.White);
        var pops = new TextLabel[PopupCount];
        for (var i = 0; i < PopupCount; i++)
        {
            pops[i] = UiParts.Label(score, "ScorePopup" + i, "", new Vector3(-30 * i, -80, -2), 44, Color.White);
            pops[i].OutlineColor = UiParts.Ink;
        }
        ui.ScoreIndicators = pops;
    }

    private static void BuildMultiplier(LevelHud ui, GameObject upperLeft)
    {
        var holder = UiParts.Child(upperLeft, "Multiplier", new Vector3(150, -70, -4));
        ui.MultiplierUI = holder.AddComponent<MultiplierUI>();
        UiParts.Panel(holder, "Back", "bar_back", new Vector3(40, 0, 0), new Vector2(200, 40));
        var bar = UiParts.Child(holder, "Bar", new Vector3(40, 0, -1));
        var fill = bar.AddComponent<ClippedSprite>();
        fill.SpriteName = "bar_fill";
        bar.Transform.LocalScale = new Vector3(200f / 96f, 1f, 1f);
        ui.MultiplierUI.ProgressBar = bar.AddComponent<ProgressBar>();
        ui.MultiplierUI.MultiplierIcon = UiParts.Picture(holder, "Icon", "multiplier_icon_5", new Vector3(-80, 0, -2), 0.8f);
        holder.AddComponent(new SubtitleKeepClear { Size = new Vector2(280, 90), Offset = new Vector2(10, 0) });
    }

    private static void BuildMarkerFrame(LevelHud ui, GameObject root)
    {
        var frameObject = UiParts.Child(root, "MarkerFrame", new Vector3(512, 384, -3));
        var frame = frameObject.AddComponent<MarkerFrame>();
        // The sheet's shape (0.28 x 0.198) at a size a child can fill by holding the tablet well over it;
        // the pretend camera's Home view fills it too, at wide and square window sizes alike.
        const float halfW = 212f, halfH = 150f;
        frame.TopLeft = FrameCorner(frameObject, "TopLeft", -halfW, halfH, 1, 1);
        frame.TopRight = FrameCorner(frameObject, "TopRight", halfW, halfH, -1, 1);
        frame.BottomLeft = FrameCorner(frameObject, "BottomLeft", -halfW, -halfH, 1, -1);
        frame.BottomRight = FrameCorner(frameObject, "BottomRight", halfW, -halfH, -1, -1);
        ui.MarkerFrame = frame;
        // In a bubble above the frame, clear of its corners and readable over the static.
        const string line = "Fit the marker inside the frame";
        var text = UiParts.Child(root, "MarkerFrameText", new Vector3(512, 384 + halfH + 88, -3));
        UiParts.Panel(text, "Bubble", "panel", Vector3.Zero, new Vector2(MathF.Min(640f, 120f + line.Length * 17f), 72f));
        UiParts.Label(text, "Text", line, new Vector3(0, 0, -1), 32, UiParts.Ink);
        ui.MarkerFrameText = text;
    }

    // The corner sprite is the top-left one with its pivot on the corner; the others are mirrored.
    private static GameObject FrameCorner(GameObject frame, string name, float x, float y, int sx, int sy)
    {
        var s = UiParts.Picture(frame, name, "marker_frame_corner", new Vector3(x, y, 0));
        s.FlipX = sx < 0;
        s.FlipY = sy < 0;
        return s.GameObject;
    }

    private static void BuildWizard(LevelHud ui, GameObject root)
    {
        var a = UiParts.Child(root, "MarkerWizardA", new Vector3(512, 384, -8));
        UiParts.Blocker(a, 1f);
        UiParts.Panel(a, "Panel", "panel", Vector3.Zero, new Vector2(620, 520));
        UiParts.Picture(a, "Picture", "wizard_marker", new Vector3(0, 60, -1));
        UiParts.Label(a, "Question", "Do you have the printed marker?", new Vector3(0, -130, -1), 32, UiParts.Ink, 560);
        ui.YesButton = UiParts.Button(a, "YesButton", "button_yes", new Vector3(-90, -205, -2));
        ui.NoButton = UiParts.Button(a, "NoButton", "button_no", new Vector3(90, -205, -2));
        ui.MarkerWizardA = a;

        var b = UiParts.Child(root, "MarkerWizardB", new Vector3(512, 384, -8));
        UiParts.Blocker(b, 1f);
        UiParts.Panel(b, "Panel", "panel", Vector3.Zero, new Vector2(620, 520));
        UiParts.Picture(b, "Picture", "wizard_print", new Vector3(0, 60, -1));
        UiParts.Label(b, "Text", "Ask a grown-up to print the marker sheet, then lay it on a table.", new Vector3(0, -135, -1), 28, UiParts.Ink, 560);
        ui.NextButton = UiParts.Button(b, "NextButton", "button_next", new Vector3(0, -205, -2));
        ui.MarkerWizardB = b;
        a.SetActive(false);
        b.SetActive(false);
    }
}
