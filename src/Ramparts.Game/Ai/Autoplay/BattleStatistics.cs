using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Ai.Autoplay;

/// <summary>
/// Tallies a battle from the match's own events: every unit that enters (<see cref="GameLogicManager.OnUnitSpawned"/>)
/// and dies, per side; the opponent's waves; the outcome and the game time it took. Attach it at any time: units
/// already on the field count as having entered. A unit counts as trained when its castle trained it.
/// </summary>
public sealed class BattleStatistics : Component
{
    private readonly Action<BattleUnit> onSpawned;
    private readonly Action<Damageable> onDied;
    private readonly Action<AttackWave> onWave;
    private readonly Action<int> onCompleted;
    private readonly Action onFailed;
    private readonly Action<Boosters.BoosterData> onBooster;
    private GameLogicManager? match;
    private LevelManager? levelManager;
    private EnemyAI? opponent;
    private (int Spawned, int Killed, int TrainedKilled) player, enemy;
    private double startTime;
    private double? endTime;

    public BattleStatistics()
    {
        onSpawned = OnSpawned;
        onDied = OnDied;
        onWave = _ => Waves++;
        onCompleted = _ => End(BattleOutcome.Victory);
        onFailed = () => End(BattleOutcome.Defeat);
        onBooster = _ => Boosters++;
    }

    public BattleOutcome Outcome { get; private set; }
    public int Waves { get; private set; }
    /// <summary>Boosters the player cast.</summary>
    public int Boosters { get; private set; }
    /// <summary>Game seconds from the attachment to the outcome, or until now while the battle goes on.</summary>
    public double GameSeconds => (endTime ?? Time.Time) - startTime;

    /// <summary>Starts tallying the match's battle; the statistics live on the match manager's object.</summary>
    public static BattleStatistics Attach(GameLogicManager match)
    {
        var statistics = match.GameObject.AddComponent<BattleStatistics>();
        statistics.Follow(match);
        return statistics;
    }

    /// <summary>The player's side so far; trained units are counted among the living and the dead.</summary>
    public SideTally Player => Tally(player, match?.Player);
    public SideTally Enemy => Tally(enemy, match?.Enemy);

    // The units keep their death handler until they die: a death after the battle's scene is gone counts for nobody.
    protected override void OnDisable() => Listen(false);

    private void Follow(GameLogicManager followed)
    {
        match = followed;
        levelManager = World.FindSingle<LevelManager>();
        opponent = followed.Enemy?.GetComponent<EnemyAI>();
        startTime = Time.Time;
        Listen(true);
        Adopt(followed.Player);
        Adopt(followed.Enemy);
    }

    private void Listen(bool on)
    {
        if (match == null) return;
        if (on) match.OnUnitSpawned += onSpawned;
        else match.OnUnitSpawned -= onSpawned;
        if (on) match.PlayerBoosterUsed += onBooster;
        else match.PlayerBoosterUsed -= onBooster;
        if (opponent is { IsDestroyed: false })
        {
            if (on) opponent.WaveSent += onWave;
            else opponent.WaveSent -= onWave;
        }
        if (levelManager is { IsDestroyed: false }) ListenToLevel(levelManager, on);
    }

    private void ListenToLevel(LevelManager level, bool on)
    {
        if (on)
        {
            level.LevelCompleted += onCompleted;
            level.LevelFailed += onFailed;
            return;
        }
        level.LevelCompleted -= onCompleted;
        level.LevelFailed -= onFailed;
    }

    private void Adopt(GameActor? side)
    {
        if (side == null) return;
        foreach (var unit in side.Units) OnSpawned(unit);
    }

    private void OnSpawned(BattleUnit unit)
    {
        if (unit.Owner == null) return;
        unit.Died += onDied;
        if (unit.Owner.isPlayer) player.Spawned++;
        else enemy.Spawned++;
    }

    private void OnDied(Damageable dead)
    {
        dead.Died -= onDied;
        if (dead is not BattleUnit { Owner: { } side } unit) return;
        var hired = unit.Hired ? 1 : 0;
        if (side.isPlayer) player = (player.Spawned, player.Killed + 1, player.TrainedKilled + hired);
        else enemy = (enemy.Spawned, enemy.Killed + 1, enemy.TrainedKilled + hired);
    }

    private void End(BattleOutcome outcome)
    {
        if (Outcome != BattleOutcome.None) return;
        Outcome = outcome;
        endTime = Time.Time;
    }

    private static SideTally Tally((int Spawned, int Killed, int TrainedKilled) counts, GameActor? side)
    {
        var trained = counts.TrainedKilled;
        if (side != null)
            foreach (var unit in side.Units)
                if (unit != null && unit.Hired) trained++;
        return new SideTally(counts.Spawned, trained, counts.Killed);
    }
}
