/*
 * Every write to CurrentValue goes through Apply, which stores the value within 0 to 1 and updates
 * the display. Only the fill can roll, by a tween owned by this component; text, alpha and icon
 * jump to the new value at once. The widget references are optional, and a missing one is skipped.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Tweening;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus.Widgets;

/// <summary>A fill bar from 0 to 1 with an optional percentage text and an icon riding along its end.</summary>
public sealed class ProgressBar : Component
{
    public Image? progressBarBackground;
    public Image? progressBarScale;
    public Label? progressText;
    public RectTransform? progressIcon;
    public bool animated;
    public float animationTime = 1f;
    public bool useAlpha;

    private float currentValue;
    private float lastValue;
    private readonly Action<float> setFill;

    public ProgressBar() => setFill = v => { if (progressBarScale != null) progressBarScale.FillAmount = v; };

    public float CurrentValue
    {
        get => currentValue;
        set => Apply(value);
    }

    private void Apply(float v)
    {
        lastValue = currentValue;
        // Math.Clamp lets NaN through, so NaN becomes 0 first.
        currentValue = Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f);
        // A roll still running would go on writing the fill over the new value.
        World.Tweens.CancelOwner(this);
        if (animated && IsActiveAndEnabled) World.Tweens.Value(lastValue, currentValue, animationTime, setFill, this).SetEase(Ease.InOutCubic);
        else setFill(currentValue);
        if (useAlpha) ApplyAlpha();
        // Halves round to the even number: 0.125 gives 12.5 and shows "12%".
        if (progressText != null) progressText.Text = MathF.Round(currentValue * 100f).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        if (progressIcon != null) MoveIcon(progressIcon);
    }

    private void ApplyAlpha()
    {
        if (progressBarBackground != null) progressBarBackground.Color = progressBarBackground.Color.WithAlpha(currentValue);
        if (progressBarScale != null) progressBarScale.Color = progressBarScale.Color.WithAlpha(currentValue);
    }

    private void MoveIcon(RectTransform icon)
    {
        // With no fill image or rectangle the width is 0, which puts the icon at x 0. A width of
        // 200 at 0.25 puts it at 50.
        var width = progressBarScale?.GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        icon.AnchoredPosition = new Vector2(width * currentValue, icon.AnchoredPosition.Y);
    }
}
