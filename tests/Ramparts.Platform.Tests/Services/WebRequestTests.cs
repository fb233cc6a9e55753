/*
 * Exercises World.Services.Web.GetText against a local TinyHttpServer, a closed port and unusable
 * addresses or time limits. Each test goes through Fetch, which builds a fresh world, steps it
 * until the callback runs, and hands back the text with a thread check. Failure is reported as
 * empty text rather than an exception, so null can only mean that no callback came.
 */
using Ramparts.Platform.Core;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Platform.Tests.Services;

public class WebRequestTests
{
    /// <summary>
    /// 31 ASCII characters, so a cap of 10 is too small for it while 33 and 4096 are not.
    /// </summary>
    private const string Reply = "{\"ip\":\"1.2.3.4\",\"country\":\"FR\"}";

    /// <summary>Steps frames until the request reports; returns its text and whether it came on the game thread.</summary>
    private static (string? Text, bool OnGameThread) Fetch(string url, int maxBytes = 4096, double timeoutSeconds = 5)
    {
        var world = new World(new WorldOptions { Log = new LogRecorder().Log });
        var host = new HeadlessHost(world);
        var gameThread = Environment.CurrentManagedThreadId;
        string? text = null;
        var onGameThread = false;
        world.Services.Web.GetText(url, TimeSpan.FromSeconds(timeoutSeconds), maxBytes, t =>
        {
            text = t;
            onGameThread = Environment.CurrentManagedThreadId == gameThread;
        });
        // A wall-clock guard against a callback that never comes. The clamp keeps odd limits
        // usable: -5 waits 10 seconds at most, 1e10 waits 70. Running out leaves text null, which
        // fails the comparison with "".
        var deadline = DateTime.UtcNow.AddSeconds(Math.Clamp(timeoutSeconds, 0, 60) + 10);
        while (text == null && DateTime.UtcNow < deadline)
        {
            // The callback can only reach the game thread from inside a step, so waiting without
            // stepping would never finish.
            host.Step();
            Thread.Sleep(2);
        }
        return (text, onGameThread);
    }

    [Theory]
    [InlineData(true, 4096, Reply)]
    [InlineData(false, 4096, Reply)]
    [InlineData(true, 10, "")]      // announced as too long: refused before reading
    [InlineData(false, 10, "")]     // streamed without a length: cut off once past the cap
    [InlineData(true, 33, Reply)]   // exactly the cap is allowed
    public void TheReplyArrivesOnTheGameThreadUnlessLargerThanAllowed(bool announceLength, int maxBytes, string expected)
    {
        using var server = new TinyHttpServer(Reply, announceLength);
        var (text, onGameThread) = Fetch(server.Url, maxBytes);
        Assert.Equal(expected, text);
        Assert.True(onGameThread);
    }

    [Fact]
    public void NobodyListeningGivesEmptyText() => Assert.Equal("", Fetch(TinyHttpServer.ClosedPortUrl()).Text);

    [Fact]
    public void AServerThatNeverAnswersTimesOutToEmptyText()
    {
        using var server = new TinyHttpServer(Reply, silent: true);
        Assert.Equal("", Fetch(server.Url, timeoutSeconds: 0.3).Text);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(0)]
    [InlineData(1e10)]   // longer than the timer can count
    public void ATimeLimitThatIsNoTimeLimitRepliesEmptyOnTheGameThread(double seconds)
    {
        using var server = new TinyHttpServer(Reply, announceLength: true);
        var (text, onGameThread) = Fetch(server.Url, timeoutSeconds: seconds);
        Assert.Equal("", text);
        Assert.True(onGameThread);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not a url")]
    public void OnlyHttpAndHttpsAreFetched(string url)
    {
        var (text, onGameThread) = Fetch(url);
        Assert.Equal("", text);
        Assert.True(onGameThread);
    }
}
