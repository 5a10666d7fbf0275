using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// The picture of one 3D view drawn at a reduced resolution (Camera3D.ResolutionScale) into a
// texture and stretched over the view's rectangle with smooth sampling, as a phone shows its
// camera's video. The texture is drawn again only when something it shows changed: the camera's
// pose and lens, its size, its clear, the light, or any mesh it sees (place, look, visibility).
// Shadows and particles it sees make it redraw every frame, since they move on their own.
// A multisampled window never keeps the stretched copy (a blit cannot restore samples).
// Two textures are kept, so a view that switches between two sizes (a room drawn softer while
// the device moves) makes neither again on each switch.
internal sealed class ReducedView : IDisposable
{
    private readonly KeptTexture[] _textures = [new(), new()];
    private KeptTexture _texture;
    private int _key;
    private bool _holds;
    private readonly ScreenCache _copy = new();
    private readonly CopyShader _plain = new();
    private (int X, int Y, int W, int H, int ScreenW, int ScreenH, int Key, int Redraws) _shownAt, _copiedAt;

    public ReducedView() => _texture = _textures[0];

    public Camera3D? Owner { get; private set; }

    // Times the texture was drawn (the benchmark and tests read it).
    public int Redraws { get; private set; }

    // The picture's size for a view of w x h window pixels.
    public static (int W, int H) SizeFor(float scale, int w, int h) =>
        (Math.Max(1, (int)MathF.Round(w * scale)), Math.Max(1, (int)MathF.Round(h * scale)));

    // Brings the texture up to date; false when no render texture could be made (the caller then
    // draws the view in the window as usual).
    public bool Update(Renderer3D renderer, Engine engine, RenderWorld world, Camera3D cam, int w, int h)
    {
        var (tw, th) = SizeFor(cam.ResolutionScale, w, h);
        if (!Ensure(tw, th)) return false;
        var key = Key(world, cam, tw, th, out var moving);
        if (_holds && !moving && key == _key && Owner == cam) return true;
        Owner = cam;
        _key = key;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_texture.Target);
        var c = RaylibConvert.Color(cam.BackgroundColor);
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        if (cam.ClearFlags == CameraClear.Sky)
            Raylib.DrawRectangleGradientV(0, 0, tw, th, RaylibConvert.Color(cam.SkyTopColor), c);
        renderer.DrawInto(engine, world, cam, tw, th);
        Raylib.EndTextureMode();
        _holds = true;
        Redraws++;
        return true;
    }

    // Stretches the picture over the view's rectangle (OpenGL pixels from the bottom-left).
    // Opaque, so blending is off. A stretch costs a software GPU a full-screen fill, so a picture
    // shown the same two frames running is copied from the window and later frames blit it back.
    public void Show(int x, int y, int w, int h, int screenW, int screenH, bool copyAllowed)
    {
        var at = (x, y, w, h, screenW, screenH, _key, Redraws);
        if (copyAllowed && _copy.Holds && _copiedAt == at)
        {
            _copy.Restore(x, y, w, h);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var plain = _plain.Begin();
        Raylib.DrawTexturePro(_texture.Target.Texture, new Rectangle(0, 0, _texture.Width, -_texture.Height), new Rectangle(x, screenH - y - h, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        if (plain) CopyShader.End();
        Rlgl.EnableColorBlend();
        if (copyAllowed && _shownAt == at && _copy.Capture(x, y, w, h, screenW, screenH)) _copiedAt = at;
        _shownAt = at;
    }

    private static int Key(RenderWorld world, Camera3D cam, int tw, int th, out bool moving)
    {
        var hash = new HashCode();
        hash.Add(tw);
        hash.Add(th);
        hash.Add(cam.ViewMatrix);
        hash.Add(cam.ProjectionMatrix);
        hash.Add(cam.ClearFlags);
        hash.Add(cam.BackgroundColor);
        hash.Add(cam.SkyTopColor);
        if (world.LightFor(cam) is { } light)
        {
            hash.Add(light.IsActiveAndEnabled);
            hash.Add(light.Direction);
            hash.Add(light.Color);
            hash.Add(light.Intensity);
            hash.Add(light.Ambient);
        }
        var meshes = world.Meshes;
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!cam.Sees(r.GameObject)) continue;
            var m = r.DrawMaterial;
            hash.Add(r.Visible);
            hash.Add(r.Mesh);
            hash.Add(r.Transform.WorldMatrix);
            hash.Add(m.Color);
            hash.Add(m.TexturePath);
            hash.Add(m.Lit);
            hash.Add(m.Blend);
            hash.Add(m.GlowPower);
            hash.Add(m.DoubleSided);
        }
        moving = false;
        var shadows = world.Shadows;
        for (var i = 0; i < shadows.Count && !moving; i++) moving = cam.Sees(shadows[i].GameObject);
        var systems = world.ParticleSystems;
        for (var i = 0; i < systems.Count && !moving; i++) moving = systems[i].ParticleCount > 0 && cam.Sees(systems[i].GameObject);
        return hash.ToHashCode();
    }

    // The texture of that size when one is kept, or else the one not in use now, made again.
    // The key holds the size, so a switch of textures always redraws.
    private bool Ensure(int w, int h)
    {
        if (_texture.Width != w || _texture.Height != h)
        {
            // The one in use is kept for the way back; the other is of this size or made again.
            if (_texture.Width > 0) _texture = _textures[0] == _texture ? _textures[1] : _textures[0];
            _copy.Forget();
        }
        if (!_texture.Ensure(w, h, smooth: true, out var made)) return false;
        if (made)
        {
            _holds = false;
            _copy.Forget();
        }
        return true;
    }

    public void Dispose()
    {
        foreach (var t in _textures) t.Dispose();
        _copy.Dispose();
        _plain.Dispose();
    }
}
