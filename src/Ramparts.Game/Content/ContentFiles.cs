namespace Ramparts.Game.Content;

/// <summary>The data files the game reads from content/data, and what each holds.</summary>
public static class ContentFiles
{
    /// <summary>The main unit list (training order) and the other unit records (minions, castle archers).</summary>
    public const string Units = "units.json";
    /// <summary>Every upgrade track, and which one selects the castle model.</summary>
    public const string Upgrades = "upgrades.json";
    /// <summary>The castle record and the list of castle templates.</summary>
    public const string Castles = "castles.json";
    /// <summary>The campaign levels, the survival level and the online level, each with its opponent.</summary>
    public const string Levels = "levels.json";
    public const string Boosters = "boosters.json";
    /// <summary>The daily bonus calendar, the coin shop's bundles and the special offer.</summary>
    public const string Rewards = "rewards.json";
    public const string HeroSkins = "heroskins.json";
    /// <summary>How the game's own advertisement service fills, loads and shows.</summary>
    public const string Ads = "ads.json";
    /// <summary>The main menu's showcase, the campaign map's layout and the rating request.</summary>
    public const string Menus = "menus.json";
    /// <summary>The country look-up, the countries asked and the privacy page of the consent question.</summary>
    public const string Consent = "consent.json";

    public static IReadOnlyList<string> All { get; } = [Units, Upgrades, Castles, Levels, Boosters, Rewards, HeroSkins, Ads, Menus, Consent];

    /// <summary>The file's place in <see cref="All"/>; -1 for a file the game does not read.</summary>
    public static int Position(string file)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i] == file) return i;
        return -1;
    }

    /// <summary>The folder under the content folder that holds these files.</summary>
    public const string DataFolder = "data";
}
