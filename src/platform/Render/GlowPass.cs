using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The glow effect: the glow mask of a camera's view is drawn at a quarter of its size, blurred
// twice each way, and added over the view. At a quarter size the blur costs little even on a
// software GPU, and the upscale softens it further. The views of a frame (the main view and a
// minimap) share the glow targets side by side, so that they share the passes too: on a software
// GPU every pass costs a wait for all its threads, whatever it draws. Each view's reads are held
// to its own rectangle, as a texture's clamped edges would hold them.
internal sealed class GlowPass : IDisposable
{
    private const int Downscale = 4;

    // How far two blur passes each way carry a lit texel, in glow texels (two 9-tap kernels whose
    // bilinear reads reach 4.2 texels each, and a margin).
    private const float BlurReach = 10f;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A 9-tap Gaussian done in 5 bilinear reads, each held to the view's rectangle (lo, hi).
    private const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        uniform vec2 lo;
        uniform vec2 hi;
        out vec4 finalColor;
        vec3 at(vec2 uv) { return texture(texture0, clamp(uv, lo, hi)).rgb; }
        void main()
        {
            vec3 c = at(fragTexCoord) * 0.227;
            c += (at(fragTexCoord + texel * 1.385) + at(fragTexCoord - texel * 1.385)) * 0.316;
            c += (at(fragTexCoord + texel * 3.231) + at(fragTexCoord - texel * 3.231)) * 0.070;
            finalColor = vec4(c, 1.0);
        }
        """;

    // The upscale: the plain textured draw, its reads held to the view's rectangle.
    private const string AddFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 lo;
        uniform vec2 hi;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, clamp(fragTexCoord, lo, hi)) * fragColor;
        }
        """;

    private readonly Shader _blur;
    private readonly Shader _add;
    private readonly int _texel;
    private readonly int _blurLo, _blurHi, _addLo, _addHi;
    private RenderTexture2D _a;
    private RenderTexture2D _b;
    private int _w;
    private int _h;
    private readonly GlowView[] _one = new GlowView[1];

    public GlowPass(Log log)
    {
        _blur = Raylib.LoadShaderFromMemory(Vertex, BlurFragment);
        _add = Raylib.LoadShaderFromMemory(Vertex, AddFragment);
        Valid = Compiled(_blur) && Compiled(_add);
        if (!Valid) log.Error("Render: the glow blur shader did not compile; glowing objects only brighten.");
        _texel = Raylib.GetShaderLocation(_blur, "texel");
        _blurLo = Raylib.GetShaderLocation(_blur, "lo");
        _blurHi = Raylib.GetShaderLocation(_blur, "hi");
        _addLo = Raylib.GetShaderLocation(_add, "lo");
        _addHi = Raylib.GetShaderLocation(_add, "hi");
    }

    private static bool Compiled(Shader s) => Raylib.IsShaderValid(s) && s.Id != Rlgl.GetShaderIdDefault();

    public bool Valid { get; }

    // Strength of the added glow.
    public float Intensity { get; set; } = 1.1f;

    public void Prepare(Renderer3D renderer, GlowView view)
    {
        _one[0] = view;
        Prepare(renderer, _one, 1);
        _one[0] = null!;
    }

    // Draws the masks of the first count views and blurs them, each view in its own rectangle of
    // the glow targets; a view whose glow reaches nothing on screen is left out (not Ready).
    public void Prepare(Renderer3D renderer, IReadOnlyList<GlowView> views, int count)
    {
        if (!Valid) return;
        var tw = 0;
        var th = 0;
        for (var i = 0; i < count; i++)
        {
            var v = views[i];
            v.Ready = Place(renderer, v, tw);
            if (!v.Ready) continue;
            tw += v.Gw;
            th = Math.Max(th, v.Gh);
        }
        if (tw == 0) return;
        if (!Ensure(tw, th))
        {
            for (var i = 0; i < count; i++) views[i].Ready = false;
            return;
        }
        Raylib.BeginTextureMode(_a);
        Raylib.ClearBackground(RColor.Black);
        for (var i = 0; i < count; i++)
        {
            var v = views[i];
            if (!v.Ready) continue;
            renderer.Begin(v.Cam!, v.Ox, 0, v.Gw, v.Gh);
            Within(v.Ox + v.PassX, v.PassY, v.PassW, v.PassH);
            renderer.DrawGlowMask(v);
            Renderer3D.End(tw, th);
            Rlgl.DisableScissorTest();
        }
        Raylib.EndTextureMode();
        for (var i = 0; i < 2; i++)
        {
            Blur(_a, _b, new Vector2(1f / tw, 0), views, count);
            Blur(_b, _a, new Vector2(0, 1f / th), views, count);
        }
    }

    // The view's size in the glow targets, its place at ox, and the parts of it the passes and
    // the upscale draw; false when its glow reaches nothing on screen.
    private static bool Place(Renderer3D renderer, GlowView v, int ox)
    {
        var (w, h) = (v.W, v.H);
        var gw = Math.Max(8, w / Downscale);
        var gh = Math.Max(8, h / Downscale);
        // Only the part the glow reaches is added: on a software GPU a full-view pass costs as
        // much as a full-screen picture. Its edges fall on whole glow texels.
        renderer.FindGlowDiscs(v);
        var (l, t, r, b) = Renderer3D.GlowArea(v.Discs, w, h, BlurReach * w / gw);
        // The discs are round and generous; the glowing meshes' boxes on screen are often far
        // tighter, and either bounds the glow.
        var (bl, bt, br, bb) = Renderer3D.GlowBox(v, w, h, BlurReach * w / gw);
        (l, t, r, b) = (MathF.Max(l, bl), MathF.Max(t, bt), MathF.Min(r, br), MathF.Min(b, bb));
        var sx = (float)w / gw;
        var sy = (float)h / gh;
        l = MathF.Floor(l / sx) * sx;
        t = MathF.Floor(t / sy) * sy;
        r = MathF.Min(w, MathF.Ceiling(r / sx) * sx);
        b = MathF.Min(h, MathF.Ceiling(b / sy) * sy);
        if (r <= l || b <= t) return false;
        // The mask and the blurs are drawn only where the added area can read them: a texel
        // of that area reads its neighbour in the upscale, and two 9-tap blurs each way carry a
        // texel four away, so the mask and every pass are right inside the area widened by
        // 1 + 2 * 5 texels. Outside it the targets stay black from their clear.
        var gl = Math.Max(0, (int)MathF.Round(l / sx) - PassMargin);
        var gr = Math.Min(gw, (int)MathF.Round(r / sx) + PassMargin);
        var gb = Math.Max(0, gh - (int)MathF.Round(b / sy) - PassMargin);
        var gt = Math.Min(gh, gh - (int)MathF.Round(t / sy) + PassMargin);
        (v.Ox, v.Gw, v.Gh) = (ox, gw, gh);
        (v.L, v.T, v.R, v.B) = (l, t, r, b);
        (v.PassX, v.PassY, v.PassW, v.PassH) = (gl, gb, gr - gl, gt - gb);
        return true;
    }

    // Adds a prepared view's blurred glow over it in the window.
    public void Add(GlowView v, int screenW, int screenH)
    {
        if (!v.Ready) return;
        var k = (byte)Math.Clamp(Intensity * 160f, 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.Additive);
        Raylib.BeginShaderMode(_add);
        Bounds(_add, _addLo, _addHi, v);
        AddArea(v, v.X, screenH - v.Y - v.H, new RColor(k, k, k, (byte)255));
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.Viewport(0, 0, screenW, screenH);
    }

    // Glow texels past the added area that the mask and the blur passes must get right.
    private const int PassMargin = 11;

    // A scissor in the current target's pixels from its bottom-left corner.
    private static void Within(int x, int y, int w, int h)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }

    // The texture coordinates a view's reads are held to: the centres of its rectangle's edge
    // texels. Where its edge is the texture's own, the texture's clamp does it as before.
    private void Bounds(Shader shader, int loAt, int hiAt, GlowView v)
    {
        var lo = new Vector2(v.Ox == 0 ? -1f : (v.Ox + 0.5f) / _w, -1f);
        var hi = new Vector2(v.Ox + v.Gw == _w ? 2f : (v.Ox + v.Gw - 0.5f) / _w, v.Gh == _h ? 2f : (v.Gh - 0.5f) / _h);
        Raylib.SetShaderValue(shader, loAt, lo, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, hiAt, hi, ShaderUniformDataType.Vec2);
    }

    // The view's glow picture stretched over the view (left, top in screen pixels), drawn only
    // over its area L, T, R, B; texture coordinates are those the whole quad would give there
    // (the picture's rows run bottom to top).
    private void AddArea(GlowView v, float vx, float vy, RColor tint)
    {
        var (l, t, r, b) = (v.L, v.T, v.R, v.B);
        float vw = v.W, vh = v.H;
        // A view alone in the targets reads them as a whole: its coordinates stay exactly those.
        var su = (float)v.Gw / _w;
        var ou = (float)v.Ox / _w;
        var sv = (float)v.Gh / _h;
        var u0 = l / vw * su + ou;
        var u1 = r / vw * su + ou;
        var v0 = (1 - t / vh) * sv;
        var v1 = (1 - b / vh) * sv;
        Rlgl.SetTexture(_a.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(vx + l, vy + t);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(vx + l, vy + b);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(vx + r, vy + b);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(vx + r, vy + t);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // One blur pass of every ready view, from one target into the other.
    private void Blur(RenderTexture2D from, RenderTexture2D to, Vector2 texel, IReadOnlyList<GlowView> views, int count)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(RColor.Black);
        Raylib.BeginShaderMode(_blur);
        for (var i = 0; i < count; i++)
        {
            var v = views[i];
            if (!v.Ready) continue;
            Within(v.Ox + v.PassX, v.PassY, v.PassW, v.PassH);
            Raylib.SetShaderValue(_blur, _texel, texel, ShaderUniformDataType.Vec2);
            Bounds(_blur, _blurLo, _blurHi, v);
            Raylib.DrawTextureRec(from.Texture, new Rectangle(0, 0, _w, -_h), Vector2.Zero, RColor.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render targets follow the size the frame's views need. Two sizes (views that glow one
    // frame and not the next) keep a pair each, so that neither makes new ones every frame; a
    // third size (a resized window) replaces the pair used longest ago.
    private bool Ensure(int w, int h)
    {
        _frame++;
        var slot = -1;
        for (var i = 0; i < _pairs.Length; i++)
            if (_pairs[i].W == w && _pairs[i].H == h && _pairs[i].A.Id != 0) slot = i;
        if (slot < 0)
        {
            slot = _pairs[0].LastUse <= _pairs[1].LastUse ? 0 : 1;
            Release(ref _pairs[slot]);
            var p = new TargetPair { A = Raylib.LoadRenderTexture(w, h), B = Raylib.LoadRenderTexture(w, h), W = w, H = h };
            if (p.A.Id == 0 || p.B.Id == 0)
            {
                Release(ref p);
                return false;
            }
            foreach (var t in new[] { p.A.Texture, p.B.Texture })
            {
                Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(t, TextureWrap.Clamp);
            }
            _pairs[slot] = p;
        }
        _pairs[slot].LastUse = _frame;
        (_a, _b, _w, _h) = (_pairs[slot].A, _pairs[slot].B, w, h);
        return true;
    }

    private struct TargetPair
    {
        public RenderTexture2D A, B;
        public int W, H;
        public long LastUse;
    }

    private readonly TargetPair[] _pairs = new TargetPair[2];
    private long _frame;

    private static void Release(ref TargetPair p)
    {
        if (p.A.Id != 0) Raylib.UnloadRenderTexture(p.A);
        if (p.B.Id != 0) Raylib.UnloadRenderTexture(p.B);
        p = default;
    }

    public void Dispose()
    {
        for (var i = 0; i < _pairs.Length; i++) Release(ref _pairs[i]);
        _a = _b = default;
        if (Compiled(_blur)) Raylib.UnloadShader(_blur);
        if (Compiled(_add)) Raylib.UnloadShader(_add);
    }
}
