/*
 * Checks how a side's training queue spends gold, counts down and turns queued kinds into units.
 * Each test gets a new instance, whose constructor gives the player a castle and 1000 gold and
 * records each training value the side raises. A test then queues or removes kinds, steps frames
 * or seconds through the shared SiegeField, and compares gold, population, timer and queue.
 * Timings rest on 60 frames to a second and on a swordsman taking 1 s and a giant 2 s.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Sides;

public sealed class TrainingQueueTests
{
    private readonly SiegeField siege = new();
    private readonly UnitData swordsman = SiegeField.Kind("Swordsman", timeToTrain: 1f, cost: 50, population: 1);
    private readonly UnitData giant = SiegeField.Kind("Giant", timeToTrain: 2f, cost: 120, population: 3);
    private readonly List<float> trainingValues = new();

    public TrainingQueueTests()
    {
        siege.Castle(siege.Player, -30f);
        siege.Player.Gold = 1000;
        // Subscribed before anything is queued, so the list holds the countdown from its first
        // value.
        siege.Player.CurrentUnitTrainingValueChanged += trainingValues.Add;
    }

    [Fact]
    public void AQueueTrainsFirstInFirstOutEachUnitCountingDownFromOneAtTheSpawnPoint()
    {
        var side = siege.Player;
        side.AddUnitToQueue(swordsman);
        side.AddUnitToQueue(swordsman);
        side.AddUnitToQueue(giant);
        Assert.Equal((1000 - 220, 5), (side.Gold, side.Population));

        // The extra 0.05 s carries the first swordsman past his 1 s, while the second has hardly
        // begun.
        siege.Seconds(1.05);
        // The first exact 0 marks the reset after a spawn; the values before it are the first
        // unit's countdown, which may end a frame's worth below zero.
        var reset = trainingValues.IndexOf(0f);
        var first = trainingValues.Take(reset).ToList();
        Assert.InRange(first[0], 0.98f, 1f);
        Assert.Equal(first.OrderDescending(), first);
        Assert.InRange(first[^1], -0.02f, 0.02f);
        Assert.True(trainingValues[reset + 1] > 0.98f, "the second swordsman starts from a timer of 0");
        // The queue holds the units still to be trained, so with one of three spawned the second
        // swordsman and the giant remain.
        Assert.Equal((1, 1f, 2), (side.Units.Count, side.CurrentUnitTimeToTrain, side.UnitsInQueue.Count));
        siege.Seconds(1);
        Assert.Equal(giant, side.CurrentUnitInQueue);
        Assert.Equal(2f, side.CurrentUnitTimeToTrain);
        // At about 4.05 s in total the 1 + 1 + 2 s of training are over.
        siege.Seconds(2);

        // Both kinds are warriors, and units are numbered per unit type.
        Assert.Equal(["Swordsman 1", "Swordsman 2", "Giant 3"], side.Units.Select(u => u.Name));
        Assert.All(side.Units, u => Assert.True(u.Hired));
        Assert.Empty(side.UnitsInQueue);
        // Gold and population were taken when the units were queued, so spawning them changes
        // neither.
        Assert.Equal((780, 5), (side.Gold, side.Population));
        Assert.Equal(side.Tower!.unitSpawnPoint!.Position.X, side.Units[2].Transform.Position.X, 0);
        // The last kind trained stays current even though the queue is empty.
        Assert.Equal(giant, side.CurrentUnitInQueue);
    }

    [Theory]
    [InlineData(1f, false)]
    [InlineData(2f, true)]
    [InlineData(0f, false)]
    public void TrainingRunsInGameTime(float gameSpeed, bool trainedInHalfASecond)
    {
        siege.Player.AddUnitToQueue(swordsman);
        siege.World.Time.TimeScale = gameSpeed;

        // 31 frames are 0.517 s: at speed 1 the swordsman is half done, at speed 2 he has had
        // 1.033 s and is out, at speed 0 the timer has not moved.
        siege.Frames(31);

        Assert.Equal(trainedInHalfASecond, siege.Player.Units.Count == 1);
        if (!trainedInHalfASecond) Assert.Equal(31f / 60f * gameSpeed, siege.Player.TrainingTimer, 3);
    }

    [Fact]
    public void TakingOutAHalfTrainedHeadRefundsItAndStartsTheNextKindAfresh()
    {
        var side = siege.Player;
        side.AddUnitToQueue(swordsman);
        side.AddUnitToQueue(giant);
        siege.Seconds(0.5);

        side.RemoveUnitFromQueue(swordsman);

        // 1000 - 50 - 120 + 50 = 880: the whole price comes back although half the training was
        // done.
        Assert.Equal((1000 - 120, 3), (side.Gold, side.Population));
        Assert.Equal((giant, 2f, 0f), (side.CurrentUnitInQueue, side.CurrentUnitTimeToTrain, side.TrainingTimer));
        Assert.Equal(0f, trainingValues[^1]);
    }

    [Fact]
    public void TakingOutAHalfTrainedHeadWithATwinBehindItKeepsTheTimeForTheTwin()
    {
        var side = siege.Player;
        side.AddUnitToQueue(swordsman);
        side.AddUnitToQueue(swordsman);
        siege.Seconds(0.5);

        side.RemoveUnitFromQueue(swordsman);
        Assert.Equal((950, 1, 1), (side.Gold, side.Population, side.UnitsInQueue.Count));
        // 0.5 + 0.52 s passes the 1 s mark only if the twin inherited the elapsed time; from zero
        // he would still be training.
        siege.Seconds(0.52);

        Assert.Single(side.Units);
        Assert.Empty(side.UnitsInQueue);
    }

    [Fact]
    public void TakingOutAKindBehindTheHeadRemovesItsLastUnitAndLeavesTheHeadTraining()
    {
        var side = siege.Player;
        side.AddUnitToQueue(swordsman);
        side.AddUnitToQueue(giant);
        side.AddUnitToQueue(giant);
        siege.Seconds(0.5);

        side.RemoveUnitFromQueue(giant);

        Assert.Equal([swordsman, giant], side.UnitsInQueue);
        Assert.Equal(0.5f, side.TrainingTimer, 2);
        Assert.Equal((swordsman, 1f), (side.CurrentUnitInQueue, side.CurrentUnitTimeToTrain));
    }

    [Fact]
    public void TakingOutTheOnlyUnitLeavesNothingBehindAndAKindNotQueuedChangesNothing()
    {
        var side = siege.Player;
        side.AddUnitToQueue(swordsman);
        siege.Seconds(0.5);
        side.RemoveUnitFromQueue(swordsman);
        // Counting starts after the swordsman's own removal, so the events seen can come only from
        // removing the giant, who was not queued.
        var events = 0;
        side.QueueChanged += _ => events++;
        side.GoldChanged += _ => events++;

        side.RemoveUnitFromQueue(giant);

        Assert.Equal((1000, 0, 0f, null), (side.Gold, side.Population, side.TrainingTimer, side.CurrentUnitInQueue));
        Assert.Empty(side.UnitsInQueue);
        Assert.Equal(0, events);
    }

    [Fact]
    public void AFinishedLevelTrainsNoMore()
    {
        var levels = siege.World.CreateObject("Level Manager").AddComponent<LevelManager>();
        var side = siege.World.CreateObject("Late Side").AddComponent<GameActor>();
        side.AddUnitToQueue(swordsman);
        siege.Frames();
        levels.CompleteLevel(3);

        siege.Seconds(2);

        // One frame put 1/60 s on the timer before the level was completed, and the two seconds
        // after it added nothing.
        Assert.Equal(1f / 60f, side.TrainingTimer, 3);
    }
}
