/*
 * Replays a level's stored throws as pointer drags inside a coroutine and reports problems through
 * run.Failure. Play finds the design from the saved progress, closes the help, then for each throw
 * waits, drags and polls Won and AtRest once a frame. It stops at the first win, so later throws
 * may go unused.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Game.Scenes;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Automation;
using ShapeQuest.Platform.UI;

namespace ShapeQuest.Game.Treats;

// Plays a treat level with its stored solution, through the pointer: press on the treat, pull
// away from where it should fly, let go, and wait until everything has come to rest.
public static class Bot
{
    public static IEnumerator<object?> Play(Engine engine, AutoplayRun run)
    {
        var data = GameData.Of(engine);
        var design = LevelCatalog.Find(data.WorldIndex + 1, data.LevelIndex + 1);
        if (design == null || design.Solution.Length == 0)
        {
            run.Failure = "no stored solution for " + engine.Scenes.ActiveName;
            yield break;
        }
        run.Doing = "closing the help";
        yield return GameAutoplay.CloseHelp(engine);
        var camera = engine.FindComponents<Level>().FirstOrDefault()?.MainCamera;
        var throwNumber = 0;
        foreach (var t in design.Solution)
        {
            throwNumber++;
            run.Doing = "throw " + throwNumber + " of " + design.Solution.Length;
            yield return BotInput.Frames(t.WaitFrames);
            // Scene names count from 1, so index 0 is Food1. The lookup is repeated for each throw
            // because an earlier one may have swallowed or scored the item.
            var item = engine.Find("Main Camera/MiddleCenter/Food/Food" + (t.Food + 1));
            if (item == null || camera == null)
            {
                run.Failure = "treat " + (t.Food + 1) + " of the stored solution is not in play";
                yield break;
            }
            var at = item.Transform.Position;
            var rad = t.Angle * MathF.PI / 180f;
            // The pull runs against the flight: angle 90 with pull 150 drags to a point 150 units
            // below the treat, which then flies up.
            var pullTo = at - new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f) * t.Pull;
            yield return BotInput.Drag(engine, camera.WorldToScreen(at), camera.WorldToScreen(pullTo), 3);
            run.Doing = "waiting for throw " + throwNumber + " to come to rest";
            // The wait is capped at 900 frames, 15 seconds at 60 a second; when it runs out, the
            // next throw goes ahead even if treats still move.
            for (var i = 0; i < 900 && !Won(engine) && !AtRest(engine, i); i++) yield return null;
            if (Won(engine)) yield break;
        }
        if (!Won(engine)) run.Failure = "the stored solution did not win " + engine.Scenes.ActiveName;
    }

    /// <summary>
    /// The end overlay counts as a win too, so the result does not hang on a Level component still
    /// being there.
    /// </summary>
    private static bool Won(Engine engine) =>
        engine.FindComponents<Level>().FirstOrDefault() is { Score.LevelWon: true } || engine.Find("EndOverlay/LTT") != null;

    private static bool AtRest(Engine engine, int frame)
    {
        // The first four frames never count as rest, since a treat just let go may not have picked
        // up speed yet.
        if (frame < 4 || engine.FindComponents<Level>().FirstOrDefault() is not { } manager) return false;
        foreach (var press in manager.Food.ThrowItems)
        {
            var body = press.GameObject.Parent?.GetComponent<Platform.Physics.Rigidbody>();
            if (body == null) continue;
            var v = body.Velocity;
            // Each axis is tested by itself, so a treat moving at (7, 7) counts as resting
            // although its overall speed is about 9.9.
            if (MathF.Abs(v.X) >= 8f || MathF.Abs(v.Y) >= 8f) return false;
        }
        return true;
    }
}
