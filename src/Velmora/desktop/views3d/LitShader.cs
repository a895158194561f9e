using System.Numerics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>
/// Shading for the 3D shapes: a sun from above and in front, a soft sky light and a small shine.
/// The texture is a grey mask that mixes the body colour (white) with the pip colour (black), so
/// plain shapes draw with the blank white texture and the die with its pip strip.
/// </summary>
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
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec3 fragPosition;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 pipColor;
        uniform vec3 viewPos;
        out vec4 finalColor;
        const vec3 sun = normalize(vec3(-0.35, 1.0, 0.55));
        void main()
        {
            float body = texture(texture0, fragTexCoord).r;
            vec3 base = mix(pipColor.rgb, colDiffuse.rgb, body);
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, sun), 0.0);
            float sky = 0.5 + 0.5 * n.y;
            vec3 toEye = normalize(viewPos - fragPosition);
            float shine = pow(max(dot(n, normalize(sun + toEye)), 0.0), 40.0) * 0.25 * body;
            vec3 lit = base * (0.32 + 0.18 * sky + 0.6 * diffuse) + vec3(shine);
            finalColor = vec4(lit, colDiffuse.a);
        }
        """;

    private readonly int pipColorLoc;
    private readonly int viewPosLoc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        unsafe
        {
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
            Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        }
        pipColorLoc = Raylib.GetShaderLocation(Shader, "pipColor");
        viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
    }

    public Shader Shader { get; }

    public void SetPipColor(Vector4 color) => Raylib.SetShaderValue(Shader, pipColorLoc, color, ShaderUniformDataType.Vec4);

    public void SetViewPosition(Vector3 position) => Raylib.SetShaderValue(Shader, viewPosLoc, position, ShaderUniformDataType.Vec3);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
