/*
 * Checks the shipped booster list against what depends on it: the translation table, the booster
 * kinds, the pictures and the progress given for a campaign level. The tests read the real
 * content, so an edit to the booster data can fail them without any code change.
 */
using Ramparts.Game.Ai.Autoplay;
using Ramparts.Game.Boosters;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Localization;
using Ramparts.Game.Tests.Content;

namespace Ramparts.Game.Tests.Boosters;

public class BoosterDataTests
{
    private static readonly GameContent Content = ShippedData.Content;

    // The table itself checks that every key it has is there in every language.
    [Fact]
    public void EveryBoostersNameAndDescriptionIsAKeyOfTheTranslationTable()
    {
        var table = TranslationTable.Load(Path.Combine(AppContext.BaseDirectory, CSVLocalizationManager.DefaultTablePath));
        var missing = Content.BoostersData.Boosters.SelectMany(b => new[] { b.Name, b.Description }).Where(k => !table.Keys.Contains(k));
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryKindHasOneBoosterWithAnIconAndGoldRushComesFirstForTheDefenseTutorial()
    {
        var boosters = Content.BoostersData.Boosters;
        // Both sides are sorted, so list order does not matter here, but a kind that is missing or
        // listed twice fails.
        Assert.Equal(BoosterKinds.Names.Order(), boosters.Select(b => b.Booster).Order());
        Assert.All(boosters, b => Assert.NotNull(BoosterPictures.Get(b.Picture)));
        Assert.Equal(nameof(MiningBooster), boosters[0].Booster);
    }

    // Level 6: five levels won; the tutorial's gold rush and the calendar's days 3 and 5 (a rain, two healings); 7 keys, no chest yet.
    [Fact]
    public void AutomaticProgressGivesTheBoostersCollectedOnTheWay()
    {
        var test = new GameTestWorld();
        var data = GameDataManager.Get(test.World);
        var record = PlayerDataManager.Get(test.World);

        CampaignProgress.Apply(record, data, levelIndex: 5, UpgradePreset.Earned);

        // BoostersCount holds one count per booster at the same index as the booster list, so Zip
        // pairs each count with its name. Zero counts are dropped, which makes the comparison also
        // fail on any booster owned beyond the three expected.
        var owned = Content.BoostersData.Boosters.Zip(record.BoostersCount).Where(p => p.Second > 0).ToDictionary(p => p.First.Name, p => p.Second);
        Assert.Equal(new Dictionary<string, int> { ["Gold rush"] = 1, ["Rain of arrows"] = 1, ["Healing"] = 2 }, owned);
    }
}
