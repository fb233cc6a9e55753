using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// Keeps its element just past the end of a left-aligned, left-pivoted label's text on the same line, so a number and
/// what follows it ("12" and "/ 20") read as one, whatever the width of the number and while the number pulses.
/// </summary>
public sealed class FollowTextEnd : Component
{
    /// <summary>The label whose text this element follows; it must sit under the same parent.</summary>
    public Label? Leader { get; set; }
    /// <summary>Space between the end of the text and this element, in reference units.</summary>
    public float Gap { get; set; } = 12f;

    private RectTransform? rect;
    private RectTransform? leaderRect;
    private string measuredText = "";
    private float measuredSize = -1f;
    private float textWidth;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    // PERF: measures only when the text or its fitted size changed; a rolling counter changes a few times a second.
    protected override void LateUpdate()
    {
        if (Leader == null || rect == null) return;
        leaderRect ??= Leader.GetComponent<RectTransform>();
        if (leaderRect == null) return;
        Measure(Leader.Text, Leader.ResolvedFontSize);
        var x = leaderRect.AnchoredPosition.X + textWidth * leaderRect.Scale.X + Gap;
        if (x != rect.AnchoredPosition.X) rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
    }

    private void Measure(string text, float size)
    {
        if (size == measuredSize && string.Equals(text, measuredText, StringComparison.Ordinal)) return;
        (measuredText, measuredSize) = (text, size);
        textWidth = text.Length == 0 ? 0f : World.Ui.TextMeasurer.Measure(text, size).X;
    }
}
