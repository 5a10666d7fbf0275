/*
 * Flips a private flag on each click of the object's UI item and swaps sprite names to match; only
 * the picture and the log change, not the music.
 */
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.DevScreens;

// Swaps the mute button's picture on each click, as the title's music button does.
public sealed class RenderDemoMuteToggle : Component
{
    private bool _muted;

    protected override void Start()
    {
        var item = GetComponent<UIItem>();
        if (item != null) item.OnClick += Toggle;
    }

    private void Toggle(UIItem item)
    {
        _muted = !_muted;
        // The picture offers the next action, so the muted state shows the unmute button.
        var up = _muted ? "circle_button_unmute" : "circle_button_mute";
        if (GetComponent<UIButtonVisual>() is { } v)
        {
            v.UpSprite = up;
            v.DownSprite = up + "_down";
        }
        if (GetComponent<Sprite>() is { } s) s.SpriteName = up;
        Log.Info("Demo: music " + (_muted ? "muted" : "on"));
    }
}
