/*
 * Turns the timings of one army size into a readable block and into JSON figures. Describe yields
 * the lines for a single result, while ToJson gathers several results under one object with the
 * window size. Both draw on the same Drawn and Headless samples and the same step ratios, so a new
 * figure has to be added to each of them to appear in both.
 */
using System.Text.Json;

namespace Ramparts.Desktop;

/// <summary>What the render bench measured for one army size: drawn frames in parts, and the same world's step undrawn.</summary>
public sealed record RenderBenchResult(int Units, int LiveUnits, int Shapes, int Instances, int DrawCalls, FrameSamples Drawn, FrameSamples Headless, int Errors)
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The window's step over the undrawn step: what reading every matrix for drawing adds to the simulation.</summary>
    public double StepRatio => Drawn.Step.Median / Math.Max(1e-9, Headless.Step.Median);
    /// <summary>The same in processor time, which the other programs on a shared machine disturb less.</summary>
    public double StepCpuRatio => Drawn.StepCpu.Median / Math.Max(1e-9, Headless.StepCpu.Median);

    /// <summary>
    /// A lazy iterator: nothing is formatted until the caller enumerates it. Numbers follow the
    /// current culture, so the decimal mark can differ from the one in the JSON.
    /// </summary>
    public IEnumerable<string> Describe()
    {
        var frame = Drawn.Total;
        yield return $"render bench: {Units} units ({LiveUnits} live), {Shapes} shapes, {Instances} drawn in {DrawCalls} draw calls, {Drawn.Count} frames";
        // Times are in milliseconds, so 1000 divided by the median frame gives frames per second:
        // 12.5 ms reads as 80.0 fps.
        yield return $"  frame   median {frame.Median,7:0.00} ms ({1000 / frame.Median,5:0.0} fps)   p99 {frame.P99,7:0.00} ms   processor time median {Drawn.FrameCpu.Median,7:0.00} ms";
        yield return Part("step", Drawn.Step) + $"   processor time median {Drawn.StepCpu.Median,7:0.00} ms";
        yield return Part("gather", Drawn.Gather);
        yield return Part("draw", Drawn.Draw);
        yield return Part("present", Drawn.Present);
        yield return $"  undrawn step median {Headless.Step.Median,7:0.00} ms   p99 {Headless.Step.P99,7:0.00} ms   processor time median {Headless.StepCpu.Median,7:0.00} ms";
        yield return $"  drawn / undrawn step {StepRatio:0.00} (processor time {StepCpuRatio:0.00}); {Drawn.BytesPerFrame:0} bytes allocated a frame; {Errors} errors";
    }

    /// <summary>
    /// The name is padded to seven characters, the length of "present", and the numbers to seven,
    /// so the parts line up under each other.
    /// </summary>
    private static string Part(string name, Spread spread) => $"  {name,-7} median {spread.Median,7:0.00} ms   p99 {spread.P99,7:0.00} ms";

    /// <summary>One line of every size's figures, to compare across commits.</summary>
    public static string ToJson(IReadOnlyList<RenderBenchResult> results, int width, int height) =>
        JsonSerializer.Serialize(new { bench = "render", width, height, sizes = results.Select(Figures) }, Json);

    /// <summary>
    /// The property names here become the JSON keys, so renaming one breaks comparison with earlier
    /// output. Returning object still writes every property, because the serializer uses the
    /// runtime type of values declared as object.
    /// </summary>
    private static object Figures(RenderBenchResult r) => new
    {
        units = r.Units,
        liveUnits = r.LiveUnits,
        shapes = r.Shapes,
        instances = r.Instances,
        drawCalls = r.DrawCalls,
        frames = r.Drawn.Count,
        fps = Math.Round(1000 / r.Drawn.Total.Median, 1),
        frame = Rounded(r.Drawn.Total),
        step = Rounded(r.Drawn.Step),
        gather = Rounded(r.Drawn.Gather),
        draw = Rounded(r.Drawn.Draw),
        present = Rounded(r.Drawn.Present),
        undrawnStep = Rounded(r.Headless.Step),
        frameCpu = Rounded(r.Drawn.FrameCpu),
        stepCpu = Rounded(r.Drawn.StepCpu),
        undrawnStepCpu = Rounded(r.Headless.StepCpu),
        stepRatio = Math.Round(r.StepRatio, 2),
        stepCpuRatio = Math.Round(r.StepCpuRatio, 2),
        bytesPerFrame = Math.Round(r.Drawn.BytesPerFrame),
        errors = r.Errors,
    };

    /// <summary>
    /// Three decimals of a millisecond keep whole microseconds: 1.23456 becomes 1.235.
    /// </summary>
    private static object Rounded(Spread s) => new { median = Math.Round(s.Median, 3), p99 = Math.Round(s.P99, 3) };
}
