/*
 * Tests the campaign map on top of a menu fixture: which icons are locked, marked and coloured,
 * where the map scrolls, and which taps start a battle. A fixture with a chosen number of won
 * levels is prepared first, then the map scene is loaded into its world and run for one frame.
 * Scene changes are recorded as call names, so a started battle shows up as "LoadBattle" in the
 * list.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Menus;
using Ramparts.Game.Scenes;
using Xunit;

namespace Ramparts.Game.Tests.Menus;

public class CampaignMapTests
{
    private static CampaignMap Open(MenuFixture menu, IAdvertisements? ads = null)
    {
        CampaignMapScene.Register(menu.World);
        menu.World.Scenes.Load(SceneNames.CampaignMap, additive: true);
        var map = menu.World.FindSingle<CampaignMap>()!;
        // Set before the first frame runs; null means that no advertisement stands between a tap
        // and the battle.
        map.Advertisements = ads;
        menu.Test.Frames(1);
        return map;
    }

    /// <summary>
    /// Marks levels 0 to levels - 1 as won, so the index of the next level to play equals the
    /// number of wins.
    /// </summary>
    private static MenuFixture Won(int levels) => new(p => { for (var i = 0; i < levels; i++) p.CampaignLevelsCompleted[i] = true; });

    [Fact]
    public void With_no_level_won_every_icon_is_locked_only_the_first_is_marked_and_the_map_stays()
    {
        var menu = Won(0);
        var map = Open(menu);
        Assert.Equal(menu.Content.CampaignLevelsData.Levels.Count, map.levelsIcons.Count);
        Assert.All(map.levelsIcons, icon => Assert.StartsWith(MapIconNames.Locked, icon.Image!.Picture!.Name));
        Assert.Equal([0], Marked(map));
        Assert.All(map.lines, line => Assert.Equal(map.openColor, line.Color));
        // Leaves time for an automatic scroll; with the first level next, the map has to remain at
        // its left end.
        menu.Test.Seconds(0.5);
        Assert.Equal(0f, map.map!.HorizontalNormalizedPosition);
    }

    [Fact]
    public void After_winning_three_levels_they_are_coloured_the_path_leads_red_to_the_fourth_and_it_is_next()
    {
        var menu = Won(3);
        var map = Open(menu);
        for (var i = 0; i < map.levelsIcons.Count; i++)
        {
            var won = i < 3;
            // The fourth icon still carries the locked picture although it is marked as next and
            // can be played: the picture depends on winning, the marker on being next.
            Assert.Equal(won, !map.levelsIcons[i].Image!.Picture!.Name.StartsWith(MapIconNames.Locked));
            Assert.Equal(won ? map.completeColor : Platform.Mathematics.Color.White, map.levelsIcons[i].NameText!.Color);
        }
        // The path is coloured up to the next level to play: into it, not beyond.
        Assert.Equal([map.completeColor, map.completeColor, map.completeColor, map.openColor], map.lines.Take(4).Select(l => l.Color));
        Assert.Equal([3], Marked(map));
        menu.Test.Seconds(0.5);
        Assert.True(map.map!.HorizontalNormalizedPosition > 0f);
    }

    /// <summary>
    /// With three wins index 3 is next and may start, index 1 may be replayed, and index 4 is out
    /// of reach.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(3, 3, true)]
    [InlineData(3, 1, true)]
    [InlineData(0, 1, false)]
    public void A_tap_beyond_the_next_level_does_nothing_and_a_reachable_one_starts_it(int won, int tapped, bool starts)
    {
        var menu = Won(won);
        var map = Open(menu);
        // Starts from the other mode, so that the final check proves the tap itself switched the
        // game to Campaign.
        GameDataManager.Get(menu.World).GameMode = GameModeType.Survival;
        map.levelsIcons[tapped].Button!.Click();
        Assert.Equal(starts ? ["LoadBattle"] : [], menu.Scenes.Calls);
        if (!starts) return;
        Assert.Equal(tapped, menu.Player.CurrentCampaignLevel);
        Assert.Equal(GameModeType.Campaign, GameDataManager.Get(menu.World).GameMode);
    }

    [Fact]
    public void The_battle_waits_for_the_campaign_map_interstitial_and_starts_after_it()
    {
        var menu = Won(0);
        var ads = new HeldAdvertisement();
        var map = Open(menu, ads);
        map.OnLevelIconClick(0);
        Assert.Equal("campaign_map", ads.Placement);
        // The advertisement is still held open here; the battle may load only from its finished
        // callback.
        Assert.Empty(menu.Scenes.Calls);
        ads.Finish();
        Assert.Equal(["LoadBattle"], menu.Scenes.Calls);
    }

    [Fact]
    public void The_right_arrow_moves_half_the_range_in_a_fifth_of_a_second_even_while_the_game_is_frozen()
    {
        var menu = Won(0);
        var map = Open(menu);
        var arrows = map.map!.GetComponent<ScrollViewButtons>()!;
        Assert.False(arrows.leftScrollButton!.GameObject.ActiveSelf);
        menu.World.Time.TimeScale = 0f;
        arrows.OnRightButtonClick();
        // 14 frames are about 0.23 s, slightly more than the 0.2 s the scroll takes. The time
        // scale is 0, so the scroll has to run on unscaled time.
        menu.Test.Frames(14);
        Assert.Equal(0.5f, map.map.HorizontalNormalizedPosition, 3);
        Assert.True(arrows.leftScrollButton.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_autoplayer_goes_from_the_menu_through_the_map_to_the_next_level()
    {
        // Autoplay is set while the fixture prepares the player. With level 0 won, the autoplayer
        // should choose index 1.
        var menu = new MenuFixture(p => { GameDataManager.Get(p.World).Autoplay = true; p.CampaignLevelsCompleted[0] = true; });
        menu.Test.Seconds(2);
        Assert.Equal(["StartCampaign"], menu.Scenes.Calls);
        // The scene call is only recorded, so the test opens the map itself before the autoplayer
        // can go on.
        Open(menu);
        menu.Test.Seconds(2);
        Assert.Equal(["StartCampaign", "LoadBattle"], menu.Scenes.Calls);
        Assert.Equal(1, menu.Player.CurrentCampaignLevel);
    }

    /// <summary>
    /// Gives the indices of the icons whose marker is active, so a comparison also catches extra
    /// markers.
    /// </summary>
    private static int[] Marked(CampaignMap map) =>
        [.. Enumerable.Range(0, map.levelsIcons.Count).Where(i => map.levelsIcons[i].CurrentMarker!.ActiveSelf)];

    /// <summary>
    /// Keeps the interstitial's callback until the test calls Finish, which makes the waiting time
    /// visible. Rewarded videos are never ready and report failure at once.
    /// </summary>
    private sealed class HeldAdvertisement : IAdvertisements
    {
        private Action? then;
        public string? Placement;

        public bool RewardedVideoReady => false;

        public void ShowRewarded(string placement, Action<bool> finished) => finished(false);

        public void ShowInterstitial(string placement, Action finished) => (Placement, then) = (placement, finished);

        public void Finish() => then?.Invoke();
    }
}
