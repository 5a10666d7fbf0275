using System.Numerics;
using Raylib_cs;
using ShapeQuest.Platform.Particles;
using ShapeQuest.Platform.UI;
using Camera2D = ShapeQuest.Platform.UI.Camera2D;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// Draws the 2D layer over the 3D view: sprites (plain, sliced, clipped), polygons, text and 2D
// particles, each through its 2D camera, with every corner taken through the object's world
// matrix so position, z-rotation and scale of the whole parent chain hold.
internal sealed partial class Renderer2D : IDisposable
{
    private readonly Textures _textures;
    private readonly Renderer3D _meshes;
    private bool _flat;
    private Camera2D? _flatCamera;
    private readonly FontLibrary _fonts;
    private readonly Collector2D _collector = new();
    private readonly Rect[] _targets = new Rect[9];
    private readonly Rect[] _sources = new Rect[9];
    private readonly Func<string, float> _measure;
    private SpriteCatalog? _catalog;
    private int _sceneLoads = -1;

    // The current item's mapping from world to screen pixels.
    private float _scale;
    private Vector2 _origin;
    private float _screenH;

    public Renderer2D(Textures textures, FontLibrary fonts, Renderer3D meshes)
    {
        _meshes = meshes;
        _textures = textures;
        _fonts = fonts;
        _measure = MeasureAtReference;
    }

    public int DrawnItems { get; private set; }
    public RenderProfile? Profile { get; set; }
    public DrawRecording? Recording { get; set; }

    // Lists this frame's items and finds the picture that covers the window, if one does
    // (Cover), before anything is drawn: the 3D views under such a picture need not be drawn.
    public void Prepare(Engine engine)
    {
        _catalog = engine.GetService<SpriteCatalog>();
        _textures.Sync(_catalog);
        if (engine.Scenes.LoadCount != _sceneLoads)
        {
            _sceneLoads = engine.Scenes.LoadCount;
            _textures.Pages.SceneChanged();
            PreloadScenePages(engine);
        }
        _collector.Collect(engine);
        _screenH = engine.Screen.Height;
        Cover = FindCover(_collector.Items, engine.Screen.Width, engine.Screen.Height);
        _prepared = true;
    }

    private bool _prepared;

    // clear: the colour to clear the frame with first, when nothing was drawn before this layer
    // (it then may come from the still-backdrop picture). With a clear, the items under a
    // covering picture are left out.
    public void Render(Engine engine, RColor? clear = null, bool backdrop = true)
    {
        if (!_prepared) Prepare(engine);
        _prepared = false;
        DrawnItems = 0;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (_collector.HasMeshes)
        {
            // The 3D views are finished; the depth buffer now serves the meshes of this layer.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        var world = engine.GetOrAddRenderWorld();
        var items = _collector.Items;
        var from = clear != null && Cover >= 0 ? Cover : 0;
        var start = from;
        _cachedItems = clear != null && backdrop ? _cachedItems : 0;
        if (clear is { } c)
        {
            start = backdrop ? DrawBackdrop(items, from, c, engine.Screen.Width, engine.Screen.Height) : from;
            if (!backdrop) Raylib.ClearBackground(c);
            Recording?.Clear(c);
            Profile?.Mark("2D backdrop (" + (start - from) + " items" + (from > 0 ? ", " + from + " covered" : "") + ")");
        }
        for (var i = start; i < items.Count; i++)
        {
            var it = items[i];
            var e = it.Camera.WorldExtents;
            _scale = it.Camera.Scale;
            _origin = new Vector2(e.X, e.Y);
            if (it.Kind == DrawKind2D.Mesh)
            {
                Recording?.Miss("meshes in the 2D layer");
                if (!_flat || _flatCamera != it.Camera)
                {
                    if (_flat) Renderer3D.EndFlat();
                    _meshes.BeginFlat(e, world);
                    _flat = true;
                    _flatCamera = it.Camera;
                }
                _meshes.DrawFlat((MeshRenderer)it.Component);
                DrawnItems++;
                if (Profile != null) Mark(it);
                continue;
            }
            if (_flat)
            {
                Renderer3D.EndFlat();
                _flat = false;
            }
            switch (it.Kind)
            {
                case DrawKind2D.Sprite: DrawSprite((Sprite)it.Component); break;
                case DrawKind2D.Sliced: DrawSliced((SlicedSprite)it.Component); break;
                case DrawKind2D.Text: DrawText((TextLabel)it.Component); break;
                case DrawKind2D.Polygon: DrawPolygon((PolygonSprite)it.Component); break;
                case DrawKind2D.Particles: DrawParticles((ParticleSystem)it.Component); break;
            }
            DrawnItems++;
            if (Profile != null) Mark(it);
        }
        if (_flat) Renderer3D.EndFlat();
        _flat = false;
        _flatCamera = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Mark(in DrawItem2D it)
    {
        var what = it.Component is Sprite s ? s.SpriteName ?? "?" : it.Component.GameObject.Name;
        Profile!.Mark("2D " + it.Kind + " " + what);
    }

    private Vector2 ToScreen(in Matrix4x4 m, Vector2 local)
    {
        var wx = local.X * m.M11 + local.Y * m.M21 + m.M41;
        var wy = local.X * m.M12 + local.Y * m.M22 + m.M42;
        return new Vector2((wx - _origin.X) * _scale, _screenH - (wy - _origin.Y) * _scale);
    }

    private Vector2 WorldToScreen(Vector3 w) => new((w.X - _origin.X) * _scale, _screenH - (w.Y - _origin.Y) * _scale);

    private void DrawSprite(Sprite s)
    {
        var m = s.Transform.WorldMatrix;
        var bounds = s is ClippedSprite c ? c.ClippedLocalBounds : s.LocalBounds;
        var frac = s is ClippedSprite cs ? cs.ClipRect : new Rect(0, 0, 1, 1);
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        var tint = RaylibConvert.Color(s.Color);
        if (!s.HasSprite || !_textures.TryPage(s.Info.Page, out var tex))
        {
            DrawQuad(_textures.Placeholder, m, bounds, new Rect(0, 0, 1, 1), 0, 0, 1, 1, tint, false, false);
            return;
        }
        PageUv(s.Info, tex, out var u0, out var v0, out var u1, out var v1);
        DrawQuad(tex, m, bounds, frac, u0, v0, u1, v1, tint, s.FlipX, s.FlipY);
    }

    private void DrawSliced(SlicedSprite s)
    {
        var m = s.Transform.WorldMatrix;
        var tint = RaylibConvert.Color(s.Color);
        if (!s.HasSprite || !_textures.TryPage(s.Info.Page, out var tex))
        {
            DrawQuad(_textures.Placeholder, m, s.LocalBounds, new Rect(0, 0, 1, 1), 0, 0, 1, 1, tint, false, false);
            return;
        }
        PageUv(s.Info, tex, out var u0, out var v0, out var u1, out var v1);
        s.GetSlices(_targets, _sources);
        for (var i = 0; i < 9; i++)
        {
            if (_targets[i].Width <= 0 || _targets[i].Height <= 0) continue;
            DrawQuad(tex, m, _targets[i], _sources[i], u0, v0, u1, v1, tint, s.FlipX, s.FlipY);
        }
    }

    // Texture coordinates of a sprite's page rectangle: u0, v0 at its bottom-left (v grows down
    // the page, so the bottom has the larger v).
    private static void PageUv(in SpriteInfo info, in Texture2D tex, out float u0, out float v0, out float u1, out float v1)
    {
        var r = info.PageRect;
        u0 = r.X / tex.Width;
        u1 = (r.X + r.Width) / tex.Width;
        v0 = (r.Y + r.Height) / tex.Height;
        v1 = r.Y / tex.Height;
    }

    // A local rectangle mapped to the fraction `src` (0..1 from the bottom-left) of the texture
    // area u0,v0 (bottom-left) .. u1,v1 (top-right).
    private void DrawQuad(in Texture2D tex, in Matrix4x4 m, Rect local, Rect src, float u0, float v0, float u1, float v1, RColor tint, bool flipX, bool flipY)
    {
        var sx0 = flipX ? 1 - src.XMax : src.X;
        var sx1 = flipX ? 1 - src.X : src.XMax;
        var sy0 = flipY ? 1 - src.YMax : src.Y;
        var sy1 = flipY ? 1 - src.Y : src.YMax;
        var ua = u0 + (u1 - u0) * sx0;
        var ub = u0 + (u1 - u0) * sx1;
        var va = v0 + (v1 - v0) * sy0;
        var vb = v0 + (v1 - v0) * sy1;
        if (flipX) (ua, ub) = (ub, ua);
        if (flipY) (va, vb) = (vb, va);
        var q = new QuadRecord
        {
            Texture = tex.Id,
            P0 = ToScreen(m, new Vector2(local.X, local.YMax)),
            P1 = ToScreen(m, new Vector2(local.X, local.Y)),
            P2 = ToScreen(m, new Vector2(local.XMax, local.Y)),
            P3 = ToScreen(m, new Vector2(local.XMax, local.YMax)),
            T0 = new Vector2(ua, vb),
            T1 = new Vector2(ua, va),
            T2 = new Vector2(ub, va),
            T3 = new Vector2(ub, vb),
            Tint = tint,
        };
        // A page sampled smaller than its size needs its mipmaps (the quad is flat, so one check
        // holds for all of it).
        if (MathF.Abs(ub - ua) * tex.Width > Vector2.Distance(q.P0, q.P3) * MinifiedAbove
            || MathF.Abs(vb - va) * tex.Height > Vector2.Distance(q.P0, q.P1) * MinifiedAbove)
            _textures.Pages.NeedMipmaps(tex.Id);
        Put(q);
    }

    // Into the list being recorded (this frame's backdrop, a cover's quads) while one is made,
    // else to the GPU (and into the benchmark's recording when one is made).
    private List<QuadRecord>? _recordInto;

    private void Put(in QuadRecord q)
    {
        if (_recordInto != null)
        {
            _recordInto.Add(q);
            return;
        }
        Recording?.Quad(q);
        q.Draw();
    }

    // Texels per pixel above which a quad counts as drawn smaller than its picture (a little
    // over 1, so a sprite drawn at its size stays as it is).
    private const float MinifiedAbove = 1.001f;


    private void DrawParticles(ParticleSystem ps)
    {
        var hasSprite = false;
        SpriteInfo info = default;
        Texture2D tex = _textures.SoftDot;
        if (ps.SpriteName != null && _catalog != null && _catalog.TryGet(ps.SpriteName, out info) && _textures.TryPage(info.Page, out var page))
        {
            // Particles shrink and grow over their lives.
            _textures.Pages.NeedMipmaps(page.Id);
            tex = page;
            hasSprite = true;
        }
        float u0 = 0, v0 = 1, u1 = 1, v1 = 0;
        if (hasSprite) PageUv(info, tex, out u0, out v0, out u1, out v1);
        if (ps.Additive)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(BlendMode.Additive);
            Recording?.Blend(BlendMode.Additive);
        }
        foreach (ref readonly var p in ps.Particles)
        {
            var c = RaylibConvert.Color(ps.ColorAt(p));
            var at = WorldToScreen(ps.WorldPosition(p));
            var half = ps.SizeAt(p) * _scale / 2;
            var rad = -p.Rotation * MathF.PI / 180f;
            var cos = MathF.Cos(rad) * half;
            var sin = MathF.Sin(rad) * half;
            var q = new QuadRecord
            {
                Texture = tex.Id,
                P0 = new Vector2(at.X - cos + sin, at.Y - sin - cos),
                P1 = new Vector2(at.X - cos - sin, at.Y - sin + cos),
                P2 = new Vector2(at.X + cos - sin, at.Y + sin + cos),
                P3 = new Vector2(at.X + cos + sin, at.Y + sin - cos),
                T0 = new Vector2(u0, v1),
                T1 = new Vector2(u0, v0),
                T2 = new Vector2(u1, v0),
                T3 = new Vector2(u1, v1),
                Tint = c,
            };
            Put(q);
        }
        if (ps.Additive)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Recording?.Blend(BlendMode.Alpha);
        }
    }
}
