/*
 * Checks what the player can win, buy or wear: boosters, daily rewards, bundles, chests and hero
 * skins. Three public entry points each take one file's records and can run independently, as the
 * class keeps no state. CheckBonus is the common piece, used by the calendar, the bundles and the
 * chests, so a change to it reaches all three. Booster details and castle templates are passed on
 * to BoosterRules and CastleRules.
 */
using Ramparts.Game.Boosters;
using Ramparts.Game.Content.Reading;
using Ramparts.Game.Progression;
using Ramparts.Game.Rewards;
using Ramparts.Game.Rewards.Pictures;
using Ramparts.Game.Sides;

namespace Ramparts.Game.Content.Rules;

/// <summary>What boosters, rewards, bundles and hero skins must satisfy.</summary>
internal static class ShopRules
{
    /// <summary>The booster won for watching an advertisement is one of the first five.</summary>
    public const int MinimumBoosters = 5;

    /// <summary>The chest screen has room for this many reward slots.</summary>
    public const int MaximumChestSlots = 4;

    /// <summary>
    /// Having too few boosters does not stop the pass; those present are still checked one by one.
    /// </summary>
    public static void CheckBoosters(RecordChecks check, BoostersFile file)
    {
        check.Count(file, nameof(BoostersFile.Boosters), file.Boosters, MinimumBoosters, "the advertisement reward picks one of the first five");
        foreach (var booster in file.Boosters) CheckBooster(check, booster);
    }

    public static void CheckRewards(RecordChecks check, RewardsFile file)
    {
        check.Count(file, nameof(RewardsFile.DailyBonuses), file.DailyBonuses, 1, "the calendar gives one reward a day");
        foreach (var bonus in file.DailyBonuses) CheckBonus(check, bonus);
        // Donates has no minimum count, so an empty list of bundles passes, whereas the special
        // offer below must exist.
        foreach (var bundle in file.Donates) CheckBundle(check, bundle);
        check.Given(file, nameof(RewardsFile.SpecialOffer), file.SpecialOffer, "the bundle of the special offer");
        if (file.SpecialOffer is { } offer) CheckBundle(check, offer);
        // The limit is in hours: 86,400 / 3600 gives 24, times 30 gives 720, so an offer may last
        // up to thirty days. Zero hours is rejected.
        check.AboveUpTo(file, nameof(RewardsFile.SpecialOfferHours), file.SpecialOfferHours, 0, DesignerLimits.Seconds / 3600f * 30);
        CheckChests(check, file.Chests);
    }

    private static void CheckChests(RecordChecks check, ChestSettings chests)
    {
        check.Between(chests, nameof(ChestSettings.KeysForChest), chests.KeysForChest, 1, DesignerLimits.Keys);
        // At least one slot is needed, and more than MaximumChestSlots would not fit the chest
        // screen; raise that constant only together with the screen.
        check.Between(chests, nameof(ChestSettings.Slots), chests.Slots, 1, MaximumChestSlots);
        check.Between(chests, nameof(ChestSettings.BaseGoldBonus), chests.BaseGoldBonus, 1, DesignerLimits.Gold);
        check.Between(chests, nameof(ChestSettings.BaseUpgradeBonus), chests.BaseUpgradeBonus, 1, DesignerLimits.Gold);
        // The field name is passed only for the message text; a problem is placed on the range's
        // own Min or Max.
        CheckRange(check, chests, nameof(ChestSettings.GoldMultipliers), chests.GoldMultipliers);
        CheckRange(check, chests, nameof(ChestSettings.UpgradesMultipliers), chests.UpgradesMultipliers);
        CheckRange(check, chests, nameof(ChestSettings.BoostersMultipliers), chests.BoostersMultipliers);
        CheckBonus(check, chests.GoldBonus);
        CheckBonus(check, chests.UpgradePointsBonus);
    }

    private static void CheckRange(RecordChecks check, ChestSettings chests, string field, IntRange range)
    {
        check.Between(range, nameof(IntRange.Min), range.Min, 1, DesignerLimits.Gold);
        // Equal ends are valid and give a fixed multiplier: Min 3 with Max 3 passes, while Min 3
        // with Max 2 is reported.
        if (range.Max < range.Min) check.Fail(range, nameof(IntRange.Max), $"is {range.Max}, below Min ({range.Min}): the {field} range gives nothing to draw");
    }

    public static void CheckHeroSkins(RecordChecks check, HeroSkinsFile file, TowersStyle? style)
    {
        check.Count(file, nameof(HeroSkinsFile.HeroSkins), file.HeroSkins, 2, "the online opponent wears a skin other than the player's");
        foreach (var skin in file.HeroSkins)
        {
            check.Given(skin, nameof(HeroSkinData.Name), skin.Name, "the skin's name, shown under the skin carousel");
            check.Given(skin, nameof(HeroSkinData.Helmet), skin.Helmet, "the helmet template the skin carousel shows");
            // Without a castle style there is nothing to compare the tower template with, so only
            // this check is left out and the name and helmet are still verified.
            if (style is not null) CastleRules.CheckTemplate(check, skin, nameof(HeroSkinData.Tower), skin.Tower, style);
        }
    }

    private static void CheckBooster(RecordChecks check, BoosterData booster)
    {
        check.Given(booster, nameof(BoosterData.Name), booster.Name, "the booster's name");
        check.Given(booster, nameof(BoosterData.Picture), booster.Picture, "the booster's icon");
        check.Given(booster, nameof(BoosterData.Booster), booster.Booster, "the name of the booster object that casts it");
        // Zero is accepted for duration, reload time and cost alike.
        check.Between(booster, nameof(BoosterData.Duration), booster.Duration, 0, DesignerLimits.Seconds);
        check.Between(booster, nameof(BoosterData.ReloadingTime), booster.ReloadingTime, 0, DesignerLimits.Seconds);
        check.Between(booster, nameof(BoosterData.Cost), booster.Cost, 0, DesignerLimits.Gold);
        BoosterRules.CheckReferences(check, booster);
        BoosterRules.CheckSettings(check, booster);
    }

    /// <summary>
    /// Type decides which fields count. A Booster reward needs BoosterData and its Picture is not
    /// examined; other types need a known Picture and must leave BoosterData out. The value is at
    /// least 1 in both cases, so no reward is empty.
    /// </summary>
    private static void CheckBonus(RecordChecks check, BonusData bonus)
    {
        check.Between(bonus, nameof(BonusData.Value), bonus.Value, 1, DesignerLimits.Gold);
        if (bonus.Type == BonusType.Booster) check.Given(bonus, nameof(BonusData.BoosterData), bonus.BoosterData, "the booster this reward gives");
        else
        {
            check.Given(bonus, nameof(BonusData.Picture), bonus.Picture, "the reward's icon");
            KnownPicture(check, bonus, nameof(BonusData.Picture), bonus.Picture);
        }
        // Rejecting a stray booster catches a designer who named one but forgot to set Type.
        if (bonus.Type != BonusType.Booster && bonus.BoosterData is not null)
            check.Fail(bonus, nameof(BonusData.BoosterData), $"names a booster, but the reward's Type is {bonus.Type}: set Type to Booster or leave BoosterData out");
    }

    private static void CheckBundle(RecordChecks check, DonateData bundle)
    {
        check.Given(bundle, nameof(DonateData.Name), bundle.Name, "the bundle's name");
        // A bundle's picture is optional: there is no Given call, and KnownPicture accepts an
        // empty name.
        KnownPicture(check, bundle, nameof(DonateData.Picture), bundle.Picture);
        check.Between(bundle, nameof(DonateData.Cost), bundle.Cost, 0, DesignerLimits.Gold);
        check.Count(bundle, nameof(DonateData.Bonuses), bundle.Bonuses, 1, "a bundle gives something");
        foreach (var bonus in bundle.Bonuses) CheckBonus(check, bonus);
    }

    /// <summary>
    /// An empty name passes here, so callers that require a picture must also call Given, as
    /// CheckBonus does. The record is a plain object because bonuses and bundles share this test.
    /// </summary>
    private static void KnownPicture(RecordChecks check, object record, string field, string name)
    {
        if (name.Length > 0 && !RewardPictures.Names.Contains(name))
            check.Fail(record, field, $"names the reward icon \"{name}\", which the game does not have{NameSuggestion.Hint(name, RewardPictures.Names)}");
    }
}
