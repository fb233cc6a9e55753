/*
 * Checks the main menu's figures, the campaign map and the rating prompt against each other and
 * against the units and levels they refer to. Check requires the showcase and the map, treats the
 * rating prompt as optional, and passes each part that is present to its own method. The units and
 * levels arguments may be null, and then the comparisons that need them are skipped while the
 * plain number checks still run.
 */
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Content.Rules;

/// <summary>What the menus' settings must satisfy: figures that exist once each, a map place per campaign level, a safe store page.</summary>
internal static class MenuRules
{
    public static void Check(RecordChecks check, MenusFile file, UnitsFile? units, LevelsFile? levels)
    {
        check.Given(file, nameof(MenusFile.Showcase), file.Showcase, "the main menu's row of figures and its camera");
        check.Given(file, nameof(MenusFile.CampaignMap), file.CampaignMap, "the campaign map's size and a place per level");
        if (file.Showcase is { } showcase) CheckShowcase(check, showcase, units);
        if (file.CampaignMap is { } map) CheckMap(check, map, levels);
        if (file.RateGame is { } rating) CheckRating(check, rating);
    }

    private static void CheckShowcase(RecordChecks check, ShowcaseData showcase, UnitsFile? units)
    {
        check.Count(showcase, nameof(ShowcaseData.Figures), showcase.Figures, 1, "the main menu shows the army as a row of figures");
        // Ordinal comparison makes names case-sensitive, so "Miner" and "miner" count as two
        // figures, matching the exact comparison in IsMainUnit.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var figure in showcase.Figures)
        {
            // The duplicate test comes first and excludes the name test, so an unknown name listed
            // twice gives one unknown-name problem and one duplicate problem, not two of the
            // former.
            if (!seen.Add(figure)) check.Fail(showcase, nameof(ShowcaseData.Figures), $"names \"{figure}\" twice: each figure stands once in the row");
            else if (units != null && figure != ShowcaseData.CastleFigure && !IsMainUnit(units, figure))
                check.Fail(showcase, nameof(ShowcaseData.Figures), $"names \"{figure}\", which is neither a main unit kind nor \"{ShowcaseData.CastleFigure}\"{NameSuggestion.Hint(figure, Names(units))}");
        }
        check.Above(showcase, nameof(ShowcaseData.Spacing), showcase.Spacing, 0f);
        check.Above(showcase, nameof(ShowcaseData.CastleScale), showcase.CastleScale, 0f);
        check.Above(showcase, nameof(ShowcaseData.OverviewOrthoSize), showcase.OverviewOrthoSize, 0f);
        check.Above(showcase, nameof(ShowcaseData.CameraUnitOrthoSize), showcase.CameraUnitOrthoSize, 0f);
        // Zero is allowed for the duration, while the sizes, scale and aspect ratio around it must
        // be strictly positive.
        check.AtLeast(showcase, nameof(ShowcaseData.CameraTransitionDuration), showcase.CameraTransitionDuration, 0f);
        check.Above(showcase, nameof(ShowcaseData.DefaultScreenAspectRatio), showcase.DefaultScreenAspectRatio, 0f);
    }

    private static void CheckMap(RecordChecks check, CampaignMapData map, LevelsFile? levels)
    {
        check.Above(map, nameof(CampaignMapData.Width), map.Width, 0f);
        check.Above(map, nameof(CampaignMapData.Height), map.Height, 0f);
        // Places are matched to levels by position, so the counts must agree: 9 places for 10
        // levels is reported once, against the map.
        if (levels != null && map.Places.Count != levels.Campaign.Count)
            check.Fail(map, nameof(CampaignMapData.Places), $"has {map.Places.Count} places for {levels.Campaign.Count} campaign levels: give one place per level, in level order");
        foreach (var place in map.Places)
        {
            // Both edges are included, so with a Width of 100 an X of 0 or 100 passes and 100.5
            // fails. A negative Width leaves no valid X, so each place is then reported along with
            // the map itself.
            check.Between(place, nameof(MapPlace.X), place.X, 0f, map.Width);
            check.Between(place, nameof(MapPlace.Y), place.Y, 0f, map.Height);
        }
        if (levels == null) return;
        foreach (var level in levels.Campaign) CheckIcons(check, level);
    }

    /// <summary>
    /// Empty names are passed over because LevelRules already reports a missing icon; testing them
    /// here would give the designer two problems for one gap.
    /// </summary>
    private static void CheckIcons(RecordChecks check, LevelData level)
    {
        if (level.Icon.Length > 0 && !MapIconNames.IsReachableIcon(level.Icon))
            check.Fail(level, nameof(LevelData.Icon), $"is \"{level.Icon}\": the map paints icons named \"{MapIconNames.LevelPrefix}\" and a number");
        if (level.LockedIcon.Length > 0 && !MapIconNames.IsKnown(level.LockedIcon))
            check.Fail(level, nameof(LevelData.LockedIcon), $"is \"{level.LockedIcon}\": the map's locked icon is \"{MapIconNames.Locked}\"");
    }

    // A rating link the player follows must lead to a web page, never to a program or a file.
    private static void CheckRating(RecordChecks check, RateGameData rating)
    {
        // An empty StoreUrl is a valid choice and skips the parse; other text must be accepted by
        // WebAddress, whose parsed result is not needed here.
        if (rating.StoreUrl.Length > 0 && !WebAddress.TryParse(rating.StoreUrl, out _))
            check.Fail(rating, nameof(RateGameData.StoreUrl), $"is \"{rating.StoreUrl}\": give an http or https address, or leave it empty");
        check.Between(rating, nameof(RateGameData.MinStarsToOpenUrl), rating.MinStarsToOpenUrl, 1, 5);
    }

    private static bool IsMainUnit(UnitsFile units, string name)
    {
        foreach (var unit in units.MainUnits)
            if (unit.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Supplies the candidates for the spelling hint. The castle figure is put in first because it
    /// is a legal showcase name that no unit record provides.
    /// </summary>
    private static List<string> Names(UnitsFile units)
    {
        var names = new List<string> { ShowcaseData.CastleFigure };
        foreach (var unit in units.MainUnits) names.Add(unit.Name);
        return names;
    }
}
