/*
 * Gives each physics test its own engine and world, with short builders for boxes and spheres. A
 * test creates it with a gravity, adds objects, calls Step and disposes it at the end.
 */
using System.Numerics;
using ShapeQuest.Platform.Physics;

namespace ShapeQuest.Platform.Tests.Physics;

// A headless engine with a physics world, stepped at a fixed 60 Hz, and builders for the bodies
// the tests need.
internal sealed class PhysicsScene : IDisposable
{
    public const float Dt = 1f / 60f;
    /// <summary>
    /// A new name for each scene, so tests that run at the same time don't share a data folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sq-physics-" + Guid.NewGuid().ToString("N"));

    public PhysicsScene(Vector3? gravity = null)
    {
        Engine = new Engine(new EngineOptions { DataDirectory = _dir, EchoLog = false });
        World = Engine.Physics();
        // Only null picks the default gravity; Vector3.Zero is a real choice and turns it off.
        World.Gravity = gravity ?? PhysicsWorld.DefaultGravity;
    }

    public Engine Engine { get; }
    public PhysicsWorld World { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Step(Dt);
    }

    public GameObject Box(string name, Vector3 position, Vector3 size, bool dynamic = false, int layer = 0)
    {
        var o = Engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        // Size is the full edge length, so a box of size 2 reaches 1 from its position. Without
        // dynamic there is no Rigidbody and the box stays static.
        o.AddComponent<BoxCollider>().Size = size;
        if (dynamic) o.AddComponent<Rigidbody>();
        return o;
    }

    public GameObject Sphere(string name, Vector3 position, float radius, bool dynamic = false, int layer = 0)
    {
        var o = Engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        o.AddComponent<SphereCollider>().Radius = radius;
        if (dynamic) o.AddComponent<Rigidbody>();
        return o;
    }

    public void Dispose()
    {
        // The engine goes first, since a file it still held open could make the delete fail.
        Engine.Dispose();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
