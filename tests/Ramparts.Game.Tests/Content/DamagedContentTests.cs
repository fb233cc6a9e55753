/*
 * Checks that mistakes in the game data are reported precisely enough for a designer to find them.
 * Damages lists single mistakes; for each, ReadWith takes fresh copies of the shipped texts, lets
 * Rewrite change one file as a JSON tree, and reads the whole set through ContentLoader. The test
 * then compares the one problem reported with the file, record, field and line expected. Two
 * further tests cover a file cut off in the middle and several broken files at once.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Ramparts.Game.Content;

namespace Ramparts.Game.Tests.Content;

public class DamagedContentTests
{
    /// <summary>
    /// JsonNode.Parse rejects comments and trailing commas by default, so these options let the
    /// data files contain both.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>One mistake a designer could make, and where the problem must point.</summary>
    public sealed record Damage(string Name, string File, Action<JsonNode> Apply, string Record, string Field, string? OnLine)
    {
        /// <summary>
        /// The name stands for the case in the test results; a record's own ToString would print
        /// all its members instead.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The rows find their targets by position in the shipped data, so reordering units, upgrades,
    /// levels or boosters there means changing the indexes here. In the first row MainUnits[1] is
    /// the Swordsman: its Cost becomes "cheap", and the problem must name "Swordsman" and Cost and
    /// point at a line containing "Cost". Record need only be contained in the reported one, so an
    /// empty Record accepts any. A null OnLine leaves the text of the line unchecked, as where the
    /// field was removed and has no line of its own.
    /// </summary>
    public static TheoryData<Damage> Damages() =>
    [
        new("wrong type", ContentFiles.Units, d => d["MainUnits"]![1]!["Cost"] = "cheap", "\"Swordsman\"", "Cost", "\"Cost\""),
        new("missing required field", ContentFiles.Units, d => d["MainUnits"]![2]!.AsObject().Remove("Prefab"), "\"Archer\"", "Prefab", null),
        new("unknown field", ContentFiles.Units, d => d["MainUnits"]![0]!["AtackPower"] = 5, "\"Miner\"", "AtackPower", "\"AtackPower\""),
        new("unknown choice", ContentFiles.Units, d => d["MainUnits"]![1]!["Type"] = "Knight", "\"Swordsman\"", "Type", "\"Type\""),
        new("unknown bonus", ContentFiles.Upgrades, d => d["Upgrades"]![3]!["Levels"]![1]!["Bonuses"] = new JsonObject { ["Damag"] = 15 }, "\"Swordsman Sword\" › Levels[1]", "Bonuses.Damag", "\"Damag\""),
        new("dangling reference", ContentFiles.Levels, d => d["Campaign"]![0]!["StartEnemyUnits"]![1] = "Swordman", "\"The Border Fort\"", "StartEnemyUnits[1]", "\"Swordman\""),
        new("negative cost", ContentFiles.Upgrades, d => d["Upgrades"]![0]!["Levels"]![2]!["Cost"] = -5, "\"Miner Pick\" › Levels[2]", "Cost", "\"Cost\""),
        new("duplicate name", ContentFiles.Units, d => d["OtherUnits"]![0]!["Name"] = "Archer", "OtherUnits[0]", "Name", "\"Name\""),
        new("income track without income", ContentFiles.Upgrades, d => d["Upgrades"]![22]!["Levels"]![1]!["Bonuses"] = new JsonObject(), "\"Castle Treasury\" › Levels[1]", "Bonuses", "\"Bonuses\""),
        new("untrainable unit offered", ContentFiles.Levels, d => d["Campaign"]![1]!["AvailableUnits"]!.AsArray().Add("Minion"), "\"Arrows at Dawn\"", "AvailableUnits", "\"AvailableUnits\""),
        new("assault post off the field", ContentFiles.Levels, d => d["Campaign"]![2]!["Opponent"]!["AssaultArmy"]!["Units"]![1]!["Z"] = 25, "\"The Spear Wall\"", "Z", "\"Z\""),
        new("showcase figure of no kind", ContentFiles.Menus, d => d["Showcase"]!["Figures"]![1] = "Swordman", "Showcase", "Figures", "\"Figures\""),
        new("map without a place for every level", ContentFiles.Menus, d => d["CampaignMap"]!["Places"]!.AsArray().RemoveAt(13), "CampaignMap", "Places", "\"Places\""),
        new("map place off the map", ContentFiles.Menus, d => d["CampaignMap"]!["Places"]![2]!["X"] = 4000, "Places[2]", "X", "\"X\""),
        new("store page that is no web address", ContentFiles.Menus, d => d["RateGame"]!["StoreUrl"] = "file:///etc/passwd", "RateGame", "StoreUrl", "\"StoreUrl\""),
        new("map icon the map cannot paint", ContentFiles.Levels, d => d["Campaign"]![0]!["Icon"] = "Map.Castle", "\"The Border Fort\"", "Icon", "\"Icon\""),
        new("look-up address not on the web", ContentFiles.Consent, d => d["CountryLookupAddress"] = "file:///etc/hosts", "", "CountryLookupAddress", "\"CountryLookupAddress\""),
        new("lower-case country code", ContentFiles.Consent, d => d["Codes"]![3] = "cy", "", "Codes", "\"Codes\""),
        new("fill rate above one", ContentFiles.Ads, d => d["Rewarded"]!["FillRate"] = 1.5, "", "FillRate", "\"FillRate\""),
        new("start gold that would wrap round", ContentFiles.Levels, d => d["Campaign"]![0]!["PlayerStartGold"] = int.MaxValue, "\"The Border Fort\"", "PlayerStartGold", "\"PlayerStartGold\""),
        new("a reward that would save negative money", ContentFiles.Levels, d => d["Campaign"]![1]!["MoneyReward"] = int.MaxValue, "\"Arrows at Dawn\"", "MoneyReward", "\"MoneyReward\""),
        new("an opponent beyond the last AI level", ContentFiles.Levels, d => d["Campaign"]![0]!["Opponent"]!["AILevel"] = 100, "\"The Border Fort\"", "AILevel", null),
        new("a population of 2^31", ContentFiles.Units, d => d["MainUnits"]![1]!["Population"] = int.MaxValue, "\"Swordsman\"", "Population", "\"Population\""),
        new("a training target of 100,000 units", ContentFiles.Levels, d => d["Campaign"]![0]!["Opponent"]!["TrainingRules"]![0]!["TargetCount"] = 100_000, "\"The Border Fort\"", "TargetCount", "\"TargetCount\""),
        new("a training time of a year", ContentFiles.Units, d => d["MainUnits"]![2]!["TimeToTrain"] = 31_536_000, "\"Archer\"", "TimeToTrain", "\"TimeToTrain\""),
        new("an upgrade bonus of a billion", ContentFiles.Upgrades, d => d["Upgrades"]![3]!["Levels"]![1]!["Bonuses"] = new JsonObject { ["Damage"] = 1e9 }, "\"Swordsman Sword\" › Levels[1]", "Bonuses", null),
        new("unknown booster object", ContentFiles.Boosters, d => d["Boosters"]![0]!["Booster"] = "MinningBooster", "\"Gold rush\"", "Booster", "\"Booster\""),
        new("booster icon the game does not draw", ContentFiles.Boosters, d => d["Boosters"]![1]!["Picture"] = "Icons.Heal", "\"Healing\"", "Picture", "\"Picture\""),
        new("booster without its marker", ContentFiles.Boosters, d => d["Boosters"]![4]!.AsObject().Remove("Marker"), "\"Rage\"", "Marker", null),
        new("reinforcements that bring nobody", ContentFiles.Boosters, d => d["Boosters"]![5]!["UnitsToSpawn"] = new JsonArray(), "\"Reinforcements\"", "UnitsToSpawn", "\"UnitsToSpawn\""),
        new("reward icon the game does not draw", ContentFiles.Rewards, d => d["DailyBonuses"]![0]!["Picture"] = "Icons.Coin", "\"Day 1\"", "Picture", "\"Picture\""),
        new("a chest for no keys", ContentFiles.Rewards, d => d["Chests"]!["KeysForChest"] = 0, "Chests", "KeysForChest", "\"KeysForChest\""),
        new("a chest range that holds no number", ContentFiles.Rewards, d => d["Chests"]!["GoldMultipliers"]!["Max"] = 0, "GoldMultipliers", "Max", "\"Max\""),
        new("waves beside an assault army", ContentFiles.Levels, d => d["Campaign"]![2]!["Opponent"]!["AttackWaves"] = JsonNode.Parse("""[{ "AttackDelay": 60, "Units": ["Swordsman"] }]"""), "\"The Spear Wall\"", "AttackWaves", "\"AttackWaves\""),
    ];

    [Theory]
    [MemberData(nameof(Damages))]
    public void EachDamageIsReportedWithFileRecordFieldAndLine(Damage damage)
    {
        var (texts, problems) = ReadWith(damage.File, text => Rewrite(text, damage.Apply));
        // Single also fails on a second problem, so one mistake must not set off follow-up
        // reports.
        var problem = Assert.Single(problems);
        Assert.Equal((damage.File, damage.Field), (problem.File, problem.Field));
        Assert.Contains(damage.Record, problem.Record);
        Assert.NotNull(problem.Line);
        // Problem lines count from one and the split array from zero. The line is looked up in the
        // damaged text, since that is what the loader read.
        if (damage.OnLine is { } expected) Assert.Contains(expected, texts[damage.File].Split('\n')[problem.Line.Value - 1]);
    }

    [Fact]
    public void TruncatedFileNamesTheLineAndTheRecordBeingRead()
    {
        // The text ends just before the first "Spearman", inside the fourth main unit. Its name
        // has not been read by then, so the problem can only give the position, MainUnits[3], and
        // the line is the last one left.
        var (texts, problems) = ReadWith(ContentFiles.Units, text => text[..text.IndexOf("\"Spearman\"", StringComparison.Ordinal)]);
        var problem = Assert.Single(problems); // references into the broken file are not reported on top
        Assert.Equal(ContentFiles.Units, problem.File);
        Assert.Contains("MainUnits[3]", problem.Record);
        Assert.Equal(texts[ContentFiles.Units].Split('\n').Length, problem.Line);
        Assert.Contains("cut off", problem.Message);
    }

    [Fact]
    public void EveryProblemOfEveryFileIsListedAtOnce()
    {
        var texts = ShippedData.Texts();
        // Three kinds of mistake in three files: a value out of range, a value of the wrong type,
        // and a file that is missing altogether.
        texts[ContentFiles.Units] = Rewrite(texts[ContentFiles.Units], d => d["MainUnits"]![1]!["HitPoints"] = 0);
        texts[ContentFiles.Boosters] = Rewrite(texts[ContentFiles.Boosters], d => d["Boosters"]![0]!["Duration"] = "long");
        texts.Remove(ContentFiles.HeroSkins);
        var error = Assert.Throws<ContentLoadException>(() => ContentLoader.ReadTexts(texts).ContentOrThrow());
        // Both sides are sorted, so the test does not depend on the order in which the files are
        // reported.
        Assert.Equal(new[] { ContentFiles.Units, ContentFiles.Boosters, ContentFiles.HeroSkins }.Order(), error.Problems.Select(p => p.File).Order());
        Assert.StartsWith("The game data has 3 problems:", error.Message);
    }

    /// <summary>
    /// Texts builds a new dictionary on each call, so damage done here does not reach other tests.
    /// Any problem must leave Content null, and the damaged texts are returned so that a caller can
    /// look up the reported line.
    /// </summary>
    private static (Dictionary<string, string> Texts, IReadOnlyList<ContentProblem> Problems) ReadWith(string file, Func<string, string> damage)
    {
        var texts = ShippedData.Texts();
        texts[file] = damage(texts[file]);
        var result = ContentLoader.ReadTexts(texts);
        Assert.Null(result.Content);
        return (texts, result.Problems);
    }

    /// <summary>
    /// Parsing and writing out again drops comments and changes the layout, so reported lines
    /// belong to the rewritten text and not to the shipped file.
    /// </summary>
    private static string Rewrite(string text, Action<JsonNode> apply)
    {
        var document = JsonNode.Parse(text, documentOptions: Lenient)!;
        apply(document);
        return document.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
