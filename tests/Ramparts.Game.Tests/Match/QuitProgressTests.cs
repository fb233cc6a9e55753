/*
 * Plays the first campaign level on a headless host with the shipped content and checks what a win
 * leaves in the save. Each test launches a world from its own save folder, loads the battle,
 * brings down the enemy tower and runs game time on to the moment it wants to examine. Rewards are
 * then collected by hiding the victory panel or by the quit routine, and the outcome is read from
 * the stored JSON, from a second launch or from the live player data.
 */
using System.Text.Json;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Tests.Content;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Game.Units;
using Ramparts.Platform.Core;
using Ramparts.Platform.Hosting;

namespace Ramparts.Game.Tests.Match;

/// <summary>A won battle on disk at once, and a run that ends while the result panel is open keeps what the panel shows.</summary>
public sealed class QuitProgressTests : IDisposable
{
    /// <summary>
    /// Shared by all the tests in the class, unlike the save folder, which is made and disposed of
    /// for each case.
    /// </summary>
    private static readonly GameContent Shipped = ShippedData.Content;
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void TheWinReachesTheDiskAsTheCastleFallsBeforeAnyPanelIsClosed()
    {
        var (world, host) = BattleAtLevelOne();
        WinAndWait(world, host, 0.1);

        // Reads the raw stored text, so only what has really been written counts. The level and
        // the unit unlocked by it are there, while the coins are still 0 because the reward has
        // not been collected.
        var stored = JsonDocument.Parse(save.StoredJson()).RootElement;
        Assert.True(stored.GetProperty("CampaignLevelsCompleted")[0].GetBoolean());
        Assert.False(stored.GetProperty("UnitsLocked")[2].GetBoolean());
        Assert.Equal(0, stored.GetProperty("money").GetInt32());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void QuittingWithTheVictoryPanelOpenCreditsWhatItShowsOnceAndSavesIt(bool collectedFirst)
    {
        var (world, host) = BattleAtLevelOne();
        WinAndWait(world, host, GameLogicManager.ResultDelay + 0.5);
        var panel = world.FindSingle<UIManager>()!.VictoryPanel!;
        Assert.True(panel.IsShown);
        var (coins, points, keys) = (panel.CoinsReward, panel.UpgradePointsReward, panel.KeysReward);
        Assert.True(coins > 0 && points > 0 && keys > 0);
        // Hiding the panel collects the reward. Quitting afterwards must add nothing, while in the
        // other case quitting itself has to credit it.
        if (collectedFirst)
        {
            panel.Hide();
            host.Run(1);
        }

        QuitProgress.Save(world);
        // The second call shows that saving can be repeated without crediting the reward again.
        QuitProgress.Save(world);

        // A new launch from the same folder reads the progress back from disk instead of from the
        // world still in memory.
        var (_, again) = save.Launch(Shipped);
        Assert.Equal((coins, points, keys), (again.Money, again.UpgradePoints, again.Keys));
        Assert.True(again.CampaignLevelsCompleted[0]);
    }

    /// <summary>
    /// The level pays 100 coins, as the second case shows; 5 below the top of an int that sum must
    /// stop at int.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, int.MaxValue)]
    [InlineData(1000, 1100)]
    public void CollectingARewardNearTheTopOfTheCoinCountStopsThereInsteadOfTurningNegative(int before, int after)
    {
        var (world, host) = BattleAtLevelOne();
        Ramparts.Game.Progression.PlayerDataManager.Get(world).Money = before;
        WinAndWait(world, host, GameLogicManager.ResultDelay + 0.5);

        world.FindSingle<UIManager>()!.VictoryPanel!.Hide();

        Assert.Equal(after, Ramparts.Game.Progression.PlayerDataManager.Get(world).Money);
    }

    [Fact]
    public void CastleIncomeNearTheTopOfAnIntStopsThere()
    {
        var (world, host) = BattleAtLevelOne();
        var player = world.FindSingle<GameLogicManager>()!.Player!;
        // One below the top, so that any income of more than one coin would overflow a plain
        // addition.
        player.Gold = int.MaxValue - 1;

        host.RunGameSeconds(20);

        Assert.Equal(int.MaxValue, player.Gold);
    }

    /// <summary>
    /// The level index is set before the scene loads. The popup that is open once the battle has
    /// started is hidden, so that tests begin with the battle itself.
    /// </summary>
    private (World, HeadlessHost) BattleAtLevelOne()
    {
        var (world, player) = save.Launch(Shipped);
        var host = new HeadlessHost(world);
        player.CurrentCampaignLevel = 0;
        BattleScene.Register(world);
        world.Scenes.Load(BattleScene.Name);
        host.Run(2);
        world.FindSingle<UIManager>()!.PopupPanel!.Hide();
        return (world, host);
    }

    private static void WinAndWait(World world, HeadlessHost host, double seconds)
    {
        var fallen = world.FindSingle<GameLogicManager>()!.Enemy!.Tower!;
        // The loop below ends only when the tower dies, so the tower has to be open to damage
        // first.
        fallen.Invulnerable = false;
        while (fallen.IsAlive) HitRouting.ArrowHit(fallen, 1e6f, fallen.Transform.Position);
        host.RunGameSeconds(seconds);
    }
}
