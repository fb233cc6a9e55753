using System.Globalization;
using System.Numerics;
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Progression;
using Ramparts.Game.Services.Ads;
using Ramparts.Game.Services.Localization;
using Ramparts.Platform.Core;
using Ramparts.Platform.Widgets;

namespace Ramparts.Game.Scenes.Placeholders;

/// <summary>
/// Opened over the menu in place of the campaign map: it says the map is not built yet, offers the saved campaign
/// level (as the map would start it) and Back.
/// </summary>
public static class PlaceholderCampaignMap
{
    public static void Build(World world)
    {
        var box = PlaceholderOverlay.Window(world, SceneNames.CampaignMap, "Campaign map", "The campaign map is not built yet.");
        var index = SavedLevel(world);
        var keys = PlaceholderOverlay.Back(box, SceneNames.CampaignMap, () => ScenesLoadingManager.Get(world).CloseCampaignMap());
        if (index >= 0) keys.main = Play(world, box, index);
    }

    /// <summary>The saved campaign position within the campaign; −1 when there are no levels.</summary>
    public static int SavedLevel(World world)
    {
        var count = GameDataManager.Get(world).CampaignLevelsData.Levels.Count;
        return count == 0 ? -1 : Math.Clamp(PlayerDataManager.Get(world).CurrentCampaignLevel, 0, count - 1);
    }

    /// <summary>As the map starts a level: its interstitial first, then the battle of that campaign level.</summary>
    public static void StartLevel(World world, int index) =>
        AdsManager.Get(world).ShowInterstitialAd(AdPlacements.CampaignMap, () =>
        {
            GameDataManager.Get(world).GameMode = GameModeType.Campaign;
            PlayerDataManager.Get(world).CurrentCampaignLevel = index;
            ScenesLoadingManager.Get(world).LoadBattle();
        });

    private static Button Play(World world, Image box, int index)
    {
        var caption = ScreenWords.Raw(world, "Play level") + " " + (index + 1).ToString(CultureInfo.InvariantCulture);
        var button = UiBuilder.Button(box, "Play", CSVLocalizationManager.Shape(caption), Anchor.Bottom, new Vector2(0f, -190f),
            new Vector2(560f, 100f), ScreenStyle.Green, () => StartLevel(world, index), 14f, 38f);
        var name = GameDataManager.Get(world).CampaignLevelsData.Levels[index].Name;
        ScreenStyle.Line(box, "Level name", ScreenWords.Get(world, name), Anchor.Bottom, new Vector2(0f, -300f), new Vector2(900f, 50f), 34f);
        button.Button.Tooltip = button.Label.Text + " (Enter)";
        return button;
    }
}
