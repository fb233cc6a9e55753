using System.Numerics;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Match;

// The parts of the match manager that the sides need: who fights whom, the level's walls, and the two ways units and
// castles enter a battle. The match set-up fills Player, Enemy, Walls and CurrentLevelObject; until it exists a
// scene builder does.
public partial class GameLogicManager
{
    /// <summary>The player's side.</summary>
    public GameActor? Player { get; set; }
    /// <summary>The enemy's side, taken from the level.</summary>
    public GameActor? Enemy { get; set; }
    /// <summary>Every wall of the level, whichever side it stands on.</summary>
    public Wall[] Walls { get; set; } = [];
    /// <summary>The level's scene object; its walkable area sets the depth of the defense lines.</summary>
    public Level? CurrentLevelObject { get; set; }

    /// <summary>Raised by <see cref="SpawnUnit"/> for every unit it creates, after the unit is set up.</summary>
    public event Action<BattleUnit> OnUnitSpawned = delegate { };

    /// <summary>The side facing <paramref name="side"/>: the enemy for the player's side, the player for any other.</summary>
    public GameActor? OpponentOf(GameActor? side) => side is { isPlayer: true } ? Enemy : Player;

    /// <summary>
    /// Creates a unit of <paramref name="unitData"/> for <paramref name="side"/> under the side's object: its owner, the
    /// enemy castle, its record and layers, its name, its post, the record's values, upgrades and pieces, and the side's
    /// order. It walks from the next frame on.
    /// </summary>
    public BattleUnit? SpawnUnit(GameActor side, UnitData unitData, Vector3 position, Quaternion rotation)
    {
        if (!World.Templates.TryGet(unitData.Prefab, out var template))
        {
            World.Log.Error($"Unit \"{unitData.Name}\" cannot be spawned: no unit template named \"{unitData.Prefab}\" is registered.");
            return null;
        }
        var unit = World.Instantiate(template, position, rotation, side.Transform).GetComponent<BattleUnit>();
        if (unit == null)
        {
            World.Log.Error($"Unit template \"{unitData.Prefab}\" of \"{unitData.Name}\" has no battle unit on its root.");
            return null;
        }
        Enlist(side, unit, unitData);
        Post(side, unit, unitData);
        CopyRecord(unit, unitData);
        unit.ApplyUpgrades();
        unit.SetItems();
        unit.Behaviour = side.UnitsBehaviour;
        unit.CurrentState = UnitState.Move;
        OnUnitSpawned(unit);
        return unit;
    }

    /// <summary>
    /// Creates the side's castle from its own castle template (or the one of its castle-model level) at the place, as
    /// a child of the level, and attaches it; a negative <paramref name="direction"/> mirrors it left-right.
    /// </summary>
    public Tower? SpawnTower(GameActor side, Vector3 position, Quaternion rotation, float direction)
    {
        var template = side.TowerPrefab ?? ModelLevelTemplate(side);
        if (template == null) return null;
        var obj = World.Instantiate(template, position, rotation, CurrentLevelObject?.Transform);
        var tower = obj.GetComponent<Tower>();
        if (tower == null)
        {
            World.Log.Error($"Castle template \"{template.Name}\" has no castle on its root.");
            return null;
        }
        side.SetTower(tower);
        var scale = obj.Transform.LocalScale;
        obj.Transform.LocalScale = scale with { X = MathF.Abs(scale.X) * (direction < 0f ? -1f : 1f) };
        obj.Name = side.Name + " Tower";
        tower.Owner = side;
        obj.Layer = side.UnitsLayer;
        tower.IsEnemy = !side.isPlayer;
        return tower;
    }

    private Template? ModelLevelTemplate(GameActor side)
    {
        var track = GameDataManager.Get(World).TowerUpgrade;
        var level = side.UpgradesLevels.TryGetValue(track, out var l) ? l : 0;
        var name = level >= 0 && level < track.Levels.Count ? track.Levels[level].ObjectPrefab : "";
        if (World.Templates.TryGet(name, out var template)) return template;
        World.Log.Error($"The castle of {side.Name} cannot be built: no castle template named \"{name}\" is registered.");
        return null;
    }

    private void Enlist(GameActor side, BattleUnit unit, UnitData unitData)
    {
        unit.Owner = side;
        unit.EnemyTower = OpponentOf(side)?.Tower;
        side.Units.Add(unit);
        unit.Data = unitData;
        unit.SetLayers();
        unit.GameObject.Name = $"{unitData.Name} {CountOfType(side, unit.Type)}";
    }

    private static int CountOfType(GameActor side, UnitType type)
    {
        var count = 0;
        foreach (var u in side.Units)
            if (u != null && u.Type == type) count++;
        return count;
    }

    // A unit without a line of its own holds its castle, or the side's gathering point when there is no castle.
    private static void Post(GameActor side, BattleUnit unit, UnitData unitData)
    {
        var lines = side.DefenseLines;
        if (unitData.DefenseLine <= 0 || lines.Length == 0)
        {
            unit.DefensePoint = side.Tower != null ? side.Tower.Transform : side.UnitsSpawnPoint;
            return;
        }
        if (unitData.DefenseLine > lines.Length)
            unit.World.Log.Warning($"{unitData.Name} asks for defense line {unitData.DefenseLine}, but the castle of {side.Name} has {lines.Length}; it joins the last one.");
        var line = lines[Math.Min(unitData.DefenseLine, lines.Length) - 1];
        unit.DefenseLine = line;
        line.AddUnitPoint(unit);
    }

    private static void CopyRecord(BattleUnit unit, UnitData unitData)
    {
        unit.ActiveAttack = unitData.ActiveAttack;
        unit.ActiveDefense = unitData.ActiveDefense;
        unit.AttackDamage = unitData.AttackPower;
        unit.MaxHitPoints = unitData.HitPoints;
        unit.MaxArmour = unitData.Armour;
        unit.BlockChance = unitData.BlockChance;
        unit.MoveSpeed = unitData.MoveSpeed;
    }
}
