/*
 * Checks that an ObjectPool hands out copies of a registered template, takes them back for reuse
 * and copes with misuse, destroyed copies and scene loads. xUnit creates a new instance of the
 * class for each test, so each test has its own engine and data directory, which Dispose removes.
 * Tests get their pool from MakePool, then follow copies through Spawn and Despawn by the pool's
 * counts and by the Counter component, whose callbacks record what the pool did to a copy.
 */
using System.Numerics;
using ShapeQuest.Platform.Pool;

namespace ShapeQuest.Platform.Tests.Pool;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-pool-" + Guid.NewGuid().ToString("N"));
    private readonly Engine _engine;

    public ObjectPoolTests() => _engine = new Engine(new EngineOptions { DataDirectory = _dir, EchoLog = false });

    /// <summary>
    /// The engine is disposed first so that it is done with the directory before the delete. A
    /// directory that was never created also ends in the catch, as DirectoryNotFoundException is an
    /// IOException.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>
    /// Tells waking from spawning: Awake should run once in a copy's life, OnSpawned on every trip
    /// out of the pool and OnDespawned on every trip back.
    /// </summary>
    private sealed class Counter : Component, IPoolable
    {
        public int Spawned { get; private set; }
        public int Despawned { get; private set; }
        public int Awakened { get; private set; }

        protected override void Awake() => Awakened++;

        public void OnSpawned() => Spawned++;

        public void OnDespawned() => Despawned++;
    }

    /// <summary>
    /// The template is inactive, and its scale and rotation differ from the defaults so that a
    /// spawn that failed to restore them would show. With prewarm 0 the copies are made on demand.
    /// </summary>
    private (ObjectPool pool, GameObject template) MakePool(int prewarm)
    {
        var template = _engine.CreateObject("TrajectoryBall");
        template.SetActive(false);
        template.Transform.LocalScale = new Vector3(2, 2, 1);
        template.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        template.AddComponent<Counter>();
        var pool = _engine.CreateObject("Pool").AddComponent<ObjectPool>();
        pool.Register("TrajectoryBall", template, prewarm);
        return (pool, template);
    }

    [Fact]
    public void A_spawned_object_is_active_placed_and_reset_and_a_despawned_one_is_reused()
    {
        var (pool, template) = MakePool(prewarm: 2);
        var camera = _engine.CreateObject("Camera");
        camera.Transform.Position = new Vector3(100, 0, 0);
        Assert.Equal(2, pool.CountFree("TrajectoryBall"));
        // Prewarmed copies wait under the pool's PooledObjects child without having been awakened;
        // that is left to the first spawn.
        Assert.All(pool.GameObject.FindDeep("PooledObjects")!.Children, c => Assert.Equal(0, c.GetComponent<Counter>()!.Awakened));

        var dot = pool.Spawn("TrajectoryBall", camera, new Vector3(10, 20, 0))!;
        Assert.True(dot.ActiveInHierarchy);
        Assert.Same(camera, dot.Parent);
        // The spawn position is in world space: taken relative to the camera at x = 100, it would
        // come out at 110.
        Assert.Equal(new Vector3(10, 20, 0), dot.Transform.Position);
        Assert.Equal(template.Transform.LocalScale, dot.Transform.LocalScale);
        Assert.Equal(30f, dot.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(1, dot.GetComponent<Counter>()!.Spawned);

        // Spoils the scale so that the next spawn has to restore it from the template.
        dot.Transform.LocalScale = new Vector3(9, 9, 9);
        pool.Despawn(dot);
        Assert.False(dot.ActiveSelf);
        Assert.NotSame(camera, dot.Parent);
        Assert.Equal((0, 2), (pool.CountActive("TrajectoryBall"), pool.CountFree("TrajectoryBall")));

        var again = pool.Spawn("TrajectoryBall", null, Vector3.Zero)!;
        // Two copies are free, and the one returned last must come out first.
        Assert.Same(dot, again);
        Assert.Equal(template.Transform.LocalScale, again.Transform.LocalScale);
        Assert.Null(again.Parent);
        Assert.Equal((1, 1, 2), (again.GetComponent<Counter>()!.Awakened, again.GetComponent<Counter>()!.Despawned, again.GetComponent<Counter>()!.Spawned));
    }

    [Fact]
    public void Spawning_and_despawning_allocate_nothing_once_warm()
    {
        var (pool, _) = MakePool(prewarm: 0);
        var parent = _engine.CreateObject("Camera");
        // Room for 64 keeps the 50 Adds from growing the list, which would count as an allocation.
        var dots = new List<GameObject>(64);
        void Round()
        {
            for (var i = 0; i < 50; i++) dots.Add(pool.Spawn("TrajectoryBall", parent, new Vector3(i * 32, 0, 0))!);
            foreach (var d in dots) pool.Despawn(d);
            dots.Clear();
        }

        // The first round creates the 50 copies and the second lets internal storage reach its
        // final size, so the third can be measured. The counter covers this thread alone.
        Round();
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(50, pool.CountFree("TrajectoryBall"));
    }

    [Fact]
    public void Despawn_all_returns_every_copy_of_a_key()
    {
        var (pool, _) = MakePool(prewarm: 0);
        for (var i = 0; i < 5; i++) pool.Spawn("TrajectoryBall", null, Vector3.Zero);

        pool.DespawnAll("TrajectoryBall");

        Assert.Equal((0, 5), (pool.CountActive("TrajectoryBall"), pool.CountFree("TrajectoryBall")));
    }

    [Fact]
    public void Unknown_keys_and_foreign_objects_are_logged_and_handled_safely()
    {
        var (pool, _) = MakePool(prewarm: 0);
        var stranger = _engine.CreateObject("Stranger");

        Assert.Null(pool.Spawn("Nope", null, Vector3.Zero));
        pool.Despawn(stranger);
        var dot = pool.Spawn("TrajectoryBall", null, Vector3.Zero)!;
        pool.Despawn(dot);
        // A second return must change nothing. Were the copy listed as free twice, the later spawn
        // could hand out the destroyed object or leave a free count above 0.
        pool.Despawn(dot);
        dot = pool.Spawn("TrajectoryBall", null, Vector3.Zero)!;
        dot.Destroy();
        _engine.Step(1f / 60);
        var fresh = pool.Spawn("TrajectoryBall", null, Vector3.Zero)!;

        Assert.True(_engine.Log.Contains("nothing is registered under \"Nope\""));
        // An object the pool did not create is destroyed when despawned, rather than added to the
        // free copies.
        Assert.True(stranger.IsDestroying);
        Assert.NotSame(dot, fresh);
        Assert.Equal((1, 0), (pool.CountActive("TrajectoryBall"), pool.CountFree("TrajectoryBall")));
        Assert.Equal(0, _engine.ErrorCount);
    }

    [Fact]
    public void A_pool_survives_a_scene_load_only_when_its_object_is_kept()
    {
        ObjectPool? scenePool = null;
        ObjectPool? keptPool = null;
        // The builder runs during the load of "One", so the two pool variables are null until
        // then.
        _engine.Scenes.Register("One", e =>
        {
            (scenePool, _) = MakePool(prewarm: 2);
            (keptPool, _) = MakePool(prewarm: 2);
            keptPool.GameObject.KeepAcrossLoads();
        });
        _engine.Scenes.Register("Two", _ => { });
        _engine.Scenes.LoadImmediately("One");
        var spawned = keptPool!.Spawn("TrajectoryBall", null, Vector3.Zero)!;

        // Load takes effect in the following Step, unlike LoadImmediately above.
        _engine.Scenes.Load("Two");
        _engine.Step(1f / 60);

        Assert.True(scenePool!.IsDestroyed);
        Assert.False(keptPool.IsDestroyed);
        // Spawned as a root, the copy stays with the kept objects too.
        Assert.True(spawned.IsAlive);
        keptPool.DespawnAll("TrajectoryBall");
        Assert.Equal(2, keptPool.CountFree("TrajectoryBall"));
        Assert.NotNull(keptPool.Spawn("TrajectoryBall", null, Vector3.One));
    }
}
