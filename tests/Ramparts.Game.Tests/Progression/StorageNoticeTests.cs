/*
 * Checks the on-screen notice for two storage troubles: a saved game that could not be read and
 * was set aside, and a save that did not reach the disk. The worlds are stepped before the notice
 * is looked up and its text read. The text must begin with the message key and name the path
 * concerned, and a failed save's notice must clear itself after its time.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Services;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Game.Tests.Progression;

/// <summary>The window tells the player, not only the log, when progress was not saved or a saved game was set aside.</summary>
public sealed class StorageNoticeTests : IDisposable
{
    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    [Theory]
    [InlineData("store")]
    [InlineData("record")]
    public void ASavedGameThatCannotBeReadIsNamedWithWhereItWasKept(string damaged)
    {
        // The first case breaks the preferences file as a whole, the second only the player's
        // record inside a readable file. Both must lead to the same kind of notice.
        if (damaged == "store") File.WriteAllText(save.StorePath, "{\"PlayerData\": \"cut off");
        else save.Store("not a record at all");

        var (world, _) = save.Launch();
        world.Step(1f / 60f);

        var notice = world.FindSingle<StorageNotice>()!.Text;
        Assert.StartsWith(StorageNotice.ReadFailedKey, notice);
        // Exactly one copy may exist, whichever of the two levels noticed the damage.
        var kept = Assert.Single(Directory.GetFiles(save.Folder, "*.damaged-*"));
        Assert.Contains(kept, notice);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveThatDoesNotReachTheDiskIsShownWithThePathAndGoesAfterAWhile(bool fullDisk)
    {
        using var disk = fullDisk ? FullDisk.TryMount(fill: false) : null;
        if (fullDisk && disk == null) return;   // mounting needs root; the folder in the way below stands in
        var path = disk == null ? save.StorePath : Path.Combine(disk.Folder, "prefs.json");
        // A folder at the store's own path makes writing a file there fail without any special
        // rights.
        if (disk == null) Directory.CreateDirectory(path);
        var world = new World(new WorldOptions { Log = new Log(console: false), Services = new PlatformServices { Preferences = new PreferencesStore(path, new Log(console: false)) } });
        GameDataManager.Get(world).UseContent(TestContent.With());
        var player = PlayerDataManager.Get(world);
        // The disk is mounted with room and filled only now, so the set-up above is done before
        // space runs out and the save is what fails.
        disk?.Fill();
        player.Money = 5;

        Assert.False(player.SaveData());
        var host = new HeadlessHost(world);
        host.Run(1);
        var notice = world.FindSingle<StorageNotice>()!;
        Assert.StartsWith(StorageNotice.SaveFailedKey + " " + path, notice.Text);

        // Runs one second beyond the display time, counted at 60 frames a second.
        host.Run((int)((StorageNotice.ShownSeconds + 1) * 60));
        Assert.Equal("", notice.Text);
    }
}
