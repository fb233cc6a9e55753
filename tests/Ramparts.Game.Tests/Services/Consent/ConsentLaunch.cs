using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Scenes;
using Ramparts.Game.Services.Consent;
using Ramparts.Game.Tests.Fixtures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Diagnostics;
using Ramparts.Platform.Hosting;
using Ramparts.Platform.Services;

namespace Ramparts.Game.Tests.Services.Consent;

/// <summary>
/// One launch of the game into the consent scene, with its preferences in a folder on disk (shared between launches)
/// and a plain stand-in for the main menu, which the consent screen goes on to.
/// </summary>
internal sealed class ConsentLaunch
{
    public static readonly string[] Listed = ["FR", "DE"];

    public ConsentLaunch(string folder, string lookupAddress, string privacyPage = "")
    {
        Store = new PreferencesStore(Path.Combine(folder, "prefs.json"), Log.Log);
        var services = new PlatformServices { Preferences = Store, StartProcess = Open };
        World = new World(new WorldOptions { Log = Log.Log, Services = services });
        Host = new HeadlessHost(World);
        var settings = new ConsentSettings { CountryLookupAddress = lookupAddress, Codes = Listed, PrivacyPolicyAddress = privacyPage };
        GameDataManager.Get(World).UseContent(TestContent.With(consent: settings));
        World.Scenes.Register(SceneNames.MainMenu, static (w, _) => w.CreateObject("Menu stand-in"));
        ConsentScene.Register(World);
        World.Scenes.Load(ConsentScene.Name);
        Consent = World.FindSingle<GDPR>()!;
    }

    public World World { get; }
    public HeadlessHost Host { get; }
    public GDPR Consent { get; }
    public PreferencesStore Store { get; }
    public Platform.Tests.Fixtures.LogRecorder Log { get; } = new();
    public List<string> Opened { get; } = new();

    public bool QuestionShown => Consent.PanelQ!.IsShown;
    public bool InMainMenu => World.Scenes.ActiveScene.Name == SceneNames.MainMenu;

    /// <summary>Steps frames (giving the look-up real time to answer) until the question shows or the game has gone on.</summary>
    public ConsentLaunch Settle(double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        Host.Step();
        while (!QuestionShown && !InMainMenu && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(2);
        }
        return this;
    }

    public void Press(Platform.Input.Key key)
    {
        World.Input.FeedKey(key, true);
        Host.Step();
        World.Input.FeedKey(key, false);
        Host.Step();
    }

    private bool Open(System.Diagnostics.ProcessStartInfo start)
    {
        Opened.Add(start.ArgumentList[0]);
        return true;
    }

    /// <summary>The answer as the next launch will read it from disk; null when none is stored.</summary>
    public int? StoredAnswer(string folder)
    {
        var store = new PreferencesStore(Path.Combine(folder, "prefs.json"));
        return store.HasKey(GDPR.PreferenceKey) ? store.GetInt(GDPR.PreferenceKey) : null;
    }
}
