using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;

namespace Ramparts.Game.Tests.Fixtures;

/// <summary>A quiet headless world stepped at 60 frames a second.</summary>
public sealed class GameTestWorld
{
    public GameTestWorld(int seed = 1)
    {
        World = new World(new WorldOptions { Seed = seed, Log = new Log(console: false) });
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    public void Frames(int count = 1) => Host.Run(count);
    public void Seconds(double seconds) => Host.RunGameSeconds(seconds);
    public GameObject Object(string name = "object", Transform? parent = null) => World.CreateObject(name, parent);
}
