/*
 * Plays a headless battle with a fixed seed while recording it, replays the recording in a second
 * process and compares the two outputs, then feeds the replay command a file that is no recording.
 */
namespace Ramparts.Host.Tests;

/// <summary>The real executable records a headless battle and replays it to the very same line; a bad recording is refused.</summary>
[Collection(RealWindowCollection.Name)]
public class ReplayCommandTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    [Fact]
    public void ARecordedBattleReplaysToAnIdenticalLineAndIsKeptInTheDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-replay-");
        var file = Path.Combine(folder.FullName, "r.rec");
        var played = GameProcess.Run(["--headless", "--battle", "campaign", "--level", "3", "--autoplay", "--seed", "5", "--record", file,
            "--data-dir", folder.FullName], Patience, withoutDisplay: true);
        var replayed = GameProcess.Run(["--headless", "--replay", file], Patience, withoutDisplay: true);
        // The recording asked for lies in the folder's root, so the one found under "replays" is
        // another that the game kept by itself. The listing must come before the folder is
        // deleted.
        var kept = Directory.GetFiles(Path.Combine(folder.FullName, "replays"), "*.rec");
        folder.Delete(recursive: true);

        Assert.True(played.ExitCode == 0, played.Errors);
        Assert.True(replayed.ExitCode == 0, replayed.Errors);
        Assert.Equal(played.Output.Trim(), replayed.Output.Trim());
        Assert.Single(kept);
    }

    [Fact]
    public void ADamagedRecordingIsRefusedWithAMessage()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("ramparts-replay-").FullName, "bad.rec");
        File.WriteAllText(file, "not a recording");

        var run = GameProcess.Run(["--headless", "--replay", file], Patience, withoutDisplay: true);

        Assert.Equal(1, run.ExitCode);
        // The refusal goes to the error stream with exit code 1, leaving standard output empty.
        Assert.Contains($"The recording {file} is damaged: its compressed data cannot be unpacked", run.Errors);
        Assert.Equal("", run.Output.Trim());
    }
}
