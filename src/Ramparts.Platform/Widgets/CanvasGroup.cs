using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>Fades a subtree and controls whether it takes the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    /// <summary>False lets the pointer through to what lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);
}
