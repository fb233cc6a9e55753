using System.Text.Json;

namespace Ramparts.Host.Tests;

/// <summary>The headless battle command of the real executable: one JSON line on standard output, and its exit code.</summary>
// With the window tests, not beside them: two battles keep two cores busy for seconds, and a virtual display that
// starts meanwhile can miss its moment to come up.
[Collection(RealWindowCollection.Name)]
public class BattleCommandTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    private static readonly string[] Fields = ["mode", "level", "name", "outcome", "gameSeconds", "frames", "realSeconds", "player", "enemy", "waves", "errors"];

    [Theory]
    [InlineData("15", "victory defeat")]
    [InlineData("0.02", "timeout")]
    public void PrintsOneJsonLineWithEveryFieldAndTheOutcome(string minutes, string outcomes)
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-battle-");
        var run = GameProcess.Run(["--headless", "--battle", "campaign", "--level", "1", "--autoplay", "--upgrades", "auto",
            "--max-game-minutes", minutes, "--seed", "1", "--data-dir", folder.FullName], Patience, withoutDisplay: true);
        var journal = Path.Combine(folder.FullName, "analytics.jsonl");
        var events = File.Exists(journal) ? File.ReadAllLines(journal).Select(l => JsonDocument.Parse(l).RootElement).ToArray() : [];
        folder.Delete(recursive: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var json = Assert.Single(lines);
        var report = JsonDocument.Parse(json).RootElement;
        Assert.All(Fields, field => Assert.True(report.TryGetProperty(field, out _), $"no \"{field}\" in {json}"));
        Assert.Contains(report.GetProperty("outcome").GetString()!, outcomes.Split(' '));
        Assert.Equal(("campaign", 1, 0), (report.GetProperty("mode").GetString(), report.GetProperty("level").GetInt32(), report.GetProperty("errors").GetInt32()));
        Assert.True(report.GetProperty("gameSeconds").GetDouble() <= double.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture) * 60.0 + 0.1, json);
        AssertReported(events, report);
        foreach (var side in new[] { "player", "enemy" })
            foreach (var count in new[] { "spawned", "trained", "killed" })
                Assert.True(report.GetProperty(side).GetProperty(count).GetInt32() >= 0, json);
    }

    // The preset puts the upgrades of another point in the campaign on the record: the player's own must stay as it was.
    [Fact]
    public void ABattleWithPresetUpgradesLeavesThePlayersRecordInTheFolderAsItWas()
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-battle-");
        var store = Path.Combine(folder.FullName, "prefs.json");
        var first = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", folder.FullName], Patience, withoutDisplay: true);
        Assert.True(first.ExitCode == 0, first.Errors);
        var before = File.ReadAllBytes(store);

        var run = GameProcess.Run(["--headless", "--battle", "campaign", "--level", "5", "--autoplay", "--upgrades", "3",
            "--max-game-minutes", "0.5", "--seed", "1", "--data-dir", folder.FullName], Patience, withoutDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Equal(before, File.ReadAllBytes(store));
        folder.Delete(recursive: true);
    }

    /// <summary>Each of the two services reports the start, and the end when there was one, naming the level.</summary>
    private static void AssertReported(JsonElement[] events, JsonElement report)
    {
        var outcome = report.GetProperty("outcome").GetString();
        string[] expected = outcome switch
        {
            "victory" => ["start_campaign_level", "complete_campaign_level"],
            "defeat" => ["start_campaign_level", "lose_campaign_level"],
            _ => ["start_campaign_level"],
        };
        var level = report.GetProperty("name").GetString();
        foreach (var service in new[] { "events", "attribution" })
        {
            // Leaving out the app-start reports of either service.
            var battle = events.Where(e => e.GetProperty("service").GetString() == service && Name(e) is not ("activate_app" or "connect")).ToArray();
            Assert.Equal(expected, battle.Select(Name));
            Assert.All(battle, e => Assert.Equal(level, service == "events" ? e.GetProperty("parameters").GetProperty("level").GetString() : e.GetProperty("value").GetString()));
        }
    }

    private static string? Name(JsonElement line) => line.GetProperty("event").GetString();
}
