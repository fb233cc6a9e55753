/*
 * Starts a real headless run, sends it a signal with the kill command and checks the exit code,
 * the message and the time of the saved file.
 */
using System.Diagnostics;

namespace Ramparts.Host.Tests;

/// <summary>The quit signals a system sends (a shutdown, Ctrl+C, a closed terminal) run the game's quit step: the record is saved and the run ends cleanly.</summary>
public class QuitSignalTests
{
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public async Task AQuitSignalSavesTheRecordAndEndsTheRunCleanly(string signal)
    {
        var folder = Directory.CreateTempSubdirectory("ramparts-signal-").FullName;
        var store = Path.Combine(folder, "prefs.json");
        var (game, output, errors) = GameProcess.StartHeadlessUntilStopped(folder);
        using var _ = game;
        Assert.True(File.Exists(store) && !game.HasExited, "the game did not start");
        // Puts the start-up save well outside the 50 ms allowance below, so that save can't pass
        // for the one made on quitting.
        Thread.Sleep(500);
        var beforeSignal = DateTime.UtcNow;

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();
        var ended = game.WaitForExit(TimeSpan.FromSeconds(30));
        if (!ended) game.Kill(entireProcessTree: true);

        Assert.True(ended, "the game did not end after SIG" + signal);
        Assert.Equal(0, game.ExitCode);
        // Both readers finish only when the streams close, so they are awaited after the game has
        // ended.
        Assert.Contains($"SIG{signal} received: saving and quitting.", await output + await errors);
        Assert.True(File.GetLastWriteTimeUtc(store) >= beforeSignal.AddMilliseconds(-50), "the record was not saved on quitting");
        Directory.Delete(folder, recursive: true);
    }
}
