using Ramparts.Platform.Core;
using Ramparts.Platform.Tweening;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus;

/// <summary>
/// Left and right arrows for a horizontal scroll view: each moves the view by <see cref="scrollCoef"/> of its range
/// in <see cref="scrollTime"/> seconds of real time (so also while the game is frozen); an arrow hides at its end.
/// </summary>
public sealed class ScrollViewButtons : Component
{
    public Button? leftScrollButton;
    public Button? rightScrollButton;
    public float scrollCoef = 0.5f;
    public float scrollTime = 0.2f;
    public ScrollRect? scrollRect;
    public float scrollValue;
    private readonly Action<float> onChanged;
    private readonly Action<float> onStep;

    public ScrollViewButtons()
    {
        onChanged = OnScrollValueChanged;
        onStep = Step;
    }

    protected override void Awake() => scrollRect ??= GetComponent<ScrollRect>();

    protected override void OnEnable()
    {
        if (scrollRect == null) return;
        scrollRect.PositionChanged += onChanged;
        OnScrollValueChanged(scrollRect.HorizontalNormalizedPosition);
    }

    protected override void OnDisable()
    {
        if (scrollRect != null) scrollRect.PositionChanged -= onChanged;
    }

    public void OnScrollValueChanged(float value)
    {
        leftScrollButton?.GameObject.SetActive(value > 0.01f);
        rightScrollButton?.GameObject.SetActive(value < 0.99f);
    }

    public void OnLeftButtonClick() => SetScrollValue(Current() - scrollCoef);

    public void OnRightButtonClick() => SetScrollValue(Current() + scrollCoef);

    public void SetScrollValue(float target)
    {
        if (scrollRect == null) return;
        scrollValue = Current();
        World.Tweens.CancelOwner(this);
        World.Tweens.Value(scrollValue, target, scrollTime, onStep, this).SetEase(Ease.OutCubic).SetRealTime();
    }

    private float Current() => Math.Clamp(scrollRect?.HorizontalNormalizedPosition ?? 0f, 0f, 1f);

    private void Step(float value)
    {
        if (scrollRect != null) scrollRect.HorizontalNormalizedPosition = Math.Clamp(value, 0f, 1f);
    }
}
