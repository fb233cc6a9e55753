using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>Something the host draws in the interface. Raycast targets take the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
}
