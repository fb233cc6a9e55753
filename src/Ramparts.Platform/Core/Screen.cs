namespace Ramparts.Platform.Core;

/// <summary>Size of the drawing surface in pixels; the host updates it when the window changes.</summary>
public sealed class Screen
{
    public Screen(int width, int height) => Resize(width, height);

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Aspect => Height == 0 ? 1f : (float)Width / Height;
    /// <summary>Whether the game wants the whole screen; the host follows it, and writes it back when a key toggles it.</summary>
    public bool Fullscreen { get; set; }

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
