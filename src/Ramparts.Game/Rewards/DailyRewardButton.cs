/*
 * Turns a calendar day's state into colours, opacity and visible marks, and passes clicks on its
 * button to registered callbacks. The owner fills in the texts through SetItemData and sets State;
 * the setter and Awake both end in Restyle, so the starting state is drawn even if State is never
 * set. Callbacks are also kept in a list so that disabling the cell can detach them, which means
 * they must be added again after it is re-enabled.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Rewards;

/// <summary>
/// One day of the daily bonus calendar: its day, icon and amount, styled by its <see cref="State"/> (faded while
/// unavailable, shining while available, ticked and recoloured once claimed). The cell takes no input itself.
/// </summary>
public sealed class DailyRewardButton : Component
{
    public Image? frameImage;
    public Image? bonusImage;
    public Image? checkImage;
    public Image? shineImage;
    public Label? dayText;
    public Label? rewardText;
    public Color defaultColor = new(0.55f, 0.6f, 0.75f);
    public Color acquiredColor = new(0.3f, 0.85f, 0.35f);
    public CanvasGroup? group;
    public Button? button;

    private BonusState state = BonusState.Unavailable;
    private readonly List<Action> listeners = new();

    public BonusState State
    {
        get => state;
        set
        {
            state = value;
            Restyle();
        }
    }

    public void SetItemData(Picture? icon, string day, string reward)
    {
        if (bonusImage != null) bonusImage.Picture = icon;
        if (dayText != null) dayText.Text = day;
        if (rewardText != null) rewardText.Text = reward;
    }

    public void AddListener(Action callback)
    {
        listeners.Add(callback);
        if (button != null) button.Clicked += callback;
    }

    public void RemoveListener(Action callback)
    {
        listeners.Remove(callback);
        if (button != null) button.Clicked -= callback;
    }

    protected override void Awake()
    {
        if (group != null) (group.Interactable, group.BlocksRaycasts) = (false, false);
        Restyle();
    }

    protected override void OnDisable()
    {
        // Runs from the end because RemoveListener shortens the list by one on each pass; counting
        // up would skip entries.
        for (var i = listeners.Count - 1; i >= 0; i--) RemoveListener(listeners[i]);
    }

    private void Restyle()
    {
        // Unavailable and Available share the default colour, so opacity and the shine are what
        // tell them apart.
        var color = state == BonusState.Acquired ? acquiredColor : defaultColor;
        if (group != null) group.Alpha = state == BonusState.Unavailable ? 0.5f : 1f;
        if (frameImage != null) frameImage.OutlineColor = color;
        if (dayText != null) dayText.Color = color;
        shineImage?.GameObject.SetActive(state == BonusState.Available);
        checkImage?.GameObject.SetActive(state == BonusState.Acquired);
    }
}
