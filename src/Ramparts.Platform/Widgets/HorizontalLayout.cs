using Ramparts.Platform.Core;

namespace Ramparts.Platform.Widgets;

/// <summary>Lines up the active children left to right.</summary>
public sealed class HorizontalLayout : Component
{
    public float Spacing { get; set; } = 8;
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.MiddleCenter;
}
