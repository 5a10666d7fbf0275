using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// The stretchy band drawn from the held treat to the pointer while the child aims: it thins as
// it stretches, like a rubber band, and goes away on release. Made on the first pull of a
// level, under the camera, behind the treats.
public sealed class PullBand
{
    public const string ObjectName = "PullBand";
    private static readonly Color Rubber = new(0.86f, 0.33f, 0.28f, 0.9f);

    private SlicedSprite? _sprite;

    public bool Visible => _sprite is { Visible: true, IsDestroyed: false };

    public void Stretch(GameObject? parent, Vector3 from, Vector3 to)
    {
        if (parent == null) return;
        if (_sprite == null || _sprite.IsDestroyed)
        {
            var o = parent.CreateChild(ObjectName);
            _sprite = o.AddComponent<SlicedSprite>();
            _sprite.SpriteName = "Line";
            _sprite.Color = Rubber;
            _sprite.SortOrder = 9;
        }
        var d = new Vector2(to.X - from.X, to.Y - from.Y);
        var length = d.Length();
        _sprite.Visible = length > 1f;
        if (!_sprite.Visible) return;
        var thickness = Math.Clamp(22f - length * 0.06f, 10f, 22f);
        _sprite.Dimensions = new Vector2(thickness, length);
        var t = _sprite.Transform;
        t.Position = new Vector3((from.X + to.X) / 2, (from.Y + to.Y) / 2, from.Z + 0.5f);
        // The sprite runs along its y: turn it onto the pull.
        t.Rotation = Euler.ToQuaternion(new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f));
    }

    public void Hide()
    {
        if (_sprite is { IsDestroyed: false }) _sprite.Visible = false;
    }
}
