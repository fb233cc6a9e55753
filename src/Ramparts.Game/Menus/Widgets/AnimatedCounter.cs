using System.Globalization;
using System.Numerics;
using Ramparts.Game.Services.Utilities;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus.Widgets;

/// <summary>
/// A number on a text that rolls to its new value with a little pulse. Both run in real time, so the balance
/// still rolls while a popup or the pause freezes the game.
/// </summary>
public sealed class AnimatedCounter : Component
{
    public bool AnimationEnabled = true;
    public float countTime = 1f;
    public float scaleCoef = 1.2f;

    private Label? textField;
    private float currentValue;
    private float previousValue;
    private int rollTween;
    private int pulseTween;
    private int shownRolled = int.MinValue;
    private RectTransform? rect;
    private readonly Action<float> showRolled;
    private readonly Action<float> setScale;
    // PERF: made once; a method group here would build a new delegate at every payment.
    private readonly Action showFinal;

    public AnimatedCounter()
    {
        showRolled = v => Show((int)v);
        setScale = s => { if (rect != null) rect.Scale = new Vector2(s, s); };
        showFinal = ShowFinal;
    }

    /// <summary>The value the counter shows or rolls towards.</summary>
    public float CurrentValue
    {
        get => currentValue;
        set => SetValue(value);
    }

    /// <summary>The text shown at the moment (for displays that sit beside it and tests).</summary>
    public string ShownText => textField?.Text ?? string.Empty;

    public void SetValue(float v)
    {
        previousValue = currentValue;
        currentValue = v;
        if (!AnimationEnabled || !IsActiveAndEnabled) { ShowExact(v); return; }
        World.Tweens.Cancel(rollTween);
        World.Tweens.Cancel(pulseTween);
        rollTween = World.Tweens.Value(previousValue, v, countTime, showRolled, this).SetRealTime().OnComplete(showFinal).Id;
        pulseTween = World.Tweens.Value(1f, scaleCoef, countTime / 2f, setScale, this).SetRealTime().SetPingPong().Id;
    }

    protected override void Awake()
    {
        textField = GetComponent<Label>();
        rect = GetComponent<RectTransform>();
    }

    protected override void OnDisable()
    {
        World.Tweens.CancelOwner(this);
        setScale(1f);
        ShowExact(currentValue);
    }

    // The roll may end a hair short of the value after truncation; the last frame shows the value itself.
    private void ShowFinal() => Show((int)currentValue);

    private void ShowExact(float v)
    {
        shownRolled = int.MinValue;
        if (textField != null) textField.Text = v.ToString(CultureInfo.InvariantCulture);
    }

    // PERF: the roll runs every frame for a second after each change; the cached texts keep it from allocating, and
    // a frame that rolls to the number already shown builds nothing (numbers past the cache would build a text).
    private void Show(int v)
    {
        if (textField == null || v == shownRolled) return;
        shownRolled = v;
        textField.Text = NumberTexts.Of(v);
    }
}
