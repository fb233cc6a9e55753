using System.Globalization;
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Content;
using Ramparts.Game.Match;

namespace Ramparts.Bench;

/// <summary>
/// The campaign's difficulty as the autoplayer meets it: every level played headless with the upgrades a player would
/// have earned by then, each battle in a world of its own on its own thread. A row shows the first seed's battle and
/// how many of the seeds the autoplayer won, since one battle alone says little about a level.
/// </summary>
public sealed class CampaignBenchmark : IBenchmark
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5];
    private const double MaxGameMinutes = 20;

    public string Name => "campaign";
    public string Description => "every campaign level played headless by the autoplayer with earned upgrades: outcome, minutes, units";

    public void Run(BenchReport report)
    {
        var levels = ContentLoader.Load().CampaignLevelsData.Levels.Count;
        var reports = new BattleReport[levels, Seeds.Length];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Parallel.For(0, levels * Seeds.Length, i => reports[i / Seeds.Length, i % Seeds.Length] = AutoplayBattle.Run(Setup(i / Seeds.Length + 1), Seeds[i % Seeds.Length]));
        report.Line($"  {levels} levels × seeds {string.Join(",", Seeds)}, cap {MaxGameMinutes} game minutes, upgrades auto; {clock.Elapsed.TotalSeconds:0.0} s real in all");
        report.Line(Row("level", "name", "outcome", "minutes", "trained/lost", "enemy trained/lost", "waves", "errors", "wins"));
        for (var level = 0; level < levels; level++) report.Line(Row(reports[level, 0], Wins(reports, level)));
    }

    private static BattleSetup Setup(int level) => new()
    {
        Mode = GameModeType.Campaign, Level = level, Upgrades = UpgradePreset.Earned, MaxGameMinutes = MaxGameMinutes,
    };

    private static string Wins(BattleReport[,] reports, int level)
    {
        var wins = 0;
        for (var s = 0; s < Seeds.Length; s++)
            if (reports[level, s].Outcome == "victory") wins++;
        return $"{wins}/{Seeds.Length}";
    }

    private static string Row(BattleReport r, string wins) => Row(
        Number(r.Level ?? 0), r.Name, r.Outcome, r.GameMinutes.ToString("0.0", CultureInfo.InvariantCulture),
        $"{r.Player.Trained}/{r.Player.Killed}", $"{r.Enemy.Trained}/{r.Enemy.Killed}", Number(r.Waves), Number(r.Errors), wins);

    private static string Row(string level, string name, string outcome, string minutes, string player, string enemy, string waves, string errors, string wins) =>
        $"  {level,5}  {name,-24} {outcome,-8} {minutes,7}  {player,12}  {enemy,18}  {waves,5}  {errors,6}  {wins,5}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
