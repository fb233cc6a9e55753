/*
 * Covers the life of the player's record: first launch, publishing to shared values, saving,
 * loading, a version change, fitting to the content, and damage. Most tests launch one or more
 * worlds on the same temporary save folder, so a second launch reads what the first one left
 * there. Tests that look at shared values after a launch step the world once first. Fill and
 * Snapshot work as a pair: one gives the fields unusual values, the other turns them into text
 * that can be compared across two managers.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Progression;

public sealed class PlayerDataManagerTests : IDisposable
{
    /// <summary>
    /// The launch times of a new game are expected at the start of the day, not at the moment of
    /// launch, so the fixture's clock is cut to its date.
    /// </summary>
    private static readonly long Midnight = SaveFolder.Now.Date.Ticks;
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void AFreshInstallStartsANewGameStoresItAndPublishesIt()
    {
        // With four unit kinds a new game leaves the first two open and locks the other two, which
        // the UnitsLocked check below relies on.
        var (world, player) = save.Launch(TestContent.With(levels: 3, units: 4, boosters: 2, upgrades: 3, bonuses: 7));
        world.Step(1f / 60f);

        var stored = JsonDocument.Parse(save.StoredJson()).RootElement;
        Assert.Equal(1, stored.GetProperty("DataVersion").GetInt32());
        Assert.True(stored.GetProperty("Sound").GetBoolean() && stored.GetProperty("Music").GetBoolean());
        Assert.Equal(1, stored.GetProperty("BuildType").GetInt32());
        Assert.Equal([false, false, true, true], player.UnitsLocked);
        Assert.Equal([0, 0], player.BoostersCount);
        Assert.Equal(new bool[7], player.DailyBonusAcquired);
        Assert.Equal(Midnight, player.FirstLaunchTime);
        Assert.Equal(Midnight, player.LastLaunchTime);
        // The shared arrays are one longer than the content, 4 for three upgrade tracks and 3 for
        // two boosters, because entry i is published at element i + 1.
        Assert.Equal(4, world.SharedValues["Upgrades"].Length);
        Assert.Equal(3, world.SharedValues["BoostersCount"].Length);
    }

    [Fact]
    public void ATestBuildStartsWithEverythingUnlockedAndStocked()
    {
        // Two boosters, two levels and three units give the array lengths below. A test build
        // changes the starting values only, not how many entries there are.
        var (_, player) = save.Launch(TestContent.With(levels: 2, units: 3, boosters: 2), testBuild: true);

        Assert.Equal([9, 9], player.BoostersCount);
        Assert.Equal([true, true], player.CampaignLevelsCompleted);
        Assert.Equal([false, false, false], player.UnitsLocked);
        Assert.Equal((1000, 1000), (player.Money, player.UpgradePoints));
    }

    [Fact]
    public void TheStartPublishesEntryIAtElementIPlusOne()
    {
        // The saved levels [3,0,5] must arrive at elements 1, 2 and 3 of a four-element array. The
        // zero in the middle shows that an entry is not skipped for being empty.
        save.StoreJson("""{"DataVersion":1,"UpgradesLevels":[3,0,5],"BoostersCount":[2,7],"money":40,"upgradePoints":6}""");
        var (world, _) = save.Launch(TestContent.With(upgrades: 3, boosters: 2));
        world.Step(1f / 60f);

        var upgrades = world.SharedValues["Upgrades"];
        var boosters = world.SharedValues["BoostersCount"];
        Assert.Equal((4, 3, 0, 5), (upgrades.Length, upgrades.GetInt(1), upgrades.GetInt(2), upgrades.GetInt(3)));
        Assert.Equal((3, 2, 7), (boosters.Length, boosters.GetInt(1), boosters.GetInt(2)));
        Assert.Equal(40, world.SharedValues["PlayerMoney"].Int);
        Assert.Equal(6, world.SharedValues["PlayerEnhancementPoints"].Int);
    }

    [Fact]
    public void SavingAtQuitThenLoadingGivesBackEveryField()
    {
        var content = TestContent.With(levels: 8, units: 1, boosters: 4, upgrades: 40, bonuses: 300);
        var (_, player) = save.Launch(content);
        Fill(player);
        var written = Snapshot(player);
        // Guards the test itself: a field still at its default would compare equal after loading
        // even if it were never saved. A new public field therefore fails here until Fill gives it
        // a value.
        Assert.All(Snapshot(new PlayerDataManager()), field => Assert.NotEqual(field.Value, written[field.Key]));

        // Quit is the only save made after Fill, so the second launch can see the filled values
        // only if quitting wrote them to the folder.
        player.Quit();
        var (_, loaded) = save.Launch(content);

        Assert.Equal(written, Snapshot(loaded));
    }

    [Fact]
    public void TheRecordIsCompactJsonWithEveryKeyInTableOrder()
    {
        save.Launch();
        var json = save.StoredJson();

        // The sequence is compared in order, so moving, renaming or adding a key fails here.
        // "money" and "upgradePoints" begin in lower case, unlike the rest, and records already
        // stored depend on that spelling.
        string[] keys =
        [
            "DataVersion", "Sound", "Music", "Vibration", "BuildType", "CurrentCampaignLevel", "CurrentSimpleLevel",
            "CurrentProgressItemNumber", "CurrentProgressItemIndex", "SurvivalKillsRecord", "SurvivalWaveRecord",
            "CurrentProgress", "Keys", "FightsPlayed", "FirstLaunchTime", "LastLaunchTime", "LastRewardTime",
            "CampaignLevelsCompleted", "UnitsLocked", "DailyBonusAcquired", "BoostersCount", "UpgradesLevels", "money",
            "upgradePoints", "TutorialsDone",
        ];
        Assert.Equal(keys, JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name));
        Assert.StartsWith("""{"DataVersion":1,"Sound":true,"Music":true,"Vibration":false,"BuildType":1,""", json);
        Assert.DoesNotContain(json, char.IsWhiteSpace);
    }

    [Fact]
    public void KeysMissingFromTheRecordLeaveTheirFieldsAndUnknownKeysAreIgnored()
    {
        var (_, player) = save.Launch();
        player.SurvivalKillsRecord = 9;
        player.Money = 12;
        player.UpgradesLevels = [1, 2, 3];
        const string json = """{"DataVersion":1,"Keys":5,"Money":77,"Extra":[1,2],"BoostersCount":[4]}""";
        // Puts the record straight into the running player's preferences, so LoadData works on a
        // manager whose fields already hold values and the untouched ones can be told apart.
        player.World.Services.Preferences.SetString(PlayerDataManager.StoreKey, Crypto.Encrypt(json, GameInfo.ProductName));

        Assert.True(player.LoadData());

        // Keys match by exact case: "Money":77 is an unknown key, so the 12 set before stays.
        // SurvivalKillsRecord is absent from the record and keeps its 9 in the same way.
        Assert.Equal((5, 9, 12), (player.Keys, player.SurvivalKillsRecord, player.Money));
        Assert.Equal([4], player.BoostersCount);
        Assert.Equal([1, 2, 3], player.UpgradesLevels);
    }

    [Fact]
    public void AHigherDataVersionResetsProgressButKeepsKeysPointsRecordsAndPosition()
    {
        var (_, old) = save.Launch(TestContent.With(levels: 3, units: 4, boosters: 2, upgrades: 3, bonuses: 7));
        Fill(old);
        old.SaveData();

        // The content is the same as before and only the version rises from 1 to 2, so every
        // difference below comes from the version rule and not from fitting arrays to new content.
        var (world, player) = save.Launch(TestContent.With(levels: 3, units: 4, boosters: 2, upgrades: 3, bonuses: 7), version: 2);
        world.Step(1f / 60f);

        Assert.Equal(2, player.DataVersion);
        Assert.Equal(0, player.Money);
        Assert.Equal([0, 0], player.BoostersCount);
        Assert.Equal([0, 0, 0], player.UpgradesLevels);
        Assert.Equal([false, false, false], player.CampaignLevelsCompleted);
        Assert.Equal([false, false, true, true], player.UnitsLocked);
        Assert.Equal(new bool[7], player.DailyBonusAcquired);
        Assert.True(player.Sound && player.Music);
        Assert.Equal((0, 0f, 0, Midnight), (player.FightsPlayed, player.CurrentProgress, player.CurrentProgressItemNumber, player.FirstLaunchTime));
        // The first manager still holds its filled values in memory and serves as the reference
        // for what must outlive the reset. Money goes back to 0, while upgrade points are kept.
        Assert.Equal((old.Keys, old.UpgradePoints), (player.Keys, player.UpgradePoints));
        Assert.Equal((old.SurvivalKillsRecord, old.SurvivalWaveRecord), (player.SurvivalKillsRecord, player.SurvivalWaveRecord));
        Assert.Equal((old.CurrentCampaignLevel, old.CurrentSimpleLevel, old.LastRewardTime), (player.CurrentCampaignLevel, player.CurrentSimpleLevel, player.LastRewardTime));
        Assert.Equal(2, JsonDocument.Parse(save.StoredJson()).RootElement.GetProperty("DataVersion").GetInt32());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MoreCampaignLevelsExtendTheCompletedArrayAndSaveIt(bool testBuild)
    {
        // Three saved entries meet five levels, so two are added. They take the build's starting
        // value, true in a test build, while the saved false in the middle stays false in both
        // builds.
        save.StoreJson("""{"DataVersion":1,"CampaignLevelsCompleted":[true,false,true]}""");
        var (world, player) = save.Launch(TestContent.With(levels: 5), testBuild: testBuild);
        world.Step(1f / 60f);

        bool[] expected = [true, false, true, testBuild, testBuild];
        Assert.Equal(expected, player.CampaignLevelsCompleted);
        // Reads the stored record again, because an extension held in memory only would pass the
        // check above.
        Assert.Equal(expected, JsonDocument.Parse(save.StoredJson()).RootElement.GetProperty("CampaignLevelsCompleted").EnumerateArray().Select(e => e.GetBoolean()));
    }

    [Fact]
    public void ALongerCompletedArrayIsLeftAlone()
    {
        // Four entries against two levels: the surplus is kept and not cut, so a player's
        // completed levels outlast content that has fewer of them.
        save.StoreJson("""{"DataVersion":1,"CampaignLevelsCompleted":[true,false,true,true]}""");
        var (world, player) = save.Launch(TestContent.With(levels: 2));
        world.Step(1f / 60f);

        Assert.Equal([true, false, true, true], player.CampaignLevelsCompleted);
    }

    [Theory]
    [InlineData("not Base64 at all!")]
    [InlineData("AAAA")]
    [InlineData("json:{\"Keys\":")]
    [InlineData("json:{\"Keys\":\"five\"}")]
    [InlineData("json:[1,2]")]
    [InlineData("json:null")]
    [InlineData("")]
    public void ADamagedRecordIsKeptAsideWithAWarningAndANewGameStarts(string damage)
    {
        // The prefix marks text that is enciphered properly, so decryption succeeds and the fault
        // lies in the JSON: cut short, a wrong type, or a root that is no object. Other cases are
        // stored as they stand and fail earlier; "AAAA" is valid Base64 but decodes to 3 bytes,
        // less than a cipher block.
        var stored = damage.StartsWith("json:") ? Crypto.Encrypt(damage[5..], GameInfo.ProductName) : damage;
        save.Store(stored);

        var (_, player) = save.Launch();

        var kept = Path.Combine(save.Folder, "PlayerData.damaged-20310517-143000.txt");
        // The copy must hold the stored text unchanged, still enciphered where it was, so that
        // nothing is lost when the new game takes the record's place.
        Assert.Equal(stored, File.ReadAllText(kept));
        Assert.Contains(save.Warnings, w => w.Contains(kept));
        Assert.True(player.Sound && player.DataVersion == 1);
        Assert.Equal(1, JsonDocument.Parse(save.StoredJson()).RootElement.GetProperty("DataVersion").GetInt32());
    }

    [Fact]
    public void AnEarlierDamagedCopyIsNeverOverwritten()
    {
        save.Store("first damage");
        save.Launch();
        // The first launch has already stored a new game, which this replaces with a second
        // damaged text. Both launches ask for the same time-stamped name, so the later copy has to
        // take the suffix -1.
        save.Store("second damage");
        save.Launch();

        Assert.Equal("first damage", File.ReadAllText(Path.Combine(save.Folder, "PlayerData.damaged-20310517-143000.txt")));
        Assert.Equal("second damage", File.ReadAllText(Path.Combine(save.Folder, "PlayerData.damaged-20310517-143000-1.txt")));
    }

    [Fact]
    public void CoinsAndPointsWriteTheirSharedValues()
    {
        var (world, player) = save.Launch();
        var notified = 0;
        // Subscribed after the launch, so the count covers the assignment below alone: setting
        // Money once must notify exactly once.
        world.SharedValues["PlayerMoney"].Changed += _ => notified++;

        player.Money = 250;
        player.UpgradePoints = 31;

        Assert.Equal((250, 1), (world.SharedValues["PlayerMoney"].Int, notified));
        Assert.Equal(31, world.SharedValues["PlayerEnhancementPoints"].Int);
    }

    // Every field away from its construction default, with time stamps beyond 32 bits and arrays of unusual lengths.
    // Content of 3 levels, 4 kinds, 2 boosters, 3 tracks of 4 levels (0 to 3) and 7 daily bonuses.
    [Theory]
    [InlineData("\"CurrentCampaignLevel\":998", "CurrentCampaignLevel", "2")]
    [InlineData("\"CurrentCampaignLevel\":-4", "CurrentCampaignLevel", "0")]
    [InlineData("\"UpgradesLevels\":[99,-1,2]", "UpgradesLevels", "[3,0,2]")]
    [InlineData("\"UpgradesLevels\":[1]", "UpgradesLevels", "[1,0,0]")]
    [InlineData("\"UnitsLocked\":[false]", "UnitsLocked", "[False,False,True,True]")]
    [InlineData("\"UnitsLocked\":[false,false,false,false,false,true]", "UnitsLocked", "[False,False,False,False,False,True]")]
    [InlineData("\"BoostersCount\":[-5]", "BoostersCount", "[0,0]")]
    [InlineData("\"DailyBonusAcquired\":[true]", "DailyBonusAcquired", "[True,False,False,False,False,False,False]")]
    [InlineData("\"money\":-20", "Money", "0")]
    [InlineData("\"Keys\":-1", "Keys", "0")]
    public void ASavedValueOutsideTheDataIsFittedToItAtLoad(string saved, string field, string fitted)
    {
        // Each case wraps one key in an otherwise empty record. Numbers are pulled to the nearest
        // valid bound, so level 998 of 3 becomes index 2 and an upgrade of 99 becomes 3. Short
        // arrays are filled with new-game values, so one saved unit entry becomes
        // [False,False,True,True], and a longer array keeps its surplus.
        save.StoreJson("{\"DataVersion\":1," + saved + "}");
        var (_, player) = save.Launch(TestContent.With(levels: 3, units: 4, boosters: 2, upgrades: 3, bonuses: 7, trackLevels: 4));

        Assert.Equal(fitted, Snapshot(player)[field]);
    }

    /// <summary>
    /// The array lengths agree with the content of the save-and-load test (8 levels, 4 boosters, 40
    /// upgrades, 300 bonuses), since loading fits arrays to the content and would otherwise change
    /// them. Keep both in step. The extra tick on LastRewardTime shows up any rounding of the time
    /// stamp.
    /// </summary>
    private static void Fill(PlayerDataManager p)
    {
        (p.DataVersion, p.Sound, p.Music, p.Vibration, p.BuildType) = (1, true, true, true, 4);
        (p.CurrentCampaignLevel, p.CurrentSimpleLevel, p.CurrentProgressItemNumber, p.CurrentProgressItemIndex) = (6, 7, 8, 9);
        (p.SurvivalKillsRecord, p.SurvivalWaveRecord, p.CurrentProgress, p.Keys, p.FightsPlayed) = (321, 17, 0.37f, 5, 12);
        (p.FirstLaunchTime, p.LastLaunchTime, p.LastRewardTime) = (Midnight - TimeSpan.TicksPerDay, Midnight, SaveFolder.Now.Ticks + 1);
        p.CampaignLevelsCompleted = [true, false, true, true, false, true, true, true];
        p.UnitsLocked = [false];
        p.DailyBonusAcquired = Enumerable.Range(0, 300).Select(i => i % 3 == 0).ToArray();
        p.BoostersCount = [int.MaxValue, 0, 1, 3];
        p.UpgradesLevels = Enumerable.Range(1, 40).ToArray();
        (p.Money, p.UpgradePoints) = (123_456, 789);
        p.TutorialsDone = ["FirstBattle"];
    }

    /// <summary>
    /// Reflection picks up each public field the class declares, so a new one is compared without a
    /// change here. Money and UpgradePoints are read by name, because they write through to shared
    /// values when set and are not found as plain fields.
    /// </summary>
    private static Dictionary<string, string> Snapshot(PlayerDataManager player)
    {
        var fields = typeof(PlayerDataManager).GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        var values = fields.ToDictionary(f => f.Name, f => Render(f.GetValue(player)));
        values["Money"] = Render(player.Money);
        values["UpgradePoints"] = Render(player.UpgradePoints);
        return values;
    }

    /// <summary>
    /// Arrays are rendered by their elements, since comparing the arrays themselves would compare
    /// references. Strings are also enumerable and must be kept out of that branch. Booleans come
    /// out as "True" and "False", the spelling the expected texts use, and the invariant culture
    /// keeps the decimal point in 0.37.
    /// </summary>
    private static string Render(object? value) => value is IEnumerable items and not string
        ? "[" + string.Join(",", items.Cast<object>().Select(Render)) + "]"
        : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
