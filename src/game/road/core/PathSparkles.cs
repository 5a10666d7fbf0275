using System.Numerics;
using ShapeQuest.Game.Shell;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Render;

namespace ShapeQuest.Game.Road.Core;

// The powered sparks that visit the lit road blocks one after another, and the attention
// sparkle over the things the child should look at (a right block taken out, missing critters).
public sealed class PathSparkles
{
    private static readonly WaitForSeconds PoweredSparkPeriod = new(0.1f);
    private static readonly WaitForSeconds SparklePeriod = new(0.05f);

    public GameObject? poweredParticles;
    public List<GameObject> poweredBlocks = new();
    public int poweredBlockIndex;
    public GameObject? sparkleParticles;
    public List<GameObject> sparkleObjects = new();
    public int sparkleObjectIndex;

    private readonly Level _level;

    public PathSparkles(Level level) => _level = level;

    public void Setup()
    {
        if (MainController.For(_level.Engine) is not { } main || _level.pathBase == null) return;
        poweredBlocks = _level.baseBlocks.Select(b => b.GameObject).ToList();
        sparkleObjects = new List<GameObject>();
        if (main.poweredParticlesTemplate != null) poweredParticles = _level.Engine.Instantiate(main.poweredParticlesTemplate, _level.pathBase.GameObject);
        if (main.sparkleParticlesTemplate != null) sparkleParticles = _level.Engine.Instantiate(main.sparkleParticlesTemplate, _level.pathBase.GameObject);
    }

    // Both cycles run on the level from its first frame.
    public void Start()
    {
        _level.StartRoutine(PoweredParticlesRoutine());
        _level.StartRoutine(SparkleParticlesRoutine());
    }

    // Each cycle the sparks visit the next powered block, just above its top.
    private IEnumerator<object?> PoweredParticlesRoutine()
    {
        var particles = poweredParticles?.GetComponent<ParticleSystem>();
        while (true)
        {
            if (_level.playing && poweredBlocks.Count > 0 && particles != null)
            {
                poweredBlockIndex = poweredBlockIndex + 1 >= poweredBlocks.Count ? 0 : poweredBlockIndex + 1;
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
            if (_level.playing && sparkleObjects.Count > 0 && particles != null)
            {
                sparkleObjectIndex = sparkleObjectIndex + 1 >= sparkleObjects.Count ? 0 : sparkleObjectIndex + 1;
                if (sparkleObjects[sparkleObjectIndex] is { IsAlive: true, ActiveInHierarchy: true } o)
                {
                    particles.Transform.Position = o.Transform.Position + new Vector3(0f, TopHeight(o), 0f);
                    particles.Emit(sparkleObjects.Count);
                }
            }
            yield return WaitForEndOfFrame.Instance;
            yield return SparklePeriod;
        }
    }

    private static float TopHeight(GameObject o) =>
        o.GetComponentInChildren<MeshRenderer>() is { } r ? 2f * r.BoundsExtents.Y : 0.5f;
}
