using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// A fragment shader that only samples its texture: a picture stretched over the window with it
// costs a software GPU less per pixel than Raylib's own shader, which also multiplies in the
// tint and the vertex colour (white here, so the pixels are the same).
internal sealed class CopyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader _shader;
    private bool _tried;

    // Begins drawing with the shader; false (Raylib's shader stays) when it did not compile.
    public bool Begin()
    {
        if (!_tried)
        {
            _tried = true;
            _shader = Raylib.LoadShaderFromMemory(null, Fragment);
        }
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault()) return false;
        Raylib.BeginShaderMode(_shader);
        return true;
    }

    public static void End() => Raylib.EndShaderMode();

    public void Dispose()
    {
        if (_shader.Id != 0 && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        _shader = default;
        _tried = false;
    }
}
