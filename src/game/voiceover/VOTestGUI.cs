using ShapeQuest.Game.Audio;
using ShapeQuest.Platform;
using ShapeQuest.Game.DevTools;

namespace ShapeQuest.Game.Voiceover;

// Developer panel: one button per listed voice line, in columns of numRows; a press plays it.
public sealed class VOTestGUI : DevPanel
{
    public string[] zorboLines = [];
    public string[] kwipLines = [];
    public float buttonWidth = 100;
    public float buttonHeight = 20;
    public float spacer = 5;
    public int numRows = 20;

    public override void OnGUI(IDevGui gui)
    {
        var i = 0;
        foreach (var n in zorboLines) Draw(gui, i++, "zorbo_line_" + n);
        foreach (var n in kwipLines) Draw(gui, i++, "kwip_line_" + n);
    }

    private void Draw(IDevGui gui, int index, string line)
    {
        var rows = Math.Max(1, numRows);
        var col = index / rows;
        var row = index % rows;
        var r = new Rect(spacer + col * (buttonWidth + spacer), spacer + row * (buttonHeight + spacer), buttonWidth, buttonHeight);
        if (gui.Button(r, line)) SoundManager.Of(Engine)?.PlayVoiceOver(line);
    }
}
