using System.Numerics;

namespace ShapeQuest.Platform.UI;

// The up/down look of a button: while its UI item is pressed the sprite switches to DownSprite
// (when given) and the object shrinks a little, so a child sees the press.
public sealed class UIButtonVisual : Component
{
    private UIItem? _item;
    private Sprite? _sprite;
    private Vector3 _upScale;
    private bool _shownDown;

    public string? UpSprite { get; set; }
    public string? DownSprite { get; set; }
    public float DownScale { get; set; } = 0.92f;

    protected override void Start()
    {
        _item = GetComponent<UIItem>();
        _sprite = GetComponent<Sprite>();
        _upScale = Transform.LocalScale;
        UpSprite ??= _sprite?.SpriteName;
    }

    protected override void LateUpdate()
    {
        var down = _item is { IsPressed: true };
        if (down == _shownDown) return;
        _shownDown = down;
        if (down) _upScale = Transform.LocalScale;
        Transform.LocalScale = down ? _upScale * DownScale : _upScale;
        if (_sprite != null && DownSprite != null) _sprite.SpriteName = down ? DownSprite : UpSprite;
    }

    protected override void OnDisable()
    {
        if (!_shownDown) return;
        _shownDown = false;
        Transform.LocalScale = _upScale;
        if (_sprite != null && DownSprite != null) _sprite.SpriteName = UpSprite;
    }
}
