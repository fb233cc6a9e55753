using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

// The two ways anything enters the battle: a castle for a side, and a unit for a side, whoever asks for it
// (set-up, training, waves, reinforcements, boosters, magicians).
public partial class GameLogicManager
{
    /// <summary>
    /// Creates the side's castle under the level object and attaches it to the side. A negative
    /// <paramref name="direction"/> mirrors the template left-right (the enemy's castle faces the player's).
    /// </summary>
    public Tower? SpawnTower(GameActor side, Vector3 position, Quaternion rotation, float direction)
    {
        var template = side.TowerPrefab ?? ModelLevelTemplate(side);
        if (template == null) return null;
        var root = World.Instantiate(template, position, rotation, CurrentLevelObject?.Transform);
        var tower = root.GetComponent<Tower>();
        if (tower == null)
        {
            World.Log.Error($"The castle template \"{template.Name}\" has no castle on its root.");
            return null;
        }
        SetUpTower(side, tower, direction);
        return tower;
    }

    /// <summary>
    /// Creates a unit of the record for the side, fully set up: owner, enemy castle, record values, name, defense
    /// place, upgrades and equipment, the side's order and the Move state. Raises <see cref="OnUnitSpawned"/>.
    /// None, with the reason in the log, when the record's template is missing or holds no battle unit.
    /// </summary>
    public BattleUnit? SpawnUnit(GameActor side, UnitData unitData, Vector3 position, Quaternion rotation)
    {
        var unit = CreateUnit(side, unitData, position, rotation);
        if (unit == null) return null;
        unit.Owner = side;
        unit.EnemyTower = OpponentOf(side)?.Tower;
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
        ReserveTweensFor(side.Units.Count + (OpponentOf(side)?.Units.Count ?? 0));
        OnUnitSpawned(unit);
        return unit;
    }

    // PERF: each fighting unit keeps a few delayed calls and tweens running (its hit marks, bar, numbers and
    // effects); room for them is made when it enters, a moment that allocates anyway, rather than in the fight.
    private void ReserveTweensFor(int units) => World.Tweens.Reserve(Math.Max(ReservedTweens, TweensPerUnit * units));

    /// <summary>The castle template of the side's level of the castle-model track.</summary>
    private Template? ModelLevelTemplate(GameActor side)
    {
        var track = GameData.TowerUpgrade;
        var level = side.UpgradesLevels.TryGetValue(track, out var saved) ? saved : 0;
        var name = level >= 0 && level < track.Levels.Count ? track.Levels[level].ObjectPrefab : "";
        if (World.Templates.TryGet(name, out var template)) return template;
        World.Log.Error($"The castle of {side.Name} cannot be built: no castle template named \"{name}\" is registered.");
        return null;
    }

    private void SetUpTower(GameActor side, Tower tower, float direction)
    {
        side.SetTower(tower);
        var scale = tower.Transform.LocalScale;
        scale.X = MathF.Abs(scale.X) * (direction < 0f ? -1f : 1f);
        tower.Transform.LocalScale = scale;
        tower.GameObject.Name = side.Name + " Tower";
        tower.Owner = side;
        tower.GameObject.Layer = side.UnitsLayer;
        tower.IsEnemy = !side.isPlayer;
        tower.Died += onTowerDestroyed;
    }

    private BattleUnit? CreateUnit(GameActor side, UnitData data, Vector3 position, Quaternion rotation)
    {
        if (!World.Templates.TryGet(data.Prefab, out var template))
        {
            World.Log.Error($"Unit \"{data.Name}\" cannot be spawned: no unit template named \"{data.Prefab}\" is registered.");
            return null;
        }
        var unit = World.Instantiate(template, position, rotation, side.Transform).GetComponent<BattleUnit>();
        if (unit == null) World.Log.Error($"Unit template \"{data.Prefab}\" of \"{data.Name}\" has no battle unit on its root.");
        return unit;
    }

    /// <summary>The side facing <paramref name="side"/>: the enemy for the player's side, the player for any other.</summary>
    public GameActor? OpponentOf(GameActor? side) => side is { isPlayer: true } ? Enemy : Player;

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
