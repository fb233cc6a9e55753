namespace Ramparts.Platform.Rendering;

/// <summary>
/// A flat picture for sprites and interface images: pixels made in code, a file, or the output of a camera that
/// draws into a texture. The host keeps its uploaded texture in <see cref="HostHandle"/>.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, byte[]? rgba = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Row-major RGBA bytes, top row first; null when the picture comes from a file or a render target.</summary>
    public byte[]? Rgba { get; private set; }
    public string? FilePath { get; init; }
    /// <summary>Bumped when the pixels change so the host uploads them again.</summary>
    public int Version { get; private set; }
    /// <summary>The host's texture for this picture; the platform never reads it.</summary>
    public object? HostHandle { get; set; }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4) throw new ArgumentException($"Picture {Name}: expected {Width * Height * 4} bytes, got {rgba.Length}.");
        Rgba = rgba;
        Version++;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
