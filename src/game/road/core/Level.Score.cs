/*
 * Keeps the running score, hands the result on and feeds two particle effects. CompleteLevel
 * passes score and multiplier separately to OnLevelCompleteCallback, so the product is left to the
 * receiver. The two particle routines run without end and share a pattern: each cycle moves an
 * index round a list that other code may change meanwhile. Start must create the particle objects
 * before it starts them.
 */
using System.Numerics;
using ShapeQuest.Game.Progress;
using ShapeQuest.Platform;
using ShapeQuest.Platform.DevGui;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Physics;
using ShapeQuest.Platform.Render;


namespace ShapeQuest.Game.Road.Core;

// Score, completion, the powered sparks and the attention sparkle, and the developer panel.
public sealed partial class Level : IDevGuiPanel
{
    /// <summary>
    /// One wait object serves all cycles, so the endless loops do not create a new one each time.
    /// </summary>
    private static readonly WaitForSeconds PoweredSparkPeriod = new(0.1f);
    private static readonly WaitForSeconds SparklePeriod = new(0.05f);

    public void AddScore(int score)
    {
        totalScore += score;
        // Without an interface the total still counts; only the display is skipped.
        gameUI?.UpdateScore(totalScore);
    }

    public void AddScoreWithIndicator(int score)
    {
        AddScore(score);
        _sound.PlaySound("score_counting", true, false, 0f);
        gameUI?.ShowScoreIndicator(score);
    }

    public void CompleteLevel()
    {
        // Set before the callback, so code reached from it already sees the level as complete.
        levelComplete = true;
        // The tutorial level, and a level without a multiplier display, count the score once.
        var multiplier = isTutorialLevel ? 1 : gameUI?.multiplierUI?.multiplier ?? 1;
        Log.Info("MTR_Level complete: score " + totalScore + " x " + multiplier);
        OnLevelCompleteCallback?.Invoke(totalScore, multiplier);
    }

    // Each cycle the sparks visit the next powered block, just above its top.
    private IEnumerator<object?> PoweredParticlesRoutine()
    {
        // Looked up once, at the routine's first step. If it is null then, the loop goes on but
        // never emits.
        var particles = poweredParticles?.GetComponent<ParticleSystem>();
        while (true)
        {
            if (playing && poweredBlocks.Count > 0 && particles != null)
            {
                // The test against the current count also covers a list that has shrunk: with 3
                // entries, index 2 goes to 0, and so does 7.
                poweredBlockIndex = poweredBlockIndex + 1 >= poweredBlocks.Count ? 0 : poweredBlockIndex + 1;
                // A destroyed object stays in the list and costs one cycle without a spark.
                if (poweredBlocks[poweredBlockIndex] is { IsAlive: true } o)
                {
                    particles.Transform.Position = o.Transform.Position + new Vector3(0f, TopHeight(o), 0f);
                    particles.Emit(1);
                }
            }
            yield return WaitForEndOfFrame.Instance;
            yield return PoweredSparkPeriod;
        }
    }

    private IEnumerator<object?> SparkleParticlesRoutine()
    {
        var particles = sparkleParticles?.GetComponent<ParticleSystem>();
        while (true)
        {
            if (playing && sparkleObjects.Count > 0 && particles != null)
            {
                sparkleObjectIndex = sparkleObjectIndex + 1 >= sparkleObjects.Count ? 0 : sparkleObjectIndex + 1;
                // Unlike the powered blocks, a hidden object gets no sparkle.
                if (sparkleObjects[sparkleObjectIndex] is { IsAlive: true, ActiveInHierarchy: true } o)
                {
                    particles.Transform.Position = o.Transform.Position + new Vector3(0f, TopHeight(o), 0f);
                    // The burst grows with the list to make up for rarer visits: with 4 objects
                    // each is reached every fourth cycle and gets 4 particles.
                    particles.Emit(sparkleObjects.Count);
                }
            }
            yield return WaitForEndOfFrame.Instance;
            yield return SparklePeriod;
        }
    }

    /// <summary>
    /// Extents are half sizes, so an extent of 0.3 gives a height of 0.6. An object without a mesh
    /// renderer is taken as 0.5 high.
    /// </summary>
    private static float TopHeight(GameObject o) =>
        o.GetComponentInChildren<MeshRenderer>() is { } r ? 2f * r.BoundsExtents.Y : 0.5f;

    public void OnGui(DevGui gui)
    {
        if (!GameData.Of(Engine).devMode) return;
        var data = GameData.Of(Engine);
        // Reports a fixed result straight to the callback; levelComplete and totalScore stay as
        // they are.
        if (gui.Button(new Rect(200, 20, 200, 50), "Complete Puzzle " + (data.worldIndex + 1) + "-" + (data.levelIndex + 1)))
            OnLevelCompleteCallback?.Invoke(202, 3);
        // Top edge of the next box: 80, or 200 when the message box is drawn above it.
        var y = 80f;
        if (showMessages)
        {
            gui.Box(new Rect(20, y, 480, 110), "DEBUG");
            gui.Label(new Rect(30, y + 20, 460, 20), "messageA: " + messageA);
            gui.Label(new Rect(30, y + 40, 460, 20), "messageB: " + messageB);
            gui.Label(new Rect(30, y + 60, 460, 20), "messageC: " + messageC);
            gui.Label(new Rect(30, y + 80, 460, 20), "messageD: " + messageD);
            y += 120f;
        }
        if (!showWrongMoves) return;
        // Each gap takes a row of 20 below a 24 high title, so three gaps make a box 84 high.
        gui.Box(new Rect(20, y, 240, 24 + 20 * pathGaps.Length), "Wrong Moves");
        for (var i = 0; i < pathGaps.Length; i++)
            gui.Label(new Rect(30, y + 22 + 20 * i, 220, 20), pathGaps[i].GameObject.Name + ": " + pathGaps[i].numWrongMoves);
    }

    // For testing only; the game never calls these.
    public void DebugDestroyPropColliders()
    {
        if (GameObject.Find("Path/Props") is not { } props) return;
        foreach (var c in props.GetComponentsInChildren<Collider>(includeInactive: true)) c.Destroy();
    }

    public void DebugDestroyProps() => GameObject.Find("Path/Props")?.Destroy();
}
