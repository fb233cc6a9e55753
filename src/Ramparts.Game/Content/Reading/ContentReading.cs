/*
 * Turns the raw bytes of the data files into one GameContent, or into a sorted list of problems
 * and no content. Run parses and binds the files one by one into the nullable fields, has the
 * reference table resolve the names between records, applies the rule checks, and builds the
 * content only if nothing was reported. Binders, reference table and checks share one problem
 * list, so a single run can report faults from several files. The state stays in the instance, so
 * each reading needs a new one.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Content.Rules;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Consent;
using Ramparts.Game.Sides;
using Ramparts.Game.Units;

namespace Ramparts.Game.Content.Reading;

/// <summary>One reading of the whole data set: every file, then the references between them, then the checks.</summary>
internal sealed class ContentReading
{
    /// <summary>
    /// Shared by reference with the binders, the reference table and the checks; its count alone
    /// decides whether content is built.
    /// </summary>
    private readonly List<ContentProblem> problems = [];
    private readonly SourceMap sources = new();
    /// <summary>
    /// Set in the constructor because a field initializer cannot use other instance fields.
    /// </summary>
    private readonly ReferenceTable references;

    /// <summary>
    /// A file that gives no tree leaves its field null, and CheckRecords then skips the rules for
    /// that file.
    /// </summary>
    private UnitsFile? units;
    private UpgradesFile? upgrades;
    private CastlesFile? castles;
    private LevelsFile? levels;
    private BoostersFile? boosters;
    private RewardsFile? rewards;
    private HeroSkinsFile? heroSkins;
    private AdsFile? ads;
    private MenusFile? menus;
    private ConsentSettings? consent;

    public ContentReading() => references = new ReferenceTable(problems, sources);

    /// <summary>
    /// The live list, not a copy: a problem added here before Run also stops the content from being
    /// built and is sorted in with the rest.
    /// </summary>
    public List<ContentProblem> Problems => problems;

    /// <summary>Reads every known file; a file absent from <paramref name="files"/> is reported missing, a null one was already reported unreadable.</summary>
    public ContentLoadResult Run(IReadOnlyDictionary<string, byte[]?> files, string folderDescription)
    {
        ReportUnknownFiles(files.Keys);
        // The last argument is the named record type the file writes out in full, or null when it
        // has none.
        units = Read<UnitsFile>(files, ContentFiles.Units, folderDescription, typeof(UnitData));
        upgrades = Read<UpgradesFile>(files, ContentFiles.Upgrades, folderDescription, typeof(UpgradeData));
        castles = Read<CastlesFile>(files, ContentFiles.Castles, folderDescription, typeof(TowerData));
        levels = Read<LevelsFile>(files, ContentFiles.Levels, folderDescription, typeof(LevelData));
        boosters = Read<BoostersFile>(files, ContentFiles.Boosters, folderDescription, typeof(BoosterData));
        rewards = Read<RewardsFile>(files, ContentFiles.Rewards, folderDescription, null);
        heroSkins = Read<HeroSkinsFile>(files, ContentFiles.HeroSkins, folderDescription, null);
        ads = Read<AdsFile>(files, ContentFiles.Ads, folderDescription, null);
        menus = Read<MenusFile>(files, ContentFiles.Menus, folderDescription, null);
        consent = Read<ConsentSettings>(files, ContentFiles.Consent, folderDescription, null);
        // Has to follow the last Read, since a record may name one from a file bound later, and
        // comes before the checks so that they see the references resolved.
        references.ResolveAll();
        CheckRecords();
        return problems.Count > 0 ? new ContentLoadResult(null, InFileOrder()) : new ContentLoadResult(Build(), []);
    }

    /// <summary>A misnamed file would otherwise sit there unread while its data silently goes missing.</summary>
    private void ReportUnknownFiles(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (!ContentFiles.All.Contains(name))
                problems.Add(new ContentProblem(name, "", "", null, $"is not a data file the game reads{NameSuggestion.Hint(name, ContentFiles.All)} (it reads {string.Join(", ", ContentFiles.All)})"));
    }

    /// <summary>Problems grouped by file, top to bottom, so a designer can work through each file once.</summary>
    private List<ContentProblem> InFileOrder() =>
        [.. problems.OrderBy(p => ContentFiles.Position(p.File)).ThenBy(p => p.Line ?? 0)];

    private T? Read<T>(IReadOnlyDictionary<string, byte[]?> files, string file, string folder, Type? kind) where T : class
    {
        var root = Parse(files, file, folder);
        // Without a tree none of the file's records get bound, so the reference table is told that
        // this kind could not be read.
        if (root is null && kind is not null) references.MarkUnreadable(kind);
        return root is null ? null : new RecordBinder(file, problems, sources, references).BindFile<T>(root);
    }

    private DataNode? Parse(IReadOnlyDictionary<string, byte[]?> files, string file, string folder)
    {
        if (!files.TryGetValue(file, out var bytes))
        {
            problems.Add(new ContentProblem(file, "", "", null, $"is missing from {folder}"));
            return null;
        }
        // Adds no problem itself: whoever passes null must already have put one in Problems, or
        // Run would go on to Build with this file's field null.
        if (bytes is null) return null;
        // Only syntax errors become problems here; any other exception leaves Run.
        try { return DataTreeReader.Read(WithoutByteOrderMark(bytes)); }
        catch (DataSyntaxException e)
        {
            problems.Add(new ContentProblem(file, e.Record, e.Field, e.Line, e.Message));
            return null;
        }
    }

    /// <summary>
    /// The JSON reader takes a UTF-8 byte order mark for an invalid first token, so its three bytes
    /// are sliced off without copying. They hold no line break, so line numbers stay right.
    /// </summary>
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsSpan(3) : bytes;

    private void CheckRecords()
    {
        var check = new RecordChecks(problems, sources);
        // Each guard covers only the file being checked. A second file passed along can still be
        // null, as when the castles parsed but the upgrades did not, and the rules have to accept
        // that.
        if (units is not null) UnitRules.Check(check, units);
        if (upgrades is not null) UpgradeRules.Check(check, upgrades);
        if (castles is not null) CastleRules.Check(check, castles, upgrades);
        if (levels is not null) LevelRules.Check(check, levels, units);
        if (boosters is not null) ShopRules.CheckBoosters(check, boosters);
        if (rewards is not null) ShopRules.CheckRewards(check, rewards);
        if (heroSkins is not null) ShopRules.CheckHeroSkins(check, heroSkins, castles?.Style);
        if (ads is not null) AdRules.Check(check, ads);
        if (menus is not null) MenuRules.Check(check, menus, units, levels);
        if (consent is not null) ConsentRules.Check(check, consent);
    }

    /// <summary>Only called when there is no problem, so every file and required record is there.</summary>
    private GameContent Build() => new()
    {
        MainUnitsData = new UnitsDataList { Units = units!.MainUnits },
        OtherUnitsData = new UnitsDataList { Units = units.OtherUnits },
        UpgradesData = new UpgradesDataList { Upgrades = upgrades!.Upgrades },
        TowerUpgrade = upgrades.TowerUpgrade!,
        TowerData = castles!.Castle!,
        TowersStyle = castles.Style,
        CampaignLevelsData = new LevelsData { Levels = levels!.Campaign },
        SurvivalLevel = levels.Survival!,
        OnlineLevel = levels.Online!,
        BoostersData = new BoostersDataList { Boosters = boosters!.Boosters },
        DailyBonusesData = new Rewards.BonusesDataList { Bonuses = rewards!.DailyBonuses },
        DonatesData = new Rewards.DonatesDataList { Donates = rewards.Donates },
        SpecialOffer = rewards.SpecialOffer!,
        SpecialOfferHours = rewards.SpecialOfferHours,
        Chests = rewards.Chests,
        HeroSkinsData = new HeroSkinsDataList { HeroSkins = heroSkins!.HeroSkins },
        Ads = new Services.Ads.AdSettings { Interstitial = ads!.Interstitial, Rewarded = ads.Rewarded },
        Menus = new Menus.MenusData { Showcase = menus!.Showcase!, CampaignMap = menus.CampaignMap!, RateGame = menus.RateGame ?? new() },
        Consent = consent!,
    };
}
