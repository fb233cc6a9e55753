using Ramparts.Game.Match;
using Ramparts.Game.Scenes;

namespace Ramparts.Bench;

/// <summary>
/// A big clash in the shipped battle: all seven kinds on both sides, first 200 + 200 then 400 + 400, fighting in the
/// middle of the field with both castles standing and their wall archers manned. Frame time, 99th percentile and
/// bytes allocated per frame, and how the cost grows from 400 to 800 units.
/// </summary>
public sealed class ClashBenchmark : IBenchmark
{
    // A minute of the fight: the magicians have summoned their minions and the pools of missiles, blasts and tweens
    // have grown near their high-water marks, so what is measured is the fight in its steady state.
    private const int WarmupFrames = 3600;
    private const int Frames = 1800;

    public string Name => "clash";
    public string Description => "shipped battle, all seven kinds, 200 + 200 then 400 + 400 fighting in the middle: frame time, allocation, ratio";

    public void Run(BenchReport report)
    {
        var small = Measure(report, perSide: 200);
        var big = Measure(report, perSide: 400);
        report.Ratio("clash: 800 / 400 units (median)", big.Timing, small.Timing);
        report.Line($"clash: 800 / 400 units (p99)                 ratio  {big.Timing.P99Ms / Math.Max(1e-9, small.Timing.P99Ms),8:0.00}");
        // Magicians summon minions in proportion, so the bigger clash holds a little more than twice the units.
        var units = big.LiveUnits / (double)small.LiveUnits;
        report.Line($"clash: live units 800 / 400                  ratio  {units,8:0.00}");
        report.Line($"clash: median frame per live unit 800 / 400  ratio  {big.Timing.MedianMs / small.Timing.MedianMs / units,8:0.00}");
    }

    private static ClashFrames Measure(BenchReport report, int perSide)
    {
        var clash = new Clash(seed: 11, perSide);
        clash.Frames(WarmupFrames);
        var units = clash.LiveUnits;
        var frames = ClashFrames.Measure(clash, Frames);
        frames.LiveUnits = clash.LiveUnits;
        frames.Print(report, $"clash: {2 * perSide} units");
        report.Line($"  live units {units} at the start, {clash.LiveUnits} at the end; {clash.World.LiveObjects} objects, {clash.MannedArchers} wall archers manned, {clash.Spawns} spawned and {clash.Deaths} fallen in all, {clash.World.Log.ErrorCount} errors");
        return frames;
    }
}

/// <summary>Per-frame times and allocations of a clash, with the median, the 99th percentile and how often a frame allocated.</summary>
public sealed class ClashFrames
{
    // A unit spawned or fallen within this many frames makes a frame a spawning moment: a body is removed 3 s after its death.
    private const int SpawningWindow = 200;

    private readonly double[] times;
    private readonly long[] bytes;
    private readonly bool[] spawning;

    private ClashFrames(double[] times, long[] bytes, bool[] spawning)
    {
        this.times = times;
        this.bytes = bytes;
        this.spawning = spawning;
        Array.Sort(this.times);
        Timing = new Timing("", this.times[times.Length / 2], this.times[(int)(times.Length * 0.99)], bytes.Sum() / (double)bytes.Length);
    }

    public Timing Timing { get; }
    /// <summary>Units alive and in the field when the frames were measured.</summary>
    public int LiveUnits { get; set; }

    public static ClashFrames Measure(Clash clash, int count)
    {
        var times = new double[count];
        var bytes = new long[count];
        var spawning = new bool[count];
        var lastEvent = -SpawningWindow;
        for (var i = 0; i < count; i++)
        {
            var events = clash.Spawns + clash.Deaths;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            clash.Frames(1);
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (clash.Spawns + clash.Deaths != events) lastEvent = i;
            spawning[i] = i - lastEvent < SpawningWindow;
        }
        return new ClashFrames(times, bytes, spawning);
    }

    public void Print(BenchReport report, string label)
    {
        var sorted = (long[])bytes.Clone();
        Array.Sort(sorted);
        var allocating = sorted.Count(b => b > 0);
        report.Line($"{label,-44} median {Timing.MedianMs,8:0.000} ms   p99 {Timing.P99Ms,8:0.000} ms   alloc {Timing.BytesPerCall,10:0.0} B/frame (mean)");
        report.Line($"  allocation per frame: median {sorted[sorted.Length / 2]} B, p99 {sorted[(int)(sorted.Length * 0.99)]} B; {allocating} of {sorted.Length} frames allocated");
        long steadyBytes = 0;
        int steady = 0, steadyAllocating = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (spawning[i]) continue;
            steady++;
            steadyBytes += bytes[i];
            if (bytes[i] > 0) steadyAllocating++;
        }
        report.Line($"  steady state (no unit spawned or fallen in the last {SpawningWindow} frames): {steady} frames, {steadyBytes / (double)Math.Max(1, steady):0.0} B/frame, {steadyAllocating} allocated");
    }
}
