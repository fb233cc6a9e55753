/*
 * Runs two long headless battles and judges them by what was noticed on the way. The constructor
 * seeds the world and adds each log message above Info level to a set of sightings. In the first
 * battle Watch hooks each newly spawned unit, while Look samples the world for blasts, stuck
 * arrows and emptied miners. The second battle plays the game's own battle scene with a full extra
 * army on each side and relies on the log, the clock and the number of deaths.
 */
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.KindsBattle;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;

namespace Ramparts.Game.Tests.Units.Kinds;

public sealed class KindsBattleTests
{
    private readonly Log log = new(console: false);
    private readonly World world;
    /// <summary>
    /// Holds log messages and sightings together, told apart by prefixes such as "Error" or "Blast:
    /// ". Being a set, it keeps a repeated message once.
    /// </summary>
    private readonly HashSet<string> seen = new();
    private readonly Dictionary<UnitType, int> weaponHits = new();
    /// <summary>
    /// Miners that were reported full and have not been seen emptier since. Look turns each one
    /// that leaves the set into an unload.
    /// </summary>
    private readonly HashSet<Miner> filled = new();
    private int unloads;
    private int minions;

    public KindsBattleTests()
    {
        world = new World(new WorldOptions { Seed = 7, Log = log });
        log.Logged += (level, message) => { if (level != LogLevel.Info) seen.Add($"{level}: {message}"); };
    }

    [Fact]
    public void MixedArmiesOfAllSevenKindsFightForFiveGameMinutesWithoutAnErrorAndEveryKindDoesItsWork()
    {
        KindsBattleScene.Build(world);
        var match = world.FindSingle<GameLogicManager>()!;
        // Subscribed before the first step, because Watch learns only of units spawned after this
        // line.
        match.OnUnitSpawned += Watch;
        var host = new HeadlessHost(world);

        for (var frame = 0; frame < 60 * 300; frame++)
        {
            host.Step();
            // Looks four times per game second, so a blast that came and went between two looks
            // would not be recorded.
            if (frame % 15 == 0) Look();
        }

        // Comparing the joined messages with an empty string makes a failure print the messages
        // themselves.
        Assert.Equal("", string.Join("\n", seen.Where(s => s.StartsWith("Warning", StringComparison.Ordinal) || s.StartsWith("Error", StringComparison.Ordinal))));
        Assert.Equal(0, log.ErrorCount);
        Assert.All(new[] { UnitType.Warrior, UnitType.Spearman }, kind => Assert.True(weaponHits.GetValueOrDefault(kind) > 10, $"{kind} landed {weaponHits.GetValueOrDefault(kind)} blows"));
        Assert.Contains("Blast: Stone Blast", seen);
        Assert.Contains("Blast: Ground Blast", seen);
        Assert.Contains("Blast: Spell Blast", seen);
        Assert.Contains("Missile: stuck arrow", seen);
        Assert.True(unloads > 0, "no miner brought gold home");
        Assert.True(minions > 0, "no magician summoned");
        Assert.True(match.Player!.Tower!.IsAlive && match.Enemy!.Tower!.IsAlive);
        // Losses are trained again: each army still has every kind, in the field or in training.
        var kinds = KindsBattleDirector.Army.Distinct().Order();
        // Units in the field and in training are put together, and names outside the army list are
        // dropped before the comparison.
        foreach (var side in new[] { match.Player, match.Enemy })
            Assert.Equal(kinds, side.Units.Select(u => u.Data!.Name).Concat(side.UnitsInQueue.Select(u => u.Name)).Where(kinds.Contains).Distinct().Order());
    }

    [Fact]
    public void TheShippedBattleWithAllSevenKindsOnBothSidesRunsThreeGameMinutesWithoutAProblem()
    {
        BattleScene.Register(world);
        world.Scenes.Load(BattleScene.Name);
        var host = new HeadlessHost(world);
        // One step lets the loaded scene come to life before its panel, match and spawn points are
        // used.
        host.Step();
        world.FindSingle<UIManager>()!.PopupPanel!.Hide();
        var match = world.FindSingle<GameLogicManager>()!;
        foreach (var side in new[] { match.Player!, match.Enemy! })
        {
            var at = side.UnitsSpawnPoint!;
            // The offsets along z run from 0 to 4 and then start again, so the sixth unit shares
            // the first one's place.
            for (var i = 0; i < KindsBattleDirector.Army.Length; i++)
                match.SpawnUnit(side, GameDataManager.Get(world).Content.FindUnit(KindsBattleDirector.Army[i])!, at.Position + new Vector3(0f, 0f, i % 5), at.Rotation);
        }
        match.Player!.UnitsBehaviour = UnitBehaviour.Attack;
        var fallen = 0;
        // Only units present now are counted. Those trained later may fall without adding to the
        // total.
        foreach (var unit in match.Player.Units.Concat(match.Enemy!.Units)) unit.Died += _ => fallen++;

        for (var frame = 0; frame < 60 * 180; frame++) host.Step();

        Assert.Equal("", string.Join("\n", seen.Where(s => s.StartsWith("Warning", StringComparison.Ordinal) || s.StartsWith("Error", StringComparison.Ordinal))));
        // The loop steps 180 seconds, so this fails if game time stood still for ten seconds or
        // more.
        Assert.True(world.Time.Time > 170.0);
        Assert.True(fallen >= KindsBattleDirector.Army.Length, $"only {fallen} units fell: the armies hardly fought");
    }

    private void Watch(BattleUnit unit)
    {
        var kind = unit.Type;
        if (unit.Data?.Name == "Minion") minions++;
        if (unit.Weapon != null) unit.Weapon.Hit += (_, _) => weaponHits[kind] = weaponHits.GetValueOrDefault(kind) + 1;
        if (unit is Miner miner) miner.GoldMined += (m, fullness) => { if (fullness >= 1f) filled.Add(m); };
    }

    private void Look()
    {
        var blasts = new List<Explosion>();
        world.FindAll(blasts);
        foreach (var blast in blasts) seen.Add("Blast: " + blast.Name);
        var arrows = new List<Arrow>();
        world.FindAll(arrows);
        // An arrow counts as stuck only when it is spent and hangs on something damageable, so one
        // lying in the ground does not.
        if (arrows.Any(a => a.Spent && a.Transform.Parent?.GameObject.GetComponent<Damageable>() != null)) seen.Add("Missile: stuck arrow");
        // ToList takes a copy first, because removing from the set while enumerating the filtered
        // query is not allowed. A removed miner can fill up and be counted again.
        foreach (var miner in filled.Where(m => !m.IsFull).ToList())
        {
            filled.Remove(miner);
            unloads++;
        }
    }
}
