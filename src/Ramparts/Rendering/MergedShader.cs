using System.Numerics;
using Raylib_cs;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// The shader of merged shapes: vertices arrive already in world space with their normal and colour, so it only
/// projects and lights them (Lambert from one directional light plus ambient, per vertex).
/// </summary>
public sealed class MergedShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        out vec4 fragColor;
        void main()
        {
            float diffuse = max(dot(vertexNormal, -lightDirection), 0.0);
            fragColor = vec4(vertexColor.rgb * (ambientColor + lightColor * diffuse), vertexColor.a);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly LightingUniforms lighting;

    public MergedShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The merged-shape shader did not compile; see the log above.");
        lighting = new LightingUniforms(Shader);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    public Material Material;

    public void SetLighting(Vector3 direction, Vector3 colour, Vector3 ambient) => lighting.Set(direction, colour, ambient);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
