using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// Keeps its element just past the end of a left-aligned label's text on the same line, so a number and what follows
/// it ("12" and "/ 20") read as one, whatever the width of the number.
/// </summary>
public sealed class FollowTextEnd : Component
{
    /// <summary>The label whose text this element follows; it must sit under the same parent.</summary>
    public Label? Leader { get; set; }
    /// <summary>Space between the end of the text and this element, in reference units.</summary>
    public float Gap { get; set; } = 12f;

    private RectTransform? rect;
    private RectTransform? leaderRect;
    private string placedAfter = "";
    private float placedAtSize = -1f;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    // PERF: measures only when the text or its fitted size changed; a rolling counter changes a few times a second.
    protected override void LateUpdate()
    {
        if (Leader == null || rect == null) return;
        var text = Leader.Text;
        if (Leader.ResolvedFontSize == placedAtSize && string.Equals(text, placedAfter, StringComparison.Ordinal)) return;
        (placedAfter, placedAtSize) = (text, Leader.ResolvedFontSize);
        leaderRect ??= Leader.GetComponent<RectTransform>();
        if (leaderRect == null) return;
        var width = text.Length == 0 ? 0f : World.Ui.TextMeasurer.Measure(text, Leader.ResolvedFontSize).X;
        rect.AnchoredPosition = new Vector2(leaderRect.AnchoredPosition.X + width + Gap, rect.AnchoredPosition.Y);
    }
}
