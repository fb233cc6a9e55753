/*
 * Start shows the first number, raises OnStart and starts the Count routine, which paces the
 * numbers by waits while a tween shrinks each one through setScale. The tweens are owned by this
 * component, so each step and OnDestroy can cancel them together. Handlers must be attached before
 * Start runs to hear OnStart.
 */
using System.Numerics;
using Ramparts.Platform.Core;
using Ramparts.Platform.Routines;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Menus.Widgets;

/// <summary>
/// A countdown on a text: shows <see cref="startValue"/>, steps towards <see cref="endValue"/> one number per
/// <see cref="timeBetweenCounts"/> seconds of game time, each number shrinking from <see cref="maxScale"/> to
/// <see cref="minScale"/>, then shows <see cref="endMessage"/> and raises <see cref="OnEnd"/> one step later.
/// </summary>
public sealed class Counter : Component
{
    public int startValue = 3;
    public int endValue;
    public float timeBetweenCounts = 1f;
    public Vector3 minScale = new(0.6f);
    public Vector3 maxScale = Vector3.One;
    public string endMessage = "GO!";

    private Label? textField;
    private RectTransform? rect;
    private readonly Action<float> setScale;

    public Counter() => setScale = t => ApplyScale(Vector3.Lerp(maxScale, minScale, t));

    public int currentValue { get; private set; }

    /// <summary>
    /// The empty delegates let both events be raised with no subscriber and no null check.
    /// </summary>
    public event Action OnStart = delegate { };
    public event Action OnEnd = delegate { };

    protected override void Awake()
    {
        textField = GetComponent<Label>();
        rect = GetComponent<RectTransform>();
    }

    protected override void Start()
    {
        currentValue = startValue;
        ShowNumber();
        OnStart();
        StartRoutine(Count());
    }

    protected override void OnDestroy() => World.Tweens.CancelOwner(this);

    /// <summary>
    /// With 3, 0 and 1 second, it shows 3, 2, 1, then the message at 3 seconds and OnEnd at 4.
    /// Equal start and end values skip straight to the message.
    /// </summary>
    private IEnumerator<Wait> Count()
    {
        while (currentValue != endValue)
        {
            World.Tweens.CancelOwner(this);
            ApplyScale(maxScale);
            World.Tweens.Value(0f, 1f, timeBetweenCounts, setScale, this);
            yield return Wait.ForSeconds(timeBetweenCounts);
            // The sign gives the direction: from 3 to 0 it adds -1, from 0 to 3 it adds 1.
            currentValue += Math.Sign(endValue - startValue);
            // The end number is left out because endMessage takes its place.
            if (currentValue != endValue) ShowNumber();
        }
        ApplyScale(maxScale);
        if (textField != null) textField.Text = endMessage;
        yield return Wait.ForSeconds(timeBetweenCounts);
        OnEnd();
    }

    private void ApplyScale(Vector3 scale)
    {
        if (rect != null) rect.Scale = new Vector2(scale.X, scale.Y);
    }

    private void ShowNumber()
    {
        if (textField != null) textField.Text = currentValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
