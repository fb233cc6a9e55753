using Ramparts.Game.Content;
using Ramparts.Game.Match;

namespace Ramparts.Desktop.CommandLine;

/// <summary>
/// The campaign level asked for on the command line must be one the shipped campaign has: a level past its end would
/// show a number it does not play and save a position the player could never leave.
/// </summary>
public static class LevelRange
{
    /// <summary>Why --level cannot be played, or null. Data that cannot be read is left to the game, which shows what is wrong.</summary>
    public static string? Problem(HostOptions options, Func<int?>? campaignLength = null)
    {
        if (options.Level is not { } level || (options.Battle ?? options.Mode ?? GameModeType.Campaign) != GameModeType.Campaign) return null;
        var count = (campaignLength ?? ShippedCampaignLength)();
        return count is { } levels && level > levels ? $"--level expects a level of the campaign, from 1 to {levels}, got {level}" : null;
    }

    private static int? ShippedCampaignLength() => ContentLoader.ReadContent().Content?.CampaignLevelsData.Levels.Count;
}
