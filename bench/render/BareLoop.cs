/*
 * Draws the benchmark's primitives with direct Raylib calls and returns the frame rate, as the
 * yardstick for the engine's renderer. Run needs an open window, since it loads meshes, a shader
 * and a texture to the GPU first. It then draws every frame in the same order, 3D before 2D, and
 * unloads what it made, so it can be called once per round. The label strings come from
 * BenchScene.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Bench.Render;

// The same primitives drawn straight with Raylib: 300 lit meshes (a simple lighting shader of the
// same cost class), 200 textured quads and 50 text lines, with no scene, sorting or conversion.
internal static class BareLoop
{
    private const string Vs = """
        #version 330
        in vec3 vertexPosition; in vec2 vertexTexCoord; in vec3 vertexNormal;
        uniform mat4 mvp; uniform mat4 matNormal;
        out vec3 n; out vec2 uv;
        void main() { n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0))); uv = vertexTexCoord; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// The diffuse term d runs from 0.2 facing away from the light to 1.0 facing it, so with the
    /// 0.45 added a surface gets 0.65 to 1.45 times its colour.
    /// </summary>
    private const string Fs = """
        #version 330
        in vec3 n; in vec2 uv; uniform sampler2D texture0; uniform vec4 colDiffuse; out vec4 finalColor;
        void main() { float d = max(dot(normalize(n), normalize(vec3(0.4, 1.0, 0.3))), 0.0) * 0.8 + 0.2;
          finalColor = vec4(texture(texture0, uv).rgb * colDiffuse.rgb * (vec3(0.45) + d), 1.0); }
        """;

    public static (double Fps, int Frames) Run(int frames, string? fontPath)
    {
        var box = Raylib.GenMeshCube(1, 1, 1);
        var ball = Raylib.GenMeshSphere(0.5f, 12, 24);
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(Vs, Fs);
        var img = Raylib.GenImageChecked(64, 64, 8, 8, Color.Gold, Color.Orange);
        var tex = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        var font = fontPath != null ? Raylib.LoadFontEx(fontPath, 20, null, 0) : Raylib.GetFontDefault();
        var cam = new Camera3D(new Vector3(0, 14, 18), new Vector3(0, 0, -2), Vector3.UnitY, 60, CameraProjection.Perspective);
        var transforms = new Matrix4x4[300];
        var colors = new Color[300];
        for (var i = 0; i < 300; i++)
        {
            // System.Numerics keeps the translation in the last row and Raylib reads it from the
            // last column, hence the transpose. Without it the meshes would not stand at their
            // grid places.
            transforms[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((i % 20 - 9.5f) * 1.3f, 0.5f, (i / 20 - 7) * 1.3f));
            colors[i] = new Color((byte)(i % 7 * 36), (byte)150, (byte)(255 - i % 5 * 50), (byte)255);
        }
        var texts = BenchScene.Texts;
        var sw = new Stopwatch();
        // The 60 extra frames are a warm-up; the stopwatch starts at frame 60, so exactly the
        // requested number is timed.
        for (var f = 0; f < frames + 60; f++)
        {
            if (f == 60) sw.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(cam);
            for (var i = 0; i < 300; i++)
            {
                // All the meshes share one material, so its colour has to be set just before each
                // draw.
                unsafe { material.Maps[0].Color = colors[i]; }
                Raylib.DrawMesh(i % 2 == 0 ? box : ball, material, transforms[i]);
            }
            Raylib.EndMode3D();
            for (var i = 0; i < 200; i++)
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, 64, 64), new Rectangle(40 + i % 20 * 60, 60 + i / 20 * 40, 36, 36), new Vector2(18, 18), 0, Color.White);
            for (var i = 0; i < 50; i++)
                Raylib.DrawTextEx(font, texts[i], new Vector2(100 + i % 5 * 220, 500 + i / 5 * 26), 20, 1, Color.DarkBlue);
            Raylib.EndDrawing();
        }
        sw.Stop();
        Raylib.UnloadShader(material.Shader);
        Raylib.UnloadTexture(tex);
        Raylib.UnloadMesh(box);
        Raylib.UnloadMesh(ball);
        // The default font belongs to Raylib; only a font loaded from a path is freed here.
        if (fontPath != null) Raylib.UnloadFont(font);
        return (frames / sw.Elapsed.TotalSeconds, frames);
    }
}
