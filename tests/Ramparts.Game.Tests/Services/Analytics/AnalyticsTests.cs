/*
 * Fights short battles with services that write to a temporary folder, then compares the text of
 * the journal. Battle loads a field, a test kills a tower or changes the application focus, and
 * Lines reads the file back. A battle event leaves two lines, one for the "events" service with
 * its parameters and one for "attribution" with a single value. The last tests check that a
 * missing folder or a full disk does not stop the battle.
 */
using System.Text.Json;
using Ramparts.Game.Match;
using Ramparts.Game.Services.Analytics;
using Ramparts.Game.Tests.Match;
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Game.Tests.Services.Analytics;

/// <summary>The lines a battle leaves in the analytics journal of the data folder.</summary>
public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The clock stands still at this moment, so whole lines, time included, can be compared as
    /// text.
    /// </summary>
    private static readonly DateTime Noon = new(2031, 5, 17, 12, 0, 0, DateTimeKind.Utc);
    private readonly TempFolder folder = new();

    [Fact]
    public void ACampaignVictoryReportsItsStartAndItsCompletionToBothServices()
    {
        var field = Battle(GameModeType.Campaign);

        MatchField.Kill(field.Enemy.Tower!);

        // Order counts as well: the two start-up lines come first, then each battle event with its
        // "events" line before its "attribution" line.
        Assert.Equal(
        [
            """{"time":"2031-05-17T12:00:00.000Z","service":"events","event":"activate_app"}""",
            """{"time":"2031-05-17T12:00:00.000Z","service":"attribution","event":"connect"}""",
            """{"time":"2031-05-17T12:00:00.000Z","service":"events","event":"start_campaign_level","parameters":{"mode":"Campaign","level":"First"}}""",
            """{"time":"2031-05-17T12:00:00.000Z","service":"attribution","event":"start_campaign_level","value":"First"}""",
            """{"time":"2031-05-17T12:00:00.000Z","service":"events","event":"complete_campaign_level","parameters":{"mode":"Campaign","level":"First","result":"complete"}}""",
            """{"time":"2031-05-17T12:00:00.000Z","service":"attribution","event":"complete_campaign_level","value":"First"}""",
        ], Lines());
    }

    /// <summary>
    /// Seven waves are reported as 7, while zero waves leave the field out; Online and Campaign
    /// leave it out even after 3 and 2 waves. Outside the campaign the level is the mode's own
    /// name.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Survival, 7, "lose_survival_mode", "Survival", "{\"mode\":\"Survival\",\"level\":\"Survival\",\"result\":\"lose\",\"wave\":7}")]
    [InlineData(GameModeType.Survival, 0, "lose_survival_mode", "Survival", "{\"mode\":\"Survival\",\"level\":\"Survival\",\"result\":\"lose\"}")]
    [InlineData(GameModeType.Online, 3, "lose_online_mode", "Online", "{\"mode\":\"Online\",\"level\":\"Online\",\"result\":\"lose\"}")]
    [InlineData(GameModeType.Campaign, 2, "lose_campaign_level", "First", "{\"mode\":\"Campaign\",\"level\":\"First\",\"result\":\"lose\"}")]
    public void ADefeatNamesTheModeAndOnlySurvivalNamesTheWave(GameModeType mode, int waves, string name, string level, string parameters)
    {
        var field = Battle(mode);
        // Each call counts as one wave sent, so the loop sets the number the defeat reports.
        for (var i = 0; i < waves; i++) field.Match.OnWaveSent(new());

        MatchField.Kill(field.Player.Tower!);

        var lines = Lines();
        Assert.Equal(name, Event(lines[^2]).GetProperty("event").GetString());
        // Comparing the raw text also catches a changed field order or a stray wave.
        Assert.Equal(parameters, Event(lines[^2]).GetProperty("parameters").GetRawText());
        Assert.Equal($$"""{"time":"2031-05-17T12:00:00.000Z","service":"attribution","event":"{{name}}","value":"{{level}}"}""", lines[^1]);
    }

    [Fact]
    public void ComingBackFromTheBackgroundConnectsTheAttributionServiceAgain()
    {
        var field = Battle(GameModeType.Campaign);

        // Losing focus twice and regaining it once must add a single connection, which makes two
        // together with the one at start-up.
        field.World.SetApplicationFocus(false);
        field.World.SetApplicationFocus(false);
        field.World.SetApplicationFocus(true);

        Assert.Equal(
            """{"time":"2031-05-17T12:00:00.000Z","service":"attribution","event":"connect"}""", Lines()[^1]);
        Assert.Equal(2, Lines().Count(l => l.Contains("\"connect\"")));
    }

    [Fact]
    public void WithoutADataFolderNothingIsWrittenAndTheBattleGoesOn()
    {
        // These services have no Files, so the journal has nowhere to go.
        var field = new MatchField(services: new PlatformServices()).Load(GameModeType.Campaign);

        MatchField.Kill(field.Enemy.Tower!);
        field.Seconds(2.1);

        // Set-up still counts as done, although nothing can be written.
        Assert.True(AnalyticsManager.Get(field.World).analyticsInitialized);
        Assert.True(field.LevelManager.Completed);
        Assert.Empty(folder.Names());
    }

    [Fact]
    public void AFullDiskIsAWarningAndTheBattleGoesOn()
    {
        if (!File.Exists("/dev/full")) return; // the full device exists on Linux only
        // Writes to this device fail for lack of space, and the link under the journal's name
        // leads the journal's writes there.
        File.CreateSymbolicLink(folder.File(AnalyticsJournal.FileName), "/dev/full");
        var log = new LogRecorder();
        var field = new MatchField(services: Services(), log: log.Log).Load(GameModeType.Campaign);

        MatchField.Kill(field.Enemy.Tower!);
        // The level is completed some time after the tower falls, so the battle has to run on
        // before the check.
        field.Seconds(2.1);

        Assert.True(field.LevelManager.Completed);
        Assert.Contains(log.At(Platform.Diagnostics.LogLevel.Warning), m => m.Contains(AnalyticsJournal.FileName));
        Assert.Equal(0, log.Log.ErrorCount);
    }

    private MatchField Battle(GameModeType mode) => new MatchField(services: Services()).Load(mode);

    private PlatformServices Services() => new() { Files = new DataFiles(folder.Path), UtcNow = () => Noon };

    private string[] Lines() => File.ReadAllLines(folder.File(AnalyticsJournal.FileName));

    /// <summary>
    /// The element reads from its document's memory, so disposing the document here would make the
    /// result unusable.
    /// </summary>
    private static JsonElement Event(string line) => JsonDocument.Parse(line).RootElement;

    public void Dispose() => folder.Dispose();
}
