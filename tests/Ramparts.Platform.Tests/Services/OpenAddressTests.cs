/*
 * Checks which addresses are handed to the system's opener and in what form. The constructor swaps
 * process starting for a recorder, so no program runs, and ties the services to the log through a
 * world. Each test then looks at the result, the recorded starts and the warnings.
 */
using System.Diagnostics;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Services;
using Ramparts.Platform.Core;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Services;

public class OpenAddressTests
{
    private readonly LogRecorder log = new();
    private readonly List<ProcessStartInfo> started = new();
    private readonly PlatformServices services;

    public OpenAddressTests()
    {
        services = new PlatformServices();
        services.StartProcess = start => { started.Add(start); return true; };
        _ = new World(new WorldOptions { Log = log.Log, Services = services });
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("www.example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void AnythingButAnAbsoluteWebAddressIsRefusedAndLogged(string? url)
    {
        Assert.False(services.OpenAddress(url));
        Assert.Empty(started);
        Assert.Single(log.At(LogLevel.Warning));
    }

    /// <summary>
    /// In the second row the space becomes %20 and the quote %22, while ;$()&amp; pass unchanged
    /// and reach the opener as plain text, since no shell parses them.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://example.com/a b\";$(reboot)&x=1", "http://example.com/a%20b%22;$(reboot)&x=1")]
    public void AWebAddressGoesToTheSystemOpenerAsOneArgumentWithoutAShell(string url, string passed)
    {
        Assert.True(services.OpenAddress(url));

        var start = Assert.Single(started);
        Assert.False(start.UseShellExecute);
        Assert.Equal(passed, Assert.Single(start.ArgumentList));
        // ArgumentList hands over each argument whole, whereas Arguments is one string that gets
        // split, so it has to stay empty.
        Assert.Equal("", start.Arguments);
        if (OperatingSystem.IsLinux()) Assert.Equal("xdg-open", start.FileName);
    }
}
