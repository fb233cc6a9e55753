using System.Numerics;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Units;
using Ramparts.Platform.Diagnostics;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Ai;

/// <summary>The autoplayer on the shipped battle: it plays through the screen's own controls and wins the first level.</summary>
public class AutoPlayerTests
{
    private readonly GameTestWorld test = new();
    private readonly List<string> errors = new();

    public AutoPlayerTests() => test.World.Log.Logged += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };

    [Fact]
    public void WinsTheFirstCampaignLevelTalliesItAndCollectsTheReward()
    {
        var setup = new BattleSetup { Level = 1, MaxGameMinutes = 15 };
        AutoplayBattle.Prepare(test.World, setup);
        BattleScene.Register(test.World);
        test.World.Scenes.Load(BattleScene.Name);

        var report = AutoplayBattle.Play(test.World, test.Host, setup);

        Assert.Equal(("victory", 0), (report.Outcome, report.Errors));
        Assert.InRange(report.GameSeconds, 30.0, setup.MaxGameMinutes * 60.0);
        var level = GameDataManager.Get(test.World).CampaignLevelsData.Levels[0];
        Assert.True(report.Player.Trained > 0 && report.Player.Spawned == level.StartPlayerUnits.Count + report.Player.Trained, $"{report.Player}");
        // The castle may fall before every enemy unit does (its miner keeps mining): the tally counts those that fell.
        Assert.True(report.Enemy.Killed > 0 && report.Enemy.Killed <= report.Enemy.Spawned, $"{report.Enemy}");
        // The result panel comes two game seconds later; the autoplayer reads it for a moment and collects (after which
        // the battle starts again behind its frozen opening popup, so the frames are counted rather than game time).
        var record = PlayerDataManager.Get(test.World);
        var money = record.Money;
        test.Frames((int)((GameLogicManager.ResultDelay + 1.5) * 60));
        Assert.Equal(money + level.MoneyReward, record.Money);
    }

    [Fact]
    public void ATinyCapOfGameTimeEndsTheBattleAsATimeout()
    {
        var report = AutoplayBattle.Run(new BattleSetup { Level = 1, MaxGameMinutes = 0.05 }, seed: 2);

        Assert.Equal(("timeout", 0), (report.Outcome, report.Errors));
        Assert.InRange(report.GameSeconds, 3.0, 3.1);
    }

    [Fact]
    public void ClosesTheOpeningPopupAndTrainsAMinerFirst()
    {
        var match = LoadBattle();
        var screen = test.World.FindSingle<UIManager>()!;
        Assert.True(screen.PopupPanel!.IsShown);

        test.Frames(90);

        Assert.False(screen.PopupPanel.IsShown);
        Assert.Equal(UnitType.Miner, match.Player!.UnitsInQueue[0].Type);
        Assert.Empty(errors);
    }

    [Fact]
    public void SheltersWhenOverrunAtAHurtCastleAndComesOutWhenTheAttackersAreGone()
    {
        var match = LoadBattle();
        var screen = test.World.FindSingle<UIManager>()!;
        test.Frames(90);
        var castle = match.Player!.Tower!;
        castle.CurrentHitPoints = castle.MaxHitPoints * 0.4f;
        var raiders = Raid(match, 8, castle.Transform.Position.X + 6f);

        test.Seconds(1.0);
        Assert.Equal(UnitBehaviour.Shelter, match.Player.UnitsBehaviour);
        Assert.True(screen.ShelterButton!.IsOn, "the order is given through the toggle a person taps");

        foreach (var raider in raiders) raider.ApplyDamage(1e6f, raider.Transform.Position);
        test.Seconds(AutoPlayer.ThinkPeriod + 3.5);
        Assert.NotEqual(UnitBehaviour.Shelter, match.Player.UnitsBehaviour);
        Assert.Empty(errors);
    }

    // With the usual lead out of reach, only the rule for an army that can grow no more can start the attack.
    [Theory]
    [InlineData(false, UnitBehaviour.Defense)]
    [InlineData(true, UnitBehaviour.Attack)]
    public void AnArmyAtThePopulationCapAttacksWithASmallerLead(bool atCap, UnitBehaviour expected)
    {
        var match = LoadBattle();
        var player = test.World.FindSingle<AutoPlayer>()!;
        (player.AttackRatio, player.AttackAtCapRatio, player.MinimumAttackWorth) = (1000f, 0f, 0f);
        Army(match, 2);
        test.Frames(90);
        if (atCap) match.Player!.Population = match.CurrentLevelData!.MaxPopulation;

        test.Seconds(player.OrderHoldTime + 1.0);

        Assert.Equal(expected, match.Player!.UnitsBehaviour);
        Assert.Empty(errors);
    }

    private List<BattleUnit> Raid(GameLogicManager match, int count, float x)
    {
        var swordsman = GameDataManager.Get(test.World).MainUnitsData.Units.First(u => u.Type == UnitType.Warrior);
        var raiders = new List<BattleUnit>();
        for (var i = 0; i < count; i++)
            raiders.Add(match.SpawnUnit(match.Enemy!, swordsman, new Vector3(x, 0f, 2f + i), Quaternion.Identity)!);
        return raiders;
    }

    // The first level starts with no army: the player's own swordsmen at home, for the rules that weigh an army.
    private static void Army(GameLogicManager match, int count)
    {
        var swordsman = GameDataManager.Get(match.World).MainUnitsData.Units.First(u => u.Type == UnitType.Warrior);
        var home = match.Player!.UnitsSpawnPoint!;
        for (var i = 0; i < count; i++) match.SpawnUnit(match.Player, swordsman, home.Position + new Vector3(0f, 0f, 2f * i), home.Rotation);
    }

    private GameLogicManager LoadBattle() => ShippedBattle.Load(test, autoplay: true);
}
