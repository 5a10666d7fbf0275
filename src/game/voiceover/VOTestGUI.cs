/*
 * Draws both lists as one grid, filled column by column, and plays the line whose button is
 * pressed.
 */
using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Game.DevTools;

namespace ShapeQuest.Game.Voiceover;

// Developer panel: one button per listed voice line, in columns of numRows; a press plays it.
public sealed class VOTestGUI : DevPanel
{
    public string[] ZorboLines = [];
    public string[] KwipLines = [];
    public float ButtonWidth = 100;
    public float ButtonHeight = 20;
    public float Spacer = 5;
    public int NumRows = 20;

    public override void OnGUI(IDevGui gui)
    {
        var i = 0;
        foreach (var n in ZorboLines) Draw(gui, i++, "zorbo_line_" + n);
        // The index runs on, so these buttons follow the first list without a gap.
        foreach (var n in KwipLines) Draw(gui, i++, "kwip_line_" + n);
    }

    private void Draw(IDevGui gui, int index, string line)
    {
        // At least one row, since zero would fail in the division below. With the defaults, index
        // 23 gives column 1, row 3, at x 110, y 80.
        var rows = Math.Max(1, NumRows);
        var col = index / rows;
        var row = index % rows;
        var r = new Rect(Spacer + col * (ButtonWidth + Spacer), Spacer + row * (ButtonHeight + Spacer), ButtonWidth, ButtonHeight);
        if (gui.Button(r, line)) SoundManager.Of(Engine)?.Voice.PlayVoiceOver(line);
    }
}
