/*
 * Runs real battle scenes on the shipped content with saved records that do not fit it, and checks
 * that both sides still get their castles and the right level. Each case stores a record,
 * launches, loads the battle scene and runs a few frames headless before looking at the match. The
 * last test turns this round: the content is broken, and no record may be written even at quit.
 */
using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Scenes;
using Ramparts.Game.Tests.Content;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Tests.Progression;

/// <summary>Records the shipped data never wrote (another version, a hand edit) still give a whole battle; data that cannot be used writes no record.</summary>
public sealed class SavedRecordInBattleTests : IDisposable
{
    private static readonly GameContent Shipped = ShippedData.Content;
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Theory]
    [InlineData("\"UpgradesLevels\":[99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99,99]", 0)]
    [InlineData("\"UpgradesLevels\":[2],\"BoostersCount\":[],\"UnitsLocked\":[],\"DailyBonusAcquired\":[]", 0)]
    [InlineData("\"CurrentCampaignLevel\":998", -1)]
    public void ABattleOnARecordOutsideTheDataSetsUpWholeWithItsCastles(string saved, int level)
    {
        save.StoreJson("{\"DataVersion\":1," + saved + "}");
        var (world, _) = save.Launch(Shipped);
        var problems = new List<string>();
        // Attached after the launch, so it gathers errors from loading the scene and running the
        // battle, not from reading the record.
        world.Log.Logged += (kind, message) => { if (kind == LogLevel.Error) problems.Add(message); };
        BattleScene.Register(world);
        world.Scenes.Load(BattleScene.Name);
        new HeadlessHost(world).Run(3);

        var match = world.FindSingle<GameLogicManager>()!;
        Assert.Empty(problems);
        Assert.NotNull(match.Player!.Tower);
        Assert.NotNull(match.Enemy!.Tower);
        var levels = Shipped.CampaignLevelsData.Levels;
        // A level of -1 in the cases stands for the last level, which is where the saved 998 must
        // end up whatever number of levels is shipped.
        Assert.Equal(levels[level < 0 ? levels.Count - 1 : level].Name, match.CurrentLevelData!.Name);
    }

    [Fact]
    public void DataThatCannotBeUsedSavesNoRecordOnAFreshFolder()
    {
        var data = Path.Combine(save.Folder, "content", ContentFiles.DataFolder);
        Directory.CreateDirectory(data);
        // Copies the shipped texts and puts a number in place of one string in levels.json, so the
        // data is complete except for that value.
        foreach (var (name, text) in ShippedData.Texts())
            File.WriteAllText(Path.Combine(data, name), name == "levels.json" ? text.Replace("\"Levels.Meadow\"", "42") : text);
        var world = new Ramparts.Platform.Core.World(new Ramparts.Platform.Core.WorldOptions
        {
            Log = new Log(console: false),
            Services = new PlatformServices { Preferences = save.OpenStore() },
        });
        GameDataManager.Get(world).ContentFolder = Path.Combine(save.Folder, "content");
        var player = Ramparts.Game.Progression.PlayerDataManager.Get(world);
        // Gives the player a value that differs from a new game, so there is progress a save could
        // write.
        player.CurrentCampaignLevel = 4;
        BattleScene.Register(world);
        world.Scenes.Load(BattleScene.Name);
        new HeadlessHost(world).Run(3);
        // Quitting is hooked up as a normal save point. Without it the missing file would show
        // only that nothing had tried to save.
        world.Quitting += player.Quit;
        world.Quit();

        Assert.False(File.Exists(save.StorePath));
    }
}
