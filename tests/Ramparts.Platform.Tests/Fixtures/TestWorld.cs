/*
 * Builds a World and wraps it in a HeadlessHost, so that time moves when a test steps it through
 * Frames or Seconds.
 */
using Ramparts.Platform.Audio;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;

namespace Ramparts.Platform.Tests.Fixtures;

/// <summary>A quiet world with a headless host, stepped at 60 frames a second.</summary>
public sealed class TestWorld
{
    /// <summary>
    /// Worlds share one seed unless a test picks another, and the audio backend stays null unless
    /// one is given.
    /// </summary>
    public TestWorld(int seed = 1, IAudioBackend? audio = null)
    {
        World = new World(new WorldOptions { Seed = seed, Log = new Log(console: false), AudioBackend = audio });
        Host = new HeadlessHost(World);
    }

    public World World { get; }
    public HeadlessHost Host { get; }

    public void Frames(int count = 1) => Host.Run(count);
    public void Seconds(double seconds) => Host.RunGameSeconds(seconds);
    public GameObject Object(string name = "object", Transform? parent = null) => World.CreateObject(name, parent);
}
