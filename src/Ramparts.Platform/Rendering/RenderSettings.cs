using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Rendering;

/// <summary>Lighting that belongs to the whole world rather than to one light.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every surface from all sides; multiplied with the material colour.</summary>
    public Color AmbientColor { get; set; } = new(0.45f, 0.47f, 0.52f);
}
