using System.Numerics;
using Ramparts.Game.Ai;
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Tests.Match;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Ai;

/// <summary>
/// A match of stand-ins (see <see cref="MatchField"/>) whose one level carries the opponent a test describes. It writes
/// down every enemy unit that appears and every wave and reinforcement the opponent announces, with the game time.
/// </summary>
internal sealed class OpponentField
{
    public MatchField Field { get; } = new();
    /// <summary>Every enemy unit that appeared, when and where.</summary>
    public List<(double Time, BattleUnit Unit, Vector3 At)> EnemySpawns { get; } = new();
    public List<(double Time, AttackWave Wave)> Waves { get; } = new();
    public List<(double Time, Reinforcement Reinforcement)> Reinforcements { get; } = new();

    public UnitData Alpha => Field.Alpha;
    public UnitData Beta => Field.Beta;
    public UnitData Gamma => Field.Gamma;
    public GameActor Enemy => Field.Enemy;
    public GameActor Player => Field.Player;
    public EnemyAI Opponent => Enemy.GetComponent<EnemyAI>()!;
    public double Now => Field.World.Time.Time;

    /// <summary>
    /// Loads a battle whose level has this opponent: by default a campaign level with both castles, an enemy that
    /// starts with no gold, and room for 50 population; <paramref name="beforeStart"/> runs before the first frame.
    /// </summary>
    public OpponentField Load(OpponentData opponent, GameModeType mode = GameModeType.Campaign, bool enemyCastle = true,
        int enemyGold = 0, int maxPopulation = 50, UnitData[]? enemyUnits = null, Action? beforeStart = null)
    {
        var level = Level(opponent, enemyCastle ? MatchField.LevelTemplate : MatchField.ArenaTemplate, enemyGold, maxPopulation, enemyUnits ?? []);
        Field.Campaign[0] = Field.Survival = Field.Online = level;
        Field.Load(mode, firstFrame: false);
        Field.Match.OnUnitSpawned += unit => { if (unit.Owner == Enemy) EnemySpawns.Add((Now, unit, unit.Transform.Position)); };
        Opponent.WaveSent += wave => Waves.Add((Now, wave));
        Opponent.ReinforcementCalled += reinforcement => Reinforcements.Add((Now, reinforcement));
        beforeStart?.Invoke();
        Field.Frames();
        return this;
    }

    public void Frames(int count = 1) => Field.Frames(count);
    public void Seconds(double seconds) => Field.Seconds(seconds);

    /// <summary>A unit of the player's side placed at <paramref name="x"/> along the field.</summary>
    public BattleUnit PlayerUnit(UnitData kind, float x) => Field.Match.SpawnUnit(Player, kind, new Vector3(x, 0f, 2f), Quaternion.Identity)!;

    public void KillEnemyUnits()
    {
        foreach (var unit in Enemy.Units.ToArray()) MatchField.Kill(unit);
    }

    public static AIUnitTraining Rule(UnitData unit, int target, int priority = 0) => new() { UnitData = unit, TargetCount = target, Priority = priority };

    public static AttackWave Wave(float delay, params UnitData[] units) => new() { AttackDelay = delay, Units = units };

    private static LevelData Level(OpponentData opponent, string template, int enemyGold, int maxPopulation, UnitData[] enemyUnits) => new()
    {
        Name = "Field", LevelPrefab = template, Description = "Field description", Goal = "Field goal",
        PlayerStartGold = 500, EnemyStartGold = enemyGold, MaxPopulation = maxPopulation,
        StartEnemyUnits = enemyUnits, Opponent = opponent,
    };
}
