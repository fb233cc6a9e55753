using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>
/// Draws a built-in shape with the object's transform. <see cref="Materials"/> are the shape's material slots;
/// a built-in shape has one surface and shows the first slot, the others are kept for code that swaps looks.
/// A quad with a "_Fill" value (see <see cref="ShaderValues.Fill"/>) shows only that share of itself, from the left.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private static readonly Material DefaultMaterial = new("Default", new Color(0.8f, 0.8f, 0.8f));
    private Material[] materials = { DefaultMaterial };

    public MeshKind Mesh { get; set; } = MeshKind.Box;

    public Material[] Materials
    {
        get => materials;
        set => materials = value is { Length: > 0 } ? value : new[] { DefaultMaterial };
    }

    /// <summary>The first material slot.</summary>
    public Material Material
    {
        get => materials[0];
        set => materials[0] = value;
    }

    /// <summary>Puts one material into every slot.</summary>
    public void SetAllMaterials(Material material)
    {
        for (var i = 0; i < materials.Length; i++) materials[i] = material;
    }

    private protected override void AddTo(RenderRegistry registry) => registry.Meshes.Add(this);
    private protected override void RemoveFrom(RenderRegistry registry) => registry.Meshes.Remove(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        materials = (Material[])materials.Clone();
    }
}
