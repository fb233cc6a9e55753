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
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProcess.GameDll, "--headless", "--frames", "100000000", "--data-dir", folder }) start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        WaitFor(() => File.Exists(store) && !game.HasExited);
        Thread.Sleep(500);
        var beforeSignal = DateTime.UtcNow;

        using (var kill = Process.Start("kill", ["-" + signal, game.Id.ToString()])) kill.WaitForExit();
        var ended = game.WaitForExit(TimeSpan.FromSeconds(30));
        if (!ended) game.Kill(entireProcessTree: true);

        Assert.True(ended, "the game did not end after SIG" + signal);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"SIG{signal} received: saving and quitting.", await output + await errors);
        Assert.True(File.GetLastWriteTimeUtc(store) >= beforeSignal.AddMilliseconds(-50), "the record was not saved on quitting");
        Directory.Delete(folder, recursive: true);
    }

    private static void WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        Assert.True(condition(), "the game did not start");
    }
}
