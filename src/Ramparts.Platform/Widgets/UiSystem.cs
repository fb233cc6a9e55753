using System.Numerics;
using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>Canvases, their widgets and the pointer events that reach them.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    internal void ProcessInput() { _ = world; }

    /// <summary>True when an interface element lies under the screen point.</summary>
    public bool IsPointerOverElement(Vector2 screenPoint) { _ = screenPoint; return false; }
}
