/*
 * Polls the shell's mute flag every frame and updates the button's up and down pictures, so a
 * change made elsewhere shows too.
 */
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Overlays;

// The pause panel's mute button shows the crossed speaker while the music is muted.
public sealed class MuteIcon : Component
{
    private const string Mute = "circle_button_mute";
    private const string Unmute = "circle_button_unmute";

    private Sprite? _sprite;
    private UIButtonVisual? _look;

    protected override void Start()
    {
        _sprite = GetComponent<Sprite>();
        _look = GetComponent<UIButtonVisual>();
    }

    protected override void LateUpdate()
    {
        var muted = SceneFlow.Of(Engine).MuteMusic;
        var up = muted ? Unmute : Mute;
        if (_look != null && !ReferenceEquals(_look.UpSprite, up))
        {
            _look.UpSprite = up;
            _look.DownSprite = muted ? Unmute + "_down" : Mute + "_down";
        }
        // A pressed button keeps its current picture; the sprite changes in the first LateUpdate
        // that finds it released. Reference comparison suffices because the names assigned here
        // are constants.
        if (_sprite != null && !ReferenceEquals(_sprite.SpriteName, up) && GetComponent<UIItem>() is not { IsPressed: true })
            _sprite.SpriteName = up;
    }
}
