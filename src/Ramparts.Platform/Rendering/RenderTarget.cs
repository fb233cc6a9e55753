namespace Ramparts.Platform.Rendering;

/// <summary>
/// An off-screen picture that a camera draws into instead of the screen, for example a unit icon drawn from
/// its 3D figure. <see cref="Picture"/> can be shown by images and sprites; the host fills it.
/// </summary>
public sealed class RenderTarget
{
    public RenderTarget(string name, int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Picture = new Picture(name, Width, Height);
    }

    public int Width { get; }
    public int Height { get; }
    public Picture Picture { get; }
    /// <summary>How many times the host has drawn into it; 0 until the first drawn frame.</summary>
    public int RenderCount { get; set; }
}
