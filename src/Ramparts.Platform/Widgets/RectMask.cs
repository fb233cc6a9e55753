using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>Clips the drawing and the pointer of its children to its own rectangle.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);
}
