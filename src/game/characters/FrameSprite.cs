using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Characters;

// A sprite that shows one of a numbered set of pictures: Prefix + frame ("kwip_talk_4"). The
// frame is clamped to the set, so a bad timing entry shows the nearest mouth, never a hole.
public sealed class FrameSprite : Component, IFrameTarget
{
    private int _frame;
    private Sprite? _sprite;
    private bool _awake;
    private string[]? _names;

    private string _prefix = "";

    public string Prefix
    {
        get => _prefix;
        set
        {
            _prefix = value ?? "";
            _names = null;
            Apply();
        }
    }
    public int FrameCount { get; set; } = 10;

    // How many times the shown frame changed; tests read it to see the mouth move.
    public int Changes { get; private set; }

    public int Frame
    {
        get => _frame;
        set
        {
            var f = Math.Clamp(value, 0, Math.Max(0, FrameCount - 1));
            if (f == _frame && _sprite != null) return;
            _frame = f;
            Changes++;
            Apply();
        }
    }

    protected override void Awake()
    {
        _awake = true;
        Apply();
    }

    private void Apply()
    {
        if (!_awake) return;
        _sprite ??= GameObject.GetOrAddComponent<Sprite>();
        // Names are made once per prefix: a talking mouth changes several times a second.
        _names ??= Enumerable.Range(0, Math.Max(1, FrameCount)).Select(i => _prefix + i).ToArray();
        _sprite.SpriteName = _names[Math.Min(_frame, _names.Length - 1)];
    }
}
