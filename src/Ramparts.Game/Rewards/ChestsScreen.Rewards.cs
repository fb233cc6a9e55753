/*
 * Fills the chest's slots during an opening and credits the player at once. DrawReward picks a
 * kind, and the matching Give method draws the amount, sets the icon, adds the reward and returns
 * the amount for the label. OnOpenChestClick takes the keys beforehand and saves the player's data
 * after the last slot.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Match;
using Ramparts.Game.Rewards.Pictures;

namespace Ramparts.Game.Rewards;

// One reward per slot at every opening: coins, enhancement points or boosters, each kind as likely as the others.
public sealed partial class ChestsScreen
{
    private void DrawReward(ChestReward slot)
    {
        var settings = Settings;
        // The upper bound is exclusive, so 0 to 2 map onto BonusType; a new kind needs a higher
        // bound and its own arm, or it pays coins.
        var amount = (BonusType)World.Random.Range(0, 3) switch
        {
            BonusType.Booster => GiveBoosters(slot, settings),
            BonusType.UpgradePoints => GivePoints(slot, settings),
            _ => GiveCoins(slot, settings),
        };
        // Must follow the Give call, whose SetReward blanks the text.
        slot.rewardText!.Text = RewardPayout.Amount(amount);
        slot.GameObject.SetActive(true);
    }

    private int GiveBoosters(ChestReward slot, ChestSettings settings)
    {
        var boosters = GameDataManager.Get(World).BoostersData.Boosters;
        // The index also names the booster in the stock; with three kinds loaded it is 0 to 2.
        var index = World.Random.Range(0, Math.Min(ChestBoosterKinds, boosters.Count));
        var amount = Draw(settings.BoostersMultipliers);
        slot.SetReward(BoosterPictures.Get(boosters[index].Picture), "");
        BoosterStock.Add(World, index, amount);
        return amount;
    }

    private int GivePoints(ChestReward slot, ChestSettings settings)
    {
        var amount = Draw(settings.UpgradesMultipliers) * settings.BaseUpgradeBonus;
        slot.SetReward(RewardPictures.Get(settings.UpgradePointsBonus.Picture), "");
        Player.UpgradePoints += amount;
        return amount;
    }

    private int GiveCoins(ChestReward slot, ChestSettings settings)
    {
        // By default 1 to 4 steps of 25: 25, 50, 75 or 100 coins.
        var amount = Draw(settings.GoldMultipliers) * settings.BaseGoldBonus;
        slot.SetReward(RewardPictures.Get(settings.GoldBonus.Picture), "");
        Player.Money += amount;
        return amount;
    }

    // Both ends included.
    private int Draw(IntRange range) => World.Random.Range(range.Min, range.Max + 1);
}
