/*
 * Turns the GUI's recorded commands into Raylib draws, in list order, so later commands cover
 * earlier ones. Render derives one text size from the font size and scale, fetches one font for
 * it, and expresses paddings and the toggle's box as multiples of that size, so they grow with the
 * text.
 */
using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.DevGui;

namespace ShapeQuest.Platform.Render;

// Draws the developer GUI recorded this frame, on top of everything.
internal sealed class DevGuiRenderer
{
    private readonly FontLibrary _fonts;

    public DevGuiRenderer(FontLibrary fonts) => _fonts = fonts;

    public void Render(DevGui.DevGui gui)
    {
        var cmds = gui.Commands;
        if (cmds.Count == 0) return;
        var size = gui.FontSize * gui.Scale;
        var font = _fonts.For(size);
        for (var i = 0; i < cmds.Count; i++)
        {
            var c = cmds[i];
            var r = new Rectangle(c.Pixels.X, c.Pixels.Y, c.Pixels.Width, c.Pixels.Height);
            switch (c.Kind)
            {
                case GuiCommandKind.Box:
                    Raylib.DrawRectangleRounded(r, 0.12f, 6, RaylibConvert.Color(gui.BoxColor));
                    // The text sits near the top left corner: at size 20 it is inset 10 across and
                    // 6 down.
                    if (c.Text.Length > 0) Text(font, c.Text, new Vector2(r.X + size * 0.5f, r.Y + size * 0.3f), size, gui.TextColor);
                    break;
                case GuiCommandKind.Label:
                    // Centres the line vertically: a height of 30 with size 20 leaves 5 above.
                    Text(font, c.Text, new Vector2(r.X, r.Y + (r.Height - size) / 2), size, gui.TextColor);
                    break;
                case GuiCommandKind.Button:
                    // Pressed takes precedence over hot, so a held button under the pointer shows
                    // the darkened colour.
                    var col = c.Pressed ? Darken(gui.ButtonColor) : c.Hot ? gui.HotColor : gui.ButtonColor;
                    Raylib.DrawRectangleRounded(r, 0.35f, 8, RaylibConvert.Color(col));
                    // Measured with the same spacing of 1 that Text draws with; a different value
                    // would push the caption off centre.
                    var w = Raylib.MeasureTextEx(font, c.Text, size, 1).X;
                    Text(font, c.Text, new Vector2(r.X + (r.Width - w) / 2, r.Y + (r.Height - size) / 2), size, gui.TextColor);
                    break;
                case GuiCommandKind.Toggle:
                    var box = new Rectangle(r.X, r.Y + (r.Height - size) / 2, size, size);
                    Raylib.DrawRectangleRounded(box, 0.3f, 6, RaylibConvert.Color(c.Hot ? gui.HotColor : gui.ButtonColor));
                    if (c.On)
                    {
                        // At size 20 the inset is 5, leaving a white mark 10 wide; the caption
                        // starts 28 from the left, 8 past the box.
                        var inset = size * 0.25f;
                        Raylib.DrawRectangleRounded(new Rectangle(box.X + inset, box.Y + inset, size - 2 * inset, size - 2 * inset), 0.3f, 6, Raylib_cs.Color.White);
                    }
                    Text(font, c.Text, new Vector2(r.X + size * 1.4f, r.Y + (r.Height - size) / 2), size, gui.TextColor);
                    break;
            }
        }
    }

    private static void Text(Font font, string text, Vector2 at, float size, Color color) =>
        Raylib.DrawTextEx(font, text, at, size, 1, RaylibConvert.Color(color));

    /// <summary>
    /// Scales only the colour channels; alpha is kept, so a pressed button stays as opaque as
    /// before.
    /// </summary>
    private static Color Darken(Color c) => new(c.R * 0.75f, c.G * 0.75f, c.B * 0.75f, c.A);
}
