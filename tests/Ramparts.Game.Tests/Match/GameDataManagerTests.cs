/*
 * Checks the game data manager of a headless test world in two situations: the shipped content
 * loads without a problem, while a folder without content gives a reported problem and empty
 * lists, and frames still run.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;

namespace Ramparts.Game.Tests.Match;

public class GameDataManagerTests
{
    [Fact]
    public void TheShippedDataLoadsOnFirstUse()
    {
        var data = GameDataManager.Get(new GameTestWorld().World);

        Assert.Null(data.LoadProblem);
        Assert.Equal(7, data.MainUnitsData.Units.Count);
        Assert.Equal(GameModeType.Campaign, data.GameMode);
    }

    [Fact]
    public void DataThatCannotBeUsedIsReportedAndTheGameKeepsRunningOnEmptyLists()
    {
        var test = new GameTestWorld();
        var data = GameDataManager.Get(test.World);
        // The fresh GUID names a folder that does not exist, so there is no units.json to read.
        data.ContentFolder = Path.Combine(Path.GetTempPath(), "ramparts-no-content-" + Guid.NewGuid().ToString("N"));

        Assert.NotNull(data.LoadProblem);
        Assert.Contains("units.json", data.LoadProblem!.Message);
        Assert.Empty(data.CampaignLevelsData.Levels);
        Assert.Empty(PlayerDataManager.Get(test.World).UnitsLocked);
        test.Frames();
    }
}
