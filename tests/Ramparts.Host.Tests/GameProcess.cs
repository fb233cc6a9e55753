using System.Diagnostics;

namespace Ramparts.Host.Tests;

/// <summary>Runs the built game executable (copied beside the tests) and captures its exit code and output.</summary>
public static class GameProcess
{
    public sealed record Outcome(int ExitCode, string Output, string Errors, bool TimedOut);

    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Ramparts.dll");

    public static Outcome Run(IEnumerable<string> args, TimeSpan timeout, bool underXvfb = false, bool withoutDisplay = false, string? display = null)
    {
        var start = new ProcessStartInfo(underXvfb ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (underXvfb)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", "dotnet" }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(GameDll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (withoutDisplay) start.Environment.Remove("DISPLAY");
        if (display != null) start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var finished = process.WaitForExit(timeout);
        if (!finished) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return new Outcome(finished ? process.ExitCode : -1, output.Result, errors.Result, !finished);
    }

    public static bool IsOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator))
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, program))) return true;
        return false;
    }
}
