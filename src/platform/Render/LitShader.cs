using System.Numerics;
using Raylib_cs;

namespace ShapeQuest.Platform.Render;

// The one shader of 3D meshes: soft wrapped diffuse light plus ambient, a gentle rim and the
// material's glow added in; mode 1 is unlit, mode 2 writes the glow mask of the glow pass. It is
// built twice: as it stands, and for untextured meshes without the texture read (a texel of the
// white texture is exactly one, so both give the same colour, and a software GPU saves the
// read at every pixel of a large lit surface).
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
            vec4 base = TEXEL * colDiffuse;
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

    private static readonly string[] UniformNames = { "lightDir", "lightColor", "ambient", "viewPos", "glow", "mode" };

    private readonly int[] _locations = new int[UniformNames.Length];
    private readonly int[] _plainLocations = new int[UniformNames.Length];

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("TEXEL", "texture(texture0, fragTexCoord)"));
        Valid = Raylib.IsShaderValid(Shader) && Shader.Id != Rlgl.GetShaderIdDefault();
        Plain = Raylib.LoadShaderFromMemory(Vertex, Fragment.Replace("TEXEL", "vec4(1.0)"));
        // Without its own build the untextured meshes use the textured one.
        if (!Raylib.IsShaderValid(Plain) || Plain.Id == Rlgl.GetShaderIdDefault()) Plain = Shader;
        for (var i = 0; i < UniformNames.Length; i++)
        {
            _locations[i] = Raylib.GetShaderLocation(Shader, UniformNames[i]);
            _plainLocations[i] = Raylib.GetShaderLocation(Plain, UniformNames[i]);
        }
    }

    public Shader Shader { get; }

    // The build for meshes drawn with the white texture.
    public Shader Plain { get; }

    public bool Valid { get; }

    // The uniforms, by their index in UniformNames; Set gives both builds the value.
    public int LightDir => 0;
    public int LightColor => 1;
    public int Ambient => 2;
    public int ViewPos => 3;
    public int Glow => 4;
    public int Mode => 5;

    public void Set(int uniform, Vector3 v)
    {
        Raylib.SetShaderValue(Shader, _locations[uniform], v, ShaderUniformDataType.Vec3);
        if (Plain.Id != Shader.Id) Raylib.SetShaderValue(Plain, _plainLocations[uniform], v, ShaderUniformDataType.Vec3);
    }

    public void Set(int uniform, Vector4 v)
    {
        Raylib.SetShaderValue(Shader, _locations[uniform], v, ShaderUniformDataType.Vec4);
        if (Plain.Id != Shader.Id) Raylib.SetShaderValue(Plain, _plainLocations[uniform], v, ShaderUniformDataType.Vec4);
    }

    public void Set(int uniform, int v)
    {
        Raylib.SetShaderValue(Shader, _locations[uniform], v, ShaderUniformDataType.Int);
        if (Plain.Id != Shader.Id) Raylib.SetShaderValue(Plain, _plainLocations[uniform], v, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (Plain.Id != Shader.Id) Raylib.UnloadShader(Plain);
        if (Valid) Raylib.UnloadShader(Shader);
    }
}
