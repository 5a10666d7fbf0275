using System.Numerics;

namespace ShapeQuest.Platform.Render;

internal sealed unsafe partial class Renderer3D
{
    // How far the blur spreads a glow, in half-heights of the view.
    private const float GlowSpread = 0.1f;

    // One per camera that glows this frame, kept for the next frames; _glowViewCount are in use.
    private readonly List<GlowView> _glowViews = new();
    private int _glowViewCount;
    private readonly GlowView _lateGlow = new();

    // Before anything of the frame is drawn into the window: the glow masks and blurs of every
    // view that glows, all in the same passes. On a software GPU each switch between the window
    // and a render target makes it finish the drawing so far; done here, the window's frame is
    // drawn in one piece and the views share the glow passes' switches.
    public void PrepareGlow(RenderWorld world, int screenW, int screenH)
    {
        _glowViewCount = 0;
        if (!_shader.Valid || !_glow.Valid) return;
        world.SortCameras();
        var cams = world.Cameras;
        for (var i = 0; i < cams.Count; i++)
        {
            var cam = cams[i];
            // A view drawn at a reduced resolution shows no glow.
            if (!cam.IsActiveAndEnabled || cam.ResolutionScale < 1f) continue;
            var px = cam.PixelRect;
            var (x, y, w, h) = ((int)px.X, (int)px.Y, (int)px.Width, (int)px.Height);
            if (w <= 0 || h <= 0) continue;
            if (_glowViewCount == _glowViews.Count) _glowViews.Add(new GlowView());
            var v = _glowViews[_glowViewCount];
            v.Reset(cam, x, y, w, h);
            CollectGlow(world, cam, v);
            if (v.Glowing.Count > 0) _glowViewCount++;
        }
        if (_glowViewCount > 0) _glow.Prepare(this, _glowViews, _glowViewCount);
        Profile?.Mark("3D glow masks and blurs");
        for (var i = _glowViewCount; i < _glowViews.Count; i++) _glowViews[i].Reset(null, 0, 0, 0, 0);
    }

    // The glowing meshes a view shows and the opaque ones that may hide them, as DrawCamera finds
    // them.
    private static void CollectGlow(RenderWorld world, Camera3D cam, GlowView v)
    {
        var meshes = world.Meshes;
        var frustum = Frustum.From(cam);
        for (var i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (!Shows(cam, frustum, r, out _, out _)) continue;
            var m = r.DrawMaterial;
            if (m.GlowPower > 0.001f) v.Glowing.Add(r);
            if (!m.IsTransparent) v.Opaque.Add(r);
        }
    }

    // Whether the view shows the mesh, and its bounding sphere when it does.
    private static bool Shows(Camera3D cam, in Frustum frustum, MeshRenderer r, out Vector3 centre, out float radius)
    {
        (centre, radius) = (default, 0);
        if (!r.Visible || r.Mesh == null || !cam.Sees(r.GameObject) || RenderRouting.HasCamera2DAbove(r.GameObject)) return false;
        (centre, radius) = Frustum.SphereOf(r);
        return frustum.Intersects(centre, radius);
    }

    // The glow over the view just drawn: prepared with the frame's other glows, or else (a view
    // PrepareGlow did not see) made now from the meshes the view drew.
    private void AddGlow(Camera3D cam, int x, int y, int w, int h, int screenW, int screenH)
    {
        for (var i = 0; i < _glowViewCount; i++)
        {
            var v = _glowViews[i];
            if (v.Cam != cam || v.X != x || v.Y != y || v.W != w || v.H != h) continue;
            _glow.Add(v, screenW, screenH);
            return;
        }
        _lateGlow.Reset(cam, x, y, w, h);
        _lateGlow.Glowing.AddRange(_glowing);
        _lateGlow.Opaque.AddRange(_opaque);
        _glow.Prepare(this, _lateGlow);
        _glow.Add(_lateGlow, screenW, screenH);
        _lateGlow.Reset(null, 0, 0, 0, 0);
    }

    // Where the view's glowing meshes are on screen, for GlowArea and the glow mask.
    internal void FindGlowDiscs(GlowView v)
    {
        var cam = v.Cam!;
        var view = cam.ViewMatrix;
        v.Discs.Clear();
        foreach (var r in v.Glowing)
        {
            var d = Disc(cam, view, r, out _, out var far);
            v.Discs.Add(new Vector4(d.X, d.Y, d.Z + GlowSpread, far));
        }
    }

    // The glow pass's picture: glowing meshes in their glow colour times their glow power, and in
    // black every other opaque mesh that may stand in front of a glow, so that it hides it.
    internal void DrawGlowMask(GlowView v)
    {
        var cam = v.Cam!;
        _shader.Set(_shader.Mode, 2);
        _shader.Set(_shader.Glow, Vector4.Zero);
        var view = cam.ViewMatrix;
        foreach (var r in v.Opaque)
        {
            if (r.DrawMaterial.GlowPower > 0.001f || !MayHideGlow(cam, view, r, v.Discs)) continue;
            DrawGeometry(r);
        }
        foreach (var r in v.Glowing)
        {
            var m = r.DrawMaterial;
            var g = m.GlowColor ?? Brighten(m.Color);
            _shader.Set(_shader.Glow, new Vector4(g.R, g.G, g.B, MathF.Min(m.GlowPower, 2f)));
            DrawGeometry(r);
        }
    }

    // The part of the view that the blurred glow can reach, in pixels from the view's top-left
    // corner (left, top, right, bottom): the glowing meshes' discs, widened by the blur's reach.
    // The rest of the glow picture is black, and adding black changes nothing.
    internal static (float L, float T, float R, float B) GlowArea(List<Vector4> discs, int w, int h, float blurReach)
    {
        var half = h / 2f;
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var g in discs)
        {
            var cx = w / 2f + g.X * half;
            var cy = h / 2f - g.Y * half;
            // The disc is the sphere's size at its centre's depth; half as much again covers how
            // a near sphere off the view's axis looks wider.
            var reach = g.Z * 1.5f * half + blurReach;
            if (!float.IsFinite(cx) || !float.IsFinite(cy) || !float.IsFinite(reach)) return (0, 0, w, h);
            l = MathF.Min(l, cx - reach);
            t = MathF.Min(t, cy - reach);
            r = MathF.Max(r, cx + reach);
            b = MathF.Max(b, cy + reach);
        }
        return (Math.Clamp(l, 0, w), Math.Clamp(t, 0, h), Math.Clamp(r, 0, w), Math.Clamp(b, 0, h));
    }

    // The part of the view the glowing meshes' boxes cover on screen, in pixels from the view's
    // top-left corner, widened by the blur's reach: no lit texel of the mask lies outside it, so
    // the blurred glow is black past it. The whole view when a box reaches the camera's plane.
    internal static (float L, float T, float R, float B) GlowBox(GlowView v, int w, int h, float blurReach)
    {
        var cam = v.Cam!;
        var view = cam.ViewMatrix;
        var viewProjection = view * cam.ProjectionMatrix;
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var mesh in v.Glowing)
        {
            var (lo, hi) = mesh.Mesh!.Bounds;
            var world = mesh.Transform.WorldMatrix;
            for (var i = 0; i < 8; i++)
            {
                var corner = Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), world);
                if (!cam.Orthographic && Vector3.Transform(corner, view).Z <= cam.NearClip) return (0, 0, w, h);
                var clip = Vector4.Transform(new Vector4(corner, 1), viewProjection);
                var x = (clip.X / clip.W + 1) / 2 * w;
                var y = (1 - clip.Y / clip.W) / 2 * h;
                if (!float.IsFinite(x) || !float.IsFinite(y)) return (0, 0, w, h);
                l = MathF.Min(l, x);
                t = MathF.Min(t, y);
                r = MathF.Max(r, x);
                b = MathF.Max(b, y);
            }
        }
        return (Math.Clamp(l - blurReach, 0, w), Math.Clamp(t - blurReach, 0, h), Math.Clamp(r + blurReach, 0, w), Math.Clamp(b + blurReach, 0, h));
    }

    // A mesh's bounding sphere on screen: centre and radius in half-heights of the view, and the
    // depths of its near and far sides.
    private static Vector3 Disc(Camera3D cam, in Matrix4x4 view, MeshRenderer r, out float near, out float far)
    {
        var (centre, radius) = Frustum.SphereOf(r);
        var v = Vector3.Transform(centre, view);
        near = v.Z - radius;
        far = v.Z + radius;
        if (cam.Orthographic)
        {
            var size = MathF.Max(1e-4f, cam.OrthographicSize);
            return new Vector3(v.X / size, v.Y / size, radius / size);
        }
        var f = 1 / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        var z = MathF.Max(v.Z, cam.NearClip);
        // A sphere reaching the camera's plane may cover anything.
        if (v.Z - radius <= cam.NearClip) return new Vector3(0, 0, float.MaxValue / 4);
        return new Vector3(v.X * f / z, v.Y * f / z, radius * f / z);
    }

    private static bool MayHideGlow(Camera3D cam, in Matrix4x4 view, MeshRenderer r, List<Vector4> discs)
    {
        var d = Disc(cam, view, r, out var near, out _);
        foreach (var g in discs)
        {
            if (near > g.W) continue;
            var dx = d.X - g.X;
            var dy = d.Y - g.Y;
            var reach = d.Z + g.Z;
            if (dx * dx + dy * dy <= reach * reach) return true;
        }
        return false;
    }

    private void DrawGeometry(MeshRenderer r)
    {
        if (!_meshes.TryGet(r.Mesh!, out var mesh)) return;
        _material.Maps[0].Texture = _textures.White;
        _material.Maps[0].Color = Raylib_cs.Color.White;
        _material.Shader = _shader.Plain;
        Raylib_cs.Raylib.DrawMesh(mesh, _material, RaylibConvert.Model(r.Transform.WorldMatrix));
    }
}
