using ShapeQuest.Game.Audio;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using static ShapeQuest.Game.Ui.UiParts;

namespace ShapeQuest.Game.Shell.Settings;

// Builds the settings panel and the title's gear button that opens it.
public static class SettingsPrefabs
{
    // In front of the title and its notices.
    public const float PanelZ = -80f;

    public static SettingsPanel BuildSettingsPanel(Engine engine, GameObject? parent)
    {
        var root = parent != null ? parent.CreateChild("SettingsPanel") : engine.CreateObject("SettingsPanel");
        root.Transform.LocalPosition = new Vector3(0, 0, PanelZ);
        var panel = root.AddComponent<SettingsPanel>();
        var shade = Panel(root, "Shade", "white", new Vector3(512, 384, 0), new Vector2(6000, 4000));
        shade.Color = new Color(0, 0, 0, 0.55f);
        Blocker(root);

        // A little above the centre, so the Done button stays clear of the subtitle strip.
        var content = Child(root, "Content", new Vector3(512, 432, 0));
        panel.Content = content.Transform;
        SubtitleKeepClear.MarkPanel(Panel(content, "Panel", "panel", new Vector3(0, -8, 0), new Vector2(980, 640)).GameObject, new Vector2(980, 640));
        Label(content, "Title", "Settings for grown-ups", new Vector3(0, 270, 0), 46, Ink);

        var names = new[] { "Music", "Voices", "Effects" };
        for (var i = 0; i < 3; i++)
        {
            var which = i;
            var row = Child(content, names[i] + "Row", new Vector3(-240, 140 - i * 135, 0));
            // The name and value sit over the bar, clear of the round buttons at its ends.
            Label(row, "Name", names[i], new Vector3(-48, 56, 0), 30, Ink);
            panel.VolumeTexts[i] = Label(row, "Value", "100 %", new Vector3(72, 56, 0), 28, Ink);
            Button(row, "Minus", "button_round_orange", new Vector3(-175, 0, 0)).OnClick += _ => panel.StepVolume(which, -1);
            Label(row.Find("Minus")!, "Sign", "-", new Vector3(0, 4, 0), 72, Color.White);
            Button(row, "Plus", "button_round_green", new Vector3(175, 0, 0)).OnClick += _ => panel.StepVolume(which, +1);
            Label(row.Find("Plus")!, "Sign", "+", Vector3.Zero, 56, Color.White);
            Panel(row, "BarBack", "bar_back", Vector3.Zero, new Vector2(220, 40));
            // A sliced fill that stretches keeps its rounded end at any volume.
            var fill = Panel(row, "Bar", "bar_fill", new Vector3(0, 0, -0.1f), new Vector2(220, 40));
            fill.SortOrder = 1;
            panel.VolumeBars[i] = row.AddComponent<ProgressBar>();
        }

        panel.SubtitlesText = Toggle(content, "Subtitles", "Subtitles", 170, panel.ToggleSubtitles);
        panel.SubtitleSizeText = Toggle(content, "SubtitleSize", "Subtitle size", 60, panel.CycleSubtitleSize);
        panel.ColourPatternsText = Toggle(content, "ColourPatterns", "Colour patterns", -50, panel.ToggleColourPatterns);
        panel.FullScreenText = Toggle(content, "FullScreen", "Full screen", -160, panel.ToggleFullScreen);

        // MendTheRoad's camera, under the volumes, left of Done.
        var camera = Child(content, "ArCameraRow", new Vector3(-330, -262, 0));
        Label(camera, "Name", "Camera", new Vector3(-135, 0, 0), 28, Ink).Align = TextAlign.Left;
        var cameraButton = TextButton(camera, "Button", "button_wide_blue", "Pretend", new Vector3(90, 0, 0), new Vector2(180, 92), 30);
        cameraButton.OnClick += _ => panel.CycleArCamera();
        panel.ArCameraText = cameraButton.GameObject.Find("Text")!.GetComponent<TextLabel>()!;
        panel.ArCameraHint = Label(camera, "Hint", "", new Vector3(20, -58, 0), 20, Ink);

        // Whether the mouse pointer aims with a webcam too (the pretend camera always aims with it).
        var aim = Child(content, "PointerAimRow", new Vector3(300, -262, 0));
        Label(aim, "Name", "Mouse aim", new Vector3(-165, 12, 0), 26, Ink).Align = TextAlign.Left;
        Label(aim, "For", "with a webcam", new Vector3(-165, -18, 0), 20, Ink).Align = TextAlign.Left;
        var aimButton = TextButton(aim, "Button", "button_wide_blue", "Off", new Vector3(80, 0, 0), new Vector2(160, 92), 30);
        aimButton.OnClick += _ => panel.TogglePointerAimingWithWebcam();
        panel.PointerAimText = aimButton.GameObject.Find("Text")!.GetComponent<TextLabel>()!;

        TextButton(content, "DoneButton", "button_wide_green", "Done", new Vector3(0, -262, 0), new Vector2(240, 96), 36).OnClick += _ => panel.Close();
        return panel;
    }

    // The gear: hold it for two seconds to open the panel. The title places it (a corner anchor
    // suits it); its hint appears to its left.
    public static ParentalGateButton BuildSettingsButton(Engine engine, GameObject? parent, SettingsPanel panel, Vector3 at)
    {
        var item = parent != null
            ? Button(parent, "SettingsButton", "button_settings", at)
            : Button(engine.CreateObject("SettingsButtonHolder"), "SettingsButton", "button_settings", at);
        var o = item.GameObject;
        var gate = o.AddComponent<ParentalGateButton>();
        gate.Panel = panel;
        var fill = Child(o, "HoldFill", new Vector3(0, 0, -0.5f));
        var clipped = fill.AddComponent<ClippedSprite>();
        clipped.SpriteName = "button_round_white";
        clipped.Color = new Color(1f, 0.85f, 0.2f, 0.6f);
        clipped.SortOrder = 1;
        gate.Fill = clipped;
        // A click shows how to open it, in a bubble under the gear (clear of the logo).
        var bubble = Panel(o, "HintBubble", "panel", new Vector3(-40, -130, -1f), new Vector2(340, 64));
        bubble.SortOrder = 5;
        gate.HintBubble = bubble;
        var hint = Label(o, "Hint", HintText, new Vector3(-40, -130, -1.5f), 28, Ink);
        hint.SortOrder = 6;
        gate.Hint = hint;
        return gate;
    }

    public const string HintText = "Grown-ups: hold the gear";

    private static TextLabel Toggle(GameObject content, string name, string title, float y, Action onClick)
    {
        var row = Child(content, name + "Row", new Vector3(225, y, 0));
        var label = Label(row, "Name", title, new Vector3(-215, 0, 0), 28, Ink);
        label.Align = TextAlign.Left;
        var button = TextButton(row, "Button", "button_wide_blue", "On", new Vector3(145, 0, 0), new Vector2(180, 92), 32);
        button.OnClick += _ => onClick();
        return button.GameObject.Find("Text")!.GetComponent<TextLabel>()!;
    }
}
