using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Match;

/// <summary>
/// Dims a training card whose kind the player cannot afford and turns its cost red, following the player's gold as
/// the screen shows it. The card still takes clicks: a refused one flashes the gold, which says why.
/// </summary>
public sealed class HireUnitAffordability : Component
{
    public static readonly Color CostGold = new(1f, 0.8f, 0.2f);
    public static readonly Color CostRed = new(1f, 0.32f, 0.26f);
    private static readonly Color Dimmed = new(0.42f, 0.42f, 0.46f);

    private readonly Action<SharedValue> onGold;
    private HireUnitButton? card;
    private SharedValue? gold;
    private Color iconColor = Color.White;

    public HireUnitAffordability() => onGold = _ => Refresh();

    /// <summary>The card's kind costs more than the gold shown.</summary>
    public bool Unaffordable { get; private set; }

    protected override void Awake()
    {
        card = GetComponent<HireUnitButton>();
        gold = World.SharedValues[SharedValueNames.PlayerGold];
        if (card?.UnitIcon != null) iconColor = card.UnitIcon.Color;
    }

    protected override void OnEnable()
    {
        if (gold != null) gold.Changed += onGold;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (gold != null) gold.Changed -= onGold;
    }

    /// <summary>Looks again at the gold; also called when the card is given its kind.</summary>
    public void Refresh()
    {
        if (card == null || gold == null) return;
        Unaffordable = card.UnitData != null && gold.Int < card.UnitData.Cost;
        if (card.UnitIcon != null) card.UnitIcon.Color = Unaffordable ? iconColor * Dimmed : iconColor;
        if (card.UnitCostText != null) card.UnitCostText.Color = Unaffordable ? CostRed : CostGold;
    }
}
