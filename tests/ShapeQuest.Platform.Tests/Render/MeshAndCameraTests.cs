/*
 * Checks mesh building, camera maths and the render world without opening a window, so the results
 * are compared as numbers and references and not as pictures. The mesh tests measure winding, area
 * and volume of what the primitives, the joiner and the triangulator return. The other tests each
 * build an engine of their own on a fresh temporary folder, add objects and components to it, and
 * read back what the render code decides. Nothing passes from one test to another; the outline and
 * the shape table are only read.
 */
using System.Numerics;
using ShapeQuest.Platform.Render;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Tests.Render;

public sealed class MeshAndCameraTests
{
    /// <summary>
    /// The outline runs counter-clockwise and encloses 2 x 1 + 1 x 1 = 3 square units, so a prism
    /// of depth 0.5 holds 1.5. Its inner corner at (1, 1) is what makes it concave.
    /// </summary>
    private static readonly Vector2[] LShape = { new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2) };

    /// <summary>
    /// A name added here needs an arm in Make and one in the expected volumes: both switches end in
    /// a catch-all, for the clockwise prism in Make and for the rounded box in the volumes, so a
    /// forgotten name would be tested as the wrong solid.
    /// </summary>
    public static TheoryData<string> Shapes => new() { "box", "rounded", "sphere", "capsule", "cylinder", "prism-convex", "prism-concave", "prism-clockwise" };

    /// <summary>
    /// The last arm reverses the L outline to run clockwise, which must give the same solid as the
    /// counter-clockwise one.
    /// </summary>
    private static MeshData Make(string name) => name switch
    {
        "box" => Primitives.Box(new Vector3(1, 2, 3)),
        "rounded" => Primitives.RoundedBox(new Vector3(2, 1, 1), 0.3f, 3),
        "sphere" => Primitives.Sphere(1),
        "capsule" => Primitives.Capsule(0.5f, 2),
        "cylinder" => Primitives.Cylinder(1, 2),
        "prism-convex" => Primitives.Prism(new Vector2[] { new(-1, -1), new(1, -1), new(1, 1), new(-1, 1) }, 1),
        "prism-concave" => Primitives.Prism(LShape, 0.5f),
        _ => Primitives.Prism(LShape.Reverse().ToArray(), 0.5f),
    };

    // Every triangle must face the way its normals point (the renderer culls back faces), and
    // the surface must be closed: its signed volume equals the solid's volume.
    [Theory]
    [MemberData(nameof(Shapes))]
    public void TrianglesFaceOutwardAndCloseTheSolid(string name)
    {
        var m = Make(name);
        // Each triangle forms a tetrahedron with the origin, whose signed volume is a sixth of a ·
        // (b × c). Over a closed surface the parts outside the solid cancel, so the sum is the
        // solid's volume; a hole or a flipped triangle would shift it.
        var volume = 0.0;
        for (var t = 0; t < m.Indices.Length; t += 3)
        {
            var a = m.Positions[m.Indices[t]];
            var b = m.Positions[m.Indices[t + 1]];
            var c = m.Positions[m.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with no area has no direction to compare with its normals, and what it
            // would add to the volume is negligible.
            if (face.LengthSquared() < 1e-10f) continue;
            // The three normals are summed because on a curved surface they differ from corner to
            // corner; only the side they point to matters, so the sum needs no normalizing.
            var n = m.Normals[m.Indices[t]] + m.Normals[m.Indices[t + 1]] + m.Normals[m.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, n) > 0, name + ": triangle " + t / 3 + " faces inward");
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        // Worked from the sizes in Make. The capsule is 2 high with radius 0.5, which leaves a
        // cylinder of height 1 between two half spheres. The rounded box's twelve quarter-cylinder
        // edges make one full cylinder per axis, of total length 1.4 + 0.4 + 0.4 = 2.2, and its
        // eight corners make one sphere.
        var expected = name switch
        {
            "box" => 6.0,
            "sphere" => 4 / 3.0 * Math.PI,
            "capsule" => Math.PI * 0.25 * 1 + 4 / 3.0 * Math.PI * 0.125,
            "cylinder" => Math.PI * 2,
            "prism-convex" => 4.0,
            "prism-concave" or "prism-clockwise" => 1.5,
            // Inner box, face slabs, quarter-cylinder edges and sphere corners of radius 0.3.
            _ => 1.4 * 0.4 * 0.4 + 0.6 * (1.4 * 0.4 * 2 + 0.4 * 0.4) + Math.PI * 0.09 * 2.2 + 4 / 3.0 * Math.PI * 0.027,
        };
        // Tessellated curves lose a little of the volume.
        Assert.InRange(volume, expected * 0.93, expected * 1.01);
    }

    // Joined parts keep their places, and a mirrored part still faces outward: the joined box
    // pair encloses both boxes' volume with every triangle facing its normals.
    [Fact]
    public void JoinedMeshesKeepPlacesAndFaceOutwardWhenMirrored()
    {
        var box = Primitives.Box(new Vector3(1, 2, 3));
        var moved = Matrix4x4.CreateTranslation(10, 0, 0);
        // System.Numerics applies the left matrix first, so the box is mirrored and doubled in x
        // about its own centre and then moved. The negative scale turns the winding round, which
        // the joiner has to undo.
        var mirrored = Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(-10, 0, 0);
        var joined = MeshMerge.Join("pair", new[] { (box, moved), (box, mirrored) });
        // The parts are appended in the order given: vertex 3 of the second part is found at
        // VertexCount + 3.
        Assert.Equal((box.VertexCount * 2, box.TriangleCount * 2), (joined.VertexCount, joined.TriangleCount));
        Assert.Equal(Vector3.Transform(box.Positions[3], moved), joined.Positions[3]);
        Assert.Equal(Vector3.Transform(box.Positions[3], mirrored), joined.Positions[box.VertexCount + 3]);
        var volume = 0.0;
        for (var t = 0; t < joined.Indices.Length; t += 3)
        {
            var a = joined.Positions[joined.Indices[t]];
            var b = joined.Positions[joined.Indices[t + 1]];
            var c = joined.Positions[joined.Indices[t + 2]];
            // One corner's normal is enough here, since a box's faces are flat.
            var n = joined.Normals[joined.Indices[t]];
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), n) > 0, "triangle " + t / 3 + " faces inward");
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        // The plain box holds 1 x 2 x 3 = 6 and the one stretched by 2 holds 12. They stand 20
        // apart, so neither overlaps the other.
        Assert.Equal(6.0 + 12.0, volume, 3);
    }

    [Fact]
    public void EarClippingCoversAConcaveOutlineExactly()
    {
        var star = Platform.UI.PolygonSprite.Regular(5, 2, 0.8f);
        var tris = new List<int>();
        Triangulator.Triangulate(star, tris);
        // A simple outline of n corners splits into n - 2 triangles with three indices each; ten
        // corners would give 24 indices.
        Assert.Equal((star.Length - 2) * 3, tris.Count);
        var area = 0f;
        for (var i = 0; i < tris.Count; i += 3)
        {
            var a = star[tris[i]];
            var b = star[tris[i + 1]];
            var c = star[tris[i + 2]];
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // A positive cross product means a counter-clockwise triangle with some area. As no
            // triangle can then subtract from the sum, an overlap would show as too much area.
            Assert.True(cross > 0);
            area += cross / 2;
        }
        Assert.Equal(MathF.Abs(Triangulator.SignedArea2(star)) / 2, area, 3);
        // The list still holds the star's indices, so finding it empty shows both that two points
        // give no triangle and that old results are cleared.
        Triangulator.Triangulate(new[] { Vector2.Zero, Vector2.One }, tris);
        Assert.Empty(tris);
    }

    [Fact]
    public void CameraProjectsAndCastsRaysConsistently()
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-cam-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Screen.SetSize(1280, 720);
        foreach (var ortho in new[] { false, true })
        {
            var o = e.CreateObject("Cam");
            var cam = o.AddComponent<Camera3D>();
            cam.Orthographic = ortho;
            o.Transform.Position = new Vector3(0, 5, -10);
            o.Transform.LookAt(Vector3.Zero);
            // The camera looks straight at the world's origin, so that point must land in the
            // middle of the 1280 x 720 screen in both projections.
            var centre = cam.WorldToScreenPoint(Vector3.Zero);
            Assert.Equal(640f, centre.X, 1);
            Assert.Equal(360f, centre.Y, 1);
            // A point to the right and above shows right of and above the centre.
            var p = cam.WorldToScreenPoint(new Vector3(1, 1, 0));
            // Screen y grows downwards, so a point higher in the world has the smaller y.
            Assert.True(p.X > 640 && p.Y < 360);
            var (origin, dir) = cam.ScreenPointToRay(new Vector2(p.X, p.Y));
            // The direction is measured from the ray's own origin, not from the camera, because
            // orthographic rays run parallel and start at different points. The limit of 0.9999
            // allows the two directions to differ by about 0.8 degrees.
            var toPoint = Vector3.Normalize(new Vector3(1, 1, 0) - origin);
            Assert.True(Vector3.Dot(dir, toPoint) > 0.9999f);
            o.Destroy();
            e.Step(1f / 60f);
        }
    }

    [Theory]
    // x, y, z of a unit sphere's centre; the camera at the origin looks along +z with 60 degrees.
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -3f, false)]
    [InlineData(0f, 0f, -0.5f, true)]
    [InlineData(30f, 0f, 10f, false)]
    [InlineData(9f, 0f, 10f, true)]
    [InlineData(0f, 0f, 600f, false)]
    public void TheFrustumKeepsOnlyWhatTheCameraCanSee(float x, float y, float z, bool visible)
    {
        // The screen size sets the aspect, which the sideways rows depend on: with 60 degrees from
        // top to bottom, the view at depth 10 reaches about 10.3 to each side, so x = 9 is inside
        // and x = 30 far outside. At z = -0.5 the centre is behind the camera, but the sphere
        // reaches 0.5 in front of it. The row at 600 is straight ahead, so only the far plane can
        // reject it.
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-fr-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Screen.SetSize(1280, 720);
        var cam = e.CreateObject("Cam").AddComponent<Camera3D>();
        Assert.Equal(visible, Frustum.From(cam).Intersects(new Vector3(x, y, z), 1f));
    }

    [Theory]
    // A sphere of radius 1 straight ahead of a 60-degree camera at the origin, at a depth, in a
    // view of a height (a reduced view draws fewer rows): the coarse copy only while it is at most
    // 11 pixels in radius, never for what reaches the eye or lies behind it, and never without one.
    [InlineData(60f, 720, false, true, true)]
    [InlineData(50f, 720, false, true, false)]
    [InlineData(50f, 360, false, true, true)]
    [InlineData(0.5f, 720, false, true, false)]
    [InlineData(-5f, 720, false, true, false)]
    [InlineData(60f, 720, true, true, false)]
    [InlineData(100f, 720, false, false, false)]
    public void ASmallMeshStandsInOnlyWhileThePartIsSmallOnScreen(float depth, int viewHeight, bool ortho, bool hasSmall, bool small)
    {
        // The radius in pixels is about half the view height / tan 30° / depth: 360 / 0.577 / 60 =
        // 10.4 takes the coarse mesh, while depth 50 gives 12.5 and keeps the full one. Halving
        // the height brings that down to 6.2. The height is passed to Pick, so no screen size is
        // set.
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-lod-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        var cam = e.CreateObject("Cam").AddComponent<Camera3D>();
        cam.Orthographic = ortho;
        var r = e.CreateObject("Part").AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Sphere(1f);
        if (hasSmall) r.SmallMesh = Primitives.Sphere(1f, 6, 10);
        var drawn = MeshDetail.Pick(r, cam, viewHeight, new Vector3(0, 0, depth), 1f);
        Assert.Same(small ? r.SmallMesh : r.Mesh, drawn);
    }

    [Fact]
    public void RenderersAndCamerasJoinTheFrameWhileEnabledAndCamerasSortByDepth()
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-rw-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        var world = e.GetOrAddRenderWorld();
        var r = e.CreateObject("M").AddComponent<MeshRenderer>();
        // Top is created before Main, so the expected order can only come from the depths and not
        // from the order of creation.
        var top = e.CreateObject("Top").AddComponent<Camera3D>();
        top.Depth = 5;
        e.CreateObject("Main").AddComponent<Camera3D>();
        Assert.Equal(new[] { "Main", "Top" }, world.Cameras.Select(c => c.Name));
        // No frame is stepped between these changes and the checks: the list of meshes must follow
        // the component's and the object's state at once, and coming back must not enter the
        // renderer twice.
        r.Enabled = false;
        Assert.Empty(world.Meshes);
        r.Enabled = true;
        r.GameObject.SetActive(false);
        Assert.Empty(world.Meshes);
        r.GameObject.SetActive(true);
        Assert.Single(world.Meshes);
        // A glow power that is not a number reads back as 0.
        r.Material.SetFloat(Material.GlowPowerProperty, float.NaN);
        Assert.Equal(0f, r.Material.GlowPower);
    }

    [Fact]
    public void EachCameraDrawsWithTheFirstLightOnALayerItSeesElseTheMainLight()
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-lt-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        e.Layers.Define(12, "Room");
        var world = e.GetOrAddRenderWorld();
        var roomObject = e.CreateObject("RoomLight");
        roomObject.Layer = 12;
        var room = roomObject.AddComponent<DirectionalLight>();
        var level = e.CreateObject("LevelLight").AddComponent<DirectionalLight>();
        var roomCam = e.CreateObject("RoomCam").AddComponent<Camera3D>();
        // The masks hold one bit per layer: this camera sees only layer 12, the next sees
        // everything but 12, and the last sees only layer 20, where there is no light.
        roomCam.CullingMask = 1 << 12;
        var arCam = e.CreateObject("ArCam").AddComponent<Camera3D>();
        arCam.CullingMask = ~(1 << 12);
        var blind = e.CreateObject("Blind").AddComponent<Camera3D>();
        blind.CullingMask = 1 << 20;
        Assert.Same(room, world.LightFor(roomCam));
        Assert.Same(level, world.LightFor(arCam));
        Assert.Same(room, world.LightFor(blind));
        // With the level light off, this camera has no light on a layer it sees and falls back to
        // the room light, although its mask leaves out layer 12.
        level.Enabled = false;
        Assert.Same(room, world.LightFor(arCam));
    }

    [Fact]
    public void CopiesOfATemplateTakeTheirOwnMaterialWhenChangedAndSharedMaterialsStayShared()
    {
        using var e = new Engine(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "sq-mat-" + Guid.NewGuid().ToString("N")), EchoLog = false, LogToFile = false });
        var template = e.CreateObject("Block").AddComponent<MeshRenderer>();
        template.Material.Color = Color.Red;
        var a = e.Instantiate(template.GameObject).GetComponent<MeshRenderer>()!;
        var b = e.Instantiate(template.GameObject).GetComponent<MeshRenderer>()!;
        // This must be checked before a.Material is used, since changing a copy through Material
        // is what parts it from the template.
        Assert.Same(template.SharedMaterial, a.SharedMaterial);
        a.Material.GlowPower = 1;
        Assert.Equal(1f, a.Material.GlowPower);
        Assert.Equal(0f, b.Material.GlowPower);
        Assert.Equal(0f, template.Material.GlowPower);
        Assert.Equal(Color.Red, a.Material.Color);
        var shared = new Material();
        // Assigning SharedMaterial keeps the very object given, so one change to it reaches both
        // renderers.
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;
        shared.GlowPower = 2;
        Assert.Equal(2f, a.SharedMaterial!.GlowPower);
        Assert.Same(a.SharedMaterial, b.SharedMaterial);
    }
}
