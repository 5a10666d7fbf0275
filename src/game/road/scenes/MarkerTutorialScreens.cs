using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Road.Tracking;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;

namespace ShapeQuest.Game.Road.Scenes;

// The marker tutorial's 2D screens over the camera picture: A asks whether the child has the
// marker, B explains how to get one, C is the tutorial's own screen with the frame to fill, the
// static shown while the marker is lost, and one tip per step.
public static class MarkerTutorialScreens
{
    // The frame has the sheet's shape, at the size the sheet has on screen with the device held
    // at its resting place over it.
    public const float FrameHalfWidth = 260f;
    public const float FrameHalfHeight = 170f;

    // The height of the question screens' buttons (their words go beneath).
    private const float ButtonY = -180f;

    // Steps 0 and 9 show the frame's own text instead.
    public static readonly string[] TipTexts =
    [
        "",
        "Watch Bunny!",
        "Point the camera at Bunny",
        "Follow Bunny with the camera",
        "Point the camera at Bunny",
        "",
        "Well done!",
        "Now look away from the marker",
        "",
        "",
        "Hooray!",
    ];

    // The same tips with the pretend camera, which the child aims with the mouse pointer.
    public static readonly string[] PointerTipTexts =
    [
        "",
        "Watch Bunny!",
        "Move the pointer onto Bunny",
        "Follow Bunny with the pointer",
        "Move the pointer onto Bunny",
        "",
        "Well done!",
        "Now look away from the marker",
        "",
        "",
        "Hooray!",
    ];

    public static void Build(Engine engine, MarkerTutorialManager m)
    {
        var root = engine.CreateObject("TutorialUI");
        var cam = root.AddComponent<Camera2D>();
        cam.Depth = 10;
        m.ToolkitCam = cam;
        var middle = Anchored(root, cam, "MiddleCenter", AnchorPoint.MiddleCenter);
        var upperRight = Anchored(root, cam, "UpperRight", AnchorPoint.UpperRight);
        var upperLeft = Anchored(root, cam, "UpperLeft", AnchorPoint.UpperLeft);
        m.PauseButton = Button(upperRight, "PauseButton", "button_pause", new Vector3(-70f, -70f, -10f), 1.1f);
        // Leaving looks as it does on the pause panel (home, in the upper left), so it is not
        // mistaken for the question's "no" nor for screen B's own back arrow.
        m.CloseButton = Button(upperLeft, "CloseButton", "button_home", new Vector3(70f, -70f, -10f), 1.1f);

        m.ScreenA = ScreenA(middle, m);
        m.ScreenB = ScreenB(middle, m);
        m.ScreenC = ScreenC(root, cam, middle, m);
        MarkerTutorialHints.Attach(m, root);
    }

    private static GameObject ScreenA(GameObject middle, MarkerTutorialManager m)
    {
        var a = Dialog(middle, "ScreenA", "wizard_marker", "Do you have the printed marker?", 34f);
        Blocker(a, 1f);
        // A green tick and a blue cross, each with its word beneath for the grown-up reading along.
        m.YesButton = Button(a, "YesButton", "button_yes", new Vector3(-100f, ButtonY, -2f), 1.1f);
        m.NoButton = Button(a, "NoButton", "button_no", new Vector3(100f, ButtonY, -2f), 1.1f);
        Label(a, "YesText", "Yes", new Vector3(-100f, ButtonY - 66f, -1f), 28f, Ink);
        Label(a, "NoText", "No", new Vector3(100f, ButtonY - 66f, -1f), 28f, Ink);
        return a;
    }

    private static GameObject ScreenB(GameObject middle, MarkerTutorialManager m)
    {
        var b = Dialog(middle, "ScreenB", "wizard_print", "Ask a grown-up to print the marker sheet and lay it flat on a table.", 28f);
        // A press anywhere beside the buttons reaches the no-touch button.
        m.NoTouchButton = Blocker(b, 1f);
        m.NoTouchButton.GameObject.Name = "NoTouchButton";
        m.BackButton = Button(b, "BackButton", "button_back", new Vector3(-100f, ButtonY, -2f), 1.1f);
        m.NextButton = Button(b, "NextButton", "button_next", new Vector3(100f, ButtonY, -2f), 1.1f);
        return b;
    }

    // A panel in front of the camera picture with a picture and a line of text above its buttons.
    private static GameObject Dialog(GameObject middle, string name, string picture, string text, float textSize)
    {
        var o = Child(middle, name, new Vector3(0f, 0f, -8f));
        var panel = Panel(o, "Panel", "panel", Vector3.Zero, new Vector2(620f, 580f));
        SubtitleKeepClear.MarkPanel(panel.GameObject, new Vector2(620f, 580f));
        Picture(o, "Picture", picture, new Vector3(0f, 95f, -1f));
        Label(o, "Text", text, new Vector3(0f, -92f, -1f), textSize, Ink, 560f);
        return o;
    }

    private static GameObject ScreenC(GameObject root, Camera2D cam, GameObject middle, MarkerTutorialManager m)
    {
        var c = Child(middle, "ScreenC", new Vector3(0f, 0f, -3f));

        var frame = Child(c, "Frame", Vector3.Zero);
        var marker = frame.AddComponent<MarkerFrame>();
        marker.BottomLeft = FrameCorner(frame, "BottomLeft", -1, -1);
        marker.BottomRight = FrameCorner(frame, "BottomRight", 1, -1);
        marker.TopLeft = FrameCorner(frame, "TopLeft", -1, 1);
        marker.TopRight = FrameCorner(frame, "TopRight", 1, 1);
        var corners = marker.Markers;
        for (var k = 0; k < 4; k++) m.FrameCorners[k] = corners[k]?.Transform;
        m.Frame = frame;

        m.TextFillTheFrame = Bubble(c, "TextFillTheFrame", "Fit the marker inside the frame");
        m.TextLookAway = Bubble(c, "TextLookAway", "Now look away from the marker");

        // Full-screen static over the camera picture, and the look-for-the-marker badge on it.
        // See-through and moving, as in a level: the room shows which way to turn back. The
        // noise covers a little more than the screen, so its jumps never bare an edge.
        var lost = Child(c, "MarkerStatic", new Vector3(0f, 0f, -2f));
        var moving = Child(lost, "Moving", Vector3.Zero);
        moving.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        moving.AddComponent<Road.World.StaticNoise>();
        var noise = Picture(moving, "Noise", "marker_static", Vector3.Zero);
        noise.GameObject.AddComponent<ShapeQuest.Game.Scenes.BackdropFit>().Cam = cam;
        noise.Color = new Color(1f, 1f, 1f, Road.World.LevelHud.StaticOpacity);
        Picture(lost, "Badge", "marker_static_icon", new Vector3(0f, 0f, -1f));
        m.MarkerStatic = lost;

        var tips = Child(c, "Tips", new Vector3(0f, 0f, -4f));
        var texts = PointerWords.UsesPointer(m.Engine) ? PointerTipTexts : TipTexts;
        m.Tips = new GameObject?[texts.Length];
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i].Length == 0) continue;
            var tip = Bubble(tips, "Tip" + i, texts[i]);
            tip.SetActive(false);
            m.Tips[i] = tip;
        }
        return c;
    }

    // The corner picture is the top-left one with its pivot on the corner; the others mirror it.
    private static GameObject FrameCorner(GameObject frame, string name, int sx, int sy)
    {
        var s = Picture(frame, name, "marker_frame_corner", new Vector3(sx * FrameHalfWidth, sy * FrameHalfHeight, 0f));
        s.FlipX = sx > 0;
        s.FlipY = sy < 0;
        return s.GameObject;
    }

    // A short instruction in a bubble at the top, clear of the subtitles at the bottom.
    private static GameObject Bubble(GameObject parent, string name, string text)
    {
        var o = Child(parent, name, new Vector3(0f, 300f, 0f));
        Panel(o, "Bubble", "panel", Vector3.Zero, new Vector2(MathF.Min(640f, 120f + text.Length * 17f), 72f));
        Label(o, "Text", text, new Vector3(0f, 0f, -1f), 32f, Ink);
        return o;
    }

    private static GameObject Anchored(GameObject root, Camera2D cam, string name, AnchorPoint point)
    {
        var o = root.CreateChild(name);
        var a = o.AddComponent<Anchor2D>();
        a.Point = point;
        a.Camera = cam;
        return o;
    }
}
