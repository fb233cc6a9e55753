using Raylib_cs;

namespace Ramparts.Desktop.Rendering;

/// <summary>The GPU side of a platform picture, kept in the picture's host handle.</summary>
public sealed class HostTexture
{
    public Texture2D Texture;
    public RenderTexture2D Target;
    /// <summary>The picture version the texture holds.</summary>
    public int Version;
    /// <summary>Render textures come out bottom-up and are drawn flipped.</summary>
    public bool IsRenderTarget;
    /// <summary>Loading failed once; do not retry every frame.</summary>
    public bool Failed;
}
