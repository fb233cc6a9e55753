using System.Globalization;
using Ramparts.Game.Boosters;
using Ramparts.Game.Boosters.Pictures;
using Ramparts.Game.Match;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards.Pictures;
using Ramparts.Platform.Core;
using Ramparts.Platform.Rendering;

namespace Ramparts.Game.Rewards;

/// <summary>Paying a reward into the player's record, and how a reward looks in a slot.</summary>
public static class RewardPayout
{
    /// <summary>
    /// Adds the reward to the record and the shared values. A booster that is not in the booster list gives nothing.
    /// The caller saves.
    /// </summary>
    public static void Give(World world, BonusData bonus)
    {
        var player = PlayerDataManager.Get(world);
        switch (bonus.Type)
        {
            case BonusType.Gold: player.Money += bonus.Value; break;
            case BonusType.UpgradePoints: player.UpgradePoints += bonus.Value; break;
            case BonusType.Booster when bonus.BoosterData is { } booster:
                BoosterStock.Add(world, GameDataManager.Get(world).BoostersData.IndexOf(booster), bonus.Value);
                break;
        }
    }

    /// <summary>Pays every reward of a bundle and saves the record at once.</summary>
    public static void GiveAll(World world, IReadOnlyList<BonusData> bonuses)
    {
        foreach (var bonus in bonuses) Give(world, bonus);
        PlayerDataManager.Get(world).SaveData();
    }

    /// <summary>The reward's icon: its booster's picture for a booster reward, else its own.</summary>
    public static Picture? Icon(BonusData bonus) =>
        bonus.Type == BonusType.Booster && bonus.BoosterData is { } booster ? BoosterPictures.Get(booster.Picture) : RewardPictures.Get(bonus.Picture);

    /// <summary>"×" directly followed by the amount.</summary>
    public static string Amount(int value) => "×" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The coins a bundle gives.</summary>
    public static int Coins(IReadOnlyList<BonusData> bonuses)
    {
        var coins = 0;
        foreach (var bonus in bonuses)
            if (bonus.Type == BonusType.Gold) coins += bonus.Value;
        return coins;
    }
}
