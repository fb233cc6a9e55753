namespace Ramparts.Game.Units;

/// <summary>An ordered list of replacement pieces for one unit kind; the first piece of a slot wins.</summary>
public sealed class UnitItemsStorage : List<UnitItemTemplate>
{
}
