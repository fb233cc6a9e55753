using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ramparts.Platform.Diagnostics;

/// <summary>
/// The calling thread's processor time, for benchmarks on a shared machine: unlike the wall clock it does not count
/// the time the thread waited for a core. Where the system cannot tell, it falls back to the wall clock.
/// </summary>
public static class ThreadCpuTime
{
    private const int ClockThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time the calling thread has used, from an arbitrary start.</summary>
    public static double NowMs()
    {
        if (OperatingSystem.IsLinux() && ClockGetTime(ClockThreadCpuTime, out var time) == 0)
            return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}
