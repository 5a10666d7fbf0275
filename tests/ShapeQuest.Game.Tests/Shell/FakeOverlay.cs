/*
 * Test double whose Show turns its arguments into one line of text and raises Showing, a flag that
 * nothing in this class lowers again. Make hangs it on a fresh engine object.
 */
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Game.Ui;

namespace ShapeQuest.Game.Tests.Shell;

// An overlay that shows at once and records what the controller hands it.
public sealed class FakeOverlay : Component, IUIOverlay
{
    public bool Showing { get; set; }
    public int BackKeys { get; private set; }
    public List<string> Shows { get; } = new();

    public void Show(bool animated, string type, string critter, int numStars, int baseScore, int bestScore, int scoreMultiplier)
    {
        // Parameter order, single spaces, e.g. "True STS Squirrel 3 10 20 1".
        Shows.Add($"{animated} {type} {critter} {numStars} {baseScore} {bestScore} {scoreMultiplier}");
        Showing = true;
    }

    public void HandleDeviceBackButton() => BackKeys++;

    public static FakeOverlay Make(Engine engine, string name) => engine.CreateObject(name).AddComponent<FakeOverlay>();
}
