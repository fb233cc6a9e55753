/*
 * Tests the windows and controls of the battle screen over ScreenFixture, which stands in for the
 * match and passes on the pause intents. A test usually calls Begin for the first frame, then
 * opens a panel, clicks or writes a shared value, and reads back labels, visibility, time scale or
 * the player's balances. FakeAdvertisements answers at once inside the call, so rewards and
 * follow-up steps can be checked without running frames. Whatever the first frame depends on, such
 * as mode, level, language or a removed window, has to be set before Begin.
 */
using Ramparts.Game.Match;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Screen;

public class ScreenPanelsTests
{
    [Fact]
    public void WatchingTheVideoDoublesCoinsAndPointsOnceAndCollectingCreditsWhatIsShown()
    {
        var ads = new FakeAdvertisements();
        var fx = new ScreenFixture(ads: ads).Begin();
        var result = fx.Screen.VictoryPanel!;
        // The balances before the reward are kept, so the final check compares what was added and
        // does not depend on what a new player owns.
        var (money, points, keys) = (fx.Player.Money, fx.Player.UpgradePoints, fx.Player.Keys);

        result.Show(true, 50, 3, 1, "Well fought");
        result.watchVideoButton!.Click();
        // The handler is called directly because the button is hidden by now. The second call must
        // do nothing: 50 coins become 100 and not 200, 3 points become 6, the key stays 1, and
        // only one video is asked for.
        result.OnWatchVideoClick();

        Assert.Equal(["100", "6", "1"], [result.coinsRewardText!.Text, result.enhancementPointsRewardText!.Text, result.keysRewardText!.Text]);
        Assert.False(result.watchVideoButton.GameObject.ActiveSelf);
        Assert.Equal(["reward_x2"], ads.Placements);
        result.Hide();
        // Closing twice must credit once; a second credit would show in the balances and a second
        // "victory_ok" in the placements.
        result.Hide();
        Assert.Equal((money + 100, points + 6, keys + 1), (fx.Player.Money, fx.Player.UpgradePoints, fx.Player.Keys));
        Assert.Equal(["reward_x2", "victory_ok"], ads.Placements);
    }

    /// <summary>
    /// The fake reports the video as not granted, so the amounts stay at 50 and 3 and the button
    /// stays up for another try.
    /// </summary>
    [Fact]
    public void ARefusedVideoChangesNothing()
    {
        var fx = new ScreenFixture(ads: new FakeAdvertisements { Grant = false }).Begin();
        var result = fx.Screen.VictoryPanel!;

        result.Show(true, 50, 3, 0, "");
        result.OnWatchVideoClick();

        Assert.Equal((50, 3), (result.CoinsReward, result.UpgradePointsReward));
        Assert.True(result.watchVideoButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each row depends on its own amount, while the video button needs only one amount above zero;
    /// keys alone are enough.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 0, true, true, false, true)]
    [InlineData(0, 0, 0, false, false, false, false)]
    [InlineData(0, 0, 2, false, false, true, true)]
    public void RewardRowsShowOnlyPositiveAmountsAndTheVideoNeedsSomethingToDouble(int coins, int points, int keys, bool coinRow, bool pointRow, bool keyRow, bool video)
    {
        var fx = new ScreenFixture(ads: new FakeAdvertisements()).Begin();
        var result = fx.Screen.VictoryPanel!;

        result.Show(true, coins, points, keys, "");

        Assert.Equal([coinRow, pointRow, keyRow, video],
            [result.coinsRewardPanel!.ActiveSelf, result.enhancementPointsRewardPanel!.ActiveSelf, result.keysRewardPanel!.ActiveSelf, result.watchVideoButton!.GameObject.ActiveSelf]);
    }

    [Fact]
    public void WhileNoVideoIsReadyTheButtonSaysSoAndComesBackWhenOneIs()
    {
        var ads = new FakeAdvertisements { Ready = false };
        var fx = new ScreenFixture(ads: ads).Begin();
        var result = fx.Screen.VictoryPanel!;

        result.Show(true, 50, 3, 0, "");
        Assert.Equal(("No video available", false), (result.watchVideoCaption!.Text, result.watchVideoButton!.Interactable));
        // A click on a button that is not interactable must not reach the service, so no placement
        // is recorded.
        result.watchVideoButton.Click();
        Assert.Empty(ads.Placements);

        ads.Ready = true;
        // One frame is enough for the open window to notice that a video has become ready; nobody
        // has to show it again.
        fx.Test.Frames(1);
        Assert.Equal(("Watch video", true), (result.watchVideoCaption.Text, result.watchVideoButton.Interactable));
    }

    [Fact]
    public void WithoutAnAdvertisementServiceThereIsNoVideoButton()
    {
        // The fixture passes no advertisement service unless given one, so the button is missing
        // even though there are rewards to double.
        var fx = new ScreenFixture().Begin();

        fx.Screen.VictoryPanel!.Show(true, 50, 3, 0, "");

        Assert.False(fx.Screen.VictoryPanel.watchVideoButton!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The speed of 2 is the telling case: closing has to restore the GameSpeed value, and a popup
    /// that simply set the time scale back to 1 would pass only the first case.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void ThePopupFreezesTheGameAndClosingResumesAtTheChosenSpeed(float speed)
    {
        var fx = new ScreenFixture().Begin();
        fx.World.SharedValues[SharedValueNames.GameSpeed].Float = speed;
        var popup = fx.Screen.PopupPanel!;

        popup.Show("Level 1", "The enemy is near", "Destroy the enemy castle");
        // Read straight after Show, with no frame in between, so the freeze must take effect
        // within the call.
        var frozen = fx.World.Time.TimeScale;
        fx.Test.Frames(2);
        popup.CloseButton!.Click();

        Assert.Equal(0f, frozen);
        Assert.Equal(speed, fx.World.Time.TimeScale);
        Assert.False(popup.IsShown);
    }

    [Fact]
    public void InSurvivalTheNextWaveWaitsForTheAdvertisementAndTheWaveCounterShows()
    {
        var ads = new FakeAdvertisements();
        var fx = new ScreenFixture(mode: GameModeType.Survival, ads: ads).Begin();
        fx.World.SharedValues[SharedValueNames.CurrentWave].Int = 4;

        fx.Screen.PopupPanel!.Show("Wave 4", "", "");
        // Closing the popup asks for the advertisement, and its finished callback comes back
        // before Hide returns. That is why the wave counter can be checked at once.
        fx.Screen.PopupPanel.Hide();

        Assert.Equal(["survival_new_wave"], ads.Placements);
        Assert.True(fx.Screen.WaveCounterPanel!.IsShown);
        Assert.EndsWith("4", fx.Screen.WaveCounterPanel.GetComponentInChildren<Ramparts.Platform.Widgets.Label>()!.Text);
    }

    [Theory]
    [InlineData(GameModeType.Campaign, true)]
    [InlineData(GameModeType.Survival, true)]
    [InlineData(GameModeType.Online, false)]
    public void ThePausePanelOffersRestartExceptOnline(GameModeType mode, bool restart)
    {
        var fx = new ScreenFixture(mode: mode).Begin();

        // Pausing goes through the level and not through the panel, so this also covers the link
        // from the one to the other. Unpausing must hide the panel without another frame.
        fx.Level.Pause();
        fx.Test.Frames(1);

        Assert.True(fx.Screen.PausePanel!.IsShown);
        Assert.Equal(restart, fx.Screen.PausePanel.RestartButton!.GameObject.ActiveSelf);
        fx.Level.Unpause();
        Assert.False(fx.Screen.PausePanel.IsShown);
    }

    [Fact]
    public void TheFirstFrameHidesTheSelectedUnitControlsAndTheTutorsPlaces()
    {
        var fx = new ScreenFixture().Begin();
        var s = fx.Screen;

        // The controls are joined with "or" inside a False, so a single one left visible fails the
        // line; the last line joins with "and" inside a True for the same reason.
        Assert.False(s.UnitControlsPanel!.IsShown || s.UnitButtonsPanel!.IsShown || s.TutorPanel!.IsShown);
        Assert.False(s.TutorHand!.GameObject.ActiveSelf || s.TutorArrow!.GameObject.ActiveSelf || s.WatchAddForBoosterButton!.ActiveSelf);
        Assert.True(s.HireUnitsPanel!.IsShown && s.BalancePanel!.IsShown && s.UnitsBehaviourPanel!.IsShown && s.PauseButton!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheEndOfTheMatchTakesAwayEveryBattleControl(bool victory)
    {
        var fx = new ScreenFixture().Begin();
        var s = fx.Screen;
        // The first frame hid this panel, so it is shown again; otherwise its check below would
        // pass without the end of the match doing anything.
        s.UnitControlsPanel!.Show();

        if (victory) fx.Level.CompleteLevel(3); else fx.Level.FailLevel();

        Assert.False(s.HireUnitsPanel!.IsShown || s.UnitControlsPanel.IsShown || s.UnitsBehaviourPanel!.IsShown || s.BalancePanel!.IsShown);
        Assert.False(s.PauseButton!.GameObject.ActiveSelf || s.GameSpeedButton!.GameObject.ActiveSelf || s.BoostersButton!.GameObject.ActiveSelf);
    }

    // The cap follows the population number, one or two digits, as in "7 / 50", not after a fixed gap.
    [Theory]
    [InlineData(7)]
    [InlineData(17)]
    public void TheBalanceRollsToTheGoldAndShowsTheCapRightAfterThePopulation(int population)
    {
        var fx = new ScreenFixture().Begin();
        var balance = fx.Screen.BalancePanel!;

        fx.World.SharedValues[SharedValueNames.PlayerGold].Int = 250;
        fx.World.SharedValues[SharedValueNames.PlayerPopulation].Int = population;
        fx.World.SharedValues[SharedValueNames.PlayerMaxPopulation].Int = 50;
        // Game time is stopped to show that the counters roll regardless, and the 90 frames give
        // them time to arrive.
        fx.World.Time.TimeScale = 0f;
        fx.Test.Frames(90);

        Assert.Equal("250", balance.moneyCounter!.ShownText);
        Assert.Equal("/ 50", balance.maxPopulationField!.Text);
        var number = balance.populationCounter!.GetComponent<Ramparts.Platform.Widgets.Label>()!;
        // The right end of the population number is its position plus its measured width. The cap
        // must start 4 to 20 units beyond that, so it has to move when 7 turns into the wider 17.
        var end = number.GetComponent<Ramparts.Platform.Widgets.RectTransform>()!.AnchoredPosition.X + fx.World.Ui.TextMeasurer.Measure(number.Text, number.ResolvedFontSize).X;
        Assert.InRange(balance.maxPopulationField.GetComponent<Ramparts.Platform.Widgets.RectTransform>()!.AnchoredPosition.X - end, 4f, 20f);
    }

    // Without a spells window the button would open nothing; a level without boosters never shows it.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void TheSpellsButtonIsShownOnLevelsWithBoostersWhenThereIsAWindowToOpen(bool boosters, bool window, bool shown)
    {
        var fx = new ScreenFixture(new LevelData { BoostersAvailable = boosters });
        // The window has to be gone before Begin, since the button is read right after that first
        // frame.
        if (!window) fx.Screen.BoostersPanel = null;

        fx.Begin();

        Assert.Equal(shown, fx.Screen.BoostersButton!.GameObject.ActiveSelf);
    }

    // The level's texts come from the table unshaped; drawn as they are, Arabic would show loose letters in the wrong order.
    [Fact]
    public void InArabicThePopupAndTheResultWindowsShowTheLevelsTextsShapedForReading()
    {
        var fx = new ScreenFixture(language: "AR").Begin();
        var words = fx.World.FindSingle<Ramparts.Game.Services.Localization.CSVLocalizationManager>()!;
        // These are the raw table words. The goal is put together from two words and a colon first
        // and shaped afterwards, as one line.
        var (name, goal, lost) = (words.GetWord("The Border Fort"), words.GetWord("Goal") + ": " + words.GetWord("Destroy the enemy castle"), words.GetWord("Your castle has fallen!"));
        string Shaped(string text) => Ramparts.Game.Services.Localization.CSVLocalizationManager.Shape(text);

        fx.Screen.PopupPanel!.Show(name, lost, goal);
        fx.Screen.VictoryPanel!.Show(true, 1, 1, 1, lost);
        fx.Screen.LosePanel!.Show(lost);

        // Guards the checks below: if shaping left the name unchanged, they would pass for
        // unshaped text too.
        Assert.NotEqual(name, Shaped(name));
        Assert.Equal([Shaped(name), Shaped(lost), Shaped(goal)], [fx.Screen.PopupPanel.NameText!.Text, fx.Screen.PopupPanel.DescriptionText!.Text, fx.Screen.PopupPanel.GoalText!.Text]);
        Assert.Equal([Shaped(lost), Shaped(lost)], [fx.Screen.VictoryPanel.descriptionText!.Text, fx.Screen.LosePanel.MessageText!.Text]);
    }

    // Drawn left to right, an Arabic line reads from the right: its number belongs at the left end, which shaping the
    // word alone and adding the number after it got wrong.
    [Fact]
    public void InArabicTheWaveCounterShapesItsWordAndNumberAsOneLine()
    {
        var fx = new ScreenFixture(mode: GameModeType.Survival, language: "AR").Begin();
        var words = fx.World.FindSingle<Ramparts.Game.Services.Localization.CSVLocalizationManager>()!;
        fx.Screen.WaveCounterPanel!.Show();

        // Written while the counter is already open, so its text must follow the shared value
        // without a frame.
        fx.World.SharedValues[SharedValueNames.CurrentWave].Int = 7;

        var text = fx.Screen.WaveCounterPanel.GetComponentInChildren<Ramparts.Platform.Widgets.Label>()!.Text;
        Assert.Equal(Ramparts.Game.Services.Localization.CSVLocalizationManager.Shape(words.GetWord("Wave") + " 7"), text);
        // Checks the order without relying on Shape for the expected text: the number added last
        // must come out first.
        Assert.StartsWith("7", text);
    }

    [Fact]
    public void TheSpeedButtonShowsTheSpeed()
    {
        var fx = new ScreenFixture().Begin();
        var label = fx.Screen.GameSpeedButton!.GetComponentInChildren<Ramparts.Platform.Widgets.Label>()!;

        // Going to 2 and then back makes both writes real changes, as the fixture starts at speed
        // 1. The label must follow each at once, since no frame runs in between.
        fx.World.SharedValues[SharedValueNames.GameSpeed].Float = 2f;
        var fast = label.Text;
        fx.World.SharedValues[SharedValueNames.GameSpeed].Float = 1f;

        Assert.Equal(["2×", "1×"], [fast, label.Text]);
    }
}
