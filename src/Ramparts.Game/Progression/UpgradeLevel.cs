namespace Ramparts.Game.Progression;

/// <summary>One level of an upgrade track.</summary>
public sealed class UpgradeLevel
{
    /// <summary>Every bonus in force at this level; a level does not add to the levels below it.</summary>
    public IReadOnlyDictionary<BonusParam, float> Bonuses { get; init; } = new Dictionary<BonusParam, float>();
    /// <summary>
    /// Name of the template of this level: the equipment piece a unit wears, the hero's helmet on the castle's income
    /// track, or the castle itself on the castle-model track. Empty for none.
    /// </summary>
    public string ObjectPrefab { get; init; } = "";
    /// <summary>Enhancement points to reach this level from the one below; never charged for level 0.</summary>
    public int Cost { get; init; }

    public bool TryGetBonus(BonusParam param, out float value) => Bonuses.TryGetValue(param, out value);
}
