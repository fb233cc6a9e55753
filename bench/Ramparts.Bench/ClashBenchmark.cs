using Ramparts.Game.Match;
using Ramparts.Game.Scenes;
using Ramparts.Game.Scenes.Checks;
using Ramparts.Platform.Diagnostics;

namespace Ramparts.Bench;

/// <summary>
/// A big clash in the shipped battle: all seven kinds on both sides, 200 + 200, 400 + 400 and 800 + 800, fighting in
/// the middle of the field with both castles standing and their wall archers manned. Frame time, 99th percentile and
/// bytes allocated per frame, and how the cost grows from size to size, then one closing JSON line.
/// </summary>
public sealed class ClashBenchmark : IBenchmark
{
    // A minute of the fight: the magicians have summoned their minions and the pools of missiles, blasts and tweens
    // have grown near their high-water marks, so what is measured is the fight in its steady state.
    private const int WarmupFrames = 3600;
    private const int Frames = 1800;

    public string Name => "clash";
    public string Description => "shipped battle, all seven kinds, 200 + 200, 400 + 400 and 800 + 800 fighting in the middle: frame time, allocation, ratios, closing JSON line";

    public void Run(BenchReport report)
    {
        var sizes = new List<ClashFrames>();
        foreach (var perSide in PerSide) sizes.Add(Measure(report, perSide));
        for (var i = 1; i < sizes.Count; i++) Compare(report, sizes[i], sizes[i - 1]);
        report.Line(Json(sizes));
    }

    private static readonly int[] PerSide = [200, 400, 800];

    // Magicians summon minions in proportion, so a bigger clash holds a little more than twice the units.
    private static void Compare(BenchReport report, ClashFrames big, ClashFrames small)
    {
        var label = $"clash: {2 * big.PerSide} / {2 * small.PerSide} units";
        report.Ratio($"{label} (median)", big.Timing, small.Timing);
        report.Line($"{label + " (p99)",-44} ratio  {big.Timing.P99Ms / Math.Max(1e-9, small.Timing.P99Ms),8:0.00}");
        report.Line($"{label + " (processor time)",-44} ratio  {big.CpuMedianMs / Math.Max(1e-9, small.CpuMedianMs),8:0.00}");
        var units = big.LiveUnits / (double)small.LiveUnits;
        report.Line($"{label + " live units",-44} ratio  {units,8:0.00}");
        report.Line($"{label + " median per live unit",-44} ratio  {big.Timing.MedianMs / small.Timing.MedianMs / units,8:0.00}");
    }

    /// <summary>The closing line, to compare across commits.</summary>
    private static string Json(List<ClashFrames> sizes)
    {
        var figures = sizes.Select(f => new
        {
            units = 2 * f.PerSide,
            liveUnits = f.LiveUnits,
            medianMs = Math.Round(f.Timing.MedianMs, 3),
            cpuMedianMs = Math.Round(f.CpuMedianMs, 3),
            p99Ms = Math.Round(f.Timing.P99Ms, 3),
            bytesPerFrame = Math.Round(f.Timing.BytesPerCall, 1),
            steadyBytesPerFrame = Math.Round(f.SteadyBytesPerFrame, 1),
        });
        return System.Text.Json.JsonSerializer.Serialize(new { bench = "clash", sizes = figures });
    }

    private static ClashFrames Measure(BenchReport report, int perSide)
    {
        var clash = new Clash(seed: 11, perSide);
        clash.Frames(WarmupFrames);
        var units = clash.LiveUnits;
        var frames = ClashFrames.Measure(clash, Frames);
        frames.LiveUnits = clash.LiveUnits;
        frames.PerSide = perSide;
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

    private ClashFrames(double[] times, double[] cpu, long[] bytes, bool[] spawning)
    {
        Array.Sort(cpu);
        CpuMedianMs = cpu[cpu.Length / 2];
        this.times = times;
        this.bytes = bytes;
        this.spawning = spawning;
        Array.Sort(this.times);
        Timing = new Timing("", this.times[times.Length / 2], this.times[(int)(times.Length * 0.99)], bytes.Sum() / (double)bytes.Length);
    }

    public Timing Timing { get; }
    /// <summary>The median of the processor time the frames took: on a busy machine, steadier than the wall clock.</summary>
    public double CpuMedianMs { get; }
    /// <summary>Units alive and in the field when the frames were measured.</summary>
    public int LiveUnits { get; set; }
    public int PerSide { get; set; }

    /// <summary>Mean bytes of the frames with no unit spawned or fallen shortly before.</summary>
    public double SteadyBytesPerFrame
    {
        get
        {
            long total = 0;
            var count = 0;
            for (var i = 0; i < bytes.Length; i++)
                if (!spawning[i]) (total, count) = (total + bytes[i], count + 1);
            return total / (double)Math.Max(1, count);
        }
    }

    public static ClashFrames Measure(Clash clash, int count)
    {
        var times = new double[count];
        var cpu = new double[count];
        var bytes = new long[count];
        var spawning = new bool[count];
        var lastEvent = -SpawningWindow;
        for (var i = 0; i < count; i++)
        {
            var events = clash.Spawns + clash.Deaths;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            var cpuStart = ThreadCpuTime.NowMs();
            clash.Frames(1);
            cpu[i] = ThreadCpuTime.NowMs() - cpuStart;
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (clash.Spawns + clash.Deaths != events) lastEvent = i;
            spawning[i] = i - lastEvent < SpawningWindow;
        }
        return new ClashFrames(times, cpu, bytes, spawning);
    }

    public void Print(BenchReport report, string label)
    {
        var sorted = (long[])bytes.Clone();
        Array.Sort(sorted);
        var allocating = sorted.Count(b => b > 0);
        report.Line($"{label,-44} median {Timing.MedianMs,8:0.000} ms   p99 {Timing.P99Ms,8:0.000} ms   alloc {Timing.BytesPerCall,10:0.0} B/frame (mean)");
        report.Line($"  processor time of the frame thread: median {CpuMedianMs:0.000} ms");
        report.Line($"  allocation per frame: median {sorted[sorted.Length / 2]} B, p99 {sorted[(int)(sorted.Length * 0.99)]} B; {allocating} of {sorted.Length} frames allocated");
        int steady = 0, steadyAllocating = 0;
        for (var i = 0; i < bytes.Length; i++)
        {
            if (spawning[i]) continue;
            steady++;
            if (bytes[i] > 0) steadyAllocating++;
        }
        report.Line($"  steady state (no unit spawned or fallen in the last {SpawningWindow} frames): {steady} frames, {SteadyBytesPerFrame:0.0} B/frame, {steadyAllocating} allocated");
    }
}
