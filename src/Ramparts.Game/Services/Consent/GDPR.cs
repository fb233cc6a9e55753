using Ramparts.Game.Menus;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Services.Consent;

/// <summary>
/// The first scene's data-protection question. On a launch without a stored answer it asks the look-up service for
/// the player's country and, for a listed one, shows the question; the answer is stored under "GDPR" (1 accepted,
/// 0 refused). Every other way (an answer stored, no address, no reply, an unlisted country) goes straight on to
/// the main menu and stores nothing, so a later launch can still ask.
/// </summary>
public sealed class GDPR : Component
{
    public const string PreferenceKey = "GDPR";
    public static readonly TimeSpan LookupTimeout = TimeSpan.FromSeconds(5);
    /// <summary>A country reply is a few hundred bytes; anything far larger is not one.</summary>
    public const int MaxReplyBytes = 16 * 1024;

    public Window? PanelQ;
    public Window? PanelY;
    public Window? PanelN;
    /// <summary>Shown while the look-up runs.</summary>
    public Window? Waiting;
    /// <summary>The country look-up address.</summary>
    public string linq = "";
    /// <summary>The country the look-up answered.</summary>
    public string _return = "";
    public IReadOnlyList<string> Codes = [];
    /// <summary>The stored answer read at start.</summary>
    public int consent;
    public string PrivacyPolicyAddress = "";

    /// <summary>How the game goes on to the main menu; the scene changer unless set.</summary>
    public IMainMenuLoader? MenuLoader { get; set; }
    /// <summary>True once the game has gone on; the consent screen does nothing more.</summary>
    public bool Started { get; private set; }

    protected override void Start()
    {
        SetShown(PanelQ, false);
        SetShown(PanelY, false);
        SetShown(PanelN, false);
        var preferences = World.Services.Preferences;
        if (preferences.HasKey(PreferenceKey))
        {
            consent = preferences.GetInt(PreferenceKey);
            StartGame();
            return;
        }
        if (string.IsNullOrWhiteSpace(linq))
        {
            StartGame();
            return;
        }
        SetShown(Waiting, true);
        GetCountryCode();
    }

    /// <summary>Opens the privacy policy in the browser; only an http or https address is opened.</summary>
    public void LearnMore() => World.Services.OpenAddress(PrivacyPolicyAddress);

    public void OpenY() => Answer(1, PanelY);

    public void OpenN() => Answer(0, PanelN);

    /// <summary>Goes on to the main menu, once.</summary>
    public void StartGame()
    {
        if (Started) return;
        Started = true;
        SetShown(Waiting, false);
        (MenuLoader ?? ScenesLoadingManager.Get(World)).LoadMainMenu();
    }

    private void GetCountryCode() => World.Services.Web.GetText(linq, LookupTimeout, MaxReplyBytes, OnReply);

    private void OnReply(string text)
    {
        // The scene may have gone while the request ran.
        if (IsDestroyed || Started) return;
        SetShown(Waiting, false);
        if (!CountryReply.TryReadCountry(text, out var country))
        {
            if (text.Length > 0) World.Log.Warning("The country look-up answered something that is not a country; the game starts without asking.");
            StartGame();
            return;
        }
        _return = country;
        ForRefresh();
    }

    private void ForRefresh()
    {
        foreach (var code in Codes)
            if (string.Equals(code, _return, StringComparison.Ordinal))
            {
                OpenQ();
                return;
            }
        StartGame();
    }

    private void OpenQ() => SetShown(PanelQ, true);

    private void Answer(int value, Window? panel)
    {
        var preferences = World.Services.Preferences;
        preferences.SetInt(PreferenceKey, value);
        preferences.Save();
        consent = value;
        SetShown(PanelQ, false);
        SetShown(panel, true);
    }

    private static void SetShown(Window? window, bool shown)
    {
        if (window == null || window.IsShown == shown) return;
        if (shown) window.Show();
        else window.Hide();
    }
}
