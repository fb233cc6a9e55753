/*
 * Looks up one shader's three lighting uniforms when constructed and writes them on each Set. The
 * shader must already be loaded, and the values stay in it until the next Set.
 */
using System.Numerics;
using Raylib_cs;

namespace Ramparts.Desktop.Rendering;

/// <summary>The directional light and ambient colour that both of our lit shaders read.</summary>
internal readonly struct LightingUniforms
{
    private readonly Shader shader;
    private readonly int direction;
    private readonly int colour;
    private readonly int ambient;

    public LightingUniforms(Shader shader)
    {
        this.shader = shader;
        // These names must match the GLSL uniforms; a missing one gives -1, which OpenGL ignores
        // when set.
        direction = Raylib.GetShaderLocation(shader, "lightDirection");
        colour = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambientColor");
    }

    /// <summary>
    /// The direction is the way the light travels, and its length scales the diffuse light, so pass
    /// a unit vector.
    /// </summary>
    public void Set(Vector3 lightDirection, Vector3 lightColour, Vector3 ambientColour)
    {
        Raylib.SetShaderValue(shader, direction, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, colour, lightColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ambient, ambientColour, ShaderUniformDataType.Vec3);
    }
}
