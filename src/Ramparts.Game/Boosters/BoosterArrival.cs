using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Boosters;

/// <summary>A unit a booster brings: it appears at the castle's reinforcements point, where the arrival effect is left.</summary>
public static class BoosterArrival
{
    public static BattleUnit? Bring(Component booster, GameActor user, UnitData unit, string effect)
    {
        var world = booster.World;
        var point = user.Tower?.ReinforcementsPoint ?? user.UnitsSpawnPoint;
        var match = world.FindSingle<GameLogicManager>();
        if (point == null || match == null) return null;
        if (world.Templates.TryGet(effect, out var template)) world.Instantiate(template, point.Position, Quaternion.Identity, match.CurrentLevelObject?.Transform);
        return match.SpawnUnit(user, unit, point.Position, point.Rotation);
    }
}
