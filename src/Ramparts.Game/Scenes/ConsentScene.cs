using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Consent;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes;

/// <summary>The first scene of a launch: the data-protection question, with the settings of the designer data.</summary>
public static class ConsentScene
{
    public const string Name = SceneNames.Consent;

    /// <param name="lookupAddress">A country look-up address that replaces the data's for this run (testers point it at a server of their own); null keeps the data's.</param>
    public static void Register(World world, string? lookupAddress = null) =>
        world.Scenes.Register(Name, (w, _) => Build(w, lookupAddress));

    public static GDPR Build(World world, string? lookupAddress = null)
    {
        BattleScene.EnsureLocalization(world);
        var settings = GameDataManager.Get(world).Content.Consent;
        var gdpr = world.CreateObject("GDPR").AddComponent<GDPR>();
        gdpr.linq = lookupAddress ?? settings.CountryLookupAddress;
        gdpr.Codes = settings.Codes;
        gdpr.PrivacyPolicyAddress = settings.PrivacyPolicyAddress;
        ConsentScreen.Build(world, gdpr);
        return gdpr;
    }
}
