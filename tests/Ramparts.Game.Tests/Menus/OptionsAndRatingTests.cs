/*
 * Checks the options panel and the rating panel on the fixture's menu, comparing what the player
 * sees with what is stored in the record and the preferences. The rating tests replace the world's
 * process starter, so the store page is noted and not opened.
 */
using Ramparts.Game.Menus;
using Ramparts.Game.Services.Localization;
using Xunit;

namespace Ramparts.Game.Tests.Menus;

public class OptionsAndRatingTests
{
    [Fact]
    public void A_language_change_relabels_the_open_menu_and_its_enhancements_at_once()
    {
        var menu = new MenuFixture(language: LanguageCodes.English);
        menu.Menu.FocusOnUnit(menu.Figure("Miner"));
        var campaign = menu.Screen.CampaignButton!.GetComponentInChildren<Platform.Widgets.Label>(true)!;
        Assert.Equal("Campaign", campaign.Text);
        menu.Screen.OptionsPanel!.Show();
        menu.Screen.OptionsPanel.OnLanguageChosen(LanguageCodes.French);
        var back = menu.Screen.BackButton!.GetComponentInChildren<Platform.Widgets.Label>(true)!;
        // The expected words come from the loaded table, so rewording a translation does not break
        // these two checks.
        Assert.Equal(ScreenWordsFr(menu, "Back"), back.Text);
        Assert.Equal(ScreenWordsFr(menu, "Miner Pick"), menu.Panel.upgradePanels[0].upgradeNameText!.Text);
        // A text hidden at the switch reads its words as it comes back.
        menu.Menu.CancelFocusOnUnit();
        Assert.Equal("Campagne", campaign.Text);
        Assert.Equal("FR", menu.World.Services.Preferences.GetString(GameSettings.LanguageKey));
    }

    private static string ScreenWordsFr(MenuFixture menu, string key) => menu.World.FindSingle<CSVLocalizationManager>()!.Table.Get("FR", key);

    [Fact]
    public void The_switches_set_the_record_and_the_levels_are_kept_in_the_preferences()
    {
        // The levels go to the preferences and to the audio listener, while the music switch goes
        // to the player record. The panel is hidden before the checks, and by then the record
        // itself must be stored too.
        var menu = new MenuFixture();
        var options = menu.Screen.OptionsPanel!;
        options.Show();
        options.musicToggle!.IsOn = false;
        options.effectsSlider!.Value = 0.3f;
        options.Hide();
        Assert.False(menu.Player.Music);
        Assert.Equal(0.3f, GameSettings.Volume(menu.World.Services.Preferences, GameSettings.EffectsVolumeKey), 3);
        Assert.Equal(0.3f, menu.World.Audio.ListenerVolume, 3);
        Assert.True(menu.World.Services.Preferences.HasKey(Game.Progression.PlayerDataManager.StoreKey));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_menu_asks_for_a_rating_once_after_the_third_battle(int fights, bool asks)
    {
        // Two battles are one too few and three are enough. The second load must stay quiet in
        // both rows: for the one because the question was already asked, for the other because the
        // count is still 2.
        var menu = new MenuFixture(p => p.FightsPlayed = fights);
        Assert.Equal(asks, menu.Screen.RateGamePanel!.IsShown);
        menu.World.Scenes.Load(Game.Menus.SceneNames.MainMenu);
        menu.Test.Frames(2);
        Assert.False(menu.Screen.RateGamePanel!.IsShown);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void A_rating_below_three_stars_only_closes_the_panel(int stars, bool opens)
    {
        var menu = new MenuFixture();
        var opened = new List<string>();
        // Returning true reports a successful start, and the joined arguments are kept so that the
        // store address can be looked for in them.
        menu.World.Services.StartProcess = start => { opened.Add(string.Join(" ", start.ArgumentList)); return true; };
        var rating = menu.Screen.RateGamePanel!;
        rating.Show();
        menu.Test.Frames(1);
        rating.SetStars(stars);
        rating.RateGame();
        Assert.False(rating.IsShown);
        // The panel closes for any of these ratings, but 2 stars must start nothing, while 3 and 5
        // must start exactly one process.
        Assert.Equal(opens, opened.Count == 1);
        if (opens) Assert.Contains(menu.Content.Menus.RateGame.StoreUrl, opened[0]);
    }
}
