/*
 * Runs two endless routines on the level, each moving one particle system from object to object
 * and emitting at each stop. Setup creates the particle systems and fills the list of powered
 * blocks; it must come before Start, because each routine looks up its particle system once, when
 * it begins. While the level is not playing, the list is empty or the particles are missing, a
 * routine idles and checks again next cycle. The lists are read anew each cycle, so other code
 * such as RoadRide may add to SparkleObjects during play.
 */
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

    public GameObject? PoweredParticles;
    public List<GameObject> PoweredBlocks = new();
    public int PoweredBlockIndex;
    public GameObject? SparkleParticles;
    public List<GameObject> SparkleObjects = new();
    public int SparkleObjectIndex;

    private readonly Level _level;

    public PathSparkles(Level level) => _level = level;

    public void Setup()
    {
        if (MainController.For(_level.Engine) is not { } main || _level.PathBase == null) return;
        // A snapshot of the base blocks at this moment; blocks that join the road later are not in
        // it unless other code adds them.
        PoweredBlocks = _level.BaseBlocks.Select(b => b.GameObject).ToList();
        SparkleObjects = new List<GameObject>();
        if (main.PoweredParticlesTemplate != null) PoweredParticles = _level.Engine.Instantiate(main.PoweredParticlesTemplate, _level.PathBase.GameObject);
        if (main.SparkleParticlesTemplate != null) SparkleParticles = _level.Engine.Instantiate(main.SparkleParticlesTemplate, _level.PathBase.GameObject);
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
        var particles = PoweredParticles?.GetComponent<ParticleSystem>();
        while (true)
        {
            if (_level.Playing && PoweredBlocks.Count > 0 && particles != null)
            {
                // The index moves before it is used, so with three blocks the order is 1, 2, 0, 1.
                // The bounds test also brings it back to 0 if the list has shrunk.
                PoweredBlockIndex = PoweredBlockIndex + 1 >= PoweredBlocks.Count ? 0 : PoweredBlockIndex + 1;
                if (PoweredBlocks[PoweredBlockIndex] is { IsAlive: true } o)
                {
                    particles.Transform.Position = o.Transform.Position + new Vector3(0f, TopHeight(o), 0f);
                    particles.Emit(1);
                }
            }
            // The waits stand outside the test so that an idle cycle yields too; without them the
            // loop would never hand back control.
            yield return WaitForEndOfFrame.Instance;
            yield return PoweredSparkPeriod;
        }
    }

    private IEnumerator<object?> SparkleParticlesRoutine()
    {
        var particles = SparkleParticles?.GetComponent<ParticleSystem>();
        while (true)
        {
            if (_level.Playing && SparkleObjects.Count > 0 && particles != null)
            {
                SparkleObjectIndex = SparkleObjectIndex + 1 >= SparkleObjects.Count ? 0 : SparkleObjectIndex + 1;
                // An object that is gone or inactive is skipped but keeps its turn, so the others
                // are visited no faster.
                if (SparkleObjects[SparkleObjectIndex] is { IsAlive: true, ActiveInHierarchy: true } o)
                {
                    particles.Transform.Position = o.Transform.Position + new Vector3(0f, TopHeight(o), 0f);
                    // Emitting as many particles as there are objects evens out the longer lap:
                    // with three objects each is visited every third cycle and gets three
                    // particles, on average one per cycle.
                    particles.Emit(SparkleObjects.Count);
                }
            }
            yield return WaitForEndOfFrame.Instance;
            yield return SparklePeriod;
        }
    }

    /// <summary>
    /// Extents are half sizes, so an extent of 0.25 gives a height of 0.5. The result is the top
    /// only for an object whose origin lies at its base. Without a renderer 0.5 is used.
    /// </summary>
    private static float TopHeight(GameObject o) =>
        o.GetComponentInChildren<MeshRenderer>() is { } r ? 2f * r.BoundsExtents.Y : 0.5f;
}
