namespace Ramparts.Game.Services.Ads;

/// <summary>The placement names the game's advertisement requests use, one per place that asks for one.</summary>
public static class AdPlacements
{
    // Interstitials
    public const string Idle = AdsManager.IdlePlacement;
    public const string CampaignMap = "campaign_map";
    public const string OnlinePlay = "online_play";
    public const string Restart = "restart";
    public const string Continue = "continue";
    public const string ToMenu = "to_menu";
    public const string VictoryOk = "victory_ok";
    public const string SurvivalNewWave = "survival_new_wave";

    // Rewarded videos
    public const string RewardX2 = "reward_x2";
    public const string GetBooster = "get_booster";
    public const string GetDailyBonus = "get_daily_bonus";
    public const string GetKey = "get_key";
    public const string GetFreeCoins = "get_free_coins";
}
