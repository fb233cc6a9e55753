using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>What one cast of a timed booster touched: its side, the units it boosted and the markers it placed.</summary>
public sealed class BoosterCast(GameActor user, BoosterData data)
{
    public GameActor User { get; } = user;
    public BoosterData Data { get; } = data;
    public List<BattleUnit> Units { get; } = new();
    public List<GameObject> Markers { get; } = new();
}
