/*
 * Arranges the fight for one unit kind: it spawns the units, adds props such as a castle or wall,
 * and tells the director who fights, walks or is merely kept alive. The constructor sets both
 * sides' upgrade levels, and Play then picks the arrangement by name. Units given to the director
 * lose their own decision tick and are healed by it. Miners, the summoning magician and the castle
 * archers are not given to it and so stay under their own control.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Mathematics;
using Ramparts.Platform.Physics;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Scenes;

/// <summary>The fights of the kinds' showcase scenes, one arrangement per kind.</summary>
internal sealed class KindsShowcase
{
    private readonly World world;
    private readonly GameLogicManager match;
    private readonly GameActor player;
    private readonly GameActor enemy;
    private readonly KindsShowcaseDirector director;

    /// <summary>
    /// The levels are set here, before Play, so that they are in place when the first unit is
    /// spawned.
    /// </summary>
    public KindsShowcase(World world, (GameLogicManager Match, GameActor Player, GameActor Enemy) stage, KindsShowcaseDirector director)
    {
        this.world = world;
        (match, player, enemy) = stage;
        this.director = director;
        var content = GameDataManager.Get(world).Content;
        foreach (var track in content.UpgradesData.Upgrades)
        {
            player.UpgradesLevels[track] = 3;
            enemy.UpgradesLevels[track] = 0;
        }
    }

    public void Play(string kind)
    {
        switch (kind)
        {
            case "Miner": Miners(); break;
            case "Archer": Archers(); break;
            case "Spearman": Melee("Spearman", 1.1f); break;
            case "Magician": Magicians(); break;
            case "Giant": Giants(); break;
            case "Catapult": Catapults(); break;
            case "CastleArcher": CastleArchers(); break;
            // "Swordsman" has no case of its own and arrives here, as does any unknown name.
            default: Melee("Swordsman", 0.75f); break;
        }
    }

    /// <summary>
    /// Half is half the gap between the fighters of the first pair: 1.1 sets spearmen 2.2 apart,
    /// 0.75 sets swordsmen 1.5 apart.
    /// </summary>
    private void Melee(string kind, float half)
    {
        // A duel runs one way: the director makes the first unit attack, while the second is only
        // healed and held. To have both strike, register the pair in both directions, as Giants
        // does.
        director.Duel(Spawn(player, kind, -half, 0f), Spawn(enemy, "Swordsman", half, 0f));
        // The roles are swapped in this row, so the kind is also seen on the enemy's side, at that
        // side's upgrade levels.
        director.Duel(Spawn(enemy, kind, half + 0.3f, 2.5f), Spawn(player, "Swordsman", -half - 0.3f, 2.5f));
        var mark = Spawn(enemy, "Swordsman", 0f, -1.5f);
        // This fighter starts 3.5 from its mark, further than in the pairs above.
        director.Duel(Spawn(player, kind, -3.5f, -1.5f), mark);
        director.Keep(mark);
    }

    private void Archers()
    {
        var targets = new[] { Spawn(enemy, "Swordsman", 6f, 0f), Spawn(enemy, "Swordsman", 7f, 2f) };
        director.Duel(Spawn(player, "Archer", -7f, 0f), targets[0]);
        director.Duel(Spawn(player, "Archer", -8f, 2f), targets[1]);
        director.Duel(Spawn(enemy, "Archer", 10f, 1f), Spawn(player, "Swordsman", -3f, 1f));
        foreach (var target in targets) director.Keep(target);
    }

    private void Magicians()
    {
        // The two stand 1.0 apart (0.6 along x, 0.8 along z). Just the first is a target; the
        // second is kept beside it.
        var group = new[] { Spawn(enemy, "Swordsman", 2f, 0f), Spawn(enemy, "Swordsman", 2.6f, 0.8f) };
        director.Duel(Spawn(player, "Magician", -4f, 0f), group[0]);
        director.Keep(group[1]);
        var summoner = Spawn(player, "Magician", -6.5f, 3f);
        // The summoner is not handed to the director, so its control is not overridden and it acts
        // on this behaviour by itself.
        summoner.Behaviour = UnitBehaviour.Defense;
    }

    private void Giants()
    {
        var giant = Spawn(player, "Giant", -1.6f, 0f);
        var group = new[] { Spawn(enemy, "Swordsman", 0.4f, 0f), Spawn(enemy, "Spearman", 1.1f, 0.6f), Spawn(enemy, "Swordsman", 0.9f, -0.7f) };
        director.Duel(giant, group[0]);
        // The giant targets one unit, but all three target the giant.
        foreach (var unit in group) director.Duel(unit, giant);
    }

    private void Catapults()
    {
        var group = new[] { Spawn(enemy, "Swordsman", 7f, 0f), Spawn(enemy, "Swordsman", 7.8f, 1f), Spawn(enemy, "Archer", 8.6f, -0.5f) };
        director.Duel(Spawn(player, "Catapult", -9f, 0.5f), group[0]);
        foreach (var unit in group) director.Keep(unit);
    }

    private void Miners()
    {
        var castle = Block("Castle", new Vector3(-11f, 2.5f, 2f), new Vector3(3.5f, 5f, 4f), new Color(0.62f, 0.58f, 0.52f));
        var tower = castle.AddComponent<Tower>();
        tower.unitSpawnPoint = world.CreateObject("Spawn point", castle.Transform).Transform;
        // Position is set after parenting and places the point in the world, so the castle's scale
        // of 3.5, 5, 4 does not shift it. The castle's side is at x -11 + 1.75 = -9.25, which
        // leaves the point 0.75 clear of it.
        tower.unitSpawnPoint.Position = new Vector3(-8.5f, 0f, 0f);
        player.SetTower(tower);
        match.Mines = [Mine(new Vector3(3f, 0f, 2.5f)), Mine(new Vector3(8f, 0f, -0.5f))];
        // The castle and the mines are in place before the first miner appears. The miners start
        // at x -9, -6 and -3 and, not being handed to the director, find their own work.
        for (var i = 0; i < 3; i++)
        {
            var miner = Spawn(player, "Miner", -9f + 3f * i, 0f);
            miner.Behaviour = UnitBehaviour.Defense;
        }
    }

    /// <summary>
    /// Parents the mine to the current level, which must already be set on the match.
    /// </summary>
    private Mine Mine(Vector3 at) =>
        world.Instantiate(Content.MineTemplates.GoldMine, at, Quaternion.Identity, match.CurrentLevelObject!.Transform).GetComponent<Mine>()!;

    private void CastleArchers()
    {
        Block("Wall", new Vector3(-9f, 2f, 0f), new Vector3(3f, 4f, 3f), new Color(0.62f, 0.58f, 0.52f));
        for (var i = 0; i < 2; i++)
        {
            // The wall is centred at y 2 and 4 high, so y 4 is its top; both archers stand within
            // its 3 by 3 surface. The cast throws if the record yields another type of unit.
            var archer = (TowerArcher)Spawn(player, "CastleArcher", -9.4f + 0.9f * i, -0.6f + 1.2f * i, y: 4f);
            // The director does not heal these archers, so this flag is what keeps them standing.
            archer.Invulnerable = true;
        }
        director.Walk(Spawn(enemy, "Swordsman", 9f, 0f), 9f, -4f);
        director.Walk(Spawn(enemy, "Spearman", 12f, 1.5f), 12f, -3f);
    }

    /// <summary>
    /// Spawns a unit by record name, facing the other side: yaw 90 for the player, -90 for the
    /// enemy. The one kind whose name differs from its record, "CastleArcher", is translated here.
    /// An unknown name is not handled, as the record is taken to be found.
    /// </summary>
    private BattleUnit Spawn(GameActor side, string recordName, float x, float z, float y = 0f)
    {
        var record = GameDataManager.Get(world).Content.FindUnit(recordName == "CastleArcher" ? "Castle Archer" : recordName)!;
        var yaw = side.isPlayer ? 90f : -90f;
        var unit = match.SpawnUnit(side, record, new Vector3(x, y, z), MathUtil.Euler(0f, yaw, 0f))!;
        unit.CurrentState = UnitState.Idle;
        return unit;
    }

    private GameObject Block(string name, Vector3 at, Vector3 size, Color color)
    {
        var block = world.CreateObject(name);
        block.Transform.Position = at;
        block.Transform.LocalScale = size;
        block.AddComponent<MeshRenderer>().Material = new Material(name, color);
        block.AddComponent<BoxCollider>();
        return block;
    }
}
