namespace Ramparts.Desktop;

/// <summary>The median and 99th percentile of one part of the measured frames, in milliseconds.</summary>
public readonly record struct Spread(double Median, double P99);

/// <summary>Frame times of measured frames and their parts, in arrays sized up front so that measuring allocates nothing.</summary>
public sealed class FrameSamples
{
    private readonly double[] total;
    private readonly double[] step;
    private readonly double[] gather;
    private readonly double[] draw;
    private readonly double[] present;
    private readonly double[] stepCpu;
    private readonly double[] frameCpu;
    private long allocatedFrom = -1;
    private long allocated;

    public FrameSamples(int capacity)
    {
        total = new double[capacity];
        step = new double[capacity];
        gather = new double[capacity];
        draw = new double[capacity];
        present = new double[capacity];
        stepCpu = new double[capacity];
        frameCpu = new double[capacity];
    }

    public int Count { get; private set; }

    public void Add(double totalMs, FrameTiming timing)
    {
        if (Count == total.Length) return;
        (total[Count], step[Count], gather[Count], draw[Count], present[Count]) = (totalMs, timing.StepMs, timing.GatherMs, timing.DrawMs, timing.PresentMs);
        (stepCpu[Count], frameCpu[Count]) = (timing.StepCpuMs, timing.FrameCpuMs);
        Count++;
    }

    public void StartCountingAllocation() => allocatedFrom = GC.GetAllocatedBytesForCurrentThread();

    public void StopCountingAllocation() => allocated = allocatedFrom < 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - allocatedFrom;

    public double BytesPerFrame => Count == 0 ? 0 : allocated / (double)Count;

    public Spread Total => Of(total);
    public Spread Step => Of(step);
    public Spread Gather => Of(gather);
    public Spread Draw => Of(draw);
    public Spread Present => Of(present);
    /// <summary>The processor time of the step: on a busy machine, steadier than its wall-clock time.</summary>
    public Spread StepCpu => Of(stepCpu);
    /// <summary>The processor time of the game thread over the whole frame: what it spent, not what it waited.</summary>
    public Spread FrameCpu => Of(frameCpu);

    private Spread Of(double[] values)
    {
        if (Count == 0) return default;
        var sorted = values[..Count];
        Array.Sort(sorted);
        return new Spread(sorted[Count / 2], sorted[Math.Min(Count - 1, (int)(Count * 0.99))]);
    }
}
