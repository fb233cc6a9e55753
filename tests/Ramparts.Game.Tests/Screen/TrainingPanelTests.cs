/*
 * Tests the hire panel and the selected unit's action buttons on a complete screen fixture. The
 * hire tests follow a click through the queue, the badge and the training ring, with fx.Train
 * moving training time forward and fx.Calls recording what was asked of the training side. The
 * last two tests show unit records on the action panel and check which buttons appear and what a
 * press writes.
 */
using Ramparts.Game.Match;
using Ramparts.Game.Units;
using Ramparts.Platform.Shared;

namespace Ramparts.Game.Tests.Screen;

public class TrainingPanelTests
{
    private static string[] Names(HireUnitsPanel panel)
    {
        var names = new string[panel.Buttons.Count];
        for (var i = 0; i < names.Length; i++) names[i] = panel.Buttons[i].UnitData!.Name;
        return names;
    }

    /// <summary>
    /// The level lists kinds 2 and 0 of the main list, so Archer comes first. Index is the place in
    /// this panel (0, 1), not the place in the main list.
    /// </summary>
    [Fact]
    public void ALevelsAvailableKindsMakeTheButtonsInItsOrder()
    {
        var kinds = ScreenFixture.MainKinds;
        var fx = new ScreenFixture(new LevelData { AvailableUnits = [kinds[2], kinds[0]] }).Begin();

        Assert.Equal(["Archer", "Miner"], Names(fx.Hire));
        Assert.Equal([0, 1], [fx.Hire.Buttons[0].Index, fx.Hire.Buttons[1].Index]);
        Assert.Equal("Hire Archer Button", fx.Hire.Buttons[0].Name);
        Assert.Equal("150", fx.Hire.Buttons[0].UnitCostText!.Text);
    }

    [Fact]
    public void WithoutAvailableKindsTheUnlockedKindsOfTheMainListAreOffered()
    {
        var fx = new ScreenFixture();
        // The flags go by position in the main list: false at 0 and 2 leaves Miner and Archer.
        // They are set before Begin so that they are in place when the screen starts.
        fx.Player.UnitsLocked = [false, true, false, true];
        fx.Begin();

        Assert.Equal(["Miner", "Archer"], Names(fx.Hire));
    }

    [Fact]
    public void ThreeTapsQueueThreeAndTheRingRunsDownForTheFirstAndIsFullBetweenUnits()
    {
        var fx = new ScreenFixture().Begin();
        var swordsman = fx.Hire.Buttons[1];

        for (var i = 0; i < 3; i++) swordsman.Button!.Click();

        Assert.Equal("3", swordsman.QueueLengthText!.Text);
        Assert.True(swordsman.QueueBadge!.ActiveSelf);
        Assert.True(swordsman.RemoveUnitButton!.GameObject.ActiveSelf);
        Assert.Equal(1f, swordsman.ReloadingIndicator!.FillAmount);
        // A swordsman trains for 3 seconds, so 1.5 leaves the ring at 0.5 and another 1.5 finishes
        // the first unit.
        fx.Train(1.5f);
        Assert.Equal(0.5f, swordsman.ReloadingIndicator.FillAmount, 3);
        fx.Train(1.5f);
        // The first is out: two wait, and the one that trains next starts from a full ring.
        Assert.Equal("2", swordsman.QueueLengthText.Text);
        Assert.Equal(1f, swordsman.ReloadingIndicator.FillAmount);
        // The miner's ring stays empty, since a ring fills only for its own button's kind.
        Assert.Equal(0f, fx.Hire.Buttons[0].ReloadingIndicator!.FillAmount);
    }

    /// <summary>
    /// With 99 gold the click event still fires, but nothing is queued, only the gold display
    /// flashes, and the queue text stays empty instead of showing 0.
    /// </summary>
    [Fact]
    public void TooLittleGoldFlashesTheGoldDisplayAndStillRaisesTheClick()
    {
        var fx = new ScreenFixture { Gold = 99 }.Begin();
        var clicked = new List<HireUnitButton>();
        fx.Hire.Buttons[1].HireButtonClicked += clicked.Add;

        fx.Hire.Buttons[1].Button!.Click();

        Assert.Equal([fx.Hire.Buttons[1]], clicked);
        Assert.Equal(1, fx.Screen.BalancePanel!.moneyPanel!.Flashes);
        Assert.Equal(0, fx.Screen.BalancePanel.populationPanel!.Flashes);
        Assert.Empty(fx.Queue);
        Assert.Equal("", fx.Hire.Buttons[1].QueueLengthText!.Text);
    }

    [Fact]
    public void RemovingTheLastQueuedUnitClearsTheButton()
    {
        var fx = new ScreenFixture().Begin();
        var miner = fx.Hire.Buttons[0];
        var removed = 0;
        miner.RemoveUnitButtonClicked += _ => removed++;
        miner.Button!.Click();
        // Half a second of the miner's two puts the ring partway, so the zero below proves that
        // removal resets it.
        fx.Train(0.5f);

        miner.RemoveUnitButton!.Click();

        Assert.Equal(["add Miner", "remove Miner"], fx.Calls);
        Assert.Equal(1, removed);
        Assert.Equal("", miner.QueueLengthText!.Text);
        Assert.False(miner.QueueBadge!.ActiveSelf);
        Assert.False(miner.RemoveUnitButton.GameObject.ActiveSelf);
        Assert.Equal(0f, miner.ReloadingIndicator!.FillAmount);
    }

    [Fact]
    public void AButtonHiddenWhileItsKindTrainsCatchesUpWhenShownAgain()
    {
        var fx = new ScreenFixture().Begin();
        fx.Hire.Buttons[0].Button!.Click();
        fx.Hire.Hide();

        fx.Train(1f);
        // The handler is called directly because the panel is hidden. The miner has had 1 of its 2
        // seconds by then, hence the 0.5 below, while the swordsman waits with a count of 1.
        fx.Hire.Buttons[1].OnHireUnitButtonClick();
        fx.Hire.Show();

        Assert.Equal("1", fx.Hire.Buttons[1].QueueLengthText!.Text);
        Assert.Equal(0.5f, fx.Hire.Buttons[0].ReloadingIndicator!.FillAmount, 3);
    }

    [Fact]
    public void ASelectedMinerShowsTheButtonsItsRecordOffers()
    {
        var fx = new ScreenFixture().Begin();
        var panel = fx.Screen.UnitButtonsPanel!;

        panel.Show(ScreenFixture.MainKinds[0]);
        // The states are copied before the second Show, which reuses the same buttons and must
        // hide Attack again.
        bool[] miner = [panel.AttackButton!.GameObject.ActiveSelf, panel.MineButton!.GameObject.ActiveSelf, panel.ShootButton!.GameObject.ActiveSelf, panel.SummonButton!.GameObject.ActiveSelf];
        panel.Show(new UnitData { AvailableButtons = new UnitButtons { MineButton = true } });

        Assert.Equal([true, true, false, false], miner);
        Assert.False(panel.AttackButton.GameObject.ActiveSelf);
        Assert.True(panel.MineButton.GameObject.ActiveSelf && panel.DeselectButton!.GameObject.ActiveSelf && panel.IsShown);
    }

    [Fact]
    public void HoldingAnActionButtonRaisesItsFlagAndWritesItsIntent()
    {
        var fx = new ScreenFixture().Begin();
        var panel = fx.Screen.UnitButtonsPanel!;
        panel.Show(ScreenFixture.MainKinds[0]);
        var seen = new List<string>();
        // The flag is read inside the intent's handler, so this also fixes the order: the flag
        // must change before the intent is written, or a listener would read the old value.
        fx.Intent.Changed += v => seen.Add(v.Text + " " + fx.World.SharedValues[SharedValueNames.MinePressed].Text);

        panel.MineButton!.Click();

        Assert.Equal(["Mine Button Down True", "Mine Button Up False"], seen);
    }
}
