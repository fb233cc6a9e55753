namespace Ramparts.Game.Units;

/// <summary>
/// Replacement pieces per unit kind, so a side can dress its units differently from their templates. Kinds are
/// matched by record identity, as every rule on unit kinds is.
/// </summary>
public sealed class UnitDataItemsDictionary : Dictionary<UnitData, UnitItemsStorage>
{
    public UnitDataItemsDictionary() : base(ReferenceEqualityComparer.Instance)
    {
    }
}
