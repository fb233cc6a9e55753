using Xunit.Abstractions;

namespace Ramparts.Host.Tests;

/// <summary>Drives the real window with xdotool: a click on the demo's button must reach it through the host's input.</summary>
[Collection(RealWindowCollection.Name)]
public class PointerSmokeTests
{
    private readonly ITestOutputHelper output;

    public PointerSmokeTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void AClickOnTheWindowReachesTheButtonUnderThePointer()
    {
        if (!GameProcess.IsOnPath("xvfb-run") || !GameProcess.IsOnPath("xdotool"))
        {
            output.WriteLine("SKIPPED: xvfb-run or xdotool is not installed (.ci/run installs both).");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ramparts-click-");
        var script = Path.Combine(folder.FullName, "click.sh");
        File.WriteAllText(script, Script(folder.FullName));
        var run = GameProcess.RunScriptUnderXvfb(script, TimeSpan.FromSeconds(60));
        output.WriteLine(run.Output);

        Assert.False(run.TimedOut);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        Assert.Contains("Demo: Attack! clicked", run.Output);
        Assert.DoesNotContain("Demo: Shelter clicked", run.Output);
        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Starts the game, waits for its window, moves onto the Attack button (its centre at 1280×720) and presses with a
    /// pause, so the press and the release land in different frames; the game quits by itself after its frames.
    /// </summary>
    private static string Script(string dataDir) => $$"""
        #!/bin/bash
        dotnet "{{GameProcess.GameDll}}" --scene Demo --frames 480 --seed 1 --data-dir "{{dataDir}}" &
        game=$!
        for i in $(seq 1 100); do
          window=$(xdotool search --name '^Ramparts$' 2>/dev/null | head -1)
          [ -n "$window" ] && break
          sleep 0.1
        done
        sleep 0.8
        xdotool mousemove --window "$window" 440 620; sleep 0.1
        xdotool mousemove --window "$window" 458 625; sleep 0.2
        xdotool mousedown 1; sleep 0.1; xdotool mouseup 1
        wait $game
        """;
}
