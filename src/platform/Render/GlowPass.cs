using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace ShapeQuest.Platform.Render;

// The glow effect: the glow mask of a camera's view is drawn at a quarter of its size, blurred
// twice each way, and added over the view. At a quarter size the blur costs little even on a
// software GPU, and the upscale softens it further.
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
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // A 9-tap Gaussian done in 5 bilinear reads.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        void main()
        {
            vec3 c = texture(texture0, fragTexCoord).rgb * 0.227;
            c += (texture(texture0, fragTexCoord + texel * 1.385).rgb + texture(texture0, fragTexCoord - texel * 1.385).rgb) * 0.316;
            c += (texture(texture0, fragTexCoord + texel * 3.231).rgb + texture(texture0, fragTexCoord - texel * 3.231).rgb) * 0.070;
            finalColor = vec4(c, 1.0);
        }
        """;

    private readonly Shader _blur;
    private readonly int _texel;
    private readonly bool _valid;
    private RenderTexture2D _a;
    private RenderTexture2D _b;
    private int _w;
    private int _h;

    public GlowPass(Log log)
    {
        _blur = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _valid = Raylib.IsShaderValid(_blur) && _blur.Id != Rlgl.GetShaderIdDefault();
        if (!_valid) log.Error("Render: the glow blur shader did not compile; glowing objects only brighten.");
        _texel = Raylib.GetShaderLocation(_blur, "texel");
    }

    // Strength of the added glow.
    public float Intensity { get; set; } = 1.1f;

    public void Render(Renderer3D renderer, Camera3D cam, int x, int y, int w, int h, int screenW, int screenH)
    {
        if (!_valid) return;
        var gw = Math.Max(8, w / Downscale);
        var gh = Math.Max(8, h / Downscale);
        if (!Ensure(gw, gh)) return;
        // Only the part the glow reaches is added: on a software GPU a full-view pass costs as
        // much as a full-screen picture. Its edges fall on whole glow texels.
        renderer.FindGlowDiscs(cam);
        var (l, t, r, b) = renderer.GlowArea(w, h, BlurReach * w / gw);
        var sx = (float)w / gw;
        var sy = (float)h / gh;
        l = MathF.Floor(l / sx) * sx;
        t = MathF.Floor(t / sy) * sy;
        r = MathF.Min(w, MathF.Ceiling(r / sx) * sx);
        b = MathF.Min(h, MathF.Ceiling(b / sy) * sy);
        if (r <= l || b <= t) return;
        // The mask and the blurs are drawn only where the added area can read them: a texel
        // of that area reads its neighbour in the upscale, and two 9-tap blurs each way carry a
        // texel four away, so the mask and every pass are right inside the area widened by
        // 1 + 2 * 5 texels. Outside it the targets stay black from their clear.
        var gl = Math.Max(0, (int)MathF.Round(l / sx) - PassMargin);
        var gr = Math.Min(gw, (int)MathF.Round(r / sx) + PassMargin);
        var gb = Math.Max(0, gh - (int)MathF.Round(b / sy) - PassMargin);
        var gt = Math.Min(gh, gh - (int)MathF.Round(t / sy) + PassMargin);
        Raylib.BeginTextureMode(_a);
        Raylib.ClearBackground(RColor.Black);
        renderer.Begin(cam, 0, 0, gw, gh);
        Within(gl, gb, gr - gl, gt - gb);
        renderer.DrawGlowMask(cam);
        Renderer3D.End(gw, gh);
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
        for (var i = 0; i < 2; i++)
        {
            Blur(_a, _b, new Vector2(1f / gw, 0), gl, gb, gr - gl, gt - gb);
            Blur(_b, _a, new Vector2(0, 1f / gh), gl, gb, gr - gl, gt - gb);
        }
        var k = (byte)Math.Clamp(Intensity * 160f, 0f, 255f);
        Raylib.BeginBlendMode(BlendMode.Additive);
        AddArea(x, screenH - y - h, w, h, l, t, r, b, new RColor(k, k, k, (byte)255));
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

    // The glow picture stretched over the view (left, top, width, height in screen pixels), drawn
    // only over the area l, t, r, b of the view; texture coordinates are those the whole quad
    // would give there (the picture's rows run bottom to top).
    private void AddArea(float vx, float vy, float vw, float vh, float l, float t, float r, float b, RColor tint)
    {
        var u0 = l / vw;
        var u1 = r / vw;
        var v0 = 1 - t / vh;
        var v1 = 1 - b / vh;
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

    private void Blur(RenderTexture2D from, RenderTexture2D to, Vector2 texel, int x, int y, int w, int h)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(RColor.Black);
        Within(x, y, w, h);
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, _texel, texel, ShaderUniformDataType.Vec2);
        Raylib.DrawTextureRec(from.Texture, new Rectangle(0, 0, _w, -_h), Vector2.Zero, RColor.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();
    }

    // Render targets follow the view's size. Views of two sizes (the main view and a minimap)
    // keep a pair each, so that neither makes new ones every frame; a third size (a resized
    // window) replaces the pair used longest ago.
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
        if (_valid) Raylib.UnloadShader(_blur);
    }
}
