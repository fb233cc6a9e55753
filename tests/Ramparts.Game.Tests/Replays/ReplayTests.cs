/*
 * Plays battles headless with the autoplayer, records them, replays each in a fresh world and
 * compares the two. The replay makes a recording of its own, so the state checks of both runs can
 * be set side by side frame by frame. One test mixes in a person's commands, and another removes a
 * command to show that a difference is noticed and reported.
 */
using System.Numerics;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Match;
using Ramparts.Game.Replays;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Tests.Replays;

/// <summary>A recorded battle replays to the same outcome, frames and state checks.</summary>
public class ReplayTests
{
    [Theory]
    [InlineData(GameModeType.Campaign, 1, 1, 15.0)]
    [InlineData(GameModeType.Campaign, 3, 5, 15.0)]
    [InlineData(GameModeType.Survival, null, 2, 3.0)]
    [InlineData(GameModeType.Online, null, 3, 3.0)]
    public void ABattleReplaysAsItWasPlayed(GameModeType mode, int? level, int seed, double minutes)
    {
        // The minutes cap the game time, so a battle may stop undecided; the replay must then stop
        // in the same way for the reports to agree.
        var setup = new BattleSetup { Mode = mode, Level = level, MaxGameMinutes = minutes };
        var (played, recording) = RecordedBattle.Record(setup, seed);

        var (replayed, driver, again) = RecordedBattle.Replay(recording);

        AssertSameBattle(played, recording, replayed, driver, again);
    }

    [Fact]
    public void ABattleWithSteeringBoostersAndPausesReplaysAsItWasPlayed()
    {
        UpgradePreset.TryParse("auto", out var preset);
        var setup = new BattleSetup { Level = 6, Upgrades = preset, MaxGameMinutes = 6 };
        // Meddle is passed to the recording only. In the replay its commands can come from nowhere
        // but the recorded events.
        var (played, recording) = RecordedBattle.Record(setup, 7, Meddle);

        var (replayed, driver, again) = RecordedBattle.Replay(recording);

        Assert.True(played.Boosters > 0, "the autoplayer cast no booster");
        // Makes sure the person's commands and the booster really were recorded. Without this, two
        // battles that both lacked them would agree and prove nothing.
        foreach (var kind in new[] { ReplayEventKinds.Select, ReplayEventKinds.Steer, ReplayEventKinds.Hold, ReplayEventKinds.Booster, ReplayEventKinds.Intent })
            Assert.Contains(recording.Events, e => e.Kind == kind);
        AssertSameBattle(played, recording, replayed, driver, again);
    }

    [Fact]
    public void AReplayWithACommandLeftOutSaysWhereItDiverged()
    {
        var (_, recording) = RecordedBattle.Record(new BattleSetup { Level = 1, MaxGameMinutes = 15 }, 1);
        // Dropping the first training order leaves the player's gold unspent in the replay, so a
        // later state check must differ in gold. A battle without such an order would give -1
        // here, and the removal would throw.
        var first = recording.Events.FindIndex(e => e.Kind == ReplayEventKinds.Train);
        recording.Events.RemoveAt(first);

        var (_, driver, _) = RecordedBattle.Replay(recording);

        Assert.Matches(@"^frame \d+: the state check differs \(player gold \d+ recorded, \d+ now", driver.Divergence);
    }

    // A person's commands between the autoplayer's: a pause and its end, a unit taken, steered, made to attack and let go.
    private static void Meddle(World world, long frame)
    {
        var intent = world.SharedValues[SharedValueNames.UserIntent];
        var stick = world.SharedValues[SharedValueNames.JoystickDirection];
        var attack = world.SharedValues[SharedValueNames.AttackPressed];
        // The cases are matched by exact frame, which works because the recorder's next frame
        // number is passed in before each step. The unit is taken at 1200 before it is steered at
        // 1210, attack is held from 1260 to 1300, and the stick is centred at 1400 before the unit
        // is let go at 1500.
        switch (frame)
        {
            case 900: world.Post(() => intent.Text = GameLogicManager.PauseButtonUp); break;
            case 960: world.Post(() => intent.Text = GameLogicManager.ContinueButtonUp); break;
            case 1200: world.Post(() => TakeAUnit(world)); break;
            case 1210: world.Post(() => stick.Vector2 = new Vector2(1f, 0.5f)); break;
            case 1260: world.Post(() => attack.Bool = true); break;
            case 1300: world.Post(() => attack.Bool = false); break;
            case 1400: world.Post(() => stick.Vector2 = Vector2.Zero); break;
            case 1500: world.Post(() => intent.Text = GameLogicManager.DeselectButtonUp); break;
        }
    }

    private static void TakeAUnit(World world)
    {
        var match = world.FindSingle<GameLogicManager>()!;
        var army = match.Player!.Units;
        // Takes the last unit in the list. With no units nothing is selected, and the check for a
        // recorded Select event then shows that the frame was too early.
        if (army.Count > 0) match.SelectUnit(army[^1]);
    }

    private static void AssertSameBattle(BattleReport played, Recording recording, BattleReport replayed, ReplayDriver driver, Recording again)
    {
        Assert.Null(driver.Divergence);
        // Real time differs from run to run, so it is set to zero on both sides. The rest of the
        // report must be equal.
        Assert.Equal(played with { RealSeconds = 0 }, replayed with { RealSeconds = 0 });
        Assert.Equal(recording.Checks.Select(c => (c.Frame, c.Checksum)), again.Checks.Select(c => (c.Frame, c.Checksum)));
        // Two empty lists would also be equal above, so at least one state check must have been
        // recorded for the comparison to mean anything.
        Assert.NotEmpty(recording.Checks);
    }
}
