using System.Numerics;
using ShapeQuest.Game.Characters;
using ShapeQuest.Game.Road.World;
using ShapeQuest.Game.Tests.Support;
using ShapeQuest.Platform;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Game.Tests.Characters;

// The coarse copies of the critters', the bike's, the barriers' and the crate's round parts stand in for the full meshes
// only while a part is at most SmallMeshPixels in bounding radius on screen; there the coarse
// surface must lie within half a pixel of the full one, or the swap would show.
public sealed class SmallMeshTests : IDisposable
{
    private readonly TitleFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void CoarseCopiesOfRoundPartsLieWithinHalfAPixelOfTheFullMeshWhereTheyAreDrawn()
    {
        _fx.Enter("Empty");
        var roots = CritterSpecies.WorldCritters.Select(name => CritterFactory.Create(_fx.Engine, name, null)).ToList();
        var bike = _fx.Engine.CreateObject("Bike");
        WorldModels.BuildBikeBody(bike);
        WorldModels.BuildTrailer(bike.CreateChild("Trailer"), 3);
        WorldModels.BuildLink(bike.CreateChild("Link"), 0.3f);
        roots.Add(bike);
        var roadblock = _fx.Engine.CreateObject("Roadblock");
        WorldModels.BuildRoadblock(roadblock, 1.6f);
        roots.Add(roadblock);
        roots.Add(WorldModels.BuildCrateTemplate(_fx.Engine));
        var pairs = roots.SelectMany(o => o.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            .Where(r => r.SmallMesh != null).Select(r => (r.Mesh!, r.SmallMesh!, r.SmallMeshPixels)).Distinct().ToList();
        Assert.True(pairs.Count >= 10, "round parts with a coarse copy: " + pairs.Count);
        foreach (var (full, small, pixels) in pairs)
        {
            Assert.True(small.TriangleCount < full.TriangleCount, full.Name + ": the copy is no coarser");
            // The renderer's bounding radius: half the box's diagonal, in the mesh's own units.
            var (lo, hi) = full.Bounds;
            var radius = (hi - lo).Length() / 2;
            var apart = full.Positions.Max(p => DistanceToSurface(p, small));
            Assert.True(apart / radius * pixels <= 0.5f, $"{full.Name}: {apart / radius * pixels:0.00} px apart at {pixels} px");
        }
    }

    private static float DistanceToSurface(Vector3 p, MeshData m)
    {
        var best = float.MaxValue;
        for (var t = 0; t < m.Indices.Length; t += 3)
            best = MathF.Min(best, DistanceToTriangle(p, m.Positions[m.Indices[t]], m.Positions[m.Indices[t + 1]], m.Positions[m.Indices[t + 2]]));
        return best;
    }

    // Distance from a point to a triangle: to its plane where the foot falls inside, else to
    // the nearest edge.
    private static float DistanceToTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() > 1e-14f)
        {
            n = Vector3.Normalize(n);
            var foot = p - Vector3.Dot(p - a, n) * n;
            if (Inside(foot, a, b, n) && Inside(foot, b, c, n) && Inside(foot, c, a, n)) return MathF.Abs(Vector3.Dot(p - a, n));
        }
        return MathF.Min(ToSegment(p, a, b), MathF.Min(ToSegment(p, b, c), ToSegment(p, c, a)));
    }

    private static bool Inside(Vector3 p, Vector3 a, Vector3 b, Vector3 n) => Vector3.Dot(Vector3.Cross(b - a, p - a), n) >= -1e-7f;

    private static float ToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / MathF.Max(1e-12f, ab.LengthSquared()), 0f, 1f);
        return Vector3.Distance(p, a + t * ab);
    }
}
