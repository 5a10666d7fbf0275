/*
 * Builds the scenes that the physics figures are taken on. Crates and ThrowLevel each fill a new
 * engine and return a Scenario with a per-frame callback; that Scenario then owns the engine and
 * disposes it when its Run ends. PreviewQueries steps no physics: it builds the same throw level,
 * times chains of sphere casts itself and hands the times to Scenario.Summarize. Fixed random
 * seeds repeat the same layout and kicks from run to run.
 */
using System.Diagnostics;
using System.Numerics;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Bench.Physics;

internal static class Scenarios
{
    /// <summary>
    /// A fresh GUID in the path gives each engine its own data directory, so scenes built in one
    /// process do not share stored data.
    /// </summary>
    private static Engine NewEngine() =>
        new(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-bench-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });

    // 200 boxes resting in a 20 x 10 grid on a floor, and 20 boxes that a kick keeps moving
    // inside a walled arena, under normal gravity.
    public static Scenario Crates(bool allowSleeping)
    {
        var engine = NewEngine();
        var world = engine.Physics();
        world.AllowSleeping = allowSleeping;
        Box(engine, "Floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
        Box(engine, "Wall", new Vector3(20, 2, 0), new Vector3(1, 4, 20));
        Box(engine, "Wall", new Vector3(40, 2, 0), new Vector3(1, 4, 20));
        Box(engine, "Wall", new Vector3(30, 2, -10), new Vector3(20, 4, 1));
        Box(engine, "Wall", new Vector3(30, 2, 10), new Vector3(20, 4, 1));
        // The remainder picks the column and the quotient the row: box 45 is column 5, row 2, at x
        // = -12.5, z = -5. A centre height of 0.5 puts the unit box exactly on the floor, whose
        // top is at y = 0.
        for (var i = 0; i < 200; i++)
            Box(engine, "Resting", new Vector3(-20 + (i % 20) * 1.5f, 0.5f, -8 + (i / 20) * 1.5f), Vector3.One).AddComponent<Rigidbody>();
        // The same seed gives the sleeping-on and sleeping-off runs identical kicks, so their
        // figures can be compared.
        var random = new Random(7);
        var moving = new List<Rigidbody>();
        for (var i = 0; i < 20; i++)
        {
            var rb = Box(engine, "Moving", new Vector3(24 + (i % 5) * 3, 1 + (i / 5) * 1.2f, -6 + (i % 4) * 4), Vector3.One).AddComponent<Rigidbody>();
            moving.Add(rb);
        }
        void Kick(int frame)
        {
            // Frames are 1/60 s, so this kicks once per simulated second. The count runs on
            // through the warm-up, and 3000 divides by 60, so the first measured step follows a
            // kick.
            if (frame % 60 != 0) return;
            foreach (var rb in moving)
                rb.AddForce(new Vector3(random.NextSingle() * 16 - 8, random.NextSingle() * 6, random.NextSingle() * 16 - 8), ForceMode.VelocityChange);
        }
        return new Scenario("200 resting + 20 moving boxes" + (allowSleeping ? " (sleeping on)" : " (sleeping off)"), engine, Kick);
    }

    // A throw level on the 1024 x 768 play plane: no gravity, 30 static walls and rocks (boxes
    // and capsules), 5 food items as capsules frozen to the plane with pickup triggers, one of
    // them bouncing around; each frame sets the items' drag and capsule size as the game does.
    public static Scenario ThrowLevel()
    {
        var engine = BuildThrowLevel(out var items);
        var flying = items[0];
        flying.Velocity = new Vector3(900, 650, 0);
        void Frame(int frame)
        {
            foreach (var rb in items)
            {
                // Relies on BuildThrowLevel giving each item a child named "Collision" with a
                // capsule; renaming it there makes this line throw.
                var capsule = rb.GameObject.Find("Collision")!.GetComponent<CapsuleCollider>()!;
                var moving = rb == flying;
                rb.Drag = moving ? 0 : 1;
                rb.AngularDrag = moving ? 0 : 1;
                // Set again on every frame, changed or not, so the step that follows includes
                // whatever the engine does in response to these assignments.
                capsule.Radius = moving ? 60 : 40;
                capsule.Height = 200;
                if (!moving) rb.AngularVelocity = new Vector3(0, 0, -1);
            }
            // Keep the flying item flying: a new throw at 900 units/s every 3 s.
            if (frame % 180 == 0) flying.Velocity = 900f * new Vector3(MathF.Cos(frame * 0.7f), MathF.Sin(frame * 0.7f), 0);
        }
        return new Scenario("throw level: 30 walls/rocks, 5 capsule items, 1 moving", engine, Frame);
    }

    // The trajectory preview's queries: sphere sweeps of radius 20 that bounce off the walls for
    // 1650 units, once per frame.
    public static Scenario.Result PreviewQueries()
    {
        using var engine = BuildThrowLevel(out _);
        var world = engine.Physics();
        var times = new double[3000];
        // Must stay in step with the walls layer in BuildThrowLevel, which is 8; the sweeps look
        // for walls and rocks through this bit.
        var mask = 1 << 8;
        var bounces = 0;
        long bytes = 0;
        // Frames -300 to -1 are the warm-up: they run the same sweeps, but their times are dropped
        // and the allocation count starts at frame 0.
        for (var frame = -300; frame < times.Length; frame++)
        {
            if (frame == 0) bytes = GC.GetAllocatedBytesForCurrentThread();
            var angle = frame * 0.01f;
            var t0 = Stopwatch.GetTimestamp();
            var pos = new Vector3(200, 200, 0);
            var dir = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
            var remaining = 1650f;
            var guard = 0;
            // A path ends when its 1650 units are used up, a sweep hits nothing or the goal is
            // struck. The guard caps it at 32 sweeps, so very short hops cannot hold the loop.
            while (remaining > 0 && guard++ < 32)
            {
                if (!world.SphereCast(pos, 20f, dir, remaining, mask, out var hit)) break;
                remaining -= Vector3.Distance(pos, hit.Point);
                pos = hit.Point;
                dir = Vector3.Reflect(dir, hit.Normal);
                bounces++;
                if (hit.Collider!.Name == "Goal") remaining = 0;
            }
            if (frame >= 0) times[frame] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        // Bounces are counted in the warm-up too, hence 3300 paths rather than 3000. The division
        // is between integers: 9000 bounces would read as 2 a path.
        return Scenario.Summarize("throw preview (" + bounces / 3300 + " bounces a path)", times, allocated / (double)times.Length);
    }

    private static Engine BuildThrowLevel(out List<Rigidbody> items)
    {
        var engine = NewEngine();
        var world = engine.Physics();
        world.Gravity = Vector3.Zero;
        // Maximum and Minimum let the wall's own 1 and 0 decide the contact, whatever ordinary
        // material the other collider has.
        var wallMaterial = new PhysicsMaterial("Wall")
        {
            Bounciness = 1,
            BounceCombine = PhysicsMaterialCombine.Maximum,
            Friction = 0,
            FrictionCombine = PhysicsMaterialCombine.Minimum,
        };
        const int walls = 8;
        // The frame of the field.
        Box(engine, "Wall", new Vector3(512, -20, 0), new Vector3(1100, 40, 400), walls, wallMaterial);
        // The centre less half the thickness puts the inner face at y = 768; the other three come
        // out at 0, 0 and 1024 in the same way. The walls are long enough to overlap at the
        // corners and leave no gap.
        Box(engine, "Wall", new Vector3(512, 788, 0), new Vector3(1100, 40, 400), walls, wallMaterial);
        Box(engine, "Wall", new Vector3(-20, 384, 0), new Vector3(40, 850, 400), walls, wallMaterial);
        Box(engine, "Wall", new Vector3(1044, 384, 0), new Vector3(40, 850, 400), walls, wallMaterial);
        var random = new Random(3);
        for (var i = 0; i < 26; i++)
        {
            // Position, size and angle come from one random sequence, so an added or removed draw
            // shifts every obstacle after it.
            var at = new Vector3(80 + random.NextSingle() * 860, 80 + random.NextSingle() * 600, 0);
            if (i % 2 == 0)
            {
                // The first box is the only "Goal", the name at which PreviewQueries stops a path.
                Box(engine, i == 0 ? "Goal" : "Collider", at, new Vector3(30 + random.NextSingle() * 60, 30 + random.NextSingle() * 60, 400), walls, wallMaterial)
                    .Transform.LocalEulerAngles = new Vector3(0, 0, random.Next(0, 90));
            }
            else
            {
                var rock = engine.CreateObject("Collider");
                rock.Layer = walls;
                rock.Transform.Position = at;
                var c = rock.AddComponent<CapsuleCollider>();
                c.Radius = 25;
                c.Height = 120;
                c.Direction = 2;
                c.Material = wallMaterial;
            }
        }
        items = new List<Rigidbody>();
        for (var i = 0; i < 5; i++)
        {
            var item = engine.CreateObject("Food");
            // Staggers the items in two rows: item 3 stands at x = 660, y = 550. ThrowLevel throws
            // item 0.
            item.Transform.Position = new Vector3(150 + i * 170, 400 + (i % 2) * 150, 0);
            var collision = item.CreateChild("Collision");
            var capsule = collision.AddComponent<CapsuleCollider>();
            capsule.Radius = 40;
            capsule.Height = 200;
            capsule.Direction = 1;
            item.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1);
            var pickup = item.CreateChild("Pickup");
            var trigger = pickup.AddComponent<SphereCollider>();
            trigger.Radius = 90;
            trigger.IsTrigger = true;
            var rb = item.AddComponent<Rigidbody>();
            rb.Mass = 0.003f;
            rb.Constraints = (RigidbodyConstraints)56;
            items.Add(rb);
        }
        return engine;
    }

    /// <summary>
    /// Returns the object so that a caller can turn it or add a Rigidbody; without one the box is
    /// static scenery.
    /// </summary>
    private static GameObject Box(Engine engine, string name, Vector3 at, Vector3 size, int layer = 0, PhysicsMaterial? material = null)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = material;
        return o;
    }
}
