/*
 * Checks the chest screen against a live player record: what an opening costs and pays, how long
 * the buttons stay hidden, and how a video earns a key. Each test sets the key count through Open,
 * calls the screen's click handlers directly, and lets time pass with fx.Frames or fx.RealSeconds.
 * Relaunch then reads the record back from disk, which shows what was saved without a quit.
 */
using Ramparts.Game.Menus;
using Ramparts.Game.Rewards;

namespace Ramparts.Game.Tests.Rewards;

public class ChestsScreenTests : IDisposable
{
    /// <summary>
    /// Set by Open and disposed after the test, so each test calls Open first, and only once.
    /// </summary>
    private RewardsFixture fx = null!;

    public void Dispose() => fx.Dispose();

    private ChestsScreen Open(int keys)
    {
        fx = new RewardsFixture(p => p.Keys = keys);
        return fx.Open<ChestsScreen>(SceneNames.ChestScreen);
    }

    private static (string, float, string, bool) Shown(ChestsScreen s) =>
        (s.keysText!.Text, s.keysProgressBar!.Value, s.openChestText!.Text, s.openChestButton!.Interactable);

    /// <summary>
    /// An opening costs ten keys. The progress is the remainder and the label the quotient: 25 keys
    /// read 5/10 and OPEN (2), then 15 read 5/10 and OPEN (1), so the bar does not move across an
    /// opening. With 9 keys the click is refused and nothing changes.
    /// </summary>
    [Theory]
    [InlineData(13, "3/10", 0.3f, "OPEN (1)", 3, "OPEN", false)]
    [InlineData(25, "5/10", 0.5f, "OPEN (2)", 15, "OPEN (1)", true)]
    [InlineData(9, "9/10", 0.9f, "OPEN", 9, "OPEN", false)]
    public void TheKeysShowTheProgressAndTheChestsThatCanBeOpened(int keys, string text, float bar, string label, int keysAfter, string labelAfter, bool openableAfter)
    {
        var screen = Open(keys);
        Assert.Equal((text, bar, label, keys >= 10), Shown(screen), new ApproximateBar());

        screen.OnOpenChestClick();
        fx.Frames();
        Assert.Equal(keysAfter, fx.Player.Keys);
        Assert.Equal((text, bar, labelAfter, openableAfter), Shown(screen), new ApproximateBar());
    }

    [Fact]
    public void AnOpeningPaysEverySlotSavesAtOnceAndHidesTheButtonsForThreeSeconds()
    {
        var screen = Open(25);
        screen.OnOpenChestClick();
        Assert.False(screen.chest!.IsOpen);
        fx.Frames();
        Assert.All(screen.rewardItems, slot => Assert.StartsWith("×", slot.rewardText!.Text));
        Assert.False(screen.openChestButton!.GameObject.ActiveSelf || screen.getKeyButton!.GameObject.ActiveSelf || screen.closeButton!.GameObject.ActiveSelf);
        screen.OnOpenChestClick(); // no second opening while the buttons are hidden
        Assert.Equal(15, fx.Player.Keys);
        fx.RealSeconds(ChestsScreen.ReopenSeconds + 0.05);
        Assert.True(screen.chest.IsOpen);
        var (money, points, boosters) = (fx.Player.Money, fx.Player.UpgradePoints, fx.Player.BoostersCount.Sum());
        Assert.True(money + points + boosters > 0);

        fx.RealSeconds(ChestsScreen.ButtonsHiddenSeconds);
        Assert.True(screen.openChestButton.GameObject.ActiveSelf && screen.closeButton.GameObject.ActiveSelf);
        screen.OnOpenChestClick();
        Assert.Equal(5, fx.Player.Keys);

        // Copied out first because Relaunch replaces fx.Player. Nothing is saved at quit, so equal
        // values mean the opening itself wrote the record.
        var before = (fx.Player.Keys, fx.Player.Money, fx.Player.UpgradePoints, fx.Player.BoostersCount.Sum());
        fx.Relaunch();
        Assert.Equal(before, (fx.Player.Keys, fx.Player.Money, fx.Player.UpgradePoints, fx.Player.BoostersCount.Sum()));
    }

    [Fact]
    public void CoinSlotsGiveWholeStepsOfTheBaseAndBoostersComeFromTheFirstFiveKindsOnly()
    {
        // The 150 openings spend 1,500 keys, so no click is refused for want of them.
        var screen = Open(10_000);
        var coins = new HashSet<int>();
        for (var i = 0; i < 150; i++)
        {
            var before = fx.Player.Money;
            screen.OnOpenChestClick();
            // Read with no frame after the click, so the click itself has to fill the slots and
            // pay the money.
            foreach (var slot in screen.rewardItems)
                if (slot.rewardIcon!.Picture?.Name == "Icons.Coins") coins.Add(int.Parse(slot.rewardText!.Text.TrimStart('×')));
            Assert.InRange(fx.Player.Money - before, 0, 300);
            // A click is ignored while the buttons are hidden, so each round waits until they are
            // back.
            fx.RealSeconds(ChestsScreen.ButtonsHiddenSeconds + 0.05);
        }
        // Compares the whole set: each of the four amounts must have turned up, and no other.
        Assert.Equal([25, 50, 75, 100], coins.Order());
        Assert.All(fx.Player.BoostersCount.Skip(ChestsScreen.ChestBoosterKinds), n => Assert.Equal(0, n));
        Assert.True(fx.Player.BoostersCount.Take(ChestsScreen.ChestBoosterKinds).All(n => n > 0));
    }

    [Fact]
    public void AKeyComesForAVideoWatchedToTheEndAndIsKept()
    {
        var screen = Open(9);
        fx.RealSeconds(3); // the first video loads
        screen.OnGetKeyButtonClick();
        fx.CloseEarly();
        Assert.Equal(9, fx.Player.Keys);
        fx.RealSeconds(3);
        screen.OnGetKeyButtonClick();
        fx.WatchToTheEnd();
        Assert.Equal((10, "0/10", "OPEN (1)"), (fx.Player.Keys, screen.keysText!.Text, screen.openChestText!.Text));
        fx.Relaunch();
        Assert.Equal(10, fx.Player.Keys);
    }

    /// <summary>
    /// Compares the bar within 0.0001, since a computed fraction such as 3/10 need not match the
    /// float literal bit for bit; the other three values must be equal.
    /// </summary>
    private sealed class ApproximateBar : IEqualityComparer<(string, float, string, bool)>
    {
        public bool Equals((string, float, string, bool) a, (string, float, string, bool) b) =>
            (a.Item1, a.Item3, a.Item4) == (b.Item1, b.Item3, b.Item4) && Math.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Bars that differ slightly can still count as equal, and equal values must share a hash,
        /// so it is constant.
        /// </summary>
        public int GetHashCode((string, float, string, bool) value) => 0;
    }
}
