using System.Diagnostics;
using Ramparts.Platform.Services;

namespace Ramparts.Host.Tests;

/// <summary>Runs the built game executable (copied beside the tests) and captures its exit code and output.</summary>
public static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors, bool TimedOut);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Ramparts.dll");

    public static Outcome Run(IEnumerable<string> args, TimeSpan timeout, bool underXvfb = false, bool withoutDisplay = false, string? display = null,
        IReadOnlyDictionary<string, string>? environment = null)
    {
        var outcome = RunOnce(args, timeout, underXvfb, withoutDisplay, display, environment);
        return underXvfb && VirtualDisplayFailed(outcome) ? RunOnce(args, timeout, underXvfb, withoutDisplay, display, environment) : outcome;
    }

    private static Outcome RunOnce(IEnumerable<string> args, TimeSpan timeout, bool underXvfb, bool withoutDisplay, string? display,
        IReadOnlyDictionary<string, string>? environment)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (underXvfb)
            foreach (var a in VirtualDisplay(["dotnet"])) start.ArgumentList.Add(a);
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (withoutDisplay) start.Environment.Remove("DISPLAY");
        if (display != null) start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        using var data = environment?.ContainsKey(DataPaths.EnvironmentVariable) == true ? null : OwnDataFolder(start);
        return Finish(Process.Start(start)!, timeout);
    }

    private static int displaySearches;

    /// <summary>
    /// xvfb-run's arguments for a fresh virtual display. Window tests run in parallel, and two searches for a free
    /// display that begin at the same number can both pick it, so each run begins its search somewhere else.
    /// </summary>
    private static IEnumerable<string> VirtualDisplay(IEnumerable<string> command)
    {
        var first = 100 + (Interlocked.Increment(ref displaySearches) * 17 + Environment.ProcessId) % 800;
        return new[] { "-a", "-n", first.ToString(), "-s", "-screen 0 1280x720x24" }.Concat(command);
    }

    // The virtual display itself failed (not the game): the run is worth one more try.
    private static bool VirtualDisplayFailed(Outcome outcome) =>
        outcome.Errors.Contains("Xvfb failed to start") || outcome.Errors.Contains("problem while cleaning up");

    /// <summary>A headless run that keeps its record in <paramref name="folder"/> and goes on until stopped, once its record is on disk.</summary>
    public sealed record LongRun(Process Game, Task<string> Output, Task<string> Errors);

    public static LongRun StartHeadlessUntilStopped(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameDll, "--headless", "--frames", "100000000", "--data-dir", folder }) start.ArgumentList.Add(a);
        var game = Process.Start(start)!;
        var run = new LongRun(game, game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(folder, "prefs.json")) && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        return run;
    }

    /// <summary>
    /// A data folder of the run's own (unless the test's environment names one): the real per-user folder holds a person's record, and
    /// one run at a time may use it, so parallel tests (and other runs on the machine) would turn each other away.
    /// </summary>
    private static TemporaryFolder OwnDataFolder(ProcessStartInfo start)
    {
        var folder = new TemporaryFolder();
        start.Environment[DataPaths.EnvironmentVariable] = folder.Path;
        return folder;
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("ramparts-run-").FullName;

        public void Dispose()
        {
            try { Directory.Delete(Path, recursive: true); }
            catch (IOException) { }
        }
    }

    private static Outcome Finish(Process process, TimeSpan timeout)
    {
        using var _ = process;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var finished = process.WaitForExit(timeout);
        if (!finished) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new Outcome(finished ? process.ExitCode : -1, output.Result, errors.Result, !finished);
    }

    /// <summary>Runs a shell script inside a fresh virtual display, so it can start the game and drive its window.</summary>
    public static Outcome RunScriptUnderXvfb(string script, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in VirtualDisplay(["bash", script])) start.ArgumentList.Add(a);
        using var data = OwnDataFolder(start);
        return Finish(Process.Start(start)!, timeout);
    }

    public static bool IsOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator))
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, program))) return true;
        return false;
    }
}
