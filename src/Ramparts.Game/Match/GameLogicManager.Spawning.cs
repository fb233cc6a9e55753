using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

// The two ways anything enters the battle: a castle for a side, and a unit for a side, whoever asks for it
// (set-up, training, waves, reinforcements, boosters, magicians).
public partial class GameLogicManager
{
    /// <summary>Template used for a unit record whose own template does not exist, so a data slip shows instead of crashing.</summary>
    public Template? FallbackUnitTemplate { get; set; }

    /// <summary>
    /// Creates the side's castle under the level object and attaches it to the side. A negative
    /// <paramref name="direction"/> mirrors the template left-right (the enemy's castle faces the player's).
    /// </summary>
    public Tower? SpawnTower(GameActor side, Vector3 position, Quaternion rotation, int direction)
    {
        var name = CastleTemplateName(side);
        if (!World.Templates.TryGet(name, out var template))
        {
            World.Log.Error($"{side.Name} has no castle: there is no castle template named \"{name}\".");
            return null;
        }
        var root = World.Instantiate(template, position, rotation, CurrentLevelObject?.Transform);
        var tower = root.GetComponent<Tower>();
        if (tower == null)
        {
            World.Log.Error($"The castle template \"{name}\" has no castle on its root.");
            return null;
        }
        SetUpTower(side, tower, direction);
        return tower;
    }

    /// <summary>
    /// Creates a unit of the record for the side, fully set up: owner, enemy castle, record values, name, defense
    /// place, upgrades and equipment, the side's order and the Move state. Raises <see cref="OnUnitSpawned"/>.
    /// </summary>
    public BattleUnit SpawnUnit(GameActor side, UnitData unitData, Vector3 position, Quaternion rotation)
    {
        var unit = World.Instantiate(UnitTemplate(unitData), position, rotation, side.Transform).GetComponent<BattleUnit>()!;
        unit.Owner = side;
        unit.EnemyTower = OtherSide(side)?.Tower;
        side.Units.Add(unit);
        unit.Data = unitData;
        unit.SetLayers();
        unit.GameObject.Name = unitData.Name + " " + CountOfType(side, unit.Type);
        unit.Died += onUnitDied;
        GiveDefensePlace(side, unit, unitData.DefenseLine);
        CopyRecord(unit, unitData);
        unit.ApplyUpgrades();
        unit.SetItems();
        unit.Behaviour = side.UnitsBehaviour;
        unit.CurrentState = UnitState.Move;
        OnUnitSpawned(unit);
        return unit;
    }

    private string CastleTemplateName(GameActor side)
    {
        if (side.TowerPrefab.Length > 0) return side.TowerPrefab;
        var track = GameData.TowerUpgrade;
        var level = side.UpgradesLevels.TryGetValue(track, out var saved) ? saved : 0;
        return track.Levels.Count == 0 ? "" : track.Levels[Math.Clamp(level, 0, track.Levels.Count - 1)].ObjectPrefab;
    }

    private void SetUpTower(GameActor side, Tower tower, int direction)
    {
        side.SetTower(tower);
        var scale = tower.Transform.LocalScale;
        scale.X = MathF.Abs(scale.X) * MathF.Sign(direction);
        tower.Transform.LocalScale = scale;
        tower.GameObject.Name = side.Name + " Tower";
        tower.Owner = side;
        tower.GameObject.Layer = side.UnitsLayer;
        tower.IsEnemy = !side.isPlayer;
        tower.Died += onTowerDestroyed;
    }

    private Template UnitTemplate(UnitData data)
    {
        if (World.Templates.TryGet(data.Prefab, out var template)) return template;
        World.Log.Error($"The unit \"{data.Name}\" names the template \"{data.Prefab}\", which does not exist; a plain unit stands in.");
        return FallbackUnitTemplate ?? throw new InvalidOperationException($"No unit template \"{data.Prefab}\" and no fallback.");
    }

    private GameActor? OtherSide(GameActor side) => side == Player ? Enemy : Player;

    // Counted over the living units, so names can repeat after deaths.
    private static int CountOfType(GameActor side, UnitType type)
    {
        var count = 0;
        foreach (var unit in side.Units)
            if (unit.Type == type) count++;
        return count;
    }

    private static void GiveDefensePlace(GameActor side, BattleUnit unit, int lineNumber)
    {
        if (lineNumber <= 0 || side.DefenseLines.Length == 0)
        {
            unit.DefenseLine = null;
            unit.DefensePoint = side.Tower != null ? side.Tower.Transform : side.UnitsSpawnPoint;
            return;
        }
        var line = side.DefenseLines[Math.Min(lineNumber, side.DefenseLines.Length) - 1];
        unit.DefenseLine = line;
        line.AddUnitPoint(unit);
    }

    private static void CopyRecord(BattleUnit unit, UnitData data)
    {
        unit.ActiveAttack = data.ActiveAttack;
        unit.ActiveDefense = data.ActiveDefense;
        unit.AttackDamage = data.AttackPower;
        unit.MaxHitPoints = data.HitPoints;
        unit.MaxArmour = data.Armour;
        unit.BlockChance = data.BlockChance;
        unit.MoveSpeed = data.MoveSpeed;
    }
}
