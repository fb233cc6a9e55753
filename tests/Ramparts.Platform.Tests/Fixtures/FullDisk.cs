using System.Diagnostics;

namespace Ramparts.Platform.Tests.Fixtures;

/// <summary>
/// A folder on a file system with no room left: a tiny tmpfs mounted for the test and filled to the brim. Mounting
/// needs root; where it is refused, <see cref="TryMount"/> gives null and a test falls back to /dev/full, which refuses
/// every write the same way ("No space left on device").
/// </summary>
public sealed class FullDisk : IDisposable
{
    public const string DeviceFull = "/dev/full";

    private FullDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Mounts the disk, filled at once unless <paramref name="fill"/> is false (then <see cref="Fill"/> it later).</summary>
    public static FullDisk? TryMount(bool fill = true)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var folder = Path.Combine(Path.GetTempPath(), "ramparts-full-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder))
        {
            Directory.Delete(folder);
            return null;
        }
        var disk = new FullDisk(folder);
        if (fill) disk.Fill();
        return disk;
    }

    /// <summary>Where a file that must fail to grow goes: inside the full folder, else the full device.</summary>
    public static string FileOn(FullDisk? disk, string name) => disk == null ? DeviceFull : Path.Combine(disk.Folder, name);

    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Folder);
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
