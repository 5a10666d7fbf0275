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
        Raylib.BeginTextureMode(_a);
        Raylib.ClearBackground(RColor.Black);
        renderer.Begin(cam, 0, 0, gw, gh);
        renderer.DrawGlowMask(cam);
        Renderer3D.End(gw, gh);
        Raylib.EndTextureMode();
        for (var i = 0; i < 2; i++)
        {
            Blur(_a, _b, new Vector2(1f / gw, 0));
            Blur(_b, _a, new Vector2(0, 1f / gh));
        }
        var k = (byte)Math.Clamp(Intensity * 160f, 0f, 255f);
        // Only the part the glow reaches is added: on a software GPU a full-view pass costs as
        // much as a full-screen picture. Its edges fall on whole glow texels.
        var (l, t, r, b) = renderer.GlowArea(w, h, BlurReach * w / gw);
        var sx = (float)w / gw;
        var sy = (float)h / gh;
        l = MathF.Floor(l / sx) * sx;
        t = MathF.Floor(t / sy) * sy;
        r = MathF.Min(w, MathF.Ceiling(r / sx) * sx);
        b = MathF.Min(h, MathF.Ceiling(b / sy) * sy);
        if (r > l && b > t)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            AddArea(x, screenH - y - h, w, h, l, t, r, b, new RColor(k, k, k, (byte)255));
            Raylib.EndBlendMode();
        }
        Rlgl.Viewport(0, 0, screenW, screenH);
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

    private void Blur(RenderTexture2D from, RenderTexture2D to, Vector2 texel)
    {
        Raylib.BeginTextureMode(to);
        Raylib.ClearBackground(RColor.Black);
        Raylib.BeginShaderMode(_blur);
        Raylib.SetShaderValue(_blur, _texel, texel, ShaderUniformDataType.Vec2);
        Raylib.DrawTextureRec(from.Texture, new Rectangle(0, 0, _w, -_h), Vector2.Zero, RColor.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    // Render targets follow the view's size (a resized window gets new ones).
    private bool Ensure(int w, int h)
    {
        if (w == _w && h == _h && _a.Id != 0) return true;
        Release();
        _a = Raylib.LoadRenderTexture(w, h);
        _b = Raylib.LoadRenderTexture(w, h);
        if (_a.Id == 0 || _b.Id == 0)
        {
            Release();
            return false;
        }
        Raylib.SetTextureFilter(_a.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_b.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_a.Texture, TextureWrap.Clamp);
        Raylib.SetTextureWrap(_b.Texture, TextureWrap.Clamp);
        _w = w;
        _h = h;
        return true;
    }

    private void Release()
    {
        if (_a.Id != 0) Raylib.UnloadRenderTexture(_a);
        if (_b.Id != 0) Raylib.UnloadRenderTexture(_b);
        _a = default;
        _b = default;
        _w = _h = 0;
    }

    public void Dispose()
    {
        Release();
        if (_valid) Raylib.UnloadShader(_blur);
    }
}
