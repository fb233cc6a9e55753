using Ramparts.Game.Content;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Tests.Fixtures;

/// <summary>
/// A data folder of its own with a preferences file in it. Each <see cref="Launch"/> is one run of the game: a fresh
/// world that opens the store from disk, with the local clock fixed at <see cref="Now"/>.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public static readonly DateTime Now = new(2031, 5, 17, 14, 30, 0);

    public SaveFolder() => Directory.CreateDirectory(Folder);

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "ramparts-save-" + Guid.NewGuid().ToString("N"));
    public string StorePath => Path.Combine(Folder, "prefs.json");
    public List<string> Warnings { get; } = new();

    /// <summary>Opens the store as the next run will see it.</summary>
    public PreferencesStore OpenStore() => new(StorePath, new Log(console: false));

    /// <summary>Starts a run: the game data given, then the player record woken (loaded or new). Its start runs with the first frame.</summary>
    internal (World World, PlayerDataManager Player) Launch(GameContent? content = null, int version = 1, bool testBuild = false)
    {
        var log = new Log(console: false);
        log.Logged += (level, message) => { if (level == LogLevel.Warning) Warnings.Add(message); };
        var services = new PlatformServices { Preferences = OpenStore(), LocalTicks = () => Now.Ticks };
        var world = new World(new WorldOptions { Log = log, Services = services });
        var data = GameDataManager.Get(world);
        data.UseContent(content ?? TestContent.With());
        data.PlayerDataVersion = version;
        data.TestBuild = testBuild;
        return (world, PlayerDataManager.Get(world));
    }

    /// <summary>The plain JSON of the record on disk.</summary>
    public string StoredJson() => Crypto.Decrypt(OpenStore().GetString(PlayerDataManager.StoreKey), GameInfo.ProductName);

    /// <summary>Puts a record into the store file as if an earlier run had written it.</summary>
    public void Store(string storedText)
    {
        var store = OpenStore();
        store.SetString(PlayerDataManager.StoreKey, storedText);
        store.Save();
    }

    public void StoreJson(string json) => Store(Crypto.Encrypt(json, GameInfo.ProductName));

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
