using System.Numerics;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.UI;

// A picture from the sprite collection, set by name, tinted by Color. Its size in world units is
// the sprite's own size times the object's scale; the pivot sits at the object's position.
public class Sprite : Component, IColorTarget
{
    private string? _spriteName;
    private Color _color = Color.White;

    public string? SpriteName
    {
        get => _spriteName;
        set
        {
            _spriteName = value;
            Refresh();
        }
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    // Hidden sprites keep their place and events but are not drawn.
    public bool Visible { get; set; } = true;

    // Draw order inside the same depth: higher draws later (on top).
    public int SortOrder { get; set; }

    public SpriteInfo Info { get; private set; }
    public bool HasSprite { get; private set; }
    private int _catalogVersion = -1;

    // The sprite's size before the object's scale.
    public virtual Vector2 BaseSize
    {
        get
        {
            EnsureInfo();
            return HasSprite ? Info.Size : SpriteCatalog.PlaceholderSize;
        }
    }

    public Vector2 Pivot
    {
        get
        {
            EnsureInfo();
            return HasSprite ? Info.Pivot : new Vector2(0.5f, 0.5f);
        }
    }

    // Local-space rectangle (before the transform) the sprite covers.
    public Rect LocalBounds
    {
        get
        {
            var size = BaseSize;
            var pivot = Pivot;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public void SetSprite(string name) => SpriteName = name;

    protected void EnsureInfo()
    {
        var catalog = CatalogOrNull();
        if (catalog == null || catalog.Version == _catalogVersion) return;
        _catalogVersion = catalog.Version;
        HasSprite = catalog.TryGet(_spriteName, out var info);
        Info = info;
    }

    private void Refresh()
    {
        _catalogVersion = -1;
        if (CatalogOrNull() != null) EnsureInfo();
    }

    private SpriteCatalog? CatalogOrNull() =>
        GameObjectOrNull is { } o ? o.Engine.GetService<SpriteCatalog>() : null;

    protected override void Awake() => Refresh();
}
