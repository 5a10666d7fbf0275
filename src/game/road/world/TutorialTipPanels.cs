using System.Numerics;
using ShapeQuest.Game.Audio;
using ShapeQuest.Game.Ui;
using ShapeQuest.Platform;

namespace ShapeQuest.Game.Road.World;

// The first level's tip panels, one per tutorial step: a few words of what to do now, in a
// bubble high in the middle, under the score's row and clear of the buttons below. Steps that
// move on at once (7, 15) have none. With the pretend camera the child aims with the pointer and
// clicks, so the tips say that instead.
public static class TutorialTipPanels
{
    public static readonly string[] CameraTexts =
    [
        "Aim the crosshair at a critter",
        "Press the grab button",
        "Carry the critter to the trailer",
        "Carry it over the empty seat",
        "Press the grab button to let go",
        "Move it back over the empty seat",
        "Well done!",
        "",
        "A hole in the road!",
        "Aim the crosshair at a block",
        "Press the grab button",
        "Carry the block to the hole",
        "Press the turn button to turn it",
        "Press the grab button to let go",
        "Move it back into the hole",
        "",
        "You fixed the road!",
    ];

    public static readonly string[] PointerTexts =
    [
        "Move the pointer onto a critter",
        "Click the critter",
        "Move the critter to the trailer",
        "Move it over the empty seat",
        "Click to let go",
        "Move it back over the empty seat",
        "Well done!",
        "",
        "A hole in the road!",
        "Move the pointer onto a block",
        "Click the block",
        "Move the block to the hole",
        "Click the turn button to turn it",
        "Click to let go",
        "Move it back into the hole",
        "",
        "You fixed the road!",
    ];

    // The bubble's middle, in the HUD's design units: below the score and the pause button on
    // a 4:3 and a 16:9 screen alike.
    public static readonly Vector3 At = new(512, 600, -4);
    public const float TextSize = 32f;
    public const float Height = 72f;

    public static float WidthFor(string text) => MathF.Min(680f, 120f + text.Length * 17f);

    // Fills the HUD's tips once, under its tips holder; each starts hidden.
    public static void Build(Engine engine, LevelHud ui)
    {
        if (ui.TutorialTips.Length > 0 || ui.TipsHolder == null) return;
        var texts = PointerWords.UsesPointer(engine) ? PointerTexts : CameraTexts;
        var tips = new GameObject?[texts.Length];
        // The holder stands at the bubbles' place; the bubbles sit on it.
        ui.TipsHolder.Transform.LocalPosition = At;
        for (var i = 0; i < texts.Length; i++)
        {
            if (texts[i].Length == 0) continue;
            var tip = UiParts.Child(ui.TipsHolder, "Tip" + i, Vector3.Zero);
            var size = new Vector2(WidthFor(texts[i]), Height);
            UiParts.Panel(tip, "Bubble", "panel", Vector3.Zero, size);
            UiParts.Label(tip, "Text", texts[i], new Vector3(0, 0, -1), TextSize, UiParts.Ink);
            // The subtitle strip keeps off the tip: the child reads both.
            tip.AddComponent(new SubtitleKeepClear { Size = size });
            tip.SetActive(false);
            tips[i] = tip;
        }
        ui.TutorialTips = tips;
    }
}
