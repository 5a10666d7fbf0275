/*
 * Render takes the sorted cameras one by one and either shows a view's reduced picture or takes it
 * through Clear, Begin, DrawCamera, End and, when something glows, AddGlow. Begin and End must be
 * paired, because one pushes the projection matrix the other pops. DrawCamera refills the shared
 * mesh lists, and AddGlow may read them, so a view's glow has to be added before the next camera
 * is drawn. Raylib batches quads, so the batch is flushed before GPU state changes that would
 * otherwise apply to quads already queued.
 */
using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.Render.Meshes;

namespace ShapeQuest.Platform.Render;

// Draws every 3D camera in depth order: clear, opaque meshes, blob shadows, transparent meshes
// far to near, glow halos, then 3D particles.
internal sealed unsafe partial class Renderer3D : IDisposable
{
    private readonly LitShader _shader;
    private readonly GpuMeshes _meshes;
    private readonly Textures _textures;
    /// <summary>
    /// One material serves all mesh draws; texture, colour and, with a valid shader, the shader are
    /// overwritten before each, so nothing set here may be relied on afterwards.
    /// </summary>
    private Raylib_cs.Material _material;
    /// <summary>
    /// D is the squared distance to the camera, the sort key for drawing far to near.
    /// </summary>
    private readonly List<(MeshRenderer R, float D)> _transparent = new();
    private readonly List<MeshRenderer> _glowing = new();
    private readonly List<MeshRenderer> _opaque = new();
    private static readonly Comparison<(MeshRenderer R, float D)> FarFirst = static (a, b) => b.D.CompareTo(a.D);
    private readonly string _assets;
    /// <summary>
    /// Set at the start of DrawCamera, for the light and the sort distances.
    /// </summary>
    private Vector3 _camPos;
    /// <summary>
    /// Height in pixels of the target being drawn, set by Begin. A reduced view passes its
    /// texture's height, so mesh detail is picked for the pixels really drawn.
    /// </summary>
    private int _viewHeight;

    /// <summary>
    /// Loads shaders and a material, so the window and its graphics context must exist already.
    /// </summary>
    public Renderer3D(Log log, Textures textures, string assetsRoot)
    {
        _textures = textures;
        _assets = assetsRoot;
        _shader = new LitShader();
        // Not fatal: the material keeps Raylib's default shader, and SetLight, PrepareGlow and the
        // glow step in Render check Valid and do nothing.
        if (!_shader.Valid) log.Error("Render: the lighting shader did not compile; meshes are drawn with the plain shader.");
        _meshes = new GpuMeshes(log);
        _material = Raylib.LoadMaterialDefault();
        if (_shader.Valid) _material.Shader = _shader.Shader;
        _glow = new GlowPass(log);
    }

    private readonly GlowPass _glow;
    private readonly SkyCache _sky = new();
    // Set by Clear when the kept sky is to be drawn after the opaque meshes of the view.
    private (int X, int Y, int W, int H, int ScreenW, int ScreenH)? _skyBehind;
    /// <summary>
    /// Counts Render calls, not seconds.
    /// </summary>
    private int _framesSinceSweep;

    /// <summary>
    /// Draws made through DrawMesh since Render last started. A mesh seen by two cameras counts
    /// twice; glow mask draws are not counted.
    /// </summary>
    public int DrawnMeshes { get; private set; }
    public RenderProfile? Profile { get; set; }

    // stillSky: a sky gradient (or a view's stretched reduced picture) may be copied from the
    // frame before instead of drawn again.
    public void Render(Engine engine, RenderWorld world, int screenW, int screenH, bool stillSky = false)
    {
        DrawnMeshes = 0;
        // The clock for kept pictures' age. With a sweep each 600 frames and an age limit that
        // must be exceeded, a picture last shown in frame 600 survives the sweep at 1200 (age
        // exactly 600) and goes at 1800.
        _frame++;
        // Every ten seconds or so, free the GPU copies of meshes nothing uses any more.
        if (++_framesSinceSweep >= 600)
        {
            _framesSinceSweep = 0;
            _meshes.Sweep();
            SweepKeptPictures();
        }
        world.SortCameras();
        var cams = world.Cameras;
        for (var i = 0; i < cams.Count; i++)
        {
            var cam = cams[i];
            if (!cam.IsActiveAndEnabled) continue;
            var px = cam.PixelRect;
            var x = (int)px.X;
            var y = (int)px.Y;
            var w = (int)px.Width;
            var h = (int)px.Height;
            if (w <= 0 || h <= 0) continue;
            // When Update returns false the view falls through to the full-resolution path.
            // PrepareGlow skipped such a camera, so AddGlow then builds its glow late.
            if (cam.ResolutionScale < 1f && ReducedView(cam).Update(this, engine, world, cam, w, h))
            {
                Profile?.Mark("3D " + cam.GameObject.Name + " reduced picture");
                ShowReduced(cams, i, x, y, w, h, screenW, screenH, stillSky);
                Profile?.Mark("3D " + cam.GameObject.Name + " stretched");
                continue;
            }
            Clear(cam, x, y, w, h, screenW, screenH, stillSky);
            Profile?.Mark("3D " + cam.GameObject.Name + " clear");
            Begin(cam, x, y, w, h);
            DrawCamera(engine, world, cam);
            End(screenW, screenH);
            Profile?.Mark("3D " + cam.GameObject.Name + " meshes");
            // Runs after End, with the window's viewport restored; _glowing still holds this
            // camera's meshes.
            if (_glowing.Count > 0 && _shader.Valid) AddGlow(cam, x, y, w, h, screenW, screenH);
            Profile?.Mark("3D " + cam.GameObject.Name + " glow");
        }
    }

    // True when some camera of the world draws into the frame this time.
    public static bool DrawingViews(RenderWorld world)
    {
        var cams = world.Cameras;
        for (var i = 0; i < cams.Count; i++)
        {
            // An inactive camera gets an empty rectangle and so fails the size test below, which
            // truncates to whole pixels as Render does: a width of 0.6 counts as 0.
            var px = cams[i].IsActiveAndEnabled ? cams[i].PixelRect : default;
            if ((int)px.Width > 0 && (int)px.Height > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Clears just the view's rectangle. It must run before Begin, because the gradient and the
    /// picture are drawn in window coordinates, not through the camera's projection.
    /// </summary>
    private void Clear(Camera3D cam, int x, int y, int w, int h, int screenW, int screenH, bool stillSky)
    {
        if (cam.ClearFlags == CameraClear.Nothing) return;
        Rlgl.DrawRenderBatchActive();
        // A GPU clear ignores the viewport and obeys the scissor; without it the other cameras'
        // views would be wiped too.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var c = RaylibConvert.Color(cam.BackgroundColor);
        if (cam.ClearFlags == CameraClear.DepthOnly || (cam.ClearFlags == CameraClear.Sky && stillSky && _sky.Matches(cam, x, y, w, h, screenW, screenH)))
        {
            // The clear call wipes colour and depth together; masking colour leaves the picture
            // standing and resets depth alone.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
            // The kept sky is drawn behind the opaque meshes once they are in (DrawCamera).
            if (cam.ClearFlags == CameraClear.Sky) _skyBehind = (x, y, w, h, screenW, screenH);
        }
        else
        {
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
            if (cam.ClearFlags == CameraClear.Sky)
            {
                // y counts from the window's bottom edge but Raylib's 2D calls count from the top:
                // with a 720 high window, y 0 and h 360, the top is 360.
                Raylib.DrawRectangleGradientV(x, screenH - y - h, w, h, RaylibConvert.Color(cam.SkyTopColor), c);
                if (stillSky) _sky.Capture(cam, x, y, w, h, screenW, screenH);
            }
            else if (cam.ClearFlags == CameraClear.Picture && cam.Picture != null)
                DrawPicture(cam.Picture, x, screenH - y - h, w, h);
            // Flushed while the scissor is still on, so queued quads stay inside the view.
            Rlgl.DrawRenderBatchActive();
        }
        Rlgl.DisableScissorTest();
    }

    /// <summary>
    /// Sets up the camera's viewport, matrices and depth state for DrawCamera. The flush comes
    /// first so that earlier quads are not drawn with the new viewport.
    /// </summary>
    internal void Begin(Camera3D cam, int x, int y, int w, int h)
    {
        _viewHeight = h;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(x, y, w, h);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.Projection(cam));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(RaylibConvert.View(cam.ViewMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The z mirror keeps the picture the right way round, so a face the engine winds
        // clockwise seen from outside still shows clockwise on screen: the GPU's "front" side
        // (counter-clockwise) is the engine's back side, and that is the side to cull.
        Rlgl.SetCullFace(0);
    }

    /// <summary>
    /// Undoes Begin for the 2D drawing that follows. The size is that of the whole target bound
    /// now: the window, or a reduced view's texture.
    /// </summary>
    internal static void End(int screenW, int screenH)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.Viewport(0, 0, screenW, screenH);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Expects Begin to have run for the same camera. Opaque meshes are drawn as they are found,
    /// transparent ones wait for sorting, and _glowing and _opaque are left filled for AddGlow.
    /// </summary>
    private void DrawCamera(Engine engine, RenderWorld world, Camera3D cam)
    {
        _camPos = cam.Transform.Position;
        SetLight(world.LightFor(cam), _camPos);
        _transparent.Clear();
        _glowing.Clear();
        _opaque.Clear();
        var meshes = world.Meshes;
        var frustum = Frustum.From(cam);
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!Shows(cam, frustum, r, out var centre, out var radius)) continue;
            var m = r.DrawMaterial;
            // Tested before transparency, so a transparent mesh can glow too; it stays out of
            // _opaque, as it does not hide glows behind it.
            if (m.GlowPower > 0.001f) _glowing.Add(r);
            if (m.IsTransparent)
            {
                // Measured to the transform's position, not the bounds' centre. Squared distances
                // sort the same as real ones and spare a square root.
                _transparent.Add((r, Vector3.DistanceSquared(r.Transform.Position, _camPos)));
                continue;
            }
            _opaque.Add(r);
            DrawMesh(r, m, mode: m.Lit ? 0 : 1, MeshDetail.Pick(r, cam, _viewHeight, centre, radius));
        }
        if (_skyBehind is { } sky)
        {
            // Reset at once, or a later camera that clears differently would draw this view's sky.
            _skyBehind = null;
            _sky.DrawBehind(sky.X, sky.Y, sky.W, sky.H, sky.ScreenW, sky.ScreenH, RaylibConvert.View(cam.ViewMatrix));
        }
        // Shadow discs and particles are flat quads facing the camera or the sky: no culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        DrawShadows(world, cam);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _transparent.Sort(FarFirst);
        // Must follow DrawShadows, which turns depth writes back on when it ends. Transparent
        // meshes are still tested against the opaque ones' depth but do not block each other.
        Rlgl.DisableDepthMask();
        foreach (var (r, _) in _transparent)
        {
            var m = r.DrawMaterial;
            Raylib.BeginBlendMode(m.Blend == BlendKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
            DrawMesh(r, m, mode: m.Lit ? 0 : 1);
            Raylib.EndBlendMode();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        DrawParticles(world, cam);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// Without an active light a default one is used: warm, of intensity 1, slanting down along
    /// about (0.26, -0.86, 0.43). Intensity scales the light's colour but not the ambient.
    /// </summary>
    private void SetLight(DirectionalLight? light, Vector3 viewPos)
    {
        if (!_shader.Valid) return;
        var on = light != null && light.IsActiveAndEnabled;
        var dir = on ? light!.Direction : Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var lc = on ? light!.Color : new Color(1, 0.97f, 0.9f);
        var li = on ? light!.Intensity : 1f;
        var amb = on ? light!.Ambient : new Color(0.46f, 0.48f, 0.56f);
        _shader.Set(_shader.LightDir, RaylibConvert.Point(dir));
        _shader.Set(_shader.LightColor, new Vector3(lc.R, lc.G, lc.B) * li);
        _shader.Set(_shader.Ambient, new Vector3(amb.R, amb.G, amb.B));
        _shader.Set(_shader.ViewPos, RaylibConvert.Point(viewPos));
    }

    /// <summary>
    /// Mode is 0 for lit and 1 for unlit; detail replaces the renderer's own mesh when given. A
    /// mesh with no GPU copy is skipped and not counted.
    /// </summary>
    private void DrawMesh(MeshRenderer r, Material m, int mode, MeshData? detail = null)
    {
        if (!_meshes.TryGet(detail ?? r.Mesh!, out var mesh)) return;
        var tex = m.TexturePath != null ? _textures.FromFile(_assets, m.TexturePath) : _textures.White;
        _material.Maps[0].Texture = tex;
        _material.Maps[0].Color = RaylibConvert.Color(m.Color);
        if (_shader.Valid)
        {
            // Chosen by texture id, so any lookup that yields the white texture also takes the
            // Plain shader.
            _material.Shader = tex.Id == _textures.White.Id ? _shader.Plain : _shader.Shader;
            // Mode and glow are set for each draw because shader values persist, and DrawGlowMask
            // leaves its own behind.
            _shader.Set(_shader.Mode, mode);
            var g = m.GlowColor ?? Brighten(m.Color);
            _shader.Set(_shader.Glow, new Vector4(g.R, g.G, g.B, MathF.Min(m.GlowPower, 2f)));
        }
        // Raylib draws a mesh at once rather than batching it, so the culling change touches this
        // mesh alone.
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(mesh, _material, RaylibConvert.Model(r.Transform.WorldMatrix));
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        DrawnMeshes++;
    }

    private void DrawShadows(RenderWorld world, Camera3D cam)
    {
        var shadows = world.Shadows;
        if (shadows.Count == 0) return;
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_textures.Shadow.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < shadows.Count; i++)
        {
            var s = shadows[i];
            if (!cam.Sees(s.GameObject)) continue;
            var (c, radius, opacity) = s.Projection;
            if (opacity <= 0.001f || radius <= 0) continue;
            // Flushes the batch if four more vertices would not fit, so it must come before a
            // quad's first vertex.
            Rlgl.CheckRenderBatchLimit(4);
            // Clamped before the cast to a byte: opacity 0.5 gives 127, and 2 gives 255 instead of
            // overflowing.
            Rlgl.Color4ub(255, 255, 255, (byte)(Math.Clamp(opacity, 0, 1) * 255));
            var p = RaylibConvert.Point(c);
            Rlgl.TexCoord2f(0, 0);
            // The quad lies level at the projection's height, reaching radius to each side along x
            // and z.
            Rlgl.Vertex3f(p.X - radius, p.Y, p.Z - radius);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex3f(p.X - radius, p.Y, p.Z + radius);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex3f(p.X + radius, p.Y, p.Z + radius);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex3f(p.X + radius, p.Y, p.Z - radius);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // The quads must reach the GPU before depth writes come back on, or the discs would write
        // depth.
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void DrawParticles(RenderWorld world, Camera3D cam)
    {
        var systems = world.ParticleSystems;
        if (systems.Count == 0) return;
        var rot = cam.Transform.Rotation;
        // The camera's own axes in Raylib's space, shared by all billboards of the view so that
        // they face it squarely.
        var right = RaylibConvert.Point(Vector3.Transform(Vector3.UnitX, rot));
        var up = RaylibConvert.Point(Vector3.Transform(Vector3.UnitY, rot));
        for (var i = 0; i < systems.Count; i++)
        {
            var ps = systems[i];
            if (ps.ParticleCount == 0 || !cam.Sees(ps.GameObject) || SceneRenderer.DrawsIn2D(ps)) continue;
            Raylib.BeginBlendMode(ps.Additive ? BlendMode.Additive : BlendMode.Alpha);
            if (!_textures.TrySprite(ps.SpriteName, out var tex, out var u0, out var v0, out var u1, out var v1))
            {
                // Without a sprite a soft dot is used. v0 belongs to the quad's bottom edge and v1
                // to its top, hence 1 before 0.
                tex = _textures.SoftDot;
                (u0, v0, u1, v1) = (0f, 1f, 1f, 0f);
            }
            Rlgl.SetTexture(tex.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in ps.Particles)
            {
                Rlgl.CheckRenderBatchLimit(4);
                var c = RaylibConvert.Color(ps.ColorAt(p));
                var half = ps.SizeAt(p) / 2;
                var at = RaylibConvert.Point(ps.WorldPosition(p));
                // Spin turns the billboard in the view plane.
                var (sin, cos) = MathF.SinCos(p.Rotation * MathF.PI / 180f);
                // At 90 degrees and size 2, r becomes up and u becomes minus right: a quarter turn
                // counter-clockwise as the camera sees it.
                var r = (right * cos + up * sin) * half;
                var u = (up * cos - right * sin) * half;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(u0, v1);
                Vertex(at - r + u);
                Rlgl.TexCoord2f(u0, v0);
                Vertex(at - r - u);
                Rlgl.TexCoord2f(u1, v0);
                Vertex(at + r - u);
                Rlgl.TexCoord2f(u1, v1);
                Vertex(at + r + u);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            // Each system is flushed under its own blend mode before the next one sets another.
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    /// <summary>
    /// The glow colour of a material that names none: each channel moves towards white, so 0
    /// becomes 0.4, 0.5 becomes 0.7 and 1 stays 1. Even black glows grey.
    /// </summary>
    private static Color Brighten(Color c) => new(MathF.Min(1, c.R * 0.6f + 0.4f), MathF.Min(1, c.G * 0.6f + 0.4f), MathF.Min(1, c.B * 0.6f + 0.4f));

    /// <summary>
    /// The textures were handed in through the constructor and are not disposed here.
    /// </summary>
    public void Dispose()
    {
        _glow.Dispose();
        _sky.Dispose();
        foreach (var view in _reduced) view.Dispose();
        DisposeKeptPictures();
        _meshes.Dispose();
        _shader.Dispose();
    }
}
