using Ramparts.Game.Ai;
using Ramparts.Game.Content;
using Ramparts.Game.Tutorials;
using Ramparts.Game.Units;
using Ramparts.Platform.Mathematics;

namespace Ramparts.Game.Match;

/// <summary>One level: its playing field, texts, rewards, starting conditions and the opponent that plays it.</summary>
public sealed class LevelData : INamedRecord
{
    /// <summary>Localisation key of the level's name.</summary>
    public string Name { get; init; } = "";
    public bool ShowNameOnMap { get; init; } = true;
    /// <summary>Map icon while the level is reachable.</summary>
    public string Icon { get; init; } = "";
    /// <summary>Map icon while the level lies beyond the last completed one.</summary>
    public string LockedIcon { get; init; } = "";
    /// <summary>The map draws the icon smaller.</summary>
    public bool IsSublevel { get; init; }
    /// <summary>Picture on the level selector.</summary>
    public string Preview { get; init; } = "";
    /// <summary>Name of the level template: the playing field with its places, mines, walls and scenery.</summary>
    public string LevelPrefab { get; init; } = "";
    public string Description { get; init; } = "";
    public string Goal { get; init; } = "";
    public string VictoryMessage { get; init; } = "";
    /// <summary>Shown by no screen; kept for the designers' notes.</summary>
    public string LossMessage { get; init; } = "";
    public int MoneyReward { get; init; }
    public int UpgradePointsReward { get; init; }
    public int KeysReward { get; init; }
    public bool ShowSpecialOffer { get; init; }
    public int PlayerStartGold { get; init; }
    public int EnemyStartGold { get; init; }
    /// <summary>Population cap of both sides.</summary>
    public int MaxPopulation { get; init; } = 50;
    /// <summary>The training buttons of this level; empty means every unlocked kind. Winning the level before unlocks them.</summary>
    public IReadOnlyList<UnitData> AvailableUnits { get; init; } = [];
    public IReadOnlyList<UnitData> StartPlayerUnits { get; init; } = [];
    public IReadOnlyList<UnitData> StartEnemyUnits { get; init; } = [];
    public bool BoostersAvailable { get; init; } = true;
    public bool CustomPlayerUnitsColor { get; init; }
    public Color PlayerUnitsColor { get; init; } = Color.Black;
    public bool CustomEnemyUnitsColor { get; init; }
    public Color EnemyUnitsColor { get; init; } = Color.Black;
    /// <summary>The computer opponent's settings for this level.</summary>
    public OpponentData Opponent { get; init; } = new();
    /// <summary>The teaching script this level runs for a player who has not finished or skipped it yet.</summary>
    public TutorialScript Tutorial { get; init; }

    public override string ToString() => Name;
}
