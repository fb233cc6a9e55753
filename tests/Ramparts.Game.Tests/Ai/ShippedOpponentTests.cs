/*
 * Runs shipped battles in a test world and watches them through events: logged errors, spawned
 * units and changes of the enemy's queue. Each test loads a battle, subscribes to what it needs,
 * lets PlayFor advance the game, and then checks what was collected.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Scenes;
using Ramparts.Game.Units;
using Ramparts.Platform.Diagnostics;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Ai;

/// <summary>The opponents of the shipped levels, playing against a player who gives no orders.</summary>
public class ShippedOpponentTests
{
    private readonly GameTestWorld test = new();
    private readonly List<string> errors = new();

    /// <summary>
    /// Subscribed before any battle is loaded, so errors logged during loading fail the test as
    /// well.
    /// </summary>
    public ShippedOpponentTests() =>
        test.World.Log.Logged += (level, message) => { if (level >= LogLevel.Error) errors.Add(message); };

    [Theory]
    [InlineData(GameModeType.Campaign, 0)]
    [InlineData(GameModeType.Campaign, 2)]
    [InlineData(GameModeType.Survival, 0)]
    public void TheOpponentPlaysSeveralMinutesWithoutAnError(GameModeType mode, int campaignLevel)
    {
        var match = LoadBattle(mode, campaignLevel);
        var arrivals = new List<BattleUnit>();
        match.OnUnitSpawned += unit => { if (unit.Owner == match.Enemy) arrivals.Add(unit); };

        PlayFor(180);

        Assert.Empty(errors);
        // Without this check, an opponent that did nothing at all would pass as free of errors.
        Assert.NotEmpty(arrivals);
    }

    [Fact]
    public void TheFirstCampaignOpponentTrainsSwordsmenAndHoldsItsLine()
    {
        var match = LoadBattle(GameModeType.Campaign, 0);
        var trained = new List<UnitData>();
        // The newest order is the last entry; an emptied queue has none, and indexing it would
        // throw.
        match.Enemy!.QueueChanged += queue => { if (queue.Count > 0) trained.Add(queue[^1]); };

        PlayFor(120);

        Assert.Contains(trained, unit => unit.Name == "Swordsman");
        Assert.Equal(UnitBehaviour.Defense, match.Enemy.UnitsBehaviour);
    }

    // The opening popup and the survival wave popups stop the game until they are closed; the player closes each at once.
    private void PlayFor(double seconds)
    {
        var popup = test.World.FindSingle<UIManager>()!.PopupPanel!;
        var end = test.World.Time.Time + seconds;
        // Game time stands still while the scale is 0, so a stop that Hide does not end would loop
        // forever. The frame limit ends it: 180 seconds allow 21,600 frames.
        for (var frame = 0; test.World.Time.Time < end && frame < 60 * 2 * seconds; frame++)
        {
            if (test.World.Time.TimeScale == 0f) popup.Hide();
            test.Frames();
        }
    }

    private GameLogicManager LoadBattle(GameModeType mode, int campaignLevel) => ShippedBattle.Load(test, mode, campaignLevel);
}
