using System.Globalization;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;
using Ramparts.Platform.Shared;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Match;

/// <summary>
/// One training button: the kind's picture and cost, how many are queued, a radial indicator of the training still
/// to go, and a small remove button. It learns everything from the two shared values the match keeps up to date.
/// </summary>
public sealed class HireUnitButton : Component
{
    public Image? UnitIcon;
    public Image? ReloadingIndicator;
    public Label? QueueLengthText;
    /// <summary>The dark disc behind the count, shown with it, so the number reads over any picture.</summary>
    public GameObject? QueueBadge;
    public Label? UnitCostText;
    public Button? RemoveUnitButton;

    private Button? button;
    private bool listening;
    private readonly Action onHire;
    private readonly Action onRemove;
    private readonly Action<SharedValue> onTrainValue;
    private readonly Action<SharedValue> onQueues;

    public HireUnitButton()
    {
        onHire = OnHireUnitButtonClick;
        onRemove = OnRemoveUnitButtonClick;
        onTrainValue = _ => OnTrainValueChanged();
        onQueues = _ => OnQueuesChanged();
    }

    public UnitData? UnitData { get; private set; }
    public SharedValue? TrainingValuesSource { get; private set; }
    public SharedValue? QueuesSource { get; private set; }
    /// <summary>Position in the panel, from 0; it reads element Index + 1 of both arrays.</summary>
    public int Index { get; set; }
    /// <summary>Where taps go: the match manager's training operations.</summary>
    public ITrainingCommands? Commands { get; set; }
    public event Action<HireUnitButton> HireButtonClicked = delegate { };
    public event Action<HireUnitButton> RemoveUnitButtonClicked = delegate { };

    /// <summary>The button's own press target (found when created).</summary>
    public Button? Button => button;

    public void SetUnitData(UnitData unit, Picture? picture = null)
    {
        UnitData = unit;
        if (UnitIcon != null && picture != null) UnitIcon.Picture = picture;
        if (UnitCostText != null) UnitCostText.Text = unit.Cost.ToString(CultureInfo.InvariantCulture);
    }

    public void SetSharedValues(SharedValue trainingValues, SharedValue queues)
    {
        StopListening();
        (TrainingValuesSource, QueuesSource) = (trainingValues, queues);
        if (IsActiveAndEnabled) StartListening();
    }

    public void OnHireUnitButtonClick()
    {
        if (UnitData != null) Commands?.TryAddUnitToPlayerQueue(UnitData);
        HireButtonClicked(this);
    }

    public void OnRemoveUnitButtonClick()
    {
        if (UnitData != null) Commands?.RemoveUnitFromPlayerQueue(UnitData);
        RemoveUnitButtonClicked(this);
    }

    /// <summary>Shows the remove button (for controls; no game operation calls it).</summary>
    public void OnUnitAddedInQueue() => RemoveUnitButton?.GameObject.SetActive(true);

    public void OnTrainValueChanged()
    {
        if (TrainingValuesSource == null || ReloadingIndicator == null) return;
        // PERF: runs every frame of training; reading the element as text would format the number anew each time,
        // so only an element past the end counts as "no value" (padding reads as 0 and shows the queue's state).
        if (TrainingValuesSource.Length <= Index + 1) return;
        var still = TrainingValuesSource.GetFloat(Index + 1);
        // A kind waiting behind another in the queue shows a full ring, not an empty one.
        if (!(still > 0f)) still = QueuedCount() > 0 ? 1f : 0f;
        ReloadingIndicator.FillAmount = Math.Clamp(still, 0f, 1f);
    }

    public void OnQueuesChanged()
    {
        var count = QueuedCount();
        if (QueueLengthText != null) QueueLengthText.Text = count > 0 ? count.ToString(CultureInfo.InvariantCulture) : string.Empty;
        QueueBadge?.SetActive(count > 0);
        RemoveUnitButton?.GameObject.SetActive(count > 0);
        if (ReloadingIndicator != null) ReloadingIndicator.FillAmount = count > 0 ? 1f : 0f;
    }

    protected override void Awake()
    {
        button = GetComponent<Button>();
        ResetDisplay();
    }

    /// <summary>Nothing queued: empty ring, no count, no remove button. Run again after the parts are assigned.</summary>
    public void ResetDisplay()
    {
        if (ReloadingIndicator != null) ReloadingIndicator.FillAmount = 0f;
        RemoveUnitButton?.GameObject.SetActive(false);
        QueueBadge?.SetActive(false);
        if (QueueLengthText != null) QueueLengthText.Text = string.Empty;
    }

    protected override void OnEnable() => StartListening();

    protected override void OnDisable() => StopListening();

    private int QueuedCount() => QueuesSource?.GetInt(Index + 1) ?? 0;

    private void StartListening()
    {
        if (listening) return;
        listening = true;
        if (button != null) button.Clicked += onHire;
        if (RemoveUnitButton != null) RemoveUnitButton.Clicked += onRemove;
        if (TrainingValuesSource != null) TrainingValuesSource.Changed += onTrainValue;
        if (QueuesSource != null) QueuesSource.Changed += onQueues;
        // Shown again after being hidden: catch up with what changed meanwhile.
        if (QueuesSource != null) { OnQueuesChanged(); OnTrainValueChanged(); }
    }

    private void StopListening()
    {
        if (!listening) return;
        listening = false;
        if (button != null) button.Clicked -= onHire;
        if (RemoveUnitButton != null) RemoveUnitButton.Clicked -= onRemove;
        if (TrainingValuesSource != null) TrainingValuesSource.Changed -= onTrainValue;
        if (QueuesSource != null) QueuesSource.Changed -= onQueues;
    }
}
