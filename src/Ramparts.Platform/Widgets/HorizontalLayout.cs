using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>
/// Lines up the active children left to right, each at its own size (its anchors' span plus size delta), placed
/// by <see cref="ChildAlignment"/> inside the padding; the children's anchors and positions are ignored.
/// </summary>
public sealed class HorizontalLayout : Component
{
    public float Spacing { get; set; } = 8;
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.MiddleCenter;
    /// <summary>Widens this element to padding plus children plus spacing, keeping its pivot in place (scroll contents).</summary>
    public bool FitWidthToChildren { get; set; }

    protected internal override void OnEnable() => World.Ui.Attach(this);
    protected internal override void OnDisable() => World.Ui.Detach(this);
}
