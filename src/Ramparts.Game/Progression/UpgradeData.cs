using Ramparts.Game.Content;

namespace Ramparts.Game.Progression;

/// <summary>One upgrade track of a unit kind or of the castle. Level 0 is where every player starts.</summary>
public sealed class UpgradeData : INamedRecord
{
    /// <summary>Localisation key of the track's name; also the name other records use to refer to it.</summary>
    public string Name { get; init; } = "";
    /// <summary>Name of the icon shown as the track's picture and level indicator.</summary>
    public string Picture { get; init; } = "";
    /// <summary>Localisation key of the description.</summary>
    public string Description { get; init; } = "";
    public IReadOnlyList<UpgradeLevel> Levels { get; init; } = [];

    /// <summary>The highest level a player can reach.</summary>
    public int MaxLevel => Levels.Count - 1;

    public override string ToString() => Name;
}
