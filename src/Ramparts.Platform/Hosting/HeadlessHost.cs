using Ramparts.Platform.Core;

namespace Ramparts.Platform.Hosting;

/// <summary>Runs a world's frame loop without a window, at a fixed frame time, as fast as the machine allows.</summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World world, float frameTime = 1f / 60f)
    {
        World = world;
        FrameTime = frameTime;
    }

    public World World { get; }
    public float FrameTime { get; }

    public void Step() => World.Step(FrameTime);

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds or <paramref name="maxFrames"/> pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    /// <summary>Steps frames until this many game seconds have passed.</summary>
    public void RunGameSeconds(double seconds)
    {
        var end = World.Time.Time + seconds - 1e-9;
        var guard = 0;
        while (World.Time.Time < end && guard++ < 10_000_000)
        {
            if (World.Time.TimeScale <= 0f) throw new InvalidOperationException("Game time is frozen (time scale 0); it would never advance.");
            World.Step(FrameTime);
        }
    }
}
