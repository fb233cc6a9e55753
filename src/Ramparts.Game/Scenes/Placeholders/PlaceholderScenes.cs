using Ramparts.Game.Menus;
using Ramparts.Platform.Core;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// Stand-ins for the game's screens that are not built yet. Each says so and offers the way back; none ever stands in
/// silently for another screen. Real screens registered before <see cref="RegisterMissing"/> keep their place.
/// </summary>
public static class PlaceholderScenes
{
    // The overlays, with the caption key of their name. The battle and the loading screen always exist; the consent
    // screen has no stand-in, since a launch without it goes straight to the menu.
    private static readonly (string Scene, string Title)[] Overlays =
    [
        (SceneNames.BoostersShop, "Booster shop"),
        (SceneNames.DonateShop, "Coin shop"),
        (SceneNames.ChestScreen, "Chests"),
        (SceneNames.SpecialOffer, "Special offer"),
    ];

    /// <summary>Registers a stand-in under every scene name of the game that no real builder has taken. Call it last at set-up.</summary>
    public static void RegisterMissing(World world)
    {
        RegisterIfMissing(world, SceneNames.MainMenu, PlaceholderMainMenu.Build);
        RegisterIfMissing(world, SceneNames.CampaignMap, PlaceholderCampaignMap.Build);
        foreach (var (scene, title) in Overlays)
            RegisterIfMissing(world, scene, w => PlaceholderOverlay.Build(w, scene, title));
    }

    private static void RegisterIfMissing(World world, string name, Action<World> build)
    {
        if (!world.Scenes.IsRegistered(name)) world.Scenes.Register(name, (w, _) => build(w));
    }
}
