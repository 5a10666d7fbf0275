using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Game.Road.Core;

// The level's developer panel (developer mode only): complete the level at once, the last snap
// attempt's texts and every gap's wrong moves.
public sealed class LevelDevPanel : IDevGuiPanel
{
    public bool ShowWrongMoves = true;
    public bool ShowMessages;
    public string MessageD = "";

    private readonly Level _level;

    public LevelDevPanel(Level level) => _level = level;

    public void OnGui(DevGui gui)
    {
        // Nothing for a level that is gone (it removes its panel when it is disabled).
        if (!GameData.Of(_level.Engine).DevMode || _level.IsDestroyed) return;
        var data = GameData.Of(_level.Engine);
        if (gui.Button(new Rect(200, 20, 200, 50), "Complete Puzzle " + (data.WorldIndex + 1) + "-" + (data.LevelIndex + 1)))
            _level.OnLevelCompleteCallback?.Invoke(202, 3);
        var y = 80f;
        if (ShowMessages)
        {
            gui.Box(new Rect(20, y, 480, 110), "DEBUG");
            gui.Label(new Rect(30, y + 20, 460, 20), "messageA: " + _level.Snap.MessageA);
            gui.Label(new Rect(30, y + 40, 460, 20), "messageB: " + _level.Snap.MessageB);
            gui.Label(new Rect(30, y + 60, 460, 20), "messageC: " + _level.Snap.MessageC);
            gui.Label(new Rect(30, y + 80, 460, 20), "messageD: " + MessageD);
            y += 120f;
        }
        if (!ShowWrongMoves) return;
        gui.Box(new Rect(20, y, 240, 24 + 20 * _level.PathGaps.Length), "Wrong Moves");
        for (var i = 0; i < _level.PathGaps.Length; i++)
            gui.Label(new Rect(30, y + 22 + 20 * i, 220, 20), _level.PathGaps[i].GameObject.Name + ": " + _level.PathGaps[i].NumWrongMoves);
    }

    // For testing only; the game never calls these.
    public void DebugDestroyPropColliders()
    {
        if (_level.GameObject.Find("Path/Props") is not { } props) return;
        foreach (var c in props.GetComponentsInChildren<Collider>(includeInactive: true)) c.Destroy();
    }

    public void DebugDestroyProps() => _level.GameObject.Find("Path/Props")?.Destroy();
}
