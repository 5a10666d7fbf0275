using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Shell.Title;

// The music toggle's icon: a speaker with waves while music plays, crossed out while muted.
public sealed class MuteButton : Component
{
    public const string MutedSprite = "circle_button_unmute";
    public const string PlayingSprite = "circle_button_mute";

    public Sprite? Icon;

    protected override void Awake() => Icon ??= GetComponent<Sprite>();

    protected override void Update()
    {
        if (Icon == null) return;
        var name = SceneFlow.Of(Engine).MuteMusic ? MutedSprite : PlayingSprite;
        if (Icon.SpriteName != name) Icon.SpriteName = name;
    }
}
