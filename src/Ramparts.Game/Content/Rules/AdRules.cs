using Ramparts.Game.Content.Reading;
using Ramparts.Game.Services.Ads;

namespace Ramparts.Game.Content.Rules;

/// <summary>What the advertisement service's settings must satisfy.</summary>
internal static class AdRules
{
    /// <summary>Longest an advertisement may keep the game frozen, in seconds.</summary>
    public const float MaxShowSeconds = 60f;
    /// <summary>Longest one load may take, in seconds.</summary>
    public const float MaxLoadSeconds = 30f;

    public static void Check(RecordChecks check, AdsFile file)
    {
        CheckUnit(check, file.Interstitial);
        CheckUnit(check, file.Rewarded);
    }

    private static void CheckUnit(RecordChecks check, AdUnitSettings unit)
    {
        check.Between(unit, nameof(AdUnitSettings.FillRate), unit.FillRate, 0f, 1f);
        check.Between(unit, nameof(AdUnitSettings.DisplayFailureRate), unit.DisplayFailureRate, 0f, 1f);
        check.Between(unit, nameof(AdUnitSettings.LoadSeconds), unit.LoadSeconds, 0f, MaxLoadSeconds);
        check.Between(unit, nameof(AdUnitSettings.ShowSeconds), unit.ShowSeconds, 1f, MaxShowSeconds);
    }
}
