using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// The one shader of 3D meshes: soft wrapped diffuse light plus ambient, a gentle rim and the
// material's glow added in; mode 1 is unlit, mode 2 writes the glow mask of the glow pass.
internal sealed class LitShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec3 fragPosition;
        void main()
        {
            vec3 p = vertexPosition;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(p, 1.0));
            gl_Position = mvp * vec4(p, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec4 glow;
        uniform int mode;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(viewPos - fragPosition);
            if (mode == 2)
            {
                // The glow pass: glowing objects in their glow colour, everything else black so
                // that it hides the glow behind it.
                finalColor = vec4(glow.rgb * glow.a, 1.0);
                return;
            }
            vec3 c = base.rgb;
            if (mode == 0)
            {
                float d = max(dot(n, -lightDir), 0.0);
                float wrap = d * 0.75 + 0.25;
                // Sky-lit from above a little more than from below.
                vec3 amb = ambient * (0.85 + 0.15 * n.y);
                float r1 = 1.0 - max(dot(n, v), 0.0);
                float rim = r1 * r1 * r1 * 0.25;
                vec3 h = normalize(-lightDir + v);
                float s1 = max(dot(n, h), 0.0);
                s1 *= s1; s1 *= s1; s1 *= s1; s1 *= s1; s1 *= s1;
                float highlight = s1 * 0.18;
                c = base.rgb * (amb + lightColor * wrap) + vec3(rim + highlight) * lightColor;
            }
            c += glow.rgb * glow.a * 0.2;
            finalColor = vec4(c, base.a);
        }
        """;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        LightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        LightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        Ambient = Raylib.GetShaderLocation(Shader, "ambient");
        ViewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        Glow = Raylib.GetShaderLocation(Shader, "glow");
        Mode = Raylib.GetShaderLocation(Shader, "mode");
    }

    public Shader Shader { get; }
    public bool Valid { get; }
    public int LightDir { get; }
    public int LightColor { get; }
    public int Ambient { get; }
    public int ViewPos { get; }
    public int Glow { get; }
    public int Mode { get; }

    public void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    public void Set(int loc, Vector4 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec4);
    public void Set(int loc, float v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);
    public void Set(int loc, int v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Int);

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
