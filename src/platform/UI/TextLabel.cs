using System.Numerics;
using ShapeQuest.Platform.Tweening;

namespace ShapeQuest.Platform.UI;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

// A line (or a few lines, split at '\n' or wrapped at MaxWidth) of text in the game's font.
// Size is the font height in world units before the object's scale.
public sealed class TextLabel : Component, IColorTarget
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Clear;
    public float Size { get; set; } = 32f;
    public TextAlign Align { get; set; } = TextAlign.Center;

    // 0.5 centres the block vertically on the object; 0 puts its bottom there, 1 its top.
    public float VerticalPivot { get; set; } = 0.5f;

    // Wrap width in world units; 0 keeps each line whole.
    public float MaxWidth { get; set; }
    public bool Visible { get; set; } = true;
    public int SortOrder { get; set; } = 10;

    // Uniform scale on top of Size; Parts of the game scale long questions down.
    public float Scale { get; set; } = 1f;

    public Vector2 LocalScaleVector => new(Scale, Scale);

    // The renderer's line layout of this label, rebuilt when the text or wrap width changes.
    internal TextLayout? Layout;

    // A copy lays out its own text (a shared layout would be rebuilt by each in turn).
    protected override void OnCloned(CloneMap map) => Layout = null;
}
