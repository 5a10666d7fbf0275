/*
 * Checks that an engine's mesh cache returns the same mesh object for a repeated key and calls the
 * builder only for a key that this engine has not yet seen, by counting the calls across two
 * engines.
 */
using System.Numerics;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Tests.Render;

public sealed class MeshCacheTests
{
    // One build per key within an engine; a second engine builds and keeps its own.
    [Fact]
    public void AKeyIsBuiltOncePerEngine_AndEnginesShareNothing()
    {
        using var a = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-meshcache-" + Guid.NewGuid().ToString("N")), EchoLog = false });
        using var b = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-meshcache-" + Guid.NewGuid().ToString("N")), EchoLog = false });
        // Make raises this one counter for both engines, so a mesh shared between them would show
        // as a missing build.
        var builds = 0;
        MeshData Make()
        {
            builds++;
            return Primitives.Box(Vector3.One);
        }

        var first = MeshCache.Of(a).Get("box", Make);
        Assert.Same(first, MeshCache.Of(a).Get("box", Make));
        Assert.NotSame(first, MeshCache.Of(a).Get("other", Make));
        var elsewhere = MeshCache.Of(b).Get("box", Make);

        Assert.NotSame(first, elsewhere);
        // The three builds are "box" and "other" in the first engine and "box" again in the
        // second; the repeated request adds none.
        Assert.Equal(3, builds);
        Assert.Equal((2, 1), (MeshCache.Of(a).Count, MeshCache.Of(b).Count));
    }
}
