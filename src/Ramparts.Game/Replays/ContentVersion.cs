using System.Collections.Concurrent;
using System.Security.Cryptography;
using Ramparts.Game.Content;

namespace Ramparts.Game.Replays;

/// <summary>
/// The version of the designer data a battle was played with: the first twelve hex digits of a SHA-256 over the data
/// files, by name. Any change to a unit, a level or a booster changes it, and with it the battle a recording would play.
/// </summary>
public static class ContentVersion
{
    public const string Unknown = "none";
    private static readonly ConcurrentDictionary<string, string> Known = new();

    /// <summary>The version of the content folder (the one holding data/); <see cref="Unknown"/> without one.</summary>
    public static string Of(string? contentFolder)
    {
        var folder = contentFolder ?? ContentLocator.Find();
        if (folder == null) return Unknown;
        return Known.GetOrAdd(Path.GetFullPath(folder), Compute);
    }

    private static string Compute(string folder)
    {
        var data = Path.Combine(folder, ContentFiles.DataFolder);
        if (!Directory.Exists(data)) return Unknown;
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var files = Directory.GetFiles(data, "*.json");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            hash.AppendData(System.Text.Encoding.UTF8.GetBytes(Path.GetFileName(file) + "\n"));
            hash.AppendData(File.ReadAllBytes(file));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..12];
    }
}
