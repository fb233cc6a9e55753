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
    /// <summary>Drawn every frame (a live view); false draws once, and again after <see cref="Redraw"/> (a still icon).</summary>
    public bool EveryFrame { get; set; } = true;

    private bool redrawAsked;

    /// <summary>Asks a still picture to be drawn again on the next frame, after its subject changed.</summary>
    public void Redraw() => redrawAsked = true;

    /// <summary>Whether the host should draw into it this frame; clears a pending <see cref="Redraw"/>.</summary>
    public bool TakeDrawRequest()
    {
        var due = EveryFrame || RenderCount == 0 || redrawAsked;
        redrawAsked = false;
        return due;
    }
}
