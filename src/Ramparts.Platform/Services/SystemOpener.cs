using System.Diagnostics;

namespace Ramparts.Platform.Services;

/// <summary>How each desktop system opens an address in the user's browser.</summary>
internal static class SystemOpener
{
    /// <summary>
    /// The opener with the address as its single argument. No shell is involved, and the escaped form of the
    /// address is passed, so nothing in it can become a second argument or a command.
    /// </summary>
    public static ProcessStartInfo For(Uri address)
    {
        var start = new ProcessStartInfo(Program()) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    private static string Program()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}
