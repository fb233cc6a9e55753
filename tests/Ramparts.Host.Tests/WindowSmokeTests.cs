/*
 * Checks the game from outside, as a separate process judged by its exit code, its two output
 * streams and the files it leaves behind. Tests that need a window go through xvfb-run and return
 * early, counted as passed, where it is missing; the others run with no display or an unreachable
 * one. Exit code 0 means a clean run, 1 a display that cannot be opened and 2 a malformed option.
 * Files go to a temporary folder, deleted only once the assertions have passed.
 */
using Ramparts.Desktop;
using Xunit.Abstractions;

namespace Ramparts.Host.Tests;

/// <summary>Starts the real executable: in a virtual display, without one, headless, and with a bad option.</summary>
[Collection(RealWindowCollection.Name)]
public class WindowSmokeTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly ITestOutputHelper output;

    public WindowSmokeTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void UnderXvfbTheWindowRunsItsFramesAndSavesANonBlankScreenshot()
    {
        if (!GameProcess.IsOnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here (.ci/run installs it).");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("ramparts-smoke-");
        var shot = Path.Combine(folder.FullName, "shot.png");
        // The frame limit is what ends the run: the window has to close by itself after 120
        // frames, well within the patience of 60 seconds.
        var run = GameProcess.Run(new[] { "--frames", "120", "--screenshot", shot, "--data-dir", folder.FullName, "--seed", "3" }, Patience, underXvfb: true);

        Assert.False(run.TimedOut, "the window did not close by itself after 120 frames");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // Without a sound card the sound library complains some thirty times; that belongs in the log file.
        Assert.DoesNotContain("ALSA lib", run.Errors);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // A blank picture has no brightness variance and a single colour. The two limits together
        // also refuse a nearly flat picture and one drawn in a few strong colours.
        Assert.True(image.BrightnessVariance() > 200, $"the picture looks blank (variance {image.BrightnessVariance():0})");
        Assert.True(image.DistinctColours() > 500, $"only {image.DistinctColours()} colours");
        folder.Delete(recursive: true);
    }

    // The autoplayer's demo collects rewards and moves through the campaign: on the player's own record it would play
    // on their behalf.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyAPersonPlayingInTheWindowWritesTheRecordInTheUsualDataFolder(bool autoplay, bool recordWritten)
    {
        if (!GameProcess.IsOnPath("xvfb-run"))
        {
            output.WriteLine("SKIPPED: xvfb-run is not installed, so no window can be opened here (.ci/run installs it).");
            return;
        }
        var home = Directory.CreateTempSubdirectory("ramparts-home-");
        string[] args = autoplay ? ["--frames", "60", "--autoplay"] : ["--frames", "60"];
        // No --data-dir is passed, since the usual folder is what is under test. Pointing
        // XDG_DATA_HOME at a temporary folder keeps the run away from the record of whoever runs
        // the tests.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = home.FullName, ["RAMPARTS_DATA_DIR"] = "" };
        var run = GameProcess.Run(args, Patience, underXvfb: true, environment: environment);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Errors}");
        // The search covers the whole tree, so the test does not depend on which subfolder holds
        // prefs.json.
        Assert.Equal(recordWritten, Directory.EnumerateFiles(home.FullName, "prefs.json", SearchOption.AllDirectories).Any());
        home.Delete(recursive: true);
    }

    [Fact]
    public void WithoutADisplayItSaysSoAndSuggestsHeadless()
    {
        var run = GameProcess.Run(new[] { "--frames", "1" }, Patience, withoutDisplay: true);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(Program.NoDisplayMessage, run.Errors);
    }

    [Fact]
    public void ADisplayThatCannotBeReachedIsReportedNotCrashedOn()
    {
        // Unlike the test above, DISPLAY is set here, but to a display that is not expected to
        // exist; the message must quote its value.
        var run = GameProcess.Run(new[] { "--frames", "1" }, Patience, display: ":97.3");
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No display found (DISPLAY is :97.3, which cannot be opened)", run.Errors);
    }

    [Fact]
    public void HeadlessRunsTheFramesWithoutAWindow()
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-headless-");
        var run = GameProcess.Run(new[] { "--headless", "--frames", "90", "--data-dir", folder.FullName }, Patience, withoutDisplay: true);
        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.Contains("Headless run: 90 frames", run.Output);
        Assert.Contains("active scene MainMenu", run.Output);
        Assert.True(File.Exists(Path.Combine(folder.FullName, "ramparts.log")));
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--size", "wide")]
    public void AMalformedOptionPrintsTheUsageAndExitsWithTwo(params string[] args)
    {
        // "--bogus" is an unknown option, "--size wide" a known one with an unusable value; both
        // end the same way.
        var run = GameProcess.Run(args, Patience, withoutDisplay: true);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Ramparts [options]", run.Errors);
    }
}
