/*
 * Checks who is asked for consent, with a small local server answering the country look-up. Each
 * ConsentLaunch is one start of the game, and launches within a test share a folder, so what one
 * stores the next one reads. Only the listed countries, FR and DE, bring up the question; any
 * other reply, or none, leads to the main menu with no answer stored.
 */
using Ramparts.Platform.Input;
using Ramparts.Platform.Tests.Fixtures;

namespace Ramparts.Game.Tests.Services.Consent;

public sealed class ConsentTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Settle steps the game until the question shows or the menu is reached, so a test can check
    /// the outcome straight away.
    /// </summary>
    private ConsentLaunch Launch(string address, string privacyPage = "") => new ConsentLaunch(folder.Path, address, privacyPage).Settle();

    [Theory]
    [InlineData(Key.N, 0)]
    [InlineData(Key.Y, 1)]
    public void AListedCountryIsAskedOnceAndTheAnswerKeepsLaterLaunchesFromAsking(Key answer, int stored)
    {
        using var server = new TinyHttpServer("""{"ip":"192.0.2.7","city":"Lyon","country":"FR","loc":"45.7,4.8"}""");
        var first = Launch(server.Url);
        Assert.True(first.QuestionShown);
        Assert.False(first.InMainMenu);

        first.Press(answer);
        // Read from disk through a new store, which proves the answer is saved before the closing
        // panel is confirmed.
        Assert.Equal(stored, first.StoredAnswer(folder.Path));
        Assert.False(first.QuestionShown);
        Assert.True((stored == 1 ? first.Consent.PanelY : first.Consent.PanelN)!.IsShown);
        first.Press(Key.Enter);
        Assert.True(first.InMainMenu);

        // A server that never answers: were it asked, the next launch would stand waiting for it.
        using var silent = new TinyHttpServer("", silent: true);
        // Built without Settle, which would wait up to ten seconds; with a stored answer two
        // frames must be enough.
        var next = new ConsentLaunch(folder.Path, silent.Url);
        next.Host.Run(2);
        Assert.True(next.InMainMenu);
        Assert.Equal(stored, next.Consent.consent);
    }

    [Theory]
    [InlineData("""{"country":"US"}""")]
    [InlineData("""{"country":"fr"}""")]   // compared exactly
    [InlineData("")]                       // an empty reply
    [InlineData("<html>busy</html>")]      // not JSON
    [InlineData("""{"country":7}""")]      // not a string
    [InlineData("""["FR"]""")]             // not an object
    [InlineData("""{"ip":"192.0.2.7"}""")] // no country
    public void AnyOtherReplyStartsTheGameWithoutAskingOrStoring(string reply)
    {
        using var server = new TinyHttpServer(reply);
        var launch = Launch(server.Url);

        Assert.True(launch.InMainMenu);
        Assert.Null(launch.StoredAnswer(folder.Path));
        Assert.Equal(0, launch.Log.Log.ErrorCount);
    }

    [Theory]
    [InlineData("closed port")]
    [InlineData("")]                  // the shipped setting: nobody is asked
    [InlineData("file:///etc/hosts")] // refused by the web service
    public void WithoutANetworkTheGameStartsAndAskingWaitsForALaterLaunch(string address)
    {
        // Attribute data must be constant and the port is only known at run time, so a marker text
        // stands for it.
        var launch = Launch(address == "closed port" ? TinyHttpServer.ClosedPortUrl() : address);

        Assert.True(launch.InMainMenu);
        Assert.Null(launch.StoredAnswer(folder.Path));

        // Nothing was stored, so a later launch from the same folder asks once the look-up works.
        using var server = new TinyHttpServer("""{"country":"DE"}""");
        Assert.True(Launch(server.Url).QuestionShown);
    }

    [Theory]
    [InlineData("https://example.org/privacy?lang=fr", true)]
    [InlineData("", false)]
    public void LearnMoreOpensThePrivacyPageOnlyWhenOneIsSet(string page, bool offered)
    {
        using var server = new TinyHttpServer("""{"country":"DE"}""");
        var launch = Launch(server.Url, page);

        // The key and the direct call each open the page, hence two entries when one is set and
        // none otherwise.
        launch.Press(Key.L);
        launch.Consent.LearnMore();

        Assert.Equal(offered ? [page, page] : [], launch.Opened);
        // Reading the page is no answer: the question stays up and nothing is stored.
        Assert.True(launch.QuestionShown);
        Assert.Null(launch.StoredAnswer(folder.Path));
    }

    public void Dispose() => folder.Dispose();
}
