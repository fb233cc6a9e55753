using System.Globalization;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Match;
using Ramparts.Platform.Core;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Boosters;

/// <summary>
/// One booster of the battle's spells window: its icon, the stock, and a dark disc over the icon that sweeps away as
/// the booster reloads. It follows the stock and the readiness while shown; it is usable exactly when some are owned and the
/// readiness reads "1".
/// </summary>
public sealed class BoosterButton : Component
{
    /// <summary>The text of a ready booster's readiness; anything else (a fraction, "0") keeps the button off.</summary>
    public const string Ready = "1";

    public Image? BoosterIcon;
    public Image? ReloadingIndicator;
    public Label? BoostersCountText;
    public Label? NameText;
    /// <summary>The booster's position in the booster list.</summary>
    public int Index;

    private Button? button;
    private SharedValue? counts;
    private SharedValue? readiness;
    private readonly Action<SharedValue> onCount;
    private readonly Action<SharedValue> onReadiness;
    private readonly Action onClick;

    public BoosterButton()
    {
        onCount = _ => OnCountChanged();
        onReadiness = _ => OnReadinessChanged();
        onClick = OnClick;
    }

    public BoosterData? BoosterData { get; private set; }
    public Button? Button => button;
    /// <summary>The stock shown, from the shared value.</summary>
    public int Count => counts?.GetInt(Index + 1) ?? 0;

    public void SetBoosterData(BoosterData record)
    {
        // Made under the hidden window, the button has not woken yet.
        LookUp();
        BoosterData = record;
        var picture = BoosterPictures.Get(record.Picture);
        if (BoosterIcon != null) BoosterIcon.Picture = picture;
        if (NameText != null) NameText.Text = ScreenWords.Get(World, record.Name);
        if (button != null) button.Tooltip = ScreenWords.Get(World, record.Name) + ": " + ScreenWords.Get(World, record.Description);
        OnCountChanged();
    }

    protected override void Awake() => LookUp();

    private void LookUp()
    {
        button ??= GetComponent<Button>();
        counts ??= World.SharedValues[SharedValueNames.BoostersCount];
        readiness ??= World.SharedValues[SharedValueNames.BoostersReloading];
    }

    protected override void OnEnable()
    {
        counts!.Changed += onCount;
        readiness!.Changed += onReadiness;
        if (button != null) button.Clicked += onClick;
        // Hidden, it heard nothing: what changed meanwhile shows now.
        OnCountChanged();
        if (Count != 0) OnReadinessChanged();
    }

    protected override void OnDisable()
    {
        counts!.Changed -= onCount;
        readiness!.Changed -= onReadiness;
        if (button != null) button.Clicked -= onClick;
    }

    private void OnCountChanged()
    {
        if (BoostersCountText != null) BoostersCountText.Text = Count.ToString(CultureInfo.InvariantCulture);
        if (Count != 0 && IsReady()) SetUsable(true, 0f);
        else SetUsable(false, null);
    }

    private void OnReadinessChanged()
    {
        if (Count == 0) SetUsable(false, 1f);
        else if (IsReady()) SetUsable(true, 0f);
        else SetUsable(false, 1f - readiness!.GetFloat(Index + 1));
    }

    // Compared as text, exactly: a reload a hair short of its end is not ready.
    private bool IsReady() => readiness!.ElementIs(Index + 1, Ready);

    private void SetUsable(bool usable, float? fill)
    {
        if (button != null) button.Interactable = usable;
        if (fill is { } f && ReloadingIndicator != null) ReloadingIndicator.FillAmount = f;
    }

    private void OnClick()
    {
        if (Count > 0 && BoosterData != null) World.FindSingle<GameLogicManager>()?.UsePlayerBooster(BoosterData);
    }
}
