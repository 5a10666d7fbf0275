/*
 * Plays one throw at 60 degrees in a small field and writes positions, speeds, sounds and errors
 * to the test output. Nothing is asserted, so it fails only when something throws. Environment
 * variables change the physics before the throw, which allows runs to be compared.
 */
using System.Numerics;
using ShapeQuest.Game.Ltt;
using Xunit.Abstractions;

namespace ShapeQuest.Game.Tests.Ltt;

public sealed class ScratchTests(ITestOutputHelper output)
{
    [Fact]
    public void Experiment()
    {
        var design = new LttLevelDesign(1, 1, new Vector2(0, 250), [new Vector2(0, -180)], [], [], [], []);
        using var sim = new LttLevelSimulator(design);
        var item = sim.Food(0)!;
        // SUB sets the physics substep count and must be a whole number, or the parse throws.
        // NOCCD=1 switches this item to discrete collision detection.
        if (Environment.GetEnvironmentVariable("SUB") is { } sub) ShapeQuest.Platform.Physics.PhysicsEngineExtensions.Physics(sim.Engine).SubstepCount = int.Parse(sub);
        if (Environment.GetEnvironmentVariable("NOCCD") == "1") item.GetComponent<ShapeQuest.Platform.Physics.Rigidbody>()!.CollisionDetection = ShapeQuest.Platform.Physics.CollisionDetectionMode.Discrete;
        output.WriteLine("start " + item.Transform.Position + " throwItems " + sim.Manager.throwItems.Count);
        sim.Throw(0, 60, 100, 10);
        output.WriteLine("preview " + string.Join(" ", sim.LastPreview));
        output.WriteLine("throwing " + sim.Manager.throwing + " flicks " + sim.Manager.totalFlicks);
        for (var i = 0; i < 200; i++)
        {
            sim.Frames(1);
            var f = sim.Food(0);
            // The item is looked up again each frame because it can disappear during the flight,
            // which ends the loop early.
            if (f == null) { output.WriteLine("gone at " + i); break; }
            var rb = f.GetComponent<ShapeQuest.Platform.Physics.Rigidbody>()!;
            // Prints frames 30 to 40 only, eleven lines at most.
            if (i >= 30 && i <= 40) output.WriteLine(i + " " + f.Transform.Position + " v " + rb.Velocity);
        }
        output.WriteLine("won " + sim.Won + " sounds " + string.Join(",", sim.Sound.Played) + " said " + string.Join(",", sim.Sound.Said));
        output.WriteLine("errors " + sim.Engine.ErrorCount + " " + sim.Engine.LastError);
    }
}
