using System.Numerics;
using ShapeQuest.Game.Shapes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Spot;

// The help slide that pairs each colour word with its pattern: six rounded squares in the
// shape game's colours and patterns, each with its colour word and pattern word beside it.
// It sits in the help panel's slide holder and shows itself while the help picture is the
// legend slide (which has no picture of its own), hiding that picture's placeholder meanwhile.
public sealed class PatternLegend : Component
{
    private GameObject? _content;

    // The help panel's picture sprite, whose name says which slide is up.
    public Sprite? Slide { get; set; }

    public static PatternLegend Build(GameObject slideHolder, Sprite? slide)
    {
        slideHolder.Engine.GetService<SpriteCatalog>()?.MarkDrawnInCode(HelpSlides.LegendSlide);
        var o = slideHolder.CreateChild("PatternLegend");
        o.Transform.LocalPosition = new Vector3(0f, 0f, -1f);
        var legend = o.AddComponent<PatternLegend>();
        legend.Slide = slide;
        var content = o.CreateChild("Content");
        legend._content = content;
        var card = content.AddComponent<SlicedSprite>();
        card.SpriteName = "panel";
        card.Dimensions = new Vector2(560f, 360f);

        var colours = Enum.GetValues<ShapeColour>();
        for (var i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            // Two columns of three, 265 apart, rows 105 apart.
            var at = new Vector3(i < 3 ? -195f : 70f, 105f - (i % 3) * 105f, -0.5f);
            Swatch(content, c, at);
            var word = Label(content, "word_" + ShapePalette.Word(c), ShapePalette.Word(c), at + new Vector3(62f, 14f, 0), 34f, ShapePalette.Outline(c));
            word.Align = TextAlign.Left;
            var pattern = Label(content, "pattern_" + ShapePalette.Word(c), ShapePalette.PatternWord(ShapePalette.Pattern(c)), at + new Vector3(62f, -20f, 0), 26f, new Color(0.3f, 0.25f, 0.3f));
            pattern.Align = TextAlign.Left;
        }
        content.SetActive(false);
        return legend;
    }

    protected override void LateUpdate()
    {
        if (_content == null) return;
        var show = Slide?.SpriteName == HelpSlides.LegendSlide;
        if (_content.ActiveSelf == show) return;
        _content.SetActive(show);
        if (Slide != null) Slide.Visible = !show;
    }

    private static void Swatch(GameObject parent, ShapeColour c, Vector3 at)
    {
        var o = parent.CreateChild("swatch_" + ShapePalette.Word(c));
        o.Transform.LocalPosition = at;
        var sprite = o.AddComponent<ClippedSprite>();
        var art = o.AddComponent<ShapeArt>();
        art.Outline = Outlines.Square(76f);
        art.Colour = c;
        sprite.Color = Color.White;
    }

    private static TextLabel Label(GameObject parent, string name, string text, Vector3 at, float size, Color colour)
    {
        var o = parent.CreateChild(name);
        o.Transform.LocalPosition = at;
        var l = o.AddComponent<TextLabel>();
        l.Text = text;
        l.Size = size;
        l.Color = colour;
        return l;
    }
}
