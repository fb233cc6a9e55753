/*
 * Compares saving the player record to a store in memory with saving it to a store on disk, and
 * times loading from memory. Player builds a separate world around the given store, so the two
 * cases share no record.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Bench;

/// <summary>What one save costs the frame that asks for it: the record written, enciphered, and the store put on disk.</summary>
public sealed class SaveRecordBenchmark : IBenchmark
{
    public string Name => "save";
    public string Description => "player record save with the shipped data: in memory, and to a store file flushed to disk";

    public void Run(BenchReport report)
    {
        var memory = Player(PreferencesStore.InMemory());
        report.Measure("save the record (JSON, cipher, in memory)", () => memory.SaveData(), 2000);
        // Runs after the saves above, so the store already holds a record to load.
        report.Measure("load the record", () => memory.LoadData(), 2000);
        var folder = Directory.CreateTempSubdirectory("ramparts-bench-save").FullName;
        try
        {
            var onDisk = Player(new PreferencesStore(Path.Combine(folder, "prefs.json"), new Log(console: false)));
            report.Measure("save the record to disk (flushed)", () => onDisk.SaveData(), 200, warmup: 10);
        }
        finally
        {
            // In a finally block, so the temporary folder goes even when building the player or a
            // save throws.
            Directory.Delete(folder, recursive: true);
        }
    }

    private static PlayerDataManager Player(PreferencesStore store)
    {
        var world = new World(new WorldOptions { Log = new Log(console: false), Services = new PlatformServices { Preferences = store } });
        // A problem with the shipped data is thrown here, before the player manager is asked for.
        if (GameDataManager.Get(world).LoadProblem is { } problem) throw problem;
        return PlayerDataManager.Get(world);
    }
}
