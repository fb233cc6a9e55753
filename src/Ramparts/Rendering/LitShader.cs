/*
 * Compiles the instanced shader and holds the material that draws with it. Before each instanced
 * draw the caller sets the mode and texture for that batch; lighting, mode and texture all persist
 * until set again. The matrices must come in the layout InstanceBatch writes, with the colour in
 * the bottom row.
 */
using System.Numerics;
using Raylib_cs;

namespace Ramparts.Desktop.Rendering;

/// <summary>
/// Our instanced shader: Lambert lighting from one directional light plus ambient, computed per vertex because
/// software OpenGL pays per pixel. Each instance's colour rides in the unused bottom row of its matrix.
/// </summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// GLSL indexes columns first, so model[i][3] walks the bottom row. It is read as the tint and
    /// then reset to 0,0,0,1, or the colour would distort the position's w. With a scale of 2 along
    /// x, the normal (0.707, 0.707, 0) becomes (0.354, 0.707, 0) before normalising, leaning away
    /// from the stretched axis as it should. The 1e-8 floor avoids dividing by zero on a flattened
    /// axis.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int unlit;
        out vec4 fragColor;
        out vec2 fragTexCoord;
        void main()
        {
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;
            vec3 c0 = model[0].xyz; vec3 c1 = model[1].xyz; vec3 c2 = model[2].xyz;
            // Inverse-transpose of a rotation times a scale, without inverting: divide by each axis's squared length.
            vec3 n = c0 * (vertexNormal.x / max(dot(c0, c0), 1e-8))
                   + c1 * (vertexNormal.y / max(dot(c1, c1), 1e-8))
                   + c2 * (vertexNormal.z / max(dot(c2, c2), 1e-8));
            n = normalize(n);
            float diffuse = max(dot(n, -lightDirection), 0.0);
            vec3 light = unlit == 1 ? vec3(1.0) : ambientColor + lightColor * diffuse;
            fragColor = vec4(tint.rgb * light, tint.a);
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The soft disc needs texture coordinates spanning 0..1. There d is 0 at the centre and 1 at
    /// the middle of an edge; alpha is untouched up to 0.6, halved at 0.8 and gone at 1. Discarding
    /// nearly invisible pixels also keeps them from writing depth.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform int softDisc;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(texture0, fragTexCoord) * fragColor;
            if (softDisc == 1)
            {
                float d = length(fragTexCoord - vec2(0.5)) * 2.0;
                colour.a *= clamp((1.0 - d) * 2.5, 0.0, 1.0);
            }
            if (colour.a < 0.01) discard;
            finalColor = colour;
        }
        """;

    private readonly LightingUniforms lighting;
    private readonly int unlit;
    private readonly int softDisc;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile; see the log above.");
        // Raylib's instanced draw finds the per-instance matrix through the MatrixModel slot,
        // which must therefore hold an attribute location, not a uniform's. Locs is a pointer, so
        // this write also reaches the copy of the shader placed in Material.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        lighting = new LightingUniforms(Shader);
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        softDisc = Raylib.GetShaderLocation(Shader, "softDisc");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }
    /// <summary>
    /// A field, not a property, because the constructor assigns its Shader member in place, which
    /// C# forbids on a struct returned by a property.
    /// </summary>
    public Material Material;

    public void SetLighting(Vector3 direction, Vector3 colour, Vector3 ambient) => lighting.Set(direction, colour, ambient);

    public void SetMode(bool isUnlit, bool isSoftDisc)
    {
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, softDisc, isSoftDisc ? 1 : 0, ShaderUniformDataType.Int);
    }

    /// <summary>
    /// Maps is native memory, so the change shows in every copy of Material. The texture stays
    /// owned by whoever loaded it; Dispose does not free it.
    /// </summary>
    public void SetTexture(Texture2D texture) => Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    public void Dispose()
    {
        // The material's shader is ours; unloading the material would free the default texture too.
        Raylib.UnloadShader(Shader);
    }
}
