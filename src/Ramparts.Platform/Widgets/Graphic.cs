using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Platform.Widgets;

/// <summary>Something the host draws in the interface. Raycast targets take the pointer.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Subclasses that override this must call it: it puts the graphic on its object's interface entry.</summary>
    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);
}
