/*
 * Runs the real executable's render bench on a tiny clash and checks the JSON figures on its last
 * output line; a machine without xvfb-run returns early, which xunit counts as a pass.
 */
using System.Text.Json;
using Xunit.Abstractions;

namespace Ramparts.Host.Tests;

/// <summary>The render bench draws a real clash in a virtual display and closes with its figures on one JSON line.</summary>
[Collection(RealWindowCollection.Name)]
public class RenderBenchSmokeTests
{
    private readonly ITestOutputHelper output;

    public RenderBenchSmokeTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void ASmallClashIsDrawnAndEndsWithOneJsonLineOfItsFigures()
    {
        if (!GameProcess.IsOnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here (.ci/run installs it).");
            return;
        }
        var run = GameProcess.Run(["--bench-render", "--units", "4"], TimeSpan.FromSeconds(120), underXvfb: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        var lines = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Only the last non-empty line has to be JSON, so the bench may print anything before it.
        using var json = JsonDocument.Parse(lines[^1]);
        var size = json.RootElement.GetProperty("sizes")[0];
        Assert.Equal(4, size.GetProperty("units").GetInt32());
        // Living units may outnumber the four asked for, so this is a lower bound, while "units"
        // must echo the argument exactly.
        Assert.True(size.GetProperty("liveUnits").GetInt32() >= 4, lines[^1]);
        Assert.True(size.GetProperty("frames").GetInt32() > 0 && size.GetProperty("fps").GetDouble() > 0, lines[^1]);
        Assert.True(size.GetProperty("draw").GetProperty("median").GetDouble() > 0, lines[^1]);
        Assert.Equal(0, size.GetProperty("errors").GetInt32());
    }
}
