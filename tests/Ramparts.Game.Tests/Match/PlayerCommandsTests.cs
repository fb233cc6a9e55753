/*
 * Checks what the player's commands do to a loaded match: queueing units, army orders, game speed
 * and pause, unit selection, the assault countdown, waves and dusk. Commands enter either as named
 * intents or as direct calls on the match manager, and the results are read from the player, from
 * the shared values that mirror the state, and from the list of calls the screen recorded. Steps
 * that take time are driven by running the field for game seconds, usually slightly longer than
 * the step needs.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Units;

namespace Ramparts.Game.Tests.Match;

public class PlayerCommandsTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so gold, queues and recorded
    /// screen calls start afresh every time.
    /// </summary>
    private readonly MatchField field = new MatchField().Load();

    // The level's cap is 10 and Gamma takes 5 population and costs 300; reaching the cap exactly is allowed.
    [Theory]
    [InlineData(6, 1000, "population overflow")]
    [InlineData(6, 0, "population overflow")]
    [InlineData(5, 299, "not enough gold")]
    public void ARefusedUnitFlashesWhyThePopulationFirst(int population, int gold, string flash)
    {
        (field.Player.Population, field.Player.Gold) = (population, gold);

        // With population 6 the unit would make 11, over the cap, whatever the gold. With
        // population 5 it makes exactly 10, so the missing single coin is what refuses it.
        var queued = field.Match.TryAddUnitToPlayerQueue(field.Gamma);

        Assert.False(queued);
        Assert.Equal(flash, field.Screen.Calls[^1]);
        // When both conditions fail, only the population message may appear; a gold message before
        // or after it would break this.
        Assert.Single(field.Screen.Calls, c => c is "population overflow" or "not enough gold");
        Assert.Empty(field.Player.UnitsInQueue);
    }

    [Fact]
    public void GoldEqualToTheCostIsEnough()
    {
        (field.Player.Population, field.Player.Gold) = (5, field.Gamma.Cost);

        Assert.True(field.Match.TryAddUnitToPlayerQueue(field.Gamma));
        // Gold and population are both booked when the unit is queued, before any training time
        // has passed.
        Assert.Equal((0, 10), (field.Player.Gold, field.Player.Population));
        Assert.Equal(0, field.World.SharedValues["PlayerGold"].Int);
        Assert.Equal(10, field.World.SharedValues["PlayerPopulation"].Int);
    }

    [Fact]
    public void TheQueueIsCountedPerMainKindFromElementOne()
    {
        field.Player.Gold = 10_000;
        // Together the three units must stay within the population cap, or the last one would be
        // refused and the counts would be off.
        foreach (var unit in new[] { field.Alpha, field.Alpha, field.Gamma }) field.Match.TryAddUnitToPlayerQueue(unit);

        var queues = field.World.SharedValues["UnitsQueues"];
        Assert.Equal(4, queues.Length);
        // Elements 1, 2 and 3 stand for the kinds of Alpha, Beta and Gamma, so two Alphas and one
        // Gamma read 2, 0, 1. Element 0 belongs to none of these kinds, which is why the length is
        // 4.
        Assert.Equal((2, 0, 1), (queues.GetInt(1), queues.GetInt(2), queues.GetInt(3)));

        // The same shared value is read again after the removal, so the count has to be updated in
        // place.
        field.Match.RemoveUnitFromPlayerQueue(field.Alpha);
        Assert.Equal(1, queues.GetInt(1));
    }

    [Fact]
    public void TrainingProgressGoesToTheKindInTraining()
    {
        field.Player.Gold = 10_000;
        field.Match.TryAddUnitToPlayerQueue(field.Alpha);
        var values = field.World.SharedValues["UnitsTrainingValues"];

        // Alpha trains for about one second: after 0.5 s its value is near one half, and after 1.1
        // s in total the unit is hired and the value is back to 0.
        field.Seconds(0.5);
        var halfway = values.GetFloat(1);
        field.Seconds(0.6);

        Assert.InRange(halfway, 0.4f, 0.6f);
        Assert.Equal(0f, values.GetFloat(1));
        Assert.Single(field.Player.Units, u => u.Hired);
    }

    /// <summary>
    /// Each "On" command replaces the order before it, and an "Off" leaves it as it is: in the last
    /// case the order remains Attack after the Attack toggle goes off.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Army Attack Toggle On" }, UnitBehaviour.Attack)]
    [InlineData(new[] { "Army Attack Toggle On", "Army Shelter Toggle On" }, UnitBehaviour.Shelter)]
    [InlineData(new[] { "Army Shelter Toggle On", "Army Attack Toggle Off", "Army Defense Toggle On" }, UnitBehaviour.Defense)]
    [InlineData(new[] { "Army Attack Toggle On", "Army Attack Toggle Off", "Attack Button Down" }, UnitBehaviour.Attack)]
    public void ArmyTogglesSetThePlayersOrderAndOtherCommandsAreIgnored(string[] commands, UnitBehaviour order)
    {
        foreach (var command in commands) field.Intent(command);

        Assert.Equal(order, field.Player.UnitsBehaviour);
    }

    /// <summary>
    /// A tap at normal speed gives 2 and the next one gives 1 again. A stored speed of 0 goes to 1,
    /// so the rule is not a plain doubling.
    /// </summary>
    [Theory]
    [InlineData(1f, 1, 2f)]
    [InlineData(1f, 2, 1f)]
    [InlineData(0f, 1, 1f)]
    public void SpeedTapsToggleBetweenNormalAndDouble(float start, int taps, float speed)
    {
        field.World.SharedValues["GameSpeed"].Float = start;
        for (var i = 0; i < taps; i++) field.Intent("Speed Button Up");

        Assert.Equal(speed, field.GameSpeed);
        // The shared speed and the world's time scale must change together while the game is not
        // paused.
        Assert.Equal(speed, field.World.Time.TimeScale);
    }

    [Fact]
    public void SpeedTapsWhilePausedDoNothingAndContinueResumesAtTheSpeedBefore()
    {
        field.Intent("Speed Button Up");
        field.Intent("Pause Button Up");
        // Three taps, an odd number, since an even number of toggles would end at the starting
        // speed and hide a tap that got through.
        field.Intent("Speed Button Up");
        field.Intent("Speed Button Up");
        field.Intent("Speed Button Up");

        Assert.True(field.LevelManager.Paused);
        // Pausing sets only the time scale to 0; the chosen speed is kept in GameSpeed, and
        // Continue restores the scale from it.
        Assert.Equal((2f, 0f), (field.GameSpeed, field.World.Time.TimeScale));

        field.Intent("Continue Button Up");
        Assert.Equal(2f, field.World.Time.TimeScale);
        Assert.False(field.LevelManager.Paused);
    }

    [Fact]
    public void SelectingFollowsTheUnitAndDeselectingGivesTheCameraBack()
    {
        var first = Started(field.Alpha);
        var second = Started(field.Beta);

        first.Select();
        // The second call comes while a unit is already selected and has no effect: the selection,
        // the follow target and the unit controls remain with the first.
        second.Select();

        Assert.Same(first, field.Match.SelectedUnit);
        Assert.True(first.Selected && !second.Selected);
        Assert.True(field.Follow.Enabled);
        Assert.Same(first.Transform, field.Follow.Target);
        // Following turns panning off so that the two camera components do not compete for the
        // position; deselecting reverses both.
        Assert.False(field.Pan.PanRight);
        Assert.Equal(["unit controls Alpha"], field.Screen.Calls.Where(c => c.StartsWith("unit controls")));

        field.Intent("Deselect Button Up");

        Assert.Null(field.Match.SelectedUnit);
        Assert.False(first.Selected || field.Follow.Enabled);
        Assert.True(field.Pan.PanRight);
        Assert.Equal("unit controls hidden", field.Screen.Calls[^1]);
    }

    [Fact]
    public void TheCountdownShowsEverySecondFromThreeAndAHalfDownToZero()
    {
        var shown = new List<(string Text, double At)>();
        var timer = field.World.SharedValues["AssaultTimer"];
        // The handler is attached before the timer starts because the first text is written at
        // once, at time 0.
        timer.Changed += v => shown.Add((v.Text, field.World.Time.Time));
        var start = field.World.Time.Time;

        field.Match.SetTimer(3.5f);
        field.Seconds(5);

        // The remaining time is cut down to whole seconds: 3.5, 2.5, 1.5 and 0.5 left read as 3,
        // 2, 1 and 0. The text changes once a second, counted from the start.
        Assert.Equal(["00:03", "00:02", "00:01", "00:00"], shown.Select(s => s.Text));
        Assert.Equal([0, 1, 2, 3], shown.Select(s => (int)Math.Round(s.At - start)));
        Assert.Equal(["timer shown", "timer hidden"], field.Screen.Calls.Where(c => c.StartsWith("timer")));
    }

    /// <summary>
    /// Fractions are dropped, not rounded: 75.5 s is one minute and 15.5 s, shown as 01:15.
    /// </summary>
    [Theory]
    [InlineData(3f, "00:03")]
    [InlineData(75.5f, "01:15")]
    [InlineData(0.5f, "00:00")]
    public void TheCountdownTextIsMinutesAndSecondsOfTwoDigits(float seconds, string text) =>
        Assert.Equal(text, GameLogicManager.FormatTimer(seconds));

    [Fact]
    public void AStartedCountdownIsReplacedByANewOne()
    {
        field.Match.SetTimer(10f);
        field.Seconds(2);
        field.Match.SetTimer(3f);
        field.Seconds(2.5);

        // The new countdown wrote 3, 2 and 1 at 0, 1 and 2 s, and its next text is due at 3 s. Had
        // the old one gone on, it would be writing about 6 by now.
        Assert.Equal("00:01", field.World.SharedValues["AssaultTimer"].Text);
    }

    [Fact]
    public void WavesAreCountedIntoTheSharedValue()
    {
        field.Match.OnWaveSent(new());
        field.Match.OnWaveSent(new());

        Assert.Equal(2, field.Match.CurrentWave);
        Assert.Equal(2, field.World.SharedValues["CurrentWave"].Int);
    }

    [Fact]
    public void DuskSinksTheSunAndColoursTheSky()
    {
        var level = field.Match.CurrentLevelObject!;

        field.Match.SunDusk(2f);
        // Running 0.1 s longer than the dusk lasts lets it reach its end values, which are
        // compared exactly.
        field.Seconds(2.1);

        Assert.Equal(-1f, level.Sun!.Transform.LocalPosition.Y);
        Assert.Equal(level.SkyEndColor, level.Sky!.Color);
        Assert.Equal(level.SunEndColor, level.Sun.GetComponent<Ramparts.Platform.Rendering.SpriteRenderer>()!.Color);
    }

    /// <summary>
    /// Spawns the unit directly, past the queue and its costs, and runs frames so that it has
    /// started before a test selects it.
    /// </summary>
    private BattleUnit Started(UnitData data)
    {
        var spawn = field.Player.UnitsSpawnPoint!;
        var unit = field.Match.SpawnUnit(field.Player, data, spawn.Position, spawn.Rotation)!;
        field.Frames();
        return unit;
    }
}
